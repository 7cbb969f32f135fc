using Zuna.Api;

namespace Network;

/// <summary>The stamina of the last read, carried forward on the server's clock. No timer runs.</summary>
public sealed class UserStaminaInfo
{
    public UserStaminaInfo(UserBaseStaminaResponseData data)
    {
        this.data = data;
        lastRecoveredTime = data.current < data.max && data.last_recovered + Lumivane.Protocol.Gauge.Stamina.Period < Now
            ? data.last_decreased
            : data.last_recovered;
        lifeRecoverTime = Lumivane.Protocol.Gauge.Stamina.FullAt(data.current, data.max, lastRecoveredTime);
    }

    public UserBaseStaminaResponseData data { get; set; }

    /// <summary>Where the recovery counts from: the last tick, or the last spending when that tick is more than a period old.</summary>
    public ulong lastRecoveredTime { get; set; }

    /// <summary>When the stamina will be full; 0 while it is.</summary>
    public ulong lifeRecoverTime { get; set; }

    public int maxLifecount => data.max;

    /// <summary>The stamina as the read gave it.</summary>
    public int _lifecount => data.current;

    public ulong lastDecreasedTime => data.last_decreased;

    /// <summary>The stamina now: a point for each whole period since the recovery clock started, as the server counts it.</summary>
    public int lifecount => Lumivane.Protocol.Gauge.Stamina.ValueAt(_lifecount, maxLifecount, lastRecoveredTime, Now);

    public ulong lifeRecoverRemainTime => lifeRecoverTime != 0 && lifeRecoverTime > Now ? lifeRecoverTime - Now : 0;

    static ulong Now => ZunaDataManager.GetTimeInfo().Now;
}
