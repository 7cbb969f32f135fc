namespace Home;

/// <summary>The question before a team is cleared of every card but its leader; the caller adds the buttons.</summary>
public sealed class DeckRemoveAllCardWindow : ZunaCommonWindowBase
{
    public static DeckRemoveAllCardWindow Create(SceneObject parent) => Create<DeckRemoveAllCardWindow>(parent);

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        SetWindowSize<DeckRemoveAllCardWindow>(WindowSize.SIZE_M)
            .SetTitle<DeckRemoveAllCardWindow>(Localize.Get("home.card_deck.remove_all_card.title"))
            .SetMessage<DeckRemoveAllCardWindow>(Localize.Get("home.card_deck.remove_all_card.message"));
    }
}
