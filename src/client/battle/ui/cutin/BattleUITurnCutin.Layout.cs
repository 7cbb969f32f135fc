using Theme;
using static Theme.Kit;

namespace Game;

public sealed partial class BattleUITurnCutin
{
    /// <summary>
    /// The band across the command area: a blue band for an ally and a red one for an enemy, with sparks along it, the face at its
    /// side and, for an enemy, the skill's name on it.
    /// </summary>
    internal static BattleUITurnCutin Build()
    {
        var box = Box(Places.ScreenWidth, 150, "TurnCutin");
        var cutin = box.Owner.Add<BattleUITurnCutin>();
        var obi = cutin._obiPanel = Box(Places.ScreenWidth, 150, "ObiPanel");
        var player = Image(SpriteNames.BannerBand, Places.ScreenWidth + 80, 104, "PlayerObi");
        player.Color = Palette.Gain;
        var enemy = Image(SpriteNames.BannerBand, Places.ScreenWidth + 80, 104, "EnemyObi");
        enemy.Color = Palette.Rose;
        cutin._playerObi = player.Owner;
        cutin._enemyObi = enemy.Owner;
        obi.Holding(player, enemy);
        var particles = cutin._particlePanel = Box(Places.ScreenWidth, 150, "ParticlePanel");
        for (int i = 0; i < SparkCount; i++)
            particles.Holding(Image(SpriteNames.Spark, 26 - i * 2, 26 - i * 2, $"Spark{i}").At(SparkAt(i).X, SparkAt(i).Y));
        var name = Box(420, 50, "NameRoot");
        cutin._nameRoot = name.Owner;
        cutin._characterName = Text(TextStyle.Title with { Size = 30 }, width: 400, align: TextAlign.Centre, name: "CharacterName");
        name.Holding(cutin._characterName);
        // The face in a brass ring, as the turn order shows the characters.
        var faces = Box(124, 124, "CharacterFaceRoot");
        cutin._characterFaceRoot = faces.Owner;
        var face = Make("Face", new Picture { Width = 82, Height = 82 });
        face.Owner.Attach(UICyberEffect.Switchable());
        faces.Holding(face, Image(SpriteNames.TurnRing, 124, 124, "FaceRing"));
        cutin._obiAnimator = obi.Owner.Add<Animator>();
        cutin._obiAnimator.Graph = ObiGraph();
        cutin._charaAnimator = faces.Owner.Add<Animator>();
        cutin._charaAnimator.Graph = CharaGraph();
        cutin._particleAnimation = particles.Owner.Add<Animator>();
        cutin._particleAnimation.Graph = ParticleGraph();
        return box.Holding(obi, particles, faces, name.At(60, 0)).Owner.Get<BattleUITurnCutin>()!;
    }

    const float Length = DelayTime + DurationTime;

    static readonly string Alpha = Keyed.Member<Widget>(nameof(Widget.Alpha));

    /// <summary>
    /// The band sweeps in from the side as it opens from a line, holds, and sweeps on while it fades; the enemy's comes in harder and
    /// overshoots. Both pass into "end", which holds the band where it left off.
    /// </summary>
    static AnimatorGraph ObiGraph()
    {
        MotionClip Sweep(string side, string band, float overshoot) => new(side, [
            ClipTrack.Of("", Keyed.Position, KeyBlend.Eased, (0, new Vector3(-700, 0, 0)), (0.22f, new Vector3(overshoot, 0, 0)),
                (0.3f, Vector3.Zero), (Length - 0.25f, Vector3.Zero), (Length, new Vector3(210, 0, 0))),
            ClipTrack.Of(band, Keyed.Scale, KeyBlend.Eased, (0, new Vector3(1, 0.2f, 1)), (0.18f, Vector3.One)),
        ], Length);
        var held = new MotionClip(EndStateName, [ClipTrack.Of("", Keyed.Position, KeyBlend.Step, (0, new Vector3(210, 0, 0)))], 0.1f);
        return AnimatorGraph.Of("TurnCutinObi",
            new AnimatorState(EndStateName, held) { Hooks = [typeof(AnimatorStateHandler)] },
            new AnimatorState(PlayerAnimationName, Sweep(PlayerAnimationName, "PlayerObi", 0)).Then(EndStateName),
            new AnimatorState(EnemyAnimationName, Sweep(EnemyAnimationName, "EnemyObi", 40)).Then(EndStateName));
    }

    /// <summary>The face follows the band in, a little later and from the other side, in its ring that grows into place.</summary>
    static AnimatorGraph CharaGraph()
    {
        var enter = new MotionClip(CharaAnimationName, [
            ClipTrack.Of("Face", Keyed.Position, KeyBlend.Eased, (0, new Vector3(120, 0, 0)), (0.08f, new Vector3(120, 0, 0)), (0.38f, Vector3.Zero)),
            ClipTrack.Of("FaceRing", Keyed.Position, KeyBlend.Eased, (0, new Vector3(120, 0, 0)), (0.08f, new Vector3(120, 0, 0)), (0.38f, Vector3.Zero)),
            ClipTrack.Of("FaceRing", Keyed.Scale, KeyBlend.Eased, (0.2f, new Vector3(1.3f)), (0.45f, Vector3.One)),
            ClipTrack.Of("", Alpha, KeyBlend.Linear, (0, 0f), (0.12f, 1f)),
        ], Length);
        return AnimatorGraph.Of("TurnCutinChara",
            new AnimatorState(EndStateName) { Hooks = [typeof(AnimatorStateHandler)] },
            new AnimatorState(CharaAnimationName, enter).Then(EndStateName));
    }

    /// <summary>The sparks drift along the band's edges, twinkling; the enemy's drift faster.</summary>
    static AnimatorGraph ParticleGraph()
    {
        MotionClip Drift(string side, float distance)
        {
            var tracks = new List<ClipTrack>();
            for (int i = 0; i < SparkCount; i++)
            {
                var from = SparkAt(i);
                tracks.Add(ClipTrack.Of($"Spark{i}", Keyed.Position, KeyBlend.Linear, (0, from), (Length, from + new Vector3(distance, 0, 0))));
                tracks.Add(ClipTrack.Of($"Spark{i}", Keyed.Scale, KeyBlend.Eased, (0, Vector3.Zero), (0.15f + 0.05f * i, new Vector3(1.4f)),
                    (0.4f + 0.05f * i, Vector3.One), (0.9f + 0.05f * i, new Vector3(1.3f)), (Length, new Vector3(0.6f))));
            }
            return new MotionClip(side, tracks, Length);
        }
        return AnimatorGraph.Of("TurnCutinParticles",
            new AnimatorState(EndStateName),
            new AnimatorState(PlayerAnimationName, Drift(PlayerAnimationName, 90)).Then(EndStateName),
            new AnimatorState(EnemyAnimationName, Drift(EnemyAnimationName, 150)).Then(EndStateName));
    }

    const int SparkCount = 6;

    static Vector3 SparkAt(int i) => new(-250 + i * 100, i % 2 == 0 ? 42 : -44, 0);
}
