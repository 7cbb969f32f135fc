using GameEnum;
using Halden;
using Network;
using Theme;
using static Theme.Kit;
using Attribute = GameEnum.Attribute;

namespace Home;

/// <summary>The balloon of what suits a stage: the attribute part and the weapon part, which take turns.</summary>
internal sealed record RecommendBalloonParts(
    Widget Balloon, Widget AttrContainer, Sprite AttrIcon, Label AttrLabel, Widget WeaponContainer, Label WeaponLabel, List<Sprite> WeaponIcons);

/// <summary>The deck's number between the paging arrows, and the dots of the decks.</summary>
internal sealed record DeckPagerParts(Label Team, ZunaButtonBase Previous, ZunaButtonBase Next, ZunaUICarousel Carousel);

/// <summary>
/// What the deck panels of the quest selection and of the battle settings share: the balloon of what suits the stage, the deck
/// pager, and the slide of two party views past each other as the player pages.
/// </summary>
internal static class DeckPanelParts
{
    internal const float BalloonY = 318, TeamY = 262, PartyY = 40, DotsY = -262;
    const float BALLOON_HOLD = 2, BALLOON_FADE = 0.2f;

    /// <summary>The balloon and the pager on the panel's fixed part. The balloon stands free; a panel may anchor it to size it.</summary>
    internal static (RecommendBalloonParts Balloon, DeckPagerParts Pager) Build(Widget fix)
    {
        var balloon = Image(SpriteNames.Veil, 380, 40, "Recommend");
        var attrIcon = Image(Attribute.RED.GetSmallIconName(), 28, 28, "RecommendAttribute");
        var attrLabel = Text(TextStyle.Small, "", 260, name: "RecommendAttributeLabel").Pivoted(Pivot.Left);
        var attrPart = Box(340, 40, "AttributePart").Holding(attrIcon.At(-130, 0), attrLabel.At(-108, 0));
        // What the weapons that suit the stage give: a keeper who wields one strikes the foes weak to it with that much more attack,
        // which no figure of the party shows.
        int percent = (int)MathF.Round(Game.BattleDefine.BattleParameter.WEAK_WEAPON_COEFFICIENT * 100);
        var weaponLabel = Text(TextStyle.Small, Localize.Get("home.quest.deck.recommend_weapon_attack", percent), 200, name: "RecommendWeaponLabel")
            .Pivoted(Pivot.Left);
        var weapon0 = Image(SpriteNames.Weapon(default, true), 28, 28, "RecommendWeapon0");
        var weapon1 = Image(SpriteNames.Weapon(default, true), 28, 28, "RecommendWeapon1");
        var weaponPart = Box(340, 40, "WeaponPart").Holding(weaponLabel.At(-150, 0), weapon0.At(70, 0), weapon1.At(106, 0));
        balloon.Holding(attrPart, weaponPart);
        var team = Text(TextStyle.Title, "", 240, align: TextAlign.Centre, name: "TeamNumber");
        var previous = IconButton("back", name: "PreviousDeck");
        var next = IconButton("next", name: "NextDeck");
        var dotsRoot = Box(200, 16, "Dots");
        var carousel = new ZunaUICarousel { _carouselPrefab = Image(SpriteNames.DotLit, 14, 14, "Dot") };
        carousel._carouselPrefab.Owner.Active = false;
        dotsRoot.Holding(carousel._carouselPrefab);
        dotsRoot.Owner.Attach(carousel);
        fix.Holding(balloon.At(0, BalloonY), team.At(0, TeamY), previous.At(-170, TeamY), next.At(170, TeamY), dotsRoot.At(0, DotsY));
        return (new(balloon, attrPart, attrIcon, attrLabel, weaponPart, weaponLabel, [weapon0, weapon1]),
            new(team, previous.Owner.Add<ZunaButtonBase>(), next.Owner.Add<ZunaButtonBase>(), carousel));
    }

    /// <summary>For a stage of one attribute, the first attribute that is good against it; none for no attribute or several.</summary>
    internal static Attribute? RecommendedAttribute(StageInfo stage) =>
        stage.attributes.Count == 1 ? GameDefine.GetAttributeByCompatibility(stage.attributes[0], Compatibility.GOOD, true) : null;

    /// <summary>
    /// Fills the balloon. With an attribute and weapons, the two parts take turns, each shown 2 s between cross-fades; with one of
    /// them, that part stands still and nothing is returned.
    /// </summary>
    internal static TweenSequence? RecommendIconAnimation(RecommendBalloonParts b, Attribute? attr, List<WeaponType>? weapons)
    {
        if (attr is { } attribute)
        {
            b.AttrIcon.SpriteName = attribute.GetSmallIconName(false);
            b.AttrLabel.Text = Localize.Get("home.quest.deck.recommend_attribute." + attribute.ToString().ToLowerInvariant());
            ZunaLabelColor.UpdateLabelColor(b.AttrLabel, attribute.ConvertLabelColor(), false);
        }
        bool two = false;
        var icons = b.WeaponIcons;
        if (weapons is { Count: > 0 } && icons.Count > 0)
        {
            icons[0].SpriteName = weapons[0].GetIconNameS() ?? "";
            two = icons.Count >= 2 && weapons.Count >= 2;
            if (two)
                icons[1].SpriteName = weapons[1].GetIconNameS() ?? "";
            if (icons.Count > 1)
                icons[1].Owner.Active = two;
        }
        b.WeaponContainer.RightAnchor.Offset = two ? 44 : -11;
        b.Balloon.LeftAnchor.Offset = two ? -27 : -7;
        b.WeaponContainer.UpdateAnchors();
        b.Balloon.UpdateAnchors();
        b.AttrContainer.Alpha = attr != null ? 1 : 0;
        b.WeaponContainer.Alpha = attr != null ? 0 : 1;
        if (attr == null || weapons is not { Count: > 0 })
            return null;
        var sequence = Tween.Sequence()
            .ThenWait(BALLOON_HOLD)
            .Then(b.AttrContainer.TweenAlpha(0, BALLOON_FADE))
            .Then(b.WeaponContainer.TweenAlpha(1, BALLOON_FADE))
            .ThenWait(BALLOON_HOLD)
            .Then(b.WeaponContainer.TweenAlpha(0, BALLOON_FADE))
            .Then(b.AttrContainer.TweenAlpha(1, BALLOON_FADE));
        sequence.Looped();
        sequence.Play();
        return sequence;
    }

    /// <summary>A flick to the right pages to the previous deck, any other sideways flick to the next, wrapping within the player's decks.</summary>
    internal static DeckType Flicked(DeckType current, DeckType max, InputManager.Direction direction) =>
        direction == InputManager.Direction.RIGHT ? Utility.PrevEnumValue(current, max) : Utility.NextEnumValue(current, max);

    /// <summary>
    /// The shown view slides out one screen to the side while the other comes in from the opposite side; a flip slides them to the
    /// right. Gives the slide-in, which the caller waits for.
    /// </summary>
    internal static TweenSequence Slide(Widget current, Widget next, bool flip)
    {
        float pos = flip ? -ScreenManager.ScreenSize.X : ScreenManager.ScreenSize.X;
        next.Placement.LocalPosition = Vector3.Zero;
        ZunaCommonAnimation.CommonTransition.SpecifiedSlideOut(current, new Vector3(-pos, 0, 0)).Play();
        var slideIn = ZunaCommonAnimation.CommonTransition.SpecifiedSlideIn(next, new Vector3(pos, next.Placement.LocalPosition.Y, 0));
        slideIn.Play();
        return slideIn;
    }
}
