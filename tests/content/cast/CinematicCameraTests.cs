using Lumivane.Content.Cast;
using Lumivane.Content.Motions;

namespace Lumivane.Content.Tests.Cast;

public sealed class CinematicCameraTests
{
    /// <summary>The battle camera draws nothing nearer than a metre, so a camera closer than that to a body shows it from inside.</summary>
    const float NearPlane = 1;

    /// <summary>An opposing party's keepers, the most that a skill lines up against a party.</summary>
    const int MostTargets = 4;

    [Fact]
    public void ACinematicCameraOpensOnTheActorsFaceAndNeverCutsIntoHer()
    {
        using var engine = new TestEngine();
        foreach (var motion in SkillMotions.All())
        {
            var clips = motion.Clips().ToDictionary(clip => clip.Letter, clip => clip.Clip);
            var actor = new SceneObject("actor");
            var bones = Rig.BodyBones(actor);
            var head = bones[(int)Bone.Head];
            var camera = new SceneObject("camera").Placement;
            for (int frame = 0; frame <= motion.Length * 30; frame++)
            {
                clips["b"].Sample(actor, frame / 30f);
                clips["c"].Sample(camera.Owner, frame / 30f);
                var eye = camera.Position;
                // The head's middle, with room for hair, ears and a hat; the limbs along their whole length.
                var face = head.PointToWorld(new Vector3(0, .1f, .02f));
                Assert.True(Vector3.Distance(eye, face) > NearPlane + .6f, $"{motion.Name} at frame {frame}: the camera is in her head");
                foreach (var bone in bones.Where(bone => bone != head))
                {
                    var along = bones.Contains(bone.Parent) ? (bone.Position + bone.Parent!.Position) / 2 : bone.Position;
                    float nearest = Math.Min(Vector3.Distance(eye, bone.Position), Vector3.Distance(eye, along));
                    // A hand holds a weapon that reaches well beyond it.
                    float room = bone == bones[(int)Bone.L_Hand] || bone == bones[(int)Bone.R_Hand] ? .4f : .1f;
                    Assert.True(nearest > NearPlane + room, $"{motion.Name} at frame {frame}: the camera is in her {bone.Owner.Name}");
                }
                if (frame == 0)
                {
                    var look = Vector3.Transform(-Vector3.UnitZ, camera.Rotation);
                    var toFace = Vector3.Normalize(face - eye);
                    float fov = camera.LocalScale.Z;
                    Assert.True(Vector3.Dot(look, toFace) > MathF.Cos(fov / 4 * MathF.PI / 180), $"{motion.Name} opens away from her face");
                    Assert.True(Vector3.Dot(head.Forward, eye - face) > 0, $"{motion.Name} opens behind her");
                }
            }
        }
    }

    /// <summary>
    /// The battle's opening stands its keeper at the origin with the camera's base there too, and plays her change: its camera must
    /// stand before her, clear of the near plane, with her face in its picture from the first frame to the last, or the opening shows
    /// the stage from between her feet.
    /// </summary>
    [Fact]
    public void The_openings_change_frames_its_keeper_from_the_front()
    {
        using var engine = new TestEngine();
        foreach (var keeper in Roster.Keepers)
        {
            var motion = MotionBook.Battle(keeper).Single(motion => motion.Name.EndsWith("_change-01_in", StringComparison.Ordinal));
            var clips = motion.Clips().ToDictionary(clip => clip.Letter, clip => clip.Clip);
            Assert.True(clips.ContainsKey("c"), $"{motion.Name} brings no camera");
            var actor = new SceneObject("actor");
            var head = Rig.BodyBones(actor)[(int)Bone.Head];
            var camera = new SceneObject("camera").Placement;
            for (int frame = 0; frame <= motion.Length * 30; frame++)
            {
                clips["b"].Sample(actor, frame / 30f);
                clips["c"].Sample(camera.Owner, frame / 30f);
                var face = head.PointToWorld(new Vector3(0, .1f, .02f));
                var look = Vector3.Transform(-Vector3.UnitZ, camera.Rotation);
                Assert.True(Vector3.Distance(camera.Position, face) > NearPlane + .6f, $"{motion.Name} at frame {frame}: the camera is in her head");
                Assert.True(camera.Position.Z > 1, $"{motion.Name} at frame {frame}: the camera is not before her");
                Assert.True(Vector3.Dot(look, Vector3.Normalize(face - camera.Position)) > MathF.Cos(camera.LocalScale.Z / 2 * MathF.PI / 180),
                    $"{motion.Name} at frame {frame}: her face is out of the picture");
            }
        }
    }

