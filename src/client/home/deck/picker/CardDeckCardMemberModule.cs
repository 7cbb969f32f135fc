/*
 * Draws one sub slot either as empty through the base class or as a thumbnail that is created once
 * and then reused. The owner calls Setup at each change and sets the two callbacks, which the
 * thumbnail's button reaches through this class.
 */
using Network;

namespace Home.Card;

/// <summary>One sub slot of the member edited in the card picker; the slot that the next tapped card fills is framed.</summary>
public sealed partial class CardDeckCardMemberModule : CardDeckSubSlot
{
    [Filled] public Widget selectFrame = null!;

    public Action? callback;
    public Action<UserCardInfo?>? longPressCallback;

    public UserCardInfo? subCard { get; private set; }

    public void Setup(bool isOpen, UserCardInfo? mainCard)
    {
        subCard = null;
        ShowEmpty(isOpen, mainCard);
    }

    /// <summary>Shows a card; with <paramref name="isTapList"/> a card that was not shown so before pops in.</summary>
    public void Setup(bool isOpen, UserCardInfo? card, UserCardInfo? mainCard, bool isTapList)
    {
        subReleaseLevel = -1;
        if (card == null || !isOpen)
        {
            Setup(isOpen, mainCard);
            return;
        }
        // The same card at the same level and phase, already visible, does not pop in again when
        // the panel is redrawn.
        if (subCard != null && subCard.id == card.id && subCard.level == card.level && subCard.phase == card.phase && cardThumb is { Owner.Active: true })
            isTapList = false;
        subCard = card;
        // Must be read before Thumbnail runs, so that the button is wired only when there was no
        // thumbnail yet.
        bool created = cardThumb == null;
        var thumb = Thumbnail(cardParent.Depth + 3);
        if (created)
        {
            thumb.button.onClick = OnButtonClick;
            thumb.button.longPressThresholdTime = GameDefine.CARD_LONG_PRESS_TIME;
            thumb.button.onLongPress = OnButtonLongPress;
        }
        thumb.UpdateCard(card);
        float rest = cardParent.Width / (float)ZunaThumbnailController.DEFAULT_SIZE;
        if (isTapList)
        {
            // The pop-in starts at full thumbnail size and shrinks to the slot's scale.
            thumb.localScale = Vector3.One;
            thumb.Placement.TweenScale(rest, ZunaCommonAnimation.SHORT_DURATION).Eased(Ease.InQuad).Play();
        }
        else
            thumb.localScale = new Vector3(rest);
        cardParent.Owner.Active = false;
        SetLockActive(false, mainCard);
    }

    public void SetFrameActive(bool active) => selectFrame.Owner.Active = active;

    public void OnButtonClick() => callback?.Invoke();

    /// <summary>
    /// Reads subCard at the moment of the press, so the handler wired once follows later card
    /// changes.
    /// </summary>
    public void OnButtonLongPress() => longPressCallback?.Invoke(subCard);
}
