/*
 * Loads the data of the home scene and the my page. Each constructor adds its requests, names any
 * player data to read again, and calls Execute last. HomeStartConnection keeps its replies in
 * fields until OnConnectionSuccess hands them to the data store; the other connections leave
 * theirs in the _ResponseDto fields.
 */
using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>Fills the data store for the home scene; during the first-run tutorial it asks for the trainings only.</summary>
public sealed class HomeStartConnection : AbstractZunaApiConnection<MissionCheckResponseDto>
{
    /// <summary>
    /// Filled by the request callbacks. During the tutorial only the two training fields are
    /// requested, so the five before them stay null.
    /// </summary>
    MissionListResponseDto? _missionListDto;
    LoginbonusCheckResponseDto? _loginBonusCheckDto;
    EventListResponseDto? _eventListDto;
    StoryForceStoriesResponseDto? _forceStories;
    StoryChoiceStoriesResponseDto? _choiceStories;
    UserTrainingResponseDto? _userTrainingDto;
    TrainingListResponseDto? _trainingListDto;

    public HomeStartConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        if (IsClearTutorial)
        {
            AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto = dto, 0));
            AddApiMethod(MissionListRequest.CreateAPI(dto => _missionListDto = dto, 1));
            AddApiMethod(LoginbonusCheckRequest.CreateAPI(dto => _loginBonusCheckDto = dto, 1));
            AddApiMethod(EventListRequest.CreateAPI(dto => _eventListDto = dto, 1));
            AddApiMethod(StoryForceStoriesRequest.CreateAPI(dto => _forceStories = dto, 1));
            AddApiMethod(StoryChoiceStoriesRequest.CreateAPI(dto => _choiceStories = dto, 1));
            // The login bonus check grants the day's gifts, so the header reads the player's luna, quartz and items again.
            SetUpdateableApi(FavoriteList | UserChargeBonus | UserBase | UserQuartz | ItemList);
        }
        else
        {
            // The tutorial's room shows the partner chosen in it, also when the game was quit on the way.
            SetUpdateableApi(FavoriteList);
        }
        // Requested in both branches, because OnConnectionSuccess returns the result of the
        // training update whether or not the tutorial is cleared.
        AddApiMethod(UserTrainingRequest.CreateAPI(dto => _userTrainingDto = dto, 1));
        AddApiMethod(TrainingListRequest.CreateAPI(dto => _trainingListDto = dto, 1));
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>
    /// Moves the replies into the data store once the base class has accepted them.
    /// </summary>
    protected override bool OnConnectionSuccess(Component executer)
    {
        // When the base class reports failure, the store keeps what it had.
        if (!base.OnConnectionSuccess(executer))
            return false;
        var store = ZunaDataManager.Instance;
        // These five updates also run during the tutorial, when they are handed null, so each has
        // to cope with a missing reply.
        store.UpdateMissionList(_missionListDto);
        store.UpdateLoginbonusCheck(_loginBonusCheckDto);
        store.UpdateEventList(_eventListDto);
        store.UpdateForceStoryInfo(_forceStories);
        store.UpdateChoiceStoryInfo(_choiceStories);
        // The training update decides the outcome of the whole connection. It runs last, so if it
        // returns false, the updates above have already been made and are not undone.
        return ZunaDataManager.GetTrainingInfo().Update(_trainingListDto, _userTrainingDto);
    }
}

/// <summary>Reads everything that the my page shows.</summary>
public sealed class MyPageConnection : AbstractZunaApiConnection<
    GiftCountResponseDto, FriendCountResponseDto, MissionListResponseDto, SupporterCheckResponseDto, MypageBannerListResponseDto,
    MissionCheckResponseDto, EventListResponseDto, PremiumgiftStatusResponseDto>
{
    /// <summary>
    /// The number of a reply field follows the order of the type arguments, not that of the
    /// requests: the mission list is the third type and the mission check the sixth. A new reply
    /// type is best added at the end, since inserting one shifts the fields after it.
    /// </summary>
    public MyPageConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(GiftCountRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        AddApiMethod(FriendCountRequest.CreateAPI(dto => _ResponseDto2 = dto, 0));
        // The check is numbered before the mission list, as in MissionListConnection.
        AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto6 = dto, 1));
        AddApiMethod(MissionListRequest.CreateAPI(dto => _ResponseDto3 = dto, 2));
        AddApiMethod(SupporterCheckRequest.CreateAPI(dto => _ResponseDto4 = dto, 0));
        AddApiMethod(MypageBannerListRequest.CreateAPI(dto => _ResponseDto5 = dto, 0));
        AddApiMethod(EventListRequest.CreateAPI(dto => _ResponseDto7 = dto, 0));
        AddApiMethod(PremiumgiftStatusRequest.CreateAPI(dto => _ResponseDto8 = dto, 0));
        Execute(enableCache: false, interrupt: false);
    }
}

/// <summary>Reads what a character plays in the stereo my page.</summary>
public sealed class MypageStoryListConnection : AbstractZunaApiConnection<MypageStoryListResponseDto>
{
    public MypageStoryListConnection(string characterId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(MypageStoryListRequest.CreateAPI(characterId, dto => _ResponseDto = dto, 0));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Checks the login bonuses alone, and stores nothing.</summary>
public sealed class LoginBonusCheckConnection : AbstractZunaApiConnection<LoginbonusCheckResponseDto>
{
    /// <summary>
    /// The check grants the day's gifts, so it is more than a read. Unlike HomeStartConnection,
    /// this one names no player data to read again.
    /// </summary>
    public LoginBonusCheckConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(LoginbonusCheckRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        Execute(enableCache: false, interrupt: false);
    }
}
