/*
 * Drives the popup in which a player raises one ability's level, and the small summary window that
 * follows. The window owns title and buttons and passes nearly everything else to its content,
 * which draws the next step's value and cost, keeps the chosen range and plays the result. A
 * caller gives the ability, has the buttons checked and reads the limit for its request; the only
 * request started here is the lock change. The detail object holds the ability on show, and the
 * lock, the limit and the options read it from there.
 */
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// The enhancement of one ability: its details with the main value now and after the next level, how far to go (once, up to the
/// next sub ability, or to the highest level), the luna that the next try costs, the lock, and the result's skeletons.
/// </summary>
public sealed class AbilityEnhanceWindow : ZunaCommonWindowBase
{
    AbilityEnhanceContent _content = null!;

    public AbilityEnhanceContent Content => _content;

    /// <summary>
    /// Forwards to the content, which exists only once OnAwake has run; setting a handler earlier
    /// would meet a null content.
    /// </summary>
    public Action<bool>? OnLocked { get => _content.OnLocked; set => _content.OnLocked = value; }

    /// <summary>The popup runs its gauge on its own panel; there is no separate progress bar.</summary>
    public ProgressBar? ProgressBar => null;

    public static AbilityEnhanceWindow Create(SceneObject parent) => Create<AbilityEnhanceWindow>(parent);

    protected override void OnAwake()
    {
        base.OnAwake();
        SetWindowSize<AbilityEnhanceWindow>(WindowSize.SIZE_M, 828);
        SetTitle<AbilityEnhanceWindow>(Localize.Get("ability.enhance.window.title"));
        SetMessage<AbilityEnhanceWindow>("");
        _content = AbilityEnhanceContent.Create(baseSprite.Owner);
        SetContentsAnchor<AbilityEnhanceWindow>(_content.Owner);
    }

    /// <summary>
    /// Draws only when parameters for a next level are found. Without them the content keeps what
    /// it showed before, so an ability at the top is drawn through SetLevelMax instead.
    /// </summary>
    public AbilityEnhanceWindow SetAbility(UserAbilityInfo ability)
    {
        if (AbilityHelper.GetNextParametersInfo(ability) is { } next)
            _content.SetAbility(ability, next);
        return this;
    }

    /// <summary>Cancel always; OK only below the highest level and with the luna of the next try.</summary>
    public AbilityEnhanceWindow CheckAndButtonEnabled(UserAbilityInfo ability)
    {
        // The buttons are known by position alone, cancel first and OK second, so with any other
        // count nothing is switched.
        if (ButtonList.Count != 2)
            return this;
        Show(ButtonList[0], true);
        var ok = ButtonList[1];
        // The level is tested first, so at the top OK is off however much luna there is. Below it,
        // holding exactly the cost is enough: 500 luna against a cost of 500 turns OK on. If no
        // next parameters are found, OK keeps its last state.
        if (ability.level >= GameDefine.ABILITY_LV_MAX)
            Show(ok, false);
        else if (AbilityHelper.GetNextParametersInfo(ability) is { } next)
            Show(ok, ZunaDataManager.GetUser().luna >= next.luna);
        return this;
    }

    static void Show(ZunaButtonBase button, bool enabled)
    {
        button.enabledCollider = enabled;
        if (button.widget is { } widget)
            widget.Alpha = enabled ? 1 : 0.5f;
    }

    /// <summary>Every button off, and drawn so, while a request and its result run.</summary>
    public void ButtonDisable()
    {
        // The earlier states are not remembered; CheckAndButtonEnabled works them out afresh from
        // the level and the luna.
        foreach (var button in ButtonList)
            Show(button, false);
    }

    public void PlayGreatSuccessAnimation() => _content.PlayGreatSuccessAnimation();

    public void PlaySuccessAnimation() => _content.PlaySuccessAnimation();

    public void PlaySuccessLvUpAnimation() => _content.PlaySuccessLevelUpAnimation();

    public void SetLevelMax(UserAbilityInfo ability) => _content.SetLevelMax(ability);

    public void PlayGaugeAnimation(bool isMax, Action? onEnd) => _content.PlayGaugeAnimation(isMax, onEnd);

    public void PlaySubAbilityAnimation(Action onFinished) => _content.PlaySubAbilityAnimation(onFinished);
}

