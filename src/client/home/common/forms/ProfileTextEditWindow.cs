using Halden;
using Network;
using Theme;
using Zuna.Api;
using static Theme.Kit;

namespace Home;

/// <summary>
/// The popup of the profile that edits one text: an input prefilled with the current value, OK that sends the new one and reports
/// how it went, and cancel that closes without a word.
/// </summary>
public abstract class ProfileTextEditWindow : ComponentExtend
{
    protected ZunaCommonWindowBase? _window;

    public ZunaCommonWindowBase? window => _window;

    /// <summary>Makes the window and its contents under <paramref name="parent"/>, with the title and the OK and cancel buttons.</summary>
    protected void Build(SceneObject parent, ProfileTextEditContents contents, string titleKey)
    {
        _window!.SetTitle<ZunaCommonWindowBase>(Localize.Get(titleKey))
            .SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetContentsAnchor<ZunaCommonWindowBase>(contents.Owner);
        _window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, contents.AddOnOKHandler);
        _window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, Close);
    }

    protected static T MakeHolder<T>(string path) where T : ProfileTextEditWindow =>
        Templates.Instantiate<T>(path);

    protected static TContents MakeContents<TContents>(ZunaCommonWindowBase window, string path) where TContents : ProfileTextEditContents
    {
        var go = Templates.Find(path).BuildDormant();
        go.SetLayerDeep(window.baseSprite.Owner.Layer);
        return go.Wake(window.baseSprite.Placement).Get<TContents>()!;
    }

    public void Open() => _window?.Open();

    /// <summary>Closes the window and takes the holder away once it has closed.</summary>
    public void Close()
    {
        if (_window == null)
            return;
        _window.OnCloseAction = () => Life.Destroy(Owner);
        _window.Close();
    }

    [Template(NameChangeWindow._PREFAB_PATH)]
    internal static SceneObject NameHolder(NameChangeWindow c) => new("NameChangeWindow");

    [Template(MessageEditWindow._PREFAB_PATH)]
    internal static SceneObject MessageHolder(MessageEditWindow c) => new("MessageEditWindow");
}

/// <summary>The input of a profile text and what OK does with it.</summary>
public abstract class ProfileTextEditContents : ComponentExtend
{
    [Filled] public TextField _input = null!;

    public string text => _input.Value;

    public void AddOnOKHandler() => OnSubmit();

    public abstract void OnSubmit();

    /// <summary>
    /// Sends the text and reports the outcome. The call succeeds only when the server's reply says that it took the text; a reply
    /// that says otherwise, or none, fails the call as any unexpected reply does.
    /// </summary>
    protected IEnumerator Update<TResult>(AbstractZunaApiConnection<TResult, ProfileGetResponseDto> connection, Action<bool> finished)
        where TResult : class
    {
        yield return connection;
        finished(connection.IsSuccess);
    }

    /// <summary>A line or two of notices over the input, a field that takes any character, and the contents' box.</summary>
    protected static Widget Layout(ProfileTextEditContents c, int maxLength, bool multiline, Label? notice1, Label? notice2, string name)
    {
        const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.L;
        int fieldHeight = multiline ? 160 : 64;
        var field = Field(Width - 40, fieldHeight, "", multiline, maxLength).Named("Input");
        c._input = field.Owner.Get<TextField>()!;
        c._input.Label.UsesMarkup = false;
        var root = Box(Width, fieldHeight + 140, name);
        if (notice1 != null)
            root.Holding(notice1.At(0, root.Height / 2f - 20));
        if (notice2 != null)
            root.Holding(notice2.At(0, -root.Height / 2f + 20));
        return root.Holding(field.At(0, notice1 == null ? 0 : -10));
    }
}

/// <summary>The popup that changes the player's name.</summary>
public sealed class NameChangeWindow : ProfileTextEditWindow
{
    public const string _PREFAB_PATH = "Prefabs/Window/NameChange/NameChangeWindow";

    public enum ResultType { SUCCESS = 0, CANCEL = 1, ERROR = 2 }

    public sealed record NameChangedInfo(string changedName, ResultType resultType);

    NameChangeContents? _contents;
    Action<NameChangedInfo>? _onFinished;

    public NameChangeContents? contents => _contents;

    public static NameChangeWindow Create(SceneObject parent, string? beforeEditName, Action<NameChangedInfo>? onFinished)
    {
        var holder = MakeHolder<NameChangeWindow>(_PREFAB_PATH);
        holder._onFinished = onFinished;
        holder._window = ZunaCommonWindowBase.CreateCommonWindow(parent);
        var contents = holder._contents = MakeContents<NameChangeContents>(holder._window, NameChangeContents._PREFAB_PATH);
        contents.AddOnFinishedListner(holder.OnFinished);
        contents.UpdateBeforeEditName(beforeEditName);
        holder.Build(parent, contents, "profile.input_change_window.title");
        return holder;
    }

