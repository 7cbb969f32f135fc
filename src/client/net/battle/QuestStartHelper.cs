using Game;
using GameEnum;
using Zuna.Api;
using Attribute = GameEnum.Attribute;

namespace Network;

/// <summary>
/// Turns a quest start answer into the battle's own records: the deck members and the supporter, each wave with its big bosses and
/// their children, the enemies with their AI, skills, charge skills and drops, and the background. The colosseum's answer has the
/// same shapes and is read by the same code.
/// </summary>
public static partial class QuestStartHelper
{
    /// <summary>The first character index of every wave's enemies.</summary>
    const int ENEMY_INDEX_OFFSET = 10;
    const int BOSS_RARITY = 3;
    const int ENEMY_RARITY = 1;

    public static BattleCharacterData CreateCharacterData(QuestStartDeckCardsResponseData deckCard, AiData? defaultAi, int index) =>
        CreateDeckMember(deckCard, defaultAi, index);

    /// <summary>Another player's card, which wears the dresses that the answer names and otherwise its character's own.</summary>
    public static BattleCharacterData CreateCharacterData(QuestStartSupporterResponseData supporter, AiData? defaultAi, int index) =>
        CreateSupporter(supporter, defaultAi, index);

    /// <summary>One of the player's own cards; the player's chosen dresses for its character dress its model.</summary>
    internal static BattleCharacterData CreateDeckMember(TeamSlotData slot, AiData? defaultAi, int index)
    {
        var main = slot.MainCard;
        var card = ZunaDataManager.GetMaster().GetCardInfo(main.card_id)!;
        var dresses = ZunaDataManager.GetUser().GetUserCharacter(card.characterId)?.dresses;
        var data = CreatePlayerCharacter(slot, card, defaultAi, index, dresses);
        data.team = card.character.team;
        return data;
    }

    internal static BattleCharacterData CreateSupporter(TeamSlotData slot, AiData? defaultAi, int index)
    {
        var main = slot.MainCard;
        var card = ZunaDataManager.GetMaster().GetCardInfo(main.card_id)!;
        var data = CreatePlayerCharacter(slot, card, defaultAi, index, null);
        if (main.resource_ids is { Length: > 0 } dressIds)
            data.modelPartsData = BattleStartHelper.CreateModelPartsData(index, dressIds, card.characterId, main.card_id, card.rarity);
        return data;
    }

    static BattleCharacterData CreatePlayerCharacter(
        TeamSlotData slot, CardInfo card, AiData? defaultAi, int index, IReadOnlyDictionary<DressType, string>? dresses)
    {
        var main = slot.MainCard;
        var data = BattleStartHelper.CreateBattleCharacterDataBase(index, card, card.character, dresses);
        data.index = data.positionIndex = index;
        data.skills = CreatePlayerSkillData(main);
        data.leaderSkills = BattleStartHelper.CreateLeaderSkillData(card);
        data.passiveSkills = [];
        data.level = main.level;
        data.mainParameter = CreateCharacterParameter(main);
        data.subParameters = [.. slot.SubCards.Select(CreateCharacterParameter)];
        data.inherences = BattleStartHelper.CreateInherence(card.GetInherences(main.phase));
        data.voices = CreateVoices(main);
        data.ai = CreateAi(defaultAi);
        return data;
    }

    internal static List<BattleCharacterVoiceListData> CreateVoices(MainCardData main) =>
        [.. main.VoiceLists.Select(list => new BattleCharacterVoiceListData
        {
            scene = list.scene,
            voices = [.. list.Voices.Select(voice => new BattleCharacterVoiceData { type = voice.type, assetName = voice.voice_id })],
        })];

    /// <summary>The card's skills 0 to 3 at the levels that the answer gives.</summary>
    public static List<BattleCharacterSkillData> CreatePlayerSkillData(MainCardData main) =>
        BattleStartHelper.CreateActiveSkillData(main.card_id, main.SkillLevels.skill1, main.SkillLevels.skill2, main.SkillLevels.skill3);

