using Halden;
using Network;

namespace Home.Tower;

/// <summary>
/// A slot's leader-skill line: a headline in the slot's colour, the skill's icon, its name and the first letters of its description.
/// </summary>
public sealed class WinnerLeaderSkill : ComponentExtend
{
    /// <summary>How many letters of the description the line shows.</summary>
    public const int MAX_DESCRIPTION_LENGTH = 25;

    public readonly Color UNDEFINED_ATTRIBUTE_COLOR;
    public readonly string NON_TEXT;

    public WinnerLeaderSkill() => (UNDEFINED_ATTRIBUTE_COLOR, NON_TEXT) = (Color.FromBytes(135, 154, 161), "- - -");

    public Sprite? skillHeadline;
    public Widget? skillThumbBase;
    public Label? skillName;
    public Label? skillDescription;

    public ZunaThumbnailController? leaderSkillThumb;

    /// <summary>Shows <paramref name="skill"/> in <paramref name="c"/>; without one, the neutral colour and "- - -".</summary>
    public void SetupLeaderSkill(SkillInfo? skill, Color c)
    {
        if (skillHeadline == null || skillThumbBase == null || skillName == null || skillDescription == null)
            return;
        if (leaderSkillThumb == null)
        {
            leaderSkillThumb = ZunaThumbnailController.Create(skillThumbBase.Owner, (int)skillThumbBase.Width);
            leaderSkillThumb.SetDepthWithRoot(skillThumbBase.Depth + 2);
        }
        if (skill != null)
        {
            skillHeadline.Color = c;
            skillName.Text = Localize.Get("home.card_deck.leader_skill", skill.name);
            skillDescription.Text = Home.Card.CardDisplayUtil.TruncateString(skill.description, MAX_DESCRIPTION_LENGTH, false) ?? "";
            leaderSkillThumb.UpdateSkill(skill, 0);
            leaderSkillThumb.Owner.Active = true;
        }
        else
        {
            skillHeadline.Color = UNDEFINED_ATTRIBUTE_COLOR;
            skillName.Text = Localize.Get("home.card_deck.leader_skill", NON_TEXT);
            skillDescription.Text = "";
            leaderSkillThumb.Owner.Active = false;
        }
    }
}
