using GameEnum;
using Halden;
using Network;

namespace Home.Quest;

/// <summary>One area of the area list, with the player's record of it.</summary>
public sealed class QuestSelectAreaVirtualCell : ListVirtualCellBase
{
    public static readonly Vector2 CELL_SIZE = new(576, 146);

    public QuestSelectAreaVirtualCell(int i, AreaInfo area)
    {
        Index = i;
        this.area = area;
        userArea = ZunaDataManager.GetUser().GetUserArea(area.areaId) ?? new UserAreaInfo(area.areaId);
    }

    public AreaInfo area { get; }
    public UserAreaInfo userArea { get; }

    public override Vector2 CellSize => CELL_SIZE;
}

/// <summary>A pooled row of the area list; a tap hands its area and drawing to the tap action.</summary>
public sealed partial class QuestSelectAreaRealCell : ListRealCellBase, IQuestRealCellBase, BattleSetting.IBattleSettingRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/Quest/QuestSelectAreaCell";

    [Filled] public Widget cell = null!;
    [Filled] public QuestAreaCellContainer container = null!;
    [Filled] public Widget animationBase = null!;

    QuestSelectAreaVirtualCell? _virtualArea;
    Action<QuestSelectAreaVirtualCell, QuestAreaCellContainer>? _callback;

    public Widget rootCell => cell;
    public InterfaceRect animationBaseWidget => animationBase;
    public float alpha { get => cell.Alpha; set => cell.Alpha = value; }

    /// <summary>A row made from a copy of the area cell template, which taps run <paramref name="callback"/>.</summary>
    public static QuestSelectAreaRealCell Initialize(Template prefab, Action<QuestSelectAreaVirtualCell, QuestAreaCellContainer> callback)
    {
        var view = prefab.Instantiate<QuestSelectAreaRealCell>();
        view.SetCellArea(Vector3.Zero, new Vector3(QuestSelectAreaVirtualCell.CELL_SIZE, 1));
        view._callback = callback;
        view.ClickAction = view._ClickAction;
        return view;
    }

    // The drawing fills the row, whatever size the row was given.
    protected override void OnFirstFrame() => (container.widget.Width, container.widget.Height) = (cell.Width, cell.Height);

    public override void UpdateCellView(ListVirtualCellBase virtualCell)
    {
        if (virtualCell is not QuestSelectAreaVirtualCell item)
        {
            _virtualArea = null;
            return;
        }
        _virtualArea = item;
        container.UpdateView(item);
    }

    void _ClickAction(ListRealCellBase realCell)
    {
        if (_callback != null && _virtualArea != null)
            _callback(_virtualArea, container);
    }
}

/// <summary>
/// The drawing of an area row: its picture, name and sub-title, the progress of each difficulty that it has (main areas) or its
/// event words, the new and cleared marks, the first-time reward of its last stage, and the lock with its reason.
/// </summary>
public sealed class QuestAreaCellContainer : ComponentExtend
{
    public static readonly Difficulty[] DIFFICULTY_LIST = [Difficulty.HELL, Difficulty.HARD, Difficulty.NORMAL];
    public static readonly Vector3 NORMAL_CONTAINER_POSITION = new(0, 2, 0);
    public static readonly Vector3 EVENT_CONTAINER_POSITION = new(0, -16, 0);
    // How far the name stops short of the row's right edge: before the reward's plate, or nearly at the edge for an event row.
    public const int NORMAL_RIGHT_ANCHOR = -115;
    public const int SPECIAL_RIGHT_ANCHOR = -15;
    const int REWARD_THUMB_SIZE = 78, REWARD_THUMB_DEPTH = 5;

