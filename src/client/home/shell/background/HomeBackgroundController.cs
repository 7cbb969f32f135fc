using Halden;
using Type = Home.HomeSceneManager.BackgroundType;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>
/// What lies behind every home display: the 3D view of the game camera, a flat picture, or the full-screen canvas, which shows a
/// picture or the device camera's image. Each switch hands it the next display's background type.
/// </summary>
public sealed partial class HomeBackgroundController : ComponentExtend
{
    public const string DEFAULT_2D_BACKGROUND = "img_bg_ui-setting";
    const int PANEL_DEPTH = -100;

    enum Treatment { Stage, Flat, FlatWithoutStage, Canvas, ViewOnly, Nothing }

    /// <summary>The displays for which the main camera runs.</summary>
    public static readonly IReadOnlyList<State> ENABLE_3DCAMERA_DISPLAY =
    [
        State.MY_PAGE, State.MYPAGE_VR, State.MY_PROFILE, State.OTHER_PROFILE, State.QUEST_RESULT, State.ARENA_RESULT, State.TRAINING_TOP,
        State.GACHA, State.GACHA_ANIMATION, State.CHARACTER, State.CHARACTER_DETAIL, State.STORY_VIEW, State.TUTORIAL, State.ATTACK_SP,
    ];

    // The picture of each type that shows one; every other type shows the default.
    static readonly IReadOnlyDictionary<Type, string> Pictures = new Dictionary<Type, string>
    {
        [Type.QUEST] = "img_bg_ui-quest", [Type.CARD] = "img_bg_ui-member", [Type.GACHA] = "img_bg_ui-gacha", [Type.SHOP] = "img_bg_ui-shop",
        [Type.STORY] = "img_bg_ui-story", [Type.PLAYBACK] = DEFAULT_2D_BACKGROUND, [Type.CHARATOP] = "img_bg_ui-charatop",
        [Type.CHARALIST] = "img_bg_ui-charalist", [Type.GACHAARENA] = "img_bg_ui-gachaarena", [Type.LOGINBONUS] = DEFAULT_2D_BACKGROUND,
        [Type.MISSION] = DEFAULT_2D_BACKGROUND, [Type.FRIEND] = DEFAULT_2D_BACKGROUND, [Type.ARENA] = "img_bg_ui-arena",
        [Type.ABILITY] = "img_bg_ui-ability", [Type.DRESS] = "img_bg_ui-dress", [Type.FAVORITE] = "img_bg_ui-favorite",
        [Type.PROFILE] = "img_bg_ui-profile", [Type.EXCHANGE] = "img_bg_ui-exchange", [Type.TOWER] = "img_bg_ui-tower",
        [Type.END_CONTENT_TOP] = DEFAULT_2D_BACKGROUND, [Type.VR_KARAOKE_SELECT] = "img_bg_ui-karaoke", [Type.BBTOWER] = "img_bg_ui-bbtower",
        [Type.ARENA_NEW] = "img_bg_ui-arena1", [Type.COLOSSEUM] = "img_bg_ui-arena2", [Type.PREMIUM_GIFT] = "img_bg_premiumgift_01",
    };

    public HomeSceneManager? _manager;
    [Filled] public Picture _background3d = null!;
    [Filled] public Picture _background2d = null!;
    [Filled] public Template _backgroundCanvasPrefab = null!;
    HomeBackgroundCanvas? _canvasMade;
    [Filled] public Panel panel = null!;
    bool _changed = true;
    Type _currentType = Type.HOME3D;
    AssetLoader? _backgroundLoader, _subBackgroundLoader;
    bool _isUsingSubBackground;

    /// <summary>Whether the last picture load ended with the picture on show.</summary>
    public bool isBackgroundLoaded { get; private set; }

    /// <summary>Whether a picture asked for by <see cref="SetTexture2D"/> is still on its way, the black standing in for it.</summary>
    public bool isBackgroundLoading { get; private set; }

    /// <summary>The type last applied.</summary>
    public Type currentType => _currentType;

