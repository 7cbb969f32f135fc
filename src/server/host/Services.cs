using Lumivane.Protocol;
using Lumivane.Server.Storage;

namespace Lumivane.Server.Host;

/// <summary>What every area of one host shares: its settings, clock, chance, store and controls, and the areas themselves.</summary>
public sealed class Services
{
    readonly Dictionary<Type, object> areas = [];

    internal Services(ProgramSettings settings, TimeProvider clock, int seed, Store store, HostControls controls)
    {
        Settings = settings;
        Clock = clock;
        Chance = new Random(seed);
        Store = store;
        Controls = controls;
    }

    public ProgramSettings Settings { get; }

    public TimeProvider Clock { get; }

    /// <summary>The generator of the game's draws, seeded so that a run can be repeated. Keys and tokens never come from it.</summary>
    public Random Chance { get; }

    public Store Store { get; }

    public HostControls Controls { get; }

    /// <summary>The present instant in Unix milliseconds.</summary>
    public long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The one instance of an area's class in this host, made with this object on first use.</summary>
    public T Area<T>() where T : class => (T)AreaOf(typeof(T));

    internal object AreaOf(Type type)
    {
        lock (areas)
        {
            if (!areas.TryGetValue(type, out var area))
                areas[type] = area = Activator.CreateInstance(type, this)!;
            return area;
        }
    }
}
