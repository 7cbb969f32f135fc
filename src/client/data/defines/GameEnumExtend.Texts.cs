/*
 * Turns enumeration values into keys for the localised texts, and into the suffixes and colours
 * shown with them. The GetLocalizeBase methods return a key, not the text, so the caller still has
 * to look it up; GetRewardTitle does the lookup itself. Most keys are written out and give null
 * for a value without a label, while a point type's key is built from its name.
 */
using GameEnum;
using static ZunaLabelColor;
using Attribute = GameEnum.Attribute;

public static partial class GameEnumExtend
{
    /// <summary>
    /// Null means the parameter has no label; a new parameter needs an arm here before it can be
    /// named on screen.
    /// </summary>
    public static string? GetLocalizeBase(this Parameter param) => param switch
    {
        Parameter.ATTACK => "common_parameter.attack",
        Parameter.DEFENSE => "common_parameter.defense",
        Parameter.HEALTH => "common_parameter.health",
        Parameter.SPEED => "common_parameter.speed",
        Parameter.AGILITY => "common_parameter.agility",
        Parameter.ACCURACY => "common_parameter.accuracy",
        Parameter.CRITICAL_RATE => "common_parameter.critical_rate",
        _ => null,
    };

    public static string? GetLocalizeBase(this AbilityEffectValueType type) => type switch
    {
        AbilityEffectValueType.FIXED => "ability.value.fixed",
        AbilityEffectValueType.RATE => "ability.value.rate",
        _ => null,
    };

    /// <summary>
    /// The keys hold the same weapon words as the icon names, but under "common_weapon.", and are
    /// looked up as texts, not assets.
    /// </summary>
    public static string? GetLocalizeBase(this WeaponType type) => type switch
    {
        WeaponType.SWORD => "common_weapon.sword",
        WeaponType.LANCE => "common_weapon.lance",
        WeaponType.HAMMER => "common_weapon.hammer",
        WeaponType.SHOTEL => "common_weapon.shotel",
        WeaponType.SATELLITE => "common_weapon.satellite",
        WeaponType.GUN => "common_weapon.gun",
        _ => null,
    };

    /// <summary>A point that is never shown as a reward is logged and gives the empty key.</summary>
    public static string GetLocalizeBase(this PointType type)
    {
        // The key follows the member's name in lower case, so renaming a member changes the key,
        // and a new one needs a matching text. The check for a defined value comes first because
        // an undefined one would be turned into its digits and make a key such as
        // "reward.point.99".
        if (Enum.IsDefined(type) && type is not (PointType.LOGIN_INTERVAL or PointType.SELL_POINT))
            return "reward.point." + LowerName(type);
        // The failure is logged and not thrown, so a caller has to cope with the empty key.
        EngineLog.Error($"not found point type : {type}");
        return "";
    }

    /// <summary>The recommended order has no label of its own.</summary>
    public static string? GetLocalizeBase(this AbilitySortParameter.SortType type) => type switch
    {
        AbilitySortParameter.SortType.PARAMETER => "ability.sort.parameter",
        AbilitySortParameter.SortType.LV => "ability.sort.level",
        AbilitySortParameter.SortType.RARE => "ability.sort.rarity",
        AbilitySortParameter.SortType.GET => "ability.sort.get",
        AbilitySortParameter.SortType.WEAPON => "ability.sort.weapon",
        _ => null,
    };

    /// <summary>
    /// Only RATE is shown as a percentage; FIXED and NONE are shown as plain numbers.
    /// </summary>
    public static string GetSuffix(this AbilityEffectValueType type) => type == AbilityEffectValueType.RATE ? "%" : "";

    /// <summary>
    /// The grade's own name is put before the localised text, in capitals as it is declared: "SSS"
    /// and then the title. The order is the same whatever the text.
    /// </summary>
    public static string GetRewardTitle(this QuestStageGrade param) => param + Localize.Get("home.bigboss_info.gradereward.title");

    /// <summary>The neutral grey for a parameter that has no colour.</summary>
    public static Color GetParameterColor(this Parameter param) =>
        GameDefine.PARAMETER_COLOR.GetValueOrDefault(param, GameDefine.UNDEFINED_ATTRIBUTE_COLOR);

    /// <summary>
    /// BLUE has no arm of its own: it shares the last one with MIX and unknown values, so a result
    /// of ATTRIBUTE_BLUE does not prove that the attribute is blue.
    /// </summary>
    public static ColorType ConvertLabelColor(this Attribute attr) => attr switch
    {
        Attribute.RED => ColorType.ATTRIBUTE_RED,
        Attribute.GREEN => ColorType.ATTRIBUTE_GREEN,
        Attribute.BLACK => ColorType.ATTRIBUTE_BLACK,
        Attribute.WHITE => ColorType.ATTRIBUTE_WHITE,
        Attribute.ULTIMA => ColorType.ATTRIBUTE_ULTIMA,
        _ => ColorType.ATTRIBUTE_BLUE,
    };

    /// <summary>
    /// Here BLUE has its own arm, and MIX or an unknown value gets the common damage colour, unlike
    /// in ConvertLabelColor.
    /// </summary>
    public static ColorType GetDamageColor(this Attribute attribute) => attribute switch
    {
        Attribute.RED => ColorType.DAMAGE_RED,
        Attribute.BLUE => ColorType.DAMAGE_BLUE,
        Attribute.GREEN => ColorType.DAMAGE_GREEN,
        Attribute.BLACK => ColorType.DAMAGE_BLACK,
        Attribute.WHITE => ColorType.DAMAGE_WHITE,
        Attribute.ULTIMA => ColorType.DAMAGE_ULTIMA,
        _ => ColorType.DAMAGE_COMMON,
    };

    /// <summary>The colour of a difficulty's name on a light ground.</summary>
    public static Color GetLabelColorWhite(this Difficulty type) => type switch
    {
        Difficulty.HARD => QUEST_DIFFICULTY.HARD_WHITE,
        Difficulty.HELL => QUEST_DIFFICULTY.HELL_WHITE,
        _ => QUEST_DIFFICULTY.NORMAL_WHITE,
    };

    /// <summary>The colour of a difficulty's name on a dark ground.</summary>
    public static Color GetLabelColorBlack(this Difficulty type) => type switch
    {
        Difficulty.HARD => QUEST_DIFFICULTY.HARD_BLACK,
        Difficulty.HELL => QUEST_DIFFICULTY.HELL_BLACK,
        _ => QUEST_DIFFICULTY.NORMAL_BLACK,
    };
}
