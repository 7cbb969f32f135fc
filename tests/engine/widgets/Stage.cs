/*
 * Gives widget tests an engine, an interface root and a simulated mouse. The constructor sizes the
 * screen, makes the root and starts collecting faults, and Dispose takes this down again, since
 * xUnit makes a new instance for each test. Tests build a tree with Put and Button, work it
 * through Click, Press, MoveBy and Release, and read Heard, Faults or HitAt. Positions are given
 * in interface units and turned into pixels for InputFeed, and each gesture steps the engine so
 * that its input is taken up.
 */
namespace Lumivane.Engine.Tests.Widgets;

/// <summary>An interface of 640 x 1138 units on as many pixels, and a mouse to work it with.</summary>
public abstract class Stage : IDisposable
{
    protected Stage()
    {
        GameScreen.Resize(640, 1138);
        Root = new SceneObject("Root").Add<InterfaceRoot>();
        InterfaceFaults.Found += Faults.Add;
    }

    protected TestEngine Engine { get; } = new();

    protected InterfaceRoot Root { get; }

    protected List<InterfaceFault> Faults { get; } = [];

    /// <summary>What the objects made by <see cref="Button"/> have been told, in order.</summary>
    protected List<string> Heard { get; } = [];

    public virtual void Dispose()
    {
        // Found outlives the test, so a handler left on it would go on filling this list. Removal
        // works because both delegates have the same target and method.
        InterfaceFaults.Found -= Faults.Add;
        GameScreen.Resize(640, 1138);
        Engine.Dispose();
    }

    protected static void AssertNear(Rect expected, Rect actual) =>
        Assert.True((expected.Min - actual.Min).Length() + (expected.Size - actual.Size).Length() < 0.2f, $"{actual} is not {expected}.");

    protected T Put<T>(T component, Component? parent = null, float x = 0, float y = 0, string name = "Object") where T : Component
    {
        var holder = new SceneObject(name, (parent ?? Root).Placement);
        holder.Placement.LocalPosition = new(x, y, 0);
        return holder.Attach(component);
    }

    /// <summary>A widget of 100 x 100 with a hit box.</summary>
    protected Widget Button(string name, Component? parent = null, float x = 0, float y = 0)
    {
        var widget = Put(new Widget(), parent, x, y, name);
        widget.Owner.Add<HitBox>();
        var listener = PointerListener.On(widget.Owner);
        listener.Pressed = (_, isDown) => Heard.Add($"{name} {(isDown ? "down" : "up")}");
        listener.Clicked = _ => Heard.Add($"{name} click");
        return widget;
    }

    protected string? HitAt(float x = 0, float y = 0) => HitTest.At(Root.UnitsToPixels(new(x, y)))?.Name;

    protected void Click(float x = 0, float y = 0)
    {
        InputFeed.Click(Root.UnitsToPixels(new(x, y)));
        Engine.Step(2);
    }

    protected void Press(float x = 0, float y = 0)
    {
        InputFeed.MoveMouse(Root.UnitsToPixels(new(x, y)));
        InputFeed.PressMouse();
        Engine.Step();
    }

    protected void MoveBy(float x, float y, int frames = 10)
    {
        // Read once, as the position changes while the frames go by: with x = 100 and 10 frames
        // the mouse goes to start + 10, + 20 and so on to + 100.
        var start = WidgetInput.Position;
        for (int i = 1; i <= frames; i++)
        {
            InputFeed.MoveMouse(Root.UnitsToPixels(start + new Vector2(x, y) * i / frames));
            Engine.Step();
        }
    }

    /// <summary>Lets go, after holding still for some frames.</summary>
    protected void Release(int stillFrames = 0)
    {
        Engine.Step(stillFrames);
        InputFeed.ReleaseMouse();
        Engine.Step();
    }
}
