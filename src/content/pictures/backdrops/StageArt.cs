using System.Text.Json.Nodes;
using Lumivane.Content.Packing;
using Lumivane.Protocol;
using SkiaSharp;
using Zuna.Api;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The picture of each stage's row in the stage lists, "img_stage_" and the stage's id. A fight shows the face of the creature that
/// waits at its end: the boss, the big boss's first form, or else the strongest of the last wave. A story shows a strip of its area's
/// painting along the horizon, where the town and the hills are.
/// </summary>
[AssetFamily("stage-art", "src/content/pictures/backdrops/StageArt", "src/content/pictures/backdrops/Backdrop", "src/content/pictures/backdrops/HomeBackdrops",
    "content/master/stage", "content/master/area", "content/server/enemy_group", Needs = ["portraits"], Work = 2)]
sealed class StageArt : AssetFamily
{
    /// <summary>Twice the size at which the rows show them: the boss art is 120 by 100, a story's strip 568 by 120.</summary>
    const int BossWidth = 240, BossHeight = 200, StripWidth = 1136, StripHeight = 240;

    /// <summary>The band of an area's painting that a story's strip shows, in the painting's units from its top.</summary>
    const float StripTop = 590;

    public static string Name(string stageId) => "img_stage_" + stageId;

    public override void Build(PackWriter pack)
    {
        var content = new ContentFolder(ContentFolder.Shipped);
        var areas = content.Rows<AreaMasterResponseData>("master/area").ToDictionary(area => area.area_id);
        var waves = content.Rows<JsonObject>("server/enemy_group").ToDictionary(wave => (string)wave["enemy_group_set_id"]!);
        pack.ForEach(content.Rows<StageMasterResponseData>("master/stage"), stage =>
        {
            var picture = stage.mode.waves is { Length: > 0 } fights
                ? Boss(pack.Needed, Keeper(waves[fights[^1].enemy_group_set_id]))
                : Strip(HomeBackdrops.All.Single(backdrop => backdrop.Name == areas[stage.area_id].background));
            pack.Add(Name(stage.stage_id), picture);
        });
    }

    /// <summary>The creature set that a wave ends on: its boss, else the first form of its big boss, else its strongest enemy.</summary>
    internal static string Keeper(JsonObject wave)
    {
        var enemies = wave["enemies"]!.AsArray().Select(enemy => enemy!.AsObject()).ToList();
        var boss = enemies.FirstOrDefault(enemy => enemy["big_boss"]?["phase"] is { } phase && (int)phase > 0)
            ?? enemies.FirstOrDefault(enemy => enemy["is_boss"] is { } flag && (bool)flag)
            ?? enemies.MaxBy(enemy => (int?)enemy["parameter"]?["health"] ?? 0)!;
        return (string)boss["model"]!["character_set_id"]!;
    }

    /// <summary>The creature's face picture, cut to the row's shape.</summary>
    static Texture Boss(AssetPack portraits, string set)
    {
        using var face = portraits.Load<Texture>($"img_chr_{set}_face").Read().ToBitmap();
        return Encode(BossWidth, BossHeight, canvas =>
        {
            using var image = SKImage.FromBitmap(face);
            // The face is square: it fills the width, and loses a little above and below.
            float side = BossWidth, top = (BossHeight - side) / 2;
            canvas.DrawImage(image, SKRect.Create(0, top, side, side), new SKSamplingOptions(SKCubicResampler.Mitchell));
        });
    }

    /// <summary>A band of the area's painting across the whole width.</summary>
    static Texture Strip(Backdrop backdrop)
    {
        float scale = StripWidth / BackdropPainter.Width;
        return Encode(StripWidth, StripHeight, canvas =>
        {
            canvas.Scale(scale);
            canvas.Translate(0, -StripTop);
            BackdropPainter.Paint(canvas, backdrop);
        });
    }

    static Texture Encode(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
            paint(canvas);
        return Texture.Decode(PixelMap.From(bitmap).EncodeWebp(88)) ?? throw new InvalidOperationException("A stage's picture did not encode.");
    }
}
