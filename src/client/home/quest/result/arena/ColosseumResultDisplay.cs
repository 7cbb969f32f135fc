/*
 * Runs the screen shown after a colosseum battle and holds the player panel that it slides in.
 * OnHomeEnableStartTask loads the result and fills the hidden panels, then ExecuteResult plays the
 * steps in turn: player panel, rewards and record popup, party, notices, and the way out through
 * ChangeDisplay. ColosseumUserResultContent reads its medal counts back through the display, so
 * colosseumEndData has to be set before its SetUp. The data is dropped when the display is
 * disabled.
 */
using GameEnum;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Quest;

/// <summary>
/// The result of a colosseum battle: the banner, the rank, the medals and the dropped boxes, the first-clear reward, for a win the
/// record popup with its score and stars, the party's growth, a word when the term ended or the colosseum closed, and the arena.
/// </summary>
[HomeDisplay(State.COLOSSEUM_RESULT)]
public sealed partial class ColosseumResultDisplay : BattleResultDisplayBase
{
    const float AFTER_RECORD_WAIT = 0.5f;

    [Filled] public ColosseumUserResultContent userResultContent = null!;
    public ColosseumEndInfo? colosseumEndData;

    protected override void OnStart()
    {
        RegisterScene(State.COLOSSEUM_RESULT);
        SetActive(false);
    }

    public int GetSilverMedal() => ArenaResultDisplay.MedalCount(colosseumEndData?.battleRewards, GameDefine.ARENA_MEDAL_S_ITEM_ID);

    public int GetGoldMedal() => ArenaResultDisplay.MedalCount(colosseumEndData?.battleRewards, GameDefine.ARENA_MEDAL_G_ITEM_ID);

    protected override Game.BattleBackgroundData? battleBackground => colosseumEndData?.background;

    protected override (UserCharacterInfo? Character, List<string>? ResourceIds, string? VoiceId) RandomPickPlayerCharacter() =>
        colosseumEndData?.RandomPickPlayerCharacter(resultType == BattleEndType.WIN) ?? (null, null, null);

    protected override void OnHomeEnableStartTask()
    {
        // Assigned before anything else, as the end type, the mission check and the panel's medal
        // counts all read it. Without a result the end type falls back to a loss.
        colosseumEndData = ZunaDataManager.GetColosseumEndInfo(true);
        resultType = colosseumEndData?.status ?? BattleEndType.LOSE;
        missionHelper?.UpdateCheckedMission(colosseumEndData?.missionCheck, false);
        userResultContent.Disable();
        memberResultContent.Disable();
        if (colosseumEndData != null)
        {
            userResultContent.SetUp(colosseumEndData.user, colosseumEndData.preData);
            memberResultContent.Setup(colosseumEndData.members);
        }
        bgmType = resultType != BattleEndType.WIN ? HomeSceneManager.BGMType.MUTE : HomeSceneManager.BGMType.BATTLE_RESULT;
    }

    protected override IEnumerator ExecuteResult()
    {
        if (colosseumEndData == null)
        {
            // ChangeDisplay copes with missing data: it takes the colosseum page as its target.
            ChangeDisplay();
            yield break;
        }
        yield return StartRoutine(WaitClearAnimation());
        yield return StartRoutine(ExecuteUserResult());
        yield return StartRoutine(ExecuteBattleRewards());
        yield return StartRoutine(ExecuteMemberResult(colosseumEndData.members, colosseumEndData.GetIntimacyUpCharacters()));
        // The notice has to be closed before ChangeDisplay leaves the screen, and the login times
        // are stored in between because ChangeDisplay begins with the date check.
        yield return StartRoutine(ExecuteCheckTerm());
        ZunaDataManager.GetTimeInfo().UpdateLoginTime(colosseumEndData.loginTime, colosseumEndData.nextLoginTime);
        ChangeDisplay();
    }

    IEnumerator ExecuteUserResult()
    {
        SetExecuteButton(false);
        yield return StartRoutine(SlideIn(userResultContent));
        yield return StartRoutine(userResultContent.ExecuteLevelUpAnimation(colosseumEndData!.user));
        yield return StartRoutine(ShowRankUp(colosseumEndData.user, colosseumEndData.preData?.stamina ?? 0, colosseumEndData.preData?.follow ?? 0));
        yield return StartRoutine(ShowGoldMedal(GetGoldMedal()));
        // The button turns on only now, with a handler that skips the item display; the level,
        // rank-up and medal steps above run with it off.
        SetExecuteButton(true, userResultContent.SkipAnimation);
        yield return StartRoutine(userResultContent.ExecuteShowItem(colosseumEndData.enemyRewards));
        yield return StartRoutine(WaitForTap());
        yield return StartRoutine(SlideOut(userResultContent));
    }

