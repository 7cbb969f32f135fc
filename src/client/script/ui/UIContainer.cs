namespace ScriptEngine;

/// <summary>An element that holds one content made from its template, once, when it is created or first asked.</summary>
public class UIContainer : UIElement
{
    /// <summary>Set with the interface.</summary>
    public Template? template;

    SceneObject? _content;

    public SceneObject? Content => _content;

    /// <summary>Makes the content from the template, keeping the instance's local placement, unless there is one.</summary>
    public void Initialize()
    {
        if (template == null || _content != null)
            return;
        _content = template.Instantiate(Placement);
    }

    /// <summary>The content's component of type T; absent when there is no content or it is not one.</summary>
    public T? GetContent<T>()
        where T : class
    {
        if (_content == null)
            Initialize();
        return _content == null ? null : _content.Get<T>();
    }

    protected override void OnCreated() => Initialize();
}

public class UIContainer<T> : UIContainer
    where T : Engine
{
    public new T? Engine => base.Engine as T;
}
