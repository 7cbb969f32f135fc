/*
 * Binds a score stage to its list row. Setup writes each part anew from the stage and the user's
 * record, mostly through the StageCellParts helpers, and the detail button passes its click on to
 * whatever handler the owner has set.
 */
using GameEnum;
using Network;

namespace Home.BattleSetting;

/// <summary>A score stage in its row: as a quest stage, with the best grade as its cleared mark and a detail button.</summary>
public sealed class ScoreStageCellController : StageCellViewBase
{
    [Filled] public Sprite newIcon = null!;
    [Filled] public ZunaButtonBase detailBtn = null!;

    public Action? OnClickDetailBtn { get; set; }

    protected override void OnFirstFrame() => detailBtn.onClick = _OnClickDetailBtn;

    void _OnClickDetailBtn() => OnClickDetailBtn?.Invoke();

    public void Setup(StageInfo stage, Difficulty difficulty, UserStageInfo userStage)
    {
        _ = difficulty;
        // The stage's mode must be set, as it is read here without a null check.
        SetupHeader(stage, stage.mode.keyQuantity > 0);
        StageCellParts.SetLock(lockedScreen, userStage.isChallengeable, stage);
        StageCellParts.SetReward(ref rewardThumb, thumbBase, stage.firstTimeRewards, countMustShow: false);
        bool clear = userStage.status == UserStageStatusType.CLEAR;
        clearIcon.Owner.Active = clearBg.Owner.Active = clear;
        // The grade is written only for a cleared stage; otherwise the icon is inactive and its
        // old sprite is not seen.
        if (clear)
            clearIcon.SpriteName = userStage.grade.GetSpriteName();
        newIcon.Owner.Active = StageCellParts.IsNew(stage, userStage);
        noSupporter.Owner.Active = stage.mode.isNoSupport;
        StageCellParts.SetDailyLimit(stage, userStage, limitNotiBox, limitNotiLabel);
    }
}
