/*
 * Spends the player's currency on stamina, battle points, card slots and revives. Each constructor
 * passes the price it was given to the request, names the player data to read again in the same
 * batch, and calls Execute last. Every call runs with the cache enabled, and only the revive lets
 * its caller supply the cache key.
 */
using Halden.Kaleo;
using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>Refills stamina for the price shown.</summary>
public sealed class ShopStaminaConnection : AbstractZunaApiConnection<ShopStaminaResponseDto>
{
    public ShopStaminaConnection(int price, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(ShopStaminaRequest.CreateAPI(price, dto => _ResponseDto = dto, 0));
        // The refill changes the user's base data as well as the balance, so both are read again.
        SetUpdateableApi(UserBase | UserQuartz);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Refills battle points for the price shown.</summary>
public sealed class ShopBpConnection : AbstractZunaApiConnection<ShopBpResponseDto>
{
    public ShopBpConnection(int price, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(ShopBpRequest.CreateAPI(price, dto => _ResponseDto = dto, 0));
        SetUpdateableApi(UserBase | UserQuartz);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Buys card slots.</summary>
public sealed class ShopExpandCardConnection : AbstractZunaApiConnection<ShopExpandCardResponseDto>
{
    public ShopExpandCardConnection(int price, int amount, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(ShopExpandCardRequest.CreateAPI(price, amount, dto => _ResponseDto = dto, 1));
        // Only the balance is read again; UserBase is not part of this batch, unlike in the two
        // refills.
        SetUpdateableApi(UserQuartz);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Pays for a revive. The battle keeps the cache key, so that a revive resent after a restart is paid once.</summary>
public sealed class ShopReviveConnection : AbstractZunaApiConnection<ShopReviveResponseDto>
{
    public ShopReviveConnection(int price, string token, ConnectionSuccess? onSuccess, CreateCacheKeyHendler? CreateCacheKey)
        : base(onSuccess)
    {
        // Set before Execute, so that the caller's key is in place when the call starts.
        SetCachekeyHandler(CreateCacheKey);
        AddApiMethod(ShopReviveRequest.CreateAPI(price, token, dto => _ResponseDto = dto, 1));
        SetUpdateableApi(UserQuartz);
        Execute(enableCache: true, interrupt: false);
    }
}
