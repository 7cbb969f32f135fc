namespace Home.Storymap;

/// <summary>
/// The end-content stories that the player may watch again, one keeper at a time; it fetches the story's script itself and plays
/// it in the story view. It takes an <see cref="EndContentStoryMapDisplayParameter"/> or none.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for END_CONTENT_STORY_MAP, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class EndContentStoryMapDisplay : HomeDisplayBase
{
}
