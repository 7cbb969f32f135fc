using Lumivane.Content.Cast;
using static Lumivane.Content.Cast.Maths;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Motions;

/// <summary>
/// Skills with camera work, one of each weapon, and a special attack of each weapon. In a cinematic the actor and her targets stand on
/// one point, so the actor starts back along her own -Z and closes in, stopping short of the deepest creature's snout; the camera clip
/// is laid out for an actor of the base height.
/// The battle camera draws nothing nearer than a metre, so the camera keeps well beyond that from her and goes round her, not through.
/// A special attack's name holds "attacksp" and lasts past the special stage's reveal. Each cuts away just before its blow, which in a
/// big boss's waves ends the cinematic there with the actor alone: a big boss is far too large to stand in the skill's line of targets.
/// </summary>
static class SkillMotions
{
    /// <summary>
    /// The shot of the blow and after it, from the targets' side and well back: the actor where she strikes and her line of targets, a
    /// metre apart, the longest creatures (a fox's tail reaches 0.9 behind it) at each place of the longest wave that they come in, four
    /// keepers, or a warden over two metres tall with his arms spread, all whole inside the narrow upright picture. It draws back a
    /// little and closes its view as it holds. From nearer, the frame's edges cut the line's far end and the longer creatures.
    /// </summary>
    static readonly (V3 Eye, V3 Target, float Fov) Wide = (V(6.2f, 2.3f, .8f), V(0, .9f, -.35f), 46), WideEnd = (V(7.0f, 2.6f, 1.3f), V(0, .9f, -.35f), 42);

    /// <summary>The camera looks along -Z when unturned, so a proxy turned by this looks along the given way.</summary>
    static readonly Quaternion HalfTurn = Rotations.FromEuler(0, 180, 0);

    public static string SkillName(Weapon weapon) => $"mot_bat_skill_{weapon.ToString().ToLowerInvariant()}-01";

    public static string SpecialName(Weapon weapon) => $"mot_bat_attacksp_{weapon.ToString().ToLowerInvariant()}-01";

    public static IEnumerable<Motion> All() =>
        Enum.GetValues<Weapon>().SelectMany(weapon => new[] { Skill(weapon), Special(weapon) });

    static Motion Skill(Weapon weapon)
    {
        var ready = Poses.Ready(weapon);
        var strike = MotionBook.Attack("strike", weapon, ready, Expressions.Fierce);
        var start = ready.Moved(V(0, 0, -2.0f));
        var close = ready.Moved(V(0, 0, -1.35f));
        var body = PoseKeys.Body(
        [
            (0, start), (.5f, start.Breathing(2).Leaning(chest: V(-6, 0, 0))), (.9f, close.Crouched(.08f).Leaning(chest: V(14, 0, 0))),
            (1.2f, Wound(weapon, close, true)), (1.45f, Wound(weapon, close, false)), (2.1f, close.Breathing()), (2.6f, close),
        ]);
        return new Motion(SkillName(weapon), 2.6f, false, body)
        {
            Face = PoseKeys.Face([(0, Expressions.Cool), (.4f, Expressions.Fierce), (2.3f, Expressions.Fierce), (2.6f, Expressions.Calm)]),
            Camera = Camera(
            [
                (0, V(1.0f, 1.45f, -.55f), V(0, 1.35f, -2.0f), 24),
                (.55f, V(1.2f, 1.4f, -.4f), V(0, 1.36f, -1.9f), 21),
                (.85f, V(1.95f, 1.45f, -1.15f), V(0, 1.2f, -1.4f), 30),
                (1.1f, V(2.6f, 1.5f, -2.0f), V(0, 1.0f, -.8f), 40),
                (1.25f, V(4.2f, 1.85f, -.7f), V(0, .95f, -.9f), 42),
                (1.4f, Wide.Eye, Wide.Target, Wide.Fov),
                (2.6f, WideEnd.Eye, WideEnd.Target, WideEnd.Fov),
            ]),
            Events = [new(.05f, "OnAttack"), new(1.3f, "OnMovieCut"), new(1.45f, "OnDamage"), new(1.45f, "PlayShake", Number: 15), new(1.65f, "StopShake")],
        };
    }

