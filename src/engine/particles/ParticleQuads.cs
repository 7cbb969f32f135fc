using System.Runtime.InteropServices;
using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Particles;

/// <summary>Turns particles into one mesh of quads in the world, as one camera sees them.</summary>
sealed class ParticleQuads
{
    static readonly Curve defaultOpacity = Curve.Eased((0, 0), (0.1f, 1), (0.4f, 1), (1, 0));

    readonly List<Vector3> positions = [];
    readonly List<Vector2> uvs = [];
    readonly List<Vector2> glows = [];
    readonly List<Color> colors = [];
    readonly List<int> indices = [];

    // The emitter's space in the world, and the world's units in one of its, for the quads being filled.
    Matrix4x4 toWorld;
    float scale;

    public Mesh Mesh { get; } = new() { Name = "Particles" };

    /// <summary>Where a particle is in the world, its emitter's space given by <paramref name="toWorld"/>.</summary>
    public static Vector3 Locate(in Particle particle, ParticleStream stream, Placement emitter, in Matrix4x4 toWorld) =>
        Vector3.Transform(particle.Position, toWorld) + (stream.Trails ? particle.Birthplace - emitter.Position : Vector3.Zero);

    /// <summary>The width and height of a particle, in its emitter's units.</summary>
    public static Vector2 SizeOf(in Particle particle, ParticleStream stream)
    {
        var width = particle.Size * (stream.Growth?.Evaluate(particle.Age / particle.Life) ?? 1);
        return new Vector2(width, width * stream.Aspect + particle.Velocity.Length() * stream.Streak);
    }

    /// <summary>
    /// The world's units in one of the emitter's, from its scale in the world. An effect in the interface may have no depth, so z does
    /// not count.
    /// </summary>
    public static float ScaleOf(Vector3 lossyScale) => (MathF.Abs(lossyScale.X) + MathF.Abs(lossyScale.Y)) / 2;

    /// <summary>The quads of every particle, the emitter's space given by <paramref name="toWorld"/> and its scale in the world.</summary>
    public void Fill(ParticleSwarm[] swarms, Placement emitter, in Matrix4x4 toWorld, Vector3 lossyScale, Placement camera, Color tint)
    {
        (this.toWorld, scale) = (toWorld, ScaleOf(lossyScale));
        positions.Clear();
        uvs.Clear();
        glows.Clear();
        colors.Clear();
        indices.Clear();
        foreach (var swarm in swarms)
        {
            foreach (ref readonly var particle in swarm.Particles)
                Add(particle, swarm.Stream, emitter, camera, tint);
        }
        Mesh.Positions = CollectionsMarshal.AsSpan(positions);
        Mesh.Uvs = CollectionsMarshal.AsSpan(uvs);
        Mesh.Uvs2 = CollectionsMarshal.AsSpan(glows);
        Mesh.Colors = CollectionsMarshal.AsSpan(colors);
        Mesh.Indices = CollectionsMarshal.AsSpan(indices);
    }

    static (Vector3 Right, Vector3 Up) AxesOf(in Particle particle, ParticleStream stream, Placement emitter, Placement camera)
    {
        if (stream.Facing == ParticleFacing.Ground)
            return (emitter.Right, emitter.Forward);
        if (stream.Facing == ParticleFacing.Emitter)
            return (emitter.Right, emitter.Up);
        var forward = camera.Forward;
        var up = stream.Facing switch
        {
            ParticleFacing.Upright => emitter.Up,
            ParticleFacing.Flight => emitter.DirectionToWorld(particle.Velocity.Normalized()),
            _ => camera.Up,
        };
        var right = Vector3.Cross(up, forward).Normalized();
        return right == Vector3.Zero ? (camera.Right, camera.Up)
            : (right, stream.Facing == ParticleFacing.Upright ? up : Vector3.Cross(forward, right));
    }

    void Add(in Particle particle, ParticleStream stream, Placement emitter, Placement camera, Color tint)
    {
        var progress = particle.Age / particle.Life;
        var color = Color.Lerp(stream.Color, stream.EndColor ?? stream.Color, progress) * tint;
        color.A *= Maths.Clamp01((stream.Opacity ?? defaultOpacity).Evaluate(progress));

        var (right, up) = AxesOf(particle, stream, emitter, camera);
        var (sin, cos) = MathF.SinCos(particle.Angle * Maths.RadiansPerDegree);
        var half = SizeOf(particle, stream) * scale / 2;
        var (x, y) = ((right * cos + up * sin) * half.X, (up * cos - right * sin) * half.Y);
        var centre = Locate(particle, stream, emitter, toWorld) + (stream.Facing == ParticleFacing.Upright ? y : Vector3.Zero);

        var (first, min, max, glow) = (positions.Count, stream.Picture.Min, stream.Picture.Max, new Vector2(stream.Glow, 0));
        positions.AddRange(centre - x - y, centre - x + y, centre + x + y, centre + x - y);
        uvs.AddRange(min, new Vector2(min.X, max.Y), max, new Vector2(max.X, min.Y));
        glows.AddRange(glow, glow, glow, glow);
        colors.AddRange(color, color, color, color);
        indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }
}
