/*
 * Gives the script tests two commands of their own, one that records what it reads and one that
 * throws, and the setting that registers them. `ScriptTestSetting.NewEngine` puts a story engine
 * with that setting on a new scene object. When its scripts run, each note adds a line to the list
 * that `Transcript.Of` keeps for that engine, where a test can read it.
 */
using ScriptEngine;
using ScriptEngine.Story;

namespace Lumivane.Client.Tests.Script;

/// <summary>Writes what it reads into the engine's transcript.</summary>
[Command("test", "note")]
public sealed class NoteCommand : AbstractCommand<StoryEngine>
{
    [OptionalParameter("What to write.")]
    public StringParameter text = null!;

    [OptionalParameter("Extra values.")]
    public StringListParameter id = null!;

    /// <summary>
    /// Text `a` with ids `1` and `2` gives `a/1/2`; a missing text counts as empty.
    /// </summary>
    public override void Execute() => Transcript.Of(Engine!).Add(text.GetValue("") + string.Concat(id.GetValue().Select(value => "/" + value)));
}

/// <summary>Fails when run, or from its task when asked to.</summary>
[Command("test", "fail")]
public sealed class FailCommand : AbstractCommand<StoryEngine>
{
    [OptionalParameter("Fail inside the task rather than at once.")]
    public BoolParameter later = null!;

    public override void Execute()
    {
        if (!later.GetValue())
            throw new InvalidOperationException("broken at once");
        ExecutionRoutine = Fail();
    }

    static IEnumerator Fail()
    {
        // The first step only reaches this yield; the throw comes on the second, outside
        // `Execute`.
        yield return null;
        throw new InvalidOperationException("broken later");
    }
}

/// <summary>What the notes of a script wrote, per engine.</summary>
public static class Transcript
{
    /// <summary>
    /// Keys are held weakly, so a list lives no longer than its engine. The first request creates
    /// an empty list.
    /// </summary>
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<ScriptEngine.Engine, List<string>> lines = [];

    public static List<string> Of(ScriptEngine.Engine engine) => lines.GetOrCreateValue(engine);
}

public static class ScriptTestSetting
{
    /// <summary>The story table with the test commands and one alias.</summary>
    public static CommandSetting Create()
    {
        var setting = StoryCommandTable.Create();
        setting.Commands.Add(new CommandInfo { Category = "test", Name = "note", TypeString = typeof(NoteCommand).FullName! });
        setting.Commands.Add(new CommandInfo { Category = "test", Name = "fail", TypeString = typeof(FailCommand).FullName! });
        setting.AliasList.Add(new CommandAlias { Name = "#", Command = "note", Parameter = "id" });
        // Replaces the table's own rule, which sends plain lines to `message`.
        setting.NothingAlias = new CommandAlias { Name = "", Command = "note", Parameter = "text" };
        return setting;
    }

    public static StoryEngine NewEngine()
    {
        var engine = new SceneObject("Story engine").Add<StoryEngine>();
        engine.Setting = Create();
        return engine;
    }
}
