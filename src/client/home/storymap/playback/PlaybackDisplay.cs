namespace Home.Playback;

/// <summary>
/// The library of stories to watch again: a menu of the four kinds, the main story's chapters and episodes and the events' titles
/// and episodes as views of its own, and the keepers' and end contents' stories on their maps. It takes a
/// <see cref="PlaybackDisplayParameter"/> or none, which opens the menu.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for PLAYBACK, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class PlaybackDisplay : HomeDisplayBase
{
    /// <summary>The views of the library.</summary>
    public enum PlaybackView
    {
        PLAYBACK_NONE = 0,
        PLAYBACK_TOP = 1,
        PLAYBACK_MAIN_CHAPTER = 2,
        PLAYBACK_MAIN_EPISODE = 3,
        PLAYBACK_EVENT_TITLE = 4,
        PLAYBACK_EVENT_EPISODE = 5,
    }
}
