/*
 * Calls the static choosers of AttachEffectResultPhase directly, without playing a phase, and
 * compares the characters and asset names that they return. Each test first starts or loads a
 * battle in the world field, then builds its input by hand and sets the fields that its case turns
 * on. Characters are read from the world by index, the first side from 0 and the second from 10,
 * so the world must be filled before Result can be given anyone.
 */
using Game;
using Game.AttachEffect;
using GameEnum;
using static Lumivane.Client.Tests.Battle.BattleWorld;
using Attribute = GameEnum.Attribute;

namespace Lumivane.Client.Tests.Battle.View;

/// <summary>What a skill's result phase chooses to show: where the camera looks, which hit and guard play, and which boxes fall.</summary>
public sealed class ResultPhaseRuleTests : IDisposable
{
    readonly BattleWorld world = new();

    public void Dispose() => world.Dispose();

    AttachEffectTempResult Result(BattleCharacterInfo runner, BattleCharacterInfo target) => new(new TempStatus(runner), new TempStatus(target));

    [Fact]
    public void TheCameraLooksAtTheHitFirstAtTheHelpedOnlyWithoutThemAndAtTheActorWithNeither()
    {
        world.Start([Card("A"), Card("B")], [Card("foe"), Card("other")]);
        var (ally, friend, foe) = (world[0], world[1], world[10]);
        var hit = Result(ally, foe);
        // One counted hit is what puts the foe among the hit: the last case below builds the same
        // pair without it, and the foe is not looked at.
        hit.attackNormalHitCount = 1;
        var helped = Result(ally, friend);
        helped.AddSuccessEffect(Attach(friend, AttachEffectType.ATK_UP, 10));

        var (primary, secondary) = AttachEffectResultPhase.ClassifyFocus([hit, helped], ally);
        Assert.Equal([foe], primary);
        Assert.Equal([friend], secondary);

        (primary, secondary) = AttachEffectResultPhase.ClassifyFocus([helped], ally);
        // With nobody hit, the helped move up to primary, and secondary comes back empty rather
        // than naming them twice.
        Assert.Equal([friend], primary);
        Assert.Empty(secondary);

        (primary, _) = AttachEffectResultPhase.ClassifyFocus([Result(ally, foe)], ally);
        Assert.Equal([ally], primary);
    }

    [Theory]
    [InlineData(false, false, "ef_cm_damage_hit_slash", "se_bat_hit_swo_00")] // weapon alone in an ordinary wave
    [InlineData(true, false, "ef_cm_damage_hit_slash_critical", "se_bat_critical_00")]
    [InlineData(false, true, "ef_cm_damage_hit_explo_red_lv1", "se_bat_hit_explo_10")] // an ally's blow on a big boss shows its attribute
    public void TheHitFollowsWeaponAndCriticalAndOnABigBossTheAttribute(bool critical, bool bigBossWave, string effect, string se)
    {
        var swordsman = Card("A", attribute: Attribute.RED);
        swordsman.weaponType = WeaponType.SWORD;
        world.Start([swordsman], [Card("foe")]);
        var result = Result(world[0], world[10]);
        // One of the two counts is 1 and the other 0, so a case never mixes a critical with a
        // normal hit.
        result.attackCriticalHitCount = critical ? 1 : 0;
        result.attackNormalHitCount = critical ? 0 : 1;

        Assert.Equal((effect, se), AttachEffectResultPhase.HitNames(result, world[0], bigBossWave));
    }

    [Fact]
    public void AGuardWithoutAttributeWinsAndNoGuardShowsNothing()
    {
        world.Start([Card("A")], [Card("foe")]);
        var result = Result(world[0], world[10]);
        Assert.Null(AttachEffectResultPhase.GuardNames(result));

        result.impregnableRanks = [new(Attribute.BLUE, 2)];
        Assert.Equal("ef_cm_barrier_blue_lv2", AttachEffectResultPhase.GuardNames(result)?.effect);

        // The blue rank stays set, so rank 3 without attribute has to win over it here and not
        // merely stand alone.
        result.noneAttributeImpregnableRank = 3;
        Assert.Equal(("ef_cm_barrier_none_lv3", "se_bat_hit_cut_00"), AttachEffectResultPhase.GuardNames(result));
    }

    [Theory]
    [InlineData(false, new[] { 1, 2 }, new[] { "prop_1604_01_takarabako_kin" })] // a mob leaves one box, of its best treasure
    [InlineData(true, new[] { 1, 2 }, new[] { "prop_1604_01_takarabako_gin", "prop_1604_01_takarabako_kin" })] // a boss one a treasure
    [InlineData(false, new int[0], new[] { "prop_1604_01_takarabako_dou" })]
    public void TheBoxesThatFallFollowTheTreasures(bool boss, int[] rarities, string[] boxes)
    {
        var fixedData = Setup([Card("A")], [Card("foe")]);
        // The flag must be in the enemy's data before Load is given it, as character 10 comes from
        // there.
        fixedData.waves[0].enemies[0].isBoss = boss;
        world.Load(fixedData, new BattleExecuteData(fixedData));
        List<BattleRewardInfo> rewards = [.. rarities.Select(rarity => new BattleRewardInfo(new() { type = GiftOpenedType.ITEM, rarity = rarity }))];
        // The LUNA reward is in every case and adds no box: with no rarities, hasTreasure is false
        // and one plain box still falls.
        rewards.Add(new BattleRewardInfo(new() { type = GiftOpenedType.LUNA }));

        var (hasLuna, hasTreasure, dropped) = AttachEffectResultPhase.DropBoxModels(world[10], rewards);

        Assert.True(hasLuna);
        Assert.Equal(rarities.Length > 0, hasTreasure);
        Assert.Equal(boxes, dropped);
    }
}
