using Halden;
using Lumivane.Protocol;
using Zuna.Api;

namespace Network;

/// <summary>A call before the login about the battle that the server holds open; a token is null unless that battle is saved.</summary>
public abstract class InterruptedBattleConnection<ApiType, DtoType>(string? arenaToken, string? questToken, string? colosseumToken)
    : NonLoginConnectionBase<ApiType, DtoType>(autoExecute: false)
    where ApiType : AbstNonLoginApi<DtoType>, new()
    where DtoType : KaleoAPIDto
{
    readonly string? _arenaToken = arenaToken;
    readonly string? _questToken = questToken;
    readonly string? _colosseumToken = colosseumToken;

    protected override Dictionary<string, string?> bodyParameter => new()
    {
        ["arena_token"] = _arenaToken,
        ["quest_token"] = _questToken,
        ["colosseum_token"] = _colosseumToken,
    };
}

public sealed class BattleCheckInterruptedAPI : AbstNonLoginApi<BattleCheckInterruptedResponseDto>
{
    public override string path => WirePaths.CheckInterruptedData;
}

/// <summary>Asks whether the saved battle is the one that the server holds open.</summary>
public sealed class BattleCheckInterruptedConnection(string? arenaToken, string? questToken, string? colosseumToken)
    : InterruptedBattleConnection<BattleCheckInterruptedAPI, BattleCheckInterruptedResponseDto>(arenaToken, questToken, colosseumToken);

public sealed class BattleRemoveInterruptedAPI : AbstNonLoginApi<BattleRemoveInterruptedResponseDto>
{
    public override string path => WirePaths.RemoveInterruptedData;
}

/// <summary>Drops the open battle. Only an unknown user is worth a window; after any other failure the title goes on.</summary>
public sealed class BattleRemoveInterruptedConnection(string? arenaToken, string? questToken, string? colosseumToken)
    : InterruptedBattleConnection<BattleRemoveInterruptedAPI, BattleRemoveInterruptedResponseDto>(arenaToken, questToken, colosseumToken)
{
    protected override IEnumerator OnZunaError(ZunaConnectionError error)
    {
        if (error.Code == NetworkErrorCode.PLATFORM_USER_NOT_FOUND)
            return base.OnZunaError(error);
        using (LoggerManager.StartEncrypt())
            LoggerManager.logger.Log(LogType.Error, $"{GetType().Name}, code:{error.Code}, detail:{error.Error.detail}");
        state = State.CANCEL;
        return EmptyCoroutine();
    }
}

/// <summary>The check of the saved battle as a batch, for use after the login.</summary>
public sealed class UserCheckInterruptedConnection : AbstractZunaApiConnection<UserCheckInterruptedDataResponseDto>
{
    public UserCheckInterruptedConnection(string? arenaToken, string? questToken, string? colosseumToken, ConnectionSuccess? onSuccess)
        : base(onSuccess)
    {
        AddApiMethod(UserCheckInterruptedDataRequest.CreateAPI(arenaToken, questToken, colosseumToken, dto => _ResponseDto = dto, 0));
        Execute(enableCache: true, interrupt: false);
    }
}
