using static Lumivane.Content.Effects.ParticleSheet;

namespace Lumivane.Content.Effects;

/// <summary>How one effect looks: its streams of particles, whether it loops, and where it stands on a character.</summary>
/// <remarks>
/// <paramref name="Units"/> is the world size of one of the recipe's units: an effect of the home's interface is written in interface
/// units and played at a world scale of one, where the whole screen is two units high. <paramref name="Height"/> is above the
/// character's feet, or above <paramref name="Bone"/> when one is named: the effect then follows her body wherever her motion
/// carries it from the place where she stands.
/// </remarks>
sealed record Recipe(
    ParticleStream[] Streams, bool Loops = false, float Round = 1, float Height = 0.9f, int Layer = 12, float Units = 1, string Bone = "");

/// <summary>
/// The recipes of the battle's effects, chosen by the words of their names: hits and their criticals, attribute bursts, the rise and
/// fall of every buff and debuff, ailments, barriers, healing and revival, and the cut-ins that sweep the interface.
/// </summary>
static class Recipes
{
    static readonly Dictionary<string, Color> Attributes = new(StringComparer.Ordinal)
    {
        ["red"] = new(1f, 0.36f, 0.24f),
        ["blue"] = new(0.35f, 0.62f, 1f),
        ["green"] = new(0.42f, 1f, 0.45f),
        ["black"] = new(0.62f, 0.32f, 0.95f),
        ["white"] = new(1f, 0.95f, 0.78f),
        ["ultima"] = new(1f, 0.82f, 0.4f),
        ["none"] = new(0.85f, 0.9f, 1f),
    };

    static readonly (string Kind, Color Colour)[] Kinds =
    [
        ("attack-red", Attributes["red"]), ("attack-blue", Attributes["blue"]), ("attack-green", Attributes["green"]),
        ("attack-black", Attributes["black"]), ("attack-white", Attributes["white"]), ("attack-ultima", Attributes["ultima"]),
        ("attack", new(1f, 0.45f, 0.25f)), ("defense", new(0.4f, 0.6f, 1f)), ("accuracy", new(1f, 0.9f, 0.35f)),
        ("agility", new(0.45f, 1f, 0.95f)), ("speed", new(0.5f, 1f, 0.6f)), ("critical", new(1f, 0.75f, 0.3f)),
        ("heal", new(0.5f, 1f, 0.55f)), ("regeneration", new(0.55f, 1f, 0.7f)), ("revival", new(1f, 0.88f, 0.5f)),
        ("preemptive_attack", new(0.8f, 0.95f, 1f)), ("ailment-barrier", new(0.8f, 1f, 0.85f)), ("debuf-barrier", new(0.85f, 0.85f, 1f)),
        ("buf-lock", new(0.7f, 0.5f, 0.8f)), ("barrier", new(0.6f, 0.8f, 1f)),
        ("poison", new(0.72f, 0.35f, 0.95f)), ("sleep", new(0.55f, 0.65f, 1f)), ("paralysis", new(1f, 0.92f, 0.3f)),
        ("confusion", new(1f, 0.5f, 0.85f)), ("darkness", new(0.3f, 0.2f, 0.4f)),
        ("release_ailment", new(0.85f, 1f, 0.9f)), ("release_buff", new(0.9f, 0.85f, 1f)), ("release_debuff", new(1f, 1f, 0.9f)),
    ];

    public static Recipe For(string id)
    {
        if (LotteryEffects.For(id) is { } lottery)
            return lottery;
        if (id.StartsWith("ef_ui_", StringComparison.Ordinal))
            return CutIn(id);
        if (id.StartsWith("ef_cm_damage_hit_slash", StringComparison.Ordinal))
            return Slash(id.EndsWith("_critical", StringComparison.Ordinal));
        if (id.StartsWith("ef_cm_damage_hit_blow", StringComparison.Ordinal))
            return Blow(id.EndsWith("_critical", StringComparison.Ordinal));
        if (id == "ef_cm_damage_miss")
            return new([Puff(new(0.8f, 0.8f, 0.85f, 0.7f), 6, 0.25f)]);
        if (id.StartsWith("ef_cm_damage_hit_explo_", StringComparison.Ordinal))
            return Burst(Attributes[Word(id, "ef_cm_damage_hit_explo_")], Level(id));
        if (id.StartsWith("ef_cm_barrier_", StringComparison.Ordinal))
            return Barrier(Attributes[Word(id, "ef_cm_barrier_")], Level(id));
        if (id is "ef_cm_loop_buff" or "ef_cm_loop_debuff")
            return Aura(id.EndsWith("buff", StringComparison.Ordinal) && !id.EndsWith("debuff", StringComparison.Ordinal) ? new(1f, 0.85f, 0.4f) : new(0.6f, 0.3f, 0.8f), rising: !id.EndsWith("debuff", StringComparison.Ordinal));
        if (id.StartsWith("ef_cm_loop_", StringComparison.Ordinal))
            return Ailing(KindOf(id["ef_cm_loop_".Length..]), Level(id));
        if (id.StartsWith("ef_cm_atk_up_by_", StringComparison.Ordinal) || id == "ef_cm_hit_up_04")
            return AttackUp(id);
        return id switch
        {
            // Before a special attack her motion may stand her aside from her place, as beside a keeper who cheers her on.
            "ef_cm_changelight" => Flash(new(1f, 1f, 0.9f), 2.2f) with { Height = 0, Bone = CharacterModelDefine.BONE_HIP_NAME },
            "ef_cm_revival_continue" => Pillar(new(1f, 0.88f, 0.5f), 2),
            "ef_bos_break_00" => Shatter(),
            "ef_ene_dead_00" => Fade(),
            "ef_cm_target" => Target(),
            "ef_out_open_drop" => Pillar(new(1f, 0.85f, 0.45f), 1.2f),
            "ef_out_result_01" => LevelUp(),
            "ef_out_par_02" => WinConfetti(),
            "ef_out_trainingfin_00" => TrainingFinished(),
            "ef_main_aura_10" => Aura(new(1f, 0.25f, 0.2f), rising: true),
            _ when id.StartsWith("ef_cm_towerhologram_", StringComparison.Ordinal) => Hologram(id),
            _ => Once(id),
        };
    }

