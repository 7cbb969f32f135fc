namespace Lumivane.Engine.Device;

/// <summary>How a <see cref="GameWindow"/> is opened.</summary>
public sealed record WindowOptions
{
    /// <summary>The window's title.</summary>
    public string Title { get; init; } = "";

    /// <summary>Shows nothing and takes no input, but draws for real; it needs no display where the system has EGL.</summary>
    public bool Offscreen { get; init; }

    /// <summary>The width in pixels of an offscreen window; a shown one is sized to the display.</summary>
    public int Width { get; init; } = GameScreen.BaseWidth;
}

/// <summary>No window with OpenGL 3.3 could be opened; the message is one sentence for the player.</summary>
public sealed class WindowException(string message) : Exception(message);
