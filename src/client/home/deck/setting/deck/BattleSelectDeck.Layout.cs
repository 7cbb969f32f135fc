using Halden;
using Theme;
using static Theme.Kit;

namespace Home.BattleSetting;

public partial class BattleSelectDeck
{
    const float BalloonY = 318, TeamY = 262, PartyY = 40, DotsY = -262, SupportY = -314;

    /// <summary>
    /// The stage's plate with the balloon of what suits it, the deck's number between the paging arrows, the two party views, the
    /// deck dots, the supporter mark, and on the back button's line the deck editor's button and the orange button that goes on.
    /// </summary>
    public static T Build<T>(BattleSettingDisplayBase display, Widget screen, T content) where T : BattleSelectDeck
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "DeckPanel");
        var fix = Box(Places.ScreenWidth, Places.ScreenHeight, "FixUI");
        var band = BattleSettingLayout.Band(64, "HeaderBand");
        var header = BattleSettingLayout.StageHeader(out var stageName, out var stageAttribute);
        var balloon = Image(SpriteNames.Veil, 380, 40, "Recommend");
        var attrIcon = Image(GameEnum.Attribute.RED.GetSmallIconName(), 28, 28, "RecommendAttribute");
        var attrLabel = Text(TextStyle.Small, "", 260, name: "RecommendAttributeLabel").Pivoted(Pivot.Left);
        var attrPart = Box(340, 40, "AttributePart").Holding(attrIcon.At(-130, 0), attrLabel.At(-108, 0));
        var weaponLabel = Text(TextStyle.Small, Localize.Get("home.quest.deck.recommend_weapon"), 200, name: "RecommendWeaponLabel").Pivoted(Pivot.Left);
        var weapon0 = Image(SpriteNames.Weapon(default, true), 28, 28, "RecommendWeapon0");
        var weapon1 = Image(SpriteNames.Weapon(default, true), 28, 28, "RecommendWeapon1");
        var weaponPart = Box(340, 40, "WeaponPart").Holding(weaponLabel.At(-150, 0), weapon0.At(70, 0), weapon1.At(106, 0));
        weaponPart.LeftAnchor.Set(balloon.Placement, 0, 20);
        weaponPart.RightAnchor.Set(balloon.Placement, 1, -11);
        balloon.LeftAnchor.Set(fix.Placement, 0.5f, -190);
        balloon.RightAnchor.Set(fix.Placement, 0.5f, 190);
        balloon.Holding(attrPart, weaponPart);
        var team = Text(TextStyle.Title, "", 240, align: TextAlign.Centre, name: "TeamNumber");
        var previous = IconButton("back", name: "PreviousDeck");
        var next = IconButton("next", name: "NextDeck");
        var dotsRoot = Box(200, 16, "Dots");
        var carousel = new ZunaUICarousel { _carouselPrefab = Image(SpriteNames.DotLit, 14, 14, "Dot") };
        carousel._carouselPrefab.Owner.Active = false;
        dotsRoot.Holding(carousel._carouselPrefab);
        dotsRoot.Owner.Attach(carousel);
        var supporterIcon = Tag(ButtonStyle.Secondary, Localize.Get("home.quest_deck.supporter_joins")).Named("SupporterIcon");
        var supporterNoti = Tag(ButtonStyle.Utility, Localize.Get("home.quest_deck.no_supporter")).Named("SupporterNoti");
        var execute = Button(ButtonStyle.Primary, ButtonSize.Normal, "", width: 250, name: "Execute");
        var edit = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("home.quest_deck.edit"), width: 150, name: "EditDeck");
        fix.Holding(band.At(0, BattleSettingLayout.StageHeaderY), header.At(0, BattleSettingLayout.StageHeaderY), balloon.At(0, BalloonY),
            team.At(0, TeamY), previous.At(-170, TeamY), next.At(170, TeamY), dotsRoot.At(0, DotsY), supporterIcon.At(0, SupportY),
            supporterNoti.At(0, SupportY));
        var views = new List<DeckModule> { DeckModule.Build(DeckModule.ContentType.DECK), DeckModule.Build(DeckModule.ContentType.DECK) };
        content.deckModules = views;
        content.teamNumLabel = team;
        content.deckButton = edit.Owner.Add<ZunaButtonBase>();
        content.executeButton = execute.Owner.Add<ZunaButtonBase>();
        content.executeButtonLabel = execute.Owner.GetInChildren<Label>()!;
        content.stageBase = header;
        content.recommendWeaponLabel = weaponLabel;
        content.stageName = stageName;
        content.stageAttribute = stageAttribute;
        content.fixUI = fix;
        content.baseSprites = [band];
        // The arrow on the right brings the next deck, as a flick to the left does.
        content.rightFlickButton = next.Owner.Add<ZunaButtonBase>();
        content.leftFlickButton = previous.Owner.Add<ZunaButtonBase>();
        content.recommendBalloon = balloon;
        content.recommendAttrContainer = attrPart;
        content.recommendWeaponContainer = weaponPart;
        content.recommendAttrIcon = attrIcon;
        content.recommendAttrLabel = attrLabel;
        content.recommendWeaponIcon = [weapon0, weapon1];
        content.supporterIcon = supporterIcon;
        content.supporterNoti = supporterNoti;
        content.caroucel = carousel;
        var party = Box(Places.ScreenWidth, 360, "Parties").Holding(views[0].container, views[1].container);
        root.Holding(fix, party.At(0, PartyY), execute.Pivoted(Pivot.Right).At(290, BattleSettingLayout.ActionY),
            edit.Pivoted(Pivot.Right).At(290 - 250 - 12, BattleSettingLayout.ActionY));
        screen.Holding(root);
        return BattleSettingLayout.Attach(display, root, content);
    }
}