    /// <summary>
    /// A soul link stands the attacker and her cheering ally at the origin with the camera's base there and plays their cheers: both
    /// must bring the same camera, before the pair and clear of the near plane, with both faces in its picture throughout, or the link
    /// shows whatever the field's idle camera looks at from there (in a big boss's wave, the two small at the far end of the field).
    /// </summary>
    [Fact]
    public void A_soul_links_cheers_frame_the_pair_from_the_front()
    {
        using var engine = new TestEngine();
        foreach (var keeper in Roster.Keepers)
        {
            var battle = MotionBook.Battle(keeper).ToList();
            var sides = new[] { "_cheerr-01_in", "_cheerl-01_in" }
                .Select(end => battle.Single(motion => motion.Name.EndsWith(end, StringComparison.Ordinal)))
                .Select(motion => (motion, clips: motion.Clips().ToDictionary(clip => clip.Letter, clip => clip.Clip))).ToList();
            foreach (var (motion, clips) in sides)
                Assert.True(clips.ContainsKey("c"), $"{motion.Name} brings no camera");
            var actors = sides.Select(side => new SceneObject(side.motion.Name)).ToList();
            var heads = actors.Select(actor => Rig.BodyBones(actor)[(int)Bone.Head]).ToList();
            var cameras = sides.Select(_ => new SceneObject("camera").Placement).ToList();
            var length = sides.Max(side => side.motion.Length);
            for (int frame = 0; frame <= length * 30; frame++)
            {
                for (int i = 0; i < sides.Count; i++)
                {
                    sides[i].clips["b"].Sample(actors[i], frame / 30f);
                    sides[i].clips["c"].Sample(cameras[i].Owner, frame / 30f);
                }
                Assert.True(Vector3.Distance(cameras[0].Position, cameras[1].Position) < .001f, $"{sides[0].motion.Name} at frame {frame}: the two cameras part");
                var camera = cameras[0];
                var look = Vector3.Transform(-Vector3.UnitZ, camera.Rotation);
                Assert.True(camera.Position.Z > 1, $"{sides[0].motion.Name} at frame {frame}: the camera is not before the pair");
                foreach (var head in heads)
                {
                    var face = head.PointToWorld(new Vector3(0, .1f, .02f));
                    Assert.True(Vector3.Distance(camera.Position, face) > NearPlane + .6f, $"{sides[0].motion.Name} at frame {frame}: the camera is in a head");
                    Assert.True(Vector3.Dot(look, Vector3.Normalize(face - camera.Position)) > MathF.Cos(camera.LocalScale.Z / 2 * MathF.PI / 180),
                        $"{sides[0].motion.Name} at frame {frame}: a face is out of the picture");
                }
            }
        }
    }

