/*
 * Builds in code the object trees of the paged popup: the window, one page, and one dot. Each
 * Layout both creates the widgets and assigns them to the component it is given, whose other
 * methods then work only through those fields. The window is laid out once with an empty page
 * layer and dot row; BuildPages fills them with a page and a dot for each entry, and Hide destroys
 * those again.
 */
using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class HomePopupTutorial
{
    internal const int FrameWidth = 542, FrameHeight = 839;
    internal const int PictureWidth = 480, PictureHeight = 440;
    /// <summary>
    /// Offsets are from the frame's centre, upwards positive. The picture spans 92 ± 220, from -128
    /// to 312, so the subtitle's centre at -188 lies 60 below its lower edge.
    /// </summary>
    internal const float PictureY = 92, SubtitleY = -188;
    const float DotsY = -272, ButtonY = -FrameHeight / 2f + Places.PopupButtonLift + 37;

    /// <summary>
    /// The dimmer that takes every touch, the large frame, the layer where pages slide, the arrows at the picture's sides, the page dots
    /// and the one button under them.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(HomePopupTutorial c)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "HomePopupTutorial");
        c.panel = root.Owner.Add<Lumivane.Engine.Widgets.Panel>();
        // Show also passes this depth to the Android back key binding, so changing it moves both.
        c.panel.Depth = PanelDepth;
        var dimmer = Fill(Palette.Dimmer, Places.ScreenWidth + 400, Places.ScreenHeight + 400, "BgCollider");
        dimmer.Owner.Add<HitBox>();
        // Kept apart from the frame because ShowTask turns it on first: touches are blocked while
        // the first picture loads and the frame is still hidden.
        c.bgCollider = dimmer.Owner;
        c.background = PopupFrame(FrameWidth, FrameHeight, out _, out _, out _);
        var pages = Box(FrameWidth, FrameHeight, "Pages");
        c.pageTarget = pages.Placement;
        var left = Arrow("ArrowLeft", 180);
        var right = Arrow("ArrowRight", 0);
        // The button sits on the arrow sprite's own object, since SetArrowsOn looks up the Widget
        // beside it.
        c.arrowL = left.Owner.Add<ZunaButtonBase>();
        c.arrowR = right.Owner.Add<ZunaButtonBase>();
        // BuildPages centres the dots on this box, 20 apart: three pages give x = -20, 0 and 20.
        var dots = Box(FrameWidth - 80, 20, "Carousel");
        c.carouselTarget = dots.Placement;
        var close = Button(ButtonStyle.Primary, ButtonSize.Popup, Localize.Get(BUTTON_NEXT_LABEL), width: 260, name: "CloseButton");
        c.closeButton = close.Owner.Add<ZunaButtonBase>();
        c.closeButtonLabel = close.Owner.GetInChildren<Label>()!;
        c.modulePrefab = Templates.Find(HomePopupTutorialModule.PREFAB_PATH);
        c.carouselPrefab = Templates.Find(HomePopupTutorialModule.DOT_PREFAB_PATH);
        return root.Holding(dimmer, c.background, pages, left.At(-FrameWidth / 2f + 30, PictureY), right.At(FrameWidth / 2f - 30, PictureY),
            dots.At(0, DotsY), close.At(0, ButtonY)).Owner;
    }

    /// <summary>Above the guide's layer and the displays, below the common popups that start at 500.</summary>
    const int PanelDepth = 420;

    static Sprite Arrow(string name, float turn)
    {
        var arrow = IconButton("next", ButtonStyle.Utility, ButtonSize.Small, name);
        arrow.Placement.LocalEuler = new Vector3(0, 0, turn);
        return arrow;
    }
}

public sealed partial class HomePopupTutorialModule
{
    /// <summary>The page's title in the frame's band, its picture in a well, and the subtitle under it.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(HomePopupTutorialModule c)
    {
        // A page is as large as the frame and rests at the layer's zero, so its offsets match the
        // window's.
        const int frameWidth = HomePopupTutorial.FrameWidth, frameHeight = HomePopupTutorial.FrameHeight;
        const int width = HomePopupTutorial.PictureWidth, height = HomePopupTutorial.PictureHeight;
        var page = Box(frameWidth, frameHeight, "HomePopupTutorialModule");
        c._panel = page;
        c.title = Text(TextStyle.Title, "", 420, align: TextAlign.Centre, name: "Title");
        var well = Well(Surface.Paper, width + 12, height + 12, "PictureWell");
        var picture = Make("Picture", new Picture { Width = width, Height = height });
        c.tex = picture.Owner.Add<TextureAssetLoader>();
        c.subTitle = Text(TextStyle.Body, "", width - 10, lines: 3, align: TextAlign.Centre, name: "SubTitle");
        return page.Holding(c.title.At(0, frameHeight / 2f - 39), well.At(0, HomePopupTutorial.PictureY), picture.At(0, HomePopupTutorial.PictureY),
            c.subTitle.At(0, HomePopupTutorial.SubtitleY)).Owner;
    }

    /// <summary>A page dot; the window sets its alpha.</summary>
    [Template(DOT_PREFAB_PATH)]
    internal static SceneObject DotLayout() => Image(SpriteNames.DotLit, 14, 14, "Dot").Owner;
}
