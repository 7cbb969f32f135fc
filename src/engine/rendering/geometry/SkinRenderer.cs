using Lumivane.Engine.Animation;

namespace Lumivane.Engine.Rendering;

/// <summary>Draws a mesh that bones and blend shapes deform. With bones, they alone place it; without, its object does.</summary>
[Stored]
public sealed class SkinRenderer : MeshRenderer
{
    readonly Deformation deformation = new();

    [Copied]
    float[] shapeWeights = [];

    /// <summary>
    /// Whether meshes with bones are skinned on the processor, on workers side by side, ahead of their draws, rather than by the
    /// vertex stage: where the driver draws on the processor, which runs the vertex stage of every draw and of every pass (the lit
    /// one and the outline) on its one drawing thread. A device of its own skins them. Set it to try either way on any device.
    /// </summary>
    public static bool SkinsOnProcessor
    {
        get => skinsOnProcessor ?? Gpu.IsSoftware;
        set => skinsOnProcessor = value;
    }

    static bool? skinsOnProcessor;

    /// <summary>One for each of the mesh's bind poses.</summary>
    public Placement?[] Bones { get; set; } = [];

    /// <summary>The placement in whose space <see cref="LocalBounds"/> lies; the renderer's own when there is none.</summary>
    public Placement? BoundsSpace { get; set; }

    /// <summary>A box that the deformed mesh stays in. Without one, a generous box is worked out from all the bones each time.</summary>
    public Bounds? LocalBounds { get; set; }

    /// <inheritdoc/>
    public override Bounds Bounds
    {
        get
        {
            if (LocalBounds is { } local)
                return local.Transformed((BoundsSpace.OrNull() ?? Placement).LocalToWorld);
            if (Mesh == null || Mesh.BindPoses.Length == 0)
                return base.Bounds;
            var bounds = Mesh.Bounds.Transformed(SkinMatrix(0));
            for (int bone = 1; bone < Mesh.BindPoses.Length; bone++)
                bounds = bounds.Union(Mesh.Bounds.Transformed(SkinMatrix(bone)));
            return bounds;
        }
    }

    /// <summary>Takes these bones, and makes the pose that they are in now the mesh's bind pose.</summary>
    public void BindTo(params IEnumerable<Placement> bones)
    {
        var mesh = Mesh ?? throw new InvalidOperationException($"{this} needs its mesh before its bones.");
        Bones = [.. bones];
        mesh.BindPoses = [.. Bones.Select(bone => Placement.LocalToWorld * bone!.WorldToLocal)];
    }

    /// <summary>The weight of the mesh's blend shape at that index, where 100 is the whole shape.</summary>
    public float ShapeWeight(int shape) => shape >= 0 && shape < shapeWeights.Length ? shapeWeights[shape] : 0;

    /// <summary>Sets a weight, where 100 is the whole shape. The index -1, of a shape that was not found, is ignored.</summary>
    public void SetShapeWeight(int shape, float weight)
    {
        if (shape < 0 || ShapeWeight(shape) == weight)
            return;
        if (shape >= shapeWeights.Length)
            Array.Resize(ref shapeWeights, Math.Max(shape + 1, Mesh?.Shapes.Count ?? 0));
        shapeWeights[shape] = weight;
    }

    /// <inheritdoc/>
    public override KeyedValue? FindKeyed(string property) =>
        property.StartsWith(Keyed.ShapePrefix) && Mesh?.IndexOfShape(property[Keyed.ShapePrefix.Length..]) is >= 0 and int shape
            ? new KeyedValue(() => new Vector4(ShapeWeight(shape), 0, 0, 0), value => SetShapeWeight(shape, value.X))
            : base.FindKeyed(property);

    protected internal override DrawItem? ItemFor(int slot, Material material)
    {
        if (base.ItemFor(slot, material) is not { } item)
            return null;
        Span<Matrix4x4> pose = stackalloc Matrix4x4[Math.Min(item.Mesh.BindPoses.Length, Mesh.MaxBones)];
        for (int bone = 0; bone < pose.Length; bone++)
            pose[bone] = SkinMatrix(bone);
        deformation.Update(item.Mesh, pose, shapeWeights);
        return item with { Deformation = deformation };
    }

    protected override void OnDestroyed() => deformation.Delete();

    Matrix4x4 SkinMatrix(int bone) =>
        bone < Bones.Length && Bones[bone] is { IsAlive: true } placement
            ? Mesh!.BindPoses[bone] * placement.LocalToWorld
            : Placement.LocalToWorld;
}
