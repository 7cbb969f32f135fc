namespace Lumivane.Content.Cast;

/// <summary>
/// Stands a keeper up outside the game, for the pack's pictures: the parts side by side, each top bone following the body bone whose
/// name begins its own, in a pose that the limb solver works out.
/// </summary>
sealed class Studio
{
    readonly SceneObject body;
    readonly SceneObject[] parts;
    readonly List<(Placement Follower, Placement Leader)> links = [];
    readonly Dictionary<Bone, Placement> bones = [];
    readonly float scale;
    readonly SkinRenderer? hands;

    public Studio(SceneObject body, IEnumerable<SceneObject> parts, float heightScale)
    {
        (this.body, this.parts, scale) = (body, [.. parts], heightScale);
        hands = body.Placement.Find("obj_hand")?.Owner.Components.OfType<SkinRenderer>().FirstOrDefault();
        var named = body.Subtree().Where(o => o.Name.StartsWith("J_")).Select(o => o.Placement).ToArray();
        foreach (var bone in Enum.GetValues<Bone>())
            bones[bone] = named.First(p => p.Owner.Name == Rig.NameOf(bone));
        foreach (var part in this.parts)
        {
            part.Placement.LocalScale = Vector3.One * heightScale;
            foreach (var top in part.Placement.Children.Where(child => child.Owner.Name.StartsWith("J_")))
                links.Add((top, named.First(bone => top.Owner.Name.StartsWith(bone.Owner.Name, StringComparison.Ordinal))));
        }
    }

    public SceneObject Body => body;

    /// <summary>Puts every bone where the pose's limb targets want it, then brings the other parts along.</summary>
    public void Strike(Pose pose, Matrix4x4 place)
    {
        body.Placement.LocalScale = Vector3.One * scale;
        var world = Skeleton.Solve(pose);
        var root = Matrix4x4.CreateScale(scale) * place;
        foreach (var (bone, placement) in bones)
        {
            Matrix4x4.Decompose(world[(int)bone] * root, out _, out var rotation, out var position);
            (placement.Rotation, placement.Position) = (Quaternion.Normalize(rotation), position);
        }
        if (hands?.Mesh is { } mesh)
        {
            hands.SetShapeWeight(mesh.IndexOfShape("hand_grip_L"), pose.LeftHand.Grip * 100);
            hands.SetShapeWeight(mesh.IndexOfShape("hand_grip_R"), pose.RightHand.Grip * 100);
        }
        Follow();
    }

    /// <summary>What <paramref name="take"/> makes while only that part of her is shown: where her weapon lies in a picture.</summary>
    public T Alone<T>(SceneObject part, Func<T> take)
    {
        var hidden = parts.Prepend(body).Where(other => other != part && other.Active).ToArray();
        foreach (var other in hidden)
            other.Active = false;
        try
        {
            return take();
        }
        finally
        {
            foreach (var other in hidden)
                other.Active = true;
        }
    }

    /// <summary>Brings every other part to the body's bones where they are now, after a clip has posed them.</summary>
    public void Follow()
    {
        foreach (var (follower, leader) in links)
            (follower.Rotation, follower.Position) = (leader.Rotation, leader.Position);
    }
}
