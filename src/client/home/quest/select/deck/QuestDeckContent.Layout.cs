using Halden;
using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestDeckContent
{
    const float BalloonY = 318, TeamY = 262, PartyY = 40, DotsY = -262;

    /// <summary>
    /// The stage's plate with the balloon of what suits it, the deck's number between the two paging arrows, the two party views,
    /// the deck dots, and on the back button's line the deck editor's button and the orange button that goes on.
    /// </summary>
    internal static QuestDeckContent Build(QuestSelectDisplay display, Widget screen)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "DeckPanel");
        var fix = Box(Places.ScreenWidth, Places.ScreenHeight, "FixUI");
        var header = QuestSelectDisplay.StageHeader(out var stageName, out var stageAttribute);
        var balloon = Image(SpriteNames.Veil, 380, 40, "Recommend");
        var attrIcon = Image(GameEnum.Attribute.RED.GetSmallIconName(), 28, 28, "RecommendAttribute");
        var attrLabel = Text(TextStyle.Small, "", 260, name: "RecommendAttributeLabel").Pivoted(Pivot.Left);
        var attrPart = Box(340, 40, "AttributePart").Holding(attrIcon.At(-130, 0), attrLabel.At(-108, 0));
        var weapon0 = Image(SpriteNames.Weapon(default, true), 28, 28, "RecommendWeapon0");
        var weapon1 = Image(SpriteNames.Weapon(default, true), 28, 28, "RecommendWeapon1");
        var weaponPart = Box(340, 40, "WeaponPart").Holding(
            Text(TextStyle.Small, Localize.Get("home.quest.deck.recommend_weapon"), 200, name: "RecommendWeaponLabel").Pivoted(Pivot.Left).At(-150, 0),
            weapon0.At(70, 0), weapon1.At(106, 0));
        balloon.Holding(attrPart, weaponPart);
        var team = Text(TextStyle.Title, "", 240, align: TextAlign.Centre, name: "TeamNumber");
        var previous = IconButton("back", name: "PreviousDeck");
        var next = IconButton("next", name: "NextDeck");
        var dotsRoot = Box(200, 16, "Dots");
        var carousel = new ZunaUICarousel { _carouselPrefab = Image(SpriteNames.DotLit, 14, 14, "Dot") };
        carousel._carouselPrefab.Owner.Active = false;
        dotsRoot.Holding(carousel._carouselPrefab);
        dotsRoot.Owner.Attach(carousel);
        var execute = Button(ButtonStyle.Primary, ButtonSize.Normal, "", width: 250, name: "Execute");
        var edit = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("home.quest_deck.edit"), width: 150, name: "EditDeck");
        fix.Holding(header.At(0, QuestSelectDisplay.StageHeaderY), balloon.At(0, BalloonY), team.At(0, TeamY),
            previous.At(-170, TeamY), next.At(170, TeamY), dotsRoot.At(0, DotsY));
        var views = new List<QuestDeckModule> { QuestDeckModule.Build(QuestDeckModule.ContentType.DECK), QuestDeckModule.Build(QuestDeckModule.ContentType.DECK) };
        var content = new QuestDeckContent
        {
            deckModules = views,
            teamNumLabel = team,
            deckButton = edit.Owner.Add<ZunaButtonBase>(),
            executeButton = execute.Owner.Add<ZunaButtonBase>(),
            stageName = stageName,
            stageAttribute = stageAttribute,
            fixUI = fix,
            // The arrow on the left brings the previous deck, as a flick to the right does.
            rightFlickButton = previous.Owner.Add<ZunaButtonBase>(),
            leftFlickButton = next.Owner.Add<ZunaButtonBase>(),
            recommendBalloon = balloon,
            recommendAttrContainer = attrPart,
            recommendAttrIcon = attrIcon,
            recommendAttrLabel = attrLabel,
            recommendWeaponContainer = weaponPart,
            recommendWeaponIcon = [weapon0, weapon1],
            execBtnLabel = execute.Owner.GetInChildren<Label>()!,
            caroucel = carousel,
        };
        var party = Box(Places.ScreenWidth, 360, "Parties").Holding(views[0].container, views[1].container);
        content.tutorialDeckWidget = party;
        root.Holding(fix, party.At(0, PartyY), execute.Pivoted(Pivot.Right).At(290, QuestSelectDisplay.ActionY),
            edit.Pivoted(Pivot.Right).At(290 - 250 - 12, QuestSelectDisplay.ActionY));
        screen.Holding(root);
        return QuestSelectDisplay.Attach(display, root, content);
    }
}