/// <summary>The body of the enhance popup.</summary>
[ShowsPuppet(BACK_PATH, DEFAULT_ANIM)]
[ShowsPuppet(BACK_LIGHT_PATH, DEFAULT_ANIM)]
[ShowsPuppet(ICON_PATH, DEFAULT_ANIM)]
[ShowsPuppet(MAIN_PATH, SUCCESS_ANIM, SUCCESS_LEVEL_UP_ANIM, GREAT_SUCCESS_ANIM)]
public sealed class AbilityEnhanceContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/AbilityEnhanceContent";
    public const string BACK_PATH = "Prefabs/Spine/ability_enhance_back";
    public const string BACK_LIGHT_PATH = "Prefabs/Spine/ability_enhance_backlight";
    public const string MAIN_PATH = "Prefabs/Spine/ability_enhance_main";
    public const string ICON_PATH = "Prefabs/Spine/ability_enhance_icon";
    public const string DEFAULT_ANIM = "animation";
    public const string GREAT_SUCCESS_ANIM = "great-success-level-up";
    public const string SUCCESS_ANIM = "success";
    public const string SUCCESS_LEVEL_UP_ANIM = "success-level-up";
    const float DisabledAlpha = 0.3f;
    const float MaxWarningY = -95.6f;

    /// <summary>
    /// The last level that the second option can aim at; from this level on, that option is
    /// switched off.
    /// </summary>
    static readonly int _lastSubabilityLevel = 9;
    /// <summary>
    /// Indexed by _countIndex, as are the options that Layout builds and the cases of Limit. The
    /// three must keep the same order, or the line would describe another range than the one
    /// requested.
    /// </summary>
    static readonly string[] _mainLabelKeys = ["ability.enhance.once", "ability.enhance.to_subability", "ability.enhance.to_max"];

    [Filled] public AbilityEnhanceWindowDetailObject _abilityDetail = null!;
    [Filled] public Label _mainLabel = null!;
    [Filled] public Label _warningLabel = null!;
    [Filled] public Widget _effectAnchor = null!;
    [Filled] public SceneObject _protectButtonAnchor = null!;
    [Filled] public CheckButtonBase[] _countSelection = [];

    Puppet? _backAnim, _backLightAnim, _mainAnim, _iconAnim;
    ProtectButton? _protectButton;
    LocalSettingData _setting = null!;
    int _countIndex;
    /// <summary>
    /// The cost of the next try alone, whichever option is chosen. That is why a change of option
    /// redraws the main line but not the warning.
    /// </summary>
    int _requiredLuna;
    int _nextSubabilityLevel;
    bool _isInit;
    Action? _onCompleteOnce;

    /// <summary>After a lock change that the server took: the new state.</summary>
    public Action<bool>? OnLocked { get; set; }

    /// <summary>
    /// The content keeps no copy of the ability, so everything that asks here follows what the
    /// detail object last took in.
    /// </summary>
    UserAbilityInfo? _info => _abilityDetail.GetCurrentAbilityInfo();

    string? _AbilityId => _info?.abilityId;

    /// <summary>The request's limit: 0 for one try, else the level to go to; -1 without an ability.</summary>
    public int Limit => _info == null ? -1 : _countIndex switch
    {
        0 => 0,
        1 => _nextSubabilityLevel,
        2 => GameDefine.ABILITY_LV_MAX,
        _ => -1,
    };

    public static AbilityEnhanceContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<AbilityEnhanceContent>(PREFAB_PATH, parent.Placement);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    protected override void OnCreated()
    {
        _protectButton = ProtectButton.Create(_protectButtonAnchor, OnProtectButton);
        foreach (var button in _countSelection)
            button.callback = OnSelectEnhanceCount;
        _setting = ZunaDataManager.GetLocalSetting();
        // A stored index outside the options is pulled to the nearest one, so 5 becomes 2. The
        // options must already be filled by Layout: with an empty array the upper bound would be
        // -1 and Clamp would throw.
        _countIndex = Math.Clamp(_setting.abilityEnhanceCountIndex, 0, _countSelection.Length - 1);
        for (int i = 0; i < _countSelection.Length; i++)
            _countSelection[i].SetStatus(i == _countIndex);
        // The depths are added to the anchor's own 30, giving 31 and 32 for the two backs and 70
        // and 71 for the icon and the main skeleton, which keeps the main one in front.
        _backAnim = Effect(BACK_PATH, 1);
        _backLightAnim = Effect(BACK_LIGHT_PATH, 2);
        _iconAnim = Effect(ICON_PATH, 40);
        _mainAnim = Effect(MAIN_PATH, 41);
    }

    /// <summary>
    /// Makes one skeleton under the effect anchor, hidden until a result is played. A template that
    /// does not load gives null, and the callers then go on without that skeleton.
    /// </summary>
    Puppet? Effect(string path, int depth)
    {
        if (BuiltIns.Load<Template>(path) is not { } template)
            return null;
        var puppet = template.Instantiate<Puppet>(_effectAnchor.Placement);
        puppet.Owner.SetLayerDeep(_effectAnchor.Owner.Layer);
        puppet.Depth = _effectAnchor.Depth + depth;
        puppet.Owner.Active = false;
        return puppet;
    }

    public AbilityEnhanceContent SetAbility(UserAbilityInfo ability, AbilityParametersInfo next)
    {
        // This overload also compares the ability with the one shown before, and holds newly
        // gained sub abilities hidden until PlaySubAbilityAnimation reveals them.
        _abilityDetail.SetView(ability, next.value);
        _protectButton?.SetProtected(ability.locked, false);
        _requiredLuna = next.luna;
        // The next multiple of 3 above the present level. Level 2 gives ceil(3 / 3) * 3 = 3, level
        // 3 gives ceil(4 / 3) * 3 = 6, and level 9 gives 12, which is past the last step. Adding 1
        // first keeps a level that is itself a multiple from aiming at itself.
        _nextSubabilityLevel = (int)Math.Ceiling((ability.level + 1) / 3.0) * 3;
        if (_nextSubabilityLevel > _lastSubabilityLevel)
        {
            StartRoutine(SetLocalizeText(_countSelection[1], _lastSubabilityLevel));
            SetOption(_countSelection[1], false);
            // The fallback to a single try is not saved, so the stored option still applies when
            // the content is next created.
            if (_countIndex == 1)
                Select(0);
        }
        else
            StartRoutine(SetLocalizeText(_countSelection[1], _nextSubabilityLevel));
        // SetLevelMax hides this line, so drawing a level below the top has to bring it back.
        _mainLabel.Owner.Active = true;
        DrawMainLabel();
        // The strict comparison mirrors the OK button's test: the warning appears in just the
        // cases where luna keeps OK off.
        _warningLabel.Text = ZunaDataManager.GetUser().luna < next.luna ? Localize.Get("ability.enhance.shortage") : "";
        return this;
    }

    void DrawMainLabel() => _mainLabel.Text = Localize.Get(_mainLabelKeys[_countIndex], _requiredLuna, _nextSubabilityLevel);

    /// <summary>Another option chosen: it is remembered, and the one on cannot be switched off by a second tap.</summary>
    public void OnSelectEnhanceCount(CheckButtonBase button, bool status)
    {
        int index = Array.IndexOf(_countSelection, button);
        if (index < 0)
            return;
        Select(index);
        _setting.abilityEnhanceCountIndex = index;
        ZunaDataManager.SaveLocalSetting();
        DrawMainLabel();
    }

    /// <summary>
    /// Marks one option and clears the others. It neither saves nor redraws the main line; the
    /// callers see to that.
    /// </summary>
    void Select(int index)
    {
        _countIndex = index;
        for (int i = 0; i < _countSelection.Length; i++)
            _countSelection[i].SetStatus(i == index);
    }

    public void EnableSelection()
    {
        // No ability on show counts as the highest level, so all options go off. At level 9, if
        // that is below the highest, only the second option is off.
        int level = _info?.level ?? GameDefine.ABILITY_LV_MAX;
        for (int i = 0; i < _countSelection.Length; i++)
            SetOption(_countSelection[i], level < GameDefine.ABILITY_LV_MAX && !(i == 1 && level >= _lastSubabilityLevel));
    }

    /// <summary>
    /// The choice itself is left alone, so Limit gives the same answer while the options are off.
    /// </summary>
    public void DisableSelection()
    {
        foreach (var option in _countSelection)
            SetOption(option, false);
    }

    static void SetOption(CheckButtonBase option, bool enabled)
    {
        option.enabledCollider = enabled;
        if (option.widget is { } widget)
            widget.Alpha = enabled ? 1 : DisabledAlpha;
    }

    public void SetLevelMax(UserAbilityInfo ability)
    {
        _abilityDetail.SetCurrentViewWhenLevelMax(ability);
        StartRoutine(SetLocalizeText(_countSelection[1], _lastSubabilityLevel));
        SetOption(_countSelection[1], false);
        _mainLabel.Owner.Active = false;
        // The warning label doubles as the notice of the highest level and is raised from its
        // place under the main line, which is now hidden.
        _warningLabel.Text = Localize.Get("ability.enhance.max");
        var at = _warningLabel.Placement.LocalPosition;
        _warningLabel.Placement.LocalPosition = new Vector3(at.X, MaxWarningY, at.Z);
    }

    /// <summary>An option's caption with its level, set one frame later, when the option has its own key.</summary>
    public IEnumerator SetLocalizeText(CheckButtonBase button, params object[] arguments)
    {
        // The text is set after the wait, so it replaces a caption written earlier in the present
        // frame.
        yield return null;
        if (button.text is { } label && button.LocalizeText is { } key)
            label.Text = Localize.Get(key, arguments);
    }

    public void OnProtectButton(bool isProtected)
    {
        // The id is taken before the request, so the answer is applied to the ability that was
        // tapped.
        if (_AbilityId is not { } id)
            return;
        bool next = !isProtected;
        AbilityHelper.ChangeAbilityProtectedState(this, id, next, success =>
        {
            if (!success)
                return;
            // The ability is read again from the user data to draw its new state. This
            // one-argument view is not the overload that takes a next value and looks for new sub
            // abilities.
            if (ZunaDataManager.GetUser().GetUserAbility(id) is { } now)
                _abilityDetail.SetView(now);
            _protectButton?.SetProtected(next, true);
            OnLocked?.Invoke(next);
        });
    }

    public void PlayGreatSuccessAnimation() => ResultAnimation(GREAT_SUCCESS_ANIM);

    public void PlaySuccessAnimation() => ResultAnimation(SUCCESS_ANIM);

    public void PlaySuccessLevelUpAnimation() => ResultAnimation(SUCCESS_LEVEL_UP_ANIM);

    /// <summary>
    /// Register before starting the result: without a main skeleton the completion runs inside the
    /// play call itself. A second registration replaces one still waiting.
    /// </summary>
    public void OnAnimationCompleteOnce(Action action) => _onCompleteOnce = action;

    void ResultAnimation(string name)
    {
        foreach (var puppet in new[] { _backAnim, _backLightAnim, _iconAnim, _mainAnim })
        {
            if (puppet == null)
                continue;
            puppet.Owner.Active = true;
            // Only the main skeleton has a clip for each kind of result; the other three play
            // their single default clip.
            puppet.Play(puppet == _mainAnim ? name : DEFAULT_ANIM);
            puppet.Advance(0);
        }
        // The main skeleton is reused for each result, so the handler is attached once. Attaching
        // it on every play would run OnComplete several times for one ending.
        if (!_isInit && _mainAnim != null)
        {
            _mainAnim.Completed += _ => OnComplete();
            _isInit = true;
        }
        // With no skeleton to report its end, the completion is run at once, so that a caller
        // waiting for it is not left hanging.
        if (_mainAnim == null)
            OnComplete();
    }

    void OnComplete()
    {
        foreach (var puppet in new[] { _backAnim, _backLightAnim, _iconAnim, _mainAnim })
        {
            if (puppet != null)
            {
                puppet.ClearTracks();
                puppet.Owner.Active = false;
            }
        }
        // The field is cleared before the call, so an action that registers the next one does not
        // have it wiped out afterwards.
        var once = _onCompleteOnce;
        _onCompleteOnce = null;
        once?.Invoke();
    }

    public void PlayGaugeAnimation(bool isMax, Action? onEnd) => _abilityDetail.PlayGaugeAnimation(isMax, onEnd);

    public void PlaySubAbilityAnimation(Action onFinished) => _abilityDetail.PlayGetSubAbilityAnimation(onFinished);

    /// <summary>
    /// The details on paper with the lock at their corner; the three options as radio rows; the main line with the luna of the next
    /// try and, under it, the warning; the result's skeletons over the details.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(AbilityEnhanceContent c)
    {
        // Positions count from the centre. The details, 330 high at 155, reach from 320 down to
        // -10, flush with the top of the 640 root; the options, 168 high at -100, reach from -16
        // to -184.
        var root = Box(AbilityDetailBase.Width, 640, "AbilityEnhanceContent");
        var detailRoot = Box(AbilityDetailBase.Width, 330, "Detail");
        c._abilityDetail = detailRoot.Owner.Add<AbilityEnhanceWindowDetailObject>();
        detailRoot.Holding(AbilityEnhanceWindowDetailObject.Build(c._abilityDetail));
        var anchor = Box(60, 60, "ProtectAnchor").At(120, 286);
        c._protectButtonAnchor = anchor.Owner;
        var options = Well(Surface.Paper, AbilityDetailBase.Width, 168, "Options");
        string[] keys = ["ability.enhance.option.once", "ability.enhance.option.to_subability", "ability.enhance.option.to_max"];
        // The rows stand at 52, 0 and -52, and their order gives each option its index. The
        // highest level goes into every caption; SetAbility later writes the second one again with
        // its own level.
        c._countSelection = [.. keys.Select((key, i) => Option(options, key, 52 - 52 * i))];
        c._mainLabel = Text(TextStyle.Body, "", AbilityDetailBase.Width - 20, lines: 2, align: TextAlign.Centre, name: "MainLabel");
        c._warningLabel = Text(TextStyle.Warning, "", AbilityDetailBase.Width - 20, align: TextAlign.Centre, name: "WarningLabel");
        var effects = Box(AbilityDetailBase.Width, 330, "Effects");
        c._effectAnchor = effects;
        effects.Depth = 30;
        return root.Holding(detailRoot.At(0, 155), anchor, options.At(0, -100), c._mainLabel.At(0, -230), c._warningLabel.At(0, -290),
            effects.At(0, 155)).Owner;
    }

    /// <summary>
    /// The hit box covers the whole row, so a tap on the caption counts as well as one on the mark.
    /// The key is kept on the button because SetLocalizeText needs it to write the caption again.
    /// </summary>
    static CheckButtonBase Option(Widget parent, string key, float y)
    {
        var row = Box(AbilityDetailBase.Width - 40, 48, "Option");
        row.Owner.Add<HitBox>();
        var mark = Image(SpriteNames.RadioOff, 34, 34, "Radio").At(-AbilityDetailBase.Width / 2f + 46, 0);
        var caption = Text(TextStyle.Label, Localize.Get(key, GameDefine.ABILITY_LV_MAX), AbilityDetailBase.Width - 110, name: "Caption")
            .Pivoted(Pivot.Left).At(-AbilityDetailBase.Width / 2f + 72, 0);
        caption.Fit = TextFit.Shrink;
        row.Holding(mark, caption);
        var button = row.Owner.Add<CheckButtonBase>();
        (button.button, button.text, button.localizeText) = (mark, caption, key);
        (button.buttonActiveSprite, button.buttonInactiveSprite) = (SpriteNames.RadioOn, SpriteNames.RadioOff);
        parent.Holding(row.At(0, y));
        return button;
    }
}

/// <summary>The summary after a run of tries: what it cost in all and the level reached.</summary>
public sealed class AbilityEnhanceResultWindow : ZunaCommonWindowBase
{
    public static AbilityEnhanceResultWindow Create(SceneObject parent) => Create<AbilityEnhanceResultWindow>(parent);

    /// <summary>
    /// The message takes the cost first and the level second, so its text has to number them in
    /// that order.
    /// </summary>
    public AbilityEnhanceResultWindow Setup(int cost, int level)
    {
        SetWindowSize<AbilityEnhanceResultWindow>(WindowSize.SIZE_S);
        SetTitle<AbilityEnhanceResultWindow>(Localize.Get("ability.enhance_result.window.title"));
        SetMessage<AbilityEnhanceResultWindow>(Localize.Get("ability.enhance_result.window.message", cost, level));
        return this;
    }
}
