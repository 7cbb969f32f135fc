using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class CardTopDisplay
{
    const int WideWidth = 560;
    const int HalfWidth = 272;
    const int RowPitch = 116;

    /// <summary>
    /// The card list across the top, under it the deck and the abilities, the enhancement and the limit break, the sale and the
    /// album in pairs. The badge sits on the card list's corner and the campaign notice above the buttons.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "CardTopDisplay")]
    internal static SceneObject Layout(CardTopDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "CardTopDisplay");
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.CARD;
        float top = 1.7f * RowPitch;
        var listButton = Hub(out c.list, "cards", "home.card_top.list", WideWidth, HomeSceneManager.DisplayState.CARD_LIST).At(0, top);
        c.cardCountNoti = Badge("", out c.cardCount).Named("CardCountNoti").At(WideWidth / 2f - 14, (int)ButtonSize.Hero / 2f - 6);
        listButton.Holding(c.cardCountNoti);
        c.campaignNoti = Panel(Surface.Night, WideWidth, 48, "CampaignNoti");
        c.campaignLabel = Text(TextStyle.Label.WithColor(Palette.Mist), width: WideWidth - 40, align: TextAlign.Centre, name: "CampaignLabel");
        c.campaignLabel.Fit = TextFit.Shrink;
        c.campaignNoti.Holding(c.campaignLabel);
        float left = -(HalfWidth / 2f + 8), right = HalfWidth / 2f + 8;
        return screen.Holding(
            c.campaignNoti.At(0, top + RowPitch * 0.8f),
            listButton,
            Hub(out c.deck, "characters", "home.card_top.deck", HalfWidth, HomeSceneManager.DisplayState.CARD_DECK).At(left, top - RowPitch),
            Hub(out c.ability, "shield", "home.card_top.ability", HalfWidth, HomeSceneManager.DisplayState.ABILITY_TOP).At(right, top - RowPitch),
            Hub(out c.enhance, "sparkle", "home.card_top.enhance", HalfWidth, HomeSceneManager.DisplayState.CARD_ENHANCE).At(left, top - 2 * RowPitch),
            Hub(out c.limitbreak, "limit_break", "home.card_top.limitbreak", HalfWidth, HomeSceneManager.DisplayState.CARD_LIMITBREAK)
                .At(right, top - 2 * RowPitch),
            Hub(out c.sell, "coin", "home.card_top.sell", HalfWidth, HomeSceneManager.DisplayState.CARD_SELL).At(left, top - 3 * RowPitch),
            Hub(out c.book, "story", "home.card_top.book", HalfWidth, HomeSceneManager.DisplayState.CARD_ARCHIVE).At(right, top - 3 * RowPitch)).Owner;
    }

    // A button to one card screen, named by its display.
    static Sprite Hub(out ZunaButtonBase button, string icon, string text, int width, HomeSceneManager.DisplayState target)
    {
        var sprite = Button(ButtonStyle.Secondary, ButtonSize.Hero, Localize.Get(text), icon, width, target.ToString());
        button = sprite.Owner.Add<ZunaButtonBase>();
        return sprite;
    }
}
