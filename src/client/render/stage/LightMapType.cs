/// <summary>The time of day that a stage is lit for, chosen by the suffix of its name: "_d", "_e" or "_n".</summary>
public enum LightMapType
{
    NOON = 0,
    EVENING = 1,
    NIGHT = 2,
}
