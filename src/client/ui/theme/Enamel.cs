/*
 * Keeps the theme's three-tone colour sets as shared instances and picks one by attribute or
 * rarity. ButtonStyles maps button and gauge styles onto the same instances, so a colour changed
 * here reaches each use of its set. Static fields fill from top to bottom, so the rarity array
 * must stay below the metals it reads, or it would hold nulls.
 */
using Attribute = GameEnum.Attribute;

namespace Theme;

/// <summary>A surface lit from above: its highlight, body and shade.</summary>
public sealed record Enamel(Color Light, Color Mid, Color Dark)
{
    /// <summary>
    /// Private, so code outside the record passes three ready colours instead of hex numbers.
    /// </summary>
    Enamel(uint light, uint mid, uint dark)
        : this(Color.FromHex(light), Color.FromHex(mid), Color.FromHex(dark))
    {
    }

    public static readonly Enamel Gold = new(0xFFF0BE, 0xE2B65F, 0xA06C2C);
    /// <summary>
    /// Serves both as the second rarity metal, at index 1, and as the fallback for attributes
    /// without a case of their own.
    /// </summary>
    public static readonly Enamel Silver = new(0xFFFFFF, 0xCBDAE6, 0x8299B2);
    public static readonly Enamel Bronze = new(0xEDBE98, 0xBC8258, 0x7C4E35);
    public static readonly Enamel Ivory = new(0xFFFFFF, 0xFFF4DC, 0xE5CC9F);
    public static readonly Enamel Flame = new(0xFFF7C8, 0xFFCF5C, 0xF5943E);
    public static readonly Enamel Violet = new(0xD5A8F6, 0x9566CC, 0x573C96);
    public static readonly Enamel Quartz = new(0xFFD2F4, 0xE07BE0, 0x7C54D6);
    public static readonly Enamel Frost = new(0xD8FAFF, 0x61DCFF, 0x2DA0C9);

    // The button enamels.
    public static readonly Enamel Orange = new(0xFFC566, 0xF58A30, 0xD05A1E);
    public static readonly Enamel Blue = new(0x6FD6F0, 0x2599C8, 0x17639E);
    public static readonly Enamel Grey = new(0xA9BCC6, 0x6D858F, 0x4A5F70);
    public static readonly Enamel Red = new(0xFF8F98, 0xE24560, 0xA3244C);
    public static readonly Enamel Utility = new(0x2F6590, 0x1C4268, 0x122B4A);
    /// <summary>
    /// Shared by the ally gauge and the green attribute; no button style maps to it.
    /// </summary>
    public static readonly Enamel Green = new(0xD0EC6A, 0x86BA2A, 0x3F8438);

    /// <summary>
    /// Private like Plum: other types reach it through Of, here with Attribute.WHITE.
    /// </summary>
    static readonly Enamel Amber = new(0xFFE08A, 0xE59F19, 0xB06A18);
    static readonly Enamel Plum = new(0xB592DC, 0x745790, 0x41306E);

    /// <summary>The enamel of an attribute; ultima and the mixed one are silver under the prism.</summary>
    public static Enamel Of(Attribute attribute) => attribute switch
    {
        Attribute.RED => Red,
        Attribute.BLUE => Blue,
        Attribute.GREEN => Green,
        Attribute.WHITE => Amber,
        Attribute.BLACK => Plum,
        _ => Silver,
    };

    /// <summary>The frame metal of rarities 1 to 3; rarity 4 is the prism.</summary>
    public static readonly Enamel[] Rarities = [Bronze, Silver, Gold];
}
