using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>Reads the album into the player state.</summary>
public sealed class UserAlbumConnection : AbstractZunaApiConnection<UserAlbumResponseDto>
{
    public UserAlbumConnection(ConnectionSuccess? OnSuccess) : base(OnSuccess)
    {
        AddApiMethod(UserAlbumRequest.CreateAPI(dto => _ResponseDto = dto, 1));
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>Runs the base call as a routine of the executer's own and ends when it does.</summary>
    public override IEnumerator Connection(Component executer)
    {
        yield return executer.StartRoutine(base.Connection(executer));
    }

    protected override bool OnConnectionSuccess(Component executer)
    {
        if (!base.OnConnectionSuccess(executer) || _ResponseDto == null)
            return false;
        ZunaDataManager.Instance.UpdateUserAlbum(_ResponseDto);
        return true;
    }
}

/// <summary>Changes a text of the profile. One that the server will not have gets a popup of its own, and the screen stays.</summary>
public abstract class ProfileTextConnection<TResult>(AbstractZunaApiConnection<TResult, ProfileGetResponseDto>.ConnectionSuccess? OnSuccess)
    : AbstractZunaApiConnection<TResult, ProfileGetResponseDto>(OnSuccess) where TResult : class
{
    protected override IEnumerator OnZunaError(ZunaConnectionError error)
    {
        if (error.Mentions(NetworkErrorDefine.BAD_WORD))
            CreateCloseWindow(Localize.Get("profile.input.error.title"), Localize.Get("profile.input.error.message"));
        else
            yield return base.OnZunaError(error);
    }
}

public sealed class UserChangeNameConnection : ProfileTextConnection<UserChangeNameResponseDto>
{
    public UserChangeNameConnection(string name, ConnectionSuccess? OnSuccess) : base(OnSuccess)
    {
        AddApiMethod(UserChangeNameRequest.CreateAPI(name, dto => _ResponseDto = dto, 1));
        AddApiMethod(ProfileGetRequest.CreateAPI(null, dto => _ResponseDto2 = dto, 2));
        SetUpdateableApi(UserBase, 2);
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>Runs the base call as a routine of the executer's own and ends when it does.</summary>
    public override IEnumerator Connection(Component executer)
    {
        yield return executer.StartRoutine(base.Connection(executer));
    }
}

public sealed class UserChangeMessageConnection : ProfileTextConnection<UserChangeMessageResponseDto>
{
    public UserChangeMessageConnection(string message, ConnectionSuccess? OnSuccess) : base(OnSuccess)
    {
        AddApiMethod(UserChangeMessageRequest.CreateAPI(message, dto => _ResponseDto = dto, 0));
        AddApiMethod(ProfileGetRequest.CreateAPI(null, dto => _ResponseDto2 = dto, 0));
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>Runs the base call as a routine of the executer's own and ends when it does.</summary>
    public override IEnumerator Connection(Component executer)
    {
        yield return executer.StartRoutine(base.Connection(executer));
    }
}

/// <summary>Stores the player's birthday, given as "yyyy-MM-dd".</summary>
public sealed class UserChangeBirthDayConnection : AbstractZunaApiConnection<UserChangeBirthdayResponseDto>
{
    const string RefusedDate = "user.not_specified";

    readonly Action<Action> _onInputError;

    /// <summary>A refused date goes to <paramref name="OnInputError"/>; the call waits until that runs the action it is given.</summary>
    public UserChangeBirthDayConnection(string hday, ConnectionSuccess? OnSuccess, Action<Action> OnInputError) : base(OnSuccess)
    {
        _onInputError = OnInputError;
        AddApiMethod(UserChangeBirthdayRequest.CreateAPI(hday, dto => _ResponseDto = dto, 1));
        SetUpdateableApi(UserBase);
        Execute(enableCache: true, interrupt: false);
    }

    protected override IEnumerator OnZunaError(ZunaConnectionError error)
    {
        if (error.Code == RefusedDate)
            _onInputError(() => state = State.CANCEL);
        else
            yield return base.OnZunaError(error);
    }
}

/// <summary>Stores the notice switches.</summary>
public sealed class UserChangeOptionConnection : AbstractZunaApiConnection<UserChangeOptionResponseDto>
{
    public UserChangeOptionConnection(UserChangeOptionNoticeDto notice, ConnectionSuccess? OnSuccess) : base(OnSuccess)
    {
        AddApiMethod(UserChangeOptionRequest.CreateAPI(notice, dto => _ResponseDto = dto, 1));
        SetUpdateableApi(UserBase);
        Execute(enableCache: true, interrupt: false);
    }

    /// <summary>Runs the base call as a routine of the executer's own and ends when it does.</summary>
    public override IEnumerator Connection(Component executer)
    {
        yield return executer.StartRoutine(base.Connection(executer));
    }
}

/// <summary>Tells the server that the player has been asked for a review.</summary>
public sealed class UserMarkStoreReviewConnection : AbstractZunaApiConnection<UserMarkStoreReviewResponseDto>
{
    public UserMarkStoreReviewConnection(ConnectionSuccess? OnSuccess) : base(OnSuccess)
    {
        AddApiMethod(UserMarkStoreReviewRequest.CreateAPI(dto => _ResponseDto = dto, 1));
        SetUpdateableApi(UserBase);
        Execute(enableCache: true, interrupt: false);
    }
}
