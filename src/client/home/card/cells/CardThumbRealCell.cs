/*
 * Draws one card of a grid and is bound again to another item whenever the list reuses it. SetUp
 * comes first, since the display it stores decides how an item is drawn; UpdateCellView then
 * passes each item that has a card to SetupThumb. That method creates the thumbnail on first use,
 * updates its picture, and applies the overlay, the masks and the colliders in that order. Presses
 * go back through the stored callbacks with the item the cell holds at that moment.
 */
using Halden;

namespace Home.Card;

/// <summary>
/// A pooled cell of a card grid: a thumbnail and its overlay. Taps and long presses on the thumbnail go to the screen; while the
/// item turns the thumbnail's button off, the cell's own collider takes over and passes only long presses on.
/// </summary>
public partial class CardThumbRealCell : ListRealCellBase
{
    [Filled] public Widget container = null!;
    [Filled] public HitBox containerCollider = null!;
    [Filled] public CardThumbOverray _overray = null!;

    protected ZunaThumbnailController? _thumb;
    protected Action<CardThumbVirtualCell?>? _clickCallback;
    protected Action<CardThumbVirtualCell?>? _longPressCallback;
    protected HomeSceneManager.DisplayState _disp;
    protected CardThumbVirtualCell? _virtual;
    /// <summary>
    /// Id of the owned card last drawn; binding the same id again skips the thumbnail update. Album
    /// cards do not use it and are drawn on every bind.
    /// </summary>
    string? _currentCardId;

    public ZunaThumbnailController? thumb => _thumb;

    public CardThumbOverray overray => _overray;

    public static CardThumbRealCell Create() => Templates.Instantiate<CardThumbRealCell>(PREFAB_PATH);

    public CardThumbRealCell SetUp(HomeSceneManager.DisplayState disp, Action<CardThumbVirtualCell?>? clickCallback,
        Action<CardThumbVirtualCell?>? longPressCallback)
    {
        (_disp, _clickCallback, _longPressCallback) = (disp, clickCallback, longPressCallback);
        LongPressAction = OnCellLongPress;
        return this;
    }

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        // An item of another type becomes null, and the cell then keeps its present look.
        _virtual = newCellData as CardThumbVirtualCell;
        if (_virtual is { userCard: not null } or { card: not null })
            SetupThumb(_virtual);
    }

    /// <summary>Puts the thumbnail back at rest and opaque after an entry animation moved it.</summary>
    public void ResetPositionAndAlpha()
    {
        // The thumbnail and overlay both hang under the container, so this restores them together
        // without moving the cell's root.
        container.Placement.LocalPosition = Vector3.Zero;
        container.Alpha = 1;
    }

    void SetupThumb(CardThumbVirtualCell item)
    {
        if (_thumb == null)
        {
            // Made once per cell and kept on reuse, so the handlers are attached only here. Depth
            // 0 leaves it under the overlay, which Layout raised by 20.
            _thumb = ZunaThumbnailController.Create(container.Owner, ZunaThumbnailController.ThumbSize.SIZE_L);
            _thumb.SetDepth(0);
            _thumb.button.onClick = OnThumbClick;
            _thumb.button.longPressThresholdTime = GameDefine.CARD_LONG_PRESS_TIME;
            _thumb.button.onLongPress = OnThumbLongPress;
            // The button stays silent; the album, for one, plays its own sound in the callback,
            // once the switch to the detail is accepted.
            _thumb.button.playSEType = ZunaButtonBase.ButtonSEType.NONE;
        }
        if (_disp == HomeSceneManager.DisplayState.CARD_ARCHIVE && item.card != null)
        {
            _thumb.UpdateCard(item.card, showNumber: true);
        }
        else if (item.userCard != null && item.userCard.id != _currentCardId)
        {
            _thumb.UpdateCard(item.userCard);
            _currentCardId = item.userCard.id;
        }
        _overray.EnableMask(false);
        _overray.SetOverray(item.overray, item.belongedMain);
        // Has to follow SetOverray, which resets both masks. A MAX_LEVEL item with false here
        // keeps its tag but loses the dimming; any value set here also skips the album's question
        // mark.
        if (item.isOverrayMask is { } mask)
            _overray.EnableMask(mask);
        else if (_disp == HomeSceneManager.DisplayState.CARD_ARCHIVE)
            _overray.EnableHatenaMask(!item.hasCard);
        _thumb.button.enabledCollider = item.isColliderActive;
        // Always the opposite of the button's collider, so one bind never leaves both on.
        containerCollider.IsEnabled = !item.isColliderActive;
    }

    /// <summary>
    /// Reads the item at the time of the press, because the cell may have been bound to another
    /// card since the handler was attached.
    /// </summary>
    void OnThumbClick() => _clickCallback?.Invoke(GetVirtualCell() as CardThumbVirtualCell);

    void OnThumbLongPress() => _longPressCallback?.Invoke(GetVirtualCell() as CardThumbVirtualCell);

    void OnCellLongPress(ListRealCellBase cell) => _longPressCallback?.Invoke(GetVirtualCell() as CardThumbVirtualCell);
}
