/*
 * Pins the exact protobuf bytes that StaticSerializer writes for Data and Url, and what it makes
 * of packed, unknown and malformed input; Hex turns a record into the text compared.
 */
using Brix.Proto;

namespace Lumivane.Protocol.Tests;

public class CatalogueRecordTests
{
    [Fact]
    public void DefaultsAreLeftOutExceptIdSizeAndRevision()
    {
        Assert.Equal("08071A0161200A", Hex(new Data { id = 7, name = "a", size = 10 }));
        Assert.Equal("080020004804", Hex(new Data { state = Data.State.DELETE }));
        Assert.Equal("0800", Hex(new Url()));
        Assert.Equal("08001802", Hex(new Url { state = Url.State.OLD }));
    }

    [Fact]
    public void PackedListsAreReadAndUnknownFieldsKept()
    {
        // Field 20 comes first here but is written last, as an unknown one; packed field 7 comes
        // back as two single entries, and size is written as 0 though the input lacks it.
        var record = StaticSerializer.Deserialize<Data>(Convert.FromHexString("A00105" + "0807" + "3A020102"))!;

        Assert.Equal("0807" + "2000" + "38013802" + "A00105", Hex(record));
    }

    /// <summary>
    /// 1A0561 announces five bytes of text but holds one, and the run of FF never ends its varint.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("4805")]
    [InlineData("1A0561")]
    [InlineData("FFFFFFFFFFFFFFFFFFFFFF")]
    public void MalformedBytesReadAsNothing(string hex) => Assert.Null(StaticSerializer.Deserialize<Data>(Convert.FromHexString(hex)));

    static string Hex<T>(T record) where T : class => Convert.ToHexString(StaticSerializer.Serialize(record));
}
