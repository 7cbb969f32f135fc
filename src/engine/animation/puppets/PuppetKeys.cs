/*
 * Turns typed keys into clip tracks whose property name decides where PuppetPose.Key sends their
 * samples: tint and alpha to the slot that the track names, anything else to the bone.
 */
namespace Lumivane.Engine.Animation;

/// <summary>Tracks for a rig's animations. Their values replace those of the rest pose.</summary>
public static class PuppetKeys
{
    /// <summary>
    /// PuppetBone.Key does not compare against this name but takes any property other than position
    /// and scale as the angle, so a new kind of bone track needs a branch there.
    /// </summary>
    internal const string Angle = "angle";
    internal const string Tint = "tint";
    internal const string Alpha = "alpha";

    public static ClipTrack Move(string bone, KeyBlend blend, params (float Time, float X, float Y)[] keys) => Pairs(bone, Keyed.Position, blend, keys);

    public static ClipTrack Turn(string bone, KeyBlend blend, params (float Time, float Degrees)[] keys) => ClipTrack.Of(bone, Angle, blend, keys);

    public static ClipTrack Grow(string bone, KeyBlend blend, params (float Time, float Scale)[] keys) => ClipTrack.Of(bone, Keyed.Scale, blend,
        [.. keys.Select(key => (key.Time, new Vector3(key.Scale)))]);

    public static ClipTrack Stretch(string bone, KeyBlend blend, params (float Time, float X, float Y)[] keys) => Pairs(bone, Keyed.Scale, blend, keys);

    public static ClipTrack Fade(string slot, KeyBlend blend, params (float Time, float Alpha)[] keys) => ClipTrack.Of(slot, Alpha, blend, keys);

    public static ClipTrack Paint(string slot, KeyBlend blend, params (float Time, Color Color)[] keys) => ClipTrack.Of(slot, Tint, blend, keys);

    /// <summary>
    /// A bone reads back only X and Y, so the key (0.5, 3, 4) carries (3, 4, 0, 0).
    /// </summary>
    static ClipTrack Pairs(string bone, string property, KeyBlend blend, (float Time, float X, float Y)[] keys) =>
        new(bone, property, blend, keys.Select(key => (key.Time, new Vector4(key.X, key.Y, 0, 0))));
}
