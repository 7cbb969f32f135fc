using Halden;
using Network;
using Theme;

namespace Home.Quest;

/// <summary>
/// The party of a quest in four slots, with the leader's skill. The fourth slot, the support container, can be lifted out to float
/// over the supporter list; every set-up puts it back first.
/// </summary>
public sealed partial class QuestDeckModule : ComponentExtend
{
    public enum ContentType { DECK = 0, CONFIRM = 1 }

    public static readonly Color UNDEFINED_ATTRIBUTE_COLOR = Color.FromBytes(135, 154, 161, 255);
    const int LeaderIconSize = 48;

    [Filled] public ContentType contentType;
    [Filled] public Widget container = null!;
    [Filled] public List<QuestDeckMemberModule> members = null!;
    [Filled] public Widget member4Parent = null!;
    [Filled] public SceneObject leaderSkillParent = null!;
    [Filled] public Label leaderSkillName = null!;
    [Filled] public Label leaderSkillDescription = null!;
    [Filled] public Widget leaderSkillHeadline = null!;

    QuestSelectDisplay? _display;
    ZunaThumbnailController? leaderSkillIcon;

    public QuestSelectDisplay? questSelectDisplay => _display ??= Owner.GetInParents<QuestSelectDisplay>();

    public Widget widget => container;

    /// <summary>Shows a party; a missing or empty entry leaves its slot empty. Only the confirmation's fourth slot can be a supporter.</summary>
    public void Setup(IReadOnlyList<(UserCardInfo? card, ParameterInfo? total, ParameterInfo? additional)> cards)
    {
        ResetSuppoterPosition();
        bool supporter = contentType == ContentType.CONFIRM && questSelectDisplay?.selectedData.suppoter != null;
        for (int index = 0; index < members.Count; index++)
        {
            var entry = index < cards.Count && cards[index].card != null ? cards[index] : default;
            members[index].Setup(entry.card, entry.total, entry.additional);
            members[index].isSupporter = supporter && index == 3;
        }
        var leader = cards.Count > 0 ? cards[0].card : null;
        var skill = leader?.masterCard.skills.leader is { Length: > 0 } id ? ZunaDataManager.GetMaster().GetSkillInfo(id) : null;
        if (leader == null || skill == null)
            SetupSkill();
        else
            SetupSkill(skill, leader.masterCard);
    }

    public QuestDeckMemberModule GetSupportContainer() => members[3];

    /// <summary>Puts the support container back into its slot.</summary>
    public void ResetSuppoterPosition()
    {
        var slot = members[3];
        slot.Owner.Placement.SetParent(member4Parent.Placement, keepWorld: false);
        slot.Owner.Placement.LocalPosition = Vector3.Zero;
        slot.rootCell.Alpha = 1;
        slot.TransformDeck();
    }

    public void StartParameterAnimation()
    {
        foreach (var member in members)
            member.ShowParameterAnimation();
    }

    public void StopParameterAnimation()
    {
        foreach (var member in members)
            member.StopParameterAnimation();
    }

    public void SetupSkill(SkillInfo skill, CardInfo card)
    {
        if (leaderSkillIcon != null)
            leaderSkillIcon.Owner.Active = true;
        else
        {
            leaderSkillIcon = ZunaThumbnailController.Create(leaderSkillParent, LeaderIconSize);
            leaderSkillIcon.button.enabledCollider = false;
            leaderSkillIcon.SetDepthWithRoot(5);
        }
        leaderSkillIcon.UpdateSkill(skill, 0);
        leaderSkillName.Text = Localize.Get("home.card_deck.leader_skill", skill.name);
        leaderSkillDescription.Text = skill.description;
        leaderSkillHeadline.Color = GameDefine.ATTRIBUTE_COLOR[card.attribute];
    }

    public void SetupSkill()
    {
        if (leaderSkillIcon != null)
            leaderSkillIcon.Owner.Active = false;
        leaderSkillName.Text = Localize.Get("home.quest_deck.leader_skill_none");
        leaderSkillDescription.Text = QuestDeckMemberModule.NON_TEXT;
        leaderSkillHeadline.Color = UNDEFINED_ATTRIBUTE_COLOR;
    }
}

