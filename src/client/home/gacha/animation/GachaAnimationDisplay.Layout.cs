using Theme;
using static Theme.Kit;

namespace Home.GachaAnimation;

public sealed partial class GachaAnimationDisplay
{
    const int CoverDepth = 2, CardEffectDepth = 10, StarDepth = 40, BlockerDepth = 60;

    /// <summary>The card holder's own panel, over the screen's veil and the card's light and under the front.</summary>
    Panel _cardPanel = null!;

    /// <summary>The panel of the skip button and the spinner, over the rest of the screen and its blocker.</summary>
    Panel _front = null!;

    /// <summary>
    /// Over the hall's 3D view: a tap anywhere goes on, a veil dims the hall behind a shown card, the card's light under the card,
    /// the stars below it and a blocker while a card is prepared; over them the card in its holder on a panel of its own, whose
    /// depth its picture is raised by, and on a panel above them all the skip button at the top right and the spinner. The three
    /// controllers sit on objects of their own.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(GachaAnimationDisplay))]
    internal static SceneObject Layout(GachaAnimationDisplay d)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(GachaAnimationDisplay));
        screen.Owner.Add<Panel>();
        d.bgmType = HomeSceneManager.BGMType.GACHA_ANIMATION;
        d.backgroundType = HomeSceneManager.BackgroundType.GACHAANIME;
        d.enableHeader = d.enableFooter = d.enableMenu = false;

        var touch = Box(Places.ScreenWidth, Places.ScreenHeight, "TouchArea");
        touch.Owner.Add<HitBox>();
        d._touchArea = touch.Owner.Add<ZunaButtonBase>();

        // As deep as a popup's dimmer: the keeper who has just appeared stands behind the card, and a lighter veil let her ears and
        // boots show round its edges.
        var veil = Fill(Palette.Dimmer, Places.ScreenWidth + 40, Places.ScreenHeight + 40, "Cover");
        veil.Depth = CoverDepth;

        var effect = Box(700, 1000, "CardEffect");
        effect.Depth = CardEffectDepth;
        // Low enough that the skip button at the top right stands clear of the card's corner.
        var card = Box(GachaAnimationCardSpine.WIDTH, GachaAnimationCardSpine.HEIGHT, "CardSpine").At(0, 40);
        var holder = Box(GachaAnimationCardSpine.WIDTH, GachaAnimationCardSpine.HEIGHT, "Holder");
        card.Holding(holder);
        d._cardPanel = card.Owner.Add<Panel>();
        var stars = Box(360, 140, "Stars").At(0, -Places.ScreenHeight / 2f + 95);
        stars.Depth = StarDepth;

        var blocker = Box(Places.ScreenWidth, Places.ScreenHeight, "Collider");
        blocker.Depth = BlockerDepth;
        blocker.Owner.Add<HitBox>();

        var skip = Button(ButtonStyle.Utility, ButtonSize.Small, Localize.Get("gacha.animation.skip"), null, 120, "SkipButton")
            .At(Places.ScreenWidth / 2f - 90, Places.ScreenHeight / 2f - 60);
        var spinner = Box(120, 120, "Loading").At(0, -Places.ScreenHeight / 2f + 300);
        var front = Box(Places.ScreenWidth, Places.ScreenHeight, "Front").Holding(skip, spinner);
        d._front = front.Owner.Add<Panel>();

        var cardSpine = card.Owner.Add<GachaAnimationCardSpine>();
        (cardSpine._holder, cardSpine._panel) = (holder, d._cardPanel);

        var controllers = new SceneObject("Controllers", screen.Placement) { Layer = screen.Owner.Layer };
        var ui = new SceneObject("UIController", controllers.Placement) { Layer = screen.Owner.Layer }.Add<GachaAnimationUIController>();
        (ui._display, ui._cardSpine, ui._cardEffectHolder, ui._starHolder, ui._cover) = (d, cardSpine, effect, stars, veil.Owner);
        ui._skipButton = skip.Owner.Add<ZunaButtonBase>();
        ui._loadingHolder = spinner;
        var effects = new SceneObject("EffectController", controllers.Placement).Add<GachaAnimationEffectController>();
        effects._display = d;
        var models = new SceneObject("ModelController", controllers.Placement).Add<GachaAnimaitonModelController>();
        (models._display, models._effectController) = (d, effects);

        (d._modelController, d._effectController, d._uiController, d._collider) = (models, effects, ui, blocker.Owner);
        screen.Holding(touch, veil, effect, card, stars, blocker, front);
        return screen.Owner;
    }
}
