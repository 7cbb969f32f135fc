using Game;
using GameEnum;

namespace Network;

/// <summary>
/// The parts of a battle character that come from the card and character masters rather than from a start answer: names, icons,
/// model parts, the special-skill model, skills with their effects, and inherences. Shared by the quest, arena and colosseum starts.
/// </summary>
public static partial class BattleStartHelper
{
    const string LOG_TAG = "QuestStartHelper";

    /// <summary>The model index that the special skill's cut-in uses.</summary>
    const int SPECIAL_SKILL_MODEL_INDEX = 5;

    /// <summary>One character's choice of dresses, by slot, and whether the model hides its ears or tail.</summary>
    public sealed class DressConfig
    {
        public SortedDictionary<DressType, string> resourceIds { get; } = [];
        public bool hideEar { get; set; }
        public bool hideTail { get; set; }
    }

    /// <summary>The parts that every player character shares; index, skills, parameters, inherences, voices and AI are the caller's.</summary>
    public static BattleCharacterData CreateBattleCharacterDataBase(
        int characterIndex, CardInfo card, CharacterInfo character, IReadOnlyDictionary<DressType, string>? userDresses)
    {
        var data = new BattleCharacterData
        {
            ai = null,
            characterSetId = character.characterSetId,
            characterFaceId = ZunaResourceDefine.Image.GetCardFace(card.cardId),
            motionSetId = character.characterId,
            name = character.name.ja,
            resourceIcon = ZunaResourceDefine.Image.GetCardIcon(card.cardId),
            weaponType = character.weaponType,
            height = character.profile.measurements.height,
            rarity = card.rarity,
            cardType = card.cardType,
            team = character.team,
        };
        var dresses = CreateCharacterModelIds(userDresses, character.dresses, card.characterId);
        data.modelPartsData = new BattleCharacterModelPartsData(characterIndex) { hideEar = dresses.hideEar, hideTail = dresses.hideTail };
        data.modelPartsData.resourceIds.AddRange(dresses.resourceIds.Values);
        data.modelPartsData.resourceIds.AddRange(CreateWeaponAndAnimals(card.characterId, card.cardId, card.rarity));
        data.specialModelPartsData = CreateCharacterSpecialSkillModelIds(card.dresses, dresses, card.characterId);
        data.specialModelPartsData.resourceIds.AddRange(CreateWeaponAndAnimals(card.characterId, card.cardId, card.rarity));
        return data;
    }

    /// <summary>
    /// The dresses that the player chose, or else the character's own; any whose asset the catalogue lacks is dropped, and a missing
    /// body, hair or face is taken from the character's standard model.
    /// </summary>
    public static DressConfig CreateCharacterModelIds(
        IReadOnlyDictionary<DressType, string>? userCharacterDresses, CharacterDressesInfo? characterDefaultDressInfo, string characterId)
    {
        var config = new DressConfig();
        if (userCharacterDresses != null)
        {
            foreach (var type in GameEnumExtend.DRESS_TYPES.Value)
            {
                if (!userCharacterDresses.TryGetValue(type, out var dressId) || string.IsNullOrEmpty(dressId))
                    continue;
                if (ZunaDataManager.GetMaster().GetDressInfo(dressId) is not { } dress)
                    continue;
                if (!BattleUtility.IsAssetBundleExists(dress.resourceId))
                {
                    // The player sees the standard part in place of the one chosen, so the gap in the catalogue is told of.
                    EngineLog.Missing(MissingKind.Asset, dress.resourceId, $"The chosen dress {dressId} has no asset in the catalogue");
                    continue;
                }
                config.resourceIds[type] = dress.resourceId;
                config.hideEar |= dress.hideEar;
                config.hideTail |= dress.hideTail;
            }
        }
        else if (characterDefaultDressInfo != null)
        {
            config.hideEar |= characterDefaultDressInfo.hideEar;
            config.hideTail |= characterDefaultDressInfo.hideTail;
            foreach (var type in GameEnumExtend.DRESS_TYPES.Value)
            {
                var resourceId = characterDefaultDressInfo.GetResourceId(type);
                if (!string.IsNullOrEmpty(resourceId))
                    config.resourceIds[type] = resourceId;
            }
        }
        else
        {
            EngineLog.Error("userCharacterDresses == null && characterDefaultDressInfo == null");
        }
        foreach (var (type, resourceId) in config.resourceIds.ToList())
        {
            if (BattleUtility.IsAssetBundleExists(resourceId))
                continue;
            EngineLog.Error("NotExist: " + resourceId);
            config.resourceIds.Remove(type);
        }
        var define = CharacterManager.GetCharacterDefine()?.GetCharacterDataByID(characterId);
        if (!config.resourceIds.ContainsKey(DressType.BODY))
        {
            EngineLog.Error($"[{LOG_TAG}] FailbackDresssMode...!!!!!! {characterDefaultDressInfo}");
            config.resourceIds[DressType.BODY] = define?.body ?? "";
        }
        if (!config.resourceIds.ContainsKey(DressType.HAIR))
            config.resourceIds[DressType.HAIR] = define?.hair ?? "";
        if (!config.resourceIds.ContainsKey(DressType.FACE))
            config.resourceIds[DressType.FACE] = define?.face ?? "";
        return config;
    }