/// <summary>
/// One slot of a party: the card, its keeper's face and its four values. A filled slot turns its values between the totals and
/// what sub cards and abilities add, for as long as its panel is on screen.
/// </summary>
public sealed class QuestDeckMemberModule : ComponentExtend
{
    public const string NON_TEXT = "- - -";
    public static readonly Color UNDEFINED_ATTRIBUTE_COLOR = Color.FromBytes(135, 154, 161, 153);
    const float HOLD = 2, FADE = 0.5f, SHOW_ADDED = 1;

    [Filled] public TextureAssetLoader charaTex = null!;
    [Filled] public Widget mainCardEmpty = null!;
    [Filled] public SceneObject mainCardParent = null!;
    [Filled] public Widget rootCell = null!;
    [Filled] public List<Widget> changeColorWidget = null!;
    [Filled] public Label healthLabel = null!;
    [Filled] public Label attackLabel = null!;
    [Filled] public Label defenseLabel = null!;
    [Filled] public Label speedLabel = null!;
    [Filled] public Widget speedBase = null!;
    [Filled] public ZunaButtonBase button = null!;
    [Filled] public List<SceneObject> skillParents = null!;

    ZunaThumbnailController? mainCardThumb;
    readonly List<ZunaThumbnailController> skillThumbs = [];
    QuestSelectDisplay? _display;
    TweenSequence? seq;
    public Action? callback;
    public UserCardInfo? mainCard { get; private set; }
    public bool isSupporter { get; set; }
    public ParameterInfo? totalParameter { get; private set; }
    public ParameterInfo? additionalParameter { get; private set; }

    public Widget widget => rootCell;

    QuestSelectDisplay? questSelectDisplay => _display ??= Owner.GetInParents<QuestSelectDisplay>();
    public ZunaButtonBase cellButton => button;

    Label[] labels => [healthLabel, attackLabel, defenseLabel, speedLabel];

    public float labelAlpha
    {
        get => healthLabel.Alpha;
        set
        {
            foreach (var label in labels)
                label.Alpha = value;
        }
    }

    protected override void OnCreated()
    {
        button.Owner.Active = false;
        button.enabledCollider = false;
        button.onClick = _OnClick;
        foreach (var parent in skillParents)
        {
            var thumb = ZunaThumbnailController.Create(parent, SkillIconSize);
            thumb.button.enabledCollider = true;
            thumb.SetDepthWithRoot(5);
            thumb.Owner.Active = false;
            skillThumbs.Add(thumb);
        }
    }

    internal const int SkillIconSize = 34;

    public void Setup(UserCardInfo? card, ParameterInfo? total, ParameterInfo? additional)
    {
        if (card == null)
        {
            Setup();
            return;
        }
        (mainCard, totalParameter, additionalParameter) = (card, total, additional);
        charaTex.Owner.Active = true;
        charaTex.LoadAsset(ZunaResourceDefine.Image.GetCharacterFace(card.masterCard.characterId), null);
        mainCardEmpty.Owner.Active = false;
        if (mainCardThumb == null)
        {
            mainCardThumb = ZunaThumbnailController.Create(mainCardParent, ZunaThumbnailController.ThumbSize.SIZE_M);
            mainCardThumb.SetDepthWithRoot(3);
            mainCardThumb.button.longPressThresholdTime = GameDefine.CARD_LONG_PRESS_TIME;
            mainCardThumb.button.onLongPress = OnLongPressCard;
        }
        mainCardThumb.button.enabledCollider = !QuestSelectContentBase.IsTutorial;
        mainCardThumb.Owner.Active = true;
        mainCardThumb.UpdateCard(card);
        SetupSkills(card);
        ChangeColor(card);
        SetParameter();
    }

    /// <summary>An empty slot.</summary>
    public void Setup()
    {
        (mainCard, totalParameter, additionalParameter) = (null, null, null);
        charaTex.Owner.Active = false;
        mainCardEmpty.Owner.Active = true;
        if (mainCardThumb != null)
            mainCardThumb.Owner.Active = false;
        foreach (var thumb in skillThumbs)
            thumb.Owner.Active = false;
        ChangeColor(null);
        SetParameter();
    }

