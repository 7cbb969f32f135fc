using GameEnum;
using Halden;
using Network;

namespace Home.Quest;

/// <summary>Opens quest selection on a panel, with the selection to continue and the route that it came by.</summary>
public sealed class QuestSelectParameter : IDisplayChangeParameter
{
    public QuestSelectParameter(SelectState targetState, SelectQuestDto? selectData) : this(targetState, selectData, ReturnQuestType.NONE)
    {
    }

    public QuestSelectParameter(SelectState targetState, SelectQuestDto? selectData, ReturnQuestType returnType)
    {
        this.targetState = targetState;
        this.selectData = selectData;
        this.returnType = returnType;
    }

    public SelectQuestDto? selectData { get; }
    public SelectState targetState { get; }
    public ReturnQuestType returnType { get; }

    /// <summary>The area list that the area panel shows.</summary>
    public AreaType targetAreaType { get; private set; } = AreaType.NORMAL;

    /// <summary>The kind of event areas listed when <see cref="targetAreaType"/> is EVENT.</summary>
    public AreaEventDisplayType targetAreaEventType { get; private set; } = AreaEventDisplayType.EVENT;

    /// <summary>A supporter list to show again instead of fetching a new one.</summary>
    public List<SupporterInfo>? reservedSupporters { get; private set; }

    public QuestSelectParameter SetTargetAreaType(AreaType type, AreaEventDisplayType eventDisplayType)
    {
        (targetAreaType, targetAreaEventType) = (type, eventDisplayType);
        return this;
    }

    /// <summary>Keeps a list of its own, so that the caller's later changes do not reach it; no list leaves the one before.</summary>
    public QuestSelectParameter SetReservedSupporters(IEnumerable<SupporterInfo>? list)
    {
        if (list != null)
            reservedSupporters = [.. list];
        return this;
    }
}
