namespace Zuna.Api;

/// <summary>A span in Unix milliseconds: the start counts, the end does not, and an end of 0 never comes.</summary>
public class CommonTermResponseData
{
    public ulong start;
    public ulong end;
}

/// <summary>When a record was made and last changed, in Unix milliseconds.</summary>
public class RecordTimeData
{
    public ulong create;
    public ulong update;
}

/// <summary>A dress and the slot it is worn in, the slot given by member name.</summary>
public class DressSlotData
{
    public string dress_type = "";
    public string dress_id = "";
}

/// <summary>A gauge that refills with time: stamina or battle points.</summary>
public class RecoveringPointData
{
    public int current;
    public int max;
    public int min;
    public ulong last_decreased;
    public ulong last_recovered;
}

/// <summary>One effect of an owned ability, its two types given by member name.</summary>
public class AbilityEffectData
{
    public string effect_type = "";
    public int value;
    public string value_type = "";
}
