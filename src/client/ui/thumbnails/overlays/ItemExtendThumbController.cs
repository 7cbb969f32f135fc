/*
 * Draws the label over items and over the many rewards that have a fixed picture, such as
 * currencies and stories. A fill starts with Initialize, which hides both labels; an update then
 * sets assetName, and UpdateExtendParam may add a text. UpdateLabelColor comes after the text,
 * because it copies it from the plain label to the strong one. The SetWindowData overloads all end
 * in SetInternalWindowData, which keeps the popup's texts together with the asset name of that
 * moment.
 */
using Halden;
using Network;
using static ZunaThumbnailController;

/// <summary>The overlay of items, key items, currencies, stamina, stories, sub-members and voices: a quantity or value label.</summary>
public sealed partial class ItemExtendThumbController : ComponentExtend, IThumbnailController
{
    public const string PREFAB_PATH = "Prefabs/ItemExtendThumbBase";
    public const string THUMB_ITEM_PREFIX = "img_item_";
    const string LOCALIZE_WINDOW_LUNA = "reward.point.luna";
    const string LOCALIZE_WINDOW_LUNA_DETAIL = "ui.popup.luna.detail";
    const string LOCALIZE_WINDOW_QUARTZ = "common_coin.name";
    const string LOCALIZE_WINDOW_QUARTZ_DETAIL = "ui.popup.quartz.detail";
    const string LOCALIZE_WINDOW_SUPPORT = "reward.point.support";
    const string LOCALIZE_WINDOW_SUPPORT_DETAIL = "ui.popup.support.detail";

    public enum ItemExtendType
    {
        QUANTITY = 0,
        VALUE = 1,
    }

    /// <summary>What the label of an item shows: a quantity, or a value out of a whole.</summary>
    public sealed class ExtendItemParam(ItemExtendType type, string param1, string param2)
    {
        public ItemExtendType type { get; set; } = type;
        public string param1 { get; set; } = param1;
        public string param2 { get; set; } = param2;

        /// <summary>
        /// The second parameter stays empty because the quantity form prints only the first:
        /// Quantity(3) ends up as "x3".
        /// </summary>
        public static ExtendItemParam Quantity(long quantity) => new(ItemExtendType.QUANTITY, quantity.ToString(), "");
    }

    [Filled] public Label _nomalLabel = null!;
    [Filled] public Label _strongLabel = null!;
    [Filled] public Sprite _bg = null!;

    string? _thumbId;
    string? _thumbName;
    string? _thumbDescription;
    /// <summary>
    /// A copy taken when the popup's data is set; a later update changes assetName but not this.
    /// </summary>
    string? _windowAssetName;
    ThumbDetailWindow.ContentType _contentType;

    public string? assetName { get; set; }

    public SceneObject gameObject => Owner;

    /// <summary>
    /// Null when the popup's data is that of a currency, which has a content type but no id.
    /// </summary>
    public string? thumbId => _thumbId;

    public string? thumbName => _thumbName;

    public string? thumbDescription => _thumbDescription;

    public static ItemExtendThumbController Create(SceneObject parent) =>
        Templates.Instantiate<ItemExtendThumbController>(PREFAB_PATH, parent.Placement);

    public void Initialize()
    {
        _nomalLabel.Owner.Active = false;
        _strongLabel.Owner.Active = false;
    }

    public void UpdateItem(ItemInfo info, ExtendItemParam? extendParam)
    {
        assetName = THUMB_ITEM_PREFIX + info.itemId;
        // Null keeps the label as Initialize left it, hidden.
        if (extendParam != null)
            UpdateExtendParam(extendParam);
    }

    public void UpdateKeyItem(string keyItemId, ExtendItemParam? extendParam)
    {
        assetName = THUMB_ITEM_PREFIX + keyItemId;
        if (extendParam != null)
            UpdateExtendParam(extendParam);
    }

