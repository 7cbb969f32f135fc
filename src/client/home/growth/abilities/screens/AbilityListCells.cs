/*
 * Pairs the data of one list entry with the pooled object that draws it. AbilityListDisplayBase
 * creates a virtual cell per ability and lets the screen's hook set its flags; a real cell is then
 * redrawn through UpdateCellView from whichever virtual cell it is given. A tap goes through
 * OnClick to the screen's callback with the virtual cell shown at that moment. The layout builds
 * all the marks once, and UpdateCellView only switches them on and off.
 */
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>One owned ability in a list: who wears it, and how the screen marks it.</summary>
public sealed class AbilityListVirtualCell : ListVirtualCellBase
{
    public enum OverrayType { SIMPLE = 0, LV_MAX = 1, PROTECTED = 2, USING = 3 }

    public UserAbilityInfo abilityInfo;
    /// <summary>
    /// Read only while Disabled is true. It starts as SIMPLE, so a cell disabled without a type
    /// gets the plain veil.
    /// </summary>
    public OverrayType DisabledOverrayType;
    public bool IsSelected;
    public bool Disabled;
    /// <summary>
    /// Null or empty when nobody wears the ability.
    /// </summary>
    public string? CharacterId;
    public string FaceIconId = "";
    /// <summary>
    /// Set by the screen's hook to drop the ability: CreateVirtualCell skips such a cell before
    /// numbering it, so the indices of the kept cells have no gaps.
    /// </summary>
    public bool IsDelete;
    public bool HasWeaponBonus;
    /// <summary>
    /// Taken from the ability when the cell is built; a later lock change reaches it only when the
    /// cells are built again.
    /// </summary>
    public bool IsLocked;

    public AbilityListVirtualCell(UserAbilityInfo ability, string? characterId)
    {
        (abilityInfo, CharacterId) = (ability, characterId);
        // A wearer that the master data does not know leaves the id empty, and the real cell then
        // hides the face instead of loading an icon.
        if (!string.IsNullOrEmpty(characterId))
            FaceIconId = ZunaDataManager.GetMaster().GetCharacterInfo(characterId) is { } master ? ZunaResourceDefine.Image.GetCharacterIcon(master.assetId) : "";
        IsLocked = ability.locked;
    }

    public bool IsLevelMax => abilityInfo.level == GameDefine.ABILITY_LV_MAX;

    public bool IsSet => !string.IsNullOrEmpty(CharacterId);
}

