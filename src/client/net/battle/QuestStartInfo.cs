using Game;
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>What every kind of battle start gives the battle.</summary>
public interface IBattleStartInfo
{
    string token { get; }
    BattleSituationData situation { get; }
    List<BattleCharacterData> characters { get; }
    BattleBackgroundData background { get; }
}

/// <summary>The result of a quest, arena or colosseum start, already in the battle's own records.</summary>
public sealed class QuestStartInfo : IBattleStartInfo
{
    /// <summary>The most cards of the player's deck that fight, and how many when a supporter comes along.</summary>
    const int DECK_LIMIT = 4;
    const int DECK_LIMIT_WITH_SUPPORTER = 3;

    public QuestStartInfo()
    {
    }

    /// <summary>A start of that stage, whose kind, titles and continue rule come from the stage master.</summary>
    public QuestStartInfo(string stageId)
    {
        this.stageId = stageId;
        var stage = ZunaDataManager.GetMaster().GetStageInfo(stageId);
        var questType = stage?.questType ?? StageQuestType.NORMAL;
        situation.battleType = questType switch
        {
            StageQuestType.TOWER or StageQuestType.TOWER_BB => BattleType.TOWER,
            StageQuestType.EVENT or StageQuestType.SCORE_EVENT or StageQuestType.EC => BattleType.EVENT,
            _ => BattleType.STORY,
        };
        situation.isTurnCountBattle = questType is StageQuestType.TOWER or StageQuestType.SCORE_EVENT;
        situation.turnLimit = 0;
        situation.subTitle = stage?.subTitle;
        situation.title = stage?.name;
        situation.continueLimit = stage?.mode is { isNoContinue: true } ? -1 : 0;
    }

    /// <summary>For an arena battle, the rival's id.</summary>
    public string stageId { get; set; } = "";
    public string token { get; set; } = "";
    public BattleSituationData situation { get; set; } = new();
    public List<BattleWaveData> enemyWaves { get; set; } = [];

    /// <summary>The player's side; a character's index is its place here.</summary>
    public List<BattleCharacterData> characters { get; set; } = [];
    public BattleBackgroundData background { get; set; } = new();

    /// <summary>An arena battle before its answer is read: no continue, the automatic mode allowed, the arena's turn limit.</summary>
    public static QuestStartInfo CreateByRivalId(string rivalId)
    {
        var info = new QuestStartInfo { stageId = rivalId };
        info.situation.battleType = BattleType.ARENA;
        info.situation.continueLimit = -1;
        info.situation.canAutoMode = true;
        info.situation.turnLimit = BattleDefine.BattleParameter.ARENA_TURN_LIMIT;
        return info;
    }

    /// <summary>Waves, then the deck's cards without gaps, then the supporter last, then the background.</summary>
    public QuestStartInfo SetByResponse(QuestStartResponseDto dto)
    {
        bool hasSupporter = dto.supporter?.main is { card_id.Length: > 0 };
        token = dto.token;
        situation.canAutoMode = true;
        situation.returnStamina = dto.return_stamina;
        situation.returnKeyItem = dto.return_key_item;
        foreach (var wave in dto.waves ?? [])
            enemyWaves.Add(QuestStartHelper.CreateWaveData(wave));
        if (enemyWaves.Any(wave => wave.bigBosses.Count > 0))
            situation.isTurnCountBattle = true;
        foreach (var slot in (dto.deck_cards ?? []).Take(hasSupporter ? DECK_LIMIT_WITH_SUPPORTER : DECK_LIMIT))
        {
            if (slot.main is { card_id.Length: > 0 } && IsKnown(slot))
                characters.Add(QuestStartHelper.CreateCharacterData(slot, dto.default_ai, characters.Count));
        }
        if (hasSupporter && IsKnown(dto.supporter!))
            characters.Add(QuestStartHelper.CreateCharacterData(dto.supporter!, dto.default_ai, characters.Count));
        background = QuestStartHelper.CreateBackgroundData(dto.stage_model);
        return this;
    }

    /// <summary>One wave of the rival's team; every card of the deck fights, in its place.</summary>
    public QuestStartInfo SetByResponse(ArenaStartResponseDto dto)
    {
        token = dto.token;
        enemyWaves.Add(ArenaStartHelper.CreateWaveData(dto));
        for (int i = 0; i < (dto.deck_cards ?? []).Length; i++)
        {
            if (IsKnown(dto.deck_cards![i]))
                characters.Add(ArenaStartHelper.CreateCharacterData(dto.deck_cards[i], dto.default_ai, i));
        }
        background = ArenaStartHelper.CreateBackgroundData(dto.stage_model);
        return this;
    }

    /// <summary>As a quest without a supporter; the caller makes it a colosseum battle.</summary>
    public QuestStartInfo SetByResponse(ColosseumStartResponseDto dto)
    {
        token = dto.token;
        situation.canAutoMode = true;
        foreach (var wave in dto.waves ?? [])
            enemyWaves.Add(ColosseumStartHelper.CreateWaveData(wave));
        if (enemyWaves.Any(wave => wave.bigBosses.Count > 0))
            situation.isTurnCountBattle = true;
        foreach (var slot in (dto.deck_cards ?? []).Take(DECK_LIMIT))
        {
            if (slot.main is { card_id.Length: > 0 } && IsKnown(slot))
                characters.Add(ColosseumStartHelper.CreateCharacterData(slot, dto.default_ai, characters.Count));
        }
        background = ColosseumStartHelper.CreateBackgroundData(dto.stage_model);
        return this;
    }

    /// <summary>Whether the masters know every card of the rival's team; the first that they lack is logged.</summary>
    public static bool KnowsRivalCards(ArenaStartResponseDto dto) => (dto.rival_cards ?? []).All(IsKnown);

    /// <summary>A card that the masters do not know, or whose character they do not know, cannot fight: it is logged and left out.</summary>
    static bool IsKnown(TeamSlotData slot)
    {
        var cardId = slot.MainCard.card_id;
        if (ZunaDataManager.GetMaster().GetCardInfo(cardId) is { } card && ZunaDataManager.GetMaster().GetCharacterInfo(card.characterId) != null)
            return true;
        EngineLog.Error("Unknown card in the start answer: " + cardId);
        return false;
    }

    /// <summary>Whether something that every battle needs is missing.</summary>
    public bool IsInvalid() => string.IsNullOrEmpty(token) || string.IsNullOrEmpty(stageId) || characters.IsNullOrEmpty() || enemyWaves.IsNullOrEmpty();
}

/// <summary>A skill of a stage's boss, as the stage's score page shows it.</summary>
public sealed class BossSkillInfo(StagerankingGetInfoStageInfoBossSkillListResponseData dto)
{
    public string name { get; } = dto.name;
    public string description { get; } = dto.description;
    public string resourceId { get; } = dto.icon_resource_id;
}

public interface IClearConditionInfo
{
    string id { get; }
    string contents { get; }
}

/// <summary>A condition for clearing a stage, with its wording.</summary>
public sealed class ClearConditionInfo : IClearConditionInfo
{
    public string id { get; set; } = "";
    public string contents { get; set; } = "";
}

public interface IStageClearRewardItemInfo
{
    string id { get; }
    int ratio { get; }
}

/// <summary>An item that clearing a stage may give, and its share.</summary>
public sealed class StageClearRewardItemInfo : IStageClearRewardItemInfo
{
    public string id { get; set; } = "";
    public int ratio { get; set; }
}
