using GameEnum;
using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// Opens when a battle costs more battle points than the player has: the points now, what would be left and the cost, with a
/// recovery by quartz through the shop and one by a recovery item. The opener waits for it to go and looks at the points again.
/// </summary>
public sealed class BPRecoverWindow : ZunaCommonWindowBase
{
    BPRecoverContent _content = null!;
    bool _isBusy = true;

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        SetWindowSize<BPRecoverWindow>(WindowSize.SIZE_M);
        SetTitle<BPRecoverWindow>(Localize.Get("arena.window.bp_recover.title"));
        SetMessage<BPRecoverWindow>("");
        _content = BPRecoverContent.Create(baseSprite.Owner, this);
    }

    public static BPRecoverWindow Create(SceneObject parent, int consumption)
    {
        var window = Create<BPRecoverWindow>(parent);
        window.SetContent(consumption);
        window.SetContentsAnchor<BPRecoverWindow>(window._content.Owner);
        window._isBusy = false;
        return window;
    }

    /// <summary>The lamps, the cost and the two recoveries for a battle that costs <paramref name="consumption"/> points.</summary>
    public BPRecoverWindow SetContent(int consumption)
    {
        _content.SetContent(consumption);
        return this;
    }

    /// <summary>
    /// Quartz recovery: the shop's own window for the arena's points; a refill closes this one, while a refill given up or refused
    /// leaves it for another try, also when the player holds some points, too few for the colosseum's bout.
    /// </summary>
    public void SelectQuartz()
    {
        if (_isBusy)
            return;
        _isBusy = true;
        var shop = Owner.GetOrAdd<ShopRecoverEnergy>();
        shop.OnCloseWindow = result =>
        {
            _isBusy = false;
            if (result == ShopRecoverEnergy.ResultState.SUCCESS)
                Close();
        };
        shop.OpenWindow(Owner, ShopType.RECOVER_ARENA);
    }

    /// <summary>Item recovery: the list of battle-point items; a use that succeeded closes both windows.</summary>
    public void SelectItem()
    {
        if (_isBusy)
            return;
        _isBusy = true;
        var list = RecoverItemListWindow.Create(_parent ?? Owner, ItemCategory.HEAL_BP);
        list.OnCloseWindow = () => _isBusy = false;
        list.RegisterOnItemUsed(result =>
        {
            // The use's end is told in a window of its own, recovered or not; its OK closes it, the list and this window.
            var (title, message) = result == ItemUseInterface.UseResult.SUCCESS
                ? ("item_catalog.bp_recoverd_window.title", "item_catalog.bp_recoverd_window.message")
                : ("item_catalog.bp_recover_failed_window.title", "item_catalog.bp_recover_failed_window.message");
            var told = CreateCommonWindow(Owner);
            told.SetWindowSize<ZunaCommonWindowBase>(WindowSize.SIZE_S)
                .SetTitle<ZunaCommonWindowBase>(Localize.Get(title))
                .SetMessage<ZunaCommonWindowBase>(Localize.Get(message));
            told.AddButton<ZunaCommonWindowBase>(ButtonType.SINGLE_OK, () =>
            {
                told.Close();
                list.Close();
                Close();
            });
            told.Open();
        });
        list.Open();
    }
}

/// <summary>The body of the battle-point window: the lamps before and after, the cost, and the two ways to recover.</summary>
public sealed class BPRecoverContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Arena/BPRecoverContent";
    const int Width = 460;

    [Filled] public BPObjectBase beforeBP = null!;
    [Filled] public BPObjectBase afterBP = null!;
    [Filled] public Label consumptionBP = null!;
    [Filled] public ZunaButtonBase quartzButton = null!;
    [Filled] public ZunaButtonBase itemButton = null!;

    BPRecoverWindow window = null!;

    public static BPRecoverContent Create(SceneObject parent, BPRecoverWindow window)
    {
        var content = Templates.Instantiate<BPRecoverContent>(PREFAB_PATH);
        content.Owner.Placement.SetParent(parent.Placement, keepWorld: false);
        content.Owner.SetLayerDeep(parent.Layer);
        content.window = window;
        return content;
    }

    public void SetContent(int consumption)
    {
        int now = ZunaDataManager.GetUser().bpCount;
        beforeBP.InitView(now);
        afterBP.InitView(now - consumption);
        consumptionBP.Text = Localize.Get("arena.window.bp_recover.consumption", consumption);
        bool items = ZunaDataManager.GetUser().GetUserItems([ItemCategory.HEAL_BP]) is { Count: > 0 };
        itemButton.enabledCollider = items;
        if (itemButton.widget is { } face)
            face.Alpha = items ? 1 : 0.3f;
        itemButton.onClick = window.SelectItem;
        quartzButton.onClick = window.SelectQuartz;
    }

    /// <summary>The lamps now and after the battle in two wells, the cost under them, and the two recoveries side by side.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(BPRecoverContent c)
    {
        var root = Box(Width, 280, nameof(BPRecoverContent));
        c.beforeBP = Lamps("Before", Localize.Get("arena.window.bp_recover.now"), out var before);
        c.afterBP = Lamps("After", Localize.Get("arena.window.bp_recover.after"), out var after);
        c.consumptionBP = Text(TextStyle.Body, "", Width, align: TextAlign.Centre, name: "Consumption");
        var quartz = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("home.quest.stamina_window.quartz"), width: 200, name: "Quartz");
        var item = Button(ButtonStyle.Primary, ButtonSize.Normal, Localize.Get("home.quest.stamina_window.item"), width: 200, name: "Item");
        c.quartzButton = quartz.Owner.Add<ZunaButtonBase>();
        c.itemButton = item.Owner.Add<ZunaButtonBase>();
        return root.Holding(before.At(0, 104), after.At(0, 48), c.consumptionBP.At(0, -6), quartz.At(-110, -80), item.At(110, -80)).Owner;
    }

    static BPObjectBase Lamps(string name, string caption, out Widget well)
    {
        well = Well(Surface.Paper, Width - 40, 48, name);
        var box = well.Owner.Add<BPObjectBase>();
        var lamps = new Sprite[5];
        well.Holding(Text(TextStyle.Label, caption, 120, name: "Caption").Pivoted(Pivot.Left).At(-(Width - 40) / 2f + 16, 0));
        for (int i = 0; i < 5; i++)
        {
            var lamp = Image(BPObjectBase.BP_INACTIVE_SPRITE_NAME, 30, 30, $"Lamp{i}");
            lamps[i] = lamp;
            well.Holding(lamp.At(20 + i * 38, 0));
        }
        box._sprite = lamps;
        return box;
    }
}
