using Halden;
using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>Hands over a store receipt, live or to recover an earlier purchase, and says whether the store may finish it.</summary>
public sealed class ChargePurchaseConnection : AbstractZunaApiConnection<ChargePurchaseResponseDto>
{
    const string BlankReceipt = "wisp.blank_receipt";
    const string _forceTransactionEndOnRecovery = "client.forceTransactionEndOnRecovery";
    const string _purchaseBlankReceiptOnRecovery = "client.purchaseBlankReceiptOnRecovery";
    const string _purchaseSuccessOnRecovery = "client.purchaseSuccessOnRecovery";

    /// <summary>How long a purchase whose receipt the server finds blank is kept for recovery, in milliseconds.</summary>
    const ulong BlankReceiptPatience = 3_600_000;

    readonly bool _isRecovery;

    /// <summary><paramref name="enableSelect"/> reads the new balance and charge bonuses in the same batch.</summary>
    public ChargePurchaseConnection(
        string productId, string? receiptData, string? tid, string? purchaseData, string? signature, string? transactionToken,
        bool enableSelect, ConnectionSuccess? OnSuccess, bool isRecovery, bool interrupt)
        : base(OnSuccess)
    {
        AddApiMethod(ChargePurchaseRequest.CreateAPI(
            productId, receiptData ?? "", tid ?? "", GetPurchaseData(purchaseData) ?? "", signature ?? "", transactionToken ?? "",
            dto => _ResponseDto = dto, 0));
        if (enableSelect)
            SetUpdateableApi(UserQuartz | UserChargeBonus);
        _isRecovery = isRecovery;
        ZunaIntercepter += JudgePurchase;
        Execute(enableCache: true, interrupt);
    }

    /// <summary>Whether the store's transaction may be finished after this call.</summary>
    public bool enableTransactionEnd { get; private set; } = true;

    /// <summary>The message of the last error.</summary>
    public string? errorMessage { get; set; }

    /// <summary>The store's purchase data as the server takes it: the text as the store gave it.</summary>
    public static string? GetPurchaseData(string? purchaseData) => purchaseData;

    static ulong Now => ZunaDataManager.GetTimeInfo().Now;

    static ulong LastBlankReceiptTime
    {
        get => ZunaDataManager.GetLocalSetting().lastBlankReceiptTime;
        set
        {
            ZunaDataManager.GetLocalSetting().lastBlankReceiptTime = value;
            ZunaDataManager.SaveLocalSetting();
        }
    }

    protected override IEnumerator OnZunaError(ZunaConnectionError error)
    {
        if (error.Code is _purchaseBlankReceiptOnRecovery or _forceTransactionEndOnRecovery or _purchaseSuccessOnRecovery)
        {
            _isSuccess = true;
            CreateCloseWindow(error.GetDisplay().Title, error.GetDisplay().Message);
        }
        else
        {
            yield return base.OnZunaError(error);
        }
    }

    /// <summary>Whether an hour has passed since a live purchase last met a blank receipt, so that a recovery may give it up.</summary>
    public static bool IsForceFinishTransaction() => Now >= LastBlankReceiptTime + BlankReceiptPatience;

    ZunaConnectionError? JudgePurchase(INetworkConnection connection)
    {
        if (connection.error == null)
            return JudgeGrant();
        errorMessage = connection.error.message;
        return connection.error.code switch
        {
            BlankReceipt => JudgeBlankReceipt(),
            NetworkErrorDefine.WISP_FOUR_HUNDRED_SERIES when _isRecovery => CreateIgnoreError(true),
            _ => null,
        };
    }

    ZunaConnectionError? JudgeGrant()
    {
        if (LastBlankReceiptTime == 0)
            return null;
        LastBlankReceiptTime = 0;
        return _isRecovery ? new ZunaConnectionError(_purchaseSuccessOnRecovery) : null;
    }

    ZunaConnectionError? JudgeBlankReceipt()
    {
        // A recovery that finds no stored time starts the hour itself; giving up at once would consume a paid purchase.
        if (!_isRecovery || LastBlankReceiptTime == 0)
            LastBlankReceiptTime = Now;
        enableTransactionEnd = _isRecovery && IsForceFinishTransaction();
        if (!_isRecovery)
            return null;
        return new ZunaConnectionError(enableTransactionEnd ? _forceTransactionEndOnRecovery : _purchaseBlankReceiptOnRecovery);
    }
}
