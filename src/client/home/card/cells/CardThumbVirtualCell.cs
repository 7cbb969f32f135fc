using Halden;
using Network;

namespace Home.Card;

/// <summary>One card of a card grid: the owned card or, in the album, the master card, with the overlay the screen gives it.</summary>
public sealed class CardThumbVirtualCell : ListVirtualCellBase
{
    public ThumbOverray overray = ThumbOverray.NONE;

    /// <summary>When set, forces the dim mask on or off after the overlay is applied.</summary>
    public bool? isOverrayMask;

    /// <summary>True: the thumbnail's own button takes taps; false: only the cell's long press reaches the screen.</summary>
    public bool isColliderActive = true;

    /// <summary>For a sub card, the main card of its deck member.</summary>
    public UserCardInfo? belongedMain;

    public CardThumbVirtualCell(int i, UserCardInfo userCard) => (Index, this.userCard) = (i, userCard);

    public CardThumbVirtualCell(int i, CardInfo card, bool hasCard) => (Index, this.card, this.hasCard) = (i, card, hasCard);

    public UserCardInfo? userCard { get; }

    public CardInfo? card { get; }

    /// <summary>Whether the player's album holds the master card.</summary>
    public bool hasCard { get; }
}
