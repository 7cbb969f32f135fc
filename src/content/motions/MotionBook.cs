using Lumivane.Content.Cast;
using static Lumivane.Content.Cast.Maths;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Motions;

/// <summary>
/// Every keeper's motions, made from her stances: at home (idle, talk, greeting and the reactions to a touch) and in battle. A clip
/// that suits a whole weapon or the whole cast is made once and listed under each name that asks for it.
/// </summary>
static class MotionBook
{
    /// <summary>The home motions of one keeper, named "mot_myr_{id}_...".</summary>
    public static IEnumerable<Motion> Home(Keeper keeper)
    {
        var spec = keeper.Spec;
        var rest = Poses.AtEase(spec.Weapon);
        var face = Temper(keeper);
        string prefix = $"mot_myr_{keeper.Id}_";
        var idle = Idle(prefix + "idle-01_lp", rest, face);
        yield return idle;
        // The top's idle is also the partner choice's, where the keepers stand a metre apart on an arc seen through a narrow view:
        // gathered, nothing of hers reaches into the view of the keeper beside her.
        yield return Idle(prefix + "idle-10_lp", rest.Gathered(), face);
        yield return Idle(prefix + "idle-02_lp", Poses.Welcoming, Expressions.Glad, 5);
        // Away from the camera the idle itself carries her to her spot in the room: the model stands at the room's origin.
        foreach (var (spot, at) in RoomSpots.Concat(StereoSpots))
            yield return Idle($"{prefix}idle-{spot}_lp", rest.Shifted(at), face, 4.6f);
        yield return new Motion(prefix + "talk-01_lp", 2.4f, true, PoseKeys.Body(
        [
            (0, rest), (.6f, rest.Leaning(head: V(5, 4, -3), chest: V(1, 2, 0))), (1.2f, rest.Breathing()),
            (1.8f, rest.Leaning(head: V(-2, -5, 4))), (2.4f, rest),
        ]))
        { Face = PoseKeys.Face([(0, face), (1.2f, Expressions.Cheerful), (2.4f, face)]) };
        yield return Greeting(prefix + "greeting-01_in", rest, face);
        foreach (var (number, reaction) in Reactions(rest, face).Select((r, i) => (i + 1, r)))
            yield return reaction with { Name = $"{prefix}react-{number:00}_in" };
        yield return Reactions(rest, face).First() with { Name = prefix + "react-11_in" };
        yield return Greeting(prefix + "login-01_in", rest, face);
    }

    /// <summary>
    /// The talks that any keeper may play while she introduces herself or answers a touch in the tutorial: the welcoming stance, a nod
    /// and a lean that differ a little from one name to the next, over a cheerful face; a name that ends in "_lp" loops, any other
    /// plays once and ends where it began.
    /// </summary>
    public static IEnumerable<Motion> CommonTalks(IEnumerable<string> names)
    {
        var rest = Poses.Welcoming;
        foreach (var (name, i) in names.Select((name, i) => (name, i)))
        {
            float side = i % 2 == 0 ? 1 : -1, depth = 3 + i % 3;
            yield return new Motion(name, 2.4f, name.EndsWith("_lp", StringComparison.Ordinal), PoseKeys.Body(
            [
                (0, rest), (.6f, rest.Leaning(head: V(depth, 4 * side, -3 * side), chest: V(1, 2 * side, 0))), (1.2f, rest.Breathing()),
                (1.8f, rest.Leaning(head: V(-2, -5 * side, 4 * side))), (2.4f, rest),
            ]))
            { Face = PoseKeys.Face([(0, Expressions.Glad), (1.2f, Expressions.Cheerful), (2.4f, Expressions.Glad)]) };
        }
    }

    /// <summary>The kitchen corner behind her on the right, the shelves by the TV on the left, and the mat on the rug.</summary>
    static readonly (string Spot, V3 At)[] RoomSpots = [("20", V(.42f, 0, -2.55f)), ("30", V(-.95f, 0, -2.35f)), ("40", V(-.5f, 0, -1.75f))];