    /// <summary>The name of the picture last asked for, on whichever loader shows it.</summary>
    public string currentPicture => (_isUsingSubBackground ? _subBackgroundLoader : _backgroundLoader)?.assetName ?? "";

    protected override void OnCreated() => panel.Depth = PANEL_DEPTH;

    protected override void OnFirstFrame()
    {
        _manager ??= Owner.GetInParents<HomeSceneManager>();
        Update2DTextureSize();
        _ = _backgroundCanvas;
    }

    /// <summary>
    /// The canvas, made once from its template behind the two textures, hidden. The background makes it when it starts; a screen that
    /// reaches the canvas earlier, in the frame that builds the home, has it made then.
    /// </summary>
    public HomeBackgroundCanvas _backgroundCanvas
    {
        get
        {
            if (_canvasMade == null)
            {
                _canvasMade = _backgroundCanvasPrefab.Instantiate<HomeBackgroundCanvas>(Placement);
                _canvasMade.Placement.SiblingIndex = 0;
                _canvasMade.Owner.SetLayerDeep(Owner.Layer);
                _canvasMade.Owner.Active = false;
            }
            return _canvasMade;
        }
    }

    /// <summary>The picture of a type; the default for every type that has none of its own.</summary>
    public static string Get2DBackgroundName(Type type) => Pictures.TryGetValue(type, out var name) ? name : DEFAULT_2D_BACKGROUND;

    static Treatment TreatmentOf(Type type) => type switch
    {
        Type.HOME3D => Treatment.Stage,
        Type.GACHA or Type.CHARATOP => Treatment.FlatWithoutStage,
        Type.DRESS or Type.PROFILE => Treatment.Canvas,
        Type.GACHAANIME or Type.ATTACK_SP => Treatment.ViewOnly,
        Type.SCRIPT_PLAYER or Type.BLANK => Treatment.Nothing,
        _ => Treatment.Flat,
    };

    /// <summary>The main camera runs exactly for the displays that show 3D.</summary>
    public void OnChangeDisplay(State next)
    {
        if (GameCameraController.HasInstance)
            GameCameraController.Instance.EnableMainCamera(ENABLE_3DCAMERA_DISPLAY.Contains(next));
    }

    /// <summary>Applies a type; the same type again changes nothing unless a screen changed the textures meanwhile or it is forced.</summary>
    public void ChangeBackGround(Type type, bool force)
    {
        if (type == _currentType && !_changed && !force)
            return;
        _currentType = type;
        // Only the home's own 3D view shows its room; the views over other stages, such as a story's, hide it.
        var treatment = TreatmentOf(type);
        if (treatment != Treatment.Flat)
            Set3DStageActive(treatment == Treatment.Stage);
        switch (treatment)
        {
            case Treatment.Stage:
                Show(view: true, flat: false, canvas: false);
                break;
            case Treatment.FlatWithoutStage:
                Change2DTexture("");
                Show(view: false, flat: true, canvas: false);
                break;
            case Treatment.Canvas:
                UseMultiTexture(true);
                Change2DTexture("");
                break;
            case Treatment.ViewOnly:
                Show(view: true, flat: false, canvas: false);
                break;
            case Treatment.Nothing:
                Show(view: false, flat: false, canvas: false);
                break;
            default:
                Show(view: false, flat: true, canvas: false);
                Change2DTexture("");
                break;
        }
        _changed = false;
    }

    /// <summary>Applies the type of the display on show again, forced.</summary>
    public void Revert()
    {
        if (_manager?.GetDisplay() is { } display)
            ChangeBackGround(display.backgroundType, true);
    }

    public void Change3DTexture()
    {
        Show(view: true, flat: false, canvas: false);
        _changed = true;
    }

    /// <summary>The 3D view, without the room's stage, with the canvas behind it or with the flat picture.</summary>
    public void UseMultiTexture(bool canvas)
    {
        Set3DStageActive(false);
        Show(view: true, flat: !canvas, canvas: canvas);
        _changed = true;
    }

    public void Change2DTexture(string texName)
    {
        SetTexture2D(string.IsNullOrEmpty(texName) ? Get2DBackgroundName(_currentType) : texName);
        _changed = true;
    }

