using Halden;

namespace Home;

/// <summary>The body of the menu window: a dragged list that holds one tall cell with a button for each entry.</summary>
public sealed partial class HomeMenuContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/HomeMenu/HomeMenuContent";
    // A thin margin above and below the rows, within the window's list.
    const float CELL_MARGIN = 150;
    const float CELL_WIDTH = 480;

    [Filled] public ListDragArea listDragArea = null!;

    /// <summary>The template of the menu's one cell.</summary>
    [Filled] public Template realCell = null!;
    public HomeMenuVirtualCell? virturalCell;
    public HomeMenuRealCell? cellInstance;

    public static HomeMenuContent Create(SceneObject parent, HomeMenuWindow window, IReadOnlyDictionary<HomeMenuController.NotiType, int> counts)
    {
        var root = Templates.Find(PREFAB_PATH).BuildDormant();
        root.Layer = parent.Layer;
        root.Wake(parent.Placement);
        var content = root.Get<HomeMenuContent>()!;
        content.SetUpCell(window, counts);
        return content;
    }

    public void SetUpCell(HomeMenuWindow window, IReadOnlyDictionary<HomeMenuController.NotiType, int> counts)
    {
        var cell = HomeMenuRealCell.Create(realCell, listDragArea.DragObject.Owner);
        cell.UpdateNoti(counts);
        cell.window = window;
        cell.FixCenterPosition();
        listDragArea.CellHeight = cell.height + CELL_MARGIN;
        listDragArea.ListClear();
        listDragArea.CellAdd(cell);
        virturalCell = new HomeMenuVirtualCell(0, CELL_WIDTH, listDragArea.CellHeight);
        listDragArea.SetVirtualCellList([virturalCell]);
        listDragArea.SortUpdate();
        listDragArea.SetInitialize(0);
        cellInstance = cell;
    }
}

/// <summary>The one place of the menu's list, as large as its cell.</summary>
public sealed class HomeMenuVirtualCell : ListVirtualCellBase
{
    readonly Vector2 _cellSeize;

    public HomeMenuVirtualCell(int index, float width, float height)
    {
        Index = index;
        _cellSeize = new(width, height);
    }

    public override Vector2 CellSize => _cellSeize;
}
