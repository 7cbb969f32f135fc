/*
 * Models what a player receives as up to three variants, each a bundle with one optional list per
 * kind of reward. The wire needs separate element types for each variant, so the fields live in
 * abstract records, a generic bundle class ties the lists together, and sealed classes at the end
 * supply the concrete types. Readers avoid those types: they call Bundles and go through
 * IRewardBundle and IRewardAbility, which expose the same lists as base records. After reading,
 * OnAfterDeserialize turns empty lists into absent ones, so the interfaces then show null for
 * them.
 */
using GameEnum;
using Lumivane.Protocol;

namespace Zuna.Api;

/// <summary>Whatever the player receives. Send one variant only: the unused ones stay absent.</summary>
public class RewardDto
{
    /// <summary>
    /// The variants start as null, and a freshly made bundle has all of its lists null too, so code
    /// sets only the variant and the lists it uses.
    /// </summary>
    public RewardNormalResponseData? normal;
    public RewardIntimacyResponseData? intimacy;
    public RewardTrainingResponseData? training;

    /// <summary>The variants present, in the order normal, intimacy, training.</summary>
    public IEnumerable<IRewardBundle> Bundles()
    {
        // The method is an iterator, so these checks run while the caller loops and not when
        // Bundles is called; a variant set in between is still seen. With normal null and the
        // other two set, the loop gets intimacy and then training. With none set it gets an empty
        // sequence, never null. The objects handed out are the stored ones, so changes to them
        // change this reward.
        if (normal != null)
            yield return normal;
        if (intimacy != null)
            yield return intimacy;
        if (training != null)
            yield return training;
    }
}

/// <summary>
/// A reward bundle of any variant, read through its lists by their keys. Each variant holds element records of its own, which share
/// their fields through the <c>Reward…Record</c> bases.
/// </summary>
public interface IRewardBundle
{
    /// <summary>
    /// Each property can be null, and no empty list takes its place, so check before looping. A new
    /// kind of reward needs a property here, a type parameter, a field and a getter in
    /// RewardBundleRecord, a line in its OnAfterDeserialize, and an element class for each of the
    /// three variants.
    /// </summary>
    IReadOnlyList<RewardSetRecord>? set { get; }
    IReadOnlyList<RewardPointRecord>? point { get; }
    /// <summary>
    /// Typed by an interface and not by a base record, because the ability classes derive from a
    /// generic class that differs by its rarity type and so have no common class to name here.
    /// </summary>
    IReadOnlyList<IRewardAbility>? ability { get; }
    IReadOnlyList<RewardCardRecord>? card { get; }
    IReadOnlyList<RewardCharacterStoryRecord>? character_story { get; }
    IReadOnlyList<RewardDressRecord>? dress { get; }
    IReadOnlyList<RewardExchangeMaterialRecord>? exchange_material { get; }
    IReadOnlyList<RewardHonorRecord>? honor { get; }
    IReadOnlyList<RewardItemRecord>? item { get; }
    IReadOnlyList<RewardKeyItemRecord>? key_item { get; }
    IReadOnlyList<RewardQuartzRecord>? quartz { get; }
    IReadOnlyList<RewardSubcardRecord>? subcard { get; }
    IReadOnlyList<RewardVoiceRecord>? voice { get; }
}

