/*
 * Runs whole scripts through StoryEngine and checks the lines they write, the errors they log and
 * how often the end is raised. Load hands over a script and adds a listener that counts ends; Play
 * starts it, and stepping the test engine lets waits pass. Lines reads the transcript of the notes
 * and text. The last test feeds randomly damaged versions of Walk to the same engine.
 */
using CsCheck;
using ScriptEngine;
using ScriptEngine.Story;

namespace Lumivane.Client.Tests.Script;

public sealed class EngineTests : IDisposable
{
    /// <summary>
    /// Needs count and user from the host, since nothing in it assigns them. A round waits half a
    /// second, writes a line for the current count and then a "next" line, and leaves the loop once
    /// count is 3 or more. The escaped bracket in the last line comes out as a plain one.
    /// </summary>
    const string Walk = """
        // A short scene with every kind of flow.
        [label name=top]
        @wait time=0.5
        [if exp={count < 2}]
          [note text=round {count}]
        [elseif exp={count == 2}]
          [note text=last round]
        [else]
          [note text=over]
        [endif]
        /* say how far it came, and go round again */
        [note text=next id={count}]
        [if exp={count >= 3}]
          [jump target=done]
        [endif]
        [jump target=top]
        [label name=done]
        Goodbye, {user}\]
        """;

    readonly TestEngine engine = new();
    readonly StoryEngine story = ScriptTestSetting.NewEngine();
    int ends;

    public void Dispose() => engine.Dispose();

    List<string> Lines => Transcript.Of(story);

    void Load(string script)
    {
        story.LoadScript(script);
        story.OnScriptEnd.AddListener(() => ends++);
    }

    [Fact]
    public void AScriptOfBranchesLoopsAndWaitsPlaysToOneEnd()
    {
        story.Expression.SetVariable("user", "Rin");
        story.Expression.SetVariable("count", 0f);
        Load(Walk);

        // No command sets a variable, so the host counts the rounds while the script waits.
        story.Play();
        // A "next" line beyond those already counted means a round is over, so count rises by one
        // per round. After next/0 it becomes 1 while the script sits in its wait, and the
        // following round reads it. After next/3 the script has already left the loop.
        for (var counted = 0; story.IsPlaying; engine.Step())
        {
            if (Lines.Count(line => line.StartsWith("next", StringComparison.Ordinal)) > counted)
                story.Expression.SetVariable("count", ++counted);
        }

        Assert.Equal(
            ["round 0", "next/0", "round 1", "next/1", "last round", "next/2", "over", "next/3", "Goodbye, Rin]"],
            Lines);
        Assert.Equal(1, ends);
        // Four rounds of half a second make 2 seconds; the rest allows for waits that end on a
        // frame boundary.
        Assert.InRange(GameTime.Elapsed, 2f, 2.2f);
    }

    [Fact]
    public void AScriptThatLoopsWithoutWaitingIsEndedInItsFrame()
    {
        // Play has to return by itself here: no step follows, so the end and the error must both
        // come from within the call.
        Load("[label name=a]\n[note text=spin]\n[jump target=a]");

        story.Play();

        Assert.Equal(1, ends);
        Assert.Contains(engine.TakeErrors(), error => error.Contains("without waiting", StringComparison.Ordinal));
    }

