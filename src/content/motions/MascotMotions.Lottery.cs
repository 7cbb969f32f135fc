using Lumivane.Content.Cast;
using static System.MathF;
using static Lumivane.Content.Cast.Maths;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Motions;

/// <summary>
/// Wick's acts in the lottery, which carry its camera work. A draw of one card stands Wick before the one curtain, 0.75 in front of it,
/// with the camera's base 7.32 before the curtain looking back at it, so that the camera clip moves the view from there. A draw of many
/// leaves the base at the world's origin: the curtains stand in a row along x, the first at 10.125 and each next 2.25 further towards
/// -x, changing colour one after another from the first, so the camera looks down the row from beyond the first while Wick flies out
/// to it. The rarity type (1 to 4) makes the act livelier; type 4 is a single draw's special one, with a burst at 3.5 s.
/// </summary>
static partial class MascotMotions
{
    /// <summary>
    /// Where Wick hovers beside the revealed keeper, who stands at the origin before a camera 6.55 away: well behind her, up by her
    /// head on the picture's left, away from the skip button, and turned towards her so that her wings reach less across the
    /// picture; far enough out that neither her glass nor a wing lies over the keeper as she turns each way to show off her dress,
    /// and far enough back that all of her, flame and wings too, stays in that narrow view.
    /// </summary>
    static readonly V3 Beside = V(.6f, 1.96f, -4f);

    const float BesideYaw = -65;

    public static IEnumerable<Motion> Lottery()
    {
        foreach (int type in Enumerable.Range(1, 4))
        {
            yield return SingleAct(type);
            yield return MultipleAct(type);
        }
        foreach (int type in Enumerable.Range(1, 3))
            yield return Flight($"mot_drs_zun_act-0{type}_lp", 2f, true, t => V(0, 1.15f + .04f * type * Sin(t / 2 * Tau), 0), t => 6 * Sin(t / 2 * Tau), 2,
                20 + 10 * type, Shape.Smile);
        yield return Flight("mot_drs_zun_end-01_in", 1.2f, false, t => V3.Lerp(Beside + V(.9f, .5f, -.3f), Beside, Ease(0, .8f, t)) + V(0, .08f * Arch(t / 1.2f), 0),
            t => BesideYaw - 30 * (1 - Ease(0, 1, t)), 6, 50, Shape.Smile, Shape.Open);
        yield return Flight("mot_drs_zun_end-01_lp", 3f, true, t => Beside + V(0, .03f * Sin(t / 3 * Tau), 0), t => BesideYaw + 5 * Sin(t / 3 * Tau), 4, 18);
    }

    /// <summary>
    /// One card: Wick drops in from above, bobs before the curtain and throws its flame at it; the camera eases in from a little wider.
    /// Type 4 spins up and bursts at 3.5 s, the camera jolting as it does.
    /// </summary>
    static Motion SingleAct(int type)
    {
        float length = type == 4 ? 5f : 2.6f + .3f * type;
        V3 Hip(float t)
        {
            float landed = Ease(0, .8f, t);
            var at = V3.Lerp(V(.5f, 2.3f, .2f), V(0, 1.15f, 0), landed) + V(0, .05f * type * Arch(Math.Clamp((t - 1.2f) / .8f, 0, 1)), 0);
            return type == 4 ? at + V(0, .35f * Ease(2.4f, 3.5f, t) * (1 - Ease(3.6f, 4.4f, t)), 0) : at;
        }
        float Yaw(float t) => type == 4 ? 720 * Ease(2.4f, 3.5f, t) : type >= 3 ? 360 * Ease(1.3f, 2.1f, t) : 12 * Sin(t * 3);
        // The curtain, 1.8 wide, stays in the picture: the view eases in by no more than the lens allows.
        float lens = 24 + 1.5f * type;
        List<(float, V3, V3, float)> camera =
        [
            (0, V(0, .1f, -.6f), V(-1, 0, 0), lens + 4), (length * .6f, V(0, .05f, .1f), V(0, 0, 0), lens + 1), (length, V(0, .03f, .3f), V(0, 0, 0), lens),
        ];
        if (type == 4)
            camera = [(0, V(0, .15f, 1.6f), V(-4, 0, 0), 16), (3.4f, V(0, .3f, .6f), V(-5, 0, 0), 20), (3.55f, V(.04f, .27f, .45f), V(-5, 0, 1.5f), 22),
                (3.7f, V(-.03f, .3f, .4f), V(-5, 0, -1), 24), (length, V(0, .1f, -.4f), V(0, 0, 0), 30)];
        return Flight($"mot_drs_zun_act-0{type}_in", length, false, Hip, Yaw, 12, 30 + 12 * type, Shape.Smile, Shape.Open) with
        {
            Camera = CameraKeys.Looking(camera),
        };
    }

