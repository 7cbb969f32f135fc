using Halden;

namespace Home.Gacha;

/// <summary>
/// Opens the lottery top: with a model, on the series and view it held (the arena-medal lottery and the special-attack viewer hand it
/// back); with a series id on that series; with an item id on the series that the item pays for; with nothing as a fresh visit.
/// </summary>
public sealed class GachaDisplayParameter : IDisplayChangeParameter
{
    public GachaDisplayParameter()
    {
    }

    public GachaDisplayParameter(GachaDataHelper gachaDataHelper) => GachaDataHelper = gachaDataHelper;

    public GachaDataHelper? GachaDataHelper;

    public string? SelectedGachaId;

    public string? ItemId;
}

/// <summary>Carries one draw's result from the draw to its presentation and on to the result list.</summary>
public sealed class GachaResultDisplayParameter(Network.UserGachaResultInfo gachaResultInfo) : IDisplayChangeParameter
{
    public Network.UserGachaResultInfo GachaResultInfo = gachaResultInfo;
}
