using System.Globalization;
using GameEnum;
using Halden;
using Lumivane.Protocol;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Quest;

/// <summary>
/// One banner of the area panel's family: a downloaded picture that leads where its link says, with the running term of the event
/// it names. Its button stays off after a set-up; the owner switches it on.
/// </summary>
public sealed class QuestAreaBanner : ComponentExtend
{
    public const string TIME_FORMAT = "yyyy/MM/dd HH:mm";
    static readonly Vector3 TermPosition = new(50, 0, 0);
    const int Height = 160;

    [Filled] public Widget container = null!;
    [Filled] public ZunaButtonBase button = null!;
    [Filled] public Picture texWidget = null!;
    [Filled] public Sprite buttonIcon = null!;
    [Filled] public SceneObject termObject = null!;
    [Filled] public Label termLabel = null!;

    Texture? tex;
    Routine? downloadCoroutine;

    public QuestAreaBannerInfo? bannerInfo { get; private set; }
    public Action<QuestAreaBannerLinkInfo>? buttonCallback { get; private set; }

    public bool enableCollider
    {
        get => button.enabledCollider;
        set
        {
            button.enabledCollider = value;
            buttonIcon.IsEnabled = value;
        }
    }

    protected override void OnCreated() => container.Width = (int)ScreenManager.ScreenSize.X;

    public IEnumerator Setup(QuestAreaBannerInfo banner, Action<QuestAreaBannerLinkInfo>? buttonCallback, Action? downloadCallback)
    {
        button.onClick = OnButtonClick;
        (bannerInfo, this.buttonCallback) = (banner, buttonCallback);
        enableCollider = false;
        var link = banner.link;
        var term = link is { category: BannerCategory.EVENT, eventId.Length: > 0 }
            && ZunaDataManager.GetEventSummary(link.eventId)?.term is { } found && (found.start != 0 || found.end != 0) ? found : null;
        SetBannerTerm(term);
        downloadCoroutine = StartRoutine(ZunaBannerUtility.LoadImage(banner.imagePath, _UpdateBannerTexture));
        yield return downloadCoroutine;
        downloadCoroutine = null;
        downloadCallback?.Invoke();
    }

    /// <summary>The event's term from its start to its end, each left out where it is not set; no term hides the line.</summary>
    public void SetBannerTerm(EventTermInfo? term)
    {
        termObject.Active = term != null;
        if (term == null)
            return;
        termLabel.Text = TermText(term.start, term.end);
        termLabel.FitToContent();
        termLabel.Placement.LocalPosition = TermPosition;
    }

    public static string TermText(ulong start, ulong end)
    {
        static string At(ulong time) => time == 0 ? "" : GameDay.ToClock(time).ToString(TIME_FORMAT, CultureInfo.InvariantCulture);
        return Localize.Get("home.quest_area.banner.term", At(start), At(end));
    }

    public void OnButtonClick()
    {
        if (bannerInfo != null)
            buttonCallback?.Invoke(bannerInfo.link);
    }

    void _UpdateBannerTexture(Texture texture, bool success)
    {
        DestroyImmediateAndReleaseReference(ref tex);
        tex = texture;
        texWidget.Texture = texture;
    }

    public void EndTask()
    {
        StopRoutine(downloadCoroutine);
        downloadCoroutine = null;
        DestroyImmediateAndReleaseReference(ref tex);
    }

    /// <summary>A banner across the screen with its picture, the mark of its link and the term line along its foot.</summary>
    public static QuestAreaBanner Create()
    {
        var root = Box(Places.ScreenWidth, Height, "QuestAreaBanner");
        var picture = Make("Banner", new Picture { Width = Places.RowWidth, Height = Height - 20 });
        var icon = Icon("next", 24);
        var term = Box(Places.RowWidth, 30, "Term");
        var label = Text(TextStyle.Outlined(16), "", Places.RowWidth - 100, name: "TermLabel");
        term.Holding(Fill(Palette.Dimmer, Places.RowWidth, 30, "TermBase"), label);
        picture.Holding(icon.At(Places.RowWidth / 2f - 24, 0), term.At(0, -Height / 2f + 24));
        var banner = new QuestAreaBanner
        {
            container = root, button = picture.Owner.Add<ZunaButtonBase>(), texWidget = picture, buttonIcon = icon, termObject = term.Owner,
            termLabel = label,
        };
        root.Holding(picture).Owner.Attach(banner);
        return banner;
    }
}
