using Halden;

namespace Home.Gacha;

/// <summary>Opens the gacha top; with an item id, on the gacha that takes that ticket.</summary>
public sealed class GachaDisplayParameter : IDisplayChangeParameter
{
    public string? ItemId;
}
