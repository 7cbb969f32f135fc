using GameEnum;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.GiftBox;

/// <summary>The gifts of the shown page through seven pooled cells, with a message for an empty page.</summary>
public sealed class GiftListContainer : ComponentExtend
{
    public const int CELL_COUNT = 7;

    [Filled] public ListDragArea _listDragArea = null!;
    [Filled] public Label _nothingUILabel = null!;
    [Filled] public SceneObject _nothingBaseGo = null!;

    /// <summary>Clips the list; its top edge is anchored, and the list rectangle is read from its clip.</summary>
    [Filled] public Panel _giftListUIPanel = null!;

    /// <summary>The template of the seven visible cells.</summary>
    public string _giftModulePrefab = GiftListRealCell.PREFAB_PATH;

    readonly List<ListVirtualCellBase> _cells = [];
    IReadOnlyList<GiftSortInfo> _giftInfoList = [];

    public Action<GiftBoxActionEventArgs>? _onReceiveHandler;

    /// <summary>The clip's top-anchor offset as laid out, so that the lift of every page starts from it.</summary>
    int _initListTopAnchor;

    /// <summary>How far the clip's top edge is raised over the list, so that the first row's appear zoom is not cut.</summary>
    const int ListTopLift = 10;

    protected override void OnFirstFrame() => _initListTopAnchor = _giftListUIPanel.TopAnchor.Offset;

    public void StopScroll() => _listDragArea.ScrollEnable = false;

    public void StartScroll() => _listDragArea.ScrollEnable = true;

    /// <summary>Takes a page: the list is cleared, built for the request's type and brought in with the appear animation.</summary>
    public void SetPage(IReadOnlyList<GiftSortInfo> gifts, GiftType type)
    {
        _giftInfoList = gifts;
        ResetContainer();
        BuildView(type);
        AppearListAnimation();
    }

    void ResetContainer()
    {
        _listDragArea.ListClear();
        _cells.Clear();
        _listDragArea.SetInitialize();
    }

    void BuildView(GiftType type)
    {
        ChangeContainerNoticeUI(_giftInfoList.Count, type);
        InitRealCell();
        var items = new List<ListVirtualCellBase>();
        for (int i = 0; i < _giftInfoList.Count; i++)
            items.Add(new GiftListVirtualCell(i, _giftInfoList[i]));
        _cells.AddRange(items);
        _listDragArea.SetVirtualCellList(items);
        _listDragArea.SortUpdate();
        SetDragArea();
        _listDragArea.SetInitialize();
    }

    // The drag and view rectangle is the clip as laid out; the clip's top then rises above it. Starting from the laid-out anchor
    // every time keeps the rise from adding up over pages.
    void SetDragArea()
    {
        _giftListUIPanel.TopAnchor.Offset = _initListTopAnchor;
        _giftListUIPanel.UpdateAnchors();
        var clip = _giftListUIPanel.Area;
        var shift = _giftListUIPanel.ClipShift;
        var rect = new Rect(shift.X + clip.Center.X - clip.Width * 0.5f, shift.Y + clip.Center.Y - clip.Height * 0.5f, clip.Width, clip.Height);
        _listDragArea.DragRect = rect;
        _listDragArea.ViewRect = rect;
        if (_listDragArea.ScrollBar is { } bar)
        {
            if (bar.scrollBarBack is { } back)
            {
                back.TopAnchor.Offset = 0;
                back.BottomAnchor.Offset = 0;
            }
            ListAreaSizeChanger.SetScrollBarParameter(bar);
            bar.SetHide();
        }
        _giftListUIPanel.TopAnchor.Offset += ListTopLift;
        _giftListUIPanel.UpdateAnchors();
    }

    // The cells are made anew for every page.
    void InitRealCell()
    {
        _listDragArea.ListClear();
        for (int i = 0; i < CELL_COUNT; i++)
        {
            var cell = GiftListRealCell.Create(_giftModulePrefab);
            cell.GiftBoxActionEvent += OnClickReceive;
            _listDragArea.CellAdd(cell);
        }
    }

    void ChangeContainerNoticeUI(int count, GiftType type)
    {
        _nothingBaseGo.Active = count == 0;
        if (count > 0)
            return;
        string? key = type switch
        {
            GiftType.CARD => "giftbox.no_item.type.member",
            GiftType.ABILITY => "giftbox.no_item.type.ability",
            GiftType.OTHER => "giftbox.no_item.type.other",
            GiftType.ALL => "giftbox.no_item.type.all",
            _ => null,
        };
        string typeText = key == null ? "" : Localize.Get(key);
        _nothingUILabel.Text = typeText == "" ? Localize.Get("giftbox.no_item.message") : Localize.Get("giftbox.no_item.message_type", typeText);
    }

    void AppearListAnimation()
    {
        StopScroll();
        var widgets = _listDragArea.DragObject.GetRealCellsInView().SelectMany(row => row).OfType<GiftListRealCell>()
            .Select(cell => (InterfaceRect)cell._baseWidget).ToList();
        var sequence = ZunaCommonAnimation.CommonTransition.FadeZoomIn(widgets);
        sequence.ThenCall(StartScroll);
        sequence.Play();
    }

    void OnClickReceive(object? sender, GiftBoxActionEventArgs e) => _onReceiveHandler?.Invoke(e);

    /// <summary>
    /// The list between two heights of the window, clipped by a panel whose edges are anchored to the window, and the empty-page
    /// message over it. The panel stands at the window's origin, so that its clip, the drag rectangle and the view share one space.
    /// </summary>
    internal static GiftListContainer Build(Widget root, float top, float bottom)
    {
        var area = new SceneObject("GiftList", root.Placement) { Active = false };
        var clip = area.Add<Panel>();
        clip.Clips = true;
        clip.Depth = 2;
        float halfHeight = root.Height / 2f;
        clip.LeftAnchor.Set(root.Placement, 0, 0);
        clip.RightAnchor.Set(root.Placement, 1, 0);
        clip.BottomAnchor.Set(root.Placement, 0, (int)(bottom + halfHeight));
        clip.TopAnchor.Set(root.Placement, 1, (int)(top - halfHeight));
        clip.UpdateAnchors();
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        var list = area.Attach(new ListDragArea
        {
            DragObject = content,
            CellWidth = GiftListRealCell.Width,
            CellHeight = GiftListRealCell.Height + Space.S,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
            DragRect = clip.Area,
            ViewRect = clip.Area,
        });
        area.Active = true;

        var container = area.Add<GiftListContainer>();
        container._listDragArea = list;
        container._giftListUIPanel = clip;
        var nothing = Well(Surface.Paper, 480, 90, "Nothing");
        container._nothingBaseGo = nothing.Owner;
        container._nothingUILabel = Text(TextStyle.Label, width: 440, lines: 2, align: TextAlign.Centre, name: "NothingText");
        root.Holding(nothing.Holding(container._nothingUILabel).At(0, top - 120));
        nothing.Owner.Active = false;
        return container;
    }
}

public enum GiftBoxAction { Recieve = 0, ExpandCardLimit = 1 }

/// <summary>What a gift cell's button asks for, and for which gift.</summary>
public sealed class GiftBoxActionEventArgs : EventArgs
{
    public GiftBoxAction action;
    public string giftId = "";
}