    /// <summary>A one-shot attached effect: the kind's colour rising for a lift, falling for a loss, or its own sign for the rest.</summary>
    static Recipe Once(string id)
    {
        var words = id["ef_cm_".Length..id.LastIndexOf("_lv", StringComparison.Ordinal)];
        bool all = words.EndsWith("_all", StringComparison.Ordinal);
        if (all)
            words = words[..^4];
        int level = Level(id);
        var (kind, colour) = Kinds.First(entry => words.StartsWith(entry.Kind, StringComparison.Ordinal));
        var recipe = kind switch
        {
            "heal" or "regeneration" => Heal(colour, level),
            "revival" => Pillar(colour, 1.2f + 0.1f * level),
            "barrier" or "ailment-barrier" or "debuf-barrier" => Barrier(colour, level),
            "poison" or "sleep" or "paralysis" or "confusion" or "darkness" => AilmentHit(kind, colour, level),
            _ when kind.StartsWith("release_", StringComparison.Ordinal) => Flash(colour, 1.1f + 0.1f * level),
            _ when words.EndsWith("-down", StringComparison.Ordinal) => Fall(colour, level),
            _ => Rise(colour, level, fast: false),
        };
        return all ? Widen(recipe) : recipe;
    }

    static string KindOf(string words) => Kinds.First(entry => words.StartsWith(entry.Kind, StringComparison.Ordinal)).Kind;

    static Recipe Ailing(string kind, int level)
    {
        var colour = Kinds.First(entry => entry.Kind == kind).Colour;
        var motes = kind switch
        {
            "poison" => new ParticleStream { Picture = Of(Cell.Dot), Rate = 6 + level * 2, Life = (0.8f, 1.3f), Shape = BirthShape.Disc, Extents = new(0.3f, 0, 0.3f), Velocity = new(0, 0.6f, 0), Size = (0.08f, 0.16f), Color = colour, EndColor = colour * 0.6f, Glow = 0.5f, Growth = Curve.Linear((0, 0.4f), (0.8f, 1), (1, 1.3f)) },
            "sleep" => new ParticleStream { Picture = Of(Cell.Ring), Rate = 2 + level, Life = 1.4f, Offset = new(0.15f, 1.45f, 0), Velocity = new(0.1f, 0.3f, 0), Size = (0.1f, 0.16f), Color = colour, Glow = 0.8f },
            "paralysis" => new ParticleStream { Picture = Of(Cell.Streak), Rate = 10 + level * 3, Life = 0.15f, Shape = BirthShape.Box, Extents = new(0.3f, 0.7f, 0.3f), Offset = new(0, 0.8f, 0), Size = (0.03f, 0.05f), Aspect = 5, Angle = (-60, 60), Color = colour, Glow = 1 },
            "confusion" => new ParticleStream { Picture = Of(Cell.Star), Rate = 4 + level, Life = 1.2f, Shape = BirthShape.Ring, Extents = new(0.25f, 0, 0.25f), Offset = new(0, 1.6f, 0), Orbit = 180, Size = 0.12f, Color = colour, Glow = 1 },
            "darkness" => new ParticleStream { Picture = Of(Cell.Smoke), Rate = 4 + level, Life = (1.2f, 1.8f), Shape = BirthShape.Ball, Extents = new(0.25f, 0.2f, 0.25f), Offset = new(0, 1.45f, 0), Velocity = new(0, 0.15f, 0), Size = (0.3f, 0.45f), Color = colour, Glow = 0 },
            _ => new ParticleStream { Picture = Of(Cell.Dot), Rate = 4 + level, Life = 1.2f, Shape = BirthShape.Ring, Extents = new(0.35f, 0, 0.35f), Velocity = new(0, 0.8f, 0), Size = 0.1f, Color = colour, Glow = 1 },
        };
        return new([motes], Loops: true, Round: 1, Height: 0);
    }

    /// <summary>An ailment striking: a burst of its motes, more of them and a wider flare the stronger it is.</summary>
    static Recipe AilmentHit(string kind, Color colour, int level)
    {
        var loop = Ailing(kind, level);
        var once = loop.Streams[0] with { Rate = 0, Burst = 8 + 3 * level, Duration = 0 };
        return new([once, Flare(colour, 0.4f + 0.06f * level, 0.35f)]);
    }

    static Recipe Slash(bool critical)
    {
        var colour = critical ? new Color(1f, 0.86f, 0.45f) : new Color(0.95f, 0.97f, 1f);
        float size = critical ? 1.5f : 1;
        ParticleStream[] streams =
        [
            new() { Picture = Of(Cell.Streak), Burst = critical ? 3 : 2, Life = 0.22f, Size = 0.12f * size, Aspect = 10, Angle = (30, 60), Color = colour, Glow = 1, Growth = Curve.Linear((0, 0.2f), (0.3f, 1), (1, 1.1f)), Opacity = Curve.Linear((0, 1), (0.6f, 1), (1, 0)) },
            new() { Picture = Of(Cell.Streak), Burst = critical ? 16 : 9, Life = (0.15f, 0.3f), Shape = BirthShape.Ball, Extents = new(0.05f), Speed = (3f, 6f), Drag = 4, Size = 0.04f * size, Aspect = 4, Facing = ParticleFacing.Flight, Color = colour, Glow = 1 },
            Flare(colour, 0.7f * size, 0.18f),
        ];
        return new(critical ? [.. streams, Stars(colour, 8)] : streams);
    }

