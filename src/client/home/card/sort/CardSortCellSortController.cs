using Halden;

namespace Home.Card;

/// <summary>The sort keys of the sort window as one radio group; the album's section offers the album number instead of levels.</summary>
public sealed partial class CardSortCellSortController : ComponentExtend
{
    [Filled] public Widget widget = null!;
    public CheckButtonBase? sortGet, sortRare, sortLv, sortHealth, sortAttack, sortDefense, sortChara, sortNumber;

    readonly Dictionary<CardSortParameter.CardSortType, CheckButtonBase> sortButtons = [];

    public bool isCommonSortParam => sortNumber == null;

    public void SetUp(CardSortParameter sortParam)
    {
        sortButtons.Clear();
        if (isCommonSortParam)
        {
            Add(CardSortParameter.CardSortType.GET, sortGet);
            Add(CardSortParameter.CardSortType.RARE, sortRare);
            Add(CardSortParameter.CardSortType.LV, sortLv);
            Add(CardSortParameter.CardSortType.HEALTH, sortHealth);
            Add(CardSortParameter.CardSortType.ATTACK, sortAttack);
            Add(CardSortParameter.CardSortType.DEFENSE, sortDefense);
            Add(CardSortParameter.CardSortType.CHARA, sortChara);
        }
        else
        {
            Add(CardSortParameter.CardSortType.RARE, sortRare);
            Add(CardSortParameter.CardSortType.NUMBER, sortNumber);
        }
        foreach (var (key, button) in sortButtons)
        {
            button.callback = OnTapSortButton;
            button.SetStatus(key == sortParam.cardSortType);
        }
        // A key the section lacks lights its first choice: levels in the common pattern, rarity in the album's.
        if (!sortButtons.ContainsKey(sortParam.cardSortType))
            (sortButtons.GetValueOrDefault(CardSortParameter.CardSortType.LV) ?? sortButtons.Values.First()).SetStatus(true);
    }

    void Add(CardSortParameter.CardSortType type, CheckButtonBase? button)
    {
        if (button != null)
            sortButtons[type] = button;
    }

    /// <summary>Lights the tapped key and no other; tapping the lit one leaves it lit.</summary>
    public void OnTapSortButton(CheckButtonBase button, bool active)
    {
        foreach (var other in sortButtons.Values)
            other.SetStatus(other == button);
    }

    public CardSortParameter.CardSortType GetSortParam() =>
        sortButtons.FirstOrDefault(pair => pair.Value.active) is { Value: not null } lit ? lit.Key : CardSortParameter.CardSortType.RARE;
}
