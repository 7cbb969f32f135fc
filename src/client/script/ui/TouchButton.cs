namespace ScriptEngine;

/// <summary>Reports touch-down and touch-up on its object, to the listeners of the interface and to callbacks registered by code.</summary>
public class TouchButton : Component, IPressable
{
    public enum TouchEventType
    {
        Start = 0,
        End = 1,
    }

    /// <summary>A callback registered by code; a one-shot one runs on the first touch of its type only.</summary>
    public sealed record TouchEntry(TouchEventType Type, Action Callback, bool IsOnce);

    /// <summary>An event whose listeners take no argument; those set with the interface are kept apart from those added by code.</summary>
    public sealed class TouchEvent
    {
        readonly List<Action> persistent = [];
        readonly List<Action> runtime = [];

        /// <summary>A listener that comes with the interface and stays.</summary>
        public void AddPersistentListener(Action listener) => persistent.Add(listener);

        public void AddListener(Action listener) => runtime.Add(listener);

        /// <summary>Removes every registration of that listener that code added.</summary>
        public void RemoveListener(Action listener) => runtime.RemoveAll(known => known == listener);

        public void RemoveAllListeners() => runtime.Clear();

        public void Invoke()
        {
            foreach (var listener in persistent.Concat(runtime).ToArray())
                EngineLog.Guard(listener, "touch");
        }
    }

    public TouchEvent _onTouchStart = new();
    public TouchEvent _onTouchEnd = new();
    readonly List<TouchEntry> _touchEntries = [];

    public int TouchEventCount => _touchEntries.Count;

    public TouchEvent GetTouchEvent(TouchEventType type) => type == TouchEventType.Start ? _onTouchStart : _onTouchEnd;

    public TouchEntry TouchStart(Action callback, bool isOnce = false) => Register(TouchEventType.Start, callback, isOnce);

    public TouchEntry TouchStartOnce(Action callback) => TouchStart(callback, isOnce: true);

    public TouchEntry TouchEnd(Action callback, bool isOnce = false) => Register(TouchEventType.End, callback, isOnce);

    public TouchEntry TouchEndOnce(Action callback) => TouchEnd(callback, isOnce: true);

    /// <summary>Forgets a recorded entry and every registration of its callback on its event.</summary>
    public bool RemoveEvent(TouchEntry entry)
    {
        if (!_touchEntries.Remove(entry))
            return false;
        GetTouchEvent(entry.Type).RemoveListener(entry.Callback);
        return true;
    }

    /// <summary>Removes what code registered, keeping the interface's own listeners; answers how many entries there were.</summary>
    public int RemoveAllEvents()
    {
        var count = _touchEntries.Count;
        _onTouchStart.RemoveAllListeners();
        _onTouchEnd.RemoveAllListeners();
        _touchEntries.Clear();
        return count;
    }

    /// <summary>Acts as a real touch of that type.</summary>
    public void DispatchEvent(TouchEventType type)
    {
        // Only the one-shot entries that this touch reached are used up: one that a listener registers during it waits for the next.
        var reached = _touchEntries.Where(entry => entry.Type == type && entry.IsOnce).ToList();
        GetTouchEvent(type).Invoke();
        RemoveOnceEntries(reached);
    }

    /// <summary>A task on this button that ends at its first step after the next touch-down, then calls the callback.</summary>
    public Routine WaitForTouchStart(Action? callback = null) => StartRoutine(WaitForTouch(TouchEventType.Start, callback));

    public Routine WaitForTouchEnd(Action? callback = null) => StartRoutine(WaitForTouch(TouchEventType.End, callback));

    void IPressable.OnPress(bool isDown) => DispatchEvent(isDown ? TouchEventType.Start : TouchEventType.End);

    TouchEntry Register(TouchEventType type, Action callback, bool isOnce)
    {
        var entry = new TouchEntry(type, callback, isOnce);
        _touchEntries.Add(entry);
        GetTouchEvent(type).AddListener(callback);
        return entry;
    }

    void RemoveOnceEntries(List<TouchEntry> reached)
    {
        for (var index = _touchEntries.Count - 1; index >= 0; index--)
        {
            var entry = _touchEntries[index];
            if (!reached.Contains(entry))
                continue;
            GetTouchEvent(entry.Type).RemoveListener(entry.Callback);
            _touchEntries.RemoveAt(index);
        }
    }

    IEnumerator WaitForTouch(TouchEventType type, Action? callback)
    {
        var isWaiting = true;
        Register(type, () => isWaiting = false, isOnce: true);
        while (isWaiting)
            yield return null;
        callback?.Invoke();
    }
}
