using static Lumivane.Content.Effects.ParticleSheet;
using Gacha = Home.GachaAnimation.GachaAnimationEffectController;

namespace Lumivane.Content.Effects;

/// <summary>
/// The draw's presentation in light: glitter and a turning halo on the curtain, the white-out that ends a single opening, the
/// bursts where a keeper and her card arrive, the light that stands round her, the drifting fog of the hall, Wick's trail, and
/// the glint with which a result's reward pops in. Sizes are in metres; the card's burst is played on the interface at its scale.
/// </summary>
static class LotteryEffects
{
    static readonly Color Gold = new(1f, 0.84f, 0.45f), Pearl = new(1f, 0.96f, 0.88f), Violet = new(0.62f, 0.5f, 1f);
    static readonly Color[] Hues = [new(1f, 0.45f, 0.5f), new(1f, 0.8f, 0.35f), new(0.5f, 1f, 0.55f), new(0.4f, 0.75f, 1f), new(0.8f, 0.5f, 1f)];

    public static Recipe? For(string id) => id switch
    {
        _ when id == Gacha.Variant(Gacha.CURTAIN_EFFECT, 0) => Glitter(rainbow: false),
        _ when id == Gacha.Variant(Gacha.CURTAIN_EFFECT, 1) => Glitter(rainbow: true),
        _ when id == Gacha.Variant(Gacha.CURTAIN_ROT_EFFECT, 0) => Halo(Pearl, 1),
        _ when id == Gacha.Variant(Gacha.CURTAIN_ROT_EFFECT, 1) => Halo(Gold, 1.6f),
        Gacha.WHITEOUT_EFFECT => WhiteOut(),
        _ when id == Gacha.Variant(Gacha.IMPACT_EFFECT, 0) => Impact(Pearl, rays: false),
        _ when id == Gacha.Variant(Gacha.IMPACT_EFFECT, 1) => Impact(Gold, rays: true),
        _ when id == Gacha.Variant(Gacha.CHARACTER_LIGHT_EFFECT, 0) => Light(Pearl, rainbow: false),
        _ when id == Gacha.Variant(Gacha.CHARACTER_LIGHT_EFFECT, 1) => Light(Gold, rainbow: true),
        _ when id == Gacha.Variant(Gacha.FOG_EFFECT, 0) => Fog(wide: false),
        _ when id == Gacha.Variant(Gacha.FOG_EFFECT, 1) => Fog(wide: true),
        Gacha.ZUNA_EFFECT => Trail(),
        ZunaResourceDefine.Effect.Home.BATTLE_RESULT_REWARD => RewardGlint(),
        _ => null,
    };

    /// <summary>Stars that wink over the whole cloth while the curtain waits; the rainbow one in every colour and thicker.</summary>
    static Recipe Glitter(bool rainbow)
    {
        var box = new ParticleStream
        {
            Picture = Of(Cell.Star), Rate = rainbow ? 28 : 16, Life = (0.5f, 1.1f), Shape = BirthShape.Box, Extents = new(0.95f, 1.1f, 0.15f),
            Offset = new(0, 1.15f, 0.25f), Velocity = new(0, 0.12f, 0), Size = (0.05f, 0.14f), Spin = (-120, 120), Color = rainbow ? Hues[0] : Gold,
            Glow = 1, Growth = Curve.Eased((0, 0), (0.3f, 1), (1, 0)),
        };
        var motes = new ParticleStream
        {
            Picture = Of(Cell.Dot), Rate = rainbow ? 18 : 10, Life = (1.2f, 1.8f), Shape = BirthShape.Box, Extents = new(1f, 0.1f, 0.2f),
            Offset = new(0, 0.1f, 0.3f), Velocity = new(0, 0.9f, 0), Size = (0.03f, 0.07f), Color = Pearl, EndColor = Gold with { A = 0 }, Glow = 1,
        };
        var streams = new List<ParticleStream> { box, motes };
        if (rainbow)
            streams.AddRange(Hues.Skip(1).Select(hue => box with { Rate = 8, Color = hue }));
        return new([.. streams], Loops: true, Height: 0);
    }

