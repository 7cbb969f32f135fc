using Halden;
using Lumivane.Protocol;

namespace Home;

/// <summary>
/// The news window: the game's notices in a web popup, with tabs for news, known bugs and promotions along its foot. Each page says
/// which tab it belongs to and whether the other tabs have news; a page that does not load closes the window.
/// </summary>
public sealed class InformationWindow : ComponentExtend
{
    const int WEB_TOP_INSET = 72;
    const int WEB_BOTTOM_INSET = 186;

    InformationMenu? _menuPanel;
    ZunaWebView? _webViewPopup;
    bool _autoDestroy;

    /// <summary>Runs once the popup has closed, whichever way.</summary>
    public Action? OnCloseWindow;

    public ZunaWebView? webViewPopup => _webViewPopup;

    public InformationMenu? menu => _menuPanel;

    /// <summary>A window of its own under the parent, opened at once, that goes when it is closed.</summary>
    public static InformationWindow CreateInformationWindow(SceneObject parent, string notice_id)
    {
        var holder = new SceneObject("InformationWindow", parent.Placement) { Layer = parent.Layer };
        var window = holder.Add<InformationWindow>();
        window.OpenWindow(parent, notice_id, true);
        return window;
    }

    /// <summary>Opens on the news page, or on one notice's page when an id is given.</summary>
    public void OpenWindow(SceneObject parent, string notice_id, bool autoDestroy)
    {
        _autoDestroy = autoDestroy;
        string url = string.IsNullOrEmpty(notice_id) ? GameDefine.INFO_TOP_URL : GameDefine.INFO_DETAIL_URL + "/" + notice_id;
        var popup = _webViewPopup = ZunaWebView.Create(parent, url);
        popup.OnLoadSuccess = () => _menuPanel?.SetBusy(false);
        popup.OnLoadError = CloseWindow;
        popup.OnEvalJavaScriptFinished = OnPageResult;
        popup.OnCloseAction = () =>
        {
            _menuPanel?.SetBusy(true);
            OnCloseWindow?.Invoke();
        };
        popup.isShowCloseButton = false;
        popup.SetTitle<ZunaWebView>(Localize.Get("ui.popup.notice.title"))
            .SetWebViewVerticalInset(WEB_TOP_INSET, WEB_BOTTOM_INSET)
            .AddButton<ZunaWebView>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, CloseWindow);
        var menu = _menuPanel = InformationMenu.Create(popup.baseSprite.Owner);
        menu.OnClickNoticeBtn = () => ShowTab(GameDefine.INFO_TOP_URL);
        menu.OnClickReportBtn = () => ShowTab(GameDefine.INFO_BUG_URL);
        menu.OnClickPRBtn = () => ShowTab(GameDefine.INFO_PR_URL);
        menu.SetBusy(true);
        popup.Open();
    }

    public void SetBusy(bool busy) => _menuPanel?.SetBusy(busy);

    void ShowTab(string url)
    {
        _menuPanel?.SetBusy(true);
        _webViewPopup?.ReloadHTML(url);
    }

    /// <summary>The page's own word on its tab and on the news of the others; anything else changes nothing.</summary>
    void OnPageResult(string text)
    {
        if (_menuPanel == null || ParseResult(text) is not { } result)
            return;
        _menuPanel.SetMenuType(result.isReport ? InformationMenu.ViewType.BUG_REPORT
            : result.isPR ? InformationMenu.ViewType.PR
            : InformationMenu.ViewType.INFORMATION);
        _menuPanel.SetPRNotiActive(result.hasNewPR);
        _menuPanel.SetBugReportNotiActive(result.hasNewReport);
    }

    /// <summary>The page's parameters, or null for a text that is no such object.</summary>
    public static InformationResultDto? ParseResult(string text)
    {
        if (string.IsNullOrWhiteSpace(text) || !text.TrimStart().StartsWith('{'))
            return null;
        try
        {
            return WireJson.Read<InformationResultDto>(text);
        }
        catch (Exception problem) when (problem is System.Text.Json.JsonException or InvalidOperationException or NotSupportedException)
        {
            return null;
        }
    }

    void CloseWindow()
    {
        if (_webViewPopup != null)
            _webViewPopup.Close();
        _webViewPopup = null;
        if (_autoDestroy)
            Life.Destroy(Owner);
    }

    protected override void OnDestroyed()
    {
        if (_webViewPopup != null)
            _webViewPopup.CloseOrDestroy();
        _webViewPopup = null;
    }
}

/// <summary>What a news page says of itself: its tab, and whether the other tabs have news.</summary>
public sealed class InformationResultDto
{
    public string result = "";
    public bool isReport;
    public bool isPR;
    public bool hasNewPR;
    public bool hasNewReport;
}
