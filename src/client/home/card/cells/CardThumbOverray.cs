/*
 * Shows what a card is to its screen by switching prepared modules and masks on and off.
 * SetOverray is the main entry: it runs Setup, activates the module or pair of modules for the
 * kind, then sets both masks from the kind alone. A caller that wants other masks must therefore
 * call EnableMask or EnableHatenaMask after it, as the real cell does. Setup fills the lookup from
 * the fields once, so they must be filled before the first SetOverray or SetAnchor.
 */
using Halden;
using Network;

namespace Home.Card;

/// <summary>The overlay inside a card cell: one module per kind, a dim mask and the question-mark mask of a card not yet collected.</summary>
public sealed partial class CardThumbOverray : ComponentExtend
{
    /// <summary>The kinds that dim the card under them.</summary>
    public static readonly IReadOnlyList<ThumbOverray> USE_MASK_OVERRAY =
        [ThumbOverray.SELECT, ThumbOverray.USING, ThumbOverray.BASE, ThumbOverray.MAX_LEVEL, ThumbOverray.MAX_PHASE];

    [Filled] public Widget mask = null!;
    [Filled] public Widget hatenaMask = null!;
    [Filled] public SceneObject selectModule = null!;
    [Filled] public SceneObject usingModule = null!;
    [Filled] public SceneObject baseModule = null!;
    [Filled] public SceneObject popupMainModule = null!;
    [Filled] public SceneObject popupSubModule = null!;
    [Filled] public SceneObject popupSubWithCharacterModule = null!;
    [Filled] public SceneObject weaponBonusModule = null!;
    [Filled] public SceneObject skillBonusModule = null!;
    [Filled] public SceneObject lockedModule = null!;
    [Filled] public SceneObject maxLevelModule = null!;
    [Filled] public SceneObject maxPhaseModule = null!;
    [Filled] public TextureAssetLoader characterIcon = null!;

    Widget? widget;
    bool ready;
    /// <summary>
    /// Holds the kinds that are a single module. NONE and the three paired kinds have no entry, so
    /// for them the loop in SetOverray switches every module off.
    /// </summary>
    readonly Dictionary<ThumbOverray, SceneObject> overrays = [];

    /// <summary>
    /// The kind last given to SetOverray, NONE before the first call; changing a mask directly does
    /// not alter it.
    /// </summary>
    public ThumbOverray current { get; private set; }

    public void SetOverray(ThumbOverray overray, UserCardInfo? belongedMain)
    {
        Setup();
        foreach (var (kind, module) in overrays)
            module.Active = kind == overray;
        // The icon is loaded for this kind only, and only when the main card leads to a character.
        if (overray == ThumbOverray.POPUP_SUB_WITH_CHARACTER && belongedMain?.masterCard?.character is { } character)
            characterIcon.LoadAsset(ZunaResourceDefine.Image.GetCharacterIcon(character.assetId), null);
        (SceneObject, SceneObject)? pair = overray switch
        {
            ThumbOverray.POPUP_MAIN_BASE => (baseModule, popupMainModule),
            ThumbOverray.SELECT_SKILL_BONUS => (selectModule, skillBonusModule),
            ThumbOverray.POPUP_SUB_BASE => (baseModule, popupSubModule),
            _ => null,
        };
        // Matches only when a pair was chosen. It has to follow the loop, which has just switched
        // both modules off.
        if (pair is var (first, second))
            first.Active = second.Active = true;
        EnableMask(USE_MASK_OVERRAY.Contains(overray) || overray is ThumbOverray.POPUP_MAIN_BASE or ThumbOverray.POPUP_SUB_BASE);
        // A reused overlay may still show the question mark of its previous card, so each call
        // clears it.
        EnableHatenaMask(false);
        current = overray;
    }

    public void EnableMask(bool enable) => mask.Owner.Active = enable;

    public void EnableHatenaMask(bool enable) => hatenaMask.Owner.Active = enable;

    /// <summary>Ties the overlay to the four sides of another transform.</summary>
    public void SetAnchor(Placement t)
    {
        Setup();
        widget?.AnchorTo(t);
    }

    /// <summary>Raises every widget under the overlay, hidden ones too.</summary>
    public void SetDepth(int depth)
    {
        // The depth is added, not assigned: a part at 3 goes to 23 after a call with 20 and to 43
        // after a second. Inactive parts count because Layout leaves the modules inactive.
        foreach (var part in Owner.GetAllInChildren<Widget>(includeInactive: true))
            part.Depth += depth;
    }

    void Setup()
    {
        // Without this guard a later SetAnchor would hide a question mark that is already showing.
        if (ready)
            return;
        widget = Owner.Get<Widget>();
        overrays[ThumbOverray.SELECT] = selectModule;
        overrays[ThumbOverray.USING] = usingModule;
        overrays[ThumbOverray.BASE] = baseModule;
        overrays[ThumbOverray.POPUP_SUB] = popupSubModule;
        overrays[ThumbOverray.POPUP_SUB_WITH_CHARACTER] = popupSubWithCharacterModule;
        overrays[ThumbOverray.POPUP_MAIN] = popupMainModule;
        overrays[ThumbOverray.WEAPON_BONUS] = weaponBonusModule;
        overrays[ThumbOverray.SKILL_BONUS] = skillBonusModule;
        overrays[ThumbOverray.LOCKED] = lockedModule;
        overrays[ThumbOverray.MAX_LEVEL] = maxLevelModule;
        overrays[ThumbOverray.MAX_PHASE] = maxPhaseModule;
        EnableHatenaMask(false);
        ready = true;
    }
}
