using Halden;
using Lumivane.Protocol;

/// <summary>Writes request bodies and reads replies. Usable from any thread.</summary>
public interface IZunaSerializer
{
    byte[] Serialize(Dictionary<string, object?> dic);

    object? Deserialize(Type type, byte[] src);

    ConnectionType ConnectionType { get; }
}

/// <summary>JSON; a reply that cannot be read throws.</summary>
public sealed class ZunaJsonSerializer : IZunaSerializer
{
    public ConnectionType ConnectionType => ConnectionType.JSON;

    public byte[] Serialize(Dictionary<string, object?> dic) => WireJson.WriteBody(dic);

    public object? Deserialize(Type type, byte[] src) => WireJson.Read(type, src);
}

/// <summary>JSON; a reply that cannot be read is logged and gives null.</summary>
public sealed class ZunaJsonUtilitySerializer : IZunaSerializer
{
    public ConnectionType ConnectionType => ConnectionType.JSON;

    public byte[] Serialize(Dictionary<string, object?> dic) => WireJson.WriteBody(dic);

    public object? Deserialize(Type type, byte[] src)
    {
        object? record = null;
        EngineLog.Guard(() => record = WireJson.Read(type, src));
        return record;
    }
}

/// <summary>MessagePack, with requests as maps and replies as arrays; a reply that cannot be read is logged and gives null.</summary>
public sealed class ZunaMsgpackSerializer : IZunaSerializer
{
    public ConnectionType ConnectionType => ConnectionType.MESSAGEPACK;

    public byte[] Serialize(Dictionary<string, object?> dic) => ZunaMessagepackSerializer.Get<Dictionary<string, object?>>(true).Pack(dic);

    public object? Deserialize(Type type, byte[] src)
    {
        object? record = null;
        EngineLog.Guard(() => record = ZunaMessagepackSerializer.Get(type, false).Unpack(src));
        return record;
    }
}
