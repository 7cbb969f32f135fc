/*
 * Fills and moves the panel that presents one series from the lottery model. PreLoadBannerImage
 * caches textures by path and SetGachaInfo only looks them up, so the preload has to come first.
 * To change series a caller runs CloseContent, refills the panel in its callback, then runs
 * OpenContent with the same type. The panel owns its cached textures and destroys them in
 * ClearBanners, which runs before each preload and when the component is destroyed. Layout builds
 * the widgets that the other methods use.
 */
using Halden;
using Theme;
using static Theme.Kit;

namespace Home.Gacha;

/// <summary>
/// The panel of one medal series: its words, its picture, the single and the set draw and the medals held. It keeps the series'
/// pictures, loaded once a visit, and slides out and in between series.
/// </summary>
public sealed class ArenaContentView : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Gacha/ArenaContentView";
    public static readonly Vector3 CONTENT_RESET_POSITION = new(0, 24, 0);
    public const int Width = 600, Height = 620;
    /// <summary>
    /// Whole-number arithmetic from left to right: 552 * 300 = 165600, and / 640 gives 258 with the
    /// rest cut off. Dividing 300 by 640 first would give 0.
    /// </summary>
    const int BannerWidth = 552, BannerHeight = BannerWidth * 300 / 640;

    /// <summary>
    /// Named for the way the content travels: SWIPE_LEFT sends the old series out to the left and
    /// brings the new one in from the right.
    /// </summary>
    public enum AnimationType { IMMIDIATE = 0, SWIPE_LEFT = 1, SWIPE_RIGHT = 2 }

    [Filled] public Widget _widget = null!;
    [Filled] public Label _description = null!;
    [Filled] public GachaFireButton _onceButton = null!;
    [Filled] public GachaFireButton _setButton = null!;
    /// <summary>The label of the display's rates button, which names the series.</summary>
    public Label? _rewardListLabel;
    [Filled] public PossessionBox _possessionBox = null!;
    [Filled] public Picture _bannerTexture = null!;
    /// <summary>
    /// Waits here while the closing slide runs; _CloseAnimation takes it out and calls it once.
    /// </summary>
    Action? _onCloseContentFinished;
    Vector3 _contentHideRight;
    Vector3 _contentHideLeft;
    /// <summary>
    /// Keyed by image path. Textures in here belong to this panel, and ClearBanners has to destroy
    /// them before the entries are dropped.
    /// </summary>
    readonly Dictionary<string, Texture> _bannerList = [];

    protected override void OnCreated()
    {
        var screen = ScreenManager.ScreenSize;
        _contentHideLeft = new Vector3(-screen.X, 0, 0);
        _contentHideRight = new Vector3(screen.X, 0, 0);
    }

    protected override void OnDestroyed() => ClearBanners();

    /// <summary>Loads the picture of every medal series in turn; one that fails is logged and the panel keeps what it showed.</summary>
    public IEnumerator PreLoadBannerImage(GachaDataHelper gachaData)
    {
        ClearBanners();
        foreach (var path in gachaData.GetArenaImageBannerList())
        {
            // Series that share a path load it once; an empty path has nothing to load.
            if (string.IsNullOrEmpty(path) || _bannerList.ContainsKey(path))
                continue;
            yield return StartRoutine(ZunaBannerUtility.LoadImage(path, (texture, success) =>
            {
                if (success)
                    _bannerList[path] = texture;
                else
                {
                    EngineLog.Error("Arena image banner not found. " + path);
                    // A failed texture does not enter the dictionary, so ClearBanners would not
                    // reach it; it is destroyed here instead.
                    Life.DestroyNow(texture);
                }
            }));
        }
    }

    public void ClearBanners()
    {
        foreach (var texture in _bannerList.Values)
            Life.DestroyNow(texture);
        _bannerList.Clear();
        // The picture may still point at a texture just destroyed, so the reference goes too.
        _bannerTexture.Texture = null;
    }

    /// <summary>
    /// Reads the selected series from the model, so the index has to be moved before this is
    /// called. Nothing in it waits; it is a coroutine only in form.
    /// </summary>
    public IEnumerator SetGachaInfo(GachaDataHelper gachaData)
    {
        if (gachaData.SelectedGachaInfo is not { } series)
            yield break;
        _description.Text = series.description;
        _rewardListLabel?.Text = Localize.Get("gacha_arena.detail_btn.label", series.name);
        var status = gachaData.GetArenaGachaStatus(series.gachaSeriesId);
        if (status?.banner == null)
        {
            EngineLog.Error("GachaStatus(banner) not found." + series.gachaSeriesId);
            yield break;
        }
        if (status.imageBanner?.imagePath is { } path && _bannerList.TryGetValue(path, out var texture))
            _bannerTexture.Texture = texture;
        // Slot 0 feeds the single button and slot 1 the set button; further slots are not shown.
        // With one slot the set button is hidden.
        if (status.gachas.Count > 1)
        {
            _setButton.SetActive(true);
            _setButton.SetGachaButtonInfo(status.gachas[1]);
        }
        else
            _setButton.SetActive(false);
        if (status.gachas.Count > 0)
            _onceButton.SetGachaButtonInfo(status.gachas[0]);
        // With no slots FirstOrDefault gives null, and the box is handed null consumptions rather
        // than an index error.
        _possessionBox.SetPossesionInfo(series.gachaType, status.gachas.FirstOrDefault()?.consumptions);
    }

    /// <summary>
    /// Puts the panel back at full alpha and at its resting place, whatever point a slide had
    /// reached.
    /// </summary>
    public void ResetAnimation()
    {
        _widget.Alpha = 1;
        _widget.Placement.LocalPosition = CONTENT_RESET_POSITION;
    }

    /// <summary>The next series comes in from the right, the previous one from the left.</summary>
    public void OpenContent(AnimationType type) => StartRoutine(_OpenAnimation(type));

    public void CloseContent(AnimationType type, Action? callback)
    {
        // Stored before the routine starts, because an IMMIDIATE close reads the field without any
        // wait.
        _onCloseContentFinished = callback;
        StartRoutine(_CloseAnimation(type));
    }

    IEnumerator _OpenAnimation(AnimationType type)
    {
        _widget.Placement.LocalPosition = Vector3.Zero;
        if (type == AnimationType.IMMIDIATE)
            yield break;
        // On a screen 640 wide, SWIPE_LEFT closes towards x = -640 and opens from x = 640;
        // SWIPE_RIGHT mirrors both.
        yield return ZunaCommonAnimation.CommonTransition.SpecifiedSlideIn(_widget, type == AnimationType.SWIPE_LEFT ? _contentHideRight : _contentHideLeft).Play();
    }

    IEnumerator _CloseAnimation(AnimationType type)
    {
        if (type != AnimationType.IMMIDIATE)
            yield return ZunaCommonAnimation.CommonTransition.SpecifiedSlideOut(_widget, type == AnimationType.SWIPE_LEFT ? _contentHideLeft : _contentHideRight).Play();
        var done = _onCloseContentFinished;
        // Cleared before the call, so that a callback which starts another close does not have its
        // new callback wiped afterwards.
        _onCloseContentFinished = null;
        done?.Invoke();
    }

    /// <summary>
    /// Stacks the parts downwards from top = 310. The banner frame is centred at 310 - 129 - 8 =
    /// 173 and the words at 310 - 258 - 16 - 60 = -24. The buttons' upper edge lies at 310 - 258 -
    /// 16 - 120 - 50 = -134, and half a button's height is taken off for their centre. Changing the
    /// banner's height therefore moves everything below it.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ArenaContentView c)
    {
        var root = c._widget = Box(Width, Height, "ArenaContentView");
        float top = Height / 2f;
        var frame = Well(Surface.Night, BannerWidth + 8, BannerHeight + 8, "BannerFrame");
        c._bannerTexture = Make("BannerTexture", new Picture { Width = BannerWidth, Height = BannerHeight });
        frame.Holding(c._bannerTexture);
        var words = Panel(Surface.Paper, Width, 120, "Description");
        c._description = Text(TextStyle.Body, "", Width - 48, lines: 3, name: "DescriptionLabel");
        words.Holding(c._description);
        c._onceButton = StackedBlock.Part<GachaFireButton>(GachaFireButton.PREFAB_PATH, root.Placement);
        c._setButton = StackedBlock.Part<GachaFireButton>(GachaFireButton.PREFAB_PATH, root.Placement);
        float buttonsY = top - BannerHeight - 16 - 120 - 50 - GachaFireButton.Height / 2f;
        c._onceButton.Placement.LocalPosition = new Vector3(-GachaFireButton.Width / 2f - Space.M / 2f, buttonsY, 0);
        c._setButton.Placement.LocalPosition = new Vector3(GachaFireButton.Width / 2f + Space.M / 2f, buttonsY, 0);
        c._possessionBox = StackedBlock.Part<PossessionBox>(PossessionBox.PREFAB_PATH, root.Placement);
        c._possessionBox.Placement.LocalPosition = new Vector3(0, buttonsY - GachaFireButton.Height / 2f - 38, 0);
        return root.Holding(frame.At(0, top - BannerHeight / 2f - 8), words.At(0, top - BannerHeight - 16 - 60)).Owner;
    }
}
