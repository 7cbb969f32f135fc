/*
 * Runs scripts through a StoryEngine with the full interface and checks what the windows show. The
 * constructor builds the interface under an interface root and counts script ends in `ends`; each
 * test starts a script with Play, moves time on with Advance or StepUntil, sends touches, and
 * reads the windows back. Time passes only when the test engine is stepped, so the delays in the
 * tests are exact bounds on typing, fades and waits. GameTime.Scale is shared by all tests and is
 * changed by the log window, so Dispose has to restore it.
 */
using ScriptEngine;
using ScriptEngine.Story;

namespace Lumivane.Client.Tests.Script;

/// <summary>The story's own interface as the game builds it: lines, their log, auto mode, directions and the title card.</summary>
public sealed class StoryLogTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly StoryEngine story;
    int ends;

    public StoryLogTests()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        story = new SceneObject("Story engine", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<StoryEngine>();
        story.Setting = StoryCommandTable.Create();
        StoryInterface.Build(story, story.Placement);
        story.OnScriptEnd.AddListener(() => ends++);
    }

    public void Dispose()
    {
        // Opening the log sets this static scale to 0. A test that stops with the log open would
        // otherwise leave the next test with game time standing still.
        GameTime.Scale = 1;
        engine.Dispose();
    }

    UILogWindow Log => story.UI.LogWindow!;

    /// <summary>
    /// Runs `prepare` after loading and before playing, so clips and flags set there are in place
    /// when the first command runs. Errors logged up to then are taken and dropped.
    /// </summary>
    void Play(string script, Action? prepare = null)
    {
        story.LoadScript(script);
        prepare?.Invoke();
        story.Play();
        engine.TakeErrors();
    }

    void Touch() => story.UI.TouchScreen!.DispatchEvent(TouchButton.TouchEventType.Start);

    string Shown => story.UI.MessageWindow!._messageText!.GetText();

    /// <summary>
    /// Log rows in sibling order, so Items[0] is the earliest line. Every child of the list must
    /// carry a UIElement.
    /// </summary>
    List<UIElement> Items => [.. Log._logList!.Placement.Children.Select(child => child.Owner.Get<UIElement>()!)];

    [Fact]
    public void EachLineGoesIntoTheLogAsItsKindAndAVoiceItemReplaysItsVoicesAtEveryRelease()
    {
        Play("""
            [message name=Mira text=Spoken.]
            Thought.
            [message text=Heard. voice=vo_mira-01 voice=vo_mira-02]
            [direction text=Rain.]
            """, () =>
        {
            story.Resource.Provide("vo_mira-01", StoryStage.Clip("vo_mira-01", 1));
            story.Resource.Provide("vo_mira-02", StoryStage.Clip("vo_mira-02", 1));
        });
        // Touches twice a second until the script ends. The limit of 12 makes a script that hangs
        // fail at the checks below instead of looping for ever.
        for (int i = 0; i < 12 && ends == 0; i++)
        {
            Touch();
            engine.Advance(0.5);
        }
        engine.TakeErrors();

        Assert.Equal([typeof(UIMessageLogItem), typeof(UIMonologueLogItem), typeof(UIMessageVoiceLogItem), typeof(UIDirectionLogItem)],
            Items.Select(item => item.GetType()));
        var spoken = (UIMessageLogItem)Items[0];
        Assert.Equal(("Mira", UINameWindow.DefaultNameColor), (spoken._nameLog!.GetText(), spoken._nameLog.GetColor()));
        Assert.Equal("Rain.", ((UIDirectionLogItem)Items[3])._directionLogText!.GetText());

        // The touch event count is still 1 after two releases: the handler neither drops out after
        // its first use nor is added again.
        var button = ((UIMessageVoiceLogItem)Items[2])._voiceButton!;
        button.DispatchEvent(TouchButton.TouchEventType.End);
        button.DispatchEvent(TouchButton.TouchEventType.End);
        engine.TakeErrors();
        Assert.Equal(1, button.TouchEventCount);
    }

    [Fact]
    public void TheLogFreezesTheStoryAndTheBackKeyGoesOnWhereItStood()
    {
        // The line has 40 characters, so after one second of its two it is about half typed, which
        // leaves room to see it both stop and go on.
        Play("[message name=Mira text=This line takes two seconds to type out.]\nNext.");
        engine.Advance(1);
        var typed = Shown;

        story.OpenLogWindow();
        engine.TakeErrors();
        Assert.True(Log.IsActive);
        Assert.False(story.UI.Header!.IsActive);
        Assert.Equal(0, GameTime.Scale);
        // This second passes with the time scale at 0, so the typing must not move.
        engine.Advance(1);
        Assert.Equal(typed, Shown);

        // Press and release each get their own advance, so that the key is seen going down and
        // coming up. Both have to work while game time stands still.
        InputFeed.PressKey(Key.Back);
        engine.Advance(0.05);
        InputFeed.ReleaseKey(Key.Back);
        engine.Advance(0.05);
        engine.TakeErrors();
        Assert.False(Log.IsActive);
        Assert.True(story.UI.Header!.IsActive);
        Assert.Equal(1, GameTime.Scale);
        engine.Advance(0.5);
        Assert.True(Shown.Length > typed.Length);
    }

    [Fact]
    public void AutoModeEndsALineThatWaitsForATouchAndDrawsNoBreakIcon()
    {
        Play("[message text=Short.]\n[message text=Second.]");
        engine.Advance(1);
        var icon = story.UI.MessageWindow!._breakIcon!;
        Assert.True(icon.IsActive && icon.IsVisible);

        // The first line is typed out and waiting, so switching auto mode on must end it without a
        // touch. The next line then has 0.15 seconds to show its first three letters.
        story.OnToggleAuto(true);
        engine.TakeErrors();
        engine.Advance(0.15);
        Assert.StartsWith("Sec", Shown, StringComparison.Ordinal);
        Assert.False(icon.IsVisible);

        // In auto mode a touch does nothing; the line goes after its wait.
        engine.Advance(0.5);
        Touch();
        engine.Advance(1);
        // Only 1.65 seconds have passed since auto mode came on (0.15 + 0.5 + 1), too few for
        // typing and wait together. The next step brings it to 2.85, by which time the script must
        // have ended.
        Assert.Equal(0, ends);
        engine.Advance(1.2);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void DirectionsFadeInLineByLineAndATouchBringsInTheRestTogether()
    {
        // The doubled backslash hands the script a backslash and an n, not a line break. The
        // window turns that into separate lines, each with its own alpha.
        Play("[direction text=One\\nTwo\\nThree]");
        var window = story.UI.DirectionWindow!;
        engine.Advance(1.4);
        Assert.Equal([1f, 0.333f, 0f], window.DirectionTextList.Select(line => MathF.Round(line.Alpha, 3)));

        Touch();
        // A value between 0.8 and 0.9 after 0.25 seconds fits a fade of about 0.3 seconds, as 0.25
        // / 0.3 is 0.83. The further 0.1 takes it past the end.
        engine.Advance(0.25);
        Assert.Equal(1f, window.DirectionTextList[1].Alpha);
        Assert.InRange(window.DirectionTextList[2].Alpha, 0.8f, 0.9f);
        engine.Advance(0.1);
        Assert.All(window.DirectionTextList, line => Assert.Equal(1f, line.Alpha));
        Assert.True(window._breakIcon!.IsActive);
    }

    [Fact]
    public void APreviewsLastWordsStayOnScreenWhileTheInterfaceFadesToBlackOverThem()
    {
        Play("[trial text=To be continued\\nin the full story.]\n[message text=Never shown.]", () =>
        {
            story.IsTrial = true;
            story.Message.IsAuto = true;
        });
        var window = story.UI.DirectionWindow!;
        // Stops at the first step on which the cover has begun to show, when the script has not
        // yet ended and both lines must still stand.
        engine.StepUntil(() => story.UI.UICover!.Transition.Ratio > 0);

        Assert.Equal(0, ends);
        Assert.True(window.IsActive);
        Assert.Equal(["To be continued", "in the full story."], window.DirectionTextList.Select(line => line.GetText()));
        engine.StepUntil(() => ends == 1);
        Assert.True(window.IsActive);
        Assert.Equal(2, window.DirectionTextList.Count);
        Assert.Equal(1, story.UI.UICover!.Transition.Ratio);
        Assert.NotEqual("Never shown.", Shown);
    }

    [Fact]
    public void TheTitleCardTakesFourSecondsAndAClearLeavesNothingOfTheStory()
    {
        Play("[title episode=Prologue title=The Hall]\n[message text=After.]");
        // 3.9 and then 0.2 more seconds put the checks on either side of the four-second mark.
        engine.Advance(3.9);
        Assert.True(story.UI.TitleWindow!.IsActive);
        engine.Advance(0.2);
        Assert.False(story.UI.TitleWindow.IsActive);
        Assert.StartsWith("A", Shown, StringComparison.Ordinal);
        Assert.Single(Items);

        story.End();
        story.Clear();
        engine.Advance(0.05);
        Assert.Empty(Items);
        Assert.False(story.UI.MessageWindow!.IsActive);
        Assert.Equal(0, story.UI.TouchScreen!.TouchEventCount);
        Assert.Equal(0f, story.UI.UICover!.Transition.Ratio);
    }
}
