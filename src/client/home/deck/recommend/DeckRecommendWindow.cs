namespace Home.Card;

/// <summary>The popup in which the player says what kind of deck to recommend; OK hands the request over, cancel only closes.</summary>
public sealed class DeckRecommendWindow : ZunaCommonWindowBase
{
    public DeckRecommendContent content { get; private set; } = null!;

    public static DeckRecommendWindow Create(SceneObject parent)
    {
        var window = Create<DeckRecommendWindow>(parent);
        window.content = DeckRecommendContent.Create(window.Owner);
        window.AddContents<DeckRecommendWindow>(window.content.Owner);
        return window;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        SetWindowSize<DeckRecommendWindow>(WindowSize.SIZE_L)
            .SetTitle<DeckRecommendWindow>(Localize.Get("home.card_deck.recommend.title.team"))
            .SetMessage<DeckRecommendWindow>("");
    }

    /// <summary>The two buttons and the title for the whole deck (<paramref name="isDeckTop"/>) or for one member.</summary>
    public void SetContent(Action<DeckRecommendInfo> callbackAction, bool isDeckTop, Action cancelAction)
    {
        AddWindowButton(ButtonType.DOUBLE_CANCEL, () =>
        {
            Close();
            cancelAction();
        });
        var ok = AddWindowButton(ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, ZunaWindowButton.ButtonColor.ORANGE,
            Localize.Get("home.card_deck.recommend.button"), () =>
            {
                callbackAction(GetRecommendType());
                Close();
            }, false);
        ok.playSEType = ZunaButtonBase.ButtonSEType.OK;
        SetTitle<DeckRecommendWindow>(Localize.Get(isDeckTop ? "home.card_deck.recommend.title.team" : "home.card_deck.recommend.title.member"));
        content.SetContent();
    }

    public DeckRecommendInfo GetRecommendType() => content.GetRecommendType();
}
