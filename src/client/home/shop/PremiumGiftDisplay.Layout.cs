using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class PremiumGiftDisplay
{
    const int CardY = -20, CardWidth = 588, CardHeight = 640, Days = 7, SlotWidth = 124, SlotHeight = 150, PitchX = 134, PitchY = 168;
    const int LightDepth = 15, StampDepth = 20;

    /// <summary>
    /// The pass's calendar in the middle of the screen: the pass's title on a banner, the day on a plate, seven days in two rows, the
    /// term at the foot and the skip button over the corner; the light and the stamp lie over the days and move to the one they mark.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "PremiumGiftDisplay")]
    internal static SceneObject Layout(PremiumGiftDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "PremiumGiftDisplay");
        c.enableFooter = c.enableMenu = false;
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c.backgroundType = HomeSceneManager.BackgroundType.PREMIUM_GIFT;
        var view = c._premiumGiftView = screen.Owner.Add<PremiumGiftView>();
        var card = Panel(Surface.Paper, CardWidth, CardHeight, "Card");
        view._titleLabel = Text(TextStyle.Section.WithColor(Palette.White), Localize.Get("shop.premium_gift.popup.title"), 420, align: TextAlign.Centre, name: "Title");
        var banner = Banner("", 460);
        banner.Holding(view._titleLabel);
        view._dayLabel = Text(TextStyle.Feature.WithColor(Palette.Navy), "1", name: "DayValue");
        view._notiLabel = Text(TextStyle.Note, "", CardWidth - 80, lines: 2, align: TextAlign.Centre, name: "Term");
        card.Holding(banner.At(0, CardHeight / 2f - 6),
            Text(TextStyle.Heading, Localize.Get("shop.premium_gift.day"), 260, align: TextAlign.Right, name: "DayCaption").At(-60, 232),
            view._dayLabel.At(110, 234), Divider(CardWidth - 80).At(0, 196), view._notiLabel.At(0, -CardHeight / 2f + 58));
        var days = new BonusRewardWidget[Days];
        for (int i = 0; i < Days; i++)
            card.Holding(Day(i, out days[i]));
        view._rewards = days;
        var scene = Figures(view, card);
        var skip = Button(ButtonStyle.Utility, ButtonSize.Small, Localize.Get("loginbonus.skip"), width: 150, name: "Skip");
        view._skipButton = skip.Owner.Add<ZunaButtonBase>();
        // The skip stands above the banner, which rises over the card's top, as it does on the login bonus.
        return screen.Holding(scene.At(0, CardY), skip.At(Places.ScreenWidth / 2f - 100, CardY + CardHeight / 2f + 84)).Owner;
    }

    // Four days on the upper row, three centred under them.
    static Sprite Day(int index, out BonusRewardWidget widget)
    {
        bool upper = index < 4;
        float x = upper ? (index - 1.5f) * PitchX : (index - 5) * PitchX;
        float y = upper ? 70 : 70 - PitchY;
        var cell = Cell(SlotWidth, SlotHeight, lit: index == Days - 1, name: $"Day{index + 1}");
        widget = cell.Owner.Add<BonusRewardWidget>();
        widget._dayLabel = Text(TextStyle.Caption.WithColor(Palette.Navy), "", SlotWidth - 16, align: TextAlign.Centre, name: "Caption");
        var picture = Make("Picture", new Picture { Width = 80, Height = 80 });
        widget._textureLoader = picture.Owner.Add<TextureAssetLoader>();
        picture.Owner.Active = false;
        var got = Image(SpriteNames.Tick, 44, 44, "Got");
        got.Depth = StampDepth - 2;
        widget._getSprite = got;
        return cell.At(x, y).Holding(widget._dayLabel.At(0, SlotHeight / 2f - 16), picture.At(0, -10), got.At(30, -44));
    }

    /// <summary>
    /// The scene's three skeletons: the scene's own carries the calendar on its anchor and brings the keeper in under it, and its
    /// moments move the light, bring down the stamp and let the keeper speak; the relay on it hears them for the view and starts the
    /// light at its first moment and the stamp at its own, once until the scene stops.
    /// </summary>
    static Widget Figures(PremiumGiftView view, Sprite card)
    {
        var body = view._bodyAnim = Loginbonus.LoginbonusDisplay.Figure(PremiumGiftView.SCENE_SPINE_PATH, "Scene");
        body.Depth = -2;
        card.Placement.SetParent(Loginbonus.LoginbonusDisplay.Anchor(body, PremiumGiftView.CARD_ANCHOR), keepWorld: false);
        view._lightAnim = Loginbonus.LoginbonusDisplay.Figure(PremiumGiftView.LIGHT_SPINE_PATH, "Light");
        view._lightAnim.Depth = LightDepth;
        view._stampAnim = Loginbonus.LoginbonusDisplay.Figure(PremiumGiftView.STAMP_SPINE_PATH, "Stamp");
        view._stampAnim.Depth = StampDepth;
        card.Holding(view._lightAnim, view._stampAnim);
        view._lightAnim.Owner.Active = view._stampAnim.Owner.Active = false;
        var relay = view._playPoint = body.Owner.Add<SpinePlayPoint>();
        relay.SetPointInfo(new() { eventName = "light", animationName = PremiumGiftView.COMMON_ANIMATION_NAME, anim = view._lightAnim });
        relay.SetPointInfo(new() { eventName = "stamp", animationName = PremiumGiftView.COMMON_ANIMATION_NAME, anim = view._stampAnim });
        return body;
    }
}
