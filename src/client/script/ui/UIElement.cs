using Lumivane.Engine.Canvas;

namespace ScriptEngine;

/// <summary>
/// An element of a story interface: an id, the engine it belongs to, the group that fades and blocks its subtree, and its
/// rectangle, scale, angle and children on the canvas. References are looked up on first use and kept.
/// </summary>
public class UIElement : Component
{
    /// <summary>The element's id, set with the interface; <see cref="GetChildById{T}"/> looks it up.</summary>
    public string _id = "";

    Engine? _engine;
    CanvasBranch? _group;
    CanvasRect? _rect;
    UIElement? _parent;

    public string Id
    {
        get => _id;
        set => _id = value;
    }

    /// <summary>The engine on this object or its nearest ancestor that has one.</summary>
    public Engine? Engine => _engine != null ? _engine : _engine = Owner.GetInParents<Engine>();

    /// <summary>The group of the element's object, added when there is none.</summary>
    public CanvasBranch Group => _group != null ? _group : _group = Owner.GetOrAdd<CanvasBranch>();

    public CanvasRect RectTransform => _rect != null ? _rect : _rect = Owner.GetOrAdd<CanvasRect>();

    /// <summary>The element of the parent object; once found it is kept, also after the element moves.</summary>
    public UIElement? Parent
    {
        get
        {
            if (_parent != null || Placement.Parent is not { } parent)
                return _parent;
            return _parent = parent.Owner.Get<UIElement>();
        }
    }

    public float Alpha
    {
        get => Group.Alpha;
        set => Group.Alpha = value;
    }

    public bool Interactable
    {
        get => Group.Interactable;
        set => Group.Interactable = value;
    }

    public bool BlocksRaycasts
    {
        get => Group.BlocksTouches;
        set => Group.BlocksTouches = value;
    }

    public bool IgnoreParent
    {
        get => Group.IgnoresParents;
        set => Group.IgnoresParents = value;
    }

    /// <summary>The object's own switch, whatever its parents say.</summary>
    public bool IsActive => Owner.Active;

    /// <summary>Whether a graphic on the object or its switched-on descendants is enabled.</summary>
    public bool IsVisible => Owner.GetAllInChildren<Widget>().Any(widget => widget.IsEnabled);

    public virtual void SetActive(bool isActive) => Owner.Active = isActive;

    /// <summary>Enables or disables every graphic of the subtree, switched-off objects included; the objects stay as they are.</summary>
    public virtual void SetVisible(bool isVisible)
    {
        foreach (var widget in Owner.GetAllInChildren<Widget>(includeInactive: true))
            widget.IsEnabled = isVisible;
    }

    public virtual Vector2 GetSize() => RectTransform.ExtraSize;

    public virtual void SetSize(float width, float height) => SetSize(new Vector2(width, height));

    public virtual void SetSize(Vector2 size) => RectTransform.ExtraSize = size;

    public virtual Vector2 GetPosition() => RectTransform.Offset;

    public virtual void SetPosition(float x, float y) => SetPosition(new Vector2(x, y));

    public virtual void SetPosition(Vector2 position) => RectTransform.Offset = position;

    public virtual Vector2 GetScale() => new(Placement.LocalScale.X, Placement.LocalScale.Y);

    public virtual void SetScale(float x, float y) => SetScale(new Vector2(x, y));

    /// <summary>The depth scale becomes 0; a flat canvas draws and hits as before.</summary>
    public virtual void SetScale(Vector2 scale) => Placement.LocalScale = new Vector3(scale, 0);

    /// <summary>The turn about the depth axis, in degrees.</summary>
    public virtual float GetAngle() => Placement.LocalEuler.Z;

    public virtual void SetAngle(float angle) => Placement.LocalEuler = new Vector3(0, 0, angle);

    /// <summary>Puts the child under this element, keeping its local placement, and gives its own object this layer.</summary>
    public virtual T AddChild<T>(T child)
        where T : UIElement
    {
        child.Placement.SetParent(Placement, keepWorld: false);
        child.Owner.Layer = Owner.Layer;
        return child;
    }

    /// <summary>Destroys the child when it is this element's own; the object goes at the end of the frame.</summary>
    public virtual void RemoveChild<T>(T child)
        where T : UIElement
    {
        if (child.Parent == this)
            Life.Destroy(child.Owner);
    }

    public virtual void RemoveAllChildren()
    {
        foreach (var element in Owner.GetAllInChildren<UIElement>(includeInactive: true))
        {
            if (element != this)
                RemoveChild(element);
        }
        foreach (var child in Placement.Children.ToArray())
            child.SetParent(null, keepWorld: false);
    }

    /// <summary>The first element of type T below this one, switched-off ones included, parents before children, whose id matches exactly.</summary>
    public virtual T? GetChildById<T>(string id)
        where T : UIElement
    {
        foreach (var found in Owner.Subtree())
        {
            foreach (var component in found.Components)
            {
                if (component is T element && element != this && string.Equals(element.Id, id, StringComparison.Ordinal))
                    return element;
            }
        }
        return null;
    }
}

/// <summary>An element of one kind of engine.</summary>
public class UIElement<T> : UIElement
    where T : Engine
{
    public new T? Engine => base.Engine as T;
}
