using Halden;
using Network;

namespace Home.Event;

/// <summary>The list item of a stage's boss cell, as high as the cell's stacked boxes.</summary>
public class EventBossInfoVirtualCell : ListVirtualCellBase
{
    public Vector2 cellSize;

    public EventBossInfoVirtualCell(float height) => (cellSize, Index) = (new Vector2(580, height), 0);

    public override Vector2 CellSize => cellSize;
}

/// <summary>
/// What is known of a stage's boss, on the boss tab of a stage's information: its weak weapons and attribute, its inherent gifts, the
/// ailments it shrugs off and the arts that tell against it, over three stacked boxes: the grade rewards, the boss's arts and a tip
/// for losing. The tower's and the colosseum's enemy cells derive it and stack the boxes with a set-up of their own.
/// </summary>
public partial class EventBossInfoRealCell : ListRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/BattleSetting/EventBossInfoCell";

    /// <summary>The height of the header above the boxes.</summary>
    public const int INFOBOX_START_POS_Y = 246;

    /// <summary>The gap below each box.</summary>
    public const int INFOBOX_MARGIN_Y = 8;

    static readonly float[] WEAPON_X_WITH_ATTRIBUTE = [-74, -18];
    static readonly float[] WEAPON_X_WITHOUT_ATTRIBUTE = [-130, -74];

    [Filled] public Widget animationBase = null!;
    [Filled] public Sprite weakAttr = null!;
    public List<Sprite> weakWeapons = [];
    public List<Widget> effectiveSkills = [];
    [Filled] public Label inherence = null!;
    [Filled] public Label resist = null!;
    [Filled] public Template boxPrefab = null!;
    [Filled] public Template skillPrefab = null!;
    [Filled] public Template rewardPrefab = null!;
    [Filled] public Template tipsPrefab = null!;

    public List<ZunaThumbnailController> effectiveSkillIcons = [];
    public BossInfoBox? rewardBox;
    public BossInfoBox? skillBox;
    public BossInfoBox? tipsBox;

    /// <summary>Where the next box starts, in units below the cell's top.</summary>
    public int contentBottom;

    public virtual InterfaceRect animationBaseWidget => animationBase;

    /// <summary>The cell's height: its header and every box stacked below it.</summary>
    public int Height => animationBase.Height;

    public static EventBossInfoRealCell Create(Template template, EventScoreStageInfo bossInfo, string stageId)
    {
        var cell = template.Instantiate<EventBossInfoRealCell>();
        cell.Setup(bossInfo, stageId);
        return cell;
    }

    /// <summary>The header, then the grade rewards, the boss's arts and the stage's tip for losing, each box where the last ended.</summary>
    public void Setup(EventScoreStageInfo stageInfo, string stageId)
    {
        contentBottom = INFOBOX_START_POS_Y;
        UpdateBossInfo(stageInfo);
        rewardBox = Stack(CreateGradeRewardBox(stageInfo, ZunaDataManager.GetUser().GetUserStage(stageId)));
        skillBox = Stack(CreateSkillBox(stageInfo));
        if (ZunaDataManager.GetMaster().GetStageInfo(stageId)?.mode.loseTip is { Length: > 0 } tip)
            tipsBox = Stack(CreateLoseTipsBox(tip));
        FitHeight();
    }

    /// <summary>Hangs a box at the present bottom and moves the bottom past it and its gap; nothing for none.</summary>
    protected BossInfoBox? Stack(BossInfoBox? box)
    {
        if (box == null)
            return null;
        box.SetVerticalAnchor(animationBase.Placement, contentBottom);
        contentBottom += box.BoxHight + INFOBOX_MARGIN_Y;
        return box;
    }

    /// <summary>Makes the body as high as the stacked boxes, its top where it was.</summary>
    protected void FitHeight()
    {
        animationBase.Height = contentBottom;
        animationBase.UpdateAnchors();
    }

    /// <summary>The header: weak weapons and attribute, gifts, shrugged-off ailments and the icons of the arts that tell.</summary>
    public void UpdateBossInfo(EventScoreStageInfo stageInfo)
    {
        if (effectiveSkillIcons.Count == 0)
        {
            foreach (var place in effectiveSkills)
            {
                var icon = ZunaThumbnailController.Create(place.Owner, (int)place.Width);
                icon.SetDepth(place.Depth);
                icon.button.enabledCollider = false;
                effectiveSkillIcons.Add(icon);
            }
        }
        var weapons = stageInfo.bossWeakWeapon;
        for (int i = 0; i < weakWeapons.Count; i++)
        {
            bool shown = i < weapons.Count;
            weakWeapons[i].Owner.Active = shown;
            if (shown)
                weakWeapons[i].SpriteName = weapons[i].GetIconName() ?? "";
        }
        bool hasAttribute = stageInfo.bossWeakAttr is { Count: > 0 };
        weakAttr.Owner.Active = hasAttribute;
        if (hasAttribute)
            weakAttr.SpriteName = stageInfo.bossWeakAttr![0].GetSmallIconName(false);
        if (weakWeapons.Count >= 2)
            PlaceWeapons(hasAttribute ? WEAPON_X_WITH_ATTRIBUTE : WEAPON_X_WITHOUT_ATTRIBUTE);
        inherence.Text = Localize.Get("tower.floor_info.boss_inherence.title") + " " + OrNoText(stageInfo.validInherene);
        resist.Text = Localize.Get("tower.floor_info.bossskill.resist") + " " + OrNoText(stageInfo.useStateAbnormal);
        int shownIcons = Math.Min(stageInfo.skillIconResouceIds.Count, effectiveSkillIcons.Count);
        for (int i = 0; i < shownIcons; i++)
            effectiveSkillIcons[i].UpdateSkillByAssetName(ZunaResourceDefine.Image.GetSkillIcon(stageInfo.skillIconResouceIds[i]));
    }

    // The first two weapons take the places given, keeping their height and depth.
    void PlaceWeapons(float[] firstTwo)
    {
        for (int i = 0; i < 2; i++)
        {
            var placement = weakWeapons[i].Placement;
            placement.LocalPosition = placement.LocalPosition with { X = firstTwo[i] };
        }
    }

    static string OrNoText(string text) => text.Length > 0 ? text : Localize.Get("tower.floor_info.no_text");

    /// <summary>The rewards of each grade, marked once the player's best reaches them; none without rewards.</summary>
    public BossInfoBox? CreateGradeRewardBox(EventScoreStageInfo? stageAddInfo, UserStageInfo? stageStatus)
    {
        if (stageAddInfo?.gradeRewards is not { Count: > 0 } rewards)
            return null;
        var box = BossInfoBox.Create(Owner, boxPrefab, Localize.Get("home.bigboss_info.gradereward.title"));
        for (int i = 0; i < rewards.Count; i++)
        {
            var row = GradeRewardItem.Create(rewardPrefab);
            row.SetupCellParam(rewards[i], stageStatus);
            row.SetVerticalAnchor(box.baseSprite.Placement, box.ContentBottom);
            if (i == 0)
                row.HideTopLine();
            box.AddChildContent(row.Owner, row.Height);
        }
        return box;
    }

    /// <summary>The boss's arts, one row each; none when it has none.</summary>
    public BossInfoBox? CreateSkillBox(EventScoreStageInfo? stageAddInfo)
    {
        if (stageAddInfo?.bossSkills is not { Count: > 0 } skills)
            return null;
        var box = BossInfoBox.Create(Owner, boxPrefab, Localize.Get("home.bigboss_info.bossskill.title"));
        for (int i = 0; i < skills.Count; i++)
        {
            var row = BossSkillDetail.Create(skillPrefab, skills[i].resourceId, skills[i].name, skills[i].description);
            row.SetVerticalAnchor(box.baseSprite.Placement, box.ContentBottom);
            if (i == 0)
                row.HideTopLine();
            box.AddChildContent(row.Owner, row.Height);
        }
        return box;
    }

    /// <summary>The stage's tip for the player who lost.</summary>
    public BossInfoBox CreateLoseTipsBox(string tips)
    {
        var box = BossInfoBox.Create(Owner, boxPrefab, Localize.Get("tower.result.lose.title"));
        var row = LoseTips.Create(tipsPrefab, tips);
        row.SetVerticalAnchor(box.baseSprite.Placement, box.ContentBottom);
        box.AddChildContent(row.Owner, row.Height);
        return box;
    }

    /// <summary>Lays the cell's body from the top of its item, whatever its height.</summary>
    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        if (newCellData is EventBossInfoVirtualCell item)
            animationBase.Placement.LocalPosition = new Vector3(0, item.CellSize.Y / 2, 0);
    }
}
