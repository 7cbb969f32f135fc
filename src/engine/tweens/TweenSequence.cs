namespace Lumivane.Engine.Tweens;

/// <summary>
/// Tweens and calls on one time line. A tween that is added no longer plays by itself: it keeps its delay, ease and loops, and takes
/// the sequence's clock. An ease on the sequence bends the whole line.
/// </summary>
public sealed class TweenSequence : Tween
{
    // Ordered by start; entries of one start keep the order in which they were added.
    readonly List<Entry> entries = [];
    float lastStart;
    float shownTime;

    internal TweenSequence() => Ease = Ease.Linear;

    /// <summary>Adds a tween after everything so far.</summary>
    public TweenSequence Then(Tween? tween)
    {
        lastStart = Duration;
        return At(lastStart, tween);
    }

    /// <summary>Adds a tween that starts together with the tween, wait or call last added at the end.</summary>
    public TweenSequence With(Tween? tween) => At(lastStart, tween);

    /// <summary>Adds a tween that starts at a time from the sequence's start. A missing or killed tween is left out.</summary>
    public TweenSequence At(float seconds, Tween? tween)
    {
        if (tween is not { IsActive: true })
            return this;
        tween.IsNested = true;
        return Add(new Entry(seconds + tween.Delay, tween, null));
    }

    /// <summary>Adds a pause after everything so far.</summary>
    public TweenSequence ThenWait(float seconds)
    {
        lastStart = Duration;
        Duration += Math.Max(seconds, 0);
        return this;
    }

    /// <summary>Adds a call after everything so far.</summary>
    public TweenSequence ThenCall(Action? action)
    {
        lastStart = Duration;
        return CallAt(lastStart, action);
    }

    /// <summary>Adds a call at a time from the sequence's start.</summary>
    public TweenSequence CallAt(float seconds, Action? action) => Add(new Entry(seconds, null, action));

    /// <summary>Puts a pause before everything so far.</summary>
    public TweenSequence FirstWait(float seconds)
    {
        foreach (var entry in entries)
            entry.Start += seconds;
        lastStart += seconds;
        Duration += seconds;
        return this;
    }

    /// <summary>Puts a tween before everything so far.</summary>
    public TweenSequence First(Tween tween) => FirstWait(tween.Delay + tween.FullDuration).At(0, tween);

    /// <summary>Puts a call before everything so far.</summary>
    public TweenSequence FirstCall(Action? action)
    {
        entries.Insert(0, new Entry(0, null, action));
        return this;
    }

    private protected override void Show(float progress, bool runCalls)
    {
        // A sequence that holds an endless tween has no progress, only a time.
        float time = float.IsFinite(Duration) ? progress * Duration : Elapsed;
        if (time < shownTime)
            TakeBackAfter(time);
        shownTime = time;

        bool atEnd = time >= Duration;
        for (int i = 0; i < entries.Count && IsActive && entries[i].Start <= time; i++)
        {
            var entry = entries[i];
            bool isNew = !entry.IsReached;
            entry.IsReached = true;
            if (entry.Tween is { } tween)
                tween.MoveTo(atEnd || time >= entry.End ? tween.FullDuration : time - entry.Start, runCalls);
            else if (isNew && runCalls)
                EngineLog.Guard(entry.Action);

            // A listener has moved the sequence elsewhere.
            if (shownTime != time)
                return;
        }
    }

    private protected override void ShowStart()
    {
        TakeBackAfter(float.NegativeInfinity);
        shownTime = 0;
    }

    private protected override void KillParts()
    {
        for (int i = 0; i < entries.Count; i++)
            entries[i].Tween?.Kill();
    }

    // Latest first, so that a value driven by several tweens ends at the start of the earliest.
    void TakeBackAfter(float time)
    {
        for (int i = entries.Count - 1; i >= 0 && entries[i].Start > time; i--)
        {
            if (entries[i].IsReached)
                entries[i].Tween?.Reset();
            entries[i].IsReached = false;
        }
    }

    TweenSequence Add(Entry entry)
    {
        entries.Insert(entries.FindLastIndex(other => other.Start <= entry.Start) + 1, entry);
        Duration = Math.Max(Duration, entry.End);
        return this;
    }

    sealed class Entry(float start, Tween? tween, Action? action)
    {
        public float Start { get; set; } = start;
        public bool IsReached { get; set; }
        public Tween? Tween => tween;
        public Action? Action => action;
        public float End => Start + (tween?.FullDuration ?? 0);
    }
}
