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

    /// <summary>True until the routine has ended, which is once the window that it opened has finished closing.</summary>
    public override bool keepWaiting => _running;

    public override IEnumerator Connection(Component executer)
    {
        try
        {
            yield return base.Connection(executer);
            _windowOpen = false;
            switch (banType)
            {
                case BanType.WARN when !mark:
                    Show(new(false, banMessage, 0, 0));
                    break;
                case BanType.BAN when termEnd == 0 || ZunaDataManager.GetTimeInfo().Now < termEnd:
                    Show(new(true, banMessage, termStart, termEnd));
                    break;
                case BanType.BAN:
                    banType = BanType.NORMAL;
                    break;
            }
            while (_windowOpen)
                yield return null;
        }
        finally
        {
            _running = false;
        }
    }

    // The wait ends with the close action of the popup's frame, after its close animation, and not with the press that starts it.
    // Where no interface stands to hold the popup, nothing is shown to wait for.
    void Show(ZunaConnectionError.BanInfo info)
    {
        _windowOpen = true;
        if (CreateBanWindow(info) is { window: { } frame })
            frame.OnCloseAction += () => _windowOpen = false;
        else
            _windowOpen = false;
    }

    bool _running = true;
    bool _windowOpen;

    void Keep(UserBanResponseDto? dto)
    {
        _ResponseDto = dto;
        if (dto != null)
            banType = GameEnumExtend.Parse<BanType>(dto.ban_type);
    }
}
