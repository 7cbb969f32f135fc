using Lumivane.Content.Cast;
using static Lumivane.Content.Cast.Maths;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Motions;

/// <summary>
/// The creatures' battle sets, which the keepers' common set cannot serve: they hover, lunge, recoil and sink into the ground. Bosses fall
/// for longer (long enough for a big boss's finish); any creature can also break, lie down and rise again, as a big boss and its parts do.
/// </summary>
static class BeastMotions
{
    /// <summary>The pose of a boss lying down: hip sunk and back, body and limbs folded forward.</summary>
    static readonly V3 Down = V(0, -.6f, -.2f), DownTurn = V(28, 0, 0), DownReach = V(22, 0, 0);

    public static IEnumerable<Motion> Set(Beast beast)
    {
        V3 rest = BeastParts.HipRest(beast);
        string prefix = $"mot_bat_{beast.Set}_";
        float weight = beast.BigBoss ? 1.6f : beast.Boss ? 1.3f : 1;
        Motion Make(string action, float length, bool loops, IReadOnlyList<(float Time, V3 Hip, V3 Turn, V3 Reach)> keys, params ClipEvent[] events) =>
            new(prefix + action, length, loops, Tracks(rest, keys)) { Events = events };

        var idle = Make("idle-01_lp", 2.4f * weight, true, [(0, V3.Zero, V3.Zero, V3.Zero), (1.2f * weight, V(0, .04f, 0), V(-3, 2, 0), V(6, 0, 0)), (2.4f * weight, V3.Zero, V3.Zero, V3.Zero)]);
        yield return beast.BigBoss ? idle with { Camera = CameraMotions.BigBossIdle(idle.Length) } : idle;
        yield return Make("sick-01_lp", 2.4f, true, [(0, V(0, -.05f, 0), V(10, 0, 0), V(-8, 0, 0)), (1.2f, V(0, -.08f, 0), V(12, 0, 4), V(-10, 0, 0)), (2.4f, V(0, -.05f, 0), V(10, 0, 0), V(-8, 0, 0))]);
        var entrance = Make("appr-01_in", 1.4f * weight, false, [(0, V(0, -.9f * weight, -.3f), V(20, 0, 0), V3.Zero), (.8f * weight, V(0, .08f, .05f), V(-10, 0, 0), V(20, 0, 0)), (1.4f * weight, V3.Zero, V3.Zero, V3.Zero)]);
        yield return beast.Boss && !beast.BigBoss ? entrance with { Camera = CloseUp(rest, entrance.Length) } : entrance;
        yield return Make("damage-00_in", .6f, false, [(0, V3.Zero, V3.Zero, V3.Zero), (.08f, V(0, .02f, -.12f), V(-14, 8, 0), V(-10, 0, 0)), (.6f, V3.Zero, V3.Zero, V3.Zero)]);
        // A big boss takes this heavy hit only while it lies down (its standing ones are damage-02 and damage-03), so it flinches there.
        if (beast.BigBoss)
            yield return Make("damage-01_in", 1f, false, [(0, Down, DownTurn, DownReach), (.12f, V(0, -.55f, -.35f), V(20, 8, 0), V(10, 0, 0)), (1, Down, DownTurn, DownReach)]);
        else
            yield return Make("damage-01_in", 1f, false, [(0, V3.Zero, V3.Zero, V3.Zero), (.12f, V(0, .05f, -.35f), V(-24, 0, 6), V(-20, 0, 0)), (.6f, V(0, -.04f, -.2f), V(-8, 0, 0), V3.Zero), (1, V3.Zero, V3.Zero, V3.Zero)]);
        yield return Make("attack-00_in", 1.5f, false, [(0, V3.Zero, V3.Zero, V3.Zero), (.35f, V(0, .1f, -.2f), V(-16, 0, 0), V(-30, 0, 0)), (.55f, V(0, -.02f, .6f), V(22, 0, 0), V(40, 0, 0)), (.9f, V(0, 0, .3f), V(8, 0, 0), V(10, 0, 0)), (1.5f, V3.Zero, V3.Zero, V3.Zero)],
            new(.05f, "OnAttack"), new(.55f, "OnDamage"), new(.55f, "PlayShake", Number: 6), new(.7f, "StopShake"));
        yield return Make("buf-00_in", 1.4f, false, [(0, V3.Zero, V3.Zero, V3.Zero), (.4f, V(0, .15f, 0), V(-18, 0, 0), V(-40, 0, 0)), (1.0f, V(0, .12f, 0), V(-14, 0, 0), V(-36, 0, 0)), (1.4f, V3.Zero, V3.Zero, V3.Zero)],
            new(.4f, "OnAttack"), new(.5f, "OnDamage"));
        // The fallen topple and lie on the field (a big boss sinks to its knees) until the battle fades them (its last 8/30 s of a fall, which lasts 53/30 s at the
        // least; a big boss's finish from 0.7 s before its end), and only then sink: sunk before, they left the fade and the dark burst
        // of their end to an empty field, with the tips of antennae and antlers poking out of the road.
        float fall = beast.Boss ? 3.0f : 53 / 30f, topple = beast.Boss ? fall * .55f : .66f, vanish = beast.BigBoss ? .7f : 8 / 30f;
        var dead = Make("dead-01_in", fall, false, [(0, V3.Zero, V3.Zero, V3.Zero), (.15f, V(0, .05f, -.15f), V(-16, 0, 0), V(-20, 0, 0)),
            (topple, V(0, -.2f, -.1f), V(20, 0, 12), V(10, 0, 0)),
            (fall - vanish, beast.BigBoss ? Down : V(0, -.25f, -.1f), beast.BigBoss ? DownTurn : V(22, 0, 14), beast.BigBoss ? DownReach : V(12, 0, 0)),
            (fall, V(0, -1.6f * weight, -.1f), V(30, 0, 20), V(20, 0, 0))]);
        yield return beast.BigBoss ? dead with { Camera = Finish(fall) } : dead;
        // A creature that stands by a big boss as one of its parts breaks, lies down and rises with it, so every creature can.
        yield return Make("break-01_in", 2.0f, false, [(0, V3.Zero, V3.Zero, V3.Zero), (.3f, V(0, .2f, -.3f), V(-30, 0, 0), V(-40, 0, 0)), (1.2f, V(0, -.5f, -.2f), V(25, 0, 0), V(20, 0, 0)), (2f, V(0, -.6f, -.2f), V(28, 0, 0), V(22, 0, 0))],
            new(.3f, "PlayShake", Number: 15), new(.9f, "StopShake"));
        yield return Make("down-01_lp", 2.4f, true, [(0, V(0, -.6f, -.2f), V(28, 0, 0), V(22, 0, 0)), (1.2f, V(0, -.62f, -.2f), V(30, 0, 3), V(24, 0, 0)), (2.4f, V(0, -.6f, -.2f), V(28, 0, 0), V(22, 0, 0))]);
        yield return Make("wake-01_in", 1.6f, false, [(0, V(0, -.6f, -.2f), V(28, 0, 0), V(22, 0, 0)), (.9f, V(0, .1f, 0), V(-12, 0, 0), V(-20, 0, 0)), (1.6f, V3.Zero, V3.Zero, V3.Zero)]);
        if (!beast.Boss)
            yield break;
        yield return Make("damage-02_in", .9f, false, [(0, V3.Zero, V3.Zero, V3.Zero), (.1f, V(0, .08f, -.4f), V(-28, 10, 0), V(-30, 0, 0)), (.9f, V3.Zero, V3.Zero, V3.Zero)]);
        yield return Make("damage-03_in", .9f, false, [(0, V(0, -.6f, -.2f), V(28, 0, 0), V(22, 0, 0)), (.1f, V(0, -.55f, -.35f), V(20, 8, 0), V(10, 0, 0)), (.9f, V(0, -.6f, -.2f), V(28, 0, 0), V(22, 0, 0))]);
    }

