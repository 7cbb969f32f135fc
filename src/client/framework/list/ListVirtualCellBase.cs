namespace Halden;

/// <summary>One data item of a virtual list: it knows its size, its place in the layout and the pool slot that shows it.</summary>
public class ListVirtualCellBase
{
    public ListDragArea? _dragArea;

    /// <summary>The item's number, set 0, 1, 2 ... by its creator; after sorting it must equal the item's position.</summary>
    public int Index;

    /// <summary>The item's centre relative to the list's content.</summary>
    public Vector2 VirtualPosition;

    /// <summary>The pool slot that shows the item.</summary>
    public int RealCellIndex;

    public virtual Vector2 CellSize => new(_dragArea!.CellWidth, _dragArea.CellHeight);

    public virtual int Compare(ListVirtualCellBase rightCell) => Index - rightCell.Index;

    public static int CellCompare(ListVirtualCellBase left, ListVirtualCellBase right) => left.Compare(right);

    public void Initialize(ListDragArea dragArea) => _dragArea = dragArea;

    public void UpdateVirtualPosition(Vector2 position, int index) => (VirtualPosition, RealCellIndex) = (position, index);

    /// <summary>Asks the owning list to lay its items out again after this frame's updates.</summary>
    public void SetDirty()
    {
        if (_dragArea == null)
            EngineLog.Error("DragArea is not initialized.");
        else
            _dragArea.SetDirty();
    }
}

/// <summary>What a screen may keep of a list to put it back as it was: its item count and scroll rate.</summary>
public sealed class ListDragPosInfo
{
    public int listCount;
    public float lastScrollRate;

    public void SetLisPosInfo(int pCount, float pScrollRate) => (listCount, lastScrollRate) = (pCount, pScrollRate);
}
