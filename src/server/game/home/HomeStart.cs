using System.Globalization;
using GameEnum;
using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>What the home start and the my page list: missions, the login bonus, events, stories, training and the page's badges.</summary>
sealed class HomeStart
{
    [ApiMethod]
    public MissionListResponseDto MissionList(Call call, MissionListRequest request)
    {
        var progress = call.Player.Get<MissionProgress>();
        var open = call.Content.Rows<MissionMasterResponseData>().Where(mission => Conditions.Hold(call, mission.conditions)).ToList();
        MissionProgressData Entry(MissionMasterResponseData mission)
        {
            var entry = Missions.Current(call, progress, mission);
            return new MissionListMissionsListResponseData
            {
                mission_id = mission.mission_id,
                is_daily = mission.category == MissionCategory.DAILY,
                progress = entry.progress,
                status = entry.status.ToString(),
                is_complete = entry.status == MissionStatus.received,
            };
        }
        return new()
        {
            missions = [.. Enum.GetValues<MissionCategory>().Select(category => new MissionListMissionsResponseData
            {
                category = category.ToString(),
                list = [.. open.Where(mission => mission.category == category && mission.mission_event_id == "")
                    .Select(mission => (MissionListMissionsListResponseData)Entry(mission))],
                event_list = [.. open.Where(mission => mission.category == category && mission.mission_event_id != "")
                    .GroupBy(mission => mission.mission_event_id)
                    .Select(group => new MissionListMissionsEventListResponseData
                    {
                        mission_event_id = group.Key,
                        all_received = group.All(mission => Missions.Current(call, progress, mission).status == MissionStatus.received),
                        list = [.. group.Select(mission => WireJson.Reshape<MissionListMissionsEventListListResponseData>(Entry(mission)))],
                    })],
            })],
        };
    }

    /// <summary>Each mission cleared since the last check, reported once.</summary>
    [ApiMethod]
    public MissionCheckResponseDto MissionCheck(Call call, MissionCheckRequest request)
    {
        var cleared = call.Player.Get<MissionProgress>().missions
            .Where(pair => pair.Value.status != MissionStatus.current && !pair.Value.reported)
            .ToList();
        foreach (var (_, entry) in cleared)
            entry.reported = true;
        return new() { list = [.. cleared.Select(pair => new MissionCheckListResponseData { mission_id = pair.Key })] };
    }

    /// <summary>The login bonuses of the day, granted at the day's first check; later checks on the same game day list nothing.</summary>
    [ApiMethod]
    public LoginbonusCheckResponseDto LoginbonusCheck(Call call, LoginbonusCheckRequest request)
    {
        var state = call.Player.Get<LoginBonusState>();
        var today = GameDay.StartOfDay(call.Now);
        if (state.last_day == today)
            return new();
        state.last_day = today;
        Missions.Progress(call, nameof(MissionType.user_login), 1);
        var list = new List<LoginbonusCheckListResponseData>();
        foreach (var bonus in call.Content.Server<LoginBonusRow>().Where(row => row.days.Length > 0 && Conditions.Hold(call, row.conditions)))
        {
            var taken = state.series.TryGetValue(bonus.login_bonus_id, out var found) ? found : state.series[bonus.login_bonus_id] = new();
            if (taken.day >= bonus.days.Length)
                (taken.day, taken.round) = (0, taken.round + 1);
            taken.day++;
            Grants.Grant(call, bonus.days[taken.day - 1].reward);
            list.Add(new()
            {
                login_bonus_id = bonus.login_bonus_id,
                type = bonus.type,
                day = taken.day,
                next = taken.day % bonus.days.Length + 1,
                round = taken.round + 1,
                bonuses = [.. bonus.days.Select(day => new LoginbonusCheckListBonusesResponseData { reward = day.reward, resource_id = day.resource_id })],
                event_option = bonus.event_option,
            });
        }
        return new() { list = [.. list] };
    }

    [ApiMethod]
    public EventListResponseDto EventList(Call call, EventListRequest request) =>
        new() { list = [.. call.Content.Server<EventListListResponseData>().Where(row => GameDay.IsInside(call.Now, row.term.start, row.term.end))] };

