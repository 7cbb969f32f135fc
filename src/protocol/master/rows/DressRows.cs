using GameEnum;
using Lumivane.Protocol;

namespace Zuna.Api;

public class DressMasterResponseDto : MasterTable<DressMasterResponseData>;

/// <summary>Something that a character can wear.</summary>
public class DressMasterResponseData
{
    public string dress_id = "";
    public string resource_id = "";
    public string resource_icon_id = "";
    public string name = "";
    public DressType type;
    public DressReactionType reaction_type;
    public string character_id = "";
    public DressHidePartsResponseData? hide_parts;
    public string reaction_voice_id = "";
    [EmptyAsAbsent] public DressAttachedPartsResponseData[]? attached_parts;
}

public class DressHidePartsResponseData
{
    public bool ear;
    public bool tail;
}

public class DressAttachedPartsResponseData
{
    public string dress_id = "";
}

public class DressStageModelMasterResponseDto : MasterTable<DressStageModelMasterResponseData>;

/// <summary>A backdrop of the dressing room.</summary>
public class DressStageModelMasterResponseData
{
    public string dress_stage_model_id = "";
    public string name = "";
    public string resource_id = "";
    public string thumbnail_resource_id = "";
    public float thumbnail_position;
    public int sequence;
    public bool is_3d;
    public DressStageModelModelPositionResponseData? model_position;
    public ConditionDto? conditions;
}

public class DressStageModelModelPositionResponseData
{
    public float x;
    public float y;
    public float z;
}
