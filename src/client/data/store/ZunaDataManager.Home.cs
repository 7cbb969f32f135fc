using Network;
using Zuna.Api;

// The lists that the home screens show. An update replaces its list, by an empty one if the reply did not carry it.
public sealed partial class ZunaDataManager
{
    MissionListInfo _missionListInfo = new(null);
    bool _missionListRead;
    FavoriteListInfo? _favoriteList;
    TrainingInfo? _trainigInfo;
    LoginbonusInfo _loginbonusInfo = new(null);
    ForceStoryListInfo _forceStoryInfo = new(null);
    ChoiceStoryListInfo _choiceStoryInfo = new(null);

    public static MissionListInfo GetMissionListInfo() => Instance._missionListInfo;

    /// <summary>Whether a reply has brought the mission list yet; until one has, the list above is only an empty stand-in.</summary>
    public static bool HasMissionList => Instance._missionListRead;

    /// <summary>Null until a batch has read the favourites, which none does before the tutorial's end.</summary>
    public static FavoriteListInfo? GetFavoriteList() => Instance._favoriteList;

    /// <summary>Each new list of running trainings brings the reminders into step.</summary>
    public static TrainingInfo GetTrainingInfo() => Instance._trainigInfo ??= new TrainingInfo(Instance.ResetLocalNotification);

    public static LoginbonusInfo GetLoginbonusInfo() => Instance._loginbonusInfo;

    public static ForceStoryListInfo GetForceStory() => Instance._forceStoryInfo;

    public static ChoiceStoryListInfo GetChoiceStory() => Instance._choiceStoryInfo;

    public static ChoiceStoryInfo? GetChoiceStory(string? choiceStoryId) => GetChoiceStory().GetChoiceStory(choiceStoryId);

    public void UpdateMissionList(MissionListResponseDto? dto) => (_missionListInfo, _missionListRead) = (new MissionListInfo(dto), true);

    public void UpdateFavoriteList(FavoriteListResponseDto? dto) => _favoriteList = new FavoriteListInfo(dto);

    public void UpdateLoginbonusCheck(LoginbonusCheckResponseDto? dto) => _loginbonusInfo = new LoginbonusInfo(dto);

    public void UpdateForceStoryInfo(StoryForceStoriesResponseDto? dto) => _forceStoryInfo = new ForceStoryListInfo(dto);

    public void UpdateChoiceStoryInfo(StoryChoiceStoriesResponseDto? dto) => _choiceStoryInfo = new ChoiceStoryListInfo(dto);

    /// <summary>The follow lists are read afresh by the friend screens, so a present record changes nothing here.</summary>
    /// <exception cref="ArgumentException">The record is missing.</exception>
    public void UpdateFollow(FollowDto? dto) => RequireRecord(dto, "FollowDtoがnullですよ！");

    /// <inheritdoc cref="UpdateFollow"/>
    public void UpdateFollower(FollowDto? dto) => RequireRecord(dto, "FollowerDtoがnullですよ！");

    static void RequireRecord(FollowDto? dto, string message)
    {
        if (dto == null)
            throw new ArgumentException(message, nameof(dto));
    }
}
