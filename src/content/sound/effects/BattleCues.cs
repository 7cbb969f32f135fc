/*
 * Builds the battle's table of recipes, each a function that takes a Take, lays a sound on it and
 * returns it. The table is filled once, when the class is first used: Catalogue writes the single
 * sounds, then loops over the stats, the ranks and the elements to make the numbered families,
 * calling CutIn and Burst for recipes that differ by element. No sound is made at that point, as a
 * recipe's steps run when a caller looks it up in All and passes it a Take. IsBed and InSet sort
 * sounds by name alone and never look into the table.
 */
using Lumivane.Content.Sound.Synth;
using Battle = ZunaResourceDefine.SE.Battle;

namespace Lumivane.Content.Sound.Effects;

/// <summary>
/// The battle's sounds: a hit for each weapon, the elements' bursts and the ailments by rank, buffs and debuffs, heals, the
/// cut-ins and the loops that sound while an effect lasts. A loop starts and ends at rest, since it is played again and again.
/// </summary>
static class BattleCues
{
    /// <summary>The ranks of skill effects, counted from 0 as the sounds' names count them.</summary>
    const int Ranks = 4;

    /// <summary>
    /// The order counts: a burst's name holds the place here plus one, so a new element put in the
    /// middle would shift the names after it. The words themselves end the cut-ins' names and
    /// choose the arms in ElementChord and Burst.
    /// </summary>
    static readonly string[] elements = ["red", "blue", "green", "white", "black", "ultima"];

    /// <summary>
    /// Each prefix ends in an underscore and is matched from the start of the name, so
    /// "se_bat_poison_02" is a bed while the blow "se_bat_hit_poison_02" and the one-off
    /// "se_bat_buffdebuff_01" are not. A new family of loops needs its prefix here.
    /// </summary>
    static readonly string[] beds = ["se_bat_buffdebuff_loop_", "se_bat_poison_", "se_bat_darkness_", "se_bat_confusion_", "se_bat_sleep_", "se_bat_para_"];

    /// <summary>
    /// Static initializers run in the order they are written, and Catalogue reads elements, so this
    /// must stay below that field; above it, elements would still be null and the class would fail
    /// to load.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<Take, Take>> All { get; } = Catalogue();

    /// <summary>Whether the sound is played over and over while an effect lasts, under the battle's other sounds.</summary>
    public static bool IsBed(string name) => beds.Any(bed => name.StartsWith(bed, StringComparison.Ordinal));

    /// <summary>The sounds that the battle takes from its set rather than from bundles of their own.</summary>
    public static IReadOnlyList<string> InSet { get; } =
    [
        Battle.SELECTED, Battle.CHANGE_LIGHT, Battle.DROP_LIGHT, Battle.CONTINUE, Battle.DEAD, Battle.BOSS_DROP, Battle.SKILL_CUTIN,
        Battle.SKILL_CUTIN_RED, Battle.SKILL_CUTIN_BLUE, Battle.SKILL_CUTIN_GREEN, Battle.SKILL_CUTIN_WHITE, Battle.SKILL_CUTIN_BLACK,
        Battle.SKILL_CUTIN_ULTIMA, Battle.SKILL_CUTIN_BUFF, Battle.SKILL_CUTIN_DEBUFF, Battle.SKILL_CUTIN_AILMENT, Battle.SKILL_CUTIN_HEAL,
    ];