    /// <summary>
    /// Shows or hides the 3D view. It is a change of the textures like any other, so the next display of the same type puts its own
    /// back: a screen that leaves the view on would else keep its last frame, frozen once the camera stops, over that display's picture.
    /// </summary>
    public void Set3DTextureActive(bool active)
    {
        _background3d.IsEnabled = active;
        _changed = true;
    }

    /// <summary>
    /// Loads a picture behind black; false, with nothing loaded, for an empty name or for the picture already on show.
    /// </summary>
    public bool SetTexture2D(string texName)
    {
        _backgroundLoader ??= Owner.Add<AssetLoader>();
        if (string.IsNullOrEmpty(texName) || (_backgroundLoader.assetName == texName && !_isUsingSubBackground))
            return false;
        isBackgroundLoaded = false;
        isBackgroundLoading = true;
        _background2d.Texture = Texture.Black;
        _backgroundCanvas.SetTexture(Texture.Black);
        _backgroundLoader.LoadMainAsset<Texture>(texName, OnPictureLoaded);
        _isUsingSubBackground = false;
        return true;
    }

    /// <summary>Changes the picture with no black frame between: the new one loads on the other loader and takes over when it arrives.</summary>
    public bool SetTexture2DWithoutBlack(string texName, Action<bool>? callback)
    {
        if (string.IsNullOrEmpty(texName))
            return false;
        AssetLoader loader;
        if (_isUsingSubBackground)
            (loader, _isUsingSubBackground) = (_backgroundLoader ??= Owner.Add<AssetLoader>(), false);
        else
            (loader, _isUsingSubBackground) = (_subBackgroundLoader ??= Owner.Add<AssetLoader>(), true);
        loader.LoadMainAsset<Texture>(texName, (success, picture) =>
        {
            StartRoutine(CanvasStep());
            OnPictureLoaded(success, picture);
            callback?.Invoke(success);
        });
        return true;
    }

    /// <summary>Ends the double buffering of the pictures and of the stages.</summary>
    public void ResetSubTexture()
    {
        if (_subBackgroundLoader != null)
            Life.Destroy(_subBackgroundLoader);
        _subBackgroundLoader = null;
        _isUsingSubStage = false;
        if (_subStageController != null)
            Life.Destroy(_subStageController.Owner);
        _subStageController = null;
    }

    /// <summary>Lets the pictures behind show where the game camera drew nothing, or covers them with its view.</summary>
    public void SetTransparent(bool transparent)
    {
        var shader = Shader.Find(transparent ? "Unlit/Transparent" : "Unlit/Texture");
        if (GameCameraController.HasInstance)
        {
            GameCameraController.Instance.SetCharacterRenderingMode(
                transparent ? GameCameraController.RenderingType.TRANSPARENT : GameCameraController.RenderingType.OPAQUE);
        }
        if (shader != null)
            _background3d.Shader = shader;
    }

    /// <summary>The width and height of the flat picture; none while it has no texture.</summary>
    public Vector2 Get2DTextureSize() => _background2d.Texture == null ? Vector2.Zero : new(_background2d.Width, _background2d.Height);

    public void Update2DTextureSize() => _background2d.Height = (int)ScreenManager.ScreenSize.Y + 2;

    void OnPictureLoaded(bool success, Texture? picture)
    {
        isBackgroundLoading = false;
        if (success && picture != null)
        {
            if (_backgroundCanvas.Owner.Active && _backgroundCanvas.IsEnabled)
                _backgroundCanvas.SetTexture(picture);
            else
                _background2d.Texture = picture;
            isBackgroundLoaded = true;
            return;
        }
        EngineLog.Error("Load Error.");
        isBackgroundLoaded = false;
    }

    IEnumerator CanvasStep()
    {
        _backgroundCanvas.Owner.Active = true;
        yield return null;
        Set3DStageActive(false);
        Show(view: true, flat: false, canvas: true);
    }

    void Show(bool view, bool flat, bool canvas)
    {
        _background3d.IsEnabled = view;
        _background2d.IsEnabled = flat;
        _backgroundCanvas.Owner.Active = canvas;
    }
}
