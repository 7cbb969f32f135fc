using GameEnum;
using Halden;
using Home.BattleSetting;
using Home.Event;
using Home.Quest;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Tower;

/// <summary>
/// The popup after a tower floor that was not lost: the floor's best record and the graded result of the battle, the grade of an
/// ordinary floor or the damage of a big boss's floor. Its close button works once the result is counted; a tap skips it once.
/// </summary>
public sealed class TowerResultWindow : StageRecordWindow<TowerResultContent>
{
    public TowerResultContent towerContent => record;

    public static TowerResultWindow Create(SceneObject parent) => Create<TowerResultWindow>(parent);

    protected override TowerResultContent CreateRecord(SceneObject parent) => TowerResultContent.Create(parent);

    public TowerResultWindow SetContent(IBattleEndInfo questEndData)
    {
        SetStageTitle(questEndData.stageId);
        towerContent.SetRecordParam(questEndData);
        return this;
    }
}

/// <summary>The tower result's body: the floor's best record over the battle's graded result.</summary>
public sealed class TowerResultContent : ComponentExtend, IStageRecordContent
{
    public const string PREFAB_PATH = "Prefabs/Window/Quest/TowerResultContent";
    const int Width = 500;

    [Filled] public Widget normalBestScore = null!;
    [Filled] public Label stageScore = null!;
    [Filled] public Sprite userGrade = null!;
    [Filled] public Label noGrade = null!;
    [Filled] public Label maxDamage = null!;
    [Filled] public Label commandCnt = null!;
    [Filled] public Widget bbtowerBestScore = null!;
    [Filled] public Label stageScoreBB = null!;
    [Filled] public Sprite userGradeBB = null!;
    [Filled] public Label maxDamageBB = null!;
    [Filled] public Label noGradeBB = null!;
    [Filled] public Widget contentHolder = null!;
    public QuestGradeContent content = null!;
    public BigBossResultContent bbcontent = null!;
    bool _isAnimationComplete;
    public bool isBBTower;

    public bool IsAnimationComplete => _isAnimationComplete;

    public static TowerResultContent Create(SceneObject parent)
    {
        var created = Templates.Instantiate<TowerResultContent>(PREFAB_PATH, parent.Placement);
        created.Owner.SetLayerDeep(parent.Layer);
        return created;
    }

    protected override void OnCreated()
    {
        content = QuestGradeContent.Create(contentHolder.Owner);
        bbcontent = BigBossResultContent.Create(contentHolder.Owner);
    }