    static Recipe Blow(bool critical)
    {
        var colour = critical ? new Color(1f, 0.8f, 0.4f) : new Color(1f, 0.95f, 0.85f);
        float size = critical ? 1.5f : 1;
        ParticleStream[] streams =
        [
            new() { Picture = Of(Cell.Ring), Burst = 1, Life = 0.3f, Size = 0.9f * size, Color = colour, Glow = 1, Growth = Curve.Eased((0, 0.2f), (1, 1.2f)), Opacity = Curve.Linear((0, 1), (1, 0)) },
            new() { Picture = Of(Cell.Dot), Burst = critical ? 18 : 10, Life = (0.2f, 0.4f), Shape = BirthShape.Ball, Extents = new(0.05f), Speed = (2f, 4.5f), Drag = 3, Size = (0.05f, 0.1f), Color = colour, Glow = 1 },
            Flare(colour, 0.8f * size, 0.15f),
        ];
        return new(critical ? [.. streams, Stars(colour, 8)] : streams);
    }

    static Recipe Burst(Color colour, int level)
    {
        float size = 0.8f + 0.2f * level;
        return new(
        [
            Flare(colour, 1.1f * size, 0.25f),
            new() { Picture = Of(Cell.Ring), Burst = 1, Life = 0.4f, Size = 1.2f * size, Color = colour, Glow = 1, Growth = Curve.Eased((0, 0.2f), (1, 1.3f)), Opacity = Curve.Linear((0, 1), (1, 0)) },
            new() { Picture = Of(Cell.Dot), Burst = 10 + level * 6, Life = (0.3f, 0.6f), Shape = BirthShape.Ball, Extents = new(0.1f), Speed = (1.5f, 3.5f * size), Drag = 2.5f, Gravity = new(0, -1, 0), Size = (0.05f, 0.12f), Color = colour, EndColor = colour * 0.5f, Glow = 1 },
            Puff((colour * 0.7f) with { A = 0.5f }, 4 + level, 0.35f * size),
        ]);
    }

    static Recipe Rise(Color colour, int level, bool fast) => new(
    [
        new() { Picture = Of(Cell.Arrow), Burst = 3 + level, Life = (0.6f, 0.9f), Shape = BirthShape.Disc, Extents = new(0.35f, 0, 0.35f), Offset = new(0, 0.2f, 0), Velocity = new(0, fast ? 2.4f : 1.6f, 0), Drag = 1.5f, Size = (0.12f, 0.2f), Facing = ParticleFacing.Upright, Color = colour, Glow = 1 },
        Stars(colour, 4 + level * 2) with { Offset = new(0, 1, 0), Extents = new(0.35f, 0.6f, 0.35f), Shape = BirthShape.Box, Speed = 0.2f },
        new() { Picture = Of(Cell.Ring), Burst = 1, Life = 0.5f, Size = 1.1f, Facing = ParticleFacing.Ground, Color = colour, Glow = 1, Growth = Curve.Eased((0, 0.3f), (1, 1.2f)), Opacity = Curve.Linear((0, 1), (1, 0)) },
    ], Height: 0);

    /// <summary>
    /// An attack that grows stronger from a state: the attack's red arrows rise, and round them the sign of what fed it: gold glints for
    /// an ally's buffs, violet motes drawn in from a foe's debuffs, green bubbles from its ailments, and for the striker's own blows
    /// sparks that spin round her.
    /// </summary>
    static Recipe AttackUp(string id)
    {
        var rise = Rise(new(1f, 0.4f, 0.25f), 1, fast: true);
        ParticleStream cause = id switch
        {
            "ef_cm_atk_up_by_buff" => Stars(new(1f, 0.85f, 0.4f), 10) with { Offset = new(0, 1.2f, 0), Shape = BirthShape.Box, Extents = new(0.4f, 0.5f, 0.4f), Speed = 0.3f },
            "ef_cm_atk_up_by_debuff" => new() { Picture = Of(Cell.Dot), Burst = 18, Life = (0.5f, 0.8f), Shape = BirthShape.Shell, Extents = new(0.8f, 0.8f, 0.8f), Offset = new(0, 0.9f, 0), Speed = -1.2f, Size = (0.05f, 0.09f), Color = new(0.62f, 0.32f, 0.95f), Glow = 1 },
            "ef_cm_atk_up_by_ailment" => new() { Picture = Of(Cell.Ring), Burst = 10, Life = (0.6f, 0.9f), Shape = BirthShape.Disc, Extents = new(0.4f, 0, 0.4f), Offset = new(0, 0.3f, 0), Velocity = new(0, 1.1f, 0), Size = (0.08f, 0.14f), Color = new(0.55f, 1f, 0.45f), Glow = 1 },
            _ => new() { Picture = Of(Cell.Streak), Burst = 10, Life = 0.5f, Shape = BirthShape.Ring, Extents = new(0.5f, 0, 0.5f), Offset = new(0, 0.8f, 0), Orbit = 360, Size = 0.05f, Aspect = 6, Color = new(1f, 0.55f, 0.3f), Glow = 1 },
        };
        return rise with { Streams = [.. rise.Streams, cause] };
    }

