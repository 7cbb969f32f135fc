/*
 * Checks what the client derives from a card's master rows: the traits open at a limit break,
 * whether it has a special attack, and how a dress is received. A TestWorld built from the JSON
 * below supplies the rows, and the tests read them through Master, so the world must exist before
 * a lookup and is disposed after each test.
 */
using GameEnum;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests;

public sealed class CardModelTests : IDisposable
{
    /// <summary>
    /// Trait "a" has no phase and so works from 0, while "b" and "c" wait for 1 and 2. The two
    /// skills differ only in their ids and resource ids.
    /// </summary>
    readonly TestWorld world = new("""
        'card':{'data':[
            {'card_id':'star','rarity':4,'skills':{'skill3':'finale'},
             'inherences':[{'inherence_id':'a'},{'inherence_id':'b','phase':1},{'inherence_id':'c','phase':2}]},
            {'card_id':'plain','rarity':3,'skills':{'skill3':'swing'}},
            {'card_id':'second','rarity':3,'skills':{'skill1':'swing','skill2':'finale','skill3':'swing'}}]},
        'skill':{'data':[{'skill_id':'finale','resource_id':'fx_attacksp_02'},{'skill_id':'swing','resource_id':'fx_attack_02'}]},
        'inherence':{'data':[
            {'inherence_id':'a','detail':{'inherence_type':0}},
            {'inherence_id':'b','detail':{'inherence_type':20}},
            {'inherence_id':'c','detail':{'inherence_type':24}}]},
        'dress':{'data':[{'dress_id':'star','reaction_type':5},{'dress_id':'plain','reaction_type':5}]}
        """);

    public void Dispose() => world.Dispose();

    // A negative phase asks for every trait; a phase past the last break counts as none.
    [Theory]
    [InlineData(-1, "ATK_UP PREEMPTIVE_ATTACK ANTI_WEAKENING_EVA_UP")]
    [InlineData(0, "ATK_UP")]
    [InlineData(1, "ATK_UP PREEMPTIVE_ATTACK")]
    [InlineData(2, "ATK_UP PREEMPTIVE_ATTACK ANTI_WEAKENING_EVA_UP")]
    [InlineData(3, "ATK_UP")]
    public void TraitsWorkFromTheirLimitBreak(int phase, string effects) =>
        Assert.Equal(effects, string.Join(' ', Master.GetCardInfo("star")!.GetInherences(phase).Select(trait => trait!.detail.type)));

    [Fact]
    public void ASpecialAttackAndASpecialDressFollowTheCard()
    {
        // Only the third slot holds a special attack: one in the second, behind a plain skill in the third, is none.
        Assert.Equal((true, false, false),
            (Master.GetCardInfo("star")!.hasAttackSP, Master.GetCardInfo("plain")!.hasAttackSP, Master.GetCardInfo("second")!.hasAttackSP));

        // Both dress rows hold reaction_type 5, so the difference comes from the card with the
        // same id: "star" has rarity 4 and a special attack, "plain" has rarity 3 and none.
        var (loved, liked) = (Master.GetDressInfo("star")!, Master.GetDressInfo("plain")!);
        Assert.Equal((DressReactionType.LOVE, DressReactionType.LIKE), (loved.reactionType, liked.reactionType));
        Assert.True(loved.isSPVoice && liked.isSPVoice);
    }
}
