/*
 * Runs stories through the home's story view against a test server and records what their callers
 * hear in the end callbacks. The constructor builds a home scene with a bare my page, the story
 * view and the story manager's template, and settles on the my page. A test then queues the
 * server's answer, switches to STORY_VIEW with a ScriptDisplayParameter and steps the engine until
 * the callback has run.
 */
using Halden;
using Home;
using Lumivane.Client.Tests.Net;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

/// <summary>A story view whose start request the server refuses: its caller hears a failure, and the next story a success.</summary>
public sealed class StoryStartFailureTests : NetTest
{
    readonly HomeSceneManager manager;

    public StoryStartFailureTests()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        new SceneObject("MyPage", manager.Placement) { Layer = InterfaceRoot.DefaultLayer }.Attach(new Page());
        new SceneObject("StoryView", manager.Placement) { Layer = InterfaceRoot.DefaultLayer }.Attach(new ScriptEngineDisplay());
        Templates.Find(ZunaStoryManager.TemplatePath).Instantiate(root.Placement);
        // Lets Page.OnStart register MY_PAGE, which the switch below needs as its target.
        Engine.Step();
        Assert.True(manager.SwitchDisplayBlack(State.MY_PAGE));
        Engine.Advance(1);
    }

    sealed class Page : HomeDisplayBase
    {
        protected override void OnStart() => RegisterScene(State.MY_PAGE);
    }

    [Fact]
    public void ARefusedStartIsReportedAsAFailureAndDoesNotSpoilTheNextStory()
    {
        var heard = new List<bool>();
        Server.Refuse("test.cancel");
        Assert.True(manager.SwitchDisplayBlack(State.STORY_VIEW, new ScriptDisplayParameter
        {
            Type = GameEnum.StoryType.MAIN,
            StageId = "1",
            OnScriptEnd = heard.Add,
        }));
        // The refusal answers a request, so the number of steps until the window opens is not
        // fixed.
        Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true });
        var window = ConnectionWindow.Latest!;
        window.Press(Assert.Single(window.Buttons));
        Engine.Advance(3);
        Assert.Equal([false], heard);

        Assert.True(manager.SwitchDisplayBlack(State.STORY_VIEW, new ScriptDisplayParameter { ScriptText = "", OnScriptEnd = heard.Add }));
        Engine.Advance(3);
        // Comparing the whole list also catches a second call of the first story's callback.
        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void ACharacterStoryHandsOnItsFirstTimeRewardsWhateverBlockHoldsThem()
    {
        // The first answer's rewards are bond rewards alone; the second answer holds none, and the caller's own rewards stay.
        var heard = new List<Zuna.Api.RewardDto?>();
        var own = new Zuna.Api.RewardDto();
        foreach (var rewards in new[] { """{"intimacy":{"dress":[{"dress_id":"ann1"}]}}""", "{}" })
        {
            // Three dollar signs make three braces the interpolation; the fourth closing brace is
            // JSON and ends storyStartCharacter.
            Server.Reply($$$"""{"storyStartCharacter":{"content":"@wait time=0","first_time_rewards":{{{rewards}}}},"userBase":{"name":"Ada"}}""");
            Assert.True(manager.SwitchDisplayBlack(State.STORY_VIEW, new ScriptDisplayParameter
            {
                Type = GameEnum.StoryType.CHARACTER,
                StoryDataId = "ann_1",
                rewards = own,
                OnScriptEndWithRewards = (_, reward) => heard.Add(reward),
            }));
            // Counted after the switch, 0 in the first pass and 1 in the second: the callback has
            // to come in a later step, or the wait below would not end.
            int count = heard.Count;
            Engine.StepUntil(() => heard.Count > count);
            Engine.Advance(1);
            // The callback only records, so the test itself leaves the story view before the next
            // pass enters it again.
            Assert.True(manager.SwitchDisplayBlack(State.MY_PAGE));
            Engine.Advance(3);
        }
        Assert.Equal("ann1", Assert.Single(heard[0]!.intimacy!.dress!).dress_id);
        Assert.Same(own, heard[1]);
    }
}