    // Each of the card's three skills at its level; holding one shows what it does.
    void SetupSkills(UserCardInfo card)
    {
        var skills = card.masterCard.skills;
        SkillInfo?[] infos = [skills.skill1Info, skills.skill2Info, skills.skill3Info];
        int[] levels = [card.skillLevels?.skill1 ?? 1, card.skillLevels?.skill2 ?? 1, card.skillLevels?.skill3 ?? 1];
        for (int i = 0; i < skillThumbs.Count; i++)
        {
            var thumb = skillThumbs[i];
            var skill = i < infos.Length ? infos[i] : null;
            thumb.Owner.Active = skill != null;
            if (skill == null)
                continue;
            int level = levels[i];
            thumb.UpdateSkill(skill, level);
            thumb.button.longPressThresholdTime = GameDefine.SKILL_ICON_LONG_PRESS_TIME;
            thumb.button.onLongPress = () => questSelectDisplay?.skillPopup.Show(skill, level, thumb);
        }
    }

    public void ChangeColor(UserCardInfo? card)
    {
        var color = card == null ? UNDEFINED_ATTRIBUTE_COLOR : GameDefine.ATTRIBUTE_COLOR[card.masterCard.attribute];
        foreach (var widget in changeColorWidget)
            widget.Color = color;
        speedBase.Color = card == null ? UNDEFINED_ATTRIBUTE_COLOR : Palette.Brass;
    }

    public void SetParameter()
    {
        labelAlpha = 1;
        if (totalParameter is not { } total)
        {
            foreach (var label in labels)
                label.Text = NON_TEXT;
            return;
        }
        ShowValues(total, "");
    }

    void ShowValues(ParameterInfo values, string prefix)
    {
        healthLabel.Text = prefix + values.health;
        attackLabel.Text = prefix + values.attack;
        defenseLabel.Text = prefix + values.defense;
        speedLabel.Text = prefix + values.speed;
    }

    public void SetLabelColor(Color color)
    {
        foreach (var label in labels)
            label.Color = color with { A = label.Color.A };
    }

    /// <summary>Totals for 2 s, then the additions in blue for 1 s, each change faded; over and over.</summary>
    public void ShowParameterAnimation()
    {
        StopParameterAnimation();
        if (additionalParameter is not { } added || totalParameter is not { } total)
            return;
        labelAlpha = 1;
        seq = Tween.Sequence()
            .ThenWait(HOLD)
            .Then(Tween.To(() => labelAlpha, value => labelAlpha = value, 0, FADE))
            .ThenCall(() =>
            {
                SetLabelColor(Palette.Gain);
                ShowValues(added, "+");
            })
            .Then(Tween.To(() => labelAlpha, value => labelAlpha = value, 1, FADE))
            .ThenWait(SHOW_ADDED)
            .Then(Tween.To(() => labelAlpha, value => labelAlpha = value, 0, FADE))
            .ThenCall(() =>
            {
                SetLabelColor(Palette.White);
                ShowValues(total, "");
            })
            .Then(Tween.To(() => labelAlpha, value => labelAlpha = value, 1, FADE));
        seq.Looped();
        seq.Play();
    }

    public void StopParameterAnimation()
    {
        if (seq == null)
            return;
        seq.Kill();
        seq = null;
        labelAlpha = 1;
        SetLabelColor(Palette.White);
    }

    /// <summary>The slot sits in its party view.</summary>
    public void TransformDeck()
    {
        button.Owner.Active = false;
        button.enabledCollider = false;
    }

    /// <summary>The slot floats over the supporter list, as the choice to go without a supporter.</summary>
    public void TransformSuppoter(float duration)
    {
        _ = duration;
        button.Owner.Active = true;
        button.widget!.Alpha = 1;
        Owner.Placement.LocalScale = Vector3.One;
    }

    void _OnClick() => callback?.Invoke();

    /// <summary>Opens the slot's card, coming back to the panel that shows it; a supporter's card opens as another player's.</summary>
    public void OnLongPressCard()
    {
        if (mainCard == null || questSelectDisplay is not { } display)
            return;
        var back = display.currentState switch
        {
            SelectState.SUPPORT => ReturnQuestType.SUPPORTER_CARD_DETAIL,
            SelectState.CONFIRM => ReturnQuestType.CONFIRM,
            _ => ReturnQuestType.DECK,
        };
        display.SelectCardDetail(mainCard, isSupporter, back);
    }

    protected override void OnDestroyed() => seq?.Kill();
}
