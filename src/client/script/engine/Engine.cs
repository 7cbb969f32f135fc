namespace ScriptEngine;

/// <summary>
/// Loads a script, prepares each command once, and runs the commands in order inside the frame loop,
/// waiting where a command asks to and ending with <see cref="OnScriptEnd"/>.
/// </summary>
public class Engine : Component
{
    /// <summary>More commands than this in one frame without a wait means the script loops and would freeze the game.</summary>
    const int MaxCommandsPerFrame = 10000;

    CommandSetting commandSetting = new();
    Parser? parser;
    Expression? expression;
    readonly ScriptEndEvent onScriptEnd = new();
    Routine? executionRoutine;
    Tween? tween;
    List<AbstractCommand>? commands;
    readonly Dictionary<Type, AbstractManager> managers = [];

    public CommandSetting Setting
    {
        get => commandSetting;
        set => commandSetting = value;
    }

    public Parser Parser => parser ??= new Parser(this);

    public Expression Expression => expression ??= new Expression();

    /// <summary>The tweens of the script's commands, ticked once a frame on game time.</summary>
    public Tween Tween => tween ??= new Tween();

    public ScriptEndEvent OnScriptEnd => onScriptEnd;

    /// <summary>The command being prepared or run.</summary>
    public int CurrentIndex { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Commands that would wait finish at once.</summary>
    public bool IsSkip { get; private set; }

    /// <summary>The number of commands of the loaded script.</summary>
    public int CommandCount => commands?.Count ?? 0;

    public void LoadScript(string script)
    {
        if (IsPlaying)
        {
            EngineLog.Error("Engine is playing. Script could not be loaded");
            return;
        }
        commands = Parser.Parse(script);
        PreExecute();
        OnLoad();
    }

    public void Play()
    {
        if (commands is null)
        {
            EngineLog.Error("Script is not loaded");
            return;
        }
        IsPlaying = true;
        OnPlay();
        StartRoutine(Execute());
    }

    public void Stop()
    {
        IsPlaying = false;
        if (executionRoutine is not null)
        {
            executionRoutine.Stop();
            executionRoutine = null;
        }
        OnStop();
    }

    public void End()
    {
        if (IsPlaying)
            Stop();
        onScriptEnd.Invoke();
    }

    /// <summary>Makes the command at the index the next to run; an index outside the script is logged and clamped.</summary>
    public void Jump(int index)
    {
        if (index < 0 || index >= CommandCount)
        {
            EngineLog.Error("Jump index out of range");
            index = Math.Clamp(index, 0, CommandCount);
        }
        CurrentIndex = index - 1;
    }

    public void Skip(bool isSkip) => IsSkip = isSkip;

    public void Clear() => OnClear();

    public AbstractCommand? GetCommand(int index) => commands is not null && index >= 0 && index < commands.Count ? commands[index] : null;

    public T GetManager<T>()
        where T : AbstractManager, new()
    {
        if (managers.TryGetValue(typeof(T), out var known))
            return (T)known;
        // A manager of a derived kind on the object answers for its base too, and is set up once.
        var manager = Owner.GetOrAdd<T>();
        if (!managers.ContainsValue(manager))
            manager.Initialize(this);
        managers[typeof(T)] = manager;
        return manager;
    }

    protected override void OnFrame() => tween?.Ticker.Tick();

    protected virtual void OnLoad()
    {
    }

    protected virtual void OnPlay()
    {
    }

    protected virtual void OnStop()
    {
    }

    protected virtual void OnClear()
    {
        Expression.RemoveAllVariables();
        tween?.StopAll();
        onScriptEnd.RemoveAllListeners();
        commands = null;
        CurrentIndex = 0;
        IsPlaying = false;
        IsSkip = false;
        foreach (var manager in managers.Values.Distinct())
            manager.Clear();
        managers.Clear();
    }

    void PreExecute()
    {
        for (CurrentIndex = 0; CurrentIndex < CommandCount; CurrentIndex++)
        {
            var command = commands![CurrentIndex];
            if (!command.IsInvalid)
                Guarded(command, command.PreExecute);
        }
        CurrentIndex = 0;
    }

    IEnumerator Execute()
    {
        var script = commands;
        if (CurrentIndex >= CommandCount)
        {
            End();
            yield break;
        }
        var runWithoutWait = 0;
        while (true)
        {
            if (++runWithoutWait > MaxCommandsPerFrame)
            {
                EngineLog.Error($"Script runs without waiting at command {CurrentIndex}; it ends here");
                End();
                yield break;
            }
            var command = script![CurrentIndex];
            if (!command.IsInvalid && Guarded(command, command.Execute) && command.ExecutionRoutine is { } steps)
            {
                executionRoutine = StartRoutine(steps);
                if (!executionRoutine.IsDone)
                {
                    yield return executionRoutine;
                    runWithoutWait = 0;
                }
                executionRoutine = null;
            }
            if (!IsPlaying || !ReferenceEquals(script, commands))
                yield break;
            CurrentIndex++;
            if (CurrentIndex >= CommandCount)
            {
                End();
                yield break;
            }
        }
    }

    /// <summary>Runs a hook of a command; a failure is logged and the script goes on with the next command.</summary>
    static bool Guarded(AbstractCommand command, Action hook)
    {
        try
        {
            hook();
            return true;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, command.GetType().Name);
            return false;
        }
    }
}

/// <summary>Raised once when a script ends; listeners run in the order they were added.</summary>
public sealed class ScriptEndEvent
{
    readonly List<Action> listeners = [];

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
            EngineLog.Guard(listener, "script end");
    }
}
