/*
 * Draws the marks over a card's picture, from master data, from a player's card, or from a bare
 * asset name and rarity. The UpdateCard overloads build on each other: the player's card calls the
 * one with phase and level, which calls the one with the number, and each then overrides what the
 * inner call set. The UpdateCardByAssetName overloads start from Enable, which switches all marks
 * but the frame at once, and then correct single ones. Each update sets assetName, which the
 * thumbnail's fill reads afterwards to load the picture.
 */
using GameEnum;
using Halden;
using Network;
using static ZunaThumbnailController;
using Attribute = GameEnum.Attribute;

/// <summary>The overlay of cards: rarity frame, attribute and weapon icons, level or number, limit-break and lock marks.</summary>
public sealed partial class CardThumbController : ComponentExtend, IThumbnailController
{
    public const string PREFAB_PATH = "Prefabs/CardThumbBase";
    public const string THUMB_CARD_PREFIX = "img_card_";

    [Filled] public Sprite attrIcon = null!;
    [Filled] public Sprite weponIcon = null!;
    [Filled] public Sprite frame = null!;
    [Filled] public Sprite lbIcon = null!;
    [Filled] public Label _nomalLabel = null!;
    [Filled] public Label _maxLabel = null!;
    [Filled] public Sprite _lockedIcon = null!;

    Widget? _widget;
    string? _cardId;
    string? _cardName;

    public string? assetName { get; set; }

    public SceneObject gameObject => Owner;

    public static CardThumbController Create(SceneObject parent) =>
        Templates.Instantiate<CardThumbController>(PREFAB_PATH, parent.Placement);

    /// <summary>
    /// The number form of UpdateCard does not touch the limit-break mark, so without this reset a
    /// reused overlay would keep the mark of the card before.
    /// </summary>
    public void Initialize() => lbIcon.Owner.Active = false;

    public void UpdateCard(CardInfo cardInfo, bool showNumber)
    {
        assetName = $"{THUMB_CARD_PREFIX}{cardInfo.cardId}_s";
        attrIcon.SpriteName = cardInfo.attribute.GetSmallIconName(false);
        weponIcon.SpriteName = cardInfo.character?.weaponType.GetIconNameS() ?? "";
        frame.SpriteName = GetFrameSprite(cardInfo.rarity);
        // The number is padded to four digits and longer ones are not cut: 7 gives "No.0007",
        // 12345 gives "No.12345".
        SetText(showNumber ? $"No.{cardInfo.sequence:D4}" : "", false);
        _lockedIcon.Owner.Active = false;
    }

    public void UpdateCard(CardInfo card, int phase, int level, bool isAllMax)
    {
        UpdateCard(card, false);
        // A negative level means there is none to show: the label stays blank from the call above,
        // and the limit-break mark is not touched.
        if (level >= 0)
        {
            lbIcon.Owner.Active = phase >= 1;
            if (phase >= 1)
                lbIcon.SpriteName = GetLBSprite(phase);
            SetText($"Lv.{level}", isAllMax);
        }
        _lockedIcon.Owner.Active = false;
    }

    /// <summary>A card of the player's own shows its lock; another player's never does.</summary>
    public void UpdateCard(UserCardInfo userCard)
    {
        // Clamping to 0 keeps a negative level from being taken as "no level", so a player's card
        // always gets its "Lv." text.
        UpdateCard(userCard.masterCard, userCard.phase, Math.Max(0, userCard.level), userCard.IsAllMax());
        // Must follow the call above, which switches the lock off.
        _lockedIcon.Owner.Active = userCard.isUserCard && userCard.locked;
    }

    public void UpdateCardByAssetName(string name, int rarity)
    {
        assetName = name;
        frame.SpriteName = GetFrameSprite(rarity);
        Enable(false);
    }

    public void UpdateCardByAssetName(string name, int rarity, Attribute attr)
    {
        UpdateCardByAssetName(name, rarity);
        attrIcon.SpriteName = attr.GetSmallIconName(false);
        // Needed because the call above has just hidden this icon along with the other marks.
        attrIcon.Owner.Active = true;
        _lockedIcon.Owner.Active = false;
    }

    public void UpdateCardByAssetName(string name, int rarity, WeaponType weapon, Attribute attr, int level)
    {
        assetName = name;
        // Everything goes on first, both labels and the lock included; the lines below then switch
        // off what does not apply. Moved to the end, this call would undo them.
        Enable(true);
        lbIcon.Owner.Active = false;
        frame.SpriteName = GetFrameSprite(rarity);
        weponIcon.SpriteName = weapon.GetIconName() ?? "";
        attrIcon.SpriteName = attr.GetSmallIconName(false);
        SetText($"Lv.{level}", false);
        _lockedIcon.Owner.Active = false;
    }

    /// <summary>Shows the text in the maximum style when everything is at its maximum, else in the plain one.</summary>
    public void SetText(string text, bool isAllMax)
    {
        // Exactly one of the two labels is left active, so the plain and maximum texts never
        // overlap.
        _nomalLabel.Owner.Active = !isAllMax;
        _maxLabel.Owner.Active = isAllMax;
        (isAllMax ? _maxLabel : _nomalLabel).Text = text;
    }

    /// <summary>Shows or hides every mark but the frame.</summary>
    public void Enable(bool enable)
    {
        foreach (var part in new Widget[] { _lockedIcon, _nomalLabel, _maxLabel, lbIcon, weponIcon, attrIcon })
            part.Owner.Active = enable;
    }

    /// <summary>
    /// Rarities outside 2 to 4, such as 0, 1 or 5, share the first frame.
    /// </summary>
    public static string GetFrameSprite(int rarity) => rarity switch
    {
        2 => "frame_rearity2",
        3 => "frame_rearity3",
        4 => "frame_rearity4",
        _ => "frame_rearity1",
    };

    public static string GetLBSprite(int phase) => phase switch
    {
        1 => "ico_llimitedbrake_1",
        2 => "ico_llimitedbrake_2",
        3 => "ico_llimitedbrake_3",
        4 => "ico_llimitedbrake_4",
        _ => "",
    };

    public void SetDepth(int baseDepth) => ThumbnailDepth.Additive(Owner, baseDepth);

    /// <summary>Raises the depth of every widget below <paramref name="transform"/> by <paramref name="depth"/>.</summary>
    public static void SetChildDepth(Placement transform, int depth) => ThumbnailDepth.Additive(transform.Owner, depth);

    public void SetAnchor(Placement t)
    {
        _widget ??= Owner.Get<Widget>();
        _widget?.AnchorTo(t);
        // Applies the new anchor at once; without a widget on this object the whole method does
        // nothing.
        _widget?.UpdateAnchors();
    }

    public void SetWindowData(CardInfo? card)
    {
        if (card == null)
        {
            EngineLog.Error("CardIconData not found.");
            return;
        }
        (_cardId, _cardName) = (card.cardId, card.name);
    }
}
