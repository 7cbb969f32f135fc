using System.Text;

namespace Halden;

/// <summary>Collects messages and buttons for a debugger to inspect. Messages are dropped unless it is switched on.</summary>
public sealed class DebugManager : ComponentSingleton<DebugManager>
{
    public const int BOX_MAX = 8;

    public bool IsDrawDebugInfo = true;
    public bool IsDrawMemory;
    public int FontSize = 14;
    public Color FontColor = Color.White;
    Vector2 _eventScrollPos;

    readonly (string? Message, float Expiry)[] _debugMessageList = new (string?, float)[BOX_MAX];
    readonly StringBuilder _debugString = new();
    readonly List<EventData> _eventList = [];

    public IEnumerable<(string? Message, float Expiry)> Messages => _debugMessageList.Where(slot => !string.IsNullOrEmpty(slot.Message));

    public string Text => _debugString.ToString();

    public IReadOnlyList<EventData> Events => _eventList;

    /// <summary>How far a debugger's list of event buttons is scrolled.</summary>
    public Vector2 EventScrollPosition { get => _eventScrollPos; set => _eventScrollPos = value; }

    /// <summary>Keeps a message for a debugger to show for so many seconds; it goes to the log as a warning in every case.</summary>
    public static void DrawDebugMessageBox(string msg, float interval)
    {
        EngineLog.Warning(msg);
        Keep(msg, interval);
    }

    /// <summary>The same, for a message that tells of something asked for by name and not found, which the warning names.</summary>
    public static void DrawDebugMessageBox(string msg, float interval, MissingKind kind, string name)
    {
        EngineLog.Missing(kind, name, msg);
        Keep(msg, interval);
    }

    static void Keep(string msg, float interval)
    {
        var slots = Instance._debugMessageList;
        if (Instance.IsDrawDebugInfo && Array.FindIndex(slots, slot => string.IsNullOrEmpty(slot.Message)) is >= 0 and var free)
            slots[free] = (msg, GameTime.Elapsed + interval);
    }

    public static void AddDebugText(string msg)
    {
        if (Instance.IsDrawDebugInfo)
            Instance._debugString.Append(msg).Append('\n');
    }

    public static void AddEventButton(string title, SceneObject target, string functionName, object? obj = null) =>
        Instance._eventList.Add(new EventData(title, target, functionName, obj));

    protected override void OnAwake()
    {
        Life.KeepAcrossScenes(Owner);
        IsDrawDebugInfo = false;
    }

    public sealed record EventData(string title, SceneObject target, string functionName, object? obj);
}
