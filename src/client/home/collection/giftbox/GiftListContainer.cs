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

    /// <summary>The template of the seven visible cells.</summary>
    public string _giftModulePrefab = GiftListRealCell.PREFAB_PATH;

    readonly List<ListVirtualCellBase> _cells = [];
    IReadOnlyList<GiftSortInfo> _giftInfoList = [];

    public Action<GiftBoxActionEventArgs>? _onReceiveHandler;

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
        _listDragArea.SetInitialize();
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
        var widgets = _listDragArea.Owner.GetAllInChildren<GiftListRealCell>()
            .Where(cell => cell.Owner.IsActiveInScene).Select(cell => (InterfaceRect)cell._baseWidget).ToList();
        var sequence = ZunaCommonAnimation.CommonTransition.FadeZoomIn(widgets);
        sequence.ThenCall(StartScroll);
        sequence.Play();
    }

    void OnClickReceive(object? sender, GiftBoxActionEventArgs e) => _onReceiveHandler?.Invoke(e);

    /// <summary>The list between two heights of the screen, clipped, and the empty-page message over it.</summary>
    internal static GiftListContainer Build(Widget root, float top, float bottom)
    {
        var area = new SceneObject("GiftList", root.Placement) { Active = false };
        var clip = area.Add<Panel>();
        clip.Clips = true;
        clip.Depth = 2;
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        var list = area.Attach(new ListDragArea
        {
            DragObject = content,
            CellWidth = GiftListRealCell.Width,
            CellHeight = GiftListRealCell.Height + Space.S,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
        });
        float height = top - bottom;
        var rect = new Rect(-Places.ScreenWidth / 2f, bottom, Places.ScreenWidth, height);
        list.DragRect = rect;
        clip.ClipTo(rect.Width, rect.Height);
        area.Placement.LocalPosition = new Vector3(0, bottom + height / 2, 0);
        list.ViewRect = Rect.FromCenter(default, new Vector2(rect.Width, rect.Height));
        area.Active = true;

        var container = area.Add<GiftListContainer>();
        container._listDragArea = list;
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
