/*
 * Talks to the server for the colosseum: opens and closes its battles, and reads the present
 * colosseum, its ranking and its rewards. Each connection registers its request and sends it from
 * its own constructor, so creating the object is what starts the call. The answer goes to
 * _ResponseDto, or to StoreEnd when a battle closes. Where an error code has a meaning of its own,
 * OnZunaError takes it and leaves the rest to the base class. ColosseumInfo wraps the answer about
 * the present colosseum for reading, and takes the weekly rewards later through
 * SetWeeklyRewardInfo.
 */
using GameEnum;
using Halden.Kaleo;
using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>Opens a colosseum stage. The recovery form asks again for a battle the server still holds, by its cache key.</summary>
public sealed class ColosseumStartConnection : AbstractZunaApiConnection<ColosseumStartResponseDto>
{
    const string UnderMaintenanceCode = "colosseum.under_maintenance";

    public ColosseumStartConnection(string stageId, string deck, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        SetupColosseumApi(stageId, deck);
        // Execute comes last, once the request, the callback that stores its answer and the
        // refresh of UserBase are set.
        Execute(enableCache: true, interrupt: false);
    }

    public ColosseumStartConnection(string? apicacheKey, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        // Set before Execute, so that the call goes out under the key of the battle to recover.
        // SimpleCacheKeyHandler makes a new key when it is given none, and an empty apicacheKey
        // leaves the key as it was.
        SetCachekeyHandler(key => BattleStartHelper.StartResponseCallbacks.SimpleCacheKeyHandler(key, apicacheKey));
        // The recovery command stands in for both the stage and the deck, since the battle is
        // found by its key.
        SetupColosseumApi(GameDefine.BATTLE_RECOVERY_COMMAND, GameDefine.BATTLE_RECOVERY_COMMAND);
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>A started battle whose set-up could not be written is written before the call ends, however long that takes.</summary>
    protected override IEnumerator _Execute(Component executer)
    {
        // The base call must run to its end before _isSuccess is read. A failed start skips the
        // write; after a successful one, WriteUnwrittenBattle ends at once unless
        // BattleStartHelper still holds a set-up that could not be saved.
        yield return base._Execute(executer);
        if (_isSuccess)
            yield return BattleStartHelper.WriteUnwrittenBattle();
    }

    /// <summary>
    /// Shared by both constructors, so a recovered battle stores its answer and refreshes the user
    /// just as a new one does.
    /// </summary>
    void SetupColosseumApi(string stageId, string deck)
    {
        AddApiMethod(ColosseumStartRequest.CreateAPI(stageId, deck, dto => _ResponseDto = dto, 0));
        SetUpdateableApi(UserBase, 0);
    }

    protected override IEnumerator OnZunaError(ZunaConnectionError error)
    {
        // The two codes below get a window with their own texts, the first borrowing the quest's,
        // and do not reach the base handler. Any other code has to be passed on, or this override
        // would swallow it.
        switch (error.Error.code)
        {
            case NetworkErrorDefine.CONDITION_TIME_AFTER_END:
                CreateCloseWindow(Localize.Get("quest.start.after_end.title"), Localize.Get("quest.start.after_end.message"));
                break;
            case UnderMaintenanceCode:
                CreateCloseWindow(
                    Localize.Get("arena.colosseum.maintenance_error.popup.title"),
                    Localize.Get("arena.colosseum.maintenance_error.popup.message"));
                break;
            default:
                yield return base.OnZunaError(error);
                break;
        }
    }
}

/// <summary>Closes a colosseum battle with its figures, and reads back what its rewards changed. The server judges the outcome.</summary>
public sealed class ColosseumEndConnection : BattleEndConnectionBase<ColosseumEndResponseDto>
{
    /// <summary>After these the battle cannot be resumed.</summary>
    public static readonly IReadOnlyList<string> INVALID_CLOSSEUM_CODE =
    [
        "colosseum.not_found", "colosseum.invalid", "colosseum.token.invalid", "colosseum.deck.invalid", "colosseum.enemy.invalid",
        "quest.max_boss_damage.invalid",
    ];