    /// <summary>The animal part, when the character has one, and the weapon: the card's own, or the character's default for its rarity.</summary>
    public static List<string> CreateWeaponAndAnimals(string? characterId, string? cardId, int rarity)
    {
        var names = new List<string>();
        if (string.IsNullOrEmpty(characterId))
            return names;
        var table = CharacterManager.GetCharacterDefine();
        var define = table?.GetCharacterDataByID(characterId);
        if (string.IsNullOrEmpty(define?.animal))
            EngineLog.Error($"id:{characterId}, define:{table}, cDefine:{define?.shortAssetName}, animal:{define?.animal}");
        else
            names.Add(define.animal);
        var weapon = ZunaResourceDefine.CharacterModel.GetWeaponResourceId(characterId, rarity);
        if (!string.IsNullOrEmpty(cardId) && ZunaDataManager.GetMaster().GetCardInfo(cardId) is { weaponResourceId.Length: > 0 } card)
            weapon = card.weaponResourceId;
        names.Add(weapon);
        return names;
    }

    /// <summary>The model of the special skill's cut-in, which wears the card's own dresses.</summary>
    public static BattleCharacterModelPartsData CreateCharacterSpecialSkillModelIds(
        CardDressInfo? cardDressInfo, DressConfig? userDressSetting, string characterId)
    {
        var parts = new BattleCharacterModelPartsData(SPECIAL_SKILL_MODEL_INDEX);
        if (cardDressInfo == null && userDressSetting == null)
        {
            EngineLog.Error("(cardDressInfo == null) && (userDressEntry == null)");
            return parts;
        }
        if (cardDressInfo == null)
        {
            EngineLog.Error("cardDressInfo == null");
            parts.hideEar = userDressSetting!.hideEar;
            parts.hideTail = userDressSetting.hideTail;
            parts.resourceIds.AddRange(userDressSetting.resourceIds.Values);
            return parts;
        }
        parts.resourceIds.AddRange(cardDressInfo.GetResourceIdList());
        parts.hideEar = cardDressInfo.hideEar;
        parts.hideTail = cardDressInfo.hideTail;
        var define = CharacterManager.GetCharacterDefine()?.GetCharacterDataByID(characterId);
        string? Fallback(string? defined, DressType type) =>
            BattleUtility.IsAssetBundleExists(defined) ? defined
            : userDressSetting?.resourceIds.GetValueOrDefault(type) is { Length: > 0 } chosen ? chosen
            : null;
        if (string.IsNullOrEmpty(cardDressInfo.GetDressId(DressType.BODY)))
        {
            EngineLog.Error($"[{LOG_TAG}] FailbackDresssMode...!!!!!! {cardDressInfo}");
            if (Fallback(define?.body, DressType.BODY) is { } body)
                parts.resourceIds.Insert(0, body);
        }
        if (string.IsNullOrEmpty(cardDressInfo.GetDressId(DressType.HAIR)) && Fallback(define?.hair, DressType.HAIR) is { } hair)
            parts.resourceIds.Add(hair);
        if (string.IsNullOrEmpty(cardDressInfo.GetDressId(DressType.FACE)) && Fallback(define?.face, DressType.FACE) is { } face)
            parts.resourceIds.Add(face);
        return parts;
    }

    public static BattleCharacterModelPartsData CreateModelPartsData(int modelIndex, IEnumerable<string>? resourceIds)
    {
        var parts = new BattleCharacterModelPartsData(modelIndex);
        parts.resourceIds.AddRange(resourceIds ?? []);
        return parts;
    }

    /// <summary>The model of another player's character, whose dress ids come with the answer.</summary>
    public static BattleCharacterModelPartsData CreateModelPartsData(
        int modelIndex, IReadOnlyList<string> dressIds, string characterId, string cardId, int rarity)
    {
        var parts = CreateModelPartsData(modelIndex, DressIdToResourceId(dressIds).Concat(CreateWeaponAndAnimals(characterId, cardId, rarity)));
        SetHidePartsFlags(parts, dressIds);
        return parts;
    }

    /// <summary>The assets of the known dresses, in order; unknown ids are passed over.</summary>
    public static List<string> DressIdToResourceId(IEnumerable<string>? dressIds) =>
        [.. DressInfo.Known(dressIds ?? []).Select(dress => dress.resourceId)];

    /// <summary>Sets the ear and tail flags of any known dress that hides them; a flag is never cleared.</summary>
    public static void SetHidePartsFlags(BattleCharacterModelPartsData? modelPartsData, IEnumerable<string>? dressIds)
    {
        if (modelPartsData == null || dressIds == null)
            return;
        foreach (var dress in DressInfo.Known(dressIds))
        {
            modelPartsData.hideEar |= dress.hideEar;
            modelPartsData.hideTail |= dress.hideTail;
        }
    }

