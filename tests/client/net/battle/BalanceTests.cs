using Game;
using GameEnum;
using Halden.Kaleo;
using Lumivane.Client.Tests.Battle;
using Lumivane.Protocol;
using Lumivane.Server.Host;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Net;

/// <summary>The shipped stages fought on auto battle by a new player's deck, each started and ended on the real game service.</summary>
public sealed class BalanceTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("balance").FullName;
    ServiceHost host = null!;
    TestEngine engine = null!;
    string lost = "";

    void Open(int seed)
    {
        Directory.CreateDirectory(Path.Combine(root, "server"));
        var settings = ProgramSettings.LoadOrCreate(Path.Combine(root, "server"));
        host = ServiceHost.Start(new ServiceOptions(Path.Combine(root, "server"), settings) { NewPlayersPastTutorial = true, Seed = seed }).GetAwaiter().GetResult();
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
        // The play statistics write their boss lines to the log in its encrypted form.
        Halden.LoggerManager.Instance.crypter = new AESCrypt(
            128, System.Security.Cryptography.CipherMode.CBC, System.Security.Cryptography.PaddingMode.PKCS7, MD5Crypt.MD5("key"),
            MD5Crypt.MD5("iv"));
    }

    public void Dispose()
    {
        engine?.Dispose();
        host?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(root, recursive: true);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_starting_deck_clears_the_valley_road_on_auto_battle(int seed)
    {
        Open(seed);
        var stages = new[] { "road-1", "road-2", "road-3", "road-4", "road-5" };
        for (var index = 0; index < stages.Length; index++)
        {
            // A fresh running state draws its first turn seed from the battle's generator, which other tests leave anywhere.
            BattleRandom.InitState(seed * 100 + index);
            Assert.True(Fight(stages[index]), $"The starting deck should clear {stages[index]}: {lost}");
        }
    }

    /// <summary>Starts the stage, fights it to its end with the AI on both sides and reports a win, so that the next stage opens; whether the allies won.</summary>
    bool Fight(string stageId)
    {
        var start = Finish(new QuestStartConnection(stageId, DeckType.DECK1, null, BattleStartHelper.StartResponseCallbacks.OnQuestStart));
        Assert.True(start.IsSuccess, $"{stageId} should start");
        Assert.True(ZunaDataManager.LoadBattleResumeData(out var fixedData, out _));
        engine.TakeErrors();
        using var world = new BattleWorld(engine).Load(fixedData!, new Game.BattleExecuteData(fixedData!));
        var fight = new Fight(world) { Logs = false }.OpenWave().Play();
        if (!fight.Won)
        {
            lost = $"{stageId} after {fight.Turns} turns: " + string.Join(", ", world.Execute.characters!.Select(character => $"{character.index} {character.currentHp}/{character.totalHealth}"));
            return false;
        }
        var execute = world.Execute;
        var waves = fixedData!.waves.Select(wave => new QuestEndWavesDto { enemies = [.. wave.enemies.Select(enemy => enemy.enemyId)] }).ToArray();
        var hps = execute.GetAllyCharacter(0).OrderBy(ally => ally.index).Select(ally => ally.currentHp).ToArray();
        var playing = execute.userPlayingInfo;
        var end = Finish(new QuestEndConnection(
            fixedData.stageId!, fixedData.token!, waves, playing.damageMax, playing.damageAverage, execute.turnCount, playing.bossDamageMax,
            playing.bossDamageSum, playing.playerCommandCount, hps, 0, (dto, _) => dto?.status != null, _ => null));
        Assert.True(end.IsSuccess);
        return fight.Won;
    }

    T Finish<T>(T connection) where T : AbstractZunaNetworkConnectionBase
    {
        engine.Await(connection);
        return connection;
    }
}
