namespace Home;

/// <summary>
/// One rival's party against one of the player's decks, paged by arrows or flicks, and the start of the arena battle. It is opened
/// with an <see cref="ArenaRivalParameter"/> and brought back with an <see cref="ArenaConfirmParameter"/>.
/// </summary>
public sealed partial class ArenaConfirmDisplay : HomeDisplayBase
{
}