    /// <summary>
    /// In the stereo room the keeper in front stands at the origin and the player just before her; the others stand round them, near
    /// enough to be looked at: the kitchen corner on the right, the TV further off on the left and the mat close by on the left.
    /// </summary>
    static readonly (string Spot, V3 At)[] StereoSpots = [("21", V(.9f, 0, -.55f)), ("31", V(-1f, 0, -.7f)), ("41", V(-.75f, 0, .15f))];

    /// <summary>Her face at rest, from the look of her eyes.</summary>
    public static float[] Temper(Keeper keeper) => keeper.Spec.Eyes.Open < .8f ? Expressions.Cool : keeper.Spec.Eyes.Tilt < 0 ? Expressions.Gentle : Expressions.Calm;

    /// <summary>Standing and breathing, with a blink now and then; the weight settles a little on the standing leg.</summary>
    static Motion Idle(string name, Pose pose, float[] face, float length = 4) => new(name, length, true, PoseKeys.Body(
    [
        (0, pose), (length * .5f, pose.Breathing().Leaning(hip: V(0, 0, .8f), head: V(0, 1.5f, -1))), (length, pose),
    ]))
    { Face = PoseKeys.Face(Blinking(face, length)) };

    /// <summary>The face's expression held, closing both eyes briefly twice in the length.</summary>
    static List<(float, float[])> Blinking(float[] face, float length)
    {
        var shut = (float[])face.Clone();
        shut[(int)Shape.BlinkLeft] = shut[(int)Shape.BlinkRight] = 1;
        List<(float, float[])> keys = [(0, face)];
        foreach (float at in new[] { length * .3f, length * .8f })
            keys.AddRange([(at, face), (at + .07f, shut), (at + .16f, face)]);
        keys.Add((length, face));
        return keys;
    }

    static Motion Greeting(string name, Pose rest, float[] face)
    {
        var wave = Poses.Welcoming;
        var high = wave.Right(wave.RightHand.Wrist + V(.03f, .05f, 0));
        return new(name, 2.6f, false, PoseKeys.Body(
        [
            (0, rest), (.45f, high), (.75f, wave), (1.05f, high), (1.35f, wave), (2.1f, wave.Breathing()), (2.6f, rest),
        ]))
        { Face = PoseKeys.Face([(0, face), (.4f, Expressions.Cheerful), (2.1f, Expressions.Glad), (2.6f, face)]) };
    }

    /// <summary>A touch on the head, the shoulder, the arm: a start, a laugh, a sigh, a tease, a pout, a shrug.</summary>
    static IEnumerable<Motion> Reactions(Pose rest, float[] face)
    {
        Motion Reaction(float length, Pose peak, float[] expression) => new("react", length, false, PoseKeys.Body(
            [(0, rest), (.25f, peak), (length - .5f, peak.Breathing()), (length, rest)]))
        {
            Face = PoseKeys.Face([(0, face), (.2f, expression), (length - .4f, expression), (length, face)]),
        };
        yield return Reaction(1.6f, rest.Shifted(V(0, 0, -.03f)).Leaning(chest: V(-6, 0, 0), head: V(-8, 0, 3)), Expressions.Surprised);
        yield return Reaction(2.0f, rest.Leaning(chest: V(6, 0, -3), head: V(8, 6, -6)), Expressions.Laughing);
        yield return Reaction(2.2f, rest.Leaning(chest: V(3, 0, 0), head: V(10, -8, 2)), Expressions.Gentle);
        yield return Reaction(1.8f, rest.Leaning(head: V(-3, 12, 8)), Expressions.Wink);
        yield return Reaction(1.8f, rest.Leaning(chest: V(0, -10, 0), head: V(2, -18, 0)), Expressions.Stern);
        yield return Reaction(1.8f, rest.Leaning(chest: V(-2, 6, 4), head: V(0, 6, 8)), Expressions.Cool);
    }