/// <summary>The lists of a bundle, one per kind of reward, each of the variant's own element records.</summary>
public abstract class RewardBundleRecord<TSet, TPoint, TAbility, TCard, TCharacterStory, TDress, TExchangeMaterial, THonor, TItem, TKeyItem,
    TQuartz, TSubcard, TVoice> : IRewardBundle, IWireCallbacks
    where TSet : RewardSetRecord
    where TPoint : RewardPointRecord
    where TAbility : class, IRewardAbility
    where TCard : RewardCardRecord
    where TCharacterStory : RewardCharacterStoryRecord
    where TDress : RewardDressRecord
    where TExchangeMaterial : RewardExchangeMaterialRecord
    where THonor : RewardHonorRecord
    where TItem : RewardItemRecord
    where TKeyItem : RewardKeyItemRecord
    where TQuartz : RewardQuartzRecord
    where TSubcard : RewardSubcardRecord
    where TVoice : RewardVoiceRecord
{
    /// <summary>
    /// The type arguments are matched by position. Each constraint names a different base, so two
    /// swapped kinds do not compile, but an element class of another variant satisfies the same
    /// constraint and would be accepted without an error.
    /// </summary>
    public TSet[]? set;
    public TPoint[]? point;
    public TAbility[]? ability;
    public TCard[]? card;
    public TCharacterStory[]? character_story;
    public TDress[]? dress;
    public TExchangeMaterial[]? exchange_material;
    public THonor[]? honor;
    public TItem[]? item;
    public TKeyItem[]? key_item;
    public TQuartz[]? quartz;
    public TSubcard[]? subcard;
    public TVoice[]? voice;

    /// <summary>
    /// Implemented explicitly because the public field already has the name set, and a class cannot
    /// have a field and a property of one name. The getter passes on the array itself under a wider
    /// type, with no copy, and reads the field on each call, so it shows the state after
    /// OnAfterDeserialize.
    /// </summary>
    IReadOnlyList<RewardSetRecord>? IRewardBundle.set => set;
    IReadOnlyList<RewardPointRecord>? IRewardBundle.point => point;
    /// <summary>
    /// This conversion is the reason for the class constraint on TAbility: an array converts to a
    /// list of an interface type only when its elements are known to be reference types. The other
    /// parameters get that from their base records.
    /// </summary>
    IReadOnlyList<IRewardAbility>? IRewardBundle.ability => ability;
    IReadOnlyList<RewardCardRecord>? IRewardBundle.card => card;
    IReadOnlyList<RewardCharacterStoryRecord>? IRewardBundle.character_story => character_story;
    IReadOnlyList<RewardDressRecord>? IRewardBundle.dress => dress;
    IReadOnlyList<RewardExchangeMaterialRecord>? IRewardBundle.exchange_material => exchange_material;
    IReadOnlyList<RewardHonorRecord>? IRewardBundle.honor => honor;
    IReadOnlyList<RewardItemRecord>? IRewardBundle.item => item;
    IReadOnlyList<RewardKeyItemRecord>? IRewardBundle.key_item => key_item;
    IReadOnlyList<RewardQuartzRecord>? IRewardBundle.quartz => quartz;
    IReadOnlyList<RewardSubcardRecord>? IRewardBundle.subcard => subcard;
    IReadOnlyList<RewardVoiceRecord>? IRewardBundle.voice => voice;

    /// <summary>
    /// Leaves the lists alone, so an empty array built by code is sent as empty; set a list to null
    /// to leave that kind out.
    /// </summary>
    public void OnBeforeSerialize()
    {
    }

    /// <summary>Every list that arrived empty becomes absent.</summary>
    public void OnAfterDeserialize()
    {
        // A set list that arrives as [] becomes absent here, while one with entries is kept. The
        // getters above need no change for this, but a new list field needs its own line, and
        // leaving it out gives no compiler error.
        set = set.OrAbsent();
        point = point.OrAbsent();
        ability = ability.OrAbsent();
        card = card.OrAbsent();
        character_story = character_story.OrAbsent();
        dress = dress.OrAbsent();
        exchange_material = exchange_material.OrAbsent();
        honor = honor.OrAbsent();
        item = item.OrAbsent();
        key_item = key_item.OrAbsent();
        quartz = quartz.OrAbsent();
        subcard = subcard.OrAbsent();
        voice = voice.OrAbsent();
    }
}

public abstract class RewardSetRecord
{
    public string set_id = "";
    public float probability;
}