    public void SetRecordParam(IBattleEndInfo questEndData)
    {
        if (questEndData.bestScore is { turn: not 0 } best)
        {
            foreach (var grade in new[] { userGrade, userGradeBB })
            {
                grade.Owner.Active = true;
                grade.SpriteName = best.grade.GetSpriteName();
            }
            noGrade.Owner.Active = noGradeBB.Owner.Active = false;
            stageScore.Text = stageScoreBB.Text = Localize.Get("tower.score.value", Halden.Utility.ConvertCommaNumberString(best.score));
            maxDamage.Text = Halden.Utility.ConvertCommaNumberString(best.maxBossDamage);
            maxDamageBB.Text = Halden.Utility.ConvertCommaNumberString(best.totalDamage);
            commandCnt.Text = best.turn.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else
        {
            userGrade.Owner.Active = userGradeBB.Owner.Active = false;
            noGrade.Owner.Active = noGradeBB.Owner.Active = true;
            stageScore.Text = stageScoreBB.Text = Localize.Get("tower.score.value", "0");
            maxDamage.Text = maxDamageBB.Text = commandCnt.Text = "0";
        }
        isBBTower = ZunaDataManager.GetMaster().GetStageInfo(questEndData.stageId)?.questType == StageQuestType.TOWER_BB;
        normalBestScore.Owner.Active = content.Owner.Active = !isBBTower;
        bbtowerBestScore.Owner.Active = bbcontent.Owner.Active = isBBTower;
        if (isBBTower)
            bbcontent.SetParam(questEndData, isTower: true);
        else
            content.SetParam(questEndData, isTower: true);
    }

    public IEnumerator StartAnimation()
    {
        _isAnimationComplete = false;
        yield return StartRoutine(isBBTower ? bbcontent.StartAnimation() : content.StartAnimation());
        _isAnimationComplete = true;
    }

    public void SkipAnimation()
    {
        if (isBBTower)
            bbcontent.SkipAnimation();
        else
            content.SkipAnimation();
    }

    /// <summary>The best record, in an ordinary floor's form or a big boss's, above the battle's result.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(TowerResultContent c)
    {
        var root = Box(Width, 640, "TowerResultContent");
        var heading = Heading(Localize.Get("tower.result.best_record"), Width - 40);
        (c.normalBestScore, c.stageScore, c.userGrade, c.noGrade, c.maxDamage) = Record("NormalBestScore", "tower.floor_info.max_damage");
        c.commandCnt = Text(TextStyle.Value, "0", name: "CommandCount").Pivoted(Pivot.Right);
        c.normalBestScore.Holding(ValueRow(Width - 160, Localize.Get("tower.floor_info.turn_count"), c.commandCnt, "CommandRow").At(-70, -52));
        (c.bbtowerBestScore, c.stageScoreBB, c.userGradeBB, c.noGradeBB, c.maxDamageBB) = Record("BBTowerBestScore", "tower.floor_info.total_damage", rows: 2);
        c.contentHolder = Box(Width, 320, "Result");
        return root.Holding(heading.At(0, 250), c.normalBestScore.At(0, 150), c.bbtowerBestScore.At(0, 150), c.contentHolder.At(0, -140)).Owner;
    }

    // The record's rows from the top of its well: an ordinary floor's three (the turns are added by the caller) start higher than a
    // big boss's two, which stand in the middle.
    static (Widget Root, Label Score, Sprite Grade, Label NoGrade, Label Damage) Record(string name, string damageKey, int rows = 3)
    {
        float top = rows == 3 ? 52 : 26;
        var well = Well(Surface.Paper, Width, 170, name);
        var score = Text(TextStyle.Section, "", name: "StageScore").Pivoted(Pivot.Right);
        var damage = Text(TextStyle.Value, "0", name: "Damage").Pivoted(Pivot.Right);
        var grade = Image(QuestStageGrade.SSS.GetSpriteName(), 72, 72, "Grade");
        var noGrade = Text(TextStyle.Footnote, Localize.Get("tower.floor_info.no_grade"), 120, align: TextAlign.Centre, name: "NoGrade");
        well.Holding(ValueRow(Width - 160, Localize.Get("tower.stage_score.label"), score, "ScoreRow").At(-70, top),
            ValueRow(Width - 160, Localize.Get(damageKey), damage, "DamageRow").At(-70, top - 52), grade.At(Width / 2f - 60, rows == 3 ? 20 : 0),
            noGrade.At(Width / 2f - 60, rows == 3 ? 20 : 0));
        return (well, score, grade, noGrade, damage);
    }
}

/// <summary>The popup after a tower floor that was not won: a tip for the floor, the stamina given back and the way to the floor's information.</summary>
public sealed class TowerLoserWindow : ZunaCommonWindowBase
{
    const int HEIGHT = 618;

    public Action? OnClickFloorBtn;
    public TowerLoserContent _content = null!;

    public static TowerLoserWindow Create(SceneObject parent) => Create<TowerLoserWindow>(parent);

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        _content = TowerLoserContent.Create(Owner);
        _content.OnClickFloorBtn = _ClickFloorBtn;
        SetWindowSize<TowerLoserWindow>(WindowSize.SIZE_M, HEIGHT);
        SetTitle<TowerLoserWindow>(Localize.Get("tower.result.lose.title"));
        AddButton<TowerLoserWindow>(ButtonType.SINGLE_CLOSE, Close);
        AddContents<TowerLoserWindow>(_content.Owner);
    }

    public TowerLoserWindow SetData(string tips, string stageId, int staminaReturn)
    {
        SetTitle<TowerLoserWindow>(ZunaDataManager.GetMaster().GetStageInfo(stageId)?.name ?? "");
        _content.SetData(tips, staminaReturn);
        return this;
    }

