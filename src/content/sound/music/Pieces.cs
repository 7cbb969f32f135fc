using Lumivane.Content.Sound.Synth;
using static Lumivane.Content.Sound.Music.Scales;
using BGM = ZunaResourceDefine.BGM;

namespace Lumivane.Content.Sound.Music;

/// <summary>
/// Every looping piece of the game. They share one voice: harp, music box, wooden flute and a small reed organ by lamplight, and
/// for the battles bowed strings, horns and big drums.
/// </summary>
static class Pieces
{
    public static string StoryPiece(string mood) => $"bgm_scn-{mood}-01";

    public static IEnumerable<Piece> All =>
    [
        Title, MyRoom, QuestMap, Result, LampShop, Drawing, StoryShelf, Lounge, Tower, TowerResult, Challenge, ArenaTop,
        Battle, Boss, EventBattle, ArenaBattle, TowerBattle, Colosseum, LanternSong, VaneWaltz, .. Story,
    ];

    // Dusk over the vanes: a harp, a far bell, and the flute carrying the theme.
    static Piece Title => new(BGM.Top.TOP, Key.Of("D", Major), 84, "1 3 4 1/5 6 4 2 5",
    [
        new Voicing(Analog.Pad, "c---------------", 0, 0.22f),
        new Voicing(Struck.Harp, "1-3-5-8-5-3-5-3-", 0, 0.32f),
        new Voicing(Struck.StringBass, "1-------5-------", -1, 0.5f),
        new Voicing(Struck.Bell, "8...............", 1, 0.12f, "x.x.x.x."),
        new Beat(Drum.Shaker, "..o...o...o...o.", 0.3f, "....xxxx"),
        new Tune(Flute.Instance, Rhythms.Calm, 69, 86, 0.5f, 11),
    ], new Room(0.85f, 0.35f));

    // The keepers' hall at rest: a marimba, a walking bass, a wood block and a music box that hums along.
    static Piece MyRoom => new(BGM.Home.MYROOM, Key.Of("G", Major), 96, "1 6 2 5 1 6 4 5",
    [
        new Voicing(Struck.Marimba, "1.5.3.5.8.5.3.5.", 0, 0.3f),
        new Voicing(Struck.StringBass, "1---5---8---5---", -1, 0.5f),
        new Voicing(Analog.Reed, "c-------c-------", 0, 0.1f),
        new Beat(Drum.Block, "x.......o...o...", 0.25f),
        new Beat(Drum.Shaker, "..o...o...o...o.", 0.3f),
        new Tune(Struck.MusicBox, Rhythms.Lively, 74, 91, 0.42f, 21),
    ], new Room(0.5f, 0.22f), Swing: 0.3f);

    // Maps spread on the table: a walking tune in the dorian mode, with a drum like footsteps.
    static Piece QuestMap => new(BGM.Battle.BATTLE_QUEST01, Key.Of("E", Dorian), 108, "1 4 1 7 1 4 6 7",
    [
        new Voicing(Struck.Harp, "1.5.8.5.1.5.8.5.", 0, 0.3f),
        new Voicing(Analog.Strings, "c-------c-------", 0, 0.12f),
        new Voicing(Struck.StringBass, "1-----1-5-------", -1, 0.5f),
        new Beat(Drum.Tom, "x.....o.x.......", 0.35f),
        new Beat(Drum.Shaker, "o.o.o.o.o.o.o.o.", 0.22f, "..xxxxxx"),
        new Tune(Flute.Instance, Rhythms.Lively, 67, 84, 0.45f, 31),
    ], new Room(0.6f, 0.25f));

    // The way-lamps are lit again: bright, clapping, the music box leading.
    static Piece Result => new(BGM.Home.BATTLE_RESULT, Key.Of("C", Major), 120, "1 4 5 1 6 4 5 1",
    [
        new Voicing(Struck.Marimba, "1.3.5.8.5.3.5.3.", 0, 0.3f),
        new Voicing(Struck.StringBass, "1...1...5...5...", -1, 0.5f),
        new Voicing(Analog.Pad, "c---------------", 0, 0.14f),
        new Beat(Drum.Kick, "x.......x.......", 0.5f),
        new Beat(Drum.Clap, "....x.......x...", 0.3f),
        new Beat(Drum.Tambourine, "..x...x...x...x.", 0.25f),
        new Tune(Struck.MusicBox, Rhythms.Lively, 72, 91, 0.42f, 41),
    ], new Room(0.5f, 0.2f));

