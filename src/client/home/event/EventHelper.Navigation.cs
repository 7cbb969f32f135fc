using GameEnum;
using Halden;
using Home.BattleSetting;
using Network;
using Zuna.Api;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Event;

// The way into an event from the rest of the home: which events count, the story that must be played first, the event top or the
// my page, and the event's stage list; and the event's server calls as stepped tasks that report once.
public static partial class EventHelper
{
    static ulong Now => ZunaDataManager.GetTimeInfo().Now;

    /// <summary>An event is enabled while its summary is listed and its term has not closed.</summary>
    public static bool Enabled(string? eventId) => ZunaDataManager.GetEventSummary(eventId) is { term.IsClosed: false };

    /// <summary>The events in term and not closed, in list order.</summary>
    public static List<EventSummaryInfo> GetActiveEvents() =>
        [.. ZunaDataManager.GetEventList().GetEventsAll().Where(summary => summary.term.start <= Now && Now < summary.term.end && !summary.term.IsClosed)];

    /// <summary>The events from their start until they close, in list order.</summary>
    public static List<EventSummaryInfo> GetVisibleEvents() =>
        [.. ZunaDataManager.GetEventList().GetEventsAll().Where(summary => summary.term.start <= Now && Now < summary.term.close)];

    /// <summary>Opens the event's top, after its must-play story if one is pending; false, with no change, for an event not enabled.</summary>
    public static bool TrySwitchEventTop(HomeSceneManager manager, string eventId, IDisplayChangeParameter? returnParam, bool isBack)
    {
        if (!Enabled(eventId))
            return false;
        return __GoStory(manager, eventId, () => __GoEventTop(manager, eventId, returnParam, isBack));
    }

    /// <summary>Opens the event's stage list, after its must-play story if one is pending; false, with no change, for an event not enabled.</summary>
    public static bool TrySwitchEventStory(HomeSceneManager manager, string id, RETURN_TYPE returnType)
    {
        if (!Enabled(id))
            return false;
        return __GoStory(manager, id, () => __GoSelectEventStage(manager, id));
    }

    /// <summary>The event top through the event's detail; the my page for an event without a top or not enabled.</summary>
    public static bool __GoEventTop(HomeSceneManager manager, string eventId, IDisplayChangeParameter? returnParam, bool isBack)
    {
        if (Enabled(eventId) && ZunaDataManager.GetEventSummary(eventId) is { hasNoTop: false })
        {
            manager.StartRoutine(ExecuteTopAPI(eventId, _ => { }, response =>
            {
                if (response == null)
                    return false;
                var parameter = new EventTopParameter(ZunaDataManager.GetEventStatus(eventId), State.MY_PAGE);
                if (returnParam != null)
                    parameter.ReturnParam = returnParam;
                manager.SwitchDisplayBlack(State.EVENT_TOP, parameter, null, isBack);
                return true;
            }));
            return true;
        }
        manager.SwitchDisplayBlack(State.MY_PAGE);
        return false;
    }

    /// <summary>The event's stage list, on the stage panel, returning to the event areas.</summary>
    public static bool __GoSelectEventStage(HomeSceneManager manager, string areaId)
    {
        var selection = new BattleSettingDto { areaId = areaId, stageId = "", difficulty = Difficulty.NORMAL, selectDeck = null, suppoter = null };
        return manager.SwitchDisplayBlack(State.EVENT_SETTING, new BattleSettingParameter(SelectState.STAGE, selection, ReturnType.EVENT_AREA));
    }

