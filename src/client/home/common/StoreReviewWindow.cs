using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// The request to review the game: a banner, a button that writes to support instead, and cancel and review buttons, each of which
/// runs its action once and closes the window.
/// </summary>
public sealed class StoreReviewWindow : ZunaCommonWindowBase
{
    public const string CONTENT_PREFAB_PATH = "Prefabs/Window/StoreReviewContent";

    StoreReviewContent? _content;

    public StoreReviewContent? content => _content;

    public static StoreReviewWindow Create(SceneObject parent, Action? okAction, Action? cancelAction)
    {
        var window = Create<StoreReviewWindow>(parent);
        window.SetWindowSize<StoreReviewWindow>(WindowSize.SIZE_M).SetTitle<StoreReviewWindow>(Localize.Get("ui.popup.review.title"));
        window.AddWindowButton(ButtonType.DOUBLE_CANCEL, () =>
        {
            cancelAction?.Invoke();
            window.Close();
        });
        // The back key cancels; it never sends the player to the store.
        window.AddWindowButton(ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, ZunaWindowButton.ButtonColor.ORANGE, Localize.Get("ui.popup.review.button.ok"), () =>
        {
            okAction?.Invoke();
            window.Close();
        }, attachKeyBinding: false);
        return window;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        var go = Templates.Find(CONTENT_PREFAB_PATH).BuildDormant();
        SetLayer(go, Owner.Layer);
        go.Wake(baseSprite.Placement);
        go.Get<Panel>()!.Depth = popupDepth + 1;
        _content = go.Get<StoreReviewContent>();
    }
}

/// <summary>The body of the review request: its banner and the button that opens a mail to support, which leaves the window open.</summary>
public sealed class StoreReviewContent : Component
{
    public const string REVIEW_IMAGE_PATH = "img_ui_banner_review";
    // The banner and the lines under it fill the medium window's body between its title and its buttons.
    const int Width = 480, BannerHeight = 170, Below = 130;

    [Filled] public ZunaButtonBase contactButton = null!;
    [Filled] public TextureAssetLoader imgLoader = null!;

    protected override void OnCreated()
    {
        imgLoader.LoadAsset(REVIEW_IMAGE_PATH, null);
        contactButton.onClick = OnClickContract;
    }

    public void OnClickContract() => ZunaMailHelper.ShowContractMailer(null, null);

    [Template(StoreReviewWindow.CONTENT_PREFAB_PATH)]
    internal static SceneObject Layout(StoreReviewContent c)
    {
        var root = Box(Width, BannerHeight + Below, "StoreReviewContent");
        root.Owner.Add<Panel>();
        var banner = Make("Banner", new Picture { Width = Width, Height = BannerHeight });
        c.imgLoader = banner.Owner.Add<TextureAssetLoader>();
        var message = Text(TextStyle.Body, Localize.Get("ui.popup.review.message"), Width, lines: 2, align: TextAlign.Centre, name: "Message");
        var contact = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("ui.popup.review.button.contact"), width: 260, name: "ContactButton");
        c.contactButton = contact.Owner.Add<ZunaButtonBase>();
        // The window centres its contents on the whole frame; the body lies 24 higher, between the title band and the buttons' row.
        float top = (BannerHeight + Below) / 2f + 24;
        return root.Holding(banner.At(0, top - BannerHeight / 2f), message.At(0, top - BannerHeight - 32), contact.At(0, top - BannerHeight - Below + 24)).Owner;
    }
}
