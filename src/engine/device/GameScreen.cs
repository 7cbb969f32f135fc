namespace Lumivane.Engine.Device;

/// <summary>The screen as the game sees it: the 9:16 area of the window, in real pixels.</summary>
public static class GameScreen
{
    /// <summary>The size that the area has without a window, and whose proportions it always keeps.</summary>
    public const int BaseWidth = 640, BaseHeight = 1138;

    // A common phone's, so that rules stated in inches come out as they would there.
    const float InchesHigh = 4.8f;

    static int _width = BaseWidth, _height = BaseHeight;

    /// <summary>The width in pixels, as last read.</summary>
    public static int Width => _width;

    /// <summary>The height in pixels, as last read.</summary>
    public static int Height => _height;

    /// <summary>The width and height in pixels.</summary>
    public static Vector2 Size => new(Width, Height);

    /// <summary>The pixels to an inch of a phone that showed the same picture.</summary>
    public static float Dpi => Height / InchesHigh;

    /// <summary>Keeps the system from dimming the screen while the player only watches.</summary>
    public static bool StaysAwake { get; set; }

    /// <summary>The height that goes with a width.</summary>
    public static int HeightFor(int width) => (int)Math.Round((double)width * BaseHeight / BaseWidth);

    /// <summary>Sets the size; the window does so whenever it is resized.</summary>
    public static void Resize(int width, int height) => (_width, _height) = (Math.Max(width, 1), Math.Max(height, 1));

    /// <summary>Reads the size of the open window's area now, before its next resize is told; without a window it stays as it is.</summary>
    public static void UpdateSize() => GameWindow.Current?.Measure();

    /// <summary>Whether the open window covers its display; without a window, false.</summary>
    public static bool IsFullScreen => GameWindow.Current?.IsFullScreen ?? false;
}
