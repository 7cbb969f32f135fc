/// <summary>The base platform as the game sees it.</summary>
public static partial class RookBase
{
    static RookBase() => EngineHost.Stopped += () => UserToken = null;

    /// <summary>The identity of this device's player; null until the platform has made one.</summary>
    public static string? UserToken { get; set; }
}
