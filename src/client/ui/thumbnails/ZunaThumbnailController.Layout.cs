using Theme;
using static Theme.Kit;

public sealed partial class ZunaThumbnailController
{
    /// <summary>
    /// A square of 130 with the plate behind and the picture over it, and the masks that cut skill and ability pictures to their
    /// frames; the overlays come above when first needed.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ZunaThumbnailController thumbnail)
    {
        var root = Box(ThumbnailSide, ThumbnailSide, "ThumbnailBase");
        thumbnail.background = ItemPlate().Named("Background");
        var picture = Make("Texture", new Picture { Width = CardPictureSide, Height = CardPictureSide });
        thumbnail.baseTex = picture.Owner.Attach(new TextureAssetLoader());
        (thumbnail.skillMaskMat, thumbnail.abilityMaskMat) = (ThumbnailMasks.Skill, ThumbnailMasks.Ability);
        root.Holding(thumbnail.background, picture);
        return root.Owner;
    }
}
