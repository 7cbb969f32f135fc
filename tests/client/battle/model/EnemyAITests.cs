/*
 * Puts cards on a BattleWorld field and checks which skill and target the battle AI picks for one
 * of them. Decide makes the AI for a character and has it work out its answer from the field as it
 * stands, so damage, cool-downs and marks must be in place before the call. Choosing sets the rate
 * at which skills after the first are tried. Rates of 0 and 100 take chance out of that choice,
 * and the test that measures the rate seeds BattleRandom instead.
 */
using Game;
using Game.AI;
using GameEnum;
using static Game.AttachEffect.AttachEffectType;
using static Lumivane.Client.Tests.Battle.BattleWorld;

namespace Lumivane.Client.Tests.Battle;

public sealed class EnemyAITests : IDisposable
{
    readonly BattleWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Makes a new AI at each call, so two decisions share just the field, the mark and the random
    /// sequence. The mark has to be set before GenerateAIResult, which fills in skillIndex and
    /// targetIndex.
    /// </summary>
    BattleAILogicBase Decide(int actor, TargetingOverriderBase? mark = null)
    {
        var ai = BattleAILogicFactory.CreateAILogic(world.Info.fixedInfo, world[actor]);
        ai.customTargetingLogic = mark;
        ai.GenerateAIResult(world.Execute);
        return ai;
    }

    /// <summary>
    /// Relies on a new card already having an AI record, whose choose rate it overwrites; the rate
    /// is a percentage.
    /// </summary>
    static BattleCharacterData Choosing(float rate, params BattleCharacterSkillData[] skills)
    {
        var card = Card("chooser", skills: skills);
        card.ai!.skillRate.skillChooseRate = rate;
        return card;
    }

    static BattleCharacterSkillData Attack(BattleTargetType reach = BattleTargetType.ONE) => Skill(BattleTargetGroup.ENEMY, Effect(ATK, 100, reach));

    [Fact]
    public void AChargedSkillIsAlwaysFired()
    {
        var gloom = Choosing(100, Attack(), Attack());
        // The two ordinary skills take the indices 0 and 1, so the charged skill counts on as 2.
        // With a chargeLimit of 0 it is ready from the start.
        gloom.chargeSkillHolder.chargeSkills = [new() { skillData = Attack(), chargeLimit = 0 }];
        world.Start([Card("ann")], [gloom]);

        Assert.Equal(2, Decide(10).skillIndex);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(100f, 1)]
    public void LaterSkillsAreTriedFirstAtTheChooseRateAndTheFirstIsTheFallback(float rate, int chosen)
    {
        world.Start([Choosing(rate, Attack(), Attack())], [Card("gloom")]);

        var ai = Decide(0);

        Assert.Equal((chosen, 10), (ai.skillIndex, ai.targetIndex));
    }

