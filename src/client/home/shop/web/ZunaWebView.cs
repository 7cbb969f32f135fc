using Halden;
using Lumivane.Protocol;
using MultiPlatformWebView;

/// <summary>
/// A popup that shows a page of the game's web site. It loads only once it has opened, hides the page while the next one loads, asks
/// each loaded page for its parameters, and turns the page's commands into the game's: "browser", "mailto", "move", and whatever its
/// owner handles. The app's identity goes with every page request, to the page host alone.
/// </summary>
public class ZunaWebView : ZunaCommonWindowBase
{
    public const float CONTENT_MARGIN_V = 18.0f;
    public const int WEBVIEW_BACK_BUTTON_KEYCODE = 4;
    const float BACK_KEY_RELEASE_DELAY = 0.1f;

    IWebView? _webView;
    Vector2 _webViewRatio;
    string _rootUrl = "";
    bool _isStandby;

    public string ErrorMessage { get; private set; } = "";

    public Action? OnOpenAnmFinished;
    public Action? OnLoadSuccess;
    public Action? OnLoadError;
    public Action<string>? OnEvalJavaScriptFinished;
    public Action<IWebView, string, Dictionary<string, string>>? OnReceivedMessage;

    public static string xPlatform => "android";

    /// <summary>Whether the window has opened and takes the page's results and commands.</summary>
    public bool isStandby => _isStandby;

    public IWebView? webView => _webView;

    /// <summary>The window for this page, not yet open; the caller adds its title, insets, buttons and actions.</summary>
    public static ZunaWebView Create(SceneObject parent, string url)
    {
        var window = Create<ZunaWebView>(parent);
        window._rootUrl = url;
        window.SetWindowSize<ZunaWebView>(WindowSize.SIZE_WEB);
        return window;
    }

    public string CurrentUrl
    {
        get => _webView?.currentUrl is { Length: > 0 } current ? current : _rootUrl;
        set => _rootUrl = value;
    }

    protected override void OnAwake()
    {
        _isStandby = false;
        base.OnAwake();
        openEnd = OpenAnimFinished;
        // The viewer draws in interface units, so a unit is its pixel.
        _webViewRatio = Vector2.One;
        var holder = new SceneObject("ZunaWebView", baseSprite.Placement) { Layer = baseSprite.Owner.Layer };
        var view = holder.Add<NativeWebViewWrapper>();
        view.viewer.SetPageHost(GameDefine.API_HOST);
        _webView = view;
        view.SetHeader("x-platform", xPlatform);
        view.SetHeader("x-app-version", ProjectDefine.BUNDLE_VERSION);
        view.SetHeader("x-ticket", KaleoData.AccessToken ?? "");
        view.SetVerticalScrollBarShow(true);
        view.SetHorizontalScrollBarShow(false);
        view.SetShowSpinnerWhenLoading(true);
        view.CleanCache();
        view.AddLoadBegin(LoadBeginAction);
        view.AddLoadComplete(LoadCompleteAction);
        view.AddLoadFailed(LoadFailedAction);
        view.AddEvaluateJavaScriptFinished(EvalJavaScriptFinished);
        view.AddReceivedMessage(ReceivedMessageAction);
        view.AddWebViewShouldClose(WebViewShouldClose);
        view.AddReceivedKeyCode(ReceivedKeyCode);
        SetWebViewVerticalInset();
    }

    protected override void OnDestroyed()
    {
        if (_webView is NativeWebViewWrapper view && view != null)
            Life.Destroy(view.Owner);
        base.OnDestroyed();
    }

    public ZunaWebView SetWebViewVerticalInset() => SetWebViewVerticalInset(72, 112);

    /// <summary>Places the page inside the frame, this far below its top edge and above its bottom edge.</summary>
    public ZunaWebView SetWebViewVerticalInset(int topInset, int bottomInset)
    {
        if (_webView == null)
            return this;
        var screen = ScreenManager.ScreenSize;
        var half = ScreenManager.ScreenHalfSize;
        float spriteY = baseSprite.Placement.LocalPosition.Y;
        int left = (int)MathF.Ceiling(_webViewRatio.X * (screen.X - baseSprite.Width + CONTENT_MARGIN_V) * 0.5f);
        int top = (int)MathF.Ceiling(_webViewRatio.Y * (screen.Y - (half.Y + spriteY + baseSprite.Height * 0.5f) + topInset));
        int bottom = (int)MathF.Ceiling((half.Y + spriteY - baseSprite.Height * 0.5f + bottomInset) * _webViewRatio.Y);
        _webView.setMargin(left, top, left, bottom);
        return this;
    }

