/*
 * Answers HTTP requests on a loopback socket so that the client can run against data a test
 * controls. Serve accepts connections while the listener lives and gives each its own task, in
 * which Answer reads one request, records its line, picks a reply by path and closes. Tests may
 * change the catalogue, the objects and the cut names between requests, and the next request sees
 * the change. Parallel downloads are recorded in no fixed order.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Brix.Proto;

namespace Lumivane.Client.Tests.Delivery;

/// <summary>
/// A delivery service on a socket, written from the wire format alone: a catalogue, locations and objects. It records the
/// lines it was sent, and serves an object's bytes as they are set, right or wrong.
/// </summary>
sealed class DeliveryStub : IDisposable
{
    public const string Key = "client-key";

    /// <summary>
    /// Port 0 lets the system pick a free port, so several stubs can run side by side. The real
    /// port is known once Start has run.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentQueue<string> lines = [];

    public DeliveryStub()
    {
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Address => $"http://{listener.LocalEndpoint}";

    public Database Catalogue { get; set; } = new() { revision = 1 };

    /// <summary>The bytes served for each object name.</summary>
    public ConcurrentDictionary<string, byte[]> Objects { get; } = [];

    /// <summary>Object names whose bodies break off halfway.</summary>
    public ConcurrentDictionary<string, bool> Cut { get; } = [];

    public List<string> Lines => [.. lines];

    public void ClearLines() => lines.Clear();

    /// <summary>Adds a bundle of one text file, with the digest of its true bytes.</summary>
    public Data AddBundle(int id, string name, string text, params int[] dependencies) =>
        AddBundle(id, name, new BundleWriter(name).Add(name, new FileAsset(text)), dependencies);

    /// <summary>Adds a bundle of whatever the writer holds.</summary>
    public Data AddBundle(int id, string name, BundleWriter bundle, params int[] dependencies)
    {
        var bytes = bundle.ToBytes();
        // Size and digest are taken from these bytes now, so a test that later replaces the entry
        // in Objects serves bytes that no longer match the catalogue.
        Objects[name] = bytes;
        var record = new Data { id = id, name = name, objectName = name, size = bytes.Length, md5 = Convert.ToHexStringLower(MD5.HashData(bytes)) };
        record.dependencie.AddRange(dependencies);
        // Adding a name again replaces its record, which is how a test publishes a new version.
        // The returned record is the one in the catalogue, so later changes to it are served too.
        Catalogue.assetBundleList.RemoveAll(other => other.name == name);
        Catalogue.assetBundleList.Add(record);
        return record;
    }

    public Data AddResource(int id, string name, byte[] bytes)
    {
        Objects[name] = bytes;
        var record = new Data { id = id, name = name, objectName = name, size = bytes.Length, md5 = Convert.ToHexStringLower(MD5.HashData(bytes)) };
        Catalogue.resourceList.Add(record);
        return record;
    }

    public void Dispose() => listener.Dispose();

    async Task Serve()
    {
        while (true)
        {
            // Disposing the listener makes this wait throw, which ends the loop; nothing awaits
            // the task that runs it.
            var client = await listener.AcceptTcpClientAsync();
            _ = Task.Run(async () =>
            {
                using (client)
                    await Answer(client.GetStream());
            });
        }
    }

    async Task Answer(NetworkStream stream)
    {
        var (line, headers, body) = await Read(stream);
        lines.Enqueue(line);
        var path = line.Split(' ')[1];
        byte[] reply;
        int status = 200;
        // The order of the branches matters: the redirect form also begins with /v1/ab/5/ and must
        // be tried before the branch that answers with locations. In /v1/ab/5/1/a?redirect=on the
        // name is the last segment up to the question mark, "a". The key is demanded for /v1/
        // paths and not for /objects/.
        if (path.StartsWith("/v1/", StringComparison.Ordinal) && headers.GetValueOrDefault("x-brix-key") != Key)
            (status, reply) = (401, []);
        else if (path.StartsWith("/v1/list/5/", StringComparison.Ordinal) || path == "/v1/revision/5")
            reply = StaticSerializer.Serialize(Catalogue);
        else if (line.StartsWith("GET /v1/ab/5/", StringComparison.Ordinal) && path.EndsWith("?redirect=on", StringComparison.Ordinal))
            (status, reply) = Objects.TryGetValue(path.Split('/')[^1].Split('?')[0], out var direct) ? (200, direct) : (404, []);
        else if (path.StartsWith("/v1/ab/5/", StringComparison.Ordinal) || path.StartsWith("/v1/r/5/", StringComparison.Ordinal))
            reply = Locations(Encoding.ASCII.GetString(body));
        else if (path.StartsWith("/objects/", StringComparison.Ordinal) && Objects.TryGetValue(path["/objects/".Length..], out var found))
            reply = found;
        else
            (status, reply) = (404, []);
        var head = $"HTTP/1.1 {status} X\r\nContent-Length: {reply.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        // The header has already announced the full length, so a cut body is noticeable to the
        // client: of 100 bytes promised, 50 arrive before the connection closes.
        await stream.WriteAsync(Cut.ContainsKey(path.Split('/')[^1]) ? reply[..(reply.Length / 2)] : reply);
    }

    byte[] Locations(string names)
    {
        var list = new UrlList();
        foreach (var name in names.Split(','))
            list.url.Add(new Url { revision = Catalogue.revision, url = $"{Address}/objects/{name}" });
        return StaticSerializer.Serialize(list);
    }

    static async Task<(string Line, Dictionary<string, string> Headers, byte[] Body)> Read(Stream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        // Reading one byte at a time stops right after the blank line, so nothing of the body is
        // swallowed.
        while (head.Length < 4 || head.ToString(head.Length - 4, 4) != "\r\n\r\n")
        {
            await stream.ReadExactlyAsync(one);
            head.Append((char)one[0]);
        }
        var all = head.ToString().Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var headers = all[1..].Select(text => text.Split(':', 2)).ToDictionary(pair => pair[0].ToLowerInvariant(), pair => pair[1].Trim());
        var body = new byte[int.Parse(headers.GetValueOrDefault("content-length", "0"), System.Globalization.CultureInfo.InvariantCulture)];
        await stream.ReadExactlyAsync(body);
        // Drops the protocol version, so "GET /v1/list/5/0 HTTP/1.1" is recorded as "GET
        // /v1/list/5/0".
        return (all[0][..all[0].LastIndexOf(' ')], headers, body);
    }
}
