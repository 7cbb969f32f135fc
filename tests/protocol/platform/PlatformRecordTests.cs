/*
 * Pins the JSON text of the platform's requests and errors, including key order, and one
 * signature. DeviceReadings is static state shared by the records: ReadFrom has to run before a
 * record is made for its values to appear in it.
 */
using Rook;
using Rook.DTO;
using Rook.DTO.PC;

namespace Lumivane.Protocol.Tests;

public class PlatformRecordTests
{
    [Fact]
    public void RequestsAreWrittenWithTheirOwnKeysBeforeTheirBases()
    {
        var check = new DeviceConnectCheck("t", null) { data = { migration = null } };
        DeviceReadings.ReadFrom(() => "Desk", () => "System 9", () => "ip");
        var charge = new PurchaseCharge("t", "7", new Product { price = 120, paidAmount = 100, earnedAmount = 10 });
        // A record reads the device as it is made, and keeps what it read.
        var register = new DeviceRegister("Plain");
        // The sources now give null, yet the texts below still hold "ip", "Desk" and "System 9",
        // because both records took their readings when they were made.
        DeviceReadings.ReadFrom(() => null, () => null, () => null);

        Assert.Equal("""{"method":"device.connect.check","data":{"migration":null,"user":{"token":"t"}}}""", JsonParser.ToJson(check));
        // The total of 110 is the paid 100 plus the earned 10; the price of 120 has no part in it.
        Assert.Equal(
            """{"method":"purchase.googlePlay.charge","data":{"user":{"token":"t"},"purchase":{"tid":"7","purchaseData":"","signature":""}"""
            + ""","log":{"common":{"purchase_amt":120,"buy_point_amt":100,"bonus_point_amt":10,"total_point_amt":110,"client_ip":"ip"}}}}""",
            JsonParser.ToJson(charge));
        Assert.Equal(
            """{"method":"device.register","data":{"device":{"model":{"name":"Desk"},"os":{"name":"Plain","version":"System 9"}},"""
            + """ "log":{"common":{"client_ip":"ip"}}}}""".TrimStart(),
            JsonParser.ToJson(register));
    }

    /// <summary>
    /// Here the base's keys come first, unlike in the requests. The null message is written as an
    /// empty string.
    /// </summary>
    [Fact]
    public void APurchaseErrorKeepsTheErrorsKeysFirst() => Assert.Equal(
        """{"domain":"localhost","code":1,"message":"","tid":"7","purchaseData":""}""",
        JsonParser.ToJson(new PurchaseError(new Error(1, null), "7")));

    [Fact]
    public void TheSignatureIsKeyedByItsOwnMessage() =>
        Assert.Equal("78d1695499fe723e25373327fb015e7abb1e79acd46e89f12add00dd11fa70bd", PlatformWire.Sign("id", "secret", "{}"));
}