public abstract class RewardPointRecord
{
    /// <summary>
    /// The record has room for a range in min and max as well as a single quantity, and nothing
    /// here says which of them is filled or keeps min at or below max.
    /// </summary>
    public PointType type;
    public float min;
    public float max;
    public float quantity;
    public float probability;
    public float current;
}

/// <summary>An ability reward of any variant. A range of rarities to draw from is listed in <see cref="rarities"/>.</summary>
public interface IRewardAbility
{
    /// <summary>
    /// The lists of types hold plain integers, while the single effect_type and weapon_type below
    /// are enums, so comparing the two needs a cast.
    /// </summary>
    IReadOnlyList<int>? effect_types { get; }
    IReadOnlyList<int>? weapon_types { get; }
    /// <summary>
    /// Given as the base record, so a reader gets the rarity and probability of each entry
    /// whichever variant the ability belongs to.
    /// </summary>
    IReadOnlyList<RewardAbilityRaritiesRecord>? rarities { get; }
    string character_ability_id { get; }
    float probability { get; }
    AbilityEffectType effect_type { get; }
    AbilityRarity rarity { get; }
    WeaponType weapon_type { get; }
    string name { get; }
    int base_value { get; }
    AbilityValueType value_type { get; }
    string resource_id { get; }
}

/// <summary>The fields of an ability reward, its rarities of the variant's own records.</summary>
public abstract class RewardAbilityRecord<TRarities> : IRewardAbility, IWireCallbacks
    where TRarities : RewardAbilityRaritiesRecord
{
    /// <summary>
    /// May be null or an empty array after reading, since the callback below does not touch it;
    /// test for both.
    /// </summary>
    public int[]? effect_types;
    public int[]? weapon_types;
    public TRarities[]? rarities;
    public string character_ability_id = "";
    public float probability;
    public AbilityEffectType effect_type;
    public AbilityRarity rarity;
    public WeaponType weapon_type;
    public string name = "";
    public int base_value;
    public AbilityValueType value_type;
    public string resource_id = "";

    /// <summary>
    /// Explicit for the same reason as in the bundle: the fields already take these names, so the
    /// properties can be reached only through IRewardAbility.
    /// </summary>
    IReadOnlyList<int>? IRewardAbility.effect_types => effect_types;
    IReadOnlyList<int>? IRewardAbility.weapon_types => weapon_types;
    IReadOnlyList<RewardAbilityRaritiesRecord>? IRewardAbility.rarities => rarities;
    string IRewardAbility.character_ability_id => character_ability_id;
    float IRewardAbility.probability => probability;
    AbilityEffectType IRewardAbility.effect_type => effect_type;
    AbilityRarity IRewardAbility.rarity => rarity;
    WeaponType IRewardAbility.weapon_type => weapon_type;
    string IRewardAbility.name => name;
    int IRewardAbility.base_value => base_value;
    AbilityValueType IRewardAbility.value_type => value_type;
    string IRewardAbility.resource_id => resource_id;

    public void OnBeforeSerialize()
    {
    }

    /// <summary>The rarities become absent when they arrive empty; the effect and weapon types stay as read.</summary>
    public void OnAfterDeserialize()
    {
        // Normalised here and not by the bundle, whose own callback handles just its direct lists
        // and does not go into their entries.
        rarities = rarities.OrAbsent();
    }
}

/// <summary>
/// Has its own probability, apart from the one on the ability that lists it, so the two must not be
/// mixed up.
/// </summary>
public abstract class RewardAbilityRaritiesRecord
{
    public AbilityRarity rarity;
    public float probability;
}

public abstract class RewardCardRecord
{
    public string card_id = "";
    public int quantity;
    public int level;
    public float probability;
}

public abstract class RewardCharacterStoryRecord
{
    public string character_story_id = "";
    public float probability;
}

public abstract class RewardDressRecord
{
    public string dress_id = "";
    public float probability;
}

public abstract class RewardExchangeMaterialRecord
{
    public string exchange_material_id = "";
    /// <summary>
    /// These bounds are ints, while those of RewardPointRecord are floats, so whole numbers are all
    /// this record can hold.
    /// </summary>
    public int min;
    public int max;
    public float probability;
    public int quantity;
}

