using Zuna.Api;

namespace Network;

/// <summary>The stamina of the last read, carried forward on the server's clock. No timer runs.</summary>
public sealed class UserStaminaInfo(UserBaseStaminaResponseData data)
{
    /// <summary>Where the recovery counts from: the last tick, or the last spending when that tick is more than a period old.</summary>
    public ulong lastRecoveredTime { get; } =
        data.current < data.max && data.last_recovered + Lumivane.Protocol.Gauge.Stamina.Period < Now ? data.last_decreased : data.last_recovered;

    public int maxLifecount => data.max;
    public ulong lastDecreasedTime => data.last_decreased;
    public int lifecount => Lumivane.Protocol.Gauge.Stamina.ValueAt(data.current, data.max, lastRecoveredTime, Now);
    public ulong lifeRecoverTime => Lumivane.Protocol.Gauge.Stamina.FullAt(data.current, data.max, lastRecoveredTime);
    public ulong lifeRecoverRemainTime => Lumivane.Protocol.Gauge.Stamina.TimeUntilFull(data.current, data.max, lastRecoveredTime, Now);

    static ulong Now => ZunaDataManager.GetTimeInfo().Now;
}
