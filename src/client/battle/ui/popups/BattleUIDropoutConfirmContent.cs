/*
 * Asks for confirmation through a content and the window around it. The window's Create, inherited
 * from its base, builds the content, runs Initialize, and only then sizes the frame from Height,
 * so any growth must happen in Initialize. The window's two buttons raise the content's events,
 * through which the owner learns the answer.
 */
using Halden;

namespace Game;

/// <summary>
/// The question before giving a battle up: what was found and would be lost, and, when the battle gives stamina or a key back, how
/// much. Without such a line the question takes its place.
/// </summary>
public sealed partial class BattleUIDropoutConfirmContent : ComponentExtend, IBattleUIPopupContent
{
    public const string _PREFAB_PATH = "Prefabs/Window/BattleUIDropoutConfirmContent";
    const int _STAMINA_LINE_HEIGHT = 60;

    [Filled] public BattleUIDropRewardArea _dropRewardArea = null!;
    [Filled] public Label confirmLabel = null!;
    [Filled] public Label staminaLabel = null!;

    Widget? _widget;

    public event Action? onDropout;
    public event Action? onCancel;

    public BattleUIDropRewardArea DropReward => _dropRewardArea;

    /// <summary>
    /// Cached at the first read; Height and Width both come from this widget.
    /// </summary>
    Widget ContentWidget => _widget ??= Owner.Get<Widget>() ?? Owner.Add<Widget>();

    public int Height => ContentWidget.Height;

    public int Width => ContentWidget.Width;

    public static BattleUIDropoutConfirmContent Create()
    {
        var go = Templates.Find(_PREFAB_PATH).BuildDormant();
        var content = go.Get<BattleUIDropoutConfirmContent>()!;
        go.Wake(null);
        return content;
    }

    /// <summary>
    /// Call it once for each content: every call that shows the line adds another 60 to the height.
    /// </summary>
    public void Initialize(BattleFixedInfo? battleFixedInfo)
    {
        // A missing set-up counts as nothing returned and leads to the branch without the line.
        int stamina = battleFixedInfo?.situation.returnStamina ?? 0;
        int key = battleFixedInfo?.situation.returnKeyItem ?? 0;
        if (stamina < 1 && key < 1)
        {
            staminaLabel.Owner.Active = false;
            // The content keeps its height of 200, and the question moves into the line's room,
            // from 72 down to 12 above the foot.
            confirmLabel.TopAnchor.CopyFrom(staminaLabel.TopAnchor);
            confirmLabel.BottomAnchor.CopyFrom(staminaLabel.BottomAnchor);
            return;
        }
        staminaLabel.Text = stamina >= 1 && key >= 1 ? Localize.Get("game.dropout.return_stamina_key.190", stamina, key)
            : stamina >= 1 ? Localize.Get("game.dropout.return_stamina", stamina)
            : Localize.Get("game.dropout.return_key", key);
        // The question hangs from 128 below the top to 72 above the foot. At a height of 200 that
        // leaves it no room; at 260 it gets 60.
        ContentWidget.SetSize(ContentWidget.Width, ContentWidget.Height + _STAMINA_LINE_HEIGHT);
    }

    public void Dropout() => onDropout?.Invoke();

    public void Cancel() => onCancel?.Invoke();

    protected override void OnDestroyed()
    {
        // Lets go of the subscribers, so a destroyed content no longer keeps them reachable.
        onDropout = null;
        onCancel = null;
        base.OnDestroyed();
    }
}

/// <summary>The confirmation of giving up: no keeps the battle, yes leaves it.</summary>
public sealed class BattleUIDropoutConfirmWindow : AbstBattleUIPopupWindow<BattleUIDropoutConfirmWindow, BattleUIDropoutConfirmContent>
{
    public override string TitleLocalizeKey => "game.fail_title";

    protected override BattleUIDropoutConfirmContent _CreateContent() => BattleUIDropoutConfirmContent.Create();

    protected override void _OnInitialize()
    {
        base._OnInitialize();
        if (frame == null || content == null)
            return;
        frame.isShowCloseButton = false;
        // The handlers hold the content in a local, since the window clears its own property when
        // it is destroyed.
        var body = content;
        frame.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_NO, () =>
        {
            // The answer goes out before Close, because the content drops its subscribers once it
            // is destroyed.
            body.Cancel();
            Close();
        });
        frame.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_YES, () =>
        {
            body.Dropout();
            Close();
        });
    }
}
