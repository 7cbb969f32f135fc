/*
 * Runs the arena's server calls and turns their answers into objects that the rest of the client
 * reads. Each connection adds its API methods in its constructor, with callbacks that store the
 * answers, and calls Execute last. A battle is started, or recovered by its cache key, and later
 * ended by a call that also reads missions, events and training; these reach the shared data only
 * after success. The info classes wrap or copy the answers, and those that deal with grades look
 * them up in the master data by id.
 */
using Game;
using GameEnum;
using Halden.Kaleo;
using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>Opens a battle against a rival's deck. The recovery form asks again for a battle the server still holds, by its cache key.</summary>
public sealed class ArenaStartConnection : AbstractZunaApiConnection<ArenaStartResponseDto>
{
    public ArenaStartConnection(string rivalId, string deckName, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        SetupArenaApi(rivalId, deckName);
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>
    /// Recovers a battle instead of naming one: the recovery command stands in both the rival and
    /// the deck argument, and the handler, set before Execute, combines the connection's key with
    /// the stored key of the earlier start.
    /// </summary>
    public ArenaStartConnection(string? apicachekey, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        SetCachekeyHandler(key => BattleStartHelper.StartResponseCallbacks.SimpleCacheKeyHandler(key, apicachekey));
        SetupArenaApi(GameDefine.BATTLE_RECOVERY_COMMAND, GameDefine.BATTLE_RECOVERY_COMMAND);
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>A started battle whose set-up could not be written is written before the call ends, however long that takes.</summary>
    protected override IEnumerator _Execute(Component executer)
    {
        // The base call has to finish first, since _isSuccess is only meaningful after it. A
        // failed start skips the write, and the caller's wait covers both steps.
        yield return base._Execute(executer);
        if (_isSuccess)
            yield return BattleStartHelper.WriteUnwrittenBattle();
    }

    /// <summary>
    /// Shared by both constructors, so a fresh start and a recovery send the same request type and
    /// refresh the same user data; only the arguments and the key handler differ.
    /// </summary>
    void SetupArenaApi(string rivalId, string deckName)
    {
        AddApiMethod(ArenaStartRequest.CreateAPI(rivalId, deckName, dto => _ResponseDto = dto, 1));
        SetUpdateableApi(UserBase, 0);
    }
}

/// <summary>Reads the player's arena standing.</summary>
public sealed class ArenaGetInfoConnection : AbstractZunaApiConnection<ArenaGetInfoResponseDto>
{
    /// <summary>
    /// A plain read: it runs with the cache off and sets no key handler, unlike the recovery and
    /// the end of a battle. The same holds for the rivals' list.
    /// </summary>
    public ArenaGetInfoConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(ArenaGetInfoRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        Execute(enableCache: false, interrupt: false);
    }
}

/// <summary>Reads rivals to fight, each with its deck.</summary>
public sealed class ArenaGetRivalsConnection : AbstractZunaApiConnection<ArenaGetRivalsResponseDto>
{
    public ArenaGetRivalsConnection(int size, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(ArenaGetRivalsRequest.CreateAPI(size, dto => _ResponseDto = dto, 0));
        Execute(enableCache: false, interrupt: false);
    }
}

/// <summary>
/// Closes an arena battle with the outcome that the client decided, and reads back what it changed. The battle's key handler makes a
/// resent end carry the key of the first attempt.
/// </summary>
public sealed class ArenaEndConnection : AbstractZunaApiConnection<ArenaEndResponseDto>
{
    /// <summary>After these the battle cannot be resumed.</summary>
    public static readonly IReadOnlyList<string> INVALID_ARENA_CODE =
        ["arena.invalid", "arena.supporter.invalid", "arena.stamina.invalid", "arena.enemy.invalid", "arena.token.invalid", "arena.not_found"];

    /// <summary>
    /// These hold the side answers between their callbacks and OnConnectionSuccess, which hands
    /// them on together. They stay null until their callback has run.
    /// </summary>
    UserTrainingResponseDto? _userTraining;
    TrainingListResponseDto? _trainingList;
    EventListResponseDto? _eventList;
    MissionListResponseDto? _missionList;

    /// <summary>
    /// Bundles the end with five reads, so that one connection brings both the result and the state
    /// after it. The key handler and preDto are set before Execute, so preDto exists before any
    /// answer arrives. The end's answer goes to _ResponseDto for the base class and to responseDto
    /// for callers.
    /// </summary>
    public ArenaEndConnection(BattleEndType status, string token, string rivalId, ConnectionSuccess? OnSuccess, CreateCacheKeyHendler? CreateCacheKey)
        : base(OnSuccess)
    {
        SetCachekeyHandler(CreateCacheKey);
        preDto = new PreArenaEndDto();
        AddApiMethod(ArenaEndRequest.CreateAPI(status.ToString(), token, rivalId, dto => _ResponseDto = responseDto = dto, 0));
        AddApiMethod(MissionCheckRequest.CreateAPI(dto => missionCheck = dto, 1));
        AddApiMethod(UserTrainingRequest.CreateAPI(dto => _userTraining = dto, 1));
        AddApiMethod(TrainingListRequest.CreateAPI(dto => _trainingList = dto, 1));
        AddApiMethod(EventListRequest.CreateAPI(dto => _eventList = dto, 1));
        AddApiMethod(MissionListRequest.CreateAPI(dto => _missionList = dto, 2));
        SetUpdateableApi(UserBase | UserQuartz | UserCharacters | UserDress | UserCards | UserDeck | ItemList | FavoriteList | UserVoice, 0);
        Execute(enableCache: true, interrupt: false);
    }

    public PreArenaEndDto preDto { get; }
    public ArenaEndResponseDto? responseDto { get; private set; }
    public MissionCheckResponseDto? missionCheck { get; private set; }

    /// <summary>
    /// The base class judges the answer first; if it returns false, missions, events and training
    /// keep their old data. Otherwise the training update runs last and its result decides whether
    /// the whole connection counts as successful.
    /// </summary>
    protected override bool OnConnectionSuccess(Component executer)
    {
        if (!base.OnConnectionSuccess(executer))
            return false;
        ZunaDataManager.Instance.UpdateMissionList(_missionList);
        ZunaDataManager.Instance.UpdateEventList(_eventList);
        return ZunaDataManager.GetTrainingInfo().Update(_trainingList, _userTraining);
    }

    protected override IEnumerator OnZunaError(ZunaConnectionError error)
    {
        // Only the listed codes drop the resume data and the started quest. With "arena.not_found"
        // both are cleared, while a code outside the list leaves them, so the battle can still be
        // resumed.
        if (INVALID_ARENA_CODE.Contains(error.Error.code))
        {
            ZunaDataManager.ClearBattleResumeData();
            ZunaDataManager.Instance.UpdateQuestStart(null);
        }
        // Runs for every code, listed or not, after the clearing, so the base handling already
        // finds the resume data gone when the battle is lost.
        yield return base.OnZunaError(error);
    }
}

/// <summary>The player's arena standing, with the gauge to the next grade.</summary>
public sealed class ArenaGetInfo
{
    public ArenaGetInfo(ArenaGetInfoResponseDto dto)
    {
        this.dto = dto;
        bannerList = [.. (dto.banner_list ?? []).Select(banner => new ArenaBannerInfo(banner))];
        // A missing condition and one with an empty type both become null, so readers need a
        // single null check to learn that the grade asks for no extra feat.
        subCondition = dto.sub_condition is { type.Length: > 0 } feat ? new ArenaGradeSubConditionInfo(feat) : null;
        // Has to come after dto is assigned: the gauge reads isMaxGrade, grade and nextGrade from
        // this half-built object, and all of them go through dto.
        point = new ArenaGradePointInfo(this, dto.point);
    }

    public ArenaGetInfoResponseDto dto { get; }
    public ArenaGradePointInfo point { get; }
    public List<ArenaBannerInfo> bannerList { get; }
    public ArenaGradeSubConditionInfo? subCondition { get; }
    public int gachaDrawCount => dto.gacha_draw_count;
    public string gradeId => dto.grade_id;
    public string? nextGradeId => dto.next_grade_id;
    public string? arenaToken => dto.arena_token;
    public int win => dto.win;
    public int draw => dto.draw;
    public int lose => dto.lose;
    public GradeInfo? grade => ZunaDataManager.GetMaster().GetGradeInfo(gradeId);
    public GradeInfo? nextGrade => dto.next_grade_id == null ? null : ZunaDataManager.GetMaster().GetGradeInfo(dto.next_grade_id);
    public bool isMaxGrade => string.IsNullOrEmpty(dto.next_grade_id);
}

public sealed class ArenaBannerInfo(ArenaGetInfoBannerListResponseData data)
{
    public ArenaGetInfoBannerListResponseData data { get; } = data;
    public string bannerId => data.banner_id;
    public string imagePath => data.image_path;
}

/// <summary>The gauge of grade points from the present grade to the next; all 0 at the highest grade.</summary>
public sealed class ArenaGradePointInfo
{
    public ArenaGradePointInfo(ArenaGetInfo info, int point)
    {
        // Returning early leaves the three values at 0. Otherwise current is the player's total
        // and not the distance from min: with grades at 100 and 200 points and a total of 150, the
        // gauge holds 100, 200 and 150. A grade that is not found counts as 0.
        if (info.isMaxGrade)
            return;
        (min, max, current) = (info.grade?.point ?? 0, info.nextGrade?.point ?? 0, point);
    }

    public ArenaGradePointInfo(ArenaEndGradeInfo info, int point)
    {
        if (info.nextGrade == null)
            return;
        (min, max, current) = (info.grade?.point ?? 0, info.nextGrade.point, point);
    }

    public int current { get; }
    public int min { get; }
    public int max { get; }
}

/// <summary>Progress on the extra feat that a grade asks for.</summary>
public sealed class ArenaGradeSubConditionInfo(SubConditionData data)
{
    /// <summary>
    /// A null type maps to NONE without parsing. The grade classes here build this object only for
    /// a type that is not empty.
    /// </summary>
    public SubConditionType type { get; } = data.type == null ? SubConditionType.NONE : GameEnumExtend.Parse<SubConditionType>(data.type);
    public bool cleared { get; } = data.cleared;
    public int currentStreak { get; } = data.current_streak;
}

/// <summary>A player to fight in the arena.</summary>
public sealed class ArenaRivalInfo
{
    public ArenaRivalInfo(ArenaGetRivalsRivalsResponseData dto)
        : this(dto.user_id, dto.name, dto.rank, dto.grade_id, dto.average, dto.sum, dto.win, dto.lose, dto.draw) =>
        cards = [.. (dto.cards ?? []).Select(entry => new ArenaRivalsCardsInfo(entry))];

    /// <summary>
    /// The other constructors chain to this one and then fill cards; called directly, it leaves
    /// cards null, so readers of the list must allow for that.
    /// </summary>
    public ArenaRivalInfo(string userId, string name, int rank, string gradeId, int average, int sum, int win, int lose, int draw) =>
        (this.userId, this.name, this.rank, this.gradeId, this.average, this.sum, this.win, this.lose, this.draw) =
        (userId, name, rank, gradeId, average, sum, win, lose, draw);

    /// <summary>The rival of a finished battle: its one deck slot, no counts.</summary>
    public ArenaRivalInfo(ArenaEndRivalResponseData dto) : this(dto.user_id, dto.name, dto.rank, dto.grade_id, 0, 0, 0, 0, 0) =>
        cards = [new ArenaRivalsCardsInfo(dto.card)];

    public string userId { get; }
    public string name { get; }
    public int rank { get; }
    public string gradeId { get; }
    public int average { get; }
    public int sum { get; }
    public int win { get; }
    public int lose { get; }
    public int draw { get; }
    public List<ArenaRivalsCardsInfo>? cards { get; }
}

/// <summary>One slot of a rival's deck.</summary>
public sealed class ArenaRivalsCardsInfo
{
    public ArenaRivalsCardsInfo(ArenaGetRivalsRivalsCardsResponseData dto)
    {
        main = new UserCardInfo(dto.main);
        // A slot without sub cards gives an empty list, not null, so callers can loop over it
        // unchecked.
        sub = [.. (dto.sub ?? []).Select(card => new UserCardInfo(card))];
    }

    public ArenaRivalsCardsInfo(TeamSlotData dto)
    {
        main = new UserCardInfo(dto.MainCard);
        sub = [.. dto.SubCards.Select(card => new UserCardInfo(card))];
    }

    public UserCardInfo main { get; }
    public List<UserCardInfo> sub { get; }
}

/// <summary>The player's arena grade at one moment of an arena end.</summary>
public sealed class ArenaEndGradeInfo
{
    GradeInfo? _grade;

    /// <summary>
    /// The cast selects the private constructor that does the work; without it the call would
    /// resolve to this same constructor. The grade after the battle takes the same route.
    /// </summary>
    public ArenaEndGradeInfo(ArenaEndUserGradeBeforeResponseData dto) : this((ArenaStandingData)dto)
    {
    }

    public ArenaEndGradeInfo(ArenaEndUserGradeAfterResponseData dto) : this((ArenaStandingData)dto)
    {
    }

    /// <summary>
    /// The order matters: grade looks itself up by gradeId, nextGrade is found from grade, and the
    /// gauge reads both from this object.
    /// </summary>
    ArenaEndGradeInfo(ArenaStandingData dto)
    {
        gradeId = dto.grade_id;
        nextGrade = ZunaDataManager.GetMaster().GetNextGrade(grade);
        point = new ArenaGradePointInfo(this, dto.point);
        subcondition = dto.SubCondition is { type.Length: > 0 } feat ? new ArenaGradeSubConditionInfo(feat) : null;
    }

    public string gradeId { get; }
    /// <summary>
    /// Looked up on first use and then kept; a lookup that finds nothing is tried again at the next
    /// read.
    /// </summary>
    public GradeInfo? grade => _grade ??= ZunaDataManager.GetMaster().GetGradeInfo(gradeId);
    public GradeInfo? nextGrade { get; }
    public bool isMaxGrade => nextGrade == null;
    public ArenaGradePointInfo point { get; }
    public ArenaGradeSubConditionInfo? subcondition { get; }
}

/// <summary>The result of an arena battle, held until the arena result screen takes it. It has no score.</summary>
public sealed class ArenaEndInfo : BattleEndInfoBase
{
    public ArenaEndInfo(
        ArenaEndResponseDto response, BattleEndType status, PreArenaEndDto? preData, MissionCheckResponseDto? missionCheck,
        BattleBackgroundData? background, IEnumerable<BattleCharacterInfo>? characters, ulong loginTime, ulong nextLoginTime)
        : base(response.card, response.character, null, characters)
    {
        (this.loginTime, this.nextLoginTime) = (loginTime, nextLoginTime);
        (promotionRewards, battleRewards) = (response.promotion_rewards, response.battle_rewards);
        (this.preData, this.missionCheck, this.background) = (preData, missionCheck, background);
        beforeGradeInfo = new ArenaEndGradeInfo(response.user.grade.before);
        afterGradeInfo = new ArenaEndGradeInfo(response.user.grade.after);
        this.status = status;
        user = new BattleEndUserInfo(response.user);
        rivalStatus = response.rival_status;
        // Without a rival in the answer, rival stays null and the average level 0. The level is
        // kept apart because ArenaRivalInfo has no field for it and sets its own average to 0 for
        // a finished battle.
        if (response.rival is { } rival)
            (this.rival, rivalAverageLevel) = (new ArenaRivalInfo(rival), rival.average_level);
    }

    public BattleEndType status { get; }
    public RewardDto? promotionRewards { get; }
    public RewardDto? battleRewards { get; }
    public PreArenaEndDto? preData { get; }
    public MissionCheckResponseDto? missionCheck { get; }
    public BattleBackgroundData? background { get; }
    public ArenaEndGradeInfo beforeGradeInfo { get; }
    public ArenaEndGradeInfo afterGradeInfo { get; }
    /// <summary>
    /// Decided by the ids alone, not by points: the id has to differ from the one before the
    /// battle, and an empty new id never counts.
    /// </summary>
    public bool isGradeUp => beforeGradeInfo.gradeId != afterGradeInfo.gradeId && !string.IsNullOrEmpty(afterGradeInfo.gradeId);
    public BattleEndUserInfo user { get; }
    public ArenaRivalInfo? rival { get; }
    public int rivalAverageLevel { get; }
    public SupporterStatus rivalStatus { get; }
    /// <summary>
    /// The two statuses form one pattern, so the null check covers both: without a rival this is
    /// false whatever the status.
    /// </summary>
    public bool isRivalFriendRequest => rival != null && rivalStatus is SupporterStatus.FOLLOWER or SupporterStatus.UNRELATED;
    public ulong loginTime { get; }
    public ulong nextLoginTime { get; }
}
