/*
 * Runs the JSON and MessagePack serialisers over small bodies and checks the bytes written, the
 * objects read back and the answer to bytes that cannot be read. An unreadable reply either throws
 * or gives null with one logged error, depending on the serialiser, and the tests hold each to its
 * own way. The last test goes below them to the codecs that ZunaMessagePackSerializer registers by
 * type.
 */
using System.Text;
using GameEnum;
using Halden;
using MessagePack;

namespace Lumivane.Client.Tests.Saves;

/// <summary>The bodies' serialisers: what each writes, and what each does with a reply that it cannot read.</summary>
public sealed class SerializerTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    public sealed class Reply
    {
        /// <summary>
        /// The order of the fields matters: a MessagePack array fills them by position, so [7,
        /// "sio"] puts 7 in count and "sio" in name.
        /// </summary>
        public int count;
        public string? name;
    }

    [Fact]
    public void BothJsonSerialisersWriteTheSameBodyAndOnlyTheEnginesUtilityForgivesABadReply()
    {
        // The null entry is there because serialisers may differ on writing or dropping it, and
        // the two bodies must be equal byte for byte.
        var body = new Dictionary<string, object?> { ["count"] = 3, ["name"] = "miy", ["none"] = null };
        IZunaSerializer plain = new ZunaJsonSerializer(), utility = new ZunaJsonUtilitySerializer();

        Assert.Equal(Encoding.UTF8.GetString(plain.Serialize(body)), Encoding.UTF8.GetString(utility.Serialize(body)));
        Assert.Equal("miy", ((Reply)utility.Deserialize(typeof(Reply), """{"count":3,"name":"miy"}"""u8.ToArray())!).name);
        Assert.Equal(
            (ConnectionType.JSON, ConnectionType.JSON, ConnectionType.MESSAGEPACK),
            (plain.ConnectionType, utility.ConnectionType, new ZunaMsgpackSerializer().ConnectionType));

        byte[] notJson = "<html>"u8.ToArray();
        Assert.Null(utility.Deserialize(typeof(Reply), notJson));
        Assert.Single(engine.TakeErrors());
        Assert.ThrowsAny<Exception>(() => plain.Deserialize(typeof(Reply), notJson));
    }

    [Fact]
    public void TheMessagePackBodyGoesOutAsAMapAndARecordComesBackFromAnArray()
    {
        var serializer = new ZunaMsgpackSerializer();

        var map = MessagePackSerializer.Deserialize<Dictionary<string, object>>(serializer.Serialize(new() { ["count"] = 3 }));
        // An integer read as object comes back in whatever integer type the reader picked, so it
        // is converted before the comparison.
        Assert.Equal(3, Convert.ToInt32(map["count"], System.Globalization.CultureInfo.InvariantCulture));
        var reply = (Reply)serializer.Deserialize(typeof(Reply), MessagePackSerializer.Serialize(new object[] { 7, "sio" }))!;
        Assert.Equal((7, "sio"), (reply.count, reply.name));

        // MessagePack reserves the byte 0xc1 and never uses it, so no valid value can begin with
        // it.
        Assert.Null(serializer.Deserialize(typeof(Reply), [0xc1]));
        Assert.Single(engine.TakeErrors());
    }

    [Fact]
    public void AMessagePackCostTurnsItsEmptyListsAbsentOnceReadWhole()
    {
        var serializer = new ZunaMsgpackSerializer();
        // The cost is an array of three positions: an empty list, a null, and a list with one
        // item, itself an array.
        byte[] packed = MessagePackSerializer.Serialize(new object?[] { Array.Empty<object>(), null, new object[] { new object[] { "potion", 2, 0f } } });

        var cost = (Zuna.Api.ConsumptionDto)serializer.Deserialize(typeof(Zuna.Api.ConsumptionDto), packed)!;

        // The empty list in the first position reads as null, so callers test for null and not for
        // a count of zero.
        Assert.Null(cost.point);
        Assert.Equal(("potion", 2), (cost.item![0].item_id, cost.item[0].quantity));
    }

    [Fact]
    public void AGameEnumerationTravelsByNameAndAnythingElseRegisteredAsOneCannotBePacked()
    {
        var codec = ZunaMessagePackSerializer.Get<CardType>();

        byte[] packed = codec.Pack(CardType.SUPPORT);
        Assert.Equal("SUPPORT", MessagePackSerializer.Deserialize<string>(packed));
        Assert.Equal(CardType.SUPPORT, codec.Unpack(packed));
        // A value without a name travels as its number in text, and numeric text is read back too:
        // "1" gives DEFENSE.
        Assert.Equal("9", MessagePackSerializer.Deserialize<string>(codec.Pack((CardType)9)));
        Assert.Equal(CardType.DEFENSE, codec.Unpack(MessagePackSerializer.Serialize("1")));
        Assert.ThrowsAny<Exception>(() => codec.Unpack(MessagePackSerializer.Serialize("support")));

        // A type that already has a serialiser keeps the first one, so registering an enumeration twice changes nothing.
        ZunaMessagePackSerializer.RegisterSerialize<CardType>();
        Assert.Equal(packed, codec.Pack(CardType.SUPPORT));

        // Registering a type that is no enumeration passes quietly; only packing a value throws.
        ZunaMessagePackSerializer.RegisterSerialize<Version>();
        var error = Assert.ThrowsAny<Exception>(() => ZunaMessagePackSerializer.Get<Version>().Pack(new Version(1, 2)));
        // The refusal may arrive wrapped in another exception, so the inner one is looked at
        // first.
        Assert.IsType<NotSupportedException>(error.InnerException ?? error);
    }
}
