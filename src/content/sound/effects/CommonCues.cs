/*
 * Maps each cue's name to a recipe that lays the sound on the Take it is given, through a chain of
 * steps, and returns the result. The table is built once, when the class is first used, and no
 * step runs until a caller picks a recipe and calls it. The recipes hold no state of their own, so
 * one can be run again on another Take. The keys are constants of the same class that
 * CommonCueNames reads by reflection: a constant added there joins that list by itself, but its
 * recipe has to be written here.
 */
using Lumivane.Content.Sound.Synth;
using CommonSe = ZunaResourceDefine.SE.Common;

namespace Lumivane.Content.Sound.Effects;

/// <summary>The interface's cues, in the common group: light wood and glass, a lamp-maker's workshop.</summary>
static class CommonCues
{
    /// <summary>
    /// Keys are set through the indexer, so two constants with the same value would leave just the
    /// later recipe, without an error. Times within a recipe count from the start of its sound, so
    /// layers are placed by hand: in ERROR the first buzz runs from 0 to 0.09 and the second from
    /// 0.12, which leaves a gap of 0.03 that makes them two. The three TREASURE cues share one
    /// opening rush of 0.3, and their notes come in at 0.25, just before it ends, with three, four
    /// and seven notes; a change to that rush has to be made in all three.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Take, Take>> All = new Dictionary<string, Func<Take, Take>>
    {
        [CommonSe.POPUP] = t => t.Notes(Struck.MusicBox, 0, 0.05f, 0.15f, 0.6f, 88, 93).Echo(0.3f, 0.2f),
        [CommonSe.SWIPE] = t => t.Rush(0, 0.16f, 900, 4200, 0.9f, 1.2f),
        [CommonSe.CHANGE] = t => t.Notes(Struck.Marimba, 0, 0.06f, 0.12f, 0.7f, 79, 86),
        [CommonSe.OK] = t => t.Notes(Struck.Harp, 0, 0.035f, 0.2f, 0.7f, 84, 91).Notes(Struck.Bell, 0.035f, 0, 0.2f, 0.2f, 96).Echo(0.3f, 0.2f),
        [CommonSe.TAP] = t => t.Hit(Drum.Block, 0, 0.8f).Glide(0, 0.03f, 2100, 1900, 0.25f),
        [CommonSe.TOP_OK] = t => t.Rush(0, 0.3f, 600, 5000, 0.35f).Notes(Struck.Bell, 0.05f, 0.06f, 0.4f, 0.45f, 72, 76, 79, 84).Echo(0.6f, 0.3f),
        [CommonSe.BACK] = t => t.Notes(Struck.Marimba, 0, 0.06f, 0.12f, 0.6f, 86, 81),
        [CommonSe.MOVE] = t => t.Rush(0, 0.12f, 1500, 2500, 0.6f).Hit(Drum.Block, 0.05f, 0.4f),
        [CommonSe.DRESS] = t => t.Rush(0, 0.35f, 1800, 3500, 0.5f, 0.8f).Tremble(28, 0.6f)
            .Notes(Struck.MusicBox, 0.25f, 0.05f, 0.2f, 0.35f, 91, 96, 100).Echo(0.4f, 0.25f),
        [CommonSe.ERROR] = t => t.Glide(0, 0.09f, 165, 160, 0.5f, Wave.Square).Glide(0.12f, 0.14f, 165, 150, 0.5f, Wave.Square).Darken(1800),
        [CommonSe.GACHA01] = t => t.Glide(0, 0.6f, 300, 1200, 0.3f, Wave.Triangle, new(0.2f, 0.4f, 0.5f, 0.1f)).Notes(Struck.Bell, 0.55f, 0, 0.5f, 0.5f, 84)
            .Echo(0.7f, 0.3f),
        [CommonSe.GACHA02] = t => t.Rush(0, 0.5f, 250, 1800, 0.9f, 0.9f).Crackle(0.1f, 0.5f, 40, 1500, 4000, 0.15f),
        [CommonSe.GACHA03] = t => t.Notes(Struck.MusicBox, 0, 0.06f, 0.2f, 0.4f, 100, 98, 96, 93, 91, 88, 86, 84).Echo(0.6f, 0.35f),
        [CommonSe.GACHA04] = t => t.Notes(Struck.Gong, 0, 0, 1.2f, 0.6f, 48).Notes(Struck.Bell, 0.05f, 0.03f, 0.9f, 0.35f, 72, 76, 79, 84).Echo(0.8f, 0.3f),
        [CommonSe.GACHA05] = t => t.Rush(0, 0.07f, 2500, 6000, 0.8f, 1).Hit(Drum.Block, 0.06f, 0.4f),
        [CommonSe.GACHA10] = t => t.Crackle(0, 0.9f, 14, 2000, 5000, 0.5f, 0.08f).Notes(Struck.MusicBox, 0.1f, 0.08f, 0.2f, 0.25f, 84, 88, 91, 96).Echo(0.6f, 0.3f),
        [CommonSe.GACHA99] = t => t.Notes(Struck.Harp, 0, 0.045f, 0.5f, 0.5f, 60, 64, 67, 72, 76, 79, 84, 88, 91, 96)
            .Notes(Struck.Bell, 0.45f, 0.02f, 1.2f, 0.35f, 72, 79, 84, 88).Echo(0.9f, 0.35f),
        [CommonSe.GAUGE] = t => t.Glide(0, 0.45f, 500, 1500, 0.45f, Wave.Triangle, new(0.01f, 0.45f, 0.8f, 0.05f)).Tremble(24, 0.5f),
        [CommonSe.INTIMACY] = t => t.Notes(Struck.Bell, 0, 0.12f, 0.5f, 0.45f, 81, 88).Notes(Struck.Harp, 0, 0.12f, 0.4f, 0.3f, 69, 76).Echo(0.6f, 0.3f),
        [CommonSe.FIGURE] = t => t.Notes(Struck.MusicBox, 0, 0, 0.08f, 0.6f, 93).Hit(Drum.Block, 0, 0.3f),
        [CommonSe.LIMITBREAK01] = t => t.Glide(0, 0.8f, 110, 440, 0.35f, Wave.Saw, new(0.3f, 0.5f, 0.7f, 0.08f)).Darken(2500)
            .Rush(0.2f, 0.6f, 500, 3000, 0.3f),
        [CommonSe.LIMITBREAK02] = t => t.Hit(Drum.Taiko, 0, 0.9f).Notes(Struck.Bell, 0.01f, 0.02f, 0.9f, 0.4f, 67, 74, 79, 86).Echo(0.8f, 0.3f),
        [CommonSe.POWERUP01] = t => t.Notes(Struck.Harp, 0, 0.07f, 0.3f, 0.6f, 76, 81, 88).Echo(0.5f, 0.25f),
        [CommonSe.POWERUP02] = t => t.Notes(Struck.Harp, 0, 0.05f, 0.4f, 0.55f, 76, 81, 84, 88, 93).Crackle(0.2f, 0.5f, 20, 3000, 6000, 0.2f, 0.05f)
            .Echo(0.6f, 0.3f),
        [CommonSe.SEAL_FAIL] = t => t.Hit(Drum.Tom, 0, 0.7f).Glide(0.05f, 0.3f, 440, 220, 0.3f, Wave.Triangle),
        [CommonSe.SEAL_PEEL] = t => t.Rush(0, 0.35f, 2500, 1200, 0.7f, 2).Crackle(0, 0.35f, 60, 1500, 3500, 0.25f, 0.006f),
        [CommonSe.SEAL_STICK] = t => t.Hit(Drum.Kick, 0, 0.5f).Rush(0, 0.05f, 1500, 1000, 0.3f),
        [CommonSe.SEAL_UP] = t => t.Crackle(0, 0.4f, 30, 2500, 5500, 0.35f, 0.04f).Glide(0, 0.35f, 600, 1800, 0.2f),
        [CommonSe.STAMP] = t => t.Hit(Drum.Kick, 0, 0.8f).Hit(Drum.Block, 0.005f, 0.5f).Rush(0, 0.06f, 800, 600, 0.4f),
        [CommonSe.TRAINING01] = t => t.Glide(0, 0.12f, 1900, 2100, 0.4f).Glide(0.15f, 0.3f, 2100, 2300, 0.4f).Tremble(30, 0.4f),
        [CommonSe.TRAINING02] = t => t.Hit(Drum.Clap, 0, 0.8f).Hit(Drum.Clap, 0.18f, 0.8f).Hit(Drum.Clap, 0.36f, 1f),
        [CommonSe.TRAINING03] = t => t.Notes(Struck.Marimba, 0, 0.08f, 0.25f, 0.6f, 72, 76, 79, 84).Echo(0.5f, 0.25f),
        [CommonSe.TREASURE01] = t => t.Rush(0, 0.3f, 300, 180, 0.6f, 3).Notes(Struck.Harp, 0.25f, 0.05f, 0.4f, 0.5f, 72, 79, 84),
        [CommonSe.TREASURE02] = t => t.Rush(0, 0.3f, 300, 180, 0.6f, 3).Notes(Struck.Bell, 0.25f, 0.05f, 0.5f, 0.45f, 76, 84, 88, 91).Echo(0.6f, 0.3f),
        [CommonSe.TREASURE03] = t => t.Rush(0, 0.3f, 300, 180, 0.6f, 3).Notes(Struck.Bell, 0.25f, 0.04f, 0.6f, 0.4f, 72, 76, 79, 84, 88, 91, 96)
            .Crackle(0.3f, 0.8f, 20, 3000, 6000, 0.2f, 0.06f).Echo(0.8f, 0.35f),
        [CommonSe.BATTLE_LOSE] = t => t.Glide(0, 0.8f, 440, 220, 0.4f, Wave.Triangle, new(0.02f, 0.8f, 0.6f, 0.2f)).Darken(2000).Echo(0.6f, 0.3f),
        [CommonSe.FIRE01] = t => t.Rush(0, 0.4f, 300, 1400, 0.9f, 0.7f).Crackle(0.1f, 0.6f, 50, 800, 3000, 0.25f, 0.008f),
        [CommonSe.DOOR_OPEN01] = t => t.Rush(0, 0.45f, 420, 300, 0.7f, 6).Tremble(35, 0.5f).Hit(Drum.Block, 0.45f, 0.5f),
        [CommonSe.EVOLUTION01] = t => t.Glide(0, 1.2f, 200, 800, 0.25f, Wave.Saw, new(0.5f, 0.7f, 0.6f, 0.1f)).Darken(3000)
            .Crackle(0.2f, 1f, 25, 2500, 6000, 0.25f, 0.06f),
        [CommonSe.EVOLUTION02] = t => t.Notes(Struck.Gong, 0, 0, 1.2f, 0.5f, 43).Notes(Struck.Bell, 0, 0.03f, 1f, 0.4f, 67, 71, 74, 79, 83).Echo(0.9f, 0.35f),
        [CommonSe.ROAD1] = t => t.Hit(Drum.Tom, 0, 0.5f).Rush(0, 0.08f, 600, 400, 0.3f).Hit(Drum.Tom, 0.22f, 0.45f).Rush(0.22f, 0.08f, 600, 400, 0.3f),
        [CommonSe.CAMERA] = t => t.Rush(0, 0.02f, 4000, 4000, 0.9f, 1).Hit(Drum.Block, 0.01f, 0.3f).Rush(0.09f, 0.03f, 3000, 3000, 0.8f, 1),
    };
}
