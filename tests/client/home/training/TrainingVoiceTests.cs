/*
 * Plays a keeper's cheer line in a voice balloon and follows it to its end, by time or by touch.
 * Speak makes the balloon and starts its routine, Touch feeds a mouse press and release through
 * the engine, and the callbacks write to a shared list whose order the tests compare. Time moves
 * only when a test steps or advances the engine.
 */
using Halden;
using Home.Training;
using Lumivane.Engine.Input;
using VoiceSituation = GameEnum.VoiceSituationType;

namespace Lumivane.Client.Tests.Home;

/// <summary>A keeper's line in the yard's balloon: when it goes by itself, when a touch closes it, and what its caller hears.</summary>
public sealed class TrainingVoiceTests : IDisposable
{
    // Her cheer's line has no sound; the second keeper has no cheer's line at all.
    readonly TestWorld world = new("""
        'voice':{'data':[{'voice_id':'','character_id':'ann','text':'Keep it up!','situations':[{'situation':2}]}]}
        """);

    readonly InterfaceRoot root;
    readonly List<string> told = [];

    public TrainingVoiceTests()
    {
        root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        // Only the access matters, not the value: the input manager has to be there before Touch
        // feeds the mouse.
        _ = InputManager.Instance;
    }

    public void Dispose() => world.Dispose();

    // As the yard does it: the balloon is made and handed its line in one step.
    TrainingVoiceController Speak(string characterId)
    {
        var balloon = TrainingVoiceController.Create(Templates.Find(TrainingTopDisplay.VoicePath), root.Placement)!;
        balloon.StartRoutine(balloon.Execute(characterId, VoiceSituation.TRAINING_CHEER,
            () => told.Add("played"), () => told.Add("finished"), () => told.Add("voice ended"), true, 0));
        return balloon;
    }

    void Touch()
    {
        InputFeed.MoveMouse(root.UnitsToPixels(new(0, -400)));
        InputFeed.PressMouse();
        world.Engine.Step(2);
        InputFeed.ReleaseMouse();
        world.Engine.Step();
    }

    [Fact]
    public void A_line_without_sound_pops_up_stands_three_seconds_and_then_goes_by_itself()
    {
        var balloon = Speak("ann");
        Assert.Equal("Keep it up!", balloon._label!.Text);
        world.Engine.Step();
        // After one step the scale is still below its final 1.2, so the balloon is caught while
        // popping up.
        Assert.True(balloon.Placement.LocalScale.X < 1.2f);

        world.Engine.Advance(balloon._duration + 0.1);
        Assert.Equal(1.2f, balloon.Placement.LocalScale.X, 3);
        Assert.True(balloon.IsShowingText);

        world.Engine.Advance(3.1);
        // The variable still holds its reference; the comparison is true because the engine treats
        // a destroyed component as null.
        Assert.True(balloon == null);
        Assert.Equal(["voice ended", "finished"], told);
    }

    [Fact]
    public void A_touch_while_the_balloon_pops_up_does_nothing_and_one_after_closes_it()
    {
        var balloon = Speak("ann");
        Touch();
        Assert.True(balloon != null);

        world.Engine.Advance(balloon._duration + 0.1);
        Touch();
        Assert.True(balloon == null);
        Assert.Equal(["voice ended", "finished"], told);
    }

    [Fact]
    public void A_keeper_without_a_line_shows_no_balloon_and_the_next_touch_removes_it_with_its_callbacks()
    {
        var balloon = Speak("bea");
        // Five seconds is longer than a spoken line stands, yet the balloon remains, at zero scale
        // and with no callback made. Only a touch ends it.
        world.Engine.Advance(5);
        Assert.True(balloon != null);
        Assert.Equal(Vector3.Zero, balloon.Placement.LocalScale);
        Assert.Empty(told);

        Touch();
        Assert.True(balloon == null);
        Assert.Equal(["voice ended", "finished"], told);
    }
}
