public static partial class ZunaCommonAnimation
{
    /// <summary>Transitions whose tweens all start together; a value said to be set at once is set while the sequence is built.</summary>
    public static class CommonTransition
    {
        /// <summary>
        /// The widget turns invisible as soon as this is called, even if the sequence plays later.
        /// </summary>
        public static TweenSequence FadeIn(InterfaceRect obj) => Together(FadeInSteps(obj));

        public static TweenSequence FadeOut(InterfaceRect obj) => Together(FadeTween(obj, false));

        /// <summary>A character model comes out of nothing: white at alpha 0 at once, its alpha raised over the long duration.</summary>
        public static TweenSequence CharacterFadeIn(CharacterModelController model)
        {
            // The tween reads its start from the model's colour, so the alpha has to be 0 before
            // it runs.
            model.color = Color.White with { A = 0 };
            return Together(WhiteAlpha(model, 1, LONG_DURATION));
        }

        /// <summary>A character model fades to nothing over the short duration.</summary>
        public static TweenSequence CharacterFadeOut(CharacterModelController model) => Together(WhiteAlpha(model, 0, SHORT_DURATION));

        // Every step paints the model white with the tweened alpha.
        static Tween WhiteAlpha(CharacterModelController model, float alpha, float duration) =>
            Tween.To(() => model.color.A, value =>
            {
                if (model != null)
                    model.color = Color.White with { A = value };
            }, alpha, duration).For(model);

        public static TweenSequence SlideIn(InterfaceRect obj, bool initializePosition) => Together(SlideInSteps(obj, initializePosition));

        public static TweenSequence SlideOut(InterfaceRect obj) => Together(SlideOutStep(obj));

        public static TweenSequence SpecifiedSlideIn(InterfaceRect obj, Vector3 startPos) => Together(SpecifiedSlideInStep(obj, startPos));

        public static TweenSequence SpecifiedSlideOut(InterfaceRect obj, Vector3 endPos) => Together(SlideTween(obj.Placement, endPos));

        public static TweenSequence SpecifiedFadeSlideIn(InterfaceRect obj, Vector3 startPos) =>
            Together(SpecifiedSlideInStep(obj, startPos), FadeInSteps(obj));

        public static TweenSequence SpecifiedFadeSlideOut(InterfaceRect obj, Vector3 endPos) =>
            Together(SlideTween(obj.Placement, endPos), FadeTween(obj, false));

        public static TweenSequence FadeSlideIn(InterfaceRect obj, bool initializePosition) =>
            Together(SlideInSteps(obj, initializePosition), FadeInSteps(obj));

        public static TweenSequence FadeSlideOut(InterfaceRect obj) => Together(SlideOutStep(obj), FadeTween(obj, false));

        public static TweenSequence FadeSlideIn(InterfaceRect obj, SlideDirection sd)
        {
            // The resting position is the tween's goal, so it has to be read before the widget is
            // moved. With LEFT, a widget at X 300 starts at 180 and moves right to 300.
            var basePosition = obj.Placement.LocalPosition;
            obj.Placement.LocalPosition = GetSlidePosition(basePosition, sd);
            return Together(SlideTween(obj.Placement, basePosition), FadeInSteps(obj));
        }

        /// <summary>
        /// The direction names the side the widget leaves towards: RIGHT takes X 300 to 420. It
        /// stays there, so a later slide in takes 420 as the resting place unless the caller moves
        /// it back.
        /// </summary>
        public static TweenSequence FadeSlideOut(InterfaceRect obj, SlideDirection sd) =>
            Together(SlideTween(obj.Placement, GetSlidePosition(obj.Placement.LocalPosition, sd)), FadeTween(obj, false));

        /// <summary>
        /// Each widget is moved and made transparent as the list is walked, so all stand at their
        /// start values before the sequence is returned. An empty list gives an empty sequence.
        /// </summary>
        public static TweenSequence FadeSlideIn(IEnumerable<InterfaceRect> widgetList, bool initializePosition) =>
            Together([.. widgetList.SelectMany(obj => new[] { SlideInSteps(obj, initializePosition), FadeInSteps(obj) })]);

        public static TweenSequence FadeSlideOut(IEnumerable<InterfaceRect> widgetList) =>
            Together([.. widgetList.SelectMany(obj => new[] { SlideOutStep(obj), FadeTween(obj, false) })]);

