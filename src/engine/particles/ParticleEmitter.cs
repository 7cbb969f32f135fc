using Lumivane.Engine.Rendering;
using Lumivane.Engine.Widgets;

namespace Lumivane.Engine.Particles;

/// <summary>Streams of particles that share one texture and one draw call. It follows its object's place, rotation and scale.</summary>
[Stored]
public sealed class ParticleEmitter : Renderer
{
    /// <summary>Outside every interface's tree under an orthographic camera: over the interface's panels, and under the fade that covers them.</summary>
    public const int InterfaceQueue = 3400;

    const float ShortestRound = 0.05f;

    static readonly List<ParticleEmitter> running = [];

    /// <summary>A generator apart from the game's, so that what is shown changes nothing that happens.</summary>
    static readonly Rng rng = new(0);

    ParticleSwarm[] swarms = [];
    ParticleSpace? space;
    ParticleQuads? quads;
    int resourceSpaceId;
    double time;
    bool isEmitting;

    static ParticleEmitter()
    {
        FrameLoop.Add(FramePhase.Anchors, AdvanceAll);
        EngineHost.Stopped += () => rng.Reseed(0);
    }

    /// <summary>The kinds of particle, drawn in this order. A change counts from the next <see cref="Prepare"/> or <see cref="Clear"/>.</summary>
    public ParticleStream[] Streams { get; set; } = [];

    /// <summary>Emits until it is stopped.</summary>
    public bool Loops { get; set; }

    /// <summary>In a looping emitter, the seconds between bursts.</summary>
    public float Round { get; set; } = 1;

    /// <summary>Starts from the beginning whenever it is enabled.</summary>
    public bool PlaysWhenEnabled { get; set; } = true;

    /// <summary>Multiplies every particle's colour; it may pass 1.</summary>
    public Color Tint { get; set; } = Color.White;

    public float Speed { get; set; } = 1;

    /// <summary>Goes on while game time stands still.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>
    /// Its place in the drawing order; 0 is the material's, or <see cref="InterfaceQueue"/> under an orthographic camera. Within the
    /// tree of an interface, its own camera draws it with the panel that it belongs to instead (<see cref="InterfaceRoot"/>).
    /// </summary>
    public int Queue { get; set; }

    /// <summary>
    /// The resource space whose meshes it draws with, shared with every emitter of the same space and kept from every other (see
    /// <see cref="ParticleSpace"/>); 0 is the one that emitters are in unless told otherwise.
    /// </summary>
    public int ResourceSpaceId
    {
        get => resourceSpaceId;
        set
        {
            if (value == resourceSpaceId)
                return;
            LeaveSpace();
            resourceSpaceId = value;
        }
    }

    /// <summary>Places and sizes its particles by <see cref="CustomLossyScale"/> instead of its node's scale in the world.</summary>
    public bool IsLossyScaleCustom { get; set; }

    /// <summary>The scale in the world that it takes in place of its node's while <see cref="IsLossyScaleCustom"/> is set.</summary>
    public Vector3 CustomLossyScale { get; set; } = Vector3.One;

    /// <summary>Its scale in the world: its node's, or the custom one.</summary>
    public Vector3 LossyScale => IsLossyScaleCustom ? CustomLossyScale : Placement.WorldScale;

    /// <summary>The mesh that it draws with while it has particles; none once it has given it back to its space.</summary>
    internal Mesh? DrawnMesh => quads?.Mesh;

    /// <summary>True from <see cref="Play"/> until the last particle has gone.</summary>
    public bool IsPlaying => isEmitting || ParticleCount > 0;

    public int ParticleCount
    {
        get
        {
            var count = 0;
            foreach (var swarm in swarms)
                count += swarm.Particles.Length;
            return count;
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var bounds = new Bounds(Placement.Position, Vector3.Zero);
            var toWorld = ToWorld;
            var scale = ParticleQuads.ScaleOf(LossyScale);
            foreach (var swarm in swarms)
            {
                foreach (ref readonly var particle in swarm.Particles)
                {
                    var reach = ParticleQuads.SizeOf(particle, swarm.Stream).Length() * scale;
                    var centre = ParticleQuads.Locate(particle, swarm.Stream, Placement, toWorld);
                    bounds = bounds.Union(new Bounds(centre, new Vector3(reach * 2)));
                }
            }
            return bounds;
        }
    }

