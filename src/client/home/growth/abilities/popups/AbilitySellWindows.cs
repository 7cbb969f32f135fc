using GameEnum;
using Halden;
using Network;
using Theme;
using Zuna.Api;
using static Theme.Kit;

namespace Home;

/// <summary>
/// The confirmation of a sale that holds abilities of rarity HR or higher: what it sells for, the rare ones shown (a hand-picked
/// sale) or counted by rarity (a bulk sale), and a tick without which OK stays dead.
/// </summary>
public sealed class AbilitySellRareWindow : ZunaCommonWindowBase
{
    AbilitySellRareContent _content = null!;

    public bool IsCheck => _content is { IsCheck: true };

    public static AbilitySellRareWindow Create(SceneObject parent, IReadOnlyList<UserAbilityInfo> abilities, IReadOnlyList<UserAbilityInfo> rares, int price)
    {
        var window = Create<AbilitySellRareWindow>(parent);
        window.SetSellAbilities(abilities, rares, price, "");
        return window;
    }

    /// <summary>Cancel and OK, OK dead until the tick; <paramref name="onConfirm"/> runs on OK, and the window closes.</summary>
    public static AbilitySellRareWindow Open(SceneObject parent, string title, IReadOnlyList<UserAbilityInfo> abilities,
        IReadOnlyList<UserAbilityInfo> rares, string lines, Action onConfirm)
    {
        var window = Create<AbilitySellRareWindow>(parent);
        window.SetTitle<AbilitySellRareWindow>(title);
        window.SetSellAbilities(abilities, rares, AbilityHelper.GetSellingValue(abilities), lines);
        window.AddButton<AbilitySellRareWindow>(ButtonType.DOUBLE_CANCEL, window.Close);
        window.AddButton<AbilitySellRareWindow>(ButtonType.DOUBLE_OK, () =>
        {
            if (!window.IsCheck)
                return;
            onConfirm();
            window.Close();
        });
        window.SetOKButtonActive(false);
        window.Open();
        return window;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        SetWindowSize<AbilitySellRareWindow>(WindowSize.SIZE_L, 625);
        SetTitle<AbilitySellRareWindow>(Localize.Get("ability.sell.window.title"));
        SetMessage<AbilitySellRareWindow>("");
        _content = AbilitySellRareContent.Create(baseSprite.Owner);
        SetContentsAnchor<AbilitySellRareWindow>(_content.Owner);
    }

    public void SetSellAbilities(IReadOnlyList<UserAbilityInfo> abilities, IReadOnlyList<UserAbilityInfo> rares, int price, string lines)
    {
        if (rares.Count > AbilitySellRareContent.ICON_MAX_PER_LINE)
        {
            SetWindowSize<AbilitySellRareWindow>(WindowSize.SIZE_L, 706);
            _content.Placement.LocalPosition = new Vector3(0, 52, 0);
        }
        else if (rares.Count == 0)
            SetWindowSize<AbilitySellRareWindow>(WindowSize.SIZE_M, 556 + 38 * lines.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        _content.SetAbilities(abilities, rares, price, lines);
        _content.SetCheckAction(SetOKButtonActive);
    }

    public void SetOKButtonActive(bool active)
    {
        if (ButtonList.Count != 2)
            return;
        var ok = ButtonList[1];
        ok.enabledCollider = active;
        if (ok.widget is { } widget)
            widget.Alpha = active ? 1 : 0.5f;
    }
}

public sealed class AbilitySellRareContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/AbilitySellRareWindowContent";
    public const int ICON_MAX_PER_LINE = 5;
    public const int ICON_SIZE = 81;
    public const int ONE_LOW_HEIGHT = 124;
    public const int TWO_LOW_HEIGHT = 214;

    static readonly Color Ticked = Color.FromBytes(45, 160, 201);
    static readonly Color Unticked = Color.FromBytes(135, 154, 161);

