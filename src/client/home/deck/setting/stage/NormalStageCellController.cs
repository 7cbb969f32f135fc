using GameEnum;
using Halden;
using Network;
using Zuna.Api;

namespace Home.BattleSetting;

/// <summary>
/// A quest stage in its row: the boss art, the name and stamina, attribute and weapon hints, the keys it takes, the first-clear
/// reward, the lock, the cleared, new and no-supporter marks, and the plays left today. Each binding sets every part.
/// </summary>
public sealed class NormalStageCellController : ComponentExtend
{
    [Filled] public Sprite newSprite = null!;
    [Filled] public Sprite clearIcon = null!;
    [Filled] public Sprite attrIcon = null!;
    [Filled] public Sprite noSupporter = null!;
    [Filled] public Sprite clearBg = null!;
    [Filled] public Label title = null!;
    [Filled] public Label cost = null!;
    [Filled] public Label weaponLabel = null!;
    [Filled] public Label keyItemName = null!;
    [Filled] public Label keyItemValue = null!;
    [Filled] public Label limitNotiLabel = null!;
    [Filled] public Widget thumbBase = null!;
    [Filled] public Widget bgWidget = null!;
    [Filled] public Widget limitNotiBox = null!;
    [Filled] public Widget rootWidget = null!;
    [Filled] public List<Sprite> weaponIcon = null!;
    [Filled] public ListCellLockedScreen lockedScreen = null!;
    [Filled] public Picture bossTex = null!;
    [Filled] public TextureAssetLoader bossTexLoader = null!;
    [Filled] public TextureAssetLoader keyTexLoader = null!;

    /// <summary>The key requirement box; may be absent.</summary>
    public Widget? keyBox;

    ZunaThumbnailController? rewardThumb;
    TweenSequence? attrSeq;

    public bool hasStageTexture { get; private set; }

    public void Setup(StageInfo stage, Difficulty difficulty, UserStageInfo userStage)
    {
        _ = difficulty;
        hasStageTexture = StageCellParts.LoadBossArt(stage, bossTex, bossTexLoader, SetStageTexture);
        bool key = stage.mode != null && StageCellParts.NeedsKey(stage);
        rootWidget.Height = key ? StageCellParts.KEY_HEIGHT : StageCellParts.NORMAL_HEIGHT;
        if (keyBox != null)
        {
            keyBox.Owner.Active = key;
            if (key)
                StageCellParts.SetKeyBox(stage, keyTexLoader, keyItemName, keyItemValue);
        }
        title.Text = stage.name;
        cost.Text = Localize.Get("home.card_stage.consumption_stamina", stage.consumptionStamina);
        attrSeq?.Kill();
        attrSeq = QuestHelper.CreateAttrIconAnimation(attrIcon, stage.attributes);
        StageCellParts.SetWeapons(stage, weaponLabel, weaponIcon);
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

    /// <summary>The art shows once loaded, and only while it belongs to the stage bound last.</summary>
    public void SetStageTexture(bool success) => bossTex.IsEnabled = hasStageTexture && success;

    protected override void OnDestroyed() => attrSeq?.Kill();
}
