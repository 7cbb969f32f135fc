namespace Lumivane.Engine.Animation;

/// <summary>The layers, states and transitions that an animator follows. Any number of animators may share one.</summary>
public class AnimatorGraph : Asset
{
    public AnimatorGraph(string name, params IReadOnlyList<AnimatorLayer> layers) => (Name, Layers) = (name, layers);

    /// <summary>The layers from the bottom up.</summary>
    public IReadOnlyList<AnimatorLayer> Layers { get; }

    /// <summary>The values that parameters start with; all others start at 0.</summary>
    public IReadOnlyDictionary<string, float> Defaults { get; init; } = new Dictionary<string, float>();

    /// <summary>A graph of one layer that starts in the first of these states.</summary>
    public static AnimatorGraph Of(string name, params IReadOnlyList<AnimatorState> states) => new(name, new AnimatorLayer("Base", states));

    /// <summary>The clip that is played where a state names this one.</summary>
    internal virtual MotionClip Resolve(MotionClip clip) => clip;
}

/// <summary>Another graph with some of its clips replaced by name. A replacement counts from the next play or rebind.</summary>
public sealed class OverridingGraph : AnimatorGraph
{
    readonly Dictionary<string, MotionClip> replacements = [];

    /// <summary>Wraps the original; the new graph takes the name given, else the original's.</summary>
    public OverridingGraph(AnimatorGraph original, string? name = null) : base(name ?? original.Name, original.Layers) => Defaults = original.Defaults;

    /// <summary>What is played in place of the clip of this name; null, or a destroyed clip, gives the original back.</summary>
    public MotionClip? this[string clipName]
    {
        get => replacements.GetValueOrDefault(clipName).OrNull();
        set
        {
            if (value == null)
                replacements.Remove(clipName);
            else
                replacements[clipName] = value;
        }
    }

    /// <summary>Gives every state its original clip back.</summary>
    public void Clear() => replacements.Clear();

    internal override MotionClip Resolve(MotionClip clip) => this[clip.Name] ?? clip;
}

/// <summary>States of which one plays at a time, starting with the first.</summary>
public sealed record AnimatorLayer(string Name, IReadOnlyList<AnimatorState> States)
{
    public float Weight { get; init; } = 1;

    /// <summary>Adds how far its clips have moved from their first frame, instead of replacing the layers below.</summary>
    public bool IsAdditive { get; init; }

    /// <summary>Transitions that lead out of every state but their own target.</summary>
    public IReadOnlyList<AnimatorTransition> FromAnyState { get; init; } = [];
}

/// <summary>A clip, a blend of clips, or nothing; a state without a clip lasts one second and keys nothing.</summary>
public sealed record AnimatorState(string Name, MotionClip? Clip = null)
{
    /// <summary>Further clips that play in step, each weighted by a parameter.</summary>
    public IReadOnlyList<WeightedClip> Blend { get; init; } = [];

    public float Speed { get; init; } = 1;

    /// <summary>A parameter by which the speed is multiplied.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>The ways out, of which the first that is open is taken.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions { get; init; } = [];

    /// <summary>Types of <see cref="StateHook"/>. An animator makes one of each type, which all its states share.</summary>
    [field: NotCopied]
    public IReadOnlyList<Type> Hooks { get; init; } = [];

    /// <summary>This state, moving on by itself when it has played once.</summary>
    public AnimatorState Then(string next, float fadeSeconds = 0) =>
        this with { Transitions = [.. Transitions, new AnimatorTransition(next, fadeSeconds) { After = 1 }] };
}

public sealed record WeightedClip(MotionClip Clip, string WeightParameter);

/// <summary>A way to another state of the layer, open when all of the conditions that it has hold.</summary>
public sealed record AnimatorTransition(string To, float FadeSeconds = 0)
{
    /// <summary>The normalised time that the state must have reached.</summary>
    public float After { get; init; }

    /// <summary>A parameter that must equal <see cref="Value"/>.</summary>
    public string? Parameter { get; init; }

    public float Value { get; init; } = 1;

    /// <summary>Sets the parameter back to 0 when the transition is taken.</summary>
    public bool IsTrigger { get; init; }
}