    /// <summary>A ring of light that turns round the curtain's middle, upright, as if the cloth were being wound up.</summary>
    static Recipe Halo(Color colour, float strength) => new(
    [
        new() { Picture = Of(Cell.Dot), Rate = 40 * strength, Life = 0.9f, Shape = BirthShape.Halo, Extents = new(1.05f, 1.05f, 0), Offset = new(0, 1.15f, 0.35f),
            Orbit = 160, Size = (0.06f, 0.12f), Color = colour, EndColor = colour with { A = 0 }, Glow = 1 },
        new() { Picture = Of(Cell.Streak), Rate = 6 * strength, Life = 0.6f, Shape = BirthShape.Halo, Extents = new(1.05f, 1.05f, 0), Offset = new(0, 1.15f, 0.35f),
            Orbit = 160, Size = 0.05f, Aspect = 6, Facing = ParticleFacing.Flight, Color = colour, Glow = 1, Opacity = Curve.Linear((0, 1), (1, 0)) },
    ], Loops: true, Height: 0);

    /// <summary>Light that swells from the curtain until it fills the picture, holds a moment and clears.</summary>
    static Recipe WhiteOut() => new(
    [
        new() { Picture = Of(Cell.Dot), Burst = 1, Life = 1.1f, Size = 9, Color = Color.White, Glow = 1,
            Growth = Curve.Eased((0, 0.05f), (0.45f, 1), (1, 1.2f)), Opacity = Curve.Linear((0, 0.4f), (0.35f, 1), (0.6f, 1), (1, 0)) },
        new() { Picture = Of(Cell.Streak), Burst = 24, Life = (0.5f, 0.8f), Shape = BirthShape.Halo, Extents = new(0.2f, 0.2f, 0), Speed = (3, 6), Drag = 1.5f,
            Size = 0.12f, Aspect = 8, Facing = ParticleFacing.Flight, Color = Pearl, Glow = 1 },
    ], Height: 0);

    /// <summary>A flash with a ring that opens and sparks that fly out; the gold one adds rays, for a card and for Wick's burst.</summary>
    static Recipe Impact(Color colour, bool rays)
    {
        var streams = new List<ParticleStream>
        {
            new() { Picture = Of(Cell.Dot), Burst = 1, Life = 0.45f, Size = 1.6f, Color = Color.White, Glow = 1,
                Growth = Curve.Eased((0, 0.3f), (0.25f, 1), (1, 1.2f)), Opacity = Curve.Linear((0, 1), (1, 0)) },
            new() { Picture = Of(Cell.Ring), Burst = 1, Life = 0.55f, Size = 1.8f, Color = colour, Glow = 1,
                Growth = Curve.Eased((0, 0.1f), (1, 1.4f)), Opacity = Curve.Linear((0, 1), (1, 0)) },
            new() { Picture = Of(Cell.Star), Burst = 26, Life = (0.4f, 0.8f), Shape = BirthShape.Ball, Extents = new(0.1f), Speed = (1.2f, 3f), Drag = 2.2f,
                Size = (0.06f, 0.16f), Spin = (-180, 180), Color = colour, Glow = 1 },
        };
        if (rays)
        {
            streams.Add(new()
            {
                Picture = Of(Cell.Streak), Burst = 12, Life = 0.4f, Shape = BirthShape.Halo, Extents = new(0.05f, 0.05f, 0), Speed = (2, 3),
                Drag = 3, Size = 0.1f, Aspect = 10, Facing = ParticleFacing.Flight, Color = Pearl, Glow = 1, Opacity = Curve.Linear((0, 1), (1, 0))
            });
        }
        return new([.. streams], Height: 0);
    }

    /// <summary>A column of soft light behind the keeper with motes that rise through it; the gold one with stars of every colour.</summary>
    static Recipe Light(Color colour, bool rainbow)
    {
        var streams = new List<ParticleStream>
        {
            new() { Picture = Of(Cell.Streak), Rate = 1.2f, Life = 2.4f, Offset = new(0, 1, 0), Size = 1.4f, Aspect = 2.6f, Facing = ParticleFacing.Upright,
                Color = colour with { A = 0.45f }, Glow = 1, Opacity = Curve.Linear((0, 0), (0.3f, 1), (0.7f, 1), (1, 0)) },
            new() { Picture = Of(Cell.Dot), Rate = 14, Life = (1.4f, 2.2f), Shape = BirthShape.Disc, Extents = new(0.55f, 0, 0.55f), Offset = new(0, -0.9f, 0),
                Velocity = new(0, 0.8f, 0), Size = (0.03f, 0.08f), Color = colour, EndColor = colour with { A = 0 }, Glow = 1 },
            new() { Picture = Of(Cell.Ring), Rate = 0.8f, Life = 1.6f, Offset = new(0, -0.9f, 0), Size = 1.6f, Facing = ParticleFacing.Ground, Color = colour,
                Glow = 1, Growth = Curve.Eased((0, 0.4f), (1, 1.2f)), Opacity = Curve.Linear((0, 0), (0.2f, 0.8f), (1, 0)) },
        };
        if (rainbow)
        {
            streams.AddRange(Hues.Select(hue => new ParticleStream
            {
                Picture = Of(Cell.Star), Rate = 3, Life = (1f, 1.6f), Shape = BirthShape.Box, Extents = new(0.6f, 0.9f, 0.3f), Velocity = new(0, 0.3f, 0),
                Size = (0.06f, 0.12f), Spin = (-90, 90), Color = hue, Glow = 1, Growth = Curve.Eased((0, 0), (0.3f, 1), (1, 0)),
            }));
        }
        return new([.. streams], Loops: true, Height: 0);
    }

