using Halden;

namespace Home;

/// <summary>Opens the arena top on one of its pages; NONE leaves the choice to the arena top.</summary>
public sealed class ArenaTopParameter : IDisplayChangeParameter
{
    public ArenaTopParameter()
    {
    }

    public ArenaTopParameter(ArenaTopDisplay.ArenaTopDisplayType type) => this.type = type;

    public ArenaTopDisplay.ArenaTopDisplayType type;
}
