/*
 * Checks which karaoke songs the select display offers, what locks them, and where its song count
 * stands on the screen. The rule tests load songs into a TestWorld and pass them from Master
 * through FilterInfoList, LockOf and CanSing. The layout test builds the display and a mission
 * notice under one home scene and compares their rectangles.
 */
using Home;
using Theme;
using Home.VRKaraoke;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

public sealed class KaraokeChoiceTests
{
    /// <summary>
    /// One song for each case: no condition, a level and a bond not reached, a time that has run
    /// out, and a bond already reached.
    /// </summary>
    const string Songs = """
        'vr_karaoke':{'data':[
            {'vr_karaoke_id':'open','jacket_resource_id':'j1'},
            {'vr_karaoke_id':'locked','jacket_resource_id':'j2','conditions':{'rank':[{'min':30,'max':0}],'intimacy':[{'character_id':'ann','level':5}]}},
            {'vr_karaoke_id':'over','jacket_resource_id':'j3','conditions':{'time':[{'start':1000,'end':2000}]}},
            {'vr_karaoke_id':'bonded','jacket_resource_id':'j4','conditions':{'intimacy':[{'character_id':'ann','level':1}]}}]}
        """;

    [Fact]
    public void The_level_and_the_bond_lock_a_song_in_the_row_while_other_conditions_leave_it_out()
    {
        using var world = new TestWorld(Songs);
        Read("'userCharacter':{'characters':[" + Character("ann", intimacy: 2) + "]}");
        var offered = VRKaraokeSelectDisplay.FilterInfoList(Master.GetVRKaraokeList());
        // Only "over" is left out, its time having ended at 2000; the others keep the order of the
        // master data.
        Assert.Equal(["open", "locked", "bonded"], offered.Select(song => song.vrKaraokeId));
        var locks = offered.Select(VRKaraokeSelectDisplay.LockOf).ToList();
        // A lock is the level, the bond and the keeper's face. Ann's bond is 2, so "locked"
        // reports its 5, while "bonded" asks for 1 and reports 0, not 1.
        Assert.Equal([(0, 0, null), (30, 5, "ann_00"), (0, 0, null)], locks);
        Assert.Equal([true, false, true], offered.Select(VRKaraokeSelectDisplay.CanSing));
    }

    [Fact]
    public void A_bond_to_a_keeper_whom_the_tables_lack_locks_by_level_alone_without_a_face()
    {
        // Only the song "locked" changes, as the bond of "bonded" is written with level 1 and does
        // not match.
        using var world = new TestWorld(Songs.Replace("'ann','level':5", "'zed','level':5"));
        var locked = Master.GetVRKaraokeList().Single(song => song.vrKaraokeId == "locked");
        // The bond of 5 is still reported; only the face falls away.
        Assert.Equal((30, 5, null), VRKaraokeSelectDisplay.LockOf(locked));
        Assert.False(VRKaraokeSelectDisplay.CanSing(locked));
    }
}

/// <summary>The song choice under a mission notice that a mission cleared on the way there slides in.</summary>
public sealed class KaraokeChoiceLayoutTests : IDisposable
{
    /// <summary>
    /// The id m1 has to match the one in the check response below, which names the mission by its
    /// id alone.
    /// </summary>
    readonly TestWorld world = new("'mission':{'data':[{'mission_id':'m1','name':'Sing with a keeper','detail':{'mission_type':'card_enhance'}}]}");

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_song_count_stands_clear_of_the_mission_notice_and_under_the_header()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        var display = Templates.Instantiate<VRKaraokeSelectDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(VRKaraokeSelectDisplay), manager.Placement);
        var built = MissionHelper.Layout(new MissionHelper());
        built.Placement.SetParent(manager.Placement, keepWorld: false);
        var helper = built.Get<MissionHelper>()!;
        world.Engine.Step();
        helper.UpdateCheckedMission(Parse<Zuna.Api.MissionCheckResponseDto>("'list':[{'mission_id':'m1'}]"), show: true);
        // Time for the notice to slide in; it is measured where it comes to stand, and must not
        // have left again.
        world.Engine.Advance(1);
        Assert.True(helper.isShowing);

        var notice = helper.container.ScreenRect;
        // The shell keeps a display it is not showing aside; shown, it stands over the screen, as measured here from its middle.
        var aside = display.Owner.Get<Widget>()!.ScreenRect.Center;
        // Takes the display's offset off: with aside at (1000, 0), a centre at (1010, 200) becomes
        // (10, 200), and the size stays.
        Rect Shown(Rect rect) => Rect.FromCenter(rect.Center - aside, rect.Size);
        var plate = Shown(display.songCount.Owner.Placement.Parent!.Owner.Get<Widget>()!.ScreenRect);
        Assert.False(notice.Overlaps(plate), $"notice {notice} over the count {plate}");
        Assert.False(notice.Overlaps(Shown(display.songCount.ScreenRect)));
        // Heights count upwards from the screen's middle, so the top edge is half the height and
        // the header reaches ContentTop down from it.
        Assert.True(plate.Max.Y <= Places.ScreenHeight / 2f - Places.ContentTop, $"count {plate} under the header");
    }
}
