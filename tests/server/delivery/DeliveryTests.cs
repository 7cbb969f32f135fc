/*
 * Runs a real test host over a small pack written to a temporary folder and asks it for catalogues
 * and objects over HTTP, as a client would. Write puts the bundles and their manifest in the pack
 * folder, TestHost publishes them, and Catalogue and Api send the keyed requests. The data folder
 * outlives each host within a test, which is how revisions and ids carry over a restart. A pack
 * must be written before the host that is to publish it starts, or before the folder is handed to
 * a host that is already listening.
 */
using System.Net;
using System.Text;
using Brix.Proto;
using Lumivane.Protocol;

namespace Lumivane.Server.Tests.Delivery;

public sealed class DeliveryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so these two folders last for one test and may be
    /// shared by the hosts started in it.
    /// </summary>
    readonly string pack = Directory.CreateTempSubdirectory("lumivane-pack-").FullName;
    readonly string data = Directory.CreateTempSubdirectory("lumivane-server-").FullName;

    public void Dispose()
    {
        Directory.Delete(pack, recursive: true);
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public async Task A_changed_pack_is_published_as_the_next_revision_with_its_changes_and_tombstones()
    {
        Write(("ui/home", "home v1", ["home"], []), ("chr/miy", "maribel", [], ["ui/home"]), ("chr/old", "gone soon", [], []));
        int firstRevision;
        int homeId;
        // The block ends this host before the pack is rewritten and the next one opens the same
        // data folder. The revision and the id are declared outside it because the later hosts are
        // compared with them.
        await using (var host = await TestHost.Start(data, pack: [pack]))
        {
            var whole = await Catalogue(host, 0);
            firstRevision = whole.revision;
            Assert.True(firstRevision >= 1);
            // The list comes back in order of name, though ui/home was written first.
            Assert.Equal(["chr/miy", "chr/old", "ui/home"], whole.assetBundleList.Select(record => record.name));
            homeId = whole.assetBundleList.Single(record => record.name == "ui/home").id;
            // The manifest names its dependencies; the catalogue gives them as ids.
            Assert.Equal([homeId], whole.assetBundleList.Single(record => record.name == "chr/miy").dependencie);
            Assert.Equal(["home"], whole.tagname);
            Assert.Equal(firstRevision, (await Catalogue(host, firstRevision)).revision);
            Assert.Empty((await Catalogue(host, firstRevision)).assetBundleList);
        }

        // One bundle changes, one stays, one goes and one arrives. Write deletes nothing, so
        // chr_old.bin is still on disk, and the tombstone must come from the manifest no longer
        // naming it.
        Write(("ui/home", "home v2", ["home"], []), ("chr/miy", "maribel", [], ["ui/home"]), ("chr/new", "arrived", [], []));
        await using (var host = await TestHost.Start(data, pack: [pack]))
        {
            var difference = await Catalogue(host, firstRevision);
            Assert.Equal(firstRevision + 1, difference.revision);
            var byName = difference.assetBundleList.ToDictionary(record => record.name!);
            // chr/miy is unchanged and so must be absent from the difference.
            Assert.Equal(["chr/new", "chr/old", "ui/home"], byName.Keys.Order());
            Assert.Equal(Data.State.DELETE, byName["chr/old"].state);
            Assert.Equal(Data.State.UPDATE, byName["ui/home"].state);
            // An id has to survive a change of content, since other bundles' dependencies refer to
            // it.
            Assert.Equal(homeId, byName["ui/home"].id);
            Assert.Equal(["home"], difference.tagname);
            // A tombstone belongs to a difference; a catalogue asked for from 0 has nothing to
            // remove and leaves the name out.
            Assert.DoesNotContain((await Catalogue(host, 0)).assetBundleList, record => record.name == "chr/old");
        }

        // An unchanged pack keeps its revision.
        await using (var host = await TestHost.Start(data, pack: [pack]))
            Assert.Equal(firstRevision + 1, (await Catalogue(host, 0)).revision);
    }

    [Fact]
    public async Task A_catalogue_asked_for_while_the_host_gets_ready_waits_for_the_pack()
    {
        Write(("ui/home", "home v1", [], []));
        // Asynchronous continuations keep SetResult from running the host's waiting start-up
        // inside this test's own call.
        var folders = new TaskCompletionSource<IReadOnlyList<string>>(TaskCreationOptions.RunContinuationsAsynchronously);
        await using var host = await TestHost.Listen(folders.Task, data);
        // Not awaited yet: the request must be under way while the pack's folder is still unknown.
        // The delay gives it time to reach the host, and an answer sent too early would lack
        // ui/home and fail the last comparison.
        var asked = Catalogue(host, 0);
        await Task.Delay(200);
        Assert.False(host.Host.Ready.IsCompleted);
        folders.SetResult([pack]);
        Assert.Equal(["ui/home"], (await asked).assetBundleList.Select(record => record.name));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task Objects_are_found_by_catalogued_name_only_and_the_api_needs_the_key()
    {
        Write(("ui/home", "home v1", [], []));
        await using var host = await TestHost.Start(data, pack: [pack]);
        var revision = (await Catalogue(host, 0)).revision;
        using var request = Api(host, HttpMethod.Post, $"/v1/ab/5/{revision}");
        request.Content = new StringContent("ui/home,../settings.json", Encoding.ASCII);
        using var reply = await host.Http.SendAsync(request);
        // The reply holds one url for each name, in the order asked, so index 1 is the name that
        // the catalogue doesn't know.
        var urls = StaticSerializer.Deserialize<UrlList>(await reply.Content.ReadAsByteArrayAsync())!.url;
        Assert.Equal(2, urls.Count);
        Assert.Equal(Url.State.OLD, urls[1].state);

        using var bundle = await host.Http.GetAsync(urls[0].url);
        Assert.Equal("home v1", await bundle.Content.ReadAsStringAsync());
        Assert.Equal(7, bundle.Content.Headers.ContentLength);
        // The client folds plain dot segments before it sends, so the second path goes out as
        // /v1/settings.json and the third as /settings.json. The one with %2F keeps its dots all
        // the way to the host.
        foreach (var path in new[] { "/v1/object/ab/..%2Fsettings.json", "/v1/object/ab/../../settings.json", "/stat/../settings.json" })
        {
            using var refused = await host.Http.GetAsync(path);
            Assert.Equal(HttpStatusCode.NotFound, refused.StatusCode);
        }

        // The same client without the header gets 403 here, while the bundle above was fetched
        // without a key.
        using var keyless = await host.Http.GetAsync("/v1/revision/5");
        Assert.Equal(HttpStatusCode.Forbidden, keyless.StatusCode);

        // A request for more names than a frame can want is refused, not answered name by name.
        foreach (var (names, status) in new[] { (1024, HttpStatusCode.OK), (1025, HttpStatusCode.RequestEntityTooLarge), (200_000, HttpStatusCode.RequestEntityTooLarge) })
        {
            using var many = Api(host, HttpMethod.Post, $"/v1/ab/5/{revision}");
            many.Content = new StringContent(string.Join(",", Enumerable.Repeat("a", names)), Encoding.ASCII);
            using var answer = await host.Http.SendAsync(many);
            // The number of names stands on both sides so that a failure tells which of the three
            // cases it was.
            Assert.Equal((names, status), (names, answer.StatusCode));
        }
    }

    void Write(params (string Name, string Text, string[] Tags, string[] Needs)[] bundles)
    {
        var manifest = new PackManifest();
        foreach (var (name, text, tags, needs) in bundles)
        {
            // "ui/home" becomes ui_home.bin. Names that differ just in a slash and an underscore
            // would overwrite each other's file.
            var file = name.Replace('/', '_') + ".bin";
            File.WriteAllText(Path.Combine(pack, file), text);
            // WriteAllText writes UTF-8 without a byte order mark, so the bytes described here are
            // those on disk.
            manifest.Bundles.Add(PackEntry.Describe(name, file, Encoding.UTF8.GetBytes(text)) with { Tags = tags, Dependencies = needs });
        }
        manifest.Save(pack);
    }

    static HttpRequestMessage Api(TestHost host, HttpMethod method, string path)
    {
        var request = new HttpRequestMessage(method, path);
        request.Headers.Add(DeliveryWire.KeyHeader, host.Host.Connection.DeliveryKey);
        return request;
    }

    static async Task<Database> Catalogue(TestHost host, int from)
    {
        using var request = Api(host, HttpMethod.Get, $"/v1/list/5/{from}");
        using var reply = await host.Http.SendAsync(request);
        // The status is checked before the body is read, so a refusal fails by its code and not as
        // a parsing error.
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return StaticSerializer.Deserialize<Database>(await reply.Content.ReadAsByteArrayAsync()) ?? new Database();
    }
}
