namespace Lumivane.Engine.Particles;

/// <summary>
/// The meshes that the emitters of one resource space draw with. An emitter that has nothing left to draw gives its mesh back to its
/// space, where the next of that space to draw takes it, so that the many copies of one effect draw with a few meshes between them;
/// other spaces never see it. The spare meshes of a space go with the last emitter that belongs to it.
/// </summary>
sealed class ParticleSpace
{
    static readonly Dictionary<int, ParticleSpace> spaces = [];

    readonly int id;
    readonly Stack<ParticleQuads> spares = [];
    int members;

    static ParticleSpace() => EngineHost.Stopped += spaces.Clear;

    ParticleSpace(int id) => this.id = id;

    /// <summary>How many spare meshes the space holds, none when no emitter belongs to it.</summary>
    internal static int SparesOf(int id) => spaces.TryGetValue(id, out var space) ? space.spares.Count : 0;

    public static ParticleSpace Join(int id)
    {
        if (!spaces.TryGetValue(id, out var space))
            spaces[id] = space = new ParticleSpace(id);
        space.members++;
        return space;
    }

    public void Leave()
    {
        if (--members > 0)
            return;
        if (spaces.TryGetValue(id, out var space) && space == this)
            spaces.Remove(id);
        while (spares.TryPop(out var quads))
            Life.DestroyNow(quads.Mesh);
    }

    public ParticleQuads Take() => spares.TryPop(out var quads) ? quads : new ParticleQuads();

    public void GiveBack(ParticleQuads quads) => spares.Push(quads);
}
