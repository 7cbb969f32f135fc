/*
 * Checks the confirmation shown before a card evolves or breaks its limit, against a small master
 * table held by a TestWorld. Content stores one owned card, builds the template and calls Setup;
 * the theory then reads the texts and visible parts of the two cards and of the overview between
 * them. The expected level caps come from the MaxLevel that belongs to the overview's own class,
 * so the test proves that the screen agrees with that rule, not what the caps are. xUnit makes a
 * new instance for each row of the theory, so no row sees the world of another.
 */
using Home.EndContent;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

/// <summary>The completion's confirmation: an evolution or a limit break of the end content's card, before and after.</summary>
public sealed class EndContentEvolutionConfirmTests : IDisposable
{
    // A rarity 3 card that evolves, at its last phase, into a rarity 4 card; its second trait opens at the first break.
    readonly TestWorld world = new("""
        'card':{'data':[
            {'card_id':'ma','name':'Miya','rarity':3,'attribute':0,'skills':{'skill1':'swing'},'card_parameter_id':'g','initial_parameter':{'health':1000},
             'inherences':[{'inherence_id':'keen'},{'inherence_id':'bold','phase':1}]},
            {'card_id':'mb','name':'Miya Awake','rarity':4,'attribute':0,'skills':{'skill1':'swing'},'card_parameter_id':'g','initial_parameter':{'health':1200}}]},
        'card_parameter':{'data':[{'card_parameter_id':'g','levels':[{'level':40,'value':1400},{'level':50,'value':1500},{'level':60,'value':1600},{'level':70,'value':1700}]}]},
        'skill':{'data':[{'skill_id':'swing','name':'Swing','max_level':5}]},
        'inherence':{'data':[{'inherence_id':'keen','name':'Keen'},{'inherence_id':'bold','name':'Bold'}]},
        'card_evolution':{'data':[{'card_evolution_id':'ev','card_id':'ma','next_card_id':'mb','need_phase':2,'next_card_phase':1}]}
        """);

    public EndContentEvolutionConfirmTests() => GameScreen.Resize(640, 1138);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Stores ma at the given phase and sets up the content for it. The choice between the two
    /// kinds of completion rests on the second argument of Setup: the evolution ev, or null for a
    /// limit break.
    /// </summary>
    static EndContentEvolutionConfirmContent Content(int phase, bool evolve)
    {
        // The card has to be stored before GetUserCard looks up u1 below. The doubled braces are
        // literal ones in the interpolated string; only phase is filled in.
        Read($"'userCard':{{'cards':[{{'user_card_id':'u1','card_id':'ma','phase':{phase}}}]}}");
        var content = Templates.Instantiate<EndContentEvolutionConfirmContent>(EndContentEvolutionConfirmContent.PREFAB_PATH);
        content.Setup(User.GetUserCard("u1")!, evolve ? Master.GetCardEvolution("ev") : null);
        return content;
    }

    /// <summary>
    /// Turns the visible trait labels into "name:alpha" strings, so that one list comparison covers
    /// which traits show, their order and their greying. Labels whose object is inactive are left
    /// out, which lets spare labels of the template stay unnoticed.
    /// </summary>
    static List<string> Traits(EndContentEvolutionConfirmCardModule module) =>
        [.. module._inherence.inherenceLabels.Where(label => label.Owner.Active).Select(label => $"{label.Text}:{label.Alpha}")];

    // A limit break shows the same card on both sides at phases p and p + 1 with their caps and traits, and the phase change;
    // an evolution shows the next card, the two rarities and no phase change.
    [Theory]
    [InlineData(0, false, "Miya", 1)]
    [InlineData(2, true, "Miya Awake", 1)]
    public void EachSideShowsItsCardAtItsPhaseAndTheOverviewTheChangeThatApplies(int phase, bool evolve, string afterName, int afterPhase)
    {
        var content = Content(phase, evolve);
        var cell = content._createdCell!;
        var before = Master.GetCardInfo("ma")!;
        var after = Master.GetCardInfo(evolve ? "mb" : "ma")!;
        // The cap depends on rarity and phase together: the before side uses rarity 3 with the
        // phase of the row, 0 or 2.
        int beforeLevel = EndContentEvolutionConfirmOverview.MaxLevel(before.rarity, phase);
        // An evolution takes its phase from the table and not from the card: phase 2 of ma becomes
        // next_card_phase 1 of mb, at rarity 4. A limit break keeps rarity 3 and goes from phase 0
        // to 1.
        int afterLevel = EndContentEvolutionConfirmOverview.MaxLevel(after.rarity, evolve ? Master.GetCardEvolution("ev")!.nextCardPhase : phase + 1);

        Assert.Equal(("Miya", afterName), (cell._beforeCard.cardNameLabel.Text, cell._afterCard.cardNameLabel.Text));
        Assert.Equal((3, after.rarity), (cell._beforeCard.rarityStars.Count(star => star.Owner.Active), cell._afterCard.rarityStars.Count(star => star.Owner.Active)));
        // Without this, a failed parameter lookup that gave zero could match a label reading "0"
        // and the comparisons below would prove nothing.
        Assert.True(before.GetParameter(beforeLevel).health > 0);
        Assert.Equal(before.GetParameter(beforeLevel).health.ToString(System.Globalization.CultureInfo.InvariantCulture), cell._beforeCard._parameter.health.Text);
        Assert.Equal(after.GetParameter(afterLevel).health.ToString(System.Globalization.CultureInfo.InvariantCulture), cell._afterCard._parameter.health.Text);
        // The second trait is greyed until the first break.
        Assert.Equal(phase >= 1 ? ["Keen:1", "Bold:1"] : ["Keen:1", "Bold:0.3"], Traits(cell._beforeCard));
        // For the limit break the phase goes from 0 to 1, so Bold goes from 0.3 on the left to 1
        // on the right. The table gives mb no traits, so the evolution's right side is not
        // compared.
        if (!evolve)
            Assert.Equal(afterPhase >= 1 ? ["Keen:1", "Bold:1"] : ["Keen:1", "Bold:0.3"], Traits(cell._afterCard));

        var overview = content._overview;
        // The rarity and phase lines exclude each other, while the level line is checked for both
        // kinds.
        Assert.Equal((evolve, !evolve), (overview._rarityController.Owner.Active, overview._phaseController.Owner.Active));
        Assert.Equal((beforeLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), afterLevel.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (overview._maxLvController.fromLv.Text, overview._maxLvController.toLv.Text));
        if (evolve)
            Assert.Equal(("3", "4"), (overview._rarityController._beforeLabel.Text, overview._rarityController._afterLabel.Text));
        Assert.Equal(Texts.Of(evolve ? "ec.map.popup.evolution.confrim" : "ec.map.popup.limitbreak.confrim"), cell._confirmLabel.Text);
    }
}
