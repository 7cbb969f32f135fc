/*
 * Shows supporters in a scrolling list by splitting each into data and view. A
 * BattleSupporterVirtualCell holds the supporter and its area, while a BattleSupporterRealCell is
 * a reusable row that UpdateCellView binds to one virtual cell after another. Create clones the
 * template, and Initialize must run once before the first binding, since it makes the skill and
 * sub card icons that the bindings fill. The bound cell is kept in item, which the tap and
 * card-press handlers read when they fire, so they act on the supporter shown at that moment.
 */
using GameEnum;
using Halden;
using Network;

namespace Home.BattleSetting;

/// <summary>One supporter of the list, with the area that it was listed for.</summary>
public sealed class BattleSupporterVirtualCell : ListVirtualCellBase
{
    /// <summary>
    /// Used both for the virtual cell's size and for the real row's area, so the list's spacing and
    /// the rows agree.
    /// </summary>
    public static readonly Vector2 CELL_SIZE = new(570, 170);

    public BattleSupporterVirtualCell(int index, SupporterInfo suppoter, string? areaId) => (Index, this.suppoter, this.areaId) = (index, suppoter, areaId);

    public string? areaId { get; }
    public SupporterInfo suppoter { get; }

    public override Vector2 CellSize => CELL_SIZE;
}

