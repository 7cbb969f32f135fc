/*
 * Checks what the skill manager does with a skill from its use to the end of the turn and of the
 * wave. ExecuteSkill registers the effects of an active skill as pending on their targets,
 * AttackTurn then resolves them into one result for each character, and FinalizeTurn and
 * FinalizeWave run down what stays attached. Tests of the first step look at Pending, while those
 * of the whole action go through Act. Allies are indexed from 0 and enemies from 10, and chances
 * are set to 0 or 100 where an outcome must not depend on the draw.
 */
using Game;
using Game.AttachEffect;
using GameEnum;
using static Game.AttachEffect.AttachEffectType;
using static Lumivane.Client.Tests.Battle.BattleWorld;

namespace Lumivane.Client.Tests.Battle;

public sealed class SkillManagerTests : IDisposable
{
    readonly BattleWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Effects registered for the character but not yet resolved; those already in force are in its
    /// attachEffects instead.
    /// </summary>
    IReadOnlyList<AttachEffectBase> Pending(int index) => world.Execute.unstableAttachEffectsInfo.FindEffectsByTarget(index);

    /// <summary>
    /// A new list on each call, because AttackTurn adds to and removes from the lists it is given
    /// and must not touch the battle's own.
    /// </summary>
    List<BattleCharacterInfo> Field() => [.. world.Execute.characters!];

    /// <summary>
    /// Plays one action in the order Fight uses: the living are listed first, then the skill
    /// registers its effects, then AttackTurn resolves them. Pass dead only when the test needs the
    /// fallen to take part.
    /// </summary>
    Dictionary<BattleCharacterInfo, AttachEffectTempResult> Act(int actor, BattleCharacterSkillInfo skill, int target, List<BattleCharacterInfo>? dead = null)
    {
        var turn = Field().Where(character => character.isAlive).ToList();
        world.Skills.ExecuteSkill(world[actor], skill, target);
        return world.Skills.AttackTurn(world[actor], turn, dead ?? []);
    }

    [Fact]
    public void AnEffectOnItsCasterGetsOneTurnMoreAndUnlimitedUsesAreMinusOne()
    {
        // The first effect lasts 3 turns, so the caster holds it for 4 and the friend for 3. The
        // second has no turn count, and its 0 is not raised even on the caster. Neither is given a
        // use count, which shows up as -1.
        var buff = Skill(BattleTargetGroup.USER, Effect(ATK_UP, 10, BattleTargetType.ALL, turn: 3), Effect(DEF_UP, 10, BattleTargetType.ALL));
        world.Start([Card("caster", skills: buff), Card("friend")], [Card("enemy")]);

        world.Skills.ExecuteSkill(world[0], world[0].skills[0], 0);

        Assert.Equal([4, 0], Pending(0).Select(effect => effect.remainTurn));
        Assert.Equal([3, 0], Pending(1).Select(effect => effect.remainTurn));
        Assert.All(Pending(1), effect => Assert.Equal(-1, effect.remainUseCount));
        Assert.Empty(Pending(10));
    }

    [Fact]
    public void APassiveSkillAttachesAtOnceWithoutAChance()
    {
        var card = Card("holder");
        // With a probability of 0 an ordinary effect would miss; that this one is attached shows
        // that no chance is asked for a passive skill.
        card.passiveSkills = [Passive(Effect(DEF_UP, 10, turn: -1, probability: 0))];
        world.Start([card], [Card("enemy")]);

        world.Skills.ExecuteSkill(world[0], world[0].passiveSkills[0], 0);

        Assert.IsType<DefUp>(Assert.Single(world[0].attachEffects));
        Assert.Empty(Pending(0));
    }

    [Fact]
    public void AnEffectThatItsTargetKeepsOffIsNeitherPendingNorCounted()
    {
        var guarded = Card("guarded");
        Preset(guarded, ANTI_WEAKENING, 1);
        var debuff = Skill(BattleTargetGroup.ENEMY, Effect(ATK_UP, -10, turn: 2), Effect(POISON, 10, turn: 2));
        world.Start([Card("caster", skills: debuff)], [guarded]);
        // Taken after the start, so that the preset guard cannot disturb the comparison: of the
        // two effects only the poison, which is no weakening, may raise the count.
        var count = world[10].attachCount;

        world.Skills.ExecuteSkill(world[0], world[0].skills[0], 10);

        Assert.IsType<Poison>(Assert.Single(Pending(10)));
        Assert.Equal(count + 1, world[10].attachCount);
    }