    /// <summary>Shows the plain label: "x3" for a quantity, "3/10" for a value.</summary>
    public void UpdateExtendParam(ExtendItemParam extendParam)
    {
        _nomalLabel.Owner.Active = true;
        // Returns to the plain style on each call, so a strong style has to be chosen again after
        // the text changes.
        _strongLabel.Owner.Active = false;
        _nomalLabel.Text = extendParam.type switch
        {
            ItemExtendType.QUANTITY => $"x{extendParam.param1}",
            ItemExtendType.VALUE => $"{extendParam.param1}/{extendParam.param2}",
            _ => _nomalLabel.Text,
        };
    }

    /// <summary>The strong style moves the text to the strong label; any other keeps the plain one.</summary>
    public void UpdateLabelColor(ZunaLabelColor.ColorType colorType)
    {
        bool strong = colorType == ZunaLabelColor.ColorType.SP_STRONG;
        _nomalLabel.Owner.Active = !strong;
        _strongLabel.Owner.Active = strong;
        // The text is copied once, not linked: with "x3" in the plain label the strong one shows
        // "x3" until the next call.
        if (strong)
            _strongLabel.Text = _nomalLabel.Text;
    }

    /// <summary>
    /// Like the other updates with a fixed picture, this sets only the name and leaves the labels
    /// alone; a caller that wants an amount shown adds it through UpdateExtendParam.
    /// </summary>
    public void UpdateLuna() => assetName = "img_item_luna";

    /// <summary>A small, middle or large stamina picture by amount; other amounts show the plain one.</summary>
    public void UpdateStamina(int amount) => assetName = amount switch
    {
        >= 1 and <= 10 => "img_item_stamina-s",
        >= 11 and <= 20 => "img_item_stamina-m",
        >= 21 and <= 30 => "img_item_stamina-l",
        _ => "img_item_stamina",
    };

    public void UpdateSupport() => assetName = "img_item_supportpt";

    public void UpdateVaneCoin() => assetName = "img_item_vanecoin";

    public void UpdatePremiumGift() => assetName = "img_item_takarabako";

    public void UpdateQuartz() => assetName = "img_item_quartz";

    public void UpdateStory() => assetName = "img_item_story";

    public void UpdateSubMember() => assetName = "img_item_submember";

    public void UpdateVoice() => assetName = "img_item_voice";

    public void SetDepth(int baseDepth)
    {
        ThumbnailDepth.Additive(Owner, baseDepth);
        // Comes after the shared step so that this depth holds: two below the base, which is just
        // behind the picture at one below and in front of the thumbnail's plate at three below.
        _bg.Depth = baseDepth - 2;
    }

    public void SetWindowData(ItemInfo info) =>
        SetInternalWindowData(info.itemId, info.name, info.description, ThumbDetailWindow.ContentType.ITEM);

    public void SetWindowData(KeyItemInfo info) =>
        SetInternalWindowData(info.keyItemId, info.name, info.description, ThumbDetailWindow.ContentType.KEY_ITEM);

    /// <summary>The texts of the three currencies; any other kind changes nothing.</summary>
    public void SetWindowData(ThumbDetailWindow.ContentType contentType)
    {
        var keys = contentType switch
        {
            ThumbDetailWindow.ContentType.LUNA => (LOCALIZE_WINDOW_LUNA, LOCALIZE_WINDOW_LUNA_DETAIL),
            ThumbDetailWindow.ContentType.QUARTZ => (LOCALIZE_WINDOW_QUARTZ, LOCALIZE_WINDOW_QUARTZ_DETAIL),
            ThumbDetailWindow.ContentType.SUPPORT => (LOCALIZE_WINDOW_SUPPORT, LOCALIZE_WINDOW_SUPPORT_DETAIL),
            _ => default((string, string)?),
        };
        // The pattern fails on null, so a kind outside the three currencies leaves the earlier
        // popup data in place.
        if (keys is not var (name, description))
            return;
        // Looks the texts up now, so the stored strings are in the language in use at this call.
        SetInternalWindowData(null, Localize.Get(name), Localize.Get(description), contentType);
    }

    public void SetInternalWindowData(string? id, string? name, string? description, ThumbDetailWindow.ContentType contentType)
    {
        (_thumbId, _thumbName, _thumbDescription, _contentType) = (id, name, description, contentType);
        // Needs the update to have run first, or the popup would keep the previous picture's name;
        // the thumbnail's fill keeps that order.
        _windowAssetName = assetName;
    }
}
