/*
 * Gives screens the colours, icon names and order of attributes, and answers how one attribute
 * fares against another. Affinity.Of decides the plain match-up; the overload with a battle type
 * puts one exception before it. The reverse search tries ALL_ATTRIBUTES against the plain
 * match-up, so that exception plays no part in it.
 */
using GameEnum;
using Lumivane.Protocol;
using Attribute = GameEnum.Attribute;

public static partial class GameDefine
{
    /// <summary>The attributes in the order in which screens show them.</summary>
    public static readonly List<Attribute> ALL_ATTRIBUTES =
        [Attribute.RED, Attribute.BLUE, Attribute.GREEN, Attribute.WHITE, Attribute.BLACK, Attribute.ULTIMA];

    public static readonly Color INTIMACY_COLOR = Color.FromBytes(252, 22, 92);
    public static readonly Color RATEUP_COLOR = Color.FromBytes(247, 154, 54);
    public static readonly Color UNDEFINED_ATTRIBUTE_COLOR = Color.FromBytes(135, 154, 161);

    /// <summary>
    /// Holds the six attributes of ALL_ATTRIBUTES; indexing with another value throws, so look up
    /// with TryGetValue where one may occur. UNDEFINED_ATTRIBUTE_COLOR is not an entry here.
    /// </summary>
    public static readonly IReadOnlyDictionary<Attribute, Color> ATTRIBUTE_COLOR = new Dictionary<Attribute, Color>
    {
        [Attribute.RED] = Color.FromBytes(235, 86, 107),
        [Attribute.BLUE] = Color.FromBytes(57, 179, 216),
        [Attribute.GREEN] = Color.FromBytes(147, 188, 22),
        [Attribute.BLACK] = Color.FromBytes(116, 87, 144),
        [Attribute.WHITE] = Color.FromBytes(229, 159, 25),
        [Attribute.ULTIMA] = Color.FromBytes(255, 255, 255),
    };

    /// <summary>
    /// Attack, health and defense share one colour, so colour alone does not tell them apart. A
    /// parameter without an entry throws when indexed.
    /// </summary>
    public static readonly IReadOnlyDictionary<Parameter, Color> PARAMETER_COLOR = new Dictionary<Parameter, Color>
    {
        [Parameter.ATTACK] = Color.FromBytes(57, 179, 216),
        [Parameter.HEALTH] = Color.FromBytes(57, 179, 216),
        [Parameter.DEFENSE] = Color.FromBytes(57, 179, 216),
        [Parameter.SPEED] = Color.FromBytes(99, 181, 172),
        [Parameter.ACCURACY] = Color.FromBytes(191, 158, 58),
        [Parameter.AGILITY] = Color.FromBytes(193, 152, 200),
        [Parameter.CRITICAL_RATE] = Color.FromBytes(146, 170, 206),
    };

    /// <summary>
    /// The order of arguments matters: the attacker comes first, the one attacked second.
    /// </summary>
    public static Compatibility GetCompatibility(Attribute fromAttr, Attribute toAttr) => Affinity.Of(fromAttr, toAttr);

    /// <summary>Outside the arena, black and white enemies gain nothing from their attribute.</summary>
    public static Compatibility GetCompatibility(Attribute fromAttr, Attribute toAttr, BattleType battleType, bool isEnemyAttacking) =>
        fromAttr is Attribute.BLACK or Attribute.WHITE && battleType != BattleType.ARENA && isEnemyAttacking
            ? Compatibility.NORMAL
            : GetCompatibility(fromAttr, toAttr);

    /// <summary>The first attribute that meets <paramref name="attr"/> with the given affinity.</summary>
    /// <param name="target">Whether <paramref name="attr"/> is the one attacked.</param>
    public static Attribute? GetAttributeByCompatibility(Attribute attr, Compatibility compatibility, bool target)
    {
        // The list's order settles ties, so reordering it for the screens can also change this
        // answer. The given attribute is itself a candidate.
        foreach (var other in ALL_ATTRIBUTES)
        {
            // For RED with target true, the second step asks how BLUE fares attacking RED; with
            // target false, how RED fares attacking BLUE.
            if ((target ? GetCompatibility(other, attr) : GetCompatibility(attr, other)) == compatibility)
                return other;
        }
        // No attribute has the wanted affinity, so callers must allow for null.
        return null;
    }

    /// <summary>
    /// A value outside the six gives null rather than an exception.
    /// </summary>
    public static string? ConvertAttributeToAttributeIconName(Attribute attr) => attr switch
    {
        Attribute.RED => "type_red",
        Attribute.BLUE => "type_blue",
        Attribute.GREEN => "type_green",
        Attribute.BLACK => "type_black",
        Attribute.WHITE => "type_white",
        Attribute.ULTIMA => "type_ultima",
        _ => null,
    };
}
