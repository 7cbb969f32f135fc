/*
 * Checks the training screen's pieces on live scene objects: how the top display reads server
 * answers, how the keeper row and frame slots draw a status list, and how an unmet keeper is
 * shown. The display, the row and the slot come from small builders that nest scene objects and,
 * for the last two, fill widget fields by hand. Status data goes in the same order throughout:
 * frames are registered first, then a record puts a keeper in one of them by frame id. Where a
 * change or slide takes time, the test steps the engine before it reads the state back.
 */
using Home;
using Home.Training;
using Lumivane.Client.Tests.Net;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home;

/// <summary>The training top's reads and changes against the real game service and its tables.</summary>
public sealed class TrainingTopDisplayTests : LoopbackTest
{
    /// <summary>
    /// Nests the display under a home scene manager, and that under the interface root, so both
    /// stand among its ancestors. Each call builds a new tree, and the caller gets only the
    /// innermost component.
    /// </summary>
    TrainingTopDisplay Display()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var home = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        return new SceneObject("TrainingTopDisplay", home.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<TrainingTopDisplay>();
    }

    /// <summary>
    /// Training "1" and one cheer are fixed, so only the frame ids differ between cases. They are
    /// also the whole of what the display knows afterwards, which makes training "9" an unknown one
    /// below.
    /// </summary>
    static TrainingListResponseDto Lists(params string[] frames) => new()
    {
        trainings = [new() { training_id = "1", need_time = 600_000 }],
        cheers = [new() { cheer_id = "PLUM", shortcut_time = 600_000, need_point = 10 }],
        frames = [.. frames.Select(id => new TrainingListFramesResponseData { frame_id = id })],
    };

    /// <summary>
    /// An id must equal its place in the list, counted from one. With "1", "3" the first fits and
    /// is added, the second is not "2", so the answer is false and one frame stays in the list. An
    /// empty list is refused as well.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1", "2", "3" }, true, 3)]
    [InlineData(new[] { "1", "3" }, false, 1)]
    [InlineData(new[] { "2" }, false, 0)]
    [InlineData(new string[0], false, 0)]
    public void Frames_are_taken_only_numbered_one_to_n_in_order(string[] frames, bool taken, int added)
    {
        var display = Display();
        Assert.Equal(taken, display._ValidationAndConvertInfo(new UserTrainingResponseDto { training = [] }, Lists(frames)));
        Assert.Equal(added, display.TrainingStatusList.List.Count);
    }

    [Fact]
    public void A_record_of_an_unknown_keeper_training_or_frame_changes_nothing_and_the_others_apply()
    {
        var display = Display();
        Assert.True(display._ValidationAndConvertInfo(new UserTrainingResponseDto { training = [] }, Lists("1", "2", "3")));
        // The id comes from the user's own keepers, so a refusal below cannot be blamed on the
        // character unless the record names "nobody". First() throws if the user has none.
        var keeper = ZunaDataManager.GetUser().GetUserCharacters().First().characterId;
        UserTrainingTrainingResponseData Record(string character, string frame, string training) =>
            new() { character_id = character, frame_id = frame, training_id = training, time = new() { start = 1 } };
        // Each of these three records has a single wrong field, so each false answer points at
        // that field: the character, then a frame id that is no number, then the training.
        Assert.False(display._UpdateTrainingStatus(Record("nobody", "1", "1")));
        Assert.False(display._UpdateTrainingStatus(Record(keeper, "one", "1")));
        Assert.False(display._UpdateTrainingStatus(Record(keeper, "1", "9")));
        // Frame "4" is a proper number but lies beyond the three frames read. The call answers
        // true, yet no frame takes the keeper, which the next line confirms for all four records
        // together.
        Assert.True(display._UpdateTrainingStatus(Record(keeper, "4", "1")));
        Assert.False(display.TrainingStatusList.CharacterExist);
        Assert.True(display._UpdateTrainingStatus(Record(keeper, "2", "1")));
        Assert.Equal(keeper, display.TrainingStatusList.Find("2")!.CharacterId);
    }

    // A state whose change takes a second.
    sealed class SlowTop : TrainingUIControllerBase
    {
        protected override bool IsActiveUIType(TrainingDefine.TRAINING_UI_TYPE type) => type == TrainingDefine.TRAINING_UI_TYPE.TOP;

        /// <summary>
        /// The wait keeps the change open well past the two engine steps the test makes, so the
        /// second request surely arrives while this one is running.
        /// </summary>
        protected override IEnumerator OnActiveUI()
        {
            yield return Wait.Seconds(1);
        }
    }

