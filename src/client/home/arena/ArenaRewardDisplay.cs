namespace Home;

/// <summary>
/// The arena's grades with their rewards, or the colosseum's daily reward brackets, as the <see cref="ArenaRewardParameter"/>
/// asks; back leads to the arena top page that opened it.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for ARENA_REWARD, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class ArenaRewardDisplay : HomeDisplayBase
{
}
