/*
 * Supplies the particle recipes for six story signs and paints the sheet that their pictures come
 * from. EffectsFamily makes one material from Paint, then sends each entry of Names through For
 * and builds an emitter from the recipe. Cell joins the two halves: Paint draws a cell at its grid
 * place counted from the top, and Of gives a stream the same place counted from the bottom. Shape,
 * Stroke and Dot work in the coordinates of one 64-pixel cell and lay dark ink before colour.
 */
using SkiaSharp;
using Emotion = ZunaResourceDefine.Effect.Emotion;

namespace Lumivane.Content.Effects;

/// <summary>
/// The signs that a story pops over a character's head: a heart, a flower, drifting notes, a question mark, a surprise's "!" with
/// its lines, and an annoyed scribble with steam. Each is about a second long, stands a little above the bone it is played at, and
/// draws its pictures, already coloured and outlined so that they read against any stage, from one small sheet of its own.
/// </summary>
static class EmotionEffects
{
    /// <summary>
    /// The order fixes each picture's place on the sheet: the first four fill the top row and the
    /// last four the bottom. The grid is full, so a ninth cell needs another row, or it would be
    /// drawn below the bitmap and get a rectangle with a negative Y.
    /// </summary>
    public enum Cell { Heart, Flower, Note, Question, Exclaim, Line, Scribble, Puff }

    const int Size = 64, Columns = 4, Rows = 2;

    /// <summary>
    /// Each name here needs a case in For, because EffectsFamily builds whatever For returns
    /// without testing it for null.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = [Emotion.HEART, Emotion.FLOWER, Emotion.NOTES, Emotion.QUESTION, Emotion.SURPRISE, Emotion.BUZZ];

    // Beside the crown of a head when played at the head's bone, where a close framing still shows it.
    const float Above = 0.16f, Aside = 0.15f;

    public static Recipe? For(string id) => id switch
    {
        Emotion.HEART => Heart(),
        Emotion.FLOWER => Flower(),
        Emotion.NOTES => Notes(),
        Emotion.QUESTION => Question(),
        Emotion.SURPRISE => Surprise(),
        Emotion.BUZZ => Buzz(),
        _ => null,
    };

    /// <summary>Pops in, settles, floats up a little and fades.</summary>
    static readonly Curve Pop = Curve.Eased((0, 0.2f), (0.15f, 1.25f), (0.3f, 1), (1, 1));
    /// <summary>
    /// Full strength for the first 70% of a particle's life, then a straight fade: a sign that
    /// lives 1.1 seconds starts to fade at .77.
    /// </summary>
    static readonly Curve Hold = Curve.Linear((0, 1), (0.7f, 1), (1, 0));

    /// <summary>
    /// The large heart beats twice, swelling to 1.25 and again to 1.1 before it rests at 1. The
    /// three small ones are gone by .95 seconds at the latest (.15 delay plus .8 life), inside the
    /// large one's 1.1.
    /// </summary>
    static Recipe Heart() => new(
    [
        new() { Picture = Of(Cell.Heart), Burst = 1, Life = 1.1f, Offset = new(Aside, Above, 0), Velocity = new(0, 0.05f, 0), Size = 0.22f, Facing = ParticleFacing.Upright, Glow = 0, Growth = Curve.Eased((0, 0.2f), (0.15f, 1.25f), (0.25f, 0.95f), (0.35f, 1.1f), (0.45f, 1), (1, 1)), Opacity = Hold },
        new() { Picture = Of(Cell.Heart), Burst = 3, Delay = 0.15f, Life = (0.6f, 0.8f), Shape = BirthShape.Box, Extents = new(0.1f, 0.03f, 0), Offset = new(Aside, Above, 0), Velocity = new(0, 0.2f, 0), Size = (0.06f, 0.08f), Facing = ParticleFacing.Upright, Glow = 0, Opacity = Curve.Linear((0, 0), (0.2f, 1), (1, 0)) },
    ], Height: 0);

