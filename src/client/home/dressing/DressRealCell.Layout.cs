using Theme;
using static Theme.Kit;

namespace Home.Dressing;

public sealed partial class DressRealCell
{
    public const string PREFAB_PATH = "Prefabs/Parts/DressRealCell";

    /// <summary>An icon's place in its list: the thumbnail fills it, the marks come over it as they are needed.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(DressRealCell c)
    {
        var cell = Box(ICON_SIZE + 6, ICON_SIZE + 6, "DressRealCell");
        cell.Owner.Add<HitBox>();
        cell.Owner.Attach(c);
        c._mWidget = cell;
        c._dragScrollView = cell.Owner.Attach(new ScrollLink());
        c._selectPref = Templates.Find(DressingDisplay.SELECT_FRAME_PATH);
        c._equipPref = Templates.Find(DressingDisplay.EQUIP_MARK_PATH);
        c._offPref = Templates.Find(DressingDisplay.REMOVE_LOOK_PATH);
        c.playSEType = ButtonSEType.NONE;
        return cell.Owner;
    }
}

public sealed partial class BgIconRealCell
{
    public const string PREFAB_PATH = "Prefabs/Parts/BgIconRealCell";
    public const int Width = 120, Height = 156, PictureSide = 110;

    /// <summary>A backdrop: its picture in a brass frame, its name on night under it; the whole cell takes the tap.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(BgIconRealCell c)
    {
        var cell = Box(Width, Height, "BgIconRealCell");
        cell.Owner.Attach(c);
        var picture = Make("Picture", new Picture { Width = PictureSide, Height = PictureSide }).At(0, 18);
        c._loader = picture.Owner.Attach(new TextureAssetLoader());
        var frame = c._frame = Cell(PictureSide + 10, PictureSide + 10, lit: true, name: "Frame").At(0, 18);
        frame.Depth = -1;
        c._nameLabel = Text(TextStyle.Small, "", Width, align: TextAlign.Centre, name: "Name").At(0, -Height / 2f + 14);
        c._nameLabel.Fit = TextFit.Shrink;
        var hit = Box(Width, Height, "Hit");
        hit.Owner.Add<HitBox>();
        c._button = hit.Owner.Add<ZunaButtonBase>();
        return cell.Holding(frame, picture, c._nameLabel, hit).Owner;
    }
}
