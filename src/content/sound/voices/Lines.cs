using Lumivane.Content.Sound.Synth;

namespace Lumivane.Content.Sound.Voices;

/// <summary>
/// The voice lines of the cast, and the phrase that each one sings. A line's id is "kind_character_situation-NN"; its bundle is
/// "vo_" and the id. The situation chooses the phrase's shape, the number varies it, and the singer's temper colours it.
/// </summary>
static class Lines
{
    /// <summary>What a keeper says in battle: the battle's voice lists choose among these by situation.</summary>
    public static readonly string[] Battle =
    [
        "start-01", "wave-01", "win-01", "lose-01", "damage-01", "attack-01", "attack-02", "critical-01", "buf-01", "debuf-01", "heal-01",
        "state-01", "turn-01", "dying-01",
    ];

    /// <summary>What every keeper says about the town: greetings on the screens' ways in, her introduction and her rewards.</summary>
    public static readonly string[] Common =
    [
        "titlecall-01", "transit-01", "transit-02", "transit-03", "transit-04", "transit-05", "transit-06", "transit-07", "transit-08",
        "chrtop-01", "quest-start-01", "arena-start-01", "selfintro-01", "limitbreak-01", "loginbonus-start-01", "loginbonus-end-01",
        "loginbonus-end-02", "loginbonus-reset-01", "deck-01",
    ];

    /// <summary>What she says in the hall when she is touched or greets the Warden.</summary>
    public static readonly string[] Room = ["touch-01", "touch-head-01", "touch-many-01"];

    /// <summary>What she says of a change of clothes, by how she takes it, two ways each; and on stepping out of the lottery.</summary>
    public static readonly string[] Dressing =
    [
        "love-01", "love-02", "like-01", "like-02", "normal-01", "normal-02", "dislike-01", "dislike-02", "shy-01", "shy-02", "get-01",
    ];

    /// <summary>
    /// What she says at card growth and in the practice yard: as a training starts, when touched at it (three ways), when it is done
    /// (three ways) and when cheered. The yard's voice rows name these.
    /// </summary>
    public static readonly string[] Growth =
    [
        "enhance-01", "enhance-02", "training-warming-01", "training-now-01", "training-now-02", "training-now-03", "training-done-01",
        "training-done-02", "training-done-03", "training-cheer-01",
    ];

    /// <summary>Wick's own lines: the ability workshop, the premium gifts, the login bonus's stamp card and the lamp-lighting.</summary>
    public static IEnumerable<string> MascotLines =>
    [
        "cmn_zun_powerup-01", "cmn_zun_achievement-01", "cmn_zun_achievement-02", "cmn_zun_emote-03", "cmn_zun_gift-01", "cmn_zun_gift-02",
        "cmn_zun_gift-03", "cmn_zun_selfintro-01", "cmn_zun_loginbonus-start-01", "cmn_zun_loginbonus-end-01", "cmn_zun_loginbonus-end-02", .. Common.Where(line => line.StartsWith("transit-", StringComparison.Ordinal)).Select(line => $"cmn_zun_{line}"),
        .. from multiple in new[] { 0, 1 } from rarity in Enumerable.Range(0, 5) select $"drs_zun_act-{multiple}{rarity}",
    ];

    /// <summary>Every voice id of the pack, with the singer.</summary>
    public static IEnumerable<(string Id, Voice Voice)> All =>
        from voice in Cast.All
        from id in voice.Id == Cast.Mascot
            ? MascotLines
            : [.. Battle.Select(line => $"bat_{voice.Id}_{line}"), .. Common.Select(line => $"cmn_{voice.Id}_{line}"),
               .. Room.Select(line => $"myr_{voice.Id}_{line}"), .. Dressing.Select(line => $"drs_{voice.Id}_{line}"),
               .. Growth.Select(line => $"cmn_{voice.Id}_{line}")]
        select (id, voice);

    /// <summary>The sung phrase of a line.</summary>
    public static float[] Sing(string id, Voice voice)
    {
        var noise = new WhiteNoise(Seeds.Of(id));
        var shape = ShapeOf(Situation(id));
        var syllables = new List<Syllable>();
        float spread = voice.Temper switch { Temper.Pop => 1.2f, Temper.Cool => 0.7f, _ => 1f };
        float pace = voice.Timbre.Pace * (voice.Temper == Temper.Sweet ? 0.9f : 1);
        int count = shape.Contour.Length;
        for (int n = 0; n < count; n++)
        {
            float pitch = Pentatonic(shape.Contour[n] * spread + (n > 0 && n < count - 1 ? noise.Below(3) - 1 : 0));
            float seconds = 0.72f * shape.Seconds[Math.Min(n, shape.Seconds.Length - 1)] / pace * (0.9f + 0.2f * noise.Unit());
            if (n == count - 1 && voice.Temper == Temper.Sweet)
                seconds *= 1.25f;
            char vowel = shape.Vowel ?? voice.Vowels[noise.Below(voice.Vowels.Length)];
            char consonant = n == 0 && shape.Onset is { } onset ? onset : noise.Below(3) == 0 ? ' ' : voice.Consonants[noise.Below(voice.Consonants.Length)];
            float accent = n == 0 ? 1 : 0.85f;
            syllables.Add(new Syllable(consonant, vowel, pitch, seconds, accent));
        }
        var samples = Loudness.Trimmed(Singer.Sing(voice.Timbre, syllables, Seeds.Of(id + "/breath")), Singer.Rate, below: 40);
        Loudness.Finish(samples, Singer.Rate, loops: false);
        return samples;
    }

