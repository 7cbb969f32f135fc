using Halden;
using Network;

namespace Home;

/// <summary>
/// A party in four member slots, with the leader's skill under them. The fourth slot doubles as the support container, which the
/// display can lift out to stand for the supporter; every set-up puts it back first. The battle settings and the quest selection
/// each derive their own view, which says when the fourth slot is the supporter.
/// </summary>
public abstract class PartyModuleBase<TMember> : ComponentExtend
    where TMember : PartyMemberModuleBase
{
    public static readonly Color UNDEFINED_ATTRIBUTE_COLOR = Color.FromBytes(135, 154, 161, 255);
    const int LeaderIconSize = 48;

    [Filled] public Widget container = null!;
    [Filled] public List<TMember> members = null!;
    [Filled] public Widget member4Parent = null!;
    [Filled] public SceneObject leaderSkillParent = null!;
    [Filled] public Label leaderSkillName = null!;
    [Filled] public Label leaderSkillDescription = null!;
    [Filled] public Widget leaderSkillHeadline = null!;

    ZunaThumbnailController? leaderSkillIcon;

    public Widget widget => container;

    /// <summary>Whether the fourth slot shows the chosen supporter rather than a member of the deck.</summary>
    protected abstract bool showsSupporter { get; }

    /// <summary>The depth of the leader skill icon below its root.</summary>
    protected abstract int leaderIconDepth { get; }

    /// <summary>Whether the support container is switched off while it is put back, and on again after.</summary>
    protected virtual bool reactivatesSupportContainer => false;

    /// <summary>Shows a party; a missing or empty entry leaves its slot empty. Only the fourth slot can be a supporter.</summary>
    public void Setup(IReadOnlyList<(UserCardInfo? card, ParameterInfo? total, ParameterInfo? additional)> cards)
    {
        ResetSuppoterPosition();
        bool supporter = showsSupporter;
        for (int i = 0; i < 4; i++)
        {
            if (i >= members.Count || members[i] == null)
                continue;
            var entry = i < cards.Count && cards[i].card != null ? cards[i] : default;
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

    /// <summary>The leader's skill in the leader's colour; no skill shows that there is none.</summary>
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
            leaderSkillIcon.SetDepthWithRoot(leaderIconDepth);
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
        leaderSkillDescription.Text = PartyMemberModuleBase.NON_TEXT;
        leaderSkillHeadline.Color = UNDEFINED_ATTRIBUTE_COLOR;
    }

    public void StartParameterAnimation()
    {
        foreach (var member in members)
            member?.ShowParameterAnimation();
    }

    public void StopParameterAnimation()
    {
        foreach (var member in members)
            member?.StopParameterAnimation();
    }

    public TMember GetSupportContainer() => members[3];

    /// <summary>Puts the support container back into its slot of the party.</summary>
    public void ResetSuppoterPosition()
    {
        var slot = members[3];
        if (reactivatesSupportContainer)
            slot.Owner.Active = false;
        slot.Owner.Placement.SetParent(member4Parent.Placement, keepWorld: false);
        slot.Owner.Placement.LocalPosition = Vector3.Zero;
        slot.rootCell.Alpha = 1;
        slot.TransformDeck();
        if (reactivatesSupportContainer)
            slot.Owner.Active = true;
    }
}