    /// <summary>Loads another page into the view; only once the window has opened.</summary>
    public void ReloadHTML(string url)
    {
        if (!_isStandby || _webView == null)
            return;
        _webView.Stop();
        _rootUrl = url;
        _webView.Load(url);
    }

    /// <summary>
    /// Closes the window. One whose screen has been left, or is going with its scene, gets no frames to close in: it goes at once, and
    /// its page with it, without its close action, which would act for a screen that is no longer there.
    /// </summary>
    public void CloseOrDestroy()
    {
        if (Owner.IsActiveInScene)
            Close();
        else
            Life.Destroy(rootObject);
    }

    public virtual void OpenAnimFinished()
    {
        _isStandby = true;
        OnOpenAnmFinished?.Invoke();
        ReloadHTML(_rootUrl);
    }

    public override IEnumerator CloseAnimation()
    {
        PreDestroyWindow();
        yield return StartRoutine(base.CloseAnimation());
    }

    /// <summary>Lets go of the view and of the mail composer that a page opened: nothing the view reports is taken any more.</summary>
    public override void PreDestroyWindow()
    {
        _isStandby = false;
        ZunaMailHelper.DestoryMailer();
        if (_webView != null)
        {
            _webView.Stop();
            _webView.Hide();
        }
        _webView = null;
    }

    public virtual void LoadBeginAction(IWebView webView, string loadingUrl) => _webView?.Hide();

    public virtual void LoadCompleteAction(IWebView webView, bool success, string errorMessage)
    {
        if (!_isStandby)
            return;
        if (!success)
        {
            ErrorMessage = errorMessage;
            EngineLog.Warning($"The page {CurrentUrl} did not load: {errorMessage}");
            LoadFailedAction(webView);
            return;
        }
        OnLoadSuccess?.Invoke();
        webView.EvaluateJavaScript(PageWire.ParametersScript);
        webView.Show();
    }

    /// <summary>Lets go of the view and tells the player, whose close ends the window.</summary>
    public virtual void LoadFailedAction(IWebView webView)
    {
        PreDestroyWindow();
        var popup = CreateCommonWindow(Owner);
        popup.SetWindowSize<ZunaCommonWindowBase>(WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("error_connect.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("error_connect.message"))
            .AddButton<ZunaCommonWindowBase>(ButtonType.SINGLE_CLOSE, () =>
            {
                OnLoadError?.Invoke();
                popup.Close();
                // The owners' error actions close their window themselves; a second close would run its close action twice.
                if (_isOpen)
                    Close();
            });
        popup.isShowCloseButton = false;
        popup.Open();
    }

    public virtual void EvalJavaScriptFinished(IWebView webView, string result)
    {
        if (_isStandby)
            OnEvalJavaScriptFinished?.Invoke(result);
    }

    public virtual void ReceivedMessageAction(IWebView webView, string path, Dictionary<string, string> args)
    {
        if (!_isStandby)
            return;
        switch (path)
        {
            case "browser":
                Browser.Open(args.GetValueOrDefault("url"));
                break;
            case "mailto":
                ZunaMailHelper.ShowContractMailer(null, ZunaMailHelper.GetDefaultSetting());
                break;
            case "move":
                if (args.TryGetValue("page", out var page) && page.Length > 0)
                    webView.Load(GameDefine.MakeHtmlUrl(page) + (args.TryGetValue("pid", out var pid) ? "/" + pid : ""));
                break;
            default:
                OnReceivedMessage?.Invoke(webView, path, args);
                break;
        }
    }

    public virtual void WebViewShouldClose(IWebView webView) => Close();

    /// <summary>The page's back key works the window's own back bindings, as the key would.</summary>
    public virtual void ReceivedKeyCode(IWebView webView, int keyCode)
    {
        if (keyCode != WEBVIEW_BACK_BUTTON_KEYCODE)
            return;
        foreach (var binding in Owner.GetAllInChildren<ZunaKeyBinding>())
        {
            if (!binding.Owner.IsActiveInScene)
                continue;
            binding.ExecuteForceBindingPress(true);
            binding.ExecuteForceBindingClick();
            DelayCaller.DelayCall(BACK_KEY_RELEASE_DELAY, () => binding.ExecuteForceBindingPress(false));
        }
    }
}