    static Recipe Fall(Color colour, int level)
    {
        var dim = Color.Lerp(colour, new Color(0.35f, 0.25f, 0.45f), 0.4f);
        return new(
        [
            new() { Picture = Of(Cell.Arrow), Burst = 3 + level, Life = (0.6f, 0.9f), Shape = BirthShape.Disc, Extents = new(0.35f, 0, 0.35f), Offset = new(0, 1.7f, 0), Velocity = new(0, -1.5f, 0), Drag = 1, Size = (0.12f, 0.2f), Angle = 180, Facing = ParticleFacing.Upright, Color = dim, Glow = 0.7f },
            Puff(new Color(0.3f, 0.22f, 0.4f, 0.55f), 6, 0.4f) with { Offset = new(0, 0.2f, 0), Shape = BirthShape.Disc, Extents = new(0.35f, 0, 0.35f) },
        ], Height: 0);
    }

    static Recipe Heal(Color colour, int level) => new(
    [
        new() { Picture = Of(Cell.Dot), Burst = 12 + level * 4, Life = (0.7f, 1.1f), Shape = BirthShape.Disc, Extents = new(0.4f, 0, 0.4f), Velocity = new(0, 1.3f, 0), Size = (0.06f, 0.12f), Color = colour, Glow = 1 },
        new() { Picture = Of(Cell.Streak), Burst = 5, Life = 0.8f, Shape = BirthShape.Disc, Extents = new(0.3f, 0, 0.3f), Offset = new(0, 0.6f, 0), Velocity = new(0, 0.8f, 0), Size = 0.08f, Aspect = 8, Color = colour, Glow = 1, Opacity = Curve.Linear((0, 0), (0.3f, 1), (1, 0)) },
        Stars(colour, 6) with { Offset = new(0, 1.1f, 0) },
    ], Height: 0);

    static Recipe Barrier(Color colour, int level) => new(
    [
        new() { Picture = Of(Cell.Dot), Burst = 24 + level * 6, Life = 0.7f, Shape = BirthShape.Shell, Extents = new(0.7f, 0.95f, 0.7f), Offset = new(0, 0.9f, 0), Speed = -0.3f, Size = (0.05f, 0.09f), Color = colour, Glow = 1, Opacity = Curve.Linear((0, 0), (0.3f, 1), (1, 0)) },
        new() { Picture = Of(Cell.Ring), Burst = 1, Life = 0.6f, Offset = new(0, 0.9f, 0), Size = 1.9f, Color = colour with { A = 0.7f }, Glow = 1, Growth = Curve.Eased((0, 1.2f), (1, 1)), Opacity = Curve.Linear((0, 0), (0.2f, 1), (1, 0)) },
        new() { Picture = Of(Cell.Ring), Burst = 1, Life = 0.6f, Offset = new(0, 0.02f, 0), Size = 1.6f, Facing = ParticleFacing.Ground, Color = colour, Glow = 1, Opacity = Curve.Linear((0, 1), (1, 0)) },
    ], Height: 0);

    static Recipe Aura(Color colour, bool rising) => new(
    [
        new() { Picture = Of(Cell.Dot), Rate = 14, Life = (0.8f, 1.2f), Shape = BirthShape.Ring, Extents = new(0.4f, 0, 0.4f), Velocity = new(0, rising ? 1.1f : -0.6f, 0), Offset = new(0, rising ? 0 : 1.6f, 0), Size = (0.05f, 0.1f), Color = colour, Glow = 1 },
        new() { Picture = Of(Cell.Streak), Rate = 4, Life = 0.9f, Shape = BirthShape.Ring, Extents = new(0.35f, 0, 0.35f), Offset = new(0, 0.5f, 0), Velocity = new(0, rising ? 0.9f : -0.5f, 0), Size = 0.07f, Aspect = 7, Color = colour with { A = 0.7f }, Glow = 1 },
    ], Loops: true, Round: 1, Height: 0);

    static Recipe Flash(Color colour, float size) => new([Flare(colour, size, 0.35f), Stars(colour, 12) with { Speed = (1, 2.5f), Drag = 2 }]);

    static Recipe Pillar(Color colour, float size) => new(
    [
        new() { Picture = Of(Cell.Streak), Burst = 1, Life = 0.9f, Offset = new(0, 1.2f * size, 0), Size = 0.9f * size, Aspect = 3, Color = colour, Glow = 1, Growth = Curve.Eased((0, 0.2f), (0.3f, 1), (1, 0.6f)), Opacity = Curve.Linear((0, 0), (0.2f, 1), (1, 0)) },
        new() { Picture = Of(Cell.Dot), Burst = 30, Life = (0.8f, 1.3f), Shape = BirthShape.Disc, Extents = new(0.5f * size, 0, 0.5f * size), Velocity = new(0, 2f, 0), Size = (0.05f, 0.11f), Color = colour, Glow = 1 },
        new() { Picture = Of(Cell.Ring), Burst = 1, Life = 0.8f, Size = 2f * size, Facing = ParticleFacing.Ground, Offset = new(0, 0.02f, 0), Color = colour, Glow = 1, Growth = Curve.Eased((0, 0.3f), (1, 1.2f)), Opacity = Curve.Linear((0, 1), (1, 0)) },
    ], Height: 0);

