using Lumivane.Content.Cast;
using static Lumivane.Content.Cast.Maths;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Motions;

/// <summary>
/// How a keeper takes a change of clothes in the dressing room, and how she steps out in the lottery: her own delight ("love") and
/// approval ("like"), and the shared reactions that any keeper gives: a neutral once-over, a bashful glance away and a dislike in her
/// temper. Each is a reaction to an outfit, never to the player: pleased, unconvinced or fed up, and nothing more.
/// </summary>
static class DressingMotions
{
    /// <summary>The dislike variants by temper, as the client numbers them: 1 cool, 2 sweet, 3 pop.</summary>
    public static readonly string[] DislikeTempers = ["cool", "sweet", "pop"];

    /// <summary>"mot_drs_{id}_love-01_in" and "_like-01_in": one-shots that end in her stance at ease, which they hold.</summary>
    public static IEnumerable<Motion> Own(Keeper keeper)
    {
        var rest = Poses.AtEase(keeper.Spec.Weapon);
        var face = MotionBook.Temper(keeper);
        string prefix = $"mot_drs_{keeper.Id}_";
        // Delight: a little hop with both hands at the collar, a turn each way to show the outfit off, and a laugh.
        var clasp = Standing.Open.Left(V(-.07f, 1.16f, .17f), .3f).Right(V(.07f, 1.16f, .17f), .3f);
        yield return new Motion(prefix + "love-01_in", 3.2f, false, PoseKeys.Body(
        [
            (0, rest), (.35f, clasp.Crouched(.04f)), (.6f, clasp.Moved(V(0, .05f, 0)).Leaning(chest: V(-4, 0, 0), head: V(-6, 0, 4))),
            (.85f, clasp), (1.35f, clasp.Leaning(hip: V(0, 24, 0), chest: V(0, 12, 0), head: V(0, -10, 6))),
            (1.95f, clasp.Leaning(hip: V(0, -24, 0), chest: V(0, -12, 0), head: V(0, 10, -6))), (2.5f, clasp.Breathing()), (3.2f, rest),
        ]))
        { Face = PoseKeys.Face([(0, face), (.3f, Expressions.Laughing), (2.2f, Expressions.Cheerful), (3.2f, Expressions.Glad)]) };
        // Approval: a look down at the outfit, a thoughtful hand at the chin, then a nod.
        var chin = rest with { LeftHand = new(V(-.05f, 1.3f, .15f), V(-1, -1, -.2f), V(.8f, .65f, -.05f), V(-.6f, .8f, -.1f), .4f) };
        yield return new Motion(prefix + "like-01_in", 2.6f, false, PoseKeys.Body(
        [
            (0, rest), (.4f, rest.Leaning(chest: V(6, 0, 0), head: V(16, 0, 0))), (1.0f, chin.Leaning(head: V(2, -8, 5))),
            (1.5f, chin.Leaning(head: V(10, -4, 2))), (1.8f, chin.Leaning(head: V(0, -4, 2))), (2.6f, rest),
        ]))
        { Face = PoseKeys.Face([(0, face), (.4f, Down(face)), (1.0f, Expressions.Calm), (1.5f, Expressions.Glad), (2.6f, Expressions.Glad)]) };
    }

