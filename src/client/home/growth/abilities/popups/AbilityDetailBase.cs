/*
 * Draws one owned ability on a panel and keeps the last one drawn in _info, which decides how much
 * the next SetView must redraw. The widget fields must be filled before any view method runs, and
 * Build does that. SetView shows an ability on its way to the next level, SetCurrentView shows it
 * as it stands, and SetEmpty clears the panel and forgets the ability. Both views take the number
 * of tries from the master data and work out the gauge from it. Sub ability slots are filled
 * separately from being shown, which goes by alpha.
 */
using System.Globalization;
using GameEnum;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// One owned ability inside the ability popups: its picture, name and rarity, its level and the next, the gauge of failed tries
/// with the tries left before the certain level-up, and up to three sub abilities.
/// </summary>
public class AbilityDetailBase : ComponentExtend
{
    public const int Width = 480;
    public const int Height = 236;

    [Filled] public SceneObject _icon = null!;
    [Filled] public Label _abilityNameLabel = null!;
    [Filled] public Sprite _raritySprite = null!;
    [Filled] public Sprite[] _subAbilityBaseSprite = [];
    [Filled] public Label[] _subAbilityNameLabel = [];
    [Filled] public Label[] _subAbilityValueLabel = [];
    [Filled] public Widget[] _subAbilityWidget = [];
    [Filled] public ProgressBar _gauge = null!;
    [Filled] public Label _currentLevelLabel = null!;
    [Filled] public Label _nextLevelLabel = null!;
    [Filled] public Label _remainLabel = null!;
    [Filled] public SceneObject _arrowObject = null!;

    ZunaThumbnailController? _abilityThumbnailController;
    protected UserAbilityInfo? _info;
    /// <summary>
    /// At least 1, because the failed count is divided by it.
    /// </summary>
    protected int _maxEnhanceCount = 1;
    /// <summary>
    /// The share of the gauge that one try fills: 0.2 when five tries are allowed.
    /// </summary>
    protected float _gaugeScale = 1;

    /// <summary>
    /// Read once, when the thumbnail is created, so a later change in an override's answer has no
    /// effect on it.
    /// </summary>
    public virtual int IconDepth() => 15;

    /// <summary>An ability that can still be enhanced; one at the highest level is drawn as it stands.</summary>
    public virtual void SetView(UserAbilityInfo? info)
    {
        if (info == null)
        {
            SetEmpty();
            return;
        }
        if (info.level >= GameDefine.ABILITY_LV_MAX)
        {
            SetCurrentView(info);
            return;
        }
        // Name and rarity are drawn here only while no ability is held, so moving to a different
        // ability through this method needs SetEmpty first.
        if (_info == null)
            ShowHead(info);
        // Compares with the ability drawn before, so _info must not be replaced until after this
        // block. A failed try that leaves the level alone changes only the picture, the tries left
        // and the gauge.
        if (_info == null || _info.level != info.level)
        {
            _arrowObject.Active = true;
            _currentLevelLabel.Text = Localize.Get("ability.level", info.level);
            _nextLevelLabel.Text = (info.level + 1).ToString(CultureInfo.InvariantCulture);
            SetTryCount(info);
        }
        _info = info;
        LoadAbilityTexture(info);
        _remainLabel.Text = Localize.Get("ability.enhance.remain", _maxEnhanceCount - info.failedCount);
        // With five tries and two failed, 3 remain and the gauge stands at 0.4; without the cast,
        // integer division would give 0.
        _gauge.Value = info.failedCount / (float)_maxEnhanceCount;
    }

    /// <summary>The ability as it stands, without the next level: the gauge full at the highest level, and its sub abilities shown.</summary>
    public virtual void SetCurrentView(UserAbilityInfo? info)
    {
        if (info == null)
        {
            SetEmpty();
            return;
        }
        ShowHead(info);
        _arrowObject.Active = false;
        _currentLevelLabel.Text = Localize.Get("ability.level", info.level);
        _nextLevelLabel.Text = "";
        // Must come before the gauge is set, which divides by the count stored here.
        SetTryCount(info);
        _info = info;
        LoadAbilityTexture(info);
        _remainLabel.Text = "";
        _gauge.Value = info.level >= GameDefine.ABILITY_LV_MAX ? 1 : info.failedCount / (float)_maxEnhanceCount;
        // Hides the slots first, so that an ability with one sub ability does not keep the
        // previous one's second and third.
        InitSubAbilityAlpha();
        // SortEffects sorts the list it is given, so it gets a copy and the ability's own list
        // keeps its order.
        if (info.subEffects.Count > 0)
            SetAndShowSubAbility(AbilityHelper.SortEffects([.. info.subEffects]));
    }

