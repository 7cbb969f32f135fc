namespace Lumivane.Engine.Device;

/// <summary>The screen as the game sees it: the 9:16 area of the window, in real pixels.</summary>
public static class GameScreen
{
    /// <summary>The size that the area has without a window, and whose proportions it always keeps.</summary>
    public const int BaseWidth = 640, BaseHeight = 1138;

    // A common phone's, so that rules stated in inches come out as they would there.
    const float InchesHigh = 4.8f;

    /// <summary>The width in pixels.</summary>
    public static int Width { get; private set; } = BaseWidth;

    /// <summary>The height in pixels.</summary>
    public static int Height { get; private set; } = BaseHeight;

    /// <summary>The width and height in pixels.</summary>
    public static Vector2 Size => new(Width, Height);

    /// <summary>The pixels to an inch of a phone that showed the same picture.</summary>
    public static float Dpi => Height / InchesHigh;

    /// <summary>Keeps the system from dimming the screen while the player only watches.</summary>
    public static bool StaysAwake { get; set; }

    /// <summary>The height that goes with a width.</summary>
    public static int HeightFor(int width) => (int)Math.Round((double)width * BaseHeight / BaseWidth);

    /// <summary>Sets the size; the window does so whenever it is resized.</summary>
    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
}
