/*
 * Turns an arena start answer into battle records for both sides. Rival cards and the player's
 * cards take the same path through Build, which starts from the master-based parts of
 * BattleStartHelper and then fills in what depends on the card itself. The two sides differ in
 * character index and in where their dresses come from. Skills, voices, parameters, AI, positions
 * and background are handed on to QuestStartHelper, so a change there reaches arena battles too.
 * Nothing is kept between calls, but card and user data are read through ZunaDataManager.
 */
using Game;
using Zuna.Api;
using Attribute = GameEnum.Attribute;

namespace Network;

/// <summary>Turns an arena start answer into the battle's records: the player's team, and the rival's team as the one wave of enemies.</summary>
public static class ArenaStartHelper
{
    /// <summary>
    /// Added to a rival's place in the answer to give its character index, so rival 0 becomes 10
    /// and rival 2 becomes 12. This keeps the rivals clear of the player's indices as long as those
    /// stay below 10.
    /// </summary>
    const int ENEMY_INDEX_OFFSET = 10;

    /// <summary>The rival's cards in the order received, standing where the answer places the player's characters.</summary>
    public static BattleWaveData CreateWaveData(ArenaStartResponseDto dto)
    {
        var wave = new BattleWaveData();
        // A missing list gives a wave without enemies, not a failure.
        var rivals = dto.rival_cards ?? [];
        for (int i = 0; i < rivals.Length; i++)
            wave.enemies.Add(CreateEnemyData(rivals[i], dto.default_ai, i));
        wave.allyCoordinate = CreateBattleWaveAllyCoordinate(dto.character_position_list);
        return wave;
    }

    /// <summary>A rival card; its own card instance id is its enemy id.</summary>
    public static BattleWaveEnemyData CreateEnemyData(ArenaStartRivalCardsResponseData rival, AiData? defaultAi, int index)
    {
        // Built first, because the base record below is derived from the finished character.
        var character = CreateBattleEnemyData(rival, defaultAi, index);
        return new BattleWaveEnemyData
        {
            enemyId = rival.MainCard.user_card_id,
            character = character,
            characterBase = BattleCharacterBaseData.CreateFromCharacterData(character),
            isBoss = false,
            rewards = [],
        };
    }

    /// <summary>A rival card, which wears the dresses of the rival's card when the answer names them.</summary>
    public static BattleCharacterData CreateBattleEnemyData(ArenaStartRivalCardsResponseData rival, AiData? defaultAi, int index)
    {
        var main = rival.MainCard;
        var card = ZunaDataManager.GetMaster().GetCardInfo(main.card_id)
            ?? throw new InvalidDataException($"The rival's card {main.card_id} is not in the masters.");
        // Only the character index is offset; the position stays the plain index. Null dresses
        // make the base fall back to the character's default dresses, so the player's own choice
        // never shows on a rival.
        var data = Build(rival, card, defaultAi, ENEMY_INDEX_OFFSET + index, index, null);
        // Replaces the default model outright instead of merging into it, under the same model
        // index; the called method adds weapon and animal again. The special skill's model keeps
        // the card's own dresses. A null or empty list leaves the default model standing.
        if (main.resource_ids is { Length: > 0 } dressIds)
            data.modelPartsData = BattleStartHelper.CreateModelPartsData(ENEMY_INDEX_OFFSET + index, dressIds, card.characterId, main.card_id, card.rarity);
        return data;
    }

    /// <summary>One of the player's cards, dressed as the player dresses its character.</summary>
    public static BattleCharacterData CreateCharacterData(ArenaStartDeckCardsResponseData deckCard, AiData? defaultAi, int index)
    {
        var card = ZunaDataManager.GetMaster().GetCardInfo(deckCard.MainCard.card_id)!;
        // When the player has no record of the character, the dresses are null and its defaults
        // are worn.
        return Build(deckCard, card, defaultAi, index, index, ZunaDataManager.GetUser().GetUserCharacter(card.characterId)?.dresses);
    }

