using Theme;
using static Theme.Kit;

namespace Home.Card;

public partial class CardThumbRealCell
{
    public const string PREFAB_PATH = "Prefabs/Card/CardThumbRealCell";

    /// <summary>A grid cell of 144: the thumbnail's place with the overlay over it, and the cell's own collider over the whole.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CardThumbRealCell c)
    {
        var root = Box(Places.ThumbnailPitch, Places.ThumbnailPitch, "CardThumbRealCell");
        c.containerCollider = root.Owner.Add<HitBox>();
        c.containerCollider.Size = new Vector3(Places.ThumbnailSize, Places.ThumbnailSize, 1);
        c.containerCollider.IsEnabled = false;
        c.container = Box(Places.ThumbnailSize, Places.ThumbnailSize, "Container");
        c._overray = Templates.Instantiate<CardThumbOverray>(CardThumbOverray.PREFAB_PATH);
        c._overray.SetDepth(20);
        c.container.Holding(c._overray.Owner.Get<Widget>()!);
        return root.Holding(c.container).Owner;
    }
}
