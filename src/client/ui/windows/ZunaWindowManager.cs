using Halden;

/// <summary>Keeps the depths of the open popups, so that each new one lies above all the others.</summary>
public sealed class ZunaWindowManager : ComponentSingleton<ZunaWindowManager>
{
    const int _DEPTH_START = 500;
    const int _DEPTH_ADD = 100;

    /// <summary>Set when the application quits; from then on registrations and removals are ignored.</summary>
    public static bool isShuttingDown;

    static ZunaWindowManager() => EngineHost.Stopped += () => isShuttingDown = false;

    Dictionary<string, int> _windowList = [];
    int _maxDepth;

    /// <summary>The number of registered windows.</summary>
    public static int Count => HasInstance ? Instance._windowList.Count : 0;

    protected override void OnAwake()
    {
        Life.KeepAcrossScenes(Owner);
        _windowList = [];
    }

    protected override void OnAppQuit() => isShuttingDown = true;

    /// <summary>Registers a window on top of all others, raising its depth where its template's depth is not already the highest.</summary>
    public static bool RegistWindowOverlay<T>(T? window) where T : class, IZunaWindowManager
    {
        if (window == null || isShuttingDown)
            return false;
        var manager = Instance;
        int depth = window.popupDepth;
        if (depth > manager._maxDepth)
            manager._maxDepth = depth;
        else
        {
            manager._maxDepth = manager._maxDepth < _DEPTH_START ? _DEPTH_START : manager._maxDepth + _DEPTH_ADD;
            window.popupDepth = manager._maxDepth;
        }
        return manager.Add(window);
    }

    /// <summary>Registers a window with the depth it has.</summary>
    public static bool RegistWindow<T>(T? window) where T : class, IZunaWindowManager
    {
        if (window == null || isShuttingDown)
            return false;
        var manager = Instance;
        if (!manager.Add(window))
            return false;
        manager._maxDepth = Math.Max(manager._maxDepth, window.popupDepth);
        return true;
    }

    /// <summary>Forgets a window, registered or not, and recomputes the highest depth.</summary>
    public static bool RemoveWindow<T>(T? window) where T : class, IZunaWindowManager
    {
        if (window == null || isShuttingDown)
            return false;
        var manager = Instance;
        manager._windowList.Remove(window.popupName);
        manager._maxDepth = manager._windowList.Count == 0 ? 0 : Math.Max(0, manager._windowList.Values.Max());
        return true;
    }

    bool Add(IZunaWindowManager window)
    {
        if (_windowList.ContainsKey(window.popupName))
        {
            EngineLog.Error("Regist Popup failed: Duplicate");
            return false;
        }
        _windowList.Add(window.popupName, window.popupDepth);
        return true;
    }
}
