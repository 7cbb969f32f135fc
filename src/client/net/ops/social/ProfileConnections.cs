using Zuna.Api;

namespace Network;

/// <summary>Reads a player's profile; the player's own for null.</summary>
public sealed class ProfileGetConnection : AbstractZunaApiConnection<ProfileGetResponseDto>
{
    public ProfileGetConnection(string? userId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(ProfileGetRequest.CreateAPI(userId, dto => _ResponseDto = dto, 0));
        Execute(enableCache: false, interrupt: false);
    }
}
