/*
 * Shows the player's items of one category in a popup and runs the use of the one tapped. Create
 * builds the holder, its window and the content, and the content at once starts a routine that
 * requests the items and then lays out the rows. The caller can register its handlers and call
 * Open without waiting for that routine. A tap on a row goes to CreateItemUseFactory, which picks
 * a use flow by category; the flow's result travels back through the registered handler. The popup
 * stays open after a use unless the opener closes it.
 */
using GameEnum;
using Halden;
using Home.ItemCatalog;
using Network;
using static Theme.Kit;

namespace Home;

/// <summary>
/// The popup that lists the player's items of one kind, fetched afresh each time, and lets one be used. The opener hears how each use
/// went, and may be told when the popup closes.
/// </summary>
public sealed class RecoverItemListWindow : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Item/RecoverItemListWindow";
    const int WindowHeight = 750;

    ZunaCommonWindowBase? window;
    RecoverItemListContent? content;

    /// <summary>Runs as the popup starts to close.</summary>
    public Action? OnCloseWindow;

    public RecoverItemListContent? Content => content;

    public ZunaCommonWindowBase? Window => window;

    /// <summary>
    /// Builds the window before the content, since the content hangs under the window's base
    /// sprite. The popup is not open yet when this returns.
    /// </summary>
    public static RecoverItemListWindow Create(SceneObject parent, ItemCategory category)
    {
        var go = Templates.Find(PREFAB_PATH).BuildDormant();
        go.SetLayerDeep(parent.Layer);
        var holder = go.Wake(parent.Placement).Get<RecoverItemListWindow>()!;
        holder._CreateWindow();
        holder._CreateContent(category);
        return holder;
    }

    void _CreateWindow()
    {
        window = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M, WindowHeight)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("item_catalog.item_use_confirm_window.title"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, Close);
    }

    void _CreateContent(ItemCategory category)
    {
        content = RecoverItemListContent.Create(window!.baseSprite.Owner, category);
        window.SetContentsAnchor<ZunaCommonWindowBase>(content.Owner);
    }

    /// <summary>
    /// Passes the handler on to the content, which exists once Create has returned.
    /// </summary>
    public void RegisterOnItemUsed(Action<ItemUseInterface.UseResult>? onItemUsed) => content?.RegisterOnItemUsed(onItemUsed);

    public void Open() => window?.Open();

    /// <summary>Tells the opener first, then closes; the holder goes once the close has ended.</summary>
    public void Close()
    {
        // Runs even when there is no window to close.
        OnCloseWindow?.Invoke();
        if (window == null)
            return;
        // Set before the close starts, so it is in place when the close ends. It replaces any
        // close action given to the window earlier; an opener should use OnCloseWindow instead.
        window.OnCloseAction = () => Life.Destroy(Owner);
        window.Close();
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(RecoverItemListWindow c) => new("RecoverItemListWindow");
}

