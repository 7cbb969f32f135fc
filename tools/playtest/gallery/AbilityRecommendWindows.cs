using Halden;
using Home;
using Network;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// The ability recommendation's two windows over the home, as the deck editor opens them: the options with their two buttons, and
/// the result for the current deck's members as the recommendation hands their abilities out.
/// </summary>
static class AbilityRecommendWindows
{
    [Verb("ability-recommend", "Opens the ability recommendation's options, or (result) its result for the current deck, over the home.")]
    public static void Open(Player player, string which = "options")
    {
        var parent = ScreenManager.GetUIRootObject() ?? throw new ScriptFailure("there is no interface root");
        if (which == "result")
        {
            var decks = ZunaDataManager.GetUser().GetUserDecks() ?? throw new ScriptFailure("the player has no decks");
            var sets = AbilityHelper.GetCharacterAbilitySet(new Home.Card.ChangeCardDeckDto(decks.currentDeck, decks.GetCurrentDeck()), true, false);
            var result = AbilityRecommendResultWindow.Create(parent, null);
            result.SetContent(false, sets);
            result.Open();
            return;
        }
        var options = AbilityRecommendWindow.Create(parent);
        options.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, options.Close);
        options.AddWindowButton(ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, ZunaWindowButton.ButtonColor.ORANGE,
            Localize.Get("home.card_deck.recommend.ability.ok_button"), options.Close, false);
        options.Open();
    }
}
