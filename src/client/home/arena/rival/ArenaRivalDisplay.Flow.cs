/*
 * Runs the rival page: loads the rivals, works out the level border for the gain-up mark and hands
 * the finished cells to the view. On entry it sets the view's actions first, because SetView
 * builds its rows with the click action held at that time, then calls LoadRivals. A tapped row
 * leads to the confirm page, and a long-pressed card to its detail page with the present list as
 * the way back.
 */
using Halden;
using Home.Card;
using Home.CardDetail;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

[HomeDisplay(State.ARENA_RIVAL)]
public sealed partial class ArenaRivalDisplay
{
    [Filled] public ArenaRivalView _arenaRivalView = null!;

    List<ListVirtualCellBase> _inputCells = [];
    List<ArenaRivalInfo>? _rivalList;
    UserDeckInfo? _currentDeck;
    int _gainUpTotalLevelBorder;

    /// <summary>The rivals shown, in the server's order; none until a load has answered.</summary>
    public IReadOnlyList<ArenaRivalInfo>? rivals => _rivalList;

    public int gainUpTotalLevelBorder => _gainUpTotalLevelBorder;

    protected override void OnStart()
    {
        RegisterScene(State.ARENA_RIVAL);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        _arenaRivalView.SetCellClickAction(CellClickAction);
        _arenaRivalView.SetUpdateButtonClickAction(() => StartRoutine(LoadRivals(true)));
        var back = new ArenaTopParameter(ArenaTopDisplay.ArenaTopDisplayType.ARENA);
        if (manager.ui != null)
            manager.ui.backButton.ClickOverrideAction = () => manager.SwitchDisplayBlack(State.ARENA, back, isBack: true);
        // Coming back from the card detail brings the list along, so the same rivals show without
        // a request; otherwise this is null and LoadRivals fetches them.
        _rivalList = (Parameter?.parameter as ArenaRivalListParameter)?.RivalList;
        yield return StartRoutine(LoadRivals(false));
    }

    IEnumerator LoadRivals(bool isUpdate)
    {
        if (_rivalList == null || isUpdate)
        {
            var load = new ArenaGetRivalsConnection(GameDefine.ARENA_RIVAL_COUNT, dto =>
            {
                // An answer without rivals leaves _rivalList untouched, so a failed update shows
                // the earlier rivals again.
                if (dto?.rivals == null)
                    return false;
                _rivalList = [.. dto.rivals.Select(rival => new ArenaRivalInfo(rival))];
                return true;
            });
            yield return load;
        }
        // Worked out before the cells are made, because each takes the border in its constructor.
        _gainUpTotalLevelBorder = CalcGainUpTotalLevelBorder();
        if (_rivalList != null)
        {
            _inputCells = [.. _rivalList.Select((rival, i) => (ListVirtualCellBase)new ArenaRivalListVirtualCell(i, rival, _gainUpTotalLevelBorder, SelectCardDetail))];
            _arenaRivalView.SetView(_inputCells, isUpdate);
        }
        yield return null;
    }

    /// <summary>The level of the current deck's cards less seven for each, 1 at least: a full rival deck that reaches it raises the gain.</summary>
    public int CalcGainUpTotalLevelBorder()
    {
        _currentDeck = ZunaDataManager.GetUser().GetUserDecks()?.userDecks.GetValueOrDefault(ZunaDataManager.CurrentUserDeck);
        return GainUpBorder(_currentDeck);
    }

    public static int GainUpBorder(UserDeckInfo? deck)
    {
        // Flattens main and sub cards into one list; OfType drops null entries, so an empty place
        // adds neither level nor margin.
        var cards = (deck?.cards ?? []).SelectMany(slot => slot.sub.Prepend(slot.main)).OfType<UserCardInfo>().ToList();
        // With a margin of 7, sixteen cards of level 50 give 800 - 112 = 688. No deck gives 0,
        // which is raised to 1.
        return Math.Max(cards.Sum(card => card.level) - GameDefine.GAIN_UP_LEVEL_MARGIN * cards.Count, 1);
    }

    void CellClickAction(ArenaRivalListVirtualCell item) =>
        manager.SwitchDisplayBlack(State.ARENA_CONFIRM, new ArenaRivalParameter { RivalInfo = item.info });

    void SelectCardDetail(UserCardInfo card) => manager.SwitchDisplayBlack(State.CARD_DETAIL,
        new ToCardDetailParameter(CardDetailModuleParameter.CreateSupporterCardParam(card))
        {
            fromState = State.ARENA_RIVAL,
            returnParam = new ArenaRivalListParameter { RivalList = [.. _rivalList ?? []] },
        });
}
