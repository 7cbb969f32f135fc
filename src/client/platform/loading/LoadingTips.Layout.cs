using Theme;
using static Theme.Kit;

namespace Loading;

public sealed partial class LoadingTips
{
    /// <summary>
    /// Under the error windows and their shade, so that a failure while the next scene loads can still be answered: they are drawn
    /// over the cover by their render queue, and the depth keeps the pointer going to them too.
    /// </summary>
    const int Depth = ZunaErrorUtility.ERROR_WINDOW_DEPTH - 100;

    /// <summary>
    /// Over the black of a display change, which holds while the next display loads: a load that the cover was asked for shows the
    /// cover, not a black screen. The error windows' queue still comes later.
    /// </summary>
    internal const int RenderQueue = ZunaDisplayChanger.FADE_RENDER_QUEUE + 50;

    /// <summary>
    /// The night over the valley with its rising glows, a paper card for a hint and a picture for a comic or an illustration; the card stands clear of
    /// the download gauge below it.
    /// </summary>
    [Template(SceneLoadingManager.PREFAB_PATH)]
    internal static SceneObject Layout(LoadingTips c)
    {
        var root = new SceneObject("LoadingTips");
        var panel = root.Add<Panel>();
        (panel.Depth, panel.RenderQueue) = (Depth, RenderQueue);
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "Screen");
        screen.Placement.SetParent(root.Placement, keepWorld: false);

        // The night goes on while the game's time stands still, as the cover does.
        c.backgroundSpine = NetworkLoading.Spine(BACKGROUND_SPINE_PATH, "Background");
        c.backgroundSpine.UsesRealTime = true;
        c.backgroundSpine.Owner.Active = false;
        c.texture = Make("Texture", new Picture { Width = Places.ScreenWidth, Height = Places.ScreenHeight });
        c.texture.Owner.Active = false;

        c.tipTitle = Text(TextStyle.Heading, width: 500, align: TextAlign.Centre, name: "TipTitle");
        c.tipDescription = Text(TextStyle.Body, width: 500, lines: 4, align: TextAlign.Centre, name: "TipDescription");
        c.tipContainer = Panel(Surface.Paper, 560, 250, "TipContainer")
            .Holding(c.tipTitle.At(0, 80), Divider(420).At(0, 50), c.tipDescription.At(0, -30))
            .At(0, -Places.ScreenHeight / 2 + 470);
        c.tipContainer.Owner.Active = false;

        var comic = PictureCard("Comic", 540, 760, out c.comicTex, out c.comicTitle);
        c.comicContainer = comic.Owner;
        var illustration = PictureCard("Tut", 540, 540, out c.tutTex, out c.tutTitle);
        c.tutContainer = illustration;

        var tapArea = Box(Places.ScreenWidth, Places.ScreenHeight, "TapArea");
        c._collider = tapArea.Owner.Add<HitBox>();
        c._collider.FollowsWidget = true;
        c._collider.IsEnabled = false;
        c.eventListener = PointerListener.On(tapArea.Owner);

        screen.Holding(c.backgroundSpine, c.texture, c.tipContainer, comic, illustration, tapArea);
        return root;
    }

    // A title over a picture that its loader fills; hidden until the picture has come.
    static Widget PictureCard(string name, int width, int height, out TextureAssetLoader loader, out Label title)
    {
        title = Text(TextStyle.Title, width: width, align: TextAlign.Centre, name: name + "Title");
        var picture = Make(name + "Tex", new Picture { Width = width, Height = height });
        loader = picture.Owner.Add<TextureAssetLoader>();
        var card = Box(width, height + 60, name + "Container").Holding(title.At(0, height / 2 + 20), picture.At(0, -30));
        card.Owner.Active = false;
        return card;
    }
}
