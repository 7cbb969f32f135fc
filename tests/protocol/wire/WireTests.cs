/*
 * Checks the wire format from both ends: the body cipher, gzip packing, the JSON rules for
 * requests and replies, and how request records are built and read back. The cipher is compared
 * with a fixed hex answer and the packer with the runtime's own decoder, so a pair of matching
 * mistakes in the two directions can't pass. The tests on requests find their types by reflection
 * over the assembly that holds ApiRequest, so a new request class is covered as soon as it exists.
 * No test shares state with another.
 */
using System.Reflection;
using System.Text;
using System.Text.Json;
using Zuna.Api;

namespace Lumivane.Protocol.Tests;

public class WireTests
{
    const string Key = "abcdefghij0123456789";

    [Fact]
    public void TheCipherMatchesAnIndependentImplementation()
    {
        // The thirteen plain bytes come out as sixteen, hence 32 hex digits. Cut to fifteen bytes,
        // the same ciphertext must decrypt to an empty result and not throw.
        var cipher = BodyCipher.Encrypt("""{"token":"T"}"""u8, Key, "Ab3dEf7h");

        Assert.Equal("34ff0d1fe984544a4ed4a7d5448e48db", Convert.ToHexStringLower(cipher));
        Assert.Equal("""{"token":"T"}"""u8, BodyCipher.Decrypt(cipher, Key, "Ab3dEf7h"));
        Assert.Empty(BodyCipher.Decrypt(cipher.AsSpan(1), Key, "Ab3dEf7h"));
    }

    /// <summary>
    /// "larger" has no arm in the switch below and takes its default, so a name added here needs an
    /// arm of its own or it repeats that case.
    /// </summary>
    public static TheoryData<string> Bodies => ["empty", "one", "random", "runs", "reply", "far", "largest", "larger"];

