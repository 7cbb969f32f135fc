namespace Network;

/// <summary>A batch with one typed result, which its callback sees after the player state has been refreshed.</summary>
public abstract class AbstractZunaApiConnection<T1> : AbstractZunaApiConnection
    where T1 : class
{
    /// <summary>Set only by the constructor that takes it; the most derived level's is the one that runs.</summary>
    protected readonly ConnectionSuccess? _ConnectionSuccess;

    protected AbstractZunaApiConnection()
    {
    }

    protected AbstractZunaApiConnection(ConnectionSuccess? connectionSuccess) => _ConnectionSuccess = connectionSuccess;

    /// <summary>A result is null when the reply lacks it; answering false fails the call as a validation error.</summary>
    public delegate bool ConnectionSuccess(T1? dto);

    public T1? _ResponseDto { get; protected set; }

    protected override bool OnConnectionSuccess(Component executer) =>
        base.OnConnectionSuccess(executer)
        && (_ConnectionSuccess?.Invoke(_ResponseDto) ?? true);
}

/// <summary>A batch with two typed results.</summary>
public abstract class AbstractZunaApiConnection<T1, T2> : AbstractZunaApiConnection<T1>
    where T1 : class where T2 : class
{
    /// <summary>Set only by the constructor that takes it; the most derived level's is the one that runs.</summary>
    protected new readonly ConnectionSuccess? _ConnectionSuccess;

    protected AbstractZunaApiConnection()
    {
    }

    protected AbstractZunaApiConnection(ConnectionSuccess? connectionSuccess) => _ConnectionSuccess = connectionSuccess;

    public new delegate bool ConnectionSuccess(T1? dto, T2? dto2);

    public T2? _ResponseDto2 { get; protected set; }

    protected override bool OnConnectionSuccess(Component executer) =>
        base.OnConnectionSuccess(executer)
        && (_ConnectionSuccess?.Invoke(_ResponseDto, _ResponseDto2) ?? true);
}

/// <summary>A batch with three typed results.</summary>
public abstract class AbstractZunaApiConnection<T1, T2, T3> : AbstractZunaApiConnection<T1, T2>
    where T1 : class where T2 : class where T3 : class
{
    /// <summary>Set only by the constructor that takes it; the most derived level's is the one that runs.</summary>
    protected new readonly ConnectionSuccess? _ConnectionSuccess;

    protected AbstractZunaApiConnection()
    {
    }

    protected AbstractZunaApiConnection(ConnectionSuccess? connectionSuccess) => _ConnectionSuccess = connectionSuccess;

    public new delegate bool ConnectionSuccess(T1? dto, T2? dto2, T3? dto3);

    public T3? _ResponseDto3 { get; protected set; }

    protected override bool OnConnectionSuccess(Component executer) =>
        base.OnConnectionSuccess(executer)
        && (_ConnectionSuccess?.Invoke(_ResponseDto, _ResponseDto2, _ResponseDto3) ?? true);
}

/// <summary>A batch with four typed results.</summary>
public abstract class AbstractZunaApiConnection<T1, T2, T3, T4> : AbstractZunaApiConnection<T1, T2, T3>
    where T1 : class where T2 : class where T3 : class where T4 : class
{
    /// <summary>Set only by the constructor that takes it; the most derived level's is the one that runs.</summary>
    protected new readonly ConnectionSuccess? _ConnectionSuccess;

    protected AbstractZunaApiConnection()
    {
    }

    protected AbstractZunaApiConnection(ConnectionSuccess? connectionSuccess) => _ConnectionSuccess = connectionSuccess;

    public new delegate bool ConnectionSuccess(T1? dto, T2? dto2, T3? dto3, T4? dto4);

    public T4? _ResponseDto4 { get; protected set; }

    protected override bool OnConnectionSuccess(Component executer) =>
        base.OnConnectionSuccess(executer)
        && (_ConnectionSuccess?.Invoke(_ResponseDto, _ResponseDto2, _ResponseDto3, _ResponseDto4) ?? true);
}

