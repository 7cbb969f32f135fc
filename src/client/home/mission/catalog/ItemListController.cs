/*
 * Loads the player's items, shows them in a recycled list and runs the use of the one tapped.
 * SetUp reads both lists from the server and BuildList turns them into virtual rows, which a fixed
 * set of real cells displays. A tap arrives in CreateItemUseFactory, which picks a flow by key and
 * category, and StartUse opens it with scrolling locked. A successful recovery reloads the list
 * through Refresh, while other successful uses go to the callback given to Initialize. That call
 * must therefore come first.
 */
using GameEnum;
using Halden;
using Network;

namespace Home.ItemCatalog;

/// <summary>
/// The catalogue's list: the day's quest keys first, then the held items in the server's order, through seven pooled cells. A cell's
/// button starts the use of its item: recovery items are used here and the list is read again, the rest lead to another screen.
/// </summary>
public sealed class ItemListController : ComponentExtend
{
    /// <summary>
    /// The number of real cells built on each load, however many rows there are.
    /// </summary>
    public const int CELL_COUNT = 7;
    public const float LIST_AREA_TOP_MARGIN = 180.0f;
    /// <summary>
    /// ItemCatalogDisplay's layout also places the empty message by this margin, so changing it
    /// moves both.
    /// </summary>
    public const float LIST_AREA_BOTTOM_MARGIN = 260.0f;

    [Filled] public string itemListRealCellTemplate = ItemListRealCell.PREFAB_PATH;
    [Filled] public ListDragArea _listDragArea = null!;

    SceneObject? _parent;
    readonly List<ListVirtualCellBase> _cells = [];
    UserItemListInfo? _itemListInfo;
    UserKeyItemListInfo? _keyItemListInfo;
    Action<UserItemInfo?>? _onSwitchDisplayBlack;
    ItemUseInterface? _itemUseinterface;

    /// <summary>
    /// Invoked after a successful recovery only, before the list is read again; items that lead to
    /// another screen do not raise it.
    /// </summary>
    public Action? OnItemUse;
    /// <summary>
    /// Raised by Refresh, not by the first load, whose empty case ItemCatalogContainer handles
    /// itself.
    /// </summary>
    public Action? OnItemEmpty;

    /// <summary>At least one ordinary item is held; the quest keys' rows do not count.</summary>
    public bool HasItemList => _itemListInfo is { list.Count: > 0 };

    /// <summary>The rows of the last load, in list order.</summary>
    public IReadOnlyList<UserItemInfo> Rows => [.. _cells.OfType<ItemListVirtualCell>().Select(cell => cell.itemInfo)];

    public IEnumerator Initialize(SceneObject parent, Action<UserItemInfo?> onSwitchDisplayBlack)
    {
        _parent = parent;
        _onSwitchDisplayBlack = onSwitchDisplayBlack;
        yield return StartRoutine(SetUp());
    }

    IEnumerator SetUp()
    {
        new ListAreaSizeChanger(LIST_AREA_TOP_MARGIN, LIST_AREA_BOTTOM_MARGIN).ApplyTo(_listDragArea);
        var read = new ItemListConnection(null, null);
        yield return read;
        // A failed read leaves the lists and rows of the previous load as they were and returns to
        // the title scene.
        if (!read.IsSuccess)
        {
            ZunaErrorUtility.ReturnToTitleScene(null);
            yield break;
        }
        _itemListInfo = new UserItemListInfo(read._ResponseDto);
        _keyItemListInfo = new UserKeyItemListInfo(read._ResponseDto2);
        BuildList();
    }

    /// <summary>
    /// Rebuilds everything from the last read. The old cells and rows are cleared first, as a
    /// refresh would otherwise add a second set to them.
    /// </summary>
    void BuildList()
    {
        _listDragArea.ListClear();
        _cells.Clear();
        for (int i = 0; i < CELL_COUNT; i++)
        {
            var cell = ItemListRealCell.Create(itemListRealCellTemplate);
            cell.RegisterOnItemUseBehaviour(CreateItemUseFactory);
            _listDragArea.CellAdd(cell);
        }
        // One counter runs through both loops and advances only for rows that are added. With two
        // daily keys, one other key and three items, the keys get 0 and 1, the items 2 to 4, and
        // the skipped key leaves no gap.
        int index = 0;
        foreach (var key in _keyItemListInfo?.list ?? [])
            if (key.key?.eventType == KeyItemEventType.DAILY)
                _cells.Add(new ItemListVirtualCell(index++, key));
        foreach (var item in _itemListInfo?.list ?? [])
            _cells.Add(new ItemListVirtualCell(index++, item));
        // Hands over a new collection, so clearing _cells on the next load does not empty the one
        // given here.
        _listDragArea.SetVirtualCellList([.. _cells]);
        _listDragArea.SortUpdate();
        _listDragArea.SetInitialize();
    }

    /// <summary>Reads the list again and brings it in; when no ordinary item is left, says so.</summary>
    public IEnumerator Refresh()
    {
        yield return StartRoutine(SetUp());
        AppearListAnimation();
        if (!HasItemList)
            OnItemEmpty?.Invoke();
    }

    public void AppearListAnimation()
    {
        // Must come first: the container hides the cells after loading, and the filter below takes
        // only those active in the scene.
        ActiveList(true);
        SetActiveItemScroll(false);
        var widgets = _listDragArea.Owner.GetAllInChildren<ItemListRealCell>()
            .Where(cell => cell.Owner.IsActiveInScene).Select(cell => (InterfaceRect)cell.CellBase).ToList();
        var sequence = ZunaCommonAnimation.CommonTransition.FadeZoomIn(widgets);
        // Scrolling stays off until the animation ends, so the rows cannot be dragged while they
        // are still zooming in.
        sequence.ThenCall(() => SetActiveItemScroll(true));
        sequence.Play();
    }

