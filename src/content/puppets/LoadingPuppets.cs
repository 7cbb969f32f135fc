using Loading;
using Lumivane.Content.Pictures;
using SkiaSharp;
using Theme;
using static Lumivane.Content.Puppets.Pieces;

namespace Lumivane.Content.Puppets;

/// <summary>The busy covers' skeletons: the spinner of a request and the night behind the tips of a change of scene.</summary>
static class LoadingPuppets
{
    public static IEnumerable<PuppetDesign> All => [Spinner(), Backdrop()];

    const float Beat = 0.1f, Round = Beat * 8;

    /// <summary>
    /// Eight lamps round a ring on a soft shade of night, so that it reads over the bright dusk of the title as well as over a screen:
    /// a lamp lit gold runs round from the top clockwise, a step each tenth of a second, the two behind it dimming as a tail, and a
    /// warm halo breathes behind them, for as long as it is shown.
    /// </summary>
    static PuppetDesign Spinner()
    {
        // Clockwise from the top: the circle's points go the other way round.
        var lamps = Around(8, 34).Select(l => (l.Index, X: -l.X, l.Y)).ToList();
        var steps = Enumerable.Range(0, 9).Select(i => i * Beat).ToArray();
        const float Side = 18;
        var rig = new PuppetRig
        {
            Bones = [Bone("root"), Bone("halo", "root"), .. lamps.Select(l => Bone($"lamp{l.Index}", "root", l.X, l.Y))],
            Slots =
            [
                new RigSlot("shade", "root", Glow(190, 190)) { Color = Palette.Abyss with { A = 0.55f } },
                Light("halo", "halo", Glow(130, 130), Warm),
                .. lamps.Select(l => new RigSlot($"lamp{l.Index}", $"lamp{l.Index}", new PuppetPicture { Sprite = SpriteNames.Dot, Size = new(Side, Side) })),
                .. lamps.Select(l => new RigSlot($"lamp{l.Index}Lit", $"lamp{l.Index}", new PuppetPicture { Sprite = SpriteNames.DotLit, Size = new(Side, Side) })),
            ],
            Animations =
            [
                new MotionClip(NetworkLoading.ANIMATION_NAME,
                [
                    PuppetKeys.Fade("halo", KeyBlend.Smooth, (0, 0.3f), (Round / 2, 0.45f), (Round, 0.3f)),
                    PuppetKeys.Grow("halo", KeyBlend.Smooth, (0, 0.92f), (Round / 2, 1.04f), (Round, 0.92f)),
                    // Each lamp holds its light for a whole step, as a lamp lit in turn does; the lit one stands a little larger.
                    .. lamps.Select(l => PuppetKeys.Fade($"lamp{l.Index}", KeyBlend.Step, [.. steps.Select(t => (t, Lit(t, l.Index)))])),
                    .. lamps.Select(l => PuppetKeys.Fade($"lamp{l.Index}Lit", KeyBlend.Step, [.. steps.Select(t => (t, Lit(t, l.Index) == 1 ? 1f : 0))])),
                    .. lamps.Select(l => PuppetKeys.Grow($"lamp{l.Index}", KeyBlend.Step, [.. steps.Select(t => (t, Lit(t, l.Index) == 1 ? 1.15f : 1))])),
                ], Round),
            ],
        };
        return new PuppetDesign(NetworkLoading.SPINE_PATH, rig) { PlaysAtOnce = NetworkLoading.ANIMATION_NAME, Loops = true, Extent = new(200, 200) };
    }

    /// <summary>How lit a lamp is at a moment of the round: the lit one whole, the two behind it fading, the rest a glimmer.</summary>
    static float Lit(float time, int lamp)
    {
        int behind = ((int)MathF.Round(time / Beat) % 8 - lamp + 8) % 8;
        return behind switch { 0 => 1, 1 => 0.75f, 2 => 0.5f, _ => 0.3f };
    }

    const float Width = Places.ScreenWidth, Height = LoadingTips.BASE_HEIGHT;
    const float RiseSeconds = 6, Bottom = -Height / 2 + 120, RiseHeight = 900;
    const int GlowCount = 9;
    static readonly Vector2 Reach = new(Width * 1.25f, Height * 1.1f);

