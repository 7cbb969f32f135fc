namespace Network;

/// <summary>What a connection tells the player and the answers that it offers. A routine can yield it until one has been given.</summary>
public sealed class ConnectionWindow(string title, string message) : IWaitable
{
    readonly List<Button> buttons = [];
    ZunaCommonWindowBase? view;

    static ConnectionWindow() => EngineHost.Stopped += () => Latest = null;

    /// <summary>The window that was opened last, which may be closed again.</summary>
    public static ConnectionWindow? Latest { get; private set; }

    public string Title => title;
    public string Message => message;
    public IReadOnlyList<Button> Buttons => buttons;
    public bool IsOpen { get; private set; }
    public bool keepWaiting => IsOpen;

    public void Open(params IEnumerable<Button> answers)
    {
        buttons.AddRange(answers);
        IsOpen = true;
        Latest = this;
        view = ZunaErrorUtility.ShowConnectionWindow(this);
    }

    /// <summary>Closes the window with this answer; only the first answer counts.</summary>
    public void Press(Button button)
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        if (view != null && view.IsAlive)
            view.Close();
        view = null;
        button.Click?.Invoke();
    }

    /// <summary>One answer: the key of its label, its look and what it does.</summary>
    public sealed record Button(string LabelKey, ZunaWindowButton.ButtonColor Color, ZunaWindowButton.ButtonSide Side, Action? Click);
}
