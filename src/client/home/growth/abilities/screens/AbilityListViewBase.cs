/*
 * Builds and drives the scrolling grid of an ability list. Build lays out the parts and fills the
 * view's fields; InitView then fits the scroll area between the two borders, creates the pool of
 * real cells and calls UpdateView, which the screen calls again after later changes. UpdateView
 * either shows the empty notice or hands the cells to the drag area, and fades them in unless the
 * scroll position is kept. IsPlayAnim is true during that fade, and the screen's order button does
 * nothing meanwhile.
 */
using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// The view of an ability list screen: the pooled grid of abilities, the stock count, the order and sort buttons and the notice of
/// an empty list. Each screen's view adds its own counter.
/// </summary>
public class AbilityListViewBase : ComponentExtend
{
    public const int CellPitch = 160;
    public const int PerLine = 4;

    [Filled] public ListDragArea _listDragArea = null!;
    [Filled] public ListDragObject _listDragObject = null!;
    [Filled] public Template _abilityListPrefab = null!;
    [Filled] public Label _stockLabel = null!;
    [Filled] public ZunaButtonBase _orderButton = null!;
    [Filled] public Sprite _orderArrowSprite = null!;
    [Filled] public Label _orderLavel = null!;
    [Filled] public ZunaButtonBase _sortButton = null!;
    [Filled] public Label _sortLabel = null!;
    [Filled] public SceneObject _nothingNoti = null!;
    [Filled] public Widget _listBottomBorder = null!;
    [Filled] public Widget _listTopBorder = null!;

    Action<AbilityListVirtualCell>? _onClick;
    /// <summary>
    /// The same cells that the drag area holds, kept here so that a new callback or a redraw by
    /// index can reach them.
    /// </summary>
    readonly List<AbilityListRealCell> _realCells = [];

    public bool IsPlayAnim { get; private set; }

    public ListDragArea AbilityListDragArea => _listDragArea;

    /// <summary>
    /// The size of the pool, not a limit on the list: 24 cells at 4 per line make six rows, or 960
    /// units at a pitch of 160.
    /// </summary>
    public virtual int MaxCellNum() => 24;

    public void SetActive(bool active) => Owner.Active = active;

    public void SetOrderButton(Action action) => _orderButton.onClick = action;

    public void SetSortButton(Action action) => _sortButton.onClick = action;

    /// <summary>
    /// The action is stored for cells still to be created and passed to those that exist, so this
    /// works before or after InitRealCell. Null makes taps do nothing.
    /// </summary>
    public void SetCellClickAction(Action<AbilityListVirtualCell>? action)
    {
        _onClick = action;
        foreach (var cell in _realCells)
            cell.SetCallback(action);
    }

    public void InitView(List<ListVirtualCellBase>? cells, AbilitySortParameter sortParam)
    {
        // Turns the borders' positions, measured from the screen's centre, into distances from its
        // edges. With a half height of 640, a top border at 400 and a bottom one at -500 give 240
        // and 150, the latter with its extra 10.
        float half = ScreenManager.ScreenHalfSize.Y;
        new ListAreaSizeChanger(half - _listTopBorder.Placement.LocalPosition.Y, half + _listBottomBorder.Placement.LocalPosition.Y + 10, 0, 0)
            .ApplyTo(_listDragArea);
        InitRealCell();
        UpdateView(cells, sortParam, true, false);
    }

    public void InitRealCell()
    {
        // The old pool is cleared from both the drag area and the list first; otherwise each
        // enable of the screen would add another set of cells.
        _listDragArea.ListClear();
        _realCells.Clear();
        for (int i = 0; i < MaxCellNum(); i++)
        {
            var cell = AbilityListRealCell.Initialize(_abilityListPrefab, _onClick);
            _realCells.Add(cell);
            _listDragArea.CellAdd(cell);
        }
    }

