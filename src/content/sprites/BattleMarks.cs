using Game.AttachEffect;
using SkiaSharp;
using Theme;
using static Lumivane.Content.Sprites.Shapes;

namespace Lumivane.Content.Sprites;

/// <summary>
/// The battle's own marks: the health fills of both sides, the strong-match mark, and a badge for every buff, debuff and ailment
/// that a character can carry, at its three strengths.
/// </summary>
static class BattleMarks
{
    public const string AllyGauge = "gauge_hp_ally";
    public const string EnemyGauge = "gauge_hp_enemy";
    public const string Compatibility = "ico_compatibility_good";

    public static IEnumerable<SpriteArt> All()
    {
        yield return HealthFill(AllyGauge, Enamel.Green);
        yield return HealthFill(EnemyGauge, Enamel.Red);
        yield return SpritePainter.Whole(Compatibility, 54, 54, (c, r) =>
        {
            c.Glow(27, 27, 27, Palette.Lamp, .7f);
            c.Stroke(Circle(27, 27, 18), Palette.Ink, 5);
            c.Stroke(Circle(27, 27, 18), Palette.Lamp, 3);
            c.Fill(Spark(27, 27, 10), Palette.White);
        }, bleed: 2);
        (string Name, Enamel Enamel)[] bands =
        [
            ("red_skill_obi", Enamel.Red), ("blue_skill_obi", Enamel.Blue), ("green_skill_obi", Enamel.Green), ("yellow_skill_obi", Enamel.Gold),
            ("purple_skill_obi", Enamel.Violet), ("ultima_skill_obi", Enamel.Silver), ("spacial_skill_obi", Enamel.Ivory),
        ];
        foreach (var (name, enamel) in bands)
            yield return SkillBand(name, enamel);
        (string Name, Color Color)[] lines =
        [
            ("base_line", Palette.White), ("base_line_glow", Palette.Lamp), ("buff_base_line", Palette.Value), ("debuff_base_line", Palette.Rose),
            ("recovery_base_line", Enamel.Green.Light), ("unusual_base_line", Enamel.Violet.Light),
        ];
        foreach (var (name, color) in lines)
            yield return BaseLine(name, color);
        foreach (var description in StatusDescriptions())
        {
            for (int rank = 1; rank <= 3; rank++)
                yield return StatusBadge(description, rank);
        }
    }

    /// <summary>Every description that an effect can show, as the battle names its icons.</summary>
    static IEnumerable<string> StatusDescriptions() => Enum.GetValues<AttachEffectType>()
        .SelectMany(type => new[] { type.EffectTypeToDescription(1, false), type.EffectTypeToDescription(-1, false) })
        .Where(description => description != "")
        .Distinct()
        .Order(StringComparer.Ordinal);

    /// <summary>The band under a skill's name in its cut-in: an enamel blade with a light edge along its top.</summary>
    static SpriteArt SkillBand(string name, Enamel enamel) => SpritePainter.Sideways(name, 80, 28, 16, (c, r) =>
    {
        c.Fill(Blade(r, 10, 10), Palette.Ink.Fade(.85f));
        c.Fill(Blade(r, 10, 10, 2), Paint.Down(2, 26, enamel.Light, enamel.Mid, enamel.Dark));
        c.Fill(SKRect.Create(10, 3, 60, 2), Palette.White.Fade(.5f));
    });

    /// <summary>A base line of a cut-in: a thin bright bar with a soft glow round it.</summary>
    static SpriteArt BaseLine(string name, Color color) => SpritePainter.Sideways(name, 40, 8, 6, (c, r) =>
    {
        c.Fill(SKRect.Create(0, 1, 40, 6), color.Fade(.35f));
        c.Fill(SKRect.Create(0, 3, 40, 2), color);
    });

    static SpriteArt HealthFill(string name, Enamel enamel) => SpritePainter.Sideways(name, 40, 10, 5, (c, r) =>
    {
        c.Fill(SKRect.Create(0, 0, 40, 10), Paint.Down(0, 10, enamel.Light, enamel.Mid, enamel.Dark));
        c.Fill(SKRect.Create(0, 1, 40, 2.5f), Palette.White.Fade(.35f));
    });

    /// <summary>
    /// A round badge: green for a gain, red for a loss, violet for an ailment and blue for the rest, the kind's picture on it and as
    /// many chevrons as the effect's strength, pointing the way the value goes.
    /// </summary>
    static SpriteArt StatusBadge(string description, int rank)
    {
        string kind = description.Split('-', '_')[0];
        bool up = description.EndsWith("-up", StringComparison.Ordinal);
        bool down = description.EndsWith("-down", StringComparison.Ordinal);
        bool ailment = kind is "poison" or "sleep" or "paralysis" or "confusion" or "darkness";
        var enamel = up ? Enamel.Green : down ? Enamel.Red : ailment ? Enamel.Violet : Enamel.Blue;
        var picture = Picture(kind, description);
        string name = Game.BattleDefine.STATUS_ICON_FORMAT.Replace("{0}", description).Replace("{1}", Game.BattleDefine.RankToIconSuffix(rank));
        return SpritePainter.Whole(name, 24, 24, (c, r) =>
        {
            c.Fill(Circle(12, 12, 11.5f), Palette.Ink);
            c.Fill(Circle(12, 12, 10), enamel.Over(Around(12, 12, 20, 20)));
            picture.Draw(c, 12, 12, 15);
            if (!up && !down)
                return;
            for (int i = 0; i < rank; i++)
            {
                float y = up ? 9 - i * 3.2f : 15 + i * 3.2f;
                float tip = up ? y - 1 : y + 1, wing = up ? y + 2 : y - 2;
                var chevron = Thick(Invariant($"M17 {wing}L20 {tip}L23 {wing}"), 1.8f);
                c.Fill(chevron.Moved(0, .5f), Palette.Ink);
                c.Fill(chevron, Palette.White);
            }
        }, bleed: 2);
    }

    static Icon Picture(string kind, string description) => kind switch
    {
        "attack" => Icons.Attack,
        "defense" or "barrier" or "ailment" or "debuf" => Icons.Defence,
        "accuracy" => Icons.Aim,
        "agility" => Icons.Avoid,
        "speed" or "preemptive" => Icons.Speed,
        "critical" => Icons.Critical,
        "heal" or "regeneration" => Icons.Health,
        "revival" => Icons.Sparkle,
        "buf" => Icons.Lock,
        "poison" => Icons.Venom,
        "sleep" => Icons.Slumber,
        "paralysis" => Icons.Bolt,
        "confusion" => Icons.Spiral,
        "darkness" => Icons.EyeShut,
        "release" => Icons.Check,
        _ => throw new InvalidOperationException("No picture for the status " + description),
    };
}