    // The lamp-maker's shop: shelves of glowing glass, in the floating lydian mode.
    static Piece LampShop => new(BGM.Home.GACHA, Key.Of("F", Lydian), 100, "1 2 1 2 6 5 2 5",
    [
        new Voicing(Struck.Harp, "1.3.5.3.8.3.5.3.", 0, 0.28f),
        new Voicing(Analog.Pad, "c-------c-------", 0, 0.18f),
        new Voicing(Struck.StringBass, "1-------1---5---", -1, 0.45f),
        new Beat(Drum.Shaker, "..o...o...o...oo", 0.25f),
        new Tune(Struck.Bell, Rhythms.Calm, 72, 89, 0.32f, 51),
    ], new Room(0.8f, 0.32f));

    // A lamp is being lit: strings climbing in sixteenths over a drum, waiting for the reveal.
    static Piece Drawing => new(BGM.Home.GACHA_ANIMATION, Key.Of("E", Minor), 128, "1 6 4 5M",
    [
        new Voicing(Analog.Strings, "1.1.5.1.8.1.5.1.", 0, 0.3f),
        new Voicing(Analog.Pad, "c---------------", 0, 0.18f),
        new Voicing(Analog.Bass, "1.......1.......", -1, 0.4f),
        new Beat(Drum.Taiko, "x.......x...x...", 0.5f),
        new Beat(Drum.Shaker, "o.o.o.o.o.o.o.o.", 0.2f),
        new Voicing(Struck.Bell, "8.......5.......", 1, 0.15f),
    ], new Room(0.7f, 0.3f));

    // The story shelf: a storyteller's waltz.
    static Piece StoryShelf => new(BGM.Home.CHARACTER_STORY, Key.Of("Bb", Major), 100, "1 6 4 5 1 3 4 5",
    [
        new Voicing(Struck.Harp, "1---5---8---", 0, 0.3f),
        new Voicing(Analog.Pad, "c-----------", 0, 0.16f),
        new Voicing(Struck.StringBass, "1-----------", -1, 0.45f),
        new Tune(Flute.Instance, Rhythms.Waltz, 65, 84, 0.45f, 61),
    ], new Room(0.75f, 0.3f), BeatsPerBar: 3);

    // The lounge at night, half asleep: music box and pad, no drums.
    static Piece Lounge => new(BGM.Home.MYPAGE_VR, Key.Of("Eb", Lydian), 84, "1 2 1 2 6 5 4 5",
    [
        new Voicing(Analog.Pad, "c---------------", 0, 0.24f),
        new Voicing(Struck.Harp, "1...5...8...5...", 0, 0.22f),
        new Voicing(Struck.StringBass, "1---------------", -1, 0.4f),
        new Tune(Struck.MusicBox, Rhythms.Calm, 70, 89, 0.4f, 71),
    ], new Room(0.9f, 0.4f));

    // Below the dark tower: a reed organ and marimba in a minor key, careful steps.
    static Piece Tower => new(BGM.Home.TOWER, Key.Of("C#", Minor), 104, "1 6 3 7 1 6 4 5M",
    [
        new Voicing(Analog.Reed, "c-------c-------", 0, 0.14f),
        new Voicing(Struck.Marimba, "1.5.8.5.3.5.8.5.", 0, 0.28f),
        new Voicing(Struck.StringBass, "1-------5-------", -1, 0.5f),
        new Beat(Drum.Shaker, "..o...o...o...o.", 0.25f),
        new Beat(Drum.Tom, "x...............", 0.3f, "x.x.x.x."),
        new Tune(Flute.Instance, Rhythms.Calm, 64, 81, 0.45f, 81),
    ], new Room(0.8f, 0.32f));