    /// <summary>The x of each icon in a row of one to five.</summary>
    public static readonly List<List<float>> CARD_POS =
    [
        [0], [-55, 55], [-100, 0, 100], [-150, -50, 50, 150], [-180, -90, 0, 90, 180],
    ];

    [Filled] public ZunaButtonBase _checkButton = null!;
    [Filled] public Sprite _checkButtonSprite = null!;
    [Filled] public Label _checkButtonLabel = null!;
    [Filled] public Sprite _checkIconSprite = null!;
    [Filled] public Label _messageLabel = null!;
    [Filled] public Label _listLabel = null!;
    [Filled] public Widget _cardHolder = null!;

    Action<bool>? _checkAction;
    readonly List<ZunaThumbnailController> _icons = [];

    public bool IsCheck { get; private set; }

    public static AbilitySellRareContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<AbilitySellRareContent>(PREFAB_PATH, parent.Placement);
        SetLayer(content.Owner, parent.Layer);
        return content;
    }

    protected override void OnCreated() => _checkButton.onClick = OnCheckButton;

    public void SetAbilities(IReadOnlyList<UserAbilityInfo> abilities, IReadOnlyList<UserAbilityInfo> rares, int price, string lines)
    {
        _messageLabel.Text = Localize.Get("ability.sell", abilities.Count, price);
        _listLabel.Text = lines;
        _cardHolder.Height = rares.Count > ICON_MAX_PER_LINE ? TWO_LOW_HEIGHT : ONE_LOW_HEIGHT;
        _cardHolder.Owner.Active = rares.Count > 0;
        var row = rares.Count == 0 ? [] : CARD_POS[Math.Min(rares.Count, ICON_MAX_PER_LINE) - 1];
        for (int i = 0; i < rares.Count && i < 2 * ICON_MAX_PER_LINE; i++)
        {
            var icon = ZunaThumbnailController.Create(_cardHolder.Owner, ICON_SIZE);
            icon.SetDepthWithRoot(5);
            icon.button.enabledCollider = false;
            icon.UpdateAbility(rares[i], false);
            float y = rares.Count <= ICON_MAX_PER_LINE ? 0 : i < ICON_MAX_PER_LINE ? 50 : -50;
            icon.Placement.LocalPosition = new Vector3(row[i % ICON_MAX_PER_LINE], y, 0);
            _icons.Add(icon);
        }
        IsCheck = false;
        SetCheckButtonView(false);
    }

    public void SetCheckButtonView(bool ticked)
    {
        _checkButtonSprite.SpriteName = ticked ? SpriteNames.ChoiceRowOn : SpriteNames.ChoiceRowOff;
        _checkIconSprite.SpriteName = ticked ? SpriteNames.CheckOn : SpriteNames.CheckOff;
        _checkButtonLabel.Color = ticked ? Ticked : Unticked;
    }

    public void OnCheckButton()
    {
        IsCheck = !IsCheck;
        SetCheckButtonView(IsCheck);
        _checkAction?.Invoke(IsCheck);
    }

    public void SetCheckAction(Action<bool>? action) => _checkAction = action;

    /// <summary>The message; the rare icons in one or two rows, or the lines of the rarities counted; the consent tick under them.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(AbilitySellRareContent c)
    {
        const int Width = 480;
        var root = Box(Width, 420, "AbilitySellRareContent");
        c._messageLabel = Text(TextStyle.Body, "", Width - 20, lines: 2, align: TextAlign.Centre, name: "Message").At(0, 150);
        c._listLabel = Text(TextStyle.Warning, "", Width - 20, lines: 3, align: TextAlign.Centre, name: "Lines").At(0, 40);
        c._cardHolder = Well(Surface.Paper, Width, ONE_LOW_HEIGHT, "Cards").At(0, 30);
        var tick = Image(SpriteNames.ChoiceRowOff, Width - 40, 64, "CheckButton");
        tick.Owner.Add<HitBox>();
        c._checkButton = tick.Owner.Add<ZunaButtonBase>();
        c._checkButtonSprite = tick;
        c._checkIconSprite = Image(SpriteNames.CheckOff, 34, 34, "CheckIcon").At(-(Width - 40) / 2f + 34, 0);
        c._checkButtonLabel = Text(TextStyle.Label, Localize.Get("ability.sell.rare.consent"), Width - 120, name: "CheckLabel").Pivoted(Pivot.Left)
            .At(-(Width - 40) / 2f + 62, 0);
        c._checkButtonLabel.Fit = TextFit.Shrink;
        tick.Holding(c._checkIconSprite, c._checkButtonLabel);
        return root.Holding(c._messageLabel, c._cardHolder, c._listLabel, tick.At(0, -130)).Owner;
    }
}

