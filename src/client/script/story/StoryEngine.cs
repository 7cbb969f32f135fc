namespace ScriptEngine.Story;

/// <summary>The engine of story scenes, with typed access to the managers that story commands drive.</summary>
public class StoryEngine : Engine
{
    public LabelManager Label => GetManager<LabelManager>();

    public ConditionManager Condition => GetManager<ConditionManager>();
}