    /// <summary>
    /// A finished training, above the keeper's head until she is collected: a warm glow that breathes, a slow ring round it, and gold
    /// stars and little lights that rise out of it and twinkle away.
    /// </summary>
    static Recipe TrainingFinished()
    {
        var gold = new Color(1f, 0.84f, 0.42f);
        return new(
        [
            new() { Picture = Of(Cell.Dot), Rate = 1.25f, Life = 1.6f, Size = 0.42f, Color = gold with { A = 0.55f }, Glow = 1, Growth = Curve.Eased((0, 0.7f), (0.5f, 1.05f), (1, 0.7f)), Opacity = Curve.Linear((0, 0), (0.25f, 1), (0.75f, 1), (1, 0)) },
            new() { Picture = Of(Cell.Ring), Rate = 0.8f, Life = 1.2f, Size = 0.5f, Facing = ParticleFacing.Ground, Color = gold, Glow = 1, Growth = Curve.Eased((0, 0.5f), (1, 1.3f)), Opacity = Curve.Linear((0, 0.7f), (1, 0)) },
            new() { Picture = Of(Cell.Star), Rate = 6, Life = (0.8f, 1.3f), Shape = BirthShape.Disc, Extents = new(0.22f, 0, 0.22f), Velocity = new(0, 0.45f, 0), Drag = 0.5f, Size = (0.05f, 0.1f), Spin = (-120, 120), Color = gold, Glow = 1, Opacity = Curve.Linear((0, 0), (0.2f, 1), (1, 0)) },
            new() { Picture = Of(Cell.Dot), Rate = 8, Life = (0.6f, 1.0f), Shape = BirthShape.Ball, Extents = new(0.25f), Velocity = new(0, 0.3f, 0), Size = (0.02f, 0.05f), Color = new(1f, 0.96f, 0.8f), Glow = 1, Opacity = Curve.Linear((0, 1), (1, 0)) },
        ], Loops: true, Round: 1, Height: 0);
    }

    static Recipe Shatter() => new(
    [
        Flare(new Color(1f, 0.9f, 0.7f), 3, 0.4f),
        new() { Picture = Of(Cell.Streak), Burst = 40, Life = (0.4f, 0.8f), Shape = BirthShape.Ball, Extents = new(0.3f), Speed = (4, 9), Drag = 2, Size = 0.08f, Aspect = 6, Facing = ParticleFacing.Flight, Color = new(1f, 0.7f, 0.4f), Glow = 1 },
        new() { Picture = Of(Cell.Ring), Burst = 2, Life = 0.6f, Size = 4, Color = new(1f, 0.8f, 0.5f), Glow = 1, Growth = Curve.Eased((0, 0.2f), (1, 1.4f)), Opacity = Curve.Linear((0, 1), (1, 0)) },
    ], Height: 1.5f);

    /// <summary>A shadow creature coming apart: dark smoke that lifts off while violet sparks scatter.</summary>
    static Recipe Fade() => new(
    [
        new() { Picture = Of(Cell.Smoke), Burst = 14, Life = (0.9f, 1.5f), Shape = BirthShape.Box, Extents = new(0.5f, 0.6f, 0.5f), Offset = new(0, 0.8f, 0), Velocity = new(0, 0.8f, 0), Size = (0.5f, 0.8f), Color = new(0.16f, 0.1f, 0.22f, 0.9f), Glow = 0, Growth = Curve.Linear((0, 0.6f), (1, 1.4f)) },
        new() { Picture = Of(Cell.Dot), Burst = 30, Life = (0.6f, 1.1f), Shape = BirthShape.Box, Extents = new(0.5f, 0.7f, 0.5f), Offset = new(0, 0.8f, 0), Speed = (0.5f, 1.5f), Velocity = new(0, 1, 0), Size = (0.04f, 0.08f), Color = new(0.75f, 0.45f, 1f), Glow = 1 },
    ], Height: 0);

    static Recipe Target() => new(
    [
        new() { Picture = Of(Cell.Ring), Burst = 1, Life = 1, Offset = new(0, 0.03f, 0), Size = 1.3f, Facing = ParticleFacing.Ground, Color = new(1f, 0.9f, 0.5f), Glow = 1, Growth = Curve.Linear((0, 1.15f), (0.5f, 0.95f), (1, 1.15f)), Opacity = Curve.Linear((0, 0.6f), (0.5f, 1), (1, 0.6f)) },
    ], Loops: true, Round: 1, Height: 0);

    static Recipe Hologram(string id)
    {
        var colour = Attributes.TryGetValue(id[(id.LastIndexOf('_') + 1)..], out var found) ? found : new Color(0.4f, 1f, 0.95f);
        bool up = id.Contains("_up", StringComparison.Ordinal);
        return new(
        [
            new() { Picture = Of(Cell.Ring), Rate = 3, Life = 1.2f, Facing = ParticleFacing.Ground, Velocity = new(0, up ? 1.2f : -1.2f, 0), Offset = new(0, up ? 0 : 1.6f, 0), Size = 1.2f, Color = colour with { A = 0.8f }, Glow = 1 },
            new() { Picture = Of(Cell.Streak), Rate = 8, Life = 0.8f, Shape = BirthShape.Ring, Extents = new(0.55f, 0, 0.55f), Velocity = new(0, up ? 1 : -1, 0), Offset = new(0, up ? 0 : 1.6f, 0), Size = 0.04f, Aspect = 10, Color = colour, Glow = 1 },
        ], Loops: true, Round: 1, Height: 0);
    }

