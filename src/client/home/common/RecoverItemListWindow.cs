using GameEnum;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// The player's recovery items of one kind, each with how many are held and a button that uses some. The use is reported to the
/// opener, which closes the list.
/// </summary>
public sealed class RecoverItemListWindow : ZunaCommonWindowBase
{
    const int RowWidth = 440, RowHeight = 96;

    ItemCategory category;
    bool using_;

    /// <summary>Called once an item has been used, or its use failed.</summary>
    public Action<ItemUseInterface.UseResult>? onItemUsed;

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        SetTitle<RecoverItemListWindow>(Localize.Get("item_catalog.recover_window.title"));
        AddWindowButton(ButtonType.SINGLE_CLOSE, Close);
    }

    public static RecoverItemListWindow Create(SceneObject parent, ItemCategory category)
    {
        var window = Create<RecoverItemListWindow>(parent);
        window.category = category;
        window.Fill();
        return window;
    }

    void Fill()
    {
        var items = ZunaDataManager.GetUser().GetUserItems([category]).Where(item => item.quantity > 0).ToList();
        var list = Box(RowWidth, Math.Max(1, items.Count) * (RowHeight + Space.S), "RecoverItems");
        List<(Widget Base, string ItemId)> thumbs = [];
        for (int i = 0; i < items.Count; i++)
            list.Holding(Row(items[i], thumbs).At(0, list.Height / 2f - RowHeight / 2f - i * (RowHeight + Space.S)));
        if (items.Count == 0)
            list.Holding(Text(TextStyle.Body, Localize.Get("item_catalog.recover_window.none"), RowWidth, align: TextAlign.Centre, name: "None"));
        SetWindowSize<RecoverItemListWindow>(WindowSize.SIZE_M, list.Height + 200);
        list.Placement.SetParent(baseSprite.Placement, keepWorld: false);
        SetContentsAnchor<RecoverItemListWindow>(list.Owner);
        // The thumbnails take the layer of their parent, so they are made once the list hangs in the window.
        foreach (var (place, itemId) in thumbs)
        {
            var thumb = ZunaThumbnailController.Create(place.Owner, 78);
            thumb.SetDepthWithRoot(3);
            thumb.UpdateItem(itemId, null);
        }
    }

    Widget Row(UserItemInfo item, List<(Widget, string)> thumbs)
    {
        var row = Cell(RowWidth, RowHeight, name: "Item_" + item.itemId);
        var thumbBase = Box(78, 78, "Thumb");
        row.Holding(thumbBase.At(-RowWidth / 2f + 52, 0),
            Text(TextStyle.Section, item.name, 200, name: "Name").Pivoted(Pivot.Left).At(-RowWidth / 2f + 100, 16),
            Text(TextStyle.Note, Localize.Get("item_catalog.recover_window.held", item.quantity), 200, name: "Held").Pivoted(Pivot.Left).At(-RowWidth / 2f + 100, -16));
        var use = Button(ButtonStyle.Primary, ButtonSize.Small, Localize.Get("item_catalog.recover_window.use"), width: 110, name: "Use");
        use.Owner.Add<ZunaButtonBase>().onClick = () => Use(item);
        row.Holding(use.At(RowWidth / 2f - 70, 0));
        thumbs.Add((thumbBase, item.itemId));
        return row;
    }

    // One item at a time: the flow of its kind chooses how many, uses them and says so; the list hears how it went.
    void Use(UserItemInfo item)
    {
        if (using_)
            return;
        ItemUseInterface flow = item.effect.category == ItemCategory.HEAL_BP ? Owner.GetOrAdd<HealBPItemUse>() : Owner.GetOrAdd<HealStaminaItemUse>();
        if (!flow.CanUseItem())
        {
            flow.ShowCantUsePopup();
            return;
        }
        using_ = true;
        // Its windows open over the screen, so that they outlast the list, which its opener may close on success.
        flow.Create(new ItemUseInterfaceSetting(ScreenManager.GetUIRootObject() ?? Owner, item));
        flow.OnClose = () => using_ = false;
        flow.OnUse = result => onItemUsed?.Invoke(result);
        flow.Open();
    }
}