    public void SetActiveItemScroll(bool active) => _listDragArea.ScrollEnable = active;

    public void ActiveList(bool active)
    {
        foreach (var cell in _listDragArea.Owner.GetAllInChildren<ItemListRealCell>())
            cell.CellBase.Owner.Active = active;
    }

    /// <summary>What a row's use button does: by the item's day, whether it is a key, and its category.</summary>
    void CreateItemUseFactory(UserItemInfo itemInfo)
    {
        // Checked before anything else, so an expired quest key or item gets only this notice and
        // no use flow is opened.
        if (!itemInfo.CheckTime())
        {
            var window = ZunaCommonWindowBase.CreateCommonWindow(ScreenManager.GetUIRootObject()!);
            window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
                .SetTitle<ZunaCommonWindowBase>(Localize.Get("item.one_day_only.after_day.title"))
                .SetMessage<ZunaCommonWindowBase>(Localize.Get("item.one_day_only.after_day.message"))
                .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, window.Close)
                .Open();
            return;
        }
        // Keys branch off before the switch, since their use does not depend on an effect
        // category.
        if (itemInfo.key != null)
        {
            StartUse<NormalItemUse>(itemInfo, OnNormalUse(itemInfo));
            return;
        }
        switch (itemInfo.effect.category)
        {
            case ItemCategory.HEAL_STAMINA:
                StartUse<HealStaminaItemUse>(itemInfo, result => OnRecover(result, "stamina"));
                break;
            case ItemCategory.HEAL_BP:
                // The flow is fetched ahead of StartUse just to ask whether BP can be recovered
                // now. StartUse then finds the same component through GetOrAdd instead of adding
                // another.
                var bp = Owner.GetOrAdd<HealBPItemUse>();
                if (!bp.CanUseItem())
                {
                    bp.ShowCantUsePopup();
                    return;
                }
                StartUse<HealBPItemUse>(itemInfo, result => OnRecover(result, "bp"));
                break;
            // Opens no flow; a tap on such an item only writes to the log.
            case ItemCategory.STORY_KEY:
                EngineLog.Error("STORY_KEYは初期リリースに入ってません！!");
                break;
            case ItemCategory.GACHA_TICKET or ItemCategory.LIMITBREAK_MATERIAL or ItemCategory.CARD_EXP or ItemCategory.SKILL_LEVEL
                or ItemCategory.EC_MATERIAL or ItemCategory.EXCHANGE_TICKET or ItemCategory.ABILITY_RESET:
                StartUse<NormalItemUse>(itemInfo, OnNormalUse(itemInfo));
                break;
        }
    }

    /// <summary>
    /// Builds a handler that remembers its item, because the result alone does not tell which one
    /// was used. Any result but success leaves the player in the list.
    /// </summary>
    Action<ItemUseInterface.UseResult> OnNormalUse(UserItemInfo itemInfo) => result =>
    {
        if (result == ItemUseInterface.UseResult.SUCCESS)
            _onSwitchDisplayBlack?.Invoke(itemInfo);
    };

    /// <summary>
    /// Each flow type exists once on this object and is reused. The handlers are therefore
    /// assigned, not added, so those of the previously used item do not fire again. They are set
    /// before Open so that they are in place when the flow starts reporting.
    /// </summary>
    void StartUse<T>(UserItemInfo itemInfo, Action<ItemUseInterface.UseResult> onResult)
        where T : ItemUseInterface, new()
    {
        var flow = Owner.GetOrAdd<T>();
        _itemUseinterface = flow;
        flow.Create(new ItemUseInterfaceSetting(_parent ?? Owner, itemInfo));
        flow.OnOpen = () => SetActiveItemScroll(false);
        flow.OnClose = () => SetActiveItemScroll(true);
        flow.OnUse = onResult;
        flow.Open();
    }

    /// <summary>
    /// Success reloads the list, because the quantity has changed and the row may be gone. Every
    /// other result opens a failure window whose text keys are built from the kind: "bp" gives
    /// "item_catalog.bp_recover_failed_window.title".
    /// </summary>
    void OnRecover(ItemUseInterface.UseResult result, string kind)
    {
        if (result == ItemUseInterface.UseResult.SUCCESS)
        {
            OnItemUse?.Invoke();
            SetActiveItemScroll(true);
            StartRoutine(Refresh());
            return;
        }
        var root = Owner.Placement.Root.Owner;
        var window = ZunaCommonWindowBase.CreateCommonWindow(root);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get($"item_catalog.{kind}_recover_failed_window.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get($"item_catalog.{kind}_recover_failed_window.message"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
            {
                SetActiveItemScroll(true);
                window.Close();
            })
            .Open();
    }
}

/// <summary>One row of the catalogue: an item, or a quest key in the shape of one.</summary>
public sealed class ItemListVirtualCell : ListVirtualCellBase
{
    public ItemListVirtualCell(int index, UserItemInfo item)
    {
        Index = index;
        itemInfo = item;
    }

    /// <summary>
    /// Wraps the key as an item so that one row type serves both. Later code tells them apart by
    /// itemInfo.key being non-null.
    /// </summary>
    public ItemListVirtualCell(int index, UserKeyItemInfo key) : this(index, new UserItemInfo(key))
    {
    }

    public UserItemInfo itemInfo { get; }
}
