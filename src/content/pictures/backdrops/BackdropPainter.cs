/*
 * Turns a Backdrop into a finished painting by laying translucent and solid shapes over one
 * another, far things first. Paint is the entry: it fixes the horizon, calls one method for each
 * layer the recipe asks for, and ends with the wash and the vignette. One Random made from the
 * recipe's seed runs through most layers in turn, so the same recipe gives the same picture, and
 * an added or dropped draw shifts the layers after it. The windmills, terrace, kites, lake
 * reflection and hall furnishings have generators of their own and leave that sequence alone.
 * Glow, Mix and Hex serve the layers with light and colour.
 */
using SkiaSharp;

namespace Lumivane.Content.Pictures;

/// <summary>Paints a backdrop on a canvas of the interface's shape, y down: sky, hills, town and lanterns, or a hall around them.</summary>
static class BackdropPainter
{
    /// <summary>
    /// The space that the coordinates here are given in. Nothing in this class scales to the
    /// canvas, so a canvas of another size needs its transform set before Paint. Many positions in
    /// the hall and on the terrace are plain numbers that fit this size only.
    /// </summary>
    public const float Width = 640, Height = 1138;

    public static void Paint(SKCanvas c, Backdrop b)
    {
        // Shared by sky, hills, town, wood or shard field, ground, lake and lanterns, in that
        // order. Switching the town on, for instance, moves the grass and the lanterns, because
        // they then start further along the sequence.
        var random = new Random(b.Seed);
        // Indoors the horizon is 60 higher, so that it shows through the hall's windows, whose
        // sills lie at 710.
        float horizon = b.Indoors ? 640 : 700;
        Sky(c, b.Sky, horizon, random);
        Hills(c, b.Sky, horizon, random);
        // A generator derived from the seed lets the fields come and go without moving the town or
        // anything else drawn later from the shared one.
        if (b.Windmills)
            Windmills(c, b.Sky, horizon, new Random(b.Seed * 31 + 7));
        if (b.Town)
            Town(c, b.Sky, horizon, random);
        if (b.Ring)
            Ring(c, b.Sky, horizon);
        if (b.Tower)
            Tower(c, b.Sky, horizon, b.Bell);
        // The wood takes the shards into its own clearing, so the open field of shards is drawn
        // only where there is no wood.
        if (b.Wood)
            Wood(c, b.Sky, horizon, b.Shards, random);
        else if (b.Shards)
            ShardField(c, b.Sky, horizon, random);
        // The ground covers everything below horizon + 120, which hides the lower edges of the
        // layers before it. The lake must follow, since its near shore reaches past that line.
        Ground(c, b.Sky, horizon, random);
        if (b.Lake)
            Lake(c, b, horizon, random);
        if (b.Indoors)
            Hall(c, b, random);
        if (b.Terrace)
            Terrace(c, b, new Random(b.Seed * 17 + 3));
        // Lanterns come after the hall, or its walls would cover them. They are the last to use
        // the shared generator, so their number can change without moving anything else.
        Lanterns(c, b, random);
        if (b.Kites)
            Kites(c, horizon, new Random(b.Seed * 13 + 5));
        // The default wash is fully transparent and leaves the picture as it is. A wash with some
        // alpha tints all the layers above, but not the vignette.
        using (var wash = new SKPaint { Color = b.Wash })
            c.DrawRect(0, 0, Width, Height, wash);
        Vignette(c);
    }

