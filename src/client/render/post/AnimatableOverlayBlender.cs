/*
 * Moves an overlay with tweens that write only into OverlayAnimation's slide, scale and rotate
 * values; Apply then reads these in AfterUpdates and sends them, with the alpha, to the dynamic
 * material. RestartTween kills the old loop, and ResetTween builds a paused sequence from the
 * enabled animations and plays it, at once or after a delay. OverlayAnimation holds both the
 * settings and the running state, so the double overlay repeats the same steps on a second
 * instance.
 */
using Halden;

/// <summary>An overlay that slides, scales and turns in a loop, and fades along a curve of time.</summary>
public class AnimatableOverlayBlender : OverlayBlender
{
    /// <summary>One animated value of the overlay: from one value to another over a time, eased.</summary>
    public abstract class AbstOverlayAnimation<T>
    {
        public bool isEnable;
        public T fromValue = default!;
        public T distValue = default!;
        public float duration = 1;
        public Ease ease = Ease.Linear;

        public abstract Tween? CreateTween(Action<T>? applyFunc);
    }

    public sealed class OverlayTransformAnimation : AbstOverlayAnimation<Vector2>
    {
        /// <summary>
        /// The start is taken from the settings, not from the value last shown. Without a function
        /// to receive the values there is no tween, and _RegisterAnimation adds nothing.
        /// </summary>
        public override Tween? CreateTween(Action<Vector2>? applyFunc) =>
            applyFunc is null ? null : Tween.To(() => fromValue, applyFunc, distValue, duration).StartingAt(fromValue).Eased(ease);
    }

    public sealed class OverlayFloatAnimation : AbstOverlayAnimation<float>
    {
        public override Tween? CreateTween(Action<float>? applyFunc) =>
            applyFunc is null ? null : Tween.Between(fromValue, distValue, duration, applyFunc).Eased(ease);
    }

    /// <summary>The loop of one overlay: which values move, the alpha's curve, the first delay and the pause between loops.</summary>
    public sealed class OverlayAnimation
    {
        public OverlayTransformAnimation slideAnimation = new();
        public OverlayTransformAnimation scaleAnimation = new();
        public OverlayFloatAnimation rotateAnimation = new();
        public Curve? animationCurve;
        public float animationStartDelay;
        public float animationInterval = 0.2f;
        /// <summary>
        /// These three are written by the tweens and read by Apply. One whose animation is disabled
        /// is still sent, with whatever it holds, zero by default.
        /// </summary>
        public Vector2 slideValue;
        public Vector2 scaleValue;
        public float rotateValue;
        public TweenSequence? mergedTween;
        /// <summary>
        /// The pending delayed start, kept so that Kill can cancel it; null when the loop was
        /// started without a delay.
        /// </summary>
        public int? startCallId;
    }

    public OverlayAnimation _overlayAnimation = new();

    /// <summary>
    /// RestartTween is virtual, so this one call also starts the second loop of a double overlay.
    /// </summary>
    protected override void OnEnabled() => RestartTween();

    protected override void OnDisabled() => KillTween();

    protected override void OnDestroyed()
    {
        KillTween();
        base.OnDestroyed();
    }

    protected override void AfterUpdates() => Apply(_overlayAnimation, PropertyId.OVERLAY_MATRIX);

    protected void Apply(OverlayAnimation animation, ShaderKey matrix)
    {
        if (DynamicMaterial is not { } material)
            return;
        // The curve is read at the game's time and not at the sequence's, so the start delay and
        // the pause between loops do not hold the fade back. Without a curve the alpha is 0.
        float alpha = animation.animationCurve?.Evaluate(GameTime.Elapsed) ?? 0;
        _UpdateOverlayMatrix(material, matrix, alpha, animation.slideValue, animation.scaleValue, animation.rotateValue);
    }

    /// <summary>
    /// A subclass with further animations must override this together with RestartTween, or its own
    /// loops would outlive disabling.
    /// </summary>
    public virtual void KillTween() => Kill(_overlayAnimation);

    public virtual void RestartTween()
    {
        KillTween();
        ResetTween(_overlayAnimation);
    }