    /// <summary>
    /// The interface's cut-ins over the band, in interface units: a special attack sweeps light across it in its attribute's colour
    /// with its element's own motes, and a buff, debuff, ailment or heal shows its kind in the colours of its band.
    /// </summary>
    static Recipe CutIn(string id)
    {
        ParticleStream[] streams = id switch
        {
            "ef_ui_skillcutin_10" => [.. Sweep(Attributes["red"]), Embers()],
            "ef_ui_skillcutin_20" => [.. Sweep(Attributes["blue"]), Bubbles()],
            "ef_ui_skillcutin_30" => [.. Sweep(Attributes["green"]), Leaves()],
            "ef_ui_skillcutin_40" => [.. Sweep(Attributes["white"]), Rays()],
            "ef_ui_skillcutin_50" => [.. Sweep(Attributes["black"]), .. Shadows()],
            "ef_ui_skillcutin_60" => [.. Sweep(Attributes["ultima"]), .. Prism()],
            "ef_ui_spcutin_00" => Lift(new(0.55f, 0.88f, 1f)),
            "ef_ui_spcutin_01" => Sink(new(1f, 0.32f, 0.36f)),
            "ef_ui_spcutin_02" => Taint(new(0.66f, 0.4f, 1f)),
            _ => Mend(new(0.45f, 1f, 0.8f)),
        };
        return new(streams, Height: 0, Layer: 5, Units: InterfaceUnit);
    }

    /// <summary>The colour towards white: the interface draws these pieces over the band by their alpha, not by adding light.</summary>
    static Color Light(Color colour, float amount) => Color.Lerp(colour, Color.White, amount);

    // The band is about 760 wide and 150 high; the cut-in stands at its middle.
    const float BandHalfWidth = 380, BandHalfHeight = 75;

    /// <summary>A flash along the band and streaks that cross it from the left, faster than the eye.</summary>
    static ParticleStream[] Sweep(Color colour) =>
    [
        new() { Picture = Of(Cell.Streak), Burst = 10, Rate = 30, Duration = 0.4f, Life = (0.4f, 0.6f), Shape = BirthShape.Box, Extents = new(40, BandHalfHeight - 10, 0), Offset = new(-BandHalfWidth - 40, 0, 0), Velocity = new(1500, 0, 0), Size = (10, 22), Aspect = 18, Angle = 90, Color = Light(colour, 0.55f), Glow = 0 },
        new() { Picture = Of(Cell.Dot), Burst = 1, Life = 0.6f, Size = 760, Aspect = 0.32f, Color = Light(colour, 0.5f) with { A = 0.7f }, Glow = 0, Opacity = Curve.Linear((0, 0), (0.2f, 1), (1, 0)) },
    ];

    /// <summary>Embers that fly up off the band and dim from orange to red.</summary>
    static ParticleStream Embers() => new()
    {
        Picture = Of(Cell.Dot), Burst = 30, Life = (0.5f, 0.9f), Shape = BirthShape.Box, Extents = new(BandHalfWidth, 40, 0), Offset = new(0, -30, 0),
        Velocity = new(60, 140, 0), Speed = (20, 90), Gravity = new(0, 120, 0), Size = (7, 14), Color = new(1f, 0.78f, 0.3f), EndColor = new Color(1f, 0.2f, 0.1f, 0.6f), Glow = 0,
    };

    /// <summary>Rings of water that rise and swell.</summary>
    static ParticleStream Bubbles() => new()
    {
        Picture = Of(Cell.Ring), Burst = 16, Life = (0.6f, 1f), Shape = BirthShape.Box, Extents = new(BandHalfWidth, BandHalfHeight, 0), Velocity = new(0, 70, 0),
        Size = (12, 30), Color = new(0.7f, 0.9f, 1f), Glow = 0, Growth = Curve.Eased((0, 0.5f), (1, 1.3f)), Opacity = Curve.Linear((0, 0), (0.2f, 1), (0.7f, 1), (1, 0)),
    };

    /// <summary>Leaves that the sweep's wind tumbles along the band.</summary>
    static ParticleStream Leaves() => new()
    {
        Picture = Of(Cell.Streak), Burst = 22, Life = (0.6f, 1f), Shape = BirthShape.Box, Extents = new(60, BandHalfHeight, 0), Offset = new(-BandHalfWidth + 60, 0, 0),
        Velocity = new(700, 40, 0), Speed = (40, 160), Drag = 1.5f, Size = (10, 16), Aspect = 2.2f, Spin = (-400, 400), Color = new(0.55f, 1f, 0.4f), EndColor = new Color(0.3f, 0.75f, 0.25f, 0.8f), Glow = 0,
    };

    /// <summary>Glints that open along the band like light through a window.</summary>
    static ParticleStream Rays() => new()
    {
        Picture = Of(Cell.Star), Burst = 10, Life = (0.4f, 0.7f), Shape = BirthShape.Box, Extents = new(BandHalfWidth - 40, BandHalfHeight - 10, 0),
        Size = (40, 80), Spin = (-40, 40), Color = new(1f, 0.97f, 0.85f), Glow = 0, Growth = Curve.Eased((0, 0.2f), (0.4f, 1), (1, 0.6f)),
    };

    /// <summary>Dark smoke that creeps over the band with violet sparks in it.</summary>
    static ParticleStream[] Shadows() =>
    [
        new() { Picture = Of(Cell.Smoke), Burst = 10, Life = (0.7f, 1f), Shape = BirthShape.Box, Extents = new(BandHalfWidth, 40, 0), Velocity = new(80, 20, 0), Size = (90, 140), Spin = (-30, 30), Color = new(0.18f, 0.08f, 0.26f, 0.75f), Glow = 0, Growth = Curve.Linear((0, 0.6f), (1, 1.3f)) },
        new() { Picture = Of(Cell.Dot), Burst = 24, Life = (0.4f, 0.8f), Shape = BirthShape.Box, Extents = new(BandHalfWidth, BandHalfHeight, 0), Speed = (30, 120), Drag = 2, Size = (6, 12), Color = new(0.8f, 0.5f, 1f), Glow = 0 },
    ];