    /// <summary>"mot_drs_cmn_normal-01_lp", "_shy-01_lp" and "_dislike-01_lp" to "-03_lp": loops that any keeper plays.</summary>
    public static IEnumerable<Motion> Common()
    {
        var stand = Standing.Open;
        // Neutral: she glances down at the outfit and back, the weight moving from one leg to the other.
        yield return Loop("mot_drs_cmn_normal-01_lp", 4.4f,
        [
            stand, stand.Leaning(hip: V(0, 0, 1.5f), chest: V(5, 4, 0), head: V(14, 6, 0)), stand.Breathing(),
            stand.Leaning(hip: V(0, 0, -1), head: V(2, -5, 3)),
        ], [Expressions.Calm, Down(Expressions.Calm), Expressions.Calm, Expressions.Gentle]);
        // Bashful: hands together in front, shoulders drawn in, the head turned aside and dipping.
        var together = stand.Left(V(-.05f, .93f, .16f), .3f).Right(V(.05f, .93f, .16f), .3f);
        yield return Loop("mot_drs_cmn_shy-01_lp", 3.6f,
        [
            together.Leaning(chest: V(4, 0, 0), head: V(10, -16, -5)), together.Leaning(chest: V(5, 3, 0), head: V(14, -20, -7)),
            together.Breathing().Leaning(chest: V(3, 0, 0), head: V(6, -10, -3)),
        ], [Expressions.Gentle, Expressions.Gentle.Looking(-.6f), Expressions.Gentle]);
        // Cool: arms folded, the head turned away with a slow, unimpressed breath.
        var folded = stand.Left(V(.09f, 1.1f, .17f), .6f).Right(V(-.09f, 1.06f, .18f), .6f);
        yield return Loop("mot_drs_cmn_dislike-01_lp", 4.0f,
        [
            folded.Leaning(head: V(-4, 20, 0)), folded.Breathing(1.6f).Leaning(head: V(-6, 24, 2)), folded.Leaning(head: V(-2, 16, 0)),
        ], [Expressions.Cool, Expressions.Cool.Looking(.5f), Expressions.Stern]);
        // Sweet: a worried hand at the cheek and a sigh, swaying a little as if unsure.
        var cheek = stand.Right(V(.09f, 1.36f, .13f), .2f);
        yield return Loop("mot_drs_cmn_dislike-02_lp", 3.6f,
        [
            cheek.Leaning(head: V(4, 0, -9)), cheek.Breathing(1.4f).Leaning(chest: V(2, 0, -3), head: V(8, 4, -11)),
            cheek.Leaning(chest: V(0, 0, 2), head: V(2, -4, -6)),
        ], [Expressions.Worried, Expressions.Worried.Looking(-.4f), Expressions.Worried]);
        // Pop: fists on the hips, a pout, and an impatient bounce.
        var hips = stand.Left(V(-.18f, 1.0f, .01f), .8f).Right(V(.18f, 1.0f, .01f), .8f);
        yield return Loop("mot_drs_cmn_dislike-03_lp", 2.4f,
        [
            hips.Leaning(head: V(-3, -8, 6)), hips.Crouched(.025f).Leaning(chest: V(4, 0, 0), head: V(4, -10, 8)), hips.Leaning(head: V(-3, -8, 6)),
            hips.Crouched(.025f).Leaning(chest: V(4, 0, 0), head: V(2, 8, -6)),
        ], [Expressions.Stern, Expressions.Stern, Expressions.Stern.Looking(.3f), Expressions.Stern]);
    }

    /// <summary>
    /// The lottery's rare introduction, played with the camera's base at the world's origin: the camera rises from her feet to her face
    /// while she straightens from a bow into a bold stance, then holds there until the lottery goes on to her own reaction.
    /// </summary>
    public static Motion RareIntroduction()
    {
        var stand = Standing.Open;
        var bow = stand.Crouched(.06f).Leaning(chest: V(24, 0, 0), head: V(26, 0, 0)).Left(V(-.12f, .95f, .22f), .2f).Right(V(.12f, .95f, .22f), .2f);
        var bold = stand.Left(V(-.32f, 1.42f, .18f), .1f).Leaning(chest: V(-6, 10, 0), head: V(-4, -6, 4));
        return new Motion("mot_drs_cmn_rarity-04_in", 2.2f, false, PoseKeys.Body(
            [(0, bow), (.5f, bow.Breathing()), (1.1f, bold), (1.6f, bold.Breathing()), (2.2f, bold)]))
        {
            Face = PoseKeys.Face([(0, Expressions.Blink), (.9f, Expressions.Blink), (1.15f, Expressions.Fierce), (2.2f, Expressions.Glad)]),
            Camera = CameraKeys.Looking(
            [
                (0, V(.25f, .35f, 2.6f), V(-12, 186, 0), 34), (.9f, V(.12f, .9f, 3.4f), V(-4, 183, 0), 26),
                (1.6f, V(0, 1.32f, 3.9f), V(2, 180, 0), 19), (2.2f, V(0, 1.35f, 3.7f), V(2, 180, 0), 18),
            ]),
        };
    }

