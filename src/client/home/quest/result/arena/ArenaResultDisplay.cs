/*
 * Runs the screen shown after an arena battle, from loading the result to leaving for the next
 * display. OnHomeEnableStartTask fetches the result into arenaEndData and fills both panels while
 * they are hidden; ExecuteResult then plays the steps one after another as nested coroutines, each
 * waiting for the one before. The panel reads its medal counts back from this display, so
 * arenaEndData has to be set before the panel's SetUp. OnHomeDisableCompleteTask ends the panels
 * and drops the data.
 */
using GameEnum;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Quest;

/// <summary>
/// The result of an arena battle: the banner, the grade gauge that a win moves and the promotion popup, the rank, the medals won,
/// the offer to follow the rival, the party's growth, and then the arena.
/// </summary>
[HomeDisplay(State.ARENA_RESULT)]
public sealed partial class ArenaResultDisplay : BattleResultDisplayBase
{
    public const string MEDAL_SPINE_PATH = "Prefabs/Spine/item_get";

    [Filled] public ArenaUserResultContent userResultContent = null!;
    /// <summary>
    /// Null before the display is enabled, after it is disabled, and when there is no result to
    /// show; ExecuteResult then goes straight to the arena.
    /// </summary>
    public ArenaEndInfo? arenaEndData;

    protected override void OnStart()
    {
        RegisterScene(State.ARENA_RESULT);
        enableFooter = false;
        SetActive(false);
    }

    /// <summary>The normal medals won, from the battle's fixed rewards.</summary>
    public int GetSilverMedal() => MedalCount(arenaEndData?.battleRewards, GameDefine.ARENA_MEDAL_S_ITEM_ID);

    /// <summary>The rare medals won.</summary>
    public int GetGoldMedal() => MedalCount(arenaEndData?.battleRewards, GameDefine.ARENA_MEDAL_G_ITEM_ID);

    /// <summary>
    /// Takes the quantity of the first entry with this id and does not add up repeats: entries of 3
    /// and 2 give 3. A missing link anywhere in the rewards, or no matching entry, gives 0. The
    /// colosseum's display uses it too.
    /// </summary>
    internal static int MedalCount(Zuna.Api.RewardDto? rewards, string itemId) =>
        rewards?.normal?.item?.FirstOrDefault(item => item.item_id == itemId)?.quantity ?? 0;

    protected override Game.BattleBackgroundData? battleBackground => arenaEndData?.background;

    protected override (UserCharacterInfo? Character, List<string>? ResourceIds, string? VoiceId) RandomPickPlayerCharacter() =>
        arenaEndData?.RandomPickPlayerCharacter(resultType == BattleEndType.WIN) ?? (null, null, null);

    protected override void OnHomeEnableStartTask()
    {
        arenaEndData = ZunaDataManager.GetArenaEndInfo(true);
        // A missing result counts as a loss, which also mutes the music below.
        resultType = arenaEndData?.status ?? BattleEndType.LOSE;
        missionHelper?.UpdateCheckedMission(arenaEndData?.missionCheck, false);
        userResultContent.Disable();
        memberResultContent.Disable();
        if (arenaEndData != null)
        {
            userResultContent.SetUp(arenaEndData.user, arenaEndData.preData, arenaEndData.beforeGradeInfo, arenaEndData.afterGradeInfo);
            memberResultContent.Setup(arenaEndData.members);
        }
        bgmType = resultType != BattleEndType.WIN ? HomeSceneManager.BGMType.MUTE : HomeSceneManager.BGMType.BATTLE_RESULT;
    }

    protected override IEnumerator ExecuteResult()
    {
        if (arenaEndData == null)
        {
            SwitchToArena(ArenaTopDisplay.ArenaTopDisplayType.ARENA);
            yield break;
        }
        yield return StartRoutine(WaitClearAnimation());
        yield return StartRoutine(ExecuteUserResult());
        if (arenaEndData.isRivalFriendRequest)
            yield return StartRoutine(FollowRival());
        yield return StartRoutine(ExecuteMemberResult(arenaEndData.members, arenaEndData.GetIntimacyUpCharacters()));
        // The new login times are stored before the date check below, whose answer decides between
        // switching to the arena and only asking for the battle objects to be destroyed.
        ZunaDataManager.GetTimeInfo().UpdateLoginTime(arenaEndData.loginTime, arenaEndData.nextLoginTime);
        if (ZunaErrorUtility.TryCheckChangeDate())
            SwitchToArena(ArenaTopDisplay.ArenaTopDisplayType.ARENA);
        else
            Game.BattleObjectExporter.RequestDestroy();
    }

    IEnumerator ExecuteUserResult()
    {
        // The button stays off without a skip handler, unlike the colosseum's, which turns it on
        // while the dropped items appear.
        SetExecuteButton(false);
        yield return StartRoutine(SlideIn(userResultContent));
        // The grade moves first, then the level and the rank-up, so each popup or gauge has
        // finished before the next begins. The non-null mark relies on the check at the top of
        // ExecuteResult.
        yield return StartRoutine(userResultContent.ExecuteGradeUpAnimation(arenaEndData!.status, arenaEndData.beforeGradeInfo,
            arenaEndData.afterGradeInfo, arenaEndData.promotionRewards));
        yield return StartRoutine(userResultContent.ExecuteLevelUpAnimation(arenaEndData.user));
        yield return StartRoutine(ShowRankUp(arenaEndData.user, arenaEndData.preData?.stamina ?? 0, arenaEndData.preData?.follow ?? 0));
        yield return StartRoutine(ShowGoldMedal(GetGoldMedal()));
        yield return StartRoutine(WaitForTap());
        yield return StartRoutine(SlideOut(userResultContent));
    }

    /// <summary>Offers to follow the rival just fought; a record without a rival offers nothing.</summary>
    IEnumerator FollowRival()
    {
        if (arenaEndData?.rival is not { } rival)
            yield break;
        var window = ArenaResultRivalWindow.Create(Owner, rival, arenaEndData.rivalAverageLevel);
        yield return StartRoutine(OfferFollow(window, rival.userId));
    }

    void SwitchToArena(ArenaTopDisplay.ArenaTopDisplayType type)
    {
        // With the arena not open the player lands on my page, and the requested page type is
        // ignored.
        if (HomeDisplayMap.IsOpen(State.ARENA))
            manager.SwitchDisplayAfterChange(State.ARENA, new ArenaTopParameter(type));
        else
            manager.SwitchDisplayAfterChange(State.MY_PAGE);
    }

    protected override void OnHomeDisableCompleteTask()
    {
        EndPanels(userResultContent);
        arenaEndData = null;
    }
}
