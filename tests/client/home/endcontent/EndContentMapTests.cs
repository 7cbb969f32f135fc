/*
 * Drives the map's stage panel and its mission rows from stored progress. The constructor builds
 * the screen, the display and the player's items once per test; Progress then stores a server
 * response, and the test sets up the stage or builds a row through Row. Progress has to come
 * first, because what is shown is taken from the stored state at setup, and a later change of
 * progress is followed by a new Setup. The last test lets the engine run the panel's start, which
 * is when the missions' list gets its place.
 */
using Halden;
using Home;
using Home.EndContent;
using static Lumivane.Client.Tests.TestWorld;
using Status = Home.EndContent.EndContentMissionOverView.STATUS_TYPE;

namespace Lumivane.Client.Tests.Home;

/// <summary>The stage panel of an end content's map and its mission rows, as the map fills them from the player's progress.</summary>
public sealed class EndContentMapTests : IDisposable
{
    /// <summary>
    /// The end content ed belongs to dog of team 0 and ec to cat of team 1. The item bone has
    /// target_team 1 and any has 0, which decides the material slots. The mission break is marked
    /// is_complete: it stands for the completion of d1 and is neither listed nor counted with win
    /// and bones.
    /// </summary>
    readonly TestWorld world = new("""
        'character':{'data':[{'character_id':'dog','team':0},{'character_id':'cat','team':1}]},
        'item':{'data':[{'item_id':'bone','name':'Bone','sequence':2,'effect':{'category':7,'target_team':1}},
                        {'item_id':'any','name':'Any','sequence':1,'effect':{'category':7,'target_team':0}}]},
        'ec':{'data':[{'ec_id':'ed','character_id':'dog','sequence':1},{'ec_id':'ec','character_id':'cat','sequence':2}]},
        'ec_stage':{'data':[{'ec_stage_id':'d1','ec_id':'ed','sequence':1},{'ec_stage_id':'d2','ec_id':'ed','sequence':2},
                            {'ec_stage_id':'c1','ec_id':'ec','sequence':1}]},
        'ec_mission':{'data':[
            {'ec_mission_id':'win','ec_stage_id':'d1','sequence':1,'name':'Win','detail':{'category':1,'target_id':'n1','value':1},
             'rewards':{'normal':{'item':[{'item_id':'bone','quantity':2}]}}},
            {'ec_mission_id':'bones','ec_stage_id':'d1','sequence':2,'name':'Bones','detail':{'category':5,'target_id':'bone','value':3}},
            {'ec_mission_id':'break','ec_stage_id':'d1','sequence':3,'is_complete':true,'detail':{'category':6,'target_id':'x','value':2}},
            {'ec_mission_id':'later','ec_stage_id':'d2','sequence':1,'name':'Later','detail':{'category':2,'value':3}},
            {'ec_mission_id':'cats','ec_stage_id':'c1','sequence':1,'name':'Cats','detail':{'category':2,'value':1}}]}
        """);

    /// <summary>
    /// The one display of the test. Its stage panel is used directly, and rows made by Row are hung
    /// under its placement.
    /// </summary>
    readonly EndContentMapDisplay display;