    // A floor of the tower cleared: bells over a gentle beat.
    static Piece TowerResult => new(BGM.Home.TOWER_RESULT, Key.Of("A", Major), 112, "1 5 6 4 1 5 4 1",
    [
        new Voicing(Struck.Harp, "1.5.8.5.3.5.8.5.", 0, 0.28f),
        new Voicing(Struck.StringBass, "1.......5.......", -1, 0.45f),
        new Voicing(Analog.Pad, "c---------------", 0, 0.14f),
        new Beat(Drum.Kick, "x.......x.......", 0.4f),
        new Beat(Drum.Hat, "..x...x...x...x.", 0.3f),
        new Tune(Struck.Bell, Rhythms.Lively, 69, 88, 0.3f, 91),
    ], new Room(0.6f, 0.25f));

    // The hardest rounds: strings and a horn, resolute.
    static Piece Challenge => new(BGM.Home.END_CONTENT, Key.Of("D", Dorian), 100, "1 4 1 4 7 4 1 5",
    [
        new Voicing(Analog.Strings, "1.5.1.5.1.5.1.5.", 0, 0.25f),
        new Voicing(Analog.Pad, "c---------------", 0, 0.14f),
        new Voicing(Analog.Bass, "1.......1...5...", -1, 0.35f),
        new Beat(Drum.Tom, "x.......x...x...", 0.4f),
        new Beat(Drum.Hat, "..x...x...x...x.", 0.22f),
        new Tune(Analog.Horn, Rhythms.Calm, 62, 79, 0.4f, 101),
    ], new Room(0.7f, 0.28f));

    // The fairground of the arena: a reed organ pumping chords, clapping.
    static Piece ArenaTop => new(BGM.Home.ARENA, Key.Of("F", Major), 118, "1 4 5 1 2 5 1 1",
    [
        new Voicing(Analog.Reed, "..c...c...c...c.", 0, 0.2f),
        new Voicing(Struck.StringBass, "1.......5.......", -1, 0.5f),
        new Beat(Drum.Kick, "x.......x.......", 0.45f),
        new Beat(Drum.Clap, "....x.......x...", 0.3f),
        new Beat(Drum.Tambourine, "x.x.x.x.x.x.x.x.", 0.18f),
        new Tune(Analog.Horn, Rhythms.Lively, 65, 84, 0.38f, 111),
    ], new Room(0.5f, 0.2f));

    // Down to meet the Gloam: strings driving in eighths, a horn theme, a full kit.
    static Piece Battle => new(BGM.Battle.BATTLE_NORMAL01, Key.Of("A", Minor), 150, "1 6 7 1 1 6 4 5M 1 6 7 3 4 6 4 5M",
    [
        new Voicing(Analog.Strings, "1.1.5.1.8.1.5.1.", 0, 0.26f),
        new Voicing(Analog.Bass, "1.1.1.1.1.1.1.1.", -1, 0.32f),
        new Voicing(Analog.Pad, "c---------------", 0, 0.12f),
        new Beat(Drum.Kick, "x.......x.x.....", 0.6f),
        new Beat(Drum.Snare, "....x.......x...", 0.45f),
        new Beat(Drum.Hat, "x.x.x.x.x.x.x.x.", 0.25f),
        new Tune(Analog.Horn, Rhythms.Driving, 64, 81, 0.42f, 121),
    ], new Room(0.5f, 0.18f));

    // A boss: the harmonic minor, big drums, a gong at every fourth bar.
    static Piece Boss => new(BGM.Battle.BATTLE_BOSS01, Key.Of("D", Minor), 160, "1 6 2 5M 1 6 4 5M 6 7 1 1 6 2 5M 5M",
    [
        new Voicing(Analog.Strings, "1111511181115111", 0, 0.22f),
        new Voicing(Analog.Bass, "1.1.1.1.1.1.1.1.", -1, 0.34f),
        new Voicing(Analog.Pad, "c---------------", 0, 0.14f),
        new Voicing(Struck.Gong, "1...............", -1, 0.3f, "x...x...x...x..."),
        new Beat(Drum.Taiko, "x...x...x.x.x...", 0.6f),
        new Beat(Drum.Snare, "....x.......x..o", 0.4f),
        new Beat(Drum.Hat, "x.x.x.x.x.x.x.x.", 0.2f),
        new Tune(Analog.Horn, Rhythms.Driving, 60, 79, 0.42f, 131),
    ], new Room(0.6f, 0.2f));

