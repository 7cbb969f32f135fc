using Home.CardDetail;
using Home.Gacha;
using Network;

namespace Home.AttackSp;

/// <summary>
/// Plays a card's special attack once in 3D, its keeper in the card's dresses and weapon on a stage of its own, and then goes back by
/// itself to the display that opened it: the card detail or the lottery.
/// </summary>
/// <remarks>
/// Not built yet: it declares no display for ATTACK_SP, so the home's map leaves it out and the ways there stay locked.
/// </remarks>
public sealed partial class AttackSpDisplay : HomeDisplayBase
{
    /// <summary>
    /// What the viewer is opened with: the card (by its record or its id), and the way back: the card detail's own way back and its
    /// content, or the lottery's state.
    /// </summary>
    public sealed class AttackSpDisplayParameter : ReturnDisplayParameter
    {
        /// <summary>The card detail's content, rebuilt when the viewer goes back to it; none from the lottery.</summary>
        public CardDetailModuleParameter? moduleParam;

        /// <summary>The card by its id, read when <see cref="cardInfo"/> is none.</summary>
        public string? cardId { get; set; }

        public CardInfo? cardInfo { get; set; }

        /// <summary>The lottery's state to go back with; none from the card detail.</summary>
        public GachaDataHelper? gachaDataHelper { get; set; }
    }
}
