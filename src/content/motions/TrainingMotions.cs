using Lumivane.Content.Cast;
using Lumivane.Content.Props;
using static System.MathF;
using static Lumivane.Content.Cast.Maths;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Motions;

/// <summary>
/// The practice yard: the trainings that any keeper does ("mot_myr_cmn_training-NN_lp", the prop that each needs is put in her hands
/// by the yard), the pose in which she waits once a training is over, by temper, and her own thanks for a cheer and her finish. Every
/// one plays where the yard stands her, facing the camera.
/// </summary>
static class TrainingMotions
{
    /// <summary>The end poses by the number that the yard gives a temper: 2 pop, 3 sweet, 4 cool.</summary>
    public static readonly (int Number, string Temper)[] EndTempers = [(2, "pop"), (3, "sweet"), (4, "cool")];

    public static IEnumerable<Motion> Common()
    {
        var stand = Standing.Open;
        // The stretch, which is also the warm-up: arms raised wide, a lean to each side with the hands on the hips, the arms reached
        // out in front, a bend forward. The yard's close-up frames her from 0.92 m at 3.7 m, so raised hands stay low and wide
        // enough to stand under the header, the tallest keeper's too.
        var up = stand.ArmsWide(V(-.32f, 1.44f, .06f)).Leaning(head: V(-6, 0, 0));
        var hips = stand.Left(V(-.18f, 1.0f, .01f), .8f).Right(V(.18f, 1.0f, .01f), .8f);
        var reach = stand.ArmsForward(V(-.05f, 1.24f, .42f)).Leaning(chest: V(6, 0, 0));
        yield return Cycle("mot_myr_cmn_training-01_lp", 4.8f,
        [
            stand, up, up.Breathing(2), hips.Leaning(hip: V(0, 0, 4), chest: V(0, 0, 16), head: V(0, 0, 6)), hips,
            hips.Leaning(hip: V(0, 0, -4), chest: V(0, 0, -16), head: V(0, 0, -6)), reach,
            stand.Crouched(.03f).Leaning(chest: V(34, 0, 0), head: V(12, 0, 0)).Left(V(-.1f, .7f, .32f), .1f).Right(V(.1f, .7f, .32f), .1f),
        ], Expressions.Calm, Expressions.Blink);
        // The hoop: the hips circle, the arms held out of its way.
        var arms = stand.HandsUp(V(-.3f, 1.42f, .1f));
        // The hoop rolls round her waist opposite to where her hips push it, so its far side is always away from the push.
        var hoop = Circling("mot_myr_cmn_training-02_lp", 2.4f, 3, arms, (pose, angle) =>
            pose.Shifted(V(Cos(angle) * .045f, 0, Sin(angle) * .045f)).Leaning(hip: V(Sin(angle) * 4, 0, Cos(angle) * -4), chest: V(Sin(angle) * -2, 0, Cos(angle) * 2)),
            Expressions.Cheerful);
        yield return hoop with { Props = [Spin(HeldProps.HoopPath, 2.4f, 3, angle => V(Sin(angle) * 3, -(angle * 180 / PI + 90), 0))] };
        // The rope: small hops, a turn of both wrists at each.
        var handles = stand.Left(V(-.3f, .98f, .14f), 1).Right(V(.3f, .98f, .14f), 1);
        // The rope goes over her head and down in front, and passes under her feet at the top of each hop.
        var rope = Circling("mot_myr_cmn_training-03_lp", 2.0f, 4, handles, (pose, angle) =>
            pose.Moved(V(0, Max(0, Sin(angle)) * .07f, 0)).Left(pose.LeftHand.Wrist + V(0, Sin(angle) * .035f, Cos(angle) * .035f))
                .Right(pose.RightHand.Wrist + V(0, Sin(angle) * .035f, Cos(angle) * .035f)),
            Expressions.Glad);
        yield return rope with { Props = [Spin(HeldProps.RopePath, 2.0f, 4, angle => V(angle * 180 / PI - 90, 0, 0))] };
        // Balance and breath: palms together above the head, a slow sway with closed eyes.
        var palms = stand.Left(V(-.02f, 1.86f, .05f), .1f).Right(V(.02f, 1.86f, .05f), .1f);
        var balance = Cycle("mot_myr_cmn_training-04_lp", 6f,
        [
            palms, palms.Breathing(2).Leaning(chest: V(0, 0, 4)), palms, palms.Breathing(2).Leaning(chest: V(0, 0, -4)),
        ], Expressions.Blink, Expressions.Blink);
        yield return balance;
        yield return balance with { Name = "mot_myr_cmn_training-21_lp" };
        // The bamboo sword: both fists on the grip, raised overhead and brought down with a step in.
        // The fist holds the sword as a keeper holds hers in battle, the blade forward and up.
        var grip = Poses.Ready(Weapon.Sword).RightHand;
        var guard = stand with { RightHand = grip with { Wrist = V(.05f, 1.0f, .3f) } };
        guard = guard.Left(V(.0f, .95f, .27f), 1);
        var raised = guard.Right(V(.03f, 1.66f, .06f)).Left(V(.0f, 1.56f, .13f)).Leaning(chest: V(-6, 0, 0));
        var struck = guard.Moved(V(0, 0, .14f)).Right(V(.03f, 1.2f, .55f)).Left(V(.0f, 1.12f, .5f)).Leaning(chest: V(6, 0, 0));
        yield return new Motion("mot_myr_cmn_training-11_lp", 2.0f, true, PoseKeys.Body(
            [(0, guard), (.55f, raised), (.8f, struck), (1.2f, struck.Breathing()), (2.0f, guard)]))
        { Face = PoseKeys.Face([(0, Expressions.Stern), (.7f, Expressions.Fierce), (1.2f, Expressions.Stern), (2.0f, Expressions.Stern)]) };
        foreach (var end in Ends())
            yield return end;
    }

