namespace Lumivane.Engine.Animation;

/// <summary>
/// What an animator knows of the figure that it moves: the skeleton as it stood when the avatar was made and, for a humanoid, which of
/// its bones plays which part of the body, which the humanoid pass of <see cref="Animator"/> turns and bends.
/// </summary>
public sealed class Avatar
{
    readonly Dictionary<HumanBone, Placement> bones = [];

    Avatar(string name, Placement root, IReadOnlyList<AvatarBone> skeleton, IReadOnlyList<AvatarHumanBone> humanoid)
    {
        (Name, Root, Skeleton, Humanoid) = (name, root, skeleton, humanoid);
        foreach (var entry in humanoid)
            bones[entry.Bone] = entry.Placement;
    }

    /// <summary>What its maker called it.</summary>
    public string Name { get; }

    /// <summary>The object that the figure stands on; its forward is the figure's front.</summary>
    public Placement Root { get; }

    /// <summary>Every bone's local values when the avatar was made, the root's first.</summary>
    public IReadOnlyList<AvatarBone> Skeleton { get; }

    /// <summary>The humanoid bones in the order that they were mapped; empty for a generic avatar.</summary>
    public IReadOnlyList<AvatarHumanBone> Humanoid { get; }

    /// <summary>True when it maps humanoid bones, so that the humanoid pass can work on it.</summary>
    public bool IsHuman => bones.Count > 0;

    /// <summary>
    /// A humanoid's avatar. Its hips, spine, chest, neck, head and eyes face their local +Z; its arms and legs are chains of an upper
    /// bone, a lower bone and a hand or foot.
    /// </summary>
    public static Avatar Human(string name, Placement root, IReadOnlyList<AvatarBone> skeleton, IReadOnlyList<AvatarHumanBone> humanoid) =>
        new(name, root, skeleton, humanoid);

    /// <summary>An avatar that only names its figure: its clips bind by path, and it has no humanoid pass.</summary>
    public static Avatar Generic(string name, Placement root) => new(name, root, [], []);

    /// <summary>The bone that plays that part, or null.</summary>
    public Placement? this[HumanBone bone] => bones.TryGetValue(bone, out var placement) && placement.IsAlive ? placement : null;
}

/// <summary>One bone of a skeleton, with its local values at the moment the avatar took it.</summary>
public readonly record struct AvatarBone(string Name, Vector3 LocalPosition, Quaternion LocalRotation, Vector3 LocalScale)
{
    /// <summary>The bone's name and local values as they are now.</summary>
    public static AvatarBone Of(Placement bone) => new(bone.Owner.Name, bone.LocalPosition, bone.LocalRotation, bone.LocalScale);
}

/// <summary>A humanoid bone, the name that a humanoid figure gives it, and the skeleton's bone that plays it.</summary>
public readonly record struct AvatarHumanBone(HumanBone Bone, string HumanName, string BoneName, Placement Placement);
