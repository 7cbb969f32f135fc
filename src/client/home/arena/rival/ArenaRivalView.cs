using Halden;

namespace Home;

/// <summary>The list of rivals between its two markers, its pooled rows and the button that fetches other rivals.</summary>
public sealed partial class ArenaRivalView : ComponentExtend
{
    public const int MAX_CELL_NUM = 8;

    [Filled] public ListDragArea _rivalListDragArea = null!;
    [Filled] public Template _arenaRivalListPrefab = null!;
    [Filled] public ZunaButtonBase _updateViewButton = null!;
    [Filled] public SceneObject _listTopBorder = null!;
    [Filled] public SceneObject _listBottomBorder = null!;
    [Filled] public Label _noteLabel = null!;
    Action<ArenaRivalListVirtualCell>? _onClick;
    TweenSequence? _seq;

    public void SetCellClickAction(Action<ArenaRivalListVirtualCell> action) => _onClick = action;

    public void SetUpdateButtonClickAction(Action action) => _updateViewButton.onClick = action;

    /// <summary>
    /// Shows the rivals; the list is sized and its rows made whenever it has none, so that a first load that failed still leaves a
    /// list for the update button to fill.
    /// </summary>
    public void SetView(List<ListVirtualCellBase> items, bool isUpdate)
    {
        if (!isUpdate || GetCellWidgetList().Count == 0)
        {
            float half = ScreenManager.ScreenHalfSize.Y;
            new ListAreaSizeChanger(half - _listTopBorder.Placement.LocalPosition.Y, half + _listBottomBorder.Placement.LocalPosition.Y + 10, 29, 29)
                .ApplyTo(_rivalListDragArea);
            InitRivalRealCell();
        }
        // A slide still running from the rivals before ends where it goes: stopped half-way, its rows would take the place they had
        // reached for their own, and every later slide would bring them back there.
        _seq?.Kill(complete: true);
        SetRivalList(items);
        _rivalListDragArea.ScrollEnable = false;
        _seq = ZunaCommonAnimation.CommonTransition.FadeSlideIn(GetCellWidgetList(), false);
        _seq.ThenCall(() => _rivalListDragArea.ScrollEnable = true);
        _seq.Play();
    }

    public void InitRivalRealCell()
    {
        _rivalListDragArea.ListClear();
        for (int i = 0; i < MAX_CELL_NUM; i++)
            _rivalListDragArea.CellAdd(ArenaRivalListRealCell.Initialize(_arenaRivalListPrefab, _onClick));
    }

    public void SetRivalList(List<ListVirtualCellBase> items)
    {
        _rivalListDragArea.SetVirtualCellList(items);
        _rivalListDragArea.SortUpdate();
        _rivalListDragArea.SetInitialize(0);
    }

    public List<InterfaceRect> GetCellWidgetList() =>
        [.. _rivalListDragArea.DragObject.GetRealCellsAll().OfType<ArenaRivalListRealCell>().Where(cell => cell.Owner.Active).Select(cell => (InterfaceRect)cell.BaseWidget)];

    protected override void OnDestroyed() => _seq?.Kill();
}