/// <summary>The conditions of a bulk sale: the effects and rarities that it takes, HR and higher unticked at first.</summary>
public static class AbilitySellBulkWindow
{
    public const string PREFAB_PATH = "Prefabs/Window/AbilitySellBulkContent";

    public static ZunaCommonWindowBase OpenWindow(SceneObject parent, Action<AbilitySortParameter> onConfirm, Action onCancel)
    {
        var popup = ZunaCommonWindowBase.CreateCommonWindow(parent);
        popup.isShowCloseButton = false;
        popup.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_L)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("ability.sell.bulk.title"));
        var body = Templates.Instantiate<AbilitySellBulkContent>(PREFAB_PATH, popup.baseSprite.Placement);
        ComponentExtend.SetLayer(body.Owner, popup.baseSprite.Owner.Layer);
        popup.SetContentsAnchor<ZunaCommonWindowBase>(body.Owner);
        popup.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () =>
        {
            onCancel();
            popup.Close();
        });
        popup.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
        {
            onConfirm(body.GetParam());
            popup.Close();
        });
        popup.Open();
        return popup;
    }
}

public sealed class AbilitySellBulkContent : ComponentExtend
{
    [Filled] public AbilitySellBulkCheckObject _checkObject = null!;

    /// <summary>A new parameter that excludes what is unticked.</summary>
    public AbilitySortParameter GetParam()
    {
        var parameter = new AbilitySortParameter();
        parameter.SetParameterFilter(_checkObject.GetParameterFilter());
        parameter.SetRarityFilter(_checkObject.GetRarityFilter());
        return parameter;
    }

    [Template(AbilitySellBulkWindow.PREFAB_PATH)]
    internal static SceneObject Layout(AbilitySellBulkContent c)
    {
        const int Width = 480;
        var root = Box(Width, 600, "AbilitySellBulkContent");
        var note = Text(TextStyle.Body, Localize.Get("ability.sell.bulk.message"), Width - 20, lines: 3, align: TextAlign.Centre, name: "Note").At(0, 220);
        var well = Well(Surface.Paper, Width, 330, "Conditions");
        well.Holding(Heading(Localize.Get("ability.sort.window.effect"), Width - 40).At(0, 132),
            Heading(Localize.Get("ability.sort.window.rarity"), Width - 40).At(0, 30));
        var check = well.Owner.Add<AbilitySellBulkCheckObject>();
        string[] effects = ["common_parameter.health", "common_parameter.attack", "common_parameter.defense"];
        var elements = new List<AbilitySortElementObject>();
        for (int i = 0; i < effects.Length; i++)
            elements.Add(AbilitySortElementObject.Build(well, effects[i], AbilitySortElementObject.CheckType.SELECT, -150 + 150 * i, 82));
        var rarities = Enum.GetValues<AbilityRarity>();
        for (int i = 0; i < rarities.Length; i++)
            elements.Add(AbilitySortElementObject.Build(well, "", AbilitySortElementObject.CheckType.SELECT, -150 + 150 * (i % 3), -20 - 52 * (i / 3), rarities[i].ToString()));
        check._element = [.. elements];
        c._checkObject = check;
        var never = Text(TextStyle.Note, Localize.Get("ability.sell.bulk.never"), Width - 20, lines: 2, align: TextAlign.Centre, name: "Never").At(0, -230);
        return root.Holding(note, well.At(0, 10), never).Owner;
    }
}