    protected static void Kill(OverlayAnimation animation)
    {
        animation.mergedTween?.Kill();
        animation.mergedTween = null;
        // The waiting start is cancelled as well, because its callback holds the old sequence and
        // would try to play it after the kill.
        if (DelayCaller.HasInstance)
            DelayCaller.CancelCall(animation.startCallId);
        animation.startCallId = null;
    }

    /// <summary>
    /// Kill the animation first: a sequence that is still there is reused, and the tweens would be
    /// added to it a second time. With nothing enabled no sequence is made.
    /// </summary>
    public void ResetTween(OverlayAnimation animation)
    {
        bool slide = animation.slideAnimation.isEnable, scale = animation.scaleAnimation.isEnable, rotate = animation.rotateAnimation.isEnable;
        if (!slide && !scale && !rotate)
            return;
        // Paused while it is being built, so that nothing moves before the start delay is over.
        animation.mergedTween ??= Tween.Sequence().Paused();
        if (slide)
        {
            // Set now and not left to the tween, so that the overlay already stands at its first
            // position during the start delay.
            animation.slideValue = animation.slideAnimation.fromValue;
            _RegisterAnimation(animation, animation.slideAnimation, value => animation.slideValue = value);
        }
        if (scale)
        {
            animation.scaleValue = animation.scaleAnimation.fromValue;
            _RegisterAnimation(animation, animation.scaleAnimation, value => animation.scaleValue = value);
        }
        if (rotate)
        {
            animation.rotateValue = animation.rotateAnimation.fromValue;
            _RegisterAnimation(animation, animation.rotateAnimation, value => animation.rotateValue = value);
        }
        // Added after the tweens, so that the pause follows the longest of them: a 1 s slide, a
        // 0.5 s turn and the default 0.2 s pause make a round of 1.2 s.
        if (animation.animationInterval > 0.001f)
            animation.mergedTween.ThenWait(animation.animationInterval);
        animation.mergedTween.Looped();
        // The delayed callback holds this very sequence and does not look up mergedTween, which
        // may have been replaced by then.
        var sequence = animation.mergedTween;
        if (animation.animationStartDelay > 0.001f)
            animation.startCallId = DelayCaller.DelayCall(animation.animationStartDelay, () => sequence.Play());
        else
            sequence.Play();
    }

    /// <summary>Joins the value's tween to the loop, alongside the others; one that cannot be made is left out.</summary>
    protected static void _RegisterAnimation<T>(OverlayAnimation overlayAnimation, AbstOverlayAnimation<T> animationConfig, Action<T> outValue) =>
        _RegisterAnimation(overlayAnimation, overlayAnimation.mergedTween, animationConfig, outValue);

    /// <summary>Joins the value's tween to the given sequence, alongside the others; without one, the loop's own is made for it.</summary>
    protected static void _RegisterAnimation<T>(OverlayAnimation overlayAnimation, TweenSequence? sequence, AbstOverlayAnimation<T> animationConfig, Action<T> outValue)
    {
        sequence ??= overlayAnimation.mergedTween ??= Tween.Sequence().Paused();
        if (animationConfig.CreateTween(outValue) is { } tween)
            sequence.At(0, tween);
    }
}

/// <summary>Two animated overlays, the second through "_OverlayMatrix2".</summary>
public sealed class AnimatableDoubleOverlayBlender : AnimatableOverlayBlender
{
    /// <summary>
    /// Has its own sequence, delay and pause, so the two overlays may loop out of step while
    /// sharing one material.
    /// </summary>
    public OverlayAnimation _overlayAnimation2 = new();

    protected override void AfterUpdates()
    {
        base.AfterUpdates();
        Apply(_overlayAnimation2, PropertyId.OVERLAY_MATRIX_2);
    }

    public override void KillTween()
    {
        Kill(_overlayAnimation2);
        base.KillTween();
    }

    public override void RestartTween()
    {
        // The override ends both loops, so each ResetTween below starts with a new sequence.
        KillTween();
        ResetTween(_overlayAnimation);
        ResetTween(_overlayAnimation2);
    }
}
