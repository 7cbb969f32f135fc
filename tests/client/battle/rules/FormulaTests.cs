/*
 * Checks the battle arithmetic against worked numbers: the damage of a hit, the attack value, the
 * chance of an effect and the share an effect takes of its base. Most tests shape cards, start a
 * battle with them and wrap two of its characters in an AttachEffectTempData, which they hand
 * straight to AttachEffectManager, so no turn is played. In the started world the first ally has
 * index 0, the second 1, and the first enemy 10. Errors the rules report are collected by the
 * world's engine and taken from there.
 */
using Game;
using Game.AttachEffect;
using GameEnum;
using static Lumivane.Client.Tests.Battle.BattleWorld;
using Attribute = GameEnum.Attribute;

namespace Lumivane.Client.Tests.Battle;

public sealed class FormulaTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every InlineData row starts
    /// with its own world and Dispose releases it afterwards.
    /// </summary>
    readonly BattleWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Public because the public theory below takes it as a parameter, which C# allows only for a
    /// type at least as accessible.
    /// </summary>
    public enum Hit { Normal, Critical, Miss }

    // Attack 1000 against defence 400 at the default tunables: D = 50 % of 400 = 200, F = 1000 - 200 = 800, spread +-5.
    // A critical hit adds half, rounded up; a miss deals the near-miss share of 0, at least 1; a moon defence of 100 blocks,
    // and one of 150 turns the hit into a heal of half of it.
    [Theory]
    [InlineData(Hit.Normal, 0, 795, 805, 11)]
    [InlineData(Hit.Critical, 0, 795 + 398, 805 + 403, 11)]
    [InlineData(Hit.Miss, 0, 1, 1, 1)]
    [InlineData(Hit.Normal, 100, 0, 0, 1)]
    [InlineData(Hit.Normal, 150, -402, -397, 6)]
    public void AHitFollowsTheFormulaOfItsKind(Hit hit, int moonDefense, int least, int most, int kinds)
    {
        var target = Card("target");
        target.speciality.redMoonDefense = moonDefense;
        world.Start([Card("attacker")], [target]);
        var seen = new HashSet<int>();
        // Each seed gives one draw of the spread. The range check alone would pass if the damage
        // were 800 every time, so the distinct results are gathered and counted too.
        for (var seed = 0; seed < 200; seed++)
        {
            BattleRandom.InitState(seed);
            var temp = new AttachEffectTempData(BattleType.STORY, world[0], world[10]);
            temp.runCharacter.canCritical = hit == Hit.Critical;
            // The last argument is the hit chance: 100 lands on every seed here and -1000 misses
            // on every seed, so neither outcome is left to the draw.
            var result = AttachEffectManager._CalculateAttack(temp, 100, 0, hit == Hit.Miss ? -1000 : 100);
            Assert.Equal(hit == Hit.Miss, result.isMiss);
            Assert.Equal(hit == Hit.Critical, result.isCritical);
            // Only a defence of exactly 100 counts as a block; at 150 the hit is a heal and
            // isBlocked stays false.
            Assert.Equal(moonDefense == 100, result.isBlocked);
            Assert.InRange(result.plainDamage, least, most);
            seen.Add(result.plainDamage);
        }
        // Plain damage of 795 to 805 gives 11 integers. The critical range is 16 wide but still
        // holds 11 results, one for each plain value. Halved for the heal and rounded toward zero,
        // neighbours fall together: 796 and 797 both give -398, which leaves the 6 values from
        // -402 to -397.
        Assert.Equal(kinds, seen.Count);
    }

    /// <summary>
    /// Goes through ExecuteAttack rather than the bare calculation, because the counters and the
    /// health are changed only there: one block, no normal hit, no damage, and the target still at
    /// its full 1000.
    /// </summary>
    [Fact]
    public void ABlockedHitIsCountedAsABlockAndNotAsANormalHit()
    {
        var target = Card("target");
        target.speciality.redMoonDefense = 100;
        world.Start([Card("attacker")], [target]);
        var temp = new AttachEffectTempData(BattleType.STORY, world[0], world[10]);

        AttachEffectManager.ExecuteAttack(temp, 100, 0, 100);

        Assert.Equal((1, 0, 0), (temp.result.blockedCount, temp.result.attackNormalHitCount, temp.result.sumOfAttackedDamage));
        Assert.Equal(1000, world[10].currentHp);
    }

    // Attack 1000: v = attack + ceil(((f + 1) * w - 1) * attack), with f = +50 % when GOOD, -25 % when BAD.
    [Theory]
    [InlineData(0, Attribute.RED, 10, Attribute.GREEN, BattleType.STORY, 2250)] // GOOD, and the target's weak weapon: 1.5 * 1.5
    [InlineData(10, Attribute.RED, 0, Attribute.GREEN, BattleType.STORY, 1500)] // an enemy gains nothing from weak weapons
    [InlineData(0, Attribute.GREEN, 10, Attribute.RED, BattleType.STORY, 1125)] // BAD: 0.75 * 1.5
    [InlineData(10, Attribute.BLACK, 0, Attribute.WHITE, BattleType.STORY, 1000)] // black enemies count as NORMAL outside the arena
    [InlineData(10, Attribute.BLACK, 0, Attribute.WHITE, BattleType.ARENA, 1500)]
    public void TheAttackValueFollowsAttributeAndWeapon(int attacker, Attribute attackerAttribute, int target, Attribute targetAttribute, BattleType type, int value)
    {
        // The rows name attacker and target by index, so the attributes must be sorted back to the
        // sides: with attacker 10 the enemy takes the attacker's attribute and the ally the
        // target's.
        var ally = Card("ally", attribute: attacker == 0 ? attackerAttribute : targetAttribute);
        var enemy = Card("enemy", attribute: attacker == 10 ? attackerAttribute : targetAttribute);
        // Both sides get the same weakness of 0.5, so any difference between the rows comes from
        // the side that attacks: w is 1.5 for the ally and stays 1 for the enemy.
        foreach (var card in new[] { ally, enemy })
            card.weaponCoefficients = [new BattleCharacterWeaponCoefficientData { type = WeaponType.SWORD, value = 0.5f }];
        world.Start([ally], [enemy]);

        var temp = new AttachEffectTempData(type, world[attacker], world[target]);

        Assert.Equal(value, AttachEffectManager._CalculateAttackValue(type, temp.runCharacter, temp.targetCharacter));
    }

    /// <summary>
    /// The expected sum tells the card's own attribute from a borrowed one: were the sub card
    /// counted as white like its ally, it would add 100 + ceil((1 * 2 - 1) * 100) = 200 and the
    /// total would be 1200.
    /// </summary>
    [Fact]
    public void SubCardsAttackWithTheirOwnAttributeAndWeapon()
    {
        var ally = Card("ally", attribute: Attribute.WHITE);
        ally.subParameters = [new BattleCharacterParameterData { attribute = Attribute.RED, attack = 100, weapon = WeaponType.GUN }];
        var enemy = Card("enemy", attribute: Attribute.GREEN);
        enemy.weaponCoefficients = [new BattleCharacterWeaponCoefficientData { type = WeaponType.GUN, value = 1 }];
        world.Start([ally], [enemy]);
        var temp = new AttachEffectTempData(BattleType.STORY, world[0], world[10]);

        // White against green is NORMAL: 1000; the red gun card is GOOD and doubled: 100 + ceil((1.5 * 2 - 1) * 100) = 300.
        Assert.Equal(1300, AttachEffectManager._CalculateAttackValue(BattleType.STORY, temp.runCharacter, temp.targetCharacter));
    }

    // p = 50; a = (130 - 100) * 10 % = 3; b = (25 - 5) * 10 % = 2; k = +15 for red against green; resistance 50 % + 10 %.
    [Theory]
    [InlineData(BattleTargetGroup.ENEMY, 10, 0.4f * (50 + 15 + 3 - 2))]
    [InlineData(BattleTargetGroup.USER, 10, 0.4f * (50 + 15 - 2))]
    [InlineData(BattleTargetGroup.ENEMY, 1, 0.6f * (50 + 3))] // the same side: no evasion, no attribute
    public void AnEffectsChanceIsAdjustedThenResisted(BattleTargetGroup group, int target, float chance)
    {
        // Resistances add up before they are taken off: 50 + 10 leaves the enemy a factor of 0.4,
        // while the friend's 40 leaves 0.6.
        var enemy = Card("enemy", evasion: 25, attribute: Attribute.GREEN);
        enemy.speciality.antiWeakeningProbability = 50;
        enemy.speciality.antiWeakeningAtkProbability = 10;
        var friend = Card("friend", evasion: 25, attribute: Attribute.GREEN);
        friend.speciality.antiWeakeningProbability = 40;
        world.Start([Card("runner", dexterity: 130), friend], [enemy]);
        // The value must be negative: it makes ATK_UP a weakening, and only then do the weakening
        // resistances apply.
        var data = new AttachEffectData { type = AttachEffectType.ATK_UP, value = -10, probability = 50, groupType = group };
        var effect = AttachEffectManager.CreateAttachEffectInstance(AttachEffectType.ATK_UP)!;
        AttachEffectManager.InitializeAttachEffect(data, effect);
        var temp = new AttachEffectTempData(BattleType.STORY, world[0], world[target]);

        // For the first row 0.4 * 66 = 26.4. With the USER group the dexterity bonus of 3 drops
        // out although the target is still the enemy, giving 25.2. On the friend only that bonus
        // remains: 0.6 * 53 = 31.8. The products are floats, so they are compared to four
        // decimals.
        Assert.Equal(chance, AttachEffectManager.CalculateProbability(effect, effect.effectInfo, temp, effect.ignoreDexEvaAdjustment), 4);
    }

    /// <summary>Without the effect there is no resistance to take: the adjusted chance stands, and the missing effect is told.</summary>
    [Fact]
    public void AChanceAskedWithoutItsEffectIsAdjustedButNotResisted()
    {
        var enemy = Card("enemy", evasion: 25, attribute: Attribute.GREEN);
        enemy.speciality.antiWeakeningProbability = 50;
        world.Start([Card("runner", dexterity: 130)], [enemy]);
        var effect = AttachEffectManager.CreateAttachEffectInstance(AttachEffectType.ATK_UP)!;
        AttachEffectManager.InitializeAttachEffect(new AttachEffectData { type = AttachEffectType.ATK_UP, value = -10, probability = 50 }, effect);
        var temp = new AttachEffectTempData(BattleType.STORY, world[0], world[10]);

        // With the effect given, the resistance of 50 would halve the 66 to 33; with null the 66
        // comes back whole. The effect's info is still passed, since the base chance is read from
        // it.
        Assert.Equal(50 + 15 + 3 - 2, AttachEffectManager.CalculateProbability(null, effect.effectInfo, temp, false), 4);
        Assert.Equal(["(characterParameter == null) || (characterParameter.speciality == null) || (attachEffect == null)"], world.Engine.TakeErrors());
    }

    /// <summary>
    /// In the first row 30 % of 1234 is 370.2, rounded up to 371; its cap of 0 means no cap. A
    /// fixed cap carries the sign of the value, so -30 stops at -20. A rated cap is itself a share
    /// of the base: 50 % of 1000 is 500, held to 10 % of 1000, or 100.
    /// </summary>
    [Theory]
    [InlineData(30, SkillEffectValueType.RATED_VALUE, 0, SkillEffectValueCapType.FIXED_VALUE, 1234, 371)]
    [InlineData(-30, SkillEffectValueType.FIXED_VALUE, -20, SkillEffectValueCapType.FIXED_VALUE, 1234, -20)]
    [InlineData(30, SkillEffectValueType.FIXED_VALUE, 20, SkillEffectValueCapType.FIXED_VALUE, 1234, 20)]
    [InlineData(50, SkillEffectValueType.RATED_VALUE, 10, SkillEffectValueCapType.RATED_VALUE, 1000, 100)]
    [InlineData(-29, SkillEffectValueType.RATED_VALUE, 0, SkillEffectValueCapType.FIXED_VALUE, 10, -2)] // -2.9 rounds up
    public void AValueIsAShareOfItsBaseCappedAndRoundedUp(
        int value, SkillEffectValueType type, int cap, SkillEffectValueCapType capType, float top, int expected) =>
        Assert.Equal(expected, new AttachEffectBase.ValueCondition(value, type, cap, capType).CalculateValue(0, top));

    /// <summary>
    /// Either cap would have brought the 50 down to 10 if applied. Each method is asked about a cap
    /// of the other kind, gives the value back unchanged, and the two calls leave two errors
    /// behind.
    /// </summary>
    [Fact]
    public void ACapOfTheOtherKindIsNeverApplied()
    {
        var rated = new AttachEffectBase.ValueCondition(50, SkillEffectValueType.FIXED_VALUE, 10, SkillEffectValueCapType.RATED_VALUE);
        Assert.Equal(50f, rated.RoundByFixedValueCap(50));
        var fixedCap = new AttachEffectBase.ValueCondition(50, SkillEffectValueType.FIXED_VALUE, 10, SkillEffectValueCapType.FIXED_VALUE);
        Assert.Equal(50f, fixedCap.RoundByRatedValueCap(50, 0, 100));
        Assert.Equal(2, world.Engine.TakeErrors().Count);
    }
}
