namespace Lumivane.Client.Tests.Ui;

/// <summary>An interface of 640 x 1138 units on a virtual clock, with a mouse and the back key to work it.</summary>
public abstract class UiStage : IDisposable
{
    protected UiStage()
    {
        GameScreen.Resize(640, 1138);
        Root = new SceneObject("Root").Add<InterfaceRoot>();
    }

    protected TestEngine Engine { get; } = new();

    protected InterfaceRoot Root { get; }

    public virtual void Dispose() => Engine.Dispose();

    protected T Put<T>(T component, Component? parent = null, float x = 0, float y = 0, string name = "Object") where T : Component
    {
        var holder = new SceneObject(name, (parent ?? Root).Placement);
        holder.Placement.LocalPosition = new(x, y, 0);
        return holder.Attach(component);
    }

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
}