    [ApiMethod]
    public StoryForceStoriesResponseDto StoryForceStories(Call call, StoryForceStoriesRequest request)
    {
        var played = call.Player.Get<PlayedStories>().stories;
        return new()
        {
            list = [.. call.Content.Server<StoryForceStoriesListResponseData>()
                .Where(row => GameDay.IsInside(call.Now, row.term.start, row.term.end))
                .Select(row => Copy(row, story => story.is_played = played.Contains(row.force_story_id)))],
        };
    }

    [ApiMethod]
    public StoryChoiceStoriesResponseDto StoryChoiceStories(Call call, StoryChoiceStoriesRequest request)
    {
        var played = call.Player.Get<PlayedStories>().stories;
        return new()
        {
            list = [.. call.Content.Server<StoryChoiceStoriesListResponseData>()
                .Where(row => GameDay.IsInside(call.Now, row.term.start, row.term.end))
                .Select(row => Copy(row, story => story.is_played = played.Contains(row.choice_story_id)))],
        };
    }

    /// <summary>The training menus, the cheers, and a frame for each training slot that the player has.</summary>
    [ApiMethod]
    public TrainingListResponseDto TrainingList(Call call, TrainingListRequest request) => new()
    {
        trainings = call.Content.Server<TrainingListTrainingsResponseData>(),
        cheers = call.Content.Server<TrainingListCheersResponseData>(),
        frames = [.. Enumerable.Range(1, Math.Max(Base.Current(call).training_limit, 0)).Select(n => new TrainingListFramesResponseData { frame_id = n.ToString(CultureInfo.InvariantCulture) })],
    };

    [ApiMethod]
    public GiftCountResponseDto GiftCount(Call call, GiftCountRequest request) => new() { count = GiftBoxes.Count(call) };

    /// <summary>The followers whom the player does not follow back yet.</summary>
    [ApiMethod]
    public FriendCountResponseDto FriendCount(Call call, FriendCountRequest request) => new() { count = Friends.Count(call) };

    /// <summary>
    /// What the player's card has earned as a supporter since the tally last started again, already in the points. Two checks ask:
    /// the support point window's, which announces the tally, and the my page's, whose answer the page does not show. Only the
    /// window's starts the tally again, so that what the card earns between two visits of the page is announced at the next start
    /// of the home. The window's check is the one sent under a cache key, which the client sends again with the same key when an
    /// answer is lost and gets the kept answer: a tally started again under a key is never lost with an answer.
    /// </summary>
    [ApiMethod]
    public SupporterCheckResponseDto SupporterCheck(Call call, SupporterCheckRequest request)
    {
        var lent = call.Player.Get<SupportLent>();
        if (call.CacheKey != null)
            call.Player.Set(new SupportLent());
        return new() { count = lent.count, gain_point = lent.gain_point, is_overflow = lent.is_overflow, current_point = Base.Current(call).support_point };
    }

    [ApiMethod]
    // The pictures lie under this run's static address, which content/ cannot know.
    public MypageBannerListResponseDto MypageBannerList(Call call, MypageBannerListRequest request) =>
        new()
        {
            list = [.. call.Content.Server<MypageBannerListListResponseData>()
                .Select(row => Copy(row, banner => banner.image_path = call.Services.Address + "/stat/" + banner.image_path))],
        };

    static T Copy<T>(T row, Action<T> change)
    {
        var copy = WireJson.Reshape<T>(row!);
        change(copy);
        return copy;
    }
}

/// <summary>The forced and choice stories that the player has seen.</summary>
public sealed class PlayedStories
{
    public HashSet<string> stories = [];
}

/// <summary>Where the player stands in each login bonus series, and the game day of the last check.</summary>
public sealed class LoginBonusState
{
    public ulong last_day;
    public Dictionary<string, Series> series = [];

    public sealed class Series
    {
        public int day;
        public int round;
    }
}

/// <summary>The gifts waiting in the player's box, the opened ones, and how far the operators' sendings have been taken in.</summary>
public sealed class GiftBox
{
    /// <summary>Plain rewards put in by other rules; the box gives each an id when it is next read.</summary>
    public List<RewardDto> gifts = [];
    public List<StoredGift> box = [];
    public List<StoredGift> history = [];
    public long next_serial;
    public long sendings_taken;
}