    public void SetEmpty()
    {
        // With no ability held, the next SetView counts as a first one and redraws the name,
        // rarity, level and try count.
        _info = null;
        _icon.Active = false;
        _raritySprite.Owner.Active = false;
        _abilityNameLabel.Text = _remainLabel.Text = _nextLevelLabel.Text = "";
        _gauge.Value = 0;
        _arrowObject.Active = false;
        InitSubAbilityAlpha();
    }

    public void LoadAbilityTexture(UserAbilityInfo info)
    {
        // The thumbnail is made on first use and only updated afterwards, so its depth and its
        // switched-off collider are set just once.
        if (_abilityThumbnailController == null)
        {
            _abilityThumbnailController = ZunaThumbnailController.Create(_icon, ZunaThumbnailController.ThumbSize.SIZE_L);
            _abilityThumbnailController.SetDepthWithRoot(IconDepth());
            _abilityThumbnailController.button.enabledCollider = false;
        }
        _abilityThumbnailController.UpdateAbility(info, true);
    }

    public void InitSubAbilityAlpha()
    {
        for (int i = 0; i < _subAbilityWidget.Length; i++)
            HideSubAbility(i);
    }

    public void SetAndShowSubAbility(IReadOnlyList<AbilityEffectInfo> effects)
    {
        // Stops at the shorter of the slot maximum and the list. Slots past the list keep their
        // state, so a caller hides them beforehand.
        for (int i = 0; i < GameDefine.SUB_ABILITY_SET_MAX && i < effects.Count; i++)
            SetAndShowSubAbility(effects[i], i);
    }

    public void SetAndShowSubAbility(AbilityEffectInfo effect, int index)
    {
        SetSubAbility(effect, index);
        ShowSubAbility(index);
    }

    public void SetSubAbility(AbilityEffectInfo effect, int index)
    {
        // An index past the end of any of the three arrays is ignored; it must not be negative.
        if (index >= _subAbilityBaseSprite.Length || index >= _subAbilityNameLabel.Length || index >= _subAbilityValueLabel.Length)
            return;
        _subAbilityBaseSprite[index].Color = effect.effectType.GetParameterColor();
        _subAbilityNameLabel[index].Text = Localize.Get(effect.effectType.GetLocalizeBase() ?? "");
        _subAbilityValueLabel[index].Text = ValueText(effect);
    }

    /// <summary>An effect's value as its kind writes it: critical rate counts in tenths, so 25 reads 2.5.</summary>
    public static string ValueText(AbilityEffectInfo effect)
    {
        double value = effect.effectType == Parameter.CRITICAL_RATE ? effect.value / 10.0 : effect.value;
        // The invariant culture keeps the decimal mark a point, 2.5 and not 2,5, whatever the
        // device's language. A value type with no text of its own is written as a fixed value.
        return Localize.Get(effect.valueType.GetLocalizeBase() ?? "ability.value.fixed", value.ToString(CultureInfo.InvariantCulture));
    }

    public void ShowSubAbility(int index)
    {
        if (index < _subAbilityWidget.Length)
            _subAbilityWidget[index].Alpha = 1;
    }

    public void HideSubAbility(int index)
    {
        if (index < _subAbilityWidget.Length)
            _subAbilityWidget[index].Alpha = 0;
    }

    public UserAbilityInfo? GetCurrentAbilityInfo() => _info;

    void ShowHead(UserAbilityInfo info)
    {
        _icon.Active = true;
        _raritySprite.Owner.Active = true;
        _raritySprite.SpriteName = info.rarity.GetRarityIconName() ?? "";
        _abilityNameLabel.Text = info.name;
    }

    void SetTryCount(UserAbilityInfo info)
    {
        // Asks for the tries of the level aimed at, so an ability at level 3 looks up 4. The floor
        // of 1 keeps the divisions valid if the master data gives 0.
        _maxEnhanceCount = Math.Max(1, ZunaDataManager.GetMaster().GetAbilityEnhanceTryCount(info.rarity, info.level + 1));
        _gaugeScale = 1f / _maxEnhanceCount;
    }

