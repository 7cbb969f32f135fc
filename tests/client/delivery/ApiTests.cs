/*
 * Checks how BrixAPI joins an address and which headers it sends, for a base address with and
 * without its closing slash.
 */
using Brix;

namespace Lumivane.Client.Tests.Delivery;

public class ApiTests
{
    [Theory]
    [InlineData("http://127.0.0.1:9/", "")]
    [InlineData("http://127.0.0.1:9", "key")]
    public void AddressesJoinTheirPartsAndTheKeyIsSentOnlyWhenSet(string url, string key)
    {
        var api = new BrixAPI(new BrixSettings { url = url, appId = 1, version = 5, clientSecretKey = key });

        // The version, 5, follows the path, then come the number and the name, and the query is
        // appended without a slash.
        Assert.Equal("http://127.0.0.1:9/v1/ab/5/12/abc?redirect=on", api.CreateUrl("v1/ab/", 12, "abc", "?redirect=on"));
        Assert.Equal("http://127.0.0.1:9/v1/list/5/0", api.CreateUrl("v1/list/", 0));
        Assert.Equal("http://127.0.0.1:9/v1/revision/5", api.CreateUrl("v1/revision/"));
        Assert.Equal("application/x-protobuf,x-brix-app/1", api.Headers["Accept"]);
        Assert.Equal(key.Length > 0, api.Headers.ContainsKey("X-BRIX-KEY"));
    }
}
