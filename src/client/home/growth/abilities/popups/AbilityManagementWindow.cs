/*
 * Shows one ability in a popup and lets the player put it on or take it off, lock it, or go on to
 * enhancing, selling or changing it. The window is a thin chain of setters over its content, which
 * works out from the character where the ability sits and sends the set and lock requests itself.
 * Enhance, sell and change only run actions handed in by the opening screen. After a request is
 * taken, the content tells that screen through its end handlers. The detail object at the end of
 * the chain only draws.
 */
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// The popup on one ability of a character's screen: its details, set it in the slot or take it off, lock it, enhance it, and sell
/// it (from a list) or change it for another (from the ability top). The set and the lock are asked here; the rest belongs to the
/// screen that opened it.
/// </summary>
public sealed class AbilityManagementWindow : ZunaCommonWindowBase
{
    AbilityManagementContent _content = null!;

    public AbilityManagementContent Content => _content;

    public static AbilityManagementWindow Create(SceneObject parent) => Create<AbilityManagementWindow>(parent);

    protected override void OnAwake()
    {
        base.OnAwake();
        SetWindowSize<AbilityManagementWindow>(WindowSize.SIZE_M, 560);
        SetTitle<AbilityManagementWindow>(Localize.Get("ability.management.window.title"));
        SetMessage<AbilityManagementWindow>("");
        _content = AbilityManagementContent.Create(baseSprite.Owner);
        SetContentsAnchor<AbilityManagementWindow>(_content.Owner);
    }

    /// <summary>
    /// A null character is allowed: the details are drawn, but the set button then does nothing.
    /// </summary>
    public AbilityManagementWindow SetAbility(UserAbilityInfo abilityInfo, UserCharacterInfo? characterInfo, int selectedIndex)
    {
        _content.SetAbility(abilityInfo, characterInfo, selectedIndex);
        return this;
    }

    public AbilityManagementWindow SetOnLockEndAction(Action<bool>? action)
    {
        _content.OnLockEnd = action;
        return this;
    }

    public AbilityManagementWindow SetOnSetEndAction(Action<bool>? action)
    {
        _content.OnSetEnd = action;
        return this;
    }

    /// <summary>
    /// The enabled flag is the caller's decision at opening; after a lock change the content
    /// decides again from the lock and from whether any character wears the ability.
    /// </summary>
    public AbilityManagementWindow SetSellButton(Action? action, bool enabled)
    {
        _content.SetActiveSellButton(enabled);
        _content.SetSellButton(action);
        return this;
    }

    public AbilityManagementWindow SetEnhanceButton(Action? action, bool enabled)
    {
        _content.SetActiveEnhanceButton(enabled);
        _content.SetEnhanceButton(action);
        return this;
    }

    /// <summary>
    /// Sell and change share one button and one action, so the later of the two calls wins. This
    /// one leaves the button's enabled state as it was.
    /// </summary>
    public AbilityManagementWindow SetChangeButton(Action? action)
    {
        _content.SetChangeButton(action);
        return this;
    }
}

