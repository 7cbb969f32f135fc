/*
 * Checks what battle effects do by running them in a small live battle. A test starts the field,
 * puts effects on a card with Preset before the start or on a fighting character with Attach,
 * builds an action context with Own or HitBy, and then calls either an effect's hook or a static
 * method of AttachEffectManager. Results show up in three places: the context's snapshots and
 * result, the living Holder, and the effect's own state. Hooks are called by hand, so a test
 * decides which moments of a turn take place. Where a draw matters, BattleRandom is seeded before
 * the context is built.
 */
using Game;
using Game.AttachEffect;
using GameEnum;
using static Game.AttachEffect.AttachEffectType;
using static Lumivane.Client.Tests.Battle.BattleWorld;
using Attribute = GameEnum.Attribute;

namespace Lumivane.Client.Tests.Battle;

public sealed class EffectTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case and disposes it afterwards, so
    /// one row's battle never reaches the next.
    /// </summary>
    readonly BattleWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up anew at each use, so after a second Field() in the same test it gives the
    /// character of the new battle. A copy kept in a local would still point at the old one.
    /// </summary>
    BattleCharacterInfo Holder => world[0];

    /// <summary>
    /// The holder acts on itself: both runCharacter and targetCharacter describe it. Results add up
    /// inside one context, so each step that is to be measured alone needs a fresh one.
    /// </summary>
    AttachEffectTempData Own() => new(BattleType.STORY, Holder);

    /// <summary>
    /// The attacker is the running side and the holder the target. Index 10 is the red enemy that
    /// Field sets up and 11 the blue one. Building a context uses up random draws, so seed before
    /// calling this.
    /// </summary>
    AttachEffectTempData HitBy(int attacker) => new(BattleType.STORY, world[attacker], Holder);

    /// <summary>
    /// Starts a new battle with the holder alone against two enemies. Calling it again within a
    /// test replaces the battle and brings the holder back at full health with no effects left
    /// over.
    /// </summary>
    void Field(Action<BattleCharacterData>? prepare = null, params BattleCharacterParameterData[] subs)
    {
        // With 105 and 1234 most percentages come out fractional, which makes the rounding
        // visible: 10 % of 1234 is 123.4 and 30 % of 105 is 31.5. Changing either value changes
        // expected numbers in many tests below.
        var card = Card("holder", dexterity: 105, health: 1234);
        card.subParameters = [.. subs];
        // Runs after the sub cards are set and before the battle starts, so the callback can still
        // change stored values and add presets that are there from the first moment.
        prepare?.Invoke(card);
        world.Start([card], [Card("red"), Card("blue", attribute: Attribute.BLUE)]);
    }

    /// <summary>
    /// Both damages start equal, so whatever defensedDamage differs by afterwards is the work of
    /// the defending effects.
    /// </summary>
    static AttachEffectBase.AttackResult Hit(int damage, bool critical = false) =>
        new() { plainDamage = damage, defensedDamage = damage, isCritical = critical };

    // Each guard cuts a share of the plain damage, never below 1; critical hits and defence-ignoring attackers pass all but the perfect one.
    [Theory]
    [InlineData(new[] { IMPREGNABLE }, new[] { 30 }, false, 700)]
    [InlineData(new[] { IMPREGNABLE }, new[] { 30 }, true, 1000)]
    [InlineData(new[] { PERFECT_IMPREGNABLE }, new[] { 30 }, true, 700)]
    [InlineData(new[] { IMPREGNABLE, IMPREGNABLE }, new[] { 60, 60 }, false, 1)]
    [InlineData(new[] { IMPREGNABLE }, new[] { -50 }, true, 1500)]
    [InlineData(new[] { BLUE_IMPREGNABLE }, new[] { 30 }, false, 1000)]
    [InlineData(new[] { RED_IMPREGNABLE }, new[] { 30 }, false, 700)]
    public void GuardsCutTheHitsTheyApplyTo(AttachEffectType[] guards, int[] values, bool critical, int damage)
    {
        // Each share is taken from the plain damage, not from what the guard before left: two of
        // 60 make 1000 - 600 - 600 = -200, held at 1, where a compounding cut would leave 160. A
        // negative guard adds damage even to a critical hit: 1000 + 500 = 1500.
        Field(card =>
        {
            // Guards and values are paired by index, so a row must give both arrays the same
            // length.
            for (var i = 0; i < guards.Length; i++)
                Preset(card, guards[i], values[i]);
        });

        Assert.Equal(damage, AttachEffectManager._ExecuteDefense(HitBy(10), Hit(1000, critical)).defensedDamage);
    }

    [Fact]
    public void AColourGuardSpendsAUseOnlyOnHitsFromItsColourEvenWhenItCutsNothing()
    {
        Field();
        // The blue hit leaves the count at 5 and the red critical takes one, giving 4, though a
        // critical passes this guard uncut. The colour of the attacker decides the spending, not
        // the damage saved.
        var guard = Attach(Holder, RED_IMPREGNABLE, 30, useCount: 5);

        AttachEffectManager._ExecuteDefense(HitBy(11), Hit(1000));
        AttachEffectManager._ExecuteDefense(HitBy(10), Hit(1000, critical: true));

        Assert.Equal(4, guard.remainUseCount);
    }

    [Theory]
    [InlineData(false, 700)]
    [InlineData(true, 1000)]
    public void DefenceIgnoreOnTheAttackerPiercesGuardsUnlessItIsPermanent(bool limited, int damage)
    {
        Field();
        Attach(Holder, IMPREGNABLE, 30);
        // A turn of -1 means without end. The limited ignore lets the full 1000 through, while the
        // permanent one has no effect on the guard, which still cuts 30 % and leaves 700.
        Attach(world[10], DEF_IGNORE, 1, turn: limited ? 2 : -1);

        Assert.Equal(damage, AttachEffectManager._ExecuteDefense(HitBy(10), Hit(1000)).defensedDamage);
    }

    // A raising guard runs before a lowering one. Without an attribute the rank larger in size stays, the earlier one on a tie;
    // with one, a new rank larger in size replaces the entry, else the entry becomes the larger of the two.
    [Theory]
    [InlineData(false, 2, -3, -3)]
    [InlineData(false, 3, -3, 3)]
    [InlineData(true, 2, -3, -3)]
    [InlineData(true, 3, -3, 3)]
    [InlineData(true, 3, -2, 3)]
    public void GuardRanksKeepTheLargerInSize(bool red, int raising, int lowering, int kept)
    {
        var type = red ? RED_IMPREGNABLE : IMPREGNABLE;
        Field(card =>
        {
            // The lowering guard is preset first although it runs second, so the rows also check
            // the reordering. Its rank is given as a positive number and is counted as negative
            // because its value is. On the tie of 3 and -3 without an attribute, running in preset
            // order would keep -3 instead of 3.
            Preset(card, type, -10, rank: -lowering);
            Preset(card, type, 10, rank: raising);
        });
        // Kept in a variable because the ranks are written to this context's result, not to the
        // returned attack result.
        var temp = HitBy(10);

        AttachEffectManager._ExecuteDefense(temp, Hit(1000));

        Assert.Equal(kept, red ? temp.result.GetImpregnableRank(Attribute.RED) : temp.result.noneAttributeImpregnableRank);
    }

    /// <summary>
    /// A tie in size goes to the right-hand argument: 3 and -3 give -3. Swapping the arguments at a
    /// call therefore changes the outcome for ties of opposite sign.
    /// </summary>
    [Theory]
    [InlineData(5, -3, 5)]
    [InlineData(-3, 2, -3)]
    [InlineData(3, -3, -3)]
    public void ChooseByAbsTakesTheRightUnlessItIsSmallerInSize(int left, int right, int chosen) =>
        Assert.Equal(chosen, ImpregnableBase.ChooseByAbs(left, right));

    [Fact]
    public void AilmentsActOnTheirHolder()
    {
        // Darkness works on the action's snapshot and poison on the living holder at the turn end,
        // so two contexts are used. Every effect gets both hooks, which also shows that neither
        // ailment disturbs the other's figures.
        Field();
        Attach(Holder, DARKNESS, 30);
        Attach(Holder, POISON, 10, rank: 2, valueType: SkillEffectValueType.RATED_VALUE);
        var action = Own();
        foreach (var effect in Holder.attachEffects)
            effect.PreAttack(action);
        var turnEnd = Own();
        foreach (var effect in Holder.attachEffects)
            effect.OnTurnEnd(turnEnd);

        Assert.Equal(74, action.targetCharacter.mainDexterity); // 105 - 105 * 30 / 100, truncated
        Assert.Equal((124, 2), (turnEnd.result.sumOfPoisonDamage, turnEnd.result.maxPoisonRank)); // ceil(123.4)
        // The recorded poison damage is also taken from the living character, unlike the dexterity
        // loss, which exists in the snapshot alone.
        Assert.Equal(1234 - 124, Holder.currentHp);
        Assert.False(AttachEffectManager.CheckTurnSkip(Holder));
    }

    [Theory]
    [InlineData(100, 1000, false)]
    [InlineData(0, 1000, true)]
    [InlineData(0, 0, false)]
    public void SleepWakesOnAHitThatHurtsUnlessItsChanceHolds(int value, int damage, bool wakes)
    {
        Field();
        // The value is the chance to stay asleep. At 100 and at 0 the draw cannot change the
        // outcome, so no seed is needed. The turn is skipped in all rows before the hit, even at
        // chance 0.
        var sleep = Attach(Holder, SLEEP, value);
        Assert.True(AttachEffectManager.CheckTurnSkip(Holder));

        // Sleep hands the damage on unchanged; its part in the defence is to decide about waking.
        // A hit of 0 never wakes, even at chance 0.
        Assert.Equal(damage, sleep.OnDefense(HitBy(10), Hit(damage)));
        Assert.Equal(wakes, sleep.destroyed);
    }

    [Fact]
    public void EveryTypeHasItsClassByNameAndEveryNameItsType()
    {
        var byName = EffectTypeManager._CreateStringToEffectTypeMap();
        // 71 types, each reachable by its short and its full class name, make the 142 entries
        // checked below. A new effect type therefore moves the first count by one and the second
        // by two.
        Assert.Equal(71, byName.Count);
        Assert.False(byName.ContainsKey("Unknown"));
        Assert.Equal(142, AttachEffectTypeBridge.SystemTypeNameToEnumMap.Count);
        Assert.Equal(ATK_UP, AttachEffectTypeBridge.SystemTypeNameToEnumMap["AtkUp"]);
        Assert.Equal(ATK_UP, AttachEffectTypeBridge.SystemTypeNameToEnumMap["Game.AttachEffect.AtkUp"]);
        foreach (var (name, type) in byName)
        {
            Assert.Equal(name, type.ToString());
            // Two routes to the class must agree: the name table and the resolved system type. A
            // type that cannot be resolved gives null here, which fails the comparison instead of
            // throwing.
            Assert.Equal(AttachEffectTypeBridge.EnumToSystemTypeNameMap[type], EffectTypeManager.ConvertEffectEnumToSystemType(type)?.FullName);
        }
        Assert.Equal("Game.AttachEffect.AntiWeakeningSpdUp", AttachEffectTypeBridge.EnumToSystemTypeNameMap[ANTI_WEAKENING_SPD_UP]);
    }

    [Fact]
    public void PermanentEffectsAddNoFlagsAndConfusionsAddUp()
    {
        Field(card =>
        {
            // Paralysis would normally cost the turn, but with turn -1 it sets no flag, so the
            // skip check below must be false.
            Preset(card, PARALYS, 1, turn: -1);
            Preset(card, CONFUSION, 30);
            Preset(card, CONFUSION, 40);
        });
        Assert.False(AttachEffectManager.CheckTurnSkip(Holder));

        // The chance is the sum, 70: the check succeeds exactly when the draw from 0 to 100 falls below it.
        var confused = 0;
        // The seeds are fixed, so the count is the same on each run. With a chance of 70 about 700
        // of 1000 are expected; counting the larger confusion alone would give about 400, and two
        // independent checks about 580, both outside the band.
        for (var seed = 0; seed < 1000; seed++)
        {
            BattleRandom.InitState(seed);
            confused += AttachEffectManager.IsConfusionTurn(Holder) ? 1 : 0;
        }
        Assert.InRange(confused, 650, 750);
    }

    [Fact]
    public void ParameterRaisesTakeTheirShareOfEachCardsStoredValueWithoutCompounding()
    {
        Field(card =>
        {
            // Both raises take 10 % of the stored 1000, giving 1200; compounding would give 1210.
            // The blue raise passes by the red main card, and on the blue sub card it takes 50 %
            // of the stored 200, not of the 240 already reached.
            Preset(card, ATK_UP, 10, valueType: SkillEffectValueType.RATED_VALUE);
            Preset(card, ATK_UP, 10, valueType: SkillEffectValueType.RATED_VALUE);
            Preset(card, BLUE_ATK_UP, 50, valueType: SkillEffectValueType.RATED_VALUE);
            Preset(card, DEF_UP, 100);
        }, new BattleCharacterParameterData { attack = 200, defense = 50, attribute = Attribute.BLUE });
        var action = Own();
        foreach (var effect in Holder.attachEffects)
            effect.PreAttack(action);

        // Main, red: 1000 + 100 + 100; blue sub: 200 + 20 + 20 + 100. A fixed raise goes to the main card alone.
        var status = action.targetCharacter;
        Assert.Equal((1200, 340), (status.mainParameter.attack, status.subParameters[0].attack));
        Assert.Equal((500, 50), (status.mainParameter.defense, status.subParameters[0].defense));
        Assert.Equal((1540, 550), (status.totalAttack, status.totalDefense));
        // The raises live in the action's snapshot. The stored value has to stay as it was, or the
        // next action would add them a second time.
        Assert.Equal(1000, Holder.mainParameter.attack);
    }

    [Fact]
    public void HealthUpRaisesTheCardForGoodHealsAndEnds()
    {
        Field();
        Holder.Damage(500);
        var up = Attach(Holder, HP_UP, 10, valueType: SkillEffectValueType.RATED_VALUE);
        // The raise happens in this hook and changes the living holder, not a snapshot. Total and
        // current health both grow by the same 124, so the 500 damage taken earlier stays missing.
        up.OnAttachSuccess(Own());

        Assert.Equal((1358, 1234 - 500 + 124), (Holder.totalHealth, Holder.currentHp)); // ceil(123.4)
        Assert.True(up.destroyed);
    }

    // The rate counts each state: (20 + 100) / 100 is a little above 1.2 in single precision, and every product rounds up.
    [Fact]
    public void AnAttackUpByStatesMultipliesOncePerStateOnTheTarget()
    {
        Field();
        var attacker = world[10];
        // A cap of int.MaxValue leaves the rate unlimited in practice, so the figure below comes
        // from the states alone.
        Attach(attacker, ATK_UP_BY_STATE_ABNORMAL, 20, condition: SkillTargetSkillEffectType.STATE_ABNORMAL, valueCap: int.MaxValue);
        // The two poisons count as one state, so with sleep there are two steps: 100 * 1.2 rounds
        // up to 121, and 121 * 1.2 = 145.2 to 146. A third step would give 176.
        Attach(Holder, POISON, 5);
        Attach(Holder, POISON, 5, rank: 2);
        Attach(Holder, SLEEP, 50);
        var temp = HitBy(10);

        foreach (var effect in attacker.attachEffects.Concat(Holder.attachEffects))
            effect.OnAttack(temp);

        Assert.Equal(146, temp.result.attackUpRateByStateAbnormal);
        Assert.True(temp.result.attackRateUpByAilment);
    }

    [Fact]
    public void PayingHealthForAttackNeverKills()
    {
        Field();
        // Leaves 1001 health, an odd number, so half of it is 500.5: the payment is cut to 500 and
        // 501 remain.
        Holder.Damage(1234 - 1001);
        // value2 is the divisor in the rate: 500 health paid against 1000 adds 50 to the base of
        // 100. The cap of 300 is not reached.
        var pay = (AtkUpBySelfAttackBase)Attach(Holder, ATK_UP_BY_SELF_ATTACK_CURRENT, 50, value2: 1000, valueCap: 300);
        var action = Own();
        pay.PreAttack(action);
        pay.Attack(action);

        Assert.Equal(150, action.targetCharacter.attackUpRateBySelfAttack); // ceil(500 * 100 / 1000) + 100
        Assert.Equal((501, 500), (Holder.currentHp, action.result.sumOfAttackedDamage));
        // The full share of the maximum would be 1234, more than the 501 left. The payment is held
        // at one less than the current health, so the holder keeps 1.
        var all = (AtkUpBySelfAttackBase)Attach(Holder, ATK_UP_BY_SELF_ATTACK_MAX, 100, value2: 1000, valueCap: 300);
        Assert.Equal(500, all.CalculateReduceHP(Own()));
    }

    [Fact]
    public void PayingAShareOfAHealthRaisedToTheLimitStillPaysThatShare()
    {
        Field();
        // Each raise adds nine times the total, which makes it tenfold: 1234, 12340, 123400 and so
        // on. The seventh would pass int.MaxValue, so the total stops there and the later ones
        // change nothing.
        for (var i = 0; i < 12; i++)
            Attach(Holder, HP_UP, 900, valueType: SkillEffectValueType.RATED_VALUE, rank: i + 1).OnAttachSuccess(Own());
        var pay = (AtkUpBySelfAttackBase)Attach(Holder, ATK_UP_BY_SELF_ATTACK_MAX, 50, value2: 1000, valueCap: 300);

        // Exactly 1073741823. Multiplying by 50 in 32 bits would overflow at this health, and
        // single precision would round the total up to 2147483648 and give one more than expected.
        Assert.Equal(int.MaxValue / 2, pay.CalculateReduceHP(Own()));
    }

    [Fact]
    public void HealsRecordWhatTheyWorkOutAndResurrectionOnlyRaisesTheDead()
    {
        Field();
        // Only 50 health is missing, while the heal works out at 247. The result records the full
        // 247, and the holder's health stops at its maximum of 1234.
        Holder.Damage(50);
        var heal = Attach(Holder, HEAL, 20, valueType: SkillEffectValueType.RATED_VALUE);
        var action = Own();
        heal.Attack(action);
        Assert.Equal((247, 1234), (action.result.sumOfHeal, Holder.currentHp)); // ceil(246.8)

        // Used on a living holder, the resurrection is still spent.
        var living = Attach(Holder, RESURRECTION, 50, valueType: SkillEffectValueType.RATED_VALUE);
        living.Attack(Own());
        Assert.True(living.destroyed);

        // More damage than there is health, so the holder is dead. The poison attached afterwards
        // is there to show that the revival clears the whole list, the resurrection itself
        // included.
        Holder.Damage(5000);
        Attach(Holder, POISON, 5);
        var raise = Attach(Holder, RESURRECTION, 50, valueType: SkillEffectValueType.RATED_VALUE);
        var revival = Own();
        raise.Attack(revival);
        Assert.Equal((617, true), (Holder.currentHp, revival.result.isResurrected));
        Assert.Empty(Holder.attachEffects);
    }

    [Fact]
    public void LoweringHealsAndHealthNeverLeaveTheirBounds()
    {
        Field();
        // Leaves 100 health, so a heal of -500 would end at -400; it stops at 0.
        Holder.Damage(1134);
        Attach(Holder, HEAL, -500).Attack(Own());
        Assert.Equal(0, Holder.currentHp);

        Field();
        // 300 % of 1234 is 3702, more than the total itself, so both the total and the current
        // health are held at 0 rather than going negative.
        var down = Attach(Holder, HP_UP, -300, valueType: SkillEffectValueType.RATED_VALUE);
        down.OnAttachSuccess(Own());
        Assert.Equal((0, 0), (Holder.totalHealth, Holder.currentHp));

        Field();
        // The same tenfold growth as in the test of paying a share, here to see that total and
        // current health stop at the limit together instead of wrapping round to negative numbers.
        for (var i = 0; i < 12; i++)
            Attach(Holder, HP_UP, 900, valueType: SkillEffectValueType.RATED_VALUE, rank: i + 1).OnAttachSuccess(Own());
        Assert.Equal((int.MaxValue, int.MaxValue), (Holder.totalHealth, Holder.currentHp));
    }

    [Fact]
    public void PreemptiveAttackFillsTheGaugeOnceAndEndsAtTheHoldersAction()
    {
        Field();
        // Starts the gauge above zero to show that the effect adds 10000 to it instead of setting
        // it: 500 becomes 10500. The second PreCountTime call adds nothing.
        Holder.ChargeAttackGauge(500);
        var first = Attach(Holder, PREEMPTIVE_ATTACK, 1, turn: -1, useCount: -1);
        first.PreCountTime(Own());
        first.PreCountTime(Own());
        Assert.Equal(10500, Holder.attackGauge);

        // Here the holder is the target of someone else's action, so the effect stays. It ends,
        // and marks the action as preemptive, when the holder is the one acting.
        first.PreAttack(HitBy(10));
        Assert.False(first.destroyed);
        var action = Own();
        first.PreAttack(action);
        Assert.True(first.destroyed && action.result.isPreemptive);
    }

    [Fact]
    public void CriticalOrMissWithNoChanceAlwaysMisses()
    {
        Field();
        Attach(world[10], CRITICAL_OR_MISS, 0);
        for (var seed = 0; seed < 20; seed++)
        {
            BattleRandom.InitState(seed);
            var temp = HitBy(10);
            // The effect gets a context built on the hit's own runCharacter for both sides, so
            // what it writes lands on the snapshot that _CalculateAttack reads next. A context
            // from a fresh snapshot would lose it.
            foreach (var effect in world[10].attachEffects)
                effect.PreAttack(new AttachEffectTempData(BattleType.STORY, temp.runCharacter, temp.runCharacter));
            Assert.True(AttachEffectManager._CalculateAttack(temp, 100, 0, 1000).isMiss);
        }
    }

    [Fact]
    public void ATargetedReleaseTakesTheFirstLoweredParametersOfItsKind()
    {
        // Assigned inside the callback, which Field runs before it returns, so the null
        // placeholders are gone by the time they are read.
        AttachEffectData first = null!, second = null!, third = null!, blue = null!;
        Field(card =>
        {
            first = Preset(card, DEF_UP, -10);
            second = Preset(card, DEF_UP, -20);
            third = Preset(card, DEF_UP, -30);
            blue = Preset(card, BLUE_DEF_UP, -10);
        });
        // The value 2 is the number of effects to take. They go in the order they were attached,
        // not by size: -10 and -20 fall and -30 stays. BLUE_DEF_UP is another type, so it is not
        // touched.
        var release = Attach(Holder, WEAKENING_RELEASE_TARGET, 2, condition: SkillTargetSkillEffectType.DEF_UP);

        release.Attack(Own());

        Assert.Equal((true, true, false, false, true), (first.destroyed, second.destroyed, third.destroyed, blue.destroyed, release.destroyed));
    }

    [Fact]
    public void ABuffDispelTakesTheBuffClosestToRunningOutAndNoPermanentOne()
    {
        AttachEffectData longer = null!, shorter = null!, sooner = null!, permanent = null!;
        Field(card =>
        {
            // The two buffs with one turn left tie, and the one attached first goes. The later
            // release of all takes the remaining buffs whatever its value of 1, but leaves the one
            // without end.
            longer = Preset(card, ATK_UP, 10, turn: 3);
            shorter = Preset(card, DEX_UP, 10, turn: 1);
            sooner = Preset(card, EVA_UP, 10, turn: 1);
            permanent = Preset(card, DEF_UP, 10, turn: -1);
        });

        Attach(Holder, PARAMETER_UP_RELEASE, 1).Attack(Own());
        Assert.Equal((false, true, false), (longer.destroyed, shorter.destroyed, sooner.destroyed));

        Attach(Holder, PARAMETER_UP_RELEASE_ALL, 1).Attack(Own());
        Assert.Equal((true, true, false), (longer.destroyed, sooner.destroyed, permanent.destroyed));
    }

    [Fact]
    public void ARandomReleaseDrawsOnlyWhenThereIsAVictim()
    {
        Field(card => Preset(card, SLEEP, 50));
        BattleRandom.InitState(7);
        // The holder has sleep and no poison, so there is nothing to release and the random
        // sequence must not move on.
        Attach(Holder, POISON_RELEASE, 1).Attack(Own());
        var drawn = BattleRandom.Range(0, 1000);
        BattleRandom.InitState(7);
        // Own() makes two snapshots and each uses up draws, so the comparison run repeats exactly
        // these. If the context came to build more or fewer of them, these lines would have to
        // follow.
        _ = new TempStatus(Holder);
        _ = new TempStatus(Holder);

        Assert.Equal(drawn, BattleRandom.Range(0, 1000));
        Attach(Holder, STATUS_AILMENT_RELEASE, 1).Attack(Own());
        Assert.False(AttachEffectManager.CheckTurnSkip(Holder));
    }

    // Raises take their share of the card's stored value; resistances and moon defences move by the signed value as it stands.
    [Theory]
    [InlineData(SPD_UP, 10, false, "speed", 10)]
    [InlineData(DEX_UP, 10, true, "dexterity", 11)] // ceil(105 * 10 %)
    [InlineData(EVA_UP, 7, false, "evasion", 7)]
    [InlineData(RED_DEF_UP, -20, false, "redMoonDefense", -20)]
    [InlineData(WHITE_DEF_UP, 15, false, "fullMoonDefense", 15)]
    [InlineData(BLACK_DEF_UP, 15, false, "newMoonDefense", 15)]
    [InlineData(ULTIMA_DEF_UP, 15, true, "ultimaMoonDefense", 15)]
    [InlineData(PARALYS_DEF_UP, 30, false, "antiStopProbability", 30)]
    [InlineData(SLEEP_DEF_UP, 30, false, "antiSleepProbability", 30)]
    [InlineData(ANTI_STATE_ABNORMAL, 25, false, "antiStateProbability", 25)]
    [InlineData(ANTI_STRONG_UP, 25, false, "antiStrongProbability", 25)]
    [InlineData(ANTI_WEAKENING_UP, 25, false, "antiWeakeningProbability", 25)]
    [InlineData(ANTI_WEAKENING_SPD_UP, -25, false, "antiWeakeningSpdProbability", -25)]
    [InlineData(BLUE_DEF_UP, 15, false, "blueMoonDefense", 15)]
    [InlineData(GREEN_DEF_UP, 15, false, "greenMoonDefense", 15)]
    [InlineData(CONFUSION_DEF_UP, 30, false, "antiConfusionProbability", 30)]
    [InlineData(DARKNESS_DEF_UP, 30, false, "antiDarknessProbability", 30)]
    [InlineData(POISON_DEF_UP, 30, false, "antiPoisonProbability", 30)]
    [InlineData(ANTI_WEAKENING_ATK_UP, 25, false, "antiWeakeningAtkProbability", 25)]
    [InlineData(ANTI_WEAKENING_DEF_UP, 25, false, "antiWeakeningDefProbability", 25)]
    [InlineData(ANTI_WEAKENING_EVA_UP, 25, false, "antiWeakeningEvaProbability", 25)]
    public void EachParameterEffectMovesItsValueOnTheSnapshotOnly(AttachEffectType type, int value, bool rated, string name, int moved)
    {
        Field();
        // The rated flag matters only to real parameters: dexterity 105 at 10 % moves by 10.5,
        // rounded up to 11, while the rated ULTIMA_DEF_UP of 15 moves by a plain 15.
        var effect = Attach(Holder, type, value, valueType: rated ? SkillEffectValueType.RATED_VALUE : SkillEffectValueType.FIXED_VALUE);
        // The property name tells where the value lives: in the speciality block if that has it,
        // otherwise among the main parameters.
        var speciality = typeof(TempSpeciality).GetProperty(name) is not null;
        // Unboxing needs a property that is exactly an int, and a misspelt name in a row throws
        // here instead of failing an assertion.
        int Read(object owner) => (int)owner.GetType().GetProperty(name)!.GetValue(owner)!;
        int Stored() => Read(speciality ? Holder.speciality : Holder.mainParameter);
        var before = Stored();
        var action = Own();
        effect.PreAttack(action);

        Assert.Equal(before + moved, Read(speciality ? action.targetCharacter.speciality : action.targetCharacter.mainParameter));
        Assert.Equal(before, Stored());
        // Speed also counts while time runs, before anyone acts, so it has to apply in this second
        // hook, on a context of its own.
        if (type == SPD_UP)
        {
            var count = Own();
            effect.PreCountTime(count);
            Assert.Equal(before + moved, count.targetCharacter.mainSpeed);
        }
    }

    // The sign makes an effect a buff or a debuff; resisting buffs reads the other way round; guards and recoveries outlast the wave.
    [Theory]
    [InlineData(ATK_UP, 10, AttachEffectBase.EffectFlag.ENHANCE, false)]
    [InlineData(ATK_UP, -10, AttachEffectBase.EffectFlag.WEAKENING, true)]
    [InlineData(ANTI_STRONG_UP, 10, AttachEffectBase.EffectFlag.WEAKENING, false)]
    [InlineData(ANTI_STRONG_UP, -10, AttachEffectBase.EffectFlag.ENHANCE, true)]
    [InlineData(IMPREGNABLE, -10, AttachEffectBase.EffectFlag.WEAKENING, false)]
    [InlineData(ATK_UP_CURRENT_HP_LOW, -10, AttachEffectBase.EffectFlag.WEAKENING, true)]
    [InlineData(AUTO_RECOVERY, 10, AttachEffectBase.EffectFlag.ENHANCE, false)]
    [InlineData(ANTI_WEAKENING, 0, AttachEffectBase.EffectFlag.ANTI_WEAKENING, false)]
    [InlineData(PARALYS, 0, AttachEffectBase.EffectFlag.STOP, true)]
    [InlineData(HEAL, 10, AttachEffectBase.EffectFlag.NONE, true)]
    public void TheKindOfAnEffectFollowsItsTypeAndSign(AttachEffectType type, int value, AttachEffectBase.EffectFlag flag, bool endsWithWave)
    {
        Field();
        // For raises the wave end follows the sign of the value, not the flag: ANTI_STRONG_UP at
        // -10 is an enhancement and still ends, at +10 it is a weakening and stays. A negative
        // guard outlasts the wave all the same.
        var effect = Attach(Holder, type, value);
        Assert.Equal((flag, endsWithWave), (effect.effectFlag, effect.destroyOnWaveEnd));
    }

    // When one use is spent: attack-side raises and attack modifiers after an action (the raises only the holder's own),
    // defence-side raises, guards and the damage shield per hit taken, speed, ailments and recoveries at the turn end.
    [Theory]
    [InlineData(ATK_UP, AttachEffectBase.AttachEffectCallbackType.POST_ATTACK, true, true)]
    [InlineData(ATK_UP, AttachEffectBase.AttachEffectCallbackType.POST_ATTACK, false, false)]
    [InlineData(CRITICAL_UP, AttachEffectBase.AttachEffectCallbackType.TURN_END, true, false)]
    [InlineData(ATK_UP_CURRENT_HP_HIGH, AttachEffectBase.AttachEffectCallbackType.POST_ATTACK, false, false)]
    [InlineData(DEF_UP, AttachEffectBase.AttachEffectCallbackType.DEFENSE, false, true)]
    [InlineData(DEF_UP, AttachEffectBase.AttachEffectCallbackType.POST_ATTACK, true, false)]
    [InlineData(SPD_UP, AttachEffectBase.AttachEffectCallbackType.TURN_END, true, true)]
    [InlineData(SPD_UP, AttachEffectBase.AttachEffectCallbackType.POST_ATTACK, true, false)]
    [InlineData(ALWAYS_HIT, AttachEffectBase.AttachEffectCallbackType.POST_ATTACK, false, true)]
    [InlineData(DEF_IGNORE, AttachEffectBase.AttachEffectCallbackType.POST_ATTACK, false, true)]
    [InlineData(ANTI_DAMAGE, AttachEffectBase.AttachEffectCallbackType.DEFENSE, false, true)]
    [InlineData(AUTO_RECOVERY, AttachEffectBase.AttachEffectCallbackType.TURN_END, true, true)]
    [InlineData(SLEEP, AttachEffectBase.AttachEffectCallbackType.TURN_END, true, true)]
    [InlineData(PREEMPTIVE_ATTACK, AttachEffectBase.AttachEffectCallbackType.POST_ATTACK, true, false)]
    [InlineData(ANTI_WEAKENING, AttachEffectBase.AttachEffectCallbackType.DEFENSE, false, false)]
    public void AUseIsSpentAtTheMomentOfItsKind(AttachEffectType type, AttachEffectBase.AttachEffectCallbackType moment, bool ownAction, bool spends)
    {
        Field();
        var effect = Attach(Holder, type, 10);
        // Moment and actor decide together. With HitBy the holder is the target, so ATK_UP keeps
        // its use after that action while ALWAYS_HIT spends one. PREEMPTIVE_ATTACK spends none
        // here, since it ends itself in PreAttack.
        Assert.Equal(spends, effect.IsReduceUseCount(ownAction ? Own() : HitBy(10), moment));
    }

    [Fact]
    public void ACriticalUpActsOnlyInItsHoldersOwnActionAndDrawsTheRollAgain()
    {
        Field(card =>
        {
            card.mainParameter.criticalProbability = 20;
            Preset(card, CRITICAL_UP, 50, valueType: SkillEffectValueType.RATED_VALUE);
            Preset(card, CRITICAL_UP, 70);
        });

        // The first pass records the draw that follows a bare context. The second repeats the seed
        // and runs the effects, so an equal draw proves they rolled nothing while the holder was
        // the target.
        BattleRandom.InitState(3);
        var hit = HitBy(10);
        var drawn = BattleRandom.Range(0, 1000);
        BattleRandom.InitState(3);
        var unmoved = HitBy(10);
        foreach (var effect in Holder.attachEffects)
            effect.PreAttack(unmoved);
        Assert.Equal(drawn, BattleRandom.Range(0, 1000));
        Assert.Equal(20f, unmoved.targetCharacter.mainParameter.criticalProbability);
        Assert.Equal(hit.runCharacter.canCritical, unmoved.runCharacter.canCritical);

        // 20 + ceil(20 * 50 %) = 30, then + 70 = 100: the last roll cannot fail.
        var own = Own();
        foreach (var effect in Holder.attachEffects)
            effect.PreAttack(own);
        Assert.Equal(100f, own.runCharacter.mainParameter.criticalProbability);
        Assert.True(own.runCharacter.canCritical);
    }

    // The rate grows with the square of the HP share (High) or of the share lost (Low): at a quarter of 1000 HP, value 100,
    // Low gives 100 * 0.5625 + 100 = 156.25 and High 100 * 0.0625 + 100 = 106.25, each rounded up unless the cap is lower.
    [Theory]
    [InlineData(ATK_UP_CURRENT_HP_LOW, int.MaxValue, 157)]
    [InlineData(ATK_UP_CURRENT_HP_LOW, 150, 150)]
    [InlineData(ATK_UP_CURRENT_HP_HIGH, int.MaxValue, 107)]
    public void AnAttackUpByHealthFollowsTheSquareOfTheShare(AttachEffectType type, int cap, int rate)
    {
        // Started without Field because the default card has 1000 health: 750 damage leaves
        // exactly a quarter, which 1234 would not.
        world.Start([Card("holder")], [Card("enemy")]);
        Holder.Damage(750);
        var effect = Attach(Holder, type, 100, valueCap: cap);
        var action = Own();
        effect.PreAttack(action);

        Assert.Equal(rate, action.targetCharacter.attackUpRateByCurrentHp);
        // No other rate is at work, so the combined rate equals the one by health.
        Assert.Equal(rate, action.targetCharacter.attackUpRate);
    }

    [Fact]
    public void AutoRecoveryHealsAtEachTurnEndAndAlwaysHitLandsWhatWouldMiss()
    {
        Field();
        Holder.Damage(500);
        var recovery = Attach(Holder, AUTO_RECOVERY, 10, valueType: SkillEffectValueType.RATED_VALUE);
        var turnEnd = Own();
        // The second call below uses another context, so this one records a single heal of 124
        // while the holder gains both.
        recovery.OnTurnEnd(turnEnd);
        recovery.OnTurnEnd(Own());
        Assert.Equal((1234 - 500 + 124 + 124, 124), (Holder.currentHp, turnEnd.result.sumOfHeal)); // ceil(123.4) each time
        Assert.False(recovery.destroyed);

        var attacker = world[10];
        Attach(attacker, ALWAYS_HIT, 1);
        var hit = HitBy(10);
        foreach (var effect in attacker.attachEffects)
            effect.PreAttack(new AttachEffectTempData(BattleType.STORY, hit.runCharacter, hit.runCharacter));
        // With -1000 as the last argument the attack would miss without the effect; the test of
        // CRITICAL_OR_MISS passes 1000 and still has to miss.
        Assert.False(AttachEffectManager._CalculateAttack(hit, 100, 0, -1000).isMiss);
    }

    // Each colour's attack-up raises the cards of its colour alone: a main card of 1000 by 20 %, a sub card of 200 by 20 %.
    [Theory]
    [InlineData(RED_ATK_UP, Attribute.RED, Attribute.BLUE, 1200, 200)]
    [InlineData(GREEN_ATK_UP, Attribute.RED, Attribute.GREEN, 1000, 240)]
    [InlineData(WHITE_ATK_UP, Attribute.WHITE, Attribute.BLACK, 1200, 200)]
    [InlineData(BLACK_ATK_UP, Attribute.WHITE, Attribute.BLACK, 1000, 240)]
    [InlineData(ULTIMA_ATK_UP, Attribute.ULTIMA, Attribute.ULTIMA, 1200, 240)]
    public void AColourAttackUpRaisesTheCardsOfItsColour(AttachEffectType type, Attribute main, Attribute sub, int mainAttack, int subAttack)
    {
        Field(card =>
        {
            // In the first four rows just one of the two cards has the effect's colour, so each
            // row checks a raised card and an untouched one. In the ULTIMA row both match and both
            // rise.
            card.mainParameter.attribute = main;
            Preset(card, type, 20, valueType: SkillEffectValueType.RATED_VALUE);
        }, new BattleCharacterParameterData { attack = 200, attribute = sub });
        var action = Own();
        foreach (var effect in Holder.attachEffects)
            effect.PreAttack(action);

        Assert.Equal((mainAttack, subAttack), (action.targetCharacter.mainParameter.attack, action.targetCharacter.subParameters[0].attack));
    }

    // The holder carries, in this order: poison, sleep, confusion, darkness, paralysis, a lowered defence, a raised attack and
    // a lowered defence without end; each release takes what it names and never the permanent one.
    [Theory]
    [InlineData(POISON_RELEASE, "10000000")]
    [InlineData(SLEEP_RELEASE, "01000000")]
    [InlineData(CONFUSION_RELEASE, "00100000")]
    [InlineData(DARKNESS_RELEASE, "00010000")]
    [InlineData(PARALYS_RELEASE, "00001000")]
    [InlineData(WEAKENING_RELEASE, "00000100")]
    [InlineData(WEAKENING_RELEASE_ALL, "00000100")]
    [InlineData(STATUS_AILMENT_RELEASE_ALL, "11111000")]
    [InlineData(PARAMETER_UP_RELEASE_ALL, "00000010")]
    public void EachReleaseTakesTheKindItNames(AttachEffectType release, string taken)
    {
        // Filled in the order of the digits in each row, so position and effect must be changed
        // together.
        List<AttachEffectData> held = [];
        Field(card =>
        {
            foreach (var type in new[] { POISON, SLEEP, CONFUSION, DARKNESS, PARALYS })
                held.Add(Preset(card, type, 10));
            held.Add(Preset(card, DEF_UP, -10));
            held.Add(Preset(card, ATK_UP, 10));
            held.Add(Preset(card, DEF_UP, -5, turn: -1));
        });
        // Each kind has a single candidate without a permanent mark, so a random pick cannot
        // change the outcome. The value 1 does not limit STATUS_AILMENT_RELEASE_ALL, which takes
        // five.
        var effect = Attach(Holder, release, 1);

        effect.Attack(Own());

        Assert.Equal(taken, string.Concat(held.Select(data => data.destroyed ? '1' : '0')));
        Assert.True(effect.destroyed);
    }
}
