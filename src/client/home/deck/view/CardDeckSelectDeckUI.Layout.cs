/*
 * Builds the widget tree of the deck view and fills the fields that CardDeckSelectDeckUI, its
 * pages and CardDeckSelectDeckDisplay work with. The header goes into fixUI, which stays put while
 * the pages slide. Both pages are placed at the same spot here; CardDeckSelectDeckUI.OnCreated
 * moves the second aside and scales everything to the screen.
 */
using Theme;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardDeckSelectDeckUI
{
    internal const float HeaderY = 400;
    internal const float FirstMemberY = 300;
    /// <summary>
    /// Distance between the centres of two neighbouring members: one panel's height plus the gap.
    /// Member i sits at FirstMemberY - i * MemberPitch.
    /// </summary>
    internal const int MemberPitch = CardDeckDeckContentModule.Height + Places.RowGap;

    /// <summary>
    /// The team plate with its dots and, on the first team, the two info icons; under it two pages of four members, the second
    /// parked a screen to the right.
    /// </summary>
    internal static CardDeckSelectDeckDisplay Build(CardDeckDisplay display, Widget screen)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "DeckView");
        var panel = root.Owner.Add<Panel>();
        var view = root.Owner.Add<CardDeckSelectDeckDisplay>();
        var c = root.Owner.Add<CardDeckSelectDeckUI>();
        (view.display, view.uiController, view.panel, c.display) = (display, c, panel, display);

        c.fixUI = Box(Places.ScreenWidth, Places.ScreenHeight, "FixUI");
        var plate = NamePlate("", 200);
        c.teamNumLabel = plate.Owner.GetInChildren<Label>()!;
        var dots = Box(240, 20, "Carousel");
        c.carousel = dots.Owner.Add<ZunaUICarousel>();
        // Serves as the pattern for the carousel's dots, so it is switched off below and does not
        // show up as a dot itself.
        c.carousel._carouselPrefab = Image(SpriteNames.DotLit, 12, 12, "Dot");
        dots.Holding(c.carousel._carouselPrefab);
        c.carousel._carouselPrefab.Owner.Active = false;

        c.iconContainer = Box(120, 48, "InfoIcons");
        foreach (var (icon, name) in new[] { ("friend", "SupporterIcon"), ("arena", "ArenaIcon") })
        {
            var button = IconButton(icon, ButtonStyle.Utility, ButtonSize.Small, name);
            c.icons.Add(button.Owner.Add<ZunaButtonBase>());
            c.icons[^1].playSEType = ZunaButtonBase.ButtonSEType.NONE;
            // The icon is already in the list at this point, so the count is 1 for the first,
            // placed at -28, and 2 for the second, placed at 28. The list order also selects the
            // description text in OnPressIcon.
            c.iconContainer.Holding(button.At(c.icons.Count == 1 ? -28 : 28, 0));
        }
        c.iconDescription = Panel(Surface.Night, 340, 84, "IconBalloon");
        c.iconDescriptionLabel = Text(TextStyle.Label.WithColor(Palette.Mist), "", 300, 2, TextAlign.Centre, "IconDescription");
        c.iconDescription.Holding(c.iconDescriptionLabel);
        var band = Image(SpriteNames.Veil, Places.ScreenWidth, 52, "HeaderBand");
        // Registered so that OnCreated can stretch the band to the real screen width.
        c.baseSprites.Add(band);
        c.fixUI.Holding(band.At(0, HeaderY), plate.At(-Places.RowWidth / 2f + 100, HeaderY), dots.At(40, HeaderY),
            c.iconContainer.At(Places.RowWidth / 2f - 60, HeaderY), c.iconDescription.At(Places.RowWidth / 2f - 170, HeaderY - 70));

        for (int page = 0; page < 2; page++)
        {
            var pageRoot = Box(Places.ScreenWidth, Places.ScreenHeight, $"Page{page + 1}");
            var movable = pageRoot.Owner.Add<CardDeckSelectDeckMovableUI>();
            movable.container = pageRoot;
            // The index becomes the member's number on the page; it has to match the order in
            // which the page assigns its panels.
            var members = Enumerable.Range(0, 4).Select(i => CardDeckDeckContentModule.Build(display, i)).ToArray();
            (movable.leaderCard, movable.deckCard1, movable.deckCard2, movable.deckCard3) = (members[0], members[1], members[2], members[3]);
            for (int i = 0; i < 4; i++)
                pageRoot.Holding(members[i].Owner.Get<Widget>()!.At(0, FirstMemberY - i * MemberPitch));
            // OnCreated takes entry 0 as the visible page and entry 1 as the spare, so both must
            // be in the list before it runs.
            c.movableUIs.Add(movable);
            root.Holding(pageRoot);
        }
        root.Holding(c.fixUI);
        screen.Holding(root);
        return view;
    }
}
