/*
 * Lets the player choose how an ability list is sorted and which abilities it shows.
 * AbilitySortWindow passes a parameter to AbilitySortContent, which spreads it over a radio group
 * and a group of tick boxes, both made of AbilitySortElementObject rows. Taps change only those
 * rows and the chosen key; GetParam gathers them back into a parameter. The filters hold what is
 * excluded, so a ticked box is one missing from its filter. Call SetSortParameter before showing
 * the window, or the rows do not reflect the caller's current settings.
 */
using GameEnum;
using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// How an ability list is sorted and which abilities it shows: five sort keys as radio rows, and the main effects and rarities shown
/// as ticked boxes. The order is the list's own button. Nothing is written to the parameter before <see cref="GetParam"/>.
/// </summary>
public sealed class AbilitySortWindow : ZunaCommonWindowBase
{
    AbilitySortContent _content = null!;

    public static AbilitySortWindow Create(SceneObject parent) => Create<AbilitySortWindow>(parent);

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        SetWindowSize<AbilitySortWindow>(WindowSize.SIZE_L, 820);
        SetTitle<AbilitySortWindow>(Localize.Get("ability.sort.window.title"));
        SetMessage<AbilitySortWindow>("");
        // SetSortParameter and GetParam both go straight to this content, so it must be built
        // before either is called.
        _content = AbilitySortContent.Create(baseSprite.Owner);
        SetContentsAnchor<AbilitySortWindow>(_content.Owner);
    }

    public AbilitySortWindow SetSortParameter(AbilitySortParameter param)
    {
        _content.SetSortParameter(param);
        return this;
    }

    public AbilitySortParameter GetParam() => _content.GetParam();
}

public sealed class AbilitySortContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/AbilitySortContent";

    [Filled] public AbilitySortSelectObject _selectGroup = null!;
    [Filled] public AbilitySortCheckObject _checkGroup = null!;
    [Filled] public ZunaButtonBase _clearButton = null!;
    [Filled] public ZunaButtonBase _allCheckButton = null!;

    /// <summary>
    /// What GetParam fills in and returns. It also carries the sort order, which has no control in
    /// this window, from SetView through to the result.
    /// </summary>
    AbilitySortParameter _sortParam = new();

    public static AbilitySortContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<AbilitySortContent>(PREFAB_PATH, parent.Placement);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    protected override void OnCreated()
    {
        _clearButton.onClick = OnClearButton;
        _allCheckButton.onClick = OnAllCheckButton;
    }

    public AbilitySortContent SetSortParameter(AbilitySortParameter param)
    {
        SetView(param);
        return this;
    }

    public void SetView(AbilitySortParameter param)
    {
        _sortParam = param;
        _selectGroup.SetSortType(param.sortType);
        // The filters name the exclusions, and SetCheckElement unticks exactly those boxes.
        _checkGroup.SetCheckElement(param.GetCurrentParameterFilter(), param.GetCurrentRarityFilter());
    }

    /// <summary>Everything excluded, the default key, the order kept.</summary>
    public void OnClearButton()
    {
        // A new parameter drops every other setting; the order is copied because the player cannot
        // set it again here. The rows are then set to match, since GetParam reads the key and
        // filters from them.
        _sortParam = new AbilitySortParameter { sortOrder = _sortParam.sortOrder };
        _selectGroup.SetSortType(AbilitySortParameter.SortType.PARAMETER);
        _checkGroup.AllClear();
    }

    /// <summary>Everything shown, the default key, the order kept.</summary>
    public void OnAllCheckButton()
    {
        _sortParam = new AbilitySortParameter { sortOrder = _sortParam.sortOrder };
        _selectGroup.SetSortType(AbilitySortParameter.SortType.PARAMETER);
        // Differs from OnClearButton in this step alone: with all boxes ticked both filters come
        // back empty, while after a clear they list all three effects and all six rarities.
        _checkGroup.AllCheck();
    }

    public AbilitySortParameter GetParam()
    {
        // The key and both filters are overwritten from the rows, and whatever else the parameter
        // holds, such as the order, passes through unchanged.
        _sortParam.sortType = _selectGroup.SortType;
        _sortParam.SetParameterFilter(_checkGroup.GetParameterFilter());
        _sortParam.SetRarityFilter(_checkGroup.GetRarityFilter());
        return _sortParam;
    }

    /// <summary>The sort keys under their heading in two columns; the effects and the rarities under theirs; clear and tick-all below.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(AbilitySortContent c)
    {
        const int Width = 480;
        var root = Box(Width, 636, "AbilitySortContent");
        var sortWell = Well(Surface.Paper, Width, 210, "SortKeys");
        sortWell.Holding(Heading(Localize.Get("ability.sort.window.sort"), Width - 40).At(0, 78));
        var select = sortWell.Owner.Add<AbilitySortSelectObject>();
        (string Key, Action<AbilitySortElementObject> Keep)[] keys =
        [
            ("ability.sort.parameter", e => select._parameter = e), ("ability.sort.level", e => select._level = e),
            ("ability.sort.rarity", e => select._rare = e), ("ability.sort.get", e => select._get = e), ("ability.sort.weapon", e => select._weapon = e),
        ];
        // Each row is stored in its own field by its Keep action. Two to a line, with 230 between
        // columns: index 3 lands at x 120, y -26, and the fifth key stands alone at x -110, y -78.
        for (int i = 0; i < keys.Length; i++)
            keys[i].Keep(AbilitySortElementObject.Build(sortWell, keys[i].Key, AbilitySortElementObject.CheckType.RADIO, -110 + 230 * (i % 2), 26 - 52 * (i / 2)));
        c._selectGroup = select;

        var checkWell = Well(Surface.Paper, Width, 300, "Shown");
        checkWell.Holding(Heading(Localize.Get("ability.sort.window.effect"), Width - 40).At(0, 122),
            Heading(Localize.Get("ability.sort.window.rarity"), Width - 40).At(0, 20));
        var check = checkWell.Owner.Add<AbilitySortCheckObject>();
        string[] effects = ["common_parameter.health", "common_parameter.attack", "common_parameter.defense"];
        // Filled in the order of AbilitySortCheckObject.ElementType, effects first and then
        // rarities, because the boxes are later found by index alone.
        var elements = new List<AbilitySortElementObject>();
        for (int i = 0; i < effects.Length; i++)
            elements.Add(AbilitySortElementObject.Build(checkWell, effects[i], AbilitySortElementObject.CheckType.SELECT, -150 + 150 * i, 72));
        var rarities = Enum.GetValues<AbilityRarity>();
        // Index 5, the last rarity, lands at x 150, y -82. Its name is passed as the caption, so
        // no key is looked up.
        for (int i = 0; i < rarities.Length; i++)
            elements.Add(AbilitySortElementObject.Build(checkWell, "", AbilitySortElementObject.CheckType.SELECT, -150 + 150 * (i % 3), -30 - 52 * (i / 3), rarities[i].ToString()));
        check._element = [.. elements];
        c._checkGroup = check;

        var clear = Button(ButtonStyle.Cancel, ButtonSize.Small, Localize.Get("ability.sort.window.clear"), width: 200, name: "ClearButton");
        c._clearButton = clear.Owner.Add<ZunaButtonBase>();
        var all = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("ability.sort.window.all"), width: 200, name: "AllCheckButton");
        c._allCheckButton = all.Owner.Add<ZunaButtonBase>();
        return root.Holding(sortWell.At(0, 205), checkWell.At(0, -67), clear.At(-112, -270), all.At(112, -270)).Owner;
    }
}

