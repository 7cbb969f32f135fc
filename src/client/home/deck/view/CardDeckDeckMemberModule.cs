using Network;

namespace Home.Card;

/// <summary>One sub slot of a member on a deck page.</summary>
public sealed partial class CardDeckDeckMemberModule : CardDeckSubSlot
{
    /// <summary>An empty or locked slot; a deck that is not the player's hides the frame's icon.</summary>
    public void Setup(bool isOpen, UserCardInfo? mainCard, bool isUserCard)
    {
        ShowEmpty(isOpen, mainCard);
        cardParentIcon.Owner.Active = isUserCard;
    }

    public void Setup(bool isOpen, UserCardInfo? card, UserCardInfo? mainCard, bool isUserCard)
    {
        subReleaseLevel = -1;
        if (!isOpen || card == null)
        {
            Setup(isOpen, mainCard, isUserCard);
            return;
        }
        var thumb = Thumbnail(cardParent.Depth + 3);
        thumb.UpdateCard(card);
        if (deckDisplay is { } display)
        {
            thumb.button.longPressThresholdTime = GameDefine.CARD_LONG_PRESS_TIME;
            thumb.button.onLongPress = () => display.LongPressCard(card);
        }
        cardParent.Owner.Active = false;
        SetLockActive(false, mainCard);
    }

    /// <summary>The lock's own button takes the long press only while the slot is locked.</summary>
    public override void SetLockActive(bool active, UserCardInfo? mainCard)
    {
        base.SetLockActive(active, mainCard);
        lockIconThumb.enabledCollider = active;
    }
}
