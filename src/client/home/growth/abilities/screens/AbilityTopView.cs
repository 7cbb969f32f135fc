/*
 * Fills the widgets of the ability top and reports taps through callbacks it is given, leaving
 * their meaning to the caller. OnCreated builds one thumbnail for each slot holder and ties the
 * empty-slot buttons to their indexes, so it must run before any slot is filled. SetView fills
 * everything for a character, while UpdateSelectedAbility redraws one slot and the totals. The
 * slot index links it all: holders, empty buttons, thumbnails and the character's ability
 * dictionary use the same number.
 */
using System.Globalization;
using Halden;
using Network;

namespace Home;

/// <summary>The widgets of the ability top and their filling: the character, her six slots, the totals and the buttons.</summary>
public sealed partial class AbilityTopView : ComponentExtend
{
    public const int ICON_DEPTH = 15;
    const float DisabledAlpha = 0.3f;

    [Filled] public Picture _faceTexture = null!;
    [Filled] public Label _jaNameLabel = null!;
    [Filled] public Label _enNameLabel = null!;
    [Filled] public Label _attackLabel = null!;
    [Filled] public Label _healthLabel = null!;
    [Filled] public Label _defenseLabel = null!;
    [Filled] public Label _speedLabel = null!;
    [Filled] public Label _agilityLabel = null!;
    [Filled] public Label _accuracyLabel = null!;
    [Filled] public Label _criticalRateLabel = null!;
    /// <summary>
    /// Runs parallel to _emptyIcons: the index is the slot number in both, and filling a slot
    /// activates one of the pair and hides the other.
    /// </summary>
    [Filled] public SceneObject[] _icons = [];
    [Filled] public ZunaButtonBase[] _emptyIcons = [];
    [Filled] public Sprite _weaponIconSprite = null!;
    [Filled] public Label _weaponMatchBonusLabel = null!;
    [Filled] public ZunaButtonBase _enhanceButton = null!;
    [Filled] public ZunaButtonBase _sellButton = null!;
    [Filled] public ZunaButtonBase _resetButton = null!;
    [Filled] public ZunaButtonBase _changeButton = null!;
    [Filled] public ZunaButtonBase _recommendButton = null!;
    [Filled] public ZunaButtonBase _weaponRecommendButton = null!;
    [Filled] public ZunaButtonBase _allClearButton = null!;
    [Filled] public ZunaButtonBase _allUnsetButton = null!;
    [Filled] public CharacterSelectWindow _characterSelectWindow = null!;
    [Filled] public Sprite _teamSprite = null!;

    TextureAssetLoader _faceTextureLoader = null!;
    /// <summary>
    /// One thumbnail for each entry of _icons, in the same order; its count is the number of slots
    /// the view fills.
    /// </summary>
    readonly List<ZunaThumbnailController> _iconController = [];
    /// <summary>
    /// The slot buttons call through these fields instead of holding the action, so an action set
    /// later takes effect without wiring the buttons again.
    /// </summary>
    Action<int>? _onEmptyClick;
    Action<int>? _onIconLongPress;
    Action<UserAbilityInfo, int>? _onIconClick;

    protected override void OnCreated()
    {
        _faceTextureLoader = _faceTexture.Owner.Attach(new TextureAssetLoader());
        foreach (var holder in _icons)
        {
            var thumb = ZunaThumbnailController.Create(holder, ZunaThumbnailController.ThumbSize.SIZE_L);
            thumb.SetDepthWithRoot(ICON_DEPTH);
            thumb.button.longPressThresholdTime = GameDefine.CARD_LONG_PRESS_TIME;
            _iconController.Add(thumb);
        }
        for (int slot = 0; slot < _emptyIcons.Length; slot++)
        {
            // A for loop's variable is shared by the closures made in it. Without this copy, each
            // of six buttons would report 6 instead of its own slot.
            int index = slot;
            _emptyIcons[slot].onClick = () => _onEmptyClick?.Invoke(index);
        }
    }

    /// <summary>
    /// These setters assign rather than add, so wiring them again on each visit replaces the old
    /// action and a tap runs it once.
    /// </summary>
    public void SetEnhanceButton(Action action) => _enhanceButton.onClick = action;
    public void SetSellButton(Action action) => _sellButton.onClick = action;
    public void SetResetButton(Action action) => _resetButton.onClick = action;
    public void SetChangeButton(Action action) => _changeButton.onClick = action;
    public void SetRecommendButton(Action action) => _recommendButton.onClick = action;
    public void SetWeaponRecommendButton(Action action) => _weaponRecommendButton.onClick = action;
    public void SetAllClearButton(Action action) => _allClearButton.onClick = action;
    public void SetAllUnsetButton(Action action) => _allUnsetButton.onClick = action;
    public void SetEmptyClickAction(Action<int> action) => _onEmptyClick = action;
    public void SetIconLongPress(Action<int> action) => _onIconLongPress = action;
    public void SetIconClick(Action<UserAbilityInfo, int> action) => _onIconClick = action;