/// <summary>
/// The body of the management popup. A set or a removal ends in <see cref="OnSetEnd"/> only when the server took it; a refused one
/// puts the buttons back as they were and leaves the popup open, so that it never shows a slot the server did not change.
/// </summary>
public sealed class AbilityManagementContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/AbilityManagementContent";
    const float DisabledAlpha = 0.3f;

    [Filled] public AbilityManagementWindowDetailObject _abilityDetail = null!;
    [Filled] public ZunaButtonBase _setupButton = null!;
    [Filled] public ZunaButtonBase _enhanceButton = null!;
    [Filled] public ZunaButtonBase _sellButton = null!;
    [Filled] public Sprite _setupButtonSprite = null!;
    [Filled] public Label _setupButtonLabel = null!;
    [Filled] public Label _sellButtonLabel = null!;
    [Filled] public SceneObject _protectButtonAnchor = null!;

    ProtectButton? _protectButton;
    /// <summary>
    /// Whether the given character wears the ability, while _isSetAny asks the same of all the
    /// user's characters. The first picks set or remove; the second keeps a worn ability from being
    /// sold.
    /// </summary>
    bool _isSet;
    bool _isSetAny;
    UserCharacterInfo? _userCharacterInfo;
    int _selectedIndex;
    string _selectedId = "";
    /// <summary>
    /// True while the shared button sells. A lock change touches that button only in this mode,
    /// since changing an ability does not depend on its lock here.
    /// </summary>
    bool _isSellMode;
    Action? _enhanceAction;
    Action? _sellAction;
    /// <summary>
    /// What the caller allowed for the button, kept apart from the temporary switching off during a
    /// request so that SetButtons can restore it.
    /// </summary>
    bool _enhanceActive = true;
    bool _sellActive = true;

    /// <summary>After a set or removal that the server took: whether the ability was taken off (it was set before).</summary>
    public Action<bool>? OnSetEnd { get; set; }

    /// <summary>After a lock change that the server took: the new state.</summary>
    public Action<bool>? OnLockEnd { get; set; }

    public bool IsSet => _isSet;

    public bool IsSetAny => _isSetAny;

    public static AbilityManagementContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<AbilityManagementContent>(PREFAB_PATH, parent.Placement);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    protected override void OnCreated()
    {
        _setupButton.onClick = OnSetUpButton;
        // The action is read at the moment of the tap, so it can be given or replaced after
        // creation, and a null one does nothing.
        _enhanceButton.onClick = () => _enhanceAction?.Invoke();
        _sellButton.onClick = () => _sellAction?.Invoke();
        _protectButton = ProtectButton.Create(_protectButtonAnchor, OnLockButton);
    }

    public AbilityManagementContent SetAbility(UserAbilityInfo abilityInfo, UserCharacterInfo? characterInfo, int selectedIndex)
    {
        _abilityDetail.SetView(abilityInfo);
        _userCharacterInfo = characterInfo;
        _selectedId = abilityInfo.abilityId;
        // Without a character this is null; with one that does not wear the ability it is a
        // default pair, with key 0 and a null value. Only the value tells the two cases of key 0
        // apart, so the test below looks at it and not at the key.
        var slot = characterInfo?.ability.FirstOrDefault(entry => entry.Value == _selectedId);
        _isSet = slot is { Value: not null };
        _isSetAny = _isSet || ZunaDataManager.GetUser().GetUserCharacters().Any(one => one.ability.ContainsValue(_selectedId));
        SetSetUpButtonView(_isSet, abilityInfo.locked);
        // A worn ability uses the slot it is really in. If it sits in slot 2 and the popup was
        // opened with index 0, a removal must go to slot 2; an ability not worn goes to the index
        // given.
        _selectedIndex = _isSet ? slot!.Value.Key : selectedIndex;
        return this;
    }

    public void SetSetUpButtonView(bool isSet, bool isLocked)
    {
        _setupButtonSprite.SpriteName = isSet ? SpriteNames.AbilityTakeOff : SpriteNames.AbilityWear;
        _setupButtonLabel.Text = Localize.Get(isSet ? "ability.management.window.remove" : "ability.management.window.set");
        _protectButton?.SetProtected(isLocked, false);
    }

    public void OnSetUpButton() => StartRoutine(AbilitySetCoroutine());

    public IEnumerator AbilitySetCoroutine()
    {
        if (_userCharacterInfo == null)
            yield break;
        // Remembered before the wait, so that the request and the handler at the end speak of the
        // same action.
        bool wasSet = _isSet;
        // Off before the request goes out, so that a second tap cannot send another one meanwhile.
        SetButtons(false);
        // A removal names the slot without the ability's id; a set names both.
        var entry = AbilityHelper.GetAbilitySetAbilitiesDto(_selectedIndex, wasSet ? "" : _selectedId);
        // Outside a home scene there is no helper, and the mission update is then skipped without
        // affecting the result.
        var helper = Owner.GetInParents<HomeSceneManager>()?.missionHelper;
        var connection = new AbilitySetConnection(_userCharacterInfo.characterId, [entry], (dto, missions) =>
        {
            // A missing answer is reported as failure, which leads to the refused branch after the
            // wait.
            if (dto == null)
                return false;
            helper?.UpdateCheckedMission(missions, true);
            return true;
        });
        yield return connection;
        if (!connection.IsSuccess)
        {
            // The server kept the slot as it was: the popup stays, its buttons as before.
            SetButtons(true);
            yield break;
        }
        // The buttons stay off after a success, so the finished request cannot be repeated from
        // this view. The value handed on is the state before the request: true means taken off.
        OnSetEnd?.Invoke(wasSet);
    }

    public void OnLockButton(bool isProtected)
    {
        // The button reports the state it shows, and the request asks for the opposite.
        bool next = !isProtected;
        AbilityHelper.ChangeAbilityProtectedState(this, _selectedId, next, success =>
        {
            if (!success)
                return;
            if (ZunaDataManager.GetUser().GetUserAbility(_selectedId) is { } now)
                _abilityDetail.SetView(now);
            _protectButton?.SetProtected(next, true);
            // Selling opens only when the ability is both unlocked and worn by nobody. Unlocking
            // one that another character wears leaves the button off, and locking always turns it
            // off.
            if (_isSellMode)
                SetActiveSellButton(!next && !_isSetAny);
            OnLockEnd?.Invoke(next);
        });
    }

    public void SetEnhanceButton(Action? action) => _enhanceAction = action;

    public void SetSellButton(Action? action)
    {
        _isSellMode = true;
        _sellButtonLabel.Text = Localize.Get("ability.button.sell");
        _sellAction = action;
    }

    public void SetChangeButton(Action? action)
    {
        _isSellMode = false;
        _sellButtonLabel.Text = Localize.Get("ability.button.change");
        _sellAction = action;
    }

    public void SetActiveEnhanceButton(bool active)
    {
        _enhanceActive = active;
        Show(_enhanceButton, active);
    }

    public void SetActiveSellButton(bool active)
    {
        _sellActive = active;
        Show(_sellButton, active);
    }

    /// <summary>
    /// Turning on respects what the caller allowed: if enhancing was disabled at opening, a refused
    /// set brings back the other buttons but leaves that one dimmed.
    /// </summary>
    void SetButtons(bool enabled)
    {
        Show(_setupButton, enabled);
        Show(_enhanceButton, enabled && _enhanceActive);
        Show(_sellButton, enabled && _sellActive);
    }

    /// <summary>
    /// Taps and look change together, so a dimmed button does not react. A button without a widget
    /// only has its taps switched.
    /// </summary>
    static void Show(ZunaButtonBase button, bool active)
    {
        button.enabledCollider = active;
        if (button.widget is { } widget)
            widget.Alpha = active ? 1 : DisabledAlpha;
    }

    /// <summary>The details on paper, the lock at their top right; set or remove, enhance, and sell or change in a row under them.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(AbilityManagementContent c)
    {
        // The details, 290 high at 43, reach from 188 to -102 and so touch the top of the 376
        // root. The buttons are 150 wide at -162, 0 and 162, which leaves 12 between neighbours.
        var root = Box(AbilityDetailBase.Width, 376, "AbilityManagementContent");
        var detailRoot = Box(AbilityDetailBase.Width, 290, "Detail");
        c._abilityDetail = detailRoot.Owner.Add<AbilityManagementWindowDetailObject>();
        detailRoot.Holding(AbilityManagementWindowDetailObject.Build(c._abilityDetail));
        var anchor = Box(60, 60, "ProtectAnchor").At(120, 154);
        c._protectButtonAnchor = anchor.Owner;
        var setup = Button(ButtonStyle.Primary, ButtonSize.Normal, Localize.Get("ability.management.window.set"), width: 150, name: "SetupButton");
        c._setupButton = setup.Owner.Add<ZunaButtonBase>();
        c._setupButtonSprite = setup;
        // The label is found by its child's name and is taken to exist; renaming that child would
        // make this line fail on a null.
        c._setupButtonLabel = setup.Placement.Find("ButtonLabel")!.Owner.Get<Label>()!;
        var enhance = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("ability.button.enhance"), width: 150, name: "EnhanceButton");
        c._enhanceButton = enhance.Owner.Add<ZunaButtonBase>();
        var sell = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("ability.button.sell"), width: 150, name: "SellButton");
        c._sellButton = sell.Owner.Add<ZunaButtonBase>();
        c._sellButtonLabel = sell.Placement.Find("ButtonLabel")!.Owner.Get<Label>()!;
        return root.Holding(detailRoot.At(0, 43), anchor, setup.At(-162, -158), enhance.At(0, -158), sell.At(162, -158)).Owner;
    }
}

