using Network;
using Attribute = GameEnum.Attribute;

namespace Home;

/// <summary>The order in which the quest selection and the battle settings offer their supporters for a stage.</summary>
internal static class SupporterOrder
{
    /// <summary>
    /// Asks for the supporters of a deck and puts one of each offered into <paramref name="received"/>, in the server's order. The
    /// answer is always taken: a reply without supporters offers none, and does not fail the call.
    /// </summary>
    internal static SupporterListConnection Request(string deckName, bool isTutorialBot, List<SupporterInfo> received) =>
        new(deckName, isTutorialBot, false, dto =>
        {
            received.AddRange((dto?.supporters ?? []).Select(entry => new SupporterInfo(entry)));
            return true;
        });

    /// <summary>
    /// Supporters whose card has the upper hand on the stage, then the neutral ones, then those at a disadvantage; within each group
    /// by <paramref name="rank"/>. The list itself is sorted by it on the way.
    /// </summary>
    internal static List<SupporterInfo> ByStage(List<SupporterInfo> list, StageInfo? stage, Comparison<SupporterInfo> rank)
    {
        list.Sort(rank);
        var advantage = stage?.advantageAttributes ?? [];
        var disadvantage = stage?.disadvantageAttributes ?? [];
        List<SupporterInfo> strong = [], neutral = [], weak = [];
        foreach (var supporter in list)
        {
            Attribute attribute = supporter.mainCard.masterCard.attribute;
            (advantage.Contains(attribute) ? strong : disadvantage.Contains(attribute) ? weak : neutral).Add(supporter);
        }
        return [.. strong, .. neutral, .. weak];
    }
}
