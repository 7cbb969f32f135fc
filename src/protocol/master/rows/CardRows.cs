/*
 * Holds the row shapes of the master tables for cards and their growth: evolution, experience,
 * limit-break material, level rates and inherences. The tables refer to each other by string id: a
 * card names its curve by card_parameter_id and its inherences by inherence_id, and an evolution
 * row leads from card_id to next_card_id. Nothing here resolves or checks these ids, so a lookup
 * has to handle one that matches no row.
 */
using GameEnum;
using Lumivane.Protocol;

namespace Zuna.Api;

public class CardMasterResponseDto : MasterTable<CardMasterResponseData>;

/// <summary>A card as every player finds it.</summary>
public class CardMasterResponseData
{
    public string card_id = "";
    public string name = "";
    public string description = "";
    public string character_id = "";
    /// <summary>
    /// Written with its namespace because System also has an Attribute type, and the short name
    /// would be ambiguous where both are imported.
    /// </summary>
    public GameEnum.Attribute attribute;
    public CardType card_type;
    public int rarity;
    public CardSkillsResponseData skills = new();
    public string material = "";
    public int sequence;
    public CardInitialParameterResponseData initial_parameter = new();
    /// <summary>
    /// Null until filled, whereas skills and initial_parameter start as empty objects and can be
    /// read without a check.
    /// </summary>
    [EmptyAsAbsent] public CardDressesResponseData[]? dresses;
    public string card_parameter_id = "";
    public string card_story_id = "";
    [EmptyAsAbsent] public CardInherencesResponseData[]? inherences;
    public int sell_point;
    public bool is_ec_card;
    public ulong start;
    public string weapon_resource_id = "";
}

public class CardSkillsResponseData
{
    public string skill0 = "";
    public string skill1 = "";
    public string skill2 = "";
    public string skill3 = "";
    public string leader = "";
}

public class CardInitialParameterResponseData
{
    public int speed;
    public int health;
    public int attack;
    public int defense;
}

/// <summary>
/// Gets its whole content from DressSlotData; the separate type only gives the card's dresses their
/// own name.
/// </summary>
public class CardDressesResponseData : DressSlotData;

/// <summary>
/// Links one inherence, by id, to a phase, so a card can list several with different phases.
/// </summary>
public class CardInherencesResponseData
{
    public string inherence_id = "";
    public int phase;
}

public class CardEvolutionMasterResponseDto : MasterTable<CardEvolutionMasterResponseData>;

/// <summary>The step from one card to its evolved form.</summary>
public class CardEvolutionMasterResponseData
{
    public string card_evolution_id = "";
    public string card_id = "";
    public string next_card_id = "";
    /// <summary>
    /// Kept apart from next_phase, so the phase asked for and the phase that follows can differ.
    /// </summary>
    public int need_phase;
    public int next_phase;
    public ConsumptionDto? consumptions;
}

public class CardExpMasterResponseDto : MasterTable<CardExpMasterResponseData>;

/// <summary>The experience at which each level of one rarity begins.</summary>
public class CardExpMasterResponseData
{
    public int rarity;
    [EmptyAsAbsent] public CardExpLevelsResponseData[]? levels;
}

public class CardExpLevelsResponseData
{
    public int level;
    /// <summary>
    /// A starting point, not a cost: with level 2 at 100 and level 3 at 250, a card with 180 is at
    /// level 2.
    /// </summary>
    public int exp;
}

public class CardMaterialMasterResponseDto : MasterTable<CardMaterialMasterResponseData>;

/// <summary>The cost of each limit break of a card.</summary>
public class CardMaterialMasterResponseData
{
    public string card_material_id = "";
    public string name = "";
    [EmptyAsAbsent] public CardMaterialPhaseResponseData[]? phase;
}

/// <summary>
/// Carries no phase number, so only its position in the phase array tells which limit break it
/// belongs to.
/// </summary>
public class CardMaterialPhaseResponseData
{
    public ConsumptionDto? consumptions;
}

public class CardParameterMasterResponseDto : MasterTable<CardParameterMasterResponseData>;

/// <summary>The growth curve of a card: a rate per level, where 1000 leaves the base value as it is.</summary>
public class CardParameterMasterResponseData
{
    public string card_parameter_id = "";
    [EmptyAsAbsent] public CardParameterLevelsResponseData[]? levels;
}

public class CardParameterLevelsResponseData
{
    public int level;
    /// <summary>
    /// On the scale given above, 1500 would turn a base attack of 200 into 300.
    /// </summary>
    public int value;
}

public class InherenceMasterResponseDto : MasterTable<InherenceMasterResponseData>;

/// <summary>An inborn trait that a card gains at a limit-break phase.</summary>
public class InherenceMasterResponseData
{
    public string inherence_id = "";
    public string name = "";
    public string description = "";
    public int probability;
    /// <summary>
    /// Never null at the start, but a fresh one has value 0 and the enum's zero member as its type.
    /// </summary>
    public InherenceDetailResponseData detail = new();
}

public class InherenceDetailResponseData
{
    public InherenceType inherence_type;
    public int value;
}
