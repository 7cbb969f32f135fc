/*
 * Copies what a battle start result holds into a fresh BattleFixedData, then fills the gaps in the
 * characters of both sides. Build drives the work: it copies first, then passes the player's
 * characters and each wave's enemies through _SupplyCharacterData, which adds the AI, the active
 * skills and the passive skills. The characters are changed in place, and the lists are taken over
 * from the result, not copied, so the result shows the additions too. A second pass over the same
 * character would add its passive skills again, so each must go through once.
 */
using Game.AttachEffect;
using GameEnum;
using Network;

namespace Game;

/// <summary>Turns the result of a battle start into a new set-up record, completing what the server may leave out.</summary>
public static class BattleDataBuilder
{
    const string PASSIVE_SKILL_ID_PREFIX = "BattleCharacterInherenceData";

    /// <summary>A result that is missing or invalid is logged and still built, with defaults for what it lacks.</summary>
    public static BattleFixedData Build(QuestStartInfo? questStart)
    {
        if (questStart == null || questStart.IsInvalid())
            EngineLog.Error("Invalid QeustStartInfo");
        // The false flag is what lets BattleInfoProvider see a new battle on the first load; it
        // sets the flag to true itself.
        var fixedData = new BattleFixedData { isInitialized = false };
        if (questStart != null)
        {
            // Each fallback keeps what the record's own initializer set: a missing situation or
            // background stays a default object, while a missing stageId or token stays null.
            fixedData.stageId = questStart.stageId ?? fixedData.stageId;
            fixedData.token = questStart.token ?? fixedData.token;
            fixedData.situation = questStart.situation ?? fixedData.situation;
            fixedData.background = questStart.background ?? fixedData.background;
            if (questStart.characters != null)
            {
                fixedData.characters = questStart.characters;
                // The bases are made before the supply loops below, so CreateFromCharacterData
                // runs on characters that have not yet been given the default attack or the innate
                // passive skills.
                fixedData.characterBases = Utility.ConvertList<BattleCharacterData, BattleCharacterBaseData>(
                    questStart.characters, BattleCharacterBaseData.CreateFromCharacterData);
            }
            // Enemies get no base here; their characterBase stays as the result holds it.
            fixedData.waves = questStart.enemyWaves ?? [];
        }
        // Without a result both lists are still the empty ones of the new record, so neither loop
        // does anything.
        foreach (var character in fixedData.characters)
            _SupplyCharacterData(character);
        // A missing wave or enemy list counts as empty, and a missing enemy arrives as a null
        // character, which _SupplyCharacterData passes over.
        foreach (var enemy in fixedData.waves.SelectMany(wave => wave?.enemies ?? []))
            _SupplyCharacterData(enemy?.character);
        return fixedData;
    }

    public static void _SupplyCharacterData(BattleCharacterData? character)
    {
        if (character == null)
            return;
        _SupplyFailbackAI(character);
        _SupplyActiveSkills(character);
        _SupplyPassiveSkills(character);
    }

    /// <summary>An AI that favours no target, with the default choose rate: the AI reads that rate on every turn.</summary>
    public static void _SupplyFailbackAI(BattleCharacterData character) =>
        character.ai ??= new BattleCharacterAIData { hateRate = BattleCharacterAIHateData.Indifferent() };

    /// <summary>Gives a character without skills the default attack, and completes the names and resources of its first skill.</summary>
    public static void _SupplyActiveSkills(BattleCharacterData? character)
    {
        if (character == null)
            return;
        character.skills ??= [];
        if (character.skills.Count == 0)
            character.skills.Add(CreateDefaultAttackSkill());
        // A list whose first entry is null has a count above 0, so it gets no default attack and
        // is left as it is.
        if (character.skills[0] is not { } first)
            return;
        var attribute = character.mainAttribute.GetAttributeString();
        // Only empty fields are filled: a first skill that comes with a name but no icon keeps the
        // name and gets the icon of the character's main attribute. Later skills are not touched.
        if (string.IsNullOrEmpty(first.name))
            first.name = Localize.Get("game.skill.attack");
        if (string.IsNullOrEmpty(first.description))
            first.description = Localize.Get("game.skill.normal_attack_description");
        if (string.IsNullOrEmpty(first.resourceId))
            first.resourceId = "mot_bat_miy_attack-01_l_" + attribute + "_in";
        if (string.IsNullOrEmpty(first.iconResourceId))
            first.iconResourceId = ZunaResourceDefine.Image.GetSkillIcon(DefaultAttackIconId(character.mainAttribute));
    }

    /// <summary>The icon of the plain attack that a character gets when its first skill names none.</summary>
    public static string DefaultAttackIconId(GameEnum.Attribute attribute) => "miy_00_" + attribute.GetAttributeString() + "_000_00";

    /// <summary>Adds one permanent passive skill per innate effect; nothing is de-duplicated.</summary>
    public static void _SupplyPassiveSkills(BattleCharacterData? character)
    {
        if (character == null)
            return;
        character.passiveSkills ??= [];
        foreach (var inherence in character.inherences ?? [])
        {
            // The result is null only for a null entry, so the message logged below then ends
            // right after its colon.
            if (_CreatePassiveSkillData(inherence) is { } skill)
                character.passiveSkills.Add(skill);
            else
                EngineLog.Error("passive skill create error: " + inherence);
        }
    }

    /// <summary>
    /// Wraps one innate effect in a skill with a single effect on its user. The skillId is the
    /// prefix followed by the name, so two innate effects of the same name give two skills with the
    /// same id.
    /// </summary>
    public static BattleCharacterSkillData? _CreatePassiveSkillData(BattleCharacterInherenceData? source) => source == null ? null : new()
    {
        skillId = PASSIVE_SKILL_ID_PREFIX + source.name,
        name = source.name,
        type = BattleSkillType.PASSIVE,
        target = BattleTargetGroup.USER,
        effects =
        [
            new BattleCharacterSkillEffectData
            {
                isMainGroup = true,
                probability = source.probability,
                rank = 1,
                type = source.type.ToString(),
                target = BattleTargetType.ONE,
                turn = BattleDefine.PERMANENT_EFFECT_TURN,
                useCount = BattleDefine.PERMANENT_EFFECT_USE_COUNT,
                value = source.value,
                valueType = SkillEffectValueType.FIXED_VALUE,
            },
        ],
    };

    /// <summary>
    /// Builds a new object on each call, because _SupplyActiveSkills then writes resources into it
    /// that depend on the character's attribute; a shared one would keep those of the first
    /// character. Name and resources are not set here, and the description is empty, so that the
    /// same method completes them.
    /// </summary>
    static BattleCharacterSkillData CreateDefaultAttackSkill() => new()
    {
        description = "",
        level = 1,
        type = BattleSkillType.ACTIVE,
        target = BattleTargetGroup.ENEMY,
        effects =
        [
            new BattleCharacterSkillEffectData
            {
                // The value is a RATED_VALUE here, unlike that of an innate effect, which is a
                // FIXED_VALUE.
                type = nameof(AttachEffectType.ATK),
                target = BattleTargetType.ONE,
                isMainGroup = true,
                value = 100,
                valueType = SkillEffectValueType.RATED_VALUE,
                valueCapType = SkillEffectValueCapType.FIXED_VALUE,
                probability = 100,
                targetSkillEffectCondition = SkillTargetSkillEffectType.POISON,
            },
        ],
    };
}