    public void UpdateView(List<ListVirtualCellBase>? cells, AbilitySortParameter sortParam, bool scrollEnabled, bool keepScrollPosition)
    {
        SetSortButtonView(sortParam.sortType);
        // Counts the cells passed in, which the screens have already filtered, and not everything
        // the player owns.
        _stockLabel.Text = Localize.Get("ability.stock", cells?.Count ?? 0, GameDefine.ABILITY_STOCK_MAX);
        if (cells is not { Count: > 0 })
        {
            ShowNothingNoti();
            SetActiveDragArea(false);
            return;
        }
        HideNothingNoti();
        SetList(cells, keepScrollPosition);
        // Scrolling is off during the fade, and scrollEnabled is applied only when the fade ends.
        // When the position is kept there is no fade and scrolling stays off on return; after a
        // lock change in the enhancement popup, closing that popup turns it on again.
        _listDragArea.ScrollEnable = false;
        if (keepScrollPosition)
            return;
        IsPlayAnim = true;
        ZunaCommonAnimation.CommonTransition.FadeSlideIn(GetCellWidgetList(), false).ThenCall(() =>
        {
            _listDragArea.ScrollEnable = scrollEnabled;
            IsPlayAnim = false;
        });
    }

    public void SetList(List<ListVirtualCellBase> cells, bool keepScrollPosition)
    {
        // Read before the new cells go in, because it is put back as the last step; a list that
        // does not keep its place starts from 0.
        float ratio = keepScrollPosition ? _listDragArea.ScrollRatio : 0;
        _listDragArea.CellHeight = CellPitch;
        _listDragArea.SetVirtualCellList(cells);
        _listDragArea.SortUpdate();
        _listDragArea.SetInitialize();
        _listDragObject.edgeStart -= 20;
        _listDragObject.Initialize(0);
        _listDragObject.SetDragObjectPosition(ratio, false);
    }

    /// <summary>The cells in view, row by row, for the fade-in.</summary>
    public List<InterfaceRect> GetCellWidgetList() =>
        [.. _listDragObject.GetRealCellsInView().SelectMany(line => line).OfType<AbilityListRealCell>().Select(cell => (InterfaceRect)cell.BaseWidget)];

    public void ShowNothingNoti()
    {
        // The count is reset here as well, since the screen's UpdateCells calls this for an empty
        // list without going through UpdateView.
        _nothingNoti.Active = true;
        _stockLabel.Text = Localize.Get("ability.stock", 0, GameDefine.ABILITY_STOCK_MAX);
    }

    public void HideNothingNoti() => _nothingNoti.Active = false;

    public void SetActiveDragArea(bool active) => _listDragArea.Owner.Active = active;

