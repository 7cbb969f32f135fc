using Halden;

namespace Home.Gacha;

/// <summary>Opens an event's box lottery on its box group; the event button leaves it to the event top with the return parameter.</summary>
public sealed class BoxGachaDisplayParameter : IDisplayChangeParameter
{
    public BoxGachaDisplayParameter()
    {
    }

    public BoxGachaDisplayParameter(string eventId, string boxGachaGroupId) => (EventId, GachaGroupId) = (eventId, boxGachaGroupId);

    public string EventId = "";

    /// <summary>The box lottery's group.</summary>
    public string GachaGroupId = "";

    /// <summary>Handed to the event top when the player leaves by the event button; may be none.</summary>
    public IDisplayChangeParameter? ReturnParam;
}