    /// <summary>Stars in every colour that burst over the band, the ultimate attribute holding all of them.</summary>
    static ParticleStream[] Prism() =>
    [
        .. new Color[] { new(1f, 0.45f, 0.4f), new(1f, 0.85f, 0.35f), new(0.5f, 1f, 0.55f), new(0.45f, 0.75f, 1f), new(0.8f, 0.5f, 1f) }.Select((hue, i) =>
            new ParticleStream { Picture = Of(Cell.Star), Burst = 6, Delay = i * 0.04f, Life = (0.4f, 0.8f), Shape = BirthShape.Box, Extents = new(BandHalfWidth, BandHalfHeight, 0), Speed = (40, 140), Drag = 2, Size = (18, 34), Spin = (-180, 180), Color = hue, Glow = 0 }),
    ];

    /// <summary>A lift: arrows that climb through the band and sparkles that follow them up, in the band's pale blue.</summary>
    static ParticleStream[] Lift(Color colour) =>
    [
        new() { Picture = Of(Cell.Arrow), Burst = 12, Life = (0.5f, 0.8f), Shape = BirthShape.Box, Extents = new(BandHalfWidth - 30, 20, 0), Offset = new(0, -BandHalfHeight + 10, 0), Velocity = new(0, 320, 0), Drag = 1.2f, Size = (26, 42), Color = colour, Glow = 0, Opacity = Curve.Linear((0, 0), (0.15f, 1), (0.7f, 1), (1, 0)) },
        new() { Picture = Of(Cell.Star), Burst = 18, Life = (0.5f, 0.9f), Shape = BirthShape.Box, Extents = new(BandHalfWidth, BandHalfHeight, 0), Velocity = new(0, 120, 0), Size = (10, 20), Spin = (-120, 120), Color = Color.White, Glow = 0 },
        new() { Picture = Of(Cell.Dot), Burst = 1, Life = 0.6f, Size = 760, Aspect = 0.32f, Color = Light(colour, 0.5f) with { A = 0.7f }, Glow = 0, Opacity = Curve.Linear((0, 0), (0.3f, 1), (1, 0)) },
    ];

    /// <summary>A loss: arrows that drop through the band and a red haze that sinks with them.</summary>
    static ParticleStream[] Sink(Color colour) =>
    [
        new() { Picture = Of(Cell.Arrow), Burst = 12, Life = (0.5f, 0.8f), Shape = BirthShape.Box, Extents = new(BandHalfWidth - 30, 20, 0), Offset = new(0, BandHalfHeight - 10, 0), Velocity = new(0, -300, 0), Drag = 1.2f, Size = (26, 42), Angle = 180, Color = colour, Glow = 0, Opacity = Curve.Linear((0, 0), (0.15f, 1), (0.7f, 1), (1, 0)) },
        new() { Picture = Of(Cell.Smoke), Burst = 8, Life = (0.6f, 0.9f), Shape = BirthShape.Box, Extents = new(BandHalfWidth, 30, 0), Offset = new(0, 20, 0), Velocity = new(0, -60, 0), Size = (90, 130), Color = new(0.45f, 0.08f, 0.14f, 0.55f), Glow = 0, Growth = Curve.Linear((0, 0.7f), (1, 1.2f)) },
    ];

    /// <summary>An ailment: violet rings that ripple out from the band's middle, wisps of haze and motes that drift and wander.</summary>
    static ParticleStream[] Taint(Color colour) =>
    [
        new() { Picture = Of(Cell.Ring), Burst = 3, Life = 0.6f, Shape = BirthShape.Box, Extents = new(160, 10, 0), Size = 120, Color = colour, Glow = 0, Growth = Curve.Eased((0, 0.2f), (1, 1.6f)), Opacity = Curve.Linear((0, 1), (1, 0)) },
        new() { Picture = Of(Cell.Smoke), Burst = 8, Life = (0.6f, 0.9f), Shape = BirthShape.Box, Extents = new(BandHalfWidth, 40, 0), Velocity = new(0, 30, 0), Size = (80, 120), Spin = (-60, 60), Color = new(0.4f, 0.18f, 0.6f, 0.5f), Glow = 0 },
        new() { Picture = Of(Cell.Dot), Burst = 26, Life = (0.6f, 1f), Shape = BirthShape.Box, Extents = new(BandHalfWidth, BandHalfHeight, 0), Speed = (30, 90), Drag = 1, Size = (8, 14), Color = colour, EndColor = new Color(0.9f, 0.6f, 1f, 0), Glow = 0 },
    ];

    /// <summary>A heal: soft lights that rise gently out of the band in its mint, rings that open round them and a glow beneath.</summary>
    static ParticleStream[] Mend(Color colour) =>
    [
        new() { Picture = Of(Cell.Dot), Burst = 30, Life = (0.7f, 1f), Shape = BirthShape.Box, Extents = new(BandHalfWidth - 20, 30, 0), Offset = new(0, -40, 0), Velocity = new(0, 110, 0), Speed = (0, 20), Size = (10, 20), Color = colour, Glow = 0, Opacity = Curve.Linear((0, 0), (0.2f, 1), (1, 0)) },
        new() { Picture = Of(Cell.Ring), Burst = 5, Delay = 0.05f, Life = 0.7f, Shape = BirthShape.Box, Extents = new(BandHalfWidth - 60, 20, 0), Size = 70, Color = colour, Glow = 0, Growth = Curve.Eased((0, 0.3f), (1, 1.2f)), Opacity = Curve.Linear((0, 0.9f), (1, 0)) },
        new() { Picture = Of(Cell.Dot), Burst = 1, Life = 0.6f, Size = 760, Aspect = 0.32f, Color = Light(colour, 0.5f) with { A = 0.7f }, Glow = 0, Opacity = Curve.Linear((0, 0), (0.3f, 1), (1, 0)) },
    ];

