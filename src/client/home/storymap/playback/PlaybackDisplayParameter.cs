using Halden;

namespace Home.Playback;

/// <summary>
/// Opens the story library on one of its views, a chapter or an event's episodes, with the parameter to hand back to the stage
/// choice.
/// </summary>
public sealed class PlaybackDisplayParameter : IDisplayChangeParameter
{
    /// <summary>Handed back to the stage choice by the back button of an event's episodes.</summary>
    public IDisplayChangeParameter? ReturnParam;

    public PlaybackDisplay.PlaybackView ViewType = PlaybackDisplay.PlaybackView.PLAYBACK_TOP;

    /// <summary>The main story's chapter (an area) to open.</summary>
    public string? AreaId;

    /// <summary>The event whose episodes to open.</summary>
    public string? EventId;
}
