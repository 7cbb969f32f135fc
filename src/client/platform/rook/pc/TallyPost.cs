using System.Text;

namespace Rook.Bridge.PC;

/// <summary>
/// Posts analytics records to the tracking endpoint until it takes them (200) or refuses them for good (4xx). Records that fail wait in
/// memory and go again once a network is reachable.
/// </summary>
public sealed class TallyPost(Environment env, string? tallyId)
{
    readonly List<byte[]> pendedLogs = [];

    public static string TallyUrl => Settings.ServiceHost + Settings.TallyPath;

    /// <summary>The staging environment's tracking endpoint, on the host that the program's settings give it.</summary>
    public static string TallySrgUrl => Settings.StagingTallyHost + Settings.TallyPath;

    public string url { get; } = (env == Environment.Production ? TallyUrl : TallySrgUrl) + tallyId;

    internal int PendingCount => pendedLogs.Count;

    public static byte[] GetBytes(object obj) => Encoding.UTF8.GetBytes(JsonParser.ToJson(obj));

    public Routine SendTallyLog(TallyLog log) => SendUntilSucceed(GetBytes(log));

    public Routine SendUntilSucceed(byte[] body) => RookApi.Post(url, RookApi.JsonHeader, body, (status, _, _) =>
    {
        if (status == 200 || status is >= 400 and < 500)
            return;
        pendedLogs.Add(body);
        if (pendedLogs.Count == 1)
            RookBase.Runner.StartRoutine(WaitAndSendAll());
    });

    public IEnumerator WaitAndSendAll()
    {
        yield return WaitUntilInternetIsReachable();
        var bodies = pendedLogs.ToArray();
        pendedLogs.Clear();
        foreach (var body in bodies)
            SendUntilSucceed(body);
    }

    public static IEnumerator WaitUntilInternetIsReachable()
    {
        while (!DeviceFacts.IsNetworkReachable)
            yield return Wait.RealSeconds(1);
    }
}
