using Halden;

/// <summary>
/// A drawn figure that plays named motions once, on one track: the battle result's banner, medals and bursts. A motion poses the figure's widgets from its time, so a huge time scale lands on the last pose in one step and
/// reports the end once. Start is reported in the first update after a play, completion in the update that reaches the end.
/// </summary>
public sealed class SkeletonAnimation : ComponentExtend
{
    /// <summary>One motion: how long it lasts and how it poses the figure at a time from 0 to its length.</summary>
    public sealed record Motion(float Length, Action<float> Pose);

    readonly Dictionary<string, Motion> _motions = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<(float At, string Name)>> _events = new(StringComparer.Ordinal);
    Motion? _current;
    string _currentName = "";
    float _time;
    bool _started;
    bool _completed;

    /// <summary>The widgets that show the figure; switching the renderer hides or shows them all.</summary>
    public List<Widget> parts { get; } = [];

    /// <summary>A multiplier of the game's time; it may be huge, to jump to the end.</summary>
    public float timeScale { get; set; } = 1;

    public event Action<string>? Start;
    public event Action<string>? Complete;

    /// <summary>A named moment of the playing motion, reported once when its time is reached or jumped past.</summary>
    public event Action<string>? Event;

    public string currentName => _currentName;

    public float time => _time;

    public bool isPlaying => _current != null && !_completed;

    public void Define(string name, float length, Action<float> pose) => _motions[name] = new Motion(length, pose);

    /// <summary>Marks a moment of a motion that is reported through <see cref="Event"/> under the given name.</summary>
    public void DefineEvent(string motion, float at, string name)
    {
        if (!_events.TryGetValue(motion, out var list))
            _events[motion] = list = [];
        list.Add((at, name));
    }

    public float LengthOf(string name) => _motions.TryGetValue(name, out var motion) ? motion.Length : 0;

    /// <summary>Starts a motion from its beginning; an unknown one is reported and plays nothing.</summary>
    public void Play(string name)
    {
        if (!_motions.TryGetValue(name, out var motion))
        {
            EngineLog.Error($"{Owner.Name} has no motion \"{name}\".");
            return;
        }
        (_current, _currentName, _time, _started, _completed) = (motion, name, 0, false, false);
        motion.Pose(0);
    }

    /// <summary>Poses the playing motion at its end; its completion is reported in the next update.</summary>
    public void JumpToEnd()
    {
        if (_current == null)
            return;
        _time = _current.Length;
        _current.Pose(_time);
    }

    /// <summary>Stops the track and leaves the figure as it stands.</summary>
    public void Clear() => (_current, _currentName, _time, _started, _completed) = (null, "", 0, false, false);

    List<int>? _layers;

    /// <summary>
    /// The figure's drawing depth, as one renderer's: its lowest widget stands at it and the others keep their order above it, as the
    /// figure's template laid them.
    /// </summary>
    public int depth
    {
        get => parts.Count == 0 ? 0 : parts.Min(part => part.Depth);
        set
        {
            if (_layers == null || _layers.Count != parts.Count)
            {
                int lowest = parts.Count == 0 ? 0 : parts.Min(part => part.Depth);
                _layers = [.. parts.Select(part => part.Depth - lowest)];
            }
            for (int i = 0; i < parts.Count; i++)
                parts[i].Depth = value + _layers[i];
        }
    }

    public bool rendererEnabled
    {
        get => parts.Count == 0 || parts[0].IsEnabled;
        set
        {
            foreach (var part in parts)
                if (part != null)
                    part.IsEnabled = value;
        }
    }

    protected override void OnFrame()
    {
        if (_current == null || _completed)
            return;
        var motion = _current;
        string name = _currentName;
        if (!_started)
        {
            _started = true;
            Start?.Invoke(name);
            if (_current != motion)
                return;
        }
        // A scale of any size reaches the end, never past it.
        double step = (double)GameTime.Delta * timeScale;
        float before = _time;
        _time = (float)Math.Min(motion.Length, _time + step);
        motion.Pose(_time);
        if (_events.TryGetValue(name, out var marks))
        {
            foreach (var (at, eventName) in marks)
            {
                if (at > before && at <= _time)
                    Event?.Invoke(eventName);
                if (_current != motion)
                    return;
            }
        }
        if (_time >= motion.Length)
        {
            _completed = true;
            Complete?.Invoke(name);
        }
    }
}
