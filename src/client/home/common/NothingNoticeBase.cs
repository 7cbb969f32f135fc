namespace Home;

/// <summary>
/// The notice over a display's shared list when a panel has nothing to list; shown and hidden with short fades, each once. The
/// quest selection and the battle settings each word it for their own panels.
/// </summary>
public abstract class NothingNoticeBase<TState> : Component
{
    public const float ACTIVE_DURATION = 0.15f;
    public const float INACTIVE_DURATION = 0.05f;

    [Filled] public Widget rootWidget = null!;
    [Filled] public Sprite baseSprite = null!;
    [Filled] public Label textLabel = null!;

    TweenSequence? seq;

    public bool status { get; private set; }

    /// <summary>The vertical middle of the list's view, where the notice stands.</summary>
    protected abstract float ListViewCentreY { get; }

    /// <summary>The key of the notice for a panel, or none where the label keeps its text.</summary>
    protected abstract string? TextKeyOf(TState state);

    /// <summary>Fades the notice in with the text for the panel; while it shows, nothing changes, not even the text.</summary>
    public void Show(TState state)
    {
        if (status)
            return;
        status = true;
        Kill();
        SetText(state);
        ResetPosition();
        textLabel.IsEnabled = baseSprite.IsEnabled = true;
        rootWidget.Alpha = 0;
        seq = Tween.Sequence().Then(rootWidget.TweenAlpha(1, ACTIVE_DURATION));
        seq.Play();
    }

    /// <summary>Fades out from wherever the fade in stands.</summary>
    public void Hide()
    {
        if (!status)
            return;
        status = false;
        Kill();
        seq = Tween.Sequence().Then(rootWidget.TweenAlpha(0, INACTIVE_DURATION))
            .ThenCall(() => textLabel.IsEnabled = baseSprite.IsEnabled = false);
        seq.Play();
    }

    public void SetStatus(bool value)
    {
        status = value;
        textLabel.IsEnabled = baseSprite.IsEnabled = value;
    }

    public void Kill()
    {
        seq?.Kill();
        seq = null;
    }

    public void ResetPosition() => rootWidget.Placement.LocalPosition = new Vector3(0, ListViewCentreY, 0);

    public void SetText(TState state)
    {
        if (TextKeyOf(state) is { } key)
            textLabel.Text = Localize.Get(key);
    }
}