    static Motion Special(Weapon weapon)
    {
        var ready = Poses.Ready(weapon);
        var start = ready.Moved(V(0, 0, -2.6f));
        var air = Poses.Leaping.Moved(V(0, .55f, -1.8f));
        var land = ready.Moved(V(0, 0, -1.45f)).Crouched(.16f);
        var body = PoseKeys.Body(
        [
            (0, start), (.8f, start.Crouched(.1f).Leaning(chest: V(10, 0, 0))), (1.3f, air), (1.7f, air.Moved(V(0, .1f, .2f))),
            (2.0f, Wound(weapon, land, true)), (2.25f, Wound(weapon, land, false)), (3.0f, land.Breathing()), (3.4f, ready.Moved(V(0, 0, -1.45f))),
        ]);
        return new Motion(SpecialName(weapon), 3.4f, false, body)
        {
            Face = PoseKeys.Face([(0, Expressions.Calm), (.6f, Expressions.Fierce), (3.1f, Expressions.Fierce), (3.4f, Expressions.Glad)]),
            Camera = Camera(
            [
                (0, V(0, 1.42f, -.62f), V(0, 1.38f, -2.5f), 21),
                (.7f, V(.5f, 1.32f, -.7f), V(0, 1.32f, -2.5f), 17),
                (1.0f, V(-1.3f, 1.05f, -.6f), V(0, 1.55f, -2.2f), 32),
                (1.3f, V(-1.7f, .6f, -2.9f), V(0, 1.9f, -1.7f), 50),
                (1.65f, V(1.6f, .8f, -3.3f), V(0, 1.7f, -1.6f), 48),
                (2.0f, V(3.3f, 1.6f, -1.0f), V(0, .9f, -.95f), 46),
                (2.2f, Wide.Eye, Wide.Target, Wide.Fov),
                (3.4f, WideEnd.Eye, WideEnd.Target, WideEnd.Fov),
            ]),
            Events =
            [
                new(.05f, "OnAttack"), new(2.1f, "OnMovieCut"), new(2.25f, "OnDamage"), new(2.25f, "PlayShake", Number: 18), new(2.6f, "StopShake"), new(2.25f, "OnCSwingPause", Number: .3f),
            ],
        };
    }

    /// <summary>The weapon drawn back, or carried through.</summary>
    static Pose Wound(Weapon weapon, Pose at, bool back) => back
        ? at.Right(at.RightHand.Wrist + V(.1f, .45f, -.2f)).Leaning(chest: V(-8, 22, 0))
        : at.Moved(V(0, 0, .15f)).Right(V(weapon == Weapon.Gun ? .2f : -.1f, weapon == Weapon.Gun ? 1.35f : .85f, at.Shift.Z + .55f)).Leaning(chest: V(16, -26, 0));

    /// <summary>The camera proxy's keys: where it stands, what it looks at, and its field of view in its scale's z.</summary>
    internal static ClipTrack[] Camera(IReadOnlyList<(float Time, V3 Eye, V3 Target, float Fov)> keys) =>
    [
        ClipTrack.Of("", Keyed.Position, KeyBlend.Smooth, [.. keys.Select(k => (k.Time, k.Eye))]),
        ClipTrack.Of("", KeyBlend.Smooth, [.. keys.Select(k => (k.Time, Rotations.Look(k.Target - k.Eye) * Quaternion.Inverse(HalfTurn)))]),
        ClipTrack.Of("", Keyed.Scale, KeyBlend.Smooth, [.. keys.Select(k => (k.Time, new V3(1, 1, k.Fov)))]),
    ];
}
