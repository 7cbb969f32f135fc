using Lumivane.Engine.Animation;
using Home.Training;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

/// <summary>The practice yard's interface pieces: the bond view and its countdown, the selection being prepared and the cursor.</summary>
public sealed class TrainingPiecesTests : IDisposable
{
    const ulong Hour = 3_600_000;

    readonly TestWorld world = new();
    readonly InterfaceRoot root;

    public TrainingPiecesTests()
    {
        // Ann's bond is level 3 with 250 points between 200 and 300, so a view given her id starts
        // at "Lv.3" with the gauge at (250 - 200) / 100 = 0.5. Several tests below rest on that
        // start.
        Read("""
            'userBase':{'rank':1,'tutorial':[{'tutorial_id':'main','is_cleared':true}]},
            'userCharacter':{'characters':[{'character_id':'ann','feeling':'NONE','intimacy':{'level':3,'exp':250,'min':200,'max':300},
             'abilities':{},'weapon_effect':{'value_type':'RATE','value':10} }]}
            """);
        root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        // The view creates its bursts by these paths, so templates must be registered under them
        // before a test builds a view. Each is a bare puppet with one bone and one clip.
        foreach (var path in new[] { ImtimacyView.LIGHT_BURST, ImtimacyView.HEART_BURST, ImtimacyView.LEVELUP_BURST })
            BuiltIns.Add(path, new Template(path, () => new SceneObject(path) { Layer = InterfaceRoot.DefaultLayer }.Attach(new Puppet { Rig = Rig() }).Owner));
    }

    public void Dispose() => world.Dispose();

    static PuppetRig Rig() => new() { UnitScale = 0.01f, Bones = [new("root")], Animations = [new MotionClip("animation", [], 1)] };

    /// <summary>
    /// Makes a status the way the list does, by adding a frame and then updating it, so its
    /// remaining time is need less startedAgo, both in milliseconds.
    /// </summary>
    static TrainingStatus Training(string character, ulong need, ulong startedAgo)
    {
        var list = new TrainingStatusList();
        list.Add(new TrainingListFramesResponseData { frame_id = "1" });
        list.Update(new UserTrainingTrainingResponseData { character_id = character, frame_id = "1", training_id = "1", time = new() { start = Now - startedAgo } }, need);
        return list.Find("1")!;
    }

    static UserCharacterIntimacyInfo Bond(int level, int exp, int min, int max) =>
        new(Parse<UserCharacterCharactersIntimacyResponseData>($"'level':{level},'exp':{exp},'min':{min},'max':{max}"));

    ImtimacyView View()
    {
        var view = Templates.Instantiate<ImtimacyView>(ImtimacyView.PREFAB_PATH, root.Placement);
        // One step lets the new view start up before a test hands it data.
        world.Engine.Step(1);
        return view;
    }

    [Fact]
    public void TheCountdownCountsWholeHoursAndAtZeroPutsTheBondAwayAndLightsTheStage()
    {
        var view = View();
        view.SetData("ann");
        Assert.Equal("Lv.3", view._intimacyLevel.Text);
        Assert.Equal(0.5f, view._intimacyGauge.Value, 3);

        // 26 hours and 500 ms needed, less one hour passed, leaves 25 hours and half a second. The
        // spare half second keeps the two steps below from bringing the display down to 24:59:59.
        var status = Training("ann", 26 * Hour + 500, Hour);
        view.SetRemaind(status);
        world.Engine.Step(2);
        Assert.Equal("25:00:00", view._remaindTime.Text);
        Assert.True(view._remaindRoot.Owner.Active);

        // Her place on the stage, without a model: the view lights her finish effect there.
        var stage = TrainingCharacterManager.Instance;
        // A loader that answers -1 stands for a keeper without a model; her place is still set up,
        // and that is all the finish effect needs.
        stage.Initialize((_, _) => -1);
        var setUp = stage.StartRoutine(stage.SetupCharacter(Slot.LEFT, "ann"));
        world.Engine.StepUntil(() => setUp.IsDone);
        // 25 hours and one second is half a second more than was left, so the countdown passes
        // zero and must stop at 00:00:00 instead of running below it.
        world.Pass(25 * Hour + 1000);
        world.Engine.Step(2);
        Assert.Equal("00:00:00", view._remaindTime.Text);
        Assert.True(view.IsFinished);
        Assert.False(view._hart.Active);
        Assert.False(view._intimacyGauge.Owner.Active);
        Assert.False(view._backing!.Owner.Active);
        Assert.True(stage.Get("ann")!.IsFinishEffectPlayed);
        // Giving the view its character again starts it over, which also puts out the finish
        // effect lit on the stage.
        view.SetData("ann");
        Assert.False(stage.Get("ann")!.IsFinishEffectPlayed);
        world.Engine.Step(5);
        world.Engine.TakeErrors();
        // The stage is reached through a static Instance, so it is destroyed here for the next
        // test to begin with a new one.
        Life.DestroyNow(stage.Owner);
    }

