/*
 * Shows one gift of the gift box in a pooled row and turns a press on its button into a request.
 * UpdateCellView is called with each item the row is to show, redraws it and prepares the event
 * arguments that OnPress later sends. The base class gives this cell and the history's cell the
 * same name and date texts. GiftBoxDisplay holds the busy state that keeps a second press out.
 */
using GameEnum;
using Halden;
using Network;

namespace Home.GiftBox;

/// <summary>What the cells of the gift box and of its history share: the deadline or receive date as text.</summary>
public class GiftListRealCellBase : ListRealCellBase
{
    /// <summary>The instant on the game's clock, in the pattern of the date text; always the date, never a count-down.</summary>
    public static string ConvertItemReceiveExpireDayToString(ulong endTime) =>
        TimeUtility.ChangeDateTimeToString(Localize.Get("giftbox.date.format"), TimeUtility.ConvertUnixToJST(endTime));

    /// <summary>
    /// A reward without its normal part is given the quantity 1.
    /// </summary>
    protected static string NameOf(Zuna.Api.RewardDto? rewards) =>
        Localize.Get("giftbox.item_name_format", RewardHelper.FindRewardNameByFirst(rewards?.normal),
            Utility.ConvertItemMaxQuantityText(rewards?.normal is { } normal ? RewardHelper.FindRewardQuantityByFirst(normal) : 1));
}

/// <summary>One gift: its thumbnail, name and quantity, description and deadline, and a button that receives it.</summary>
public sealed partial class GiftListRealCell : GiftListRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/GiftBox/GiftListRealCell";
    public const string PREFIX_ERROR_CODE = "giftbox.error.";
    public const string RECEIVE_BUTTON_TEXT_ENABLE = "giftbox.item.receive_button.enable";
    public const string RECEIVE_BUTTON_TEXT_DISABLE_PREFIX = "giftbox.item.receive_button.disable.";
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    [Filled] public Widget _baseWidget = null!;
    [Filled] public Widget _thumbWiget = null!;
    [Filled] public Label _itemNameTxt = null!;
    [Filled] public Label _itemDetailTxt = null!;
    [Filled] public Label _itemReceiveExpireDayTxt = null!;
    [Filled] public ZunaButtonBase _actionBtn = null!;
    [Filled] public Sprite _actionBtnImg = null!;
    [Filled] public Label _actionBtnTxt = null!;
    [Filled] public Sprite _itemNotReceivableReasonImg = null!;
    [Filled] public Label _itemNotReceiveReasonTxt = null!;

    /// <summary>
    /// One object for the life of the cell, rewritten by UpdateCellView. A handler that needs the
    /// gift's id later must copy it, since the cell may show another gift by then.
    /// </summary>
    readonly GiftBoxActionEventArgs _giftBoxActionEventArgs = new();
    GiftSortInfo? _giftInfo;
    GiftBoxDisplay? __display;
    ZunaThumbnailController? thumbController;

    public event Action<bool>? onChangedBusy;

    public event EventHandler<GiftBoxActionEventArgs>? GiftBoxActionEvent;

    public GiftSortInfo? gift => _giftInfo;

    public static GiftListRealCell Create(string template = PREFAB_PATH)
    {
        var cell = Templates.Instantiate<GiftListRealCell>(template);
        cell.SetCellArea(Vector3.Zero, new Vector3(Width, Height, 1));
        return cell;
    }

    protected override void OnCreated()
    {
        _actionBtn.onClick = OnPress;
        thumbController = ZunaThumbnailController.Create(_thumbWiget.Owner, ZunaThumbnailController.ThumbSize.SIZE_M);
        thumbController.ActiveBackground(true);
        thumbController.SetDepthWithRoot(3);
        thumbController.ActiveDetailWindow(true);
    }

    protected override void OnFirstFrame()
    {
        // Create makes the cell without a parent, so the display above it can be searched for only
        // after the list has taken the cell in.
        __display = FindInParents<GiftBoxDisplay>();
        if (__display != null)
            onChangedBusy += __display.SetBusy;
    }

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        // An item of another type clears the gift but leaves the old texts standing.
        _giftInfo = (newCellData as GiftListVirtualCell)?.giftInfo;
        if (_giftInfo is not { } gift)
            return;
        thumbController?.UpdateReward(gift.rewards);
        thumbController?.UpdateRewardExpand(gift.rewards);

        bool receivable = gift.isReceivable;
        bool card = gift.giftType == GiftType.CARD;
        // A card gift that cannot be received reads "giftbox.item.receive_button.disable.card";
        // the other kinds end in "other".
        _actionBtnTxt.Text = Localize.Get(receivable ? RECEIVE_BUTTON_TEXT_ENABLE : RECEIVE_BUTTON_TEXT_DISABLE_PREFIX + (card ? "card" : "other"));
        _itemNotReceivableReasonImg.Owner.Active = !receivable;
        _itemNotReceiveReasonTxt.Text = receivable ? "" : Localize.Get(PREFIX_ERROR_CODE + gift.errCode);
        // A gift that is not receivable and not a card gets ExpandCardLimit too, but its button
        // takes no press, so that request is not sent for it. The id is empty there because
        // widening the card box concerns no single gift.
        _giftBoxActionEventArgs.action = receivable ? GiftBoxAction.Recieve : GiftBoxAction.ExpandCardLimit;
        _giftBoxActionEventArgs.giftId = receivable ? gift.giftId : "";

        // A card gift that does not fit can still be pressed while the card box can be widened.
        bool enabled = receivable || (card && ZunaDataManager.GetUser().cardLimit < GameDefine.SHOP_EXPANDSLOT_LIMIT);
        var colour = enabled ? Color.White : Grey;
        _actionBtnImg.Color = colour;
        _actionBtnTxt.Color = colour;
        _actionBtn.enabledCollider = enabled;

        _itemNameTxt.Text = NameOf(gift.rewards);
        _itemDetailTxt.Text = gift.description;
        // A missing time and an end of 0 both mean a gift without a deadline.
        _itemReceiveExpireDayTxt.Text = gift.time is { end: not 0 } time
            ? ConvertItemReceiveExpireDayToString(time.end)
            : Localize.Get("giftbox.indefinite_time");
    }

    void OnPress()
    {
        if (__display != null && __display.busy)
            return;
        // Leaves before the busy state is set: with nobody to handle the press, nobody would
        // release it.
        if (GiftBoxActionEvent == null)
            return;
        // The handlers run before the display is marked busy, so a busy check made in a handler
        // does not trip over this very press.
        GiftBoxActionEvent(this, _giftBoxActionEventArgs);
        onChangedBusy?.Invoke(true);
    }
}