    public void OnFinished(NameChangedInfo info)
    {
        _onFinished?.Invoke(info);
        Close();
    }
}

/// <summary>The input of the name; an empty name is reported as a cancel.</summary>
public sealed class NameChangeContents : ProfileTextEditContents
{
    public const string _PREFAB_PATH = "Prefabs/Window/NameChange/NameChangeContents";
    public const int NameLimit = 12;

    Action<NameChangeWindow.NameChangedInfo>? _onFinished;

    public TextField _nameInput => _input;

    protected override void OnFirstFrame() => _input.Validator = Utility.InputValidate;

    public void UpdateBeforeEditName(string? text) => _input.Value = text ?? "";

    public void AddOnFinishedListner(Action<NameChangeWindow.NameChangedInfo>? action) => _onFinished = action;

    public override void OnSubmit()
    {
        string name = _input.Value;
        if (string.IsNullOrEmpty(name))
        {
            _onFinished?.Invoke(new(name, NameChangeWindow.ResultType.CANCEL));
            return;
        }
        StartRoutine(Update(new Network.UserChangeNameConnection(name, (dto, _) => dto is { success: true }),
            ok => _onFinished?.Invoke(new(name, ok ? NameChangeWindow.ResultType.SUCCESS : NameChangeWindow.ResultType.ERROR))));
    }

    [Template(_PREFAB_PATH)]
    internal static SceneObject Layout(NameChangeContents c) => Layout(c, NameLimit, false, null, null, "NameChangeContents").Owner;
}

/// <summary>The popup that edits the player's profile message.</summary>
public sealed class MessageEditWindow : ProfileTextEditWindow
{
    public const string _PREFAB_PATH = "Prefabs/Window/MessageEdit/MessageEditWindow";

    public enum ResultType { SUCCESS = 0, CANCEL = 1, ERROR = 2 }

    public sealed record MessageChangedInfo(string changedMessage, ResultType resultType);

    MessageEditContents? _contents;
    Action<MessageChangedInfo>? _onFinished;

    public MessageEditContents? contents => _contents;

    public static MessageEditWindow Create(SceneObject parent, string? beforeEditMessage, Action<MessageChangedInfo>? onFinished)
    {
        var holder = MakeHolder<MessageEditWindow>(_PREFAB_PATH);
        holder._onFinished = onFinished;
        holder._window = ZunaCommonWindowBase.CreateCommonWindow(parent);
        var contents = holder._contents = MakeContents<MessageEditContents>(holder._window, MessageEditContents._PREFAB_PATH);
        contents.AddOnFinishedListner(holder.OnFinished);
        contents.UpdateBeforeEditMessage(beforeEditMessage);
        holder.Build(parent, contents, "profile.message_edit_window.title");
        return holder;
    }

    public void OnFinished(MessageChangedInfo info)
    {
        _onFinished?.Invoke(info);
        Close();
    }
}

/// <summary>The input of the message with its two notices; OK on an empty message does nothing.</summary>
public sealed class MessageEditContents : ProfileTextEditContents
{
    public const string _PREFAB_PATH = "Prefabs/Window/MessageEdit/MessageEditContents";
    public const int MessageLimit = 40;

    [Filled] public Label _notice1Lbl = null!;
    [Filled] public Label _notice2Lbl = null!;
    Action<MessageEditWindow.MessageChangedInfo>? _onFinished;

    public TextField _messageEditInput => _input;

    protected override void OnCreated()
    {
        _input.Validator = Utility.InputValidate;
        _notice1Lbl.Text = Localize.Get("profile.message_edit_window.notice1");
        _notice2Lbl.Text = Localize.Get("profile.message_edit_window.notice2");
    }

    public void UpdateBeforeEditMessage(string? text) => _input.Value = string.IsNullOrEmpty(text) ? Localize.Get("profile.default.message") : text;

    public void AddOnFinishedListner(Action<MessageEditWindow.MessageChangedInfo>? action) => _onFinished = action;

    public override void OnSubmit()
    {
        string message = _input.Value;
        if (string.IsNullOrEmpty(message))
            return;
        StartRoutine(Update(new Network.UserChangeMessageConnection(message, (dto, _) => dto is { success: true }),
            ok => _onFinished?.Invoke(new(message, ok ? MessageEditWindow.ResultType.SUCCESS : MessageEditWindow.ResultType.ERROR))));
    }

    [Template(_PREFAB_PATH)]
    internal static SceneObject Layout(MessageEditContents c)
    {
        const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.L;
        c._notice1Lbl = Text(TextStyle.Note, "", Width, lines: 2, align: TextAlign.Centre, name: "Notice1");
        c._notice2Lbl = Text(TextStyle.Footnote, "", Width, align: TextAlign.Centre, name: "Notice2");
        return Layout(c, MessageLimit, true, c._notice1Lbl, c._notice2Lbl, "MessageEditContents").Owner;
    }
}