/// <summary>The five sort keys; RECOMMEND has none, so it shows all five off.</summary>
public sealed class AbilitySortSelectObject : ComponentExtend
{
    [Filled] public AbilitySortElementObject _parameter = null!;
    [Filled] public AbilitySortElementObject _level = null!;
    [Filled] public AbilitySortElementObject _rare = null!;
    [Filled] public AbilitySortElementObject _get = null!;
    [Filled] public AbilitySortElementObject _weapon = null!;

    /// <summary>
    /// The chosen key, kept apart from the rows: RECOMMEND lights none of them, yet it stays here
    /// and is returned by GetParam until a key is tapped.
    /// </summary>
    public AbilitySortParameter.SortType SortType { get; private set; }

    protected override void OnCreated()
    {
        // A tap sets the whole group and does not toggle its row, so tapping the lit key leaves it
        // lit.
        _parameter.button.onClick = OnParameterButton;
        _level.button.onClick = OnLevelButton;
        _rare.button.onClick = OnRareButton;
        _get.button.onClick = OnGetButton;
        _weapon.button.onClick = OnWeaponButton;
    }

    public void SetSortType(AbilitySortParameter.SortType type)
    {
        SortType = type;
        SetButtonView(type);
    }

    public void SetButtonView(AbilitySortParameter.SortType type)
    {
        // All five rows are redrawn from the one type, which turns the old row off and keeps at
        // most one on.
        _parameter.SetViewMode(type == AbilitySortParameter.SortType.PARAMETER);
        _level.SetViewMode(type == AbilitySortParameter.SortType.LV);
        _rare.SetViewMode(type == AbilitySortParameter.SortType.RARE);
        _get.SetViewMode(type == AbilitySortParameter.SortType.GET);
        _weapon.SetViewMode(type == AbilitySortParameter.SortType.WEAPON);
    }

    public void OnParameterButton() => SetSortType(AbilitySortParameter.SortType.PARAMETER);
    public void OnLevelButton() => SetSortType(AbilitySortParameter.SortType.LV);
    public void OnRareButton() => SetSortType(AbilitySortParameter.SortType.RARE);
    public void OnGetButton() => SetSortType(AbilitySortParameter.SortType.GET);
    public void OnWeaponButton() => SetSortType(AbilitySortParameter.SortType.WEAPON);
}