    /// <summary>
    /// The five puffs burst outwards from behind the flower's own position and end by .8 seconds,
    /// while the flower turns on until 1.1.
    /// </summary>
    static Recipe Flower() => new(
    [
        new() { Picture = Of(Cell.Flower), Burst = 1, Life = 1.1f, Offset = new(Aside, Above, 0), Velocity = new(0, 0.04f, 0), Size = 0.22f, Spin = (50, 70), Glow = 0, Growth = Pop, Opacity = Hold },
        new() { Picture = Of(Cell.Puff), Burst = 5, Delay = 0.1f, Life = (0.5f, 0.7f), Shape = BirthShape.Ball, Extents = new(0.05f), Offset = new(Aside, Above, 0), Speed = (0.2f, 0.4f), Drag = 2, Size = (0.03f, 0.05f), Color = new(1f, 0.85f, 0.4f), Glow = 1 },
    ], Height: 0);

    /// <summary>
    /// The notes start at 0, .25 and .45 seconds with shorter lives each time, so the last two both
    /// end at 1.15, just inside the round of 1.2. A longer delay or life needs a longer round to
    /// match.
    /// </summary>
    static Recipe Notes() => new(
    [
        new() { Picture = Of(Cell.Note), Burst = 1, Life = 1, Offset = new(Aside - 0.05f, Above - 0.02f, 0), Velocity = new(-0.06f, 0.1f, 0), Size = 0.15f, Angle = -12, Facing = ParticleFacing.Upright, Glow = 0, Growth = Pop, Opacity = Hold },
        new() { Picture = Of(Cell.Note), Burst = 1, Delay = 0.25f, Life = 0.9f, Offset = new(Aside + 0.07f, Above - 0.04f, 0), Velocity = new(0.07f, 0.12f, 0), Size = 0.13f, Angle = 10, Facing = ParticleFacing.Upright, Color = new(0.75f, 0.9f, 1f), Glow = 0, Growth = Pop, Opacity = Hold },
        new() { Picture = Of(Cell.Note), Burst = 1, Delay = 0.45f, Life = 0.7f, Offset = new(Aside, Above + 0.04f, 0), Velocity = new(0, 0.12f, 0), Size = 0.11f, Facing = ParticleFacing.Upright, Color = new(1f, 0.85f, 0.95f), Glow = 0, Growth = Pop, Opacity = Hold },
    ], Round: 1.2f, Height: 0);

    static Recipe Question() => new(
    [
        new() { Picture = Of(Cell.Question), Burst = 1, Life = 1.2f, Offset = new(Aside, Above, 0), Size = 0.22f, Angle = 8, Facing = ParticleFacing.Upright, Glow = 0, Growth = Curve.Eased((0, 0.3f), (0.12f, 1.2f), (0.22f, 1), (1, 1)), Opacity = Hold },
    ], Round: 1.2f, Height: 0);

    /// <summary>
    /// Four short lines fan out around the mark. One angle sets a line's start on a flattened arc
    /// (.17 across, .1 up), its outward velocity and the tilt of its picture, which is drawn
    /// upright. At 50 degrees the line starts near (.28, .284) and moves at about (.23, .19).
    /// </summary>
    static Recipe Surprise() => new(
    [
        new() { Picture = Of(Cell.Exclaim), Burst = 1, Life = 1, Offset = new(Aside, Above, 0), Size = 0.22f, Facing = ParticleFacing.Upright, Glow = 0, Growth = Curve.Eased((0, 0.4f), (0.08f, 1.35f), (0.2f, 1), (1, 1)), Opacity = Hold },
        .. new[] { -50f, -20f, 20f, 50f }.Select(angle => new ParticleStream
        {
            Picture = Of(Cell.Line), Burst = 1, Life = 0.45f, Offset = new(Aside + MathF.Sin(angle * MathF.PI / 180) * 0.17f, Above + 0.06f + MathF.Cos(angle * MathF.PI / 180) * 0.1f, 0),
            Velocity = new(MathF.Sin(angle * MathF.PI / 180) * 0.3f, MathF.Cos(angle * MathF.PI / 180) * 0.3f, 0), Drag = 3, Size = 0.09f, Angle = angle,
            Facing = ParticleFacing.Upright, Glow = 0, Growth = Curve.Eased((0, 0.3f), (0.3f, 1), (1, 0.8f)), Opacity = Curve.Linear((0, 1), (0.6f, 1), (1, 0)),
        }),
    ], Height: 0);

