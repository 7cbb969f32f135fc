/*
 * Models an event whose stories can be replayed, with one UserEventStoryInfo for each stage. The
 * event passes its id to the stages and learns from them whether it belongs to the tower or the
 * colosseum, which in turn decides whether a term is shown.
 */
using System.Globalization;
using Halden;
using Zuna.Api;

namespace Network;

/// <summary>The stories of one event, the newest first.</summary>
public sealed class UserEventStoriesInfo(StoryEventStoriesEventsResponseData dto)
{
    /// <summary>
    /// Newest first holds only if the server lists the oldest first. Stages A, B, C become C, B, A
    /// here, while the reply's own array keeps its order.
    /// </summary>
    public List<UserEventStoryInfo> stages { get; } = dto.stages.Reverse().Wrap(stage => new UserEventStoryInfo(dto.event_id, stage));
    public string eventId => dto.event_id;
    public string imagePath => dto.image_path;
    public int sequence => dto.sequence;
    public ulong start => dto.term.start;
    public ulong end => dto.term.end;
    /// <summary>
    /// One such stage is enough to mark the whole event.
    /// </summary>
    public bool isTower => stages.Exists(stage => stage.isTower);
    public bool isColosseum => stages.Exists(stage => stage.isColosseum);

    /// <summary>Empty for the tower and the colosseum, which have no one period.</summary>
    public string GetTermString() => isTower || isColosseum ? "" : Localize.Get("playback.event_term.label", DateOf(start), DateOf(end));

    /// <summary>
    /// The day is the one in Japan: 15:00 UTC on 31 December already shows as 1 January. The
    /// invariant culture keeps the slashes and the Gregorian calendar whatever the device's
    /// language.
    /// </summary>
    static string DateOf(ulong time) => TimeUtility.ConvertUnixToJST(time).ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);
}

public sealed class UserEventStoryInfo(string eventId, StoryEventStoriesEventsStagesResponseData dto) : IUserStoryInfo
{
    public string eventId { get; } = eventId;
    public string stageId => dto.stage_id;
    public string storyId => dto.story_data_id;
    /// <summary>
    /// Stories in this list are replays, so none counts as new.
    /// </summary>
    public bool isNewStory => false;
    public string name => dto.name;
    public string subTitle => dto.sub_title;
    public string background => dto.background;
    public int sequence => dto.sequence;
    public bool isTower => dto.is_tower;
    public bool isColosseum => dto.is_colosseum;
}