    [Theory]
    [InlineData(3, 50, 5, 90, 2, "Lv.5")]
    [InlineData(9, 50, 10, 100, 1, "Lv.10")]
    [InlineData(4, 10, 4, 60, 0, "Lv.3")]
    [InlineData(10, 50, 10, 100, 0, "Lv.3")]
    // The view shows the bond before the reward (level 3 here, half full) and counts on from the level before at each level passed.
    // A bond that grows within a level already full passes no level and has no segment: the gauge stands and stays silent.
    public void TheEndOfATrainingFillsTheGaugeLevelByLevelWithABurstAtEachAndTheSoundStopsWithIt(
        int beforeLevel, int beforeExp, int afterLevel, int afterExp, int bursts, string label)
    {
        var view = View();
        view.SetData("ann");
        // The bond handed over need not match what SetData put on show: in the row from level 9
        // the label still reads "Lv.3" until the first level is passed. That is why the two rows
        // that pass no level expect "Lv.3".
        var before = Bond(beforeLevel, beforeExp, 0, 100);
        var after = Bond(afterLevel, afterExp, 0, 100);
        bool? finished = null;
        view.StartRoutine(view.TrainingFinished(ok => finished = ok, before, after));
        // One segment for each level passed, and one more for the part filled in the last level
        // unless that is full. From 3 to 5 with 90 points it is 2 + 1 = 3, from 9 to a full 10 it
        // is 1 + 0 = 1, and from 10 to a full 10 it is 0.
        int segments = afterLevel - beforeLevel + (afterExp < 100 ? 1 : 0);
        world.Engine.Step(1);
        Assert.Equal(segments > 0, view.IsGaugeSoundPlaying);
        if (segments == 0)
            Assert.Equal(0.5f, view._intimacyGauge.Value, 3);
        // Two bursts stand from the start, whatever the bond does; those for passed levels come on
        // top of them, so the first row ends with four.
        Assert.Equal(2, view.Bursts.Count);

        // At about 1.9 seconds the gauge must already be at rest and silent; the 0.2 seconds added
        // further down take the routine past its end, where it calls back.
        world.Engine.Advance(1.9);
        Assert.Equal(label, view._intimacyLevel.Text);
        Assert.Equal(2 + bursts, view.Bursts.Count);
        Assert.False(view.IsGaugeSoundPlaying);
        // Three endings: untouched at 0.5 without a segment, 1 when the last level is full, and
        // otherwise the share of the last level, such as 0.9 for 90 points of 100.
        Assert.Equal(segments == 0 ? 0.5f : afterExp == 100 ? 1 : after.progress, view._intimacyGauge.Value, 3);
        world.Engine.Advance(0.2);
        Assert.True(finished);
    }

    [Fact]
    public void TheSameBondBeforeAndAfterMovesNoGaugeButStillPlaysTheBurstsAndCallsBack()
    {
        var view = View();
        view.SetData("ann");
        bool? finished = null;
        // Two separate objects with equal values. By the sum used in the test above they would
        // give one segment, 0 + 1, so the silence checked here shows that an unchanged bond is
        // treated as a case of its own.
        view.StartRoutine(view.TrainingFinished(ok => finished = ok, Bond(3, 50, 0, 100), Bond(3, 50, 0, 100)));
        world.Engine.Step(1);
        Assert.False(view.IsGaugeSoundPlaying);
        Assert.Equal(2, view.Bursts.Count);
        world.Engine.Advance(2.1);
        Assert.True(finished);
        Assert.Equal("Lv.3", view._intimacyLevel.Text);
    }

