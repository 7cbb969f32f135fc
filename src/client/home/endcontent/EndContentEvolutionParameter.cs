using Halden;

namespace Home.EndContent;

/// <summary>Opens the evolution's presentation of the card it made, and the map parameter to go back with when it ends.</summary>
public sealed class EndContentEvolutionParameter(EndContentMapParameter mapParam, string cardId) : IDisplayChangeParameter
{
    /// <summary>The card id of the evolved card, whose picture the presentation shows.</summary>
    public string afterCardId = cardId;

    public EndContentMapParameter mapParam = mapParam;
}