    public void SetOrderButtonView(AbilitySortParameter.SortOrder order)
    {
        bool ascending = order == AbilitySortParameter.SortOrder.ASC;
        // The rotation is absolute, -90 degrees about Z for ascending and +90 for descending, so
        // repeated calls do not add up.
        _orderArrowSprite.Placement.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2 * (ascending ? -1 : 1));
        _orderLavel.Text = Localize.Get("ability.order", Localize.Get(ascending ? "ability.order.ascending" : "ability.order.descending"));
    }

    /// <summary>
    /// A sort type without a text key leaves the label blank.
    /// </summary>
    public void SetSortButtonView(AbilitySortParameter.SortType type) => _sortLabel.Text = type.GetLocalizeBase() is { } key ? Localize.Get(key) : "";

    /// <summary>Redraws the pooled cell that shows the item of this index, when it is in view.</summary>
    public void UpdateRealCell(int index)
    {
        foreach (var cell in _realCells.Where(cell => cell.VirtualIndex == index))
            cell.ForceUpdateCell();
    }

    /// <summary>
    /// An amount the player holds, with its icon before it, on a night well at the right of the counter's row.
    /// </summary>
    internal static ExchangePointObject Held(Widget screen, string icon, float y)
    {
        var point = Templates.Instantiate<ExchangePointObject>(ExchangePointObject.PREFAB_PATH).OnNight();
        point.Owner.Name = "Held";
        var well = Well(Surface.Night, 240, 40, "Counter").Holding(Icon(icon, IconSize.M).At(-104, 0), point.Owner.Get<Widget>()!.At(34, 0));
        // ActionRight is measured from the screen's left edge, so half the width is taken off to
        // get a position from the centre.
        screen.Holding(well.AtRight(Places.ActionRight - Places.ScreenWidth / 2f, y));
        return point;
    }

    /// <summary>
    /// The list screen's common parts: the stock count at the top left and the order and sort buttons at the top right, the night
    /// panel of the grid between two rails, the empty notice, and the counter's place at the foot, which the screen fills.
    /// </summary>
    internal static void Build(AbilityListViewBase view, Widget screen, float panelBottom)
    {
        // Positions here are measured from the screen's centre with y upwards, while ContentTop is
        // a distance down from the top edge.
        float top = Places.ScreenHeight / 2f - Places.ContentTop;
        float rowY = top - 26;
        var stock = Panel(Surface.Night, 220, 48, "Stock");
        view._stockLabel = Text(TextStyle.Value, "", 200, align: TextAlign.Centre, name: "StockLabel");
        stock.Holding(view._stockLabel);
        var order = Button(ButtonStyle.Utility, ButtonSize.Small, "", width: 150, name: "OrderButton");
        view._orderButton = order.Owner.Add<ZunaButtonBase>();
        // The label is found by its child name, so renaming that child in the button would break
        // this lookup. It moves 12 to the right to make room for the arrow at -56.
        view._orderLavel = order.Placement.Find("ButtonLabel")!.Owner.Get<Label>()!;
        view._orderLavel.Placement.LocalPosition += new Vector3(12, 0, 0);
        view._orderArrowSprite = Icon("next", IconSize.S).At(-56, 0);
        order.Holding(view._orderArrowSprite);
        var sort = LeadingIconButton(ButtonStyle.Utility, ButtonSize.Small, "sort", 150, "SortButton");
        view._sortButton = sort.Owner.Add<ZunaButtonBase>();
        view._sortLabel = sort.Placement.Find("ButtonLabel")!.Owner.Get<Label>()!;
        // 24 is half the height of the stock panel and 10 the gap below it, so the frame starts 60
        // under the content's top: 26 + 24 + 10.
        float panelTop = rowY - 24 - 10;
        var frame = Panel(Surface.Night, Places.PanelWidth, (int)(panelTop - panelBottom), "ListFrame").At(0, (panelTop + panelBottom) / 2);
        // Both borders lie 14 inside the frame, and InitView reads their positions to size the
        // scroll area, so moving them also changes where the list is cut off.
        view._listTopBorder = Box(Places.RowWidth, 2, "ListTopBorder").At(0, panelTop - 14);
        view._listBottomBorder = Box(Places.RowWidth, 2, "ListBottomBorder").At(0, panelBottom + 14);
        // The area stays inactive until its panel, drag object and drag area are attached and
        // configured, and is switched on only after that.
        var area = new SceneObject("AbilityList", screen.Placement) { Active = false };
        var clip = area.Add<Panel>();
        clip.Depth = 2;
        view._listDragObject = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        view._listDragArea = area.Attach(new ListDragArea
        {
            DragObject = view._listDragObject,
            CellWidth = Places.ThumbnailPitch,
            CellHeight = CellPitch,
            MaxPerLine = PerLine,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
            onePageRowCount = 4,
        });
        area.Active = true;
        view._abilityListPrefab = Templates.Find(AbilityListRealCell.PREFAB_PATH);
        // The notice also tells where abilities come from, for a Warden who holds none yet.
        var nothing = Well(Surface.Paper, 500, 148, "Nothing");
        nothing.Holding(Text(TextStyle.Body, Localize.Get("ability.list.nothing"), 460, lines: 4, align: TextAlign.Centre, name: "NothingText"));
        view._nothingNoti = nothing.Owner;
        // 110 is half the stock panel's width of 220, which puts its left edge at RowLeft.
        screen.Holding(stock.At(-Places.ScreenWidth / 2f + Places.RowLeft + 110, rowY), order.At(53, rowY), sort.At(215, rowY), frame,
            view._listTopBorder, view._listBottomBorder, nothing.At(0, (panelTop + panelBottom) / 2));
        // Hidden until ShowNothingNoti finds a use for it, so a filled list never opens with the
        // notice over it.
        nothing.Owner.Active = false;
    }
}
