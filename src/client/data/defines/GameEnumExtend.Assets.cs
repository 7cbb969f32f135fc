/*
 * Turns enumeration values into the names of icons, frames, models and motions. Most are written
 * out in switches, because the asset names often differ from the member names; the rest are built
 * from a prefix and LowerName, which lives in another part of the class. The methods differ in how
 * they treat a value without an asset: some give null, some an empty string, some a default
 * picture, and some a name built from the value itself. Check which applies before using a result
 * as an asset name.
 */
using GameEnum;
using Attribute = GameEnum.Attribute;

public static partial class GameEnumExtend
{
    /// <summary>
    /// The words cannot be derived from the members: DEFENSE is spelt "defence", AGILITY becomes
    /// "avoid" and ACCURACY "aim". A parameter without an icon gives null.
    /// </summary>
    public static string? GetAbulitySubEffectIconName(this Parameter param) => param switch
    {
        Parameter.ATTACK => "sub_ability_attack",
        Parameter.DEFENSE => "sub_ability_defence",
        Parameter.HEALTH => "sub_ability_health",
        Parameter.SPEED => "sub_ability_speed",
        Parameter.AGILITY => "sub_ability_avoid",
        Parameter.ACCURACY => "sub_ability_aim",
        Parameter.CRITICAL_RATE => "sub_ability_critical-up",
        _ => null,
    };

    /// <summary>
    /// A weapon type outside the six gives null, so the caller has to handle a missing icon.
    /// </summary>
    public static string? GetIconName(this WeaponType type) => type switch
    {
        WeaponType.SWORD => "ico_weapon_sword",
        WeaponType.LANCE => "ico_weapon_lance",
        WeaponType.HAMMER => "ico_weapon_hammer",
        WeaponType.SHOTEL => "ico_weapon_shotel",
        WeaponType.SATELLITE => "ico_weapon_satellite",
        WeaponType.GUN => "ico_weapon_gun",
        _ => null,
    };

    /// <summary>
    /// This set follows another pattern, with no "ico_" in front: SWORD gives "weapon_sword_s", so
    /// the name cannot be made by adding "_s" to GetIconName's result.
    /// </summary>
    public static string? GetIconNameS(this WeaponType type) => type switch
    {
        WeaponType.SWORD => "weapon_sword_s",
        WeaponType.LANCE => "weapon_lance_s",
        WeaponType.HAMMER => "weapon_hammer_s",
        WeaponType.SHOTEL => "weapon_shotel_s",
        WeaponType.SATELLITE => "weapon_satellite_s",
        WeaponType.GUN => "weapon_gun_s",
        _ => null,
    };

    /// <summary>The word for an attribute in asset names; the mixed attribute has none.</summary>
    public static string? GetAttributeString(this Attribute attr) => Enum.IsDefined(attr) && attr != Attribute.MIX ? LowerName(attr) : null;

    /// <summary>
    /// With isAll set, the attribute is ignored. "ico_type_ult" is a different name from the one
    /// ULTIMA gets, "ico_type_ultima". An attribute without a word adds nothing, as joining null to
    /// a string leaves it unchanged, so MIX gives the bare prefix.
    /// </summary>
    public static string GetIconName(this Attribute attr, bool isAll = false) =>
        isAll ? "ico_type_ult" : "ico_type_" + attr.GetAttributeString();

    /// <summary>
    /// The size mark comes last: RED gives "ico_type_red_s", and isAll gives "ico_type_ult_s"
    /// whatever the attribute.
    /// </summary>
    public static string GetSmallIconName(this Attribute attr, bool isAll = false) =>
        isAll ? "ico_type_ult_s" : "ico_type_" + attr.GetAttributeString() + "_s";

    /// <summary>
    /// N has an icon of its own here, so an unknown rarity can be told apart by its null, which
    /// GetFrameName does not allow.
    /// </summary>
    public static string? GetRarityIconName(this AbilityRarity type) => type switch
    {
        AbilityRarity.N => "rarity_n",
        AbilityRarity.HN => "rarity_hn",
        AbilityRarity.R => "rarity_r",
        AbilityRarity.HR => "rarity_hr",
        AbilityRarity.SR => "rarity_sr",
        AbilityRarity.SSR => "rarity_ssr",
        _ => null,
    };

    /// <summary>
    /// N is covered by the last arm together with unknown values, so there is a frame name for
    /// every input.
    /// </summary>
    public static string GetFrameName(this AbilityRarity rarity) => rarity switch
    {
        AbilityRarity.HN => "ability_frame_hn",
        AbilityRarity.R => "ability_frame_r",
        AbilityRarity.HR => "ability_frame_hr",
        AbilityRarity.SR => "ability_frame_sr",
        AbilityRarity.SSR => "ability_frame_ssr",
        _ => "ability_frame_n",
    };