    public void SetActive(bool active) => Owner.Active = active;

    public void SetView(UserCharacterInfo character, CharacterInfo master, int selectedIndex)
    {
        SetActive(true);
        _teamSprite.SpriteName = master.team.GetIconName();
        _jaNameLabel.Text = master.name.ja;
        _enNameLabel.Text = master.name.en;
        LoadFaceTexture(master.assetId);
        SetAbilityTotalParameter(character);
        LoadAbilityTexture(character.ability);
        _weaponIconSprite.IsEnabled = true;
        _weaponIconSprite.SpriteName = master.weaponType.GetIconNameS() ?? "";
        // A bonus of no value type has no text to show, and the label stays empty.
        _weaponMatchBonusLabel.Text = character.weaponEffect.valueType.GetLocalizeBase() is { } key
            ? Localize.Get(key, character.weaponEffect.value)
            : "";
    }

    /// <summary>
    /// The totals are worked out from the object passed in, so after a change the caller must pass
    /// a character that has been read again.
    /// </summary>
    public void SetAbilityTotalParameter(UserCharacterInfo? character)
    {
        var totals = AbilityHelper.CalcAbilityTotalParameter(character);
        _healthLabel.Text = Number(totals.health);
        _attackLabel.Text = Number(totals.attack);
        _defenseLabel.Text = Number(totals.defense);
        _speedLabel.Text = Number(totals.speed);
        _accuracyLabel.Text = Number(totals.accuracy);
        _agilityLabel.Text = Number(totals.agility);
        _criticalRateLabel.Text = totals.criticalRate.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The invariant culture keeps the digits and sign the same whatever the device's language.
    /// </summary>
    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The picture is enabled only when the load succeeded, so a failed load hides the face instead
    /// of leaving the previous character's.
    /// </summary>
    public void LoadFaceTexture(string assetId) => _faceTextureLoader.LoadAsset(ZunaResourceDefine.Image.GetCharacterFace(assetId), success =>
        _faceTexture.IsEnabled = success);

    public void LoadAbilityTexture(IReadOnlyDictionary<int, string> slots)
    {
        // Goes over the thumbnails and not the dictionary, so slots missing from it are reset too.
        // With abilities in 0 and 3 of six slots, slots 1, 2, 4 and 5 turn to their empty buttons.
        for (int slot = 0; slot < _iconController.Count; slot++)
            UpdateAbilityTexture(slots.TryGetValue(slot, out var id) ? ZunaDataManager.GetUser().GetUserAbility(id) : null, slot);
    }

    /// <summary>One slot: the ability's thumbnail, tappable and holdable, or the empty slot's button.</summary>
    public void UpdateAbilityTexture(UserAbilityInfo? info, int slot)
    {
        // A slot past the last thumbnail is ignored; callers pass zero or more.
        if (slot >= _iconController.Count)
            return;
        var thumb = _iconController[slot];
        _emptyIcons[slot].Owner.Active = info == null;
        _icons[slot].Active = info != null;
        if (info == null)
            return;
        thumb.UpdateAbility(info, false);
        // Set again at each fill because the closure holds the ability; otherwise a tap would open
        // the one shown before.
        thumb.button.onClick = () => AbilityClickAction(info, slot);
        thumb.button.onLongPress = () => AbilityLongPressAction(slot);
    }

    /// <summary>
    /// For use after a change to one slot: null info shows it as empty, and the character must
    /// already reflect the change for the totals to match.
    /// </summary>
    public void UpdateSelectedAbility(UserAbilityInfo? info, UserCharacterInfo? character, int slot)
    {
        UpdateAbilityTexture(info, slot);
        SetAbilityTotalParameter(character);
    }

    /// <summary>
    /// The collider stops the taps and the alpha shows it, so both have to change together.
    /// </summary>
    public void SetAllClearButtonAvtive(bool active)
    {
        _allClearButton.enabledCollider = active;
        if (_allClearButton.widget is { } widget)
            widget.Alpha = active ? 1 : DisabledAlpha;
    }

    public void OpenCharacterSelectWindow(Action<string> onSelect) =>
        _characterSelectWindow.OpenWindow(Owner, characterId =>
        {
            // The choice is applied while the window is still open, and then it closes; cancelling
            // only closes it.
            onSelect(characterId);
            _characterSelectWindow.CloseWindow();
        }, _characterSelectWindow.CloseWindow, CharacterSelectCell.ViewType.ABILITY, null);

    public void CloseCharacterSelectWindow() => _characterSelectWindow.CloseWindow();

    public void AbilityClickAction(UserAbilityInfo info, int slot) => _onIconClick?.Invoke(info, slot);

    public void AbilityLongPressAction(int slot) => _onIconLongPress?.Invoke(slot);
}
