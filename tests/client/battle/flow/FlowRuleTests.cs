/*
 * Checks single rules of the battle on a small battle that is brought by hand into the state in
 * question, calling the rule directly instead of playing a wave through. Tests that need a battle
 * go through the BattleWorld field, whose indexer finds characters by index: allies count from 0,
 * enemies from 10. Start or Load has to come first, as the rules read the execute data it puts in
 * place. The big boss tests share one data set, and their look-ups rely on its indices 10 to 14.
 */
using Game;
using GameEnum;
using Zuna.Api;
using static Lumivane.Client.Tests.Battle.BattleWorld;
using static Game.BattleResourceManager;

namespace Lumivane.Client.Tests.Battle.Flow;

/// <summary>The rules that the battle scene's driver applies between the rules engine's steps.</summary>
public sealed class FlowRuleTests : IDisposable
{
    readonly BattleWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Everybody advances by the same number of steps, each adding a character's own speed, and
    /// that number is the smallest that fills anyone. With rolled speeds of 100 and 50, gauges of
    /// 900 and 0 need one step and end at 1000 and 50.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(900, 0)]
    [InlineData(1000, 0)] // someone is already full: nobody moves
    [InlineData(1200, 100)]
    public void GaugesAreChargedByTheFewestStepsThatAnyoneNeeds(int gaugeA, int gaugeB)
    {
        world.Start([Card("A", speed: 100), Card("B", speed: 50)], [Card("foe", speed: 1)]);
        world[0].ChargeAttackGauge(gaugeA);
        world[1].ChargeAttackGauge(gaugeB);
        var statuses = world.Skills.PreChargeAttackGauge([world[0], world[1]], []);
        // Speeds are rolled afresh for every wave, so the steps follow from the rolled ones.
        int steps = statuses.Min(status => BattleUtility.CalculateActionCost(status.targetCharacter.attackGauge, status.targetCharacter.mainSpeed));
        int[] expected = [.. statuses.Select(status => status.targetCharacter.attackGauge + steps * status.targetCharacter.mainSpeed)];

        BattleWave.ChargeAttackGauge(statuses);

        Assert.Equal(expected, new[] { world[0].attackGauge, world[1].attackGauge });
        // Somebody must be full who would not be with one step fewer, so no step was wasted.
        // Taking off at least 1 keeps the strict comparison true when no step was taken: from 1200
        // at most 1199 is left, below the bound of 1200.
        Assert.Contains(statuses, status => status.targetCharacter.baseCharacter.attackGauge >= 1000
            && status.targetCharacter.baseCharacter.attackGauge - Math.Max(status.targetCharacter.mainSpeed, 1) < Math.Max(1000, gaugeA));
        if (gaugeA >= 1000)
            Assert.Equal(new[] { gaugeA, gaugeB }, expected);
    }

    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 0, false)] // a first turn that was skipped and saved: the wave had already begun
    [InlineData(true, 1, false)]
    public void WaveStartSkillsRunOnlyAtTheVeryStartOfAWave(bool wasStart, int turnsInWave, bool runs)
    {
        world.Start([Card("A")], [Card("foe")]);
        for (int i = 0; i < turnsInWave; i++)
            world.Execute.CountUpTurn();
        Assert.Equal(runs, BattleWave.ShouldRunWaveStartSkills(wasStart, world.Execute.waveInfo));
    }

    [Fact]
    public void ACommandIsAcceptedOnlyFromTheActorsSideWhileSelectingAndForAReadySkill()
    {
        world.Start([Card("A")], [Card("foe")]);
        var actor = world[0];
        var command = new BattleSelectCommand(null) { skillIndex = 0, target = 10 };

        Assert.NotNull(BattleWave.CheckCommand(command, actor, 0, true, out _));
        Assert.Null(BattleWave.CheckCommand(command, actor, 0, false, out var notSelecting));
        // The message gives the current side and then the sender's. Both are 0 here, so the
        // selecting flag alone causes the refusal; in the next check the second number is 1.
        Assert.StartsWith("Invalid Select. player index: current-0 , 0", notSelecting);
        Assert.Null(BattleWave.CheckCommand(command, actor, 1, true, out var otherSide));
        Assert.StartsWith("Invalid Select. player index: current-0 , 1", otherSide);
        // The with expression changes a copy, so command keeps skill 0 for the cool-down check
        // below. Index 1 leads to no charge skill for this actor.
        Assert.Null(BattleWave.CheckCommand(command with { skillIndex = 1 }, actor, 0, true, out var noCharge));
        Assert.StartsWith("currentCharacterInfo.currentChargeSkill == null", noCharge);
        actor.skills[0].Execute();
        actor.skills[0].CoolDown(-3);
        Assert.Null(BattleWave.CheckCommand(command, actor, 0, true, out var cooling));
        Assert.Equal("Not yet cooldowned. Please reselect command", cooling);
    }

    [Fact]
    public void AResultIsWinWhenNoEnemyStandsDrawWhileAnAllyDoesElseLose()
    {
        world.Start([Card("A")], [Card("foe")]);
        Assert.Equal(BattleEndType.DRAW, BattleWave._GetBattleResult(world.Execute));
        world[10].Damage(world[10].currentHp);
        Assert.Equal(BattleEndType.WIN, BattleWave._GetBattleResult(world.Execute));
        world.Start([Card("A")], [Card("foe")]);
        world[0].Damage(world[0].currentHp);
        Assert.Equal(BattleEndType.LOSE, BattleWave._GetBattleResult(world.Execute));
    }

    /// <summary>Boss 10 (normal), 11 (down), 12 (normal again); child 13 belongs to the first mode, child 14 to the last.</summary>
    BattleFixedData BigBossWithChildren()
    {
        // Enemies take their indices from 10 in the order given, so the forms get 10 to 12 and the
        // arms 13 and 14. The mode and child lists below name them by these numbers.
        var fixedData = Setup([Card("ally")], [Card("form 1"), Card("form down"), Card("form 2"), Card("arm 1"), Card("arm 2")]);
        var wave = fixedData.waves[0];
        BigBossMode[] modes = [BigBossMode.NORMAL, BigBossMode.DOWN, BigBossMode.NORMAL];
        wave.bigBosses = [new BattleBigBossData
        {
            modeList = [.. modes.Select((mode, i) => new BattleBigBossModeData { mode = mode, modeIndex = i, statusIndex = 10 + i })],
        }];
        // The target phase is the index of a mode, not a count of NORMAL modes: arm 14 belongs to
        // mode 2, and DOWN, mode 1, has no child.
        wave.bigBossChildren = [new BattleBigBossChildData
        {
            modeList = [new() { targetBigBossPhase = 0, statusIndex = 13 }, new() { targetBigBossPhase = 2, statusIndex = 14 }],
        }];
        // The characters point back at the boss with the same numbers as the lists above, so
        // another mode means changing both places and the counts of 3.
        for (var i = 0; i < 3; i++)
            wave.enemies[i].character.bigBossReference = new() { bigBossIndex = 0, bigBossModeIndex = i, bigBossModeCount = 3 };
        for (var i = 3; i < 5; i++)
            wave.enemies[i].character.bigBossChildReference = new() { bigBossChildIndex = 0, bigBossTargetPhaseIndex = i == 3 ? 0 : 2, bigBossTargetPhaseCount = 3 };
        return fixedData;
    }

    [Fact]
    public void EveryModeStepFellsTheChildrenOfTheModeLeftSoThatTheWaveCanEnd()
    {
        { var fixedData = BigBossWithChildren(); world.Load(fixedData, new BattleExecuteData(fixedData)); }
        var info = world.Execute;
        var boss = info.bigBosses[0];
        var firstArm = info.waveCharacters!.First(character => character.index == 13);

        // This step goes from mode 0 to DOWN and must fell arm 13, though nobody struck it. The
        // second step leaves DOWN, which has no arm.
        BattleWave.StepBigBossMode(info, boss);
        Assert.True(firstArm.isDie);
        BattleWave.StepBigBossMode(info, boss);
        var lastForm = info.waveCharacters!.First(character => character.index == 12);
        var lastArm = info.waveCharacters!.First(character => character.index == 14);
        lastForm.Damage(lastForm.currentHp);
        // No mode follows the last, yet the step is still needed: it fells arm 14, which would
        // otherwise count as a living enemy and keep the wave from ending.
        BattleWave.StepBigBossMode(info, boss);

        Assert.True(lastArm.isDie);
        // Forms 10 and 11 took no damage in this test, so modes that have been left do not count
        // as living enemies.
        Assert.False(info.HasAliveEnemy(0));
    }

    [Fact]
    public void ABrokenFormIsPlayedOnceAndADownBossLies()
    {
        { var fixedData = BigBossWithChildren(); world.Load(fixedData, new BattleExecuteData(fixedData)); }
        var info = world.Execute;
        var form = info.characters!.First(character => character.index == 10);
        Assert.Empty(BattleWave.GetBreakBigBosses(info));
        form.Damage(form.currentHp);
        Assert.Equal([form], BattleWave.GetBreakBigBosses(info));
        BattleWave.StepBigBossMode(info, info.bigBosses[0]);
        var down = info.characters!.First(character => character.index == 11);
        // After the step the DOWN character counts as breaking and the fallen form no longer does,
        // so the form's break is not played again.
        Assert.True(BattleWave.IsBreakingEnemy(info, down));
        Assert.False(BattleWave.IsBreakingEnemy(info, form));
    }

    /// <summary>
    /// The track of type c makes a motion count as carrying a camera; without it the list is empty
    /// and the search passes the motion over.
    /// </summary>
    static MotionDefine Motion(string name, bool camera) => new()
    {
        Name = name,
        length = 1,
        animations = camera ? [new() { type = "c", clip = new Lumivane.Engine.Animation.MotionClip(name, [], 1) }] : [],
    };

    [Fact]
    public void TheIdleCameraIsABigBossesOwnWhenItsIdleCarriesOneElseTheCommonOne()
    {
        var common = Motion("common", true);
        // The look-up offers a camera motion for any character, and the common one still wins, so
        // an ordinary enemy's idle camera is not used.
        Assert.Same(common, BattleWave.FindIdleCameraMotion(world.Start([Card("A")], [Card("foe")]).Execute, (_, _) => Motion("any", true), common));

        { var fixedData = BigBossWithChildren(); world.Load(fixedData, new BattleExecuteData(fixedData)); }
        var info = world.Execute;
        // The boss lies down: its DOWN motion stands in for its idle, and its plain IDLE is the second choice.
        BattleWave.StepBigBossMode(info, info.bigBosses[0]);
        var down = Motion("down", true);
        var idle = Motion("idle", true);
        // Answers for the DOWN character alone: a search that asked only about another form would
        // get null, fall back to the common motion and fail the next two checks.
        MotionDefine? Of(BattleCharacterInfo character, CharacterMotionType type, MotionDefine? downMotion, MotionDefine? idleMotion) =>
            character.index != 11 ? null : type switch { CharacterMotionType.DOWN => downMotion, CharacterMotionType.IDLE => idleMotion, _ => null };

        Assert.Same(down, BattleWave.FindIdleCameraMotion(info, (c, t) => Of(c, t, down, idle), common));
        Assert.Same(idle, BattleWave.FindIdleCameraMotion(info, (c, t) => Of(c, t, Motion("still", false), idle), common));
        Assert.Same(common, BattleWave.FindIdleCameraMotion(info, (c, t) => Of(c, t, Motion("still", false), Motion("still", false)), common));
    }

    [Theory]
    [InlineData(true, true, 0.3f, 0.1f)]  // the first alignment after an entrance blends, a tenth of a second at most
    [InlineData(true, true, 0.05f, 0.05f)]
    [InlineData(true, false, 0.3f, 0f)]
    [InlineData(false, true, 0.3f, 0f)]   // a later alignment snaps
    public void TheIdleCameraBlendsInOnlyOnAWavesFirstAlignmentAfterItsEntrance(bool firstTurn, bool entrance, float asked, float expected) =>
        Assert.Equal(expected, BattleWave.IdleCameraTransition(firstTurn, entrance, asked));

    [Fact]
    public void AContinueRaisesEveryAllyAtFullStrengthReadyAndFirstAndClearsTheReviveKey()
    {
        world.Start([Card("A", health: 1000, skills: [Skill(BattleTargetGroup.ENEMY, Effect(Game.AttachEffect.AttachEffectType.ATK, 100))]), Card("B")], [Card("foe")]);
        var (a, b) = (world[0], world[1]);
        a.Damage(a.currentHp);
        b.Damage(300);
        a.skills[0].Execute();
        world.Execute.apiCacheInfo.UpdateReviveCacheKey("key");

        BattleContinuePhase.Restore(world.Execute);

        Assert.All([a, b], ally =>
        {
            Assert.True(ally.isAlive);
            Assert.Equal(ally.totalHealth, ally.currentHp);
            // This is a hundred times the 1000 that fills a gauge in the charging test, which puts
            // the allies ahead of the foe.
            Assert.True(ally.attackGauge >= 100000);
            Assert.All(ally.skills, skill => Assert.True(skill.canUseSkill));
        });
        // Restore counts the continue itself, and CanOfferContinue weighs that count against the
        // limit, so a caller that counted too would use up two.
        Assert.Equal(1, world.Execute.userPlayingInfo.continueCount);
        Assert.Null(world.Execute.apiCacheInfo.reviveCacheKey);
    }

    /// <summary>
    /// A limit of 0 means no limit, so nine continues still leave another on offer, while -1
    /// forbids even the first. A positive limit holds until the count reaches it.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, false)]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(0, 9, true)]
    public void AContinueIsOfferedWithinTheSituationsLimit(int limit, int continues, bool offered)
    {
        var fixedData = Setup([Card("A")], [Card("foe")]);
        fixedData.situation.continueLimit = limit;
        world.Load(fixedData, new BattleExecuteData(fixedData));
        for (int i = 0; i < continues; i++)
            world.Execute.userPlayingInfo.CountUpContinue();
        Assert.Equal(offered, BattleResult.CanOfferContinue(world.Info.fixedInfo.situation, world.Execute.userPlayingInfo));
    }

    [Fact]
    public void TheEndNamesEveryEnemyOfFinishedWavesAndTheFallenOfTheCurrentOne()
    {
        world.Start([Card("A")], [Card("w1a"), Card("w1b")], [Card("w2a"), Card("w2b"), Card("w2c")]);
        // Only a wave that has begun gets an entry: here the first, with an empty list because
        // none of its enemies has fallen.
        Assert.Equal([[]], BattleApiRequester.BuildWaves<QuestEndWavesDto>(world.Info).Select(wave => wave.enemies));

        world.Execute.InitializeWave();
        var (first, last) = (world[10], world[12]);
        // The last falls before the first, so the expected w2a before w2c shows that names follow
        // the enemies' places, not the order of their falls.
        last.Damage(last.currentHp);
        first.Damage(first.currentHp);
        var waves = BattleApiRequester.BuildWaves<QuestEndWavesDto>(world.Info);

        Assert.Equal(["w1a", "w1b"], waves[0].enemies);
        Assert.Equal(["w2a", "w2c"], waves[1].enemies);
        Assert.Equal(default, BattleApiRequester.EndFigures.Of(null));
    }

    /// <summary>
    /// While both sides stand, the turn count decides: under a limit of 3, no turns give LOSE and
    /// three give DRAW. _GetBattleResult, by contrast, answers DRAW for two standing sides before
    /// any turn.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0, BattleEndType.WIN)]
    [InlineData(true, false, 0, BattleEndType.LOSE)]
    [InlineData(true, true, 0, BattleEndType.LOSE)]  // gave up with turns left
    [InlineData(true, true, 3, BattleEndType.DRAW)]  // the turn limit was reached
    public void AnArenaEndsInTheStatusOfBothSides(bool enemyStands, bool allyStands, int turns, BattleEndType status)
    {
        var fixedData = Setup([Card("A")], [Card("foe")]);
        fixedData.situation.battleType = BattleType.ARENA;
        fixedData.situation.turnLimit = 3;
        world.Load(fixedData, new BattleExecuteData(fixedData));
        if (!enemyStands)
            world[10].Damage(world[10].currentHp);
        if (!allyStands)
            world[0].Damage(world[0].currentHp);
        for (int i = 0; i < turns; i++)
            world.Execute.CountUpTurn();
        Assert.Equal(status, BattleApiRequester.ArenaEndStatus(world.Info));
    }

    [Fact]
    public void TheTutorialsWaveOneCloseEndsAtTheFourthPointOrAnyLater()
    {
        var tutorial = new SceneObject("Tutorial").Add<BattleTutorial>();
        // Thirteen moves lead from the start to FINISHED and one more goes round to NONE, so the
        // loop further down counts its four moves from NONE.
        for (int i = 0; i < 13; i++)
            tutorial.MoveForwardTutorialProgress();
        Assert.Equal(TutorialProgress.FINISHED, tutorial.InGameTutorialProgress);
        tutorial.MoveForwardTutorialProgress();
        Assert.Equal(TutorialProgress.NONE, tutorial.InGameTutorialProgress);

        for (int i = 0; i < 4; i++)
            tutorial.MoveForwardTutorialProgress();
        var close = tutorial.WaveOneTutorialEndCoroutine([]);
        // The coroutine is driven by hand: false from the first MoveNext means that it ran to its
        // end without yielding, so nothing is waited for here.
        Assert.False(close.MoveNext());
        Assert.Equal(TutorialProgress.CHECK_POINT_5, tutorial.InGameTutorialProgress);
    }

    /// <summary>A model's delayed motion call: a newer one replaces the one still pending, and a cancelled one never runs.</summary>
    [Fact]
    public void ADelayCallHolderKeepsOnlyItsNewestCall()
    {
        var holder = new DelayCallHolder();
        List<string> fired = [];
        holder.DelayCall(0.5f, () => fired.Add("first"));
        world.Engine.Advance(0.2f);
        holder.DelayCall(0.5f, () => fired.Add("second"));
        // The clock reaches 1.2, past 0.5 where the first call was due and 0.7 where the second
        // is, so a first call left pending would show up in the list.
        world.Engine.Advance(1);
        Assert.Equal(["second"], fired);

        holder.DelayCall(0.5f, () => fired.Add("cancelled"));
        holder.Cancel();
        holder.Cancel();
        world.Engine.Advance(1);
        Assert.Equal(["second"], fired);
    }
}
