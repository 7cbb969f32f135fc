using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>Asks whether the player is banned or warned, and holds up the queue until they have closed the window that says so.</summary>
public sealed class BanCheckConnection : AbstractZunaApiConnection<UserBanResponseDto>
{
    public BanCheckConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(UserBanRequest.CreateAPI(Keep, 0));
        Execute(enableCache: false, interrupt: false);
    }

    /// <summary>NORMAL also after a failure, and for a ban that has run out.</summary>
    public BanType banType { get; private set; }

    public string banMessage => _ResponseDto?.ban_message ?? "";
    public bool mark => _ResponseDto?.mark ?? false;
    public ulong termStart => _ResponseDto?.term.start ?? 0;
    public ulong termEnd => _ResponseDto?.term.end ?? 0;

    public override IEnumerator Connection(Component executer)
    {
        yield return base.Connection(executer);
        if (banType == BanType.BAN && termEnd != 0 && ZunaDataManager.GetTimeInfo().Now >= termEnd)
            banType = BanType.NORMAL;

        if (banType == BanType.BAN)
            yield return CreateBanWindow(new(true, banMessage, termStart, termEnd));
        else if (banType == BanType.WARN && !mark)
            yield return CreateBanWindow(new(false, banMessage, 0, 0));
    }

    void Keep(UserBanResponseDto? dto)
    {
        _ResponseDto = dto;
        if (dto != null)
            banType = GameEnumExtend.Parse<BanType>(dto.ban_type);
    }
}