    /// <summary>"mot_myr_cmn_trainingend-02_lp" to "-04_lp": pop pleased with herself, sweet getting her breath back, cool unbothered.</summary>
    static IEnumerable<Motion> Ends()
    {
        var stand = Standing.Open;
        var hips = stand.Left(V(-.18f, 1.0f, .01f), .8f).Right(V(.18f, 1.0f, .01f), .8f);
        yield return Cycle("mot_myr_cmn_trainingend-02_lp", 3.2f,
            [hips.Leaning(head: V(-4, 0, 5)), hips.Moved(V(0, .02f, 0)).Leaning(chest: V(-3, 0, 0), head: V(-6, 6, 3))], Expressions.Glad, Expressions.Cheerful);
        // The back of her wrist to her temple, the hand up beside her hair: the hand held at her brow hung down over her eyes.
        var brow = stand.RightUp(V(.17f, 1.5f, .09f));
        yield return Cycle("mot_myr_cmn_trainingend-03_lp", 3.6f,
            [brow.Breathing(2).Leaning(chest: V(6, 0, 0), head: V(-6, 0, 0)), stand.Breathing(2.6f).Leaning(chest: V(8, 0, 0)), stand.Breathing()],
            Expressions.Gentle, Expressions.Gentle);
        var folded = stand.Left(V(.09f, 1.1f, .17f), .6f).Right(V(-.09f, 1.06f, .18f), .6f);
        yield return Cycle("mot_myr_cmn_trainingend-04_lp", 4.0f,
            [folded.Leaning(head: V(2, 8, -2)), folded.Breathing(1.4f).Leaning(head: V(0, -4, 2))], Expressions.Cool, Expressions.Calm);
    }

    /// <summary>"mot_myr_{id}_trainingthanks-01_in" and "_trainingfinish-01_in", each ending in the stance that she started from.</summary>
    public static IEnumerable<Motion> Own(Keeper keeper)
    {
        var stand = Standing.Open;
        var face = MotionBook.Temper(keeper);
        string prefix = $"mot_myr_{keeper.Id}_";
        var bow = stand.Left(V(-.05f, 1.12f, .2f), .3f).Right(V(.05f, 1.12f, .2f), .3f).Leaning(chest: V(18, 0, 0), head: V(14, 0, 0));
        var wave = stand.RightUp(V(.27f, 1.42f, .14f)).Leaning(head: V(-2, -6, 5));
        yield return new Motion(prefix + "trainingthanks-01_in", 2.6f, false, PoseKeys.Body(
            [(0, stand), (.45f, bow), (1.0f, bow.Breathing()), (1.45f, wave), (1.75f, wave.Right(V(.33f, 1.44f, .12f))), (2.05f, wave), (2.6f, stand)]))
        { Face = PoseKeys.Face([(0, face), (.4f, Expressions.Gentle), (1.4f, Expressions.Cheerful), (2.6f, Expressions.Glad)]) };
        var crouch = stand.Crouched(.1f).Left(V(-.16f, .9f, .2f), 1).Right(V(.16f, .9f, .2f), 1).Leaning(chest: V(10, 0, 0));
        // The fists go up wide and no higher than the shoulders' reach allows in the yard's close-up, which the header tops.
        var jump = stand.Moved(V(0, .08f, 0)).Left(V(-.36f, 1.4f, .1f), 1).Right(V(.36f, 1.4f, .1f), 1).Leaning(chest: V(-8, 0, 0), head: V(-10, 0, 0));
        yield return new Motion(prefix + "trainingfinish-01_in", 2.8f, false, PoseKeys.Body(
            [(0, stand), (.4f, crouch), (.7f, jump), (1.0f, jump.Crouched(.04f).Moved(V(0, -.08f, 0))), (1.8f, jump.Moved(V(0, -.08f, 0)).Breathing()), (2.8f, stand)]))
        { Face = PoseKeys.Face([(0, face), (.5f, Expressions.Fierce), (.75f, Expressions.Laughing), (2.2f, Expressions.Cheerful), (2.8f, Expressions.Glad)]) };
    }

    /// <summary>A prop's bone turned on, not back, through <paramref name="turns"/> whole turns, keyed eight times each from the angle.</summary>
    static ClipTrack Spin(string path, float length, int turns, Func<float, V3> euler)
    {
        int keys = turns * 8;
        return ClipTrack.Of(path, Keyed.Euler, KeyBlend.Linear, [.. Enumerable.Range(0, keys + 1).Select(i => (length * i / keys, euler(Tau * i / 8)))]);
    }

    /// <summary>A loop through poses spread evenly over its length and back, blinking between two expressions halfway.</summary>
    static Motion Cycle(string name, float length, Pose[] poses, float[] face, float[] middle)
    {
        float step = length / poses.Length;
        var body = poses.Select((pose, i) => (i * step, pose)).Append((length, poses[0])).ToArray();
        return new Motion(name, length, true, PoseKeys.Body(body)) { Face = PoseKeys.Face([(0, face), (length * .5f, middle), (length, face)]) };
    }

    /// <summary>A loop of <paramref name="turns"/> turns, each keyed eight times from the pose that <paramref name="at"/> makes of the angle.</summary>
    static Motion Circling(string name, float length, int turns, Pose rest, Func<Pose, float, Pose> at, float[] face)
    {
        int keys = turns * 8;
        var body = Enumerable.Range(0, keys + 1).Select(i => (length * i / keys, at(rest, Tau * (i % keys) / 8))).ToArray();
        return new Motion(name, length, true, PoseKeys.Body(body)) { Face = PoseKeys.Face([(0, face), (length, face)]) };
    }
}
