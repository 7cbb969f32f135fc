using Theme;

namespace Lumivane.Content.Puppets;

/// <summary>Shorthands for the records of the rigs.</summary>
static class Pieces
{
    public static readonly Color White = new(1, 1, 1), Warm = new(1f, 0.9f, 0.62f), Gold = new(1f, 0.8f, 0.35f), Sky = new(0.6f, 0.82f, 1f),
        Rose = new(1f, 0.62f, 0.78f), Violet = new(0.78f, 0.6f, 1f), Mint = new(0.6f, 1f, 0.82f);

    public static PuppetPicture Pic(Texture texture, float width, float height) => new() { Texture = texture, Size = new(width, height) };

    /// <summary>A texture at its own size times a scale.</summary>
    public static PuppetPicture Pic(Texture texture, float scale = 1) => new() { Texture = texture, Size = new Vector2(texture.Width, texture.Height) * scale };

    public static PuppetPicture Glow(float width, float height) => new() { Sprite = SpriteNames.Glow, Size = new(width, height) };

    public static PuppetPicture Spark(float size) => new() { Sprite = SpriteNames.Spark, Size = new(size, size) };

    /// <summary>A slot that adds its light, hidden until an animation fades it in.</summary>
    public static RigSlot Light(string name, string bone, PuppetPicture picture, Color color) => new(name, bone, picture) { Glows = true, Color = color with { A = 0 } };

    /// <summary>A slot that covers what is behind, hidden until an animation fades it in.</summary>
    public static RigSlot Solid(string name, string bone, PuppetPicture picture) => new(name, bone, picture) { Color = White with { A = 0 } };

    public static RigBone Bone(string name, string? parent = null, float x = 0, float y = 0, float angle = 0, float scale = 1) =>
        new(name, parent, new Vector2(x, y), angle) { Scale = new Vector2(scale) };

    /// <summary>Fades a slot in from nothing, holds, and out again.</summary>
    public static ClipTrack Flash(string slot, float start, float peak, float hold, float end, float alpha = 1) =>
        PuppetKeys.Fade(slot, KeyBlend.Linear, (0, 0), (start, 0), (peak, alpha), (hold, alpha), (end, 0));

    /// <summary>Fades a slot in and leaves it.</summary>
    public static ClipTrack Appear(string slot, float start, float peak, float alpha = 1) =>
        PuppetKeys.Fade(slot, KeyBlend.Linear, (0, 0), (start, 0), (peak, alpha));

    /// <summary>A bone that grows from one size to another with an overshoot, as a word or a stamp lands.</summary>
    public static ClipTrack Land(string bone, float start, float from = 2.2f, float duration = 0.22f) =>
        PuppetKeys.Grow(bone, KeyBlend.Smooth, (0, from), (start, from), (start + duration, 0.92f), (start + duration * 1.6f, 1.04f), (start + duration * 2.2f, 1));

    /// <summary>A bone that turns steadily.</summary>
    public static ClipTrack Spin(string bone, float length, float degrees) => PuppetKeys.Turn(bone, KeyBlend.Linear, (0, 0), (length, degrees));

    /// <summary>Points evenly round a circle, starting at the top.</summary>
    public static IEnumerable<(int Index, float X, float Y)> Around(int count, float radius, float turn = 0) =>
        Enumerable.Range(0, count).Select(i =>
        {
            float angle = (90 + turn + i * 360f / count) * MathF.PI / 180;
            return (i, radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        });
}
