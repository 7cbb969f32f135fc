/*
 * Draws the marks over an ability's picture and chooses the name of that picture. The thumbnail's
 * fill calls Initialize, then runs an update, then takes the popup's data if detail popups are on,
 * and last loads the picture named by assetName, so an update has to set that name before it
 * returns. Two UpdateAbility overloads differ only in how they name the picture and share
 * CommonFill; the third reads a player's ability and also fills the level and sub-effects. The
 * overlay is reused between fills, so each update writes all the marks, even those it leaves
 * blank.
 */
using GameEnum;
using Halden;
using Network;
using Zuna.Api;
using static ZunaThumbnailController;

/// <summary>The overlay of abilities: rarity frame, weapon icon, value and level labels, sub-effect icons and the lock mark.</summary>
public sealed partial class AbilityThumbController : ComponentExtend, IThumbnailController
{
    public const string PREFAB_PATH = "Prefabs/AbilityThumbBase";
    const string LOCALIZE_WINDOW_ABILITY = "ui.popup.ability.detail";
    const string LOCALIZE_WINDOW_ABILITY_CHARA = "ui.popup.ability.chara.detail";
    const string LOCALIZE_WINDOW_NONE_ABILITY = "giftbox.receive_result.ability";

    /// <summary>The order of the sub-effect icons; every other parameter comes after these.</summary>
    static readonly Dictionary<Parameter, int> SubEffectRank = new()
    {
        [Parameter.SPEED] = 0,
        [Parameter.ACCURACY] = 1,
        [Parameter.AGILITY] = 2,
        [Parameter.CRITICAL_RATE] = 3,
    };

    [Filled] public Label _lvLabel = null!;
    [Filled] public Label _valueLabel = null!;
    [Filled] public Sprite _frameSprite = null!;
    [Filled] public Sprite _abilityWeponIcon = null!;
    [Filled] public Sprite[] _subAbilityIcons = [];
    [Filled] public Sprite _lockedIcon = null!;

    RewardNormalAbilityResponseData? _abilityData;
    string? _thumbName;
    string? _thumbDescription;

    public string? assetName { get; set; }

    public SceneObject gameObject => Owner;

    public static AbilityThumbController Create(SceneObject parent) =>
        Templates.Instantiate<AbilityThumbController>(PREFAB_PATH, parent.Placement);

    /// <summary>
    /// Nothing to reset, because each UpdateAbility overload overwrites the labels, icons, frame
    /// and lock. An update that skipped one of them would leave the previous ability's mark on a
    /// reused overlay.
    /// </summary>
    public void Initialize()
    {
    }

    /// <summary>An ability drawn by its effect and rarity, such as img_ability_attack_ssr.</summary>
    public void UpdateAbility(AbilityEffectType effectType, AbilityRarity rarity, WeaponType weaponType,
        AbilityEffectValueType valueType, int baseValue, bool locked)
    {
        assetName = GetParameterIcon(effectType.Convert(), rarity);
        CommonFill(rarity, weaponType, valueType, baseValue, locked);
    }

    /// <summary>The picture of an ability that has none of its own: its parameter at its rarity.</summary>
    public static string GetParameterIcon(Parameter parameter, AbilityRarity rarity) =>
        ZunaResourceDefine.Image.GetAbilityIcon($"{parameter.ToString().ToLowerInvariant()}_{rarity.ToString().ToLowerInvariant()}");

    /// <summary>An ability drawn by a picture of its own.</summary>
    public void UpdateAbility(string resourceId, AbilityRarity rarity, WeaponType weaponType,
        AbilityEffectValueType valueType, int baseValue, bool locked)
    {
        assetName = ZunaResourceDefine.Image.GetAbilityIcon(resourceId);
        CommonFill(rarity, weaponType, valueType, baseValue, locked);
    }

    /// <summary>A player's ability, with its level and its sub-effects in their fixed order.</summary>
    public void UpdateAbility(UserAbilityInfo info, bool hideLockIcon)
    {
        assetName = ZunaResourceDefine.Image.GetAbilityIcon(info.resourceId);
        _abilityWeponIcon.SpriteName = info.weponType.GetIconNameS() ?? "";
        _valueLabel.Text = ValueText(info.mainEffect.valueType, info.mainEffect.value);
        _lvLabel.Text = Localize.Get("ability.level", info.level);
        _frameSprite.SpriteName = info.rarity.GetFrameName();
        _lockedIcon.Owner.Active = info.locked && !hideLockIcon;
        // The sort is stable, so effects without a rank all get 4 and keep their incoming order
        // behind the ranked ones: CRITICAL_RATE, an unranked effect, SPEED becomes SPEED,
        // CRITICAL_RATE, the unranked effect.
        var effects = info.subEffects.OrderBy(effect => SubEffectRank.GetValueOrDefault(effect.effectType, 4)).ToList();
        // The loop runs over the icons, not the effects: with three icons and two effects the
        // third icon is disabled, and effects beyond the last icon are not drawn.
        for (int i = 0; i < _subAbilityIcons.Length; i++)
        {
            var icon = _subAbilityIcons[i];
            icon.IsEnabled = i < effects.Count;
            if (i < effects.Count)
                icon.SpriteName = effects[i].effectType.GetAbulitySubEffectIconName() ?? "";
        }
    }

    void CommonFill(AbilityRarity rarity, WeaponType weaponType, AbilityEffectValueType valueType, int baseValue, bool locked)
    {
        _abilityWeponIcon.SpriteName = weaponType.GetIconNameS() ?? "";
        _frameSprite.SpriteName = rarity.GetFrameName();
        _lockedIcon.Owner.Active = locked;
        foreach (var icon in _subAbilityIcons)
            icon.IsEnabled = false;
        _lvLabel.Text = "";
        // A base value of 0 or less leaves the label blank here, whereas the overload for a
        // player's ability prints its value whatever it is.
        _valueLabel.Text = baseValue < 1 ? "" : ValueText(valueType, baseValue);
    }

    /// <summary>
    /// A value type without a localization key gives an empty text instead of a failed lookup.
    /// </summary>
    static string ValueText(AbilityEffectValueType valueType, int value) =>
        valueType.GetLocalizeBase() is { } key ? Localize.Get(key, value) : "";

    public void SetDepth(int baseDepth) => ThumbnailDepth.Additive(Owner, baseDepth);

    public void SetWindowData(RewardNormalAbilityResponseData abilityData)
    {
        _abilityData = abilityData;
        _thumbName = string.IsNullOrEmpty(abilityData.name) ? Localize.Get(LOCALIZE_WINDOW_NONE_ABILITY) : abilityData.name;
        _thumbDescription = Localize.Get(string.IsNullOrEmpty(abilityData.resource_id) ? LOCALIZE_WINDOW_ABILITY : LOCALIZE_WINDOW_ABILITY_CHARA);
        // Replaces the frame set by the update, so when this runs after it, the rarity in the
        // reward data decides.
        _frameSprite.SpriteName = abilityData.rarity.GetFrameName();
    }
}