    static BattleCharacterData Build(
        TeamSlotData slot, CardInfo card, AiData? defaultAi, int characterIndex, int positionIndex,
        IReadOnlyDictionary<GameEnum.DressType, string>? dresses)
    {
        var main = slot.MainCard;
        // The model parts made here carry the same character index that is stored on the next
        // line, so both must come from one value.
        var data = BattleStartHelper.CreateBattleCharacterDataBase(characterIndex, card, card.character, dresses);
        data.index = characterIndex;
        data.positionIndex = positionIndex;
        data.skills = CreateActiveSkillData(main);
        // Filled for every card whatever its slot; no leader is chosen here.
        data.leaderSkills = BattleStartHelper.CreateLeaderSkillData(card);
        data.passiveSkills = [];
        data.level = main.level;
        data.mainParameter = CreateCharacterParameter(main);
        // Each sub card stays an entry of its own, in slot order, and is not summed into the main
        // parameter.
        data.subParameters = [.. slot.SubCards.Select(CreateCharacterParameter)];
        data.inherences = BattleStartHelper.CreateInherence(card.GetInherences(main.phase));
        data.team = card.character.team;
        data.voices = QuestStartHelper.CreateVoices(main);
        data.ai = CreateAi(defaultAi);
        return data;
    }

    public static List<BattleCharacterSkillData> CreateActiveSkillData(MainCardData main) => QuestStartHelper.CreatePlayerSkillData(main);

    /// <summary>A main card with its abilities' bonus, whose critical rate comes in tenths; the weapon is left unset.</summary>
    public static BattleCharacterParameterData CreateCharacterParameter(MainCardData main)
    {
        var (own, ability) = (main.Parameter, main.AbilityParameter);
        // An own rate of 5 with an ability rate of 25 gives 5 + 2.5 = 7.5; the float divisor keeps
        // the half. A card unknown to the masters gets the default attribute.
        return CreateCharacterParameter(
            own.attack + ability.attack, own.defense + ability.defense, own.accuracy + ability.accuracy, own.agility + ability.agility,
            own.health + ability.health, own.speed + ability.speed, own.critical_rate + ability.critical_rate / 10f,
            ZunaDataManager.GetMaster().GetCardInfo(main.card_id)?.attribute ?? default);
    }

    /// <summary>
    /// A sub card brings only its own figures: no ability bonus is added, and its critical rate is
    /// passed on undivided.
    /// </summary>
    public static BattleCharacterParameterData CreateCharacterParameter(TeamCardData sub)
    {
        var own = sub.Parameter;
        return CreateCharacterParameter(
            own.attack, own.defense, own.accuracy, own.agility, own.health, own.speed, own.critical_rate,
            ZunaDataManager.GetMaster().GetCardInfo(sub.card_id)?.attribute ?? default);
    }

    /// <summary>
    /// Both card overloads end here. The first six arguments are all integers, so a swapped pair
    /// would still compile.
    /// </summary>
    public static BattleCharacterParameterData CreateCharacterParameter(
        int attack, int defense, int accuracy, int agility, int health, int speed, float criticalProbability, Attribute attribute) =>
        QuestStartHelper.CreateCharacterParameter(attack, defense, accuracy, agility, health, speed, criticalProbability, attribute, default);

    public static BattleCharacterAIData CreateAi(AiData? defaultAi) => QuestStartHelper.CreateAi(defaultAi);

    public static BattleWaveAllyCoordinate? CreateBattleWaveAllyCoordinate(IReadOnlyList<CharacterPositionData>? positions) =>
        QuestStartHelper.CreateBattleWaveAllyCoordinate(positions);

    public static BattleBackgroundData CreateBackgroundData(StageModelData? stageModel) => QuestStartHelper.CreateBackgroundData(stageModel);
}
