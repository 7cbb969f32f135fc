using ScriptEngine;
using ScriptEngine.Story;

namespace Lumivane.Playtest;

/// <summary>
/// Reads a story script as the game would and reports what would go wrong when it plays: commands the table lacks, parameters that
/// are missing, blocks and jumps that lead nowhere, timeline ids nobody registers, assets the pack does not hold, and keepers shown
/// without the ears and tail that every other screen gives them.
/// </summary>
public sealed class ScriptLint(Func<string, bool> hasBundle, Func<string, string, bool> bundleHasAsset, IEnumerable<(string Name, Literal Value)> variables)
{
    /// <summary>The problems of one script, each with the name given.</summary>
    public List<string> Check(string name, string script)
    {
        var problems = new List<string>();
        void Collect(LogEntry entry)
        {
            if (entry.Kind >= LogKind.Error)
                problems.Add($"{name}: {entry.Text}");
        }
        EngineLog.Written += Collect;
        var holder = new SceneObject("Lint");
        try
        {
            var story = holder.Add<StoryEngine>();
            story.Setting = StoryCommandTable.Create();
            foreach (var (variable, value) in variables)
                story.Expression.SetVariable(variable, value);
            story.LoadScript(script);
            CheckFlow(story, problems, name);
            CheckActors(story, problems, name);
            EngineLog.Written -= Collect;
            CheckAssets(story, problems, name);
            story.Clear();
        }
        finally
        {
            EngineLog.Written -= Collect;
            Life.DestroyNow(holder);
        }
        return problems;
    }

    static void CheckFlow(StoryEngine story, List<string> problems, string name)
    {
        for (var index = 0; index < story.CommandCount; index++)
        {
            switch (story.GetCommand(index))
            {
                case JumpCommand { IsInvalid: false } jump when story.Label.GetLabelIndex(jump.target.GetValue("")) < 0:
                    problems.Add($"{name}: command {index} jumps to the missing label '{jump.target.GetValue("")}'");
                    break;
                case TimelineCommand timeline:
                    foreach (var keyframe in timeline.keyframes.GetValue().Where(keyframe => story.Timeline.GetTarget(keyframe.Id) is null))
                        problems.Add($"{name}: command {index} plays '{keyframe.Id}', which no command registers as its timelineId");
                    break;
            }
        }
        if (story.Condition.Count > 0)
            problems.Add($"{name}: {story.Condition.Count} if-block(s) have no endif");
    }

    // A keeper's animal part goes with every dress, as in the battles and the home; a script that leaves it out shows her without it.
    void CheckActors(StoryEngine story, List<string> problems, string name)
    {
        for (var index = 0; index < story.CommandCount; index++)
        {
            if (story.GetCommand(index) is not ActorCommand actor || actor.body.GetValue("").Split('_') is not ["chr", var keeper, "body", ..])
                continue;
            var animal = $"chr_{keeper}_anml_01";
            if (hasBundle(animal) && !actor.parts.GetValue().Contains(animal))
                problems.Add($"{name}: command {index} shows '{actor.id.GetValue("")}' without her ears and tail; give parts={animal}");
        }
    }

    void CheckAssets(StoryEngine story, List<string> problems, string name)
    {
        foreach (var file in story.Resource.ResourceList)
        {
            if (!hasBundle(file.AssetBundleName))
                problems.Add($"{name}: the pack has no bundle '{file.AssetBundleName}' for '{file.Id}'");
            else if (!file.DownloadOnly && !bundleHasAsset(file.AssetBundleName, file.Id))
                problems.Add($"{name}: the bundle '{file.AssetBundleName}' holds no asset '{file.Id}'");
        }
        foreach (var file in story.Resource.TemporaryList.Where(file => !file.FileURL.StartsWith("http", StringComparison.Ordinal)))
            problems.Add($"{name}: the movie address '{file.FileURL}' is not a web address; write it with {{staturl}}");
    }
}
