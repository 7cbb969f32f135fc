using Theme;
using static Theme.Kit;

public sealed partial class ZunaThumbnailController
{
    /// <summary>A square of 130 with the plate behind and the picture over it; the overlays come above when first needed.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ZunaThumbnailController thumbnail)
    {
        var root = Box(ThumbnailSide, ThumbnailSide, "ThumbnailBase");
        thumbnail.background = ItemPlate().Named("Background");
        var picture = Make("Texture", new Picture { Width = CardPictureSide, Height = CardPictureSide });
        thumbnail.baseTex = picture.Owner.Attach(new TextureAssetLoader());
        root.Holding(thumbnail.background, picture);
        return root.Owner;
    }
}
