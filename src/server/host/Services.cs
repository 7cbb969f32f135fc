using Lumivane.Protocol;
using Lumivane.Server.Storage;

namespace Lumivane.Server.Host;

/// <summary>What every area of one host shares: its settings, clock, chance, store and controls, and the areas themselves.</summary>
public sealed class Services
{
    readonly Dictionary<Type, object> areas = [];

    readonly string contentPath;
    GameContent? content;
    ulong contentDay;

    internal Services(ProgramSettings settings, TimeProvider clock, int seed, Store store, HostControls controls, string contentPath)
    {
        this.contentPath = contentPath;
        Settings = settings;
        Clock = clock;
        Chance = new Random(seed);
        Store = store;
        Controls = controls;
    }

    public ProgramSettings Settings { get; }

    /// <summary>The origin of the host, such as "http://127.0.0.1:5000", once it listens.</summary>
    public string Address { get; internal set; } = "";

    public TimeProvider Clock { get; }

    /// <summary>The generator of the game's draws, seeded so that a run can be repeated. Keys and tokens never come from it.</summary>
    public Random Chance { get; }

    public Store Store { get; }

    /// <summary>The folder of the tables, texts and pages.</summary>
    public string ContentPath => contentPath;

    /// <summary>The tables of content/ as they read today; tables with rolling times are read again on each game day.</summary>
    /// <exception cref="StartupException">A file or row is malformed.</exception>
    public GameContent Content
    {
        get
        {
            var now = (ulong)Now;
            var day = GameDay.StartOfDay(now);
            lock (contentPath)
            {
                if (content == null || (content.Rolls && day != contentDay))
                    (content, contentDay) = (new GameContent(contentPath, now), day);
                return content;
            }
        }
    }

    public HostControls Controls { get; }

    /// <summary>The present instant in Unix milliseconds.</summary>
    public long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The one instance of an area's class in this host, made on first use, with this object when its constructor takes it.</summary>
    public T Area<T>() where T : class => (T)AreaOf(typeof(T));

    internal object AreaOf(Type type)
    {
        lock (areas)
        {
            if (!areas.TryGetValue(type, out var area))
                areas[type] = area = type.GetConstructor([typeof(Services)]) is { } withServices
                    ? withServices.Invoke([this])
                    : Activator.CreateInstance(type, nonPublic: true)!;
            return area;
        }
    }
}
