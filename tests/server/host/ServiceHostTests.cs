/*
 * Starts real hosts and checks what they show to the outside: the refusal of a port already taken,
 * the loopback address, the time header on replies and the maintenance lookup. The later tests
 * steer a running host through its clock and its controls and then read the effect over HTTP.
 */
using System.Net;
using System.Text.Json;
using Lumivane.Protocol;
using Lumivane.Server.Host;

namespace Lumivane.Server.Tests.Host;

public sealed class ServiceHostTests
{
    [Fact]
    public async Task A_port_in_use_is_refused_in_one_sentence()
    {
        // This host keeps its port until the test ends, so the second start is bound to meet it.
        await using var first = await TestHost.Start();
        var port = new Uri(first.Host.Address).Port;
        var folder = Directory.CreateTempSubdirectory("lumivane-server-").FullName;
        try
        {
            var refusal = await Assert.ThrowsAsync<StartupException>(() => TestHost.Start(folder, port: port));
            Assert.Contains($"port {port}", refusal.Message);
            Assert.DoesNotContain('\n', refusal.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task Listens_on_loopback_and_stamps_every_reply_with_the_host_clock()
    {
        await using var host = await TestHost.Start();
        Assert.StartsWith("http://127.0.0.1:", host.Host.Address);
        host.Clock.Advance(TimeSpan.FromMinutes(3));
        // One path that is served and one that is not, since the header belongs on error replies
        // too.
        foreach (var path in new[] { "/maintenance", "/no/such/page" })
        {
            using var reply = await host.Http.GetAsync(path);
            Assert.Equal(host.Clock.UnixMs.ToString(), reply.Headers.GetValues(WireHeaders.ServerTime).Single());
        }
    }

    [Fact]
    public async Task The_maintenance_lookup_tells_the_term_or_an_emergency()
    {
        await using var host = await TestHost.Start();
        async Task<string> Lookup()
        {
            using var reply = await host.Http.GetAsync("/maintenance");
            Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
            // The raw text is compared, so the order of the properties and the lack of spaces
            // count as well.
            return JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement.GetRawText();
        }

        Assert.Equal("{}", await Lookup());
        host.Host.Controls.Maintenance = new Maintenance("m1", Start: 1000, End: 2000);
        Assert.Equal("""{"maintenance":{"maintenance_id":"m1","term":{"start":1000,"end":2000}}}""", await Lookup());
        // With no start or end given, "term" is left out altogether, not written as null.
        host.Host.Controls.Maintenance = new Maintenance("m2");
        Assert.Equal("""{"maintenance":{"maintenance_id":"m2"}}""", await Lookup());
    }
}
