using SkiaSharp;

namespace Lumivane.Content.Stages;

/// <summary>Tiled paintings of what the stages stand on, and the light maps that light them for each time of day.</summary>
static class Grounds
{
    /// <summary>Grass in tufts of several greens, with a few flowers; it tiles.</summary>
    public static Texture Grass(string name, uint deep, uint light, int seed) => Canvas.Paint(name, 256, 256, canvas =>
    {
        var random = new Random(seed);
        using (var base_ = Canvas.Fill(Canvas.Sk(deep)))
            canvas.DrawRect(0, 0, 256, 256, base_);
        for (int i = 0; i < 900; i++)
        {
            float x = (float)random.NextDouble() * 256, y = (float)random.NextDouble() * 256;
            var tone = Canvas.Mix(Canvas.Sk(deep), Canvas.Sk(light), (float)random.NextDouble());
            using var blade = new SKPaint { Color = tone, StrokeWidth = 1.4f, IsAntialias = true, StrokeCap = SKStrokeCap.Round };
            for (int dx = -256; dx <= 256; dx += 256)
            {
                for (int dy = -256; dy <= 256; dy += 256)
                    canvas.DrawLine(x + dx, y + dy, x + dx + (float)random.NextDouble() * 3 - 1.5f, y + dy - 4 - (float)random.NextDouble() * 5, blade);
            }
        }
        uint[] petals = [0xf4d8e8, 0xfff2b0, 0xd8d0ff];
        for (int i = 0; i < 14; i++)
        {
            using var flower = Canvas.Fill(Canvas.Sk(petals[i % 3]));
            canvas.DrawCircle((float)random.NextDouble() * 250 + 3, (float)random.NextDouble() * 250 + 3, 1.6f, flower);
        }
    }, TextureWrap.Repeat);

    /// <summary>Worn cobbles set in packed earth; it tiles along the path.</summary>
    public static Texture Cobbles(string name, uint earth, uint stone, int seed) => Canvas.Paint(name, 256, 256, canvas =>
    {
        var random = new Random(seed);
        using (var base_ = Canvas.Fill(Canvas.Sk(earth)))
            canvas.DrawRect(0, 0, 256, 256, base_);
        for (int row = 0; row < 9; row++)
        {
            for (int column = 0; column < 8; column++)
            {
                float x = column * 32 + (row % 2) * 16 + (float)random.NextDouble() * 6, y = row * 29 + (float)random.NextDouble() * 5;
                float w = 20 + (float)random.NextDouble() * 8, h = 16 + (float)random.NextDouble() * 7;
                var tone = Canvas.Shade(Canvas.Sk(stone), 0.82f + 0.3f * (float)random.NextDouble());
                using var cobble = Canvas.Fill(tone);
                using var edge = Canvas.Fill(Canvas.Shade(tone, 0.7f));
                for (int dx = -256; dx <= 256; dx += 256)
                {
                    canvas.DrawOval(SKRect.Create(x + dx, y + 1.5f, w, h), edge);
                    canvas.DrawOval(SKRect.Create(x + dx, y, w, h - 1.5f), cobble);
                }
            }
        }
    }, TextureWrap.Repeat);

    /// <summary>Still water: a deep colour of its time of day under long, thin ripples of the sky's light; it tiles.</summary>
    public static Texture Water(string name, TimeOfDay time, int seed) => Canvas.Paint(name, 256, 256, canvas =>
    {
        var random = new Random(seed);
        var (deep, sheen, glint) = time switch
        {
            TimeOfDay.Noon => (0x3d7a8cu, 0x8cc4d0u, 0xf2fbffu),
            TimeOfDay.Evening => (0x4a4a6au, 0xc08a7au, 0xffe0b0u),
            _ => (0x22384fu, 0x5a7fa0u, 0xdde8ffu),
        };
        using (var base_ = Canvas.Fill(Canvas.Sk(deep)))
            canvas.DrawRect(0, 0, 256, 256, base_);
        for (int i = 0; i < 70; i++)
        {
            float x = (float)random.NextDouble() * 256, y = (float)random.NextDouble() * 256, length = 20 + (float)random.NextDouble() * 50;
            bool bright = i % 9 == 0;
            var tone = Canvas.Mix(Canvas.Sk(deep), Canvas.Sk(bright ? glint : sheen), 0.35f + 0.4f * (float)random.NextDouble());
            using var ripple = new SKPaint { Color = tone, StrokeWidth = bright ? 1.2f : 1.8f, IsAntialias = true, StrokeCap = SKStrokeCap.Round };
            for (int dx = -256; dx <= 256; dx += 256)
            {
                for (int dy = -256; dy <= 256; dy += 256)
                    canvas.DrawLine(x + dx, y + dy, x + dx + length, y + dy, ripple);
            }
        }
    }, TextureWrap.Repeat);

