namespace ScriptEngine.Story;

public sealed record LabelData(string Name, int Index);

/// <summary>Maps label names to command indices, for jumps.</summary>
public sealed class LabelManager : AbstractManager<StoryEngine>
{
    List<LabelData>? labelList;

    public void Register(string name, int index) => (labelList ??= []).Add(new LabelData(name, index));

    /// <summary>The index of the first label of exactly that name, or -1.</summary>
    public int GetLabelIndex(string name) =>
        labelList?.FirstOrDefault(label => string.Equals(label.Name, name, StringComparison.Ordinal))?.Index ?? -1;

    protected override void OnClear() => labelList?.Clear();
}