/// <summary>The management popup's details: the plain panel with the main effect's name and value, and every sub ability shown.</summary>
public sealed class AbilityManagementWindowDetailObject : AbilityDetailBase
{
    [Filled] public Label _mainAbilityNameLabel = null!;
    [Filled] public Label _mainAbilityValueLabel = null!;

    public override void SetView(UserAbilityInfo? info)
    {
        base.SetView(info);
        InitSubAbilityAlpha();
        // With no ability the base view has been drawn, but the main effect's name and value keep
        // their earlier texts.
        if (info == null)
            return;
        // The effects are copied into a new list before sorting, so the ability's own order is not
        // disturbed.
        if (info.subEffects.Count > 0)
            SetAndShowSubAbility(AbilityHelper.SortEffects([.. info.subEffects]));
        _mainAbilityNameLabel.Text = Localize.Get(info.mainEffect.effectType.GetLocalizeBase() ?? "");
        // A value type without a text key of its own falls back to the fixed-value format.
        _mainAbilityValueLabel.Text = Localize.Get(info.mainEffect.valueType.GetLocalizeBase() ?? "ability.value.fixed", info.mainEffect.value);
    }

    /// <summary>
    /// Fills the two labels that SetView writes to, so it has to run before the first view. Name
    /// and value share one line at -40, anchored at opposite edges 24 in from the sides, with the
    /// rule 16 below.
    /// </summary>
    internal static Widget Build(AbilityManagementWindowDetailObject c)
    {
        var panel = AbilityDetailBase.Build(c, 290);
        c._mainAbilityNameLabel = Text(TextStyle.Label, "", 200, name: "MainName").Pivoted(Pivot.Left).At(-AbilityDetailBase.Width / 2f + 24, -40);
        c._mainAbilityValueLabel = Text(TextStyle.Heading.WithColor(Palette.Navy), "", 200, align: TextAlign.Right, name: "MainValue")
            .Pivoted(Pivot.Right).At(AbilityDetailBase.Width / 2f - 24, -40);
        var rule = Fill(Palette.PaperLine, AbilityDetailBase.Width - 40, 2, "MainRule").At(0, -56);
        return panel.Holding(c._mainAbilityNameLabel, c._mainAbilityValueLabel, rule);
    }
}
