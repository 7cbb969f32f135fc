using Theme;
using static Theme.Kit;

namespace Home;

[UsesAssets(AssetUse.Bundle, "img_ui_hub_card-list", "img_ui_hub_card-deck", "img_ui_hub_card-ability", "img_ui_hub_card-enhance",
    "img_ui_hub_card-limitbreak", "img_ui_hub_card-sell", "img_ui_hub_card-archive")]
public sealed partial class CardTopDisplay
{
    const int WideWidth = 560;
    const int HalfWidth = 272;
    const int ButtonHeight = 164;
    const int RowPitch = 176;
    const int CampaignPadding = 40;
    const int CampaignLineWidth = WideWidth - CampaignPadding;

    /// <summary>
    /// The card list across the top, under it the deck and the abilities, the enhancement and the limit break, the sale and the
    /// album in pairs, each a framed button with its own picture, filling the content from the title to the footer. The badge sits
    /// on the card list's corner and the campaign notice above the buttons.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "CardTopDisplay")]
    internal static SceneObject Layout(CardTopDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "CardTopDisplay");
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.CARD;
        float top = 281;
        var listButton = Hub(out c.list, "card-list", "home.card_top.list", WideWidth, HomeSceneManager.DisplayState.CARD_LIST).At(0, top);
        c.cardCountNoti = Badge("", out c.cardCount).Named("CardCountNoti").At(WideWidth / 2f - 14, ButtonHeight / 2f - 6);
        listButton.Holding(c.cardCountNoti);
        c.campaignNoti = Panel(Surface.Night, WideWidth, 48, "CampaignNoti");
        c.campaignLabel = Text(TextStyle.Label.WithColor(Palette.Mist), width: CampaignLineWidth, align: TextAlign.Centre, name: "CampaignLabel");
        c.campaignLabel.Fit = TextFit.Shrink;
        c.campaignNoti.Holding(c.campaignLabel);
        float left = -(HalfWidth / 2f + 8), right = HalfWidth / 2f + 8;
        return screen.Holding(
            c.campaignNoti.At(0, top + ButtonHeight / 2f + 36),
            listButton,
            Hub(out c.deck, "card-deck", "home.card_top.deck", HalfWidth, HomeSceneManager.DisplayState.CARD_DECK).At(left, top - RowPitch),
            Hub(out c.ability, "card-ability", "home.card_top.ability", HalfWidth, HomeSceneManager.DisplayState.ABILITY_TOP).At(right, top - RowPitch),
            Hub(out c.enhance, "card-enhance", "home.card_top.enhance", HalfWidth, HomeSceneManager.DisplayState.CARD_ENHANCE).At(left, top - 2 * RowPitch),
            Hub(out c.limitbreak, "card-limitbreak", "home.card_top.limitbreak", HalfWidth, HomeSceneManager.DisplayState.CARD_LIMITBREAK)
                .At(right, top - 2 * RowPitch),
            Hub(out c.sell, "card-sell", "home.card_top.sell", HalfWidth, HomeSceneManager.DisplayState.CARD_SELL).At(left, top - 3 * RowPitch),
            Hub(out c.book, "card-archive", "home.card_top.book", HalfWidth, HomeSceneManager.DisplayState.CARD_ARCHIVE).At(right, top - 3 * RowPitch)).Owner;
    }

    // A button to one card screen with its picture, named by its display.
    static Sprite Hub(out ZunaButtonBase button, string picture, string text, int width, HomeSceneManager.DisplayState target)
    {
        var sprite = PictureButton("img_ui_hub_" + picture, Localize.Get(text), width, ButtonHeight, out _, target.ToString());
        button = sprite.Owner.Add<ZunaButtonBase>();
        return sprite;
    }
}
