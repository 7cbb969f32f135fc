using Zuna.Api;

namespace Network;

/// <summary>Asks whether a purchase is within the monthly limit, and fails with a window of its own if it is not.</summary>
public sealed class ChargeCheckConnection : AbstractZunaApiConnection<ChargeCheckResponseDto>
{
    /// <summary>The code of the error that a purchase over the limit fails with.</summary>
    public const string OverLimitError = "charge_over_limit";

    public ChargeCheckConnection(int price, string productId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(ChargeCheckRequest.CreateAPI(price, productId, dto => _ResponseDto = dto, 0));
        Execute(enableCache: false, interrupt: false);
    }

    protected override ZunaConnectionError? _GetZunaConnectionError() =>
        _ResponseDto is { success: false } ? new ZunaConnectionError(OverLimitError) : base._GetZunaConnectionError();

    protected override IEnumerator OnZunaError(ZunaConnectionError error) =>
        error.Code == OverLimitError ? ExplainOverLimit() : base.OnZunaError(error);

    /// <summary>One Close button, which ends the call unsuccessful.</summary>
    IEnumerator ExplainOverLimit()
    {
        new ConnectionWindow(Localize.Get("shop.over_limit.title"), Localize.Get("shop.over_limit.message"))
        {
            Content = PurchaseOverLimitContent.TEMPLATE_PATH,
        }.Open(new ConnectionWindow.Button("ui.popup.close", ZunaWindowButton.ButtonColor.GRAY, ZunaWindowButton.ButtonSide.SINGLE_BOTTOM, Cancel));
        yield break;
    }
}

/// <summary>Ties the coming purchase to a charge-bonus campaign.</summary>
public sealed class ChargeRegisterBonusConnection : AbstractZunaApiConnection<ChargeRegisterBonusResponseDto>
{
    public ChargeRegisterBonusConnection(string productId, string chargeBonusId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(ChargeRegisterBonusRequest.CreateAPI(productId, chargeBonusId, dto => _ResponseDto = dto, 0));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Ties the coming purchase to a premium gift pass.</summary>
public sealed class ChargeRegisterPremiumGiftConnection : AbstractZunaApiConnection<ChargeRegisterPremiumGiftResponseDto>
{
    public ChargeRegisterPremiumGiftConnection(string productId, string premiumGiftId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(ChargeRegisterPremiumGiftRequest.CreateAPI(productId, premiumGiftId, dto => _ResponseDto = dto, 0));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Opens a store purchase and gets its transaction id.</summary>
public sealed class ChargeAndroidRegisterConnection : AbstractZunaApiConnection<ChargeAndroidRegisterResponseDto>
{
    public ChargeAndroidRegisterConnection(string productId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(ChargeAndroidRegisterRequest.CreateAPI(productId, dto => _ResponseDto = dto, 0));
        Execute(enableCache: false, interrupt: false);
    }
}

/// <summary>Opens a PC-platform purchase and gets its transaction id.</summary>
public sealed class ChargeJoynestRegisterConnection : AbstractZunaApiConnection<ChargeJoynestRegisterResponseDto>
{
    public ChargeJoynestRegisterConnection(string productId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(ChargeJoynestRegisterRequest.CreateAPI(productId, dto => _ResponseDto = dto, 0));
        Execute(enableCache: false, interrupt: false);
    }
}
