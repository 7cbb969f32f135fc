/*
 * Reads the player state that the base class's set-up has already fetched from the running
 * services, then changes it through a name call. The deck test joins the decks to the cards and
 * level rates sent by the service, and the name test follows one accepted and one refused call.
 */
using GameEnum;
using Network;

namespace Lumivane.Client.Tests.Net;

/// <summary>The player state as the real services fill it.</summary>
public sealed class PlayerLoopbackTests : LoopbackTest
{
    [Fact]
    public void A_new_players_decks_resolve_their_cards_and_show_their_totals()
    {
        var decks = ZunaDataManager.GetUser().GetUserDecks()!;
        Assert.Equal(Enum.GetValues<DeckType>().Take(6), decks.userDecks.Keys.Order());
        var members = decks.GetCurrentDeck().GetCardParameters();

        Assert.NotEmpty(members);
        Assert.All(members, member =>
        {
            // Members are looked up among the cards of the same reply, and every level has its rates.
            Assert.NotNull(member.card);
            // Totals must be positive, but the additional part may be zero.
            Assert.True(member.total!.health > 0 && member.total.attack > 0);
            Assert.True(member.additional!.health >= 0);
        });
        Assert.Equal(members[0].card!.masterCard.characterId, decks.GetFirstDeckLeaderId());
    }

    [Fact]
    public void A_name_change_comes_back_in_the_player_state_and_a_refused_one_gets_its_own_popup()
    {
        var changed = Finish(new UserChangeNameConnection("Wren", (dto, _) => dto?.success == true));
        Assert.True(changed.IsSuccess);
        Assert.Equal("Wren", ZunaDataManager.GetUser().name);

        var refused = new UserChangeNameConnection("The Admin", null);
        // Stopping also when the connection ends makes a missing popup fail at the checks below
        // instead of waiting on.
        Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true } || !refused.keepWaiting);
        var window = ConnectionWindow.Latest!;
        Assert.True(window.IsOpen);
        Assert.Equal("Please choose other words", window.Title);
        // The refused call ends only once its single button is pressed.
        window.Press(Assert.Single(window.Buttons));

        Assert.False(Finish(refused).IsSuccess);
        Assert.Equal("Wren", ZunaDataManager.GetUser().name);
        Assert.Contains(Engine.TakeErrors(), text => text.Contains("bad_word"));
    }
}
