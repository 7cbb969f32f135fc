using Halden;
using Home.CardDetail;
using Network;
using Zuna.Api;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Profile;

/// <summary>
/// What the two profiles share: one profile request, the favourite keeper as a 3D model with the way to the observer, the header of
/// the favourite's intimacy, the window of level, grade, name, deck and message, and a deck card's detail.
/// </summary>
public abstract partial class ProfileDisplayBase : HomeDisplayBase
{
    public static readonly Vector3 CAMERA_POSITION = new(0, 0.8f, 4.2f);
    public static readonly Vector3 CAMERA_ROTATION = new(0, -180, 0);
    public const float CAMERA_FIELD_OF_VIEW = 30;
    const GameCameraController.RenderingType RENDERING = GameCameraController.RenderingType.OPAQUE;

    [Filled] public ObserverMode observerMode = null!;
    [Filled] public Widget observerOnWidget = null!;

    /// <summary>The profile fetched in this visit; null when the fetch gave nothing.</summary>
    public ProfileInfo? profileInfo;

    /// <summary>The keeper's model in the character pool, -1 when this visit made none.</summary>
    public int modelIndex = -1;

    public CharacterModelController? characterModel;

    /// <summary>The painted backdrop standing in the scene behind the keeper, made with her placing and gone when the profile leaves.</summary>
    SceneObject? _backdrop;

    // How far behind the keeper the backdrop stands, and how much wider and taller than the view it is, so no edge shows.
    const float BACKDROP_DEPTH = 3;
    const float BACKDROP_MARGIN = 1.1f;

    bool _fetchSucceeded;

    public ObserverMode.ObserverState ProfileViewState => observerMode.CurrentObserverState;

    protected abstract void _InitializeDisplaySetting();

    /// <summary>Whose profile to fetch; null when the display cannot tell, and has sent the player back to the title.</summary>
    protected abstract ProfileParams? _TryGetRequiredParam();

    protected abstract void OnObserverMode();

    /// <summary>Whether the profile is the player's own.</summary>
    protected abstract bool IsMyProfile { get; }

