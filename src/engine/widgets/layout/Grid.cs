namespace Lumivane.Engine.Widgets;

/// <summary>Lays the children of its object out in cells, rightwards and downwards: in its first frame, and whenever asked.</summary>
public class Grid : Component
{
    bool isDue = true;

    /// <summary>Raised after each layout.</summary>
    public event Action? Arranged;

    /// <summary>The way a line runs.</summary>
    public Axis Axis { get; set; }

    /// <summary>The cells of a line; 0 puts all in one.</summary>
    public int MaxPerLine { get; set; }

    public float CellWidth { get; set; } = 200;

    public float CellHeight { get; set; } = 200;

    /// <summary>Which point of the block of cell centres lies at the origin: top left is the first cell.</summary>
    public Pivot Pivot { get; set; } = Pivot.TopLeft;

    /// <summary>Whether the children go by their names, and not by their order.</summary>
    public bool SortsByName { get; set; }

    /// <summary>Whether hidden children keep their cells.</summary>
    public bool CountsHidden { get; set; }

    /// <summary>The children that get a cell, in the order of the cells. Those about to be destroyed get none.</summary>
    public List<Placement> Cells()
    {
        var cells = Placement.Children.Where(child => (CountsHidden || child.Owner.Active) && !Life.IsLeaving(child.Owner));
        return [.. SortsByName ? cells.OrderBy(child => child.Owner.Name, StringComparer.Ordinal) : cells];
    }

    public void Arrange()
    {
        isDue = false;
        Place(Cells());
        Arranged?.Invoke();
    }

    /// <summary>Asks for a layout after this frame's updates, or in the first frame in which the grid is shown.</summary>
    public void ArrangeLater() => isDue = true;

    protected virtual void Place(List<Placement> cells)
    {
        int perLine = MaxPerLine > 0 ? Math.Min(MaxPerLine, cells.Count) : cells.Count;
        for (int i = 0; i < cells.Count; i++)
        {
            var last = Offset(perLine - 1, (cells.Count - 1) / perLine);
            Flat.MoveTo(cells[i], Offset(i % perLine, i / perLine) - last * new Vector2(Pivot.X, 1 - Pivot.Y));
        }
    }

    protected override void OnFirstFrame() => Arrange();

    protected override void OnAfterFrame()
    {
        if (isDue)
            Arrange();
    }

    Vector2 Offset(int cell, int line) =>
        Axis == Axis.Horizontal ? new(cell * CellWidth, -line * CellHeight) : new(line * CellWidth, -cell * CellHeight);
}
