using Halden;
using Network;

namespace Home;

/// <summary>
/// The player's name, entered and confirmed; the confirmation sends it with the tutorial's next step, and the server judges it. A
/// refused or failed request leaves the name popup open with the entered text for another try.
/// </summary>
public sealed class TutorialNameChangeWindow : ComponentExtend
{
    public const string CONTENT_PREFAB_PATH = "Prefabs/Tutorial/TutorialNameChangeContent";

    /// <summary>The body of the popup; its own template unless the display's template names another.</summary>
    public Lumivane.Engine.Template? _contentPrefab;

    /// <summary>The body of the confirmation, which shows the entered name.</summary>
    public Lumivane.Engine.Template? _confirmContentPrefab;

    Lumivane.Engine.Template ConfirmContentPrefab => _confirmContentPrefab ??= Lumivane.Engine.Templates.Find(TutorialNameChangeConfirmContent.PREFAB_PATH);

    Lumivane.Engine.Template ContentPrefab => _contentPrefab ??= Lumivane.Engine.Templates.Find(CONTENT_PREFAB_PATH);
    const int Height = 505;

    ZunaCommonWindowBase? _window;
    ZunaCommonWindowBase? _confirmWindow;
    UserTutorialInfo? _tutorialInfo;
    TutorialNameChangeContent? _content;
    Action? _onSuccess;
    bool _isConnectionSuccess;
    bool _submitting;

    public bool IsClosed => _window == null;

    public void OpenWindow(SceneObject parent, UserTutorialInfo tutorialInfo, Action? onSuccess)
    {
        (_tutorialInfo, _onSuccess) = (tutorialInfo, onSuccess);
        var window = _window = ZunaCommonWindowBase.CreateCommonWindow(parent);
        window.isShowCloseButton = false;
        var content = _content = TutorialWindowContent.Create<TutorialNameChangeContent>(ContentPrefab, window);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M, Height)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("tutorial.window.name_set.title"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, OnSubmit);
        content.SetNameInputOnSubmit(filled =>
        {
            if (_window == null)
                return;
            _window.ButtonEnabled = filled;
            if (_window.ButtonList.Count > 0)
                _window.ButtonList[0].SetAlpha(filled ? 1.0f : 0.3f);
        });
        content.OnSubmit();
        // The one field takes the keyboard as soon as the window stands, so that its caret shows where the name will go.
        window.openEnd = () => content._nameInput.HasFocus = true;
        window.Open();
    }

    /// <summary>The OK button: nothing while the field holds no name, else the confirmation.</summary>
    public void OnSubmit()
    {
        if (_content == null || !_content.HoldsName || _submitting)
            return;
        StartRoutine(SubmitTask(_content.InputValue));
    }

    IEnumerator SubmitTask(string name)
    {
        _submitting = true;
        _isConnectionSuccess = false;
        var confirm = _confirmWindow = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        var shown = TutorialWindowContent.Create<TutorialNameChangeConfirmContent>(ConfirmContentPrefab, confirm);
        shown.SetName(name);
        confirm.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("tutorial.window.name_set.success.title"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, confirm.Close)
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () => StartRoutine(Confirm(confirm, name)));
        confirm.Open();
        while (confirm != null)
            yield return null;
        _submitting = false;
        if (!_isConnectionSuccess)
            yield break;
        var window = _window;
        _window = null;
        if (window != null)
            window.Close();
        while (window != null)
            yield return null;
        _onSuccess?.Invoke();
    }

    IEnumerator Confirm(ZunaCommonWindowBase confirm, string name)
    {
        _isConnectionSuccess = false;
        confirm.ButtonEnabled = false;
        var info = _tutorialInfo ?? ZunaDataManager.GetUser().tutorial;
        var connection = new TutorialProceedConnection(info.tutorialId, info.step + 1, null, name);
        yield return connection;
        _isConnectionSuccess = connection.IsSuccess;
        if (confirm != null)
            confirm.Close();
    }
}

/// <summary>The name field of the name popup. It takes every character as typed; the server judges the name.</summary>
public sealed partial class TutorialNameChangeContent : ComponentExtend
{
    [Filled] public TextField _nameInput = null!;
    Action<bool>? _onSubmit;

    public string InputValue
    {
        get => _nameInput.Value;
        set => _nameInput.Value = value;
    }

    protected override void OnCreated()
    {
        _nameInput.Validator = Utility.InputValidate;
        _nameInput.Value = "";
        _nameInput.Changed += OnSubmit;
        OnSubmit();
    }

    public void SetNameInputOnSubmit(Action<bool> onSubmit) => _onSubmit = onSubmit;

    /// <summary>Whether the field holds any text; the server judges what it holds.</summary>
    public bool HoldsName => !string.IsNullOrEmpty(InputValue);

    /// <summary>Tells whether the field holds a name.</summary>
    public void OnSubmit() => _onSubmit?.Invoke(HoldsName);
}