    /// <summary>The expression with the eyes lowered, as at a look down at the clothes.</summary>
    static float[] Down(float[] expression)
    {
        float[] weights = [.. expression];
        weights[(int)Shape.LookDown] = .7f;
        return weights;
    }

    /// <summary>A loop through poses spread evenly over its length, back to the first, with an expression for each.</summary>
    static Motion Loop(string name, float length, Pose[] poses, float[][] faces)
    {
        float step = length / poses.Length;
        var body = poses.Select((pose, i) => (i * step, pose)).Append((length, poses[0])).ToArray();
        var face = faces.Select((expression, i) => (i * step, expression)).Append((length, faces[0])).ToArray();
        return new Motion(name, length, true, PoseKeys.Body(body)) { Face = PoseKeys.Face(face) };
    }
}

/// <summary>Stances that hold nothing in either hand: for the dressing room and the practice yard, where no weapon is carried.</summary>
static class Standing
{
    static readonly Reach LeftLoose = new(V(-.245f, .85f, .045f), V(-.3f, 0, -1), V(-.45f, -1, .15f), V(.1f, .1f, 1), .1f);

    static Reach Mirror(Reach reach) => new(Flip(reach.Wrist), Flip(reach.Elbow), Flip(reach.Fingers), Flip(reach.Thumb), reach.Grip);

    static V3 Flip(V3 v) => V(-v.X, v.Y, v.Z);

    static readonly Reach LeftUp = new(V(-.27f, 1.29f, .13f), V(-.4f, -1, -.1f), V(-.25f, 1, .05f), V(1, .25f, -.1f), .2f);

    /// <summary>Both hands raised open with the elbows down, the left at <paramref name="wrist"/> and the right mirroring it.</summary>
    public static Pose HandsUp(this Pose pose, V3 wrist) =>
        pose with { LeftHand = LeftUp with { Wrist = wrist }, RightHand = Mirror(LeftUp with { Wrist = wrist }) };

    /// <summary>Both arms raised wide in a V, the hands open and the palms forward, the left at <paramref name="wrist"/> and the right mirroring it.</summary>
    public static Pose ArmsWide(this Pose pose, V3 wrist)
    {
        var left = new Reach(wrist, V(-1, -.5f, -.1f), V(-.45f, 1, .05f), V(.9f, .4f, -.1f), .15f);
        return pose with { LeftHand = left, RightHand = Mirror(left) };
    }

    /// <summary>Both arms reached out in front at the height of the chest, the palms turned out, the left at <paramref name="wrist"/>.</summary>
    public static Pose ArmsForward(this Pose pose, V3 wrist)
    {
        var left = new Reach(wrist, V(-.6f, -1, 0), V(.2f, .5f, 1), V(1, 0, .2f), .1f);
        return pose with { LeftHand = left, RightHand = Mirror(left) };
    }

    /// <summary>The right hand raised open at <paramref name="wrist"/>, the elbow down, as in a wave.</summary>
    public static Pose RightUp(this Pose pose, V3 wrist) => pose with { RightHand = Mirror(LeftUp with { Wrist = Flip(wrist) }) };

    /// <summary>Weight on the left leg, both hands loose at the sides.</summary>
    public static readonly Pose Open = Poses.Welcoming with { LeftHand = LeftLoose, RightHand = Mirror(LeftLoose) };
}
