using Lumivane.Content.Cast;
using static System.MathF;
using static Lumivane.Content.Cast.Maths;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Motions;

/// <summary>
/// Wick's motions at home. Nothing places the mascot in the room but its idle, so every motion floats it beside the keeper at the room's
/// centre, a little above her shoulder.
/// </summary>
static partial class MascotMotions
{
    /// <summary>Level with the keeper in front, at (0, 0, -1.14), to her side at head height: the room's look turns round her, and he stays out of it.</summary>
    static readonly V3 Perch = V(.8f, 1.28f, -1.14f);

    public static IEnumerable<Motion> Home()
    {
        yield return Hover("mot_myr_zun_idle-01_lp", 3, .03f, 18);
        yield return Hover("mot_myr_zun_react-01_in", 1.2f, .12f, 40, Shape.Smile, Shape.Open);
        yield return Hover("mot_myr_zun_react-02_in", 1.2f, .06f, 60, Shape.BlinkLeft, Shape.BlinkRight);
        yield return Hover("mot_myr_zun_react-03_in", 1.6f, .2f, 30, Shape.Open);
    }

    enum Shape { BlinkLeft, BlinkRight, Smile, Open, LookDown }

    /// <summary>Bobs and flaps; a reaction jumps higher, flaps harder and pulls a face at its height.</summary>
    static Motion Hover(string name, float length, float rise, float flap, params Shape[] face)
    {
        bool loops = name.EndsWith("_lp");
        V3 Hip(float t) => Perch + V(0, rise * Arch(t / length), 0);
        var times = Enumerable.Range(0, 9).Select(i => length * i / 8).ToArray();
        var body = new List<ClipTrack>
        {
            ClipTrack.Of("J_ChrScale/J_Hip", Keyed.Position, KeyBlend.Smooth, [.. times.Select(t => (t, Hip(t)))]),
            ClipTrack.Of("J_ChrScale/J_Hip", KeyBlend.Smooth, [.. times.Select(t => (t, Euler(V(0, 0, 4 * Sin(t / length * Tau)))))]),
        };
        foreach (var (wing, side) in new[] { ("J_L_Wing_1", -1), ("J_R_Wing_1", 1) })
            body.Add(ClipTrack.Of($"J_ChrScale/J_Hip/{wing}", KeyBlend.Smooth, [.. times.Select((t, i) => (t, Euler(V(0, 0, side * flap * (i % 2 == 0 ? 1 : -.4f)))))]));
        var faceTracks = face.Length == 0
            ? Blink(length)
            : face.SelectMany(shape => new[] { "obj_EyeBase", "obj_EyeIris", "obj_Mth_Base" }.Select(layer =>
                ClipTrack.Of(layer, Keyed.Shape(Mascot.Shapes[(int)shape]), KeyBlend.Eased, (0, 0f), (length * .3f, 100f), (length * .75f, 100f), (length, 0f)))).ToArray();
        return new Motion(name, length, loops, body) { Face = faceTracks };
    }

    static ClipTrack[] Blink(float length) =>
        [.. new[] { "obj_EyeBase", "obj_EyeIris" }.SelectMany(layer => new[] { 0, 1 }.Select(eye =>
            ClipTrack.Of(layer, Keyed.Shape(Mascot.Shapes[eye]), KeyBlend.Eased, (0, 0f), (length * .6f, 0f), (length * .64f, 100f), (length * .7f, 0f), (length, 0f))))];
}
