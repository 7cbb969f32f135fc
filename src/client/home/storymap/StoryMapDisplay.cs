namespace Home.Storymap;

/// <summary>
/// One keeper's own stories and those of its cards, on two tabs, marked new or locked, filtered to the new ones at will, with the
/// choice of showing the keepers in their present dress; a story plays in the story view and comes back here. It takes a <see
/// cref="StoryMapDisplayParameter"/> or none.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for STORY_MAP, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class StoryMapDisplay : HomeDisplayBase
{
}
