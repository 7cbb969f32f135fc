using SkiaSharp;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The recipe of one full-screen painting behind the home displays: the hour of its sky, whether it looks out over the valley or
/// from inside a hall, and the few things that tell the places apart.
/// </summary>
sealed record Backdrop(string Name, Sky Sky, int Seed)
{
    /// <summary>Inside a keepers' hall, looking out through arched windows.</summary>
    public bool Indoors { get; init; }

    /// <summary>How many lanterns hang in the air or in the hall.</summary>
    public int Lanterns { get; init; } = 6;

    /// <summary>A ring of stone in the middle distance, where keepers spar.</summary>
    public bool Ring { get; init; }

    /// <summary>The hill town with its vanes on the horizon.</summary>
    public bool Town { get; init; } = true;

    /// <summary>A lone watchtower on the hills, its beacon lit, with a path winding up to it.</summary>
    public bool Tower { get; init; }

    /// <summary>The tower is a belfry: its bell hangs lit in an open arch under the roof, where the beacon would burn.</summary>
    public bool Bell { get; init; }

    /// <summary>A still lake under the hills, the sky and whatever stands on its far shore mirrored in it.</summary>
    public bool Lake { get; init; }

    /// <summary>A pinewood over the hills, rank behind rank, the far ones hazed by the sky.</summary>
    public bool Wood { get; init; }

    /// <summary>Glow shards, each in its own light: in the wood's clearing, or else tall clusters over the hills in front.</summary>
    public bool Shards { get; init; }

    /// <summary>A flagged terrace in front, behind a stone balustrade, with a lamp post and planters: where a keeper stands.</summary>
    public bool Terrace { get; init; }

    /// <summary>Fields stepped down the hills in terraces, with windmills turning on their crests.</summary>
    public bool Windmills { get; init; }

    /// <summary>Kites on the wind over the hills, each on its line down to the fields.</summary>
    public bool Kites { get; init; }

    /// <summary>Cloth banners in the hall, in the colour of the place.</summary>
    public SKColor? Banner { get; init; }

    /// <summary>A wash over the whole, to make it the place's own.</summary>
    public SKColor Wash { get; init; } = SKColors.Transparent;
}

/// <summary>The colours of a sky, from the zenith down to the horizon's glow, and of the land under it.</summary>
sealed record Sky(SKColor Zenith, SKColor Middle, SKColor Horizon, SKColor FarHill, SKColor NearHill, SKColor Light)
{
    public static readonly Sky Dusk = new(Hex(0x141E48), Hex(0x54438A), Hex(0xE9908A), Hex(0x7A5496), Hex(0x2C2C64), Hex(0xFFD27A));
    public static readonly Sky Night = new(Hex(0x050C22), Hex(0x14295A), Hex(0x3A5C94), Hex(0x1E2E5C), Hex(0x0E1634), Hex(0xFFE2A0));
    public static readonly Sky Dawn = new(Hex(0x2A3C78), Hex(0x8A7CB8), Hex(0xFFC8A0), Hex(0x9A82B0), Hex(0x4A4A84), Hex(0xFFF0C0));
    public static readonly Sky Ember = new(Hex(0x2A0E2A), Hex(0x7A2C4A), Hex(0xFF8A4A), Hex(0x6A2E48), Hex(0x2A1226), Hex(0xFFB060));
    public static readonly Sky Teal = new(Hex(0x06202E), Hex(0x1A5A6E), Hex(0x8AD8C8), Hex(0x2A5E70), Hex(0x0E2C3C), Hex(0xC8FFF0));
    public static readonly Sky Violet = new(Hex(0x1A0A3A), Hex(0x4A2A8A), Hex(0xC890E8), Hex(0x5A3A92), Hex(0x221442), Hex(0xF0D0FF));

    /// <summary>Full day: a blue sky with the sun in it, no stars, and green hills.</summary>
    public static readonly Sky Day = new(Hex(0x3C78C8), Hex(0x86B8E8), Hex(0xE6F0EA), Hex(0x86AE92), Hex(0x4F8A52), Hex(0xFFF4D2)) { IsDay = true };

    /// <summary>The sun stands in place of the moon, and no star shows.</summary>
    public bool IsDay { get; init; }

    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