/// <summary>A batch with five typed results.</summary>
public abstract class AbstractZunaApiConnection<T1, T2, T3, T4, T5> : AbstractZunaApiConnection<T1, T2, T3, T4>
    where T1 : class where T2 : class where T3 : class where T4 : class where T5 : class
{
    /// <summary>Set only by the constructor that takes it; the most derived level's is the one that runs.</summary>
    protected new readonly ConnectionSuccess? _ConnectionSuccess;

    protected AbstractZunaApiConnection()
    {
    }

    protected AbstractZunaApiConnection(ConnectionSuccess? connectionSuccess) => _ConnectionSuccess = connectionSuccess;

    public new delegate bool ConnectionSuccess(T1? dto, T2? dto2, T3? dto3, T4? dto4, T5? dto5);

    public T5? _ResponseDto5 { get; protected set; }

    protected override bool OnConnectionSuccess(Component executer) =>
        base.OnConnectionSuccess(executer)
        && (_ConnectionSuccess?.Invoke(_ResponseDto, _ResponseDto2, _ResponseDto3, _ResponseDto4, _ResponseDto5) ?? true);
}

/// <summary>A batch with six typed results.</summary>
public abstract class AbstractZunaApiConnection<T1, T2, T3, T4, T5, T6> : AbstractZunaApiConnection<T1, T2, T3, T4, T5>
    where T1 : class where T2 : class where T3 : class where T4 : class where T5 : class where T6 : class
{
    /// <summary>Set only by the constructor that takes it; the most derived level's is the one that runs.</summary>
    protected new readonly ConnectionSuccess? _ConnectionSuccess;

    protected AbstractZunaApiConnection()
    {
    }

    protected AbstractZunaApiConnection(ConnectionSuccess? connectionSuccess) => _ConnectionSuccess = connectionSuccess;

    public new delegate bool ConnectionSuccess(T1? dto, T2? dto2, T3? dto3, T4? dto4, T5? dto5, T6? dto6);

    public T6? _ResponseDto6 { get; protected set; }

    protected override bool OnConnectionSuccess(Component executer) =>
        base.OnConnectionSuccess(executer)
        && (_ConnectionSuccess?.Invoke(_ResponseDto, _ResponseDto2, _ResponseDto3, _ResponseDto4, _ResponseDto5, _ResponseDto6) ?? true);
}

/// <summary>A batch with seven typed results.</summary>
public abstract class AbstractZunaApiConnection<T1, T2, T3, T4, T5, T6, T7> : AbstractZunaApiConnection<T1, T2, T3, T4, T5, T6>
    where T1 : class where T2 : class where T3 : class where T4 : class where T5 : class where T6 : class
    where T7 : class
{
    /// <summary>Set only by the constructor that takes it; the most derived level's is the one that runs.</summary>
    protected new readonly ConnectionSuccess? _ConnectionSuccess;

    protected AbstractZunaApiConnection()
    {
    }

    protected AbstractZunaApiConnection(ConnectionSuccess? connectionSuccess) => _ConnectionSuccess = connectionSuccess;

    public new delegate bool ConnectionSuccess(T1? dto, T2? dto2, T3? dto3, T4? dto4, T5? dto5, T6? dto6, T7? dto7);

    public T7? _ResponseDto7 { get; protected set; }

    protected override bool OnConnectionSuccess(Component executer) =>
        base.OnConnectionSuccess(executer)
        && (_ConnectionSuccess?.Invoke(
            _ResponseDto, _ResponseDto2, _ResponseDto3, _ResponseDto4, _ResponseDto5, _ResponseDto6, _ResponseDto7)
            ?? true);
}

/// <summary>A batch with eight typed results.</summary>
public abstract class AbstractZunaApiConnection<T1, T2, T3, T4, T5, T6, T7, T8> : AbstractZunaApiConnection<T1, T2, T3, T4, T5, T6, T7>
    where T1 : class where T2 : class where T3 : class where T4 : class where T5 : class where T6 : class
    where T7 : class where T8 : class
{
    /// <summary>Set only by the constructor that takes it; the most derived level's is the one that runs.</summary>
    protected new readonly ConnectionSuccess? _ConnectionSuccess;

    protected AbstractZunaApiConnection()
    {
    }

    protected AbstractZunaApiConnection(ConnectionSuccess? connectionSuccess) => _ConnectionSuccess = connectionSuccess;

    public new delegate bool ConnectionSuccess(T1? dto, T2? dto2, T3? dto3, T4? dto4, T5? dto5, T6? dto6, T7? dto7, T8? dto8);

    public T8? _ResponseDto8 { get; protected set; }

    protected override bool OnConnectionSuccess(Component executer) =>
        base.OnConnectionSuccess(executer)
        && (_ConnectionSuccess?.Invoke(
            _ResponseDto, _ResponseDto2, _ResponseDto3, _ResponseDto4, _ResponseDto5, _ResponseDto6, _ResponseDto7, _ResponseDto8)
            ?? true);
}
