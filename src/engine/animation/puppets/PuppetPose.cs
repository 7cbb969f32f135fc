/*
 * Holds the live pose of one puppet, built from its rig and then changed in place. A new pose
 * takes three steps in order: Rest puts back the rig's values, Key lets clips replace some of
 * them, and Follow works out where the bones lie in the rig. Until Follow has run, the bones' rig
 * values still show the pose before. Keys replace rather than blend, so where two clips key the
 * same property, the later call wins.
 */
namespace Lumivane.Engine.Animation;

/// <summary>A bone of one puppet, as it is posed now.</summary>
public sealed class PuppetBone
{
    readonly RigBone rest;
    readonly PuppetBone? parent;
    Vector2 position;
    Vector2 scale;
    float angle;

    internal PuppetBone(RigBone rest, PuppetBone? parent) => (this.rest, this.parent) = (rest, parent);

    public string Name => rest.Name;

    /// <summary>From the bone's space to the rig's.</summary>
    public Matrix3x2 ToRig { get; private set; }

    /// <summary>The sum of the angles from the root down.</summary>
    public float RigAngle { get; private set; }

    /// <summary>The product of the scales from the root down.</summary>
    public Vector2 RigScale { get; private set; }

    /// <summary>
    /// Vectors are rows, so the factors apply from left to right: with scale 2, angle 90 and
    /// position (5, 0), the point (1, 0) goes to (2, 0), (0, 2) and then (5, 2).
    /// </summary>
    internal static Matrix3x2 Place(Vector2 position, float angle, Vector2 scale) =>
        Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(angle * Maths.RadiansPerDegree) * Matrix3x2.CreateTranslation(position);

    internal void Rest() => (position, angle, scale) = (rest.Position, rest.Angle, rest.Scale);

    internal void Key(string property, Vector4 value)
    {
        if (property == Keyed.Position)
            position = value.AsVector2();
        else if (property == Keyed.Scale)
            scale = value.AsVector2();
        else
            angle = value.X;
    }

    /// <summary>
    /// Reads the parent's results as they stand, so the parent must have followed first; the order
    /// of PuppetPose.Bones ensures that.
    /// </summary>
    internal void Follow()
    {
        ToRig = Place(position, angle, scale) * (parent?.ToRig ?? Matrix3x2.Identity);
        RigAngle = angle + (parent?.RigAngle ?? 0);
        RigScale = scale * (parent?.RigScale ?? Vector2.One);
    }
}

/// <summary>A slot of one puppet, as it is posed now.</summary>
public sealed class PuppetSlot
{
    readonly RigSlot rest;

    /// <summary>
    /// The copy keeps changes to the picture's settings out of the rig.
    /// </summary>
    internal PuppetSlot(RigSlot rest, PuppetBone? bone) => (this.rest, Bone, Picture) = (rest, bone, rest.Picture is { } picture ? picture with { } : null);

    public string Name => rest.Name;

    public PuppetBone? Bone { get; }

    /// <summary>What it shows. Changes last until the puppet gets another rig.</summary>
    public PuppetPicture? Picture { get; set; }

    public Color Color { get; private set; }

    internal bool Glows => rest.Glows;

    internal void Rest() => Color = rest.Color;

    /// <summary>
    /// Alpha leaves the other parts of the colour alone, while a tint replaces it whole, so an
    /// alpha track must come after a tint track to count.
    /// </summary>
    internal void Key(string property, Vector4 value) => Color = property == PuppetKeys.Alpha ? Color with { A = value.X } : Color.FromVector(value);
}

/// <summary>The bones and slots of one puppet.</summary>
sealed class PuppetPose
{
    readonly Dictionary<string, PuppetBone> bonesByName = [];
    readonly Dictionary<string, PuppetSlot> slotsByName = [];

    public PuppetPose(PuppetRig? rig)
    {
        // A bone is entered only after its parent is looked up, so a parent that comes later, or
        // is the bone itself, is not found. Of two bones with one name, both stay in the list but
        // only the later can be keyed.
        foreach (var bone in rig?.Bones ?? [])
            Bones.Add(bonesByName[bone.Name] = new PuppetBone(bone, BoneOrReport(bone.Parent, rig!)));
        foreach (var slot in rig?.Slots ?? [])
            Slots.Add(slotsByName[slot.Name] = new PuppetSlot(slot, BoneOrReport(slot.Bone, rig!)));
        Rest();
        Follow();
    }

    public List<PuppetBone> Bones { get; } = [];

    public List<PuppetSlot> Slots { get; } = [];

    public PuppetBone? FindBone(string name) => bonesByName.GetValueOrDefault(name);

    public PuppetSlot? FindSlot(string name) => slotsByName.GetValueOrDefault(name);

    public void Rest()
    {
        foreach (var bone in Bones)
            bone.Rest();
        foreach (var slot in Slots)
            slot.Rest();
    }

    public void Key(MotionClip clip, float time)
    {
        for (var i = 0; i < clip.Tracks.Count; i++)
        {
            var track = clip.Tracks[i];
            if (track.Property is PuppetKeys.Alpha or PuppetKeys.Tint)
                slotsByName.GetValueOrDefault(track.Path)?.Key(track.Property, track.Sample(time));
            else
                FindBone(track.Path)?.Key(track.Property, track.Sample(time));
        }
    }

    public void Follow()
    {
        foreach (var bone in Bones)
            bone.Follow();
    }

    /// <summary>
    /// Having no name is valid and stays silent; an unknown name is logged, and the bone or slot
    /// then goes without a parent bone.
    /// </summary>
    PuppetBone? BoneOrReport(string? name, PuppetRig rig)
    {
        if (name is not null && FindBone(name) is null)
            EngineLog.Error($"The rig {rig.Name} uses the bone \"{name}\" before it has one.");
        return name is null ? null : FindBone(name);
    }
}
