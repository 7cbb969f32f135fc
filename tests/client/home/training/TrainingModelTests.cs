/*
 * Checks the list of training frames: how a frame's state follows from its start, the time it
 * needs, the time cheers took off and the clock. Most tests start from Frames(), which adds the
 * frames first and then updates them with records, since a record only lands in a frame the list
 * already has. The state also depends on data outside the list, namely the player's tutorial
 * progress and the tutorial cheer flag, so tests of ordinary trainings read in a cleared main
 * tutorial first.
 */
using Home.Training;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;
using StateType = Home.Training.TrainingDefine.TrainingStateType;

namespace Lumivane.Client.Tests.Home;

public sealed class TrainingModelTests
{
    const ulong Minute = 60_000;

    /// <summary>
    /// Start and shortcut are both in milliseconds; the shortcut counts as time already trained.
    /// The time the training needs is not in the record and is handed to Update beside it.
    /// </summary>
    static UserTrainingTrainingResponseData Record(string character, string frame, string training, ulong start, int shortcut = 0) =>
        new() { character_id = character, frame_id = frame, training_id = training, time = new() { start = start, shortcut = shortcut } };

    // Three frames: ann trains in "1" with ten minutes left, bea has finished in "2" (her cheers took off the rest), "3" is empty.
    static TrainingStatusList Frames()
    {
        var list = new TrainingStatusList();
        foreach (var id in new[] { "1", "2", "3" })
            list.Add(new TrainingListFramesResponseData { frame_id = id });
        // 60 minutes needed less 50 passed leaves 10.
        list.Update(Record("ann", "1", "2", Now - 50 * Minute), 60 * Minute);
        // 30 minutes passed and 30 taken off make up the 60 needed, so nothing is left although
        // the clock alone would leave 30.
        list.Update(Record("bea", "2", "3", Now - 30 * Minute, shortcut: (int)(30 * Minute)), 60 * Minute);
        return list;
    }

    [Fact]
    public void A_frame_trains_until_its_time_is_used_up_by_the_clock_or_by_cheers()
    {
        using var world = new TestWorld();
        Read("'userBase':{'rank':1,'tutorial':[{'tutorial_id':'main','is_cleared':true}]}");
        var list = Frames();

        Assert.Equal([StateType.TRAINING, StateType.COMPLETE, StateType.NONE], list.List.Select(status => status.State));
        Assert.Equal(10 * Minute, list.Find("1")!.GetRemainingTime(false));
        Assert.Equal(TrainingDefine.TrainingMenu.HULAHOOP, list.Find("1")!.TrainingMenu);
        Assert.Equal(TrainingDefine.TrainingMenu.JOMP_ROOP, list.Find("2")!.TrainingMenu);
        // The three counts differ in what they take in: all three frames, then only ann, because
        // bea's finished training no longer counts as a member in training.
        Assert.Equal((3, 1, true), (list.FullfilledFrameCount, list.TrainingMemberCount, list.CharacterExist));
        Assert.Equal(["bea"], list.Completes.Select(status => status.CharacterId));

        // No update follows the change of clock: the state is worked out when asked for, and ann's
        // last ten minutes are now used up.
        SetClock("2030-06-15T12:10:00");
        Assert.True(list.Completed("ann"));
    }

    [Fact]
    public void The_first_runs_lesson_offers_the_selection_only_while_the_yard_is_empty()
    {
        using var world = new TestWorld();
        Read("'userBase':{'rank':1,'tutorial':[{'tutorial_id':'main','is_cleared':true}]}");
        var empty = new TrainingStatusList();
        foreach (var id in new[] { "1", "2", "3" })
            empty.Add(new TrainingListFramesResponseData { frame_id = id });
        // With cid in frame "3" no frame is free, which closes the selection even outside the
        // lesson.
        var full = Frames();
        full.Update(Record("cid", "3", "1", Now), 5 * Minute);

        // A frame is free in the partly held yard; the lesson, whose favourite already trains there, does not send her again.
        Assert.Equal((true, false), (Frames().SelectionOpen(false), Frames().SelectionOpen(true)));
        Assert.Equal((true, true), (empty.SelectionOpen(false), empty.SelectionOpen(true)));
        Assert.False(full.SelectionOpen(false));
    }

    [Fact]
    public void Only_a_finished_training_is_collected_while_a_cancel_clears_any_and_unknown_frames_change_nothing()
    {
        using var world = new TestWorld();
        Read("'userBase':{'rank':1,'tutorial':[{'tutorial_id':'main','is_cleared':true}]}");
        var list = Frames();

        // Ann still has ten minutes left, so this call leaves her frame alone; the next one
        // empties bea's.
        list.Complete("ann");
        list.Complete("bea");
        Assert.Equal(["ann", "", ""], list.List.Select(status => status.CharacterId));
        list.Cancel("ann");
        Assert.False(list.CharacterExist);

        // A frame listed again keeps its place and its training; a record for a frame the list lacks is dropped.
        list.Update(Record("cid", "3", "1", Now), 5 * Minute);
        list.Add(new TrainingListFramesResponseData { frame_id = "3" });
        list.Update(Record("ann", "9", "1", Now), 5 * Minute);
        Assert.Equal((3, "cid", 5 * Minute), (list.List.Count, list.Find("3")!.CharacterId, list.Find("3")!.GetRemainingTime(false)));
        Assert.Null(list.Get("ann"));
    }

    [Fact]
    public void The_tutorials_training_shows_ten_frozen_minutes_until_its_first_cheer_unless_the_real_time_is_asked_for()
    {
        // No cleared tutorial is read in here, unlike in the other tests, and that is what makes
        // bea's finished record show as a running one with 600,000 ms left.
        using var world = new TestWorld();
        var list = Frames();
        var finished = list.Find("2")!;
        Assert.Equal((StateType.TRAINING, 600_000UL, 0UL), (finished.State, finished.GetRemainingTime(false), finished.GetRemainingTime(true)));

        ZunaDataManager.GetTrainingInfo().CheeredInTutorial(true);
        Assert.Equal(StateType.COMPLETE, finished.State);
        // The flag sits in the training info reached through ZunaDataManager, not in the list, so
        // it is set back before the test ends.
        ZunaDataManager.GetTrainingInfo().CheeredInTutorial(false);
    }
}