    [Filled] public Widget cellWidget = null!;
    [Filled] public TextureAssetLoader backGroundTex = null!;
    [Filled] public Label mainLabel = null!;
    [Filled] public Widget newSprite = null!;
    [Filled] public Widget leftBase = null!;
    [Filled] public Label leftLabel = null!;
    [Filled] public List<QuestAreaDifficultyController> difficulties = null!;
    [Filled] public Label bottomCenterLabel = null!;
    /// <summary>The night strip that an event's words read on, in their light colour.</summary>
    [Filled] public Widget bottomCenterBase = null!;
    [Filled] public Widget areaBorder = null!;
    [Filled] public Label bottomLeftLabel = null!;
    [Filled] public Label campaignLabel = null!;
    [Filled] public Widget campaignNoti = null!;
    [Filled] public Widget clearIcon = null!;
    [Filled] public Widget thumbBase = null!;
    [Filled] public ListCellLockedScreen lockedScreen = null!;
    [Filled] public SceneObject commonContainer = null!;
    [Filled] public Widget bottomContainer = null!;
    [Filled] public SceneObject keyContainer = null!;
    [Filled] public TextureAssetLoader keyTexLoader = null!;
    [Filled] public Label keyItemName = null!;
    [Filled] public Label keyItemValue = null!;
    public Material? normalAreaMat;
    public Material? revivalAreaMat;

    public Widget widget => cellWidget;

    ZunaThumbnailController? rewardThumb;

    public string? currentId { get; private set; }

    protected override void OnCreated()
    {
        rewardThumb = ZunaThumbnailController.Create(thumbBase.Owner, REWARD_THUMB_SIZE);
        // On its plate over the paper.
        rewardThumb.ActiveBackground(true);
        rewardThumb.SetDepthWithRoot(REWARD_THUMB_DEPTH);
        rewardThumb.ActiveDetailWindow(true);
    }

    public void UpdateView(QuestSelectAreaVirtualCell? item)
    {
        if (item == null || (currentId != null && currentId == item.area.areaId))
            return;
        var area = item.area;
        var detail = item.userArea.detail;
        SetBackground(area);
        mainLabel.Text = area.name;
        mainLabel.Width = (int)(cellWidget.Width / 2f - mainLabel.Placement.LocalPosition.X)
            + (area.type == AreaType.EVENT ? SPECIAL_RIGHT_ANCHOR : NORMAL_RIGHT_ANCHOR);
        leftLabel.Text = area.subTitle;
        // The plate behind the sub-title reaches 40 past the start of its words' width.
        leftBase.Width = (int)Math.Min(leftLabel.Width, leftLabel.TextSize.X) + 40;
        bool progress = area.type is AreaType.NORMAL or AreaType.TUTORIAL;
        if (progress)
        {
            int shown = 0;
            for (int k = 0; k < DIFFICULTY_LIST.Length; k++)
            {
                var difficulty = DIFFICULTY_LIST[k];
                var status = detail.status.GetValueOrDefault(difficulty);
                if (status != StageDifficultyStatus.NOTHING)
                    difficulties[shown++].Show(difficulty, status, detail.clearRate.GetValueOrDefault(difficulty, -1));
                else
                    difficulties[2 - k].Hide();
            }
            if (shown == 1)
                difficulties[0].EnableTitle(false);
            // The strip holds the shown difficulties only.
            bottomContainer.Width = Math.Max(1, shown) * difficulties[0].root.Get<Widget>()!.Width + 4;
            bottomCenterLabel.Owner.Active = bottomCenterBase.Owner.Active = false;
            bottomLeftLabel.Owner.Active = true;
        }
        else
        {
            bottomLeftLabel.Owner.Active = false;
            bottomCenterLabel.Owner.Active = bottomCenterBase.Owner.Active = true;
            bottomCenterLabel.Text = area.eventDescription;
            ZunaLabelColor.UpdateLabelColor(bottomCenterLabel, ZunaLabelColor.ColorType.NORMAL_WHITE2, keepAlpha: true);
            // The strip reaches 64 past the end of the words, so that its fade begins after them.
            bottomCenterBase.Width = (int)Math.Min(bottomCenterLabel.Width, bottomCenterLabel.TextSize.X) + 64;
            foreach (var controller in difficulties)
                controller.Hide();
        }
        var normal = area.stageIds.GetValueOrDefault(Difficulty.NORMAL) ?? [];
        SetActiveNewIcon(normal.Count > 0 && item.userArea.HasNewStage(Difficulty.NORMAL) && area.IsChallengeable());
        clearIcon.Owner.Active = progress && normal.Count > 0 && item.userArea.IsAllClear(Difficulty.NORMAL);
        var reward = progress ? area.GetClearReward(Difficulty.NORMAL) : null;
        thumbBase.Owner.Active = reward != null && RewardHelper.GetRewardCount(reward) > 0;
        if (thumbBase.Owner.Active)
        {
            rewardThumb!.UpdateReward(reward);
            rewardThumb.UpdateRewardExpand(reward);
        }
        commonContainer.Placement.LocalPosition = area.type != AreaType.NORMAL && !area.IsDailyGateEvent()
            ? EVENT_CONTAINER_POSITION : NORMAL_CONTAINER_POSITION;
        // The reward's thumbnail draws over the lock's veil, so a closed area's reward is faded as the veil fades the rest.
        bool open = area.IsChallengeable();
        thumbBase.Alpha = open ? 1 : Theme.Palette.LockedContentAlpha;
        bottomContainer.Owner.Active = area.type == AreaType.NORMAL;
        SetKey(area);
        currentId = area.areaId;
        var campaigns = ZunaDataManager.GetMaster().GetCampaignInfo(area.areaId);
        string campaign = campaigns.Count > 0 ? CampaignHelper.GetCampaignText(campaigns, CampaignHelper.ViewType.QUEST) : "";
        campaignLabel.Owner.Active = campaignNoti.Owner.Active = campaign.Length > 0;
        campaignLabel.Text = campaign;
        if (open)
            lockedScreen.Disable();
        else
            lockedScreen.Enable(QuestHelper.GetLockedDescription(area));
    }

