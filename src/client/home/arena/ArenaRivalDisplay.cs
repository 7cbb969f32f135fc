namespace Home;

/// <summary>
/// The arena's rivals: ten players fetched from the server, each with the party that would be fought, marked when beating it
/// raises the gain; a tap opens the confirmation with an <see cref="ArenaRivalParameter"/>. A card detail brings it back with an
/// <see cref="ArenaRivalListParameter"/>.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for ARENA_RIVAL, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class ArenaRivalDisplay : HomeDisplayBase
{
}