    /// <summary>When each curtain of a draw of many changes colour, first to tenth, and where it stands.</summary>
    static readonly (float Time, float X)[] Row =
        [.. new[] { 3.0f, 3.8f, 4.6f, 5.1f, 5.4f, 5.7f, 6.0f, 6.3f, 6.5f, 6.6f }.Select((time, i) => (time, 10.125f - 2.25f * i))];

    /// <summary>
    /// Many cards: Wick flies out from the middle to the first curtain, and then down the row a little ahead of the camera, which
    /// passes each curtain as it changes colour and stands back from the last one at the end.
    /// </summary>
    static Motion MultipleAct(int type)
    {
        const float length = 7.5f;
        float Along(float t) => t <= Row[0].Time ? Row[0].X : t >= Row[^1].Time ? Row[^1].X
            : Row.Zip(Row.Skip(1)).First(pair => t <= pair.Second.Time) is var (from, to) ? Mix(from.X, to.X, (t - from.Time) / (to.Time - from.Time)) : 0;
        V3 Hip(float t) => t < 2.8f
            ? V3.Lerp(V(1.5f, 1.6f, 3.2f), V(Row[0].X + .18f, 1.8f, 2.2f), Ease(0, 2.8f, t)) + V(0, .6f * Arch(t / 2.8f), 0)
            : V(Along(t) + .18f, 1.8f + .08f * Sin(t * 5) + .03f * type * Sin(t * 11), 2.2f);
        float Yaw(float t) => t < 2.8f ? 90 * Ease(0, .6f, t) * (1 - Ease(2.2f, 2.8f, t)) - 50 * Ease(2.2f, 2.8f, t) : -50 + 20 * Sin(t * 4) * type / 4;
        float lens = 24 + type;
        List<(float, V3, V3, float)> camera = [(0, V(1.2f, 1.9f, 9f), V(4, 180, 0), 30), (1.5f, V(5.5f, 2.1f, 9.5f), V(2, 172, 0), 30)];
        camera.AddRange(Row.Select(curtain => (curtain.Time, V(curtain.X, 1.45f, 8), V(2, 180, 0), lens)));
        camera.Add((length, V(Row[^1].X - .4f, 1.6f, 9.2f), V(3, 182, 0), lens + 3));
        return Flight($"mot_drs_zun_act-1{type}_in", length, false, Hip, Yaw, 30, 35 + 10 * type, Shape.Smile, Shape.Open) with
        {
            Camera = CameraKeys.Looking(camera),
        };
    }

    /// <summary>
    /// Wick on a path: the hip follows <paramref name="hip"/> and turns by <paramref name="yaw"/> in degrees, the wings beat
    /// <paramref name="beats"/> times at <paramref name="flap"/> degrees, and the face pulls the shapes through the middle of the motion.
    /// </summary>
    static Motion Flight(string name, float length, bool loops, Func<float, V3> hip, Func<float, float> yaw, int beats, float flap, params Shape[] face)
    {
        int samples = Math.Max(8, (int)Ceiling(length * 10));
        var times = Enumerable.Range(0, samples + 1).Select(i => length * i / samples).ToArray();
        var body = new List<ClipTrack>
        {
            ClipTrack.Of("J_ChrScale/J_Hip", Keyed.Position, KeyBlend.Smooth, [.. times.Select(t => (t, hip(t)))]),
            ClipTrack.Of("J_ChrScale/J_Hip", KeyBlend.Smooth, [.. times.Select(t => (t, Euler(V(0, yaw(t), 4 * Sin(t / length * Tau)))))]),
        };
        var beatTimes = Enumerable.Range(0, beats * 2 + 1).Select(i => length * i / (beats * 2)).ToArray();
        foreach (var (wing, side) in new[] { ("J_L_Wing_1", -1), ("J_R_Wing_1", 1) })
            body.Add(ClipTrack.Of($"J_ChrScale/J_Hip/{wing}", KeyBlend.Smooth, [.. beatTimes.Select((t, i) => (t, Euler(V(0, 0, side * flap * (i % 2 == 0 ? 1 : -.4f)))))]));
        var faceTracks = face.Length == 0
            ? Blink(length)
            : face.SelectMany(shape => new[] { "obj_EyeBase", "obj_EyeIris", "obj_Mth_Base" }.Select(layer =>
                ClipTrack.Of(layer, Keyed.Shape(Mascot.Shapes[(int)shape]), KeyBlend.Eased, (0, loops ? 60f : 0f), (length * .25f, 100f), (length * .8f, 100f), (length, loops ? 60f : 100f)))).ToArray();
        return new Motion(name, length, loops, body) { Face = faceTracks };
    }
}