    /// <summary>
    /// The order matters: the screen size and the interface root exist before the display is built
    /// under that root.
    /// </summary>
    public EndContentMapTests()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        // The values are thrown away; the two managers are read here only so that they are there
        // before the display is made.
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        display = Templates.Instantiate<EndContentMapDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + "EndContentMapDisplay", root.Owner.Placement);
        // Five bones are owned and none of the item any, which gives the texts "x5" and "x0"
        // further down.
        Read("'itemList':{'list':[{'item_id':'bone','quantity':5}]}");
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Stores progress for ed alone, with d1 open and d2 open on request; ec gets no entry. The
    /// mission later has progress 3 even while d2 is closed, so a row showing 0/3 proves that the
    /// lock hides it. In this raw string single braces are literal and doubled ones insert a value;
    /// the flag is written by hand because a C# bool would print as "True", which is not JSON.
    /// </summary>
    static void Progress(string d1Missions, bool d2Open = false) => ZunaDataManager.Instance.UpdateEndContentProgress(
        Parse<Zuna.Api.EcProgressResponseDto>($$"""
            'ecs':[{'ec_id':'ed','unlock':true,'stages':[{'ec_stage_id':'d1','unlock':true,'missions':[{{d1Missions}}]},
                                                        {'ec_stage_id':'d2','unlock':{{(d2Open ? "true" : "false")}},'missions':[{'ec_mission_id':'later','progress':3}]}]}]
            """));

    /// <summary>
    /// Builds a real cell from the template and fills it from a virtual one, as a list would. The
    /// index 0 is given for any mission, and the row reads the progress stored before the call.
    /// </summary>
    EndContentMissionOverView Row(string missionId)
    {
        var cell = Templates.Instantiate<EndContentMissionRealCell>(EndContentMapDisplay.CELL_PREFAB_PATH, display.Owner.Placement);
        cell.UpdateCellView(new EndContentMissionVirtualCell(0, Master.GetEndContentMissionInfo(missionId)!));
        return cell._overview;
    }

    // Progress past the target shows the target and may be received; received shows its mark; a closed stage shows nothing reached.
    [Theory]
    [InlineData("{'ec_mission_id':'bones','progress':7}", "bones", Status.CLEAR, "3/3", true)]
    [InlineData("{'ec_mission_id':'bones','progress':1}", "bones", Status.CHALLENGE, "1/3", false)]
    [InlineData("{'ec_mission_id':'bones','progress':3,'cleared':true}", "bones", Status.RECEIVED, "3/3", false)]
    [InlineData("", "later", Status.CHALLENGE, "0/3", false)]
    public void A_mission_row_shows_its_progress_capped_and_the_receive_button_only_once_reached(
        string progress, string missionId, Status status, string count, bool receivable)
    {
        Progress(progress);
        var row = Row(missionId);
        // The count is capped at the mission's value: bones needs 3, so progress 7 reads 3/3,
        // while progress 1 stays 1/3.
        Assert.Equal((status, count), (row.status, row._progress.Text));
        // Reaching the target is not enough for the button: the row with cleared set also reads
        // 3/3, but its reward is taken and the collider is off.
        Assert.Equal(receivable, row._receiveButton.enabledCollider);
        Assert.Equal(missionId == "later", row._lockedScreen.root.Active);
    }

    // The template's label follows its key; a row of items to hand in says so, and keeps saying so when the texts are read again.
    [Fact]
    public void A_hand_in_rows_receive_label_keeps_its_own_text_when_the_texts_change()
    {
        Progress("{'ec_mission_id':'bones','progress':3}");
        var row = Row("bones");
        // Loading a table makes the localized labels read their texts again, which would bring
        // back the template's text if the label still followed its key.
        TextDictionary.LoadTable("");
        Assert.Equal(Localize.Get("ec.map.mission.cell.receive.item"), row._buttonLabel!.Text);
        // The component that ties a label to its key must be gone, not just overruled once, or the
        // next change of texts would overwrite the row's own.
        Assert.Null(row._buttonLabel.Owner.Get<LocalizedText>());
    }

    [Fact]
    public void The_panel_counts_received_missions_for_its_completion_which_only_the_challenged_stage_may_start()
    {
        // The panel counts cleared missions. Both ordinary missions of d1 are cleared, which makes
        // 2/2 and enables the completion.
        Progress("{'ec_mission_id':'win','progress':1,'cleared':true},{'ec_mission_id':'bones','progress':3,'cleared':true}");
        var stage = display._stage;
        stage.Setup(Master.GetEndContentStageInfo("d1"));
        Assert.Equal(("2/2", true), (stage._progressLabel.Text, stage.limitbreakEnabled));
        Assert.Equal(["win", "bones"], display._stage._listDragArea.GetCellList().Cast<EndContentMissionVirtualCell>().Select(cell => cell.ecMission.ecMissionId));

        // Once the next stage is open, this one is no longer challenged and its button stays off.
        Progress("{'ec_mission_id':'win','progress':1,'cleared':true},{'ec_mission_id':'bones','progress':3,'cleared':true}", d2Open: true);
        // The missions of d1 are the same as before; only d2 has opened. The panel is set up again
        // so that it takes in the new progress.
        stage.Setup(Master.GetEndContentStageInfo("d1"));
        Assert.False(stage.limitbreakEnabled);
        stage.Setup(Master.GetEndContentStageInfo("d2"));
        // For d2, whose table has no mission marked is_complete, the button is hidden altogether
        // and not merely disabled.
        Assert.False(stage._limitbreakButton.Owner.Active);
    }

    [Fact]
    public void A_watch_without_materials_leaves_no_slot_of_the_one_shown_before()
    {
        Progress("");
        var stage = display._stage;
        stage.Setup(Master.GetEndContentStageInfo("d1"));
        // The dog's end content gets both items and leaves the third slot empty. They stand by
        // sequence, any before bone, hence x0 before x5.
        Assert.Equal([true, true, false], stage._ecItems.Select(slot => slot.Owner.Active));
        Assert.Equal(("x0", "x5"), (stage._ecItems[0]._quantityText.Text, stage._ecItems[1]._quantityText.Text));
        // The same panel is reused for the cat's stage, which has one material. The second slot
        // must be switched off, or the bones of d1 would still be seen there.
        stage.Setup(Master.GetEndContentStageInfo("c1"));
        Assert.Equal([true, false, false], stage._ecItems.Select(slot => slot.Owner.Active));
    }

    // At its start the panel lays its missions' list 5 inside its two markers, in the screen's units, its clipping 15 taller: a
    // marker moved before then moves the list's edge with it.
    [Fact]
    public void The_missions_list_starts_five_inside_its_markers_and_clips_fifteen_taller()
    {
        var stage = display._stage;
        // These are the markers' offsets in the template, the top one measured from the top edge
        // and the bottom one from the bottom edge.
        Assert.Equal((-574, 144), ((int)stage.listTopWidget.BottomAnchor.Offset, (int)stage.listBottomWidget.TopAnchor.Offset));
        // Moved before the panel starts, so the expected bottom edge follows 195 and not the
        // template's 144.
        stage.listBottomWidget.TopAnchor.Offset = 195;
        // The display is put under a home scene manager and the stage is switched on before the
        // engine steps, so that the panel starts with its scene around it.
        var manager = new SceneObject("HomeScene", display.Placement.Parent) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        display.Placement.SetParent(manager.Placement, keepWorld: false);
        stage.Owner.Active = true;
        world.Engine.Step(2);
        var rect = stage._listDragArea.DragRect;
        // The origin is the middle of a screen 1138 high, so its edges lie at 569 and -569. The
        // top is 569 - 574 - 5 = -10, the bottom -569 + 195 + 5 = -369, and the list is 359 high.
        Assert.Equal((569f - 579, 200f - 569, 640f), (rect.Max.Y, rect.Y, rect.Width));
        // The clipping is 15 more than the list itself, here 374.
        Assert.Equal(rect.Height + 15, stage._listDragArea.Owner.Get<Panel>()!.Area.Height);
    }
}