    public ColosseumEndConnection(
        string stageId, string token, ColosseumEndWavesDto[] waves, int maxDamage, int averageDamage, int battleTurn, int maxBossDamage,
        int totalBossDamage, int playerCommandCount, int[] characterHps, int attackScore, ConnectionSuccess? OnSuccess,
        CreateCacheKeyHendler? CreateCacheKey)
        : base(INVALID_CLOSSEUM_CODE, OnSuccess, CreateCacheKey)
    {
        // Made before Send, so that it is already there for code that runs on the answer.
        preDto = new PreColosseumEndDto(stageId);
        // The names joined with | choose what is read back with the end. A reward that changes
        // another kind of data needs its name here too, or the client keeps showing the old
        // figures.
        Send(ColosseumEndRequest.CreateAPI(
            stageId, token, waves, maxDamage, averageDamage, battleTurn, maxBossDamage, totalBossDamage, playerCommandCount, characterHps,
            attackScore, StoreEnd, 0), readEvents: false,
            UserBase | UserQuartz | UserCharacters | UserDress | UserAbility | UserCards | UserDeck | ItemList | UserKeyItem | UserAlbum
                | UserStage | UserVoice | ColosseumNoti);
    }

    public PreColosseumEndDto preDto { get; }
}

/// <summary>Reads the present colosseum and refreshes its notification term. A colosseum not yet open fails silently.</summary>
public sealed class ColosseumGetConnection : AbstractZunaApiConnection<ColosseumGetResponseDto>
{
    const string UnavailableCode = "colosseum.unavailable";

    public ColosseumGetConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        // ColosseumNoti is the notification term refreshed along with the answer;
        // ColosseumEndConnection asks for it as well.
        AddApiMethod(ColosseumGetRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        SetUpdateableApi(ColosseumNoti, 0);
        Execute(enableCache: false, interrupt: false);
    }

    /// <summary>Whether the call failed because the colosseum has not opened.</summary>
    public bool beforeRelease { get; private set; }

