using Halden;

namespace Home.Card;

/// <summary>The deck view of the editor: one deck at a time as a page, sliding to the next deck on a flick.</summary>
public sealed class CardDeckSelectDeckDisplay : ComponentExtend
{
    [Filled] public CardDeckDisplay display = null!;
    [Filled] public CardDeckSelectDeckUI uiController = null!;
    [Filled] public Panel panel = null!;

    public ChangeCardDeckDto? userDeck { get; private set; }

    public CardDeckSelectDeckUI ui => uiController;

    public IEnumerator Setup(ChangeCardDeckDto deck)
    {
        userDeck = deck;
        uiController.SetupUI(deck, null);
        yield break;
    }

    public IEnumerator ChangeDeck(ChangeCardDeckDto deck, bool flip, Action? callback)
    {
        yield return StartRoutine(uiController.MoveUI(deck, flip));
        callback?.Invoke();
    }

    public void DisableTask()
    {
        userDeck = null;
        uiController.DisableTask();
    }
}
