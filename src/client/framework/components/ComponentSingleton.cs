namespace Halden;

/// <summary>A component of which one exists at a time. It ends with its scene unless it keeps itself.</summary>
public abstract class ComponentSingleton<T> : Component where T : ComponentSingleton<T>, new()
{
    /// <inheritdoc cref="SingleInstance{T}.FindOrCreate"/>
    public static T Instance => SingleInstance<T>.FindOrCreate();

    public static bool HasInstance => SingleInstance<T>.Exists;

    public static T CreateInstance() => SingleInstance<T>.Create();

    /// <summary>Runs once, right after this component has become the instance.</summary>
    protected virtual void OnAwake() { }

    protected sealed override void OnCreated()
    {
        if (SingleInstance<T>.Register((T)this))
            OnAwake();
    }

    protected override void OnDestroyed() => SingleInstance<T>.Release(this);
}

/// <summary>A <see cref="ComponentSingleton{T}"/> with the shortcuts of <see cref="ComponentExtend"/>.</summary>
public abstract class ComponentExtendSingleton<T> : ComponentExtend where T : ComponentExtendSingleton<T>, new()
{
    /// <inheritdoc cref="SingleInstance{T}.FindOrCreate"/>
    public static T Instance => SingleInstance<T>.FindOrCreate();

    public static bool HasInstance => SingleInstance<T>.Exists;

    public static T CreateInstance() => SingleInstance<T>.Create();

    /// <summary>Runs once, right after this component has become the instance.</summary>
    protected virtual void OnAwake() { }

    protected sealed override void OnCreated()
    {
        if (SingleInstance<T>.Register((T)this))
            OnAwake();
    }

    protected override void OnDestroyed() => SingleInstance<T>.Release(this);
}

/// <summary>The registration behind both singleton bases.</summary>
static class SingleInstance<T> where T : Component, new()
{
    static T? _instance;

    public static bool Exists => _instance != null;

    /// <summary>The one instance: the registered one, else one in the scene, else a new one on an object of its own.</summary>
    public static T FindOrCreate()
    {
        if (_instance == null)
            _instance = Scenes.Find<T>();
        return Create();
    }

    public static T Create()
    {
        if (_instance == null)
            _instance = Dormancy.Outside(() => new SceneObject("_Singleton " + typeof(T).FullName).Add<T>());
        return _instance;
    }

    /// <summary>Makes a newly created component the instance, or destroys its whole object if another one is.</summary>
    public static bool Register(T newcomer)
    {
        // One that was found in a waking scene is registered before its own creation hook runs.
        if (_instance != null && _instance != newcomer)
        {
            Life.DestroyNow(newcomer.Owner);
            return false;
        }
        _instance = newcomer;
        return true;
    }

    public static void Release(Component leaver)
    {
        if (ReferenceEquals(_instance, leaver))
            _instance = null;
    }
}
