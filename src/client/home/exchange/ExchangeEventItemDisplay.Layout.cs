/*
 * Builds the widget tree of the single-exchange screen and hands its live parts to the display and
 * its list view, which fill them on each visit. The shared list builder creates that view, so it
 * runs before the banner, term and warning are assigned to it. Banner frame, holding plate and
 * list are siblings, since the display shows or hides the three separately.
 */
using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class ExchangeEventItemDisplay
{
    /// <summary>
    /// The banner frame's height on the screen; the holding plate and the list's top are measured
    /// down from it.
    /// </summary>
    const float BannerY = ExchangeDisplay.Top - 66;

    /// <summary>The exchange's banner with its end date and limited mark, the materials held under it, and its lines below.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "ExchangeItemDisplay")]
    internal static SceneObject Layout(ExchangeEventItemDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "ExchangeItemDisplay");
        screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.EXCHANGE;
        // The list's top meets the holding plate's lower edge: the plate lies 96 below the banner
        // and is 56 high, so it ends at 96 + 28 = 124.
        var list = ExchangeDisplay.BuildList<ExchangeEventItemView>(BannerY - 124, ExchangeDisplay.Bottom, out var view);
        c._exchangeItemView = view;

        // Disabled until _UpdateBannerTexture sets a texture, so nothing blank shows while the
        // image loads.
        var banner = Make("Banner", new Picture
        {
            Width = ExchangeEventListRealCell.BANNER_TEXTURE_WIDTH,
            Height = ExchangeEventListRealCell.BANNER_TEXTURE_HEIGHT,
            IsEnabled = false,
        });
        view._bgTexture = banner;
        var frame = Cell(ExchangeEventListRealCell.BANNER_TEXTURE_WIDTH + 12, ExchangeEventListRealCell.BANNER_TEXTURE_HEIGHT + 12, name: "BannerFrame");
        var term = Box(300, 34, "Term");
        var plate = Fill(Palette.Navy with { A = 0.7f }, 300, 34, "TermPlate");
        // Takes no position here, because SetEventTerm places it by whether there is an end date.
        view._eventTermTitleLabel = Text(TextStyle.Footnote.WithColor(Palette.Paper), Localize.Get("exchange.label.term"), 80, name: "TermTitle");
        view._eventTermLabel = Text(TextStyle.Label.WithColor(Palette.Paper), width: 200, align: TextAlign.Right, name: "TermLabel").Pivoted(Pivot.Right);
        term.Holding(plate, view._eventTermTitleLabel, view._eventTermLabel.At(140, 0));
        var warning = Tag(ButtonStyle.Danger, Localize.Get("exchange.label.limited"));
        warning.Owner.Name = "Warning";
        view._warning = warning.Owner;
        frame.Holding(banner, term.At(ExchangeEventListRealCell.BANNER_TEXTURE_WIDTH / 2f - 150, -ExchangeEventListRealCell.BANNER_TEXTURE_HEIGHT / 2f + 20),
            warning.At(-ExchangeEventListRealCell.BANNER_TEXTURE_WIDTH / 2f + 50, ExchangeEventListRealCell.BANNER_TEXTURE_HEIGHT / 2f - 18));

        var held = Panel(Surface.Night, Places.RowWidth, 56, "HoldingPlate");
        var title = Text(TextStyle.Caption.WithColor(Palette.Paper), Localize.Get("exchange.label.possess"), 120, name: "HeldTitle").Pivoted(Pivot.Left);
        var materials = Box(Places.RowWidth - 150, 50, "MaterialView");
        c._materialview = materials.Owner.Add<ExchangeMaterialView>();
        c._materialview._possesssItems = new ExchangeMaterialObject[3];
        // The slots land at x = -140, 10 and 160; the bound must match the array's length, or a
        // slot stays null.
        for (int i = 0; i < 3; i++)
        {
            var slot = Templates.Instantiate<ExchangeMaterialObject>(ExchangeMaterialObject.PREFAB_PATH).OnNight();
            c._materialview._possesssItems[i] = slot;
            materials.Holding(slot.Owner.Get<Widget>()!.At(-140 + i * 150, 0));
        }
        held.Holding(title.At(-Places.RowWidth / 2f + 18, 0), materials.At(60, 0));
        c._bannerFrame = frame.Owner;
        c._holdingPlate = held.Owner;
        screen.Holding(frame.At(0, BannerY), held.At(0, BannerY - 96), list);
        return screen.Owner;
    }
}
