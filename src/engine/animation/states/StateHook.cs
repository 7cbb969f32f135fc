namespace Lumivane.Engine.Animation;

/// <summary>Code that states carry. It hears only of a layer's newest state, also while older ones are still fading out.</summary>
public abstract class StateHook
{
    /// <summary>Runs in the first evaluation after the state was started, before the pose is made.</summary>
    public virtual void OnEntered(Animator animator, StateInfo state, int layer) { }

    /// <summary>Runs every frame, after the state's time has moved on.</summary>
    public virtual void OnAdvanced(Animator animator, StateInfo state, int layer) { }

    /// <summary>Runs just before the next state is entered.</summary>
    public virtual void OnLeft(Animator animator, StateInfo state, int layer) { }
}

/// <summary>A state as it plays. The normalised time keeps growing past 1, counting loops in its whole part.</summary>
/// <param name="PathHash">The hash of "layer.state".</param>
public readonly record struct StateInfo(string Name, int NameHash, int PathHash, float NormalizedTime, float Length, bool Loops);

/// <summary>The name of a state or a parameter, as text or as its <see cref="Animator.Hash"/>.</summary>
public readonly record struct AnimatorName(int Hash, string? Text)
{
    public static implicit operator AnimatorName(string text) => new(Animator.Hash(text), text);

    public static implicit operator AnimatorName(int hash) => new(hash, null);

    public override string ToString() => Text ?? $"#{Hash}";
}
