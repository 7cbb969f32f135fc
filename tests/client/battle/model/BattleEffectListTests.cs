/*
 * Checks how status effects wait in pending slots, move to a fighter and compete with effects
 * already there. Record makes the data, Effect builds the matching object from it, and Attach puts
 * both on a fighter directly, while the pending tests go through Caching and
 * RegisterAttachEffectToBattleCharacter. An effect and its record travel as a pair. Destroyed
 * effects are only marked at first; a separate removal call takes them off the fighter.
 */
using Game;
using Game.AttachEffect;
using static Lumivane.Client.Tests.Battle.BattleFixture;

namespace Lumivane.Client.Tests.Battle;

public sealed class BattleEffectListTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// remainTurn starts equal to turn, so the effect is fresh. A turn of -1 makes it permanent,
    /// and -1 for executedBy means that no fighter is named as its source.
    /// </summary>
    static AttachEffectData Record(AttachEffectType type, int value = 10, int rank = 1, int turn = 3, int executedBy = -1) => new()
    {
        type = type, value = value, rank = rank, turn = turn, remainTurn = turn, useCount = -1, remainUseCount = -1, targetCharacterIndex = 0,
        executedCharacterIndex = executedBy,
    };

    /// <summary>
    /// The instance is chosen by the type in the data and only then filled from the same data, so
    /// the two steps cannot be swapped.
    /// </summary>
    static AttachEffectBase Effect(AttachEffectData data)
    {
        var effect = AttachEffectManager.CreateAttachEffectInstance(data.type)!;
        AttachEffectManager.InitializeAttachEffect(data, effect);
        return effect;
    }

    /// <summary>
    /// The same record goes into the effect and into the fighter's list. The effect is returned
    /// because the tests read its destroyed flag after later ones are attached.
    /// </summary>
    static AttachEffectBase Attach(BattleCharacterInfo holder, AttachEffectData data)
    {
        var effect = Effect(data);
        holder.AddAttachEffect(data, effect);
        return effect;
    }

    [Fact]
    public void PendingEffectsTakeTheFirstFreeSlotAndGrowTheSlotsWhenAllAreTaken()
    {
        var data = new BattleUnstableAttachEffectsData();
        var pending = new BattleUnstableAttachEffectsInfo(data);
        var effects = Enumerable.Range(0, 13).Select(_ => Effect(Record(AttachEffectType.ATK_UP))).ToList();

        // Select is lazy, so the Caching calls run in order while the assertion walks the
        // sequence, and the checks below depend on that. Thirteen effects get slots 0 to 12 and
        // the array ends with 24 places, which leaves 11 free.
        Assert.Equal(Enumerable.Range(0, 13), effects.Select(effect => pending.Caching(Record(AttachEffectType.ATK_UP), effect)));
        Assert.Equal(24, data.unstableAttachEffects!.Length);
        Assert.Equal(13, pending.FindEffectsByTarget(0).Count);

        // A slot is free again once its effect is removed, and also when its record's type is
        // Unknown. Each new effect takes the lowest such slot, first 3 and then 5, rather than
        // slot 13.
        pending.Remove(effects[3]);
        Assert.Equal(3, pending.Caching(Record(AttachEffectType.ATK_UP), Effect(Record(AttachEffectType.ATK_UP))));
        data.unstableAttachEffects[5]!.type = AttachEffectType.Unknown;
        Assert.Equal(5, pending.Caching(Record(AttachEffectType.ATK_UP), Effect(Record(AttachEffectType.ATK_UP))));
    }

    [Fact]
    public void AnEffectIsRegisteredWithItsOwnRecordAndBothLeaveTogether()
    {
        var ann = new BattleCharacterInfo(Character("Ann"));
        var pending = new BattleUnstableAttachEffectsInfo(new BattleUnstableAttachEffectsData());
        var defUp = Effect(Record(AttachEffectType.DEF_UP));
        pending.Caching(Record(AttachEffectType.DEF_UP, 20), defUp);
        var atkUp = Effect(Record(AttachEffectType.ATK_UP));
        pending.Caching(Record(AttachEffectType.ATK_UP, 30), atkUp);

        Assert.True(pending.RegisterAttachEffectToBattleCharacter(ann, defUp));
        Assert.True(pending.RegisterAttachEffectToBattleCharacter(ann, atkUp));
        // A null target is refused with false and one logged error. The last assertion compares
        // only the first line of that entry, and any further error would fail it.
        Assert.False(pending.RegisterAttachEffectToBattleCharacter(null, atkUp));
        defUp.MarkDestroy(false);
        // MarkDestroy only sets the mark; this call is what takes defUp out of the list and leaves
        // atkUp.
        ann.RemoveExpiredAttachEffects();

        Assert.Equal([atkUp], ann.attachEffects);
        Assert.Equal(["(targetCharacter == null) || (effect == null)"], engine.TakeErrors().Select(error => error.Split('\n')[0]));
    }

    /// <summary>
    /// Rank is compared first, then the turns left, and a full tie goes to the newer effect. With
    /// ranks equal, 3 old turns beat 1 new turn. In the fourth case an old effect on its last turn
    /// survives beside a longer one that the holder put on herself; the same numbers without own
    /// execution destroy it.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1, 3, false, true, false)]
    [InlineData(1, 3, 2, 3, false, true, false)]
    [InlineData(2, 3, 1, 3, false, false, true)]
    [InlineData(1, 1, 1, 3, true, false, false)]
    [InlineData(1, 1, 1, 3, false, true, false)]
    [InlineData(1, 3, 1, 1, false, false, true)]
    public void ALikeEffectOfTheSameSignGivesWayToTheStrongerOrLonger(
        int oldRank, int oldTurns, int newRank, int newTurns, bool ownExecution, bool oldDestroyed, bool newDestroyed)
    {
        var ann = new BattleCharacterInfo(Character("Ann"));
        var older = Attach(ann, Record(AttachEffectType.ATK_UP, rank: oldRank, turn: oldTurns));

        var newer = Attach(ann, Record(AttachEffectType.ATK_UP, rank: newRank, turn: newTurns, executedBy: ownExecution ? 0 : -1));

        Assert.Equal((oldDestroyed, newDestroyed), (older.destroyed, newer.destroyed));
    }

    [Fact]
    public void ALikeEffectOfTheOtherSignOrAPermanentOneIsLeftAlone()
    {
        var ann = new BattleCharacterInfo(Character("Ann"));
        // The rank 2 effect attached next would beat either of these on strength. One is spared
        // because its sign differs, the other because turn -1 makes it permanent, and only the
        // permanent one outlives the final removal.
        var lowered = Attach(ann, Record(AttachEffectType.ATK_UP, value: -10));
        var innate = Attach(ann, Record(AttachEffectType.ATK_UP, turn: -1));

        var raised = Attach(ann, Record(AttachEffectType.ATK_UP, rank: 2));
        Assert.Equal((false, false, false), (lowered.destroyed, innate.destroyed, raised.destroyed));
        ann.RemoveNonPermanentAttachEffects();

        Assert.Equal([innate], ann.attachEffects);
    }
}
