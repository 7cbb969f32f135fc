using GameEnum;
using Halden;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Card;

public sealed partial class CardDeckDisplay
{
    /// <summary>The two views of the editor: one deck with its four members, or the card picker for one member.</summary>
    public enum ViewType { DECK, CARD }

    /// <summary>Opens the editor on a deck, a view and a member, and says where its back button leads and with what.</summary>
    public sealed class DeckDisplayParameter : CardBaseParameter
    {
        public DeckDisplayParameter(DeckType? deckType) : base(0) => this.deckType = deckType;

        public DeckDisplayParameter(DeckType? deckType, State? fromDisplay, ViewType viewType, int selectCardIndex, float position)
            : base(position) => (this.deckType, this.fromDisplay, this.viewType, this.selectCardIndex) = (deckType, fromDisplay, viewType, selectCardIndex);

        public DeckType? deckType;
        public State? fromDisplay;
        public ViewType viewType;
        public int selectCardIndex;
        public IDisplayChangeParameter? returnParameter;
    }
}