    /// <summary>The battle set of a keeper's own motion set: idle, entrance, hits, falls, cheers, and the attack of her weapon.</summary>
    public static IEnumerable<Motion> Battle(Keeper keeper)
    {
        var weapon = keeper.Spec.Weapon;
        var ready = Poses.Ready(weapon);
        var face = Temper(keeper);
        string prefix = $"mot_bat_{keeper.Id}_";
        yield return Idle(prefix + "idle-01_lp", ready, face, 2.4f);
        yield return new Motion(prefix + "appr-01_in", 1.2f, false, PoseKeys.Body(
        [
            (0, ready.Moved(V(0, 0, -.6f))), (.35f, ready.Moved(V(0, .06f, -.3f)).Leaning(chest: V(8, 0, 0))), (.7f, ready.Crouched(.06f)),
            (1.2f, ready),
        ]))
        { Face = PoseKeys.Face([(0, Expressions.Fierce), (1.2f, face)]) };
        foreach (var motion in Common(ready, face))
            yield return motion with { Name = prefix + motion.Name };
        yield return Attack(prefix + "attack-00_in", weapon, ready, face);
        // The result screens stand her alone at the origin, unturned, with the camera's base there, and play these with their camera;
        // the battle only fetches them for the result.
        yield return new Motion(prefix + "win-01_in", 2.4f, false, PoseKeys.Body(WinKeys(weapon)))
        {
            Face = PoseKeys.Face([(0, face), (.5f, Expressions.Laughing), (2.4f, Expressions.Glad)]),
            Camera = SkillMotions.Camera(WinCamera),
        };
        yield return new Motion(prefix + "lose-01_in", 2.4f, false, PoseKeys.Body(LoseKeys(weapon)))
        {
            Face = PoseKeys.Face([(0, face), (.8f, Expressions.Worried), (2.4f, Expressions.Worried)]),
            Camera = SkillMotions.Camera(LoseCamera),
        };
    }

    /// <summary>
    /// The result's win camera: it swings in from low at her side while she rises into her glad stance, and settles face to face with
    /// her, her whole figure in the picture and her face between the banner above and the result's panels below.
    /// </summary>
    public static readonly (float Time, V3 Eye, V3 Target, float Fov)[] WinCamera =
        [(0, V(1.1f, .7f, 4.5f), V(0, .95f, 0), 40), (1.4f, V(.3f, 1f, 3.8f), V(0, 1.05f, 0), 36.5f), (2.4f, V(0, 1.05f, 3.6f), V(0, 1.05f, 0), 35.4f)];

    /// <summary>
    /// The result's loss camera: it starts near her face and draws back and down as she sinks, so that her bowed face stays between
    /// the banner and the panels.
    /// </summary>
    public static readonly (float Time, V3 Eye, V3 Target, float Fov)[] LoseCamera =
        [(0, V(.2f, 1.3f, 3f), V(0, 1.15f, 0), 34), (.8f, V(.1f, 1f, 3.4f), V(0, .92f, 0), 35), (2.4f, V(-.15f, .85f, 3.6f), V(0, .85f, 0), 35.4f)];

    /// <summary>The result's win: from the battle stance into a glad stand, held while the banner shows.</summary>
    public static (float Time, Pose Pose)[] WinKeys(Weapon weapon)
    {
        var glad = Poses.Victory(weapon);
        return [(0, Poses.Ready(weapon)), (.5f, glad.Shifted(V(0, .03f, 0))), (1.4f, glad), (2.4f, glad.Breathing())];
    }

    /// <summary>The result's loss: the battle stance sinking, head bowed, the free hand dropping.</summary>
    public static (float Time, Pose Pose)[] LoseKeys(Weapon weapon)
    {
        var (ready, beaten) = (Poses.Ready(weapon), Poses.Beaten(weapon));
        return [(0, ready), (.8f, beaten.Crouched(.12f).Leaning(chest: V(16, 0, 0), head: V(20, 0, 0))), (2.4f, beaten.Crouched(.14f).Leaning(chest: V(18, 0, 0), head: V(24, 0, 0)))];
    }

