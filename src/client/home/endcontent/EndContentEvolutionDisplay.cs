namespace Home.EndContent;

/// <summary>
/// The presentation of an end-content card's evolution, with the new card's picture; a tap goes back to the map. It is opened with
/// an <see cref="EndContentEvolutionParameter"/>.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for END_CONTENT_EVOLUTION, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class EndContentEvolutionDisplay : HomeDisplayBase
{
}
