/*
 * Carries one exchange line from the button press to the renewed line-up. OnExchangeButton chooses
 * between an error window and the Exchange routine, which waits on the confirmation and then on
 * the request before it opens the success window. OnWindowOpen fires before any of these windows;
 * OnWindowClose is reached through an error window closing, the cancel button, a failed request or
 * the last step after success.
 */
using Network;

namespace Home;

public sealed partial class ExchangeItemListRealCell
{
    /// <summary>Starts the exchange, unless the line has no stock left or the count passes what may be taken now.</summary>
    public void OnExchangeButton()
    {
        if (_virtual is not { } e)
            return;
        OnWindowOpen?.Invoke();
        // Zero alone means sold out; a negative stock means no total limit and goes on to the
        // count check. With a largest count of 0 and a chosen count of 1, that check fails and the
        // material error shows.
        if (e.info.stock == 0)
            CreateErrorWindow(Localize.Get("exchange.no_stock"));
        else if (e.exchangeMaxCount >= e.itemCount)
            (_dragArea != null ? (Component)_dragArea : this).StartRoutine(Exchange(e));
        else
            CreateErrorWindow(Localize.Get("exchange.not_enough_material"));
    }

    /// <summary>
    /// Asks, sends the exchange with the read of its line-up, reports what is left, introduces new members and dresses, and hands
    /// the line-up read again to the display. It runs on the list, so that it goes on when the cell shows another line.
    /// </summary>
    IEnumerator Exchange(ExchangeItemListVirtualCell e)
    {
        bool isNext = false;
        var parent = _parent ?? Owner;
        var exchange = ZunaDataManager.GetMaster().GetExchangeInfo(e.exchangeId);
        if (exchange == null)
        {
            CreateErrorWindow(Localize.Get("exchange.not_found_data"));
            yield break;
        }
        // Built before the confirmation and passed to the success window too. A reward of 5 chosen
        // 3 times gives a total of 15 here.
        var record = new ExchangeItemObjectDto(e.itemInfo.reward, e.GetItemName(), e.info.stock, e.info.monthlyStock, e.info.dailyStock,
            e.GetTotalAmount(), e.GetPossessNum(), e.itemCount, exchange.detail.term.end);
        // A dress reward with nothing new in it stops here, before any request is made.
        if (RewardHelper.HasDressReward(e.itemInfo.reward) && !RewardHelper.HasNewDressReward(e.itemInfo.reward))
        {
            CreateErrorWindowI18n("exchange.already_exist.title_190", "exchange.already_exist.message_190");
            yield break;
        }

        var confirm = ExchangeConfirmWindow.Create(parent).SetItemInfo(e.info, record, e.exchangeType);
        confirm.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () =>
        {
            OnWindowClose?.Invoke();
            confirm.Close();
        });
        confirm.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
        {
            isNext = true;
            confirm.Close();
        });
        confirm.Open();
        // The local is never reassigned, so the wait depends on the window comparing equal to null
        // once it has closed.
        while (confirm != null)
            yield return null;
        if (!isNext || !ZunaErrorUtility.TryCheckChangeDate())
            yield break;

        ExchangeExecuteResponseDtoHolder? result = null;
        // The callback keeps a result only when both the exchange's answer and the line-up
        // arrived; otherwise result stays null and the check after the wait ends the routine.
        var connection = new ExchangeExecuteConnection(e.exchangeId, e.info.exchangeItemId, e.itemCount, (executed, list) =>
        {
            if (executed == null || list == null)
                return false;
            result = new ExchangeExecuteResponseDtoHolder(executed, [.. list.list.Select(row => new ExchangeListInfo(row))]);
            return true;
        });
        yield return connection;
        if (!connection.IsSuccess || result == null)
        {
            OnWindowClose?.Invoke();
            yield break;
        }
        // Matched by exchangeItemId, not by position. If the line is no longer in the line-up, the
        // record keeps its earlier stocks.
        if (result.Lineup.FirstOrDefault(line => line.exchangeItemId == e.info.exchangeItemId) is { } refreshed)
            record.UpdateStock(refreshed.stock, refreshed.monthlyStock, refreshed.dailyStock);

        var members = result.Executed.new_characters.Select(chara => chara.character_id).ToList();
        var dresses = result.Executed.new_dresses.Select(dress => new NewDressInfo(dress.dress_id, dress.card_story_id)).ToList();
        // Both callbacks are read into locals now, so Finish calls these even if the cell's
        // properties are set again while the windows are open.
        var onSuccess = OnExchangeSuccess;
        var onClose = OnWindowClose;
        void Finish()
        {
            onClose?.Invoke();
            onSuccess?.Invoke(result.Lineup);
        }
        var success = ExchangeSuccessWindow.Create(parent);
        // Finish must run once on either path: through the popup when there are members or dresses
        // to introduce, directly when there are none.
        success.OnCloseAction = () =>
        {
            if (members.Count > 0 || dresses.Count > 0)
                _newItemPopup.OpenWindow(parent, members, dresses, Finish);
            else
                Finish();
        };
        bool isCardLimit = RewardHelper.HasCardReward(e.itemInfo.reward) && result.Executed.is_upper_limit;
        success.SetupWindow(record, isCardLimit);
        success.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, success.Close);
        success.Open();
    }

    sealed record ExchangeExecuteResponseDtoHolder(Zuna.Api.ExchangeExecuteResponseDto Executed, List<ExchangeListInfo> Lineup);

    public void CreateErrorWindow(string message) => OpenError(Localize.Get("exchange.not_found_data"), message);

    public void CreateErrorWindowI18n(string titleKey, string messageKey) => OpenError(Localize.Get(titleKey), Localize.Get(messageKey));

    /// <summary>
    /// Passing OnWindowClose as the close action answers the OnWindowOpen that OnExchangeButton
    /// raised.
    /// </summary>
    void OpenError(string title, string message)
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(_parent ?? Owner);
        window.OnCloseAction = OnWindowClose;
        window.SetTitle<ZunaCommonWindowBase>(title);
        window.SetMessage<ZunaCommonWindowBase>(message);
        window.Open();
    }
}
