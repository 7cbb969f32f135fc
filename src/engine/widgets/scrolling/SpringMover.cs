namespace Lumivane.Engine.Widgets;

/// <summary>Eases its object to a local position on real time, then disables itself. On a scroll view it scrolls there.</summary>
public sealed class SpringMover : Component
{
    /// <summary>The distance, in units, at which a spring has arrived.</summary>
    internal const float Arrived = 0.1f;

    public Vector3 Target { get; set; }

    public float Strength { get; set; } = 10;

    /// <summary>Runs once on arrival. Beginning again forgets it.</summary>
    public Action? Finished { get; set; }

    /// <summary>Starts an object's spring, or gives the running one a new target.</summary>
    public static SpringMover Begin(SceneObject moved, Vector3 target, float strength)
    {
        var spring = moved.GetOrAdd<SpringMover>();
        (spring.Target, spring.Strength, spring.Finished, spring.IsEnabled) = (target, strength, null, true);
        return spring;
    }

    /// <summary>The fraction of the remaining way that a spring covers in a time, which counts in whole milliseconds.</summary>
    public static float Fraction(float strength, float seconds) =>
        1 - MathF.Pow(1 - 0.001f * strength, MathF.Round(Math.Min(seconds, 1) * 1000));

    protected override void OnFrame()
    {
        var position = Vector3.Lerp(Placement.LocalPosition, Target, Fraction(Strength, GameTime.UnscaledDelta));
        bool hasArrived = Vector3.Distance(position, Target) < Arrived;
        if (hasArrived)
            position = Target;

        if (Owner.Get<ScrollView>() is { } view)
            view.MoveBy((position - Placement.LocalPosition).XY());
        Placement.LocalPosition = position;
        if (!hasArrived)
            return;

        IsEnabled = false;
        Finished?.Invoke();
    }
}
