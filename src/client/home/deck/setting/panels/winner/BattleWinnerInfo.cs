/*
 * Shows another player's winning deck on the battle-setting screen. OnStart scales the layout to
 * the real screen once; SetupStart then takes the winner from the shared display's
 * selectedWinnerDeck, hands one member to each slot and fills the header. Input is blocked through
 * SetBusy from SetupStart until SetupComplete, and again while the slots change view or a card's
 * detail is opened. The slots do their own drawing and report long presses back through the
 * callbacks set here.
 */
using System.Globalization;
using GameEnum;
using Halden;
using Home.Card;
using Home.CardDetail;
using Home.Tower;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.BattleSetting;

/// <summary>
/// The winner deck panel: another player's winning party, four slots side by side. One button turns every slot through its sub cards,
/// abilities and skills; a held card opens its detail, which comes back here.
/// </summary>
public partial class BattleWinnerInfo : BattleSettingContentBase
{
    /// <summary>
    /// The screen height that the layout's coordinates are drawn for; OnStart divides the real
    /// height by it to get the scale.
    /// </summary>
    public const float BASE_UI_HEIGHT = 1138.0f;

    [Filled] public Widget fixUI = null!;
    [Filled] public Widget movableUI = null!;
    [Filled] public List<Widget> baseSprites = null!;
    [Filled] public WinnerCardContent leaderCard = null!;
    [Filled] public WinnerCardContent deckCard1 = null!;
    [Filled] public WinnerCardContent deckCard2 = null!;
    [Filled] public WinnerCardContent deckCard3 = null!;
    [Filled] public Label userName = null!;
    [Filled] public Label stageScore = null!;
    public Sprite? gradeIcon;
    [Filled] public Sprite leaderColorBase = null!;
    public Sprite? supporterIcon;
    [Filled] public ZunaButtonBase typeChangeBtn = null!;

    /// <summary>
    /// Builds a new array on each read. The order is the member index passed to GetMember, so
    /// moving an entry would put members in the wrong columns.
    /// </summary>
    public WinnerCardContent[] slots => [leaderCard, deckCard1, deckCard2, deckCard3];

    public override SelectState selectState => SelectState.WINNER_DECK;

    public override bool enableCommonMenu => false;

    public override string commonTitle => "";

    public override void OnStart()
    {
        float scale = ScreenManager.ScreenSize.Y / BASE_UI_HEIGHT;
        fixUI.Placement.LocalScale = movableUI.Placement.LocalScale = new Vector3(scale, scale, 1);
        // The band sits inside the scaled fixUI, so its width is divided by the scale to fill the
        // screen again: at 1280 by 2276 the scale is 2 and the width 640, which shows as 1280.
        foreach (var widget in baseSprites)
            widget.Width = (int)MathF.Floor(ScreenManager.ScreenSize.X / scale);
        typeChangeBtn.onClick = _OnClickTypeChangeButton;
    }

    public override IEnumerator SetupStart()
    {
        SetBusy(true);
        var winner = battleSettingDisplay.selectedWinnerDeck?.winner;
        var all = slots;
        for (int i = 0; i < all.Length; i++)
        {
            // With no winner the whole call is skipped, its argument included, so the slot gets
            // null and draws itself empty.
            all[i].Setup(winner?.GetMember(i, winner.isSupporter));
            all[i].OpenSkillPopup = battleSettingDisplay.skillPopup.Show;
            all[i].MoveCardDetail = OnLongTapCard;
        }
        supporterIcon?.Owner.Active = winner?.isSupporter ?? false;
        if (winner != null)
            SetWinnerStatus();
        SendWinnerDeckActionLog();
        yield return null;
    }

    public override void SetupComplete() => SetBusy(false);

    public override void EndTaskStart() => SetBusy(true);

    public override void SetBusy(bool isBusy)
    {
        base.SetBusy(isBusy);
        // The collider goes off with the busy state, so the view button takes no press during a
        // transition.
        typeChangeBtn.enabledCollider = !isBusy;
    }

    public virtual void SetWinnerStatus()
    {
        // Needs a selected winner; SetupStart calls this only after checking for one.
        var winner = battleSettingDisplay.selectedWinnerDeck!.winner;
        userName.Text = winner.userName;
        userName.FitToContent();
        // A stage missing from the master counts as NORMAL, which takes the default label in
        // ScoreText.
        var questType = ZunaDataManager.GetMaster().GetStageInfo(battleSettingDisplay.selectedStageId)?.questType ?? StageQuestType.NORMAL;
        stageScore.Text = ScoreText(winner.score, questType);
        stageScore.FitToContent();
        gradeIcon?.SpriteName = winner.grade.GetSpriteName();
        // Without a first member the strip keeps the colour it had.
        if (winner.GetMember(0, false)?.main.card.masterCard is { } leader)
            leaderColorBase.Color = GameDefine.ATTRIBUTE_COLOR[leader.attribute];
    }

    /// <summary>A winner's score: unlike the winner list, a tower-boss floor prints it with separators and the plain score label.</summary>
    public static string ScoreText(int score, StageQuestType questType)
    {
        (string key, string value) = questType switch
        {
            StageQuestType.BIG_BOSS => ("home.bigboss.result_popup.damage", Halden.Utility.ConvertCommaNumberString(score)),
            StageQuestType.COLOSSEUM => ("arena.colosseum.setting.stage_score", Halden.Utility.ConvertCommaNumberString(score)),
            StageQuestType.TOWER => ("tower.stage_score.label", score.ToString(CultureInfo.InvariantCulture)),
            _ => ("home.quest_result.score_result.label", Halden.Utility.ConvertCommaNumberString(score)),
        };
        return Localize.Get(key) + " " + Localize.Get("tower.score.value", value);
    }

    /// <summary>Tells the server which winner was looked at; the base sends nothing.</summary>
    public virtual void SendWinnerDeckActionLog() { }

    void _OnClickTypeChangeButton()
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        StartRoutine(ChangeDeckView());
    }

    IEnumerator ChangeDeckView()
    {
        // The slots fade out together, and the views change only once that has finished, so the
        // swap is not seen. The show sequence is built after each change because the slot picks
        // the box to fade in by its new mode.
        var hide = Tween.Sequence();
        foreach (var slot in slots)
            hide.With(slot.GetHideSlotAnimation());
        yield return hide.Play();
        var show = Tween.Sequence();
        foreach (var slot in slots)
        {
            slot.ChangeSlotViewMode();
            show.With(slot.GetShowSlotAnimation());
        }
        yield return show.Play();
        SetBusy(false);
    }

    void OnLongTapCard(CardInfo card, List<int> skills, int level, int phase)
    {
        if (!IsActionEnabled)
            return;
        // Nothing in this method lifts the busy state again, since the display is about to switch.
        SetBusy(true);
        // Captures the present state as the return parameter, so that the detail screen knows
        // where to go back to.
        var back = battleSettingDisplay.CreateCurrentData(battleSettingDisplay.returnType);
        var detail = new ToCardDetailParameter(CardDetailModuleParameter.CreateOthersCardParam(card, skills, level, phase)) { returnParam = back };
        battleSettingDisplay.homeManager.SwitchDisplayBlack(State.CARD_DETAIL, detail);
    }
}
