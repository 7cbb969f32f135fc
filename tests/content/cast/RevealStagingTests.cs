using Lumivane.Content.Cast;
using Lumivane.Content.Motions;

namespace Lumivane.Content.Tests.Cast;

/// <summary>
/// The lottery's reveal: the drawn keeper stands at the origin, facing a camera 6.55 before her and 0.9 up that looks back at her
/// with the game's lens, while Wick, her root at the origin too, flies in by her end motion and then hovers in its loop.
/// </summary>
public sealed class RevealStagingTests
{
    static readonly Vector3 Eye = new(0, .9f, 6.55f);
    const float Fov = 17.69f, Aspect = 640f / 1138;

    /// <summary>Wick's glass ball about her hip, and how far her wings and flame reach from it.</summary>
    const float Ball = .2f;
    static readonly Vector3[] Reaches = [new(-.35f, .08f, -.08f), new(.35f, .08f, -.08f), new(0, .5f, -.05f)];

    /// <summary>
    /// Once Wick has come to her place beside the keeper, no part of her, ball, wings or flame, lies over any part of any keeper in
    /// the picture while the keeper shows off her new look and stands at ease after it: she hovers beside the keeper, not in her.
    /// She stays whole in the picture.
    /// </summary>
    [Fact]
    public void Wick_hovers_clear_of_the_drawn_keeper_and_in_the_picture()
    {
        using var engine = new TestEngine();
        var wick = MascotMotions.Lottery().Where(motion => motion.Name.StartsWith("mot_drs_zun_end-01_", StringComparison.Ordinal))
            .ToDictionary(motion => motion.Name);
        var wickRoot = new SceneObject("wick");
        var wickHip = new SceneObject("J_Hip", new SceneObject("J_ChrScale", wickRoot.Placement).Placement).Placement;
        // From the end of her flight in, through her loop.
        var places = new List<Part[]>();
        void Sample(Motion motion, float time)
        {
            motion.Clips().Single(clip => clip.Letter == "b").Clip.Sample(wickRoot, time);
            var at = wickHip.Position;
            places.Add([new(at, Ball), .. Reaches.Select(reach => new Part(at + Vector3.Transform(reach, wickHip.Rotation), .04f))]);
        }
        var flight = wick["mot_drs_zun_end-01_in"];
        Sample(flight, flight.Length);
        var loop = wick["mot_drs_zun_end-01_lp"];
        for (int frame = 0; frame <= loop.Length * 10; frame++)
            Sample(loop, frame / 10f);

        var faults = new List<string>();
        foreach (var wickAt in places)
            foreach (var (point, radius) in wickAt)
                if (Outside(point, radius))
                    faults.Add($"Wick's part at {point} leaves the picture");
        foreach (var keeper in Roster.Keepers)
        {
            var root = new SceneObject(keeper.Id);
            var bones = Rig.BodyBones(root);
            // The tallest keepers stand a little taller than the rig.
            bones[0].Parent!.LocalScale = new Vector3(1.06f);
            var love = DressingMotions.Own(keeper).Single(motion => motion.Name.EndsWith("love-01_in", StringComparison.Ordinal));
            var clip = love.Clips().Single(clip => clip.Letter == "b").Clip;
            for (int frame = 0; frame <= love.Length * 10; frame++)
            {
                clip.Sample(root, frame / 10f);
                var head = bones[(int)Bone.Head];
                // Her head with its hair and ears, every joint with the body about it, and the middle of each limb.
                var her = bones.Select(bone => new Part(bone.Position, .1f))
                    .Concat(bones.Where(bone => bones.Contains(bone.Parent)).Select(bone => new Part((bone.Position + bone.Parent!.Position) / 2, .08f)))
                    .Append(new Part(head.PointToWorld(new Vector3(0, .1f, 0)), .19f)).ToList();
                var met = places.SelectMany(wickAt => wickAt)
                    .SelectMany(wickPart => her.Where(part => Overlap(wickPart.Point, wickPart.Radius, part.Point, part.Radius)).Select(part => (Wick: wickPart, Her: part)))
                    .FirstOrDefault();
                if (met.Wick != null)
                    faults.Add($"{keeper.Id} at {frame / 10f:0.0} s: Wick's part at {met.Wick.Point} lies over hers at {met.Her.Point}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(20)));
    }

    /// <summary>A ball of a body, which the picture shows as a disc.</summary>
    sealed record Part(Vector3 Point, float Radius);

    /// <summary>Where a point falls on the picture, in heights of the picture's half from its middle, and its distance from the lens.</summary>
    static (Vector2 At, float Depth) Project(Vector3 point)
    {
        // The camera looks back along -Z from before her, so the picture's right lies towards her -X.
        float depth = Eye.Z - point.Z;
        float half = MathF.Tan(Fov / 2 * MathF.PI / 180) * depth;
        return (new Vector2(-(point.X - Eye.X), point.Y - Eye.Y) / half, depth);
    }

    static float Size(float radius, float depth) => radius / (MathF.Tan(Fov / 2 * MathF.PI / 180) * depth);

    static bool Overlap(Vector3 a, float radiusA, Vector3 b, float radiusB)
    {
        var (atA, depthA) = Project(a);
        var (atB, depthB) = Project(b);
        return Vector2.Distance(atA, atB) < Size(radiusA, depthA) + Size(radiusB, depthB);
    }

    static bool Outside(Vector3 point, float radius)
    {
        var (at, depth) = Project(point);
        float size = Size(radius, depth);
        return MathF.Abs(at.X) + size > Aspect || MathF.Abs(at.Y) + size > 1;
    }
}
