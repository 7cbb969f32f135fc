namespace Lumivane.Engine.Animation;

/// <summary>Plays a graph's clips on its object and the objects below, models and widgets alike.</summary>
/// <remarks>Disabling it freezes it; deactivating its object also sends every layer back to its first state.</remarks>
[Stored]
public sealed class Animator : Component
{
    /// <summary>Stands for the lowest layer that has the state.</summary>
    public const int AnyLayer = -1;

    static readonly List<Animator> running = [];

    readonly Dictionary<int, float> parameters = [];
    readonly Dictionary<Type, StateHook> hooks = [];
    [Copied] AnimatorGraph? graph;
    LayerPlayer[]? layers;
    HumanoidPass? humanoid;

    static Animator() => FrameLoop.Add(FramePhase.Animation, AdvanceAll);

    /// <summary>What it plays. Setting it starts every layer, parameter and hook afresh.</summary>
    public AnimatorGraph? Graph
    {
        get => graph;
        set
        {
            (graph, layers) = (value, null);
            parameters.Clear();
            hooks.Clear();
        }
    }

    /// <summary>How fast it plays and fades; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Goes on while game time stands still.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>The figure that it moves. A humanoid one gets the humanoid pass after the clips in every frame.</summary>
    [field: NotCopied]
    public Avatar? Avatar { get; set; }

    /// <summary>True when it has a graph and its object is active.</summary>
    public bool IsReady => graph != null && Owner.IsActiveInScene;

    internal Pose Pose => field ??= new Pose(Placement);

    LayerPlayer[] Layers => layers ?? StartLayers();

