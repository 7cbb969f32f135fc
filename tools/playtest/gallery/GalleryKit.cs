namespace Lumivane.Playtest.Gallery;

/// <summary>What the galleries share to lay their widgets out.</summary>
static class GalleryKit
{
    /// <summary>Hangs the widget under the parent, in the parent's space.</summary>
    public static T Put<T>(T widget, SceneObject parent) where T : Widget
    {
        widget.Placement.SetParent(parent.Placement, keepWorld: false);
        return widget;
    }

    /// <summary>Hangs a sprite under the parent as a button that runs the action on a click.</summary>
    public static void Put(Sprite button, SceneObject parent, Action onClick)
    {
        Put(button, parent);
        PointerListener.On(button.Owner).Clicked = _ => onClick();
    }
}