    public void _ClickFloorBtn() => OnClickFloorBtn?.Invoke();
}

/// <summary>The lose window's body: the tip in its frame, the stamina given back, and the button to the floor's information.</summary>
public sealed class TowerLoserContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Quest/TowerLoserContent";
    const int Width = 500;

    [Filled] public ZunaButtonBase floorInfoBtn = null!;
    [Filled] public Label tipsText = null!;
    [Filled] public Sprite tipsFrame = null!;
    [Filled] public Label staminaReturnMessage = null!;
    [Filled] public Label notice = null!;
    [Filled] public Sprite infoButton = null!;
    public Action? OnClickFloorBtn;

    public static TowerLoserContent Create(SceneObject parent)
    {
        var created = Templates.Instantiate<TowerLoserContent>(PREFAB_PATH, parent.Placement);
        created.Owner.SetLayerDeep(parent.Layer);
        return created;
    }

    protected override void OnCreated() => floorInfoBtn.onClick = _OnClickFloorBtn;

    void _OnClickFloorBtn() => OnClickFloorBtn?.Invoke();

    public void SetData(string tips, int staminaReturn)
    {
        tipsText.Text = tips;
        if (staminaReturn >= 1)
        {
            staminaReturnMessage.Owner.Active = true;
            staminaReturnMessage.Text = Localize.Get("tower.result.stamina_return", staminaReturn);
            return;
        }
        // Without the stamina line, the tip, the notice and the button close up the gap it leaves.
        staminaReturnMessage.Owner.Active = false;
        (tipsFrame.TopAnchor.Offset, tipsFrame.BottomAnchor.Offset) = (-35, -280);
        (notice.TopAnchor.Offset, notice.BottomAnchor.Offset) = (148, 128);
        (infoButton.TopAnchor.Offset, infoButton.BottomAnchor.Offset) = (112, 62);
        tipsFrame.UpdateAnchors();
        notice.UpdateAnchors();
        infoButton.UpdateAnchors();
    }

    /// <summary>
    /// The stamina line at the top, the tip's frame under it, and at the foot the notice over the button; each hangs from an edge of
    /// the body, so that a body without the stamina line closes up.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(TowerLoserContent c)
    {
        const int Height = 440;
        var root = Box(Width, Height, "TowerLoserContent");
        c.staminaReturnMessage = Text(TextStyle.Gain, "", Width, align: TextAlign.Centre, name: "StaminaReturn");
        c.tipsFrame = Well(Surface.Paper, Width, 240, "TipsFrame");
        // The tip's box is as high as its text.
        c.tipsText = Text(TextStyle.Body, "", Width - 40, 6, TextAlign.Centre, "TipsText");
        c.tipsText.Fit = TextFit.GrowHeight;
        c.tipsFrame.Holding(Text(TextStyle.Section, Localize.Get("tower.result.lose.tips"), name: "TipsTitle").At(0, 90), c.tipsText.At(0, -10));
        c.notice = Text(TextStyle.Footnote, Localize.Get("tower.result.lose.notice"), Width, align: TextAlign.Centre, name: "Notice");
        var button = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("tower.result.lose.floor_button"), width: 300, name: "FloorInfoButton");
        c.infoButton = button;
        c.floorInfoBtn = button.Owner.Add<ZunaButtonBase>();
        root.Holding(c.staminaReturnMessage.At(0, Height / 2f - 24), c.tipsFrame.At(0, 50), c.notice.At(0, -130), button.At(0, -180));
        c.tipsFrame.TopAnchor.Set(root.Placement, 1, -60);
        c.tipsFrame.BottomAnchor.Set(root.Placement, 1, -300);
        c.notice.TopAnchor.Set(root.Placement, 0, 118);
        c.notice.BottomAnchor.Set(root.Placement, 0, 98);
        c.infoButton.TopAnchor.Set(root.Placement, 0, 82);
        c.infoButton.BottomAnchor.Set(root.Placement, 0, 32);
        return root.Owner;
    }
}
