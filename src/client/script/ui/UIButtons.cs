/*
 * Lets interface elements use the click, toggle or touch component on their own object. Target
 * finds the component on first use and keeps it, and the other members forward to it. The click
 * and toggle wrappers tolerate a missing component, while the touch wrapper adds one.
 */
using Lumivane.Engine.Canvas;

namespace ScriptEngine;

/// <summary>An element that wraps one click button on its own object.</summary>
public class UIButton : UIElement
{
    CanvasButton? _target;

    public CanvasButton? Target => _target != null ? _target : _target = Owner.Get<CanvasButton>();

    /// <summary>
    /// Without a button on the object the callback is dropped silently, so the button must exist
    /// first.
    /// </summary>
    public void AddListener(Action callback) => Target?.Clicked += callback;

    public void RemoveListener(Action callback) => Target?.Clicked -= callback;
}

public class UIButton<T> : UIButton
    where T : Engine
{
    /// <summary>
    /// Null also when the engine found is not a T; a UIButton reference reads the base property
    /// instead.
    /// </summary>
    public new T? Engine => base.Engine as T;
}

/// <summary>An element that wraps one toggle button on its own object.</summary>
public class UIToggleButton : UIElement
{
    ToggleButton? _target;

    public ToggleButton? Target => _target != null ? _target : _target = Owner.Get<ToggleButton>();

    public bool IsOn => Target?.IsOn ?? false;

    /// <summary>
    /// Goes through the toggle's setter, so listeners are told only if the state was off.
    /// </summary>
    public void ToggleOn() => Target?.IsOn = true;

    public void ToggleOff() => Target?.IsOn = false;

    public void AddListener(Action<bool> callback) => Target?.OnToggleChanged.AddListener(callback);

    public void RemoveListener(Action<bool> callback) => Target?.OnToggleChanged.RemoveListener(callback);
}

public class UIToggleButton<T> : UIToggleButton
    where T : Engine
{
    public new T? Engine => base.Engine as T;
}

/// <summary>An element that wraps one touch button on its own object.</summary>
public class UITouchButton : UIElement
{
    TouchButton? _target;

    /// <summary>
    /// Members that read this, even the count, add the component when it is missing.
    /// </summary>
    public TouchButton Target => _target != null ? _target : _target = Owner.GetOrAdd<TouchButton>();

    public int TouchEventCount => Target.TouchEventCount;

    public TouchButton.TouchEntry TouchStart(Action callback, bool isOnce = false) => Target.TouchStart(callback, isOnce);

    public TouchButton.TouchEntry TouchStartOnce(Action callback) => Target.TouchStartOnce(callback);

    public TouchButton.TouchEntry TouchEnd(Action callback, bool isOnce = false) => Target.TouchEnd(callback, isOnce);

    public TouchButton.TouchEntry TouchEndOnce(Action callback) => Target.TouchEndOnce(callback);

    public Routine WaitForTouchStart(Action? callback = null) => Target.WaitForTouchStart(callback);

    public Routine WaitForTouchEnd(Action? callback = null) => Target.WaitForTouchEnd(callback);

    public bool RemoveEvent(TouchButton.TouchEntry entry) => Target.RemoveEvent(entry);

    /// <summary>
    /// A pending wait is a one-shot entry too, and is removed with the rest.
    /// </summary>
    public int RemoveAllEvents() => Target.RemoveAllEvents();

    public void DispatchEvent(TouchButton.TouchEventType type) => Target.DispatchEvent(type);
}

public class UITouchButton<T> : UITouchButton
    where T : Engine
{
    public new T? Engine => base.Engine as T;
}
