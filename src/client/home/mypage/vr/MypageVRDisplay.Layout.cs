/*
 * Builds the templates of the stereo room: the display itself and its three kinds of floor icon.
 * The display's template only looks the others up by path and stores them; the live icons and the
 * engine are instantiated from those fields during a visit. The icon templates share one builder
 * and differ in type, arrangement and mark.
 */
using ScriptEngine.MypageVR;
using Theme;
using static Theme.Kit;

namespace Home.Mypage;

public sealed partial class MypageVRDisplay
{
    /// <summary>
    /// Each path is used twice, to register a template below and to find it in Layout, so both must
    /// go through the same constant.
    /// </summary>
    public const string CAMERA_ICON_PREFAB = "Prefabs/Mypage/VR/CameraIcon";
    public const string CHANGE_ICON_PREFAB = "Prefabs/Mypage/VR/ChangeIcon";
    public const string BACK_ICON_PREFAB = "Prefabs/Mypage/VR/BackIcon";
    /// <summary>
    /// The ring is 40 wider than the disc, which leaves a band of 20 showing on each side.
    /// </summary>
    const int IconSide = 160, RingSide = 200;

    /// <summary>Where the camera stands for each keeper who can be in the middle: in front of her, at her eyes.</summary>
    static MypageVRCameraSetting CameraSettings() => new()
    {
        settings = [.. ZunaDataManager.GetMaster().characterList.Select(character => new CameraSettingData(character.characterId, new Vector3(0, 1.3f, 0.6f)))],
    };

    /// <summary>No chrome: the room fills the screen, the story interface lies over it, and the icons lie on its floor.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "MypageVRDisplay")]
    internal static SceneObject Layout(MypageVRDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, "MypageVRDisplay");
        (c.enableHeader, c.enableFooter, c.enableMenu) = (false, false, false);
        c.backgroundType = HomeSceneManager.BackgroundType.HOME3D;
        c.bgmType = HomeSceneManager.BGMType.MYPAGE;
        c._cameraIconPrefab = Templates.Find(CAMERA_ICON_PREFAB);
        c._changeIconPrefab = Templates.Find(CHANGE_ICON_PREFAB);
        c._backIconPrefab = Templates.Find(BACK_ICON_PREFAB);
        c._enginePrefab = Templates.Find(MypageVREngineView.TemplatePath);
        c._cameraPositionSetting = CameraSettings();
        return screen.Owner;
    }

    [Template(CAMERA_ICON_PREFAB)]
    internal static SceneObject CameraIcon(MypageVRIcon c) => Icon(c, MypageVRIcon.IconType.MOVE, MypageVRIcon.ArrangementType.GROUND, "lantern");

    [Template(CHANGE_ICON_PREFAB)]
    internal static SceneObject ChangeIcon(MypageVRIcon c) => Icon(c, MypageVRIcon.IconType.CHANGE, MypageVRIcon.ArrangementType.CAMERA_FRONT, "sort");

    [Template(BACK_ICON_PREFAB)]
    internal static SceneObject BackIcon(MypageVRIcon c) => Icon(c, MypageVRIcon.IconType.BACK, MypageVRIcon.ArrangementType.GROUND, "back");

    /// <summary>A round plate with its mark and the ring that fills round it, lying on the floor canvas.</summary>
    static SceneObject Icon(MypageVRIcon c, MypageVRIcon.IconType type, MypageVRIcon.ArrangementType arrangement, string mark)
    {
        // The name comes from the enum member, so MOVE gives "MOVEIcon".
        var root = new SceneObject(type + "Icon");
        root.Attach(c);
        (c.type, c._arrangementType) = (type, arrangement);
        var visual = Make("Visual", new Widget { Width = RingSide, Height = RingSide });
        // Without keepWorld the visual keeps its local placement under the root, so it follows
        // when NewIcon puts the root at a canvas point.
        visual.Placement.SetParent(root.Placement, keepWorld: false);
        var disc = Image(SpriteNames.Medallion, IconSide, IconSide, "Disc");
        // Kit has to be named here, because this class's own Icon method hides the imported one.
        var glyph = Kit.Icon(mark, IconSide / 2).Named("Mark");
        var ring = Image(SpriteNames.GazeRing, RingSide, RingSide, "Ring");
        ring.FillWay = FillWay.Clockwise;
        // The ring starts empty, as no gaze has rested on a new icon.
        ring.FillAmount = 0;
        visual.Holding(disc, glyph, ring);
        (c._rectTransform, c._circleSprite, c._sprites) = (visual, ring, [disc, glyph, ring]);
        return root;
    }
}
