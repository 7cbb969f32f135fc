namespace Network;

/// <summary>What a connection tells the player and the answers that it offers. A routine can yield it until one has been given.</summary>
public sealed class ConnectionWindow(string title, string message) : IWaitable
{
    readonly List<Button> buttons = [];
    Action? closeView;
    Func<ConnectionWindow, Action?>? show;
    ZunaCommonWindowBase? commonView;

    static ConnectionWindow() => EngineHost.Stopped += () => Latest = null;

    /// <summary>The window that was opened last, which may be closed again.</summary>
    public static ConnectionWindow? Latest { get; private set; }

    public string Title => title;
    public string Message => message;

    /// <summary>A template that the window shows in place of its message, when the message alone does not say enough.</summary>
    public string? Content { get; init; }

    /// <summary>A small window of this inner height, in place of the error window's own size.</summary>
    public int? Height { get; init; }
    public IReadOnlyList<Button> Buttons => buttons;
    public bool IsOpen { get; private set; }
    public bool keepWaiting => IsOpen;

    /// <summary>The common window that shows this one, while it stands.</summary>
    public ZunaCommonWindowBase? View => commonView is { IsAlive: true } view ? view : null;

    /// <summary>Whether a view shows the window; an answer runs while it still does, and the view is taken away after it.</summary>
    public bool IsShown => closeView != null;

    /// <summary>Adds an answer before the window opens.</summary>
    public Button AddButton(Button button)
    {
        buttons.Add(button);
        return button;
    }

    /// <summary>Opens the common error window with the answers added and these.</summary>
    public void Open(params IEnumerable<Button> answers) => Open(ShowCommonWindow, answers);

    /// <summary>
    /// Opens the window with a view of its own. The view reports its answers through <see cref="PressedOnView"/>, and the action that it
    /// returns takes it away when an answer comes from elsewhere; without a view the window is answered by code alone.
    /// </summary>
    public void Open(Func<ConnectionWindow, Action?> show, params IEnumerable<Button> answers)
    {
        buttons.AddRange(answers);
        IsOpen = true;
        Latest = this;
        this.show = show;
        closeView = show(this);
    }

    /// <summary>
    /// Puts the window on the screen again if it is open but not seen: it could not be shown when it was opened, where no interface
    /// stood to hold it, or its scene has gone with it, as when a download fails while the title gives way to the home.
    /// </summary>
    public void ShowIfUnseen()
    {
        // A view of its own is left alone; the common window is shown again once its object has been destroyed.
        if (!IsOpen || show == null || (closeView != null && (commonView is null || commonView.IsAlive)))
            return;
        commonView = null;
        closeView = show(this);
    }

    /// <summary>Answers the window and then closes it, unless the answer has closed it on its way; only the first answer counts.</summary>
    public void Press(Button button)
    {
        var close = closeView;
        if (!Answer())
            return;
        closeView = close;
        button.Click?.Invoke();
        CloseView();
    }

    /// <summary>Takes the view of an answered window away, for an answer that must close it before its last step.</summary>
    public void CloseView()
    {
        var close = closeView;
        closeView = null;
        if (!IsOpen)
            close?.Invoke();
    }

    /// <summary>Takes the window away unanswered, when another window says the same and more; nothing that waits on it goes on.</summary>
    public void Dismiss()
    {
        var close = closeView;
        if (IsOpen)
            (IsOpen, closeView) = (false, null);
        close?.Invoke();
    }

    /// <summary>The answer of a view that closes itself.</summary>
    public void PressedOnView(Button button)
    {
        if (Answer())
            button.Click?.Invoke();
    }

    bool Answer()
    {
        if (!IsOpen)
            return false;
        (IsOpen, closeView) = (false, null);
        return true;
    }

    static Action? ShowCommonWindow(ConnectionWindow model)
    {
        if (ZunaErrorUtility.ShowConnectionWindow(model) is not { } view)
            return null;
        model.commonView = view;
        return () =>
        {
            if (view.IsAlive)
                view.Close();
        };
    }

    /// <summary>One answer: the key of its label, its look and what it does.</summary>
    public sealed record Button(string LabelKey, ZunaWindowButton.ButtonColor Color, ZunaWindowButton.ButtonSide Side, Action? Click);
}