    /// <summary>
    /// BRONZE and unknown values share the last arm. GetDropModelName falls back in the same way,
    /// so a box's icon and model agree; a new box type needs an arm in both.
    /// </summary>
    public static string GetDropIconName(this TreasureBoxType boxType) => boxType switch
    {
        TreasureBoxType.SILVER => "img_ui_header_box-silver",
        TreasureBoxType.GOLD => "img_ui_header_box-gold",
        TreasureBoxType.RAINBOW => "img_ui_header_box-rainbow",
        _ => "img_ui_header_box-bronze",
    };

    public static string GetDropModelName(this TreasureBoxType boxType) => boxType switch
    {
        TreasureBoxType.SILVER => ZunaResourceDefine.PropModel.TREASURE_BOX_SILVER,
        TreasureBoxType.GOLD => ZunaResourceDefine.PropModel.TREASURE_BOX_GOLD,
        TreasureBoxType.RAINBOW => ZunaResourceDefine.PropModel.TREASURE_BOX_RAINBOW,
        _ => ZunaResourceDefine.PropModel.TREASURE_BOX_BRONZE,
    };

    /// <summary>The word for a reaction in motion names.</summary>
    public static string? GetDressReactionTypeName(this DressReactionType type) => type switch
    {
        DressReactionType.LOVE => "love",
        DressReactionType.LIKE => "like",
        DressReactionType.NORMAL => "normal",
        DressReactionType.HATE => "dislike",
        DressReactionType.EMBARRASSED => "shy",
        _ => null,
    };

    /// <summary>"ico_" and the relation's name; a value that names no relation gives its digits in place of the name.</summary>
    public static string GetFriendStatusTypeIcon(this FriendStatus type) => type switch
    {
        FriendStatus.FRIEND => "ico_friend",
        FriendStatus.FOLLOW => "ico_follow",
        FriendStatus.FOLLOWER => "ico_follower",
        FriendStatus.UNRELATED => "ico_unrelated",
        _ => "ico_" + LowerName(type),
    };

    /// <summary>
    /// Unlike the icon for FriendStatus, a status outside the three gives an empty string, so there
    /// is no "ico_unrelated" here.
    /// </summary>
    public static string GetImgName(this SupporterStatus supporterStatus) => supporterStatus switch
    {
        SupporterStatus.FRIEND => "ico_friend",
        SupporterStatus.FOLLOW => "ico_follow",
        SupporterStatus.FOLLOWER => "ico_follower",
        _ => "",
    };

    /// <summary>
    /// CAT has no arm of its own and shares the last one with unknown values.
    /// </summary>
    public static string GetIconName(this Team team) => team switch
    {
        Team.DOG => "img_ui_cmn_emblem-dog",
        Team.RABBIT => "img_ui_cmn_emblem-rabbit",
        _ => "img_ui_cmn_emblem-cat",
    };

    /// <summary>"img_ui_icon_grade_" and the grade's name; a value that names no grade gives its digits in place of the name.</summary>
    public static string GetSpriteName(this QuestStageGrade grade) => grade switch
    {
        QuestStageGrade.SSS => "img_ui_icon_grade_sss",
        QuestStageGrade.SS => "img_ui_icon_grade_ss",
        QuestStageGrade.S => "img_ui_icon_grade_s",
        QuestStageGrade.A => "img_ui_icon_grade_a",
        QuestStageGrade.B => "img_ui_icon_grade_b",
        QuestStageGrade.C => "img_ui_icon_grade_c",
        _ => "img_ui_icon_grade_" + LowerName(grade),
    };

    /// <summary>
    /// A type without an arm gives an empty string and not the common icon, which is for OTHER
    /// alone. The names do not follow the members throughout, as WHITEDAY gives "white" and
    /// ANNIVERSARY "1st", so a new type needs its own arm.
    /// </summary>
    public static string GetSpriteName(this ForceStoryType type) => type switch
    {
        ForceStoryType.OTHER => "img_ui_icon_cmn-noti",
        ForceStoryType.BIRTHDAY => "img_ui_icon_birthday-noti",
        ForceStoryType.CHRISTMAS => "img_ui_icon_christmas-noti",
        ForceStoryType.NEWYEAR => "img_ui_icon_newyear-noti",
        ForceStoryType.VALENTINE => "img_ui_icon_valentine-noti",
        ForceStoryType.WHITEDAY => "img_ui_icon_white-noti",
        ForceStoryType.APRILFOOL => "img_ui_icon_aprilfool-noti",
        ForceStoryType.MOON => "img_ui_icon_moon-noti",
        ForceStoryType.HALLOWEEN => "img_ui_icon_halloween-noti",
        ForceStoryType.ANNIVERSARY => "img_ui_icon_1st-noti",
        _ => "",
    };
}
