/*
 * Turns the parts of a colosseum start answer into battle data by handing each call straight to
 * QuestStartHelper, with no state or logic of its own. A change to the quest's method therefore
 * changes colosseum battles too. A rule for the colosseum alone belongs here, in place of the
 * forwarding call.
 */
using Game;
using Zuna.Api;

namespace Network;

/// <summary>Reads a colosseum start answer; it has the quest's shapes without a supporter, so each step is the quest's own.</summary>
public static class ColosseumStartHelper
{
    /// <summary>
    /// The one method whose counterpart has another name, CreateDeckMember. It takes the
    /// colosseum's own deck card type, so the quest's method has to go on accepting that type as
    /// well.
    /// </summary>
    public static BattleCharacterData CreateCharacterData(ColosseumStartDeckCardsResponseData deckCard, AiData? defaultAi, int index) =>
        QuestStartHelper.CreateDeckMember(deckCard, defaultAi, index);

    public static List<BattleCharacterSkillData> CreatePlayerSkillData(MainCardData main) => QuestStartHelper.CreatePlayerSkillData(main);

    /// <summary>
    /// The argument's type picks among the three overloads: main card, team card or enemy.
    /// </summary>
    public static BattleCharacterParameterData CreateCharacterParameter(MainCardData main) => QuestStartHelper.CreateCharacterParameter(main);

    public static BattleCharacterParameterData CreateCharacterParameter(TeamCardData sub) => QuestStartHelper.CreateCharacterParameter(sub);

    public static BattleCharacterParameterData CreateCharacterParameter(EnemyData enemy) => QuestStartHelper.CreateCharacterParameter(enemy);

    public static BattleCharacterAIData CreateAi(AiData? ai) => QuestStartHelper.CreateAi(ai);

    /// <summary>
    /// Takes the same type as CreateAi, so the compiler will not notice if the two are swapped; use
    /// this one for enemies.
    /// </summary>
    public static BattleCharacterAIData CreateEnemyAi(AiData? ai) => QuestStartHelper.CreateEnemyAi(ai);

    public static BattleWaveData CreateWaveData(ColosseumStartWavesResponseData wave) => QuestStartHelper.CreateWaveData(wave);

    public static List<BattleBigBossData> CreateBigBossesData(WaveData? wave) => QuestStartHelper.CreateBigBossesData(wave);

    /// <summary>
    /// Needs the list that CreateBigBossesData makes, so the bosses of a wave are built before
    /// their children.
    /// </summary>
    public static List<BattleBigBossChildData> CreateBigBossChildrenData(WaveData? wave, List<BattleBigBossData>? bigBosses) =>
        QuestStartHelper.CreateBigBossChildrenData(wave, bigBosses);

    /// <summary>
    /// The caller's own list is passed on, so an entry appended by the quest's method shows up in
    /// it.
    /// </summary>
    public static BattleBigBossChildData FindOrAppendBBChildData(List<BattleBigBossChildData> children, int mobPhase) =>
        QuestStartHelper.FindOrAppendBBChildData(children, mobPhase);

    /// <summary>
    /// The result may be null, and callers have to allow for a wave without ally coordinates.
    /// </summary>
    public static BattleWaveAllyCoordinate? CreateBattleWaveAllyCoordinate(IReadOnlyList<CharacterPositionData>? positions) =>
        QuestStartHelper.CreateBattleWaveAllyCoordinate(positions);

    /// <summary>
    /// Shares its parameters with CreateBattleEnemyData and differs in what it returns: the wave's
    /// enemy entry here, the character data there. The two indexes are both int and stand side by
    /// side, so keep their order.
    /// </summary>
    public static BattleWaveEnemyData CreateEnemyData(
        EnemyData enemy, int characterIndex, int positionIndex, BattleBigBossData? bigBoss, BattleBigBossModeData? bigBossMode,
        BattleBigBossChildData? child, BattleBigBossChildModeData? childMode) =>
        QuestStartHelper.CreateEnemyData(enemy, characterIndex, positionIndex, bigBoss, bigBossMode, child, childMode);

    public static BattleCharacterData CreateBattleEnemyData(
        EnemyData enemy, int characterIndex, int positionIndex, BattleBigBossData? bigBoss, BattleBigBossModeData? bigBossMode,
        BattleBigBossChildData? child, BattleBigBossChildModeData? childMode) =>
        QuestStartHelper.CreateBattleEnemyData(enemy, characterIndex, positionIndex, bigBoss, bigBossMode, child, childMode);

    /// <summary>
    /// The list may be null and so may its entries; both are left to the quest's method, as with
    /// the skill lists below.
    /// </summary>
    public static List<BattleRewardData> CreateEnemyRewards(EnemyData enemy, IReadOnlyList<EnemyDropData?>? rewards) =>
        QuestStartHelper.CreateEnemyRewards(enemy, rewards);

    public static List<BattleCharacterSkillData> CreateEnemySkillData(IReadOnlyList<EnemySkillData?>? skills) =>
        QuestStartHelper.CreateEnemySkillData(skills);

    public static BattleCharacterChargeSkillHolderData CreateEnemyChargeSkillData(IReadOnlyList<EnemyChargeSkillData?>? chargeSkills) =>
        QuestStartHelper.CreateEnemyChargeSkillData(chargeSkills);

    public static BattleCharacterChargeSkillData CreateEnemyChargeSkillDataBase(EnemyChargeSkillData chargeSkill, int index) =>
        QuestStartHelper.CreateEnemyChargeSkillDataBase(chargeSkill, index);

    /// <summary>
    /// Here the index comes first, whereas the other methods take it after the data.
    /// </summary>
    public static BattleCharacterModelPartsData CreateModelPartsData(int modelIndex, EnemyData? enemy) =>
        QuestStartHelper.CreateModelPartsData(modelIndex, enemy);

    public static BattleBackgroundData CreateBackgroundData(StageModelData? stageModel) => QuestStartHelper.CreateBackgroundData(stageModel);
}
