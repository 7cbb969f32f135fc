/*
 * Parses enumeration values from text or numbers and maps one enumeration to another. The Convert
 * methods go by name: they write a value out with ToString and pass it to the strict Parse, so a
 * name missing on the other side shows up only at run time, as a logged error and the zero value.
 * The other mappings are switches whose last arm decides what an unlisted value becomes. LowerName
 * also serves the methods elsewhere in this class that build asset names and text keys.
 */
using Game.AttachEffect;
using GameEnum;
using Attribute = GameEnum.Attribute;

/// <summary>Fixed mappings from the game's enumerations to each other, and to names, colours and text keys.</summary>
public static partial class GameEnumExtend
{
    /// <summary>Every dress slot, in order.</summary>
    public static readonly Halden.Lazy<DressType[]> DRESS_TYPES = new(Utility.GetEnumValues<DressType>);

    /// <summary>The member of that exact name or decimal number; anything else is logged and gives the zero value.</summary>
    public static T Parse<T>(string? type) where T : struct, Enum
    {
        // The platform's parser would also take spaces about the name, another case and several names joined by commas.
        if (type != null && (Enum.IsDefined(typeof(T), type) || IsDecimal(type)) && Enum.TryParse(type, out T member))
            return member;
        // Reached for null, for an unknown name and for digits too large for the enumeration's
        // underlying type. The zero value returned need not be a declared member.
        EngineLog.Error($"Enum Parse Failed! type:{typeof(T).Name} value:{type}");
        return default;
    }

    /// <summary>
    /// Decides whether text may be read as a number: "12" and "-3" pass, while "+5", " 5", "-" and
    /// the empty string do not. It does not check that a member has the number, so Parse accepts
    /// "99" even if none does.
    /// </summary>
    static bool IsDecimal(string text)
    {
        // Only one leading minus is taken off, so "--3" still holds a minus and fails.
        var digits = text.StartsWith('-') ? text[1..] : text;
        // The length check is needed because All is true for an empty sequence, which would let
        // "-" through.
        return digits.Length > 0 && digits.All(char.IsAsciiDigit);
    }

    /// <summary>The value, whether or not a member has it.</summary>
    public static T Parse<T>(int type) where T : struct, Enum => (T)Enum.ToObject(typeof(T), type);

    // The master data's enumerations share their names with the game's, but not their values.
    public static BattleTargetType Convert(this SkillEffectTarget value) => Parse<BattleTargetType>(value.ToString());
    /// <summary>
    /// A value that no member has is written as its digits, which Parse accepts, so it keeps its
    /// number and is not logged. Renaming a member on one side alone breaks the match.
    /// </summary>
    public static BattleSkillType Convert(this SkillType value) => Parse<BattleSkillType>(value.ToString());
    public static BattleTargetGroup Convert(this SkillBattleTarget value) => Parse<BattleTargetGroup>(value.ToString());
    public static AttachEffectType Convert(this SkillEffectEffectType value) => Parse<AttachEffectType>(value.ToString());
    public static VoiceSituationType Convert(this VoiceSituation value) => Parse<VoiceSituationType>(value.ToString());
    public static Parameter Convert(this AbilityEffectType value) => Parse<Parameter>(value.ToString());
    public static Rarity Convert(this AbilityRarity value) => Parse<Rarity>(value.ToString());

    /// <summary>
    /// NONE stands for any value type other than the two that carry an amount.
    /// </summary>
    public static AbilityEffectValueType GetEffectValueType(this AbilityValueType type) => type switch
    {
        AbilityValueType.RATE => AbilityEffectValueType.RATE,
        AbilityValueType.FIXED => AbilityEffectValueType.FIXED,
        _ => AbilityEffectValueType.NONE,
    };

    /// <summary>The variant number in the names of motions that differ by personality.</summary>
    public static int GetPersonalityTypeNumber(this PersonalityType type) => type switch
    {
        PersonalityType.POP => 3,
        PersonalityType.SWEET => 2,
        _ => 1,
    };

    /// <summary>
    /// N and HN fall to BRONZE with unknown values; no ability rarity gives RAINBOW.
    /// </summary>
    public static TreasureBoxType GetTreasureBoxTypeByAbilityRarity(this AbilityRarity abilityRarity) => abilityRarity switch
    {
        AbilityRarity.R or AbilityRarity.HR => TreasureBoxType.SILVER,
        AbilityRarity.SR or AbilityRarity.SSR => TreasureBoxType.GOLD,
        _ => TreasureBoxType.BRONZE,
    };