    [Fact]
    public void TheSelectionTellsCharactersByTheirWholeIdAndPairsEntriesWithFreeFrames()
    {
        // Room for three entries. Ids "10" and "1" are chosen because one contains the other: a
        // search by part of the text would change or release the wrong keeper.
        var selection = new TempSelectCharacterList(3);
        Assert.True(selection.Add("10", "1"));
        Assert.True(selection.Add("1", "2"));
        // A keeper is taken only once, even for another training.
        Assert.False(selection.Add("1", "3"));
        selection.Change("1", "4");
        selection.Release("1");
        Assert.Equal(1, selection.Count);
        Assert.True(selection.Add("2", "5"));
        Assert.True(selection.Add("3", "5"));
        // Refused because the list is full with "10", "2" and "3"; two keepers on the same
        // training "5" are no obstacle.
        Assert.False(selection.Add("4", "5"));

        // Entries and frames are paired in order until the shorter side runs out: "10" goes to
        // frame "2", "2" to frame "3", and "3" is left out because no third frame is free.
        var frames = selection.GetRequestParam(["2", "3"]);
        Assert.Equal([("10", "2", "1"), ("2", "3", "5")], frames.Select(f => (f.CharacterId, f.FrameId, f.TrainingId!)));
    }

    [Fact]
    public void AnIconLetGoOnItsOwnTrainingStaysAndOnAnotherWhoseIdOnlyContainsItsOwnGoesToTheHandler()
    {
        TrainingDragDropTraining Menu(string id)
        {
            var menu = Templates.Instantiate<TrainingDragDropTraining>(TrainingTopDisplay.MenuTargetPath, root.Placement);
            menu.Initialize(new TrainingMenuInfo(new TrainingListTrainingsResponseData { training_id = id, name = "Menu " + id }));
            return menu;
        }
        // "10" contains "1", so a comparison by part of the id would take the longer menu for the
        // icon's own and swallow the drop.
        var (own, longer) = (Menu("1"), Menu("10"));
        var icon = Templates.Instantiate<TrainingCharacterIcon>(TrainingTopDisplay.IconPath, root.Placement);
        icon.Initialize(own.Placement, "ann");
        // Tells the icon which training it already belongs to; a release over that one is not
        // reported.
        icon.RegisterTraining(own);
        world.Engine.Step(1);
        var dropped = new List<string>();
        icon.OnDragDropReleaseHandler = (keeper, training) => dropped.Add(keeper + ":" + (training?.TrainingId ?? "none"));

        icon.DragDropRelease(own);
        icon.DragDropRelease(longer);
        // A release over no menu still reaches the handler, with null for the training.
        icon.DragDropRelease(null);
        Assert.Equal(["ann:10", "ann:none"], dropped);
    }

    [Fact]
    public void TheCursorStandsRoundWhatItIsSizedTo()
    {
        var cursor = IconSelect.Build();
        // A corner is moved out by half of what the size exceeds 31, so at 31 by 31 all four meet
        // in the middle.
        cursor.SetSize(new Vector2(31, 31));
        Assert.All(new[] { cursor._leftTop, cursor._leftBottom, cursor._rightTop, cursor._rightBottom }, corner => Assert.Equal(Vector3.Zero, corner.Placement.LocalPosition));
        cursor.SetSize(new Vector2(170, 120));
        // (170 - 31) / 2 = 69.5 to the right and (120 - 31) / 2 = 44.5 down.
        Assert.Equal(new Vector3(69.5f, -44.5f, 0), cursor._rightBottom.Placement.LocalPosition);
        cursor.SetSize(IconSelect.SIZE.L);
        // The large size is not symmetrical: its lower left corner stands 11 further in than the
        // upper one and at -95 instead of -44.5, so it cannot be worked out by the rule above.
        Assert.Equal((new Vector3(-69.5f, 44.5f, 0), new Vector3(-58.5f, -95, 0)), (cursor._leftTop.Placement.LocalPosition, cursor._leftBottom.Placement.LocalPosition));
    }

