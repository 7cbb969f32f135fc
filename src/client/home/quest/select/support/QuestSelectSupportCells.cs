using GameEnum;
using Halden;
using Network;

namespace Home.Quest;

/// <summary>One supporter of the list.</summary>
public sealed class QuestSelectSupportVirtualCell : ListVirtualCellBase
{
    public static readonly Vector2 CELL_SIZE = new(570, 170);

    public QuestSelectSupportVirtualCell(int i, SupporterInfo suppoter) => (Index, this.suppoter) = (i, suppoter);

    public SupporterInfo suppoter { get; }

    public override Vector2 CellSize => CELL_SIZE;
}

/// <summary>
/// A pooled row of the supporter list: the player behind the card with rank and the support points that choosing them gives,
/// the main card with its sub cards, and its four totals, tinted by the card's attribute.
/// </summary>
public sealed partial class QuestSelectSupportRealCell : ListRealCellBase, IQuestRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/Quest/QuestSelectSupportCell";

    [Filled] public Widget animationBase = null!;
    [Filled] public List<Widget> changeColorWidgets = null!;
    [Filled] public Label userName = null!;
    [Filled] public Widget supportContainer = null!;
    [Filled] public Label supportPt = null!;
    [Filled] public Label levelLabel = null!;
    [Filled] public Label rankLabel = null!;
    [Filled] public TextureAssetLoader gradeTexture = null!;
    [Filled] public Sprite friendIcon = null!;
    [Filled] public SceneObject CardThumbParent = null!;
    [Filled] public List<SceneObject> subThumbParents = null!;
    [Filled] public List<SceneObject> skillParents = null!;
    [Filled] public Label attackLabel = null!;
    [Filled] public Label defenseLabel = null!;
    [Filled] public Label healthLabel = null!;
    [Filled] public Label speedLabel = null!;

    QuestSupportContent? supportContent;
    Action<QuestSelectSupportVirtualCell>? clickCallback;
    Action<QuestSelectSupportVirtualCell, int>? longTapCallback;
    ZunaThumbnailController? cardThumb;
    TweenSequence? seq;
    readonly List<ZunaThumbnailController> subIcons = [];
    readonly List<ZunaThumbnailController> skillIcons = [];
    bool init;

    public QuestSelectSupportVirtualCell? virtualSupport { get; private set; }

    public InterfaceRect animationBaseWidget => animationBase;

    /// <summary>A row made from a copy of the supporter cell template, for the panel that lists it.</summary>
    public static QuestSelectSupportRealCell Initialize(Template prefab, QuestSupportContent content, Action<QuestSelectSupportVirtualCell> click,
        Action<QuestSelectSupportVirtualCell, int> longTap)
    {
        var view = prefab.Instantiate<QuestSelectSupportRealCell>();
        view.SetCellArea(Vector3.Zero, new Vector3(QuestSelectSupportVirtualCell.CELL_SIZE, 1));
        (view.supportContent, view.clickCallback, view.longTapCallback) = (content, click, longTap);
        view.ClickAction = view._ClickAction;
        return view;
    }

    // The main card's three skills; holding one shows what it does, a tap chooses the supporter like the row.
    void UpdateSkill(UserCardInfo card)
    {
        var skills = card.masterCard?.skills;
        SkillInfo?[] infos = skills == null ? [] : [skills.skill1Info, skills.skill2Info, skills.skill3Info];
        int[] levels = [card.skillLevels?.skill1 ?? 1, card.skillLevels?.skill2 ?? 1, card.skillLevels?.skill3 ?? 1];
        for (int i = 0; i < skillIcons.Count; i++)
        {
            var icon = skillIcons[i];
            var skill = i < infos.Length ? infos[i] : null;
            icon.Owner.Active = skill != null;
            if (skill == null)
                continue;
            int level = levels[i];
            icon.UpdateSkill(skill, level);
            icon.button.onLongPress = () => supportContent?.questSelectDisplay.skillPopup.Show(skill, level, icon);
        }
    }

    const int CardThumbSize = 108;

    protected override void OnDestroyed() => seq?.Kill();

    void _ClickAction(ListRealCellBase realCell)
    {
        _ = realCell;
        ChooseThis();
    }

    // A tap on the row or on any of its icons chooses the supporter.
    void ChooseThis()
    {
        if (virtualSupport != null)
            clickCallback?.Invoke(virtualSupport);
    }

    void _LongPressAction(int index)
    {
        if (virtualSupport != null)
            longTapCallback?.Invoke(virtualSupport, index);
    }

    /// <summary>Once, before the first row is drawn: the skill icons and the sub-card icons under their places.</summary>
    public void SetUp()
    {
        if (init)
            return;
        init = true;
        foreach (var parent in skillParents)
        {
            QuestDeckMemberModule.FitSkillParent(parent);
            var made = ZunaThumbnailController.Create(parent, ZunaThumbnailController.ThumbSize.SIZE_S);
            made.SetDepthWithRoot(animationBase.Depth + 10);
            made.button.longPressThresholdTime = GameDefine.SKILL_ICON_LONG_PRESS_TIME;
            made.button.onClick = ChooseThis;
            skillIcons.Add(made);
        }
        for (int i = 0; i < subThumbParents.Count; i++)
        {
            var icon = ZunaThumbnailController.Create(subThumbParents[i], ZunaThumbnailController.ThumbSize.SIZE_S);
            icon.SetDepthWithRoot(animationBase.Depth + 10);
            int index = i + 1;
            // The cards keep the button's own hold, a second, where the skills' open at once.
            icon.button.onLongPress = () => _LongPressAction(index);
            icon.button.onClick = ChooseThis;
            subIcons.Add(icon);
        }
    }

    public override void UpdateCellView(ListVirtualCellBase virtualCell)
    {
        if (!init)
            SetUp();
        if (virtualCell is not QuestSelectSupportVirtualCell item)
        {
            virtualSupport = null;
            return;
        }
        virtualSupport = item;
        var supporter = item.suppoter;
        ChangeUIColor(supporter.mainCard.masterCard.attribute);
        SetUserModule(supporter);
        SetCardModule(supporter);
    }

    // The table has no colour for a card of mixed attributes: such a row takes the grey of no attribute.
    void ChangeUIColor(GameEnum.Attribute attr)
    {
        var colour = GameDefine.ATTRIBUTE_COLOR.GetValueOrDefault(attr, GameDefine.UNDEFINED_ATTRIBUTE_COLOR);
        foreach (var widget in changeColorWidgets)
            widget.Color = colour with { A = widget.Color.A };
    }

    void SetUserModule(SupporterInfo s)
    {
        userName.Text = s.user.name;
        SupporterRowLayout.ShowStanding(levelLabel, rankLabel, gradeTexture, s.user.rank, s.user.gradeId);
        string? areaId = supportContent?.questSelectDisplay.selectedData.areaId;
        int magnification = Math.Max(1, areaId == null ? 1 : CampaignHelper.GetMagnification(areaId, CampaignType.SUPPORT));
        supportPt.Text = $"+{magnification * QuestHelper.GetSupportPoint(s.type)}";
        rankLabel.Owner.Active = ZunaDataManager.GetMaster().GetGradeInfo(s.user.gradeId) != null;
        seq?.Kill();
        seq = SupporterRowLayout.ShowRelation(s.user.status, friendIcon, supportContainer);
    }

    void SetCardModule(SupporterInfo s)
    {
        UpdateThumb(s.mainCard);
        UpdateSkill(s.mainCard);
        UpdateSub(s.subCards);
        var total = s.totalParameter;
        healthLabel.Text = $"{total?.health ?? 0}";
        attackLabel.Text = $"{total?.attack ?? 0}";
        defenseLabel.Text = $"{total?.defense ?? 0}";
        speedLabel.Text = $"{total?.speed ?? 0}";
    }

    void UpdateThumb(UserCardInfo card)
    {
        if (cardThumb == null)
        {
            cardThumb = ZunaThumbnailController.Create(CardThumbParent, ZunaThumbnailController.ThumbSize.SIZE_M);
            cardThumb.SetSize(CardThumbSize);
            cardThumb.SetDepthWithRoot(10);
            cardThumb.button.onLongPress = () => _LongPressAction(0);
            cardThumb.button.onClick = ChooseThis;
        }
        // Before the first-run tutorial is over the cards take no touches, so that the row itself is chosen.
        cardThumb.button.enabledCollider = !QuestSelectContentBase.IsTutorial;
        cardThumb.UpdateCard(card);
    }

    // The sub cards in their places; a place beyond them stays empty.
    void UpdateSub(List<UserCardInfo> subCards)
    {
        for (int i = 0; i < subIcons.Count; i++)
        {
            UserCardInfo? card = i < subCards.Count ? subCards[i] : null;
            subIcons[i].Owner.Active = card != null;
            if (card == null)
                continue;
            subIcons[i].button.enabledCollider = !QuestSelectContentBase.IsTutorial;
            subIcons[i].UpdateCard(card);
        }
    }
}
