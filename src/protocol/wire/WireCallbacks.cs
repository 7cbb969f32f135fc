namespace Lumivane.Protocol;

/// <summary>A record that takes part in its own reading and writing: it is told before it is written and once it has been read whole.</summary>
public interface IWireCallbacks
{
    void OnBeforeSerialize();

    void OnAfterDeserialize();
}

public static class WireLists
{
    /// <summary>Null for a list that arrived empty, so that its users test only for absence.</summary>
    public static T[]? OrAbsent<T>(this T[]? list) => list is { Length: 0 } ? null : list;
}
