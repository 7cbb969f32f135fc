/*
 * Runs the display's _PlayEngine routine to its end with Engine.Run, on a bare display that is
 * given an engine from the template and a hand-made story list. One test checks that the end
 * callback still comes when there is nothing to play; the other calls the routine again and again
 * and compares the stories it picked.
 */
using Home.Mypage;
using Lumivane.Client.Tests.Ui;
using ScriptEngine.MypageVR;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home.Mypage;

/// <summary>The centre's gaze scene: when no story can be chosen, the reaction still ends so that the room goes on reacting.</summary>
public sealed class MypageVRStoryTests : UiStage
{
    /// <summary>
    /// The three cases are no list at all, an empty list, and a list whose only story has no
    /// content.
    /// </summary>
    public static TheoryData<string?[]?> Unplayable => new() { null, Array.Empty<string?>(), new string?[] { "" } };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void AStoryThatCannotBeChosenStillEndsTheReaction(string?[]? contents)
    {
        var display = new SceneObject("MypageVRDisplay", Root.Placement).Add<MypageVRDisplay>();
        display.engine = Templates.Instantiate<MypageVREngine>(MypageVREngineView.TemplatePath);
        display.scriptDatas = contents?.Select(text => new MypageVRDisplay.MypageStoryInfo(new MypageStoryListListResponseData { content = text ?? "" })).ToList();
        var param = new CharacterModelParam(new CharacterParam("miy"));
        var ended = new List<CharacterModelParam>();
        Engine.Run(display._PlayEngine(param, -1, ended.Add));
        // The callback must come exactly once and with the same character that was passed in.
        Assert.Equal([param], ended);
        Assert.False(display.engine.IsPlaying);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AStoryNeverPlaysTwiceRunningUnlessItIsTheOnlyOne(int count)
    {
        var display = new SceneObject("MypageVRDisplay", Root.Placement).Add<MypageVRDisplay>();
        display.engine = Templates.Instantiate<MypageVREngine>(MypageVREngineView.TemplatePath);
        // Each story has its own line of text because the visits are later compared by content.
        display.scriptDatas = [.. Enumerable.Range(0, count).Select(n => new MypageVRDisplay.MypageStoryInfo(
            new MypageStoryListListResponseData { story_data_id = $"s{n}", content = $"[message name=Maribel actor=miy text=Line {n}]" }))];
        var param = new CharacterModelParam(new CharacterParam("miy"));
        var played = new List<string>();
        for (int visit = 0; visit < 12; visit++)
        {
            Engine.Run(display._PlayEngine(param, -1, _ => { }));
            Assert.True(display.engine.IsPlaying);
            played.Add(display.lastStory!.content);
            // Clearing ends the playing story, so that the IsPlaying check of the next visit
            // speaks for that visit alone.
            display.engine.Clear();
        }
        // Pairs each visit with the one after it, 11 pairs for 12 visits. With two stories this
        // means strict alternation.
        Assert.All(played.Zip(played.Skip(1)), pair => Assert.True(count == 1 ? pair.First == pair.Second : pair.First != pair.Second));
    }
}
