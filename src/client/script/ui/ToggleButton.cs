namespace ScriptEngine;

/// <summary>An on/off switch that a tap flips, showing one of two elements for its state.</summary>
public class ToggleButton : Component, IClickable
{
    /// <summary>An event whose listeners take the new state.</summary>
    public sealed class ToggleEvent
    {
        readonly List<Action<bool>> listeners = [];

        public void AddListener(Action<bool> listener) => listeners.Add(listener);

        public void RemoveListener(Action<bool> listener) => listeners.Remove(listener);

        public void Invoke(bool isOn)
        {
            foreach (var listener in listeners.ToArray())
                EngineLog.Guard(() => listener(isOn), "toggle");
        }
    }

    /// <summary>Shown while off and while on; set with the interface, which also sets their first visibility.</summary>
    public UIElement? _offTarget;
    public UIElement? _onTarget;
    public bool _isOn;
    public ToggleEvent _onToggleChanged = new();

    public ToggleEvent OnToggleChanged => _onToggleChanged;

    /// <summary>Setting a different state applies it and tells the listeners.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            _isOn = value;
            ToggleChange(invokeEvent: true);
        }
    }

    /// <summary>Shows the element of the state and hides the other; with the event, tells the listeners.</summary>
    public void ToggleChange(bool invokeEvent)
    {
        if (_offTarget != null)
            _offTarget.SetVisible(!_isOn);
        if (_onTarget != null)
            _onTarget.SetVisible(_isOn);
        if (invokeEvent)
            _onToggleChanged.Invoke(_isOn);
    }

    void IClickable.OnClick()
    {
        _isOn = !_isOn;
        ToggleChange(invokeEvent: true);
    }
}
