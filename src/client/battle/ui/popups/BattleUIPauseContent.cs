/*
 * Fills the pause menu's labels and passes its two buttons on as events. Create builds the content
 * from its template and notes its size, Initialize chooses between the arena's and the ordinary
 * labels, and SetWaveIndex fills the wave line separately. The window class adds only the title
 * and the corner button to the shared popup frame.
 */
using Halden;

namespace Game;

/// <summary>The pause menu's inside: the battle's name or the arena's, the wave reached, what was found, and the ways on.</summary>
public sealed partial class BattleUIPauseContent : ComponentExtend, IBattleUIPopupContent
{
    public const string _PREFAB_PATH = "Prefabs/Window/BattleUIPauseContent";

    [Filled] public Label _battleNumberLabel = null!;
    [Filled] public Label _battleNameLabel = null!;
    [Filled] public Label _arenaNameLabel = null!;
    [Filled] public Label _waveNameLabel = null!;
    [Filled] public BattleUIDropRewardArea _dropRewardArea = null!;
    [Filled] public ZunaButtonBase _dropoutButton = null!;
    [Filled] public ZunaButtonBase _optionButton = null!;

    /// <summary>
    /// Set only in Create, and read by _RestoreDefaultSize; a content made in another way would be
    /// restored to zero by zero.
    /// </summary>
    Vector2 _defaultSize;
    Widget? _widget;

    public event Action? onDropout;
    public event Action? onOption;

    public BattleUIDropRewardArea DropReward => _dropRewardArea;

    Widget ContentWidget => _widget ??= Owner.Get<Widget>() ?? Owner.Add<Widget>();

    public int Height => ContentWidget.Height;

    public static BattleUIPauseContent Create()
    {
        var go = Templates.Find(_PREFAB_PATH).BuildDormant();
        var content = go.Get<BattleUIPauseContent>()!;
        go.Wake(null);
        // Measured before Initialize or a caller can resize the content, so it is the template's
        // size, 500 by 300.
        content._defaultSize = new Vector2(content.ContentWidget.Width, content.ContentWidget.Height);
        return content;
    }

    protected override void OnCreated()
    {
        // The event is read at each press, not here, so a subscriber added after creation is still
        // called, and a press with none does nothing.
        _dropoutButton.onClick = () => onDropout?.Invoke();
        _optionButton.onClick = () => onOption?.Invoke();
    }

    public void Initialize(BattleFixedInfo? battleFixedInfo)
    {
        var situation = battleFixedInfo?.situation;
        // Without a set-up this is false, so the ordinary labels are chosen and the name stays
        // empty.
        bool arena = situation?.battleType == GameEnum.BattleType.ARENA;
        _battleNameLabel.Text = situation?.title ?? "";
        _battleNumberLabel.Text = situation?.subTitle ?? "";
        // The battle's name and the arena's name stand in the same place, so exactly one of them
        // may be active.
        _battleNameLabel.Owner.Active = !arena;
        _battleNumberLabel.Owner.Active = false;
        _waveNameLabel.Owner.Active = !arena;
        _arenaNameLabel.Owner.Active = arena;
    }

    /// <summary>
    /// Takes an index from zero: index 0 of 3 is passed on as 1 and 3. It sets only the text, so in
    /// an arena the line stays hidden.
    /// </summary>
    public void SetWaveIndex(int currentWaveIndex, int waveCount) =>
        _waveNameLabel.Text = Localize.Get("game.wave_count", currentWaveIndex + 1, waveCount);

    /// <summary>Gives the content back the size it was made with.</summary>
    public void _RestoreDefaultSize() => ContentWidget.SetSize((int)_defaultSize.X, (int)_defaultSize.Y);

    protected override void OnDestroyed()
    {
        // Cleared with the content, after which a late press reaches no one.
        onDropout = null;
        onOption = null;
        base.OnDestroyed();
    }
}

/// <summary>The pause menu: its title, the content and a close button in the frame's corner.</summary>
public sealed class BattleUIPauseWindow : AbstBattleUIPopupWindow<BattleUIPauseWindow, BattleUIPauseContent>
{
    public override string TitleLocalizeKey => "game.pause_title";

    protected override BattleUIPauseContent _CreateContent() => BattleUIPauseContent.Create();

    protected override void _OnInitialize()
    {
        base._OnInitialize();
        // This window adds no buttons of its own to the frame, so the corner button is the frame's
        // way to close it.
        if (frame != null)
            frame.isShowCloseButton = true;
    }
}
