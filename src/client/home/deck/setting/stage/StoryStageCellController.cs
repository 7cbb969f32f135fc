/*
 * Fills one row from a stage and the player's record of it, leaving the lock, reward and new-mark
 * rules to StageCellParts; Setup sets each part again, so a row can be bound to another stage.
 */
using Halden;
using Network;

namespace Home.BattleSetting;

/// <summary>A story-only stage in its row: its background art and name, the first-clear reward, the lock, the cleared and new marks.</summary>
public sealed class StoryStageCellController : ComponentExtend
{
    [Filled] public TextureAssetLoader bgTex = null!;
    [Filled] public Label stageName = null!;
    [Filled] public Sprite newSprite = null!;
    [Filled] public Sprite clearIcon = null!;
    [Filled] public Sprite clearBg = null!;
    [Filled] public Widget thumbBase = null!;
    [Filled] public ListCellLockedScreen lockedScreen = null!;

    ZunaThumbnailController? rewardThumb;

    public void Setup(StageInfo stage, UserStageInfo userStage)
    {
        SetBackground(stage);
        stageName.Text = stage.name;
        StageCellParts.SetLock(lockedScreen, userStage.isChallengeable, stage);
        // The field goes by ref, so SetReward can store a thumbnail in it for the next binding to
        // find.
        StageCellParts.SetReward(ref rewardThumb, thumbBase, stage.firstTimeRewards, countMustShow: false);
        bool clear = userStage.status == GameEnum.UserStageStatusType.CLEAR;
        clearBg.Owner.Active = clearIcon.Owner.Active = clear;
        newSprite.Owner.Active = StageCellParts.IsNew(stage, userStage);
    }

    /// <summary>
    /// No callback is given, so nothing here waits for the art.
    /// </summary>
    public void SetBackground(StageInfo stage) => bgTex.LoadAsset(stage.background, null);
}