    // Its space in the world: its node's, or at the custom scale, its node's place and rotation at that scale.
    Matrix4x4 ToWorld => !IsLossyScaleCustom ? Placement.LocalToWorld
        : Matrix4x4.CreateScale(CustomLossyScale) * Matrix4x4.CreateFromQuaternion(Placement.Rotation)
            * Matrix4x4.CreateTranslation(Placement.Position);

    /// <summary>A material that draws particles from this texture.</summary>
    public static Material MaterialOf(Texture sheet) => new("Engine/Particles") { Name = "Particles", MainTexture = sheet };

    /// <summary>Sets up what playing needs, which <see cref="Play"/> would otherwise do.</summary>
    public void Prepare()
    {
        if (!swarms.Select(swarm => swarm.Stream).SequenceEqual(Streams, ReferenceEqualityComparer.Instance))
            swarms = Array.ConvertAll(Streams, stream => new ParticleSwarm(stream));
    }

    /// <summary>Starts emitting from the beginning. Particles that are alive stay.</summary>
    public void Play()
    {
        Prepare();
        (time, isEmitting) = (0, true);
    }

    /// <summary>Emits no more; those that are alive live out their time.</summary>
    public void Stop() => isEmitting = false;

    /// <summary>Stops, and removes every particle.</summary>
    public void Clear()
    {
        Stop();
        Prepare();
        foreach (var swarm in swarms)
            swarm.Clear();
        GiveBackMesh();
    }

    /// <summary>Moves time on by hand, which also serves to show a loop already under way.</summary>
    public void Advance(float seconds)
    {
        if (seconds <= 0 || !IsPlaying)
            return;
        var before = time;
        time += seconds;
        var hasMoreToEmit = Loops;
        foreach (var swarm in swarms)
        {
            if (isEmitting)
                swarm.Emit(before, time, Loops ? Math.Max(Round, ShortestRound) : 0, Placement.Position, rng);
            swarm.Advance(seconds);
            hasMoreToEmit |= time <= swarm.Stream.Delay + swarm.Stream.Duration;
        }
        isEmitting &= hasMoreToEmit;
        if (!IsPlaying)
            GiveBackMesh();
    }

    ParticleQuads Quads()
    {
        space ??= ParticleSpace.Join(resourceSpaceId);
        return quads ??= space.Take();
    }

    void GiveBackMesh()
    {
        if (quads != null)
            space?.GiveBack(quads);
        quads = null;
    }

    void LeaveSpace()
    {
        GiveBackMesh();
        space?.Leave();
        space = null;
    }

    protected internal override DrawItem? ItemFor(int slot, Material material)
    {
        if (slot > 0 || ParticleCount == 0 || Camera.Current is not { } camera || IsAmongWidgetsOf(camera))
            return null;
        var drawn = Quads();
        drawn.Fill(swarms, Placement, ToWorld, LossyScale, camera.Placement, Tint);
        var queue = Queue != 0 ? Queue : camera.IsOrthographic ? InterfaceQueue : material.Queue;
        return new DrawItem(drawn.Mesh, material, Matrix4x4.Identity) { Queue = queue };
    }

    /// <summary>Its draw for an interface that holds it, faded by the branch above it; the interface sets its order and queue.</summary>
    internal DrawItem? ItemAmongWidgets(Camera camera, float alpha)
    {
        if (ParticleCount == 0 || Material is not { IsAlive: true } material)
            return null;
        var drawn = Quads();
        drawn.Fill(swarms, Placement, ToWorld, LossyScale, camera.Placement, alpha >= 1 ? Tint : Tint with { A = Tint.A * alpha });
        return new DrawItem(drawn.Mesh, material, Matrix4x4.Identity) { Values = Values };
    }

    // An interface's own camera draws the emitters of its tree among its widgets; they do not draw themselves there.
    bool IsAmongWidgetsOf(Camera camera)
    {
        if (!camera.IsOrthographic)
            return false;
        for (var placement = Placement; placement != null; placement = placement.Parent)
        {
            if (placement.Owner.Get<InterfaceRoot>() is { } root)
                return root.Camera == camera;
        }
        return false;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        running.Add(this);
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        running.Remove(this);
        Clear();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        LeaveSpace();
    }

    static void AdvanceAll()
    {
        foreach (var emitter in running)
            emitter.Advance((emitter.UsesRealTime ? GameTime.UnscaledDelta : GameTime.Delta) * emitter.Speed);
    }
}
