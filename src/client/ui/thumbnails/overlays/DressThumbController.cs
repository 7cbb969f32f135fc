/*
 * Draws the marks over a dress's picture: a shadow and, on request, the face of the character the
 * dress belongs to. UpdateDress and SetWindowData both go through FindIcon first, so a dress
 * without an icon in the master data gets neither a picture name nor popup data. The face has a
 * loader of its own, separate from the main picture that the thumbnail loads from assetName.
 */
using Halden;
using static ZunaThumbnailController;

/// <summary>The overlay of dresses: an optional face of the keeper who wears it, and a shadow.</summary>
public sealed partial class DressThumbController : ComponentExtend, IThumbnailController
{
    public const string PREFAB_PATH = "Prefabs/DressThumbBase";
    const string LOCALIZE_WINDOW_DRESS_DETAIL = "ui.popup.dress.detail";

    [Filled] public Sprite _shadowSprite = null!;
    [Filled] public Picture _faceTex = null!;
    [Filled] public TextureAssetLoader _faceLoader = null!;

    string? _dressId;
    string? _dressName;
    string? _dressDescription;

    public string? assetName { get; set; }

    public SceneObject gameObject => Owner;

    public static DressThumbController Create(SceneObject parent) =>
        Templates.Instantiate<DressThumbController>(PREFAB_PATH, parent.Placement);

    public void Initialize()
    {
    }

    /// <summary>The dress's own icon name, or null, with an error, when the master data has no icon for it.</summary>
    public static string? FindIcon(string? dressId)
    {
        var dress = ZunaDataManager.GetMaster().GetDressInfo(dressId);
        if (dress == null || string.IsNullOrEmpty(dress.resourceIconId))
        {
            EngineLog.Error("DressIconData not found." + dressId);
            return null;
        }
        return dress.resourceIconId;
    }

    public void UpdateDress(string dressId, bool hasCharaIcon)
    {
        // Without an icon the method ends here, before assetName or the face is changed.
        if (FindIcon(dressId) is not { } icon)
            return;
        assetName = icon;
        _faceTex.Owner.Active = hasCharaIcon;
        _faceTex.IsEnabled = hasCharaIcon;
        if (!hasCharaIcon)
            return;
        var master = ZunaDataManager.GetMaster();
        // The dress cannot be null here, since FindIcon returned an icon only after the same
        // lookup had found it.
        var character = master.GetCharacterInfo(master.GetDressInfo(dressId)!.characterId);
        // No callback is given, so the thumbnail's completion callback reports on the main picture
        // and not on the face.
        _faceLoader.LoadAsset(character == null ? "" : ZunaResourceDefine.Image.GetCharacterIcon(character.assetId), null);
    }

    public void SetThumbSize(int size) => Owner.GetOrAdd<Widget>().SetSize(size, size);

    public void ActiveShadow(bool active) => _shadowSprite.Owner.Active = active;

    public void SetDepth(int baseDepth) => ThumbnailDepth.Additive(Owner, baseDepth);

    public void SetWindowData(string dressId)
    {
        // Cleared before the lookup, so a null id afterwards tells that it failed; the name and
        // description are then not rewritten.
        _dressId = null;
        if (FindIcon(dressId) == null)
            return;
        var dress = ZunaDataManager.GetMaster().GetDressInfo(dressId)!;
        (_dressId, _dressName, _dressDescription) = (dress.dressId, dress.name, Localize.Get(LOCALIZE_WINDOW_DRESS_DETAIL));
    }
}