    /// <summary>The card's leader skill at level 1, every effect of which reaches the leader's own side.</summary>
    public static List<BattleCharacterSkillData> CreateLeaderSkillData(CardInfo card)
    {
        if (CreateSkillDataBase(card.skills.leader, 1, BattleSkillType.LEADER) is not { } skill)
            return [];
        foreach (var effect in skill.effects ?? [])
            effect.isMainGroup = true;
        return [skill];
    }

    public static BattleCharacterSkillData? CreateSkillDataBase(string? skillId, int level, BattleSkillType type)
    {
        if (string.IsNullOrEmpty(skillId))
            return null;
        if (ZunaDataManager.GetMaster().GetSkillInfo(skillId) is not { } skill)
        {
            EngineLog.Error("null SkillInfo " + skillId);
            return null;
        }
        return CreateSkillDataBase(skill, level, type);
    }

    /// <summary>None for a level that the skill lacks.</summary>
    public static BattleCharacterSkillData? CreateSkillDataBase(SkillInfo skill, int level, BattleSkillType type)
    {
        if (skill.GetEffectByLevel(level) is not { } effects)
            return null;
        return new BattleCharacterSkillData
        {
            skillId = skill.skillId,
            name = skill.name,
            description = skill.description,
            level = level,
            type = type,
            target = skill.battleTarget,
            coolDown = effects.cooldown,
            effects = CreateSkillEffectDatas(effects),
            iconResourceId = ZunaResourceDefine.Image.GetSkillIcon(skill.iconResourceId),
            resourceId = ZunaResourceDefine.Motion.GetBattleSkill(skill.resourceId),
        };
    }

    public static List<BattleCharacterSkillData> CreateSkillDataList(params BattleCharacterSkillData?[] skills) => [.. skills.OfType<BattleCharacterSkillData>()];

    /// <summary>Skills 0 to 3 of the card; the plain attack always at level 1. A skill that lacks its level is left out.</summary>
    public static List<BattleCharacterSkillData> CreateActiveSkillData(string cardId, int level1, int level2, int level3)
    {
        if (ZunaDataManager.GetMaster().GetCardInfo(cardId)?.skills is not { } skills)
            return [];
        return CreateSkillDataList(
            CreateSkillDataBase(skills.skill0, 1, BattleSkillType.ACTIVE),
            CreateSkillDataBase(skills.skill1, level1, BattleSkillType.ACTIVE),
            CreateSkillDataBase(skills.skill2, level2, BattleSkillType.ACTIVE),
            CreateSkillDataBase(skills.skill3, level3, BattleSkillType.ACTIVE));
    }

    public static List<BattleCharacterSkillEffectData> CreateSkillEffectDatas(SkillLevelEffectInfo? effects)
    {
        if (effects?.effectList is not { Count: > 0 } list)
            return [];
        return [.. list.OfType<SkillEffectInfo>().Select(effect => new BattleCharacterSkillEffectData
        {
            isMainGroup = effect.isMainGroup,
            probability = effect.probability,
            rank = effect.rank,
            target = effect.target,
            turn = effect.detail.turn,
            useCount = -1,
            registerLimit = effect.targetNum,
            value = effect.detail.value,
            value2 = effect.detail.value2,
            valueCap = effect.detail.valueCap,
            type = effect.detail.effectType.ToString(),
            valueType = effect.detail.valueType,
            valueCapType = effect.detail.valueCapType,
            targetSkillEffectCondition = effect.detail.targetSkillEffectType,
        })];
    }

    /// <summary>The inherences of these ids that the master data knows, in order.</summary>
    public static List<BattleCharacterInherenceData> CreateInherence(string[]? inherenceIds) => InherencesOf(inherenceIds);

    public static List<BattleCharacterInherenceData> CreateInherence(List<string>? inherenceIds) => InherencesOf(inherenceIds);

    /// <summary>An id that the inherence master lacks is logged and passed over.</summary>
    static List<BattleCharacterInherenceData> InherencesOf(IEnumerable<string>? inherenceIds) =>
        CreateInherence(inherenceIds?.Select(id =>
        {
            var inherence = ZunaDataManager.GetMaster().GetInherence(id);
            if (inherence == null)
                EngineLog.Error("Unknown inherence " + id);
            return inherence;
        }).ToList());

    public static List<BattleCharacterInherenceData> CreateInherence(List<InherenceInfo?>? inherences) =>
        [.. (inherences ?? []).OfType<InherenceInfo>().Select(inherence => new BattleCharacterInherenceData
        {
            name = inherence.name,
            probability = inherence.probability,
            type = inherence.detail.type,
            value = inherence.detail.value,
        })];

    /// <summary>Whether a value is zero but for rounding.</summary>
    public static bool IsZero(float f) => Maths.Near(f, 0);

    public static bool IsZero(float a, float b, float c) => IsZero(a) && IsZero(b) && IsZero(c);
}
