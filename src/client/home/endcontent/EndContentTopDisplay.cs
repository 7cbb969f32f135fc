namespace Home.EndContent;

/// <summary>
/// The ring of the end contents' doors, one for each keeper: turned, unlocked for its cost and opened into the end content's map.
/// It takes an <see cref="EndContentTopParameter"/> or none.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for END_CONTENT_TOP, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class EndContentTopDisplay : HomeDisplayBase
{
}
