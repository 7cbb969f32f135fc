namespace GameEnum;

/// <summary>How a lottery is paid for and limited.</summary>
public enum GachaType { ARENA, DISCOUNT, LIMITED_COUNT, NORMAL, PAID_DAILY, PAID_TOTAL, TICKET, COMBINE, COMPLEX_LIMITED }

/// <summary>The colour of a lottery slot's label.</summary>
public enum GachaLabelColor { YELLOW, ORANGE }

/// <summary>The span over which draws are counted.</summary>
public enum GachaLimitType { DAILY, TOTAL }

/// <summary>Why a slot cannot be drawn now.</summary>
public enum GachaErrCode { NONE, QUARTZ_INSUFFICIENT, ITEM_INSUFFICIENT, ALREADY_DREW }

/// <summary>What a lottery banner links to.</summary>
public enum GachaBannerCategory { NONE, NOTICE, EVENT, GACHA, EXCHANGE }

/// <summary>The kind of a lottery prize, spelled as the server names it.</summary>
public enum GachaRewardItemType { ability, card, item, point, exchange_material }

/// <summary>The rarity of a drawn card.</summary>
public enum GachaRewardType { NONE, RARE1, RARE2, RARE3, RARE4 }

/// <summary>How much the rate list stresses a card.</summary>
public enum GachaSeriesAppearanceType { LOW, MIDDLE, HIGH }
