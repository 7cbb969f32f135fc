/*
 * Fills the body of the detail popup. Create builds the object dormant, puts it on the parent's
 * layer and only then wakes it. Both SetContent overloads go through ShowTexts, which writes the
 * texts and makes the thumbnail, and then fill that thumbnail with the thing itself.
 */
using Halden;
using Zuna.Api;

/// <summary>The body of the detail popup: the thumbnail, the name and the description.</summary>
public sealed partial class ThumbDetailContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/ThumbDetailContent";
    const int THUMB_DEPTH = 5;

    [Filled] public Label _itemName = null!;
    [Filled] public Label _itemDescription = null!;
    [Filled] public SceneObject _thumbParent = null!;

    public static ThumbDetailContent Create(SceneObject parent)
    {
        var go = Templates.Find(PREFAB_PATH).BuildDormant();
        go.SetLayerDeep(parent.Layer);
        var content = go.Get<ThumbDetailContent>()!;
        go.Wake(parent.Placement);
        return content;
    }

    public void SetContent(string? id, string? name, string? description, ThumbDetailWindow.ContentType type)
    {
        var thumbnail = ShowTexts(name, description);
        // ABILITY has no case: an ability is drawn from its reward record, which only the other
        // overload takes.
        switch (type)
        {
            case ThumbDetailWindow.ContentType.ITEM:
                thumbnail.UpdateItem(id, null);
                break;
            case ThumbDetailWindow.ContentType.EXCHANGE_MATERIAL:
                thumbnail.UpdateMaterial(id, null);
                break;
            case ThumbDetailWindow.ContentType.LUNA:
                thumbnail.UpdateLuna();
                break;
            case ThumbDetailWindow.ContentType.QUARTZ:
                thumbnail.UpdateQuartz(null);
                break;
            case ThumbDetailWindow.ContentType.SUPPORT:
                thumbnail.UpdateSupport();
                break;
            case ThumbDetailWindow.ContentType.DRESS:
                // UpdateDressReward takes a non-null id, unlike the item, material and card
                // methods, so null becomes an empty string here.
                thumbnail.UpdateDressReward(id ?? "", false);
                break;
            case ThumbDetailWindow.ContentType.CARD:
                thumbnail.UpdateCard(id);
                break;
            case ThumbDetailWindow.ContentType.KEY_ITEM:
                thumbnail.UpdateKeyItem(id ?? "", false);
                break;
        }
    }

    public void SetContent(RewardNormalAbilityResponseData abilityData, string? name, string? description) =>
        ShowTexts(name, description).UpdateAbility(abilityData);

    ZunaThumbnailController ShowTexts(string? name, string? description)
    {
        _itemName.Text = name ?? "";
        _itemDescription.Text = description ?? "";
        // Each call makes another thumbnail under the parent. It is raised and given its plate
        // before the caller fills it.
        var thumbnail = ZunaThumbnailController.Create(_thumbParent, ZunaThumbnailController.ThumbSize.SIZE_M);
        thumbnail.SetDepth(THUMB_DEPTH);
        thumbnail.ActiveBackground(true);
        return thumbnail;
    }
}
