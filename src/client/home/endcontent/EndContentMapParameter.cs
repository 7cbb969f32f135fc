using Halden;

namespace Home.EndContent;

/// <summary>
/// Opens the map of one end content: on the map view, or with a stage's panel open when <see cref="selectedStageId"/> names one. The
/// evolution and the limit-break animation hand it back unchanged on their way back to the map.
/// </summary>
public sealed class EndContentMapParameter : IDisplayChangeParameter
{
    public EndContentMapParameter(string ecId) => this.ecId = ecId;

    public EndContentMapParameter(string ecId, string? ecStageId) => (this.ecId, selectedStageId) = (ecId, ecStageId);

    public string ecId;

    /// <summary>The stage whose panel opens; none or empty opens the map view.</summary>
    public string? selectedStageId;
}