    // A festival battle: mixolydian, reed and strings, claps and tambourine.
    static Piece EventBattle => new(BGM.Battle.BATTLE_EVENT01, Key.Of("G", Mixolydian), 144, "1 7 4 1 1 7 4 5 6 7 1 4 1 7 4 1",
    [
        new Voicing(Analog.Reed, "c.c.c.c.c.c.c.c.", 0, 0.14f),
        new Voicing(Analog.Strings, "1.5.8.5.1.5.8.5.", 0, 0.16f),
        new Voicing(Analog.Bass, "1...1.5.1...1.5.", -1, 0.34f),
        new Beat(Drum.Kick, "x...x...x...x...", 0.5f),
        new Beat(Drum.Clap, "....x.......x...", 0.35f),
        new Beat(Drum.Tambourine, "..x...x...x...x.", 0.25f),
        new Tune(Flute.Instance, Rhythms.Driving, 67, 86, 0.45f, 141),
    ], new Room(0.5f, 0.18f));

    // The arena's bouts: horns and drums, proud rather than grim.
    static Piece ArenaBattle => new(BGM.Battle.BATTLE_ARENA01, Key.Of("E", Minor), 156, "1 7 6 7 1 7 6 5M 4 5 6 7 4 5 6 5M",
    [
        new Voicing(Analog.Strings, "1.8.1.8.1.8.5.8.", 0, 0.22f),
        new Voicing(Analog.Bass, "1.1...1.1.1...1.", -1, 0.34f),
        new Voicing(Analog.Reed, "c-------c-------", 0, 0.1f),
        new Beat(Drum.Taiko, "x.....x...x.....", 0.5f),
        new Beat(Drum.Snare, "....x.......x...", 0.4f),
        new Beat(Drum.Hat, "x.x.x.x.x.x.x.x.", 0.22f),
        new Tune(Analog.Horn, Rhythms.Driving, 64, 83, 0.42f, 151),
    ], new Room(0.5f, 0.18f));

    // Inside the tower: glassy marimba sixteenths and a music box, a tight beat.
    static Piece TowerBattle => new(BGM.Battle.BATTLE_TOWER01, Key.Of("F#", Minor), 148, "1 4 7 3 6 2 5M 5M 1 4 7 3 6 4 5M 1",
    [
        new Voicing(Struck.Marimba, "1538153815381538", 0, 0.24f),
        new Voicing(Analog.Bass, "1.......1.1.....", -1, 0.36f),
        new Voicing(Analog.Pad, "c---------------", 0, 0.14f),
        new Beat(Drum.Kick, "x.......x.......", 0.55f),
        new Beat(Drum.Snare, "....x.......x...", 0.4f),
        new Beat(Drum.Hat, "xoxoxoxoxoxoxoxo", 0.2f),
        new Tune(Struck.MusicBox, Rhythms.Driving, 69, 88, 0.4f, 161),
    ], new Room(0.55f, 0.2f));

    // The colosseum: the old descending minor, taiko and gong.
    static Piece Colosseum => new(BGM.Battle.BATTLE_COLLOSEUM01, Key.Of("C", Minor), 164, "1 7 6 5M 1 7 6 5M 4 4 1 1 6 6 5M 5M",
    [
        new Voicing(Analog.Strings, "1.1.1.1.5.5.8.8.", 0, 0.22f),
        new Voicing(Analog.Bass, "1.1.1.1.1.1.1.1.", -1, 0.34f),
        new Voicing(Struck.Gong, "1...............", -1, 0.25f, "x.......x......."),
        new Beat(Drum.Taiko, "x..x..x.x..x..x.", 0.55f),
        new Beat(Drum.Snare, "....x.......x...", 0.4f),
        new Beat(Drum.OpenHat, "..x...x...x...x.", 0.2f),
        new Tune(Analog.Horn, Rhythms.Driving, 60, 79, 0.42f, 171),
    ], new Room(0.6f, 0.2f));