    /// <summary>
    /// The fixed sounds come first and the numbered families after them, all written through the
    /// indexer, so a name that is set twice keeps its last recipe and raises no error.
    /// </summary>
    static Dictionary<string, Func<Take, Take>> Catalogue()
    {
        // The entries that begin with CutIn(null)(t) make the plain cut-in, run it on t at once
        // and add their own tail to what it returns, so a change to CutIn reaches them too.
        var cues = new Dictionary<string, Func<Take, Take>>
        {
            [Battle.SELECTED] = t => t.Glide(0, 0.06f, 1400, 1800, 0.5f, Wave.Triangle).Notes(Struck.MusicBox, 0.03f, 0, 0.1f, 0.3f, 93),
            [Battle.CHANGE_LIGHT] = t => t.Rush(0, 0.4f, 500, 3000, 0.5f).Notes(Struck.Bell, 0.25f, 0.05f, 0.5f, 0.4f, 79, 86).Echo(0.6f, 0.3f),
            [Battle.DROP_LIGHT] = t => t.Crackle(0, 0.5f, 24, 2500, 6000, 0.45f, 0.05f).Notes(Struck.MusicBox, 0.05f, 0.07f, 0.2f, 0.3f, 88, 93, 96),
            [Battle.CONTINUE] = t => t.Notes(Analog.Pad, 0, 0.02f, 0.9f, 0.4f, 57, 64, 69, 73, 76).Notes(Struck.Bell, 0.5f, 0.08f, 0.8f, 0.35f, 81, 88, 93)
                .Echo(0.9f, 0.35f),
            [Battle.DEAD] = t => t.Rush(0, 0.6f, 3000, 300, 0.6f, 1).Glide(0, 0.5f, 300, 80, 0.35f, Wave.Triangle).Echo(0.5f, 0.25f),
            [Battle.BOSS_DROP] = t => t.Hit(Drum.Taiko, 0, 0.8f).Notes(Struck.Bell, 0.1f, 0.05f, 0.6f, 0.4f, 72, 79, 84, 88).Echo(0.7f, 0.3f),
            [Battle.SKILL_CUTIN] = CutIn(null),
            [Battle.SKILL_CUTIN_BUFF] = t => CutIn(null)(t).Notes(Struck.Harp, 0.12f, 0.05f, 0.3f, 0.4f, 72, 76, 79, 84),
            [Battle.SKILL_CUTIN_DEBUFF] = t => CutIn(null)(t).Notes(Struck.Harp, 0.12f, 0.05f, 0.3f, 0.4f, 79, 75, 72, 67),
            [Battle.SKILL_CUTIN_AILMENT] = t => CutIn(null)(t).Glide(0.12f, 0.4f, 300, 420, 0.2f, Wave.Triangle).Tremble(9, 0.6f),
            [Battle.SKILL_CUTIN_HEAL] = t => CutIn(null)(t).Notes(Struck.Bell, 0.12f, 0.06f, 0.5f, 0.35f, 79, 84, 88),
            ["se_bat_hit_10"] = t => t.Rush(0, 0.22f, 2500, 700, 0.8f, 0.9f),
            ["se_bat_critical_00"] = t => t.Rush(0, 0.08f, 5000, 1500, 0.7f, 1).Hit(Drum.Kick, 0.05f, 1).Hit(Drum.Snare, 0.05f, 0.6f)
                .Glide(0.05f, 0.5f, 1900, 1850, 0.2f, Wave.Sine, Envelope.Struck(0.5f)).Echo(0.4f, 0.2f),
            ["se_bat_hit_swo_00"] = t => t.Rush(0, 0.1f, 4500, 1200, 0.7f, 1).Hit(Drum.Kick, 0.07f, 0.5f)
                .Glide(0.07f, 0.3f, 2400, 2380, 0.15f, Wave.Sine, Envelope.Struck(0.3f)),
            ["se_bat_hit_lan_00"] = t => t.Rush(0, 0.06f, 2500, 5000, 0.7f, 1.5f).Hit(Drum.Kick, 0.05f, 0.7f).Hit(Drum.Block, 0.05f, 0.3f),
            ["se_bat_hit_ham_00"] = t => t.Rush(0, 0.15f, 600, 300, 0.5f, 1).Hit(Drum.Taiko, 0.1f, 1).Rush(0.1f, 0.2f, 900, 300, 0.5f, 0.8f),
            ["se_bat_hit_fun_00"] = t => t.Glide(0, 0.2f, 1800, 500, 0.4f, Wave.Triangle).Crackle(0.05f, 0.25f, 60, 2000, 5000, 0.2f, 0.01f)
                .Hit(Drum.Kick, 0.12f, 0.5f),
            ["se_bat_hit_gun_00"] = t => t.Rush(0, 0.05f, 2500, 1500, 1, 0.7f).Hit(Drum.Kick, 0, 0.8f).Rush(0.03f, 0.25f, 1200, 400, 0.3f, 0.7f).Echo(0.3f, 0.15f),
            ["se_bat_hit_cut_00"] = t => t.Notes(Struck.Bell, 0, 0.01f, 0.2f, 0.5f, 96, 101).Hit(Drum.Tom, 0, 0.4f),
            ["se_cm_heal_10"] = t => t.Notes(Struck.Harp, 0, 0.04f, 0.6f, 0.4f, 67, 72, 76, 79, 84, 88).Notes(Struck.Bell, 0.2f, 0.05f, 0.8f, 0.3f, 84, 91)
                .Echo(0.8f, 0.35f),
            ["ef_cm_auto_00"] = t => t.Notes(Struck.Bell, 0, 0, 0.6f, 0.4f, 84).Glide(0, 0.4f, 800, 1600, 0.1f).Echo(0.6f, 0.3f),
            ["se_cm_cure_00"] = t => t.Glide(0, 0.35f, 700, 2800, 0.25f, Wave.Triangle).Notes(Struck.MusicBox, 0.25f, 0.05f, 0.3f, 0.35f, 88, 93).Echo(0.5f, 0.25f),
            ["se_cm_clear_00"] = t => t.Rush(0, 0.35f, 800, 4000, 0.5f).Notes(Struck.Bell, 0.25f, 0, 0.4f, 0.35f, 88).Echo(0.5f, 0.25f),
            ["se_cm_clear_01"] = t => t.Rush(0, 0.35f, 4000, 700, 0.5f).Notes(Struck.Marimba, 0.2f, 0.06f, 0.2f, 0.35f, 76, 72),
            ["se_bat_buffdebuff_loop_00"] = t => t.Glide(0, 1.2f, 900, 1000, 0.25f, Wave.Sine, new(0.3f, 0.4f, 0.6f, 0.3f)).Tremble(6, 0.5f)
                .Crackle(0.2f, 0.9f, 6, 2500, 4000, 0.15f, 0.06f),
            ["se_bat_buffdebuff_loop_10"] = t => t.Glide(0, 1.2f, 160, 140, 0.4f, Wave.Saw, new(0.3f, 0.4f, 0.6f, 0.3f)).Darken(900).Tremble(3, 0.6f),
        };

        // Up and down of each stat: a rising or falling figure, each in its own colour.
        (string Stat, Instrument Sound, int Root)[] stats = [("01", Analog.Horn, 67), ("02", Struck.Bell, 60), ("03", Struck.Marimba, 72), ("04", Flute.Instance, 74)];
        // Each pass has its own stat, sound and root, so the recipes can hold on to them without
        // copies.
        foreach (var (stat, sound, root) in stats)
        {
            // The number is needed for the sum below: "03" becomes 3, which names the rise "03"
            // and, with 10 added, the fall "13".
            int number = int.Parse(stat);
            // From a root of 67 the rise is 67, 71, 74, 79.
            cues[$"se_bat_buffdebuff_{number:00}"] = t => t.Notes(sound, 0, 0.07f, 0.2f, 0.55f, root, root + 4, root + 7, root + 12)
                .Rush(0, 0.3f, 600, 3000, 0.2f).Echo(0.4f, 0.2f);
            // The fall is not the rise played backwards: from 67 it goes 79, 75, 72, 67, where the
            // rise reversed would pass through 74 and 71. The same four notes close the debuff's
            // cut-in.
            cues[$"se_bat_buffdebuff_{number + 10:00}"] = t => t.Notes(sound, 0, 0.08f, 0.25f, 0.55f, root + 12, root + 8, root + 5, root)
                .Rush(0, 0.35f, 2500, 400, 0.2f).Darken(3000).Echo(0.4f, 0.2f);
        }

        // Ranks run from 0 to 3 and are written with two digits, "00" to "03", except in the
        // bursts' names, where the rank is a single last digit.
        for (int rank = 0; rank < Ranks; rank++)
        {
            // The recipes run after the loop has ended, and a for loop has one variable for all
            // its passes. Without this copy every recipe would see rank as 4.
            int r = rank;
            // Stretches the blows by rank: 1, 1.35, 1.7 and 2.05.
            float size = 1 + 0.35f * r;
            // Rank 0 plays two notes, 72 and 76, and rank 3 all five. A further rank would find no
            // more notes to add, only a longer glide.
            cues[$"se_cm_heal_{r:00}"] = t => t.Notes(Struck.Harp, 0, 0.05f, 0.4f, 0.45f, [.. new[] { 72, 76, 79, 84, 88 }.Take(2 + r)])
                .Glide(0, 0.4f * size, 900, 1800, 0.08f).Echo(0.6f, 0.3f);
            // Here e needs no copy, since elements[e] is read at once as the argument. The name
            // joins the element, counted from 1, and the rank: black at rank 2 is
            // "se_bat_hit_explo_52".
            for (int e = 0; e < elements.Length; e++)
                cues[$"se_bat_hit_explo_{e + 1}{r}"] = Burst(elements[e], size);
            // Only the bubbling grows with rank, from 0.4 to 0.82; the rush and the drum stay as
            // they are.
            cues[$"se_bat_hit_poison_{r:00}"] = t => t.Crackle(0, 0.4f * size, 30, 200, 600, 0.5f, 0.05f).Rush(0, 0.3f, 400, 200, 0.3f, 2).Hit(Drum.Tom, 0, 0.4f);
            // Both layers stretch by the same factor, so they still end together at each rank.
            cues[$"se_bat_hit_darkness_{r:00}"] = t => t.Rush(0, 0.5f * size, 2000, 150, 0.6f, 1).Glide(0, 0.5f * size, 200, 70, 0.35f, Wave.Saw).Darken(1200);
            // Three glides overlap by 0.05, up, down and down again, so that the wobble has no
            // gap. Only the last one grows with rank.
            cues[$"se_bat_hit_confusion_{r:00}"] = t => t.Glide(0, 0.25f, 600, 900, 0.35f, Wave.Triangle).Glide(0.2f, 0.25f, 900, 500, 0.35f, Wave.Triangle)
                .Glide(0.4f, 0.2f * size, 700, 600, 0.3f, Wave.Triangle).Tremble(11, 0.5f);
            // The glide lengthens from 0.6 to 1.23, while the three falling notes keep their
            // timing at each rank.
            cues[$"se_bat_hit_sleep_{r:00}"] = t => t.Glide(0, 0.6f * size, 700, 350, 0.35f, Wave.Sine, new(0.1f, 0.5f, 0.5f, 0.2f))
                .Notes(Struck.MusicBox, 0.1f, 0.15f, 0.3f, 0.3f, 84, 79, 76).Echo(0.6f, 0.3f);
            // The crackle outlasts the buzz under it at each rank: 0.35 against 0.3 at rank 0,
            // about 0.72 against 0.62 at rank 3.
            cues[$"se_bat_hit_paralysis_{r:00}"] = t => t.Crackle(0, 0.35f * size, 90, 1500, 6000, 0.5f, 0.004f)
                .Glide(0, 0.3f * size, 120, 110, 0.25f, Wave.Square).Tremble(40, 0.7f).Darken(5000);
            // The loops of the ailments, a second or so each.
            cues[$"se_bat_poison_{r:00}"] = t => t.Crackle(0.05f, 0.9f, 10 + 3 * r, 180, 500, 0.5f, 0.06f).Darken(1500);
            // The stronger the ailment, the lower the darkness drones and the faster confusion wavers.
            cues[$"se_bat_darkness_{r:00}"] = t => t.Glide(0, 0.9f, 110 - 6 * r, 100 - 6 * r, 0.4f, Wave.Saw, new(0.3f, 0.4f, 0.6f, 0.2f)).Darken(600).Tremble(1.2f + 0.3f * r, 0.6f);
            // The waver goes 5, 6.5, 8, 9.5 by rank, and the glide's end climbs from 650 to 770.
            cues[$"se_bat_confusion_{r:00}"] = t => t.Glide(0, 0.9f, 500, 650 + 40 * r, 0.3f, Wave.Triangle, new(0.25f, 0.4f, 0.6f, 0.2f)).Tremble(5 + 1.5f * r, 0.7f);
            // Two breaths, the second lower and softer, with a rest of 0.05 between them. Nothing
            // here depends on r, so the four ranks sound alike.
            cues[$"se_bat_sleep_{r:00}"] = t => t.Rush(0, 0.45f, 700, 400, 0.4f, 0.8f, new(0.2f, 0.25f, 0, 0.1f))
                .Rush(0.5f, 0.45f, 500, 300, 0.3f, 0.8f, new(0.3f, 0.5f, 0, 0.1f));
            // The crackle thickens by rank, 16, 20, 24, 28, while the two short buzzes stay at 0.3
            // and 0.75 and are over before it ends.
            cues[$"se_bat_para_{r:00}"] = t => t.Crackle(0, 1f, 16 + 4 * r, 2000, 6000, 0.5f, 0.005f).Glide(0.3f, 0.15f, 120, 120, 0.2f, Wave.Square)
                .Glide(0.75f, 0.15f, 120, 120, 0.2f, Wave.Square);
        }

        // Cut-ins have no rank, so they are made outside the loop above, one for each element and
        // named by its word, as in "se_bat_cutin_red".
        for (int e = 0; e < elements.Length; e++)
            cues[$"se_bat_cutin_{elements[e]}"] = CutIn(elements[e]);
        return cues;
    }