    /// <summary>The motions that every keeper makes alike; they are also the common set's, for anyone whose own set lacks one.</summary>
    public static IEnumerable<Motion> Common(Pose ready, float[] face)
    {
        yield return new Motion("sick-01_lp", 2.4f, true, PoseKeys.Body(
        [
            (0, ready.Crouched(.07f).Leaning(chest: V(12, 0, 0), head: V(14, 0, 4))), (1.2f, ready.Crouched(.09f).Leaning(chest: V(14, 0, 0), head: V(16, 0, 2))),
            (2.4f, ready.Crouched(.07f).Leaning(chest: V(12, 0, 0), head: V(14, 0, 4))),
        ]))
        { Face = PoseKeys.Face([(0, Expressions.Worried), (2.4f, Expressions.Worried)]) };
        var hit = ready.Shifted(V(0, -.01f, -.08f)).Leaning(hip: V(-4, 0, 0), chest: V(-10, -4, 0), head: V(-12, 6, 0));
        yield return new Motion("damage-00_in", .6f, false, PoseKeys.Body([(0, ready), (.08f, hit), (.6f, ready)]))
        {
            Face = PoseKeys.Face([(0, Expressions.Stern), (.6f, face)]),
        };
        var thrown = ready.Moved(V(0, 0, -.25f)).Leaning(hip: V(-10, 0, 0), chest: V(-18, 0, 0), head: V(-16, 0, 0));
        yield return new Motion("damage-01_in", 1.0f, false, PoseKeys.Body([(0, ready), (.12f, thrown), (.55f, thrown.Crouched(.08f)), (1.0f, ready)]))
        {
            Face = PoseKeys.Face([(0, Expressions.Surprised), (1.0f, face)]),
        };
        var kneel = ready.Crouched(.38f).Leaning(chest: V(28, 0, 0), head: V(24, 0, 0));
        yield return new Motion("dead-01_in", 2.0f, false, PoseKeys.Body(
            [(0, ready), (.15f, hit), (.8f, ready.Crouched(.2f).Leaning(chest: V(14, 0, 0))), (1.4f, kneel), (2.0f, kneel)]))
        {
            Face = PoseKeys.Face([(0, Expressions.Surprised), (1.4f, Expressions.Blink), (2.0f, Expressions.Blink)]),
        };
        var raised = ready.Left(V(-.2f, 1.52f, .12f), -.2f).Leaning(chest: V(-4, -6, 0), head: V(-8, 0, 0));
        yield return new Motion("buf-00_in", 1.4f, false, PoseKeys.Body([(0, ready), (.35f, raised), (1.0f, raised.Breathing()), (1.4f, ready)]))
        {
            Face = PoseKeys.Face([(0, face), (.3f, Expressions.Glad), (1.4f, face)]),
            Events = [new(.4f, "OnAttack"), new(.5f, "OnDamage")],
        };
        // The battle's opening: she turns in to face the field and settles into her stance. The battle stands her at the origin and the
        // camera's base there, so the motion brings its own camera, which meets her from the front, whole, and draws in to her face;
        // without it the camera stood at her feet.
        yield return new Motion("change-01_in", 1.8f, false, PoseKeys.Body(
        [
            (0, ready.Moved(V(0, 0, -.4f)).Leaning(hip: V(0, 60, 0), chest: V(0, 30, 0))), (.5f, ready.Moved(V(0, .05f, -.1f))), (1.0f, ready),
            (1.8f, ready.Breathing()),
        ]))
        {
            Face = PoseKeys.Face([(0, Expressions.Calm), (.5f, Expressions.Fierce), (1.8f, face)]),
            Camera = SkillMotions.Camera([(0, V(.7f, 1.0f, 3.1f), V(0, .85f, -.2f), 40), (1.0f, V(.5f, 1.2f, 2.4f), V(0, 1.0f, 0), 34),
                (1.8f, V(.35f, 1.35f, 1.9f), V(0, 1.15f, 0), 30)]),
        };
        yield return new Motion("rebirth-01_in", 1.6f, false, PoseKeys.Body(
            [(0, ready.Crouched(.38f).Leaning(chest: V(28, 0, 0), head: V(24, 0, 0))), (.8f, ready.Crouched(.12f)), (1.6f, ready)]))
        {
            Face = PoseKeys.Face([(0, Expressions.Blink), (.8f, Expressions.Surprised), (1.6f, face)]),
        };
        // The two sides of a linked attack stand apart on their own. The battle stands the pair at the origin and the camera's base
        // there, so both sides bring the same camera, which meets the two from the front and draws in as they cheer; without it the
        // camera swayed on in the field's idle motion about the origin, which in a big boss's wave shows them small at the far end of
        // an empty field.
        var linkCamera = SkillMotions.Camera([(0, V(.45f, 1.15f, 4.6f), V(0, .9f, 0), 40), (1.6f, V(.3f, 1.3f, 3.7f), V(0, 1.05f, 0), 36)]);
        foreach (var (name, side) in new[] { ("cheerr-01_in", .45f), ("cheerl-01_in", -.45f) })
        {
            var cheer = ready.Moved(V(side, 0, 0)).Left(V(-.22f + side, 1.5f, .1f), -.2f).Leaning(chest: V(-4, side * -10, 0));
            yield return new Motion(name, 1.6f, false, PoseKeys.Body([(0, ready.Moved(V(side, 0, 0))), (.4f, cheer), (1.6f, cheer.Breathing())]))
            {
                Face = PoseKeys.Face([(0, face), (.4f, Expressions.Cheerful), (1.6f, Expressions.Glad)]),
                Events = [new(.4f, "OnCheer")],
                Camera = linkCamera,
            };
        }
    }

