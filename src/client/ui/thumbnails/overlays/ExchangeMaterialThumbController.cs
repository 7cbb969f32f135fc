/*
 * Draws a quantity label over the picture of an exchange material. Initialize hides the label at
 * the start of each fill, and writing a quantity or choosing a colour shows it again.
 * UpdateExchangeMaterial sets the asset name that the thumbnail loads once the fill is done.
 */
using Halden;
using Network;
using static ZunaThumbnailController;

/// <summary>The overlay of exchange materials: a quantity label in a style of the caller's choice.</summary>
public sealed partial class ExchangeMaterialThumbController : ComponentExtend, IThumbnailController
{
    public const string PREFAB_PATH = "Prefabs/ExchangeMaterialThumbBase";
    public const string THUMB_ITEM_PREFIX = "img_item_";

    [Filled] public Label _extendLbl = null!;
    [Filled] public ZunaLabelColor _extendLblColor = null!;
    [Filled] public Sprite _bg = null!;

    string? _materialId;
    string? _materialName;
    string? _materialDescription;

    public string? assetName { get; set; }

    public SceneObject gameObject => Owner;

    public static ExchangeMaterialThumbController Create(SceneObject parent) =>
        Templates.Instantiate<ExchangeMaterialThumbController>(PREFAB_PATH, parent.Placement);

    public void Initialize() => ActiveExtendUI(false);

    public void ActiveExtendUI(bool active) => _extendLbl.Owner.Active = active;

    public void UpdateExchangeMaterial(ExchangeMaterialInfo info, int? quantity)
    {
        assetName = THUMB_ITEM_PREFIX + info.exchangeMaterialId;
        // Null leaves the label hidden, while 0 is a real quantity and shows "x0".
        if (quantity is { } value)
            UpdateExtendParam(value);
    }

    public void UpdateExtendParam(long quantity)
    {
        ActiveExtendUI(true);
        _extendLbl.Text = $"x{quantity}";
    }

    public void UpdateLabelColor(ZunaLabelColor.ColorType colorType)
    {
        // Shows the label without writing to it, so the quantity has to be set by a separate call.
        ActiveExtendUI(true);
        _extendLblColor.UpdateLabelFont(_extendLbl, colorType, true);
        ZunaLabelColor.UpdateLabelColor(_extendLbl, colorType, false);
    }

    public void SetDepth(int baseDepth)
    {
        ThumbnailDepth.Additive(Owner, baseDepth);
        // Set after the shared step so that this absolute depth is the one that stays. For a base
        // of 10 the thumbnail's plate is at 7, this background at 8 and the picture at 9.
        _bg.Depth = baseDepth - 2;
    }

    public void SetWindowData(ExchangeMaterialInfo info) =>
        (_materialId, _materialName, _materialDescription) = (info.exchangeMaterialId, info.name, info.description);
}