    /// <summary>
    /// Plays the event's must-play story and goes on when it ends; without one, goes on at once. The story's first reading pays its
    /// first-time rewards (the fair's opening its tokens): they are shown over the story's end, read or skipped, before it goes on.
    /// </summary>
    public static bool __GoStory(HomeSceneManager manager, string eventId, Func<bool>? continuation)
    {
        var stageId = __GetMustStageID(eventId);
        if (stageId.Length == 0)
            return continuation?.Invoke() ?? false;
        manager.StartRoutine(RequestPaidStory(stageId, (script, missionCheck, rewards) => manager.SwitchDisplayBlack(State.STORY_VIEW, new ScriptDisplayParameter
        {
            Type = StoryType.OTHER,
            ScriptText = script,
            missionCheckData = missionCheck,
            OnScriptEnd = _ => manager.StartRoutine(AnnounceThen(manager, rewards, continuation)),
        })));
        return true;
    }

    /// <summary>The story's first-time rewards, one window each, and then the way on.</summary>
    static IEnumerator AnnounceThen(HomeSceneManager manager, RewardDto? rewards, Func<bool>? continuation)
    {
        foreach (var reward in RewardHelper.Divide(rewards?.normal))
        {
            if (BattleResultRewardWindow.Create(manager.Owner, BattleResultRewardWindow.BattleResultRewardType.STORY_CLEAR, reward) is not { } popup)
                continue;
            bool done = false;
            popup.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () => { done = true; popup.Close(); });
            popup.Open();
            while (!done)
                yield return null;
        }
        continuation?.Invoke();
    }

    /// <summary>The story stage to play now: the end story before the start story, each only while not cleared.</summary>
    public static string __GetMustStageID(string? eventId)
    {
        if (ZunaDataManager.GetEventSummary(eventId) is not { } summary)
            return "";
        if (__IsMustStageID(summary.story.end))
            return summary.story.end!;
        return __IsMustStageID(summary.story.start) ? summary.story.start! : "";
    }

    public static bool __IsMustStageID(string? stageId) =>
        !string.IsNullOrEmpty(stageId) && ZunaDataManager.GetUser().GetUserStage(stageId) is { } record && record.status != UserStageStatusType.CLEAR;

    /// <summary>Fetches a story's script; a reply without one fails the call, and nothing is shown.</summary>
    public static IEnumerator __RequestStory(string stageId, Action<string, MissionCheckResponseDto?> callback) =>
        RequestPaidStory(stageId, (script, missionCheck, _) => callback(script, missionCheck));

    /// <summary>The same, with the first-time rewards that the story's first reading paid.</summary>
    static IEnumerator RequestPaidStory(string stageId, Action<string, MissionCheckResponseDto?, RewardDto?> callback) =>
        ExecuteStageStoryAPI(stageId, _ => { }, (response, missionCheck) =>
        {
            if (response is not { content.Length: > 0 } story)
                return false;
            callback(story.content, missionCheck, story.first_time_rewards);
            return true;
        });

    public static IEnumerator ExecuteTopAPI(string eventId, Action<bool> finished, Func<EventGetResponseDto?, bool> success)
    {
        var connection = new EventGetConnection(eventId, response =>
        {
            ZunaDataManager.Instance.UpdateEventStatus(response);
            return success(response);
        });
        yield return ExecuteAPI(connection, finished);
    }

    // Each call is made when its task first runs, not when the task is made: a task never run asks nothing of the server.
    public static IEnumerator ExecuteStageStoryAPI(string stageId, Action<bool> finished, Func<QuestStoryResponseDto?, MissionCheckResponseDto?, bool> success)
    {
        var connection = new QuestStoryConnection(stageId, (response, missionCheck) => success(response, missionCheck));
        yield return ExecuteAPI(connection, finished);
    }

    public static IEnumerator ExecuteFirstAccessAPI(string eventId, Action<bool> finished, Func<EventCheckFirstAccessResponseDto?, bool> success)
    {
        var connection = new EventCheckFirstAccessConnection(eventId, response => success(response));
        yield return ExecuteAPI(connection, finished);
    }

    /// <summary>Waits for a call and reports once whether it succeeded.</summary>
    public static IEnumerator ExecuteAPI(AbstractZunaApiConnection connection, Action<bool> finished)
    {
        while (connection.keepWaiting)
            yield return null;
        finished(connection.IsSuccess);
    }
}
