using Halden;

namespace Home.Dressing;

/// <summary>What the dressing room is opened with: the keeper to dress.</summary>
public sealed class DressingDisplayParameter : IDisplayChangeParameter
{
    public string? selectedCharacterId { get; set; }
}
