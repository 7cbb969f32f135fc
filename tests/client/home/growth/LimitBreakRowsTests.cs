/*
 * Drives the limit break rows of a card: the level cap, the phase mark and the rarity. A TestWorld
 * holds one master card, c3; the theory adds a user card at a given phase, builds the cap and
 * phase rows, sets them and compares what is visible. The same two rows are then set again, so the
 * last assertions also show that nothing of the earlier card lingers.
 */
using Home.Card;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

public sealed class LimitBreakRowsTests : IDisposable
{
    readonly TestWorld world = new("""
        'card':{'data':[{'card_id':'c3','character_id':'ann','rarity':3,'card_parameter_id':'p'}]}
        """);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Skips widgets whose owner is inactive and keeps argument order, so one string checks
    /// visibility and content together: a bare "60" means that the arrow and the other labels
    /// passed in are off.
    /// </summary>
    static string Shown(params Widget[] widgets) =>
        string.Join(" ", widgets.Where(widget => widget.Owner.Active).Select(widget => widget switch
        {
            Label label => label.Text,
            Sprite sprite => sprite.SpriteName,
            _ => widget.Owner.Name,
        }));

    [Theory]
    [InlineData(0, "40 arrow_change 50", "0 arrow_change ico_llimitedbrake_1")]
    [InlineData(1, "50 arrow_change 60", "ico_llimitedbrake_1 arrow_change ico_llimitedbrake_2")]
    [InlineData(2, "60", "ico_llimitedbrake_2")]
    public void A_card_shows_its_cap_and_phase_now_and_after_the_next_break_and_the_last_phase_alone(int phase, string level, string mark)
    {
        Read($"'userCard':{{'cards':[{{'user_card_id':'u1','card_id':'c3','phase':{phase}}}]}}");
        var card = User.GetUserCard("u1")!;
        var maxLv = CardLimitBreakMaxLvController.Build();
        var phases = CardLimitBreakPhaseController.Build();
        var arrow = maxLv.arrow.Get<Sprite>()!;

        Assert.Equal("- - -", Shown(maxLv.fromLv, arrow, maxLv.toLv, maxLv.nonLabel));
        maxLv.Set(card);
        phases.Set(card);
        Assert.Equal(level, Shown(maxLv.fromLv, arrow, maxLv.toLv, maxLv.nonLabel));
        // Phase 0 appears as the text "0" and later phases as sprites, so both fromLabel and
        // fromSprite are passed and just one may contribute.
        Assert.Equal(mark, Shown(phases.fromLabel, phases.fromSprite, phases.arrow, phases.toSprite, phases.nonText));

        // The evolution's two given levels always show the arrow; no card goes back to the dash.
        maxLv.Set(60, 70);
        Assert.Equal("60 arrow_change 70", Shown(maxLv.fromLv, arrow, maxLv.toLv, maxLv.nonLabel));
        phases.Set();
        Assert.Equal("- - -", Shown(phases.fromLabel, phases.fromSprite, phases.arrow, phases.toSprite, phases.nonText));
    }

    [Fact]
    public void The_rarity_row_writes_both_numbers()
    {
        var rarity = CardLimitBreakRarityController.Build();
        rarity.Setup(3, 4);
        Assert.Equal(("3", "4"), (rarity._beforeLabel.Text, rarity._afterLabel.Text));
    }
}