public abstract class RewardHonorRecord
{
    public string honor_id = "";
    public float probability;
}

public abstract class RewardItemRecord
{
    public string item_id = "";
    /// <summary>
    /// Stands beside min and max as in RewardKeyItemRecord; a card, by contrast, has a quantity but
    /// no range.
    /// </summary>
    public int quantity;
    public int min;
    public int max;
    public float probability;
}

public abstract class RewardKeyItemRecord
{
    public string key_item_id = "";
    public int min;
    public int max;
    public int quantity;
    public float probability;
}

public abstract class RewardQuartzRecord
{
    /// <summary>
    /// There is no id in this record, so a quartz entry is told apart only by the list it is in.
    /// </summary>
    public int quantity;
    public string description = "";
    public float probability;
}

public abstract class RewardSubcardRecord
{
    /// <summary>
    /// The entry is identified by its character; the record has no separate id for the subcard.
    /// </summary>
    public string character_id = "";
    public float probability;
    public int quantity;
}

public abstract class RewardVoiceRecord
{
    public string voice_id = "";
    public float probability;
}

/// <summary>Ordinary rewards.</summary>
public sealed class RewardNormalResponseData : RewardBundleRecord<RewardNormalSetResponseData, RewardNormalPointResponseData,
    RewardNormalAbilityResponseData, RewardNormalCardResponseData, RewardNormalCharacterStoryResponseData, RewardNormalDressResponseData,
    RewardNormalExchangeMaterialResponseData, RewardNormalHonorResponseData, RewardNormalItemResponseData, RewardNormalKeyItemResponseData,
    RewardNormalQuartzResponseData, RewardNormalSubcardResponseData, RewardNormalVoiceResponseData>;

/// <summary>
/// Adds no fields. It gives the normal variant an element type of its own, as the other one-line
/// classes do for theirs, so a field added to RewardSetRecord reaches all three variants at once,
/// and a field added here reaches only this one.
/// </summary>
public sealed class RewardNormalSetResponseData : RewardSetRecord;

public sealed class RewardNormalPointResponseData : RewardPointRecord;

/// <summary>
/// Besides the ability type itself, this fixes the type of its rarities, so each variant needs a
/// pair of classes for abilities where other kinds need one.
/// </summary>
public sealed class RewardNormalAbilityResponseData : RewardAbilityRecord<RewardNormalAbilityRaritiesResponseData>;

public sealed class RewardNormalAbilityRaritiesResponseData : RewardAbilityRaritiesRecord;

public sealed class RewardNormalCardResponseData : RewardCardRecord;

public sealed class RewardNormalCharacterStoryResponseData : RewardCharacterStoryRecord;

public sealed class RewardNormalDressResponseData : RewardDressRecord;

public sealed class RewardNormalExchangeMaterialResponseData : RewardExchangeMaterialRecord;

public sealed class RewardNormalHonorResponseData : RewardHonorRecord;

public sealed class RewardNormalItemResponseData : RewardItemRecord;

public sealed class RewardNormalKeyItemResponseData : RewardKeyItemRecord;

public sealed class RewardNormalQuartzResponseData : RewardQuartzRecord;

public sealed class RewardNormalSubcardResponseData : RewardSubcardRecord;

public sealed class RewardNormalVoiceResponseData : RewardVoiceRecord;

/// <summary>The rewards of a character's intimacy.</summary>
public sealed class RewardIntimacyResponseData : RewardBundleRecord<RewardIntimacySetResponseData, RewardIntimacyPointResponseData,
    RewardIntimacyAbilityResponseData, RewardIntimacyCardResponseData, RewardIntimacyCharacterStoryResponseData, RewardIntimacyDressResponseData,
    RewardIntimacyExchangeMaterialResponseData, RewardIntimacyHonorResponseData, RewardIntimacyItemResponseData, RewardIntimacyKeyItemResponseData,
    RewardIntimacyQuartzResponseData, RewardIntimacySubcardResponseData, RewardIntimacyVoiceResponseData>;