/// <summary>Nine boxes: health, attack and defence, then the six rarities; ticked means shown.</summary>
public sealed class AbilitySortCheckObject : ComponentExtend
{
    /// <summary>
    /// Positions in _element. Rarities are found at N plus their numeric value, so AbilityRarity
    /// must count up from 0 in this order.
    /// </summary>
    public enum ElementType { HEALTH = 0, ATTACK = 1, DEFENSE = 2, N = 3, HN = 4, R = 5, HR = 6, SR = 7, SSR = 8 }

    static readonly Parameter[] Kinds = [Parameter.HEALTH, Parameter.ATTACK, Parameter.DEFENSE];

    [Filled] public AbilitySortElementObject[] _element = [];

    protected override void OnCreated()
    {
        foreach (var element in _element)
            element.button.onClick = element.ToggleView;
    }

    public void SetCheckElement(IEnumerable<Parameter> kinds, IEnumerable<AbilityRarity> rarities)
    {
        // Starts from all ticked, so a box unticked by an earlier call comes back unless it is
        // excluded again. Excluding DEFENSE and N then leaves boxes 2 and 3 unticked.
        AllCheck();
        foreach (var kind in kinds)
        {
            int index = Array.IndexOf(Kinds, kind);
            // A kind without a box gives -1 and is passed over. GetParameterFilter returns only
            // the three kinds here, so such a kind is not in the filter read back.
            if (index >= 0)
                _element[index].SetViewMode(false);
        }
        foreach (var rarity in rarities)
            _element[(int)ElementType.N + (int)rarity].SetViewMode(false);
    }

    /// <summary>
    /// The reverse of SetCheckElement: box i stands for Kinds[i], and the unticked ones form the
    /// filter. All ticked gives an empty list.
    /// </summary>
    public List<Parameter> GetParameterFilter() => [.. Kinds.Where((_, i) => !_element[i].IsEnable)];

    public List<AbilityRarity> GetRarityFilter() =>
        [.. Enum.GetValues<AbilityRarity>().Where(rarity => !_element[(int)ElementType.N + (int)rarity].IsEnable)];

    public void AllClear()
    {
        foreach (var element in _element)
            element.SetViewMode(false);
    }

    public void AllCheck()
    {
        foreach (var element in _element)
            element.SetViewMode(true);
    }
}

/// <summary>One radio row or tick box: its mark, its caption blue when on and grey when off.</summary>
public sealed class AbilitySortElementObject : Component
{
    public enum CheckType { RADIO = 0, SELECT = 1 }

    [Filled] public Sprite _headSprite = null!;
    [Filled] public Label _nameLabel = null!;
    [Filled] public ZunaButtonBase _button = null!;
    /// <summary>
    /// Picks the pair of marks SetViewMode draws; it does not make rows exclusive, which is the
    /// work of AbilitySortSelectObject.
    /// </summary>
    public CheckType _checkType;

    /// <summary>
    /// Written by SetViewMode alone, together with the mark and colour, so the state and the look
    /// agree after each call. It is false until the first call.
    /// </summary>
    public bool IsEnable { get; private set; }

    public ZunaButtonBase button => _button;

    public void SetViewMode(bool active)
    {
        _headSprite.SpriteName = _checkType == CheckType.RADIO
            ? active ? SpriteNames.RadioOn : SpriteNames.RadioOff
            : active ? SpriteNames.CheckOn : SpriteNames.CheckOff;
        _nameLabel.Color = active ? ZunaLabelColor.COLOR_STRONG_BLUE : ZunaLabelColor.COLOR_COMMON_GRAY;
        IsEnable = active;
    }

    public void ToggleView() => SetViewMode(!IsEnable);

    internal static AbilitySortElementObject Build(Widget parent, string key, CheckType type, float x, float y, string? text = null)
    {
        // A radio row is 220 wide and a tick box 140, which leaves a gap of 10 at the callers'
        // column steps of 230 and 150.
        var row = Box(140 + (type == CheckType.RADIO ? 80 : 0), 46, "Element");
        row.Owner.Add<HitBox>();
        var element = row.Owner.Attach(new AbilitySortElementObject { _checkType = type });
        // Drawn off, to match IsEnable's first value. In a 140-wide row the mark is centred at -50
        // and ends at -33; the caption starts at -26 and may run 90 to 64, inside the edge at 70.
        element._headSprite = Image(type == CheckType.RADIO ? SpriteNames.RadioOff : SpriteNames.CheckOff, 34, 34, "Head").At(-row.Width / 2f + 20, 0);
        // A given text replaces the lookup, so key matters only when text is null.
        element._nameLabel = Text(TextStyle.Label, text ?? Localize.Get(key), (int)row.Width - 50, name: "Name").Pivoted(Pivot.Left).At(-row.Width / 2f + 44, 0);
        element._nameLabel.Fit = TextFit.Shrink;
        element._button = row.Owner.Add<ZunaButtonBase>();
        row.Holding(element._headSprite, element._nameLabel);
        parent.Holding(row.At(x, y));
        return element;
    }
}
