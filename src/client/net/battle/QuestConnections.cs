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

    /// <summary>The deck goes by its slot's name ("DECK1" to "DECK10"), an absent one by the empty name.</summary>
    public QuestStartConnection(string stageId, DeckType? deck, string? supporterId, ConnectionSuccess? OnSuccess)
        : this(stageId, deck, supporterId, false, OnSuccess)
    {
    }

    /// <summary>With <paramref name="faildClose"/>, an error that would lead to the title only closes its window.</summary>
    public QuestStartConnection(string stageId, DeckType? deck, string? supporterId, bool faildClose, ConnectionSuccess? OnSuccess)
        : base(OnSuccess)
    {
        this.faildClose = faildClose;
        Start(stageId, deck?.ToString() ?? "", supporterId);
    }

    public QuestStartConnection(string? apicacheKey, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        SetCachekeyHandler(key => BattleStartHelper.StartResponseCallbacks.SimpleCacheKeyHandler(key, apicacheKey));
        Start(GameDefine.BATTLE_RECOVERY_COMMAND, GameDefine.BATTLE_RECOVERY_COMMAND, GameDefine.BATTLE_RECOVERY_COMMAND);
    }

    /// <summary>The last error met, kept after a successful retry; callers read it after a failed wait.</summary>
    public ZunaConnectionError? connectionError { get; private set; }

    /// <summary>A started battle whose set-up could not be written is written before the call ends, however long that takes.</summary>
    protected override IEnumerator _Execute(Component executer)
    {
        yield return base._Execute(executer);
        if (_isSuccess)
            yield return BattleStartHelper.WriteUnwrittenBattle();
    }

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
public sealed class QuestEndConnection : BattleEndConnectionBase<QuestEndResponseDto>
{
    /// <summary>After these the battle cannot be resumed.</summary>
    public static readonly IReadOnlyList<string> INVALID_QUEST_CODE =
    [
        "tutorial.invalid", "tutorial.character.invalid", "quest.invalid", "quest.supporter.invalid", "quest.stamina.invalid",
        "quest.enemy.invalid", "quest.token.invalid", "quest.not_found", "quest.deck.invalid", "quest.max_boss_damage.invalid",
        "quest.remain_hp.invalid", "quest.battle_turn.invalid",
    ];

    public QuestEndConnection(
        string stageId, string token, QuestEndWavesDto[] waves, int maxDamage, int averageDamage, int battleTurn, int maxBossDamage,
        int totalBossDamage, int playerCommandCount, int[] characterHps, int attackScore, ConnectionSuccess? OnSuccess,
        CreateCacheKeyHendler? CreateCacheKey)
        : base(INVALID_QUEST_CODE, OnSuccess, CreateCacheKey)
    {
        preDto = new PreQuestEndDto(stageId);
        Send(QuestEndRequest.CreateAPI(
            stageId, token, waves, maxDamage, averageDamage, battleTurn, maxBossDamage, totalBossDamage, playerCommandCount, characterHps,
            attackScore, StoreEnd, 0), readEvents: true,
            UserBase | UserQuartz | UserCharacters | UserDress | UserAbility | UserCards | UserDeck | ItemList | UserKeyItem | UserAlbum
                | UserStage | FavoriteList | UserVoice);
    }

    public PreQuestEndDto preDto { get; }
}
