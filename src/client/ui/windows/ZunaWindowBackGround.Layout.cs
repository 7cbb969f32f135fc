/*
 * Builds the popup cover as a root panel holding one dimmer image whose hit box follows its size,
 * and stores that image in the component's _image for later sizing and tap handling.
 */
using Theme;
using static Theme.Kit;

public partial class ZunaWindowBackGround
{
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ZunaWindowBackGround background)
    {
        var root = new SceneObject("ZunaWindowBackGround");
        root.Add<Panel>();
        background._image = Fill(Palette.Dimmer, Places.ScreenWidth, Places.ScreenHeight, "Image");
        background._image.Owner.Add<HitBox>().FollowsWidget = true;
        background._image.Placement.SetParent(root.Placement, keepWorld: false);
        return root;
    }
}
