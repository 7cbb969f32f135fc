using Halden;

namespace Home.Arena;

/// <summary>Opens the arena top on one of its pages.</summary>
public sealed class ArenaTopParameter(ArenaTopParameter.ArenaTopType type) : IDisplayChangeParameter
{
    public enum ArenaTopType { ARENA = 1, COLOSSEUM = 2 }

    public ArenaTopType type { get; } = type;
}
