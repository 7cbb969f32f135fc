/*
 * Shows a choice between an account transfer and a device link as two buttons with a sprite each,
 * in two panels that keep the chosen kind in SelectedType. In both, Create instantiates the
 * prefab, copies the parent's layer and initializes the panel, which selects Migration first and
 * then wires the buttons. A click runs the panel's own Selected, which stores the kind and redraws
 * through the shared ShowChoice. The first panel also changes its description with the kind and
 * arranges itself by ContentType.
 */
using Halden;

namespace Migration;

/// <summary>The two kinds of password that carry an account to another device.</summary>
public enum MIGRATION_SELECT_TYPE
{
    /// <summary>
    /// Being zero, this is also what SelectedType and a button's Type read before anything sets
    /// them.
    /// </summary>
    Migration = 0,
    DeviceLink = 1,
}

/// <summary>One option of the choice between the two kinds: an on/off button that stands for its kind.</summary>
public sealed class MigrationRadioButton : Component
{
    [Filled] public CheckButtonBase _button = null!;
    Widget? _widget;
    MIGRATION_SELECT_TYPE _type;

    /// <summary>
    /// Looked up on the first read and kept, so a widget put on the owner later is not picked up.
    /// </summary>
    public Widget Widget => _widget ??= Owner.Get<Widget>()!;

    /// <summary>The kind that this option stands for.</summary>
    public MIGRATION_SELECT_TYPE Type => _type;

    /// <summary>
    /// Must run before the button is of use: until then Type reads Migration whichever option this
    /// is, and no click action has been set here. The action is assigned, not added, so a second
    /// call replaces the first one.
    /// </summary>
    public void Initialize(MIGRATION_SELECT_TYPE type, string defaultLocalize, Action onClick)
    {
        _type = type;
        _button.SetLocalizeText(defaultLocalize);
        _button.onClick = onClick;
    }

    public void SetStatus(bool active) => _button.SetStatus(active);
}

/// <summary>The choice between an account transfer password and a device link password, with the chosen one's description.</summary>
public sealed partial class MigrationPasswordSelectContent : Component
{
    public const string _PREFAB_PATH = "Prefabs/Window/Migration/MigrationPasswordSelectContent";
    /// <summary>
    /// An offset added to the container's local Y, not a size: a container at 10 ends at -25 in
    /// INPUT and stays at 10 in GENERATION.
    /// </summary>
    public const int INPUT_HEIGHT = -35;
    public const string ACTIVE_SPRITE = "base_list";
    public const string INACTIVE_SPRITE = "base_check_off";
    public const string MIGRATION_DESCRIPTION_KEY = "migration.generate_select_window.message1A";
    public const string DEVICELINK_DESCRIPTION_KEY = "migration.generate_select_window.message1B";

    public enum ContentType
    {
        GENERATION = 0,
        INPUT = 1,
    }

    [Filled] public SceneObject Container = null!;
    [Filled] public Label messageJoynest = null!;
    [Filled] public MigrationRadioButton migrationButton = null!;
    [Filled] public MigrationRadioButton deviceLinkButton = null!;
    [Filled] public Label message1 = null!;
    [Filled] public Label message2 = null!;
    [Filled] public Label message3 = null!;
    [Filled] public Sprite migrationImg = null!;
    [Filled] public Sprite deviceLinkImg = null!;

    /// <summary>
    /// Setting this directly changes neither buttons, sprites nor description; go through Selected
    /// to keep them in step.
    /// </summary>
    public MIGRATION_SELECT_TYPE SelectedType { get; set; }

    /// <summary>
    /// Read from the widget each time, so it follows later changes of its height.
    /// </summary>
    public int height => Owner.Get<Widget>()!.Height;

    /// <summary>Makes the content unparented: the window that shows it takes it in.</summary>
    public static MigrationPasswordSelectContent Create(SceneObject parent, ContentType contentType)
    {
        // The parent only lends its layer here. Initialization comes before the return, so the
        // caller receives a panel with Migration already chosen and its buttons live.
        var content = Templates.Instantiate<MigrationPasswordSelectContent>(_PREFAB_PATH);
        content.Owner.SetLayerDeep(parent.Layer);
        content._Initialize(contentType);
        return content;
    }

    /// <summary>
    /// Runs for the first display and again for each click. Choosing the kind that is already
    /// chosen just writes the same state again.
    /// </summary>
    public void Selected(MIGRATION_SELECT_TYPE type)
    {
        SelectedType = type;
        ShowChoice(type, migrationButton, deviceLinkButton, migrationImg, deviceLinkImg);
        message1.Text = Localize.Get(type != MIGRATION_SELECT_TYPE.Migration ? DEVICELINK_DESCRIPTION_KEY : MIGRATION_DESCRIPTION_KEY);
    }

