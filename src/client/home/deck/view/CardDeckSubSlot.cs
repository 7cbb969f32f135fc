using System.Globalization;
using GameEnum;
using Halden;
using Network;

namespace Home.Card;

/// <summary>
/// What the sub slots of the deck view and of the card view share: the empty frame, the lock with the intimacy level that opens
/// the slot, and the balloon that a long press on the lock opens.
/// </summary>
public abstract partial class CardDeckSubSlot : ComponentExtend
{
    [Filled] public Sprite cardParent = null!, cardParentIcon = null!;
    [Filled] public SceneObject lockIcon = null!;
    [Filled] public ZunaButtonBase lockIconThumb = null!;
    [Filled] public Label lockLevel = null!;
    public SubCardNum subCardNum;

    CardDeckDisplay? _deckDisplay;

    /// <summary>The intimacy level that opens the slot; -1 until found.</summary>
    public int subReleaseLevel { get; protected set; } = -1;

    public CardDeckDisplay? deckDisplay => _deckDisplay ??= FindInParents<CardDeckDisplay>();

    protected ZunaThumbnailController? cardThumb { get; set; }

    protected override void OnCreated()
    {
        lockIconThumb.longPressThresholdTime = GameDefine.CARD_LONG_PRESS_TIME;
        lockIconThumb.onLongPress = OnLongPressLockIcon;
    }

    /// <summary>Shows the lock and finds its level in the main character's intimacy rewards; the card's button takes no hits meanwhile.</summary>
    public virtual void SetLockActive(bool active, UserCardInfo? mainCard)
    {
        lockIcon.Active = active;
        if (cardThumb != null)
            cardThumb.button.enabledCollider = !active;
        if (!active)
            return;
        if (mainCard != null)
            subReleaseLevel = ReleaseLevel(mainCard.masterCard.characterId, (int)subCardNum) ?? subReleaseLevel;
        lockLevel.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", subReleaseLevel < 1 ? "??" : subReleaseLevel);
    }

    /// <summary>The level of the character's intimacy reward that opens this slot: the slot's count among its sub-card rewards.</summary>
    public static int? ReleaseLevel(string characterId, int slot)
    {
        int count = 0;
        foreach (var entry in ZunaDataManager.GetMaster().GetIntimacyRewardList(characterId) ?? [])
        {
            foreach (var reward in entry.rewards)
            {
                if (reward.type != RewardType.SUBCARD)
                    continue;
                if (count == slot)
                    return entry.intimacyLevel;
                count++;
            }
        }
        return null;
    }

    public void OnLongPressLockIcon()
    {
        if (subReleaseLevel > 0 && deckDisplay?.subReleasePopup is { } popup)
            popup.Show(subReleaseLevel, lockIconThumb.widget!);
    }

    protected void ShowEmpty(bool isOpen, UserCardInfo? mainCard)
    {
        subReleaseLevel = -1;
        if (cardThumb != null)
            cardThumb.Owner.Active = false;
        cardParent.Owner.Active = true;
        SetLockActive(!isOpen, mainCard);
    }

    protected ZunaThumbnailController Thumbnail(int depth)
    {
        if (cardThumb == null)
        {
            cardThumb = ZunaThumbnailController.Create(Owner, cardParent.Width);
            cardThumb.localPosition = cardParent.Placement.LocalPosition;
            cardThumb.SetDepthWithRoot(depth);
        }
        cardThumb.Owner.Active = true;
        return cardThumb;
    }
}
