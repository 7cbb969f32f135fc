using Lumivane.Content.Packing;
using Lumivane.Engine.Device;
using Lumivane.Engine.Http;
using Lumivane.Protocol;

namespace Lumivane.Desktop;

/// <summary>Brings the client to life on a started engine, in the same way for the player and for the robot.</summary>
public static class Client
{
    /// <summary>
    /// How long the first requests wait for services that are still getting ready; past it they go out and meet the services' own
    /// wait, so that a start that hangs ends in the connection's window rather than in silence.
    /// </summary>
    public static readonly TimeSpan ReadinessPatience = TimeSpan.FromMinutes(3);

    /// <summary>Tells the client where its files, assets and services are, and loads the game's first scene or the one named.</summary>
    /// <param name="servicesReady">
    /// Ends once services that take requests already are ready to answer them. Until then the client's requests to them wait unsent,
    /// their time-outs not yet running: on a busy machine the services' start outlasts a download's ten seconds of patience.
    /// </param>
    /// <exception cref="StartupException">There is no such scene.</exception>
    public static void Begin(DataFolder data, AssetPack pack, ServiceConnection services, string? scene = null, Task? servicesReady = null)
    {
        if (servicesReady is { IsCompleted: false })
            WebExchange.HoldUntil(services.Address, servicesReady, ReadinessPatience);
        AppFolders.Use(data.ClientFolderFor(services));
        ClientSettings.Use(data.Settings, services);
        pack.MountBuiltIns();
        Title.TitleManager.ReadAhead();
        // The battles' own generator takes its start from the host's, so that one start of the game does not roll as the last did,
        // and a seed repeats them.
        Game.BattleRandom.InitState(Rng.Shared.Range(int.MinValue, int.MaxValue));

        scene ??= nameof(ProjectScene.CommonScene);
        if (!Scenes.Names.Contains(scene))
            throw new StartupException($"There is no scene \"{scene}\"; the scenes are: {string.Join(", ", Scenes.Names.Order())}.");
        Scenes.Load(scene);
    }
}
