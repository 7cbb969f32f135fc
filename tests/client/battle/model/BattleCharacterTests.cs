/*
 * Checks one fighter's model in isolation: side and leader flags, health limits, inherences, skill
 * cooldowns, charge skills and voice choice. A test shapes plain character data, passes it through
 * Made, which numbers and wraps it, and then drives the wrapper and reads its state back. The data
 * has to be complete before Made is called. The tests share only the engine field, and xUnit
 * builds a new instance of the class for each test, so no fighter is carried from one test to the
 * next.
 */
using Game;
using GameEnum;
using static Lumivane.Client.Tests.Battle.BattleFixture;

namespace Lumivane.Client.Tests.Battle;

public sealed class BattleCharacterTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Setup gives the data its index before the wrapper is built around it, so the side and leader
    /// flags can be read from the result at once. Index 0 makes the fighter the leader of the
    /// user's side.
    /// </summary>
    static BattleCharacterInfo Made(BattleCharacterData data, int index = 0)
    {
        data.Setup(index);
        return new BattleCharacterInfo(data);
    }

    /// <summary>
    /// The cases stand on both sides of the border: 9 is still the user's side and 10 is the first
    /// enemy. 27 still belongs to player 1, so the side is not simply the index divided by ten.
    /// Index 0 and index 10 lead their sides.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, true)]
    [InlineData(9, 0, true, false)]
    [InlineData(10, 1, false, true)]
    [InlineData(27, 1, false, false)]
    public void TheIndexTellsTheSideAndTheLeader(int index, int player, bool isUser, bool isLeader)
    {
        var character = Made(Character("Ann"), index);

        Assert.Equal((player, isUser, isLeader), (character.playerIndex, character.isUser, character.isLeader));
    }

    [Fact]
    public void HealthStaysBetweenNoneAndTheTotalOfAllCards()
    {
        // Totals are the main card plus the two sub cards: health 800 + 150 + 50 = 1000, attack
        // 100 + 30 + 20 = 150, defense 50 + 7 + 3 = 60.
        var data = Character("Ann Reed", 800);
        data.subParameters = [new() { health = 150, attack = 30, defense = 7 }, new() { health = 50, attack = 20, defense = 3 }];
        var ann = Made(data);
        Assert.Equal((1000, 1000, 150, 60), (ann.totalHealth, ann.currentHp, ann.totalAttack, ann.totalDefense));
        Assert.Equal("Reed", ann.firstName);

        // Negative damage must not heal past the total. The 250 that follows leaves 750, and
        // healing 400 would give 1150 but stops at 1000.
        ann.Damage(-50);
        Assert.Equal(1000, ann.currentHp);
        ann.Damage(250);
        Assert.True(ann.Heal(400));
        Assert.Equal(1000, ann.currentHp);
        // Resurrection refuses a living fighter and Heal refuses a dead one; the return value
        // tells the caller whether the call applied.
        Assert.False(ann.Resurrection(500));

        ann.Damage(5000);
        Assert.True(ann.isDie);
        Assert.False(ann.Heal(100));
        // Reviving with 0 is accepted but leaves health at 0, so the fighter still counts as dead
        // and the second call, with 300, succeeds too. 300 of 1000 then gives the rate 0.3.
        Assert.True(ann.Resurrection(0));
        Assert.Equal(0, ann.currentHp);
        Assert.True(ann.Resurrection(300));
        Assert.Equal(0.3f, ann.currentHpRate);

        // A negative heal on a living fighter is accepted and stops at 0 instead of going below
        // it.
        Assert.True(ann.Heal(-5000));
        Assert.Equal(0, ann.currentHp);
        // These extremes prove that the sums saturate. Plain int arithmetic would give 800 -
        // 2147483648 + 2147483647 = 799 and overflow on the next step, and the 200 health of the
        // sub cards must not push the total over the edge either.
        ann.mainParameter.ExtendHealth(int.MinValue);
        ann.mainParameter.ExtendHealth(int.MaxValue);
        ann.mainParameter.ExtendHealth(int.MaxValue);
        Assert.Equal(int.MaxValue, ann.totalHealth);
    }

    [Fact]
    public void TheFirstInherenceOfATypeDecidesItsSign()
    {
        // Both entries have the same type with opposite signs. The first, -5, decides, so asking
        // for a positive one (true) fails although a +5 follows, while asking without a sign only
        // needs the type to be present.
        var data = Character("Ann");
        data.inherences =
        [
            new() { type = Game.AttachEffect.AttachEffectType.DEF_UP, value = -5 },
            new() { type = Game.AttachEffect.AttachEffectType.DEF_UP, value = 5 },
        ];
        var ann = Made(data);

        Assert.Equal((true, false, true), (ann.HasInherence(Game.AttachEffect.AttachEffectType.DEF_UP),
            ann.HasInherence(Game.AttachEffect.AttachEffectType.DEF_UP, true), ann.HasInherence(Game.AttachEffect.AttachEffectType.DEF_UP, false)));
        Assert.False(ann.HasInherence(Game.AttachEffect.AttachEffectType.ATK_UP));
    }

    [Fact]
    public void ASkillCoolsDownOneTurnAtATimeToReady()
    {
        var data = Character("Ann");
        data.skills = [new() { name = "Flurry", coolDown = 3, effects = [] }];
        var ann = Made(data);
        var skill = ann.skills[0];

        // Execute starts the full wait of 3 turns, so the ratio is 3 / 3 = 1 and the skill is
        // locked.
        skill.Execute();
        Assert.Equal((3, 1f, false), (skill.remainCoolDown, skill.coolDownRatio, skill.canUseSkill));
        for (var turn = 0; turn < 3; turn++)
            ann.CoolDownSkills();
        // A fourth call after the wait has run out checks that the counter stays at 0 and does not
        // go negative.
        ann.CoolDownSkills();
        Assert.Equal((0, true), (skill.remainCoolDown, skill.canUseSkill));
        skill.Execute();
        skill.CoolDownImmediate();
        Assert.True(skill.canUseSkill);
    }

    [Fact]
    public void AChargeSkillFiresWhenChargedAndTheHolderThenMovesOn()
    {
        var data = Character("Gloom");
        // A leaves useLimit unset and can come round again, while B may be used only once.
        data.chargeSkillHolder.chargeSkills =
        [
            new() { skillData = new() { name = "A", effects = [] }, chargeLimit = 2 },
            new() { skillData = new() { name = "B", effects = [] }, chargeLimit = 3, useLimit = 1 },
        ];
        var gloom = Made(data, 10);
        var holder = gloom.chargeSkillHolder;

        // Plays the end of a turn: a charge that can still grow is counted up, and only when
        // CountUpSkillCharge returns false does the holder move to another skill. A full charge
        // therefore stays ready for one turn before it is replaced.
        void TurnEnds(int count)
        {
            for (var i = 0; i < count; i++)
            {
                if (!gloom.CountUpSkillCharge())
                    gloom.SwitchChargeSkill();
            }
        }

        TurnEnds(2);
        Assert.Equal(("A", true), (holder.currentChargeSkill!.skill.name, gloom.HasChargedSkill()));
        // The index just past the ordinary skills stands for the charge skill. It yields a name
        // only while that skill is charged, as the empty string at the end shows.
        Assert.Equal("A", gloom.GetSkillName(gloom.skills.Count));
        TurnEnds(1);
        Assert.Equal(("B", 0), (holder.currentChargeSkill!.skill.name, holder.currentChargeSkill.chargeCount));
        TurnEnds(3);
        // Nothing executes the skill here, so its use is counted by hand. That exhausts B, and the
        // next turn end returns to A with its charge back at 0.
        holder.currentChargeSkill.CountUpUseCount();
        TurnEnds(1);
        Assert.Equal(("A", 0), (holder.currentChargeSkill!.skill.name, holder.currentChargeSkill.chargeCount));

        TurnEnds(2);
        // After a cancel the first count reports success but leaves the charge at 0; only the
        // second raises it to 1. Without that skipped step the skill would charge one turn sooner.
        gloom.CancelChargeSkill();
        Assert.True(gloom.CountUpSkillCharge());
        Assert.Equal(0, holder.currentChargeSkill.chargeCount);
        Assert.True(gloom.CountUpSkillCharge());
        Assert.Equal(1, holder.currentChargeSkill.chargeCount);
        Assert.Equal("", gloom.GetSkillName(gloom.skills.Count));
    }

    [Fact]
    public void AHolderWhoseSkillsAreAllUsedUpHasNoneLeft()
    {
        var data = Character("Gloom");
        // The only skill starts with its single use already spent, so there is nothing to charge
        // and the switch finds no successor. That state is index -1 with a null current skill.
        data.chargeSkillHolder.chargeSkills = [new() { skillData = new() { effects = [] }, useLimit = 1, usedCount = 1 }];
        var gloom = Made(data, 10);

        Assert.False(gloom.CountUpSkillCharge());
        gloom.SwitchChargeSkill();

        Assert.Equal(-1, gloom.chargeSkillHolder.currentIndex);
        Assert.Null(gloom.currentChargeSkill);
    }

    [Fact]
    public void AVoiceIsDrawnByTheWeightsOfTheTypesPresent()
    {
        var data = Character("Ann");
        // Two ATTACK groups are given so that their voices have to be merged. WIN exists but is
        // empty, and LOSE is missing altogether; neither may throw.
        data.voices =
        [
            new()
            {
                scene = BattleVoiceScene.ATTACK,
                voices = [new() { type = BattleVoiceType.SPECIAL, assetName = "s" }, new() { type = BattleVoiceType.OTHER, assetName = "o1" }],
            },
            new() { scene = BattleVoiceScene.ATTACK, voices = [new() { type = BattleVoiceType.OTHER, assetName = "o2" }] },
            new() { scene = BattleVoiceScene.WIN, voices = [] },
        ];
        var voice = Made(data).voice;

        // The bounds centre on 5000 for the special voice and 1000 for o1, shares of 5/7 and 1/7,
        // with o2 taking the rest. They lie more than six standard deviations out, so a random
        // failure is very unlikely.
        var draws = Enumerable.Range(0, 7000).Select(_ => voice.GetVoice(BattleVoiceScene.ATTACK)).ToList();

        Assert.InRange(draws.Count(drawn => drawn == "s"), 4700, 5300);
        Assert.InRange(draws.Count(drawn => drawn == "o1"), 800, 1200);
        Assert.Equal(["s", "o1", "o2"], voice.GetVoiceGroup(BattleVoiceScene.ATTACK));
        Assert.Equal("", voice.GetVoice(BattleVoiceScene.WIN));
        Assert.Empty(voice.GetVoiceGroup(BattleVoiceScene.LOSE));
    }
}