    /// <summary>A number for the name of a state or parameter that is the same in every run, and never negative.</summary>
    public static int Hash(string name)
    {
        var hash = 2166136261;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)(hash >> 1);
    }

    /// <summary>Makes a state current at once. The object takes its pose in this frame's animation step.</summary>
    public void Play(AnimatorName state, int layer = AnyLayer, float normalizedTime = 0) => CrossFade(state, 0, layer, normalizedTime);

    /// <summary>Makes a state current at once and lets it take over the pose in the given time. An unknown state is an error.</summary>
    public void CrossFade(AnimatorName state, float seconds, int layer = AnyLayer, float normalizedTime = 0)
    {
        if (LayerWith(state, layer) is { } player)
            player.Start(player.Find(state)!, normalizedTime, seconds);
        else
            EngineLog.Error($"{this} has no state \"{state}\".");
    }

    public bool HasState(AnimatorName state, int layer = AnyLayer) => LayerWith(state, layer) is not null;

    /// <summary>The layer's newest state, also while it is still fading in.</summary>
    public StateInfo CurrentState(int layer = 0) => LayerAt(layer)?.Current ?? new StateInfo("", 0, 0, 0, 1, false);

    /// <summary>True while the layer's newest state has not quite taken over.</summary>
    public bool IsFading(int layer = 0) => LayerAt(layer)?.IsFading ?? false;

    /// <summary>The index of the layer of this name, or -1.</summary>
    public int FindLayer(string name) => graph?.Layers.Select(layer => layer.Name).ToList().IndexOf(name) ?? -1;

    /// <summary>The layer's weight; 0 for one that is not there.</summary>
    public float WeightOf(int layer) => LayerAt(layer)?.Weight ?? 0;

    /// <summary>Sets a layer's weight, limited to 0..1; one that is not there is ignored.</summary>
    public void SetWeight(int layer, float weight) => LayerAt(layer)?.Weight = Maths.Clamp01(weight);

    public float GetParameter(AnimatorName name) =>
        parameters.TryGetValue(name.Hash, out var value) ? value : layers is null ? DefaultOf(name) : 0;

    /// <summary>Sets a number, a whole number, or a trigger (1).</summary>
    public void SetParameter(AnimatorName name, float value) => parameters[name.Hash] = value;

    /// <summary>This animator's hook of the type, or null if none of its states carries one.</summary>
    public T? GetHook<T>() where T : StateHook =>
        graph?.Layers.SelectMany(layer => layer.States).SelectMany(state => state.Hooks).FirstOrDefault(typeof(T).IsAssignableFrom) is { } type
            ? (T)HookOf(type)
            : null;

    /// <summary>Looks for the keyed objects and the replaced clips again. States, fades and the rest pose are kept.</summary>
    public void Rebind()
    {
        Pose.Rebind();
        foreach (var layer in Layers)
            layer.ResolveClips();
    }

    /// <summary>Poses the object now, without moving time and without events.</summary>
    public void Evaluate()
    {
        var players = Layers;
        foreach (var layer in players)
            layer.AnnounceNewest();
        foreach (var layer in players)
        {
            layer.Contribute();
            Pose.EndLayer();
        }
        Pose.Write();
    }

    /// <summary>
    /// Moves time on, poses the object, runs the humanoid pass on a humanoid avatar, and fires the events that were passed, each once.
    /// </summary>
    public void Advance(float seconds)
    {
        using var passed = ListLease<ClipEvent>.Take();
        humanoid?.Restore();
        foreach (var layer in Layers)
            layer.Advance(seconds * Speed, passed.List);
        Evaluate();
        if (Avatar is { IsHuman: true } figure && figure.Root.IsAlive)
            Humanoid.Run(this, figure);
        foreach (var moment in passed.List)
            ClipEventDelivery.Deliver(moment, Owner);
    }

    /// <summary>
    /// Turns a humanoid's spine, head and eyes towards a point in this frame's humanoid pass, by the weights. Meant to be called from
    /// <see cref="IInverseKinematics.OnInverseKinematics"/>; every pass starts with no look.
    /// </summary>
    public void LookAt(Vector3 point, LookWeights weights) => Humanoid.LookAt(point, weights);

    /// <summary>Brings a hand or foot towards a world position in this frame's humanoid pass, by the weight (0..1).</summary>
    public void SetGoalPosition(LimbGoal goal, Vector3 position, float weight) => Humanoid.SetPosition(goal, position, weight);

    /// <summary>Turns a hand or foot towards a world rotation in this frame's humanoid pass, by the weight (0..1).</summary>
    public void SetGoalRotation(LimbGoal goal, Quaternion rotation, float weight) => Humanoid.SetRotation(goal, rotation, weight);

    HumanoidPass Humanoid => humanoid ??= new HumanoidPass();

    internal StateHook HookOf(Type type) =>
        hooks.TryGetValue(type, out var hook) ? hook : hooks[type] = (StateHook)Activator.CreateInstance(type, nonPublic: true)!;

    protected override void OnEnabled() => running.Add(this);

    protected override void OnDisabled()
    {
        running.Remove(this);
        if (Owner.IsActiveInScene || layers is null)
            return;
        foreach (var layer in layers)
            layer.Restart();
    }

    static void AdvanceAll()
    {
        using var animators = ListLease<Animator>.Take();
        animators.List.AddRange(running);
        foreach (var animator in animators.List)
        {
            try
            {
                if (animator.IsRunning)
                    animator.Advance(animator.UsesRealTime ? GameTime.UnscaledDelta : GameTime.Delta);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, animator);
            }
        }
    }

    LayerPlayer[] StartLayers()
    {
        if (graph is null)
            return [];
        foreach (var (name, value) in graph.Defaults)
            parameters.TryAdd(Hash(name), value);
        layers = [.. graph.Layers.Select((layer, index) => new LayerPlayer(this, layer, index))];
        foreach (var layer in layers)
            layer.Restart();
        return layers;
    }

    float DefaultOf(AnimatorName name) => graph?.Defaults.FirstOrDefault(entry => Hash(entry.Key) == name.Hash).Value ?? 0;

    LayerPlayer? LayerAt(int index) => (uint)index < Layers.Length ? Layers[index] : null;

    LayerPlayer? LayerWith(AnimatorName state, int layer) =>
        Layers.Where((player, index) => (layer == AnyLayer || index == layer) && player.Find(state) is not null).FirstOrDefault();
}
