namespace Lumivane.Engine.Widgets;

/// <summary>How the world lies on the pixels being drawn. Seen in perspective it is not flat, and only the density is known.</summary>
/// <param name="PerUnit">Pixels to an interface unit at scale 1.</param>
readonly record struct PixelGrid(Matrix3x2 FromWorld, float PerUnit, bool IsFlat);
