using GameEnum;
using Halden;
using Network;

namespace Home.Gacha;

/// <summary>
/// Turns a pressed draw slot into a draw on the server: the cost is confirmed in the currency window, a player short of quartz is
/// led to the purchase instead, and the draw's result goes to the owner, which then shows the presentation. The server's error code
/// alone decides between drawing and buying; what the player holds only chooses the window's wording. Each flow ends in exactly one
/// of <see cref="OnGachaDrawFinished"/> and <see cref="OnGachaDrawCancel"/>, a failed draw included, so that the owner always gets
/// its input back.
/// </summary>
public sealed class GachaDrawController : ComponentExtend
{
    /// <summary>The confirmation window; the owner sets it, or one is made from its prefab on first use.</summary>
    public UseQuartzWindow? _confirmWindow;
    ShopBuyQuartz? _buyQuartzPopup;
    UserGachaSlotInfo? _slotStatus;

    /// <summary>The draw succeeded; the second argument is the series' fresh lineup when the reply carried it.</summary>
    public Action<UserGachaResultInfo, UserArenaGachaInfo?>? OnGachaDrawFinished { get; set; }

    /// <summary>The flow ended without a draw: cancelled, the purchase closed, or the draw refused.</summary>
    public Action? OnGachaDrawCancel { get; set; }

    public Action? OnBuyQuartzComplete { get; set; }

    /// <summary>Where the mission check of a draw is recorded, unshown.</summary>
    public MissionHelper? Missions { get; set; }

    /// <summary>The window that a slot's confirmation opens: its kind, what the player holds before, the price and the item.</summary>
    public readonly record struct Confirmation(UseQuartzWindow.MessageType Kind, int Before, int Price, string? ItemId);

    /// <summary>How a slot is confirmed: items for medal and ticket series, bought quartz for a paid-only slot, else all quartz.</summary>
    public static Confirmation ConfirmationOf(UserGachaSlotInfo slot)
    {
        int price = slot.price;
        var type = ZunaDataManager.GetMaster().GetGachaSeriesInfo(slot.gachaSeriesId)?.gachaType ?? GachaType.NORMAL;
        var user = ZunaDataManager.GetUser();
        if (type is GachaType.ARENA or GachaType.TICKET)
        {
            var itemId = slot.consumptions.item?.FirstOrDefault()?.item_id;
            int held = user.GetUserItem(itemId)?.quantity ?? 0;
            return new(type == GachaType.ARENA ? UseQuartzWindow.MessageType.USE_ARENAMEDAL_GACHA : UseQuartzWindow.MessageType.USE_TICKET_GACHA, held, price, itemId);
        }
        var quartz = user.quartzInfo;
        if (slot.consumptions.paid_quartz != null)
        {
            int paid = quartz?.paid ?? 0;
            return new(paid < price ? UseQuartzWindow.MessageType.SHORT_PAIDQUARTZ_GACHA : UseQuartzWindow.MessageType.USE_PAIDQUARTZ_GACHA, paid, price, null);
        }
        int all = quartz?.all ?? 0;
        return new(all < price ? UseQuartzWindow.MessageType.SHORT_QUARTZ_GACHA : UseQuartzWindow.MessageType.USE_QUARTZ_GACHA, all, price, null);
    }

    /// <summary>Keeps the slot and asks the player to confirm its cost.</summary>
    public void DrawGacha(UserGachaSlotInfo slotStatus)
    {
        _slotStatus = slotStatus;
        _GachaDrawConfirm();
    }

    /// <summary>Confirms the kept slot again; the result screen's draw-again sets the slot and calls this.</summary>
    public void _GachaDrawConfirm()
    {
        if (_slotStatus == null)
        {
            EngineLog.Error("GachaSlotStatus required.");
            OnGachaDrawCancel?.Invoke();
            return;
        }
        var confirmation = ConfirmationOf(_slotStatus);
        var window = _confirmWindow ??= _CreateConfirmWindow();
        window.OpenWindow(Owner, confirmation.Kind, confirmation.Before, confirmation.Price, confirmation.ItemId, _OnGachaConfirmFinished, _OnGachaDrawClose);
    }

    /// <summary>Opens the purchase of quartz under the controller.</summary>
    public void ShowBuyQuartzPopup()
    {
        if (_buyQuartzPopup != null)
            return;
        _buyQuartzPopup = ShopBuyQuartz.OpenOnce(Owner, Owner, _OnQuartzPopupClosed);
    }

    /// <summary>Whether an accepted confirmation leads to the purchase rather than the draw: the server's code alone says.</summary>
    public static bool LeadsToPurchase(UserGachaSlotInfo slot) => slot.errCode == GachaErrCode.QUARTZ_INSUFFICIENT;

    void _OnGachaConfirmFinished()
    {
        if (_slotStatus != null && LeadsToPurchase(_slotStatus))
            ShowBuyQuartzPopup();
        else
            StartRoutine(_GachaDrawExec());
    }

    void _OnGachaDrawClose() => OnGachaDrawCancel?.Invoke();

    void _OnQuartzPopupClosed(ShopBuyQuartz.ResultState state)
    {
        _buyQuartzPopup = null;
        if (state == ShopBuyQuartz.ResultState.SUCCESS)
            OnBuyQuartzComplete?.Invoke();
        OnGachaDrawCancel?.Invoke();
    }

    IEnumerator _GachaDrawExec()
    {
        var slot = _slotStatus;
        if (slot == null)
        {
            EngineLog.Error("GachaSlotStatus required.");
            OnGachaDrawCancel?.Invoke();
            yield break;
        }
        UserGachaResultInfo? result = null;
        UserArenaGachaInfo? fresh = null;
        var connection = new GachaDrawConnection(slot.gachaSeriesId, slot.gachaId, slot.drawCount, (drawn, missions, series) =>
        {
            if (drawn == null)
                return false;
            Missions?.UpdateCheckedMission(missions, false);
            result = new UserGachaResultInfo(drawn);
            fresh = series == null ? null : new UserArenaGachaInfo(series);
            return true;
        });
        yield return connection;
        if (!connection.IsSuccess || result == null)
        {
            // The error window has had its say; the owner gets its input back.
            OnGachaDrawCancel?.Invoke();
            yield break;
        }
        OnGachaDrawFinished?.Invoke(result, fresh);
    }

    UseQuartzWindow _CreateConfirmWindow()
    {
        var window = Templates.Find(UseQuartzWindow.PREFAB_PATH).Instantiate<UseQuartzWindow>(Placement);
        SetLayer(window.Owner, Owner.Layer);
        return window;
    }
}
