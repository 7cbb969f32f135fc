namespace Home;

/// <summary>
/// The arena's rivals: ten players fetched from the server, each with the party that would be fought, marked when beating it
/// raises the gain; a tap opens the confirmation with an <see cref="ArenaRivalParameter"/>. A card detail brings it back with an
/// <see cref="ArenaRivalListParameter"/>.
/// </summary>
public sealed partial class ArenaRivalDisplay : HomeDisplayBase
{
}
