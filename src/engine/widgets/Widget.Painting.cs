using System.Runtime.CompilerServices;

namespace Lumivane.Engine.Widgets;

public partial class Widget
{
    WidgetMesh? mesh;
    bool isPainted;
    bool isChecked;

    /// <summary>Raised with the mesh after each painting, for a component that bends or recolours it.</summary>
    public event Action<WidgetMesh>? Painted;

    /// <summary>Asks for <see cref="Paint"/> before the next drawing. A widget that animates calls it every frame.</summary>
    public void Repaint() => isPainted = isChecked = false;

    /// <summary>The mesh to draw with at this place on screen, painted anew only after a change.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal WidgetMesh MeshFor(ref Matrix4x4 toWorld, in PixelGrid pixels)
    {
        Prepare(ref toWorld, pixels);
        if (mesh == null || !isPainted)
        {
            mesh ??= new WidgetMesh();
            mesh.Clear();
            Paint(mesh);
            isPainted = true;
            Painted?.Invoke(mesh);
            mesh.Finish();
        }
        return mesh;
    }

    internal void CheckIfChanged()
    {
        if (isChecked)
            return;
        Settle();
        isChecked = true;
        Check();
    }

    /// <summary>Adds what the widget shows, in its own space. Tint with the opaque colour: alpha is applied later.</summary>
    protected virtual void Paint(WidgetMesh mesh)
    {
    }

    /// <summary>Reports what is wrong with the widget as it is shown.</summary>
    private protected virtual void Check()
    {
    }

    /// <summary>Runs before each drawing; it may ask for a repaint, or nudge the widget onto the pixels.</summary>
    private protected virtual void Prepare(ref Matrix4x4 toWorld, in PixelGrid pixels)
    {
    }
}