    [Fact]
    public void TheCheerCursorStandsOverTheBondViewItself()
    {
        var view = View();
        var cursor = view._hoverScreen._cheerCursor;
        // The cursor belongs to the hover screen's fields but hangs directly under the view, so
        // its offset of 10 is measured from the view and not from the hover screen. It stays
        // hidden until it is needed.
        Assert.Same(view.Placement, cursor.Placement.Parent);
        Assert.Equal(new Vector3(0, 10, 0), cursor.Placement.LocalPosition);
        Assert.False(cursor.Owner.Active);
    }

    // The window is 184 taller than its rows (three of 130), its frame adding its edges; each row's paper, and the description over
    // the first, stand inside it above the button.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void TheRewardWindowHoldsItsDescriptionAndEveryRowAboveItsButton(int keepers)
    {
        GameScreen.Resize(640, 1138);
        var window = root.Owner.Attach(new TrainingRewardWindow { _contentPrefab = Templates.Find(TrainingTopDisplay.RewardContentPath)! });
        var luna = new RewardDto { training = new() { point = [new() { type = GameEnum.PointType.LUNA, quantity = 100 }] } };
        // Every keeper gets the same reward object, so the rows differ only in number and the
        // height can be checked against that number alone.
        window.OpenWindow(root.Owner, [.. Enumerable.Range(0, keepers).Select(_ => new TrainingMultiEndListResponseData { character_id = "ann", rewards = luna })], null, true);
        world.Engine.Advance(1);

        var popup = window.popup!;
        var decoration = ZunaCommonWindowBase.WINDOW_DECORATION;
        // One keeper gives 184 + 130 = 314 and three give 184 + 390 = 574, each with the two
        // vertical edges of the decoration added.
        Assert.Equal(184 + 130 * keepers + decoration.Z + decoration.W, popup.baseSprite.Height);
        var rows = popup.Owner.GetAllInChildren<TrainingRewardItem>().Select(row => row.Placement.Find("Paper")!.Owner.Get<Widget>()!.ScreenRect).ToList();
        Assert.Equal(keepers, rows.Count);
        var frame = popup.baseSprite.ScreenRect;
        // Only the sides are compared with the frame; the vertical order is held by the checks
        // against the button and the description.
        Assert.All(rows, row => Assert.True(row.Min.X >= frame.Min.X && row.Max.X <= frame.Max.X, $"a row of {row} stands out of the frame {frame}"));
        var button = popup.ButtonList[0].Owner.Get<Widget>()!.ScreenRect;
        // Single also demands that exactly one description exists, however many rows there are.
        var description = popup.Owner.GetAllInChildren<TrainingRewardItemContent>().Single()._description.ScreenRect;
        Assert.True(rows.Min(row => row.Min.Y) >= button.Max.Y, $"the last row reaches {rows.Min(row => row.Min.Y)}, the button {button.Max.Y}");
        // The description may overlap the first row by up to one unit.
        Assert.True(description.Min.Y >= rows.Max(row => row.Max.Y) - 1, "the description lies over the first row");
    }

    [Fact]
    public void TheRetryWindowHangsEveryRowUnderItsDescriptionAndAboveItsButtons()
    {
        GameScreen.Resize(640, 1138);
        var window = root.Owner.Attach(new TrainingRetryWindow { _contentTemplate = Templates.Find(TrainingTopDisplay.RetryContentPath)! });
        // Three frames, "1" to "3", all with ann and training "1", so that rows are made per frame
        // and not per keeper.
        window.OpenWindow(root.Owner, [.. Enumerable.Range(1, 3).Select(i => new TrainingFrameInfo("ann", i.ToString(System.Globalization.CultureInfo.InvariantCulture), "1"))], null, null, true);
        world.Engine.Advance(1);

        var popup = window.popup!;
        var rows = popup.Owner.GetAllInChildren<TrainingRetryCell>().Select(row => row.Owner.Get<Widget>()!.ScreenRect).ToList();
        Assert.Equal(3, rows.Count);
        // The highest top edge among the buttons, so that the last row clears all of them.
        float buttons = popup.ButtonList.Max(button => button.Owner.Get<Widget>()!.ScreenRect.Max.Y);
        var description = popup.Owner.GetAllInChildren<Label>().Single(label => label.Owner.Name == "Description").ScreenRect;
        Assert.True(rows.Min(row => row.Min.Y) >= buttons, $"the last row reaches {rows.Min(row => row.Min.Y)}, the buttons {buttons}");
        Assert.True(description.Min.Y >= rows.Max(row => row.Max.Y) - 1, "the description lies over the first row");
    }

