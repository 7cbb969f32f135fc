/*
 * Decides which command of the story script comes next: branches, labels and jumps, timed waits
 * and the ending. PreExecute does the groundwork, tying each if, elseif, else and endif to its
 * block and recording labels by name, so it has to have run before Execute looks anything up. The
 * commands of one block share one ConditionData, and its IsExecuted tells a later branch that an
 * earlier one has run. Commands that take time leave an enumerator in ExecutionRoutine; the others
 * act at once.
 */
namespace ScriptEngine.Story;

/// <summary>The base of the block commands: the block each belongs to, found while the script loads.</summary>
public abstract class ConditionCommand : AbstractCommand<StoryEngine>
{
    /// <summary>
    /// Stays null when no block is open; the Execute methods use it unchecked and count on
    /// IsInvalid to keep such a command from running.
    /// </summary>
    protected ConditionData? _conditionData;

    /// <summary>Takes the open block; a command outside any block is logged and left out.</summary>
    protected void Attach(ConditionData? block)
    {
        if (block is null)
        {
            EngineLog.Error($"[{GetType().Name}] No open if at command {Engine!.CurrentIndex}");
            IsInvalid = true;
            return;
        }
        _conditionData = block;
        // With if, else and endif at commands 3, 6 and 9 the block holds those three indexes, and
        // a failed if is sent on to 6.
        block.AddIndex(Engine!.CurrentIndex);
    }

    /// <summary>Goes to the block's next branch; a block without one ends the script.</summary>
    protected void JumpToNextBranch()
    {
        if (_conditionData!.GetNextIndex() is { } next)
        {
            Engine!.Jump(next);
            return;
        }
        // With no next index there is nowhere to jump, and running on would enter the branch whose
        // condition has just failed.
        EngineLog.Error($"[{GetType().Name}] The if-block has no elseif, else or endif to go on to");
        Engine!.End();
    }
}

[Command("control", "if", "Runs its branch when the condition holds, else goes on to the next elseif, else or endif.")]
public sealed class IfCommand : ConditionCommand
{
    [RequiredParameter("The condition, as an expression in braces.")]
    public BoolParameter exp = null!;

    public override void PreExecute() => Attach(Engine!.Condition.Begin());

    public override void Execute()
    {
        // A jump out of a branch leaves the block half-way; entering it starts it afresh.
        _conditionData!.Reset();
        if (exp.GetValue())
            _conditionData.Execute();
        else
            JumpToNextBranch();
    }
}

[Command("control", "elseif", "Runs its branch when no earlier branch ran and the condition holds.")]
public sealed class ElseIfCommand : ConditionCommand
{
    [RequiredParameter("The condition, as an expression in braces.")]
    public BoolParameter exp = null!;

    public override void PreExecute() => Attach(Engine!.Condition.Get());

    public override void Execute()
    {
        // Control comes here with IsExecuted set when an earlier branch has run down to this line,
        // so it leaves the block without evaluating the condition.
        if (_conditionData!.IsExecuted)
            Engine!.Jump(_conditionData.GetLastIndex());
        else if (exp.GetValue())
            _conditionData.Execute();
        else
            JumpToNextBranch();
    }
}

[Command("control", "else", "Runs its branch when no earlier branch ran.")]
public sealed class ElseCommand : ConditionCommand
{
    public override void PreExecute() => Attach(Engine!.Condition.Get());

    public override void Execute()
    {
        if (_conditionData!.IsExecuted)
            Engine!.Jump(_conditionData.GetLastIndex());
        else
            _conditionData.Execute();
    }
}

[Command("control", "endif", "Closes an if-block.")]
public sealed class EndIfCommand : ConditionCommand
{
    /// <summary>
    /// The endif's own index joins the block last, so a finished branch that jumps to the last
    /// index lands here.
    /// </summary>
    public override void PreExecute() => Attach(Engine!.Condition.End());

    public override void Execute() => _conditionData!.Reset();
}

[Command("control", "label", "Marks a place that a jump can go to.")]
public sealed class LabelCommand : AbstractCommand<StoryEngine>
{
    [RequiredParameter("The label's name; letter case counts.")]
    public StringParameter name = null!;

    /// <summary>
    /// Registering ahead of Execute lets a jump name a label that stands further down the script.
    /// </summary>
    public override void PreExecute() => Engine!.Label.Register(name.GetValue(""), Engine.CurrentIndex);
}

[Command("control", "jump", "Goes on at a label.")]
public sealed class JumpCommand : AbstractCommand<StoryEngine>
{
    [RequiredParameter("The name of the label to go to.")]
    public StringParameter target = null!;

    int missedFrame = -1;

    public override void Execute()
    {
        var index = Engine!.Label.GetLabelIndex(target.GetValue(""));
        if (index < 0)
        {
            // A missing label restarts the script; reached again in the same frame, it would never give the frame up.
            if (missedFrame == GameTime.FrameCount)
            {
                EngineLog.Error($"[JumpCommand] Label '{target.GetValue("")}' is missing and the script loops; it ends here");
                Engine.End();
                return;
            }
            // A first miss still goes on to Jump with its negative index. A miss in frame 500
            // restarts the script; a second one in frame 500 ends it, while one in frame 501
            // restarts it again.
            missedFrame = GameTime.FrameCount;
        }
        Engine.Jump(index);
    }
}

[Command("control", "wait", "Holds the script for a time; nothing in skip mode.")]
public sealed class WaitCommand : AbstractCommand<StoryEngine>
{
    [RequiredParameter("Seconds to wait.")]
    public FloatParameter time = null!;

    public override void Execute()
    {
        // A jump back can run the same command again, so the last run's routine is cleared before
        // the early return; otherwise skip mode would leave it standing.
        ExecutionRoutine = null;
        if (Engine!.IsSkip)
            return;
        var hold = Engine.Tween.Tick(time.GetValue()).Play();
        ExecutionRoutine = Hold(Engine, hold);
    }

    /// <summary>Until the tween completes, or the script was stopped or cleared under it.</summary>
    static IEnumerator Hold(StoryEngine engine, AbstractTween hold)
    {
        yield return Wait.Until(() => hold.IsCompleted || !engine.IsPlaying);
    }
}

[Command("control", "end", "Ends the story here, after the interface fades to black; at once in skip mode.")]
public sealed class EndCommand : AbstractCommand<StoryEngine>
{
    const float FadeTime = 1;

    public override void Execute()
    {
        ExecutionRoutine = null;
        if (Engine!.IsSkip)
        {
            Engine.End();
            return;
        }
        ExecutionRoutine = FadeAndEnd(Engine);
    }

    /// <summary>
    /// End comes only after the fade has been waited for, so the story isn't ended while the
    /// interface is still in view.
    /// </summary>
    static IEnumerator FadeAndEnd(StoryEngine story)
    {
        story.UI.HideHeader();
        story.UI.MessageWindow?.Close();
        yield return story.Effect.FadeOut(EffectManager.FadeTarget.UI, Color.Black, FadeTime);
        story.End();
    }
}
