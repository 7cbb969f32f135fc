using Lumivane.Engine.Rendering;
using Lumivane.Engine.Widgets;

namespace Lumivane.Engine.Animation;

/// <summary>A flat figure of pictures on bones, with its animations, for a <see cref="Puppet"/> to show.</summary>
public sealed class PuppetRig : DataAsset
{
    /// <summary>Parents come before their children.</summary>
    public RigBone[] Bones { get; set; } = [];

    /// <summary>From back to front.</summary>
    public RigSlot[] Slots { get; set; } = [];

    /// <summary>Clips whose tracks name bones and slots; <see cref="PuppetKeys"/> makes them.</summary>
    public MotionClip[] Animations { get; set; } = [];

    /// <summary>Where pictures that name a sprite are found; by default in the interface's atlas.</summary>
    public SpriteAtlas? Atlas { get; set; }

    /// <summary>The widget's units in one of the rig's; 0.01 for a rig whose object is shown at scale 100.</summary>
    public float UnitScale { get; set; } = 1;
}

/// <summary>A bone at rest, against its parent. Angles are degrees anticlockwise.</summary>
[Copied]
public sealed record RigBone(string Name, string? Parent = null, Vector2 Position = default, float Angle = 0)
{
    public Vector2 Scale { get; init; } = Vector2.One;
}

/// <summary>A place for one picture on a bone; without a bone it sits on the puppet's origin.</summary>
[Copied]
public sealed record RigSlot(string Name, string? Bone, PuppetPicture? Picture)
{
    public Color Color { get; init; } = Color.White;

    /// <summary>Adds its light to what is behind.</summary>
    public bool Glows { get; init; }
}

/// <summary>A sprite or a whole texture as it sits on its bone. Each puppet has a copy that it may change.</summary>
[Copied]
public sealed record PuppetPicture
{
    public string? Sprite { get; set; }

    /// <summary>Shown in place of the sprite when set.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Zero for the sprite's or texture's own size.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Its centre.</summary>
    public Vector2 Offset { get; set; }

    public float Angle { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    public float Alpha { get; set; } = 1;

    public static implicit operator PuppetPicture(string sprite) => new() { Sprite = sprite };
}
