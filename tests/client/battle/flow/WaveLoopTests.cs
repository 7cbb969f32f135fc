using Game;
using GameEnum;
using static Lumivane.Client.Tests.Battle.BattleWorld;

namespace Lumivane.Client.Tests.Battle.Flow;

/// <summary>Whole waves run by the battle scene's driver, both sides commanded by the automatic mode, without an interface.</summary>
public sealed class WaveLoopTests
{
    static BattleFixedData Quest()
    {
        var fixedData = Setup(
            [Card("Ann", attack: 900, health: 2600, critical: 20), Card("Bea", attack: 700, health: 3000, speed: 120), Card("Cy", health: 2000, speed: 90)],
            [Card("Gloom", attack: 650, health: 1800, defense: 200), Card("Murk", attack: 600, health: 1500, speed: 110)],
            [Card("Dread", attack: 800, health: 2600), Card("Dusk", attack: 500, health: 1200, speed: 130)]);
        fixedData.situation.canAutoMode = true;
        fixedData.situation.continueLimit = BattleDefine.ContinueLimit.NO_CONTINUE;
        return fixedData;
    }

    /// <summary>Plays every wave to its end at a speed, and tells what became of everybody and how many turns it took.</summary>
    /// <summary>
    /// Plays every wave to its end at a speed, and tells what became of everybody and how many turns it took. With a turn to stop
    /// at, the program is as good as killed there: its resume files are what is left.
    /// </summary>
    static string Play(float speed, bool attackEffects, int killAtTurn = -1, bool resume = false, BattleWorld? on = null)
    {
        using var owned = on == null ? new BattleWorld() : null;
        var world = on ?? owned!;
        if (!LoggerSetupper.HasInstance)
            new SceneObject("Log set-up").Add<LoggerSetupper>();
        if (resume)
        {
            Assert.True(ZunaDataManager.LoadBattleResumeData(out var savedFixed, out var savedExecute));
            Assert.True(savedExecute!.turnCount > 0);
            world.Load(savedFixed!, savedExecute!);
        }
        else
        {
            // The seed: the battle's generator draws the first turn seed from it.
            BattleRandom.InitState(7);
            var fixedData = Quest();
            ZunaDataManager.SaveBattleFixedData(fixedData);
            world.Load(fixedData, new BattleExecuteData(fixedData));
        }
        var settings = ZunaDataManager.GetLocalSetting();
        (settings.gameAuto, settings.enableAttackEffect) = (true, attackEffects);
        var manager = BattleManager.Instance;
        manager.SetBattleSpeed(speed);
        List<BattlePlayerBase> players = [new SceneObject("User").Add<BattleUserPlayer>(), new SceneObject("Enemy").Add<BattleComputerPlayer>()];
        foreach (var player in players)
        {
            player.SetBattleData(world.Info);
            player.OnInitialize();
        }
        var log = new List<string>();
        for (int wave = 0; ; wave++)
        {
            if (wave > 0)
                world.Execute.InitializeWave();
            manager.SaveExecuteData();
            var component = manager.Owner.Add<BattleWave>();
            world.Engine.Await(component.Initialize(world.Info, players, false));
            component.StartWaveBattle();
            world.Engine.StepUntil(() => world.Execute.waveInfo!.waveState == BattleState.END || world.Execute.turnCount == killAtTurn, 3000);
            if (world.Execute.turnCount == killAtTurn)
            {
                Life.DestroyNow(component);
                players.ForEach(player => Life.DestroyNow(player.Owner));
                world.Engine.TakeErrors();
                manager.SetBattleSpeed(1);
                return "killed";
            }
            log.Add(string.Join(" ", world.Execute.waveCharacters!.Select(character => $"{character.name}:{character.currentHp}")));
            Life.DestroyNow(component);
            if (world.Execute.battleState == BattleState.END || !world.Execute.HasAliveAlly(0))
                break;
        }
        log.Add($"turns {world.Execute.turnCount}, state {world.Execute.battleState}");
        manager.SetBattleSpeed(1);
        // The battle models are not delivered in tests: each is reported, and the battle goes on without it.
        var errors = world.Engine.TakeErrors();
        Assert.True(errors.All(error => error.Contains("Battle model of") || error.Contains("update model failed")),
            string.Join("\n", errors.Select(error => error.Split('\n')[0]).Distinct()));
        return string.Join("\n", log);
    }

    [Fact]
    public void OneSeedGivesOneBattleAtEitherSpeedWithAttackEffectsOnOrOff()
    {
        var normal = Play(1, true);
        Assert.Contains("state END", normal);
        Assert.Equal(normal, Play(1.75f, true));
        Assert.Equal(normal, Play(1, false));
    }

    [Fact]
    public void ABattleKilledInMidWaveResumesAtItsLastTurnAndEndsAsIfNothingHappened()
    {
        var whole = Play(1, true).Split('\n')[^1];

        using var device = new BattleWorld();
        Assert.Equal("killed", Play(1, true, killAtTurn: 3, on: device));
        Assert.Equal(whole, Play(1.75f, true, resume: true, on: device).Split('\n')[^1]);
    }
}
