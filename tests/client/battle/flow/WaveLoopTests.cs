/*
 * Plays battles frame by frame through BattleWave and checks how they come out. The order is the
 * same throughout: seed BattleRandom, load the data into a BattleWorld, give both players the
 * world's info, add a BattleWave to the BattleManager's owner, await its Initialize, call
 * StartWaveBattle and step the engine until a condition holds. Play does this for a quest of two
 * waves and returns a text log, so that two runs can be compared as strings; the other tests drive
 * one wave each. ClaimMissingModels then accepts the errors that the bare test characters are
 * bound to cause.
 */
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
        // The situation only allows the automatic mode; the local setting gameAuto, set before the
        // waves run, switches it on.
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
        // A world is made, and disposed at the end, only when none is handed in; using does
        // nothing with null. A world from the caller therefore outlives this call, and a second
        // call can find the resume files that the first one left there.
        using var owned = on == null ? new BattleWorld() : null;
        var world = on ?? owned!;
        if (!LoggerSetupper.HasInstance)
            new SceneObject("Log set-up").Add<LoggerSetupper>();
        if (resume)
        {
            // No seed is set on this path, so the rest of the battle has to follow from what the
            // files hold. The turn count above 0 shows that they were written after the battle's
            // start.
            Assert.True(ZunaDataManager.LoadBattleResumeData(out var savedFixed, out var savedExecute));
            Assert.True(savedExecute!.turnCount > 0);
            world.Load(savedFixed!, savedExecute!);
        }
        else
        {
            // The seed: the battle's generator draws the first turn seed from it.
            BattleRandom.InitState(7);
            var fixedData = Quest();
            // The fixed data is saved once, before the first wave, because a resume needs it
            // together with the execute data that is saved as the battle goes on.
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
            // The counter numbers the waves of this run, not of the battle. On a resume, wave 0 is
            // the saved wave in mid-course, and initialising it would move the battle on instead
            // of continuing it.
            if (wave > 0)
                world.Execute.InitializeWave();
            manager.SaveExecuteData();
            var component = manager.Owner.Add<BattleWave>();
            world.Engine.Await(component.Initialize(world.Info, players, false));
            component.StartWaveBattle();
            // The turn count is never negative, so the default killAtTurn of -1 matches no turn
            // and the wave plays to its end.
            world.Engine.StepUntil(() => world.Execute.waveInfo!.waveState == BattleState.END || world.Execute.turnCount == killAtTurn, 3000);
            if (world.Execute.turnCount == killAtTurn)
            {
                // The kill lets nothing finish: the wave and both players are destroyed and the
                // pending errors dropped, so that a resumed run on the same world can set up its
                // own. The log is given up for the word killed.
                Life.DestroyNow(component);
                players.ForEach(player => Life.DestroyNow(player.Owner));
                world.Engine.TakeErrors();
                manager.SetBattleSpeed(1);
                return "killed";
            }
            // Everybody's remaining health goes into the log, so a single blow that differs
            // between two runs makes their strings differ.
            log.Add(string.Join(" ", world.Execute.waveCharacters!.Select(character => $"{character.name}:{character.currentHp}")));
            Life.DestroyNow(component);
            if (world.Execute.battleState == BattleState.END || !world.Execute.HasAliveAlly(0))
                break;
        }
        log.Add($"turns {world.Execute.turnCount}, state {world.Execute.battleState}, auto {world.Execute.userPlayingInfo.useAutoMode}");
        manager.SetBattleSpeed(1);
        ClaimMissingModels(world);
        return string.Join("\n", log);
    }

    /// <summary>
    /// The battle models are not delivered in tests: each is reported, and the battle goes on without it. The test characters carry no
    /// pictures either, so each wave's loading of them reports the empty names; and with no interface a big boss's break has nowhere to
    /// show its flash.
    /// </summary>
    static void ClaimMissingModels(BattleWorld world)
    {
        // An empty list passes. Any error outside the known kinds fails the test, and the message
        // then shows the first line of each distinct error.
        var errors = world.Engine.TakeErrors();
        Assert.True(errors.All(error => error.Contains("Battle model of") || error.Contains("update model failed")
            || error.StartsWith("string.IsNullOrEmpty () || string.IsNullOrEmpty ()", StringComparison.Ordinal) || error == "_breakSpine == null"),
            string.Join("\n", errors.Select(error => error.Split('\n')[0]).Distinct()));
    }

    [Fact]
    public void OneSeedGivesOneBattleAtEitherSpeedWithAttackEffectsOnOrOff()
    {
        var normal = Play(1, true);
        // Makes sure that the run used as the measure was really played out in automatic mode;
        // otherwise two battles that stopped early could agree.
        Assert.EndsWith("state END, auto True", normal);
        Assert.Equal(normal, Play(1.75f, true));
        Assert.Equal(normal, Play(1, false));
    }

    [Fact]
    public void ABattleKilledInMidWaveResumesAtItsLastTurnAndEndsAsIfNothingHappened()
    {
        // Only the closing line is compared, because a resumed run logs no health for waves that
        // were over before the kill. Its turn count still covers the whole battle, as the count is
        // part of the saved data.
        var whole = Play(1, true).Split('\n')[^1];

        using var device = new BattleWorld();
        Assert.Equal("killed", Play(1, true, killAtTurn: 3, on: device));
        Assert.Equal(whole, Play(1.75f, true, resume: true, on: device).Split('\n')[^1]);
    }

    [Fact]
    public void ABigBossIsBrokenLiesDownWakesInItsNextFormAndTheWaveEndsWithItsLastForm()
    {
        using var world = new BattleWorld();
        new SceneObject("Log set-up").Add<LoggerSetupper>();
        BattleRandom.InitState(11);
        var fixedData = Setup(
            [Card("Ann", attack: 1400, health: 4000), Card("Bea", attack: 1300, health: 4000), Card("Cy", attack: 1200, health: 4000)],
            [Card("Form", health: 1500, speed: 60), Card("Down", health: 1, speed: 200), Card("Risen", health: 1500, speed: 60),
                Card("Arm", health: 700, speed: 50), Card("Claw", health: 700, speed: 50)]);
        fixedData.situation.continueLimit = BattleDefine.ContinueLimit.NO_CONTINUE;
        fixedData.situation.canAutoMode = true;
        var wave = fixedData.waves[0];
        wave.bigBosses = [new BattleBigBossData
        {
            // The status indices name the first three enemies, 10 to 12. DOWN alone is given a
            // length, two turns with both still to run, after which the boss should rise as
            // character 12.
            modeList =
            [
                new() { mode = BigBossMode.NORMAL, modeIndex = 0, statusIndex = 10 },
                new() { mode = BigBossMode.DOWN, modeIndex = 1, statusIndex = 11, maxModeTurn = 2, remainModeTurn = 2 },
                new() { mode = BigBossMode.NORMAL, modeIndex = 2, statusIndex = 12 },
            ],
        }];
        wave.bigBossChildren = [new BattleBigBossChildData
        {
            modeList = [new() { targetBigBossPhase = 0, statusIndex = 13 }, new() { targetBigBossPhase = 2, statusIndex = 14 }],
        }];
        for (var i = 0; i < 3; i++)
            wave.enemies[i].character.bigBossReference = new() { bigBossIndex = 0, bigBossModeIndex = i, bigBossModeCount = 3 };
        for (var i = 3; i < 5; i++)
            wave.enemies[i].character.bigBossChildReference = new() { bigBossChildIndex = 0, bigBossTargetPhaseIndex = i == 3 ? 0 : 2, bigBossTargetPhaseCount = 3 };
        world.Load(fixedData, new BattleExecuteData(fixedData));
        ZunaDataManager.GetLocalSetting().gameAuto = true;
        var manager = BattleManager.Instance;
        List<BattlePlayerBase> players = [new SceneObject("User").Add<BattleUserPlayer>(), new SceneObject("Enemy").Add<BattleComputerPlayer>()];
        foreach (var player in players)
        {
            player.SetBattleData(world.Info);
            player.OnInitialize();
        }
        var component = manager.Owner.Add<BattleWave>();
        world.Engine.Await(component.Initialize(world.Info, players, false));
        component.StartWaveBattle();
        var boss = world.Execute.bigBosses[0];
        var seen = new List<int>();
        world.Engine.StepUntil(() =>
        {
            // The condition is evaluated again and again, so an index is noted only when it
            // differs from the last one. A boss that stays in mode 0 for many frames leaves a
            // single 0.
            if (seen.Count == 0 || seen[^1] != boss.currentModeIndex)
                seen.Add(boss.currentModeIndex);
            return world.Execute.waveInfo!.waveState == BattleState.END;
        }, 3000);
        ClaimMissingModels(world);

        // Only the first three entries count, so a further index noted after the last form has
        // fallen would not fail the test.
        Assert.Equal([0, 1, 2], seen.Take(3));
        Assert.Equal(BattleState.END, world.Execute.battleState);
        Assert.False(world.Execute.HasAliveEnemy(0));
        Assert.All(world.Execute.waveCharacters!.Where(character => !character.isUser), enemy => Assert.True(enemy.isDie));
    }
    [Fact]
    public void AnEnemyWhoseAIFindsNothingToDoLetsItsTurnsPassWithoutFault()
    {
        using var world = new BattleWorld();
        new SceneObject("Log set-up").Add<LoggerSetupper>();
        BattleRandom.InitState(3);
        // Its one skill heals an ally below half health, and the mender's only ally is itself, unhurt.
        var mend = Skill(BattleTargetGroup.USER, Effect(Game.AttachEffect.AttachEffectType.HEAL, 30));
        // The id sets this skill apart from the cards' default one, which the last two checks look
        // for under the id skill.
        mend.skillId = "mend";
        var fixedData = Setup([Card("Ann", speed: 100)], [Card("Mender", health: 90000, speed: 300, skills: mend)]);
        fixedData.situation.continueLimit = BattleDefine.ContinueLimit.NO_CONTINUE;
        fixedData.situation.canAutoMode = true;
        world.Load(fixedData, new BattleExecuteData(fixedData));
        ZunaDataManager.GetLocalSetting().gameAuto = true;
        List<BattlePlayerBase> players = [new SceneObject("User").Add<BattleUserPlayer>(), new SceneObject("Enemy").Add<BattleComputerPlayer>()];
        foreach (var player in players)
        {
            player.SetBattleData(world.Info);
            player.OnInitialize();
        }
        var wave = BattleManager.Instance.Owner.Add<BattleWave>();
        world.Engine.Await(wave.Initialize(world.Info, players, false));
        wave.StartWaveBattle();
        // With three times Ann's speed the mender has turns among these six, and the count can
        // reach six only if they pass. Her 90000 health keeps Ann from ending the wave first.
        world.Engine.StepUntil(() => world.Execute.turnCount >= 6, 3000);
        ClaimMissingModels(world);

        // The mender owns no skill but mend, so this record must be Ann's. It shows that skills
        // are being recorded, without which the next check would prove nothing.
        Assert.Contains(world.Execute.recorder.skillRecords, record => record.skillId == "skill");
        Assert.DoesNotContain(world.Execute.recorder.skillRecords, record => record.skillId == "mend");
    }

    [Fact]
    public void ASecondCommandWhileTheFirstPlaysOutIsRefusedAndTheTurnWaitsForTheFirst()
    {
        using var world = new BattleWorld();
        var (wave, players) = AnnAgainstGloom(world, auto: false);
        var user = (BattleUserPlayer)players[0];
        world.Engine.Await(wave.Initialize(world.Info, players, false));
        wave.StartWaveBattle();
        world.Engine.StepUntil(() => wave.isSelecting && wave.currentCharacterInfo?.isUser == true);

        user.SelectUserCommand(0, 10);
        // Switching the automatic mode on once the command is taken leaves the turn to it; a second command is refused.
        ZunaDataManager.GetLocalSetting().gameAuto = true;
        world.Engine.Step(1);
        Assert.DoesNotContain(world.Engine.TakeErrors(), error => error.StartsWith("Invalid Select", StringComparison.Ordinal));
        user.SelectUserCommand(0, 10);
        Assert.Contains(world.Engine.TakeErrors(), error => error.StartsWith("Invalid Select", StringComparison.Ordinal));
        world.Engine.Step(3);
        // The wave still reports that it is selecting while the first command plays out, so the
        // flag alone does not tell that a new command would be taken.
        Assert.True(wave.isSelecting);
        Assert.Equal(0, world.Execute.turnCount);
        world.Engine.StepUntil(() => world.Execute.turnCount == 1);
        ClaimMissingModels(world);
    }

    [Fact]
    public void TheNextTurnIsPreparedInTheFrameThatSavesTheTurnBefore()
    {
        using var world = new BattleWorld();
        var (wave, players) = AnnAgainstGloom(world, auto: true);
        int ended = 0;
        // The turn-end hook answers at once, so the save and the next turn follow it without a wait.
        wave.onTurnEnd = answer =>
        {
            ended++;
            answer(true);
        };
        world.Engine.Await(wave.Initialize(world.Info, players, false));
        wave.StartWaveBattle();
        // Stepping stops as soon as the hook has been called, so whatever the checks below find
        // was done in that same frame.
        world.Engine.StepUntil(() => ended == 1);
        ClaimMissingModels(world);

        // The actor's gauge emptied as her turn was finalised; charged again, the next turn has been prepared in the same frame.
        Assert.Equal(1, world.Execute.turnCount);
        Assert.True(wave.currentCharacterInfo!.attackGauge >= BattleDefine.ATTACK_GAUGE_MAX, $"gauge {wave.currentCharacterInfo.attackGauge}");
    }

    /// <summary>A quick keeper against a slow foe who outlasts her, with both sides' players set up and a wave to run them.</summary>
    static (BattleWave wave, List<BattlePlayerBase> players) AnnAgainstGloom(BattleWorld world, bool auto)
    {
        // The log set-up is added without looking for an existing one, so this expects a fresh
        // world.
        new SceneObject("Log set-up").Add<LoggerSetupper>();
        BattleRandom.InitState(5);
        var fixedData = Setup([Card("Ann", speed: 300)], [Card("Gloom", health: 90000, speed: 1)]);
        fixedData.situation.continueLimit = BattleDefine.ContinueLimit.NO_CONTINUE;
        fixedData.situation.canAutoMode = true;
        world.Load(fixedData, new BattleExecuteData(fixedData));
        ZunaDataManager.GetLocalSetting().gameAuto = auto;
        List<BattlePlayerBase> players = [new SceneObject("User").Add<BattleUserPlayer>(), new SceneObject("Enemy").Add<BattleComputerPlayer>()];
        foreach (var player in players)
        {
            player.SetBattleData(world.Info);
            player.OnInitialize();
        }
        // The wave is handed back neither initialised nor started, which lets a caller attach a
        // hook such as onTurnEnd first.
        return (BattleManager.Instance.Owner.Add<BattleWave>(), players);
    }
}
