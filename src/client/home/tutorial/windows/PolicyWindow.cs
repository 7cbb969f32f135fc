using Halden;

namespace Home;

/// <summary>
/// The terms of use, to agree to or refuse, first of the tutorial. The terms pages open in the web view and bring the terms back
/// afterwards, with the agreement to give again; refusing leads back to the title.
/// </summary>
public sealed class PolicyWindow : ComponentExtend
{
    public const string CONTENT_PREFAB_PATH = "Prefabs/Tutorial/PolicyContent";

    /// <summary>The body of the popup; its own template unless the display's template names another.</summary>
    public Lumivane.Engine.Template? _contentPrefab;

    Lumivane.Engine.Template ContentPrefab => _contentPrefab ??= Lumivane.Engine.Templates.Find(CONTENT_PREFAB_PATH);
    const int Height = 630, BetaHeight = 660;

    ZunaCommonWindowBase? _window;
    ZunaCommonWindowBase? _closing;
    SceneObject? _parent;
    bool _isConfirm;

    /// <summary>True only once the terms popup is gone, its closing played out, and the player agreed.</summary>
    public bool IsClosed => _window == null && _closing == null && _isConfirm;

    public void OpenWindow(SceneObject parent)
    {
        bool beta = GameDefine.isCBT;
        _parent = parent;
        _isConfirm = false;
        var window = _window = ZunaCommonWindowBase.CreateCommonWindow(parent);
        window.isShowCloseButton = false;
        var content = TutorialWindowContent.Create<PolicyContent>(ContentPrefab, window);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M, beta ? BetaHeight : Height)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("tutorial.window.policy.title"));
        window.AddWindowButton(ZunaWindowButton.ButtonSide.DOUBLE_LEFT, ZunaWindowButton.ButtonColor.GRAY,
            Localize.Get("tutorial.window.policy.button.disagree"), Refuse, true);
        var agree = window.AddWindowButton(ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, ZunaWindowButton.ButtonColor.ORANGE,
            Localize.Get("tutorial.window.policy.button.agree"), Agree, false);
        agree.playSEType = ZunaButtonBase.ButtonSEType.OK;
        content.Setup(beta, () => StartRoutine(TermsPage(true)), () => StartRoutine(TermsPage(false)));
        window.Open();
    }

    public void CloseWindow()
    {
        if (_window != null)
        {
            _window.Close();
            _closing = _window;
        }
        _window = null;
    }

    void Agree()
    {
        _isConfirm = true;
        CloseWindow();
    }

    void Refuse()
    {
        CloseWindow();
        var notice = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        notice.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("tutorial.window.warning.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("tutorial.window.policy.message"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () =>
            {
                notice.Close();
                ZunaErrorUtility.ReturnToTitleScene(null);
            });
        notice.Open();
    }

    /// <summary>The terms page in place of the popup; the popup opens again when the page is closed, and asks again.</summary>
    IEnumerator TermsPage(bool beta)
    {
        var url = beta ? GameDefine.BETA_TEST_POLICY_URL : GameDefine.USER_POLICY_URL;
        var title = Localize.Get(beta ? "tutorial.window.beta_test_policy_web.title" : "tutorial.window.policy_web.title");
        CloseWindow();
        var page = ZunaWebView.Create(Owner, url);
        page.isShowCloseButton = false;
        page.SetTitle<ZunaWebView>(title)
            .SetWebViewVerticalInset(70, 120)
            .AddButton<ZunaWebView>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, page.Close);
        page.Open();
        while (page != null)
            yield return null;
        OpenWindow(_parent ?? Owner);
    }
}

/// <summary>The body of the terms popup: the text, and the buttons that open the terms pages.</summary>
public sealed partial class PolicyContent : ComponentExtend
{
    [Filled] public Widget _contents = null!;
    [Filled] public ZunaButtonBase _betaTestPolicyButton = null!;
    [Filled] public ZunaButtonBase _policyButton = null!;

    /// <summary>The beta terms button shows only in a beta build: the terms button then stands lower under it, and the text higher.</summary>
    public void Setup(bool beta, Action openBetaTerms, Action openTerms)
    {
        _betaTestPolicyButton.Owner.Active = beta;
        SetY(_policyButton.Placement, beta ? -185.4f : -129);
        SetY(_contents.Placement, beta ? -18.6f : -45);
        _betaTestPolicyButton.onClick = openBetaTerms;
        _policyButton.onClick = openTerms;
    }

    static void SetY(Placement placement, float y) => placement.LocalPosition = placement.LocalPosition with { Y = y };
}
