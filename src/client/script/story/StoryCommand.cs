namespace ScriptEngine.Story;

/// <summary>What the story commands share: the waits they hand to the engine, and asset lookup.</summary>
public static class StoryCommand
{
    /// <summary>Holds the script until the tween completes, or until the script is stopped or cleared under it.</summary>
    public static IEnumerator WaitFor(StoryEngine engine, AbstractTween tween)
    {
        while (!tween.IsCompleted && engine.IsPlaying && tween.IsPlaying)
            yield return null;
    }

    /// <summary>Holds the script while the task runs; none goes on at once.</summary>
    public static IEnumerator WaitFor(IWaitable? task)
    {
        if (task is not null)
            yield return task;
    }

    /// <summary>Holds the script while a music fade runs; a fade of music that is not playing holds it for one frame.</summary>
    public static IEnumerator WaitForFade(IWaitable? fade)
    {
        yield return fade;
    }

    /// <summary>Plays the tween; while skipping it jumps to its end at once.</summary>
    public static void PlayOrFinish(StoryEngine engine, AbstractTween tween)
    {
        tween.Play();
        if (engine.IsSkip)
            tween.GotoAndStop(tween.Duration);
    }

    /// <summary>Turns the two characters "\n" of a script value into line breaks.</summary>
    public static string WithLineBreaks(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal);
}