    // The lessons of the selection and of the cheer light an area of the template; the guide widens the cheer's by 30. A button at the
    // row's right end lies inside the lit area, clear of its lit edge.
    [Theory]
    [InlineData("TutorialHighLight", 0, "ChangeTeam")]
    [InlineData("TutorialCheer", 30, "PointGet")]
    public void A_lesson_lights_the_button_at_its_rows_end_whole(string area, int widened, string button)
    {
        GameScreen.Resize(640, 1138);
        // These puppets must be registered before the display is built, as it takes its cheer
        // burst and start banner by these paths.
        foreach (var path in new[] { TrainingTopDisplay.CheerBurst, TrainingActiveStartUI.START_BANNER })
            BuiltIns.Add(path, new Template(path, () => new SceneObject(path) { Layer = InterfaceRoot.DefaultLayer }.Attach(new Puppet { Rig = Rig() }).Owner));
        var display = Templates.Instantiate<TrainingTopDisplay>(global::Home.HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(TrainingTopDisplay), root.Placement);
        // Looks through inactive widgets too, because the lit areas and the buttons need not be on
        // show. A name used twice would make Single throw.
        Rect Find(string name) => display.Owner.GetAllInChildren<Widget>(includeInactive: true).Single(widget => widget.Owner.Name == name).ScreenRect;
        var lit = Find(area);
        // Moving the left edge by half the widening keeps the area centred: 30 adds 15 on either
        // side.
        lit = lit with { X = lit.X - widened / 2f, Width = lit.Width + widened };
        var end = Find(button);
        Assert.True(lit.X < end.X && end.Max.X < lit.Max.X, $"the lit area spans {lit.X} to {lit.Max.X}, the button {end.X} to {end.Max.X}");
    }

    // Back during Ann's cheer leaves her to be put back into her motion as that cheer's request ends; a later cheer, of Bea, puts
    // only Bea's yard as it was: Ann's motion is not started over at its end, nor after a back pressed between the cheers.
    [Fact]
    public void A_back_during_a_cheer_puts_that_keeper_back_once_and_no_later_cheer_restarts_her()
    {
        GameScreen.Resize(640, 1138);
        foreach (var path in new[] { TrainingTopDisplay.CheerBurst, TrainingActiveStartUI.START_BANNER })
            BuiltIns.Add(path, new Template(path, () => new SceneObject(path) { Layer = InterfaceRoot.DefaultLayer }.Attach(new Puppet { Rig = Rig() }).Owner));
        var home = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<global::Home.HomeSceneManager>();
        // The display is placed under a home scene manager here, unlike in the layout test above,
        // since this test runs its behaviour and not just its layout.
        var display = Templates.Instantiate<TrainingTopDisplay>(global::Home.HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(TrainingTopDisplay), home.Placement);
        var cheer = display._cheerUi;
        // The display hides itself at its first step, until the home shows it.
        world.Engine.Step(1);
        display.SetActive(true);
        world.Engine.Step(2);
        var returned = new List<string>();
        // Replaces the handler with a recorder, so the list holds each keeper put back into her
        // motion, in order.
        cheer._view.OnMotionReturn = (character, _) => returned.Add(character);
        // Plays the end of a cheer for one keeper without its presentation: sets who is cheered
        // and with what, ends the cheer, and gives the routines two steps to run.
        void Cheered(string character)
        {
            (cheer._characterId, cheer._cheerId) = (character, "PLUM");
            cheer.RunCheerFinished();
            world.Engine.Step(2);
        }

        cheer._characterId = "ann";
        // Only remembers the back; ann is put back when her cheer ends, which is why the list is
        // first checked after Cheered.
        cheer.BackDuringPresentation();
        Assert.True(cheer._view.clickBack);
        Cheered("ann");
        Assert.Equal(["ann"], returned);
        Cheered("bea");
        // Still one entry: the action left by the back was used up by ann's own cheer and does not
        // run again at the end of bea's.
        Assert.Equal(["ann"], returned);

        // A back after the presentation, while the row is on show, leaves the same action behind; the next cheer starts without it.
        cheer.BackDuringPresentation();
        cheer._characterId = "bea";
        var next = cheer.UseCheer();
        // UseCheer does nothing until it is moved on; this one move runs its opening, where the
        // action left behind must be dropped. The rest of the cheer is not run, and its end is
        // called directly.
        next.MoveNext();
        cheer.RunCheerFinished();
        world.Engine.Step(2);
        Assert.Equal(["ann"], returned);
    }

