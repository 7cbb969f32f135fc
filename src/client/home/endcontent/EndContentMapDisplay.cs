namespace Home.EndContent;

/// <summary>
/// The map of one end content: its stages as icons on a scrolling picture, each stage's missions on its panel, and the stage's
/// completion by evolution or limit break. It is opened with an <see cref="EndContentMapParameter"/>.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for END_CONTENT_MAP, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class EndContentMapDisplay : HomeDisplayBase
{
}