    [Fact]
    public void A_change_asked_for_while_another_runs_is_dropped()
    {
        var display = Display();
        var slow = new SceneObject("Top", display.Placement).Add<SlowTop>();
        slow._trainingTopDispaly = display;
        // Both delegates point at the slow state alone, so the display's change runs through its
        // one-second wait and no other state takes part.
        display._setupActiveUI = slow.Setup;
        display._changeActiveUI = slow.Change;
        // The display hides itself at its first step, until the home shows it.
        Engine.Step(1);
        display.SetActive(true);
        var parameter = new TrainingActiveParameter([], display.TrainingStatusList, TrainingDefine.TRAINING_UI_TYPE.TOP);
        // The coroutine is started directly rather than through Change, because the test needs its
        // handle to wait for the end.
        var first = Engine.Start(display._ExecuteChange(parameter));
        Engine.Step(2);
        Assert.True(display.IsChanging);
        // Dropped means not queued either: once the first change has ended, the display is idle
        // and its current parameter is still TOP, not SELECT.
        display.Change(TrainingDefine.TRAINING_UI_TYPE.SELECT);
        Engine.Await(first);
        Assert.False(display.IsChanging);
        Assert.Equal(TrainingDefine.TRAINING_UI_TYPE.TOP, display.CurrentParameter!.Type);
    }
}

public sealed class TrainingRowTests : LoopbackTest
{
    /// <summary>
    /// Fills by hand the fields that the row works with. The grid hangs under the scroll view and
    /// the container is the row's own object, while the thumbnail template is the one found at the
    /// display's own path.
    /// </summary>
    static TrainingCharacterThumbnailList Row()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var holder = new SceneObject("Row", root.Placement) { Layer = InterfaceRoot.DefaultLayer };
        var list = holder.Add<TrainingCharacterThumbnailList>();
        list._container = holder.Add<Widget>();
        var scroll = new SceneObject("Scroll", holder.Placement).Attach(new Lumivane.Engine.Widgets.ScrollView());
        list._scrollView = scroll;
        list._grid = new SceneObject("Grid", scroll.Placement).Attach(new Lumivane.Engine.Widgets.Grid());
        list._thumbnailTemplate = Templates.Find(TrainingTopDisplay.ThumbnailPath)!;
        list._changeTeamButton = new SceneObject("ChangeTeam", holder.Placement).Add<ZunaButtonBase>();
        return list;
    }

    [Fact]
    public void The_row_marks_a_keeper_by_her_whole_id_and_leaves_out_those_in_a_frame()
    {
        var list = Row();
        var keepers = ZunaDataManager.GetMaster().characterList;
        var statuses = new TrainingStatusList();
        statuses.Add(new TrainingListFramesResponseData { frame_id = "1" });
        // Frame "1" has to be in the list before this update can seat the second keeper in it. She
        // is then the one keeper missing from the row, hence the count less one.
        statuses.Update(new UserTrainingTrainingResponseData { character_id = keepers[1].characterId, frame_id = "1", training_id = "1" }, 600_000);
        list.Create(statuses);
        Assert.Equal(keepers.Count - 1, list.Thumbnails.Count);
        Assert.DoesNotContain(list.Thumbnails, thumbnail => thumbnail.characterId == keepers[1].characterId);
        Assert.EndsWith("01", list.Thumbnails[0].Owner.Name);

        var first = keepers[0].characterId;
        // Cuts the last character off the id. A row that compared by prefix or by part of the id
        // would mark the first keeper here; only the whole id may do so.
        list.Selected(first[..^1]);
        Assert.All(list.Thumbnails, thumbnail => Assert.NotEqual(TrainingDragDropCharacter.CHARACTER_STATE.ON_SELECTED, thumbnail.State));
        list.Selected(first);
        Assert.Equal(TrainingDragDropCharacter.CHARACTER_STATE.ON_SELECTED, list.Thumbnails[0].State);
    }

    [Fact]
    public void What_the_lesson_holds_stays_held_through_the_rows_slide_in_and_a_refused_start_until_the_lesson_lets_go()
    {
        var list = Row();
        // No frame is occupied, so every keeper gets a thumbnail and index 2 can serve as the
        // favourite, given at least three keepers in the master data.
        list.Create(new TrainingStatusList());
        var favourite = list.Thumbnails[2].characterId;
        bool Free(TrainingDragDropCharacter thumbnail) => thumbnail.enabledCollider;
        // Held means that the favourite's thumbnail alone takes touches, and that neither
        // scrolling nor the team button works.
        void AssertHeld()
        {
            Assert.All(list.Thumbnails, thumbnail => Assert.Equal(thumbnail.characterId == favourite, Free(thumbnail)));
            Assert.False(list._scrollView.IsEnabled);
            Assert.False(list._changeTeamButton.enabledCollider);
        }

        // The lesson takes hold while the row still slides in, as its request for the favourite answers within a frame or two.
        list.ButtonTween();
        list.SetScrollPosition(favourite);
        list.ScrollDisable();
        list.CharacterColliderDisable(favourite);
        // No step was made since the slide began, so the hold was set in the middle of it. Sixty
        // steps let the slide finish, and its end must not free the colliders again.
        Engine.Step(60);
        AssertHeld();
        // The input lock lies over the hold: it shuts the favourite too, and lifting it must bring
        // back the held state instead of freeing every thumbnail.
        list.SetInputLocked(true);
        Assert.All(list.Thumbnails, thumbnail => Assert.False(Free(thumbnail)));
        list.SetInputLocked(false);
        AssertHeld();

        // Ends the hold. The second slide afterwards shows that nothing of it was remembered and
        // put back.
        list.ResetScroll();
        Assert.All(list.Thumbnails, thumbnail => Assert.True(Free(thumbnail)));
        Assert.True(list._scrollView.IsEnabled);
        list.ButtonTween();
        Engine.Step(60);
        Assert.All(list.Thumbnails, thumbnail => Assert.True(Free(thumbnail)));
    }
}

