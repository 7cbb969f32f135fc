/*
 * Turns a display state into a help id, and that id into a label, a button position and the page a
 * tap opens. A display change enters through OnChangeDisplay, which either hides the module or
 * passes the id on to the string overload of Setup. That overload stores the id in _currentPath,
 * which OpenHelp reads later, so a tap opens the topic set up last. Opening a page switches flicks
 * and the display's input off, and OnHelpClosed switches both back on.
 */
using Halden;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>
/// The help button beside the title, naming the help page of the display on show; a tap opens that page in the help window.
/// </summary>
public sealed partial class DisplayHelpController : ComponentExtend
{
    public const float ENABLE_HEADER_HEIGHT = 0;
    /// <summary>
    /// Local Y of the module, 61 higher than with the header, used when the display has no header
    /// or GetDisplay finds none.
    /// </summary>
    public const float DISABLE_HEADER_HEIGHT = 61;
    public const string LOCALIZE_PREFIX = "ui.help.";

    /// <summary>The help id of each display that has help.</summary>
    public static readonly IReadOnlyDictionary<State, string> helpPaths = new Dictionary<State, string>
    {
        [State.ARENA] = "arena_help",
        [State.ARENA_REWARD] = "arena_promotion",
        [State.GACHA_ARENA] = "gacha_arena",
        [State.CARD_DECK] = "team_help",
        [State.CARD_LIMITBREAK] = "team_limitbreak",
        [State.CARD_ENHANCE] = "team_powerup",
        [State.CARD_SELL] = "team_bye",
        [State.CARD_ARCHIVE] = "team_album",
        [State.ABILITY_TOP] = "team_seal",
        [State.ABILITY_ARCHIVE] = "team_sealdown",
        [State.ABILITY_ENHANCE] = "team_sealup",
        [State.ABILITY_RESET] = "ability_reset",
        [State.EXCHANGE] = "menu_exchange",
        [State.EXCHANGE_TOP] = "menu_exchange",
        [State.EXCHANGE_BANNERS] = "menu_exchange",
        [State.EXCHANGE_ITEM] = "menu_exchange",
        [State.CHARACTER_LIST] = "chara_help2",
        [State.CHARACTER] = "chara_intimacy",
        [State.CHARACTER_DETAIL] = "chara_change",
        [State.STORY_MAP] = "chara_story",
        [State.PLAYBACK] = "menu_story",
        [State.FRIEND_TOP] = "menu_friend",
        [State.TRAINING_TOP] = "training_help",
        [State.MISSION] = "mission_help",
        [State.GACHA_BOX] = "gacha_box",
        [State.END_CONTENT_TOP] = "ec",
    };

    [Filled] public Widget helpModule = null!;
    [Filled] public Label helpLabel = null!;
    [Filled] public ZunaButtonBase helpButton = null!;
    HomeSceneManager? _manager;
    string _currentPath = "";
    /// <summary>
    /// The last fade-in, kept so that the next Setup or Disable can kill it before setting the
    /// alpha itself.
    /// </summary>
    TweenSequence? _seq;

    /// <summary>The input switch of the display on show; set by each switch.</summary>
    public Action<bool>? EnableDisplayAction { get; set; }

    public bool enabledCollider { get => helpButton.enabledCollider; set => helpButton.enabledCollider = value; }

    /// <summary>The help id on show; it stays after the button hides.</summary>
    public string currentPath => _currentPath;

    /// <summary>
    /// Looked up on first use and then cached, so the button must already be below the manager by
    /// then; a state without help never gets this far.
    /// </summary>
    HomeSceneManager manager => _manager ??= Owner.GetInParents<HomeSceneManager>()
        ?? throw new InvalidOperationException("The help button is not below the home scene manager.");

    public void OnChangeDisplay(State state) => Setup(state);

    protected override void OnCreated() => helpButton.onClick = OpenHelp;

    /// <summary>The topic on show, over the display, whose input is off until the page closes.</summary>
    void OpenHelp()
    {
        if (_currentPath.Length == 0)
            return;
        InputManager.Instance.flickEnable = false;
        EnableDisplayAction?.Invoke(false);
        var help = HelpWindow.OpenWindow(manager.Owner, HelpWindow.HelpCategory.DETAIL, _currentPath);
        // Without a window no close callback would come, so input is restored at once.
        if (help == null)
            OnHelpClosed();
        else
            help.OnCloseWindow = OnHelpClosed;
    }

    void OnHelpClosed()
    {
        InputManager.Instance.flickEnable = true;
        EnableDisplayAction?.Invoke(true);
    }

    public void Setup(State state)
    {
        // A state missing from the table hides the button; State.ARENA gives "arena_help" and goes
        // on.
        if (!helpPaths.TryGetValue(state, out var path) || path.Length == 0)
        {
            Disable();
            return;
        }
        Setup(path, manager.GetDisplay(state) is { } display && display.IsEnableHeader());
    }

    public void Setup(string path) => Setup(path, true);

    public void Setup(string path, bool enableHeaderHeight)
    {
        _seq?.Kill();
        _currentPath = path;
        // The id doubles as the key's ending: "arena_help" reads "ui.help.arena_help".
        helpLabel.Text = Localize.Get(LOCALIZE_PREFIX + path);
        helpModule.Placement.LocalPosition = new(0, enableHeaderHeight ? ENABLE_HEADER_HEIGHT : DISABLE_HEADER_HEIGHT, 0);
        // Cleared before the module is activated, so the fade starts from nothing instead of
        // flashing at full strength.
        helpModule.Alpha = 0;
        helpModule.Owner.Active = true;
        _seq = ZunaCommonAnimation.CommonTransition.FadeIn(helpModule);
        _seq.Play();
    }

    public void Disable()
    {
        _seq?.Kill();
        // A fade killed midway leaves a partial alpha, so it is put back to full while hidden.
        helpModule.Alpha = 1;
        helpModule.Owner.Active = false;
    }
}