    // The runtime's decoder is the judge: every length and distance code, literals of both code lengths, matches that overlap
    // themselves, distances near the window's end and both sides of the size at which the runtime's compressor takes over.
    [Theory]
    [MemberData(nameof(Bodies))]
    public void ACompressedBodyDecompressesToItself(string body)
    {
        // The fixed seed makes a failure repeatable. The draws come in a set order, reply, then
        // chunk, then the chosen arm, so moving one of them changes the bytes of the cases after
        // it.
        var random = new Random(7);
        byte[] Random(int length) => Enumerable.Range(0, length).Select(_ => (byte)random.Next(256)).ToArray();
        // The card ids come round again after 37 records, which gives the packer repeats to find.
        // The closing braces are added as a plain string because two of them together would end a
        // hole in this kind of literal.
        var reply = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, 300).Select(i =>
            $$"""{"card_id":"c{{i % 37}}","level":{{random.Next(90)}},"exp":{{random.Next(100000)}},"skill_levels":{"skill1":1""" + "}},")));
        var chunk = Random(4000);
        // In "far" the second chunk starts 4,000 + 28,760 = 32,760 bytes after the first, eight
        // short of deflate's 32,768 window, and the third 4,003 after the second. "runs" goes up
        // to 300 equal bytes, past the longest match of 258.
        byte[] plain = body switch
        {
            "empty" => [],
            "one" => [42],
            "random" => Random(20_000),
            "runs" => [.. Enumerable.Range(1, 300).SelectMany(n => Enumerable.Repeat((byte)n, n))],
            "reply" => reply,
            "far" => [.. chunk, .. Random(28_760), .. chunk, .. Random(3), .. chunk],
            "largest" => [.. reply, .. Random(FixedDeflate.Largest - reply.Length)],
            _ => [.. reply, .. Random(FixedDeflate.Largest + 1 - reply.Length)],
        };

        var packed = Gzip.Compress(plain);

        Assert.Equal(plain, Gzip.Decompress(packed));
        using var runtime = new System.IO.Compression.GZipStream(new MemoryStream(packed), System.IO.Compression.CompressionMode.Decompress);
        using var read = new MemoryStream();
        runtime.CopyTo(read);
        Assert.Equal(plain, read.ToArray());
        // Random bytes hardly shrink, so the ratio is asked of the two repetitive bodies: the
        // 45,150 bytes of "runs" must pack into fewer than 11,287.
        if (body is "reply" or "runs")
            Assert.True(packed.Length < plain.Length / 4, $"{plain.Length} bytes packed into {packed.Length}");
    }

    [Fact]
    public void DecompressionStopsAtItsLimit()
    {
        var packed = Gzip.Compress(new byte[100_000]);

        // The limit counts unpacked bytes and is inclusive: 100,000 may come out under a limit of
        // 100,000, and one less throws.
        Assert.Equal(100_000, Gzip.Decompress(packed, limit: 100_000).Length);
        Assert.Throws<InvalidDataException>(() => Gzip.Decompress(packed, limit: 99_999));
    }

    [Fact]
    public void EveryMethodHasItsMemberInTheReply()
    {
        var methods = typeof(ApiRequest).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ApiRequest)) && !type.Name.StartsWith("Master") && !type.IsAbstract)
            .Select(ApiRequest.MethodOf)
            .ToList();

        // The exact count also keeps the check below from passing on an empty list. It has to
        // change whenever a request type is added or removed.
        Assert.Equal(165, methods.Count);
        Assert.All(methods, method =>
            Assert.Equal($"{method}ResponseDto", typeof(ZunaResponseDto).GetField(method)?.FieldType.Name, ignoreCase: true));
    }

    [Fact]
    public void EveryMethodIsNumberedByItsConstructorAndReadBackByTheServerUnderItsBodyKeys()
    {
        var requests = typeof(ApiRequest).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ApiRequest)) && !type.Name.StartsWith("Master") && !type.IsAbstract);

        Assert.All(requests, type =>
        {
            // GetConstructors without flags returns the public ones, so a second public
            // constructor fails here. The internal one must repeat its parameters and end with an
            // int, the sequence.
            var primary = type.GetConstructors().Single();
            var numbered = type.GetConstructors(BindingFlags.Instance | BindingFlags.NonPublic)
                .Single(constructor => constructor.IsAssembly);
            Assert.Equal(
                primary.GetParameters().Select(parameter => parameter.ParameterType).Append(typeof(int)),
                numbered.GetParameters().Select(parameter => parameter.ParameterType));

            var create = type.GetMethod("CreateAPI")!;
            var arguments = create.GetParameters()
                .Select(parameter => parameter.ParameterType.IsValueType ? Activator.CreateInstance(parameter.ParameterType) : null)
                .ToArray();
            // The other arguments are zeros and nulls; 7 differs from an int's default, so a
            // sequence that got lost on the way would show as 0.
            arguments[^1] = 7;
            var request = ((Halden.Kaleo.ApiMethod<ZunaResponseDto>)create.Invoke(null, arguments)!).request;
            Assert.Equal(7, request.sequence);

            // The services read the record through its one public constructor; the numbered one stays out of their sight.
            var read = (ApiRequest)WireJson.Read(type, JsonSerializer.SerializeToUtf8Bytes(request.body, WireJson.RequestOptions))!;
            // The body's keys must equal the constructor's parameter names in order, since the
            // reader matches them by name. The sequence isn't part of the body, so it reads back
            // as 0.
            Assert.Equal(primary.GetParameters().Select(parameter => parameter.Name), read.body.Keys);
            Assert.Equal(0, read.sequence);
            Assert.Equal(type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic).Select(field => field.Name),
                primary.GetParameters().Select(parameter => $"_{parameter.Name}"));
        });
    }

    [Fact]
    public void AReplyKeepsMissingMembersAbsentAndNeverHoldsAnUndeclaredNull()
    {
        // One reply holds the cases together: an absent member, a member that no type declares, a
        // null string, a null object and the largest ulong.
        var reply = WireJson.Read<ZunaResponseDto>("""
            {"success":true,"novelty":1,"cardGet":{"card_id":null,"level":7,"skill_levels":null,"time":{"create":18446744073709551615}}}
            """)!;

        Assert.Null(reply.userBase);
        var card = reply.cardGet!;
        Assert.Equal(("", 7, 0, ulong.MaxValue), (card.card_id, card.level, card.skill_levels.skill1, card.time.create));
        Assert.Equal("""{"success":true}""", Encoding.UTF8.GetString(WireJson.Write(new ZunaResponseDto { success = true })));
    }

    [Fact]
    public void EveryCostListThatArrivesEmptyReadsAsAbsent()
    {
        // All three lists arrive as empty arrays and must read as null, so code that tests a cost
        // for null need not test its length too.
        var empty = WireJson.Read<ConsumptionDto>("""{"paid_quartz":[],"quartz":[],"key_item":[]}""")!;
        var given = WireJson.Read<ConsumptionDto>("""{"paid_quartz":[{"quantity":10}]}""")!;

        Assert.Equal((null, null, null), (empty.paid_quartz, empty.quartz, empty.key_item));
        Assert.Equal(10, Assert.Single(given.paid_quartz!).quantity);
    }

    /// <summary>
    /// An absent category and a null one both pass. The refusals are a required list left out, a
    /// null inside a list at either depth, a number sent as a string, and an array where an object
    /// belongs.
    /// </summary>
    [Theory]
    [InlineData(typeof(ItemListRequest), null, true)]
    [InlineData(typeof(ItemListRequest), """{"category":null}""", true)]
    [InlineData(typeof(DeckSetRequest), """{"name":"DECK1","cards":[{"main":"a","sub":["b"]}]}""", true)]
    [InlineData(typeof(DeckSetRequest), """{"name":"DECK1"}""", false)]
    [InlineData(typeof(DeckSetRequest), """{"name":"DECK1","cards":[null]}""", false)]
    [InlineData(typeof(DeckSetRequest), """{"name":"DECK1","cards":[{"main":"a","sub":[null]}]}""", false)]
    [InlineData(typeof(ShopStaminaRequest), """{"price":"5"}""", false)]
    [InlineData(typeof(ShopStaminaRequest), "[]", false)]
    public void TheServerReadsOnlyWellFormedParameters(Type request, string? data, bool isWellFormed)
    {
        // Null data leaves the property out altogether, which differs from sending it as null. The
        // entry is read outside the assertion, so bad parameters must fail in ReadData and not
        // earlier.
        var entry = WireJson.Read<BatchEntry>(data == null ? "{}" : $$"""{"data":{{data}}}""")!;

        if (isWellFormed)
            Assert.IsType(request, entry.ReadData(request));
        else
            Assert.Throws<JsonException>(() => entry.ReadData(request));
    }
}
