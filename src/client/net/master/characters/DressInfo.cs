using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>Something that a character can wear.</summary>
public sealed class DressInfo(DressMasterResponseData dto)
{
    const int RarityThatIsLoved = 4;

    List<DressInfo>? _attachedBaseDressIds;

    public DressMasterResponseData dto { get; } = dto;
    public List<string> attachedDressIds { get; } = dto.attached_parts.Wrap(part => part.dress_id);

    public string dressId => dto.dress_id;
    public string name => dto.name;
    public string characterId => dto.character_id;
    public DressType type => dto.type;
    public string resourceId => dto.resource_id;
    public string resourceIconId => dto.resource_icon_id;
    public string reactionVoiceId => dto.reaction_voice_id;
    public bool hideEar => dto.hide_parts?.ear ?? false;
    public bool hideTail => dto.hide_parts?.tail ?? false;
    public bool isSPVoice => dto.reaction_type == DressReactionType.SPECIAL;

    /// <summary>A special dress bears the id of its card, whose rarity decides how it is received.</summary>
    public DressReactionType reactionType
    {
        get
        {
            if (!isSPVoice)
                return dto.reaction_type;
            return ZunaDataManager.GetMaster().GetCardInfo(dressId)?.rarity == RarityThatIsLoved
                ? DressReactionType.LOVE
                : DressReactionType.LIKE;
        }
    }

    /// <summary>The parts that come with this dress; an unknown one is a null entry.</summary>
    public List<DressInfo?> attachedDressInfos => attachedDressIds.ConvertAll(ZunaDataManager.GetMaster().GetDressInfo);

    /// <summary>The dresses that this part comes with.</summary>
    public List<DressInfo> attachedBaseDressIds => _attachedBaseDressIds ??= ZunaDataManager.GetMaster().GetAttachedBaseDressIds(dressId);

    /// <summary>The dresses of these ids, passing over those that the master data lacks.</summary>
    internal static IEnumerable<DressInfo> Known(IEnumerable<string> ids) =>
        ids.Select(id => ZunaDataManager.GetMaster().GetDressInfo(id)).OfType<DressInfo>();
}

/// <summary>A backdrop of the dressing room: a flat picture or a stage.</summary>
public sealed class DressStageModelInfo(DressStageModelMasterResponseData data)
{
    public DressStageModelModelPositionInfo? modelPosition { get; } = data.model_position is { } position ? new(position) : null;
    public string dressStageModelId => data.dress_stage_model_id;
    public string name => data.name;
    public string resourceId => data.resource_id;
    public string thumbnailResourceId => data.thumbnail_resource_id;
    public float thumbnailPosition => data.thumbnail_position;
    public int sequence => data.sequence;
    public bool is3D => data.is_3d;
    public ConditionDto? conditions => data.conditions;
}

/// <summary>Where the character stands on a stage.</summary>
public sealed class DressStageModelModelPositionInfo(DressStageModelModelPositionResponseData data)
{
    public float x => data.x;
    public float y => data.y;
    public float z => data.z;
}
