using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class HomeBackgroundController
{
    /// <summary>The canvas picture at the back, the flat picture over it, and the game camera's view in front of both.</summary>
    internal static SceneObject Layout(HomeBackgroundController c)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "HomeBackground");
        c.panel = root.Owner.Add<Panel>();
        var canvas = Box(Places.ScreenWidth, Places.ScreenHeight, "HomeBackgroundCanvas");
        var raw = Make("RawImage", new Picture { Width = Places.ScreenWidth, Height = Places.ScreenHeight, Texture = Texture.Black });
        c._backgroundCanvas = canvas.Owner.Attach(new HomeBackgroundCanvas { _rawImage = raw });
        canvas.Owner.Active = false;
        c._background2d = Make("Background2D", new Picture { Width = Places.ScreenWidth, Height = Places.ScreenHeight + 2, Texture = Texture.Black });
        c._background3d = Make("Background3D", new Picture { Width = Places.ScreenWidth, Height = Places.ScreenHeight });
        c._background3d.Owner.Add<UIGameCameraMainTexture>();
        root.Holding(canvas.Holding(raw), c._background2d, c._background3d);
        root.Owner.Attach(c);
        return root.Owner;
    }
}
