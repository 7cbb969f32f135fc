namespace Lumivane.Content.Puppets;

/// <summary>
/// One skeleton of the pack: the path that the game loads its template by, the rig, and the objects that ride its bones. Its template
/// is an object named like the path's last part, on the interface's layer, that holds the <see cref="Puppet"/>, with one child for
/// each anchor.
/// </summary>
public sealed record PuppetDesign(string Path, PuppetRig Rig)
{
    /// <summary>Objects that ride bones, each a child of the puppet's object named as the anchor, such as the card that a burst carries.</summary>
    public PuppetAnchor[] Anchors { get; init; } = [];

    /// <summary>The puppet widget's depth among the widgets of its panel.</summary>
    public int Depth { get; init; }

    /// <summary>An animation that starts as soon as the puppet is shown, if any: a spinner's turn, for one.</summary>
    public string PlaysAtOnce { get; init; } = "";

    public bool Loops { get; init; }

    /// <summary>What the contact sheet fits into one frame of a strip: the interface units that the skeleton covers at its widest.</summary>
    public Vector2 Extent { get; init; } = new(640, 640);

    /// <summary>Adds what the screen that shows it keeps on the template beside the puppet: its own stored components, once the tree stands.</summary>
    public Action<Puppet>? Finish { get; init; }

    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>The template's tree, dormant.</summary>
    public SceneObject Build()
    {
        Rig.Name = Name;
        var root = new SceneObject(Name) { Layer = InterfaceRoot.DefaultLayer };
        var puppet = root.Attach(new Puppet { Rig = Rig, Depth = Depth, Loops = Loops });
        if (PlaysAtOnce.Length > 0)
            puppet.AnimationName = PlaysAtOnce;
        foreach (var anchor in Anchors)
        {
            var rider = new SceneObject(anchor.Name, root.Placement) { Layer = root.Layer };
            rider.Attach(new BoneRider { BoneName = anchor.Bone, FollowsAngle = anchor.FollowsAngle, FollowsScale = anchor.FollowsScale });
        }
        Finish?.Invoke(puppet);
        return root;
    }
}

/// <summary>An object that rides a bone of its puppet.</summary>
public sealed record PuppetAnchor(string Name, string Bone)
{
    public bool FollowsAngle { get; init; } = true;

    public bool FollowsScale { get; init; } = true;

    /// <summary>The size of what the screen hangs there, such as the card's picture, for the contact sheet to show a stand-in of.</summary>
    public Vector2 Holds { get; init; }
}
