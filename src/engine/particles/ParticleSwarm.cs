/*
 * Keeps the living particles of one stream as a list of structs and moves them on by a time step.
 * Emit works out how many births fall between two times and adds them at age 0; Advance then ages,
 * moves and turns each particle in place and drops those whose life is over. Particles exposes the
 * list's own memory, so a span taken from it must not be used after Emit, Advance or Clear changes
 * the list.
 */
using System.Runtime.InteropServices;

namespace Lumivane.Engine.Particles;

/// <summary>One living particle, in its emitter's space.</summary>
struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Where in the world the emitter was at its birth.</summary>
    public Vector3 Birthplace;

    public float Age, Life, Size, Angle, Spin, Orbit;
}

/// <summary>The living particles of one stream.</summary>
sealed class ParticleSwarm(ParticleStream stream)
{
    /// <summary>Keeps a mistaken or hostile stream from filling the memory.</summary>
    const int Capacity = 2048;

    readonly List<Particle> particles = [];

    public ParticleStream Stream => stream;

    public Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    public void Clear() => particles.Clear();

    /// <summary>Gives birth to those that are due between two times since the start. A round is 0 unless the emitter loops.</summary>
    public void Emit(double from, double to, float round, Vector3 birthplace, Rng rng)
    {
        var (before, now) = (from - stream.Delay, to - stream.Delay);
        var bursts = BurstsBefore(now, round) - BurstsBefore(before, round);
        var flow = FlowBefore(now, round) - FlowBefore(before, round);
        // Births that find the swarm full are dropped, not put off: the next call counts only from
        // its own start time.
        for (var due = bursts * stream.Burst + flow; due > 0 && particles.Count < Capacity; due--)
            particles.Add(Born(birthplace, rng));
    }

    public void Advance(float seconds)
    {
        // Exponential decay makes two half steps slow a particle by the same factor as one whole
        // step.
        var slowing = MathF.Exp(-stream.Drag * seconds);
        foreach (ref var particle in Particles)
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + stream.Gravity * seconds) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (particle.Orbit == 0)
                continue;
            // Turning position and velocity together about the emitter's Y axis bends the whole
            // path, not just the heading.
            var turn = Rotations.FromEuler(0, particle.Orbit * seconds, 0);
            (particle.Position, particle.Velocity) = (turn.Rotate(particle.Position), turn.Rotate(particle.Velocity));
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    static long BurstsBefore(double time, float round) => time <= 0 ? 0 : round > 0 ? (long)Math.Ceiling(time / round) : 1;

    /// <summary>
    /// Counts from the start, so adjoining intervals neither lose nor repeat a birth: at a rate of
    /// 10, times 0.25 and 0.5 give 3 and 5, hence 2 births between them.
    /// </summary>
    long FlowBefore(double time, float round) =>
        (long)Math.Ceiling(Math.Max(0, round > 0 ? time : Math.Min(time, stream.Duration)) * stream.Rate);

    Particle Born(Vector3 birthplace, Rng rng)
    {
        var point = PointIn(stream.Shape, rng);
        // The outward direction comes from the point before Extents stretches it.
        return new Particle
        {
            Position = stream.Offset + point * stream.Extents,
            Velocity = stream.Velocity + point.Normalized() * stream.Speed.Draw(rng),
            Birthplace = birthplace,
            Life = stream.Life.Draw(rng),
            Size = stream.Size.Draw(rng),
            Angle = stream.Angle.Draw(rng),
            Spin = stream.Spin.Draw(rng),
            Orbit = stream.Orbit.Draw(rng),
        };
    }

    static Vector3 PointIn(BirthShape shape, Rng rng) => shape switch
    {
        BirthShape.Ball => rng.InBall(),
        BirthShape.Shell => rng.Direction(),
        BirthShape.Box => new Vector3(rng.Range(-1f, 1f), rng.Range(-1f, 1f), rng.Range(-1f, 1f)),
        BirthShape.Disc => OnGround(rng.InDisc()),
        BirthShape.Ring => OnGround(rng.InDisc().Normalized()),
        _ => rng.InDisc().Normalized().WithZ(),
    };

    static Vector3 OnGround(Vector2 point) => new(point.X, 0, point.Y);
}
