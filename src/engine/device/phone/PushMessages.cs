namespace Lumivane.Engine.Device;

/// <summary>The stand-in for a push service. No server knows this machine, so only a test or the robot ever delivers anything.</summary>
public static class PushMessages
{
    static PushMessages() => EngineHost.Stopped += () => TokenReceived = MessageReceived = null;

    /// <summary>Raised with the token under which a server could reach this device.</summary>
    public static event EventHandler<string>? TokenReceived;

    /// <summary>Raised with the text of a message.</summary>
    public static event EventHandler<string>? MessageReceived;

    /// <summary>Hands the listeners a token in the next frame.</summary>
    public static void DeliverToken(string token) => Workers.Post(() => TokenReceived?.Invoke(null, token));

    /// <summary>Hands the listeners a message in the next frame.</summary>
    public static void DeliverMessage(string text) => Workers.Post(() => MessageReceived?.Invoke(null, text));
}