    // The karaoke's songs: a song's name is its sound group and its clip alike.
    // The round that the watch sings on the way home: a marching reed over marimba, a clap on the off beats.
    static Piece LanternSong => new("bgm_vrk-lantern-song", Key.Of("G", Major), 112, "1 4 1 5 1 4 5 1",
    [
        new Voicing(Struck.Marimba, "1.5.3.5.1.5.3.5.", 0, 0.26f),
        new Voicing(Struck.StringBass, "1...5...1...5...", -1, 0.5f),
        new Beat(Drum.Block, "x.......x.......", 0.3f),
        new Beat(Drum.Shaker, "....x.......x...", 0.28f),
        new Tune(Analog.Reed, Rhythms.Lively, 67, 86, 0.34f, 221),
    ], new Room(0.5f, 0.22f));

    // The old bell-founders' waltz for the turning of the vanes: harp on the one, bells on two and three, the flute turning above.
    static Piece VaneWaltz => new("bgm_vrk-vane-waltz", Key.Of("D", Major), 138, "1 6 2 5 1 6 4 5",
    [
        new Voicing(Struck.StringBass, "1-----------", -1, 0.45f),
        new Voicing(Struck.Harp, "....3...5...", 0, 0.26f),
        new Voicing(Struck.Bell, "....8...8...", 1, 0.1f, "x.x.x.x."),
        new Tune(Flute.Instance, Rhythms.Waltz, 66, 86, 0.45f, 231),
    ], new Room(0.8f, 0.32f), BeatsPerBar: 3);

    static IEnumerable<Piece> Story =>
    [
        new(StoryPiece("calm"), Key.Of("F", Major), 88, "1 5 6 3 4 1 2 5",
        [
            new Voicing(Struck.Harp, "1.5.8.5.3.5.8.5.", 0, 0.28f),
            new Voicing(Analog.Pad, "c---------------", 0, 0.16f),
            new Voicing(Struck.StringBass, "1-------5-------", -1, 0.45f),
            new Tune(Flute.Instance, Rhythms.Calm, 65, 84, 0.45f, 181),
        ], new Room(0.75f, 0.3f)),
        new(StoryPiece("bright"), Key.Of("D", Major), 124, "1 4 1 5 1 4 5 1",
        [
            new Voicing(Struck.Marimba, "1.3.5.3.8.3.5.3.", 0, 0.28f),
            new Voicing(Struck.StringBass, "1...5...1...5...", -1, 0.5f),
            new Beat(Drum.Block, "x...o...x...o.o.", 0.25f),
            new Beat(Drum.Shaker, "..o...o...o...o.", 0.25f),
            new Tune(Analog.Reed, Rhythms.Lively, 66, 86, 0.3f, 191),
        ], new Room(0.45f, 0.2f), Swing: 0.3f),
        new(StoryPiece("tense"), Key.Of("B", Minor), 100, "1 1 6 6 4 4 5M 5M",
        [
            new Voicing(Analog.Strings, "1111111111111111", 0, 0.16f),
            new Voicing(Analog.Pad, "c---------------", -1, 0.2f),
            new Voicing(Analog.Bass, "1-------1-------", -1, 0.3f),
            new Beat(Drum.Tom, "x.....x.....x...", 0.35f),
            new Tune(Struck.Bell, Rhythms.Calm, 62, 79, 0.25f, 201, "....xxxx"),
        ], new Room(0.8f, 0.3f)),
        new(StoryPiece("sad"), Key.Of("E", Minor), 76, "1 6 3 7 4 1 2 5M",
        [
            new Voicing(Analog.Pad, "c---------------", 0, 0.22f),
            new Voicing(Struck.Harp, "1...5...8...5...", 0, 0.24f),
            new Voicing(Struck.StringBass, "1---------------", -1, 0.4f),
            new Tune(Struck.MusicBox, Rhythms.Calm, 67, 86, 0.4f, 211),
        ], new Room(0.9f, 0.38f)),
        new(StoryPiece("mystery"), Key.Of("Ab", Lydian), 96, "1 2 1 2 1 2 6 7",
        [
            new Voicing(Analog.Pad, "c---------------", 0, 0.22f),
            new Voicing(Struck.Bell, "1.....5.....8...", 1, 0.14f),
            new Voicing(Struck.Harp, "..1.5.8...5.3...", 0, 0.24f),
            new Voicing(Struck.StringBass, "1-------1-------", -1, 0.4f),
            new Beat(Drum.Shaker, "....o.......o...", 0.25f),
        ], new Room(0.9f, 0.38f)),
    ];
}
