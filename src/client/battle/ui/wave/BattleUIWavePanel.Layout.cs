using Theme;
using static Theme.Kit;

namespace Game;

public sealed partial class BattleUIWavePanel
{
    /// <summary>The two displays in the middle of the screen: the ordinary one in gold, the boss's in red.</summary>
    internal static BattleUIWavePanel Build()
    {
        var box = Box(Places.ScreenWidth, 200, "WavePanel");
        var panel = box.Owner.Add<BattleUIWavePanel>();
        panel._gameWave = Display(Localize.Get("game.wave"), Palette.White, "GameWave");
        panel._bossWave = Display(Localize.Get("game.boss_wave_caption"), Palette.Rose, "BossWave");
        return box.Holding(panel._gameWave.Owner.Get<Widget>()!, panel._bossWave.Owner.Get<Widget>()!).Owner.Get<BattleUIWavePanel>()!;
    }

    /// <summary>A band across the screen with the caption over the current wave, a slash and the total, each figure in its place.</summary>
    static BattleUIWave Display(string caption, Color tint, string name)
    {
        var box = Box(Places.ScreenWidth, 200, name);
        var wave = box.Owner.Add<BattleUIWave>();
        var band = Image(SpriteNames.BannerBand, 560, 120, "Band");
        band.Color = tint;
        var style = TextStyle.Banner with { Size = 64 };
        Label Digit(string n) => Text(style, "0", name: n);
        wave._numberLeft100 = Digit("Left100");
        wave._numberLeft10 = Digit("Left10");
        wave._numberLeft1 = Digit("Left1");
        wave._numberRight100 = Digit("Right100");
        wave._numberRight10 = Digit("Right10");
        wave._numberRight1 = Digit("Right1");
        var numbers = Box(300, 80, "Numbers").Holding(wave._numberLeft100, wave._numberLeft10, wave._numberLeft1,
            Text(style, "/", name: "Slash"), wave._numberRight100, wave._numberRight10, wave._numberRight1);
        var title = Text(TextStyle.Feature, caption, name: "Caption");
        box.Holding(band, title.At(0, 62), numbers.At(0, -8));
        wave._animator = box.Owner.Add<Animator>();
        wave._animator.Graph = WaveGraph(name);
        return wave;
    }

    const float DigitPitch = 46;
    const float WaveLength = 1.6f;

    static readonly string[] LeftPlaces = ["Left100", "Left10", "Left1"];
    static readonly string[] RightPlaces = ["Right100", "Right10", "Right1"];

    /// <summary>
    /// A state for each count of the total's digits, which shows as many places on each side of the slash: the numbers drop in large,
    /// settle, the caption comes up over them, they hold and rise away, and "end" keeps them gone until the panel hides them.
    /// </summary>
    static AnimatorGraph WaveGraph(string name)
    {
        var alpha = Keyed.Member<Widget>(nameof(Widget.Alpha));
        MotionClip Numbers(string state, int digits)
        {
            var tracks = new List<ClipTrack>
            {
                ClipTrack.Of("", alpha, KeyBlend.Linear, (0, 0f), (0.2f, 1f), (1.35f, 1f), (WaveLength, 0f)),
                ClipTrack.Of("", Keyed.Scale, KeyBlend.Eased, (0, new Vector3(1.6f)), (0.2f, new Vector3(0.95f)), (0.28f, Vector3.One)),
                ClipTrack.Of("", Keyed.Position, KeyBlend.Eased, (1.35f, Vector3.Zero), (WaveLength, new Vector3(0, 40, 0))),
                ClipTrack.Of("Caption", alpha, KeyBlend.Linear, (0, 0f), (0.28f, 0f), (0.48f, 1f)),
            };
            // Around the slash: the current wave's places end left of it, the total's begin right of it.
            for (int i = 0; i < 3; i++)
            {
                tracks.Add(ClipTrack.Of($"Numbers/{LeftPlaces[i]}", Keyed.Active, KeyBlend.Step, (0, i >= 3 - digits ? 1f : 0f)));
                tracks.Add(ClipTrack.Of($"Numbers/{RightPlaces[i]}", Keyed.Active, KeyBlend.Step, (0, i < digits ? 1f : 0f)));
                tracks.Add(ClipTrack.Of($"Numbers/{LeftPlaces[i]}", Keyed.Position, KeyBlend.Step, (0, new Vector3(-(3 - i) * DigitPitch + 10, 0, 0))));
                tracks.Add(ClipTrack.Of($"Numbers/{RightPlaces[i]}", Keyed.Position, KeyBlend.Step, (0, new Vector3((i + 1) * DigitPitch - 10, 0, 0))));
            }
            return new MotionClip(state, tracks, WaveLength);
        }
        var gone = new MotionClip(BattleUIWave.EndState, [ClipTrack.Of("", alpha, KeyBlend.Step, (0, 0f))], 0.1f);
        return AnimatorGraph.Of(name,
            new AnimatorState(BattleUIWave.EndState, gone) { Hooks = [typeof(AnimatorStateHandler)] },
            new AnimatorState(BattleUIWave.Animation1State, Numbers(BattleUIWave.Animation1State, 1)).Then(BattleUIWave.EndState),
            new AnimatorState(BattleUIWave.Animation10State, Numbers(BattleUIWave.Animation10State, 2)).Then(BattleUIWave.EndState),
            new AnimatorState(BattleUIWave.Animation100State, Numbers(BattleUIWave.Animation100State, 3)).Then(BattleUIWave.EndState));
    }
}
