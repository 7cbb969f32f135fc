/*
 * Gives interface tests a root to build under and input in interface units, which is turned into
 * pixels before it is fed. Tests place components with Put, then call Click, or Press, MoveBy and
 * Release in that order; each of these steps the engine itself, so the input has been handled when
 * it returns.
 */
namespace Lumivane.Client.Tests.Framework;

/// <summary>An interface root on the interface layer, 640 x 1138 units on as many pixels, and a mouse to work it with.</summary>
public abstract class Screen : IDisposable
{
    /// <summary>
    /// The initializer of Engine runs before this body, so the engine already exists when the root
    /// is created.
    /// </summary>
    protected Screen()
    {
        GameScreen.Resize(640, 1138);
        Root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
    }

    protected TestEngine Engine { get; } = new();

    protected InterfaceRoot Root { get; }

    public virtual void Dispose()
    {
        // The size is static state, so one set by a test would otherwise outlast it.
        GameScreen.Resize(640, 1138);
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    protected T Put<T>(T component, SceneObject? parent = null, float x = 0, float y = 0, string name = "Object") where T : Component
    {
        // Layer, parent and position are set before the component is attached, so it finds them in
        // place when it starts.
        var holder = new SceneObject(name, (parent ?? Root.Owner).Placement) { Layer = InterfaceRoot.DefaultLayer };
        holder.Placement.LocalPosition = new(x, y, 0);
        return holder.Attach(component);
    }

    protected Vector2 Pixels(float x, float y) => Root.UnitsToPixels(new(x, y));

    protected void Click(float x = 0, float y = 0)
    {
        InputFeed.Click(Pixels(x, y));
        Engine.Step(2);
    }

    protected void Press(float x = 0, float y = 0)
    {
        InputFeed.MoveMouse(Pixels(x, y));
        InputFeed.PressMouse();
        Engine.Step();
    }

    /// <summary>Moves the pressed mouse in even steps, one a frame.</summary>
    protected void MoveBy(float x, float y, int frames = 10)
    {
        var start = Root.PixelsToUnits(Touches.PrimaryPosition);
        for (int i = 1; i <= frames; i++)
        {
            // Each point is worked out from the start, not from the last step, so rounding can't
            // add up and the last step lands on the full distance. With x = 100 and 10 frames, the
            // third lies at start.X + 30.
            InputFeed.MoveMouse(Pixels(start.X + x * i / frames, start.Y + y * i / frames));
            Engine.Step();
        }
    }

    protected void Release()
    {
        InputFeed.ReleaseMouse();
        Engine.Step();
    }
}
