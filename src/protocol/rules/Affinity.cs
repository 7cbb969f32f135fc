using GameEnum;
using Attribute = GameEnum.Attribute;

namespace Lumivane.Protocol;

/// <summary>Which attribute is strong against which.</summary>
public static class Affinity
{
    /// <summary>Red beats green beats blue beats red; black and white beat each other.</summary>
    public static Compatibility Of(Attribute attacker, Attribute defender) => (attacker, defender) switch
    {
        (Attribute.RED, Attribute.GREEN) or (Attribute.GREEN, Attribute.BLUE) or (Attribute.BLUE, Attribute.RED) => Compatibility.GOOD,
        (Attribute.GREEN, Attribute.RED) or (Attribute.BLUE, Attribute.GREEN) or (Attribute.RED, Attribute.BLUE) => Compatibility.BAD,
        (Attribute.BLACK, Attribute.WHITE) or (Attribute.WHITE, Attribute.BLACK) => Compatibility.GOOD,
        _ when attacker == Attribute.MIX || !Enum.IsDefined(attacker) => Compatibility.NONE,
        _ => Compatibility.NORMAL,
    };
}