    // A keeper's thumbnail from the selection's row and a cheer item from the cheer row: each row clips what it scrolls.
    [Theory]
    [InlineData(TrainingTopDisplay.ThumbnailPath)]
    [InlineData(TrainingTopDisplay.CheerButtonPath)]
    public void A_piece_picked_up_from_its_row_is_drawn_outside_the_rows_clip_until_it_is_let_go(string template)
    {
        var built = Templates.Instantiate<Component>(template, root.Placement).Owner;
        // The first draggable piece inside the template, hidden ones included; clipping is
        // controlled through that piece's own panel, so it must have one.
        var piece = built.GetAllInChildren<TrainingDragDropBase>(includeInactive: true).First();
        Assert.NotNull(piece.Panel);

        ((IDraggable)piece).OnDragStart();
        Assert.True(piece.IsDragging);
        Assert.True(piece.Panel!.EscapesClipping, "the piece stays inside its row's clip while it is dragged");

        piece.StopDragging();
        Assert.False(piece.Panel.EscapesClipping, "the piece stays outside its row's clip once it is let go");
    }

    [Fact]
    public void TheFinishEffectPlaysOnTheRealClockWhereItWasPlacedGrowingFromNothingAndStops()
    {
        const string path = ZunaResourceDefine.Effect.Home.TRAINING_FINISH;
        BuiltIns.Add(path, new Template(path, () =>
        {
            var glow = new SceneObject(path);
            var emitter = glow.Add<Lumivane.Engine.Particles.ParticleEmitter>();
            // The emitter loops, so the effect would not end by itself and the check after
            // StopEffect shows that the stop did it.
            emitter.Loops = true;
            emitter.Streams = [new Lumivane.Engine.Particles.ParticleStream { Rate = 10, Life = 0.4f, Speed = 1 }];
            return glow;
        }));
        var finish = new SceneObject("Finish", root.Placement).Add<TrainingFinisheEffect>();
        // Before an effect is loaded the alpha already reads as fully opaque.
        Assert.Equal(1f, finish.alpha);
        bool placed = false;
        var initialized = finish.StartRoutine(finish.Initialize(new Vector3(0, 15, 0), () => placed = true));
        // Loading takes several steps, so Effect may be read only once the routine is done.
        world.Engine.StepUntil(() => initialized.IsDone);
        var effect = finish.Effect!;
        Assert.True(placed);
        Assert.All(effect.ParticleEntities, particle => Assert.True(particle.UsesRealTime));
        Assert.Same(finish.Placement, effect.Placement.Parent);

        finish.StartEffect();
        // The scale is zero at the very call, before any step, so the effect does not flash up at
        // full size; 0.2 seconds later it has grown to 500.
        Assert.Equal(Vector3.Zero, effect.Placement.LocalScale);
        world.Engine.Advance(0.2);
        Assert.True(effect.IsPlaying);
        Assert.Same(finish.Placement, effect.Placement.Parent);
        Assert.Equal((new Vector3(0, 15, 0), new Vector3(500, 500, 0)), (effect.Placement.LocalPosition, effect.Placement.LocalScale));
        finish.alpha = 0.5f;
        Assert.Equal(0.5f, finish.alpha);

        finish.StopEffect();
        Assert.False(effect.IsPlaying);
        Assert.False(effect.Owner.Active);
        // Stopping only hides the effect and keeps it for another start; Destroy is what lets go
        // of it.
        finish.Destroy();
        Assert.Null(finish.Effect);
    }
}
