using GameEnum;
using Halden.Kaleo;
using Lumivane.Protocol;
using Lumivane.Server.Host;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Net;

/// <summary>A quest started and ended by the client against the real game service.</summary>
public sealed class QuestLoopbackTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("quest-loopback").FullName;
    readonly ServiceHost host;
    readonly TestEngine engine;

    public QuestLoopbackTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "server"));
        var settings = ProgramSettings.LoadOrCreate(Path.Combine(root, "server"));
        host = ServiceHost.Start(new ServiceOptions(Path.Combine(root, "server"), settings) { Seed = 1 }).GetAwaiter().GetResult();
        engine = new TestEngine();
        AppFolders.Use(Path.Combine(root, "client"));
        ClientSettings.Use(ProgramSettings.LoadOrCreate(Directory.CreateDirectory(Path.Combine(root, "client-settings")).FullName), host.Connection);
        var platform = PlatformConnectionManager.Instance;
        engine.Step();
        bool? set = null;
        engine.Run(platform.SetupUser(success => set = success, false));
        Assert.True(set);
        Assert.True(Finish(new LoginConnection()).IsSuccess);
        var title = new TitleConnection();
        title.Execute();
        Assert.True(Finish(title).IsSuccess);
    }

    public void Dispose()
    {
        engine.Dispose();
        host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void A_won_quest_pays_and_an_end_resent_with_its_key_is_granted_once()
    {
        var stamina = ZunaDataManager.GetUser().lifeCount;
        var start = Finish(new QuestStartConnection("road-1", DeckType.DECK1, null, dto => dto != null));
        Assert.True(start.IsSuccess);
        Assert.False(string.IsNullOrEmpty(start._ResponseDto!.token));
        Assert.True(ZunaDataManager.GetUser().lifeCount < stamina);
        string? sentKey = null;

        var waves = start._ResponseDto.waves.Select(wave => new QuestEndWavesDto { enemies = [.. wave.Enemies.Select(enemy => enemy.enemy_id)] }).ToArray();
        QuestEndConnection End() => new(
            "road-1", start._ResponseDto.token, waves, 100, 50, 6, 0, 0, 6, [.. start._ResponseDto.deck_cards.Select(_ => 1)], 0,
            (end, _) => end?.status != null,
            key =>
            {
                // The first attempt keeps its fresh key; every later one repeats it.
                if (sentKey == null)
                {
                    sentKey = key.KeyString;
                    return null;
                }
                return new XCacheKey().UpdateKey(sentKey);
            });
        var won = Finish(End());
        Assert.True(won.IsSuccess);
        Assert.Equal("WIN", won.questEnd!.status);
        Assert.NotNull(won.missionCheck);
        var luna = ZunaDataManager.GetUser().luna;
        Assert.True(luna > won.preDto.luna);

        var again = Finish(End());
        Assert.True(again.IsSuccess);
        Assert.Equal(luna, ZunaDataManager.GetUser().luna);
    }

    T Finish<T>(T connection) where T : AbstractZunaNetworkConnectionBase
    {
        engine.Await(connection);
        return connection;
    }
}
