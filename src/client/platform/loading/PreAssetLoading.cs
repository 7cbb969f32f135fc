using Halden;
using Network;

namespace Loading;

/// <summary>
/// Fetches a list of assets into the delivery cache before they are needed, and shows the share fetched as a gauge and a percentage.
/// A name counts as fetched when its request ends, whether or not it succeeded; it is loading until every request has ended.
/// </summary>
public sealed class PreAssetLoading : ComponentExtend
{
    public ProgressBar? gauge;
    public Label? percentLabel;

    int _requested;
    int _ended;

    /// <summary>True while nothing has been requested yet, or some request has not ended.</summary>
    public bool isLoading => _requested == 0 || _ended < _requested;

    /// <summary>The share of ended requests, 0 to 1; a list with nothing in it is done at once.</summary>
    public float progress => _requested == 0 ? 0 : _ended / (float)_requested;

    /// <summary>Requests every distinct name that is not empty, once.</summary>
    public void RequestPreDownload(IEnumerable<string?> assetNames)
    {
        var names = assetNames.Where(name => !string.IsNullOrEmpty(name)).Distinct().Cast<string>().ToList();
        (_requested, _ended) = (names.Count, 0);
        if (names.Count == 0)
        {
            // Nothing to fetch: done, with a full gauge.
            (_requested, _ended) = (1, 1);
            Show();
            return;
        }
        Show();
        var connection = BrixConnectionManager.Instance;
        foreach (var name in names)
            connection.PreDownloadAssetbundle(name, _ => { _ended++; Show(); });
    }

    void Show()
    {
        if (gauge != null)
            gauge.Value = progress;
        if (percentLabel != null)
            percentLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}%", (int)MathF.Round(progress * 100));
    }
}
