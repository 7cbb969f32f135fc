/*
 * Puts a fixed frame over a dress thumbnail and holds the asset name of its picture, which
 * UpdateDress looks up by dress id and UpdateDressStory sets to one story icon shared by all
 * dresses.
 */
using Halden;
using static ZunaThumbnailController;

/// <summary>The overlay of dresses in the new-dress lists: its own widgets only, which keep their distances in depth.</summary>
public sealed partial class NewDressThumbController : ComponentExtend, IThumbnailController
{
    public const string PREFAB_PATH = "Prefabs/NewDressThumbBase";

    public string? assetName { get; set; }

    public SceneObject gameObject => Owner;

    public Widget? widget => Owner.Get<Widget>();

    public static NewDressThumbController Create(SceneObject parent) =>
        Templates.Instantiate<NewDressThumbController>(PREFAB_PATH, parent.Placement);

    public void Initialize()
    {
    }

    public void UpdateDress(string dressId)
    {
        // When no icon is found for the id, assetName stays as it was, so a reused overlay keeps
        // the previous name.
        if (DressThumbController.FindIcon(dressId) is { } icon)
            assetName = icon;
    }

    public void UpdateDressStory() => assetName = ZunaResourceDefine.Image.CARD_STORY_ICON;

    public void SetDepth(int baseDepth) => ThumbnailDepth.Relative(Owner, baseDepth);
}
