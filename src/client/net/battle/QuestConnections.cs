using GameEnum;
using Halden.Kaleo;
using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>
/// Opens a quest battle: story, event, tower and tutorial stages. The recovery form asks the server again for a battle that it still
/// holds open, by repeating that battle's cache key.
/// </summary>
public sealed class QuestStartConnection : AbstractZunaApiConnection<QuestStartResponseDto>
{
    const string AfterEndCode = "condition.time.after_end";

    readonly bool faildClose;

    public QuestStartConnection(string stageId, DeckType deck, string? supporterId, ConnectionSuccess? OnSuccess)
        : this(stageId, deck, supporterId, false, OnSuccess)
    {
    }

    /// <summary>With <paramref name="faildClose"/>, an error that would lead to the title only closes its window.</summary>
    public QuestStartConnection(string stageId, DeckType deck, string? supporterId, bool faildClose, ConnectionSuccess? OnSuccess)
        : base(OnSuccess)
    {
        this.faildClose = faildClose;
        Start(stageId, deck.ToString(), supporterId);
    }

    public QuestStartConnection(string? apicacheKey, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        SetCachekeyHandler(key => BattleStartHelper.StartResponseCallbacks.SimpleCacheKeyHandler(key, apicacheKey));
        Start(GameDefine.BATTLE_RECOVERY_COMMAND, GameDefine.BATTLE_RECOVERY_COMMAND, GameDefine.BATTLE_RECOVERY_COMMAND);
    }

    /// <summary>The last error met, kept after a successful retry; callers read it after a failed wait.</summary>
    public ZunaConnectionError? connectionError { get; private set; }

    void Start(string stageId, string deckName, string? supporterId)
    {
        AddApiMethod(QuestStartRequest.CreateAPI(stageId, deckName, supporterId, dto => _ResponseDto = dto, 0));
        SetUpdateableApi(UserBase, 0);
        Execute(enableCache: true, interrupt: false);
    }

    protected override IEnumerator OnZunaError(ZunaConnectionError error)
    {
        connectionError = error;
        if (error.Error.code == AfterEndCode)
        {
            CreateCloseWindow(Localize.Get("quest.start.after_end.title"), Localize.Get("quest.start.after_end.message"));
            yield break;
        }
        if (!faildClose || error.Mentions("unspecified") || error.GetDisplay().Result != ConnectionResult.Title)
        {
            yield return base.OnZunaError(error);
            yield break;
        }
        CreateCloseWindow(
            Localize.Get("home.quest_result.retry_popup.error.title.1000"), Localize.Get("home.quest_result.retry_popup.error.message1.1000"));
    }
}

/// <summary>
/// Closes a battle begun by a quest start, and reads back what its rewards changed. The battle's own key handler makes a resent end
/// carry the key of the first attempt, so the server grants it once.
/// </summary>
public sealed class QuestEndConnection : AbstractZunaApiConnection<QuestEndResponseDto, MissionCheckResponseDto>
{
    /// <summary>After these the battle cannot be resumed.</summary>
    public static readonly IReadOnlyList<string> INVALID_QUEST_CODE =
    [
        "tutorial.invalid", "tutorial.character.invalid", "quest.invalid", "quest.supporter.invalid", "quest.stamina.invalid",
        "quest.enemy.invalid", "quest.token.invalid", "quest.not_found", "quest.deck.invalid", "quest.max_boss_damage.invalid",
        "quest.remain_hp.invalid", "quest.battle_turn.invalid",
    ];

    UserTrainingResponseDto? _userTraining;
    TrainingListResponseDto? _trainingList;
    MissionListResponseDto? _missionList;
    EventListResponseDto? _eventList;

    public QuestEndConnection(
        string stageId, string token, QuestEndWavesDto[] waves, int maxDamage, int averageDamage, int battleTurn, int maxBossDamage,
        int totalBossDamage, int playerCommandCount, int[] characterHps, int attackScore, ConnectionSuccess? OnSuccess,
        CreateCacheKeyHendler? CreateCacheKey)
        : base(OnSuccess)
    {
        SetCachekeyHandler(CreateCacheKey);
        preDto = new PreQuestEndDto(stageId);
        AddApiMethod(QuestEndRequest.CreateAPI(
            stageId, token, waves, maxDamage, averageDamage, battleTurn, maxBossDamage, totalBossDamage, playerCommandCount, characterHps,
            attackScore, dto => _ResponseDto = questEnd = dto, 0));
        AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto2 = missionCheck = dto, 1));
        AddApiMethod(UserTrainingRequest.CreateAPI(dto => _userTraining = dto, 1));
        AddApiMethod(TrainingListRequest.CreateAPI(dto => _trainingList = dto, 1));
        AddApiMethod(EventListRequest.CreateAPI(dto => _eventList = dto, 1));
        AddApiMethod(MissionListRequest.CreateAPI(dto => _missionList = dto, 2));
        SetUpdateableApi(
            UserBase | UserQuartz | UserCharacters | UserDress | UserAbility | UserCards | UserDeck | ItemList | UserKeyItem | UserAlbum
                | UserStage | FavoriteList | UserVoice, 0);
        Execute(enableCache: true, interrupt: false);
    }

    public PreQuestEndDto preDto { get; }
    public QuestEndResponseDto? questEnd { get; private set; }
    public MissionCheckResponseDto? missionCheck { get; private set; }

    protected override bool OnConnectionSuccess(Component executer)
    {
        if (!base.OnConnectionSuccess(executer))
            return false;
        ZunaDataManager.GetUser().UpdateUserArea();
        ZunaDataManager.Instance.UpdateMissionList(_missionList);
        ZunaDataManager.Instance.UpdateEventList(_eventList);
        return ZunaDataManager.GetTrainingInfo().Update(_trainingList, _userTraining);
    }

    protected override IEnumerator OnZunaError(ZunaConnectionError error)
    {
        if (INVALID_QUEST_CODE.Contains(error.Error.code))
        {
            ZunaDataManager.ClearBattleResumeData();
            ZunaDataManager.Instance.UpdateQuestStart(null);
        }
        yield return base.OnZunaError(error);
    }
}
