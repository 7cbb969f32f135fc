using Theme;
using static Theme.Kit;

/// <summary>An endless row of banners downloaded by address, with a dot per banner under it.</summary>
public sealed class BannerInfiniteScroll : AbstInfiniteScroll<Banner>
{
    /// <summary>What a banner shows and does.</summary>
    public sealed class BannerSetting(string imagePath, Action<int>? onClick)
    {
        public string imagePath = imagePath;
        public Action<int>? onClick = onClick;
    }

    /// <summary>The picture of a banner once it has arrived, and its action.</summary>
    public sealed class BannerParam
    {
        public Texture? texture;
        public Action<int>? onClick;
    }

    public Vector2 _bannerSize = new(560, 200);
    [Filled] public Placement _bannerRoot = null!;
    [Filled] public Banner _bannerPref = null!;
    [Filled] public CarouselIcon _bannerCarouselPrefab = null!;
    [Filled] public Grid _carouselContainer = null!;

    readonly List<CarouselIcon> _bannerCarouselList = [];
    int _currentBannerIndex;
    readonly Dictionary<int, BannerParam> _bannerParams = [];
    List<Routine> _bannerLoadCors = [];

    public override float cellSize => _bannerSize.X;

    public Placement BannerRoot => _bannerRoot;

    public int currentBannerIndex => _currentBannerIndex;

    public IReadOnlyList<CarouselIcon> dots => _bannerCarouselList;

    /// <summary>
    /// Downloads the banners and fills the row. The first picture is shown as soon as it arrives, the rest once all have arrived;
    /// then the row can be dragged and scrolls by itself.
    /// </summary>
    public void LoadBanners(List<BannerSetting> bannerParamList)
    {
        ResetBanner();
        ScrollSetEnable(false);
        _bannerLoadCors = [];
        int finished = 0, count = 0;
        for (int i = 0; i < bannerParamList.Count; i++)
        {
            var setting = bannerParamList[i];
            _bannerParams[i] = new BannerParam { onClick = setting.onClick };
            Action end = i == 0
                ? () =>
                {
                    finished++;
                    UpdateBannerImage(count);
                    if (finished >= count)
                        Begin();
                }
            : () =>
            {
                finished++;
                if (finished < count)
                    return;
                UpdateBannerImage(count);
                Begin();
            };
            count++;
            _bannerLoadCors.Add(StartRoutine(_LoadImage(i, setting.imagePath, end)));
        }
        CreateCells(bannerParamList.Count, _bannerPref, _ChangeBannerImage);
        onChangeCenter = _UpdateBannerIndex;
        onMoveEndCell = _ChangeBannerImage;
        _currentBannerIndex = 0;
        MakeDots(bannerParamList.Count);
    }

    void Begin()
    {
        ScrollSetEnable(true);
        StartAutoScroll();
    }

    void MakeDots(int count)
    {
        foreach (var dot in _bannerCarouselList)
            Life.Destroy(dot.Owner);
        _bannerCarouselList.Clear();
        for (int i = 0; i < count; i++)
        {
            var dot = Life.Clone(_bannerCarouselPrefab, _carouselContainer.Placement);
            dot.Owner.Active = true;
            dot.SetActive(false);
            _bannerCarouselList.Add(dot);
        }
        if (_currentBannerIndex < _bannerCarouselList.Count)
            _bannerCarouselList[_currentBannerIndex].SetActive(true);
        _carouselContainer.Arrange();
    }

    /// <summary>Lets every downloaded picture go and empties the row.</summary>
    public void ResetBanner()
    {
        foreach (var param in _bannerParams.Values)
            if (param.texture != null)
                Life.DestroyNow(param.texture);
        _bannerParams.Clear();
        Reset();
    }

    /// <summary>
    /// A clipped row one banner wide with a banner on each side ready to slide in, the dots under it, and the hidden cell and dot
    /// that the row copies.
    /// </summary>
    internal static BannerInfiniteScroll Build(int width, int height, string name = "BannerScroll")
    {
        const int DotPitch = 24;
        var root = Box(width, height + DotPitch, name);
        var viewObject = new SceneObject("ScrollView", root.Placement);
        viewObject.Placement.LocalPosition = new Vector3(0, DotPitch / 2f, 0);
        var view = viewObject.Attach(new ScrollView { Axis = Axis.Horizontal, ContentPivot = Pivot.Centre, StaysInBounds = false });
        view.Panel.ClipTo(width, height);
        var gridObject = new SceneObject("Grid", viewObject.Placement);
        var grid = gridObject.Attach(new Grid { Axis = Axis.Horizontal, CellWidth = width, CellHeight = height, Pivot = Pivot.Centre });
        gridObject.Add<ChildCentring>();

        var cell = Well(Surface.Paper, width, height, "Banner");
        cell.Owner.Add<HitBox>().FollowsWidget = true;
        var picture = Make("Picture", new Picture { Width = width, Height = height });
        cell.Holding(picture);
        var banner = cell.Owner.Attach(new Banner { _texture = picture });
        cell.Owner.Active = false;

        var dots = Box(DotPitch, DotPitch, "Dots");
        var dotGrid = dots.Owner.Attach(new Grid { CellWidth = DotPitch, CellHeight = DotPitch, Pivot = Pivot.Centre });
        var dot = Image(SpriteNames.DotLit, 14, 14, "Dot");
        var carousel = dot.Owner.Attach(new CarouselIcon { _baseSprite = dot });
        dot.Owner.Active = false;

        root.Holding(cell, dot, dots.At(0, -height / 2f));
        return root.Owner.Attach(new BannerInfiniteScroll
        {
            _bannerSize = new Vector2(width, height),
            _bannerRoot = root.Placement,
            _bannerPref = banner,
            _bannerCarouselPrefab = carousel,
            _carouselContainer = dotGrid,
        });
    }

    IEnumerator _LoadImage(int index, string address, Action end)
    {
        yield return ZunaBannerUtility.LoadImage(address, (texture, _) =>
        {
            if (_bannerParams.TryGetValue(index, out var param))
                param.texture = texture;
        });
        end();
    }

    void _ChangeBannerImage(ScrollCellParam param)
    {
        if (param?.component == null || !_bannerParams.TryGetValue(param.index, out var banner))
            return;
        param.component.SetParam(param.index, banner.texture, (int)_bannerSize.X, (int)_bannerSize.Y, banner.onClick);
    }

    void _UpdateBannerIndex(ScrollCellParam param)
    {
        _currentBannerIndex = param.index;
        for (int i = 0; i < _bannerCarouselList.Count; i++)
            _bannerCarouselList[i].SetActive(i == _currentBannerIndex);
    }

    // The base's reset on disabling does not run for banners: their cells stay, only the downloads stop.
    protected override void OnDisabled()
    {
        foreach (var task in _bannerLoadCors)
            task.Stop();
        _bannerLoadCors.Clear();
        RestParams();
    }
}

/// <summary>One banner of the row: its picture, and what a tap on it does.</summary>
public sealed class Banner : ZunaButtonBase
{
    [Filled] public Picture _texture = null!;

    public override bool isPressChangeColor => false;

    public void SetParam(int index, Texture? texture, int imageWidth, int imageHeight, Action<int>? onClick)
    {
        _texture.Texture = texture;
        _texture.SetSize(imageWidth, imageHeight);
        if (onClick != null)
            this.onClick = () => onClick(index);
    }
}
