namespace Lumivane.Engine.Tweens;

/// <summary>Ready-made tweens of a placement, which is their target.</summary>
public static class PlacementTweens
{
    extension(Placement placement)
    {
        /// <summary>Moves to a position in the parent.</summary>
        public ValueTween<Vector3> TweenLocalPosition(Vector3 goal, float seconds) =>
            Tween.To(() => placement.LocalPosition, value => placement.LocalPosition = value, goal, seconds).For(placement);

        /// <summary>Moves along the parent's x axis and leaves the other two to others.</summary>
        public ValueTween<float> TweenLocalX(float goal, float seconds) => TweenLocalAxis(placement, 0, goal, seconds);

        /// <summary>Moves along the parent's y axis and leaves the other two to others.</summary>
        public ValueTween<float> TweenLocalY(float goal, float seconds) => TweenLocalAxis(placement, 1, goal, seconds);

        /// <summary>Changes the local scale.</summary>
        public ValueTween<Vector3> TweenScale(Vector3 goal, float seconds) =>
            Tween.To(() => placement.LocalScale, value => placement.LocalScale = value, goal, seconds).For(placement);

        /// <summary>Changes the local scale to the same value on every axis.</summary>
        public ValueTween<Vector3> TweenScale(float goal, float seconds) => placement.TweenScale(new Vector3(goal), seconds);

        /// <summary>Turns the shortest way to a rotation in the parent.</summary>
        public ValueTween<Quaternion> TweenLocalRotation(Quaternion goal, float seconds) =>
            Tween.To(() => placement.LocalRotation, value => placement.LocalRotation = value, goal, seconds).For(placement);

        /// <summary>Changes the local Euler angles as three plain numbers that start in 0..360, so it can make whole turns.</summary>
        public ValueTween<Vector3> TweenLocalEuler(Vector3 goal, float seconds) =>
            Tween.To(() => placement.LocalEuler, value => placement.LocalEuler = value, goal, seconds).For(placement);
    }

    static ValueTween<float> TweenLocalAxis(Placement placement, int axis, float goal, float seconds) => Tween.To(
        () => placement.LocalPosition[axis],
        value => placement.LocalPosition = placement.LocalPosition.WithElement(axis, value),
        goal,
        seconds).For(placement);
}
