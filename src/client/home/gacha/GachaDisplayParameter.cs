using Halden;

namespace Home.Gacha;

/// <summary>Opens the gacha top; with a series id on that series, with an item id on the gacha that takes that ticket.</summary>
public sealed class GachaDisplayParameter : IDisplayChangeParameter
{
    public string? SelectedGachaId;

    public string? ItemId;
}