    // A skill's cut-in: a sweep across the screen and a blow as it lands, with the chord of its element.
    static Func<Take, Take> CutIn(string? element) => t =>
    {
        // The chain's result is dropped and the next line goes on from t, so this relies on the
        // steps changing t itself.
        t.Rush(0, 0.22f, 600, 5000, 0.6f, 0.9f).Hit(Drum.Kick, 0.18f, 0.7f).Hit(Drum.OpenHat, 0.18f, 0.5f);
        // The chord enters at 0.18, together with the drum and the hat. With no element the sweep
        // and the blow are left bare, for the callers that add a tail of their own.
        return element is null ? t : t.Notes(Struck.Bell, 0.18f, 0.02f, 0.4f, 0.3f, ElementChord(element));
    };

    /// <summary>
    /// The last arm serves "ultima" and also any word not listed, so a new element without an arm
    /// here would take ultima's chord without an error; Burst falls back in the same way.
    /// </summary>
    static int[] ElementChord(string element) => element switch
    {
        "red" => [69, 73, 76],
        "blue" => [71, 74, 78],
        "green" => [67, 71, 74],
        "white" => [76, 80, 83, 88],
        "black" => [62, 65, 68],
        _ => [60, 67, 72, 76, 79],
    };

    // An element's burst, fuller with each rank.
    static Func<Take, Take> Burst(string element, float size) => t => element switch
    {
        "red" => t.Rush(0, 0.4f * size, 300, 1500, 0.9f, 0.6f).Crackle(0.05f, 0.5f * size, 40, 600, 2500, 0.25f, 0.01f).Hit(Drum.Kick, 0, 0.6f),
        "blue" => t.Notes(Struck.Bell, 0, 0.02f, 0.3f, 0.35f, 86, 91, 95).Rush(0, 0.35f * size, 3000, 900, 0.6f, 1).Hit(Drum.Tom, 0, 0.4f),
        "green" => t.Rush(0, 0.5f * size, 400, 3000, 0.6f, 2.5f).Rush(0.1f, 0.4f * size, 2500, 600, 0.4f, 2.5f).Hit(Drum.Kick, 0, 0.4f),
        "white" => t.Notes(Struck.Bell, 0, 0.03f, 0.5f, 0.35f, 76, 83, 88, 95).Glide(0, 0.4f * size, 1200, 2400, 0.15f).Hit(Drum.Kick, 0, 0.4f).Echo(0.5f, 0.25f),
        "black" => t.Glide(0, 0.5f * size, 180, 60, 0.5f, Wave.Saw).Darken(900).Rush(0, 0.4f * size, 1200, 200, 0.5f, 1).Hit(Drum.Taiko, 0, 0.5f),
        _ => t.Notes(Struck.Gong, 0, 0, 0.8f, 0.45f, 48).Notes(Struck.Bell, 0, 0.03f, 0.5f, 0.3f, 72, 79, 84, 88)
            .Rush(0, 0.4f * size, 500, 4000, 0.4f).Hit(Drum.Taiko, 0, 0.6f).Echo(0.6f, 0.25f),
    };
}
