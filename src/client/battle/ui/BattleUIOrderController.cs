using Halden;

namespace Game;

/// <summary>
/// The turn order: the next nine turns as icons, the acting one enlarged at the head beside the turn counter. Each passing turn
/// slides the strip on by one place.
/// </summary>
public sealed class BattleUIOrderController : ComponentExtend
{
    public const float SLIDE_TIME = 0.3f;
    public const float DELAY_TIME = 0.05f;
    public const int MARGIN_FIRST = 95;
    public const int MARGIN_NEXT = 62;
    public const int COMMAND_COUNT_POS = -91;
    public const int ICON_COUNT = 9;

    const int _PARKING_SLOT = 10;
    static readonly Vector3 _headScale = new(1.4f, 1.4f, 1);

    [Filled] public BattleUITurnIcon iconPrefab = null!;
    [Filled] public Placement _orderRoot = null!;
    [Filled] public BattleUITurnCount _turnCount = null!;

    List<BattleUITurnIcon>? _icons;
    Widget? _widgetCache;
    bool _isAuto;
    bool _isCountableBattle;

    public Widget Widget => _widgetCache ??= Owner.Get<Widget>() ?? Owner.Add<Widget>();

    public bool IsAuto { get => _isAuto; set => _isAuto = value; }

    public bool IsCountableBattle
    {
        get => _isCountableBattle;
        set
        {
            _isCountableBattle = value;
            _turnCount.SetCountable(value);
        }
    }

    /// <summary>The icons in their order on the strip; the first is the acting character's.</summary>
    public IReadOnlyList<BattleUITurnIcon> Icons => EnsureIcons();

    /// <summary>The place of a slot on the strip: the head raised a little, then a row, one slot past its end and a parking place.</summary>
    public static Vector3 GetIconPosition(int index)
    {
        if (index < 0)
            index = ICON_COUNT - 1;
        return index == 0 ? new Vector3(0, 8, 0) : new Vector3((index - 1) * MARGIN_NEXT + MARGIN_FIRST, 0, 0);
    }

    protected override void OnFirstFrame() => EnsureIcons();

    List<BattleUITurnIcon> EnsureIcons()
    {
        if (_icons != null)
            return _icons;
        _icons = [];
        for (int i = 0; i < ICON_COUNT; i++)
        {
            var icon = Life.Clone(iconPrefab, _orderRoot);
            icon.Placement.LocalPosition = GetIconPosition(_PARKING_SLOT);
            icon.Owner.Active = false;
            _icons.Add(icon);
        }
        _turnCount.SetCountable(_isCountableBattle);
        return _icons;
    }

    /// <summary>What one icon shows: its character, and the charge step that character will have reached there (none to hide it).</summary>
    public readonly record struct IconBinding(BattleCharacterInfo character, int? chargeStep, int chargeLimit);

    /// <summary>
    /// Fills the nine places from the order, repeating a short one. Each later appearance of a character shows the charge it will
    /// have by then; the character that has just acted shows none on its own icon, nor does a charge that would pass its limit.
    /// </summary>
    public static List<IconBinding> BindOrder(IReadOnlyList<BattleCharacterInfo> order, BattleCharacterInfo? prevCharacter)
    {
        var bindings = new List<IconBinding>();
        if (order.Count == 0)
            return bindings;
        var shown = new Dictionary<BattleCharacterInfo, int>(ReferenceEqualityComparer.Instance);
        if (prevCharacter != null)
            shown[prevCharacter] = -1;
        for (int i = 0; i < ICON_COUNT; i++)
        {
            var character = order[i % order.Count];
            int a = shown.GetValueOrDefault(character);
            var skill = character.currentChargeSkill;
            bool hidden = a < 0 || character.bigBossInfo?.isDownMode == true && character.isBigBoss || skill is not { isDisplay: true }
                || skill.chargeCount + a > skill.chargeLimit;
            bindings.Add(new IconBinding(character, hidden ? null : skill!.chargeCount + a, skill?.chargeLimit ?? 0));
            shown[character] = a + 1;
        }
        return bindings;
    }

    public void PlayOrder(BattleFixedInfo fixedInfo, BattleCharacterInfo? prevCharacter, IReadOnlyList<BattleCharacterInfo> characters, int commandCount)
    {
        var order = new List<BattleCharacterInfo>(characters);
        if (prevCharacter != null)
            order.Insert(0, prevCharacter);
        UpdateOrder(fixedInfo, order, prevCharacter);
        // An emptied strip parks its icons switched off; an order that follows one with a character that has just acted (the first
        // turn after a continue) slides them in from the parking place, where they would otherwise stay unseen for the rest of the wave.
        foreach (var icon in EnsureIcons())
            icon.Owner.Active = true;
        if (IsAuto)
            PlayOrderOnAutoBattle(prevCharacter, commandCount);
        else if (IsCountableBattle)
            PlayOrderOnCountableBattle(prevCharacter, commandCount);
        else
            PlayOrderOnManualBattle(prevCharacter);
    }

    void UpdateOrder(BattleFixedInfo fixedInfo, List<BattleCharacterInfo> order, BattleCharacterInfo? prevCharacter)
    {
        var icons = EnsureIcons();
        var bindings = BindOrder(order, prevCharacter);
        for (int i = 0; i < icons.Count && i < bindings.Count; i++)
        {
            var (icon, binding) = (icons[i], bindings[i]);
            icon.UpdateIcon(BattleResourceManager.HasInstance ? BattleResourceManager.Instance.GetCharaSDIcon(fixedInfo, binding.character) : null);
            icon.alpha = 1;
            icon.Placement.LocalScale = Vector3.Max(Vector3.One, icon.Placement.LocalScale);
            icon.UpdateDistLabel(binding.character.isUser ? "" : BattleDefine.IndexToDistinctionText(binding.character.positionIndex));
            icon.SetChargeGaugeVisibility(binding.chargeStep != null);
            if (binding.chargeStep is { } step)
                icon.SetChargeStep(binding.character, step, binding.chargeLimit);
        }
    }

