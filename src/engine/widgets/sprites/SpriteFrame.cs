using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Widgets;

/// <summary>A distance on each side of a rectangle.</summary>
public readonly record struct Edges(float Left, float Bottom, float Right, float Top)
{
    public static Edges All(float distance) => new(distance, distance, distance, distance);

    public static Edges Sides(float across, float upAndDown = 0) => new(across, upAndDown, across, upAndDown);
}

/// <summary>An image as widgets draw it. Its measures are in interface units, however densely it was painted.</summary>
/// <param name="Uv">Its part of the texture, bleed included.</param>
/// <param name="Size">The nominal rectangle, which is what lies on the widget's.</param>
/// <param name="Border">The parts inside the nominal rectangle that keep their size when it is stretched.</param>
/// <param name="Bleed">How far the image reaches outside the nominal rectangle, with a shadow or halo.</param>
public readonly record struct SpriteFrame(Texture Texture, Rect Uv, Vector2 Size, Edges Border = default, Edges Bleed = default);
