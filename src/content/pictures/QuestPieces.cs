using Lumivane.Content.Packing;
using Lumivane.Content.Sprites;
using SkiaSharp;
using static Lumivane.Content.Pictures.Sky;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The places of the quest map, one for each kind of quest: a small island of the valley on its rock, with what stands there built
/// on it (the hill town and its vane tower, the windmill of the daily rounds, the festival's tent, the gloaming's gate, the watch's
/// tower and the belfry), lit from the upper left and drawn in ink, so that the five read as places on the painted map.
/// </summary>
[AssetFamily("quest-pieces", "src/content/pictures/QuestPieces", "src/content/pictures/QuestMap", "src/content/pictures/PathText",
    "src/content/pictures/backdrops/Backdrop", "src/content/pictures/backdrops/BackdropPainter", "src/content/sprites/Paint", "src/content/sprites/Shapes",
    "src/client/ui/theme/Palette", "src/client/home/quest/top/QuestTopMapController", "src/client/home/quest/top/QuestTopIconType")]
sealed class QuestPieces : AssetFamily
{
    const int Side = 216;

    static readonly (string Name, SKColor Grass, Action<SKCanvas> Build)[] All =
    [
        ("img_ui_piece_main", Hex(0x6A9A4A), Town),
        ("img_ui_piece_dairy", Hex(0x86AA3A), Mill),
        ("img_ui_piece_event", Hex(0x5A8A5A), Fair),
        ("img_ui_piece_end", Hex(0x4A3A6A), Gloaming),
        ("img_ui_piece_tower", Hex(0x4E7A56), VaneTower),
        ("img_ui_piece_bbtower", Hex(0x6A4A4A), Belfry),
    ];

    /// <summary>Pixels per interface unit of the map's painting, which sits behind the interface as the home's paintings do.</summary>
    const float Density = 1.125f;

    public override void Build(PackWriter pack)
    {
        pack.Add(QuestMap.Name, Valley());
        pack.ForEach(All, piece => pack.Add(piece.Name, Piece(piece.Grass, piece.Build)));
    }

    static Texture Valley()
    {
        int width = (int)(BackdropPainter.Width * Density), height = (int)MathF.Ceiling(BackdropPainter.Height * Density);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Scale(Density);
            QuestMap.Valley(canvas, BackdropPainter.Width, BackdropPainter.Height);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Webp, 90);
        return Texture.Decode(data.ToArray()) ?? throw new InvalidOperationException("The quest map's painting did not encode.");
    }

    static Texture Piece(SKColor grass, Action<SKCanvas> build)
    {
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            QuestMap.Island(canvas, 108, 150, 90, 34, grass);
            build(canvas);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return Texture.Decode(data.ToArray()) ?? throw new InvalidOperationException("A piece of the quest map did not encode.");
    }

    // The hill town: cottages round its vane tower, their windows lit.
    static void Town(SKCanvas c)
    {
        QuestMap.Pine(c, 34, 150, 16);
        QuestMap.Pine(c, 182, 146, 18);
        QuestMap.House(c, 64, 138, 30, 24, Hex(0xC84A4A));
        QuestMap.House(c, 150, 136, 32, 24, Hex(0x3A6AB0));
        QuestMap.Tower(c, 108, 132, 30, 84, Hex(0x3A6AB0), vane: true);
        QuestMap.House(c, 82, 162, 34, 26, Hex(0xE08A3A));
        QuestMap.House(c, 136, 166, 34, 26, Hex(0xC84A4A));
        QuestMap.Pine(c, 108, 182, 12);
    }

    // The daily rounds' windmill by its cottage and a strip of field.
    static void Mill(SKCanvas c)
    {
        c.Fill("M120 160L176 150L186 166L130 178Z", Paint.Down(150, 178, Hex(0xE8C860), Hex(0xB08A30)));
        c.Stroke("M126 166L180 156M128 172L183 161", Hex(0x8A6A20).WithAlpha(160), 1.4f);
        QuestMap.Pine(c, 36, 146, 16);
        QuestMap.Mill(c, 86, 150, 34, 72);
        QuestMap.House(c, 146, 140, 32, 24, Hex(0x3A6AB0));
        QuestMap.Pine(c, 178, 136, 14);
    }

    // The festival: the striped tent under its flag, a string of lanterns to a pole.
    static void Fair(SKCanvas c)
    {
        QuestMap.Pine(c, 32, 148, 16);
        QuestMap.Pine(c, 186, 144, 16);
        QuestMap.Lanterns(c, 36, 112, 108, 92, 5);
        QuestMap.Lanterns(c, 108, 92, 184, 112, 5);
        QuestMap.Tent(c, 108, 158, 96, 84);
    }

    // The gloaming: a gate of dark stone on a hollow that glows, eyes in its dark, shards round it.
    static void Gloaming(SKCanvas c)
    {
        QuestMap.Shard(c, 44, 158, 12, 40);
        QuestMap.Shard(c, 58, 164, 8, 26);
        QuestMap.Shard(c, 170, 156, 12, 44);
        QuestMap.Shard(c, 156, 166, 7, 22);
        QuestMap.Gate(c, 108, 158, 70, 104);
    }

    // The watch's tall tower with its beacon, a cottage at its foot.
    static void VaneTower(SKCanvas c)
    {
        QuestMap.Pine(c, 40, 148, 18);
        QuestMap.Pine(c, 178, 150, 16);
        QuestMap.House(c, 150, 160, 32, 24, Hex(0xC84A4A));
        QuestMap.Tower(c, 100, 150, 40, 124, Hex(0x2F5A9A), vane: true);
    }

    // The belfry: its bell lit in the open arch, under an ember roof.
    static void Belfry(SKCanvas c)
    {
        QuestMap.Pine(c, 42, 150, 16);
        QuestMap.Shard(c, 168, 160, 9, 30);
        QuestMap.Tower(c, 108, 152, 42, 120, Hex(0xB04A3A), vane: false, bell: true);
    }
}