    /// <summary>A main card's own values and the bonus of its abilities, whose critical rate comes in tenths.</summary>
    public static BattleCharacterParameterData CreateCharacterParameter(MainCardData main)
    {
        var own = main.Parameter;
        var ability = main.AbilityParameter;
        var card = ZunaDataManager.GetMaster().GetCardInfo(main.card_id);
        return CreateCharacterParameter(
            own.attack + ability.attack, own.defense + ability.defense, own.accuracy + ability.accuracy, own.agility + ability.agility,
            own.health + ability.health, own.speed + ability.speed, own.critical_rate + ability.critical_rate / 10f,
            card?.attribute ?? default, card?.character?.weaponType ?? default);
    }

    /// <summary>A sub card's values as they are sent: the server has already taken the share that it gives.</summary>
    public static BattleCharacterParameterData CreateCharacterParameter(TeamCardData sub)
    {
        var own = sub.Parameter;
        var card = ZunaDataManager.GetMaster().GetCardInfo(sub.card_id);
        return CreateCharacterParameter(
            own.attack, own.defense, own.accuracy, own.agility, own.health, own.speed, own.critical_rate,
            card?.attribute ?? default, card?.character?.weaponType ?? default);
    }

    /// <summary>An enemy's values; an attribute that is no member's name is logged and taken as RED.</summary>
    public static BattleCharacterParameterData CreateCharacterParameter(EnemyData enemy)
    {
        var own = enemy.Parameter;
        return CreateCharacterParameter(
            own.attack, own.defense, own.accuracy, own.agility, own.health, own.speed, own.critical_rate,
            GameEnumExtend.Parse<Attribute>(enemy.attribute), WeaponType.HAMMER);
    }

    public static BattleCharacterParameterData CreateCharacterParameter(
        int attack, int defense, int accuracy, int agility, int health, int speed, float criticalProbability, Attribute attribute,
        WeaponType weapon) => new()
        {
            attack = attack,
            defense = defense,
            dexterity = accuracy,
            evasion = agility,
            health = health,
            speed = speed,
            criticalProbability = criticalProbability,
            attribute = attribute,
            weapon = weapon,
        };

    public static BattleCharacterAIData CreateAi(AiData? ai) => CreateAiData(ai);

    public static BattleCharacterAIData CreateEnemyAi(AiData? ai) => CreateAiData(ai);

    /// <summary>Without hate rates the AI keeps the record's own defaults of hate and choose rate.</summary>
    static BattleCharacterAIData CreateAiData(AiData? ai)
    {
        if (ai?.HateRate is not { } rate)
            return new BattleCharacterAIData();
        var ailments = rate.Ailments;
        return new BattleCharacterAIData
        {
            hateRate = new BattleCharacterAIHateData
            {
                weakeningCharacterHate = rate.weakening_character_hate,
                dangerHealthCharacterHate = rate.danger_health_character_hate,
                advantageAttributeCharacterHate = rate.advantage_attribute_character_hate,
                halfHealthCharacterHate = rate.half_health_character_hate,
                sleepingCharacterHate = ailments.sleep,
                poisonCharacterHate = ailments.poison,
                confusionCharacterHate = ailments.confusion,
                darknessCharacterHate = ailments.darkness,
                paralysCharacterHate = ailments.paralys,
                disadvantageAttributeChracterHate = rate.disadvantage_attribute_chracter_hate,
                cardTypeHateAttack = rate.attack_card_hate,
                cardTypeHateDefense = rate.defense_card_hate,
                cardTypeHateHealth = rate.health_card_hate,
                cardTypeHateSupport = rate.support_card_hate,
            },
            skillRate = new BattleCharacterAISkillData { skillChooseRate = rate.skill_select_rate },
        };
    }
}
