namespace Home;

/// <summary>
/// One rival's party against one of the player's decks, paged by arrows or flicks, and the start of the arena battle. It is opened
/// with an <see cref="ArenaRivalParameter"/> and brought back with an <see cref="ArenaConfirmParameter"/>.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for ARENA_CONFIRM, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class ArenaConfirmDisplay : HomeDisplayBase
{
}