    /// <summary>
    /// Numbers outside 2 to 4 give BRONZE, so 1, 0 and 5 are treated alike.
    /// </summary>
    public static TreasureBoxType GetTreasureBoxTypeByItemRarity(int itemRarity) => itemRarity switch
    {
        2 => TreasureBoxType.SILVER,
        3 => TreasureBoxType.GOLD,
        4 => TreasureBoxType.RAINBOW,
        _ => TreasureBoxType.BRONZE,
    };

    public static TreasureBoxType GetTreasureBoxTypeByKeyItemRarity(int keyItemRarity) => GetTreasureBoxTypeByItemRarity(keyItemRarity);

    /// <summary>
    /// The card scale sits one step lower than the item scale: rarity 3 gives SILVER here but GOLD
    /// for an item, and 4 gives GOLD, not RAINBOW. The two are not interchangeable.
    /// </summary>
    public static TreasureBoxType GetTreasureBoxTypeByCardRarity(int itemRarity) => itemRarity switch
    {
        3 => TreasureBoxType.SILVER,
        4 => TreasureBoxType.GOLD,
        _ => TreasureBoxType.BRONZE,
    };

    /// <summary>
    /// DOG shares the last arm with any value that names no team.
    /// </summary>
    public static Team ToTeam(this ColosseumWeakTeam type) => type switch
    {
        ColosseumWeakTeam.CAT => Team.CAT,
        ColosseumWeakTeam.RABBIT => Team.RABBIT,
        _ => Team.DOG,
    };

    /// <summary>
    /// COMMON matches whatever the team is; otherwise the two must name the same team, and an
    /// unknown target matches none.
    /// </summary>
    public static bool IsMatch(this ItemTargetTeam targetTeam, Team team) => (targetTeam, team) is
        (ItemTargetTeam.COMMON, _) or (ItemTargetTeam.DOG, Team.DOG) or (ItemTargetTeam.CAT, Team.CAT)
        or (ItemTargetTeam.RABBIT, Team.RABBIT);

    /// <summary>
    /// Goes by the numeric order of DressType, so a member placed between ACCE_FACE and ACCE_EYE
    /// counts as an accessory, and one placed outside them does not.
    /// </summary>
    public static bool IsAcce(this DressType dress) => dress is >= DressType.ACCE_FACE and <= DressType.ACCE_EYE;

    /// <summary>
    /// The caller chooses the result for quest types not listed here, so a new type silently takes
    /// that default until it gets an arm.
    /// </summary>
    public static BattleType ToBattleType(this StageQuestType questType, BattleType defaultValue) => questType switch
    {
        StageQuestType.NORMAL => BattleType.STORY,
        StageQuestType.TOWER or StageQuestType.TOWER_BB => BattleType.TOWER,
        StageQuestType.EVENT or StageQuestType.SCORE_EVENT or StageQuestType.EC => BattleType.EVENT,
        _ => defaultValue,
    };

    /// <summary>
    /// A range over the numeric order of EnemyShader, with both ends included; reordering its
    /// members changes which shaders count.
    /// </summary>
    public static bool IsCyberShader(this EnemyShader shader) => shader is >= EnemyShader.CYBER_RED and <= EnemyShader.CYBER_WHITE_TYPE2;
    public static bool IsDarkShader(this EnemyShader shader) => shader is EnemyShader.DARK or EnemyShader.BERSERK;
    public static bool IsShadyShader(this EnemyShader shader) => shader == EnemyShader.SHADY;
    public static bool IsAncientShader(this EnemyShader shader) => shader == EnemyShader.ANCIENT;

    /// <summary>
    /// RED is the answer for CYBER_RED and also for shaders that are not cyber at all, such as
    /// DARK, so the result does not tell whether the shader has an attribute; IsCyberShader answers
    /// whether it is a cyber one.
    /// </summary>
    public static Attribute ToAttribute(this EnemyShader shaderType) => shaderType switch
    {
        EnemyShader.CYBER_BLUE => Attribute.BLUE,
        EnemyShader.CYBER_GREEN => Attribute.GREEN,
        EnemyShader.CYBER_BLACK => Attribute.BLACK,
        EnemyShader.CYBER_WHITE => Attribute.WHITE,
        _ => Attribute.RED,
    };

    static string LowerName<T>(T value) where T : struct, Enum => value.ToString().ToLowerInvariant();
}