    [Fact]
    public void ConfusionTurnsTheDefaultAttackOnTheOwnSideAndLeavesTheChosenSkillsCoolDown()
    {
        var special = Skill(BattleTargetGroup.ENEMY, Effect(ATK, 300));
        special.coolDown = 3;
        var confused = Card("confused", skills: [Skill(BattleTargetGroup.ENEMY, Effect(ATK, 100)), special]);
        Preset(confused, CONFUSION, 100);
        world.Start([confused, Card("friend")], [Card("enemy")]);

        // The skill asked for is the special one at index 1, yet what comes back is the attack of
        // 100 from index 0 with its target group reversed. The special was not used, so its
        // cool-down stays at 0 instead of going to 3.
        var used = world.Skills.ExecuteSkill(world[0], world[0].skills[1], 10)!;

        Assert.Equal(BattleTargetGroup.USER, used.target);
        Assert.Equal(100, used.effects[0].value);
        Assert.Equal(0, world[0].skills[1].remainCoolDown);
        // Which of the two allies is struck is left to the draw, so the target is looked up by its
        // pending effect rather than by a fixed index.
        var target = Assert.Single(world.Execute.characters!, character => Pending(character.index).Count > 0);
        Assert.True(target.isUser);
    }

    // Confusion swaps even a passive skill for the reversed default attack, whose effects then wait for the next action.
    [Fact]
    public void AnEffectLeftPendingComesBackWithASavedBattle()
    {
        ZunaDataManager.ClearBattleResumeData();
        var confused = Card("confused");
        Preset(confused, CONFUSION, 100);
        confused.passiveSkills = [Passive(Effect(DEF_UP, 10, turn: -1))];
        world.Start([Card("ally")], [confused, Card("friend")]);
        world.Skills.ExecuteSkill(world[10], world[10].passiveSkills[0], 10);
        // The reversed attack may land on either enemy, so the struck one is remembered by index;
        // the character objects are replaced when the battle is loaded.
        var target = Assert.Single(world.Execute.characters!, character => Pending(character.index).Count > 0).index;

        Assert.True(world.Info.SaveFixedData() && world.Info.SaveExecuteData());
        world.Engine.Step();
        Assert.True(ZunaDataManager.LoadBattleResumeData(out var fixedData, out var executeData));
        world.Load(fixedData!, executeData!);

        Assert.IsType<Atk>(Assert.Single(Pending(target)));
        var hp = world[target].currentHp;
        // The ally strikes the other enemy on purpose: any health the remembered target loses can
        // then come only from the effect that was pending in the save.
        Act(0, world[0].skills[0], target == 10 ? 11 : 10);
        Assert.True(world[target].currentHp < hp);
        Assert.Empty(Pending(target));
        ZunaDataManager.ClearBattleResumeData();
    }

    [Fact]
    public void EverySkillDrawsForConfusionOnceAndRegistersWithoutDrawing()
    {
        world.Start([Card("attacker")], [Card("enemy")]);
        BattleRandom.InitState(5);
        world.Skills.ExecuteSkill(world[0], world[0].skills[0], 10);
        var next = BattleRandom.Range(0, int.MaxValue);

        BattleRandom.InitState(5);
        // One draw by hand must bring the generator to the same place as the whole ExecuteSkill
        // did. A further draw anywhere in it would shift every later random number of the turn.
        BattleRandom.Range(0f, 100f);
        Assert.Equal(next, BattleRandom.Range(0, int.MaxValue));
    }

