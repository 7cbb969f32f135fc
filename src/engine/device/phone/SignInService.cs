namespace Lumivane.Engine.Device;

/// <summary>The stand-in for signing in with an outside account. There is none to sign in to, so every attempt fails.</summary>
public sealed class SignInService
{
    readonly string name;

    SignInService(string name) => this.name = name;

    /// <summary>The sign-in of a social network.</summary>
    public static SignInService Social { get; } = new("social");

    /// <summary>The sign-in of the phone's game services.</summary>
    public static SignInService GameServices { get; } = new("game-services");

    /// <summary>Whether the service could be set up.</summary>
    public bool IsAvailable => false;

    /// <summary>The signed-in account's id; null when nobody is signed in.</summary>
    public string? UserId => null;

    /// <summary>Whether somebody is signed in.</summary>
    public bool IsSignedIn => UserId != null;

    /// <summary>
    /// Sets the service up and calls back in the next frame, whether or not it has become available. The service's own screens would
    /// tell <paramref name="shownChanged"/> when they cover the game and when it shows again; the stand-in has none.
    /// </summary>
    public void SetUp(Action finished, Action<bool>? shownChanged = null) => Workers.Post(finished);

    /// <summary>Tells the service that the app has been activated; the stand-in only notes it.</summary>
    public void ActivateApp() => EngineLog.Info($"Sign-in: the app is activated for the {name} sign-in.");

    /// <summary>Asks the player to sign in and tells in the next frame whether that happened.</summary>
    public void SignIn(Action<bool> finished, params string[] permissions)
    {
        EngineLog.Info($"Sign-in: the {name} sign-in is unavailable here (asked for: {string.Join(", ", permissions)}).");
        Workers.Post(() => finished(IsSignedIn));
    }

    /// <summary>Hands over, in the next frame, a one-time code that proves the sign-in to a server; it is empty without one.</summary>
    public void RequestServerCode(Action<string> finished) => Workers.Post(() => finished(""));
}
