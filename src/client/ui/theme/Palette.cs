using Attribute = GameEnum.Attribute;

namespace Theme;

/// <summary>Every colour of the interface: night enamel, brass and lantern paper.</summary>
public static class Palette
{
    // Night, for backdrops, bars and panels that hold pictures.
    public static readonly Color Abyss = Color.FromHex(0x08132A);
    public static readonly Color Night = Color.FromHex(0x102544);
    public static readonly Color Navy = Color.FromHex(0x1F4468);
    public static readonly Color NightGlaze = Color.FromHex(0x2B5A86);
    public static readonly Color Hall = Color.FromHex(0x1A2A50);

    /// <summary>Only in backdrops.</summary>
    public static readonly Color Dusk = Color.FromHex(0x54438A);
    public static readonly Color Rose = Color.FromHex(0xD9708A);
    public static readonly Color Lamp = Color.FromHex(0xFFD27A);

    public static readonly Color BrassLight = Color.FromHex(0xF8E2A6);
    public static readonly Color Brass = Color.FromHex(0xD9AE5F);
    public static readonly Color BrassDark = Color.FromHex(0x96682E);

    public static readonly Color Paper = Color.FromHex(0xFFFCF4);
    public static readonly Color PaperShade = Color.FromHex(0xF5ECD9);
    public static readonly Color PaperLine = Color.FromHex(0xDFCDA8);
    public static readonly Color PaperWell = Color.FromHex(0xF8F1E1);

    /// <summary>The contour of everything raised.</summary>
    public static readonly Color Ink = Color.FromHex(0x002639);

    /// <summary>The grey-blue of marks drawn on paper: strokes of icons, the grey arrow, the page dots, the bars of rows.</summary>
    public static readonly Color Slate = Color.FromHex(0x6D858D);

    /// <summary>
    /// Words on paper: slate taken darker, since slate itself leaves them at 3.8 to 1 against paper, too pale to read with ease;
    /// this reads at 4.5 to 1 or more on paper, its well and its shade.
    /// </summary>
    public static readonly Color SlateText = Color.FromHex(0x566D75);

    // Text on paper besides.
    public static readonly Color Gain = Color.FromHex(0x2DA0C9);
    public static readonly Color Cost = Color.FromHex(0xF5943E);
    public static readonly Color Warning = Color.FromHex(0xEF4274);

    // Text on night.
    public static readonly Color White = Color.White;
    public static readonly Color Mist = Color.FromHex(0xC3D6E6);
    public static readonly Color Value = Color.FromHex(0x61DCFF);

    // Display lettering.
    public static readonly Color GildTop = Color.FromHex(0xFFFBE6);
    public static readonly Color GildBottom = Color.FromHex(0xFFC85E);
    public static readonly Color HitTop = Color.FromHex(0xDB3C53);
    public static readonly Color HitBottom = Color.FromHex(0xC1A6A6);
    public static readonly Color HitOutline = Color.FromHex(0x450A0A);

    /// <summary>The count badge.</summary>
    public static readonly Color BadgeTop = Color.FromHex(0xFF7A9A);
    public static readonly Color BadgeBottom = Color.FromHex(0xD82458);

    /// <summary>The colour of an attribute; ultima's is white, under the prism.</summary>
    public static Color Of(Attribute attribute) => attribute switch
    {
        Attribute.RED => Color.FromHex(0xEB566B),
        Attribute.BLUE => Color.FromHex(0x39B3D8),
        Attribute.GREEN => Color.FromHex(0x93BC16),
        Attribute.WHITE => Color.FromHex(0xE59F19),
        Attribute.BLACK => Color.FromHex(0x745790),
        _ => White,
    };

    /// <summary>The hues of the prism, for ultima and the fourth rarity.</summary>
    public static readonly Color[] Prism =
        [Color.FromHex(0xFF9CC4), Color.FromHex(0xFFE596), Color.FromHex(0xA5F5D2), Color.FromHex(0x86D2FF), Color.FromHex(0xD0A0FF)];

    // Tints multiplied over a whole control.
    public static readonly Color Pressed = Color.FromHex(0xC4C4CC);
    public static readonly Color Disabled = Color.FromHex(0x80869A);
    public static readonly Color LockedRow = Color.FromHex(0x34466E);

    /// <summary>How much of a locked row's picture over its veil still shows, as darkened as the rest of the row.</summary>
    public const float LockedContentAlpha = 0.4f;
    public static readonly Color Waiting = Color.FromHex(0x59607A);
    public static readonly Color IdlePane = Color.FromHex(0xD2DAEC);

    /// <summary>Over the screen behind a popup.</summary>
    public static readonly Color Dimmer = Abyss with { A = 0.76f };

    /// <summary>The baked shadow of raised things, and the deeper one of popups.</summary>
    public static readonly Color Shadow = Abyss with { A = 0.42f };
    public static readonly Color PopupShadow = Abyss with { A = 0.6f };
}