    static void Sky(SKCanvas c, Sky sky, float horizon, Random random)
    {
        // The gradient ends 20 above the lower edge of the rectangle, and clamping fills the rest
        // with the horizon's colour. The farthest hills rise at least 70 above the horizon, so no
        // gap opens between sky and land.
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, horizon + 40),
                [sky.Zenith, sky.Middle, sky.Horizon], [0, .55f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, Width, horizon + 60, paint);
        if (sky.IsDay)
        {
            // The sun, high on the left, in a wide haze.
            var (sx, sy) = (Width * .24f, horizon * .2f);
            Glow(c, sx, sy, 260, sky.Light, .55f);
            using var sun = new SKPaint { IsAntialias = true, Color = sky.Light };
            c.DrawCircle(sx, sy, 34, sun);
        }
        else
            NightLights(c, sky, horizon, random);
        // The arguments are evaluated from left to right, so each cloud takes its x, height and
        // width from the sequence before Cloud draws its five puffs. With the horizon at 700 the
        // clouds float between 210 and 595.
        for (int i = 0; i < 4; i++)
            Cloud(c, random.NextSingle() * Width, horizon * (.3f + random.NextSingle() * .55f), 140 + random.NextSingle() * 180, sky, random);
    }

    // The stars, a glow low in the sky and the moon.
    static void NightLights(SKCanvas c, Sky sky, float horizon, Random random)
    {
        using var star = new SKPaint { IsAntialias = true };
        for (int i = 0; i < 90; i++)
        {
            float x = random.NextSingle() * Width, y = random.NextSingle() * horizon * .6f;
            // Stars fade towards the horizon. At the top the alpha runs from 40 to 189; at the
            // lowest star line, .6 of the horizon, the random part is scaled by .4 and the alpha
            // stays under 100.
            star.Color = sky.Light.WithAlpha((byte)(40 + random.Next(150) * (1 - y / horizon)));
            c.DrawCircle(x, y, .6f + random.NextSingle() * 1.4f, star);
        }
        Glow(c, Width * (.25f + random.NextSingle() * .5f), horizon - 260 - random.NextSingle() * 120, 46, sky.Light, .9f);
        using var moon = new SKPaint { IsAntialias = true, Color = sky.Light.WithAlpha(235) };
        var (mx, my) = (Width * .78f, horizon * .22f);
        Glow(c, mx, my, 120, sky.Light, .35f);
        c.DrawCircle(mx, my, 30, moon);
        // A crescent is cut by laying a smaller disc of the sky's middle colour over the moon,
        // shifted up and to the right. The lit part is about 17 thick at the lower left. The alpha
        // of 200 lets the dark side of the moon show faintly.
        moon.Color = sky.Middle.WithAlpha(200);
        c.DrawCircle(mx + 11, my - 7, 26, moon);
    }

    static void Cloud(SKCanvas c, float x, float y, float width, Sky sky, Random random)
    {
        // The puffs are translucent and lie closer together than their own half width, so they
        // merge and grow denser where they overlap. For a width of 240 the centres are 40 apart
        // and each puff reaches at least 60 to either side.
        using var paint = new SKPaint { IsAntialias = true, Color = Mix(sky.Middle, sky.Horizon, .5f).WithAlpha(110) };
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        for (int i = 0; i < 5; i++)
            c.DrawOval(x + (i - 2) * width / 6, y + (i % 2) * 6, width / 4 + random.NextSingle() * 20, 12 + random.NextSingle() * 8, paint);
    }

    static void Hills(SKCanvas c, Sky sky, float horizon, Random random)
    {
        for (int layer = 0; layer < 3; layer++)
        {
            // The three layers sit 120, 65 and 10 above the horizon. With each one t goes from 0
            // to .5 to 1, which takes the colour from the far hill to the near one.
            float t = layer / 2f, top = horizon - 120 + layer * 55;
            var color = Mix(sky.FarHill, sky.NearHill, t);
            // The outline starts and ends at the bottom of the canvas, so a layer is a solid mass
            // and the next one simply covers its lower part.
            var outline = new PathText().MoveTo(0, Height);
            float phase = random.NextSingle() * 6, height = 70 - layer * 14;
            // Two waves are added: a long one, wider for nearer layers, and a short ripple of 8.
            // The step of 8 divides the width of 640 evenly, so the last point falls exactly on
            // the right edge.
            for (float x = 0; x <= Width; x += 8)
                outline.LineTo(x, top + MathF.Sin(x / (90 + layer * 40) + phase) * height * .6f + MathF.Sin(x / 31 + phase * 2) * 8);
            using var path = outline.LineTo(Width, Height).Close().ToPath();
            // The top of each layer is mixed with the horizon's colour by .35, .2 and .05, so the
            // haze thins towards the viewer.
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new(0, top - height), new(0, top + 160),
                    [Mix(color, sky.Horizon, .35f - t * .3f), color], SKShaderTileMode.Clamp),
            };
            c.DrawPath(path, paint);
        }
    }

    /// <summary>
    /// Fields stepped down the hills in curving terraces, each lip lit by the sky, and windmills on the crests: a near one on the right
    /// and two smaller far off, their sails turned each its own way.
    /// </summary>
    static void Windmills(SKCanvas c, Sky sky, float horizon, Random random)
    {
        using var field = new SKPaint { IsAntialias = true };
        using var lip = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Mix(sky.NearHill, sky.Light, .45f) };
        for (int step = 0; step < 7; step++)
        {
            // Each strip begins 24 below the one before but is 60 deep. The next edge dips at most
            // 24 + 28 = 52 below the strip's own line, so no hill shows between two fields. A
            // larger step or bend needs a deeper strip.
            float top = horizon - 110 + step * 24, bend = 10 + step * 3, phase = random.NextSingle() * 3;
            var edge = new PathText().MoveTo(0, top + MathF.Sin(phase) * bend);
            for (float x = 8; x <= Width; x += 8)
                edge.LineTo(x, top + MathF.Sin(x / 170 + phase) * bend);
            using var strip = edge.LineTo(Width, top + 60).LineTo(0, top + 60).Close().ToPath();
            var green = Mix(sky.FarHill, sky.NearHill, step / 6f);
            field.Color = step % 2 == 0 ? green : Mix(green, Hex(0xC8B860), .25f);
            c.DrawPath(strip, field);
            // The lip is an open line along the same edge. Stroking the strip itself would also
            // draw its sides and its flat lower end.
            var line = new PathText().MoveTo(0, top + MathF.Sin(phase) * bend);
            for (float x = 8; x <= Width; x += 8)
                line.LineTo(x, top + MathF.Sin(x / 170 + phase) * bend);
            using var lipPath = line.ToPath();
            c.DrawPath(lipPath, lip);
        }
        // The mills stand on the fields, so they follow them. The last two numbers are the scale
        // and the turn of the sails in degrees; four sails stand a quarter turn apart, so turns
        // that differ by 90 look the same.
        Mill(c, sky, Width * .78f, horizon - 50, 1, 28);
        Mill(c, sky, Width * .2f, horizon - 92, .55f, 62);
        Mill(c, sky, Width * .42f, horizon - 104, .4f, 11);
    }

    /// <summary>A windmill standing on a point: a tapering white tower with a door and a window, its cap, and four latticed sails.</summary>
    static void Mill(SKCanvas c, Sky sky, float x, float foot, float scale, float turn)
    {
        // The foot is the y of the base and the tower rises from it. Every length below is
        // multiplied by the scale, so the mill at .4 is 60 tall where the near one is 150.
        float height = 150 * scale, half = 26 * scale, top = foot - height;
        var wall = Mix(Hex(0xF2ECE0), sky.FarHill, .15f);
        using var tower = new PathText().MoveTo(x - half, foot).LineTo(x - half * .62f, top).LineTo(x + half * .62f, top).LineTo(x + half, foot).Close().ToPath();
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new(x - half, 0), new(x + half, 0), [wall, Mix(wall, sky.NearHill, .4f)], SKShaderTileMode.Clamp),
        };
        c.DrawPath(tower, fill);
        using var cap = new PathText().MoveTo(x - half * .8f, top + 4 * scale).CubicTo(x - half * .6f, top - 26 * scale, x + half * .6f, top - 26 * scale, x + half * .8f, top + 4 * scale)
            .Close().ToPath();
        using var capPaint = new SKPaint { IsAntialias = true, Color = Hex(0x9A4A3A) };
        c.DrawPath(cap, capPaint);
        using var wood = new SKPaint { IsAntialias = true, Color = Hex(0x6A4630) };
        c.DrawRect(x - 6 * scale, foot - 22 * scale, 12 * scale, 22 * scale, wood);
        c.DrawRect(x - 5 * scale, top + 40 * scale, 10 * scale, 12 * scale, wood);
        var hub = new SKPoint(x, top + 6 * scale);
        using var spar = new SKPaint { IsAntialias = true, Color = Hex(0x5A3C2A), StrokeWidth = 4 * scale, StrokeCap = SKStrokeCap.Round };
        using var cloth = new SKPaint { IsAntialias = true, Color = Hex(0xFFF8EA).WithAlpha(235) };
        using var lattice = new SKPaint { IsAntialias = true, Color = Hex(0x8A6A4A), StrokeWidth = 1.2f * scale, Style = SKPaintStyle.Stroke };
        for (int i = 0; i < 4; i++)
        {
            // Each sail is drawn along the x axis from a hub at the origin. Save and Restore drop
            // the turn again, or the next sail would add its angle to the last.
            c.Save();
            c.Translate(hub.X, hub.Y);
            c.RotateDegrees(turn + i * 90);
            float reach = 92 * scale, width = 20 * scale;
            c.DrawLine(0, 0, reach, 0, spar);
            var sail = SKRect.Create(14 * scale, 2 * scale, reach - 14 * scale, width);
            c.DrawRect(sail, cloth);
            c.DrawRect(sail, lattice);
            // At full scale the sail runs from 14 to 92, and the bars at 27, 40, 53, 66 and 79 cut
            // it into six panes.
            for (float k = sail.Left + 13 * scale; k < sail.Right; k += 13 * scale)
                c.DrawLine(k, sail.Top, k, sail.Bottom, lattice);
            c.Restore();
        }
        // The boss goes on last and hides the inner ends of the four spars.
        using var boss = new SKPaint { IsAntialias = true, Color = Hex(0xD8B060) };
        c.DrawCircle(hub, 5 * scale, boss);
    }

    // Terraced houses on the crest, each with a lit window, and the tall vanes among them.
    static void Town(SKCanvas c, Sky sky, float horizon, Random random)
    {
        float crest = horizon - 40, centre = Width * (.3f + random.NextSingle() * .4f);
        using var house = new SKPaint { IsAntialias = true };
        using var window = new SKPaint { IsAntialias = true, Color = sky.Light };
        for (int i = 0; i < 26; i++)
        {
            float x = centre + (random.NextSingle() - .5f) * 420, w = 18 + random.NextSingle() * 16;
            // The town climbs a bell-shaped mound: houses at its centre are lifted by 60, those
            // 150 away by about 22, and those at the outer edge, 210 away, by about 8.
            float lift = 60 * MathF.Exp(-MathF.Pow((x - centre) / 150, 2));
            float y = crest - lift + random.NextSingle() * 10, h = 20 + random.NextSingle() * 18;
            house.Color = Mix(sky.NearHill, sky.FarHill, .3f + random.NextSingle() * .3f);
            c.DrawRect(x - w / 2, y - h, w, h + 40, house);
            using var roof = new PathText().MoveTo(x - w / 2 - 3, y - h).LineTo(x, y - h - w * .55f).LineTo(x + w / 2 + 3, y - h).Close().ToPath();
            c.DrawPath(roof, house);
            // About two houses in three are lit. The number is drawn for dark houses as well, so
            // every house takes the same count from the sequence.
            if (random.Next(3) > 0)
            {
                Glow(c, x, y - h / 2, 10, sky.Light, .5f);
                c.DrawRect(x - 2.5f, y - h / 2 - 3, 5, 6, window);
            }
        }
        // The vanes stand about 95 apart around the town's centre. Their tops are 50 to 90 above
        // the crest and the poles are 90 long, so each pole reaches down to the crest or below it.
        for (int i = 0; i < 4; i++)
            Vane(c, centre + (i - 1.5f) * 95 + random.NextSingle() * 30, crest - 50 - random.NextSingle() * 40, sky, random);
    }

    static void Vane(SKCanvas c, float x, float top, Sky sky, Random random)
    {
        using var pole = new SKPaint { IsAntialias = true, Color = sky.NearHill, StrokeWidth = 3, Style = SKPaintStyle.Stroke };
        c.DrawLine(x, top, x, top + 90, pole);
        using var arrow = new SKPaint { IsAntialias = true, Color = Mix(sky.NearHill, sky.Light, .25f) };
        // A factor of 1 or -1 mirrors the arrow about its pole, so that it points right or left.
        float turn = random.NextSingle() > .5f ? 1 : -1;
        using var path = new PathText().MoveTo(x - 20 * turn, top + 4).LineTo(x + 22 * turn, top).LineTo(x + 14 * turn, top - 6)
            .LineTo(x + 14 * turn, top + 6).LineTo(x + 22 * turn, top).Close().ToPath();
        c.DrawPath(path, arrow);
        Glow(c, x, top + 24, 16, sky.Light, .55f);
        using var lamp = new SKPaint { IsAntialias = true, Color = sky.Light };
        c.DrawCircle(x, top + 24, 4, lamp);
    }

    static void Ring(SKCanvas c, Sky sky, float horizon)
    {
        var stone = Mix(sky.NearHill, sky.FarHill, .5f);
        using var paint = new SKPaint { IsAntialias = true, Color = stone };
        c.DrawOval(Width / 2, horizon + 70, 230, 52, paint);
        paint.Color = Mix(stone, SKColors.Black, .35f);
        // The darker floor is smaller and set 4 lower than the stone around it, so the rim shows
        // 18 deep on the far side and 10 on the near side.
        c.DrawOval(Width / 2, horizon + 74, 196, 38, paint);
        using var arch = new SKPaint { IsAntialias = true, Color = stone };
        for (int i = 0; i < 9; i++)
        {
            // The angle goes from 0 to half a turn in eight steps, which sets nine posts from left
            // to right along the far half of the ring only. The fifth, at a quarter turn, stands
            // in the middle at horizon + 24, the farthest back.
            float a = MathF.PI * (i / 8f), x = Width / 2 - MathF.Cos(a) * 220, y = horizon + 70 - MathF.Sin(a) * 46;
            c.DrawRect(x - 7, y - 64, 14, 64, arch);
            Glow(c, x, y - 70, 14, sky.Light, .6f);
        }
    }

    // A tapering tower of dark stone on the far hills, lit windows up its side and a beacon or a bell at its top, and the path that
    // climbs to it.
    static void Tower(SKCanvas c, Sky sky, float horizon, bool bell)
    {
        // The top is a reference height and not the highest point: the roof rises 30 above it and
        // the pole 52.
        float x = Width / 2, foot = horizon - 30, top = horizon - 175;
        var stone = Mix(sky.NearHill, SKColors.Black, .25f);
        using var path = new SKPaint { IsAntialias = true, Color = sky.Light.WithAlpha(90), Style = SKPaintStyle.Stroke, StrokeWidth = 5 };
        using var climb = new PathText().MoveTo(x - 40, horizon + 120).CubicTo(x + 90, horizon + 60, x - 110, horizon + 10, x, foot + 4).ToPath();
        c.DrawPath(climb, path);
        Glow(c, x, top - 10, 120, sky.Light, .45f);
        // The gradient is fixed to the canvas from x - 22 to x + 22, so shaft, gallery and roof
        // share one light from the left.
        using var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new(x - 22, 0), new(x + 22, 0), [Mix(stone, sky.Light, .22f), stone, Mix(stone, SKColors.Black, .3f)],
                SKShaderTileMode.Clamp),
        };
        using (var tower = new PathText().MoveTo(x - 24, foot).LineTo(x - 15, top + 22).LineTo(x + 15, top + 22).LineTo(x + 24, foot).Close().ToPath())
            c.DrawPath(tower, body);
        c.DrawRect(x - 20, top + 10, 40, 14, body);
        using (var roof = new PathText().MoveTo(x - 22, top + 10).LineTo(x, top - 30).LineTo(x + 22, top + 10).Close().ToPath())
            c.DrawPath(roof, body);
        using var window = new SKPaint { IsAntialias = true, Color = sky.Light };
        foreach (float y in new[] { foot - 40, foot - 85, foot - 130 })
        {
            Glow(c, x, y, 12, sky.Light, .5f);
            c.DrawRoundRect(x - 3, y - 6, 6, 12, 3, 3, window);
        }
        // The belfry must follow the windows. The highest of them, at foot - 130, lies at top +
        // 15, inside the chamber that the belfry paints over the stone.
        if (bell)
            Belfry(c, sky, x, top, stone);
        else
        {
            Glow(c, x, top + 2, 34, sky.Light, .9f);
            c.DrawCircle(x, top + 2, 5, window);
        }
        using var pole = new SKPaint { IsAntialias = true, Color = stone, StrokeWidth = 2, Style = SKPaintStyle.Stroke };
        c.DrawLine(x, top - 30, x, top - 52, pole);
        using var pennant = new PathText().MoveTo(x, top - 52).LineTo(x + 20, top - 47).LineTo(x, top - 42).Close().ToPath();
        c.DrawPath(pennant, window);
    }

    // The bell chamber: an arch opened in the top of the tower, the bell hanging in it from its beam and lit from within.
    static void Belfry(SKCanvas c, Sky sky, float x, float top, SKColor stone)
    {
        using var dark = new SKPaint { IsAntialias = true, Color = Mix(stone, SKColors.Black, .6f) };
        c.DrawRect(x - 19, top - 2, 38, 30, dark);
        using (var arch = new PathText().MoveTo(x - 12, top + 26).LineTo(x - 12, top + 4).ArcTo(12, x + 12, top + 4).LineTo(x + 12, top + 26).Close().ToPath())
        {
            // The glow comes before the opening, so it lights the stone around the arch and leaves
            // the opening itself clear.
            Glow(c, x, top + 12, 40, sky.Light, .8f);
            using var opening = new SKPaint { IsAntialias = true, Color = Mix(sky.Horizon, sky.Light, .4f) };
            c.DrawPath(arch, opening);
        }
        using var beam = new SKPaint { IsAntialias = true, Color = Mix(stone, SKColors.Black, .4f) };
        c.DrawRect(x - 12, top - 1, 24, 3, beam);
        using var metal = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new(x - 9, 0), new(x + 9, 0), [Mix(sky.Light, SKColors.White, .4f), Mix(sky.Light, stone, .35f)],
                SKShaderTileMode.Clamp),
        };
        // The right side runs down from a half width of 3 to 10 and the left side mirrors it on
        // the way up, so a change to one side has to be made to both.
        using (var body = new PathText().MoveTo(x - 3, top + 2).LineTo(x + 3, top + 2).CubicTo(x + 7, top + 4, x + 6, top + 14, x + 10, top + 20)
            .LineTo(x - 10, top + 20).CubicTo(x - 6, top + 14, x - 7, top + 4, x - 3, top + 2).Close().ToPath())
            c.DrawPath(body, metal);
        c.DrawCircle(x, top + 22, 2.5f, metal);
        // The ledge covers top + 25 to top + 29 and so hides the lower ends of the arch and the
        // dark chamber, which stop at 26 and 28.
        using var ledge = new SKPaint { IsAntialias = true, Color = Mix(stone, sky.Light, .2f) };
        c.DrawRect(x - 21, top + 25, 42, 4, ledge);
    }

    // The water lies flat from the foot of the far hills to a curved near shore; under its surface the whole picture above is
    // mirrored, darkened and drawn out a little, crossed by bright ripples where the light falls on it.
    static void Lake(SKCanvas c, Backdrop b, float horizon, Random random)
    {
        var sky = b.Sky;
        float shore = horizon - 8, near = horizon + 150;
        var outline = new PathText().MoveTo(0, shore).LineTo(Width, shore).LineTo(Width, near - 30);
        // The near shore is traced from right to left to join up with the far one. It waves by 18
        // around its line, and a bell-shaped bump pushes it up by as much as 40 near x = 192.
        for (float x = Width; x >= 0; x -= 16)
            outline.LineTo(x, near + MathF.Sin(x / 70) * 18 - 40 * MathF.Exp(-MathF.Pow((x - Width * .3f) / 160, 2)));
        using var water = outline.Close().ToPath();
        // The water's outline limits everything up to the matching Restore, so the layers below
        // can be drawn larger than the lake.
        c.Save();
        c.ClipPath(water, antialias: true);
        // The fill reaches 40 past the near line, because the wavy shore can dip 18 below it.
        using (var deep = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new(0, shore), new(0, near + 20), [Mix(sky.Horizon, sky.Middle, .35f), Mix(sky.Middle, sky.Zenith, .6f)],
                SKShaderTileMode.Clamp),
        })
            c.DrawRect(0, shore, Width, near - shore + 40, deep);
        using (var mirror = new SKPaint { Color = SKColors.White.WithAlpha(150) })
        {
            // Hills and tower are gathered in a layer that is blended once at an alpha of 150.
            // With separate alphas the hills would show through the tower. The Restore below also
            // undoes the flip.
            c.SaveLayer(mirror);
            c.Translate(0, shore);
            // Together the three steps map y to shore - 1.15 * (y - shore). The tower's foot, 22
            // above the shore, lands about 25 below it. What lies under the shore is thrown above
            // it and cut off by the clip.
            c.Scale(1, -1.15f);
            c.Translate(0, -shore);
            // The reflection is painted anew, hills and tower only. The hills get their own
            // generator, so the ripples do not depend on how many numbers the hills take.
            Hills(c, sky, horizon, new Random(b.Seed + 1));
            if (b.Tower)
                Tower(c, sky, horizon, b.Bell);
            c.Restore();
        }
        using var ripple = new SKPaint { IsAntialias = true, StrokeWidth = 1.6f, StrokeCap = SKStrokeCap.Round };
        for (int i = 0; i < 46; i++)
        {
            // The depth t runs from 0 at the far shore to 1 at the near one. It widens the spread
            // from 80 to 600 and lengthens the strokes, so the ripples form a path of light that
            // opens towards the viewer.
            float t = random.NextSingle(), y = shore + 6 + t * (near - shore), x = Width / 2 + (random.NextSingle() - .5f) * (80 + t * 520);
            float length = 10 + t * 40 + random.NextSingle() * 20;
            ripple.Color = sky.Light.WithAlpha((byte)(50 + random.Next(110) * (1 - MathF.Abs(x - Width / 2) / Width)));
            c.DrawLine(x - length / 2, y, x + length / 2, y, ripple);
        }
        c.Restore();
        using var rim = new SKPaint { IsAntialias = true, Color = sky.Light.WithAlpha(70), Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        c.DrawLine(0, shore + 1, Width, shore + 1, rim);
    }

    // Three ranks of pines, each standing on a dark mass of its own, from small and hazed on the far hills to tall and dark in front;
    // the front rank opens on a clearing in the middle, where the shards glow.
    static void Wood(SKCanvas c, Sky sky, float horizon, bool shards, Random random)
    {
        // Half the width of the clearing, measured from the middle to a trunk. The widest front
        // pine reaches about 36 to either side, so at least 88 of the 160 stays open.
        const float Clearing = 80;
        (float Base, float Height, float Spacing, SKColor Color)[] ranks =
        [
            (horizon - 85, 34, 16, Mix(sky.FarHill, sky.Horizon, .3f)),
            (horizon - 45, 50, 22, Mix(sky.FarHill, sky.NearHill, .55f)),
            (horizon + 10, 84, 30, Mix(sky.NearHill, SKColors.Black, .3f)),
        ];
        foreach (var (foot, tall, spacing, color) in ranks)
        {
            // The front rank is known by its base, compared with the last entry's own value. The
            // last rank must therefore stay the nearest, and no other may share its base.
            bool front = foot == ranks[^1].Base;
            using var paint = new SKPaint { IsAntialias = true, Color = color };
            var ground = new PathText().MoveTo(0, foot + 140);
            float phase = random.NextSingle() * 6;
            for (float x = 0; x <= Width; x += 8)
                ground.LineTo(x, foot + MathF.Sin(x / 55 + phase) * 4);
            using (var mass = ground.LineTo(Width, foot + 140).Close().ToPath())
                c.DrawPath(mass, paint);
            for (float x = -spacing / 2; x < Width + spacing; x += spacing * (.7f + random.NextSingle() * .6f))
            {
                float height = tall * (.7f + random.NextSingle() * .5f), y = foot + random.NextSingle() * 8;
                // The test comes after the tree's height and foot are drawn, so the clearing does
                // not change the sequence for the trees beyond it.
                if (!(front && MathF.Abs(x - Width / 2) < Clearing))
                    Pine(c, x, y, height, paint);
            }
        }
        if (!shards)
            return;
        float floor = ranks[^1].Base;
        for (int i = 0; i < 6; i++)
        {
            // Six shards stand 24 apart around the middle, each shifted by up to 5. The outermost
            // centres are at most 65 away, which keeps them inside the clearing of 80.
            float x = Width / 2 + (i - 2.5f) * 24 + (random.NextSingle() - .5f) * 10, y = floor + 6 + random.NextSingle() * 22;
            Shard(c, sky, x, y, 7 + random.NextSingle() * 6);
        }
    }

    // Open fields where the shards grow in clusters along the crest of the near hills, tall ones in the middle, and a few small
    // ones scattered on the slope below.
    static void ShardField(SKCanvas c, Sky sky, float horizon, Random random)
    {
        for (int cluster = 0; cluster < 7; cluster++)
        {
            float x = 40 + cluster * (Width - 80) / 6 + (random.NextSingle() - .5f) * 40, foot = horizon - 34 + random.NextSingle() * 20;
            // A cluster in the middle is 28 to 32 tall; one at x = 40 gets only about 1 from the
            // bell curve and is 15 to 19 tall.
            float tall = 14 + 14 * MathF.Exp(-MathF.Pow((x - Width / 2) / 180, 2)) + random.NextSingle() * 4;
            Shard(c, sky, x - tall * .9f, foot + 3, tall * .55f);
            Shard(c, sky, x + tall * .8f, foot + 2, tall * .65f);
            // The tall shard is drawn after its two smaller neighbours, so it stands in front of
            // them.
            Shard(c, sky, x, foot, tall);
        }
        // The small ones have their feet between horizon + 40 and horizon + 110, just above the
        // line where the ground will cover the slope.
        for (int i = 0; i < 10; i++)
            Shard(c, sky, 20 + random.NextSingle() * (Width - 40), horizon + 40 + random.NextSingle() * 70, 5 + random.NextSingle() * 4);
    }

    // One glow shard standing on its point's foot: a long crystal with a lit facet, in a halo of its own light.
    static void Shard(SKCanvas c, Sky sky, float x, float y, float size)
    {
        using var crystal = new SKPaint { IsAntialias = true, Color = Mix(sky.Light, SKColors.White, .35f) };
        using var facet = new SKPaint { IsAntialias = true, Color = sky.Light.WithAlpha(150) };
        Glow(c, x, y - size, size * 3.5f, sky.Light, .5f);
        // The given y is the foot. The crystal is widest one size above it and ends 2.4 sizes
        // above it, so a shard of 10 is 24 tall and 12 wide.
        using var shard = new PathText().MoveTo(x, y - size * 2.4f).LineTo(x + size * .6f, y - size).LineTo(x, y).LineTo(x - size * .6f, y - size).Close().ToPath();
        c.DrawPath(shard, crystal);
        using var lit = new PathText().MoveTo(x, y - size * 2.4f).LineTo(x + size * .6f, y - size).LineTo(x, y).Close().ToPath();
        c.DrawPath(lit, facet);
    }

    // A pine: a trunk under four tiers that narrow to its point.
    static void Pine(SKCanvas c, float x, float foot, float tall, SKPaint paint)
    {
        c.DrawRect(x - tall * .04f, foot - tall * .2f, tall * .08f, tall * .2f, paint);
        for (int tier = 0; tier < 4; tier++)
        {
            // For a pine of 100 the tiers start 12, 32, 52 and 72 above the foot and each is 36
            // high, so they overlap by 16 and the point ends at 108, a little over the given
            // height.
            float bottom = foot - tall * (.12f + tier * .2f), width = tall * (.36f - tier * .07f), top = bottom - tall * .36f;
            using var path = new PathText().MoveTo(x - width, bottom).LineTo(x, top).LineTo(x + width, bottom).Close().ToPath();
            c.DrawPath(path, paint);
        }
    }

    static void Ground(SKCanvas c, Sky sky, float horizon, Random random)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new(0, horizon + 120), new(0, Height),
                [sky.NearHill, Mix(sky.NearHill, SKColors.Black, .55f)], SKShaderTileMode.Clamp),
        };
        // The last number is a height and not a lower edge, so the rectangle runs on past the
        // bottom of the canvas.
        c.DrawRect(0, horizon + 120, Width, Height, paint);
        using var path = new SKPaint { IsAntialias = true, Color = sky.Light.WithAlpha(60), Style = SKPaintStyle.Stroke, StrokeWidth = 10 };
        using var road = new PathText().MoveTo(Width * .55f, horizon + 80)
            .CubicTo(Width * .2f, horizon + 240, Width * .9f, horizon + 330, Width * .4f, Height).ToPath();
        c.DrawPath(road, path);
        for (int i = 0; i < 40; i++)
        {
            // The grass is scattered from horizon + 140 down to the bottom edge. It is drawn even
            // where a hall or terrace will cover it, so those do not change what the lanterns take
            // from the sequence.
            float x = random.NextSingle() * Width, y = horizon + 140 + random.NextSingle() * (Height - horizon - 140);
            using var grass = new SKPaint { IsAntialias = true, Color = Mix(sky.NearHill, sky.FarHill, .4f).WithAlpha(160), StrokeWidth = 2 };
            c.DrawLine(x, y, x + 3, y - 10 - random.NextSingle() * 8, grass);
        }
    }

    // Dark walls with arched windows onto the evening, beams overhead and a warm floor.
    static void Hall(SKCanvas c, Backdrop b, Random random)
    {
        var wall = Mix(b.Sky.NearHill, SKColors.Black, .45f);
        var outline = new PathText().MoveTo(0, 0).LineTo(Width, 0).LineTo(Width, Height).LineTo(0, Height).Close();
        // The windows are added to the same path as the wall's rectangle. The same positions and
        // sizes are used for the frames below, and the floor's pools of light use the same three
        // centres, so they must change together.
        foreach (float x in new[] { 120f, 320f, 520f })
            Arch(outline, x, 250, 150, 460);
        using var walls = outline.ToPath();
        // With the even-odd rule a point inside both the wall and a window counts as outside,
        // which leaves the windows open whichever way their outlines run.
        walls.FillType = SKPathFillType.EvenOdd;
        using var wallPaint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, Height), [Mix(wall, b.Sky.Middle, .2f), wall], SKShaderTileMode.Clamp),
        };
        c.DrawPath(walls, wallPaint);
        using var frame = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Mix(wall, b.Sky.Light, .28f) };
        foreach (float x in new[] { 120f, 320f, 520f })
        {
            using var arch = Arch(new PathText(), x, 250, 150, 460).ToPath();
            c.DrawPath(arch, frame);
            using var mullion = new SKPaint { Color = frame.Color, StrokeWidth = 4 };
            c.DrawLine(x, 180, x, 710, mullion);
        }
        using var beam = new SKPaint { Color = Mix(wall, SKColors.Black, .4f) };
        c.DrawRect(0, 60, Width, 26, beam);
        c.DrawRect(0, 150, Width, 14, beam);
        // Floor and furniture share this generator in this order, so a change to the boards can
        // move the fern's fronds but not the lanterns.
        var own = new Random(b.Seed * 31 + 7);
        Floor(c, b, wall, own);
        // Without a banner colour no cloth hangs here, and the runner on the floor falls back to a
        // red mixed from the wall.
        if (b.Banner is { } cloth)
        {
            foreach (float x in new[] { 220f, 420f })
            {
                // Each banner hangs on the wall between two windows, starting just under the beam
                // that ends at 86. Its sides reach 400 and its middle only 370, which makes the
                // notch.
                using var banner = new PathText().MoveTo(x - 34, 90).LineTo(x + 34, 90).LineTo(x + 34, 400).LineTo(x, 370)
                    .LineTo(x - 34, 400).Close().ToPath();
                using var paint = new SKPaint
                {
                    IsAntialias = true,
                    Shader = SKShader.CreateLinearGradient(new(x - 34, 0), new(x + 34, 0), [Mix(cloth, SKColors.Black, .35f), cloth, Mix(cloth, SKColors.Black, .35f)],
                        SKShaderTileMode.Clamp),
                };
                c.DrawPath(banner, paint);
                using var mark = new SKPaint { IsAntialias = true, Color = b.Sky.Light.WithAlpha(200) };
                c.DrawCircle(x, 200, 14, mark);
            }
        }
        Furnish(c, b, wall, own);
    }

    /// <summary>
    /// Shared by terrace, balustrade and lamp post. They are fixed on the canvas and do not follow
    /// the horizon.
    /// </summary>
    const float RailTop = 742, PlinthFoot = 846;

    /// <summary>
    /// A terrace above the valley: flagstones running to a stone balustrade, each slab a tone of its own with lit and shaded edges,
    /// warm light pooled where a keeper stands on the left, a lamp post at the left end of the rail and planters of flowers at the right.
    /// </summary>
    static void Terrace(SKCanvas c, Backdrop b, Random random)
    {
        var sky = b.Sky;
        var stone = Mix(Hex(0xB89A80), sky.NearHill, .38f);
        var mortar = Mix(stone, SKColors.Black, .45f);
        // The whole floor is first filled with mortar. The slabs leave gaps between them, and this
        // is what shows there.
        using (var bed = new SKPaint { Color = mortar })
            c.DrawRect(0, PlinthFoot, Width, Height - PlinthFoot, bed);
        // Rows grow towards the viewer; columns run away to a point above the middle.
        const float vanish = 520;
        // Gives the x of column line i at height y. The lines are 95 apart at the bottom of the
        // canvas and about 50 at the plinth, where (846 - 520) / (1138 - 520) is about .53.
        float Across(float i, float y) => Width / 2 + i * 95 * (y - vanish) / (Height - vanish);
        using var slab = new SKPaint { IsAntialias = true };
        using var lit = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Mix(stone, sky.Light, .45f).WithAlpha(200) };
        float y0 = PlinthFoot;
        for (int row = 0; y0 < Height; row++)
        {
            // The rows grow by the square of their number: 26, 31.5, 48, 75.5 and 114 deep. Five
            // rows take the floor from 846 to 1141, just past the bottom edge.
            float y1 = y0 + 26 + row * row * 5.5f;
            float shift = row % 2 * .5f;
            // Every other row is shifted by half a slab. Ten columns to a side reach about 500
            // from the middle even in the farthest row, so the floor has no bare ends.
            for (float i = -10 - shift; i < 10; i++)
            {
                float gap = 1.5f + row * .4f;
                var tone = Mix(stone, random.Next(4) == 0 ? Mix(stone, sky.FarHill, .5f) : Mix(stone, SKColors.Black, .12f), random.NextSingle() * .7f);
                using var shape = new PathText().MoveTo(Across(i, y0) + gap, y0 + gap).LineTo(Across(i + 1, y0) - gap, y0 + gap)
                    .LineTo(Across(i + 1, y1) - gap, y1 - gap).LineTo(Across(i, y1) + gap, y1 - gap).Close().ToPath();
                slab.Shader = SKShader.CreateLinearGradient(new(0, y0), new(0, y1), [Mix(tone, sky.Light, .12f), Mix(tone, SKColors.Black, .1f)], SKShaderTileMode.Clamp);
                c.DrawPath(shape, slab);
                c.DrawLine(Across(i, y0) + gap, y0 + gap, Across(i + 1, y0) - gap, y0 + gap, lit);
            }
            y0 = y1;
        }
        slab.Shader = null;
        // Light pooled where the keeper stands, and the foot of the picture in shade.
        Glow(c, 190, 900, 240, sky.Light, .32f);
        using (var shade = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new(0, 960), new(0, Height), [SKColors.Transparent, SKColors.Black.WithAlpha(120)], SKShaderTileMode.Clamp),
        })
            c.DrawRect(0, 960, Width, Height - 960, shade);
        // The balustrade follows the slabs and the shade; lamp post and planters follow in turn,
        // as they stand in front of it.
        Balustrade(c, sky, stone);
        LampPost(c, sky, 34);
        foreach (float x in new[] { 560f, 622f })
            Planter(c, sky, stone, x, PlinthFoot + 6, random);
    }

    static void Balustrade(SKCanvas c, Sky sky, SKColor stone)
    {
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Mix(stone, SKColors.Black, .6f) };
        using var fill = new SKPaint { IsAntialias = true };
        var (light, dark) = (Mix(stone, sky.Light, .35f), Mix(stone, SKColors.Black, .3f));
        // The balusters: a vase turned on its side, lit from the sky on the left.
        for (float x = 14; x < Width; x += 30)
        {
            float top = RailTop + 22, foot = PlinthFoot - 20, w = 9;
            using var vase = new PathText().MoveTo(x - w * .6f, top).CubicTo(x - w * 1.4f, top + 30, x - w * 1.5f, foot - 22, x - w * .7f, foot)
                .LineTo(x + w * .7f, foot).CubicTo(x + w * 1.5f, foot - 22, x + w * 1.4f, top + 30, x + w * .6f, top).Close().ToPath();
            // Gradients are placed on the canvas and not on the shape, so every baluster needs its
            // own to be lit on its left side.
            fill.Shader = SKShader.CreateLinearGradient(new(x - w * 1.5f, 0), new(x + w * 1.5f, 0), [light, dark], SKShaderTileMode.Clamp);
            c.DrawPath(vase, fill);
            c.DrawPath(vase, ink);
        }
        // The rail and the plinth, each with a lit top face.
        foreach (var (top, height) in new[] { (RailTop, 22f), (PlinthFoot - 20, 20f) })
        {
            fill.Shader = SKShader.CreateLinearGradient(new(0, top), new(0, top + height), [light, stone, dark], SKShaderTileMode.Clamp);
            // Rail and plinth start 2 outside the canvas and end 2 beyond it, which keeps the end
            // strokes of their outline out of the picture.
            c.DrawRect(-2, top, Width + 4, height, fill);
            c.DrawRect(-2, top, Width + 4, height, ink);
        }
        fill.Shader = null;
    }

    static void LampPost(SKCanvas c, Sky sky, float x)
    {
        var iron = Mix(sky.NearHill, SKColors.Black, .55f);
        using var paint = new SKPaint { IsAntialias = true, Color = iron };
        // The post runs 4 into the rail, and the block drawn next covers the joint.
        c.DrawRect(x - 5, 470, 10, RailTop - 470 + 4, paint);
        c.DrawRect(x - 11, RailTop - 8, 22, 10, paint);
        Glow(c, x, 440, 90, sky.Light, .7f);
        using var glass = new SKPaint { IsAntialias = true, Color = Mix(sky.Light, SKColors.White, .4f) };
        c.DrawRoundRect(x - 13, 420, 26, 38, 6, 6, glass);
        c.DrawRect(x - 17, 456, 34, 7, paint);
        using var cap = new PathText().MoveTo(x - 18, 420).LineTo(x, 402).LineTo(x + 18, 420).Close().ToPath();
        c.DrawPath(cap, paint);
    }

    static void Planter(SKCanvas c, Sky sky, SKColor stone, float x, float foot, Random random)
    {
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Mix(stone, SKColors.Black, .6f) };
        var leaf = Mix(Hex(0x3E7A44), sky.NearHill, .3f);
        using var bush = new SKPaint { IsAntialias = true };
        // Leaves come first, then flowers, then the pot, whose rim at foot - 58 covers the lower
        // part of the bush.
        for (int i = 0; i < 6; i++)
        {
            float bx = x + (random.NextSingle() - .5f) * 44, by = foot - 66 - random.NextSingle() * 26;
            // The share of light cycles through .08, .22 and .36, so that neighbouring tufts stand
            // apart.
            bush.Color = Mix(leaf, sky.Light, .08f + .14f * (i % 3));
            c.DrawCircle(bx, by, 16 + random.NextSingle() * 8, bush);
        }
        uint[] petals = [0xF2A0C0, 0xFFF0A0, 0xFFFFFF];
        for (int i = 0; i < 9; i++)
        {
            bush.Color = Mix(Hex(petals[i % 3]), sky.Light, .15f);
            c.DrawCircle(x + (random.NextSingle() - .5f) * 50, foot - 60 - random.NextSingle() * 40, 3.5f, bush);
        }
        using var pot = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new(x - 30, 0), new(x + 30, 0), [Mix(stone, sky.Light, .3f), Mix(stone, SKColors.Black, .3f)], SKShaderTileMode.Clamp),
        };
        using var shape = new PathText().MoveTo(x - 30, foot - 58).LineTo(x + 30, foot - 58).LineTo(x + 22, foot).LineTo(x - 22, foot).Close().ToPath();
        c.DrawPath(shape, pot);
        c.DrawPath(shape, ink);
    }

    /// <summary>
    /// Used by both floor and runner, so their edges run to the same point. The point lies above
    /// the floor's top, which keeps y - Vanish positive and the boards from crossing.
    /// </summary>
    const float FloorTop = 760, Vanish = 470;

    /// <summary>
    /// The hall's floor: boards running away to the windows, each a shade of its own with staggered joints, a skirting at the wall's
    /// foot, the windows' light lying across it and a runner down the middle, darkening towards the viewer.
    /// </summary>
    static void Floor(SKCanvas c, Backdrop b, SKColor wall, Random random)
    {
        var wood = Mix(Hex(0x6E4A34), wall, .3f);
        using (var under = new SKPaint { Color = Mix(wood, SKColors.Black, .35f) })
            c.DrawRect(0, FloorTop, Width, Height - FloorTop, under);
        // A board between two lines from the vanishing point; joints across it come closer together with distance.
        float Across(float i, float y) => Width / 2 + i * 120 * (y - Vanish) / (Height - Vanish);
        using var board = new SKPaint { IsAntialias = true };
        using var seam = new SKPaint { IsAntialias = true, Color = Mix(wood, SKColors.Black, .6f), StrokeWidth = 1.6f, Style = SKPaintStyle.Stroke };
        // A board is 120 wide at the bottom and about 52 at the wall. Nine to each side still
        // reach about 469 from the middle there, well past the edges.
        for (int i = -9; i < 9; i++)
        {
            var tone = Mix(wood, random.Next(3) == 0 ? Hex(0x8A6444) : Mix(wood, SKColors.Black, .18f), random.NextSingle() * .6f);
            using var plank = new PathText().MoveTo(Across(i, FloorTop), FloorTop).LineTo(Across(i + 1, FloorTop), FloorTop)
                .LineTo(Across(i + 1, Height), Height).LineTo(Across(i, Height), Height).Close().ToPath();
            board.Shader = SKShader.CreateLinearGradient(new(0, FloorTop), new(0, Height), [Mix(tone, b.Sky.Light, .12f), tone], SKShaderTileMode.Clamp);
            c.DrawPath(plank, board);
            board.Shader = null;
            c.DrawPath(plank, seam);
            // Staggered joints: evenly spaced along the board, which the perspective draws closer together far off.
            float offset = random.NextSingle();
            for (float d = offset; d < 6; d += 1.4f)
            {
                // The square root crowds the joints towards the wall: d = 1.5 lies halfway down
                // the floor at 949, and d = 6 would lie at the wall, 760. Joints within 4 of the
                // wall are skipped.
                float y = Height - (Height - FloorTop) * MathF.Sqrt(d / 6f);
                if (y <= FloorTop + 4)
                    continue;
                c.DrawLine(Across(i, y), y, Across(i + 1, y), y, seam);
            }
        }
        // The windows' light falls in across the boards, long and soft.
        using var light = new SKPaint
        {
            IsAntialias = true, Color = b.Sky.Light.WithAlpha(38), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14),
        };
        foreach (float x in new[] { 120f, 320f, 520f })
        {
            // The outer pools lean away from the middle by 100, the centre one not at all, as
            // light from one source behind the windows would.
            float spread = (x - Width / 2) * .5f;
            using var pool = new PathText().MoveTo(x - 70, FloorTop + 4).LineTo(x + 70, FloorTop + 4).LineTo(x + 110 + spread, FloorTop + 250)
                .LineTo(x - 110 + spread, FloorTop + 250).Close().ToPath();
            c.DrawPath(pool, light);
        }
        // The runner lies over the pools of light, and the skirting and shade that follow close
        // off the wall's foot.
        Runner(c, b, wall);
        // The skirting: a dark band with a lit top edge where the wall meets the floor.
        using (var skirting = new SKPaint { Color = Mix(wall, SKColors.Black, .5f) })
            c.DrawRect(0, FloorTop - 14, Width, 16, skirting);
        using (var edge = new SKPaint { Color = Mix(wall, b.Sky.Light, .35f), StrokeWidth = 2 })
            c.DrawLine(0, FloorTop - 14, Width, FloorTop - 14, edge);
        using var shade = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new(0, FloorTop), new(0, FloorTop + 40), [SKColors.Black.WithAlpha(90), SKColors.Transparent], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, FloorTop, Width, 40, shade);
    }

    /// <summary>A runner down the middle of the floor, in the hall's cloth, with a border and a row of diamonds.</summary>
    static void Runner(SKCanvas c, Backdrop b, SKColor wall)
    {
        // The runner takes the banners' colour where there is one. Either way a quarter of black
        // is mixed in, so it stays darker than the cloth on the wall.
        var cloth = Mix(b.Banner ?? Mix(wall, Hex(0x8A3A3A), .6f), SKColors.Black, .25f);
        var trim = Mix(b.Sky.Light, cloth, .35f);
        // The half width given is the one at the bottom of the canvas. At the runner's top, 790, a
        // half of 150 shrinks to about 72.
        float Edge(float half, float y) => Width / 2 + half * (y - Vanish) / (Height - Vanish);
        float top = FloorTop + 30;
        using var body = new PathText().MoveTo(Edge(-150, top), top).LineTo(Edge(150, top), top).LineTo(Edge(150, Height), Height)
            .LineTo(Edge(-150, Height), Height).Close().ToPath();
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new(0, top), new(0, Height), [Mix(cloth, b.Sky.Light, .15f), Mix(cloth, SKColors.Black, .3f)], SKShaderTileMode.Clamp),
        };
        c.DrawPath(body, paint);
        using var border = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = trim.WithAlpha(200), StrokeWidth = 3 };
        foreach (float half in new[] { -132f, 132f })
            c.DrawLine(Edge(half, top), top + 6, Edge(half, Height), Height, border);
        using var fringe = new SKPaint { Color = trim.WithAlpha(160), StrokeWidth = 1.5f };
        for (float x = Edge(-150, top); x <= Edge(150, top); x += 5)
            c.DrawLine(x, top, x, top - 6, fringe);
        using var diamond = new SKPaint { IsAntialias = true, Color = trim.WithAlpha(150) };
        // The step uses the size before it grows. The diamonds lie at 830, 875, about 931, 1002
        // and 1089, each a quarter larger than the last; the sixth would fall below the canvas.
        for (float y = top + 40, size = 9; y < Height; y += size * 5, size *= 1.25f)
        {
            using var mark = new PathText().MoveTo(Width / 2, y - size).LineTo(Width / 2 + size * 1.6f, y).LineTo(Width / 2, y + size)
                .LineTo(Width / 2 - size * 1.6f, y).Close().ToPath();
            c.DrawPath(mark, diamond);
        }
    }

    /// <summary>What stands in the hall along its walls: a bound chest on the left, a lantern on a crate and a potted fern on the right.</summary>
    static void Furnish(SKCanvas c, Backdrop b, SKColor wall, Random random)
    {
        var timber = Mix(Hex(0x7A5030), wall, .25f);
        var brass = Mix(Hex(0xD8A850), b.Sky.Light, .2f);
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Mix(wall, SKColors.Black, .7f) };
        using var fill = new SKPaint { IsAntialias = true };
        using var soft = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) };

        // The chest, its lid rounded, two brass bands and a lock.
        var (x, y, w, h) = (18f, 690f, 128f, 86f);
        // Chest, crate and pot all have their foot at 776, a little in front of the wall. Each
        // soft shadow is drawn before the thing that casts it.
        c.DrawOval(x + w / 2, y + h + 4, w * .62f, 12, soft);
        fill.Shader = SKShader.CreateLinearGradient(new(x, 0), new(x + w, 0), [Mix(timber, b.Sky.Light, .2f), Mix(timber, SKColors.Black, .35f)], SKShaderTileMode.Clamp);
        // The lid's control points lie at y - 6, but a curve only nears them: its highest point is
        // y + 1, just above the bands that start at y + 2.
        using (var box = new PathText().MoveTo(x, y + 22).CubicTo(x, y - 6, x + w, y - 6, x + w, y + 22).LineTo(x + w, y + h).LineTo(x, y + h).Close().ToPath())
        {
            c.DrawPath(box, fill);
            c.DrawPath(box, ink);
        }
        // A paint with a shader ignores the colour's red, green and blue, so the shader has to go
        // before the brass colour can show.
        fill.Shader = null;
        c.DrawLine(x, y + 26, x + w, y + 26, ink);
        fill.Color = brass;
        foreach (float bx in new[] { x + 24, x + w - 34 })
            c.DrawRect(bx, y + 2, 10, h - 2, fill);
        c.DrawRoundRect(x + w / 2 - 9, y + 20, 18, 22, 4, 4, fill);
        using (var keyhole = new SKPaint { IsAntialias = true, Color = Mix(wall, SKColors.Black, .7f) })
            c.DrawCircle(x + w / 2, y + 29, 3, keyhole);

        // A crate with a lantern on it.
        (x, y, w, h) = (492f, 706f, 96f, 70f);
        c.DrawOval(x + w / 2, y + h + 4, w * .62f, 10, soft);
        fill.Shader = SKShader.CreateLinearGradient(new(0, y), new(0, y + h), [Mix(timber, b.Sky.Light, .25f), Mix(timber, SKColors.Black, .3f)], SKShaderTileMode.Clamp);
        c.DrawRect(x, y, w, h, fill);
        fill.Shader = null;
        c.DrawRect(x, y, w, h, ink);
        c.DrawLine(x, y, x + w, y + h, ink);
        c.DrawLine(x + w, y, x, y + h, ink);
        float lx = x + w / 2, ly = y - 30;
        Glow(c, lx, ly, 70, b.Sky.Light, .6f);
        fill.Color = Mix(b.Sky.Light, SKColors.White, .35f);
        c.DrawRoundRect(lx - 12, ly - 18, 24, 34, 6, 6, fill);
        c.DrawRoundRect(lx - 12, ly - 18, 24, 34, 6, 6, ink);
        fill.Color = Mix(wall, SKColors.Black, .5f);
        c.DrawRect(lx - 15, ly + 14, 30, 6, fill);
        c.DrawRect(lx - 10, ly - 24, 20, 6, fill);

        // A fern in a clay pot, leaning out from the wall.
        float px = 612, py = 776;
        c.DrawOval(px, py + 4, 34, 8, soft);
        fill.Color = Mix(Hex(0xB0623A), wall, .3f);
        using (var pot = new PathText().MoveTo(px - 26, py - 46).LineTo(px + 26, py - 46).LineTo(px + 18, py).LineTo(px - 18, py).Close().ToPath())
        {
            c.DrawPath(pot, fill);
            c.DrawPath(pot, ink);
        }
        var leaf = Mix(Hex(0x3E7A44), wall, .3f);
        using var frond = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = 7 };
        for (int i = 0; i < 7; i++)
        {
            // The seven fronds fan out from the upper left to the upper right. Angles are negative
            // because y grows downwards, and each one is shifted by up to .1.
            float angle = -2.6f + i * .36f + (random.NextSingle() - .5f) * .2f, reach = 70 + random.NextSingle() * 40;
            frond.Color = Mix(leaf, b.Sky.Light, .1f + .25f * (i % 3) / 2f);
            // The heights along the curve are .9, .6 and .2 of the reach, so a frond shoots up
            // first and then droops towards its tip.
            using var path = new PathText().MoveTo(px, py - 46)
                .CubicTo(px + MathF.Cos(angle) * reach * .5f, py - 46 + MathF.Sin(angle) * reach * .9f, px + MathF.Cos(angle) * reach, py - 46 + MathF.Sin(angle) * reach * .6f,
                    px + MathF.Cos(angle) * reach * 1.1f, py - 46 + MathF.Sin(angle) * reach * .2f).ToPath();
            c.DrawPath(path, frond);
        }
    }

    // A window: straight sides under a round head.
    static PathText Arch(PathText path, float x, float top, float width, float height)
    {
        // The radius is half the width, which makes the head a half circle. For the hall's windows
        // it is 75, so the straight sides end at 325 and the foot is at 710. The outline is added
        // to the path given, so a wall can collect several.
        float r = width / 2;
        return path.MoveTo(x - r, top + height).LineTo(x - r, top + r).ArcTo(r, x + r, top + r).LineTo(x + r, top + height).Close();
    }

    /// <summary>
    /// The festival's kites, small far off and larger nearer, their lines falling away to the fields below. They fly low over the
    /// terraces, in the band that the area's list row and its stages' header cut from the painting, so that the strip shows them.
    /// </summary>
    static void Kites(SKCanvas c, float horizon, Random random)
    {
        SKColor[] colours = [new(0xE0, 0x5A, 0x4A), new(0x3A, 0x8A, 0xD0), new(0xF2, 0xC1, 0x4E), new(0x5A, 0xB0, 0x6A), new(0xC0, 0x6A, 0xC8)];
        using var line = new SKPaint { Color = new SKColor(0x2A, 0x24, 0x3A, 120), Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, IsAntialias = true };
        // Clear of the near mill's sails, which turn over the right of the terraces.
        float[] places = [.08f, .25f, .41f, .57f, .95f];
        // Each colour has one entry in places, and a colour added without a place would run past
        // the end of that array.
        for (int i = 0; i < colours.Length; i++)
        {
            float x = Width * (places[i] + (random.NextSingle() - .5f) * .03f), y = horizon * (.72f + random.NextSingle() * .1f);
            // A kite grows from 24 to 34 the lower it flies, over the band from .72 to .82 of the
            // horizon, which is 504 to 574 outdoors.
            float size = 24 + (y - horizon * .72f) / (horizon * .1f) * 10;
            // The cord starts under the kite and is drawn before it. The coordinates are
            // fractions, and path text needs a point as the decimal mark in every culture.
            using (var cord = Sprites.Shapes.Svg(Sprites.Shapes.Invariant($"M{x} {y + size * .9f}Q{x - 30} {(y + horizon) / 2} {x - 60 + random.NextSingle() * 40} {horizon + 80}")))
                c.DrawPath(cord, line);
            BannerArt.Kite(c, x, y, size, -18 + random.NextSingle() * 36, colours[i]);
        }
    }

    static void Lanterns(SKCanvas c, Backdrop b, Random random)
    {
        for (int i = 0; i < b.Lanterns; i++)
        {
            float x = 40 + random.NextSingle() * (Width - 80);
            // Indoors the lanterns hang between 110 and 270. Even the largest, 14 at 110, has its
            // top at 96, below the beam's edge at 86 where its cord begins.
            float y = b.Indoors ? 110 + random.NextSingle() * 160 : 200 + random.NextSingle() * 380;
            float size = 7 + random.NextSingle() * 7;
            if (b.Indoors)
            {
                using var cord = new SKPaint { Color = SKColors.Black.WithAlpha(150), StrokeWidth = 1.5f };
                c.DrawLine(x, 86, x, y - size, cord);
            }
            Glow(c, x, y, size * 6, b.Sky.Light, .55f);
            using var body = new SKPaint { IsAntialias = true, Color = Mix(b.Sky.Light, SKColors.White, .3f) };
            c.DrawRoundRect(x - size * .6f, y - size, size * 1.2f, size * 2, size * .5f, size * .5f, body);
        }
    }

    static void Vignette(SKCanvas c)
    {
        // The darkening starts at .55 of the radius, about 469 from the centre. The lower corners,
        // about 703 away, reach an alpha near 91, so the full 150 is not seen.
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new(Width / 2, Height * .45f), Height * .75f,
                [SKColors.Transparent, SKColors.Black.WithAlpha(150)], [.55f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, Width, Height, paint);
    }

    static void Glow(SKCanvas c, float x, float y, float radius, SKColor color, float strength)
    {
        // The colour fades to its own transparent form exactly at the circle's edge, so no rim
        // shows. The strength must stay between 0 and 1, as 255 times it has to fit a byte; .5
        // gives 127.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new(x, y), radius, [color.WithAlpha((byte)(255 * strength)), color.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(x, y, radius, paint);
    }

    /// <summary>
    /// The namespace is written out because Sky alone means the painting method in this class.
    /// </summary>
    static SKColor Hex(uint rgb) => Pictures.Sky.Hex(rgb);

    /// <summary>
    /// Gives a at t = 0 and b at t = 1, alpha included, and drops fractions: 100 and 200 at .25
    /// give 125. Outside 0 to 1 a channel could leave the range of a byte.
    /// </summary>
    static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
