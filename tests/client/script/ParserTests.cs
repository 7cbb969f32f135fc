/*
 * Runs script texts through the story parser and checks the commands that come out and what their
 * parameters then read. `Describe` flattens a command to one line of text, so a table of scripts
 * can be compared as plain strings. Other tests take typed parameters from the parsed commands and
 * read them, before and after variables change. The last one writes a script with the builder and
 * parses it back. xUnit makes a new instance for each case, so no engine, variable or logged error
 * passes from one case to the next.
 */
using ScriptEngine;
using ScriptEngine.Story;

namespace Lumivane.Client.Tests.Script;

public sealed class ParserTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly StoryEngine story = ScriptTestSetting.NewEngine();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Writes one entry per value rather than per parameter: `=` marks literal text, `~` an
    /// expression, and the raw text follows the bar. A parameter without values has an empty list
    /// and leaves no trace, so `[end]` gives just `EndCommand`.
    /// </summary>
    static string Describe(AbstractCommand command) =>
        command.GetType().Name + string.Concat(command.Parameters.SelectMany(parameter => parameter.DataList.Select(data =>
            $" {parameter.Name}{(data.IsExpression ? "~" : "=")}{data.Value}|{data.RawValue}")));

    /// <summary>
    /// Rows that are easy to misread: a line break followed by a space starts a new parameter,
    /// while a break directly before the text stays in the value. A bracket left open loses its
    /// last word, so `[note text=a` gives an empty text. Inside braces `//` is part of the
    /// expression and starts no comment.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("// only a comment\n/* and\na block */  \n", "")]
    [InlineData("[wait time=1]", "WaitCommand time=1|1")]
    [InlineData("@wait time=1", "WaitCommand time=1|1")]
    [InlineData("[end]", "EndCommand")]
    [InlineData("[note text=a\n motion=b]", "NoteCommand text=a|a")]
    [InlineData("[note id=a\n id=b]", "NoteCommand id=a|a id=b|b")]
    [InlineData("[note id=a\nid=b]", "NoteCommand id=a\nid|a\nid")]
    [InlineData("Hello [wait time=1] world", "NoteCommand text=Hello|Hello;WaitCommand time=1|1;NoteCommand text=world|world")]
    [InlineData("[note text = a b]", "NoteCommand text=a b|a b")]
    [InlineData("[note text=a b=c]", "NoteCommand text=a|a")]
    [InlineData(@"[note text=a\=b]", @"NoteCommand text=a=b|a\=b")]
    [InlineData(@"[note text=a\]b]", @"NoteCommand text=a]b|a\]b")]
    [InlineData("see a//b", "NoteCommand text=see a|see a")]
    [InlineData("[note text=see a//b]", "NoteCommand text=see|see")]
    [InlineData("[note text={1 // 2}]", "NoteCommand text~(1 // 2)|{1 // 2}")]
    [InlineData("[if exp={flag == true}]", "IfCommand exp~(flag == true)|{flag == true}")]
    [InlineData("[note text={a} and {b}]", "NoteCommand text~(a)+\" and \"+(b)|{a} and {b}")]
    [InlineData("[note text={a}{b}]", "NoteCommand text~(a)+(b)|{a}{b}")]
    [InlineData("[note text=say \"hi\" {u}]", "NoteCommand text~\"say \\\"hi\\\" \"+(u)|say \"hi\" {u}")]
    [InlineData("[NOTE ID=x foo=1]", "NoteCommand id=x|x")]
    [InlineData("#one two", "NoteCommand id=one two|one two")]
    [InlineData("[note text=a", "NoteCommand text=|")]
    public void SplitsTheTextIntoBoundCommands(string script, string expected)
    {
        var commands = story.Parser.Parse(script);

        Assert.Equal(expected, string.Join(";", commands.Select(Describe)));
    }

    [Fact]
    public void AnUndefinedCommandIsLeftOutAndAMissingRequiredParameterMarksTheCommandInvalid()
    {
        var commands = story.Parser.Parse("[dance style=wild]\n[wait]\n[label name=x]");

        // The unknown command yields an error but no entry, so three lines give two commands: the
        // invalid `wait` and the valid `label`.
        Assert.Equal(["Undefined command: dance", "[WaitCommand] Required parameter 'time' is missing"], engine.TakeErrors());
        Assert.Equal([true, false], commands.Select(command => command.IsInvalid));
    }

    /// <summary>
    /// The default passed below is 1, a value no row expects. The 0 for `abc` therefore proves that
    /// unreadable text does not fall back to the default.
    /// </summary>
    [Theory]
    [InlineData("[wait time=2.5]", 2.5f)]
    [InlineData("[wait time=abc]", 0f)]
    [InlineData("[wait time=1,000]", 1000f)]
    [InlineData("[wait time={1/0}]", float.PositiveInfinity)]
    [InlineData("[wait time={\"x\"}]", float.NaN)]
    public void AFloatParameterReadsItsTextNotTheDefault(string script, float expected)
    {
        var wait = (WaitCommand)story.Parser.Parse(script)[0];

        Assert.Equal(expected, wait.time.GetValue(1f));
    }

    [Fact]
    public void AMissingParameterReadsTheCommandsDefault()
    {
        var note = (NoteCommand)story.Parser.Parse("[note]")[0];

        Assert.Equal("none", note.text.GetValue("none"));
        // Without a default, a missing list reads as empty while a missing string reads as null.
        Assert.Empty(note.id.GetValue());
        Assert.Null(note.text.GetValue());
    }

    /// <summary>
    /// Plain text has to be the word, whatever its case, so `1` is false; in braces the same `1` is
    /// judged as an expression and is true.
    /// </summary>
    [Theory]
    [InlineData("TRUE", true)]
    [InlineData(" true", true)]
    [InlineData("1", false)]
    [InlineData("{1}", true)]
    [InlineData("{missing}", false)]
    public void ABoolParameterReadsTheWordsOrTheExpressionsTruth(string value, bool expected)
    {
        var command = (IfCommand)story.Parser.Parse($"[if exp={value}]")[0];

        Assert.Equal(expected, command.exp.GetValue());
    }

    [Fact]
    public void ParametersReadTheVariablesAtTheMomentOfReading()
    {
        var note = (NoteCommand)story.Parser.Parse("[note text=Hello {user}! id=a id={n+1}]")[0];

        // The same parsed object is read before and after the variables are set, so a value kept
        // from parsing would fail here.
        Assert.Equal("Hello null!", note.text.GetValue());
        story.Expression.SetVariable("user", "Rin");
        story.Expression.SetVariable("n", 1f);
        Assert.Equal("Hello Rin!", note.text.GetValue());
        Assert.Equal(["a", "2"], note.id.GetValue());

        var literal = new LiteralParameter();
        literal.Initialize(story.Expression, "v");
        literal.CopyFrom(story.Parser.Parse("[note text=3]")[0].Parameters[0]);
        // Bare `3` stays a string; only braces make it a number.
        Assert.Equal(LiteralType.String, literal.GetValue().Type);
        literal.CopyFrom(story.Parser.Parse("[note text={3}]")[0].Parameters[0]);
        Assert.Equal(LiteralType.Number, literal.GetValue().Type);
    }

    [Fact]
    public void TheBuilderWritesTheBracketFormThatTheParserReads()
    {
        var builder = new ScriptBuilder(story);
        // The empty `skip` is not written, as the expected script shows.
        builder.AddCommand<WaitCommand>()!.AddParameter("time", "1").AddParameter("skip", "");
        builder.AddCommand("note").AddParameter("text", "hi");
        builder.AddCommand(builder.CreateCommand("note").AddParameter("text", "again"));

        Assert.Equal("[wait time=1]\n[note text=hi]\n[note text=again]", builder.ToScriptString());
        Assert.Equal(["WaitCommand time=1|1", "NoteCommand text=hi|hi", "NoteCommand text=again|again"], story.Parser.Parse(builder.ToScriptString()).Select(Describe));
    }
}