    void PlayOrderOnAutoBattle(BattleCharacterInfo? prevCharacter, int commandCount)
    {
        var icons = EnsureIcons();
        _turnCount.SetTurnNumber(commandCount);
        // The last order's presentation would go on turning the strip and growing its next head over the places laid here.
        Tween.KillFor(this);
        int shift = prevCharacter != null ? 1 : 0;
        for (int i = 0; i < icons.Count; i++)
        {
            Tween.KillFor(icons[i].Placement);
            icons[i].Owner.Active = true;
            icons[i].Placement.LocalPosition = GetIconPosition(i - shift);
            icons[i].Placement.LocalScale = Vector3.One;
        }
        icons[shift].Placement.LocalScale = _headScale;
    }

    void PlayOrderOnManualBattle(BattleCharacterInfo? prevCharacter)
    {
        var icons = EnsureIcons();
        var sequence = Tween.Sequence().For(this);
        if (prevCharacter != null)
        {
            var leaving = icons[0];
            var next = icons[1];
            sequence.Then(leaving.Placement.TweenLocalY(25, 0.15f))
                .With(Tween.To(() => leaving.alpha, value => leaving.alpha = value, 0f, 0.15f))
                .ThenWait(DELAY_TIME)
                .ThenCall(() =>
                {
                    leaving.Placement.LocalPosition = GetIconPosition(_PARKING_SLOT);
                    leaving.Placement.LocalScale = Vector3.One;
                    Rotate(icons);
                    SlideAll(icons, 0, Ease.InCirc);
                })
                .ThenWait((icons.Count - 2) * DELAY_TIME + SLIDE_TIME)
                .Then(next.Placement.TweenScale(_headScale, 0.2f))
                .With(next.Placement.TweenLocalY(8, 0.2f));
        }
        else
        {
            foreach (var icon in icons)
                icon.Owner.Active = true;
            SlideAll(icons, 0, Ease.InOutCirc);
            var head = icons[0];
            sequence.ThenWait((icons.Count - 1) * DELAY_TIME + SLIDE_TIME)
                .Then(head.Placement.TweenScale(_headScale, 0.2f))
                .With(head.Placement.TweenLocalY(8, 0.2f));
        }
    }

    void PlayOrderOnCountableBattle(BattleCharacterInfo? prevCharacter, int commandCount)
    {
        if (prevCharacter is not { isUser: true })
        {
            _turnCount.SetTurnNumber(commandCount);
            PlayOrderOnManualBattle(prevCharacter);
            return;
        }
        var icons = EnsureIcons();
        var (leaving, next) = (icons[0], icons[1]);
        for (int i = 1; i < icons.Count; i++)
            icons[i].Placement.LocalScale = Vector3.One;
        for (int i = 1; i < icons.Count; i++)
            icons[i].Placement.TweenLocalX(GetIconPosition(i - 1).X, SLIDE_TIME).Eased(Ease.InCirc).Delayed((i - 1) * DELAY_TIME)
                .For(icons[i].Placement);
        var number = _turnCount.turnNumberTransform;
        Tween.Sequence().For(this)
            .Then(leaving.Placement.TweenLocalX(GetIconPosition(0).X + COMMAND_COUNT_POS, SLIDE_TIME).Eased(Ease.InCirc))
            .ThenCall(() => number.LocalScale = Vector3.Zero)
            .Then(leaving.Placement.TweenScale(Vector3.Zero, 0.2f))
            .With(next.Placement.TweenScale(_headScale, 0.2f))
            .With(next.Placement.TweenLocalY(8, 0.2f))
            .ThenCall(() =>
            {
                leaving.Placement.LocalPosition = GetIconPosition(_PARKING_SLOT);
                leaving.Placement.LocalScale = Vector3.One;
                leaving.alpha = 0;
                Rotate(icons);
                _turnCount.SetTurnNumber(commandCount);
            })
            .Then(number.TweenScale(Vector3.One, 0.1f).Eased(Ease.InCirc));
    }

    /// <summary>
    /// The strip without anyone on it: every icon parked and hidden beside the counter. The last order's presentation and its slides
    /// are stopped, or they would carry parked icons back onto the strip, and leave the icon it was making the head raised and
    /// enlarged, which an icon keeps in the orders that follow.
    /// </summary>
    public void ResetOrder(int commandCount)
    {
        _turnCount.SetTurnNumber(commandCount);
        Tween.KillFor(this);
        foreach (var icon in EnsureIcons())
        {
            Tween.KillFor(icon.Placement);
            icon.alpha = 1;
            icon.Placement.LocalPosition = GetIconPosition(_PARKING_SLOT);
            icon.Placement.LocalScale = Vector3.One;
            icon.Owner.Active = false;
        }
    }

    static void Rotate(List<BattleUITurnIcon> icons)
    {
        var first = icons[0];
        icons.RemoveAt(0);
        icons.Add(first);
    }

    static void SlideAll(List<BattleUITurnIcon> icons, int from, Ease ease)
    {
        for (int i = from; i < icons.Count; i++)
            icons[i].Placement.TweenLocalX(GetIconPosition(i).X, SLIDE_TIME).Eased(ease).Delayed(i * DELAY_TIME).For(icons[i].Placement);
    }
}