    /// <summary>
    /// The panel on paper: the picture on the left; the name and rarity over the level, the arrow and the next level; the gauge and
    /// the tries left under them; the three sub abilities in a row along the foot, each on a base of its parameter's colour.
    /// </summary>
    internal static Widget Build(AbilityDetailBase c, int height = Height)
    {
        var root = Well(Surface.Paper, Width, height, "AbilityDetail");
        // Positions count from the panel's centre: at height 236, top is 118 and the foot is -118.
        // The head hangs from top and the sub abilities stand on -top, so a taller panel only
        // widens the gap between them.
        float top = height / 2f;
        var icon = Box(130, 130, "Icon").At(-Width / 2f + 84, top - 84);
        c._icon = icon.Owner;
        // The left edge shared by name, level and gauge: -240 + 164 = -76, clear of the picture's
        // right edge at -91.
        const float Left = -Width / 2f + 164;
        c._abilityNameLabel = Text(TextStyle.Section, "", 150, name: "Name").Pivoted(Pivot.Left).At(Left, top - 34);
        c._abilityNameLabel.Fit = TextFit.Shrink;
        // The rarity's badge, its gem where the row's right end begins and its letters after it.
        c._raritySprite = Image(AbilityRarity.N.GetRarityIconName()!, 76, 38, "Rarity").At(Width / 2f - 63, top - 74);
        c._currentLevelLabel = Text(TextStyle.Heading, "", 90, name: "Level").Pivoted(Pivot.Left).At(Left, top - 74);
        var arrow = Icon("next", IconSize.S).At(Left + 112, top - 74);
        c._arrowObject = arrow.Owner;
        c._nextLevelLabel = Text(TextStyle.Heading.WithColor(Palette.Gain), "", 60, name: "NextLevel").Pivoted(Pivot.Left).At(Left + 134, top - 74);
        var gauge = Gauge(GaugeStyle.Progress, 290, 18, 0, Surface.Paper).Pivoted(Pivot.Left).At(Left, top - 110);
        c._gauge = gauge.Owner.Get<ProgressBar>()!;
        c._remainLabel = Text(TextStyle.Footnote, "", 290, align: TextAlign.Right, name: "Remain").Pivoted(Pivot.Right).At(Width / 2f - 18, top - 134);
        root.Holding(icon, c._abilityNameLabel, c._raritySprite, c._currentLevelLabel, arrow, c._nextLevelLabel, gauge, c._remainLabel);
        // The four arrays run in parallel: one index means the same slot in each, and they must
        // keep equal lengths.
        c._subAbilityWidget = new Widget[GameDefine.SUB_ABILITY_SET_MAX];
        c._subAbilityBaseSprite = new Sprite[GameDefine.SUB_ABILITY_SET_MAX];
        c._subAbilityNameLabel = new Label[GameDefine.SUB_ABILITY_SET_MAX];
        c._subAbilityValueLabel = new Label[GameDefine.SUB_ABILITY_SET_MAX];
        for (int i = 0; i < GameDefine.SUB_ABILITY_SET_MAX; i++)
        {
            // The centres fall at -156, 0 and 156. A width of 148 leaves 8 between slots and puts
            // the outer edges at 230 either side, within the panel's 240.
            var slot = Box(148, 58, $"SubAbility{i}").At(-156 + 156 * i, -top + 40);
            var plate = Image(SpriteNames.Tag(ButtonStyle.Secondary), 148, 24, "Base").At(0, 14);
            var name = Text(TextStyle.Small, "", 136, align: TextAlign.Centre, name: "Name").At(0, 14);
            name.Fit = TextFit.Shrink;
            var value = Text(TextStyle.Label.WithColor(Palette.Navy), "", 136, align: TextAlign.Centre, name: "Value").At(0, -14);
            slot.Holding(plate, name, value);
            (c._subAbilityWidget[i], c._subAbilityBaseSprite[i], c._subAbilityNameLabel[i], c._subAbilityValueLabel[i]) = (slot, plate, name, value);
            root.Holding(slot);
        }
        return root;
    }
}
