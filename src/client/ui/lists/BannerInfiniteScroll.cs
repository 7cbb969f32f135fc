using Lumivane.Engine.Rendering;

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