public sealed class TrainingSlotTests : LoopbackTest
{
    [Fact]
    public void A_slot_tells_a_free_frame_from_a_held_one_whose_time_counts_whole_hours()
    {
        // The texture loader sits on the same object as the face picture, and the click button on
        // the slot's own object; the other widgets are children.
        TrainingSlotButton Slot()
        {
            var owner = new SceneObject("Slot");
            var button = owner.Add<TrainingSlotButton>();
            button._base = new SceneObject("Base", owner.Placement).Attach(new Sprite());
            button._icon = new SceneObject("Icon", owner.Placement).Attach(new Sprite());
            button._label = new SceneObject("Label", owner.Placement).Attach(new Lumivane.Engine.Widgets.Label());
            button._remainingTimeLabel = new SceneObject("Time", owner.Placement).Attach(new Lumivane.Engine.Widgets.Label());
            button._characterFace = new SceneObject("Face", owner.Placement).Attach(new Lumivane.Engine.Widgets.Picture());
            button._loader = button._characterFace.Owner.Attach(new TextureAssetLoader());
            button._button = owner.Add<ZunaButtonBase>();
            return button;
        }
        var list = new TrainingStatusList();
        list.Add(new TrainingListFramesResponseData { frame_id = "1" });
        list.Add(new TrainingListFramesResponseData { frame_id = "2" });
        var keeper = ZunaDataManager.GetUser().GetUserCharacters().First().characterId;
        var now = ZunaDataManager.GetTimeInfo().Now;
        // The length is in milliseconds: 25 × 3,600,000 is 25 hours. As the training starts at the
        // present time, all of it remains, and the label must read "25:00:00" and not roll over
        // into a day and one hour.
        list.Update(new UserTrainingTrainingResponseData { character_id = keeper, frame_id = "2", training_id = "5", time = new() { start = now } },
            25 * 3_600_000UL);
        var free = Slot();
        free.Initialize(list.Find("1"), null);
        Assert.Equal((Texts.Of("training.select"), TrainingSlotButton.ICON_ADD, TrainingSlotButton.BASE_B_NAME),
            (free._label.Text, free._icon.SpriteName, free._base.SpriteName));
        (string Frame, TrainingDefine.TrainingStateType State)? tapped = null;
        // The callback fills the nullable tuple, so it stays null unless the click really reaches
        // it with the frame id and state.
        var held = Slot();
        held.Initialize(list.Find("2"), (frame, state) => tapped = (frame, state));
        Assert.Equal("25:00:00", held._label.Text);
        Assert.Equal("", held._icon.SpriteName);
        held.OnClickEvent();
        Assert.Equal(("2", TrainingDefine.TrainingStateType.TRAINING), tapped);
        // The face is asked for by the keeper's picture, not by her id, which names none.
        held.SetCharacterFace(keeper);
        Assert.Equal(ZunaResourceDefine.Image.GetCharacterFace(Network.CharacterInfo.AssetIdOf(keeper)), held.Owner.Get<Halden.AssetLoader>()?.assetName);
    }
}

/// <summary>The keeper pieces that draw a keeper not met yet as her shadow: the practice yard's thumbnail and the picker's cell.</summary>
public sealed class KeeperShadowTests : LoopbackTest
{
    [Theory]
    [InlineData(CharacterThumbBase.PREFAB_PATH)]
    [InlineData(CharacterSelectCell.PREFAB_PATH)]
    public void A_keeper_not_met_is_drawn_from_her_own_face_over_the_ground_that_the_piece_lays_under_every_face(string template)
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        // Picks the first keeper in the master data for whom the user has no record. First()
        // throws if the user has met them all.
        var stranger = ZunaDataManager.GetMaster().characterList.First(c => ZunaDataManager.GetUser().GetUserCharacter(c.characterId) == null);
        // Both templates are handled through the one interface, so the same body serves both
        // cases; the cast to Component is needed to reach the scene object behind it.
        var cell = Templates.Instantiate<ICharacterSelectCell>(template, root.Placement);
        var piece = ((Component)cell).Owner;
        cell.SetupView(stranger, _ => { });
        Engine.Step();

        var face = piece.Placement.Find("Face")!.Owner;
        Assert.Equal(ZunaResourceDefine.Image.GetCharacterFace(stranger.assetId), face.Get<Halden.AssetLoader>()?.assetName);
        var ground = piece.Placement.Find("FaceGround")!.Owner.Get<Widget>()!;
        // The ground must cover exactly the face's rectangle and come earlier among the siblings.
        Assert.Equal(face.Get<Widget>()!.ScreenRect, ground.ScreenRect);
        Assert.True(ground.Placement.SiblingIndex < face.Placement.SiblingIndex);
    }
}
