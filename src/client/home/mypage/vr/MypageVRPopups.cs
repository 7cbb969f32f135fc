/*
 * Builds two window bodies for the stereo features and wires the clicks of the choice window.
 * Creating that window leads to OnAwake, which makes the content from its template and puts Close
 * into both of its actions; SetContent then adds the caller's own. A click goes from the button
 * through the content's handler into that chain. MypageVRContent stands apart: it has no buttons
 * and fills its banner and text on creation. In both contents Layout assigns the fields that
 * OnCreated uses, so it has to run first.
 */
using Halden;
using Theme;
using static Theme.Kit;

namespace Home.Mypage;

/// <summary>Asks whether to enter the stereo room or the stereo karaoke; either choice first closes the window.</summary>
public sealed class MypageVRModeSelectWindow : ZunaCommonWindowBase
{
    MypageVRModeSelectContent _content = null!;

    public MypageVRModeSelectContent content => _content;

    public static MypageVRModeSelectWindow Create(SceneObject parent) => Create<MypageVRModeSelectWindow>(parent);

    protected override void OnAwake()
    {
        base.OnAwake();
        // Leaving without a choice goes through the SINGLE_CLOSE button below, which runs Close
        // and neither of the caller's actions.
        isShowCloseButton = false;
        SetTitle<MypageVRModeSelectWindow>(Localize.Get("mypage.popup.vr_select"))
            .SetWindowSize<MypageVRModeSelectWindow>(WindowSize.SIZE_M)
            .SetMessage<MypageVRModeSelectWindow>("")
            .AddButton<MypageVRModeSelectWindow>(ButtonType.SINGLE_CLOSE, Close);
        _content = MypageVRModeSelectContent.Create(Owner);
        // Delegates run in the order they were added, so Close, assigned first, runs before
        // whatever SetContent adds. Assigning with = later on would drop the closing.
        _content.onMypageVRButtonClick = Close;
        _content.onVrKaraokeButtonClick = Close;
        SetContentsAnchor<MypageVRModeSelectWindow>(_content.Owner);
    }

    /// <summary>Adds the caller's actions after the closing; the caller opens the window afterwards.</summary>
    public void SetContent(Action? onMypageVRButtonClick, Action? onVrKaraokeButtonClick)
    {
        // A null action adds nothing, and the click then just closes the window. A second call
        // stacks its actions on the earlier ones and does not replace them.
        _content.onMypageVRButtonClick += onMypageVRButtonClick;
        _content.onVrKaraokeButtonClick += onVrKaraokeButtonClick;
    }
}

/// <summary>The two choices of the mode selection, one button each.</summary>
public sealed class MypageVRModeSelectContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/VRModeSelectContent";

    [Filled] public ZunaButtonBase _mypageVRButton = null!;
    [Filled] public ZunaButtonBase _vrKaraokeButton = null!;

    public Action? onMypageVRButtonClick { get; set; }

    public Action? onVrKaraokeButtonClick { get; set; }

    public static MypageVRModeSelectContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<MypageVRModeSelectContent>(PREFAB_PATH, parent.Placement);
        // The whole new tree takes the parent's layer, not just its root, so buttons and labels
        // end up on the same layer as the window.
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    protected override void OnCreated()
    {
        // The button is bound to a method that reads the property at the click, not to the action
        // held now; this is why actions added later by SetContent still run.
        _mypageVRButton.onClick = OnMypageVRButtonClick;
        _vrKaraokeButton.onClick = OnVrKaraokeButtonClick;
    }

    public void OnMypageVRButtonClick() => onMypageVRButtonClick?.Invoke();

    public void OnVrKaraokeButtonClick() => onVrKaraokeButtonClick?.Invoke();

    /// <summary>Two wide buttons, the room above the karaoke.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(MypageVRModeSelectContent c)
    {
        var root = Box(460, 260, "VRModeSelectContent");
        var room = Button(ButtonStyle.Primary, ButtonSize.Popup, Localize.Get("mypage.popup.vr_select.mypage"), width: 380, name: "MypageVRButton");
        // The click component joins the object that already carries the themed button, and the
        // field hands it to OnCreated for its handler.
        c._mypageVRButton = room.Owner.Add<ZunaButtonBase>();
        var karaoke = Button(ButtonStyle.Secondary, ButtonSize.Popup, Localize.Get("mypage.popup.vr_select.karaoke"), width: 380, name: "VrKaraokeButton");
        c._vrKaraokeButton = karaoke.Owner.Add<ZunaButtonBase>();
        // The offsets of 60 and -60 put the two buttons 120 apart, within the box's height of 260.
        return root.Holding(room.At(0, 60), karaoke.At(0, -60)).Owner;
    }
}

/// <summary>The body of the stereo room's confirmation: its banner and a word of care.</summary>
public sealed class MypageVRContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Mypage/MypageVRContent";
    public const string IMAGE_PATH = "img_ui_banner_vr-lounge";

    [Filled] public TextureAssetLoader _textureLoader = null!;
    [Filled] public Label _attentionLocalize = null!;

    public static MypageVRContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<MypageVRContent>(PREFAB_PATH, parent.Placement);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    protected override void OnCreated()
    {
        _textureLoader.LoadAsset(IMAGE_PATH, null);
        // Layout leaves this label empty, so the wording is looked up each time a content is
        // created.
        _attentionLocalize.Text = Localize.Get("mypage.popup.vr_attention");
    }

    /// <summary>The banner across the top, the attention text under it.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(MypageVRContent c)
    {
        var root = Box(470, 330, "MypageVRContent");
        var banner = Make("Banner", new Picture { Width = 460, Height = 180 });
        // The loader sits on the banner's own object, beside the picture it belongs to.
        c._textureLoader = banner.Owner.Attach(new TextureAssetLoader());
        // The text has a width of 440 and three lines; a longer translation has to be checked
        // against both.
        c._attentionLocalize = Text(TextStyle.Body, "", 440, lines: 3, align: TextAlign.Centre, name: "Attention");
        return root.Holding(banner.At(0, 70), c._attentionLocalize.At(0, -100)).Owner;
    }
}
