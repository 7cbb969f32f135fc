using Game;
using Game.AttachEffect;
using GameEnum;
using static Lumivane.Client.Tests.Battle.BattleWorld;

namespace Lumivane.Client.Tests.Battle.Flow;

/// <summary>The tutorial battle played through as its lessons tell the player to, without an interface.</summary>
public sealed class TutorialBattleTests
{
    /// <summary>
    /// Three quick keepers against slow creatures: the first wave's two fall to one blow each, the second's stand three blows. The
    /// turn order goes on across the waves (Ann, Bea; then Cy, Ann, Bea), so the second keeper's last skill, which strikes every
    /// creature, is the one that the second wave's third turn offers.
    /// </summary>
    static BattleFixedData Tutorial()
    {
        BattleCharacterSkillData Strike() => Skill(BattleTargetGroup.ENEMY, Effect(AttachEffectType.ATK, 100));
        var sweep = Skill(BattleTargetGroup.ENEMY, Effect(AttachEffectType.ATK, 100, BattleTargetType.ALL));
        BattleCharacterData Creature(string name, int health) => Card(name, attack: 10, health: health, speed: 20, evasion: 0);
        var fixedData = Setup(
            [Card("Ann", speed: 300, skills: [Strike(), Strike()]), Card("Bea", speed: 250, skills: [Strike(), Strike(), Strike(), sweep]),
                Card("Cy", speed: 200, skills: [Strike(), Strike()])],
            [Creature("Moth", 50), Creature("Mite", 50)],
            [Creature("Hound", 100000), Creature("Wisp", 100000), Creature("Crow", 100000)]);
        fixedData.situation.battleType = BattleType.TUTORIAL;
        fixedData.situation.continueLimit = BattleDefine.ContinueLimit.NO_CONTINUE;
        return fixedData;
    }

    [Fact]
    public void TheLessonsCommandsEndTheFirstWaveInTwoTurnsAndReachTheSweepOnTheSecond()
    {
        using var world = new BattleWorld();
        if (!LoggerSetupper.HasInstance)
            new SceneObject("Log set-up").Add<LoggerSetupper>();
        BattleRandom.InitState(3);
        var fixedData = Tutorial();
        world.Load(fixedData, new BattleExecuteData(fixedData));
        ZunaDataManager.GetLocalSetting().gameAuto = false;
        var user = new SceneObject("User").Add<BattleUserPlayer>();
        List<BattlePlayerBase> players = [user, new SceneObject("Enemy").Add<BattleComputerPlayer>()];
        foreach (var player in players)
        {
            player.SetBattleData(world.Info);
            player.OnInitialize();
        }
        var manager = BattleManager.Instance;

        // Wave one: the first skill on the first creature, the second skill on the second; then the player taps the last speech.
        var wave = manager.Owner.Add<BattleWave>();
        world.Engine.Await(wave.Initialize(world.Info, players, false));
        wave.StartWaveBattle();
        var tutorial = manager.Owner.Get<BattleTutorial>()!;
        var commands = new Queue<(int Skill, int Target)>([(0, 0), (1, 1)]);
        var seen = new List<TutorialProgress>();
        world.Engine.StepUntil(() =>
        {
            if (user.isSkillInputEnabled && commands.TryDequeue(out var command))
            {
                seen.Add(tutorial.InGameTutorialProgress);
                user.SelectUserCommand(command.Skill, EnemyIndex(world, command.Target));
            }
            if (tutorial.InGameTutorialProgress == TutorialProgress.CHECK_POINT_3)
                tutorial.MoveForwardTutorialProgress();
            return world.Execute.waveInfo!.waveState == BattleState.END;
        }, 3000);
        Assert.Equal([TutorialProgress.CHECK_POINT_1, TutorialProgress.CHECK_POINT_2], seen);
        Assert.Equal(2, world.Execute.turnCount);
        Assert.False(world.Execute.HasAliveEnemy(0));
        Assert.Equal(TutorialProgress.CHECK_POINT_4, tutorial.InGameTutorialProgress);
        Life.DestroyNow(wave);

        // Wave two: the progress starts again; the three keepers act before any creature, the third with its last skill on all.
        world.Execute.InitializeWave();
        wave = manager.Owner.Add<BattleWave>();
        world.Engine.Await(wave.Initialize(world.Info, players, false));
        wave.StartWaveBattle();
        Assert.Same(tutorial, manager.Owner.Get<BattleTutorial>());
        commands = new([(0, 0), (0, 1), (3, 0)]);
        var actors = new List<string>();
        world.Engine.StepUntil(() =>
        {
            if (user.isSkillInputEnabled && commands.TryDequeue(out var command))
            {
                actors.Add($"{wave.currentCharacterInfo!.name}@{tutorial.InGameTutorialProgress}");
                user.SelectUserCommand(command.Skill, EnemyIndex(world, command.Target));
            }
            return commands.Count == 0 && !user.isSkillInputEnabled;
        }, 3000);
        Assert.Equal(["Cy@CHECK_POINT_1", "Ann@CHECK_POINT_2", "Bea@CHECK_POINT_3"], actors);
        world.Engine.StepUntil(() => world.Execute.turnCount == 5, 3000);
        world.Engine.Advance(5);
        // Two blows fell on the first two creatures; the sweep reached all three.
        Assert.All(world.Execute.GetEnemyCharacter(0, false), enemy => Assert.True(enemy.currentHp < 100000));
        Assert.Equal(3, world.Execute.GetEnemyCharacter(0, false).Count);
        Life.DestroyNow(wave);
        ClaimMissingModels(world);
    }

    /// <summary>The test characters have no models or pictures: each wave reports so, and the battle goes on without them.</summary>
    static void ClaimMissingModels(BattleWorld world)
    {
        var errors = world.Engine.TakeErrors();
        Assert.True(errors.All(error => error.Contains("Battle model of") || error.Contains("update model failed")
            || error.StartsWith("string.IsNullOrEmpty () || string.IsNullOrEmpty ()", StringComparison.Ordinal)),
            string.Join("\n", errors.Select(error => error.Split('\n')[0]).Distinct()));
    }

    static int EnemyIndex(BattleWorld world, int slot) => world.Execute.GetEnemyCharacter(0, false)[slot].index;
}