    /// <summary>Boards of a wooden floor, tiled across the room.</summary>
    public static Texture Boards(string name, uint wood, int seed) => Canvas.Paint(name, 256, 256, canvas =>
    {
        var random = new Random(seed);
        for (int plank = 0; plank < 8; plank++)
        {
            var tone = Canvas.Shade(Canvas.Sk(wood), 0.85f + 0.25f * (float)random.NextDouble());
            using var board = Canvas.Fill(tone);
            canvas.DrawRect(plank * 32, 0, 32, 256, board);
            using var grain = new SKPaint { Color = Canvas.Shade(tone, 0.85f), StrokeWidth = 1, IsStroke = true, IsAntialias = true };
            for (int g = 0; g < 5; g++)
                canvas.DrawLine(plank * 32 + 4 + g * 6, 0, plank * 32 + 5 + g * 6, 256, grain);
            using var gap = Canvas.Fill(Canvas.Shade(tone, 0.5f));
            canvas.DrawRect(plank * 32, 0, 1.5f, 256, gap);
            float joint = (float)random.NextDouble() * 256;
            canvas.DrawRect(plank * 32, joint, 32, 1.5f, gap);
        }
    }, TextureWrap.Repeat);

    /// <summary>
    /// A light map over the stage's plan: the day's light, with pools round each lamp that grow as the light fails. Lamps hung close
    /// together indoors take a share of a lamp's light and a smaller spread (square metres), or their pools add up over the whole
    /// floor to more light than noon's.
    /// </summary>
    public static Texture LightMap(string name, StagePlan plan, TimeOfDay time, IReadOnlyList<Vector3> lamps, Color? tint = null,
        float lampShare = 1, float lampSpread = 12)
    {
        const int size = 128;
        var (ambient, lamp) = time switch
        {
            TimeOfDay.Noon => (new Color(0.56f, 0.55f, 0.52f), new Color(0.05f, 0.04f, 0.02f)),
            TimeOfDay.Evening => (new Color(0.5f, 0.4f, 0.42f), new Color(0.22f, 0.14f, 0.05f)),
            _ => (new Color(0.2f, 0.24f, 0.36f), new Color(0.34f, 0.24f, 0.1f)),
        };
        if (tint is { } t)
            ambient *= t;
        if (lampShare != 1)
            lamp *= lampShare;
        var map = new PixelMap(size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var ground = plan.GroundOf(x, y, size);
                var light = ambient;
                foreach (var at in lamps)
                {
                    float d = Vector2.Distance(ground, new Vector2(at.X, at.Z));
                    light += lamp * MathF.Exp(-d * d / lampSpread);
                }
                int i = (y * size + x) * 4;
                map.Bytes[i] = (byte)(Maths.Clamp01(light.R) * 255);
                map.Bytes[i + 1] = (byte)(Maths.Clamp01(light.G) * 255);
                map.Bytes[i + 2] = (byte)(Maths.Clamp01(light.B) * 255);
                map.Bytes[i + 3] = 255;
            }
        }
        return new Texture(map) { Name = name };
    }

    /// <summary>A plain white texture for surfaces that take their colours from their vertices.</summary>
    public static Texture White(string name) => new(PixelMap.Filled(4, 4, Color.White)) { Name = name };
}
