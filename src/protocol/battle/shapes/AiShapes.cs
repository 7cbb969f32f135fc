using System.Text.Json.Serialization;

namespace Zuna.Api;

/// <summary>The hate that each ailment of a target adds.</summary>
public abstract class AilmentHateData
{
    public int poison;
    public int paralys;
    public int sleep;
    public int confusion;
    public int darkness;
}

/// <summary>The weights by which the computer picks a target, and its chance in percent of taking a skill.</summary>
public abstract class HateRateData
{
    public int weakening_character_hate;
    public int danger_health_character_hate;
    public int advantage_attribute_character_hate;
    public int half_health_character_hate;

    /// <summary>Not read: the weight of sleep is among the ailments.</summary>
    public int sleeping_character_hate;
    public int disadvantage_attribute_chracter_hate;
    public int attack_card_hate;
    public int defense_card_hate;
    public int health_card_hate;
    public int support_card_hate;
    public int skill_select_rate;

    [JsonIgnore] public abstract AilmentHateData Ailments { get; }
}

public abstract class HateRateData<TAilments> : HateRateData where TAilments : AilmentHateData, new()
{
    public TAilments state_abnormal = new();

    [JsonIgnore] public override AilmentHateData Ailments => state_abnormal;
}

/// <summary>How the computer plays a character.</summary>
public abstract class AiData
{
    public string enemy_ai_id = "";

    [JsonIgnore] public abstract HateRateData? HateRate { get; }
}

public abstract class AiData<THateRate> : AiData where THateRate : HateRateData
{
    public THateRate? hate_rate;

    [JsonIgnore] public override HateRateData? HateRate => hate_rate;
}