    /// <summary>Turns on the option and the mark of the chosen kind, and off those of the other.</summary>
    internal static void ShowChoice(MIGRATION_SELECT_TYPE type, MigrationRadioButton migrationButton, MigrationRadioButton deviceLinkButton,
        Sprite migrationImg, Sprite deviceLinkImg)
    {
        // Each button is compared with its own kind, so exactly one is on for the two defined
        // values. A value outside the enum would turn both off and give both sprites
        // INACTIVE_SPRITE.
        migrationButton.SetStatus(type == MIGRATION_SELECT_TYPE.Migration);
        deviceLinkButton.SetStatus(type == MIGRATION_SELECT_TYPE.DeviceLink);
        migrationImg.SpriteName = type != MIGRATION_SELECT_TYPE.Migration ? INACTIVE_SPRITE : ACTIVE_SPRITE;
        deviceLinkImg.SpriteName = type == MIGRATION_SELECT_TYPE.DeviceLink ? ACTIVE_SPRITE : INACTIVE_SPRITE;
    }

    /// <summary>
    /// Each button reports its own fixed kind to the given method, which lets both panels share
    /// this wiring while each updates its own state. The texts passed on are localization keys.
    /// </summary>
    internal static void WireChoice(MigrationRadioButton migrationButton, MigrationRadioButton deviceLinkButton, Action<MIGRATION_SELECT_TYPE> selected)
    {
        migrationButton.Initialize(MIGRATION_SELECT_TYPE.Migration, "migration.migration_select_button", () => selected(MIGRATION_SELECT_TYPE.Migration));
        deviceLinkButton.Initialize(MIGRATION_SELECT_TYPE.DeviceLink, "migration.devicelink_select_button", () => selected(MIGRATION_SELECT_TYPE.DeviceLink));
    }

    void _Initialize(ContentType contentType)
    {
        _UpdateMessage(contentType);
        var position = Container.Placement.LocalPosition;
        // The shift is relative to the position in the prefab, so running this twice on one panel
        // in INPUT would move it by -70.
        Container.Placement.LocalPosition = position with { Y = position.Y + (contentType == ContentType.INPUT ? INPUT_HEIGHT : 0) };
        // Needed although SelectedType is already Migration by default, because the buttons and
        // sprites are only drawn by this call.
        Selected(MIGRATION_SELECT_TYPE.Migration);
        WireChoice(migrationButton, deviceLinkButton, Selected);
    }

    void _UpdateMessage(ContentType contentType)
    {
        // Selected writes this label again right afterwards and on every change of kind, so a
        // different text set here would not last.
        message1.Text = Localize.Get(MIGRATION_DESCRIPTION_KEY);
        messageJoynest.Owner.Active = false;
        // INPUT keeps only message1 of the message labels; GENERATION leaves message2 and message3
        // as the prefab has them.
        if (contentType == ContentType.INPUT)
        {
            message2.Owner.Active = false;
            message3.Owner.Active = false;
        }
    }
}

/// <summary>The same choice for typing a password in, with one line over it.</summary>
public sealed partial class MigrationPasswordInputSelectContent : Component
{
    public const string _PREFAB_PATH = "Prefabs/Window/Migration/MigrationPasswordInputSelectContent";
    /// <summary>
    /// The display does not read these two aliases: ShowChoice uses the constants of
    /// MigrationPasswordSelectContent, so a change here alone would have no visible effect.
    /// </summary>
    public const string ACTIVE_SPRITE = MigrationPasswordSelectContent.ACTIVE_SPRITE;
    public const string INACTIVE_SPRITE = MigrationPasswordSelectContent.INACTIVE_SPRITE;

    [Filled] public MigrationRadioButton migrationButton = null!;
    [Filled] public MigrationRadioButton deviceLinkButton = null!;
    [Filled] public Sprite migrationImg = null!;
    [Filled] public Sprite deviceLinkImg = null!;
    [Filled] public Label message1 = null!;

    public MIGRATION_SELECT_TYPE SelectedType { get; set; }

    public static MigrationPasswordInputSelectContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<MigrationPasswordInputSelectContent>(_PREFAB_PATH);
        content.Owner.SetLayerDeep(parent.Layer);
        content._Initialize();
        return content;
    }

    /// <summary>
    /// Unlike its counterpart in the other panel, this leaves message1 alone, since the line is the
    /// same for both kinds.
    /// </summary>
    public void Selected(MIGRATION_SELECT_TYPE type)
    {
        SelectedType = type;
        MigrationPasswordSelectContent.ShowChoice(type, migrationButton, deviceLinkButton, migrationImg, deviceLinkImg);
    }

    void _Initialize()
    {
        message1.Text = Localize.Get("migration.password_input_select.window.message");
        Selected(MIGRATION_SELECT_TYPE.Migration);
        MigrationPasswordSelectContent.WireChoice(migrationButton, deviceLinkButton, Selected);
    }
}