    // The world size of one unit of the home's interface: its screen is 1138 units and two world units high.
    const float InterfaceUnit = 2f / 1138;

    /// <summary>A level gained on a keeper's face or card: a ring swells round it and motes of light rise, in interface units.</summary>
    static Recipe LevelUp()
    {
        var light = new Color(1f, 0.76f, 0.3f);
        return new(
        [
            new() { Picture = Of(Cell.Ring), Burst = 1, Life = 0.5f, Size = 150, Color = light, Glow = 1, Growth = Curve.Eased((0, 0.4f), (1, 1.15f)), Opacity = Curve.Linear((0, 1), (0.6f, 0.8f), (1, 0)) },
            new() { Picture = Of(Cell.Dot), Burst = 14, Life = (0.6f, 0.9f), Shape = BirthShape.Box, Extents = new(55, 20, 0), Offset = new(0, -20, 0), Velocity = new(0, 140, 0), Speed = (0, 30), Size = (8, 16), Color = light, Glow = 1, Opacity = Curve.Linear((0, 1), (0.7f, 1), (1, 0)) },
            new() { Picture = Of(Cell.Star), Burst = 6, Life = (0.5f, 0.8f), Shape = BirthShape.Ball, Extents = new(40, 40, 0), Speed = (30, 90), Drag = 2, Size = (14, 24), Spin = (-120, 120), Color = new(1f, 0.86f, 0.45f), Glow = 1 },
        ], Height: 0, Layer: 5, Units: InterfaceUnit);
    }

    /// <summary>
    /// A won battle's confetti, in interface units from just above the top of the screen: flakes and sparks in the lamps' colours burst
    /// out across its width, tumble, and flutter down through the whole screen, slowed by the air, more of them following for a moment.
    /// </summary>
    static Recipe WinConfetti()
    {
        Color[] colours = [new(1f, 0.7f, 0.18f), new(1f, 0.4f, 0.52f), new(0.32f, 0.66f, 1f), new(0.38f, 0.86f, 0.56f), new(1f, 0.97f, 0.9f)];
        var flake = new ParticleStream
        {
            Picture = Of(Cell.Dot), Burst = 10, Life = (2.8f, 3.8f), Shape = BirthShape.Box, Extents = new(300, 14, 0), Speed = (40, 170),
            Velocity = new(0, -90, 0), Gravity = new(0, -420, 0), Drag = 0.9f, Size = (18, 28), Aspect = 1.7f, Spin = (-320, 320), Glow = 0,
            Opacity = Curve.Linear((0, 0), (0.05f, 1), (0.8f, 1), (1, 0)),
        };
        var spark = flake with { Picture = Of(Cell.Star), Burst = 4, Size = (26, 40), Aspect = 1, Spin = (-160, 160), Glow = 1 };
        return new(
        [
            .. colours.SelectMany((colour, i) => new[]
            {
                flake with { Color = colour, Delay = i * 0.04f },
                spark with { Color = colour, Delay = i * 0.04f },
                flake with { Color = colour, Burst = 0, Rate = 8, Duration = 1.2f, Delay = 0.3f, Speed = (10, 60) },
            }),
        ], Height: 0, Layer: 5, Units: InterfaceUnit);
    }

    static ParticleStream Flare(Color colour, float size, float life) => new()
    {
        Picture = Of(Cell.Dot), Burst = 1, Life = life, Size = size, Color = colour, Glow = 1,
        Growth = Curve.Eased((0, 0.4f), (0.3f, 1), (1, 1.1f)), Opacity = Curve.Linear((0, 1), (1, 0)),
    };

    static ParticleStream Stars(Color colour, int count) => new()
    {
        Picture = Of(Cell.Star), Burst = count, Life = (0.4f, 0.8f), Shape = BirthShape.Ball, Extents = new(0.2f), Speed = (0.5f, 1.5f), Drag = 1.5f,
        Size = (0.08f, 0.16f), Spin = (-90, 90), Color = colour, Glow = 1,
    };

    static ParticleStream Puff(Color colour, int count, float size) => new()
    {
        Picture = Of(Cell.Smoke), Burst = count, Life = (0.4f, 0.7f), Shape = BirthShape.Ball, Extents = new(0.1f), Speed = (0.3f, 0.8f), Drag = 2,
        Size = (size * 0.7f, size * 1.2f), Color = colour, Glow = 0, Growth = Curve.Linear((0, 0.6f), (1, 1.3f)),
    };

    static Recipe Widen(Recipe recipe) => recipe with
    {
        Streams = [.. recipe.Streams.Select(stream => stream with { Extents = stream.Extents * 3 + new Vector3(1, 0, 1), Burst = stream.Burst * 3, Size = new Spread(stream.Size.Min * 1.3f, stream.Size.Max * 1.3f) })],
    };

    static string Word(string id, string prefix) => id[prefix.Length..id.LastIndexOf("_lv", StringComparison.Ordinal)];

    static int Level(string id) => int.TryParse(id[(id.LastIndexOf("_lv", StringComparison.Ordinal) + 3)..], out var level) ? Math.Max(level, 1) : 1;
}
