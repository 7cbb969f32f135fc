/*
 * Builds the deck panel's widgets in code and hands them to a BattleSelectDeck that the caller has
 * made. What hangs under fix is scaled to the screen height in OnStart, as are the two party
 * containers; the execute and edit buttons sit on the root, outside that scaling. OnAwake and
 * OnStart read the fields filled here, so Attach comes last, when tree and fields are complete.
 */
using Theme;
using static Theme.Kit;

namespace Home.BattleSetting;

public partial class BattleSelectDeck
{
    /// <summary>
    /// Both supporter marks share this height and spot, since SetupStage shows one and hides the
    /// other.
    /// </summary>
    const float SupportY = -314;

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
        var (balloon, pager) = DeckPanelParts.Build(fix);
        // Anchored to the balloon, so it follows that width: 380 across leaves 380 - 20 - 11 = 349
        // here.
        balloon.WeaponContainer.LeftAnchor.Set(balloon.Balloon.Placement, 0, 20);
        balloon.WeaponContainer.RightAnchor.Set(balloon.Balloon.Placement, 1, -11);
        balloon.Balloon.LeftAnchor.Set(fix.Placement, 0.5f, -190);
        balloon.Balloon.RightAnchor.Set(fix.Placement, 0.5f, 190);
        var supporterIcon = Tag(ButtonStyle.Secondary, Localize.Get("home.quest_deck.supporter_joins")).Named("SupporterIcon");
        var supporterNoti = Tag(ButtonStyle.Utility, Localize.Get("home.quest_deck.no_supporter")).Named("SupporterNoti");
        // The text stays empty until SetupStage writes it, as it depends on whether the stage
        // allows a supporter.
        var execute = Button(ButtonStyle.Primary, ButtonSize.Normal, "", width: 250, name: "Execute");
        var edit = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("home.quest_deck.edit"), width: 150, name: "EditDeck");
        fix.Holding(band.At(0, BattleSettingLayout.StageHeaderY), header.At(0, BattleSettingLayout.StageHeaderY), supporterIcon.At(0, SupportY),
            supporterNoti.At(0, SupportY));
        // Two views serve any number of decks: OnAwake takes the first as current and the second
        // as the incoming one, and ChangeDeck swaps them.
        var views = new List<DeckModule> { DeckModule.Build(DeckModule.ContentType.DECK), DeckModule.Build(DeckModule.ContentType.DECK) };
        content.deckModules = views;
        content.teamNumLabel = pager.Team;
        content.deckButton = edit.Owner.Add<ZunaButtonBase>();
        content.executeButton = execute.Owner.Add<ZunaButtonBase>();
        content.executeButtonLabel = execute.Owner.GetInChildren<Label>()!;
        content.stageBase = header;
        content.recommendWeaponLabel = balloon.WeaponLabel;
        content.stageName = stageName;
        content.stageAttribute = stageAttribute;
        content.fixUI = fix;
        // OnStart widens these to the screen width divided by the scale, so the band still spans
        // the screen once scaled.
        content.baseSprites = [band];
        // The arrow on the right brings the next deck, as a flick to the left does.
        content.rightFlickButton = pager.Next;
        content.leftFlickButton = pager.Previous;
        content.recommendBalloon = balloon.Balloon;
        content.recommendAttrContainer = balloon.AttrContainer;
        content.recommendWeaponContainer = balloon.WeaponContainer;
        content.recommendAttrIcon = balloon.AttrIcon;
        content.recommendAttrLabel = balloon.AttrLabel;
        content.recommendWeaponIcon = balloon.WeaponIcons;
        content.supporterIcon = supporterIcon;
        content.supporterNoti = supporterNoti;
        content.caroucel = pager.Carousel;
        var party = Box(Places.ScreenWidth, 360, "Parties").Holding(views[0].container, views[1].container);
        // Right pivots: execute covers 40 to 290 and edit ends at 28, so the 250 must match
        // execute's width.
        root.Holding(fix, party.At(0, DeckPanelParts.PartyY), execute.Pivoted(Pivot.Right).At(290, BattleSettingLayout.ActionY),
            edit.Pivoted(Pivot.Right).At(290 - 250 - 12, BattleSettingLayout.ActionY));
        screen.Holding(root);
        return BattleSettingLayout.Attach(display, root, content);
    }
}
