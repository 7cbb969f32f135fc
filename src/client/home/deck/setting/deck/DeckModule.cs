using Halden;
using Network;

namespace Home.BattleSetting;

/// <summary>
/// A party on the battle-setting screens: four members and the leader's skill. The fourth member doubles as the supporter
/// container, which the display lifts out to be the supporter slot; every set-up puts it back first.
/// </summary>
public sealed partial class DeckModule : ComponentExtend
{
    public enum ContentType { DECK = 0, CONFIRM = 1 }

    public static readonly Color UNDEFINED_ATTRIBUTE_COLOR = Color.FromBytes(135, 154, 161, 255);
    const int LeaderIconSize = 48;

    [Filled] public ContentType contentType;
    [Filled] public Widget container = null!;
    [Filled] public List<DeckMemberModule> members = null!;
    [Filled] public Widget member4Parent = null!;
    [Filled] public SceneObject leaderSkillParent = null!;
    [Filled] public Label leaderSkillName = null!;
    [Filled] public Label leaderSkillDescription = null!;
    [Filled] public Widget leaderSkillHeadline = null!;

    ZunaThumbnailController? leaderSkillIcon;

    public BattleSettingDisplayBase? rootDisplay { get; private set; }

    public Widget widget => container;

    protected override void OnFirstFrame()
    {
        var size = ScreenManager.ScreenSize;
        container.Height = (int)size.Y;
        container.Width = (int)size.X;
        rootDisplay = Owner.GetInParents<BattleSettingDisplayBase>();
    }

    /// <summary>Shows a party; a missing or empty entry leaves its slot empty. Only a confirmation's fourth slot can be a supporter.</summary>
    public void Setup(IReadOnlyList<(UserCardInfo? card, ParameterInfo? total, ParameterInfo? additional)> cards)
    {
        ResetSuppoterPosition();
        rootDisplay ??= Owner.GetInParents<BattleSettingDisplayBase>();
        bool supporter = contentType == ContentType.CONFIRM && rootDisplay?.selectedSupporter != null;
        for (int i = 0; i < 4; i++)
        {
            var entry = i < cards.Count && cards[i].card != null ? cards[i] : default;
            if (i >= members.Count || members[i] == null)
                continue;
            members[i].Setup(entry.card, entry.total, entry.additional);
            members[i].isSupporter = i == 3 && supporter;
        }
        var leader = cards.Count > 0 ? cards[0].card : null;
        string? skillId = leader?.masterCard.skills.leader;
        if (leader != null && !string.IsNullOrEmpty(skillId))
            SetupSkill(ZunaDataManager.GetMaster().GetSkillInfo(skillId), leader.masterCard);
        else
            SetupSkill();
    }

    public void SetupSkill(SkillInfo? skill, CardInfo card)
    {
        if (skill == null)
        {
            SetupSkill();
            return;
        }
        if (leaderSkillIcon != null)
            leaderSkillIcon.Owner.Active = true;
        else
        {
            leaderSkillIcon = ZunaThumbnailController.Create(leaderSkillParent, LeaderIconSize);
            leaderSkillIcon.button.enabledCollider = false;
            leaderSkillIcon.SetDepthWithRoot(4);
        }
        leaderSkillName.Text = Localize.Get("home.card_deck.leader_skill", skill.name);
        leaderSkillDescription.Text = skill.description;
        leaderSkillHeadline.Color = GameDefine.ATTRIBUTE_COLOR[card.attribute];
        leaderSkillIcon.UpdateSkill(skill, 0);
    }

    /// <summary>No leader skill: a grey headline and dashes.</summary>
    public void SetupSkill()
    {
        if (leaderSkillIcon != null)
            leaderSkillIcon.Owner.Active = false;
        leaderSkillName.Text = Localize.Get("home.quest_deck.leader_skill_none");
        leaderSkillDescription.Text = DeckMemberModule.NON_TEXT;
        leaderSkillHeadline.Color = UNDEFINED_ATTRIBUTE_COLOR;
    }

    public void StartParameterAnimation()
    {
        foreach (var member in members)
            if (member != null)
                member.ShowParameterAnimation();
    }

    public void StopParameterAnimation()
    {
        foreach (var member in members)
            if (member != null)
                member.StopParameterAnimation();
    }

    public DeckMemberModule GetSupportContainer() => members[3];

    /// <summary>Puts the supporter container back into its slot of the party.</summary>
    public void ResetSuppoterPosition()
    {
        var slot = members[3];
        slot.Owner.Active = false;
        slot.Owner.Placement.SetParent(member4Parent.Placement, keepWorld: false);
        slot.Owner.Placement.LocalPosition = Vector3.Zero;
        slot.rootCell.Alpha = 1;
        slot.TransformDeck();
        slot.Owner.Active = true;
    }
}
