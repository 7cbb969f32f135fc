namespace Rook;

/// <summary>
/// Hands the lifecycle events of the maker's own activity to the handlers added for them. On any other activity, as on this machine,
/// no listener is set and nothing is raised.
/// </summary>
public static class AndroidHandler
{
    public const string ActivityClass = "jp.co.wrenfield.base.engine.RookEngineActivity";

    /// <summary>The activity's listener interface, which <see cref="Dispatcher"/> stands for.</summary>
    public const string Listener = ActivityClass + "$Listener";

    static readonly Dispatcher dispatcher = new();

    static AndroidHandler() => InitListener();

    public static event Action OnStartHandlers = delegate { };
    public static event Action OnRestartHandlers = delegate { };
    public static event Action OnResumeHandlers = delegate { };
    public static event Action OnPauseHandlers = delegate { };
    public static event Action OnStopHandlers = delegate { };
    public static event Action<int, int, PhoneObject?> OnActivityResultHandlers = delegate { };
    public static event Action OnLowMemoryHandlers = delegate { };

    static void InitListener()
    {
        using var activity = NativeAPIa.GetActivity();
        if (activity.ClassName == ActivityClass)
            activity.Call("setListener", dispatcher);
    }

    /// <summary>The one listener: it raises the handlers of the lifecycle method that the activity calls.</summary>
    public sealed class Dispatcher
    {
        Dictionary<string, Action>? byName;

        /// <summary>A lifecycle method by name; any other name goes to this object's own method of that name.</summary>
        public void invoke(string methodName, object?[]? args)
        {
            byName ??= new()
            {
                ["onStart"] = () => OnStartHandlers(),
                ["onRestart"] = () => OnRestartHandlers(),
                ["onResume"] = () => OnResumeHandlers(),
                ["onPause"] = () => OnPauseHandlers(),
                ["onStop"] = () => OnStopHandlers(),
                ["onLowMemory"] = () => OnLowMemoryHandlers(),
            };
            if (byName.TryGetValue(methodName, out var raise))
                raise();
            else if (methodName == nameof(onActivityResult) && args is [int requestCode, int resultCode, var data])
                onActivityResult(requestCode, resultCode, data as PhoneObject);
        }

        public void onActivityResult(int requestCode, int resultCode, PhoneObject? data) => OnActivityResultHandlers(requestCode, resultCode, data);
    }
}
