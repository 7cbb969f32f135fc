using Halden;
using Home.BattleSetting;
using Theme;
using static Theme.Kit;

namespace Home.Event;

/// <summary>
/// The stages of the event setting display, with a row of buttons under them to the event's top, its rewards, its stall and its box
/// lottery, each only when the event has one, and the player's score above the row for an event whose score pays. Its back leads to
/// the event top when the display was opened from there (and not itself reached by a back), else to the event list when the way came
/// through it, else to the quest top.
/// </summary>
public class EventStageContent : BattleSelectStage
{
    public const int LIST_NORMAL_BOTTOM_MARGIN = 228;
    public const int LIST_SCORE_BOTTOM_MARGIN = 278;
    public const int LIST_RANKING_BOTTOM_MARGIN = 308;
    public const int BORDER_HEIGHT = 18;
    const int STAGE_LIST_TOP_MARGIN = 260;

    /// <summary>The slots of the row's buttons from the right: the left and right edges' offsets from the panel's right edge.</summary>
    public static readonly IReadOnlyList<(int Left, int Right)> BOTTOM_BUTTONS_POS = [(-166, -16), (-328, -178), (-490, -340)];

    public ZunaButtonBase? eventTopBtn, rewardBtn, exchangeBtn, boxgachaBtn, rankingBtn;
    public Widget? bottomLine;
    public BattleScoreBox? stageScoreBox;

    EventSettingDisplay? rootDisplay => battleSettingDisplay as EventSettingDisplay;

    public override SelectState selectState => SelectState.STAGE;

    public override string commonHelp => rootDisplay is { isBigBossEvent: true } ? "bigboss_help" : "quest_help";

    public override Action? OnClickBackButton => _OnClickBackButton;

    public override void OnStart()
    {
        Bind(eventTopBtn, () => rootDisplay?.SelectEventTop());
        Bind(rewardBtn, () => battleSettingDisplay.SelectReward());
        Bind(exchangeBtn, () => rootDisplay?.SelectExchange());
        Bind(boxgachaBtn, () => rootDisplay?.SelectBoxGacha());
        Bind(rankingBtn, () => battleSettingDisplay.SelectTotalRanking());
    }

    // A button of the row acts only while the panel takes input, and plays the common "ok" before it goes.
    void Bind(ZunaButtonBase? button, Action action)
    {
        if (button == null)
            return;
        button.onClick = () =>
        {
            if (!IsActionEnabled)
                return;
            SetBusy(true);
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
            action();
        };
    }

    public override IEnumerator SetupStart()
    {
        if (rootDisplay is { eventStatus: null } display)
            yield return StartRoutine(display.UpdateEventStatus());
        SetupBottomMenu();
        yield return StartRoutine(base.SetupStart());
        // The list ends above the row of buttons, and above the score box too when it shows.
        if (bottomLine != null)
        {
            new ListAreaSizeChanger(STAGE_LIST_TOP_MARGIN, Math.Abs(bottomLine.TopAnchor.Offset)).ApplyTo(listArea);
            yield return StartRoutine(SetStageList(normalStages));
        }
        if (rootDisplay is { selectedEventInfo.term.IsFinished: false })
            ShowFirstTimePopup();
        else
            ShowExpiredStageWindow();
    }

    /// <summary>The event's how-to pages at the first visit of this run; the stages take taps once they close.</summary>
    public void ShowFirstTimePopup()
    {
        if (rootDisplay is not { } display)
            return;
        isTutorial = true;
        SetBusy(true);
        display.ShowEventHintWindow(() =>
        {
            isTutorial = false;
            SetBusy(false);
        });
    }

    /// <summary>The row's buttons from the right, each only when the event has what it leads to; the ranking's never shows.</summary>
    public void SetupBottomMenu()
    {
        var display = rootDisplay;
        var status = display?.eventStatus;
        int slot = 0;
        Place(eventTopBtn, display?.selectedEventInfo is { hasNoTop: false }, ref slot);
        Place(rewardBtn, status?.hasScoreRewards == true, ref slot);
        Place(exchangeBtn, ZunaDataManager.GetMaster().GetExchangeInfo(battleSettingDisplay.selectedAreaId) != null, ref slot);
        Place(boxgachaBtn, status?.enableBoxGachaInfo == true, ref slot);
        if (rankingBtn != null)
            rankingBtn.Owner.Active = false;
        bool scored = status?.hasScoreRewards == true;
        if (stageScoreBox != null)
        {
            stageScoreBox.Owner.Active = scored;
            stageScoreBox.SetStageScore(scored ? status : null, false);
        }
        if (bottomLine == null)
            return;
        bottomLine.TopAnchor.Offset = scored ? LIST_SCORE_BOTTOM_MARGIN : LIST_NORMAL_BOTTOM_MARGIN;
        bottomLine.BottomAnchor.Offset = bottomLine.TopAnchor.Offset - BORDER_HEIGHT;
        bottomLine.UpdateAnchors();
    }

