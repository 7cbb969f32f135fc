/*
 * Runs the screen where the player picks a deck against a chosen arena rival and starts the
 * battle. Enabling it reads the rival and deck from the passed parameter, hides and then fills the
 * view, and then the opening animation plays. Flicks page through the decks, and the view's
 * current index decides which deck is sent, edited or remembered. Leaving for the deck editor or a
 * card's detail passes along a parameter that restores the same rival on return.
 */
using GameEnum;
using Halden;
using Home.Card;
using Home.CardDetail;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

[HomeDisplay(State.ARENA_CONFIRM)]
public sealed partial class ArenaConfirmDisplay
{
    [Filled] public ArenaConfirmView _arenaConfirmView = null!;

    ArenaRivalParameter? _rivalParam;
    bool _starting;

    public ArenaConfirmView view => _arenaConfirmView;

    protected override void OnStart()
    {
        RegisterScene(State.ARENA_CONFIRM);
        SetActive(false);
    }

    /// <summary>
    /// An index that matches no DeckType falls back to DECK1, the same fallback the view uses when
    /// it fills a panel.
    /// </summary>
    DeckType ShownDeck => Enum.IsDefined((DeckType)_arenaConfirmView.CurrentDeckIndex) ? (DeckType)_arenaConfirmView.CurrentDeckIndex : DeckType.DECK1;

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        manager.ui?.menu.SetActive(false);
        var deck = ZunaDataManager.CurrentUserDeck;
        // Any other parameter leaves _rivalParam as it was and opens on the current user deck.
        switch (Parameter?.parameter)
        {
            case ArenaConfirmParameter back:
                _rivalParam = back.rivalParam;
                deck = back.deckType ?? ZunaDataManager.CurrentUserDeck;
                break;
            case ArenaRivalParameter rival:
                _rivalParam = rival;
                break;
        }
        _starting = false;
        // Must come before SetView: filling the deck sets the button's input only while the view
        // is not starting.
        _arenaConfirmView.SetStarting(false);
        _arenaConfirmView.SetConfirmButton(ConfirmButtonAction);
        _arenaConfirmView.SetEditButton(EditButtonAction);
        _arenaConfirmView.ViewInit();
        yield return null;
        if (manager.ui is { } ui)
            _arenaConfirmView.SetRightButtonPosition(ui.GetRightBtnPosition());
        // Paired with the removal in OnHomeDisableComplete; without it, a second visit would page
        // two decks per flick.
        InputManager.Instance.FlickCallback += OnFlickEvent;
        if (_rivalParam?.RivalInfo is { } info)
            _arenaConfirmView.SetView(ZunaDataManager.GetUser().GetUserDecks(), info, deck, SelectCardDetail, OnFlickEvent);
    }

    protected override void OnHomeEnableComplete() => StartRoutine(_arenaConfirmView.CharacterOpenAnimation());

    protected override void OnHomeDisableComplete()
    {
        _arenaConfirmView.KillArrowAnim();
        InputManager.Instance.FlickCallback -= OnFlickEvent;
        manager.ui?.SetBackButtonActive(false);
        // Remembers the paged deck, so a later visit whose parameter names no deck opens on it.
        ZunaDataManager.CurrentUserDeck = ShownDeck;
        SetActive(false);
    }

    void OnFlickEvent(InputManager.Direction direction)
    {
        if (direction == InputManager.Direction.LEFT)
            _arenaConfirmView.MoveUserDeckLeft();
        else if (direction == InputManager.Direction.RIGHT)
            _arenaConfirmView.MoveUserDeckRight();
    }

    void ConfirmButtonAction()
    {
        if (!_starting)
            StartRoutine(StartBattle());
    }

    /// <summary>Sends the start once, with the deck shown; the button stays off until it has answered.</summary>
    IEnumerator StartBattle()
    {
        _starting = true;
        _arenaConfirmView.SetStarting(true);
        if (_arenaConfirmView.CurrentBP == 0 || _rivalParam?.RivalInfo is not { } rival)
        {
            End();
            yield break;
        }
        // Fixed before the wait, since flicks can still page decks during the request; the
        // leader's voice then matches the deck sent.
        var deck = ShownDeck;
        if (!ZunaErrorUtility.TryCheckChangeDate())
            yield break;
        bool saved = false;
        var start = new ArenaStartConnection(rival.userId, deck.ToString(), dto => saved = BattleStartHelper.StartResponseCallbacks.OnArenaStart(dto));
        yield return start;
        if (start.IsSuccess && saved)
        {
            var leader = ZunaDataManager.GetUser().GetUserDecks()?.userDecks.GetValueOrDefault(deck)?.GetDeckLeaderId();
            if (ZunaDataManager.GetMaster().GetSituationVoice(VoiceSituationType.ARENA_START, leader) is { } voice)
                SoundManager.PlayAssetVoice(voice);
            // End is not called here, so the button stays off while the scene changes.
            StartRoutine(manager.ChangeScene(ProjectScene.GameScene));
            yield break;
        }
        End();

        void End()
        {
            _starting = false;
            _arenaConfirmView.SetStarting(false);
            // SetStarting(false) only clears the view's flag, so input is switched back on
            // separately.
            _arenaConfirmView.SetActiveConfirmButton(true);
        }
    }

    /// <summary>
    /// The return parameter names no deck, so coming back reads CurrentUserDeck.
    /// </summary>
    void EditButtonAction() => manager.SwitchDisplayBlack(State.CARD_DECK,
        new CardDeckDisplay.DeckDisplayParameter(ShownDeck) { returnParameter = new ArenaConfirmParameter(_rivalParam), fromDisplay = State.ARENA_CONFIRM });

    void SelectCardDetail(UserCardInfo card) => manager.SwitchDisplayBlack(State.CARD_DETAIL,
        new ToCardDetailParameter(CardDetailModuleParameter.CreateSupporterCardParam(card))
        {
            fromState = State.ARENA_CONFIRM,
            returnParam = new ArenaConfirmParameter(_rivalParam, ShownDeck),
        });
}
