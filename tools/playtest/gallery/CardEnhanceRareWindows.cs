/*
 * Picks the player's cards at or above the enhancement's rarity border, repeats them up to the
 * asked count and opens the warning with window.Close behind both buttons.
 */
using Halden;
using Home.Card;
using Network;

namespace Lumivane.Playtest.Gallery;

/// <summary>The enhancement's rarity warning over the home, as the enhancement opens it with both its buttons, for as many rare materials as asked.</summary>
static class CardEnhanceRareWindows
{
    [Verb("enhance-rare", "Opens the enhancement's rarity warning over the home for this many of the player's rare cards (repeated when fewer are held), with the skill-up note if asked (skillup).")]
    public static void Open(Player player, int count, string note = "")
    {
        var parent = ScreenManager.GetUIRootObject() ?? throw new ScriptFailure("there is no interface root");
        var rare = ZunaDataManager.GetUser().GetUserCards().Where(card => card.masterCard.rarity >= CardEnhanceDisplay.RARITY_BORDER).ToList();
        if (rare.Count == 0)
            throw new ScriptFailure("the player holds no rare card");
        // Goes round the rare cards by remainder: with 2 held and a count of 5 the indices are 0,
        // 1, 0, 1, 0. The check above keeps the divisor from being zero.
        List<UserCardInfo> cards = [.. Enumerable.Range(0, count).Select(i => rare[i % rare.Count])];
        var window = CardEnhanceRareWindow.Create(parent, cards, note == "skillup");
        CardEnhanceDisplay.AddRareOKButton(window, window.Close);
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, window.Close);
        window.Open();
    }
}
