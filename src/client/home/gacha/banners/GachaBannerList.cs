using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Gacha;

/// <summary>
/// The banners of every listed series side by side on one strip, of which the selected series' banner is in view, with a row of
/// dots under it that marks the selected series.
/// </summary>
public sealed class GachaBannerList : ComponentExtend
{
    public const int CONTENT_MARGIN = 12;
    public const int BannerHeight = 180;

    [Filled] public SceneObject _bannerBox = null!;
    [Filled] public CarouselBox _iconBox = null!;
    [Filled] public Template _bnrPrefab = null!;
    Dictionary<string, float> _bannerPos = [];
    List<GachaBanner> _bannerList = [];

    public IReadOnlyList<GachaBanner> banners => _bannerList;

    /// <summary>Where the strip stands to bring each series' banner into view.</summary>
    public IReadOnlyDictionary<string, float> positions => _bannerPos;

    public void SetGachaBanner(GachaDataHelper model, Action<GachaBanner>? clickAction)
    {
        _bannerPos = [];
        _bannerList = [];
        var ids = model.GetNormalBannerList();
        float x = 0;
        foreach (var id in ids)
        {
            var banner = GachaBanner.Create(_bannerBox, _bnrPrefab);
            banner.SetBannerParam(id, model.GetBannerInfo(id));
            if (clickAction != null)
                banner.ClickAction = clickAction;
            banner.SetHorizonalAnchor(_bannerBox.Placement, x);
            _bannerPos[id] = -x;
            _bannerList.Add(banner);
            x += GachaBanner.BANNER_CELL_WIDTH + CONTENT_MARGIN;
        }
        _iconBox.CreateIcons(ids);
    }

    /// <summary>Slides to the series' banner; an id without one leaves the strip and greys every dot.</summary>
    public void SetTargetGacha(string? seriesId)
    {
        if (seriesId != null && _bannerPos.TryGetValue(seriesId, out float x))
        {
            _bannerBox.Placement.TweenLocalX(x, ZunaCommonAnimation.SHORT_DURATION).Eased(ZunaCommonAnimation.MOVE_EASE).For(_bannerBox).Play();
        }
        _iconBox.SetTargetGacha(seriesId);
    }

    public void ClearBannerList()
    {
        foreach (var banner in _bannerList)
            Life.DestroyNow(banner.Owner);
        _bannerList.Clear();
        _iconBox.ClearIcons();
    }

    /// <summary>The strip, clipped to one banner, and its dots under it.</summary>
    internal static GachaBannerList Build(string name = "GachaBannerList")
    {
        int width = GachaBanner.BANNER_CELL_WIDTH;
        var root = Box(width, BannerHeight + 30, name);
        var clip = Box(width, BannerHeight, "Clip");
        var panel = clip.Owner.Add<Panel>();
        panel.Clips = true;
        panel.ClipTo(width + 4, BannerHeight + 4);
        // The banners hang from the strip's left edge, so the strip's pivot is its left edge at the clip's.
        var box = Box(width, BannerHeight, "BannerBox");
        clip.Holding(box);
        var dots = CarouselBox.Build();
        root.Holding(clip.At(0, 15), dots.Owner.Get<Widget>()!.At(0, -BannerHeight / 2f));
        return root.Owner.Attach(new GachaBannerList { _bannerBox = box.Owner, _iconBox = dots, _bnrPrefab = Templates.Find(GachaBanner.PREFAB_PATH) });
    }
}

/// <summary>One series' banner on the strip: it downloads its picture, which it owns, and reports taps when it links to a notice.</summary>
public sealed class GachaBanner : ZunaButtonBase
{
    public const string PREFAB_PATH = "Prefabs/Gacha/GachaBanner";
    public const int BANNER_CELL_WIDTH = 568;

    [Filled] public Widget _cWidget = null!;
    [Filled] public Picture _bnrImage = null!;
    Texture? _texture2D;
    public string GachaSeriesId = "";
    public string? GachaInfoId;
    public Action<GachaBanner>? ClickAction;

