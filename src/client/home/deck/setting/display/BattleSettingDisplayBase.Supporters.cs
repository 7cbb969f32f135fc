using GameEnum;
using Network;

namespace Home.BattleSetting;

public partial class BattleSettingDisplayBase
{
    public delegate int SupporterSortDelegate(SupporterInfo a, SupporterInfo b);

    /// <summary>The supporter comparisons in the order they are tried: player rank, then the last visit.</summary>
    public static readonly IReadOnlyList<SupporterSortDelegate> SUPPORTER_SORT_LIST = [CompareByRank, CompareByTime];

    /// <summary>Fetches the supporter list again; the callback runs when it is in, whether the request succeeded or not.</summary>
    public void UpdateSupporters(Action? callback)
    {
        supporters.Clear();
        StartRoutine(_UpdateSupporters(callback));
    }

    /// <summary>Forgets the supporter list; the callback is not run.</summary>
    public void ClearSupporters(Action? callback)
    {
        _ = callback;
        supporters.Clear();
    }

    public virtual IEnumerator _UpdateSupporters(Action? callback)
    {
        supporters.Clear();
        List<SupporterInfo> received = [];
        string deckName = (selectedUserDeck ?? DeckType.DECK1).ToString();
        var connection = SupporterOrder.Request(deckName, false, received);
        yield return connection;
        if (received.Count > 0 && !string.IsNullOrEmpty(selectedStageId))
            supporters.AddRange(SortByStage(received, ZunaDataManager.GetMaster().GetStageInfo(selectedStageId)));
        callback?.Invoke();
    }

    /// <summary>
    /// Supporters whose card has the upper hand on the stage, then the neutral ones, then those at a disadvantage; within each group
    /// by <see cref="SortSupporterRank"/>.
    /// </summary>
    public static List<SupporterInfo> SortByStage(List<SupporterInfo> list, StageInfo? stage) =>
        SupporterOrder.ByStage(list, stage, SortSupporterRank);

    public static int SortSupporterRank(SupporterInfo a, SupporterInfo b)
    {
        foreach (var compare in SUPPORTER_SORT_LIST)
        {
            int result = compare(a, b);
            if (result != 0)
                return result;
        }
        return 0;
    }

    public static int CompareByRank(SupporterInfo a, SupporterInfo b) => b.user.rank - a.user.rank;

    // Never 0: supporters alike in rank and visit keep no promised order.
    public static int CompareByTime(SupporterInfo a, SupporterInfo b) => a.user.access > b.user.access ? -1 : 1;

    /// <summary>The supporter cell: the display's own, or the deck panel's fourth member lent to it.</summary>
    public virtual DeckMemberModule? InitSupporterCell()
    {
        if (suppoterInfoCell != null)
            return suppoterInfoCell;
        if (_contents.GetValueOrDefault(SelectState.DECK) is not BattleSelectDeck deck)
            return null;
        var cell = deck.CreateSuppoterCell();
        SetSupporterCell(cell);
        return cell;
    }

    /// <summary>Takes the cell under the supporter target, where it stays on screen; nothing without a target.</summary>
    public void SetSupporterCell(DeckMemberModule cell)
    {
        if (suppoterInfoTarget == null)
            return;
        suppoterInfoCell = cell;
        cell.Owner.Placement.SetParent(suppoterInfoTarget, keepWorld: true);
        cell.ChangeWidgetParents();
    }

    /// <summary>The cell turning into the supporter button and rising to its target.</summary>
    public TweenSequence GetSupporterSequence()
    {
        var sequence = Tween.Sequence();
        if (suppoterInfoCell == null || suppoterInfoTarget == null)
            return sequence;
        suppoterInfoCell.Owner.Placement.LocalScale = Vector3.One;
        suppoterInfoCell.TransformSuppoter();
        return sequence.Then(suppoterInfoCell.Owner.Placement.TweenLocalY(0, 0.3f).Eased(Ease.OutQuad));
    }

    /// <summary>The supporter cell answers a tap with the callback and shows only while there is one.</summary>
    public void SetSupporterCellAction(Action? callback)
    {
        suppoterInfoCell = InitSupporterCell();
        if (suppoterInfoCell == null)
            return;
        suppoterInfoCell.callback = callback;
        suppoterInfoCell.Owner.Active = callback != null;
    }
}