/// <summary>
/// A pooled cell of an ability list: the ability's thumbnail, its wearer's face in the corner, the weapon bonus mark, and the marks
/// of a chosen or a disabled cell (highest level, locked, worn, or simply out of reach).
/// </summary>
public sealed class AbilityListRealCell : ListRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/Ability/AbilityListRealCell";

    [Filled] public SceneObject _icon = null!;
    [Filled] public Picture _faceIconTexture = null!;
    [Filled] public SceneObject _selectedOverray = null!;
    [Filled] public SceneObject _levelMaxOverray = null!;
    [Filled] public SceneObject _protectedOverray = null!;
    [Filled] public SceneObject _usingOverray = null!;
    [Filled] public SceneObject _simpleOverray = null!;
    [Filled] public Widget _baseWidget = null!;
    [Filled] public SceneObject _weaponBonus = null!;

    AbilityListVirtualCell? _virtual;
    Action<AbilityListVirtualCell>? _callback;
    ZunaThumbnailController? _abilityIconController;
    TextureAssetLoader _faceIconLoader = null!;
    /// <summary>
    /// The icon id last requested from the loader, or empty when none is held. It spares a reload
    /// when the pooled cell moves to another ability of the same wearer.
    /// </summary>
    string _faceShown = "";

    public Widget BaseWidget => _baseWidget;

    public AbilityListVirtualCell? Shown => _virtual;

    /// <summary>
    /// The click handler captures the pooled cell, not an entry, so a tap acts on what the cell
    /// shows at that time. The callback may be null and can be replaced later through SetCallback.
    /// </summary>
    public static AbilityListRealCell Initialize(Template template, Action<AbilityListVirtualCell>? callback)
    {
        var cell = template.Instantiate<AbilityListRealCell>();
        cell._callback = callback;
        cell._faceIconLoader = cell._faceIconTexture.Owner.Attach(new TextureAssetLoader());
        cell.ClickAction = _ => cell.OnClick();
        return cell;
    }

    public void SetCallback(Action<AbilityListVirtualCell>? callback) => _callback = callback;

    void OnClick()
    {
        // A disabled cell stays silent: the return comes before the sound as well as the callback.
        if (_callback == null || _virtual == null || _virtual.Disabled)
            return;
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
        _callback(_virtual);
    }

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        // Null or a cell of another type throws here, before any mark is changed.
        _virtual = newCellData as AbilityListVirtualCell ?? throw new InvalidOperationException("An ability list holds ability cells only.");
        bool disabled = _virtual.Disabled;
        // Each mark is set on every call, because a reused cell may still carry those of its last
        // entry. Disabled wins over selected, so at most one of these five is active: a selected
        // cell that is also disabled with USING shows only the using veil.
        _selectedOverray.Active = !disabled && _virtual.IsSelected;
        _levelMaxOverray.Active = disabled && _virtual.DisabledOverrayType == AbilityListVirtualCell.OverrayType.LV_MAX;
        _protectedOverray.Active = disabled && _virtual.DisabledOverrayType == AbilityListVirtualCell.OverrayType.PROTECTED;
        _usingOverray.Active = disabled && _virtual.DisabledOverrayType == AbilityListVirtualCell.OverrayType.USING;
        _simpleOverray.Active = disabled && _virtual.DisabledOverrayType == AbilityListVirtualCell.OverrayType.SIMPLE;
        if (string.IsNullOrEmpty(_virtual.FaceIconId))
        {
            _faceIconTexture.Owner.Active = false;
            // Unload runs only when an icon was requested before, so a cell that stays without a
            // face does not call it again.
            if (_faceShown.Length > 0)
                _faceIconLoader.Unload();
            _faceShown = "";
        }
        else
        {
            _faceIconTexture.Owner.Active = true;
            if (_faceShown != _virtual.FaceIconId)
                _faceIconLoader.LoadAsset(_virtual.FaceIconId, null);
            _faceShown = _virtual.FaceIconId;
        }
        _weaponBonus.Active = _virtual.HasWeaponBonus && !disabled;
        UpdateAbilityIcon();
    }

    public void UpdateAbilityIcon()
    {
        if (_virtual == null)
            return;
        // The thumbnail is created at the first draw and reused afterwards. Its own button
        // collider is switched off so that it does not take the taps meant for the cell's hit box.
        if (_abilityIconController == null)
        {
            _abilityIconController = ZunaThumbnailController.Create(_icon, ZunaThumbnailController.ThumbSize.SIZE_L);
            _abilityIconController.SetDepthWithRoot(4);
            _abilityIconController.button.enabledCollider = false;
        }
        _abilityIconController.UpdateAbility(_virtual.abilityInfo, false);
    }

    /// <summary>
    /// A cell of 144 by 160: the thumbnail, the wearer's face on a round plate at its foot's right, the weapon bonus tag over its top
    /// left, and the marks over it: a dark veil with a word or a padlock for a disabled cell, the lamp halo and a tick for a chosen one.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(AbilityListRealCell c)
    {
        var root = Box(Places.ThumbnailPitch, AbilityListViewBase.CellPitch, "AbilityListRealCell");
        root.Owner.Add<HitBox>().Size = new Vector3(Places.ThumbnailSize, Places.ThumbnailSize, 1);
        var body = Box(Places.ThumbnailSize, Places.ThumbnailSize, "Body");
        c._baseWidget = body;
        var icon = Box(Places.ThumbnailSize, Places.ThumbnailSize, "Icon");
        c._icon = icon.Owner;
        var face = Make("Face", new Picture { Width = 48, Height = 48 }).At(48, -52);
        // Depths settle what covers what: the thumbnail is at 4, the face and the bonus tag at 12,
        // the tag's children and the veils at 13, words, padlock and halo at 14, and the tick at
        // 15. A new part must fit into this order.
        face.Depth = 12;
        c._faceIconTexture = face;
        var bonus = Tag(ButtonStyle.Primary, Localize.Get("ability.list.weapon_bonus")).At(0, -74);
        bonus.Depth = 12;
        foreach (var part in bonus.Placement.Children)
            part.Owner.Get<Widget>()!.Depth = 13;
        c._weaponBonus = bonus.Owner;
        c._simpleOverray = Veil(body, "Simple", null).Owner;
        c._levelMaxOverray = Veil(body, "LevelMax", "ability.list.level_max").Owner;
        c._usingOverray = Veil(body, "Using", "ability.list.using").Owner;
        // No text key is passed, since the padlock takes the place of the word.
        var locked = Veil(body, "Protected", null);
        var padlock = Icon("lock", IconSize.L);
        padlock.Depth = 14;
        locked.Holding(padlock);
        c._protectedOverray = locked.Owner;
        var selected = Focus(Places.ThumbnailSize, Places.ThumbnailSize).Named("Selected");
        selected.Depth = 14;
        var tick = Icon("check", IconSize.M).At(40, 40);
        tick.Depth = 15;
        selected.Holding(tick);
        c._selectedOverray = selected.Owner;
        // The veils are missing from this call because Veil has already attached them to the body.
        body.Holding(icon, face, bonus, selected);
        return root.Holding(body.At(0, 8)).Owner;
    }

    /// <summary>
    /// Attaches the veil to the body itself and returns it, so that the caller can keep its owner
    /// or add a mark. A null key gives a veil without a word.
    /// </summary>
    static ColorBlock Veil(Widget body, string name, string? key)
    {
        // Eight less than the thumbnail leaves a rim of 4 on each side; the word, at sixteen less,
        // keeps another 4 inside the veil.
        var veil = Fill(Palette.Abyss with { A = 0.6f }, Places.ThumbnailSize - 8, Places.ThumbnailSize - 8, name);
        veil.Depth = 13;
        if (key != null)
        {
            var word = Text(TextStyle.Name, Localize.Get(key), Places.ThumbnailSize - 16, align: TextAlign.Centre, name: "Word");
            word.Depth = 14;
            veil.Holding(word);
        }
        body.Holding(veil);
        return veil;
    }
}
