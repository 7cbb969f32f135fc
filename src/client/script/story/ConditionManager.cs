namespace ScriptEngine.Story;

/// <summary>One if-block: the indices of its if, elseif, else and endif commands, how far it has come and whether a branch was taken.</summary>
public sealed class ConditionData
{
    readonly List<int> indices = [];
    int position;
    bool isExecuted;

    public bool IsExecuted => isExecuted;

    public void AddIndex(int commandIndex) => indices.Add(commandIndex);

    /// <summary>Moves on to the next branch command and gives its index, or null when the block has none.</summary>
    public int? GetNextIndex()
    {
        if (position + 1 >= indices.Count)
            return null;
        position++;
        return indices[position];
    }

    /// <summary>The index of the block's last command, its endif.</summary>
    public int GetLastIndex() => indices[^1];

    public void Execute() => isExecuted = true;

    public void Reset()
    {
        position = 0;
        isExecuted = false;
    }
}

/// <summary>Holds the blocks open while a script loads; blocks nest through the stack.</summary>
public sealed class ConditionManager : AbstractManager<StoryEngine>
{
    Stack<ConditionData>? conditionList;

    /// <summary>The blocks still open.</summary>
    public int Count => conditionList?.Count ?? 0;

    public ConditionData Begin()
    {
        var block = new ConditionData();
        (conditionList ??= []).Push(block);
        return block;
    }

    /// <summary>The innermost open block, or null when none is open.</summary>
    public ConditionData? Get() => conditionList is { Count: > 0 } ? conditionList.Peek() : null;

    /// <summary>Closes the innermost open block and gives it, or null when none is open.</summary>
    public ConditionData? End() => conditionList is { Count: > 0 } ? conditionList.Pop() : null;

    protected override void OnClear() => conditionList?.Clear();
}
