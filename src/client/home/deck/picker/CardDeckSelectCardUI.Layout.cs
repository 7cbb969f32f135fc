/*
 * Builds the member panel from top to bottom and hands each widget to the field that the rest of
 * the class fills with data. Coordinates count from the panel's centre, and 22 is the margin kept
 * at both sides. The skill box and the parameter lines get components of their own, whose fields
 * are also set here, so Build has to finish before any of them is given a card.
 */
using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardDeckSelectCardUI
{
    public const int Width = Places.PanelWidth;
    public const int Height = 496;
    /// <summary>
    /// Fixes the top edge at 555: with a height of 496 the centre is 307 and the bottom edge 59,
    /// just above the list frame, which starts at 50. A greater Height grows downwards into that
    /// gap of 9.
    /// </summary>
    internal const float CentreY = 555 - Height / 2f;
    const int SubSide = 95;
    const int FaceSide = 116;
    const int ParameterHeight = 120;

    /// <summary>
    /// A paper panel. Across the top the main card, the three sub slots and the face; under them the names, the weapon with its
    /// bonus, the leader mark, the owned count and the ability button; then the leader skill (leader's row) and the parameters,
    /// whose two pages take turns.
    /// </summary>
    internal static CardDeckSelectCardUI Build(CardDeckSelectCardDisplay display)
    {
        var root = Panel(Surface.Paper, Width, Height, "MemberPanel");
        var c = root.Owner.Add<CardDeckSelectCardUI>();
        c.display = display;
        float left = -Width / 2f + 22;
        const float CardY = 160;

        c.mainCardParent = EmptySlot().Named("MainCardParent");
        c.mainCardIcon = Icon("plus", IconSize.L).Named("MainCardIcon");
        c.mainCardParent.Holding(c.mainCardIcon);
        c.mainCardRoot = Box(Width, Height, "MainCardRoot").Owner;
        c.mainSelectFrame = Focus(Places.ThumbnailSize, Places.ThumbnailSize);
        // Half a thumbnail in from the margin, so the main card's left edge sits on the same line
        // as the names below.
        float mainX = left + Places.ThumbnailSize / 2f;
        root.Holding(c.mainCardParent.At(mainX, CardY), c.mainCardRoot.Get<Widget>()!, c.mainSelectFrame.At(mainX, CardY));

        // The slots are added in order, so an index in subCards equals the slot's SubCardNum
        // value. The first starts 12 after the main card, and each next centre is one slot width
        // plus Space.S further on.
        for (int i = 0; i < 3; i++)
        {
            var slot = CardDeckCardMemberModule.Build((SubCardNum)i, SubSide);
            c.subCards.Add(slot);
            root.Holding(slot.Owner.Get<Widget>()!.At(mainX + Places.ThumbnailSize / 2f + 12 + SubSide / 2f + i * (SubSide + Space.S), CardY));
        }

        var face = Well(Surface.Night, FaceSide + 8, FaceSide + 8, "FaceWell");
        var picture = Make("Face", new Picture { Width = FaceSide, Height = FaceSide });
        c.charaTexture = picture.Owner.Add<TextureAssetLoader>();
        face.Holding(FaceGround(FaceSide, FaceSide), picture);
        // The well is 124 wide, the face plus 4 on each side; taking off 22, half the face and
        // those 4 puts its right edge exactly on the margin.
        root.Holding(face.At(Width / 2f - 22 - FaceSide / 2f - 4, CardY));

        const float NameY = 72;
        c.characterName = Text(TextStyle.RowName, "", 300, name: "CharacterName").Pivoted(Pivot.Left);
        c.characterName.Fit = TextFit.Cut;
        c.characterEnName = Text(TextStyle.Note, "", 300, name: "CharacterEnName").Pivoted(Pivot.Left);
        c.weaponSprite = Image(SpriteNames.Weapon(GameEnum.WeaponType.SWORD, true), 36, 36, "Weapon");
        c.weaponBonus = Text(TextStyle.Gain, "", 80, name: "WeaponBonus").Pivoted(Pivot.Left);
        var leaderIcon = Icon("lantern", IconSize.M).Named("LeaderIcon");
        c.leaderIcon = leaderIcon.Owner;
        var leaderNoti = Tag(ButtonStyle.Primary, Localize.Get("home.card_deck.leader"));
        c.leaderNoti = leaderNoti.Owner;
        root.Holding(c.characterName.At(left, NameY + 8), c.characterEnName.At(left, NameY - 22), c.weaponSprite.At(70, NameY),
            c.weaponBonus.At(92, NameY), leaderIcon.At(Width / 2f - 110, NameY), leaderNoti.At(Width / 2f - 60, NameY));

        const float CountY = 18;
        var count = Text(TextStyle.Label, Localize.Get("home.card_deck.owned"), 110, name: "OwnedCaption").Pivoted(Pivot.Left);
        c.haveMemberLabel = Text(TextStyle.Section, "0/0", 110, name: "HaveMember").Pivoted(Pivot.Left);
        var ability = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("home.card_deck.ability"), "shield", 170, "AbilityButton");
        c.abilityButton = ability.Owner.Add<ZunaButtonBase>();
        root.Holding(count.At(left, CountY), c.haveMemberLabel.At(left + 112, CountY), ability.AtRight(Width / 2f - 22, CountY));

        var skill = Box(Width - 44, 57, "SkillModule");
        c.skillModule = skill.Owner;
        c.skillController = skill.Owner.Add<CardDeckSelectCardSkill>();
        var s = c.skillController;
        s.skillHeadline = Image(SpriteNames.NamePlate, Width - 44, 30, "SkillHeadline");
        s.skillThumbBase = Box(40, 40, "SkillThumbBase");
        s.skillName = Text(TextStyle.Small, "", Width - 140, name: "SkillName").Pivoted(Pivot.Left);
        s.skillDescription = Text(TextStyle.Footnote, "", Width - 100, name: "SkillDescription").Pivoted(Pivot.Left);
        // The description shrinks to fit its width, whereas the character's name above is cut.
        s.skillDescription.Fit = TextFit.Shrink;
        // Measured from the box's left edge, the thumbnail covers 6 to 46 and the texts start at
        // 56. The description is Width - 100 wide and so ends at Width - 44, the box's right edge;
        // the name ends 40 earlier.
        skill.Holding(s.skillHeadline.At(0, 12), s.skillThumbBase.At(-(Width - 44) / 2f + 26, 8), s.skillName.At(-(Width - 44) / 2f + 56, 12),
            s.skillDescription.At(-(Width - 44) / 2f + 56, -16));
        root.Holding(skill.At(0, -65));

        c.parameterModule = Box(Width - 44, ParameterHeight, "ParameterModule");
        root.Holding(c.parameterModule);
        // Held by an anchor to the panel and not by a fixed place like the other blocks, starting
        // at the offset SKILL_INACTIVE_BOTTOM.
        c.parameterModule.BottomAnchor.Set(root.Placement, 0.5f, SKILL_INACTIVE_BOTTOM);
        var first = Box(Width - 44, ParameterHeight, "FirstPage");
        var second = Box(Width - 44, ParameterHeight, "SecondPage");
        // Both pages have the same size and lie on the same spot, so only one of them should be
        // visible at a time; the swap component below takes care of that.
        c.parameterModule.Holding(first, second);
        // A quarter of the inner width to either side of the centre is the middle of each half,
        // which gives two equal columns.
        float colLeft = -(Width - 44) / 4f, colRight = (Width - 44) / 4f;
        c.health = Line(first, "home.card_deck.parameter.health", colLeft, 28);
        c.attack = Line(first, "home.card_deck.parameter.attack", colRight, 28);
        c.defense = Line(first, "home.card_deck.parameter.defense", colLeft, -22);
        c.speed = Line(first, "home.card_deck.parameter.speed", colRight, -22);
        // The second page has three lines, so its lower right place stays empty.
        c.agility = Line(second, "home.card_deck.parameter.agility", colLeft, 28);
        c.accuracy = Line(second, "home.card_deck.parameter.accuracy", colRight, 28);
        c.criticalRate = Line(second, "home.card_deck.parameter.critical_rate", colLeft, -22);
        var swap = c.parameterModule.Owner.Add<ZunaUISwapAnim>();
        // The hit box and the button sit on the block that holds both pages, so a tap works the
        // same whichever page is showing.
        c.parameterModule.Owner.Add<HitBox>();
        swap._changeButton = c.parameterModule.Owner.Add<ZunaButtonBase>();
        swap._firstShowWidget = [first];
        swap._secondShowWidget = [second];
        c.swapAnimModule = swap;

        c.changeColorWidgets.Add(s.skillHeadline);
        return c;
    }

    // A caption, the total and what sub cards and abilities add, in one column of a page.
    static CardDeckSelectCardParameter Line(Widget page, string key, float x, float y)
    {
        // The box is named after the last part of the key: "home.card_deck.parameter.health" gives
        // "health". A key without a dot is used whole, since -1 + 1 starts at 0. The 8 taken off
        // the width leaves a gap between the columns.
        var box = Box((Width - 44) / 2 - 8, 40, key[(key.LastIndexOf('.') + 1)..]);
        var line = box.Owner.Add<CardDeckSelectCardParameter>();
        var caption = Text(TextStyle.Label, Localize.Get(key), 110, name: "Caption").Pivoted(Pivot.Left);
        line.totalLabel = Text(TextStyle.Section, "", 80, align: TextAlign.Right, name: "Total").Pivoted(Pivot.Right);
        line.upLabel = Text(TextStyle.Gain with { Size = 18 }, "", 80, name: "Up").Pivoted(Pivot.Left);
        float half = box.Width / 2f;
        // The total is pinned by its right end at 40 and the addition by its left end at 46, so
        // longer numbers grow away from each other and the gap of 6 stays.
        box.Holding(Image(SpriteNames.PaperWell, box.Width, 36, "Well"), caption.At(-half + 10, 0), line.totalLabel.At(40, 0), line.upLabel.At(46, 0));
        page.Holding(box.At(x, y));
        return line;
    }
}
