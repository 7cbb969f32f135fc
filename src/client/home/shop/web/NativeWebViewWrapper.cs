using Halden;

namespace MultiPlatformWebView;

/// <summary>
/// The game's web view over the page viewer on the same object. Pixels here are interface units, since the viewer draws in them;
/// a failed load arrives as a completion without success, so the failure callbacks are never called.
/// </summary>
public sealed class NativeWebViewWrapper : ComponentExtend, IWebView
{
    PageViewer _webView = null!;
    LoadBegin? _loadBegin;
    LoadComplete? _loadComplete;
    EvaluateJavaScriptFinished? _evaluateJavaScriptFinished;
    ReceivedMessage? _receivedMessage;

    public PageViewer viewer => _webView;

    protected override void OnCreated()
    {
        _webView = Owner.GetOrAdd<PageViewer>();
        _webView.LoadBegan += url => _loadBegin?.Invoke(this, url);
        _webView.LoadCompleted += (success, error) => _loadComplete?.Invoke(this, success, error);
        _webView.ScriptFinished += result => _evaluateJavaScriptFinished?.Invoke(this, result);
        _webView.MessageReceived += (path, args) => _receivedMessage?.Invoke(this, path, args);
    }

    public string currentUrl => _webView.Address;

    public void Load(string url) => _webView.Load(url);

    public void Stop() => _webView.Stop();

    public void Show() => _webView.Show();

    public void Hide() => _webView.Hide();

    public void EvaluateJavaScript(string script) => _webView.Evaluate(script);

    /// <summary>Lays the viewer inside the screen at these distances from its edges.</summary>
    public void setMargin(int left, int top, int right, int bottom)
    {
        var screen = ScreenManager.ScreenSize;
        var size = new Vector2(screen.X - left - right, screen.Y - top - bottom);
        var centreOnScreen = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        var offset = Placement.Parent?.LocalPosition ?? Vector3.Zero;
        _webView.SetRect(centreOnScreen - new Vector2(offset.X, offset.Y), size);
    }

    public void SetHeader(string key, string value) => _webView.SetHeader(key, value);

    public void SetVerticalScrollBarShow(bool show) => _webView.ShowsScrollBar = show;

    // The column only scrolls up and down.
    public void SetHorizontalScrollBarShow(bool show) { }

    public void SetShowSpinnerWhenLoading(bool show) => _webView.ShowsSpinner = show;

    // The viewer keeps nothing between loads.
    public void CleanCache() { }

    public void AddLoadBegin(LoadBegin callback) => _loadBegin += callback;

    public void AddLoadComplete(LoadComplete callback) => _loadComplete += callback;

    public void AddLoadFailed(LoadFailed callback) { }

    public void AddEvaluateJavaScriptFinished(EvaluateJavaScriptFinished callback) => _evaluateJavaScriptFinished += callback;

    public void AddReceivedMessage(ReceivedMessage callback) => _receivedMessage += callback;

    // The viewer never asks to be closed, and takes no keys: the back key reaches the game's own bindings.
    public void AddWebViewShouldClose(WebViewShouldClose callback) { }

    public void AddReceivedKeyCode(ReceivedKeyCode callback) { }
}
