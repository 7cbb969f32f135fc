/*
 * Builds one deck member's row in code and fills the module's fields with the widgets that will
 * show its cards. Build makes the parts from left to right, then places them all in one step,
 * measured from the row's centre with y upwards. Value is its helper for the four parameters: it
 * returns the whole box and gives out the tag and the label separately, so that both can be
 * changed later.
 */
using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardDeckDeckContentModule
{
    public const int Width = Places.RowWidth;
    public const int Height = 168;
    const int SubSide = 48;
    // The slots' pitch keeps the stack of three inside the row's rim.
    const int SubPitch = 50;
    /// <summary>
    /// The well around the face is 8 wider, so its centre in Build leaves a gap of 10 between the
    /// well and the sub slots.
    /// </summary>
    const int FaceSide = 80;
    /// <summary>
    /// The text column runs from -136 to 120, and the description, headline and values are all
    /// placed from this edge.
    /// </summary>
    const int TextLeft = -136;
    const int TextWidth = 256;

    /// <summary>
    /// A paper row: the main card on the left; the leader skill on its headline, its description in two lines and the four values in
    /// the middle; the character's face; the three sub slots stacked on the right.
    /// </summary>
    internal static CardDeckDeckContentModule Build(CardDeckDisplay display, int memberIndex)
    {
        // The index counts from 0 and the name from 1, so member 0 is "Member1".
        var row = Cell(Width, Height, name: $"Member{memberIndex + 1}");
        var c = row.Owner.Add<CardDeckDeckContentModule>();
        c.deckDisplay = display;
        c.memberIndex = memberIndex;

        c.mainCardParent = EmptySlot().Named("MainCardParent");
        c.mainCardIcon = Icon("plus", IconSize.L).Named("MainCardIcon");
        c.mainCardParent.Holding(c.mainCardIcon);
        // A sibling of the empty slot on the same centre, not its child, so the slot can be hidden
        // without hiding what hangs here.
        c.mainCardRoot = Box(Places.ThumbnailSize, Places.ThumbnailSize, "MainCardRoot").Owner;

        c.skillHeadline = Image(SpriteNames.NamePlate, TextWidth + 10, 32, "SkillHeadline");
        c.skillThumbBase = Box(32, 32, "SkillThumbBase");
        c.skillName = Text(TextStyle.Small, "", TextWidth - 44, name: "SkillName").Pivoted(Pivot.Left);
        // The headline is 266 wide, so its left edge is at -133: the thumbnail spans -127 to -95,
        // and the name starts at -89 and ends at 123, inside the right edge.
        c.skillHeadline.Holding(c.skillThumbBase.At(-(TextWidth + 10) / 2f + 22, 0), c.skillName.At(-(TextWidth + 10) / 2f + 44, 0));
        c.skillDescription = Text(TextStyle.Footnote, "", TextWidth, lines: 2, name: "SkillDescription").Pivoted(Pivot.Left);

        var face = Well(Surface.Night, FaceSide + 8, FaceSide + 8, "FaceWell");
        var picture = Make("Face", new Picture { Width = FaceSide, Height = FaceSide });
        c.charaTexture = picture.Owner.Add<TextureAssetLoader>();
        face.Holding(FaceGround(FaceSide, FaceSide), picture);

        var health = Value("heart", "Health", out c.healthIconBg, out c.healthLabel);
        var attack = Value("slash", "Attack", out c.attackIconBg, out c.attackLabel);
        var defense = Value("shield", "Defense", out c.defenseIconBg, out c.defenseLabel);
        var speed = Value("fast", "Speed", out c.speedIconBg, out c.speedLabel);

        var subs = new Widget[3];
        for (int i = 0; i < 3; i++)
        {
            // The loop index is cast to SubCardNum, so the order of subCards, the enum's values 0
            // to 2 and the places from top to bottom must stay in step.
            var slot = CardDeckDeckMemberModule.Build((SubCardNum)i, SubSide);
            c.subCards.Add(slot);
            subs[i] = slot.Owner.Get<Widget>()!;
        }

        float left = -Width / 2f;
        // The value boxes are 124 wide and centred at -74 and 56, which leaves 6 between the
        // columns. The outer sub slots reach 50 + 24 = 74 from the middle, within the row's half
        // height of 84.
        row.Holding(
            c.mainCardParent.At(left + 16 + Places.ThumbnailSize / 2f, 0), c.mainCardRoot.Get<Widget>()!.At(left + 16 + Places.ThumbnailSize / 2f, 0),
            c.skillHeadline.At(TextLeft + (TextWidth + 10) / 2f - 4, 58), c.skillDescription.At(TextLeft, 22),
            health.At(TextLeft + 62, -24), attack.At(TextLeft + 192, -24), defense.At(TextLeft + 62, -58), speed.At(TextLeft + 192, -58),
            face.At(Width / 2f - 22 - SubSide - FaceSide / 2f - 4, 0),
            subs[0].At(Width / 2f - 12 - SubSide / 2f, SubPitch), subs[1].At(Width / 2f - 12 - SubSide / 2f, 0),
            subs[2].At(Width / 2f - 12 - SubSide / 2f, -SubPitch));
        return c;
    }

    // A value with its icon on a tinted tag.
    static Widget Value(string icon, string name, out Widget background, out Label value)
    {
        var box = Box(124, 34, name);
        var tag = Image(SpriteNames.Tag(ButtonStyle.Utility), 40, 30, "IconBg");
        tag.Holding(Icon(icon, IconSize.S));
        value = Text(TextStyle.Section, "", 78, align: TextAlign.Right, name: "Value").Pivoted(Pivot.Right);
        // The tag covers -62 to -22 and the number, set from its right edge, -18 to 60, so a
        // longer number grows towards the tag.
        box.Holding(tag.At(-42, 0), value.At(60, 0));
        background = tag;
        return box;
    }
}