/// <summary>
/// Has the same fields as RewardNormalSetResponseData but no conversion to it; shared code has to
/// take RewardSetRecord or go through IRewardBundle.
/// </summary>
public sealed class RewardIntimacySetResponseData : RewardSetRecord;

public sealed class RewardIntimacyPointResponseData : RewardPointRecord;

/// <summary>
/// Inherits the callback of RewardAbilityRecord, so empty rarities become absent in this variant as
/// well.
/// </summary>
public sealed class RewardIntimacyAbilityResponseData : RewardAbilityRecord<RewardIntimacyAbilityRaritiesResponseData>;

public sealed class RewardIntimacyAbilityRaritiesResponseData : RewardAbilityRaritiesRecord;

public sealed class RewardIntimacyCardResponseData : RewardCardRecord;

public sealed class RewardIntimacyCharacterStoryResponseData : RewardCharacterStoryRecord;

public sealed class RewardIntimacyDressResponseData : RewardDressRecord;

public sealed class RewardIntimacyExchangeMaterialResponseData : RewardExchangeMaterialRecord;

public sealed class RewardIntimacyHonorResponseData : RewardHonorRecord;

public sealed class RewardIntimacyItemResponseData : RewardItemRecord;

public sealed class RewardIntimacyKeyItemResponseData : RewardKeyItemRecord;

public sealed class RewardIntimacyQuartzResponseData : RewardQuartzRecord;

public sealed class RewardIntimacySubcardResponseData : RewardSubcardRecord;

public sealed class RewardIntimacyVoiceResponseData : RewardVoiceRecord;

/// <summary>The rewards of training.</summary>
public sealed class RewardTrainingResponseData : RewardBundleRecord<RewardTrainingSetResponseData, RewardTrainingPointResponseData,
    RewardTrainingAbilityResponseData, RewardTrainingCardResponseData, RewardTrainingCharacterStoryResponseData, RewardTrainingDressResponseData,
    RewardTrainingExchangeMaterialResponseData, RewardTrainingHonorResponseData, RewardTrainingItemResponseData, RewardTrainingKeyItemResponseData,
    RewardTrainingQuartzResponseData, RewardTrainingSubcardResponseData, RewardTrainingVoiceResponseData>;

/// <summary>
/// The training classes follow the same pattern, so what holds for the base records holds here
/// without further code.
/// </summary>
public sealed class RewardTrainingSetResponseData : RewardSetRecord;

public sealed class RewardTrainingPointResponseData : RewardPointRecord;

/// <summary>
/// Must name the training rarities: those of another variant would also meet the constraint, and
/// the compiler would not object.
/// </summary>
public sealed class RewardTrainingAbilityResponseData : RewardAbilityRecord<RewardTrainingAbilityRaritiesResponseData>;

public sealed class RewardTrainingAbilityRaritiesResponseData : RewardAbilityRaritiesRecord;

public sealed class RewardTrainingCardResponseData : RewardCardRecord;

public sealed class RewardTrainingCharacterStoryResponseData : RewardCharacterStoryRecord;

public sealed class RewardTrainingDressResponseData : RewardDressRecord;

public sealed class RewardTrainingExchangeMaterialResponseData : RewardExchangeMaterialRecord;

public sealed class RewardTrainingHonorResponseData : RewardHonorRecord;

public sealed class RewardTrainingItemResponseData : RewardItemRecord;

public sealed class RewardTrainingKeyItemResponseData : RewardKeyItemRecord;

public sealed class RewardTrainingQuartzResponseData : RewardQuartzRecord;

public sealed class RewardTrainingSubcardResponseData : RewardSubcardRecord;

public sealed class RewardTrainingVoiceResponseData : RewardVoiceRecord;