    IEnumerator ExecuteBattleRewards()
    {
        // The first-clear reward depends only on being present in the result, while the record
        // popup below needs a win.
        if (colosseumEndData!.firstTimeRewards != null)
            yield return StartRoutine(ShowFirstClearReward(colosseumEndData.firstTimeRewards));
        if (colosseumEndData.status != BattleEndType.WIN)
            yield break;
        // The content is set and the close handler attached before Open, so the popup never
        // appears empty and its closing cannot be missed by the loop below.
        var window = ColosseumResultWindow.Create(Owner).SetContent(colosseumEndData);
        bool done = false;
        window.OnCloseAction = () => done = true;
        window.Open();
        while (!done)
            yield return null;
        // A short pause between the popup's closing and the party panel.
        yield return Wait.Seconds(AFTER_RECORD_WAIT);
    }

    /// <summary>A win that did not count for the day, or a colosseum closed meanwhile, is told before the way back.</summary>
    IEnumerator ExecuteCheckTerm()
    {
        // The first match wins: a win that did not count for the day is told as such even when the
        // colosseum is also closed, and the closure is told in the other cases. Missing data
        // matches neither and gives no notice.
        var (title, message) = colosseumEndData switch
        {
            { status: BattleEndType.WIN, IsDailyClear: false } =>
                ("arena.colosseum.term_error.popup.title", "arena.colosseum_result.term_error.popup.message"),
            { IsMaintenance: true } =>
                ("arena.colosseum.maintenance_error.popup.title", "arena.colosseum_result.maintenance_error.popup.message"),
            _ => ((string?)null, (string?)null),
        };
        // Title and message are set or null together, so this one test also covers the message
        // used below.
        if (title == null)
            yield break;
        bool closed = false;
        var window = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        // With the close button hidden, OK is the button that closes the window; the wait hangs on
        // OnCloseAction, not on the button itself.
        window.isShowCloseButton = false;
        window.OnCloseAction = () => closed = true;
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get(title))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get(message!))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, window.Close);
        window.Open();
        while (!closed)
            yield return null;
    }

    /// <summary>Back to the arena top on its colosseum page, or on the arena page while the colosseum is closed.</summary>
    public void ChangeDisplay()
    {
        // When the date check answers false, no switch is made here; only the battle objects are
        // asked to be destroyed.
        if (!ZunaErrorUtility.TryCheckChangeDate())
        {
            Game.BattleObjectExporter.RequestDestroy();
            return;
        }
        // Asked separately from the notice above, so a win that did not count during a closure
        // shows the term notice and still leads to the arena page. Missing data gives the
        // colosseum page.
        var type = colosseumEndData is { IsMaintenance: true } ? ArenaTopDisplay.ArenaTopDisplayType.ARENA : ArenaTopDisplay.ArenaTopDisplayType.COLOSSEUM;
        // The page type matters only while the arena is open; otherwise my page is shown.
        if (HomeDisplayMap.IsOpen(State.ARENA))
            manager.SwitchDisplayAfterChange(State.ARENA, new ArenaTopParameter(type));
        else
            manager.SwitchDisplayAfterChange(State.MY_PAGE);
    }

    protected override void OnHomeDisableCompleteTask()
    {
        // After this the medal getters give 0 and the record is gone, so nothing may read the
        // result once the display is disabled.
        EndPanels(userResultContent);
        colosseumEndData = null;
    }
}

/// <summary>The colosseum's player panel: the rank, the medals won, and the dropped boxes.</summary>
public sealed class ColosseumUserResultContent : BattleUserResultContentBase
{
    [Filled] public TextureAssetLoader silverMedalLoader = null!;
    [Filled] public TextureAssetLoader goldMedalLoader = null!;
    [Filled] public Label silverMedalLabel = null!;
    [Filled] public Label goldMedalLabel = null!;
    public ColosseumResultDisplay? _rootResultDisplay;

    public void SetUp(BattleEndUserInfo userData, PreColosseumEndDto? preData)
    {
        // Has to come before the two labels at the end, which ask this display for their counts
        // and show 0 if it is of another kind.
        _rootResultDisplay = battleResultDisplay as ColosseumResultDisplay;
        goldMedalLoader.LoadAsset(ZunaResourceDefine.Image.GetItemIcon(GameDefine.ARENA_MEDAL_G_ITEM_ID), null);
        silverMedalLoader.LoadAsset(ZunaResourceDefine.Image.GetItemIcon(GameDefine.ARENA_MEDAL_S_ITEM_ID), null);
        // Calls the base overload with the luna held before the battle, or the user's present
        // amount when that record is missing.
        SetUp(userData, preData?.luna ?? ZunaDataManager.GetUser().luna);
        silverMedalLabel.Text = (_rootResultDisplay?.GetSilverMedal() ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        goldMedalLabel.Text = (_rootResultDisplay?.GetGoldMedal() ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
