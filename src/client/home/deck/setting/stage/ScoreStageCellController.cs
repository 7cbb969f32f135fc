using GameEnum;
using Halden;
using Network;

namespace Home.BattleSetting;

/// <summary>A score stage in its row: as a quest stage, with the best grade as its cleared mark and a detail button.</summary>
public sealed class ScoreStageCellController : ComponentExtend
{
    [Filled] public Sprite newIcon = null!;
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
    [Filled] public Widget limitNotiBox = null!;
    [Filled] public Widget rootWidget = null!;
    [Filled] public List<Sprite> weaponIcon = null!;
    [Filled] public ListCellLockedScreen lockedScreen = null!;
    [Filled] public Picture bossTex = null!;
    [Filled] public TextureAssetLoader bossTexLoader = null!;
    [Filled] public TextureAssetLoader keyTexLoader = null!;
    [Filled] public ZunaButtonBase detailBtn = null!;

    public Widget? keyBox;

    ZunaThumbnailController? rewardThumb;
    TweenSequence? attrSeq;

    public Action? OnClickDetailBtn { get; set; }

    public bool hasStageTexture { get; private set; }

    protected override void OnFirstFrame() => detailBtn.onClick = _OnClickDetailBtn;

    void _OnClickDetailBtn() => OnClickDetailBtn?.Invoke();

    public void Setup(StageInfo stage, Difficulty difficulty, UserStageInfo userStage)
    {
        _ = difficulty;
        hasStageTexture = StageCellParts.LoadBossArt(stage, bossTex, bossTexLoader, SetStageTexture);
        bool key = stage.mode.keyQuantity > 0;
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
        if (userStage.isChallengeable)
            lockedScreen.Disable();
        else
            lockedScreen.Enable(QuestHelper.GetLockedDescription(stage));
        StageCellParts.SetReward(ref rewardThumb, thumbBase, stage.firstTimeRewards, countMustShow: false);
        bool clear = userStage.status == UserStageStatusType.CLEAR;
        clearIcon.Owner.Active = clearBg.Owner.Active = clear;
        if (clear)
            clearIcon.SpriteName = userStage.grade.GetSpriteName();
        newIcon.Owner.Active = StageCellParts.IsNew(stage, userStage);
        noSupporter.Owner.Active = stage.mode.isNoSupport;
        StageCellParts.SetDailyLimit(stage, userStage, limitNotiBox, limitNotiLabel);
    }

    public void SetStageTexture(bool success) => bossTex.IsEnabled = hasStageTexture && success;

    protected override void OnDestroyed() => attrSeq?.Kill();
}
