using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class HomeBackgroundController
{
    /// <summary>The flat picture, and the game camera's view in front of it; the canvas picture is made behind both when the background starts.</summary>
    internal static SceneObject Layout(HomeBackgroundController c)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "HomeBackground");
        c.panel = root.Owner.Add<Panel>();
        c._backgroundCanvasPrefab = Templates.Find(HomeBackgroundCanvas.PREFAB_PATH);
        c._background2d = Make("Background2D", new Picture { Width = Places.ScreenWidth, Height = Places.ScreenHeight + 2, Texture = Texture.Black });
        c._background3d = Make("Background3D", new Picture { Width = Places.ScreenWidth, Height = Places.ScreenHeight });
        c._background3d.Owner.Add<UIGameCameraMainTexture>();
        root.Holding(c._background2d, c._background3d);
        root.Owner.Attach(c);
        return root.Owner;
    }
}