    /// <summary>
    /// About five puffs of steam rise: two at once, then 6 a second for half a second. One born at
    /// the very end can live until 1.1 seconds, slightly longer than the scribble.
    /// </summary>
    static Recipe Buzz() => new(
    [
        new() { Picture = Of(Cell.Scribble), Burst = 1, Life = 1, Offset = new(Aside, Above, 0), Size = 0.22f, Spin = (-40, 40), Glow = 0, Growth = Curve.Linear((0, 0.4f), (0.1f, 1.15f), (0.2f, 0.95f), (0.3f, 1.1f), (0.4f, 1), (1, 1)), Opacity = Hold },
        new() { Picture = Of(Cell.Puff), Burst = 2, Rate = 6, Duration = 0.5f, Life = (0.4f, 0.6f), Shape = BirthShape.Box, Extents = new(0.08f, 0.02f, 0), Offset = new(Aside, Above + 0.05f, 0), Velocity = new(0, 0.3f, 0), Speed = (0, 0.1f), Size = (0.06f, 0.1f), Color = new(1f, 1f, 1f, 0.85f), Glow = 0, Growth = Curve.Linear((0, 0.5f), (1, 1.5f)), Opacity = Curve.Linear((0, 0), (0.2f, 1), (1, 0)) },
    ], Height: 0);

    /// <summary>Where a picture lies on the sheet, bottom left first as textures count.</summary>
    public static Rect Of(Cell cell)
    {
        int index = (int)cell;
        // Line is index 5, so column 1 of the lower row: X .25, Y 0, width .25 and height .5. Its
        // row is subtracted from the last one because Paint counts rows downwards.
        return new Rect(index % Columns / (float)Columns, (Rows - 1 - index / Columns) / (float)Rows, 1f / Columns, 1f / Rows);
    }