    [Fact]
    public void AnAttackDamagesItsTargetAndCountsForThePlayer()
    {
        world.Start([Card("attacker")], [Card("enemy", defense: 400)]);

        // 1000 against a defence of 400 gives 800 with a spread of 5. The same number must then
        // show in the result, in the health lost and in the player's record.
        var results = Act(0, world[0].skills[0], 10);

        var hit = results[world[10]];
        Assert.Equal(1, hit.attackNormalHitCount);
        Assert.InRange(hit.sumOfAttackedDamage, 795, 805);
        Assert.Equal(1000 - hit.sumOfAttackedDamage, world[10].currentHp);
        Assert.Equal((1, hit.sumOfAttackedDamage), (world.Execute.userPlayingInfo.playerCommandCount, world.Execute.userPlayingInfo.damageMax));
        Assert.Equal(2, Assert.Single(world.Execute.recorder.skillRecords).targetCategory);
        Assert.Empty(world[10].attachEffects);
    }

    [Fact]
    public void TwoAttacksOfOneRankOnOneTargetMergeIntoOneHit()
    {
        // Both effects have the same type and target, so they are resolved as a single hit and the
        // count is 1, not 2.
        var twice = Skill(BattleTargetGroup.ENEMY, Effect(ATK, 100), Effect(ATK, 100));
        world.Start([Card("attacker", skills: twice)], [Card("enemy")]);

        Assert.Equal(1, Act(0, world[0].skills[0], 10)[world[10]].attackNormalHitCount);
    }

    [Fact]
    public void ACharacterInBothListsHasOneResultAndTheResurrectedRejoinTheTurn()
    {
        var raise = Skill(BattleTargetGroup.USER, Effect(RESURRECTION, 50, valueType: SkillEffectValueType.RATED_VALUE));
        world.Start([Card("healer", skills: raise), Card("fallen")], [Card("enemy")]);
        world[1].Damage(5000);
        // The fallen ally is put in the turn list although it is also among the dead, to show that
        // it neither gets a second result nor is added to the turn again when it rises.
        var turn = Field().Where(character => character.isAlive).Append(world[1]).ToList();
        List<BattleCharacterInfo> dead = [world[1]];

        world.Skills.ExecuteSkill(world[0], world[0].skills[0], 1);
        var results = world.Skills.AttackTurn(world[0], turn, dead);

        Assert.Equal(3, results.Count);
        Assert.True(results[world[1]].isResurrected);
        // Half of its full health of 1000.
        Assert.Equal(500, world[1].currentHp);
        Assert.Empty(dead);
        Assert.Single(turn, world[1]);
    }

    [Fact]
    public void ASelfCastBuffWithOneUseIsSpentBeforeItRaisesAnything()
    {
        // The single use of ATK_UP is spent in the very action that casts it, so it is gone
        // despite its 3 turns, while DEF_UP without a use limit remains.
        var once = Skill(BattleTargetGroup.USER, Effect(ATK_UP, 50, turn: 3, useCount: 1), Effect(DEF_UP, 50, turn: 3));
        world.Start([Card("caster", skills: once)], [Card("enemy")]);

        Act(0, world[0].skills[0], 0);

        Assert.IsType<DefUp>(Assert.Single(world[0].attachEffects));
    }

    [Fact]
    public void ATurnEndsWithPoisonCountDownAndExpiry()
    {
        var poisoned = Card("poisoned");
        Preset(poisoned, POISON, 100, turn: 1);
        world.Start([poisoned], [Card("enemy")]);
        // Filled first, so that the gauge of 0 afterwards shows a reset and not merely a gauge
        // that was never charged.
        world[0].ChargeAttackGauge(1000);

        var result = world.Skills.FinalizeTurn(world[0], Field());

        // The poison still bites on its last turn, taking 100 of 1000, and only then does it run
        // out and leave the character.
        Assert.Equal((100, 900, 0), (result.sumOfPoisonDamage, world[0].currentHp, world[0].attackGauge));
        Assert.Empty(world[0].attachEffects);
    }

    [Fact]
    public void BuffsGuardsAndRecoveriesOutlastTheWaveWhileDebuffsAndAilmentsEnd()
    {
        var card = Card("holder");
        Preset(card, DEF_UP, 10);
        Preset(card, DEF_UP, -10);
        Preset(card, POISON, 10);
        Preset(card, AUTO_RECOVERY, 10);
        Preset(card, IMPREGNABLE, -10);
        Preset(card, ANTI_WEAKENING, 1);
        world.Start([card], [Card("enemy")]);

        world.Skills.FinalizeWave(Field());

        // The sign decides for DEF_UP, as 10 stays and -10 goes, but IMPREGNABLE stays with its
        // -10. The order is compared as well: IMPREGNABLE comes last although it was preset before
        // ANTI_WEAKENING.
        Assert.Equal(
            [(DEF_UP, 10), (AUTO_RECOVERY, 10), (ANTI_WEAKENING, 1), (IMPREGNABLE, -10)],
            world[0].attachEffects.Select(effect => (effect.sourceType, effect.signedEffectValue)));
    }

