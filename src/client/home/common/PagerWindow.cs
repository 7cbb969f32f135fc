using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>A small popup of page numbers from 1 to a maximum; OK hands the chosen page to the caller.</summary>
public sealed class PagerWindow : ComponentExtend
{
    const int WindowHeight = 524;

    ZunaCommonWindowBase _window = null!;
    PagerContent _content = null!;

    public Action<int>? OnSelectedPage;

    public int CurrentPage => _content.currentPage;

    public static PagerWindow OpenWindow(SceneObject parent, int maxPageCount)
    {
        var go = new SceneObject("PagerWindow", parent.Placement);
        SetLayer(go, parent.Layer);
        var pager = go.Add<PagerWindow>();
        pager._window = ZunaCommonWindowBase.CreateCommonWindow(go);
        pager._content = PagerContent.Create(pager._window.baseSprite.Owner);
        pager._content.SetModules(maxPageCount);
        pager._window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S, WindowHeight)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("ui.pager.title"))
            .SetContentsAnchor<ZunaCommonWindowBase>(pager._content.Owner);
        pager._window.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
        {
            pager.OnSelectedPage?.Invoke(pager.CurrentPage);
            pager.Close();
        });
        return pager;
    }

    public void Open() => _window.Open();

    public void Close()
    {
        _window.Close();
        Life.Destroy(Owner);
    }
}

/// <summary>The page numbers of the picker in a scrolling column; the chosen one is lit.</summary>
public sealed class PagerContent : ComponentExtend
{
    public const int PAGING_ITEM_HEIGHT = 60;
    const string _PREFAB_PATH = "Prefabs/Window/PagerWindow/PagerContent";
    const int Width = 300;
    const int ViewHeight = PAGING_ITEM_HEIGHT * 5;

    [Filled] public ListDragArea _container = null!;

    readonly List<PagerItem> items = [];

    public int currentPage { get; private set; } = 1;

    public static PagerContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<PagerContent>(_PREFAB_PATH, parent.Placement);
        SetLayer(content.Owner, parent.Layer);
        return content;
    }

    public void Setup(int listCount) => SetModules(listCount);

    public void SetModules(int listCount)
    {
        _container.ListClear();
        for (int i = 0; i < Math.Min(listCount, ViewHeight / PAGING_ITEM_HEIGHT + 2); i++)
        {
            var cell = PagerItem.Create(this);
            items.Add(cell);
            _container.CellAdd(cell);
        }
        _container.SetVirtualCellList([.. Enumerable.Range(0, listCount).Select(i => new PagerVirtualItem { Index = i, page = i + 1 })]);
        _container.SortUpdate();
        _container.SetInitialize();
    }

    internal void OnSelectedItem(int page)
    {
        currentPage = page;
        foreach (var item in items)
            item.Refresh();
    }

    [Template(_PREFAB_PATH)]
    internal static SceneObject Layout(PagerContent c)
    {
        var root = Well(Surface.Paper, Width, ViewHeight + 20, "PagerContent");
        var area = new SceneObject("Pages", root.Placement) { Active = false };
        var clip = area.Add<Panel>();
        clip.Clips = true;
        clip.Depth = 2;
        clip.ClipTo(Width, ViewHeight);
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        c._container = area.Attach(new ListDragArea
        {
            DragObject = content,
            CellWidth = Width,
            CellHeight = PAGING_ITEM_HEIGHT,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
            DragRect = Rect.FromCenter(default, new Vector2(Width, ViewHeight)),
            ViewRect = Rect.FromCenter(default, new Vector2(Width, ViewHeight)),
        });
        area.Active = true;
        return root.Owner;
    }
}

/// <summary>A page number of the picker.</summary>
public sealed class PagerVirtualItem : ListVirtualCellBase
{
    public int page;
}

/// <summary>One row of the picker: its number, lit while chosen; a tap chooses it.</summary>
public sealed class PagerItem : ListRealCellBase
{
    const string PREFAB_PATH = "Prefabs/Window/PagerWindow/PagerItem";

    [Filled] public Label label = null!;
    [Filled] public Sprite plate = null!;
    PagerContent owner = null!;
    int page;

    internal static PagerItem Create(PagerContent owner)
    {
        var item = Templates.Instantiate<PagerItem>(PREFAB_PATH);
        item.owner = owner;
        item.SetCellArea(Vector3.Zero, new Vector3(280, PagerContent.PAGING_ITEM_HEIGHT, 1));
        item.ClickAction = _ => owner.OnSelectedItem(item.page);
        return item;
    }

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        if (newCellData is not PagerVirtualItem item)
            return;
        page = item.page;
        label.Text = page.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Refresh();
    }

    internal void Refresh() => plate.Alpha = owner != null && owner.currentPage == page ? 1 : 0;

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(PagerItem c)
    {
        var row = Box(280, PagerContent.PAGING_ITEM_HEIGHT, "PagerItem");
        row.Owner.Add<HitBox>();
        c.plate = Cell(260, PagerContent.PAGING_ITEM_HEIGHT - 8, lit: true, name: "Lit");
        c.label = Text(TextStyle.Heading, width: 200, align: TextAlign.Centre, name: "Page");
        return row.Holding(c.plate, c.label).Owner;
    }
}