    protected override IEnumerator OnZunaError(ZunaConnectionError error)
    {
        if (error.Error.code == UnavailableCode)
        {
            // The flag is set before Cancel, so whatever Cancel sets off can already read it.
            // Leaving here keeps the error from the base handler, which is what makes the failure
            // silent.
            beforeRelease = true;
            Cancel();
            yield break;
        }
        yield return base.OnZunaError(error);
    }
}

/// <summary>Reads one page of the weekly ranking.</summary>
public sealed class ColosseumGetRankingConnection : AbstractZunaApiConnection<ColosseumGetRankingResponseDto>
{
    /// <summary>
    /// Offset and limit go to the request as given, so the caller keeps them in range. Errors take
    /// the base handling, as this class overrides none.
    /// </summary>
    public ColosseumGetRankingConnection(int offset, int limit, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(ColosseumGetRankingRequest.CreateAPI(offset, limit, dto => _ResponseDto = dto, 1));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Reads the daily or the weekly reward list. A colosseum that has closed fails silently.</summary>
public sealed class ColosseumGetRewardConnection : AbstractZunaApiConnection<ColosseumGetRewardsResponseDto>
{
    /// <summary>
    /// ColosseumEndConnection lists this same code among those that end a battle for good; here it
    /// only means that there are no rewards to read.
    /// </summary>
    const string NotFoundCode = "colosseum.not_found";

    /// <summary>
    /// Both lists come back in the same type, so the caller has to remember which one it asked for,
    /// above all before handing it to ColosseumInfo.SetWeeklyRewardInfo.
    /// </summary>
    public ColosseumGetRewardConnection(bool isDaily, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(ColosseumGetRewardsRequest.CreateAPI(isDaily, dto => _ResponseDto = dto, 0));
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>Whether the call failed because the colosseum has closed.</summary>
    public bool close { get; private set; }

    protected override IEnumerator OnZunaError(ZunaConnectionError error)
    {
        if (error.Error.code == NotFoundCode)
        {
            // As in ColosseumGetConnection, the flag comes before Cancel and the base handler is
            // skipped.
            close = true;
            Cancel();
            yield break;
        }
        yield return base.OnZunaError(error);
    }
}

/// <summary>The present colosseum: its stages, terms, the player's challenges, scores and rank, and what it shows as weak.</summary>
public sealed class ColosseumInfo
{
    /// <summary>Where the ranking's tabs begin when the server names none.</summary>
    public static readonly IReadOnlyList<int> DEFAULT_TAB_LIST = [0, 1000, 2500, 5000, 10000, 15000, 20000, 30000, 40000, 50000];

    /// <summary>
    /// Lists are copied out of the answer, a missing one becoming empty, so callers can loop
    /// without a null check. The single figures are not copied: the properties below read them from
    /// dto each time.
    /// </summary>
    public ColosseumInfo(ColosseumGetResponseDto dto)
    {
        this.dto = dto;
        materialItemIds = [.. dto.exchange_material_ids ?? []];
        stageList = [.. dto.stage_list ?? []];
        weaponTypes = [.. (dto.weak_weapon_types ?? []).Select(GameEnumExtend.Parse<WeaponType>)];
        // Only the upper limit of each tab is kept, in the server's order: limits of 500 and 2000
        // give [500, 2000]. A missing list and an empty one both fall through to the defaults,
        // which are copied so that a change to rankTabs cannot alter the shared list.
        rankTabs = [.. (dto.display_tab_list ?? []).Select(tab => tab.upper_limit)];
        if (rankTabs.Count == 0)
            rankTabs = [.. DEFAULT_TAB_LIST];
        howToPlayList = [.. (dto.how_to_play_list ?? []).Select(page => (page.resource_id, page.sub_title))];
    }

    public ColosseumGetResponseDto dto { get; }
    public List<string> materialItemIds { get; }
    public List<string> stageList { get; }
    public List<WeaponType> weaponTypes { get; }
    public List<int> rankTabs { get; }
    public List<(string ResourceId, string SubTitle)> howToPlayList { get; }
    /// <summary>
    /// Null until SetWeeklyRewardInfo has run, which tells "not read yet" from "read, but empty".
    /// </summary>
    public List<BattleSettingRankRewardInfo>? rankRewards { get; private set; }
    public ulong termDailyStart => dto.term.daily_start;
    public ulong termDailyEnd => dto.term.daily_end;
    public ulong termWeeklyStart => dto.term.weekly_start;
    public ulong termWeeklyEnd => dto.term.weekly_end;
    /// <summary>
    /// Worked out against the present time at each read, so it can change while this object is
    /// held, unlike IsMaintenance and IsClose, which repeat what the server said in its answer.
    /// </summary>
    public bool IsChallengingPeriod => ZunaDataManager.GetTimeInfo().IsTargetInside(dto.term.daily_start, dto.term.daily_end);
    public bool IsMaintenance => dto.is_maintenance;
    public bool IsClose => dto.out_of_term;
    public int scoreDaily => dto.score.daily;
    public int scoreWeekly => dto.score.weekly;
    public int challengeCount => dto.challenge_count.current;
    public int challengeCountMax => dto.challenge_count.max;
    /// <summary>
    /// With a maximum of 5 and a current count of 2, 3 challenges remain.
    /// </summary>
    public int challengeRemainCount => dto.challenge_count.max - dto.challenge_count.current;
    public ColosseumWeakTeam weakTeam => dto.weak_team;
    public int ranking => dto.ranking.current;
    public int rankingTotal => dto.ranking.total;
    public bool validUser => dto.is_valid_user;
    public int star => dto.star;
    /// <summary>
    /// Null when the answer carries no daily reward, in which case dailyRewardStar is 0; the weekly
    /// pair below behaves the same way with its rank.
    /// </summary>
    public RewardDto? dailyReward => dto.daily_reward?.rewards;
    public int dailyRewardStar => dto.daily_reward?.star ?? 0;
    public RewardDto? weaklyReward => dto.weekly_reward?.rewards;
    public int weaklyRewardRank => dto.weekly_reward?.rank ?? 0;
    public string? storyId => dto.colosseum_story_id;
    public string areaId => dto.area_id;
    public bool canExchange => dto.is_exchangeable;

    /// <summary>The attribute shown for the colosseum's opponents.</summary>
    public GameEnum.Attribute attr => GameEnum.Attribute.ULTIMA;

    /// <summary>
    /// Replaces the whole list at each call, and a null answer leaves it empty, not null. The type
    /// does not tell weekly from daily, so pass only an answer that was asked for with isDaily
    /// false.
    /// </summary>
    public void SetWeeklyRewardInfo(ColosseumGetRewardsResponseDto? rewards) =>
        rankRewards = [.. (rewards?.list ?? []).Select(entry => new BattleSettingRankRewardInfo(entry))];
}