/// <summary>
/// A pooled supporter row: the player, their rank and grade, the support points that choosing them earns taking turns with their
/// relation mark, the main card with its skills and sub cards, and the four totals, tinted by the card's attribute.
/// </summary>
public sealed partial class BattleSupporterRealCell : ListRealCellBase, IBattleSettingRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/BattleSetting/BattleSupporterCell";

    [Filled] public Widget animationBase = null!;
    [Filled] public Label userName = null!;
    [Filled] public Label supportPt = null!;
    [Filled] public Label levelLabel = null!;
    [Filled] public Label rankLabel = null!;
    [Filled] public Label attackLabel = null!;
    [Filled] public Label defenseLabel = null!;
    [Filled] public Label healthLabel = null!;
    [Filled] public Label speedLabel = null!;
    [Filled] public Widget supportContainer = null!;
    [Filled] public Sprite friendIcon = null!;
    [Filled] public TextureAssetLoader gradeTexture = null!;
    [Filled] public Widget CardThumbParent = null!;
    [Filled] public List<Widget> skillParents = null!;
    [Filled] public List<Widget> subThumbParents = null!;
    [Filled] public List<Widget> changeColorWidgets = null!;

    readonly List<ZunaThumbnailController> skillIcons = [];
    readonly List<ZunaThumbnailController> subIcons = [];
    ZunaThumbnailController? cardThumb;
    TweenSequence? _seq;
    /// <summary>
    /// Null until the first binding; until then, row taps and card presses do nothing.
    /// </summary>
    BattleSupporterVirtualCell? item;

    public Action<SupporterInfo>? OnSelectCell { get; set; }
    public Action<SupporterInfo, int>? OnLongTapCardIcon { get; set; }
    public Action<SkillInfo, int, ZunaThumbnailController>? OnLongTapSkillIcon { get; set; }

    public InterfaceRect animationBaseWidget => animationBase;

    public static BattleSupporterRealCell Create(BattleSupporterRealCell template, Action<SupporterInfo> clickCallback,
        Action<SupporterInfo, int> longPressCallback, Action<SkillInfo, int, ZunaThumbnailController> showSkillPopup)
    {
        var cell = Life.Clone(template);
        // The template is kept inactive and its clone starts so too.
        cell.Owner.Active = true;
        cell.SetCellArea(Vector3.Zero, new Vector3(BattleSupporterVirtualCell.CELL_SIZE, 1));
        cell.Initialize();
        (cell.OnSelectCell, cell.OnLongTapCardIcon, cell.OnLongTapSkillIcon) = (clickCallback, longPressCallback, showSkillPopup);
        return cell;
    }

    /// <summary>
    /// Makes one icon per parent widget and appends it to the lists, so a second call on the same
    /// row would double them.
    /// </summary>
    public void Initialize()
    {
        ClickAction = _ => _ClickCellAction();
        foreach (var parent in skillParents)
            skillIcons.Add(Icon(parent));
        foreach (var parent in subThumbParents)
            subIcons.Add(Icon(parent));

        static ZunaThumbnailController Icon(Widget parent)
        {
            var icon = ZunaThumbnailController.Create(parent.Owner, parent.Width);
            icon.SetDepthWithRoot(parent.Depth + 10);
            // Hidden until a binding finds a skill or sub card for it.
            icon.Owner.Active = false;
            return icon;
        }
    }

    public override void UpdateCellView(ListVirtualCellBase virtualCell)
    {
        // A cell of another kind is ignored, and the row keeps what it showed before.
        if (virtualCell is not BattleSupporterVirtualCell row)
            return;
        item = row;
        var supporter = row.suppoter;
        ChangeUIColor(supporter.mainCard.masterCard.attribute);
        SetUserModule(supporter, row.areaId);
        SetCardModule(supporter);
    }

    public void ChangeUIColor(GameEnum.Attribute attribute)
    {
        foreach (var widget in changeColorWidgets)
            widget.Color = GameDefine.ATTRIBUTE_COLOR[attribute];
    }

    public void SetUserModule(SupporterInfo supporter, string? areaId)
    {
        var user = supporter.user;
        userName.Text = user.name;
        SupporterRowLayout.ShowStanding(levelLabel, rankLabel, gradeTexture, user.rank, user.gradeId);
        // With no area the points count once. For example, 10 points under a campaign factor of 2
        // show as "+20".
        int magnification = string.IsNullOrEmpty(areaId) ? 1 : CampaignHelper.GetMagnification(areaId, CampaignType.SUPPORT);
        supportPt.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0}", magnification * QuestHelper.GetSupportPoint(supporter.type));
        // The sequence of the supporter shown before must stop first, or two would drive the same
        // icon and container.
        _seq?.Kill();
        _seq = SupporterRowLayout.ShowRelation(user.status, friendIcon, supportContainer);
    }

    public void SetCardModule(SupporterInfo supporter)
    {
        UpdateThumb(supporter.mainCard);
        UpdateSkill(supporter.mainCard);
        UpdateSub(supporter.subCards);
        var total = supporter.totalParameter;
        healthLabel.Text = Whole(total?.health);
        attackLabel.Text = Whole(total?.attack);
        defenseLabel.Text = Whole(total?.defense);
        speedLabel.Text = Whole(total?.speed);

        // Missing totals or values show as 0, and the cast drops the fraction: 1234.9 becomes
        // "1234".
        static string Whole(float? value) => ((long)(value ?? 0)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdateThumb(UserCardInfo userCard)
    {
        // The thumbnail is made on the first binding and reused, so its size, depth, handlers and
        // collider are set only once; later bindings just change the card.
        if (cardThumb == null)
        {
            cardThumb = ZunaThumbnailController.Create(CardThumbParent.Owner, CardThumbParent.Width);
            cardThumb.SetDepthWithRoot(CardThumbParent.Depth + 2);
            cardThumb.button.longPressThresholdTime = GameDefine.CARD_LONG_PRESS_TIME;
            cardThumb.button.onLongPress = () => _LongPressCardAction(0);
            cardThumb.button.onClick = _ClickIconAction;
            cardThumb.button.enabledCollider = ZunaDataManager.GetUser().IsClearTutorial();
        }
        cardThumb.UpdateCard(userCard);
    }

    /// <summary>Skills 1 to 3 of the card's four (the leader skill first); a missing one hides its icon.</summary>
    public void UpdateSkill(UserCardInfo userCard)
    {
        var skills = userCard.masterCard.skills;
        var list = skills.GetSkillList();
        // Lines up with the skill list, so index 0 stands for the leader skill, which the loop
        // passes over. A skill without a stored level counts as level 1.
        int[] levels = [1, userCard.skillLevels?.skill1 ?? 1, userCard.skillLevels?.skill2 ?? 1, userCard.skillLevels?.skill3 ?? 1];
        for (int i = 0; i < skillIcons.Count; i++)
        {
            var icon = skillIcons[i];
            // Hiding comes first so that a reused row does not keep the last card's skill where
            // this card has none.
            icon.Owner.Active = false;
            // Icon 0 takes list[1] and levels[1]; a list too short and a null entry both leave the
            // icon hidden.
            if (i + 1 >= list.Count || list[i + 1] is not { } skill)
                continue;
            int level = levels[i + 1];
            icon.Owner.Active = true;
            icon.UpdateSkill(skill, level);
            icon.button.longPressThresholdTime = GameDefine.SKILL_ICON_LONG_PRESS_TIME;
            // The skill, level and icon are declared inside the loop, so each handler keeps its
            // own. Assigning replaces the handler of the card shown before.
            icon.button.onLongPress = () => _LongPressSkillAction(skill, level, icon);
            icon.button.onClick = _ClickIconAction;
        }
    }

    public void UpdateSub(List<UserCardInfo> subCards)
    {
        bool touchable = ZunaDataManager.GetUser().IsClearTutorial();
        for (int i = 0; i < subIcons.Count; i++)
        {
            var icon = subIcons[i];
            bool shown = i < subCards.Count;
            icon.Owner.Active = shown;
            if (!shown)
                continue;
            // A copy made in each pass, because the lambda would otherwise share the loop's i and
            // read its final value. Sub card 0 gets index 1, since 0 means the main card.
            int index = i + 1;
            icon.UpdateCard(subCards[i]);
            icon.button.onLongPress = () => _LongPressCardAction(index);
            icon.button.onClick = _ClickIconAction;
            icon.button.enabledCollider = touchable;
        }
    }

    void _ClickCellAction()
    {
        if (item != null)
            OnSelectCell?.Invoke(item.suppoter);
    }

    /// <summary>
    /// The icons take their own taps, so a tap on one is passed on as a tap on the row.
    /// </summary>
    void _ClickIconAction() => _ClickCellAction();

    void _LongPressCardAction(int index)
    {
        if (item != null)
            OnLongTapCardIcon?.Invoke(item.suppoter, index);
    }

    /// <summary>
    /// Needs no item, since the skill and level were captured when the icon was bound.
    /// </summary>
    void _LongPressSkillAction(SkillInfo skill, int level, ZunaThumbnailController thumb) => OnLongTapSkillIcon?.Invoke(skill, level, thumb);

    /// <summary>
    /// A sequence left running would go on driving the widgets of a destroyed row.
    /// </summary>
    protected override void OnDestroyed() => _seq?.Kill();
}