/// <summary>The list of the popup: the items of the kind, each with its use button, as the server reports them.</summary>
public sealed class RecoverItemListContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Item/RecoverItemListContent";
    public const int CELL_COUNT = 7;
    public const float LIST_AREA_TOP_MARGIN = 200.0f;
    public const float LIST_AREA_BOTTOM_MARGIN = 200.0f;
    // The catalog's row, laid out as wide as a medium window's body.
    public const string ROW_PREFAB_PATH = "Prefabs/Window/Item/RecoverItemListRealCell";
    const int ListHeight = 540, RowWidth = 490;

    /// <summary>
    /// The template path from which _InitRealCell makes the rows; a change takes effect the next
    /// time they are made.
    /// </summary>
    [Filled] public string itemListRealCellPrefab = ROW_PREFAB_PATH;
    [Filled] public ListDragArea _listDragArea = null!;
    public SceneObject? window;
    UserItemListInfo? _itemListInfo;
    readonly List<ListVirtualCellBase> _cells = [];
    ItemUseInterface? _itemUseinterface;
    /// <summary>
    /// The object the content was created under; the windows of a use flow open there too.
    /// </summary>
    SceneObject? _parent;
    Action<ItemUseInterface.UseResult>? _onItemUsed;

    /// <summary>
    /// Builds a new list on each read from the rows laid out last, so it is empty until the fetch
    /// has ended and holds only items that passed the day check.
    /// </summary>
    public IReadOnlyList<UserItemInfo> Rows => [.. _cells.OfType<ItemListVirtualCell>().Select(cell => cell.itemInfo)];

    public ItemUseInterface? itemUse => _itemUseinterface;

    /// <summary>
    /// Tells that the request has ended and the rows were laid out, not that any item arrived.
    /// </summary>
    public bool isLoaded { get; private set; }

    public static RecoverItemListContent Create(SceneObject parent, ItemCategory category)
    {
        var go = Templates.Find(PREFAB_PATH).BuildDormant();
        go.SetLayerDeep(parent.Layer);
        var content = go.Wake(parent.Placement).Get<RecoverItemListContent>()!;
        content._parent = parent;
        content.StartRoutine(content.Setup(category));
        return content;
    }

    /// <summary>
    /// The rows are made only after the request has ended, because _SetModules reads the list that
    /// the reply stores.
    /// </summary>
    IEnumerator Setup(ItemCategory category)
    {
        yield return StartRoutine(Fetch(category));
        _ModuleSetup();
        isLoaded = true;
    }

    // A failed request keeps the list it had, none at first, so the popup shows no rows and can still be closed.
    IEnumerator Fetch(ItemCategory category)
    {
        var connection = new ItemListConnection(category.ToString(), (dto, _) =>
        {
            _UpdateItemListInfo(new UserItemListInfo(dto));
            return true;
        });
        yield return connection;
    }

    /// <summary>
    /// A null becomes an info built from nothing, so the field is not null after this call; before
    /// the first call it still is, which _SetModules allows for.
    /// </summary>
    internal void _UpdateItemListInfo(UserItemListInfo? info) => _itemListInfo = info ?? new UserItemListInfo(null);

    /// <summary>
    /// The order matters: the real cells must be in the drag area before it gets the virtual rows
    /// to show in them, and the scroll goes back to the start last.
    /// </summary>
    internal void _ModuleSetup()
    {
        _InitRealCell();
        _SetModules();
        _ResetScroll();
    }

    /// <summary>
    /// Makes a fixed set of 7 drawn rows, whatever the number of items; the drag area shows the
    /// longer virtual list through them. Clearing first keeps a repeated setup from adding a second
    /// set.
    /// </summary>
    void _InitRealCell()
    {
        _listDragArea.ListClear();
        for (int i = 0; i < CELL_COUNT; i++)
        {
            var cell = ItemListRealCell.Create(itemListRealCellPrefab);
            cell.RegisterOnItemUseBehaviour(CreateItemUseFactory);
            cell.ChangeTumbSize((int)ZunaThumbnailController.ThumbSize.SIZE_M);
            _listDragArea.CellAdd(cell);
        }
    }

    /// <summary>One row per item that may be used today, in the server's order.</summary>
    void _SetModules()
    {
        _cells.Clear();
        int position = 0;
        foreach (var item in _itemListInfo?.list ?? [])
            if (item.CheckTime())
                _cells.Add(new ItemListVirtualCell(position++, item));
        // Hands over a copy, so clearing _cells at the next setup does not empty the list given
        // here.
        _listDragArea.SetVirtualCellList([.. _cells]);
        _listDragArea.SortUpdate();
    }

    void _ResetScroll() => _listDragArea.SetInitialize(0);

    public void _SetDragArea() { }

    public void _SetActiveItemScroll(bool active) => _listDragArea.ScrollEnable = active;

    /// <summary>
    /// Keeps one handler, and a later call replaces it. The use flows read the field when a result
    /// arrives, so a handler registered after the rows were made is still called.
    /// </summary>
    public void RegisterOnItemUsed(Action<ItemUseInterface.UseResult>? onItemUsed) => _onItemUsed = onItemUsed;

    /// <summary>What a row's use button does, by the item's day and its category.</summary>
    internal void CreateItemUseFactory(UserItemInfo itemInfo)
    {
        // Checked again at the tap, because the day may have ended since the rows were filtered.
        // The player then gets a notice and no use flow starts.
        if (!itemInfo.CheckTime())
        {
            var expired = ZunaCommonWindowBase.CreateCommonWindow(ScreenManager.GetUIRootObject() ?? Owner);
            expired.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
                .SetTitle<ZunaCommonWindowBase>(Localize.Get("item.one_day_only.after_day.title"))
                .SetMessage<ZunaCommonWindowBase>(Localize.Get("item.one_day_only.after_day.message"))
                .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, expired.Close)
                .Open();
            return;
        }
        // A category without a case here does nothing when tapped.
        switch (itemInfo.effect.category)
        {
            case ItemCategory.GACHA_TICKET:
                SetButton<NormalItemUse>(itemInfo, result =>
                {
                    // For a ticket the opener hears only of success; the other kinds pass every
                    // result on.
                    if (result == ItemUseInterface.UseResult.SUCCESS)
                        _onItemUsed?.Invoke(result);
                });
                break;
            case ItemCategory.LIMITBREAK_MATERIAL:
                SetButton<NormalItemUse>(itemInfo, result => _onItemUsed?.Invoke(result));
                break;
            case ItemCategory.HEAL_STAMINA:
                UseRecovery(_GetItemInterface<HealStaminaItemUse>(), itemInfo);
                break;
            case ItemCategory.HEAL_BP:
                UseRecovery(_GetItemInterface<HealBPItemUse>(), itemInfo);
                break;
            case ItemCategory.STORY_KEY:
                // Only logs an error; no flow opens and the opener hears nothing.
                EngineLog.Error("STORY_KEYは初期リリースに入ってません！!");
                break;
        }
    }

    /// <summary>
    /// Asks the flow first whether a recovery is possible now. If not, the flow shows its own
    /// popup, the list keeps scrolling and the opener gets no result.
    /// </summary>
    void UseRecovery(ItemUseInterface flow, UserItemInfo itemInfo)
    {
        if (!flow.CanUseItem())
        {
            flow.ShowCantUsePopup();
            return;
        }
        Open(flow, itemInfo, result =>
        {
            _onItemUsed?.Invoke(result);
            // Frees the list once the result is in, after the opener has been told, without
            // waiting for the flow's close.
            _SetActiveItemScroll(true);
        });
    }

    void SetButton<T>(UserItemInfo itemInfo, Action<ItemUseInterface.UseResult> onUse) where T : ItemUseInterface, new() =>
        Open(_GetItemInterface<T>(), itemInfo, onUse);

    /// <summary>
    /// Keeps one flow of each type on this object and reuses it, so two taps on stamina items share
    /// one HealStaminaItemUse, and Open must give it the item and callbacks anew each time.
    /// </summary>
    T _GetItemInterface<T>() where T : ItemUseInterface, new() => Owner.GetOrAdd<T>();

    /// <summary>
    /// Creates the flow for this item, then sets the callbacks before opening, so that its opening
    /// already stops the list from scrolling beneath it. Closing the flow lets the list scroll
    /// again, whether or not the item was used.
    /// </summary>
    void Open(ItemUseInterface flow, UserItemInfo itemInfo, Action<ItemUseInterface.UseResult> onUse)
    {
        _itemUseinterface = flow;
        // Its windows open where the list's content lies, and go with the list when the opener's window of the use's end closes it.
        flow.Create(new ItemUseInterfaceSetting(_parent ?? Owner, itemInfo));
        flow.OnOpen = () => _SetActiveItemScroll(false);
        flow.OnClose = () => _SetActiveItemScroll(true);
        flow.OnUse = onUse;
        flow.Open();
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(RecoverItemListContent c)
    {
        var root = Box(RowWidth, ListHeight, "RecoverItemListContent");
        // Kept inactive until the drag area is attached with its cell size and rectangles, then
        // activated below.
        var area = new SceneObject("ListArea", root.Placement) { Active = false };
        var clip = area.Add<Panel>();
        clip.Depth = 2;
        clip.ClipTo(RowWidth, ListHeight);
        var drag = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        // Serves as both drag and view rectangle and matches the panel's clip of 490 by 540, so
        // rows are cut off where the touch area ends.
        var rect = Rect.FromCenter(default, new Vector2(RowWidth, ListHeight));
        c._listDragArea = area.Attach(new ListDragArea
        {
            DragObject = drag, CellWidth = RowWidth, CellHeight = ItemListRealCell.Height, ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
            DragRect = rect, ViewRect = rect,
        });
        area.Active = true;
        return root.Owner;
    }

    /// <summary>
    /// Reuses the catalog's row layout at this list's width, the same value the drag area takes as
    /// its cell width; change both through RowWidth.
    /// </summary>
    [Template(ROW_PREFAB_PATH)]
    internal static SceneObject RowLayout(ItemListRealCell c) => ItemListRealCell.Layout(c, RowWidth);
}
