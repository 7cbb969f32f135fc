using Lumivane.Engine.Widgets;

namespace Lumivane.Engine.Canvas;

/// <summary>Makes the widgets on and under its object in a canvas one button.</summary>
public sealed class CanvasButton : Component, IPressable, IClickable
{
    Color? colorAtRest;

    public event Action? Clicked;

    /// <summary>The widget that darkens while the button is held.</summary>
    public Widget? Face { get; set; }

    public Color PressedTint { get; set; } = Color.FromHex(0xC4C4CC);

    public bool Interactable { get; set; } = true;

    bool Responds => Interactable && CanvasBranch.AllowsInteraction(Placement);

    void IPressable.OnPress(bool isDown)
    {
        Untint();
        if (isDown && Responds && Face != null)
            (colorAtRest, Face.Color) = (Face.Color, Face.Color * PressedTint);
    }

    void IClickable.OnClick()
    {
        if (Responds)
            Clicked?.Invoke();
    }

    protected override void OnDisabled() => Untint();

    void Untint()
    {
        if (colorAtRest is { } color && Face != null)
            Face.Color = color with { A = Face.Alpha };
        colorAtRest = null;
    }
}