    /// <summary>A key daily area shows the key that it takes and how many the player holds.</summary>
    void SetKey(AreaInfo area)
    {
        bool keyed = area.IsDailyGateEvent() && area.keyItemId.Length > 0;
        keyContainer.Active = keyed;
        if (!keyed)
            return;
        keyTexLoader.LoadAsset(ZunaResourceDefine.Image.GetItemIcon(area.keyItemId), null);
        keyItemName.Text = ZunaDataManager.GetMaster().GetKeyItem(area.keyItemId)?.name ?? "";
        keyItemValue.Text = Localize.Get("event.score_reward.popup.count", ZunaDataManager.GetUser().GetUserKeyItem(area.keyItemId)?.quantity ?? 0);
    }


    /// <summary>The area's picture; a returning event's as an old print.</summary>
    public void SetBackground(AreaInfo area)
    {
        backGroundTex.texture.Material = area.IsRevivalEvent() ? revivalAreaMat : normalAreaMat;
        backGroundTex.LoadAsset(area.background, null);
    }

    public void SetActiveNewIcon(bool active) => newSprite.Owner.Active = active;
}

/// <summary>The progress of one difficulty on an area row: its name and the share cleared, or a padlock while it is closed.</summary>
public sealed class QuestAreaDifficultyController : ComponentExtend
{
    [Filled] public SceneObject root = null!;
    [Filled] public Label title = null!;
    [Filled] public Label value = null!;
    [Filled] public Widget icon = null!;

    public void Show(Difficulty difficulty, StageDifficultyStatus status, int clearRate)
    {
        root.Active = true;
        icon.Owner.Active = status == StageDifficultyStatus.CLOSE;
        value.Owner.Active = !icon.Owner.Active;
        EnableTitle(true);
        title.Color = GetColor(difficulty);
        title.Text = GetTitle(difficulty);
        if (value.Owner.Active)
            value.Text = $"{clearRate}%";
    }

    public void Hide() => root.Active = false;

    public void EnableTitle(bool enable) => title.Owner.Active = enable;

    public static Color GetColor(Difficulty difficulty) => difficulty switch
    {
        Difficulty.HARD => ZunaLabelColor.QUEST_DIFFICULTY.HARD_BLACK,
        Difficulty.HELL => ZunaLabelColor.QUEST_DIFFICULTY.HELL_BLACK,
        _ => ZunaLabelColor.QUEST_DIFFICULTY.NORMAL_BLACK,
    };

    public static string GetTitle(Difficulty difficulty) => Localize.Get(difficulty switch
    {
        Difficulty.HELL => "home.card_area.extream",
        Difficulty.HARD => "home.card_area.expert",
        _ => "home.card_area.normal",
    });
}
