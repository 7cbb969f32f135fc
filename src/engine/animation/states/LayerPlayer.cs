/*
 * Plays the states of one layer as a list of playbacks, oldest first, so that the last one is the
 * current state. Start adds to the list, Advance moves all of them on, runs hooks and takes at
 * most one transition, and Contribute shares the layer's weight among them. Hooks hear of a new
 * state through AnnounceNewest, which compares the newest playback with the one last announced.
 */
namespace Lumivane.Engine.Animation;

/// <summary>One layer of one animator: its newest state, and the older ones that are still fading out under it.</summary>
sealed class LayerPlayer(Animator animator, AnimatorLayer layer, int index)
{
    const int MostAtOnce = 4;

    readonly List<Playback> playbacks = [];
    Playback? entered;

    public float Weight { get; set; } = layer.Weight;

    public StateInfo Current => playbacks.Count > 0 ? playbacks[^1].Info : new StateInfo("", 0, 0, 0, 1, false);

    public bool IsFading => playbacks.Count > 1;

    public AnimatorState? Find(AnimatorName name) => layer.States.FirstOrDefault(state =>
        Animator.Hash(state.Name) == name.Hash || Animator.Hash($"{layer.Name}.{state.Name}") == name.Hash);

    /// <summary>
    /// Forgetting the announced playback means that its hooks get no OnLeft; starting without a
    /// fade then drops the older playbacks at once.
    /// </summary>
    public void Restart()
    {
        entered = null;
        if (layer.States.Count > 0)
            Start(layer.States[0], 0, 0);
    }

    public void Start(AnimatorState state, float normalizedTime, float fadeSeconds)
    {
        // When a fifth would join, the oldest goes, and the next oldest takes over its role in
        // Contribute.
        if (playbacks.Count == MostAtOnce)
            playbacks.RemoveAt(0);
        playbacks.Add(new Playback(animator, layer, state, normalizedTime, fadeSeconds));
        DropCovered();
    }

    public void ResolveClips() => playbacks.LastOrDefault()?.ResolveClips();

    public void Advance(float seconds, List<ClipEvent> passed)
    {
        if (playbacks.Count == 0)
            return;
        AnnounceNewest();
        for (var i = 0; i < playbacks.Count; i++)
            playbacks[i].Advance(seconds, i == playbacks.Count - 1 && Weight > 0 ? passed : null);
        DropCovered();
        var newest = playbacks[^1];
        for (var i = 0; i < newest.State.Hooks.Count; i++)
            animator.HookOf(newest.State.Hooks[i]).OnAdvanced(animator, newest.Info, index);
        // If a hook has started another state, no transition is tried until that state has had a
        // step of its own.
        if (ReferenceEquals(newest, playbacks[^1]) && !TakeFirstOpen(layer.FromAnyState, mayRepeat: false))
            TakeFirstOpen(newest.State.Transitions, mayRepeat: true);
    }

    /// <summary>Tells the hooks of a change of state that they have not heard of yet.</summary>
    public void AnnounceNewest()
    {
        if (playbacks.Count == 0 || ReferenceEquals(entered, playbacks[^1]))
            return;
        var (left, newest) = (entered, playbacks[^1]);
        // Set before the hooks run, so that a hook that leads back here does not announce the same
        // change twice.
        entered = newest;
        foreach (var hook in left?.State.Hooks ?? [])
            animator.HookOf(hook).OnLeft(animator, left!.Info, index);
        foreach (var hook in newest.State.Hooks)
            animator.HookOf(hook).OnEntered(animator, newest.Info, index);
    }

    public void Contribute()
    {
        var remaining = Weight;
        for (var i = playbacks.Count - 1; i >= 0 && remaining > 0; i--)
        {
            // The oldest takes all that is left, so the shares add up to Weight: with weight 1 and
            // fades of 0.25, 0.5 and 0.1 from the newest down, they are 0.25, 0.375 and 0.375.
            var share = i == 0 ? remaining : remaining * playbacks[i].Fade;
            playbacks[i].Contribute(share, layer.IsAdditive);
            remaining -= share;
        }
    }

    void DropCovered() => playbacks.RemoveRange(0, Math.Max(0, playbacks.FindLastIndex(static playback => playback.Fade >= 1)));

    bool TakeFirstOpen(IReadOnlyList<AnimatorTransition> transitions, bool mayRepeat)
    {
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            // Without the repeat check, a condition that stays true would restart its target in
            // every step; a trigger is exempt because its parameter is reset when taken.
            if (!IsOpen(transition) || (!mayRepeat && !transition.IsTrigger && transition.To == Current.Name))
                continue;
            if (transition is { IsTrigger: true, Parameter: { } trigger })
                animator.SetParameter(trigger, 0);
            animator.CrossFade(transition.To, transition.FadeSeconds, index);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Normalised time keeps growing over loops, so a transition with After = 1 stays open from the
    /// end of the first round on.
    /// </summary>
    bool IsOpen(AnimatorTransition transition) =>
        Current.NormalizedTime >= transition.After && (transition.Parameter is not { } name || animator.GetParameter(name) == transition.Value);
}