    /// <summary>
    /// The night over a valley: a sky that pales towards the hills, stars that twinkle, the glow of the town below the ridge, and lantern
    /// glows that rise from the valley, each in its own lane and phase, swaying as they go and fading out high in the sky. Its one
    /// animation loops without a seam.
    /// </summary>
    static PuppetDesign Backdrop()
    {
        var glows = Enumerable.Range(0, GlowCount).Select(i => (Index: i, Lane: -270 + i * 67f, Side: 40 + i * 37 % 50, Phase: (0.05f + i * 0.37f) % 1)).ToList();
        var stars = new (float X, float Y, float Size, float Phase)[]
        {
            (-250, 470, 22, 0.1f), (-120, 520, 16, 0.55f), (30, 440, 20, 0.3f), (170, 500, 26, 0.8f), (260, 390, 16, 0.45f),
            (-200, 320, 14, 0.7f), (110, 300, 18, 0.2f), (-40, 230, 12, 0.9f),
        };
        var star = PuppetArt.Glint(64);
        var rig = new PuppetRig
        {
            Bones =
            [
                Bone("root"), Bone("sky", "root"), Bone("hills", "root", 0, -Height / 2 + 180), Bone("town", "root", 0, -Height / 2 + 250),
                .. stars.Select((s, i) => Bone($"star{i}", "root", s.X, s.Y)),
                .. glows.Select(g => Bone($"glow{g.Index}", "root", g.Lane, Bottom)),
            ],
            Slots =
            [
                // A little wider and taller than the screen it was drawn for, so that no edge shows on a screen a little of another shape.
                new RigSlot("night", "sky", new PuppetPicture { Sprite = SpriteNames.Plain, Size = new(Reach.X, Reach.Y) }) { Color = Palette.Abyss },
                new RigSlot("dusk", "sky", Pic(Sky(), Reach.X, Height)),
                .. stars.Select((s, i) => new RigSlot($"star{i}", $"star{i}", Pic(star, s.Size, s.Size)) { Glows = true, Color = White with { A = 0.5f } }),
                Light("townGlow", "town", Glow(Width * 1.6f, 360), Palette.Lamp),
                .. glows.Select(g => Light($"glow{g.Index}", $"glow{g.Index}", Glow(g.Side, g.Side), Palette.Lamp)),
                new RigSlot("ridge", "hills", Pic(Hills(), Reach.X, 360)),
            ],
            Animations =
            [
                new MotionClip(LoadingTips.BACKGROUND_ANIMATION_NAME,
                [
                    PuppetKeys.Fade("townGlow", KeyBlend.Smooth, (0, 0.28f), (RiseSeconds / 2, 0.4f), (RiseSeconds, 0.28f)),
                    .. stars.Select((s, i) => PuppetKeys.Fade($"star{i}", KeyBlend.Smooth, [.. Twinkle(s.Phase)])),
                    .. glows.Select(g => PuppetKeys.Move($"glow{g.Index}", KeyBlend.Linear, [.. Rise(g.Phase).Select(k => (k.Time, g.Lane + Sway(k.T, g.Index), Bottom + k.T * RiseHeight))])),
                    .. glows.Select(g => PuppetKeys.Fade($"glow{g.Index}", KeyBlend.Linear, [.. Rise(g.Phase).Select(k => (k.Time, MathF.Sin(k.T * MathF.PI) * 0.7f))])),
                ], RiseSeconds),
            ],
        };
        return new PuppetDesign(LoadingTips.BACKGROUND_SPINE_PATH, rig) { PlaysAtOnce = LoadingTips.BACKGROUND_ANIMATION_NAME, Loops = true, Extent = Reach };
    }

    /// <summary>
    /// The moments of a glow's rise through the loop, with how far up it is then (0 at the valley, 1 at the top): every quarter of a
    /// second, and both sides of the moment at which it starts again from the valley.
    /// </summary>
    static IEnumerable<(float Time, float T)> Rise(float phase)
    {
        float restart = (1 - phase) * RiseSeconds;
        var times = Enumerable.Range(0, (int)(RiseSeconds * 4) + 1).Select(i => i * 0.25f).Where(t => MathF.Abs(t - restart) > 0.01f).ToList();
        if (restart > 0.01f && restart < RiseSeconds - 0.01f)
            times.AddRange([restart - 0.001f, restart]);
        return times.Order().Select(t => (t, t >= restart - 0.0005f && t < restart + 0.0005f ? 0 : (t / RiseSeconds + phase) % 1));
    }

    /// <summary>A drift from side to side that goes twice round in one rise, so that it starts each rise where it ended the last.</summary>
    static float Sway(float t, int index) => 14 * MathF.Sin(t * 2 * MathF.Tau + index);

    static IEnumerable<(float Time, float Alpha)> Twinkle(float phase) =>
        Enumerable.Range(0, 13).Select(i => i * RiseSeconds / 12).Select(t => (t, 0.35f + 0.45f * (0.5f + 0.5f * MathF.Sin((t / RiseSeconds * 3 + phase) * MathF.Tau))));

    /// <summary>The sky, clear above and paling into a dusk violet at the foot, where the hills stand.</summary>
    static Texture Sky() => PuppetArt.Paint(8, 256, c =>
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, 256),
                [new SKColor(8, 19, 42, 0), new SKColor(22, 30, 68, 200), new SKColor(58, 44, 92)], [0, 0.6f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, 8, 256, paint);
    });

    /// <summary>Two ridges, the far one in the haze and the near one dark, with the valley dipping between them in the middle.</summary>
    static Texture Hills() => PuppetArt.Paint(800, 360, c =>
    {
        using var far = new PathText().MoveTo(0, 150).CubicTo(140, 90, 250, 120, 330, 170).CubicTo(400, 210, 470, 200, 540, 140)
            .CubicTo(620, 80, 720, 100, 800, 130).LineTo(800, 360).LineTo(0, 360).Close().ToPath();
        using var farPaint = new SKPaint { IsAntialias = true, Color = new SKColor(30, 30, 66) };
        c.DrawPath(far, farPaint);
        using var near = new PathText().MoveTo(0, 200).CubicTo(120, 170, 260, 210, 350, 260).CubicTo(390, 282, 420, 282, 460, 260)
            .CubicTo(560, 205, 690, 180, 800, 215).LineTo(800, 360).LineTo(0, 360).Close().ToPath();
        using var nearPaint = new SKPaint { IsAntialias = true, Color = new SKColor(10, 14, 32) };
        c.DrawPath(near, nearPaint);
    });
}
