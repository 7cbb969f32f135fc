using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>The row of page dots under a carousel; the dot of the page on show is lit.</summary>
public sealed class CarouselList : ComponentExtend
{
    public const string ICON_PREFAB_PATH = "Prefabs/Parts/CarouselIcon";
    const int DotPitch = 24;

    [Filled] public Grid _grid = null!;
    [Filled] public Template _iconPrefab = null!;
    List<CarouselIcon> _iconList = [];

    public IReadOnlyList<CarouselIcon> icons => _iconList;

    public void CreateIcons(int size)
    {
        _iconList = [];
        for (int i = 0; i < size; i++)
        {
            var icon = _iconPrefab.BuildDormant();
            SetLayer(icon, Owner.Layer);
            _iconList.Add(icon.Wake(_grid.Placement).Get<CarouselIcon>()!);
        }
        _grid.Arrange();
    }

    /// <summary>Lights the dot at <paramref name="index"/> and dims the others; an index outside the row dims them all.</summary>
    public void SetIndex(int index)
    {
        for (int i = 0; i < _iconList.Count; i++)
            _iconList[i].SetActive(i == index);
    }

    public void ClearIcons()
    {
        if (_iconList.Count == 0)
            return;
        foreach (var icon in _iconList)
            Life.DestroyNow(icon.Owner);
        _iconList.Clear();
    }

    /// <summary>A centred row of dots, one pitch apart.</summary>
    internal static CarouselList Build(string name = "Carousel")
    {
        var row = Box(DotPitch, DotPitch, name);
        var grid = row.Owner.Add<Grid>();
        grid.CellWidth = DotPitch;
        grid.CellHeight = DotPitch;
        grid.Pivot = Pivot.Centre;
        return row.Owner.Attach(new CarouselList { _grid = grid, _iconPrefab = Templates.Find(ICON_PREFAB_PATH) });
    }

    [Template(ICON_PREFAB_PATH)]
    internal static SceneObject IconLayout(CarouselIcon c)
    {
        c._baseSprite = Image(SpriteNames.DotLit, 14, 14, "CarouselIcon");
        return c._baseSprite.Owner;
    }
}
