using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestDeckContent
{
    /// <summary>
    /// The stage's plate on a band across the screen with the balloon of what suits it, the deck's number between the two paging arrows, the two party views,
    /// the deck dots, and on the back button's line the deck editor's button and the orange button that goes on.
    /// </summary>
    internal static QuestDeckContent Build(QuestSelectDisplay display, Widget screen)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "DeckPanel");
        var fix = Box(Places.ScreenWidth, Places.ScreenHeight, "FixUI");
        var header = QuestSelectDisplay.StageHeader(out var stageName, out var stageAttribute, out var stageBase);
        var (balloon, pager) = DeckPanelParts.Build(fix);
        // The balloon and its weapon part hang on anchors, whose offsets the panel sets for one weapon or two.
        balloon.WeaponContainer.LeftAnchor.Set(balloon.Balloon.Placement, 0, 20);
        balloon.WeaponContainer.RightAnchor.Set(balloon.Balloon.Placement, 1, -11);
        balloon.Balloon.LeftAnchor.Set(fix.Placement, 0.5f, -190);
        balloon.Balloon.RightAnchor.Set(fix.Placement, 0.5f, 190);
        var execute = Button(ButtonStyle.Primary, ButtonSize.Normal, "", width: 250, name: "Execute");
        var edit = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("home.quest_deck.edit"), width: 150, name: "EditDeck");
        var band = Home.BattleSetting.BattleSettingLayout.Band(64, "HeaderBand");
        fix.Holding(band.At(0, QuestSelectDisplay.StageHeaderY), header.At(0, QuestSelectDisplay.StageHeaderY));
        var views = new List<QuestDeckModule> { QuestDeckModule.Build(QuestDeckModule.ContentType.DECK), QuestDeckModule.Build(QuestDeckModule.ContentType.DECK) };
        var content = new QuestDeckContent
        {
            deckModules = views,
            teamNumLabel = pager.Team,
            deckButton = edit.Owner.Add<ZunaButtonBase>(),
            executeButton = execute.Owner.Add<ZunaButtonBase>(),
            stageBase = stageBase,
            stageName = stageName,
            stageAttribute = stageAttribute,
            fixUI = fix,
            baseSprites = [band],
            // The arrow on the left brings the previous deck, as a flick to the right does.
            rightFlickButton = pager.Previous,
            leftFlickButton = pager.Next,
            recommendBalloon = balloon.Balloon,
            recommendAttrContainer = balloon.AttrContainer,
            recommendAttrIcon = balloon.AttrIcon,
            recommendAttrLabel = balloon.AttrLabel,
            recommendWeaponContainer = balloon.WeaponContainer,
            recommendWeaponLabel = balloon.WeaponLabel,
            recommendWeaponIcon = balloon.WeaponIcons,
            execBtnLabel = execute.Owner.GetInChildren<Label>()!,
            caroucel = pager.Carousel,
        };
        var party = Box(Places.ScreenWidth, 360, "Parties").Holding(views[0].container, views[1].container);
        content.tutorialDeckWidget = party;
        root.Holding(fix, party.At(0, DeckPanelParts.PartyY), execute.Pivoted(Pivot.Right).At(290, QuestSelectDisplay.ActionY),
            edit.Pivoted(Pivot.Right).At(290 - 250 - 12, QuestSelectDisplay.ActionY));
        screen.Holding(root);
        return QuestSelectDisplay.Attach(display, root, content);
    }
}
