using System.Globalization;
using Halden;
using Lumivane.Protocol;

/// <summary>Configures each call to the game server, and takes the server's time and master version from each reply.</summary>
public sealed class ZunaNetworkManager : ComponentExtendSingleton<ZunaNetworkManager>
{
    const string HEADER_DATE_KEY = WireHeaders.ServerTime;
    const string HEADER_MASTER_VERSION = WireHeaders.MasterVersion;
    const float DEFAULT_TIME_OUT = 30;

    IZunaSerializer? _Serializer;

    /// <summary>The serialiser of the batched calls, made on first use.</summary>
    public IZunaSerializer DefaultSerializer => _Serializer ??= new ZunaJsonUtilitySerializer();

    public static KaleoConnectionParams GetConnectionParams(IZunaSerializer serializer) => Instance._GetConnectionParams(serializer);

    /// <summary>Shows the network-wait overlay for a call that starts waiting, unless the cover of a scene change is up.</summary>
    public void PreConnectionTask()
    {
        if (!Loading.SceneLoadingManager.isShowing)
            Loading.NetworkLoadingManager.Show();
    }

    /// <summary>Takes the server's clock and master version from a reply's headers, and ends the network-wait overlay in any case.</summary>
    public void PostConnectionTask(Dictionary<string, string>? responseHeader)
    {
        if (ulong.TryParse(responseHeader?.GetValueOrDefault(HEADER_DATE_KEY), CultureInfo.InvariantCulture, out var serverTime))
            ZunaDataManager.GetTimeInfo().UpdateServerTime(serverTime);
        if (responseHeader?.GetValueOrDefault(HEADER_MASTER_VERSION) is { } version)
            ZunaDataManager.GetMasterVersion().UpdateMasterVersion(version);
        Loading.NetworkLoadingManager.Hide();
    }

    KaleoConnectionParams _GetConnectionParams(IZunaSerializer serializer) =>
        new KaleoConnectionParams(serializer.Serialize, serializer.Deserialize, serializer.ConnectionType)
            .SetHost(GameDefine.API_HOST)
            .SetConnectionKey(HaldenNetworkSettings.CONNECTION_KEY)
            .SetBasicAuthentication(GameDefine.GetNetworkAuthUser(), GameDefine.GetNetworkAuthPassword())
            .SetPostConnectionTask(PostConnectionTask)
            .SetPreConnectionTask(PreConnectionTask)
            .SetCompress(GZipUtil.Compress, GZipUtil.Decompress)
            .SetHeader(WireHeaders.ContentEncoding, WireHeaders.GzipEncoding)
            .SetTimeout(DEFAULT_TIME_OUT);
}
