using Halden;
using Theme;

namespace Home.Storymap;

/// <summary>A row of a story list, and the widget that its list's animations move.</summary>
public interface IStoryRealCell
{
    Widget CellWidget { get; }
}

/// <summary>
/// What every story list shares, on the keepers' maps and in the library: a virtual list with a few pooled rows between two heights
/// of the screen, clipped, on a panel that hides the list while it is laid out, and the rows' widgets for its animations.
/// </summary>
public abstract class StoryListBase : ListDragArea
{
    [Filled] public Panel _panel = null!;
    protected readonly List<ListRealCellBase> _realCells = [];

    /// <summary>The list itself, as the rows and the margins name it.</summary>
    protected ListDragArea _list => this;

    /// <summary>Lays the list between margins from the screen's edges, its area at the screen's centre whose units they count in.</summary>
    public void ApplyMargins(ListAreaSizeChanger margins)
    {
        Owner.Placement.LocalPosition = Vector3.Zero;
        margins.ApplyTo(_list);
    }

    /// <summary>How many rows are pooled, whatever the number of stories.</summary>
    protected abstract int CellCount { get; }

    protected abstract ListRealCellBase NewCell();

    /// <summary>Empties the list and pools its rows anew.</summary>
    protected void MakeCells()
    {
        ClearCells();
        for (int i = 0; i < CellCount; i++)
        {
            var cell = NewCell();
            _list.CellAdd(cell);
            _realCells.Add(cell);
        }
    }

    /// <summary>The list loses its rows, which are destroyed.</summary>
    protected void ClearCells()
    {
        _list.ListClear();
        _realCells.Clear();
    }

    /// <summary>The pooled rows are made ready for the items that the list takes next.</summary>
    protected void _RealCellsInitialize()
    {
        foreach (var cell in _realCells)
            cell.Initialize(_list);
    }

    /// <summary>Hidden, its rows made ready, the items handed over and the list laid out at a scroll rate (1 is its end).</summary>
    protected void Relay(List<ListVirtualCellBase> items, float rate)
    {
        _list.ListHide();
        _RealCellsInitialize();
        _list.SetVirtualCellList(items);
        _list.SetInitialize(rate);
    }

    public void SetVisible(bool visible)
    {
        if (_panel != null)
            _panel.Alpha = visible ? 1 : 0;
    }

    /// <summary>The rows' widgets, each back at its place, for the list's fade and slide.</summary>
    public List<InterfaceRect> GetRealCellWidgets()
    {
        List<InterfaceRect> widgets = [];
        foreach (var cell in _realCells.OfType<IStoryRealCell>())
        {
            cell.CellWidget.Placement.LocalPosition = Vector3.Zero;
            widgets.Add(cell.CellWidget);
        }
        return widgets;
    }

    /// <summary>
    /// A list of the given kind between two heights of the parent, clipped, with its panel at a depth, for rows of a width and of a
    /// height at most; it stays hidden until shown when <paramref name="active"/> is false.
    /// </summary>
    public static T Build<T>(Widget parent, float top, float bottom, int depth, string name, Vector2 cell, bool active = true) where T : StoryListBase, new()
    {
        var area = new SceneObject(name, parent.Placement) { Active = false };
        var clip = area.Add<Panel>();
        clip.Clips = true;
        clip.Depth = depth;
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        var list = area.Attach(new T
        {
            DragObject = content,
            CellWidth = cell.X,
            CellHeight = cell.Y,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
        });
        float height = top - bottom;
        var rect = new Rect(-Places.ScreenWidth / 2f, bottom, Places.ScreenWidth, height);
        list.DragRect = rect;
        clip.ClipTo(rect.Width, rect.Height);
        area.Placement.LocalPosition = new Vector3(0, bottom + height / 2, 0);
        list.ViewRect = Rect.FromCenter(default, new Vector2(rect.Width, rect.Height));
        list._panel = clip;
        area.Active = active;
        return list;
    }
}