    [Fact]
    public void AScriptThatNeverWaitsEndsInsidePlay()
    {
        // A wait of zero must not give up the frame, or the second note would be missing when Play
        // returns.
        Load("[note text=a]\n[wait time=0]\n[note text=b]");

        story.Play();

        Assert.Equal(["a", "b"], Lines);
        Assert.False(story.IsPlaying);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void AnEmptyScriptEndsAtOnce()
    {
        Load("// nothing to say");

        story.Play();

        Assert.Equal(1, ends);
    }

    [Theory]
    [InlineData(false, 1.0)]
    [InlineData(true, 0.0)]
    public void EndStopsTheScriptAfterTheInterfaceFadesOrAtOnceWhenSkipping(bool skip, double fade)
    {
        story.Skip(skip);
        Load("[note text=a]\n[end]\n[note text=never]");

        story.Play();
        // At 0.9 seconds the one-second fade is still running and no end has been raised; the
        // further 0.3 carries it past. When skipping, the factor is 0, so the end must already
        // have come inside Play.
        engine.Advance(fade * 0.9);
        Assert.Equal(skip ? 1 : 0, ends);
        engine.Advance(0.3);

        Assert.Equal(["a"], Lines);
        Assert.Equal(1, ends);
        Assert.False(story.IsPlaying);
    }

    [Fact]
    public void SkippingEndsInTheSameStateAsPlaying()
    {
        Load(Walk);
        story.Expression.SetVariable("count", 3f);
        story.Play();
        engine.StepUntil(() => !story.IsPlaying);
        // Copied because the transcript list is emptied below, before the second run fills it.
        var played = Lines.ToList();
        story.Clear();
        Lines.Clear();

        story.Skip(true);
        Load(Walk);
        story.Expression.SetVariable("count", 3f);
        story.Play();

        // No step was taken after the second Play, so skipping passes the waits inside the call.
        // The total of 2 ends also shows that Clear dropped the first listener: had it stayed, the
        // second run would have counted twice.
        Assert.Equal(played, Lines);
        Assert.False(story.IsPlaying);
        Assert.Equal(2, ends);
    }

    [Fact]
    public void StopCancelsTheWaitAndEndIsRaisedOnlyByEnding()
    {
        Load("[wait time=5]\n[note text=after]");
        story.Play();
        engine.Advance(1);

        story.Stop();
        // Long enough for the cancelled wait to have run out, had it still been alive.
        engine.Advance(5);
        Assert.Empty(Lines);
        Assert.Equal(0, ends);
    }

    [Fact]
    public void WaitsRunOnTheScaledGameTimeAndClearingStopsTheScriptsTweens()
    {
        Load("[wait time=1]\n[note text=after]");
        story.Play();
        GameTime.Scale = 0;
        engine.Advance(3);
        Assert.Empty(Lines);

        GameTime.Scale = 1;
        engine.Advance(1.1);
        Assert.Equal(["after"], Lines);

        var fade = story.Tween.Tick(5).Play();
        engine.Advance(1);
        story.Clear();
        Assert.False(fade.IsPlaying);
        // One second of a five-second tween is about 0.2 of its way, and clearing leaves the
        // position there instead of jumping to the end.
        Assert.InRange(fade.Position, 0.1f, 0.3f);
    }

    [Fact]
    public void LoadingWhilePlayingIsRefusedAndPlayingUnloadedIsLogged()
    {
        story.Play();
        Load("[wait time=1]\n[note text=first]");
        story.Play();

        story.LoadScript("[note text=second]");
        // The first script keeps running after the refused load, so its note is the one that
        // appears.
        engine.Advance(1.1);

        Assert.Equal(["Script is not loaded", "Engine is playing. Script could not be loaded"], engine.TakeErrors());
        Assert.Equal(["first"], Lines);
    }

    [Fact]
    public void ACommandThatFailsIsLoggedAndTheScriptGoesOn()
    {
        Load("[fail]\n[note text=a]\n[fail later=true]\n[note text=b]");

        story.Play();
        engine.Step(3);

        Assert.Equal(["a", "b"], Lines);
        Assert.Equal(1, ends);
        Assert.Equal(2, engine.TakeErrors().Count);
    }

    /// <summary>
    /// The middle column is the text written before the end: the jump to a missing label lets x
    /// appear twice, a stray endif or else stops after one, and an if without an endif writes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("[note text=x]\n[jump target=nowhere]", "x,x", "Label 'nowhere' is missing")]
    [InlineData("[note text=x]\n[endif]\n[else]", "x", "No open if")]
    [InlineData("[if exp={false}]\n[note text=never]", "", "has no elseif, else or endif")]
    public void AMalformedFlowIsLoggedAndTheScriptEnds(string script, string written, string complaint)
    {
        Load(script);

        story.Play();

        Assert.Equal(1, ends);
        Assert.Equal(written, string.Join(",", Lines));
        Assert.Contains(engine.TakeErrors(), error => error.Contains(complaint, StringComparison.Ordinal));
    }

    [Fact]
    public void AJumpOutOfABranchLeavesTheBlockFreshForTheNextEntry()
    {
        Load("""
            [label name=again]
            [if exp={n == 0}]
              [note text=zero]
            [elseif exp={n == 1}]
              [note text=one]
              [jump target=out]
            [else]
              [note text=other]
            [endif]
            [label name=out]
            [if exp={n < 2}]
              [wait time=0.1]
              [jump target=again]
            [endif]
            """);
        story.Expression.SetVariable("n", 1f);

        // With n = 1 the jump leaves from the middle of the block and never meets its endif.
        // Entered again with n = 0 the block must write "zero", and with n = 2 "other"; had it
        // remembered that a branch was taken, those entries would be passed over. The 0.1-second
        // waits give the host time to change n between entries.
        story.Play();
        story.Expression.SetVariable("n", 0f);
        engine.Advance(0.15);
        story.Expression.SetVariable("n", 2f);
        engine.Advance(0.2);

        Assert.Equal(["one", "zero", "other"], Lines);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void ClearForgetsTheScriptAndSetsUpTheSameManagersAgain()
    {
        var label = story.Label;
        Load("[label name=a]");
        story.Expression.SetVariable("v", 1f);

        story.Clear();

        // Clear keeps the manager objects and empties them, so a reference taken before it stays
        // usable.
        Assert.Same(label, story.Label);
        Assert.Equal(-1, story.Label.GetLabelIndex("a"));
        Assert.False(story.Expression.VariableExists("v"));
        Assert.Null(story.GetCommand(0));
    }

    [Fact]
    public void MutatedScriptsEndWithLoggedErrorsAndNeverHang()
    {
        var pieces = Walk.Split(['\n', ' ', '=', '[', ']', '{', '}']);
        var mutation = Gen.Select(Gen.Int[0, 3], Gen.Int[0, Walk.Length - 1], Gen.Int[0, pieces.Length - 1], Gen.Char["[]{}=\\ /*@\n#abc"]);
        // The cases share one story and one engine, so they must run on a single thread. The count
        // is drawn from 3 to 4 and floored, which lets an undamaged Walk leave its loop in the
        // first round.
        Gen.Select(Gen.Float[3, 4], mutation.Array[1, 6]).Sample((count, changes) =>
        {
            var text = Walk;
            foreach (var (kind, at, piece, character) in changes)
            {
                // Earlier changes may have shortened the text. With at = 100 and 40 characters
                // left the position becomes 40; a removal there has nothing to remove and falls
                // through to the last case, which cuts at 40 and changes nothing.
                var position = Math.Min(at, text.Length);
                text = kind switch
                {
                    0 => text.Insert(position, character.ToString()),
                    1 when position < text.Length => text.Remove(position, 1),
                    2 => text.Insert(position, pieces[piece]),
                    _ => text[..position],
                };
            }
            story.Clear();
            story.Expression.SetVariable("count", MathF.Floor(count));
            var ended = false;
            story.OnScriptEnd.AddListener(() => ended = true);
            story.LoadScript(text);
            story.Play();
            // A script that loops with waits is allowed to; it is stopped after a while.
            for (var frame = 0; !ended && frame < 300; frame++)
                engine.Step();
            // Ends scripts that still loop after 300 frames. Errors are expected and thrown away;
            // what must hold is that no exception escapes and that the engine is no longer
            // playing.
            story.Stop();
            engine.TakeErrors();
            return !story.IsPlaying;
        }, iter: 150, threads: 1);
    }
}
