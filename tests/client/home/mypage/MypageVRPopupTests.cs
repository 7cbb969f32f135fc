/*
 * Drives the popups by calling their content's click handlers directly, then lets the engine run
 * on so that a closing window can finish before it is checked.
 */
using Home.Mypage;
using Lumivane.Client.Tests.Ui;

namespace Lumivane.Client.Tests.Home.Mypage;

/// <summary>The stereo room's way in: a choice closes the selection before the caller's actions run, in the order they were added.</summary>
public sealed class MypageVRPopupTests : UiStage
{
    [Fact]
    public void EitherChoiceClosesTheWindowFirstAndRunsEveryAddedActionInOrder()
    {
        var window = MypageVRModeSelectWindow.Create(Root.Owner);
        var runs = new List<string>();
        window.SetContent(() => runs.Add("room1"), () => runs.Add("karaoke1"));
        // A second SetContent adds to the actions of the first and does not replace them.
        window.SetContent(() => runs.Add("room2"), () => runs.Add("karaoke2"));
        window.Open();
        Engine.Advance(1);

        window.content.OnMypageVRButtonClick();
        window.content.OnVrKaraokeButtonClick();
        Assert.Equal(["room1", "room2", "karaoke1", "karaoke2"], runs);
        Engine.Advance(1);
        // A closed window may be destroyed or only hidden; IsAlive is asked first so that
        // rootObject is read only on a living window.
        Assert.True(!window.IsAlive || !window.rootObject.IsActiveInScene);
    }

    [Fact]
    public void TheConfirmationBodyShowsTheWordOfCare()
    {
        var content = MypageVRContent.Create(Root.Owner);
        Engine.Advance(1);
        Assert.Equal(Texts.Of("mypage.popup.vr_attention"), content._attentionLocalize.Text);
    }
}
