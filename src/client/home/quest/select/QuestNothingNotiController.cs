using Halden;

namespace Home.Quest;

/// <summary>The notice over the shared list when a panel has nothing to list; shown and hidden with short fades, each once.</summary>
public sealed class QuestNothingNotiController : ComponentExtend
{
    public const float ACTIVE_DURATION = 0.15f;
    public const float INACTIVE_DURATION = 0.05f;

    [Filled] public QuestSelectDisplay questSelectDisplay = null!;
    [Filled] public Widget rootWidget = null!;
    [Filled] public Sprite baseSprite = null!;
    [Filled] public Label textLabel = null!;

    TweenSequence? seq;

    public bool status { get; private set; }

    public void SetStatus(bool value)
    {
        status = value;
        textLabel.IsEnabled = baseSprite.IsEnabled = value;
    }

    /// <summary>Fades the notice in with the text of the panel; nothing while it shows.</summary>
    public void Show(SelectState state)
    {
        if (status)
            return;
        status = true;
        Kill();
        if (TextOf(state) is { } key)
            textLabel.Text = Localize.Get(key);
        var view = questSelectDisplay.listArea.ViewRect;
        rootWidget.Placement.LocalPosition = new Vector3(0, view.Center.Y, 0);
        textLabel.IsEnabled = baseSprite.IsEnabled = true;
        rootWidget.Alpha = 0;
        seq = Tween.Sequence().Then(rootWidget.TweenAlpha(1, ACTIVE_DURATION));
        seq.Play();
    }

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

    public void Kill()
    {
        seq?.Kill();
        seq = null;
    }

    static string? TextOf(SelectState state) => state switch
    {
        SelectState.AREA => "home.quest_disp.nothing_area",
        SelectState.STAGE => "home.quest_disp.nothing_stage",
        SelectState.SUPPORT => "home.quest_disp.nothing_supporter",
        _ => null,
    };
}
