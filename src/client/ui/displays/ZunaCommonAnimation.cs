/// <summary>
/// The interface's shared motion: ready tween sequences that fade, slide and zoom widgets, pulse labels, fill gauges and nudge arrows.
/// Callers decide how to run what they get: they may add calls, switch it to unscaled time, join it into a longer sequence or kill it.
/// </summary>
public static partial class ZunaCommonAnimation
{
    public enum SlideDirection
    {
        LEFT = 0,
        RIGHT = 1,
        TOP = 2,
        BOTTOM = 3,
    }

    public const float SLIDE_DISTANCE = 120;
    public const float ZOOM_RATE = 0.9f;
    public const float SHORT_DURATION = 0.25f;
    public const float MIDDLE_DURATION = 0.4f;
    public const float LONG_DURATION = 0.8f;
    public const Ease MOVE_EASE = Ease.InOutQuad;
    public const Ease TRANSPARENT_EASE = Ease.InOutQuad;
    public const Ease ZOOM_EASE = Ease.OutQuad;
    public const Ease GAUGE_EASE = Ease.OutQuad;
    const Ease ARROW_EASE = Ease.OutQuint;
    const int ARROW_DISTANCE = 8;

    public static Tween FadeTween(InterfaceRect obj, bool inTween) =>
        obj.TweenAlpha(inTween ? 1 : 0, SHORT_DURATION).Eased(TRANSPARENT_EASE);

    public static Tween SlideTween(Placement trans, float basePosX, bool inTween) =>
        trans.TweenLocalX(inTween ? basePosX : basePosX - SLIDE_DISTANCE, SHORT_DURATION).Eased(MOVE_EASE);

    public static Tween SlideTween(Placement trans, Vector3 endPos) =>
        trans.TweenLocalPosition(endPos, SHORT_DURATION).Eased(MOVE_EASE);

    public static Tween ZoomTween(Placement trans, bool inTween) =>
        trans.TweenScale(inTween ? 1 : ZOOM_RATE, SHORT_DURATION).Eased(ZOOM_EASE);

    public static Vector3 GetSlidePosition(Vector3 basePosition, SlideDirection sd) => sd switch
    {
        SlideDirection.LEFT => basePosition with { X = basePosition.X - SLIDE_DISTANCE },
        SlideDirection.RIGHT => basePosition with { X = basePosition.X + SLIDE_DISTANCE },
        SlideDirection.TOP => basePosition with { Y = basePosition.Y + SLIDE_DISTANCE },
        SlideDirection.BOTTOM => basePosition with { Y = basePosition.Y - SLIDE_DISTANCE },
        _ => basePosition,
    };

    /// <summary>Fills a sprite gauge, whose length is the offset of its right anchor, in passes; every pass but the last fills it up.</summary>
    public static TweenSequence GaugeAnim(ImageWidget gaugeValueSprite, int maxWidth, int maxAbsoluteValue, int loopCount,
        int lastAbsoluteValue, Action<int>? onMax, bool lastInit)
    {
        int minAbsoluteValue = maxAbsoluteValue + gaugeValueSprite.MinWidth - maxWidth;
        var anchor = gaugeValueSprite.RightAnchor;
        return GaugePasses(loopCount, pass => pass == loopCount ? lastAbsoluteValue : maxAbsoluteValue, maxAbsoluteValue,
            target => Tween.To(() => anchor.Offset, value => anchor.Offset = value, target, MIDDLE_DURATION).For(gaugeValueSprite),
            () => anchor.Offset = minAbsoluteValue, onMax, lastInit);
    }

    /// <summary>Fills a progress bar in passes; every pass but the last fills it up.</summary>
    public static TweenSequence GaugeAnim(ProgressBar progressBar, int loopCount, float lastProgress, Action<int>? onMax, bool lastInit) =>
        GaugePasses(loopCount, pass => pass == loopCount ? lastProgress : 1, 1f,
            target => Tween.To(() => progressBar.Value, value => progressBar.Value = value, target, MIDDLE_DURATION).For(progressBar),
            () => progressBar.Value = 0, onMax, lastInit);

    static TweenSequence GaugePasses<T>(int loopCount, Func<int, T> targetOf, T full, Func<T, Tween> fill, Action empty,
        Action<int>? onMax, bool lastInit) where T : IEquatable<T>
    {
        var sequence = Tween.Sequence();
        for (int pass = 1; pass <= loopCount; pass++)
        {
            int reached = pass;
            var target = targetOf(pass);
            var tween = fill(target);
            if (target.Equals(full))
            {
                tween.WhenCompleted(() =>
                {
                    onMax?.Invoke(reached);
                    if (reached != loopCount || lastInit)
                        empty();
                });
            }
            sequence.Then(tween);
        }
        return sequence.Eased(GAUGE_EASE);
    }

    /// <summary>Fades out, waits, fades in and waits again, for ever: 2.6 s a round.</summary>
    public static TweenSequence LoopFadeAnim(Widget widget)
    {
        widget.Alpha = 1;
        return Tween.Sequence()
            .Then(widget.TweenAlpha(0, LONG_DURATION).Eased(TRANSPARENT_EASE))
            .ThenWait(0.5f)
            .Then(widget.TweenAlpha(1, LONG_DURATION).Eased(TRANSPARENT_EASE))
            .ThenWait(0.5f)
            .Looped();
    }

    /// <summary>Shows a widget for 1.2 s between two fades, once.</summary>
    public static TweenSequence ReplaceFadeAnim(Widget widget)
    {
        widget.Alpha = 0;
        return Tween.Sequence()
            .Then(widget.TweenAlpha(1, SHORT_DURATION).Eased(TRANSPARENT_EASE))
            .ThenWait(1.2f)
            .Then(widget.TweenAlpha(0, SHORT_DURATION).Eased(TRANSPARENT_EASE))
            .ThenWait(0.01f);
    }

    /// <summary>Shows a group of widgets for 3 s between two fades, once.</summary>
    public static TweenSequence ReplaceFadeAnim(Widget[] widgets)
    {
        var sequence = Tween.Sequence();
        foreach (var widget in widgets)
            sequence.At(0, widget.TweenAlpha(1, SHORT_DURATION).Eased(TRANSPARENT_EASE));
        sequence.ThenWait(3);
        foreach (var widget in widgets)
            sequence.At(SHORT_DURATION + 3, widget.TweenAlpha(0, SHORT_DURATION).Eased(TRANSPARENT_EASE));
        return sequence.ThenWait(SHORT_DURATION);
    }

    /// <summary>Nudges two arrows towards each other and back; however the sequence ends, both are put back where they were.</summary>
    public static TweenSequence ArrowAnim(Placement left, Placement right, int loopCount)
    {
        var leftStart = left.LocalPosition;
        var rightStart = right.LocalPosition;
        return Tween.Sequence()
            .Then(left.TweenLocalX(leftStart.X + ARROW_DISTANCE, MIDDLE_DURATION))
            .With(right.TweenLocalX(rightStart.X - ARROW_DISTANCE, MIDDLE_DURATION))
            .Then(left.TweenLocalX(leftStart.X, MIDDLE_DURATION))
            .With(right.TweenLocalX(rightStart.X, MIDDLE_DURATION))
            .Eased(ARROW_EASE)
            .Looped(loopCount < 0 ? Tween.Endless : Math.Max(1, loopCount))
            .WhenKilled(() =>
            {
                left.LocalPosition = leftStart;
                right.LocalPosition = rightStart;
            });
    }
}