    /// <summary>Wind up, strike through, and recover, each weapon in its own way; the hit lands at the strike.</summary>
    public static Motion Attack(string name, Weapon weapon, Pose ready, float[] face)
    {
        var (windUp, strike, hit) = weapon switch
        {
            Weapon.Sword => (ready.Right(V(.3f, 1.45f, -.05f)).Leaning(hip: V(0, 20, 0), chest: V(-6, 24, 0)),
                ready.Moved(V(0, 0, .35f)).Right(V(-.05f, .85f, .55f)).Leaning(hip: V(8, -20, 0), chest: V(16, -28, 0)), .45f),
            Weapon.Lance => (ready.Right(V(.32f, 1.05f, -.2f)).Leaning(hip: V(0, 30, 0), chest: V(0, 26, 0)),
                ready.Moved(V(0, 0, .5f)).Right(V(.12f, 1.1f, .6f)).Leaning(hip: V(10, -10, 0), chest: V(10, -14, 0)), .4f),
            Weapon.Hammer => (ready.Right(V(.2f, 1.6f, -.15f)).Leaning(chest: V(-14, 10, 0), head: V(-6, 0, 0)),
                ready.Moved(V(0, 0, .25f)).Crouched(.1f).Right(V(.1f, .7f, .55f)).Leaning(chest: V(26, -6, 0)), .55f),
            Weapon.Sickle => (ready.Right(V(.35f, 1.3f, -.1f)).Leaning(hip: V(0, 35, 0), chest: V(0, 40, 0)),
                ready.Moved(V(0, .02f, .3f)).Right(V(-.3f, 1.0f, .4f)).Leaning(hip: V(0, -30, 0), chest: V(6, -45, 0)), .4f),
            Weapon.Orbs => (ready.Right(V(.3f, 1.3f, .05f)).Left(V(-.3f, 1.3f, .05f)).Leaning(chest: V(-8, 0, 0)),
                ready.Right(V(.12f, 1.25f, .45f)).Left(V(-.12f, 1.25f, .45f)).Leaning(chest: V(10, 0, 0)), .5f),
            _ => (ready.Right(V(.2f, 1.3f, .35f)).Leaning(chest: V(0, -10, 0), head: V(0, -6, 0)),
                ready.Right(V(.22f, 1.38f, .3f)).Shifted(V(0, 0, -.04f)).Leaning(chest: V(-6, -10, 0), head: V(-3, -6, 0)), .5f),
        };
        return new Motion(name, 1.5f, false, PoseKeys.Body([(0, ready), (hit - .2f, windUp), (hit, strike), (hit + .4f, strike.Breathing()), (1.5f, ready)]))
        {
            Face = PoseKeys.Face([(0, face), (hit - .25f, Expressions.Fierce), (hit + .6f, Expressions.Fierce), (1.5f, face)]),
            Events = [new(.05f, "OnAttack"), new(hit, "OnDamage"), new(hit, "PlayShake", Number: 6), new(hit + .15f, "StopShake")],
        };
    }
}