    /// <summary>
    /// A creature's skills, each a bundle of its own that a skill names by its resource id. Every creature has its plain attack, a
    /// butt at one target with the weight of its size (attack-01); a big boss also has its charge skills, a lunge that tosses one
    /// target on its head (skill-01) and a rearing stamp that falls on the whole party (skill-02). A big-boss wave plays every enemy's
    /// skill motion where it stands, under the wave's camera, where a keeper's strike would move a creature's few bones as nothing of
    /// its kind; each strikes at its "OnDamage".
    /// </summary>
    public static IEnumerable<Motion> Skills(Beast beast)
    {
        V3 rest = BeastParts.HipRest(beast);
        string prefix = $"mot_bat_{beast.Set}_";
        float weight = beast.BigBoss ? 1.15f : 1;
        yield return new Motion(prefix + "attack-01_in", 1.4f * weight, false, Tracks(rest,
        [
            (0, V3.Zero, V3.Zero, V3.Zero), (.35f * weight, V(0, .08f, -.25f), V(-18, 0, 0), V(-24, 0, 0)),
            (.55f * weight, V(0, -.04f, .55f), V(20, 0, 0), V(34, 0, 0)), (.85f * weight, V(0, 0, .3f), V(8, 0, 0), V(12, 0, 0)),
            (1.4f * weight, V3.Zero, V3.Zero, V3.Zero),
        ]))
        {
            Events = [new(.05f, "OnAttack"), new(.55f * weight, "OnDamage"), new(.55f * weight, "PlayShake", Number: 6), new(.7f * weight, "StopShake")],
        };
        if (!beast.BigBoss)
            yield break;
        yield return new Motion(prefix + "skill-01_in", 1.8f, false, Tracks(rest,
        [
            (0, V3.Zero, V3.Zero, V3.Zero), (.45f, V(0, -.05f, -.3f), V(14, 0, 0), V(-10, 0, 0)), (.75f, V(0, -.08f, .7f), V(26, 0, 0), V(30, 0, 0)),
            (.9f, V(0, .25f, .8f), V(-28, 0, 0), V(-35, 0, 0)), (1.3f, V(0, .05f, .4f), V(-6, 0, 0), V3.Zero), (1.8f, V3.Zero, V3.Zero, V3.Zero),
        ]))
        {
            Events = [new(.05f, "OnAttack"), new(.9f, "OnDamage"), new(.9f, "PlayShake", Number: 8), new(1.1f, "StopShake")],
        };
        yield return new Motion(prefix + "skill-02_in", 2.4f, false, Tracks(rest,
        [
            (0, V3.Zero, V3.Zero, V3.Zero), (.5f, V(0, .35f, -.35f), V(-34, 0, 0), V(-50, 0, 0)), (.8f, V(0, .4f, -.3f), V(-36, 6, 0), V(-55, 0, 0)),
            (1.05f, V(0, -.1f, .5f), V(24, 0, 0), V(45, 0, 0)), (1.4f, V(0, -.05f, .9f), V(18, -8, 0), V(30, 0, 0)), (1.8f, V(0, 0, .5f), V(6, 8, 0), V(10, 0, 0)),
            (2.4f, V3.Zero, V3.Zero, V3.Zero),
        ]))
        {
            Events = [new(.05f, "OnAttack"), new(1.05f, "OnDamage"), new(1.05f, "PlayShake", Number: 20), new(1.5f, "StopShake")],
        };
    }

