namespace Lumivane.Content.Sound.Voices;

/// <summary>How a keeper carries herself when she sings: bright and bouncing, level and dry, or soft and gliding.</summary>
enum Temper
{
    Pop,
    Cool,
    Sweet,
}

/// <summary>A singer of the cast, with the vowels and consonants she leans on.</summary>
sealed record Voice(string Id, Temper Temper, Timbre Timbre, string Vowels, string Consonants);

/// <summary>The voices of the eighteen keepers and of Wick, the lantern-sprite. Each sits on her own pitch and colour.</summary>
static class Cast
{
    public const string Mascot = "zun";

    public static IReadOnlyList<Voice> All { get; } =
    [
        new("miy", Temper.Pop, new(300, 1.05f, 0.04f, 2600, 0.35f, 5.6f, 0.02f, 1.1f), "aei", "lhd"),
        new("sio", Temper.Cool, new(215, 0.96f, 0.05f, 2000, 0.25f, 5.0f, 0.035f, 0.9f), "aoe", "mnh"),
        new("sak", Temper.Sweet, new(275, 1.0f, 0.12f, 1900, 0.4f, 4.8f, 0.05f, 0.85f), "uoa", "lm"),
        new("nao", Temper.Pop, new(250, 1.0f, 0.03f, 3000, 0.3f, 6.0f, 0.02f, 1.15f), "ao", "hd"),
        new("yui", Temper.Cool, new(240, 1.04f, 0.06f, 2400, 0.15f, 5.5f, 0.025f, 1.0f), "ie", "nt"),
        new("mat", Temper.Sweet, new(290, 1.08f, 0.06f, 2300, 0.35f, 5.2f, 0.04f, 0.9f), "oei", "ml"),
        new("non", Temper.Sweet, new(230, 0.98f, 0.07f, 1800, 0.4f, 4.6f, 0.05f, 0.85f), "ao", "mb"),
        new("koh", Temper.Cool, new(196, 0.94f, 0.08f, 1700, 0.2f, 4.8f, 0.04f, 0.85f), "ou", "hn"),
        new("rei", Temper.Cool, new(205, 0.93f, 0.04f, 2200, 0.2f, 5.2f, 0.03f, 0.95f), "ae", "d"),
        new("air", Temper.Pop, new(330, 1.1f, 0.05f, 2800, 0.3f, 6.2f, 0.015f, 1.25f), "ia", "tl"),
        new("tum", Temper.Sweet, new(262, 1.0f, 0.05f, 2100, 0.6f, 5.0f, 0.05f, 0.9f), "ao", "lm"),
        new("rih", Temper.Pop, new(310, 1.07f, 0.04f, 3000, 0.3f, 6.4f, 0.02f, 1.2f), "ei", "kt"),
        new("ren", Temper.Cool, new(228, 0.97f, 0.05f, 1900, 0.1f, 5.0f, 0.03f, 0.85f), "ea", "nd"),
        new("hin", Temper.Pop, new(235, 0.99f, 0.03f, 3200, 0.35f, 5.8f, 0.02f, 1.1f), "oa", "bd"),
        new("tih", Temper.Sweet, new(294, 1.03f, 0.1f, 2000, 0.35f, 5.0f, 0.05f, 0.85f), "iu", "hls"),
        new("myu", Temper.Pop, new(320, 1.06f, 0.04f, 2700, 0.55f, 5.4f, 0.03f, 1.05f), "ao", "lm"),
        new("ova", Temper.Cool, new(185, 0.95f, 0.06f, 1800, 0.25f, 4.6f, 0.045f, 0.8f), "oua", "m"),
        new("pel", Temper.Sweet, new(247, 1.01f, 0.06f, 2200, 0.4f, 5.0f, 0.04f, 0.9f), "ue", "bm"),
        new(Mascot, Temper.Pop, new(560, 1.25f, 0.03f, 3400, 0.5f, 7.5f, 0.012f, 1.3f), "ui", "bd"),
    ];
}
