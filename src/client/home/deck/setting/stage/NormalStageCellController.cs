using GameEnum;
using Network;
using Zuna.Api;

namespace Home.BattleSetting;

/// <summary>
/// A quest stage in its row: the boss art, the name and stamina, attribute and weapon hints, the keys it takes, the first-clear
/// reward, the lock, the cleared, new and no-supporter marks, and the plays left today. Each binding sets every part.
/// </summary>
public sealed class NormalStageCellController : StageCellViewBase
{
    [Filled] public Sprite newSprite = null!;
    [Filled] public Widget bgWidget = null!;

    public void Setup(StageInfo stage, Difficulty difficulty, UserStageInfo userStage)
    {
        _ = difficulty;
        SetupHeader(stage, stage.mode != null && StageCellParts.NeedsKey(stage));
        SetLock(stage, userStage);
        StageCellParts.SetReward(ref rewardThumb, thumbBase, stage.firstTimeRewards, countMustShow: true);
        bool clear = userStage.status == UserStageStatusType.CLEAR;
        clearIcon.Owner.Active = clearBg.Owner.Active = clear;
        newSprite.Owner.Active = StageCellParts.IsNew(stage, userStage);
        noSupporter.Owner.Active = stage.mode?.isNoSupport == true;
        StageCellParts.SetDailyLimit(stage, userStage, limitNotiBox, limitNotiLabel);
    }

    // A stage already cleared that may not be played again shows a check over a dimmed row; any other lock a padlock. While the
    // daily limit is what fails, the overlay's type and the row's alpha are left as the row before set them.
    void SetLock(StageInfo stage, UserStageInfo userStage)
    {
        if (userStage.isChallengeable)
        {
            lockedScreen.Disable();
            bgWidget.Alpha = 1;
            return;
        }
        lockedScreen.Enable(QuestHelper.GetLockedDescription(stage));
        bool notCleared = StageCellParts.Holds(new ConditionDto { stage_not_cleared = stage.conditions?.stage_not_cleared });
        if (!StageCellParts.Holds(new ConditionDto { stage_challenge_limit = stage.conditions?.stage_challenge_limit }))
            return;
        lockedScreen.SetType(notCleared ? ListCellLockedScreen.LockType.LOCK : ListCellLockedScreen.LockType.CHECK);
        bgWidget.Alpha = notCleared ? 1 : 0.3f;
    }
}
