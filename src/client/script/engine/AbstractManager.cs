namespace ScriptEngine;

/// <summary>A helper of the engine on the engine's own object, registered on first use and set up again after each clear.</summary>
public abstract class AbstractManager : Component
{
    Engine? _engine;

    public Engine Engine => _engine!;

    public void Initialize(Engine engine)
    {
        _engine = engine;
        OnInitialize();
    }

    public void Clear() => OnClear();

    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnClear()
    {
    }
}

/// <summary>A manager of one kind of engine.</summary>
public abstract class AbstractManager<T> : AbstractManager
    where T : Engine
{
    public new T? Engine => base.Engine as T;
}