    [Fact]
    public void PreemptiveAttackFillsTheGaugeBeforeTheChargeAndTheDeadAreLeftOut()
    {
        var quick = Card("quick");
        Preset(quick, PREEMPTIVE_ATTACK, 1, turn: -1);
        world.Start([quick, Card("fallen")], [Card("enemy")]);
        world[1].Damage(5000);

        var living = world.Skills.PreChargeAttackGauge([world[0], world[10]], [world[1]]);

        Assert.Equal([0, 10], living.Select(data => data.targetCharacter.baseCharacter.index));
        // The gauge still reads exactly 10000, with nothing added from speed: that charge is
        // applied by the caller afterwards, as Fight does once it knows the cost of the next
        // action.
        Assert.Equal(10000, living[0].targetCharacter.attackGauge);
    }

    // A missed effect is resisted when the target has a resistance to its kind; the resistance counts as an immunity unless
    // the target holds the matching guard as an inherence. The last missed effect of the call decides.
    [Theory]
    [InlineData(ATK_UP, -10, 100, "antiWeakeningProbability", Unknown, true, false, true)]
    [InlineData(ATK_UP, -10, 100, "antiWeakeningProbability", ANTI_WEAKENING_UP, true, false, false)]
    [InlineData(DEF_UP, -10, 100, "antiWeakeningDefProbability", ANTI_WEAKENING_ATK_UP, true, false, true)]
    [InlineData(DEX_UP, -10, 100, "antiWeakeningProbability", Unknown, true, false, false)]
    [InlineData(POISON, 10, 100, "antiStateProbability", Unknown, true, false, true)]
    [InlineData(POISON, 10, 100, "antiStateProbability", POISON_DEF_UP, true, false, false)]
    [InlineData(ATK_UP, 10, 100, "antiStrongProbability", Unknown, true, true, false)]
    [InlineData(ATK_UP, -10, 0, "antiWeakeningProbability", Unknown, false, false, false)]
    public void AMissedEffectTellsWhetherItWasResistedAndWhetherByAnImmunity(
        AttachEffectType type, int value, int resistance, string kind, AttachEffectType inherence, bool resisted, bool buffImmunity, bool debuffImmunity)
    {
        var target = Card("target");
        // The row gives the resistance as a field name, set by reflection. Renaming the field does
        // not break the build; GetField then returns null and the test throws.
        typeof(BattleCharacterSpecialityData).GetField(kind)!.SetValue(target.speciality, resistance);
        // Unknown in a row stands for a target without any inherence.
        if (inherence != Unknown)
            target.inherences = [new BattleCharacterInherenceData { name = "guard", type = inherence, value = 10, probability = 100 }];
        // A resistance of 100 alone must stop an effect that would otherwise be certain. In the
        // row without resistance the effect's own chance is 0, so it misses with nothing to resist
        // it.
        var skill = Skill(BattleTargetGroup.ENEMY, Effect(type, value, turn: 2, probability: resistance == 0 ? 0 : 100));
        world.Start([Card("caster", skills: skill)], [target]);

        var result = Act(0, world[0].skills[0], 10)[world[10]];

        Assert.IsType(EffectTypeManager.ConvertEffectEnumToSystemType(type)!, Assert.Single(result.missEffects));
        // The first two rows differ only in the inherence: the same resistance of 100 counts as an
        // immunity without it and not with ANTI_WEAKENING_UP. In the third row the guard is for
        // attack while the effect lowers defence, so it does not match and the immunity stands.
        Assert.Equal((resisted, buffImmunity, debuffImmunity), (result.hasResistEffect, result.hasImmunityBuffEffect, result.hasImmunityDebuffEffect));
        Assert.Empty(Pending(10));
        Assert.Empty(world[10].attachEffects);
    }
}
