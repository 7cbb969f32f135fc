namespace Lumivane.Engine.Tweens;

/// <summary>The settings of a tween, chained after making it. Each replaces what an earlier call of the same name set.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>Chooses the ease; the default is out-quad for a value and linear for a sequence.</summary>
        public T Eased(Ease ease)
        {
            tween.Ease = ease;
            tween.EaseCurve = null;
            return tween;
        }

        /// <summary>Uses a curve over the times 0 to 1 as the ease.</summary>
        public T Eased(Curve curve)
        {
            tween.EaseCurve = curve;
            return tween;
        }

        /// <summary>Waits once, before the first loop.</summary>
        public T Delayed(float seconds)
        {
            tween.Delay = Math.Max(seconds, 0);
            return tween;
        }

        /// <summary>Plays a number of times in all, or for ever.</summary>
        public T Looped(int count = Tween.Endless, LoopStyle style = LoopStyle.Repeat)
        {
            tween.Loops = count < 0 ? Tween.Endless : Math.Max(count, 1);
            tween.LoopStyle = style;
            return tween;
        }

        /// <summary>Runs on real time, and so goes on while the game is paused.</summary>
        public T Unscaled(bool unscaled = true)
        {
            tween.IsUnscaled = unscaled;
            return tween;
        }

        /// <summary>Names what the tween is found, and killed, by.</summary>
        public T For(object? target)
        {
            tween.Target = target;
            return tween;
        }

        /// <summary>Holds the tween until it is told to play.</summary>
        public T Paused()
        {
            tween.Pause();
            return tween;
        }

        /// <summary>Keeps the tween active after it completes, so that it can be restarted.</summary>
        public T Kept()
        {
            tween.IsKept = true;
            return tween;
        }

        /// <summary>Sets what runs once, after the delay and before the start value is read.</summary>
        public T WhenStarted(Action? action)
        {
            tween.Started = action;
            return tween;
        }

        /// <summary>Sets what runs after every step.</summary>
        public T WhenUpdated(Action? action)
        {
            tween.Updated = action;
            return tween;
        }

        /// <summary>Sets what runs at the end of every loop, the last included.</summary>
        public T WhenLoopEnded(Action? action)
        {
            tween.LoopEnded = action;
            return tween;
        }

        /// <summary>Sets what runs at the end of the last loop.</summary>
        public T WhenCompleted(Action? action)
        {
            tween.Completed = action;
            return tween;
        }

        /// <summary>Sets what runs when the tween is killed, which also follows its completion.</summary>
        public T WhenKilled(Action? action)
        {
            tween.Killed = action;
            return tween;
        }
    }
}
