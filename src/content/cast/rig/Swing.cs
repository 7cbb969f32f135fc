using CSwing;

namespace Lumivane.Content.Cast;

/// <summary>
/// The swing settings of the cast. Hair is light and quick to settle, cloth heavier and stiffer, a tail springy; the body carries the
/// colliders that keep strands out of the figure: spheres on the hip, chest and head, capsules along the thighs and shins. The
/// arms carry none: a lowered arm's shoulder and armpit lie among the coat's and cape's side strands, and a capsule there pushed them out
/// into the hip and thighs, tearing coat and skirt into spikes for a second as she put her hands on her hips; her hair hangs behind her
/// head and back, clear of a raised arm.
/// </summary>
static class Swing
{
    public enum Stuff { Hair, Cloth, Tail }

    /// <summary>Puts a dynamic bone on every bone of each strand, tip included; neighbouring skirt strands are tied sideways.</summary>
    public static void Hang(IReadOnlyList<Placement> bones, IReadOnlyList<Strand> strands, int first, Stuff stuff)
    {
        var (stiffness, drag, mass, radius) = stuff switch
        {
            Stuff.Hair => (.06f, .12f, .7f, 14),
            Stuff.Cloth => (.1f, .2f, 1.2f, 22),
            _ => (.08f, .1f, .8f, 20),
        };
        var made = new List<CSwingDynamicBone[]>();
        int at = first;
        foreach (var strand in strands)
        {
            var chain = new CSwingDynamicBone[strand.Points.Length];
            for (int i = 0; i < chain.Length; i++)
            {
                var bone = chain[i] = bones[at + i].Owner.Add<CSwingDynamicBone>();
                float along = i / (float)Math.Max(1, chain.Length - 1);
                (bone.stiffnessForce, bone.dragForce, bone.mass) = (stiffness * (1.4f - .6f * along), drag, mass);
                (bone.radiusINT, bone.type) = ((int)(radius * (1 - .3f * along)), CSwingDynamicBone.DynamicCollisionType.LINE);
                (bone.useLimit, bone.limitOut, bone.limitIn, bone.limitSide) = (true, 60, stuff == Stuff.Cloth ? 10 : 30, 45);
            }
            made.Add(chain);
            at += chain.Length;
        }
        if (stuff != Stuff.Cloth || made.Count < 3)
            return;
        // A skirt's strands go all round: each is tied to the next, so that the hem keeps its shape.
        for (int s = 0; s < made.Count; s++)
        {
            var next = made[(s + 1) % made.Count];
            for (int i = 1; i < made[s].Length && i < next.Length; i++)
                made[s][i].chainList = [new CSwingChain(next[i], 10)];
        }
    }

    /// <summary>The colliders of a keeper's body, in whole millimetres as the settings are.</summary>
    public static void Colliders(Placement[] bones)
    {
        void Sphere(Bone bone, int radius, int y = 0, int z = 0)
        {
            var collider = bones[(int)bone].Owner.Add<CSwingStaticBone>();
            (collider.type, collider.radiusInt, collider.offsetY, collider.offsetZ) = (CSwingStaticBone.StaticCollisionType.SPHERE, radius, y, z);
        }
        void Capsule(Bone bone, int radius, int length)
        {
            var collider = bones[(int)bone].Owner.Add<CSwingStaticBone>();
            (collider.type, collider.radiusInt, collider.height, collider.axis) = (CSwingStaticBone.StaticCollisionType.CAPSULE, radius, length, CSwingStaticBone.AxisType.X_AXIS);
            // Limbs run along their bone's X, left side negative, so the capsule's middle lies half a limb out.
            collider.offsetX = (bone.ToString().StartsWith("L_") ? -1 : 1) * length / 2;
        }
        Sphere(Bone.Hip, 120, -20);
        Sphere(Bone.Spine_2, 105, 10, 5);
        Sphere(Bone.Head, 105, 90, 10);
        Sphere(Bone.Neck, 45);
        foreach (int side in Maths.Sides)
        {
            Capsule(Bone.L_UpLeg.On(side), 75, 385);
            Capsule(Bone.L_Leg.On(side), 55, 385);
        }
    }
}
