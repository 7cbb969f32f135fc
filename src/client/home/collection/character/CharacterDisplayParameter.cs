using Halden;
using Zuna.Api;

namespace Home.Character;

/// <summary>Opens the character top, or the character list, on one keeper, with the rewards of a story just played to show once.</summary>
public sealed class CharacterDisplayParameter : IDisplayChangeParameter
{
    /// <summary>The keeper to show; none or empty stands for the default one.</summary>
    public string? SelectedCharacterId;

    /// <summary>
    /// Rewards of a story to show on arrival; the character top takes them and clears this, so that a parameter handed on shows them
    /// no more.
    /// </summary>
    public RewardDto? Rewards;
}