    // A keeper on auto battle, with her blow and one skill: the skill is taken when it is ready at about the choose rate, never while
    // it cools down; a keeper with her blow alone always strikes.
    [Theory]
    [InlineData(90f, true, 0.86, 0.94)]
    [InlineData(40f, true, 0.35, 0.45)]
    [InlineData(90f, false, 0.0, 0.0)]
    public void OnAutoBattleAReadySkillIsTakenAtTheChooseRateAndOneThatCoolsDownNever(float rate, bool ready, double least, double most)
    {
        var skill = Attack();
        skill.coolDown = 3;
        world.Start([Choosing(rate, Attack(), skill), Card("blow-only")], [Card("gloom")]);
        // Execute starts the cool-down of 3, and no turn ends in this test, so the skill stays
        // unready through all 2000 decisions.
        if (!ready)
            world[0].skills[1].Execute();
        // The seed makes the counted share the same at every run. The limits are wide for 2000
        // draws: at 90 percent about 1800 are expected with a spread of about 13, and 1720 to 1880
        // pass.
        BattleRandom.InitState(7);
        const int Turns = 2000;

        int taken = Enumerable.Range(0, Turns).Count(_ => Decide(0).skillIndex == 1);

        Assert.InRange(taken / (double)Turns, least, most);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal((0, 10), (Decide(1).skillIndex, Decide(1).targetIndex)));
    }

    [Fact]
    public void AHealWaitsForSomeoneBelowHalfHealth()
    {
        var heal = Skill(BattleTargetGroup.USER, Effect(HEAL, 30));
        world.Start([Choosing(100, Attack(), heal), Card("bea")], [Card("gloom")]);
        // At a rate of 100 the heal is tried first, but nobody is hurt yet, so the choice falls
        // back to the blow at index 0.
        Assert.Equal(0, Decide(0).skillIndex);

        // Leaves Bea 400 of her 1000 health, below half, so the heal is now taken and aimed at her
        // and not at the healer.
        world[1].Damage(600);

        Assert.Equal((1, 1), (Decide(0).skillIndex, Decide(0).targetIndex));
    }

    [Fact]
    public void AResurrectionNeverTakesADeadBoss()
    {
        var raise = Skill(BattleTargetGroup.USER, Effect(RESURRECTION, 50));
        var fixedData = Setup([Card("ann")], [Choosing(100, Attack(), raise), Card("boss"), Card("imp")]);
        // The boss mark sits on the wave's record, so it is set between Setup and Load, before the
        // field is made from that record.
        fixedData.waves[0].enemies[1].isBoss = true;
        world.Load(fixedData, new BattleExecuteData(fixedData));
        // Both fall, as 5000 is far above their 1000 health. The boss comes first in the list, so
        // choosing 12 shows that it was passed over.
        world[11].Damage(5000);
        world[12].Damage(5000);

        var ai = Decide(10);

        Assert.Equal((1, 12), (ai.skillIndex, ai.targetIndex));
        Assert.Equal([world[12]], ai.skillAndTargets[1].SelectableTargetList);
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    public void TheAutomaticModeSparesAWideAttackForTheLastWaveUnlessABossStands(bool isBoss, bool lastWave, int chosen)
    {
        // The wide attack is at index 1 and the choose rate is 100, so a result of 0 means that
        // the AI held it back, not that a roll failed.
        var fixedData = Setup([Choosing(100, Attack(), Attack(BattleTargetType.ALL))], [Card("gloom")], [Card("dread")]);
        fixedData.waves[0].enemies[0].isBoss = isBoss;
        world.Load(fixedData, new BattleExecuteData(fixedData));
        // Beating the lone enemy of the first wave lets InitializeWave go on to the second, which
        // is the last of the two.
        if (lastWave)
        {
            world[10].Damage(5000);
            world.Execute.InitializeWave();
        }

        Assert.Equal(chosen, Decide(0).skillIndex);
    }

    [Fact]
    public void ThePlayersMarkIsFollowedWhenTheSkillCanTakeIt()
    {
        world.Start([Choosing(100, Attack())], [Card("gloom"), Card("murk")]);
        var mark = new BattleAutoUserTargeting();

        mark.OnSelectTargeting(world[11]);
        Assert.Equal(11, Decide(0, mark).targetIndex);
        mark.OnSelectTargeting(world[10]);
        Assert.Equal(10, Decide(0, mark).targetIndex);
        // Selecting the marked character a second time takes the mark off.
        mark.OnSelectTargeting(world[10]);
        Assert.Null(mark.GetTargetingCharacter());

        mark.OnSelectTargeting(world[11]);
        // A mark does not outlive its target: with 11 fallen, the AI goes back to its own choice,
        // and 10 is the one enemy left.
        world[11].Damage(5000);
        Assert.Null(mark.GetTargetingCharacter());
        Assert.Equal(10, Decide(0, mark).targetIndex);
    }

    [Fact]
    public void HateAddsUpTheTargetsWeaknesses()
    {
        var target = Card("wall", attribute: GameEnum.Attribute.GREEN);
        target.cardType = CardType.DEFENSE;
        world.Start([Card("ann", attribute: GameEnum.Attribute.RED)], [target]);
        // A raise with a negative value counts as a weakening.
        Attach(world[10], DEF_UP, -10);
        // Leaves 150 of 1000 health, under the fifth at 200.
        world[10].Damage(850);

        // Weakened 10, below a fifth of health 9, beaten by red 9, a defence card 10.
        Assert.Equal(38, AILogicUtility.CalculateHate(BattleType.STORY, world[0], world[10]));
        Assert.Equal(0, AILogicUtility.RandomHate(0));
        Assert.InRange(AILogicUtility.RandomHate(-3), -3, 0);
    }

    [Fact]
    public void AnAIThatFindsNothingToDoRefusesTheTurn()
    {
        var heal = Skill(BattleTargetGroup.USER, Effect(HEAL, 30));
        // The heal is her whole skill list, so it stands in the first place, where a blow would
        // otherwise be the fallback. With nobody hurt, nothing is left to choose.
        world.Start([Card("ann", skills: heal)], [Card("gloom")]);

        var ai = Decide(0);
        // Hands the AI's -1 on unchanged. The command must take it as a refusal, and GetSkill must
        // answer null instead of using it as an index.
        var command = new BattleSelectCommand(null) { skillIndex = ai.skillIndex, target = ai.targetIndex };

        Assert.Equal(-1, ai.skillIndex);
        Assert.True(command.isRefused);
        Assert.Null(command.GetSkill(world[0]));
    }
}
