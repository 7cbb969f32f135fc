/*
 * Runs home operations through to the game service and checks what the client's store holds
 * afterwards. Finish drives a connection to its end, and the models are asked through
 * ZunaDataManager. The second test also asks them inside the callback, where the reads of the same
 * batch must already have been applied.
 */
using GameEnum;
using Lumivane.Protocol;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Net;

/// <summary>The home operations of the client against the real game service: each callback finds the player state already fresh.</summary>
public sealed class HomeLoopbackTests : LoopbackTest
{
    [Fact]
    public void The_home_start_of_a_cleared_player_fills_the_store_in_one_request()
    {
        Assert.True(ZunaDataManager.GetUser().IsClearTutorial());

        Assert.True(Finish(new HomeStartConnection(null)).IsSuccess);

        Assert.NotEmpty(ZunaDataManager.GetMissionListInfo().missions);
        Assert.True(ZunaDataManager.GetLoginbonusInfo().HasLoginbonus);
        Assert.NotEmpty(ZunaDataManager.GetForceStory().forceStoryList);
        Assert.NotEmpty(ZunaDataManager.GetTrainingInfo().MenuList);
        Assert.NotNull(ZunaDataManager.GetTrainingInfo().TrainingList);
    }

    [Fact]
    public void Saving_a_deck_locking_and_selling_refresh_the_player_before_the_callback()
    {
        var user = ZunaDataManager.GetUser();
        var leader = user.GetUserDecks()!.userDecks[DeckType.DECK1].cards[0].main!.id;
        // Stays null when the callback does not run, so the assertion on it fails in that case
        // too.
        bool? savedFresh = null;
        // Saving the leader alone takes the other members out of the deck, which yields the spare
        // cards needed below.
        var deck = new List<DeckSetCardsDto> { new() { main = leader, sub = [] } };
        Assert.True(Finish(new DeckSetConnection("DECK1", deck, _ =>
            (savedFresh = user.GetUserDecks()!.userDecks[DeckType.DECK1].cards.Count == 1) == true)).IsSuccess);
        Assert.True(savedFresh);

        var inDecks = user.GetUserDecks()!.userDecks.Values.SelectMany(entry => entry.cards).Select(member => member.main?.id).ToHashSet();
        var spare = user.GetUserCards().Where(card => !inDecks.Contains(card.id)).Select(card => card.id).ToList();
        Assert.True(spare.Count >= 2, "the first deck held more than its leader");

        Assert.True(Finish(new CardChangeStatusConnection(spare[0], true)).IsSuccess);
        Assert.True(user.GetUserCard(spare[0])!.locked);

        // Luna, card and price are taken before the sale, because the user no longer has the card
        // afterwards. The second spare is sold, as the first has just been locked.
        var (luna, sold) = (user.luna, user.GetUserCard(spare[1])!);
        var price = CardRules.SellPrice(sold.masterCard.rarity, sold.level, ZunaDataManager.Settings);
        bool? soldFresh = null;
        Assert.True(Finish(new CardSellConnection([sold.id], price, _ =>
            (soldFresh = user.GetUserCard(sold.id) == null && user.luna == luna + price) == true, false)).IsSuccess);
        Assert.True(soldFresh);
    }
}
