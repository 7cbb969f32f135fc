/*
 * Indexes the server's list of end contents by id, and the stages of a content by stage id, both
 * at construction. The reply holds the player's state only; names and costs come from the master
 * data through `ec`.
 */
using Zuna.Api;

namespace Network;

/// <summary>The end contents that exist for the player, by id.</summary>
public sealed class EndContentTopInfo(EcTopResponseDto dto)
{
    /// <summary>
    /// `defaultECId` falls back to this id when the reply's default is null or empty.
    /// </summary>
    const string FirstEndContent = "miy";

    /// <summary>The reply that the model was built from.</summary>
    public EcTopResponseDto dto { get; } = dto;

    public Dictionary<string, EndContentTopDetailInfo> details { get; } =
        dto.details.Wrap(record => new EndContentTopDetailInfo(record)).IndexBy(detail => detail.id);

    public string defaultECId => string.IsNullOrEmpty(dto.default_ec_id) ? FirstEndContent : dto.default_ec_id;
}

public sealed class EndContentTopDetailInfo(EcTopDetailsResponseData data)
{
    public EcTopDetailsResponseData data { get; } = data;

    /// <summary>
    /// Built only when the record names a card, so a non-null `evolution` has a non-empty `cardId`.
    /// Test for null here rather than for an empty id.
    /// </summary>
    public EndContentTopDetailEvolutionInfo? evolution { get; } = data.evolution is { card_id.Length: > 0 } step ? new(step) : null;

    public Dictionary<string, EndContentTopDetailStageInfo> stages { get; } =
        data.stages.Wrap(record => new EndContentTopDetailStageInfo(record)).IndexBy(stage => stage.ecStageId);

    public string id => data.ec_id;
    public bool unlock => data.unlock;
    /// <summary>
    /// Looked up at each read, and null when the master data has no content of this id.
    /// </summary>
    public EndContentInfo? ec => ZunaDataManager.GetMaster().GetEndContentInfo(id);
}

public sealed class EndContentTopDetailStageInfo(EcTopDetailsStagesResponseData data)
{
    public EcTopDetailsStagesResponseData data { get; } = data;
    public string ecStageId => data.ec_stage_id;
    public bool isCleared => data.cleared;
}

public sealed class EndContentTopDetailEvolutionInfo(EcTopDetailsEvolutionResponseData data)
{
    public EcTopDetailsEvolutionResponseData data { get; } = data;
    public string cardId => data.card_id;
}
