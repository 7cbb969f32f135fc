/// <summary>
/// The phone's mail composer as the game reaches it. Here it writes a draft with the address, subject, body and the first attachment,
/// and tells where the draft is: nothing is sent.
/// </summary>
public sealed class EngineMailPlugin : Component
{
    public enum SendMailResultType { Sent = 0, Canceled = 1, Saved = 2, Failed = 3, NotSent = 4 }

    Action<SendMailResultType>? _onComplete;

    /// <summary>Runs when the composer's object goes; the helper deletes the attachment there.</summary>
    public Action? onDestroy;

    /// <summary>The path of the last draft written.</summary>
    public string? DraftPath { get; private set; }

    public static EngineMailPlugin Create() => new SceneObject("EngineMailPlugin").Add<EngineMailPlugin>();

    public void DestoryMailer()
    {
        if (Owner != null && Owner.IsAlive)
            Life.DestroyNow(Owner);
    }

    public bool CanSendMail() => _EngineMailPlugin_CanSendMail();

    /// <summary>Opens the composer with the setting's address, subject and body; only the first attachment goes with it.</summary>
    public void ShowMailForm(IEngineMailSetting setting, bool isHTML, string[]? attachFilePathList, int attachFileCount) =>
        _EngineMailPlugin_ShowMailForm(setting.To, setting.Subject, setting.Body, false, attachFilePathList, 0);

    public void RegisterOnCallback(Action<SendMailResultType>? callback)
    {
        if (callback != null)
            _onComplete = callback;
    }

    public void OnComplete(SendMailResultType result) => _onComplete?.Invoke(result);

    /// <summary>There is no mail box to open.</summary>
    public void GoDefaultMailBox()
    {
    }

    protected override void OnDestroyed() => onDestroy?.Invoke();

    static bool _EngineMailPlugin_CanSendMail() => true;

    public static void _EngineMailPlugin_RegisterCallback(string callBack, string method)
    {
    }

    // The composer's own outcome is not seen: Sent is told as soon as it has opened.
    void _EngineMailPlugin_ShowMailForm(string to, string subject, string body, bool isHTML, string[]? attachFilePathList, int attachFileCount)
    {
        string? attachment = attachFilePathList is { Length: > 0 } && !string.IsNullOrEmpty(attachFilePathList[0]) && File.Exists(attachFilePathList[0])
            ? attachFilePathList[0]
            : null;
        DraftPath = MailComposer.Compose(to, subject, body, attachment);
        OnComplete(SendMailResultType.Sent);
    }
}
