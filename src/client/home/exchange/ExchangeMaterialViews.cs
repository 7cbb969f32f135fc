using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// One material or item that an exchange is paid with: its icon and an amount, either one number or what is needed over what is
/// held, marked when the player holds too little.
/// </summary>
public sealed class ExchangeMaterialObject : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Exchange/ExchangeMaterialObject";

    [Filled] public SceneObject _icon = null!;
    [Filled] public Label _valueLabel = null!;

    /// <summary>The amount: the one needed, or the one held when there is no denominator.</summary>
    public int _value;

    /// <summary>What the player holds; below 0 shows no fraction.</summary>
    public int _denominator = -1;

    ExchangeMaterialInfo? _materialInfo;
    ItemInfo? _itemInfo;
    TextureAssetLoader? _iconLoader;

    public void Setup(ExchangeMaterialInfo? info, int value, int denominator) =>
        Setup(info?.exchangeMaterialId, value, denominator, info, null);

    public void Setup(ItemInfo? info, int value, int denominator) => Setup(info?.itemId, value, denominator, null, info);

    void Setup(string? id, int value, int denominator, ExchangeMaterialInfo? material, ItemInfo? item)
    {
        (_value, _denominator, _materialInfo, _itemInfo) = (value, denominator, material, item);
        _iconLoader ??= _icon.Get<TextureAssetLoader>() ?? _icon.Add<TextureAssetLoader>();
        if (id != null)
            _iconLoader.LoadAsset(ZunaResourceDefine.Image.GetItemIcon(id), null);
        SetText();
    }

    public void SetActive(bool active) => Owner.Active = active;

    /// <summary>The amount, or needed over held in the warning colour when the player holds less than is needed.</summary>
    public void SetText()
    {
        string text = _denominator < 0
            ? GetNumText(_value)
            : Localize.Get(_value > _denominator ? "exchange.frac.shortage" : "exchange.frac", GetNumText(_value), GetNumText(_denominator));
        _valueLabel.Text = Localize.Get("exchange.quantity", text);
    }

    /// <summary>The number, or the display limit and "+" above it.</summary>
    public static string GetNumText(int num) => Utility.ConvertMaxQuantityText(GameDefine.EXCHANGE_MATERIAL_DISPLAY_LIMIT, num);

    /// <summary>Letters the amount for a night plate, as values are there; the template's slate is for paper.</summary>
    public ExchangeMaterialObject OnNight()
    {
        _valueLabel.Color = Palette.Value;
        return this;
    }

    /// <summary>The icon, and the amount beside it.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ExchangeMaterialObject c)
    {
        var icon = Make("Icon", new Picture { Width = 40, Height = 40 });
        c._icon = icon.Owner;
        c._valueLabel = Text(TextStyle.Label, "", 110, name: "Value").Pivoted(Pivot.Left);
        return Box(160, 44, "ExchangeMaterialObject").Holding(icon.At(-58, 0), c._valueLabel.At(-32, 0)).Owner;
    }
}

/// <summary>The player's holdings of every material that a line-up asks for, one slot each, in the order they first appear.</summary>
public sealed class ExchangeMaterialView : ComponentExtend
{
    public ExchangeMaterialObject[] _possesssItems = [];

    /// <summary>Whether the ids shown are of exchange materials rather than items; the last material read decides for all.</summary>
    public bool _isMaterialItem;

    /// <summary>One slot for each material of the line-up, with what the player holds; a slot beyond the last stays hidden.</summary>
    public void Set(IReadOnlyList<ExchangeListInfo>? list)
    {
        Reset();
        int slot = 0;
        var master = ZunaDataManager.GetMaster();
        foreach (var (id, held) in Convert(list))
        {
            if (slot >= _possesssItems.Length)
                break;
            var item = _possesssItems[slot++];
            item.SetActive(true);
            if (_isMaterialItem)
                item.Setup(master.GetMaterialInfo(id), held, -1);
            else
                item.Setup(master.GetItemInfo(id), held, -1);
        }
    }

    public void Reset()
    {
        foreach (var item in _possesssItems)
            item.SetActive(false);
    }

    /// <summary>
    /// What the player holds of each material of the line-up, by the material's id (the item's for a material paid in an item), in
    /// the order the ids first appear; a later entry's stock replaces an earlier one's.
    /// </summary>
    public Dictionary<string, int> Convert(IReadOnlyList<ExchangeListInfo>? list)
    {
        var held = new Dictionary<string, int>();
        foreach (var material in (list ?? []).SelectMany(entry => entry.materials))
        {
            _isMaterialItem = string.IsNullOrEmpty(material.itemId);
            held[_isMaterialItem ? material.exchangeMaterialId : material.itemId] = material.stock;
        }
        return held;
    }
}

/// <summary>An amount of luna or coins, as a price or a balance.</summary>
public sealed class ExchangePointObject : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Exchange/ExchangePointObject";

    [Filled] public Label _label = null!;

    public int _value;

    public void SetValue(int num)
    {
        _value = num;
        SetText();
    }

    public void SetActive(bool active) => Owner.Active = active;

    public void SetText() => _label.Text = Localize.Get("exchange.quantity", _value);

    /// <summary>Letters the amount for a night plate, as values are there; the template's slate is for paper.</summary>
    public ExchangePointObject OnNight()
    {
        _label.Color = Palette.Value;
        return this;
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ExchangePointObject c)
    {
        c._label = Text(TextStyle.Label, "", 140, align: TextAlign.Right, name: "Value");
        return Box(140, 36, "ExchangePointObject").Holding(c._label).Owner;
    }
}