    /// <summary>
    /// The targets stand a metre apart across the actor's ground, turned to face her, each in the whole of its own mesh: every kind of
    /// creature at every place of a line as long as the longest wave that it comes in, and a keeper of an opposing party likewise. No
    /// camera of a skill brings any of them nearer than the near plane into its picture, or it opens into the creature's dark inside.
    /// In a big boss's waves every skill cuts away before the blow and shows the actor alone, so a big boss never stands in the line.
    /// </summary>
    [Fact]
    public void No_cinematic_camera_enters_a_target()
    {
        using var engine = new TestEngine();
        var bodies = Lines();
        Assert.Contains(bodies, body => body.Name == "Reed Warden");
        var faults = new List<string>();
        foreach (var motion in SkillMotions.All())
        {
            var clip = motion.Clips().Single(clip => clip.Letter == "c").Clip;
            var camera = new SceneObject("camera").Placement;
            var views = Enumerable.Range(0, (int)(motion.Length * 30) + 1).Select(frame =>
            {
                clip.Sample(camera.Owner, frame / 30f);
                return new View(camera.Position, camera.Rotation, camera.LocalScale.Z);
            }).ToArray();
            Assert.Contains(motion.Events, e => e.Name == "OnMovieCut");
            foreach (var (name, line, points) in bodies)
                for (int count = 1; count <= line; count++)
                    for (int place = 0; place < count; place++)
                    {
                        float x = place - (count - 1) / 2f;
                        // Turned half round to face the actor: x and z change sign.
                        var placed = points.Select(p => new Vector3(x - p.X, p.Y, -p.Z)).ToArray();
                        for (int frame = 0; frame < views.Length; frame++)
                            if (views[frame].Cut(placed) is { } depth)
                            {
                                faults.Add($"{motion.Name}: {name} at {place + 1} of {count} is cut {depth:0.00} before the lens at frame {frame}");
                                break;
                            }
                    }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>How long before the blow the actor winds up: the camera draws back meanwhile.</summary>
    const float WindUp = .35f;

    /// <summary>
    /// From the blow to the end, the picture holds the actor and her targets whole, and most of her as she winds up before it: every kind of creature at every place of a line as
    /// long as the longest wave that it comes in, turned to face her, and an opposing party's keepers likewise. The frame is upright and
    /// narrow, so a camera close beside the line cut its far end and its longer creatures at the picture's edges.
    /// </summary>
    [Fact]
    public void The_blow_and_what_follows_it_show_the_actor_and_every_target_whole()
    {
        using var engine = new TestEngine();
        var lines = Lines();
        var faults = new List<string>();
        foreach (var motion in SkillMotions.All())
        {
            var clips = motion.Clips().ToDictionary(clip => clip.Letter, clip => clip.Clip);
            var actor = new SceneObject("actor");
            var bones = Rig.BodyBones(actor);
            var camera = new SceneObject("camera").Placement;
            float blow = motion.Events.Single(e => e.Name == "OnDamage").Time;
            for (int frame = (int)MathF.Ceiling((blow - WindUp) * 30); frame <= motion.Length * 30; frame++)
            {
                clips["b"].Sample(actor, frame / 30f);
                clips["c"].Sample(camera.Owner, frame / 30f);
                var view = new View(camera.Position, camera.Rotation, camera.LocalScale.Z);
                var head = bones[(int)Bone.Head];
                Vector3[] her = [.. bones.Select(bone => bone.Position), head.PointToWorld(new Vector3(0, .15f, 0))];
                // As the camera draws back for the blow, she winds up in the picture rather than leaving it.
                if (frame < blow * 30)
                {
                    int seen = her.Count(bone => view.Outside([bone]) == null);
                    if (seen * 2 < her.Length)
                        faults.Add($"{motion.Name} at frame {frame}: only {seen} of her {her.Length} joints are in the picture as she winds up");
                    continue;
                }
                if (view.Outside(her) is { } point)
                    faults.Add($"{motion.Name} at frame {frame}: her {point} is out of the picture");
                foreach (var (name, line, points) in lines)
                    for (int count = 1; count <= line; count++)
                        for (int place = 0; place < count; place++)
                        {
                            float x = place - (count - 1) / 2f;
                            if (view.Outside(points.Select(p => new Vector3(x - p.X, p.Y, -p.Z))) is { } outside)
                                faults.Add($"{motion.Name} at frame {frame}: {name} at {place + 1} of {count} is cut at {outside}");
                        }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(40)));
    }

    /// <summary>Each kind that stands in a skill's line, how many stand in its longest wave, and its mesh's points; a keeper's bones.</summary>
    static List<(string Name, int Line, Vector3[] Points)> Lines()
    {
        var longest = new Dictionary<string, int>();
        foreach (var (_, enemies) in FormationTests.Waves().Where(wave => wave.Enemies.All(enemy => enemy.Phase == 0)))
            foreach (var enemy in enemies)
                longest[enemy.Set] = Math.Max(longest.GetValueOrDefault(enemy.Set), enemies.Length);
        var bodies = Gloam.All.Where(beast => longest.ContainsKey(beast.Set))
            .Select(beast => (beast.Name, Line: longest[beast.Set], Points: Thinned(BeastParts.Shape(beast).Points))).ToList();
        var keeper = Rig.BodyBones(new SceneObject("keeper"));
        bodies.Add(("a keeper", MostTargets, [.. keeper.SelectMany(bone => keeper.Contains(bone.Parent) ? [bone.Position, (bone.Position + bone.Parent!.Position) / 2] : new[] { bone.Position })]));
        return bodies;
    }

    /// <summary>
    /// The actor closes in on a target that stands straight ahead of her and strikes it from in front: at no frame does her body (her
    /// head, trunk and legs; a blow's arms and weapon may reach) come within a hand's breadth of the nearest part of any creature.
    /// </summary>
    [Fact]
    public void The_actor_strikes_from_in_front_of_her_target_and_never_stands_in_it()
    {
        using var engine = new TestEngine();
        // The nearest face of each kind towards her, turned to face her, within her own width.
        var fronts = Gloam.All.Where(beast => !beast.BigBoss).Select(beast => (beast.Name,
            Front: BeastParts.Shape(beast).Points.Where(p => MathF.Abs(p.X) < .3f).Min(p => -p.Z))).ToList();
        Bone[] body = [Bone.Hip, Bone.Spine_1, Bone.Spine_2, Bone.Neck, Bone.Head, Bone.L_UpLeg, Bone.L_Leg, Bone.L_Foot, Bone.R_UpLeg, Bone.R_Leg, Bone.R_Foot];
        var faults = new List<string>();
        foreach (var motion in SkillMotions.All())
        {
            var clip = motion.Clips().Single(clip => clip.Letter == "b").Clip;
            var actor = new SceneObject("actor");
            var bones = Rig.BodyBones(actor);
            float reach = float.MinValue;
            for (int frame = 0; frame <= motion.Length * 30; frame++)
            {
                clip.Sample(actor, frame / 30f);
                reach = Math.Max(reach, body.Max(bone => bones[(int)bone].Position.Z));
            }
            foreach (var (name, front) in fronts.Where(kind => kind.Front < reach + .1f))
                faults.Add($"{motion.Name}: her body reaches {reach:0.00}, into {name}, whose front stands at {front:0.00}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The camera at a frame: where it stands, how it is turned (it looks along its -Z) and its vertical field of view.</summary>
    sealed record View(Vector3 Eye, Quaternion Turn, float Fov)
    {
        /// <summary>The portrait field's width over its height.</summary>
        const float Aspect = 640f / 1138;

        /// <summary>The first point that lies outside the picture, behind the lens or beyond its edges, if any.</summary>
        public Vector3? Outside(IEnumerable<Vector3> points)
        {
            var inverse = Quaternion.Inverse(Turn);
            float up = MathF.Tan(Fov / 2 * MathF.PI / 180), side = up * Aspect;
            foreach (var point in points)
            {
                var seen = Vector3.Transform(point - Eye, inverse);
                float depth = -seen.Z;
                if (depth <= 0 || MathF.Abs(seen.Y) > up * depth || MathF.Abs(seen.X) > side * depth)
                    return point;
            }
            return null;
        }

        /// <summary>The depth of the nearest point in the picture that lies closer than the near plane (with room), if any.</summary>
        public float? Cut(IEnumerable<Vector3> points)
        {
            var inverse = Quaternion.Inverse(Turn);
            float up = MathF.Tan(Fov / 2 * MathF.PI / 180) * 1.15f, side = up * Aspect;
            float? nearest = null;
            foreach (var point in points)
            {
                var seen = Vector3.Transform(point - Eye, inverse);
                float depth = -seen.Z;
                if (depth > NearPlane + .15f || MathF.Abs(seen.Y) > up * Math.Max(depth, .3f) || MathF.Abs(seen.X) > side * Math.Max(depth, .3f))
                    continue;
                if (depth >= 0 && !(nearest <= depth))
                    nearest = depth;
            }
            return nearest;
        }
    }

    /// <summary>A mesh's points, one in each cube of five centimetres: enough to find how near a camera comes.</summary>
    static Vector3[] Thinned(IEnumerable<Vector3> points) =>
        [.. points.GroupBy(p => (MathF.Round(p.X * 20), MathF.Round(p.Y * 20), MathF.Round(p.Z * 20))).Select(cell => cell.First())];
}