    protected abstract IProfileContainer Container { get; }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        yield return base.OnHomeEnableStartCoroutine();
        SetActive(true);
        if (_TryGetRequiredParam() is not { } profileParams)
            yield break;
        yield return StartRoutine(_FetchUserProfileApi(profileParams));
        if (!_fetchSucceeded)
            yield break;
        if (profileInfo == null)
        {
            EngineLog.Error("ProfileInfo update fail!!");
            yield break;
        }
        yield return StartRoutine(InitializeObserverMode(IsMyProfile, profileInfo.favorite.characterId, OnObserverMode));
        InitializeContainer(profileInfo);
        InitializeCamera();
        _InitializeDisplaySetting();
    }

    protected override void OnHomeDisableComplete() => Reset();

    /// <summary>The header and the window from the profile, a deck card leading to its detail.</summary>
    void InitializeContainer(ProfileInfo info)
    {
        Container.RegisterOnChageToCardDetail(OnChageToCardDetail);
        Container.Initialize(info);
    }

    /// <summary>The one profile request; a failure has been told by the transport and leads back to the title.</summary>
    public IEnumerator _FetchUserProfileApi(ProfileParams profileParams)
    {
        var connection = new ProfileGetConnection(profileParams.userId, dto => _ValidationAndUpdateInfo(dto, profileParams));
        yield return connection;
        _fetchSucceeded = connection.IsSuccess;
        if (!_fetchSucceeded)
            ZunaErrorUtility.ReturnToTitleScene(null);
    }

    public bool _ValidationAndUpdateInfo(ProfileGetResponseDto? dto, ProfileParams profileParams)
    {
        if (dto == null)
        {
            profileInfo = null;
            return false;
        }
        profileInfo = new ProfileInfo(dto, profileParams);
        return true;
    }

    public void _UpdateProfileInfo(ProfileInfo info) => profileInfo = info;

    public void UpdateFooter(bool useFooter) => enableFooter = useFooter;

    /// <summary>
    /// The favourite's model at the origin, handed to the observer with its button, in its standing motion and without its shadow.
    /// A model that cannot be made or loaded leaves the screen without model and button.
    /// </summary>
    public IEnumerator InitializeObserverMode(bool isMyProfile, string? favoriteCharacterId, Action onObserver)
    {
        if (string.IsNullOrEmpty(favoriteCharacterId))
        {
            EngineLog.Error($"not found FavoriteCharacterId : {favoriteCharacterId}");
            yield break;
        }
        modelIndex = -1;
        int loaded = -1;
        bool done = false;
        void OnLoaded(int index)
        {
            loaded = index;
            done = true;
        }
        // The player's own keeper wears the player's dresses; another's wears what they dressed her in, and without any dress there
        // is no model.
        if (isMyProfile)
            modelIndex = manager.CreateCharacterModel(favoriteCharacterId, OnLoaded);
        else if (profileInfo?.favorite.dresses is { Count: > 0 } dresses)
            modelIndex = manager.CreateCharacterModel(favoriteCharacterId, dresses, null, OnLoaded);
        if (modelIndex < 0)
            yield break;
        while (!done)
            yield return null;
        if (loaded != modelIndex || CharacterManager.Instance.GetCharacterModel(modelIndex) is not { } model)
            yield break;
        characterModel = model;
        model.SetModelActive(true);
        model.Placement.Position = Vector3.Zero;
        model.Placement.Rotation = Quaternion.Identity;
        CreateBackdrop();
        observerMode.SetObserverModel(new ObserverMode.ObserverModelInfo(modelIndex, favoriteCharacterId, RENDERING));
        observerMode.CreateObserverOnButton(observerOnWidget, onObserver, null);
        observerMode.ShowNormalModeUI();
        yield return StartRoutine(observerMode.PlayMotionCoroutine(0));
        model.SetShadowActive(false);
    }

    /// <summary>
    /// The profile's painted backdrop as an upright quad behind the keeper, turned to the camera and filling its view at that depth.
    /// </summary>
    void CreateBackdrop()
    {
        DestroyBackdrop();
        var distance = CAMERA_POSITION.Z + BACKDROP_DEPTH;
        var screen = ScreenManager.ScreenSize;
        var aspect = screen.Y > 0 ? screen.X / screen.Y : 16f / 9f;
        var height = 2 * distance * MathF.Tan(CAMERA_FIELD_OF_VIEW / 2 * MathF.PI / 180) * BACKDROP_MARGIN;
        _backdrop = new SceneObject("ProfileBackdrop") { Layer = LayerDefine.Main };
        _backdrop.Placement.Position = new Vector3(0, CAMERA_POSITION.Y, -BACKDROP_DEPTH);
        _backdrop.Placement.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var renderer = _backdrop.Add<MeshRenderer>();
        renderer.Mesh = Meshes.Quad(height * aspect, height);
        renderer.Material = new Material(Shader.Find("Unlit/Texture")) { MainTexture = Texture.Black, Queue = Queues.Background };
        renderer.IsEnabled = false;
        _backdrop.Add<AssetLoader>().LoadMainAsset<Texture>(
            HomeBackgroundController.Get2DBackgroundName(HomeSceneManager.BackgroundType.PROFILE),
            (success, picture) =>
            {
                if (!success || picture == null || renderer.Material is not { } material)
                {
                    EngineLog.Error("Profile backdrop load error.");
                    return;
                }
                material.MainTexture = picture;
                renderer.IsEnabled = true;
            });
    }

    void DestroyBackdrop()
    {
        if (_backdrop == null)
            return;
        if (_backdrop.Get<MeshRenderer>() is { } renderer)
        {
            Life.Destroy(renderer.Mesh);
            Life.Destroy(renderer.Material);
        }
        Life.Destroy(_backdrop);
        _backdrop = null;
    }

    /// <summary>
    /// The profile's camera: field of view 30 from (0, 0.8, 4.2), turned to face the keeper, over a black clear that the backdrop
    /// behind her covers.
    /// </summary>
    public void InitializeCamera()
    {
        if (!GameCameraController.HasInstance)
            return;
        var camera = GameCameraController.Instance;
        camera.StopAnimationClip(true);
        camera.SetCharacterRenderingMode(RENDERING);
        camera.SetFOV(CAMERA_FIELD_OF_VIEW);
        camera.basePosition = CAMERA_POSITION;
        camera.baseRotationEulerAngles = CAMERA_ROTATION;
    }

    /// <summary>A deck card's detail: another's card as a friend's, the player's own as theirs, and back here with this parameter.</summary>
    public void OnChageToCardDetail(UserCardInfo card)
    {
        var module = manager.currentState == State.OTHER_PROFILE
            ? CardDetailModuleParameter.CreateFriendCardParam(card)
            : CardDetailModuleParameter.CreateUserCardParam(card);
        var pass = new Card.ToCardDetailParameter(module) { returnParam = Parameter?.parameter as ToProfileParameter };
        manager.SwitchDisplayBlack(State.CARD_DETAIL, pass);
    }

    /// <summary>The observer off, the backdrop gone, the model gone from this visit's hands, the footer back and the model's shadow again.</summary>
    public void Reset()
    {
        observerMode.Reset();
        DestroyBackdrop();
        if (characterModel != null)
            characterModel.SetShadowActive(true);
        enableFooter = true;
    }

    protected void ShowChrome(bool show)
    {
        if (manager.ui is not { } ui)
            return;
        ui.SetHeaderActive(show);
        ui.SetFooterActive(show);
        ui.SetMenuActive(show);
        ui.SetTitleActive(show);
    }
}

/// <summary>The header and the window of a profile, as the display drives them.</summary>
public interface IProfileContainer
{
    void Initialize(ProfileInfo profileInfo);

    void ShowWindow();

    void HideWindow();

    void RegisterOnChageToCardDetail(Action<UserCardInfo> action);
}
