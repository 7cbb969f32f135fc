/*
 * Builds the puppet that _PlaySpineAnimation loads by BREAK_SPINE_PATH and plays by
 * _SPINE_ANIMATION, so the path and the clip's name must stay the same on both sides.
 */
using Halden;
using Theme;

public sealed partial class BigBossBreakPhase
{
    /// <summary>The break over the interface: a white flash, and shards of light that fly from the centre and fade.</summary>
    [Template(BREAK_SPINE_PATH)]
    internal static SceneObject BreakLayout(Puppet puppet)
    {
        // Each name ties a shard's bone, its slot (name plus "Light") and its keys together. The
        // angles step by 60 degrees: shard2, at 120, ends its move at about (-150, 260).
        var shards = Enumerable.Range(0, 6).Select(i => (Name: $"shard{i}", Angle: i * 60f)).ToList();
        // The flash is gone by 0.5 s, while the shards stay lit until 0.8 s and reach zero at 1.1
        // s, the clip's length, so nothing is cut off when the Completed handler deactivates the
        // puppet.
        puppet.Rig = new PuppetRig
        {
            Bones = [new("centre"), .. shards.Select(shard => new RigBone(shard.Name, "centre"))],
            Slots =
            [
                new("flash", "centre", new PuppetPicture { Sprite = SpriteNames.Glow, Size = new(900, 900) }) { Glows = true, Color = new Color(1f, 0.95f, 0.85f, 1) },
                .. shards.Select(shard => new RigSlot(shard.Name + "Light", shard.Name,
                    new PuppetPicture { Sprite = SpriteNames.Spark, Size = new(160, 160) }) { Glows = true, Color = new Color(1f, 0.8f, 0.5f, 1) }),
            ],
            Animations =
            [
                new MotionClip(_SPINE_ANIMATION,
                [
                    PuppetKeys.Fade("flash", KeyBlend.Linear, (0, 0), (0.08f, 1), (0.5f, 0)),
                    PuppetKeys.Grow("centre", KeyBlend.Smooth, (0, 0.4f), (0.5f, 1.2f), (1.1f, 1.4f)),
                    .. shards.Select(shard => PuppetKeys.Move(shard.Name, KeyBlend.Smooth, (0, 0, 0),
                        (1.1f, 300 * MathF.Cos(shard.Angle * MathF.PI / 180), 300 * MathF.Sin(shard.Angle * MathF.PI / 180)))),
                    .. shards.Select(shard => PuppetKeys.Fade(shard.Name + "Light", KeyBlend.Linear, (0, 0), (0.1f, 1), (0.8f, 1), (1.1f, 0))),
                ], 1.1f),
            ],
        };
        // Only a starting layer: _PlaySpineAnimation puts the instance on the interface's own
        // layer.
        var root = new SceneObject("BigBossBreak") { Layer = InterfaceRoot.DefaultLayer };
        root.Attach(puppet);
        return root;
    }
}
