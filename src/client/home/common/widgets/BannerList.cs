using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// A strip of banner pictures loaded from addresses, one page a screen width apart, with page dots under it and arrows beside it. The
/// owner pages through it with the arrows; the strip lays the pages out, moves to one and shows the arrows that lead somewhere.
/// </summary>
public sealed class BannerList : ComponentExtend
{
    public const float ARROW_MARGIN = 20.0f;
    public const float CONTENT_MARGIN = 12.0f;

    [Filled] public CarouselList _iconList = null!;
    public int size;
    [Filled] public ZunaButtonBase _leftBannerBtn = null!;
    [Filled] public ZunaButtonBase _rightBannerBtn = null!;
    [Filled] public ArrowAnimation _arrowAnim = null!;
    [Filled] public SceneObject _bannerBox = null!;
    [Filled] public Template _bnrPrefab = null!;
    Dictionary<int, float> _bannerPos = [];
    List<BannerListItem> _bannerList = [];

    public Action? leftArrowAction { set => _leftBannerBtn.onClick = value; }

    public Action? rightArrowAction { set => _rightBannerBtn.onClick = value; }

    public IReadOnlyList<BannerListItem> banners => _bannerList;

    /// <summary>Lays the pages out afresh, one for each path: the pages of an earlier call go, with their pictures.</summary>
    public void SetGachaBanner(List<string> bannerpaths, float screenSizeX)
    {
        foreach (var old in _bannerList)
        {
            if (old.IsAlive)
                Life.Destroy(old.Owner);
        }
        size = bannerpaths.Count;
        _iconList.ClearIcons();
        _iconList.CreateIcons(size);
        _bannerPos = [];
        _bannerList = [];
        for (int i = 0; i < bannerpaths.Count; i++)
        {
            float pos = i * screenSizeX;
            var banner = BannerListItem.Create(_bannerBox, _bnrPrefab);
            banner.SetBannerParam(i, bannerpaths[i]);
            banner.SetHorizonalAnchor(_bannerBox.Placement, pos);
            _bannerPos[i] = -pos;
            _bannerList.Add(banner);
        }
    }

    /// <summary>Starts the arrows' nudge just inside the screen's edges.</summary>
    public void SetArrowAnim(float screenHalfSizeX)
    {
        int arrowWidth = _rightBannerBtn.widget?.Width ?? 0;
        _arrowAnim.SetStartPosition(screenHalfSizeX - arrowWidth / 2 - ARROW_MARGIN);
    }

    public void StartArrowAnim() => _arrowAnim.StartAnimation();

    public void KillArrowAnim() => _arrowAnim.KillAnimation();

    /// <summary>Shows a page, sliding there with <paramref name="anim"/>; a page outside the strip moves nothing but still sets the dots and arrows.</summary>
    public void SetIndex(int curentIndex, bool anim)
    {
        _iconList.SetIndex(curentIndex);
        if (_bannerPos.TryGetValue(curentIndex, out float x))
        {
            if (anim)
                _bannerBox.Placement.TweenLocalX(x, ZunaCommonAnimation.SHORT_DURATION).Eased(ZunaCommonAnimation.MOVE_EASE).For(_bannerBox).Play();
            else
            {
                var position = _bannerBox.Placement.LocalPosition;
                _bannerBox.Placement.LocalPosition = position with { X = x };
            }
        }
        _leftBannerBtn.Owner.Active = curentIndex > 0;
        _rightBannerBtn.Owner.Active = curentIndex < size - 1;
    }

    /// <summary>The strip, its dots under it and the two arrows, for a display of the given width.</summary>
    internal static BannerList Build(int width, int height, string name = "BannerList")
    {
        var root = Box(width, height + 40, name);
        // The box is one banner wide and centred, since its pages hang from its left edge: a box of the whole width would stand each
        // page against the screen's left edge, with the rest of the width empty on its right.
        var box = Box(BannerListItem.BANNER_CELL_WIDTH, height, "BannerBox");
        var dots = CarouselList.Build();
        // The arrows stand 20 in from the screen's edges, over the banner's rim: each is a button plate of its own, so that it reads
        // as a control laid on the frame rather than an arrow cut by the frame's edge.
        var left = IconButton("back", ButtonStyle.Utility, ButtonSize.Normal, "LeftArrow");
        var right = IconButton("next", ButtonStyle.Utility, ButtonSize.Normal, "RightArrow");
        var anim = root.Owner.Attach(new ArrowAnimation { moveLeftArrow = left.Owner.Add<ZunaButtonBase>(), moveRightArrow = right.Owner.Add<ZunaButtonBase>() });
        root.Holding(box.At(0, 20), dots.Owner.Get<Widget>()!.At(0, -height / 2f), left.At(-width / 2f + 40, 20), right.At(width / 2f - 40, 20));
        return root.Owner.Attach(new BannerList
        {
            _iconList = dots,
            _leftBannerBtn = anim.moveLeftArrow,
            _rightBannerBtn = anim.moveRightArrow,
            _arrowAnim = anim,
            _bannerBox = box.Owner,
            _bnrPrefab = Templates.Find(BannerListItem.PREFAB_PATH),
        });
    }
}

/// <summary>One page of the banner strip: a framed picture loaded from its address, which it owns and frees.</summary>
public sealed class BannerListItem : ZunaButtonBase
{
    public const string PREFAB_PATH = "Prefabs/Parts/BannerListItem";
    public const int BANNER_CELL_WIDTH = 568;
    const int BannerHeight = 240;

    [Filled] public Widget _cWidget = null!;
    [Filled] public Picture _bnrImage = null!;
    Texture? _texture2D;
    public string GachaSeriesId = "";
    public int index;
    public Action<BannerListItem>? ClickAction;

    public static int ContentWidth => BANNER_CELL_WIDTH;

    public Texture? texture => _texture2D;

    public static BannerListItem Create(SceneObject parent, Template template)
    {
        var go = template.BuildDormant();
        go.SetLayerDeep(parent.Layer);
        return go.Wake(parent.Placement).Get<BannerListItem>()!;
    }

    /// <summary>Loads the picture; a failed load still shows the blank texture that it made.</summary>
    public void SetBannerParam(int index, string bnrPath)
    {
        this.index = index;
        StartRoutine(ZunaBannerUtility.LoadImage(bnrPath, (picture, _) =>
        {
            _texture2D = picture;
            _bnrImage.Texture = picture;
        }));
    }

    /// <summary>Hangs the frame from the left edge of the strip at <paramref name="pos"/>, one banner wide.</summary>
    public void SetHorizonalAnchor(Placement transform, float pos)
    {
        _cWidget.LeftAnchor.Set(transform, 0, (int)pos);
        _cWidget.RightAnchor.Set(transform, 0, (int)pos + BANNER_CELL_WIDTH);
        _cWidget.UpdateAnchors();
    }

    public void _BannerClickAction() => ClickAction?.Invoke(this);

    protected override void DestroyContent()
    {
        base.DestroyContent();
        if (_texture2D != null)
            Life.DestroyNow(_texture2D);
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(BannerListItem c)
    {
        var frame = c._cWidget = Well(Surface.Paper, BANNER_CELL_WIDTH, BannerHeight, "BannerListItem");
        frame.Owner.Add<HitBox>().FollowsWidget = true;
        c._bnrImage = Make("Picture", new Picture { Width = BANNER_CELL_WIDTH - 8, Height = BannerHeight - 8 });
        c._bnrImage.AnchorTo(frame.Placement, 4, 4, -4, -4);
        c.onClick = c._BannerClickAction;
        return frame.Holding(c._bnrImage).Owner;
    }
}
