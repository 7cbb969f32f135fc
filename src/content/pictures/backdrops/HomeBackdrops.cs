using Lumivane.Content.Packing;
using SkiaSharp;
using static Lumivane.Content.Pictures.Sky;

namespace Lumivane.Content.Pictures;

/// <summary>The paintings behind the home displays, one for each place, as delivered pictures.</summary>
[AssetFamily("home-backdrops", "src/content/pictures/", Work = 7)]
sealed class HomeBackdrops : AssetFamily
{
    /// <summary>Pixels per interface unit: the pictures sit behind the interface and are soft, so a little over one is enough.</summary>
    const float Density = 1.125f;

    public static readonly Backdrop[] All =
    [
        new("img_bg_ui-quest", Dusk, 1) { Lanterns = 9 },
        new("img_bg_ui-member", Night, 2) { Indoors = true, Banner = Hex(0x2D6FB0) },
        new("img_bg_ui-gacha", Violet, 3) { Lanterns = 14, Town = false },
        new("img_bg_ui-shop", Dawn, 4) { Indoors = true, Banner = Hex(0xD98A3A), Lanterns = 8 },
        new("img_bg_ui-story", Dusk, 5) { Lanterns = 4, Wash = Hex(0x40204A).WithAlpha(40) },
        new("img_bg_ui-setting", Night, 6) { Indoors = true, Lanterns = 4 },
        new("img_bg_ui-charatop", Dawn, 7) { Lanterns = 5, Terrace = true },
        new("img_bg_ui-charalist", Dusk, 8) { Indoors = true, Banner = Hex(0xB0486A) },
        new("img_bg_ui-gachaarena", Ember, 9) { Ring = true, Lanterns = 10, Town = false },
        new("img_bg_ui-arena", Ember, 10) { Ring = true },
        new("img_bg_ui-ability", Teal, 11) { Indoors = true, Banner = Hex(0x2AA08A) },
        new("img_bg_ui-dress", Dawn, 12) { Indoors = true, Banner = Hex(0xC86AA0), Lanterns = 7 },
        new("img_bg_ui-favorite", Dusk, 13) { Indoors = true, Banner = Hex(0xE0607A), Lanterns = 9 },
        new("img_bg_ui-profile", Teal, 14) { Lanterns = 5 },
        new("img_bg_ui-exchange", Dawn, 15) { Indoors = true, Banner = Hex(0xC8A040) },
        new("img_bg_event_lantern-fair", Dusk, 27) { Lanterns = 40, Wash = Hex(0x3A1A0A).WithAlpha(60) },
        new("img_bg_event_vane-raffle", Dawn, 28) { Lanterns = 20, Tower = true, Wash = Hex(0x1A3A2A).WithAlpha(50) },
        new("img_bg_ui-tower", Night, 16) { Lanterns = 12, Town = false, Wash = Hex(0x1A3A7A).WithAlpha(40) },
        new("img_bg_ui-karaoke", Violet, 17) { Indoors = true, Banner = Hex(0x8A4AD0), Lanterns = 12 },
        new("img_bg_ui-bbtower", Ember, 18) { Lanterns = 12, Town = false, Tower = true, Bell = true, Lake = true, Wash = Hex(0x5A1020).WithAlpha(50) },
        new("img_bg_ui-arena1", Teal, 19) { Ring = true },
        new("img_bg_ui-arena2", Violet, 20) { Ring = true, Lanterns = 10 },
        new("img_bg_premiumgift_01", Dawn, 21) { Lanterns = 16, Wash = Hex(0xFFD27A).WithAlpha(30) },
        // The quest areas, shown as a strip across their list rows and the stage list's header.
        new("img_bg_area-road", Dusk, 23) { Lanterns = 10 },
        new("img_bg_area-wood", Teal, 24) { Lanterns = 6, Town = false, Wood = true },
        new("img_bg_area-lake", Night, 25) { Lanterns = 8, Lake = true, Wash = Hex(0x1A3A7A).WithAlpha(30) },
        new("img_bg_area-daily", Dawn, 26) { Lanterns = 12, Town = false, Shards = true },
        // The lane past the gate: the watchtower that keeps the road, its beacon lit in the last of the day.
        new("img_bg_area-first-watch", Ember, 31) { Lanterns = 4, Tower = true },
        // The fair's square: the town under a violet evening, the sky full of paper lanterns.
        new("img_bg_area-lantern-fair", Violet, 32) { Lanterns = 40, Wash = Hex(0x3A1A0A).WithAlpha(40) },
        // The raffle's prize is a vane: the terraces of windmills at dawn, the town on the ridge.
        new("img_bg_area-vane-raffle", Dawn, 33) { Lanterns = 10, Windmills = true },
        // The festival's kites fly by day over the windmill terraces under the town.
        new("img_bg_area-kite-festival", Day, 34) { Lanterns = 0, Windmills = true, Kites = true },
        // The belfry on its hill by night, its bell lit in the arch.
        new("img_bg_area-belfry", Night, 35) { Lanterns = 10, Town = false, Tower = true, Bell = true },
        // The depths under the bell: the lake below the belfry, dark and red.
        new("img_bg_area-bell-depths", Violet, 36) { Lanterns = 6, Town = false, Tower = true, Bell = true, Lake = true, Wash = Hex(0x3A0A2A).WithAlpha(70) },
        // The colosseum: its ring of stone by night, lamps round it.
        new("img_bg_area-ring", Night, 37) { Lanterns = 14, Ring = true, Town = false },
        // The windmill terraces by day, from the terrace where the dressing room sets a keeper before them.
        new("img_bg_ui-terraces", Day, 29) { Lanterns = 0, Town = false, Windmills = true, Terrace = true },
        // The whispering wood at noon, as the dressing room's stage of it is lit.
        new("img_bg_ui-wood", Day, 30) { Lanterns = 0, Town = false, Wood = true },
    ];

    public override void Build(PackWriter pack) => pack.ForEach(All, backdrop => pack.Add(backdrop.Name, Paint(backdrop)));

    /// <summary>One painting as a picture file.</summary>
    public static Texture Paint(Backdrop backdrop)
    {
        int width = (int)(BackdropPainter.Width * Density), height = (int)MathF.Ceiling(BackdropPainter.Height * Density);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Scale(Density);
            BackdropPainter.Paint(canvas, backdrop);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Webp, 90);
        return Texture.Decode(data.ToArray()) ?? throw new InvalidOperationException($"The painting \"{backdrop.Name}\" did not encode.");
    }
}
