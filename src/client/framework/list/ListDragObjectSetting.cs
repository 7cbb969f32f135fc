namespace Halden;

/// <summary>The constants of a list's dragging and where its input comes from: here, the first finger in screen pixels.</summary>
public class ListDragObjectSettingBase
{
    public virtual float dampenScale => 0.9f;

    public virtual int maxUpdateContentsRecursiveCount => 5;

    public virtual float edgeOffsetScale => 0.5f;

    public virtual float springPower => 10;

    public virtual float clickDistance => 5;

    public virtual bool inputDown => Touches.PrimaryHeld;

    public virtual bool inputFirstDown => Touches.PrimaryPressed;

    public virtual Vector2 inputPosition => FirstTouch()?.Position ?? Vector2.Zero;

    public virtual bool inputFirstUp => Touches.PrimaryReleased;

    public virtual Vector2 inputDelta => FirstTouch()?.Delta ?? Vector2.Zero;

    /// <summary>How long the current press has lasted, in seconds.</summary>
    public virtual float pressTime => 0;

    static Touch? FirstTouch() => Touches.Count > 0 ? Touches.All[0] : null;
}

/// <summary>The settings that every list uses: input in base units from the centre of the screen, through the input manager.</summary>
public sealed class ListDragObjectSetting : ListDragObjectSettingBase
{
    public override Vector2 inputDelta => InputManager.delta;

    public override bool inputDown => InputManager.isDown;

    public override bool inputFirstDown => InputManager.isFirstDown;

    public override Vector2 inputPosition => InputManager.position;

    public override float pressTime => InputManager.pressTime;
}