    /// <summary>A slow violet haze over the floor of the hall, with a few faint stars in it; the wide one runs down the row of curtains.</summary>
    static Recipe Fog(bool wide)
    {
        var extents = wide ? new Vector3(14, 0.8f, 2.5f) : new Vector3(2.2f, 0.6f, 1.2f);
        // The wide haze is played at the right-hand end of the row; it fills the row from there.
        var offset = wide ? new Vector3(-20, 0.6f, -2.5f) : new Vector3(0, -0.4f, 0);
        return new(
        [
            new() { Picture = Of(Cell.Smoke), Rate = wide ? 10 : 5, Life = (3, 4.5f), Shape = BirthShape.Box, Extents = extents, Offset = offset,
                Velocity = new(-0.12f, 0.05f, 0), Size = wide ? (2.5f, 4f) : (1.2f, 2f), Spin = (-10, 10), Color = Violet with { A = 0.22f }, Glow = 0.3f,
                Opacity = Curve.Linear((0, 0), (0.3f, 1), (0.7f, 1), (1, 0)) },
            new() { Picture = Of(Cell.Dot), Rate = wide ? 12 : 5, Life = (2, 3), Shape = BirthShape.Box, Extents = extents * new Vector3(1, 2, 1),
                Offset = offset + new Vector3(0, 0.8f, 0), Velocity = new(0, 0.08f, 0), Size = (0.02f, 0.05f), Color = Pearl, Glow = 1,
                Opacity = Curve.Linear((0, 0), (0.5f, 1), (1, 0)) },
        ], Loops: true, Height: 0);
    }

    /// <summary>The line of light that Wick draws behind it down the row of curtains.</summary>
    static Recipe Trail() => new(
    [
        new() { Picture = Of(Cell.Dot), Rate = 60, Life = (0.5f, 0.8f), Size = (0.12f, 0.2f), Color = Gold, EndColor = Violet with { A = 0 }, Glow = 1,
            Trails = true, Growth = Curve.Linear((0, 1), (1, 0.2f)) },
        new() { Picture = Of(Cell.Star), Rate = 12, Life = (0.6f, 1f), Shape = BirthShape.Ball, Extents = new(0.1f), Speed = (0.1f, 0.4f), Size = (0.05f, 0.1f),
            Spin = (-120, 120), Color = Pearl, Glow = 1, Trails = true },
    ], Loops: true, Height: 0);

    /// <summary>
    /// A reward that pops into a result: a glint with a ring and a few stars. It is played on the interface at a world scale of one,
    /// where a unit is half the screen's height, so it is sized for an icon of about 130 of the interface's 1138.
    /// </summary>
    static Recipe RewardGlint() => new(
    [
        new() { Picture = Of(Cell.Dot), Burst = 1, Life = 0.35f, Size = 0.28f, Color = Pearl, Glow = 1,
            Growth = Curve.Eased((0, 0.3f), (0.3f, 1), (1, 1.1f)), Opacity = Curve.Linear((0, 1), (1, 0)) },
        new() { Picture = Of(Cell.Ring), Burst = 1, Life = 0.45f, Size = 0.32f, Color = Gold, Glow = 1,
            Growth = Curve.Eased((0, 0.2f), (1, 1.3f)), Opacity = Curve.Linear((0, 1), (1, 0)) },
        new() { Picture = Of(Cell.Star), Burst = 10, Life = (0.35f, 0.6f), Shape = BirthShape.Halo, Extents = new(0.04f, 0.04f, 0), Speed = (0.2f, 0.45f),
            Drag = 3, Size = (0.025f, 0.045f), Spin = (-180, 180), Color = Gold, Glow = 1 },
    ], Height: 0, Layer: 5);
}
