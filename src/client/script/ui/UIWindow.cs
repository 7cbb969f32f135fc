namespace ScriptEngine;

/// <summary>An element that opens, closes and clears. This plain one switches its object; windows with animations override it.</summary>
public class UIWindow : UIElement
{
    public virtual void Open() => SetActive(true);

    public virtual void Close() => SetActive(false);

    public virtual void Clear() => Close();

    /// <summary>What a task waits on until the window is open; none, so the task goes on in the next frame.</summary>
    public virtual IWaitable? WaitForOpen() => null;

    public virtual IWaitable? WaitForComplete() => null;

    public virtual IWaitable? WaitForClose() => null;
}

public class UIWindow<T> : UIWindow
    where T : Engine
{
    public new T? Engine => base.Engine as T;
}
