namespace Lumivane.Engine.Widgets;

/// <summary>A rectangle of plain colour. It needs no asset, and is the cheapest way to cover a large area.</summary>
[Stored]
public class ColorBlock : Widget
{
    protected override void Paint(WidgetMesh mesh) => mesh.AddQuad(LocalRect, Rect.Unit, Color with { A = 1 });
}
