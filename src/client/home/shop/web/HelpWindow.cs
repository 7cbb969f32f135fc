using Halden;
using Theme;
using static Theme.Kit;

/// <summary>A window that holds a page of the web view. Closing it tells the opener, closes the page and destroys the window.</summary>
public abstract class WebPageWindow : PartsBase
{
    protected ZunaWebView? _webView;

    public Action? OnCloseWindow { get; set; }

    public void CloseWindow()
    {
        OnCloseWindow?.Invoke();
        OnCloseWindow = null;
        _webView?.Close();
        _webView = null;
        Life.Destroy(Owner);
    }

    protected override void OnDestroyed()
    {
        if (_webView != null)
            _webView.CloseOrDestroy();
        _webView = null;
    }
}

/// <summary>A help page in the web view: the help top, a list, or one topic named by its path. Closing it destroys it.</summary>
public sealed class HelpWindow : WebPageWindow
{
    public static readonly string HELP_RESOURCE_PATH = "Prefabs/Window/Help/HelpWindow";

    public enum HelpCategory
    {
        TOP = 0,
        LIST = 1,
        DETAIL = 2,
    }

    public static HelpWindow? OpenWindow(SceneObject parent) => OpenWindow(parent, HelpCategory.TOP, "");

    public static HelpWindow? OpenWindow(SceneObject parent, HelpCategory category, string subPath) =>
        _OpenWindow(parent, ConvertURL(category, subPath));

    /// <summary>The address of a help page; the top ignores the sub-path.</summary>
    public static string ConvertURL(HelpCategory category, string? subPath) => category switch
    {
        HelpCategory.LIST => $"{GameDefine.HELP_LIST_URL}/{subPath}",
        HelpCategory.DETAIL => $"{GameDefine.HELP_DETAIL_URL}/{subPath}",
        _ => GameDefine.HELP_TOP_URL,
    };

    static HelpWindow? _OpenWindow(SceneObject? parent, string url)
    {
        if (parent == null)
        {
            EngineLog.Error("need parent gameObject");
            return null;
        }
        var window = CreateSimple<HelpWindow>(parent, HELP_RESOURCE_PATH);
        var view = window._webView = ZunaWebView.Create(parent, url);
        view.isShowCloseButton = false;
        view.SetTitle<ZunaWebView>(Localize.Get("ui.menu.help"))
            .SetWebViewVerticalInset()
            .AddButton<ZunaWebView>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, window.CloseWindow);
        view.OnLoadError = window.CloseWindow;
        view.Open();
        return window;
    }

    [Template("Prefabs/Window/Help/HelpWindow")]
    internal static SceneObject Layout(HelpWindow c) => Box(0, 0, "HelpWindow").Owner;
}

/// <summary>
/// The contact page, or another page that a caller names, in the web view, with a bar under the page whose button writes to support.
/// Closing it destroys it.
/// </summary>
public sealed class ContractWindow : WebPageWindow
{
    public static readonly string CONTRACT_RESOURCE_PATH = "Prefabs/Window/Contract/ContractWindow";
    const int TopInset = 72, BottomInset = 186, BarBottom = 112, SideMargin = 9;

    [Filled] public ContractMenu _menuTemplate = null!;
    ContractMenu? _menuPanel;

    /// <summary>Opens on <paramref name="url"/>, or on the contact page when it is empty.</summary>
    public static ContractWindow? OpenWindow(SceneObject? parent, Action? closeAction, string? url)
    {
        if (parent == null)
        {
            EngineLog.Error("need parent gameObject");
            return null;
        }
        var window = CreateSimple<ContractWindow>(parent, CONTRACT_RESOURCE_PATH);
        if (closeAction != null)
            window.OnCloseWindow = closeAction;
        var view = window._webView = ZunaWebView.Create(parent, string.IsNullOrEmpty(url) ? GameDefine.CONTRACT_URL : url);
        view.popupDepth = Lumivane.Engine.Widgets.Panel.NextFreeDepth();
        view.isShowCloseButton = false;
        view.SetTitle<ZunaWebView>(Localize.Get("ui.menu.contact"))
            .SetWebViewVerticalInset(TopInset, BottomInset)
            .AddButton<ZunaWebView>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, window.CloseWindow);
        view.OnLoadError = window.CloseWindow;
        var frame = view.baseSprite;
        var bar = window._menuPanel = Life.Clone(window._menuTemplate.Owner, frame.Placement).Get<ContractMenu>()!;
        bar.Owner.SetLayerDeep(frame.Owner.Layer);
        bar.Owner.Active = true;
        var widget = bar.Owner.GetOrAdd<Widget>();
        widget.LeftAnchor.Set(frame.Placement, 0, SideMargin);
        widget.RightAnchor.Set(frame.Placement, 1, -SideMargin);
        widget.BottomAnchor.Set(frame.Placement, 0, BarBottom);
        widget.TopAnchor.Set(frame.Placement, 0, BottomInset);
        view.Open();
        return window;
    }

    /// <summary>A hidden holder of the bar that each window copies under its page.</summary>
    [Template("Prefabs/Window/Contract/ContractWindow")]
    internal static SceneObject Layout(ContractWindow c)
    {
        var root = Box(0, 0, "ContractWindow");
        var bar = Box(ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * SideMargin, BottomInset - BarBottom, "ContractMenu");
        var menu = c._menuTemplate = bar.Owner.Add<ContractMenu>();
        var button = Button(ButtonStyle.Secondary, ButtonSize.Normal, "", width: 320, name: "ContractButton");
        menu._contractLbl = button.Owner.GetInChildren<Label>()!;
        menu._contractBtn = button.Owner.Add<ZunaButtonBase>();
        bar.Holding(button);
        root.Holding(bar);
        bar.Owner.Active = false;
        return root.Owner;
    }
}

/// <summary>The bar under the contact page: one button that writes to support.</summary>
public sealed class ContractMenu : ComponentExtend
{
    public ZunaButtonBase _contractBtn = null!;
    public Label _contractLbl = null!;

    protected override void OnCreated()
    {
        _contractLbl.Text = Localize.Get("contract.window.contract_button");
        _contractBtn.onClick = () => ZunaMailHelper.ShowContractMailer(null, null);
    }

    protected override void OnDestroyed() => ZunaMailHelper.DestoryMailer();
}
