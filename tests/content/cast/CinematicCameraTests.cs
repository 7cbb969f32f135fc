using Lumivane.Content.Cast;
using Lumivane.Content.Motions;
using Lumivane.Engine.Animation;

namespace Lumivane.Content.Tests.Cast;

public sealed class CinematicCameraTests
{
    /// <summary>The battle camera draws nothing nearer than a metre, so a camera closer than that to a body shows it from inside.</summary>
    const float NearPlane = 1;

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
                // The head's middle, with room for hair and ears; the limbs along their whole length.
                var face = head.PointToWorld(new Vector3(0, .1f, .02f));
                Assert.True(Vector3.Distance(eye, face) > NearPlane + .3f, $"{motion.Name} at frame {frame}: the camera is in her head");
                foreach (var bone in bones.Where(bone => bone != head))
                {
                    var along = bones.Contains(bone.Parent) ? (bone.Position + bone.Parent!.Position) / 2 : bone.Position;
                    float nearest = Math.Min(Vector3.Distance(eye, bone.Position), Vector3.Distance(eye, along));
                    Assert.True(nearest > NearPlane + .1f, $"{motion.Name} at frame {frame}: the camera is in her {bone.Owner.Name}");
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
}
