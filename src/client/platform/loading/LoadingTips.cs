using GameEnum;
using Halden;
using Network;

namespace Loading;

/// <summary>
/// The cover over a change of scene: a tip of the tips table (a hint, a comic or an illustration) over a night backdrop, or a still
/// of the last frame. A tap shows another tip, only hints while the download gauge is up.
/// </summary>
[ShowsPuppet(BACKGROUND_SPINE_PATH, BACKGROUND_ANIMATION_NAME)]
public sealed partial class LoadingTips : ComponentExtend
{
    /// <summary>The screen height that the backdrop was drawn for.</summary>
    public const float BASE_HEIGHT = 1136;

    /// <summary>The backdrop's skeleton, built in, as the first change of scene comes before any download.</summary>
    public const string BACKGROUND_SPINE_PATH = "Prefabs/Spine/loading_background";

    /// <summary>The backdrop's one animation, which loops from the moment the cover first shows.</summary>
    public const string BACKGROUND_ANIMATION_NAME = "animation";

    [Filled] SceneObject comicContainer = null!;
    [Filled] TextureAssetLoader comicTex = null!;
    [Filled] Label comicTitle = null!;
    [Filled] Widget tipContainer = null!;
    [Filled] Label tipTitle = null!;
    [Filled] Label tipDescription = null!;
    [Filled] Widget tutContainer = null!;
    [Filled] Label tutTitle = null!;
    [Filled] TextureAssetLoader tutTex = null!;
    [Filled] Picture texture = null!;
    [Filled] HitBox _collider = null!;
    [Filled] PointerListener eventListener = null!;
    [Filled] Puppet backgroundSpine = null!;

    bool initialized;
    bool isSetuping;

    /// <summary>Whether the cover shows now.</summary>
    public bool isSetup { get; private set; }

    /// <summary>The backdrop's skeleton.</summary>
    public Puppet Background => backgroundSpine;

    /// <summary>The tip on show, or null for a still or none.</summary>
    public TipInfo? ShownTip { get; private set; }

    protected override void OnCreated() => eventListener.Clicked = OnTap;

    /// <summary>Shows the cover with this content; ignored while a picture of the last one is still on its way.</summary>
    public void SetUp(LoadingContent content)
    {
        if (isSetuping)
            return;
        bool tapChange = isSetup;
        isSetuping = true;
        isSetup = true;
        if (!initialized)
        {
            initialized = true;
            backgroundSpine.Owner.Placement.LocalPosition = new Vector3(0, (BASE_HEIGHT - ScreenHeight) * 0.5f, 0);
        }
        Show(content, tapChange);
    }

    static float ScreenHeight => ScreenManager.HasInstance ? ScreenManager.ScreenSize.Y : Theme.Places.ScreenHeight;

    void Show(LoadingContent content, bool tapChange)
    {
        if (!tapChange)
        {
            NetworkLoading.Rewind(backgroundSpine);
            backgroundSpine.Owner.Active = true;
        }
        _collider.IsEnabled = true;
        ShownTip = content.texture == null ? content.tipInfo : null;
        if (content.texture != null)
        {
            texture.Texture = content.texture;
            texture.Owner.Active = true;
            HideContainers();
            backgroundSpine.Owner.Active = false;
            isSetuping = false;
            return;
        }
        switch (content.tipInfo?.type)
        {
            case TipType.HINT:
                texture.Owner.Active = false;
                tipTitle.Text = content.tipInfo.title;
                tipDescription.Text = content.tipInfo.description;
                HideContainers();
                tipContainer.Owner.Active = true;
                isSetuping = false;
                break;
            case TipType.MANGA:
                ShowPicture(comicContainer, comicTex, comicTitle, string.Format(ZunaResourceDefine.Image.TIPS_MANGA, content.tipInfo.assetId),
                    content.tipInfo.title);
                break;
            case TipType.ILLUST:
                ShowPicture(tutContainer.Owner, tutTex, tutTitle, content.tipInfo.assetId, content.tipInfo.title);
                break;
            default:
                HideContainers();
                backgroundSpine.Owner.Active = false;
                isSetuping = false;
                break;
        }
    }

    // The container comes on only once its picture has arrived; the title is set either way.
    void ShowPicture(SceneObject container, TextureAssetLoader loader, Label title, string path, string text)
    {
        container.Active = false;
        loader.LoadAsset(path, loaded =>
        {
            if (texture != null && isSetup)
            {
                texture.Owner.Active = false;
                HideContainers();
                title.Text = text;
                container.Active = loaded;
            }
            isSetuping = false;
        });
    }

    void OnTap(SceneObject go)
    {
        if (isSetuping || texture.Owner.Active)
            return;
        var tip = ZunaDataManager.HasMaster() ? ZunaDataManager.GetMaster().GetRandomTip(AssetLoadingManager.isShowing ? TipType.HINT : null) : null;
        SetUp(new LoadingContent { tipInfo = tip });
    }

    /// <summary>Takes the cover down; the still it showed is not destroyed here.</summary>
    public void Hide()
    {
        texture.Texture = null;
        HideContainers();
        backgroundSpine.Owner.Active = false;
        texture.Owner.Active = false;
        isSetup = false;
        _collider.IsEnabled = false;
        ShownTip = null;
    }

    void HideContainers()
    {
        comicContainer.Active = false;
        tipContainer.Owner.Active = false;
        tutContainer.Owner.Active = false;
    }
}
