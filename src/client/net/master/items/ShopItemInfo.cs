/*
 * Wraps a shop row and turns its id into a ShopType, so that callers can branch on the type
 * instead of the text.
 */
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>A service that is bought with quartz.</summary>
public sealed class ShopItemInfo(ShopItemMasterResponseData dto)
{
    public ShopItemMasterResponseData dto { get; } = dto;
    public const string SHOPCODE_REVIVE = "revive";
    public const string SHOPCODE_RECOVER_STAMINA = "recover_stamina";
    public const string SHOPCODE_RECOVER_ARENA = "recover_bp";
    public const string SHOPCODE_EXPAND_SLOT = "expand_card_limit";

    public string id => dto.shop_item_id;
    public string name => dto.name;
    public int quantity => dto.quantity;
    public ConsumptionDto? consumption => dto.consumption;
    /// <summary>
    /// Only the first quartz entry counts; a missing consumption, a missing list or an empty one
    /// gives 0.
    /// </summary>
    public int price => consumption?.quartz?.FirstOrDefault()?.quantity ?? 0;

    /// <summary>
    /// The match is exact and case-sensitive; an id outside the four codes gives OTHER and does not
    /// throw.
    /// </summary>
    public ShopType type => id switch
    {
        SHOPCODE_REVIVE => ShopType.REVIVE,
        SHOPCODE_RECOVER_STAMINA => ShopType.RECOVER_STAMINA,
        SHOPCODE_RECOVER_ARENA => ShopType.RECOVER_ARENA,
        SHOPCODE_EXPAND_SLOT => ShopType.EXPAND_SLOT,
        _ => ShopType.OTHER,
    };
}
