/*
 * Gives interface tests their engine, root and input helpers. The engine is a property
 * initialiser, so it exists before the constructor sizes the screen and creates objects. Positions
 * are in interface units from the centre and are turned into pixels on the way to the input feed.
 * Input takes effect only when a frame is stepped, which the helpers do themselves.
 */
namespace Lumivane.Client.Tests.Ui;

/// <summary>An interface of 640 x 1138 units on a virtual clock, with a mouse and the back key to work it.</summary>
public abstract class UiStage : IDisposable
{
    protected UiStage()
    {
        GameScreen.Resize(640, 1138);
        Root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = Halden.InputManager.Instance;
    }

    protected TestEngine Engine { get; } = new();

    protected InterfaceRoot Root { get; }

    public virtual void Dispose() => Engine.Dispose();

    /// <summary>
    /// Makes a new object for the component under the given parent, or under the root, and places
    /// it before the component is attached.
    /// </summary>
    protected T Put<T>(T component, Component? parent = null, float x = 0, float y = 0, string name = "Object") where T : Component
    {
        var holder = new SceneObject(name, (parent ?? Root).Placement) { Layer = InterfaceRoot.DefaultLayer };
        holder.Placement.LocalPosition = new(x, y, 0);
        return holder.Attach(component);
    }

    /// <summary>
    /// Press and release fall in separate frames, so the key is seen going down and coming up.
    /// </summary>
    protected void PressBack()
    {
        InputFeed.PressKey(Key.Back);
        Engine.Step();
        InputFeed.ReleaseKey(Key.Back);
        Engine.Step();
    }

    protected void Click(float x = 0, float y = 0)
    {
        InputFeed.Click(Root.UnitsToPixels(new(x, y)));
        Engine.Step(2);
    }

    /// <summary>
    /// Leaves the button down, so that MoveTo can drag; finish with Release.
    /// </summary>
    protected void Press(float x = 0, float y = 0)
    {
        InputFeed.MoveMouse(Root.UnitsToPixels(new(x, y)));
        InputFeed.PressMouse();
        Engine.Step();
    }

    protected void MoveTo(float x, float y)
    {
        InputFeed.MoveMouse(Root.UnitsToPixels(new(x, y)));
        Engine.Step();
    }

    protected void Release()
    {
        InputFeed.ReleaseMouse();
        Engine.Step(2);
    }
}