    public static Texture Paint()
    {
        using var bitmap = new SKBitmap(Size * Columns, Size * Rows, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var cell in Enum.GetValues<Cell>())
            {
                int index = (int)cell;
                canvas.Save();
                // Moves the origin to the cell's corner, so that Draw can use 0 to 64 for each
                // picture; Scribble, index 6, starts at (128, 64). The clip keeps a picture from
                // spilling into its neighbour, and Restore undoes both before the next cell.
                canvas.Translate(index % Columns * Size, index / Columns * Size);
                canvas.ClipRect(SKRect.Create(Size, Size));
                Draw(canvas, cell);
                canvas.Restore();
            }
        }
        return new Texture(PixelMap.From(bitmap)) { Name = "fx_emotion_sheet" };
    }

    static readonly SKColor Ink = new(70, 40, 50);

    static void Draw(SKCanvas canvas, Cell cell)
    {
        switch (cell)
        {
            case Cell.Heart:
                Shape(canvas, "M32 56 C14 44 6 34 6 22 C6 13 13 7 21 7 C26 7 30 10 32 14 C34 10 38 7 43 7 C51 7 58 13 58 22 C58 34 50 44 32 56 Z", new(255, 92, 128), 4);
                using (var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(200) })
                    canvas.DrawOval(new SKRect(14, 14, 24, 22), shine);
                break;
            case Cell.Flower:
                for (int i = 0; i < 5; i++)
                {
                    // Each petal is the same path turned about the cell's centre. Without the
                    // restore the turns would add up, and the petals would no longer stand 72
                    // degrees apart.
                    canvas.Save();
                    canvas.RotateDegrees(i * 72, 32, 32);
                    Shape(canvas, "M32 31 C22 24 22 8 32 5 C42 8 42 24 32 31 Z", new(255, 160, 200), 3);
                    canvas.Restore();
                }
                // The disc comes after the petals to cover the point where they meet.
                using (var heart = new SKPaint { IsAntialias = true, Color = new SKColor(255, 210, 80) })
                using (var rim = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 3, Color = Ink })
                {
                    canvas.DrawCircle(32, 32, 8, heart);
                    canvas.DrawCircle(32, 32, 8, rim);
                }
                break;
            case Cell.Note:
                // Painted white, which leaves the hue to the Color of each stream in Notes.
                Shape(canvas, "M22 14 L52 6 L52 44 A9 7 -20 1 1 46 38 L46 18 L28 23 L28 50 A9 7 -20 1 1 22 44 Z", new(255, 255, 255), 3.5f);
                break;
            case Cell.Question:
                Stroke(canvas, "M20 22 C20 10 44 8 44 21 C44 30 32 31 32 41", new(255, 200, 60), 9);
                Dot(canvas, 32, 53, 5.5f, new(255, 200, 60));
                break;
            case Cell.Exclaim:
                Shape(canvas, "M25 6 L39 6 L36 41 L28 41 Z", new(255, 80, 60), 3.5f);
                Dot(canvas, 32, 53, 6, new(255, 80, 60));
                break;
            case Cell.Line:
                Shape(canvas, "M28 4 L36 4 L34 60 L30 60 Z", new(255, 230, 120), 3);
                break;
            case Cell.Scribble:
                Stroke(canvas, "M12 30 C12 12 52 12 50 28 C48 44 18 44 20 30 C22 18 44 20 42 30 C40 38 28 38 28 31 M10 48 L20 40 M44 44 L54 52", new(240, 80, 70), 5);
                break;
            case Cell.Puff:
                // Has no ink rim: it thins from solid white to nothing at radius 28, which leaves
                // 4 clear pixels to the cell's edge.
                using (var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new(32, 32), 28, [SKColors.White, SKColors.White.WithAlpha(160), SKColors.White.WithAlpha(0)], [0, 0.5f, 1], SKShaderTileMode.Clamp) })
                    canvas.DrawCircle(32, 32, 28, paint);
                break;
        }
    }

    static void Shape(SKCanvas canvas, string svg, SKColor fill, float outline)
    {
        using var path = SKPath.ParseSvgPathData(svg)!;
        // A stroke is centred on its path, so half of it lies inside and is covered by the fill
        // drawn next. Doubling the width leaves the full outline visible: the heart's 4 becomes a
        // stroke of 8, and its sides at 6 and 58 reach 2 and 62, still within the cell.
        using var rim = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = outline * 2, StrokeJoin = SKStrokeJoin.Round, Color = Ink };
        using var body = new SKPaint { IsAntialias = true, Color = fill };
        canvas.DrawPath(path, rim);
        canvas.DrawPath(path, body);
    }

    static void Stroke(SKCanvas canvas, string svg, SKColor colour, float width)
    {
        using var path = SKPath.ParseSvgPathData(svg)!;
        // An open line has no inside to fill, so it is stroked twice. The extra 6 shows as 3
        // pixels of ink on either side, and the round caps carry the ink around the ends as well.
        using var rim = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = width + 6, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = Ink };
        using var line = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = colour };
        canvas.DrawPath(path, rim);
        canvas.DrawPath(path, line);
    }

    static void Dot(SKCanvas canvas, float x, float y, float radius, SKColor colour)
    {
        // The 3 extra pixels match the ink that Stroke leaves, so a question mark and its dot have
        // equal rims.
        using var rim = new SKPaint { IsAntialias = true, Color = Ink };
        using var body = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawCircle(x, y, radius + 3, rim);
        canvas.DrawCircle(x, y, radius, body);
    }
}
