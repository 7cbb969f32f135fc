/*
 * Defines the call that reads the chances of a lottery series. The request names the series and
 * says whether its fixed reward is meant, and the response selects gachaAppearanceRate from the
 * shared ZunaResponseDto. The reply repeats both request values beside the chances, which are
 * grouped into four rarities, items and abilities. The rarity groups share generic bases, so one
 * generic routine can handle all four, while items and abilities have shapes of their own and
 * carry no probability.
 */
using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public GachaAppearanceRateResponseDto? gachaAppearanceRate;
}

/// <summary>A card's chance, as a decimal text.</summary>
public class CardRateData
{
    public string card_id = "";
    /// <summary>
    /// Being text, it has to be parsed before it is summed or sorted: compared character by
    /// character, "10.5" comes before "9.5". Parse with the invariant culture, since some cultures
    /// do not read the point as a decimal separator.
    /// </summary>
    public string probability = "";
    public GachaSeriesAppearanceType appearance_type;
}

/// <summary>A rarity's chance, as a decimal text, and its cards.</summary>
public abstract class RarityRateData<TCard>
    where TCard : CardRateData
{
    public string probability = "";
    /// <summary>
    /// Nullable, unlike most arrays in these replies, so a group can state its chance without
    /// listing cards. Test for null before looping.
    /// </summary>
    public TCard[]? cards;
}

/// <summary>Reads the chances of a series, or those of its fixed reward.</summary>
public sealed record GachaAppearanceRateRequest(string gacha_series_id, bool is_fixed_reward) : ApiRequest
{
    /// <summary>
    /// The initializer reads the constructor parameter, which hides the property of the same name
    /// here.
    /// </summary>
    readonly string _gacha_series_id = gacha_series_id;
    readonly bool _is_fixed_reward = is_fixed_reward;

    public string gacha_series_id { get => _gacha_series_id; init => _gacha_series_id = value; }
    public bool is_fixed_reward { get => _is_fixed_reward; init => _is_fixed_reward = value; }

    internal GachaAppearanceRateRequest(string gacha_series_id, bool is_fixed_reward, int seq)
        : this(gacha_series_id, is_fixed_reward) => sequence = seq;

    /// <summary>
    /// The flag picks which table is read, so a screen that shows normal and fixed-reward chances
    /// needs two calls, one with false and one with true.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string gacha_series_id, bool is_fixed_reward, Action<GachaAppearanceRateResponseDto?>? onSuccess, int seq) =>
        new GachaAppearanceRateRequest(gacha_series_id, is_fixed_reward, seq).Pair(new GachaAppearanceRateResponse(onSuccess));
}

public sealed class GachaAppearanceRateResponse(Action<GachaAppearanceRateResponseDto?>? onSuccess)
    : ApiResponse<GachaAppearanceRateResponseDto>(onSuccess, reply => reply.gachaAppearanceRate);

public sealed class GachaAppearanceRateResponseDto
{
    /// <summary>
    /// Carries the same two values as the request. A callback can compare them with what it asked
    /// for when several series or both tables are being read.
    /// </summary>
    public GachaAppearanceRateGachaSeriesResponseData gacha_series = new();
    public GachaAppearanceRateAppearanceRateResponseData appearance_rate = new();
}

public sealed class GachaAppearanceRateGachaSeriesResponseData
{
    public string gacha_series_id = "";
    public bool is_fixed_reward;
}

public sealed class GachaAppearanceRateAppearanceRateResponseData
{
    /// <summary>
    /// Any group may be null, so check each one before use. The rarities are separate members and
    /// not an array, so going through them means naming all four.
    /// </summary>
    public GachaAppearanceRateAppearanceRateRarity4ResponseData? rarity_4;
    public GachaAppearanceRateAppearanceRateRarity3ResponseData? rarity_3;
    public GachaAppearanceRateAppearanceRateRarity2ResponseData? rarity_2;
    public GachaAppearanceRateAppearanceRateRarity1ResponseData? rarity_1;
    public GachaAppearanceRateAppearanceRateItemResponseData? item;
    public GachaAppearanceRateAppearanceRateAbilityResponseData? ability;
}

/// <summary>
/// Exists to bind the rarity to its own card class; the members come from RarityRateData. Code for
/// all rarities can take the cards as CardRateData[], because arrays of classes are covariant.
/// </summary>
public sealed class GachaAppearanceRateAppearanceRateRarity4ResponseData
    : RarityRateData<GachaAppearanceRateAppearanceRateRarity4CardsResponseData>;

public sealed class GachaAppearanceRateAppearanceRateRarity4CardsResponseData : CardRateData;

public sealed class GachaAppearanceRateAppearanceRateRarity3ResponseData
    : RarityRateData<GachaAppearanceRateAppearanceRateRarity3CardsResponseData>;

public sealed class GachaAppearanceRateAppearanceRateRarity3CardsResponseData : CardRateData;

public sealed class GachaAppearanceRateAppearanceRateRarity2ResponseData
    : RarityRateData<GachaAppearanceRateAppearanceRateRarity2CardsResponseData>;

public sealed class GachaAppearanceRateAppearanceRateRarity2CardsResponseData : CardRateData;

public sealed class GachaAppearanceRateAppearanceRateRarity1ResponseData
    : RarityRateData<GachaAppearanceRateAppearanceRateRarity1CardsResponseData>;

public sealed class GachaAppearanceRateAppearanceRateRarity1CardsResponseData : CardRateData;

public sealed class GachaAppearanceRateAppearanceRateItemResponseData
{
    /// <summary>
    /// Null and empty are different states here; neither has anything to show, so treat them alike
    /// when looping.
    /// </summary>
    public GachaAppearanceRateAppearanceRateItemItemsResponseData[]? items;
}

public sealed class GachaAppearanceRateAppearanceRateItemItemsResponseData
{
    public string item_id = "";
    public int quantity;
    public string point_type = "";
    public string exchange_material_id = "";
}

public sealed class GachaAppearanceRateAppearanceRateAbilityResponseData
{
    public GachaAppearanceRateAppearanceRateAbilityAbilitiesResponseData[]? abilities;
}

public sealed class GachaAppearanceRateAppearanceRateAbilityAbilitiesResponseData
{
    /// <summary>
    /// Describes an ability by effect, rarity and name and has no id, so an entry cannot be looked
    /// up by a single key.
    /// </summary>
    public AbilityEffectType effect_type;
    public AbilityRarity rarity;
    public string name = "";
}
