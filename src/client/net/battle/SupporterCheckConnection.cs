using Zuna.Api;

namespace Network;

/// <summary>Collects the support points that the player's supporter card has earned since the last check.</summary>
public sealed class SupporterCheckConnection : AbstractZunaApiConnection<SupporterCheckResponseDto>
{
    public SupporterCheckConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(SupporterCheckRequest.CreateAPI(dto => _ResponseDto = dto, 0));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>What a supporter check gained: how often the card was borrowed, the points, the total, and whether it passed its cap.</summary>
public sealed class SupportPTInfo(SupporterCheckResponseDto dto)
{
    public int count { get; } = dto.count;
    public bool isOverflow { get; } = dto.is_overflow;
    public int gainPoint { get; } = dto.gain_point;
    public int currentPoint { get; } = dto.current_point;
}
