using Lumivane.Protocol;

/// <summary>The addresses and keys with which this run of the client was started.</summary>
public static class ClientSettings
{
    static ProgramSettings? program;
    static ServiceConnection? connection;

    static ClientSettings() => EngineHost.Stopped += () => (program, connection) = (null, null);

    /// <summary>The client's own keys. If none were given, as in a test, they are drawn and last as long as the engine.</summary>
    public static ProgramSettings Program => LazyInitializer.EnsureInitialized(ref program, ProgramSettings.Draw);

    /// <summary>The services, and the keys shared with them.</summary>
    public static ServiceConnection Connection =>
        connection ?? throw new InvalidOperationException("The client has not been told where its services are.");

    /// <summary>To be called after the engine has started and before the first scene loads.</summary>
    public static void Use(ProgramSettings settings, ServiceConnection services) => (program, connection) = (settings, services);
}