        public static TweenSequence ZoomIn(InterfaceRect obj) => Together(ZoomInStep(obj));

        public static TweenSequence ZoomOut(InterfaceRect obj) => Together(ZoomTween(obj.Placement, false));

        public static TweenSequence FadeZoomIn(InterfaceRect obj) => Together(ZoomInStep(obj), FadeInSteps(obj));

        public static TweenSequence FadeZoomOut(InterfaceRect obj) => Together(ZoomTween(obj.Placement, false), FadeTween(obj, false));

        public static TweenSequence FadeZoomIn(IEnumerable<InterfaceRect> widgetList) =>
            Together([.. widgetList.SelectMany(obj => new[] { ZoomInStep(obj), FadeInSteps(obj) })]);

        public static TweenSequence FadeZoomOut(IEnumerable<InterfaceRect> widgetList) =>
            Together([.. widgetList.SelectMany(obj => new[] { ZoomTween(obj.Placement, false), FadeTween(obj, false) })]);

        /// <summary>Dips each widget to 0.3 and back, each a quarter of the dip after the one before, for ever.</summary>
        public static TweenSequence ContinuousFade(IReadOnlyList<Widget> widgetList, float fadeDuration)
        {
            // Each dip spends half its time falling and half rising. With a fadeDuration of 2,
            // widgets 0, 1 and 2 start at 0, 0.5 and 1 s.
            float half = fadeDuration * 0.5f;
            var sequence = Tween.Sequence();
            for (int i = 0; i < widgetList.Count; i++)
            {
                var widget = widgetList[i];
                widget.Alpha = 1;
                var dip = Tween.Sequence()
                    .Then(widget.TweenAlpha(0.3f, half))
                    .Then(widget.TweenAlpha(1, half))
                    .Eased(TRANSPARENT_EASE)
                    .Delayed(half * 0.5f * i);
                sequence.At(0, dip);
            }
            // The whole round loops, not each dip, so a widget that finishes early rests at 1
            // until the last is done: three widgets with 2 s dips make a round of 3 s.
            return sequence.Looped();
        }

        /// <summary>
        /// Inserting each tween at 0, rather than chaining with Then, makes them run side by side.
        /// Start values set by the step helpers are already in place here, because arguments are
        /// evaluated before the call.
        /// </summary>
        static TweenSequence Together(params Tween[] tweens)
        {
            var sequence = Tween.Sequence();
            foreach (var tween in tweens)
                sequence.At(0, tween);
            return sequence;
        }

        static Tween FadeInSteps(InterfaceRect obj)
        {
            obj.Alpha = 0;
            return FadeTween(obj, true);
        }

        static Tween SlideInSteps(InterfaceRect obj, bool initializePosition)
        {
            // Read before the widget moves, as the goal. With initializePosition false, a widget
            // at X 300 jumps to 420 and slides back to 300; with true it starts from the local
            // origin. The tween drives X alone.
            var basePosition = obj.Placement.LocalPosition;
            obj.Placement.LocalPosition = initializePosition ? Vector3.Zero : basePosition with { X = basePosition.X + SLIDE_DISTANCE };
            return SlideTween(obj.Placement, basePosition.X, true);
        }

        /// <summary>
        /// Ends 120 to the left of where the widget stands when the tween is built: X 300 becomes
        /// 180.
        /// </summary>
        static Tween SlideOutStep(InterfaceRect obj) => SlideTween(obj.Placement, obj.Placement.LocalPosition.X, false);

        static Tween SpecifiedSlideInStep(InterfaceRect obj, Vector3 startPos)
        {
            // Saved before startPos overwrites it; the tween then brings back X, Y and Z together.
            var basePosition = obj.Placement.LocalPosition;
            obj.Placement.LocalPosition = startPos;
            return SlideTween(obj.Placement, basePosition);
        }

        static Tween ZoomInStep(InterfaceRect obj)
        {
            // The shrink is relative to the current scale but the tween ends at exactly 1, so this
            // suits a widget that rests at 1: it drops to 0.9 and grows back. Straight after a
            // zoom out, which stops at 0.9, it starts from 0.81.
            obj.Placement.LocalScale *= ZOOM_RATE;
            return ZoomTween(obj.Placement, true);
        }
    }
}
