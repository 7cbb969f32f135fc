using System.Globalization;
using Halden;

/// <summary>Downloads a banner picture by its address.</summary>
public static class ZunaBannerUtility
{
    public const int DEFAULT_TEXTURE_SIZE = 2;
    public const string REQUEST_ADITIONAL_PARAM = "?v=";

    /// <summary>
    /// Downloads the picture, with the time appended so that no cache answers, and reports it; a failed download or bytes that are no
    /// picture report failure, with a blank 2 x 2 texture.
    /// </summary>
    public static IEnumerator LoadImage(string path, Action<Texture, bool>? callBack)
    {
        var texture = new Texture(DEFAULT_TEXTURE_SIZE, DEFAULT_TEXTURE_SIZE);
        long now = GameTime.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var download = new FileDownloadConnection(path + REQUEST_ADITIONAL_PARAM + now.ToString(CultureInfo.InvariantCulture));
        download.Connect(NetworkManager.Instance);
        while (download.isConnecting)
            yield return null;

        bool success = false;
        if (download.error != null || download.data == null)
            EngineLog.Error("BannerImage download error." + path);
        else if (Texture.Decode(download.data) is { } picture)
            (texture, success) = (picture, true);
        else
            EngineLog.Error("BannerImage is no picture." + path);
        callBack?.Invoke(texture, success);
    }
}
