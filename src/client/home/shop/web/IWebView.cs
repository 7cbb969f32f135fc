namespace MultiPlatformWebView;

public delegate void LoadBegin(IWebView webView, string loadingUrl);

public delegate void LoadComplete(IWebView webView, bool success, string errorMessage);

public delegate void LoadFailed(IWebView webView);

public delegate void EvaluateJavaScriptFinished(IWebView webView, string result);

public delegate void ReceivedMessage(IWebView webView, string path, Dictionary<string, string> args);

public delegate void WebViewShouldClose(IWebView webView);

public delegate void ReceivedKeyCode(IWebView webView, int keyCode);

/// <summary>A view of the game's web pages inside a popup: it loads, shows and hides, and reports what its pages do.</summary>
public interface IWebView
{
    /// <summary>The address of the page on show, or of the one loading.</summary>
    string currentUrl { get; }

    void Load(string url);

    void Stop();

    void Show();

    void Hide();

    /// <summary>Asks the page on show for a script's result, which arrives through the finished callbacks.</summary>
    void EvaluateJavaScript(string script);

    /// <summary>The view's distance from the screen's edges, in the view's pixels.</summary>
    void setMargin(int left, int top, int right, int bottom);

    void SetHeader(string key, string value);

    void SetVerticalScrollBarShow(bool show);

    void SetHorizontalScrollBarShow(bool show);

    void SetShowSpinnerWhenLoading(bool show);

    void CleanCache();

    void AddLoadBegin(LoadBegin callback);

    void AddLoadComplete(LoadComplete callback);

    void AddLoadFailed(LoadFailed callback);

    void AddEvaluateJavaScriptFinished(EvaluateJavaScriptFinished callback);

    void AddReceivedMessage(ReceivedMessage callback);

    void AddWebViewShouldClose(WebViewShouldClose callback);

    void AddReceivedKeyCode(ReceivedKeyCode callback);
}
