/*
 * Fills the leader skill box from a card's master data, or shows it as undefined when there is no
 * skill. The thumbnail is made once in OnCreated, and Setup then only updates or hides it.
 */
using Halden;
using Network;

namespace Home.Card;

/// <summary>The leader skill box of the member panel, shown for the leader's row.</summary>
public sealed class CardDeckSelectCardSkill : ComponentExtend
{
    public static readonly Color UNDEFINED_ATTRIBUTE_COLOR = Color.FromBytes(135, 154, 161, 153);
    public const string NON_TEXT = "- - -";

    [Filled] public Widget skillThumbBase = null!;
    [Filled] public Label skillName = null!, skillDescription = null!;
    [Filled] public Sprite skillHeadline = null!;

    ZunaThumbnailController? skillThumb;

    protected override void OnCreated()
    {
        skillThumb = ZunaThumbnailController.Create(skillThumbBase.Owner, skillThumbBase.Width);
        skillThumb.SetDepthWithRoot(skillThumbBase.Depth + 5);
    }

    public void Setup(UserCardInfo? card)
    {
        var id = card?.masterCard.skills.leader;
        // No card, an empty skill id and an id unknown to the master data all end in the same
        // undefined look.
        var skill = string.IsNullOrEmpty(id) ? null : ZunaDataManager.GetMaster().GetSkillInfo(id);
        if (skill == null)
        {
            (skillName.Text, skillDescription.Text) = (NON_TEXT, "");
            skillHeadline.Color = UNDEFINED_ATTRIBUTE_COLOR;
            skillThumb?.Owner.Active = false;
            return;
        }
        (skillName.Text, skillDescription.Text) = (skill.name, skill.description);
        // A skill was found, so card is not null here. An attribute without a colour of its own
        // gets the undefined colour.
        skillHeadline.Color = GameDefine.ATTRIBUTE_COLOR.GetValueOrDefault(card!.masterCard.attribute, UNDEFINED_ATTRIBUTE_COLOR);
        if (skillThumb != null)
        {
            skillThumb.Owner.Active = true;
            skillThumb.UpdateSkill(skill, 0);
        }
    }
}