    /// <summary>The situation of a line: "attack" of "bat_miy_attack-01", "touch-head" of "myr_miy_touch-head-01".</summary>
    public static string Situation(string id)
    {
        string rest = id.Split('_', 3)[^1];
        int number = rest.LastIndexOf('-');
        return number > 0 ? rest[..number] : rest;
    }

    // The pitches of a phrase in semitones, the lengths of its syllables, and a vowel or opening consonant it insists on.
    sealed record Shape(float[] Contour, float[] Seconds, char? Vowel = null, char? Onset = null);

    static Shape ShapeOf(string situation) => situation switch
    {
        "attack" => new([0, 5], [0.12f, 0.2f], 'a', 'h'),
        "critical" => new([3, 7, 12], [0.1f, 0.1f, 0.28f], 'a', 'h'),
        "damage" => new([3, -2], [0.1f, 0.22f], null, 'h'),
        "dying" or "lose" => new([0, -2, -5], [0.22f, 0.22f, 0.45f]),
        "win" => new([0, 4, 7, 12], [0.14f, 0.14f, 0.14f, 0.45f]),
        "start" or "wave" or "quest-start" or "arena-start" => new([0, 5, 7], [0.15f, 0.15f, 0.35f]),
        "deck" => new([0, 7, 9], [0.12f, 0.14f, 0.32f], null, 'h'),
        "buf" or "heal" => new([0, 4, 7], [0.18f, 0.18f, 0.35f], null, 'l'),
        "debuf" or "state" => new([5, 0], [0.18f, 0.3f]),
        "turn" or "wait" => new([0, 2, 5], [0.16f, 0.16f, 0.3f]),
        "titlecall" => new([0, 7, 5, 9, 12], [0.2f, 0.2f, 0.2f, 0.2f, 0.55f], null, 'l'),
        "touch" => new([0, 7], [0.12f, 0.3f], 'a'),
        "touch-head" => new([0, 3, 7], [0.14f, 0.14f, 0.38f], null, 'm'),
        "touch-many" => new([4, 0], [0.2f, 0.35f], null, 'm'),
        "powerup" or "emote" => new([0, 4, 9, 12], [0.1f, 0.1f, 0.1f, 0.3f], 'i'),
        "limitbreak" => new([0, 5, 9, 12, 16], [0.12f, 0.12f, 0.12f, 0.14f, 0.45f], null, 'h'),
        "achievement" => new([0, 7, 12, 16], [0.1f, 0.1f, 0.1f, 0.4f]),
        "act" => new([0, 5, 9], [0.12f, 0.12f, 0.3f], 'u'),
        "love" => new([0, 4, 7, 12, 9], [0.12f, 0.12f, 0.12f, 0.2f, 0.4f], 'a', 'w'),
        "like" => new([0, 4, 7], [0.16f, 0.16f, 0.36f], null, 'm'),
        "normal" => new([0, 2, 0], [0.16f, 0.16f, 0.3f], null, 'h'),
        "dislike" => new([5, 2, -3], [0.14f, 0.18f, 0.4f], 'u', 'h'),
        "shy" => new([2, 4, 2], [0.12f, 0.12f, 0.34f], 'i'),
        "enhance" => new([0, 4, 9, 12], [0.1f, 0.1f, 0.12f, 0.32f], 'a'),
        "training-warming" => new([0, 5, 7], [0.18f, 0.18f, 0.3f], null, 'h'),
        "training-now" => new([0, 3], [0.14f, 0.24f], 'u', 'h'),
        "training-done" => new([0, 4, 7, 12], [0.12f, 0.12f, 0.12f, 0.4f]),
        "training-cheer" => new([0, 7, 9], [0.14f, 0.14f, 0.36f], 'a', 'm'),
        "selfintro" => new([0, 4, 2, 7, 5, 9], [0.16f, 0.16f, 0.16f, 0.16f, 0.16f, 0.45f]),
        _ => new([0, 4, 2, 7], [0.16f, 0.16f, 0.16f, 0.4f]),
    };

    // Sung notes keep to the five notes of the major pentatonic, around which any tune of the game sits well.
    static float Pentatonic(float semitones)
    {
        int[] steps = [0, 2, 4, 7, 9];
        int octave = (int)Math.Floor(semitones / 12);
        float within = semitones - 12 * octave;
        int nearest = steps.Append(12).MinBy(step => Math.Abs(step - within));
        return 12 * octave + nearest;
    }
}
