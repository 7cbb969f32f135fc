/*
 * Models a stage of the master data together with its mode, which tells battle from story. Mode,
 * attributes and weapon types are converted at construction; the area and the two compatibility
 * lists are worked out at first read and then kept. `consumptionStamina` is not kept, because it
 * depends on the campaigns that the master data returns for the area at that moment: a
 * STAMINA_HALF campaign among them is what `StageRules.StaminaCost` is told of.
 */
using GameEnum;
using Lumivane.Protocol;
using Zuna.Api;
using Attribute = GameEnum.Attribute;

namespace Network;

/// <summary>One battle or story of an area.</summary>
public sealed class StageInfo(StageMasterResponseData dto)
{
    AreaInfo? _area;
    List<Attribute>? _advantageAttributes;
    List<Attribute>? _disadvantageAttributes;

    /// <summary>The cost of a play before any campaign.</summary>
    readonly int _consumptionStamina = dto.stamina;

    public StageMasterResponseData dto { get; } = dto;
    public StageModeInfo mode { get; } = new(dto.mode);
    /// <summary>
    /// A plain cast, which does not check that the number is a named member of the enum; the weapon
    /// types arrive as text and are parsed instead.
    /// </summary>
    public List<Attribute> attributes { get; } = dto.attribute.Wrap(number => (Attribute)number);
    public List<WeaponType> weaponTypes { get; } = dto.weapon_type.Wrap(GameEnumExtend.Parse<WeaponType>);

    public string stageId => dto.stage_id;
    public string areaId => dto.area_id;
    public string name => dto.name;
    public string subTitle => dto.sub_title;
    public StageQuestType questType => dto.quest_type;
    public RewardDto? firstTimeRewards => dto.first_time_rewards;
    public ConditionDto? conditions => dto.conditions;
    public string background => dto.background;
    public int sequence => dto.sequence;
    public Difficulty difficulty => dto.difficulty;
    public bool hasNoSupportBonus => mode.hasNoSupportBonus;
    public int keyQuantity => mode.keyQuantity;

    /// <summary>How often the stage may be played in a game day; 0 when it sets no limit.</summary>
    public int challengeLimit => conditions?.stage_challenge_limit?.FirstOrDefault()?.count ?? 0;

    /// <summary>
    /// A found area is kept. A miss is not, since `??=` assigns again while the field is null, so
    /// the next read repeats the lookup.
    /// </summary>
    public AreaInfo? area => _area ??= ZunaDataManager.GetMaster().GetAreaInfo(areaId);

    /// <summary>What a play costs now, with the running campaigns.</summary>
    public int consumptionStamina => StageRules.StaminaCost(
        _consumptionStamina, ZunaDataManager.GetMaster().GetCampaignInfo(areaId).Any(campaign => campaign.HasType(CampaignType.STAMINA_HALF)));

    /// <summary>
    /// Later reads return the same list object, so a caller that sorts or changes it does so for
    /// the others as well.
    /// </summary>
    public List<Attribute> advantageAttributes => _advantageAttributes ??= AttackersThatFare(Compatibility.GOOD);

    /// <summary>
    /// BLACK and WHITE are taken out of this list only; the list of advantages may still hold them.
    /// </summary>
    public List<Attribute> disadvantageAttributes => _disadvantageAttributes ??=
        AttackersThatFare(Compatibility.BAD).FindAll(attribute => attribute is not (Attribute.BLACK or Attribute.WHITE));

    /// <summary>
    /// Asks for one attacker per attribute of the stage. Attributes without a match give null,
    /// which `OfType` drops, while duplicates stay: two attributes with the same attacker list it
    /// twice.
    /// </summary>
    List<Attribute> AttackersThatFare(Compatibility how) =>
        [.. attributes.Select(attribute => GameDefine.GetAttributeByCompatibility(attribute, how, true)).OfType<Attribute>()];
}

/// <summary>Whether a stage is a battle or a story, and the rules of its play.</summary>
public sealed class StageModeInfo(StageModeResponseData dto)
{
    public StageModeResponseData dto { get; } = dto;
    public StageMode type { get; } = GameEnumExtend.Parse<StageMode>(dto.type);
    /// <summary>
    /// Null when the record has no waves at all, as opposed to an empty list.
    /// </summary>
    public List<StageWaveInfo>? waves { get; } = dto.waves?.Wrap(wave => new StageWaveInfo(wave));
    public string storyDataId => dto.story_data_id;
    public int appropriateLevel => dto.appropriate_level;
    public bool isNoContinue => dto.is_no_continue;
    public bool isNoSupport => dto.is_no_support;
    public string loseTip => dto.lose_tip;
    public int keyQuantity => dto.key_item_quantity;
    public bool hasNoSupportBonus => dto.has_no_support_bonus;
}

public sealed class StageWaveInfo(StageModeWavesResponseData dto)
{
    public StageModeWavesResponseData dto { get; } = dto;
}