/// <summary>The nine ticks of a bulk sale: health, attack, defence, then N to SSR; the common rarities ticked at first.</summary>
public sealed class AbilitySellBulkCheckObject : ComponentExtend
{
    public enum ElementType { HEALTH = 0, ATTACK = 1, DEFENSE = 2, N = 3, HN = 4, R = 5, HR = 6, SR = 7, SSR = 8 }

    static readonly Parameter[] Kinds = [Parameter.HEALTH, Parameter.ATTACK, Parameter.DEFENSE];

    [Filled] public AbilitySortElementObject[] _element = [];

    protected override void OnCreated()
    {
        foreach (var element in _element)
            element.button.onClick = element.ToggleView;
        InitCheckElement();
    }

    public void InitCheckElement()
    {
        for (int i = 0; i < _element.Length; i++)
            _element[i].SetViewMode(i < (int)ElementType.HR);
    }

    public List<Parameter> GetParameterFilter() => [.. Kinds.Where((_, i) => !_element[i].IsEnable)];

    public List<AbilityRarity> GetRarityFilter() =>
        [.. Enum.GetValues<AbilityRarity>().Where(rarity => !_element[(int)ElementType.N + (int)rarity].IsEnable)];

    public void AllCheck()
    {
        foreach (var element in _element)
            element.SetViewMode(true);
    }

    public void AllClear()
    {
        foreach (var element in _element)
            element.SetViewMode(false);
    }
}

public abstract partial class AbilityListDisplayBase
{
    /// <summary>A plain confirmation of a sale without rare abilities.</summary>
    public void CreateNotContainRareWindow(List<UserAbilityInfo> abilities, Action? onEnd)
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("ability.sell.window.title"))
            .SetMessage<ZunaCommonWindowBase>(SaleText(abilities));
        window.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () => CloseWindow(window));
        window.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
        {
            StartRoutine(SellWindowCroutine(abilities, onEnd));
            window.Close();
        });
        OpenWindow(window);
    }

    /// <summary>The confirmation of a sale with abilities of rarity HR or higher, which wants the tick.</summary>
    public void CreateContainRareWindow(List<UserAbilityInfo> abilities, Action? onEnd)
    {
        SetEnableInputAction(false);
        var window = AbilitySellRareWindow.Open(Owner, Localize.Get("ability.sell.window.title"), abilities,
            AbilityHelper.GetSpecifiedRareList(abilities, AbilityRarity.HR), "", () => StartRoutine(SellWindowCroutine(abilities, onEnd)));
        window.OnCloseAction = () => SetEnableInputAction(true);
    }

    protected static string SaleText(IReadOnlyList<UserAbilityInfo> abilities) =>
        Localize.Get("ability.sell", abilities.Count, AbilityHelper.GetSellingValue(abilities));

    /// <summary>Sells the abilities for the price shown; on success the result, the list redrawn in place, and the end action.</summary>
    public IEnumerator SellWindowCroutine(List<UserAbilityInfo> abilities, Action? onEnd)
    {
        var ids = abilities.Select(ability => ability.abilityId).ToList();
        int price = AbilityHelper.GetSellingValue(abilities);
        AbilitySellResponseDto? kept = null;
        yield return new AbilitySellConnection(ids, price, (dto, missions) =>
        {
            if (dto == null)
                return false;
            missionHelper?.UpdateCheckedMission(missions, true);
            kept = dto;
            return true;
        });
        if (kept == null)
            yield break;
        CreateResultWindow(Localize.Get("ability.sell.result.window.title"), Localize.Get("ability.sell.result.window.message"));
        UpdateCells(false, true);
        onEnd?.Invoke();
    }
}
