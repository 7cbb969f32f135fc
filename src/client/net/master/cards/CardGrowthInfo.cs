using Game.AttachEffect;
using Zuna.Api;

namespace Network;

/// <summary>What each limit break of a card costs.</summary>
public sealed class CardMaterialInfo(CardMaterialMasterResponseData data)
{
    public CardMaterialMasterResponseData data { get; } = data;

    /// <summary>The cost by the phase that the card has before the limit break.</summary>
    public Dictionary<int, ConsumptionDto?> phaseConsumption { get; } =
        (data.phase ?? []).Index().ToDictionary(step => step.Index, step => step.Item.consumptions);

    public string materialId => data.card_material_id;
    public string name => data.name;
}

/// <summary>The step from one card to its evolved form.</summary>
public sealed class CardEvolutionInfo(CardEvolutionMasterResponseData data)
{
    public CardEvolutionMasterResponseData data { get; } = data;
    public string cardEvolutionId => data.card_evolution_id;
    public string cardId => data.card_id;
    public string nextCardId => data.next_card_id;
    public int phase => data.need_phase;
    public int nextCardPhase => data.next_phase;
    public ConsumptionDto? consumptions => data.consumptions;

    /// <summary>Whether the card is ready to take this step; the cost is not looked at.</summary>
    public bool CanEvolution(UserCardInfo userCard) => userCard.phase == phase && userCard.cardId == cardId;
}

/// <summary>An inborn trait, which acts in battle as an attached effect.</summary>
public sealed class InherenceInfo(InherenceMasterResponseData dto)
{
    public InherenceMasterResponseData dto { get; } = dto;
    public InherenceDetailInfo detail { get; } = new(dto.detail);
    public string id => dto.inherence_id;
    public string name => dto.name;
    public string description => dto.description;
    public int probability => dto.probability;
}

public sealed class InherenceDetailInfo(InherenceDetailResponseData dto)
{
    public InherenceDetailResponseData dto { get; } = dto;
    public AttachEffectType type { get; } = GameEnumExtend.Parse<AttachEffectType>(dto.inherence_type.ToString());
    public int value => dto.value;
}
