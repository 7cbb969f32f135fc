/*
 * Starts a training through the service, builds by hand the home display, the character stage and
 * the close-up that show it, and then cancels it from the close-up. The records caught from the
 * start's reply fill the display's status list, and the close-up works on that same list. The
 * cancel is stepped once to look at the state while it is pending, and then awaited to see the
 * place and the frame freed.
 */
using Halden;
using Home;
using Home.Training;

namespace Lumivane.Client.Tests.Net;

/// <summary>The close-up's cancel against the real game service: the stage and the frame change only once the server has taken it.</summary>
public sealed class TrainingCancelLoopbackTests : LoopbackTest
{
    [Fact]
    public void A_cancel_frees_the_keepers_place_and_frame_only_when_the_server_takes_it()
    {
        var keeper = ZunaDataManager.GetUser().GetUserCharacters().First().characterId;
        bool? started = null;
        // The finish callback receives only a flag, so the check below is the place where the
        // reply's training records can be caught for filling the list later.
        Zuna.Api.UserTrainingTrainingResponseData[] records = [];
        Engine.Run(TrainingHelper.ExectuteStartAPI(ok => started = ok, "1", keeper, "1", (start, user) =>
        {
            records = user?.training ?? [];
            return start != null && user != null;
        }));
        // started is still null if the callback never ran, and that fails here too.
        Assert.True(started);

        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        // The values are discarded, so reading Instance is itself the step.
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        var home = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        var display = new SceneObject("TrainingTopDisplay", home.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<TrainingTopDisplay>();
        var list = display.TrainingStatusList;
        // The frame has to be in the list before the records are applied, so that the keeper can
        // be found in it.
        list.Add(new Zuna.Api.TrainingListFramesResponseData { frame_id = "1" });
        foreach (var record in records)
            list.Update(record, 600_000);
        // Makes sure that the keeper really holds the frame. On a list that was empty from the
        // start, the checks after the cancel would prove nothing.
        Assert.Equal(keeper, list.Find("1")!.CharacterId);

        var stage = TrainingCharacterManager.Instance;
        stage.Initialize((_, _) => -1);
        Engine.Run(stage.SetupCharacter(Slot.LEFT, keeper));
        var holder = new SceneObject("Focus", root.Placement) { Layer = InterfaceRoot.DefaultLayer };
        var view = TrainingActiveFocusUI.Build(holder.Placement, 20);
        // The view and the display are handed over as the controller is attached, before Setup is
        // called on it.
        holder.Attach(new TrainingActiveFocusUIController { _view = view, _trainingTopDispaly = display });
        var focus = holder.Get<TrainingActiveFocusUIController>()!;
        focus.Setup(new TrainingActiveParameter([new TrainingFrameInfo(keeper, "1", "1")], list, TrainingDefine.TRAINING_UI_TYPE.FOCUS), TrainingDefine.TRAINING_UI_TYPE.TOP);

        // While the cancel is on its way the keeper still stands and still holds her frame: a refused one leaves her training.
        focus.characterId = keeper;
        var cancel = Engine.Start(focus.OnCancelClickCroutine());
        Engine.Step(1);
        // Shows that the two checks below look at a cancel that is still pending and not at a
        // finished one.
        Assert.False(cancel.IsDone);
        Assert.Equal(keeper, stage.Get(Slot.LEFT)!.CharacterId);
        Assert.Equal(keeper, list.Find("1")!.CharacterId);
        Engine.Await(cancel);
        // The slot itself remains on the stage and only its character is gone.
        Assert.Null(stage.Get(Slot.LEFT)!.CharacterId);
        Assert.False(list.CharacterExist);
        // A missing list counts as an empty one.
        Assert.Empty(ZunaDataManager.GetTrainingInfo().TrainingList ?? []);
        // The stage is reached through a static Instance, so its owner is destroyed here and not
        // left standing after the test.
        Life.DestroyNow(stage.Owner);
    }
}
