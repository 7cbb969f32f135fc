using Home.Mypage;
using Lumivane.Client.Tests.Ui;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home.Mypage;

/// <summary>The centre's gaze scene: when no story can be chosen, the reaction still ends so that the room goes on reacting.</summary>
public sealed class MypageVRStoryTests : UiStage
{
    public static TheoryData<string?[]?> Unplayable => new() { null, Array.Empty<string?>(), new string?[] { "" } };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void AStoryThatCannotBeChosenStillEndsTheReaction(string?[]? contents)
    {
        var display = new SceneObject("MypageVRDisplay", Root.Placement).Add<MypageVRDisplay>();
        display.engine = MypageVREngineView.Create(Root.Placement, 0);
        display.scriptDatas = contents?.Select(text => new MypageVRDisplay.MypageStoryInfo(new MypageStoryListListResponseData { content = text ?? "" })).ToList();
        var param = new CharacterModelParam(new CharacterParam("miy"));
        var ended = new List<CharacterModelParam>();
        Engine.Run(display._PlayEngine(param, -1, ended.Add));
        Assert.Equal([param], ended);
        Assert.False(display.engine.IsPlaying);
    }
}
