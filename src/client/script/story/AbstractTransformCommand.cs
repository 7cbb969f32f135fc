namespace ScriptEngine.Story;

/// <summary>A command that sets or tweens a position and a rotation; each axis the script leaves out keeps its value.</summary>
public abstract class AbstractTransformCommand : AbstractCommand<StoryEngine>
{
    protected static Vector3 GetToValue(Vector3 fromValue, FloatParameter x, FloatParameter y, FloatParameter z) =>
        new(x.GetValue(fromValue.X), y.GetValue(fromValue.Y), z.GetValue(fromValue.Z));

    /// <summary>Sets the placement's local position and Euler angles from the script's values, keeping those left out.</summary>
    protected static void SetLocal(Placement placement, FloatParameter x, FloatParameter y, FloatParameter z, FloatParameter rx, FloatParameter ry, FloatParameter rz)
    {
        placement.LocalPosition = GetToValue(placement.LocalPosition, x, y, z);
        placement.LocalEuler = GetToValue(placement.LocalEuler, rx, ry, rz);
    }

    /// <summary>A parallel tween of the placement's local position and rotation to the script's values over the duration.</summary>
    protected static ParallelTween TweenLocal(StoryEngine engine, Placement placement, float duration,
        FloatParameter x, FloatParameter y, FloatParameter z, FloatParameter rx, FloatParameter ry, FloatParameter rz)
    {
        var toPosition = GetToValue(placement.LocalPosition, x, y, z);
        var toRotation = Rotations.FromEuler(GetToValue(placement.LocalEuler, rx, ry, rz));
        return engine.Tween.Parallel(
            engine.Tween.To(placement.LocalPosition, toPosition, duration, value => placement.LocalPosition = value),
            engine.Tween.To(placement.LocalRotation, toRotation, duration, value => placement.LocalRotation = value));
    }
}

/// <summary>A transform command on a position and rotation in all three axes.</summary>
public abstract class AbstractPlacementCommand : AbstractTransformCommand
{
    [OptionalParameter("Metres, to the right.", "the current one")]
    public FloatParameter x = null!;

    [OptionalParameter("Metres, up.", "the current one")]
    public FloatParameter y = null!;

    [OptionalParameter("Metres, forward.", "the current one")]
    public FloatParameter z = null!;

    [OptionalParameter("Degrees about the x axis.", "the current one")]
    public FloatParameter rx = null!;

    [OptionalParameter("Degrees about the y axis.", "the current one")]
    public FloatParameter ry = null!;

    [OptionalParameter("Degrees about the z axis.", "the current one")]
    public FloatParameter rz = null!;

    protected void SetLocal(Placement placement) => SetLocal(placement, x, y, z, rx, ry, rz);

    protected ParallelTween TweenLocal(Placement placement, float duration) => TweenLocal(Engine!, placement, duration, x, y, z, rx, ry, rz);
}