    static void Place(ZunaButtonBase? button, bool shown, ref int slot)
    {
        if (button == null)
            return;
        button.Owner.Active = shown;
        if (shown)
            SetButtonPosition(slot++, button);
    }

    /// <summary>Puts a button in its slot; there are three, and a fourth is hidden.</summary>
    public static void SetButtonPosition(int idx, ZunaButtonBase button)
    {
        if (idx >= BOTTOM_BUTTONS_POS.Count)
        {
            button.Owner.Active = false;
            EngineLog.Error("error! too many event stage buttons.");
            return;
        }
        if (button.Owner.Get<Widget>() is not { } widget)
            return;
        (widget.LeftAnchor.Offset, widget.RightAnchor.Offset) = BOTTOM_BUTTONS_POS[idx];
        widget.UpdateAnchors();
    }

    void _OnClickBackButton()
    {
        if (!IsActionEnabled || rootDisplay is not { } display)
            return;
        if (display.parameter is { returnType: ReturnType.EVENT_TOP } && !display.homeManager.changeDisplayFromBackButton)
        {
            display.SelectEventTop();
            return;
        }
        SetBusy(true);
        if (display.hasAreaSelected)
            display.ResetArea();
        else
            display.ReturnToQuestTop();
    }

    /// <summary>The shared stage panel with the event's row of buttons at its foot and the score box above them.</summary>
    public static EventStageContent Compose(BattleSettingDisplayBase display, Widget screen)
    {
        var c = Build(display, screen, new EventStageContent());
        var root = c.Owner.Get<Widget>()!;
        var line = Box(Places.RowWidth, BORDER_HEIGHT, "BottomLine");
        line.LeftAnchor.Set(root.Placement, 0.5f, -Places.RowWidth / 2);
        line.RightAnchor.Set(root.Placement, 0.5f, Places.RowWidth / 2);
        line.TopAnchor.Set(root.Placement, 0, LIST_NORMAL_BOTTOM_MARGIN);
        line.BottomAnchor.Set(root.Placement, 0, LIST_NORMAL_BOTTOM_MARGIN - BORDER_HEIGHT);
        c.bottomLine = line;
        ZunaButtonBase RowButton(string key, string name)
        {
            var button = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get(key), width: 150, name: name);
            root.Holding(button);
            button.LeftAnchor.Set(root.Placement, 1, BOTTOM_BUTTONS_POS[0].Left);
            button.RightAnchor.Set(root.Placement, 1, BOTTOM_BUTTONS_POS[0].Right);
            button.BottomAnchor.Set(root.Placement, 0, LIST_NORMAL_BOTTOM_MARGIN - 84);
            button.TopAnchor.Set(root.Placement, 0, LIST_NORMAL_BOTTOM_MARGIN - 30);
            return button.Owner.Add<ZunaButtonBase>();
        }
        c.eventTopBtn = RowButton("event.stage.event_top", "EventTopButton");
        c.rewardBtn = RowButton("event.top.score_rewards", "RewardButton");
        c.exchangeBtn = RowButton("event.top.exchange", "ExchangeButton");
        c.boxgachaBtn = RowButton("event.top.box_gacha", "BoxGachaButton");
        c.rankingBtn = RowButton("tower.top.ranking", "RankingButton");
        c.stageScoreBox = Templates.Instantiate<BattleScoreBox>(BattleScoreBox.PREFAB_PATH, root.Placement);
        // The box hangs its strip 246 units above its own centre: the strip's top is where the list ends when the box shows.
        c.stageScoreBox.Placement.LocalPosition = new Vector3(0, -Places.ScreenHeight / 2f + LIST_SCORE_BOTTOM_MARGIN - 246 - 4, 0);
        root.Holding(line);
        return c;
    }
}
