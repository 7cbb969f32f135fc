/*
 * Builds a popup that shows a battle's supporter together with the support points gained and the
 * player's own total. Create makes and titles the window, then hands the supporter to SetContent,
 * which passes it to the body that OnAwake mounted. The body's Layout builds the widgets and fills
 * the fields, so it has to run before the body's SetContent writes values into them.
 */
using GameEnum;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Quest;

/// <summary>The offer after a battle to follow the player whose card supported it: who they are, and the support points earned.</summary>
public sealed class QuestResultSupporterWindow : ZunaCommonWindowBase
{
    const int HEIGHT = 496;

    public QuestResultSupporterContent _content = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        // SetContent uses _content without a null check, so the body must be mounted here, before
        // Create goes on to fill the window.
        _content = MountContent(parent => CreateUnder<QuestResultSupporterContent>(QuestResultSupporterContent.PREFAB_PATH, parent), HEIGHT);
    }

    public static QuestResultSupporterWindow Create(SceneObject parent, SupporterInfo supporter, string stageId)
    {
        var window = Create<QuestResultSupporterWindow>(parent);
        window.SetTitle<QuestResultSupporterWindow>(Localize.Get("home.quest_result.support_follow_title"));
        return window.SetContent(supporter, stageId);
    }

    /// <summary>
    /// Returns the window itself so that Create can fill it and hand it back in one expression.
    /// </summary>
    public QuestResultSupporterWindow SetContent(SupporterInfo supporter, string stageId)
    {
        _content.SetContent(supporter, stageId);
        return this;
    }
}

/// <summary>The body of the follow offer: the supporter's card, name, rank and grade, and the points.</summary>
public sealed class QuestResultSupporterContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Quest/QuestResultSupporterContent";
    /// <summary>
    /// The medium window's width less one XL space on either side; Layout derives its left edge
    /// from it.
    /// </summary>
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;

    [Filled] public Widget cardThumbParent = null!;
    [Filled] public Label userName = null!;
    [Filled] public Label userLevel = null!;
    [Filled] public Label userRank = null!;
    [Filled] public Label supportPoint = null!;
    [Filled] public Label userSupportPoint = null!;
    [Filled] public TextureAssetLoader gradeTexture = null!;
    [Filled] public Label message = null!;

    /// <summary>
    /// Creates a new thumbnail under cardThumbParent on every run, so it is meant to be called once
    /// per body.
    /// </summary>
    public void SetContent(SupporterInfo supporter, string stageId)
    {
        var master = ZunaDataManager.GetMaster();
        userName.Text = supporter.user.name;
        SupporterRowLayout.ShowStanding(userLevel, userRank, gradeTexture, supporter.user.rank, supporter.user.gradeId);
        // The campaign is looked up by area, not by stage; a stage without a master entry passes
        // an empty area id instead of null.
        var areaId = master.GetStageInfo(stageId)?.areaId ?? "";
        int magnification = CampaignHelper.GetMagnification(areaId, CampaignType.SUPPORT);
        // The gain is the points for the supporter's type times the campaign's factor: 10 points
        // at a factor of 2 show as "+20". The plus sign is added by hand, so a gain of zero reads
        // "+0".
        supportPoint.Text = "+" + (magnification * QuestHelper.GetSupportPoint(supporter.type)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var thumb = ZunaThumbnailController.Create(cardThumbParent.Owner, ZunaThumbnailController.ThumbSize.SIZE_L);
        thumb.SetDepthWithRoot(5);
        thumb.UpdateCard(supporter.mainCard);
        // The total is read from the user data as it stands now; the gain above is not added to it
        // here.
        userSupportPoint.Text = ZunaDataManager.GetUser().supportPoint.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(QuestResultSupporterContent c)
    {
        var root = Box(Width, 320, "QuestResultSupporterContent");
        c.message = Text(TextStyle.Body, Localize.Get("home.quest_result.support_follow_message"), Width, lines: 2, align: TextAlign.Centre, name: "Message");
        c.cardThumbParent = Box(130, 130, "CardThumbParent");
        c.userName = Text(TextStyle.RowName, width: 300, name: "UserName").Pivoted(Pivot.Left);
        c.userLevel = Text(TextStyle.Label, width: 150, name: "UserLevel").Pivoted(Pivot.Left);
        var grade = Make("Grade", new Picture { Width = 40, Height = 40 });
        c.gradeTexture = grade.Owner.Add<TextureAssetLoader>();
        c.userRank = Text(TextStyle.Label, width: 160, name: "UserRank").Pivoted(Pivot.Left);
        var gain = Well(Surface.Paper, 300, 44, "SupportPointWell");
        c.supportPoint = Text(TextStyle.Gain, name: "SupportPoint").Pivoted(Pivot.Right);
        c.userSupportPoint = Text(TextStyle.Label, name: "UserSupportPoint").Pivoted(Pivot.Right);
        // The well is 300 wide, so its edges lie at -150 and 150. The number is pivoted on its
        // right at 136, which keeps it 14 inside the edge and lets longer numbers grow leftwards.
        gain.Holding(Icon("supportpt", 30).At(-130, 0), Text(TextStyle.Label, Localize.Get("home.quest_result.support_point"), name: "Caption").Pivoted(Pivot.Left).At(-108, 0),
            c.supportPoint.At(136, 0));
        var own = Well(Surface.Paper, 300, 44, "OwnPointWell").Holding(
            Text(TextStyle.Label, Localize.Get("home.quest_result.support_point_own"), name: "Caption").Pivoted(Pivot.Left).At(-136, 0),
            c.userSupportPoint.At(136, 0));
        // Positions count from the root's centre, so the left edge is at minus half the width.
        // Placing the row from that edge keeps its parts together if Width changes.
        float left = -Width / 2f;
        return root.Holding(c.message.At(0, 124), c.cardThumbParent.At(left + 76, 0), c.userName.At(left + 160, 52),
            c.userLevel.At(left + 160, 18), grade.At(left + 330, 18), c.userRank.At(left + 356, 18), gain.At(left + 310, -26),
            own.At(left + 310, -78)).Owner;
    }
}
