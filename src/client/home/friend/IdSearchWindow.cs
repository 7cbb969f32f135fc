/*
 * Builds a popup around a shared common window and runs one search at a time from its confirm
 * button. The contents object wires its text field through IdInput and raises CheckOK, which the
 * window turns into the button's state. Pressing the button leads from Search to SearchRoutine,
 * which waits for the server's reply and, on a hit, closes the popup before handing the found
 * player to OnFound or to the home scene's display switch. OnCreated builds all of this without
 * showing it, so the creator must call Open.
 */
using Network;
using Theme;
using static Theme.Kit;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Friend;

/// <summary>
/// The search of a player by id: the player's own id to hand out, the field for another's (letters come in upper case), and the
/// search button, off while the field is empty or a search runs. A found player opens the search result; an unknown id is said so
/// and the window stays.
/// </summary>
public sealed class IdSearchWindow : PartsBase
{
    public const float INACTIVE_ALPHA = IdInput.INACTIVE_ALPHA;
    public const float ACTIVE_ALPHA = IdInput.ACTIVE_ALPHA;
    public const int WINDOW_WIDTH = 560;
    public const int WINDOW_HEIGHT = 438;
    public const string PREFAB_PATH = "Prefabs/Window/Friend/IdSearchWindow";

    /// <summary>
    /// Filled by Holder, and needed by OnCreated to build the contents inside the window.
    /// </summary>
    [Filled] public Template _contentsTemplate = null!;
    ZunaCommonWindowBase? _window;
    IdSearchContents? _contents;
    public ZunaWindowButton? checkButton;
    HomeSceneManager? _manager;

    public Action? OnClose;

    /// <summary>Set by a screen that shows the found player itself rather than through a switch (the search result, already shown).</summary>
    public Action<IFriendInfo>? OnFound;

    public IdSearchContents? contents => _contents;

    /// <summary>
    /// Looked up among the owner's parents at first use and then kept. While none is found it stays
    /// null, the lookup is tried again at the next use, and the switch to the result display is
    /// skipped.
    /// </summary>
    public HomeSceneManager? manager => _manager ??= Owner.GetInParents<HomeSceneManager>();

    [Template(PREFAB_PATH)]
    internal static SceneObject Holder(IdSearchWindow c)
    {
        // The template is just an empty object that carries the contents' template; the visible
        // window is put under it in OnCreated.
        c._contentsTemplate = Templates.Find(IdSearchContents.PREFAB_PATH);
        return new("IdSearchWindow");
    }

    protected override void OnCreated()
    {
        var window = _window = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        var contents = _contents = IdSearchContents.Create(window.baseSprite.Owner, _contentsTemplate);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M);
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, Close);
        var search = checkButton = window.AddWindowButton(ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, ZunaWindowButton.ButtonColor.ORANGE,
            Localize.Get("friend.id_search_window.search_btn"), Search, false);
        // The button starts off because CheckOK is raised on typing and on changes, not at
        // creation. This must come after checkButton is assigned, since SetConfirm does nothing
        // for a null button.
        SetSearchEnabled(false);
        contents.CheckOK += SetSearchEnabled;
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get("friend.id_search.title")).SetContentsAnchor<ZunaCommonWindowBase>(contents.Owner);
        window.isShowCloseButton = false;
        _ = search;
    }

    void SetSearchEnabled(bool enabled) => IdInput.SetConfirm(checkButton, enabled);

    public void Open() => _window?.Open();

    void Search()
    {
        var id = _contents?.inputId ?? "";
        if (id.Length == 0)
            return;
        // Turns off presses alone and leaves the alpha as it is, unlike SetSearchEnabled, which
        // changes both.
        checkButton?.enabledCollider = false;
        StartRoutine(SearchRoutine(id));
    }

    IEnumerator SearchRoutine(string searchId)
    {
        if (string.IsNullOrEmpty(searchId))
        {
            EngineLog.Error("Need searchID!");
            yield break;
        }
        // Set inside the reply callback and read after the wait. It stays null when the reply
        // holds no player, so the test below needs both the success and a value.
        FriendInfo? found = null;
        var connection = new FriendSearchConnection(searchId, dto =>
        {
            if (dto == null)
                return false;
            found = new FriendInfo(dto);
            return true;
        });
        yield return connection;
        if (connection.IsSuccess && found != null)
        {
            // Closing comes first, so the popup is already on its way out when the handler or the
            // display switch takes over.
            Close();
            if (OnFound != null)
                OnFound(found);
            else
                manager?.SwitchDisplayBlack(State.FRIEND_SEARCH_RESULT, new ToFriendSearchResultDisplayParameter { searchedFriendInfo = found });
        }
        // Lets the player press search again with the same text after a failed search, as no
        // change of the field would turn the button back on.
        checkButton?.enabledCollider = true;
    }

    public void Close()
    {
        if (_window == null)
        {
            Life.Destroy(Owner);
            return;
        }
        // The owner is destroyed from the window's close action, so the action must be set before
        // Close is called on the window. The window was created under the owner and would
        // otherwise go with it at once.
        _window.OnCloseAction = () =>
        {
            // The handler runs first and may itself destroy the owner, hence the check that it is
            // still alive.
            OnClose?.Invoke();
            if (Owner.IsAlive)
                Life.Destroy(Owner);
        };
        _window.Close();
    }
}

/// <summary>The player's own id over the field that takes another's.</summary>
public sealed partial class IdSearchContents : ContentsBase
{
    public const string PREFAB_PATH = "Prefabs/Window/Friend/IdSearchContents";
    const int MaxLength = 10;

    [Filled] public TextField _idInput = null!;
    [Filled] public Label _myIDVal = null!;

    /// <summary>Whether the field holds text.</summary>
    public event Action<bool>? CheckOK;

    public string inputId => _idInput.Value;

    public static IdSearchContents Create(SceneObject parent, Template template)
    {
        // Built dormant so that the layer is set on the whole tree before Wake places it under the
        // parent.
        var go = template.BuildDormant();
        go.SetLayerDeep(parent.Layer);
        var contents = go.Wake(parent.Placement).Get<IdSearchContents>()!;
        contents.parent = parent;
        return contents;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The lambda reads CheckOK when it is called, so the window can subscribe after this has
        // run. Passing the event's value itself would hand over null here.
        IdInput.Wire(_idInput, holds => CheckOK?.Invoke(holds));
    }

    protected override void OnStart() => _myIDVal.Text = Localize.Get("friend.id_search_window.my_id", ZunaDataManager.GetUser().invitationId);

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(IdSearchContents c)
    {
        var box = Box(ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL, 230, "IdSearchContents");
        var own = Well(Surface.Paper, 440, 56, "MyId");
        c._myIDVal = Text(TextStyle.Label.WithColor(Palette.Navy), "", 420, align: TextAlign.Centre, name: "MyIdValue");
        own.Holding(c._myIDVal);
        var caption = Text(TextStyle.Body, Localize.Get("friend.id_search_window.message"), 440, lines: 2, align: TextAlign.Centre, name: "Caption");
        var field = Field(420, 64, Localize.Get("friend.id_search_window.placeholder"), maxLength: MaxLength).Named("IdField");
        c._idInput = field.Owner.Get<TextField>()!;
        c._idInput.Filter = CharacterFilter.Any;
        // Offsets are from the box's centre with y upwards: the own id above, the caption in the
        // middle, the field below.
        return box.Holding(own.At(0, 80), caption.At(0, 10), field.At(0, -70)).Owner;
    }
}