    public static int ContentWidth => BANNER_CELL_WIDTH;

    public Texture? texture => _texture2D;

    public static GachaBanner Create(SceneObject parent, Template template)
    {
        var go = template.BuildDormant();
        go.SetLayerDeep(parent.Layer);
        return go.Wake(parent.Placement).Get<GachaBanner>()!;
    }

    /// <summary>A notice banner takes taps; every other kind ignores them.</summary>
    public void SetBannerParam(string seriesId, UserGachaBannerInfo? banner)
    {
        GachaSeriesId = seriesId;
        if (banner?.category == GameEnum.GachaBannerCategory.NOTICE)
        {
            GachaInfoId = banner.noticeId;
            onClick = () => ClickAction?.Invoke(this);
            enabledCollider = true;
        }
        else
        {
            onClick = null;
            enabledCollider = false;
        }
        if (banner == null)
            return;
        StartRoutine(ZunaBannerUtility.LoadImage(banner.imagePath, (picture, _) =>
        {
            if (_texture2D != null)
                Life.DestroyNow(_texture2D);
            _texture2D = picture;
            _bnrImage.Texture = picture;
        }));
    }

    public void SetHorizonalAnchor(Placement transform, float x)
    {
        _cWidget.LeftAnchor.Set(transform, 0, (int)x);
        _cWidget.RightAnchor.Set(transform, 0, (int)x + BANNER_CELL_WIDTH);
        _cWidget.UpdateAnchors();
    }

    protected override void DestroyContent()
    {
        base.DestroyContent();
        if (_texture2D != null)
            Life.DestroyNow(_texture2D);
        _texture2D = null;
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(GachaBanner c)
    {
        var frame = c._cWidget = Well(Surface.Night, BANNER_CELL_WIDTH, GachaBannerList.BannerHeight, "GachaBanner");
        frame.Owner.Add<HitBox>().FollowsWidget = true;
        c._bnrImage = Make("Picture", new Picture { Width = BANNER_CELL_WIDTH - 8, Height = GachaBannerList.BannerHeight - 8 });
        c._bnrImage.AnchorTo(frame.Placement, 4, 4, -4, -4);
        return frame.Holding(c._bnrImage).Owner;
    }
}

/// <summary>The row of dots under the banner strip, one a series, the selected one lit.</summary>
public sealed class CarouselBox : ComponentExtend
{
    const int DotPitch = 24;

    [Filled] public Grid _grid = null!;
    [Filled] public Template _iconPrefab = null!;
    List<CarouselIcon> _iconList = [];

    public IReadOnlyList<CarouselIcon> icons => _iconList;

    public void CreateIcons(IEnumerable<string> seriesIds)
    {
        _iconList = [];
        foreach (var id in seriesIds)
        {
            var go = _iconPrefab.BuildDormant();
            SetLayer(go, Owner.Layer);
            var icon = go.Wake(_grid.Placement).Get<CarouselIcon>()!;
            icon.GachaSeriesId = id;
            _iconList.Add(icon);
        }
        _grid.Arrange();
    }

    public void SetTargetGacha(string? seriesId)
    {
        foreach (var icon in _iconList)
            icon.SetActive(icon.GachaSeriesId == seriesId);
    }

    public void ClearIcons()
    {
        foreach (var icon in _iconList)
            Life.DestroyNow(icon.Owner);
        _iconList.Clear();
    }

    internal static CarouselBox Build()
    {
        var row = Box(DotPitch, DotPitch, "CarouselBox");
        var grid = row.Owner.Add<Grid>();
        grid.CellWidth = DotPitch;
        grid.CellHeight = DotPitch;
        grid.Pivot = Pivot.Centre;
        return row.Owner.Attach(new CarouselBox { _grid = grid, _iconPrefab = Templates.Find(CarouselList.ICON_PREFAB_PATH) });
    }
}
