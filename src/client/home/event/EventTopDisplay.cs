namespace Home.Event;

/// <summary>
/// The top of one running event: its key visuals, term, materials, score and the ways to its stages, exchange, box lottery and
/// missions. It is opened with an <see cref="EventTopParameter"/>.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for EVENT_TOP, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class EventTopDisplay : HomeDisplayBase
{
}
