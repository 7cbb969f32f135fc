using ProtoBuf;
using ProtoBuf.Meta;

namespace Brix.Proto;

/// <summary>Writes and reads the delivery records as protocol buffers.</summary>
public static class StaticSerializer
{
    static readonly BRXProtoSerializer Serializer = new();

    public static byte[] Serialize<T>(T record) where T : class
    {
        using var stream = new MemoryStream();
        Serializer.Serialize(stream, record);
        return stream.ToArray();
    }

    /// <summary>The record, or nothing for missing or malformed bytes.</summary>
    public static T? Deserialize<T>(byte[]? bytes) where T : class
    {
        try
        {
            return bytes is null or [] ? null : Serializer.Deserialize<T>(bytes);
        }
        // The library reports a cut or garbled stream in several ways.
        catch (Exception e) when (e is ProtoException or EndOfStreamException or OverflowException or InvalidOperationException)
        {
            return null;
        }
    }
}

/// <summary>The type model of the delivery records; it knows no other type.</summary>
public sealed class BRXProtoSerializer
{
    readonly RuntimeTypeModel model = RuntimeTypeModel.Create();

    public BRXProtoSerializer()
    {
        foreach (var type in new[] { typeof(Data), typeof(Data.State), typeof(Database), typeof(Url), typeof(Url.State), typeof(UrlList) })
            model.Add(type);
        model.AutoAddMissingTypes = false;
    }

    public void Serialize<T>(Stream stream, T record) => model.Serialize(stream, record);

    public T Deserialize<T>(ReadOnlyMemory<byte> bytes) => model.Deserialize<T>(bytes);

    internal static T Defined<T>(T value) where T : struct, Enum =>
        Enum.IsDefined(value) ? value : throw new ProtoException($"{value} is no {typeof(T).FullName}.");
}