    /// <summary>
    /// A boss's own entrance: alone at the origin and unturned, it rises before a camera that starts low at its feet, looking up, and
    /// draws back and up until the whole of it stands in the picture.
    /// </summary>
    static ClipTrack[] CloseUp(V3 rest, float length) => SkillMotions.Camera(
    [
        (0, V(.7f, .4f, 2.6f), V(0, rest.Y * 1.2f, 0), 44),
        (length * .5f, V(-1f, rest.Y, 4.4f), V(0, rest.Y * 1.4f, 0), 38),
        (length, V(.5f, rest.Y * 1.2f, 7.5f), V(0, rest.Y * 1.1f, 0), 32),
    ]);

    /// <summary>
    /// A big boss's fall, which the battle stages as its finish: the boss alone at its place, turned to the keepers' side, and the
    /// camera's base at the origin, unscaled. The camera stands on the keepers' side, the whole boss in the picture, and draws back and
    /// down as it sinks, so that what it drops at its feet comes into view before it fades.
    /// </summary>
    static ClipTrack[] Finish(float length) => SkillMotions.Camera(
    [
        (0, V(1.4f, 1.9f, -7.4f), V(-.3f, 1.3f, 0), 48),
        (length * .45f, V(2.0f, 2.4f, -7.9f), V(-.3f, 1.1f, 0), 46),
        (length, V(2.4f, 3.0f, -8.7f), V(-.3f, .7f, 0), 44),
    ]);

    /// <summary>The hip moves from its rest and turns; the chest follows half the turn, and the limbs and tail reach.</summary>
    static ClipTrack[] Tracks(V3 rest, IReadOnlyList<(float Time, V3 Hip, V3 Turn, V3 Reach)> keys)
    {
        Quaternion Turn(V3 degrees) => Euler(degrees);
        return
        [
            ClipTrack.Of("J_Hip", Keyed.Position, KeyBlend.Smooth, [.. keys.Select(k => (k.Time, rest + k.Hip))]),
            ClipTrack.Of("J_Hip", KeyBlend.Smooth, [.. keys.Select(k => (k.Time, Turn(k.Turn)))]),
            ClipTrack.Of(BeastParts.Chest, KeyBlend.Smooth, [.. keys.Select(k => (k.Time, Turn(k.Turn * .5f)))]),
            ClipTrack.Of(BeastParts.Head, KeyBlend.Smooth, [.. keys.Select(k => (k.Time, Turn(-k.Turn * .3f)))]),
            ClipTrack.Of(BeastParts.LeftLimb, KeyBlend.Smooth, [.. keys.Select(k => (k.Time, Turn(new V3(-k.Reach.X, 0, k.Reach.X * .5f))))]),
            ClipTrack.Of(BeastParts.RightLimb, KeyBlend.Smooth, [.. keys.Select(k => (k.Time, Turn(new V3(-k.Reach.X, 0, -k.Reach.X * .5f))))]),
            ClipTrack.Of(BeastParts.Tail, KeyBlend.Smooth, [.. keys.Select(k => (k.Time, Turn(new V3(k.Reach.X * .4f, k.Turn.Y * 2, 0))))]),
        ];
    }
}
