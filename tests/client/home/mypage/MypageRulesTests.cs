/*
 * Checks the small calculations behind the home page by calling static methods with values worked
 * out by hand: badge and time texts, remaining training time, claimable missions, camera orbit,
 * centre character, tapped body part and next reaction. Input is plain numbers, objects built in
 * place, or response objects that TestWorld.Parse makes from short JSON text, so no page is
 * opened. The rules class holds a TestWorld and disposes of it after each case; the touch class
 * works without one.
 */
using Home.Mypage;
using Home.Training;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Home;

public sealed class MypageRulesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case gets a world that
    /// another has used.
    /// </summary>
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0, null)]
    [InlineData(-3, null)]
    [InlineData(1, "1")]
    [InlineData(99, "99")]
    [InlineData(100, "99+")]
    [InlineData(150, "99+")]
    public void A_badge_shows_its_number_up_to_99(int number, string? text) => Assert.Equal(text, MypageDisplayIcon.BadgeText(number));

    /// <summary>
    /// Leading units that are zero are dropped and later units are padded to two digits: 247000 ms
    /// is 247 s, or 4 x 60 + 7, and reads 4:07. Hours do not roll over into days, so 90000 s reads
    /// 25:00:00.
    /// </summary>
    [Theory]
    [InlineData(3909000UL, "1:05:09")]
    [InlineData(247000UL, "4:07")]
    [InlineData(42000UL, "42")]
    [InlineData(90000000UL, "25:00:00")]
    public void The_training_time_reads_in_whole_hours_minutes_and_seconds(ulong milliseconds, string time) =>
        Assert.Equal(Texts.Of("mypage.traning_icon.remainning") + time, MypageDisplayTraningIcon.TimeText(milliseconds));

    /// <summary>
    /// The largest ulong marks that no frame is in use, so it must give null and not be formatted
    /// as a time.
    /// </summary>
    [Fact]
    public void With_no_frame_in_use_there_is_no_time_to_show() => Assert.Null(MypageDisplayTraningIcon.TimeText(ulong.MaxValue));

    /// <summary>
    /// With the start at 0 the result is needTime - now - shortcut, for example 5000 - 1000 - 1500
    /// = 2500. In the last case now is already past the end; the values are unsigned, so a bare
    /// subtraction would wrap round to a huge number where 0 is expected.
    /// </summary>
    [Theory]
    [InlineData(1000UL, 0UL, 5000UL, 4000UL)]
    [InlineData(1000UL, 1500UL, 5000UL, 2500UL)]
    [InlineData(1000UL, 4000UL, 5000UL, 0UL)]
    [InlineData(7000UL, 0UL, 5000UL, 0UL)]
    public void A_training_has_left_its_end_less_now_and_the_cheers(ulong now, ulong shortcut, ulong needTime, ulong left)
    {
        var frame = new TrainingUserInfo(TestWorld.Parse<UserTrainingTrainingResponseData>(
            $"'character_id':'miy','training_id':'1','time':{{'start':0,'shortcut':{shortcut}}}"));
        Assert.Equal(left, TrainingHelper.GetRemaindTime(needTime, frame, now));
    }

    /// <summary>
    /// The list of menus is empty, so no needed time can be found for training 9, and the answer is
    /// 0 rather than an exception.
    /// </summary>
    [Fact]
    public void A_training_whose_menu_is_unknown_has_no_time_left() =>
        Assert.Equal(0UL, TrainingHelper.GetRemaindTime([], new TrainingUserInfo(TestWorld.Parse<UserTrainingTrainingResponseData>("'training_id':'9'"))));

    [Fact]
    public void Missions_waiting_count_the_open_events_and_the_three_tabs_only()
    {
        var missions = new MissionListInfo(TestWorld.Parse<MissionListResponseDto>("""
            'missions':[{'category':'DAILY','list':[{'mission_id':'a','status':'cleared'},{'mission_id':'b','status':'received'}]},
                        {'category':'OTHER','list':[{'mission_id':'c','status':'cleared'}]},
                        {'category':'EVENT','event_list':[
                           {'mission_event_id':'open','list':[{'mission_id':'d','status':'cleared'}]},
                           {'mission_event_id':'locked','locked':true,'list':[{'mission_id':'e','status':'cleared'}]},
                           {'mission_event_id':'done','all_received':true,'list':[{'mission_id':'f','status':'cleared'}]}]}]
            """));
        // Five of the six missions are cleared, but e sits in a locked event and f in one already
        // received in full, which leaves a, c and d. Mission b does not count because its reward
        // has been taken.
        Assert.Equal(3, MypageUIController.CalcRecievableNum(missions));
    }

    /// <summary>
    /// The limits passed in are -52 and 52, yet the angle stops 26 degrees from the centre at pi/2,
    /// and 26 degrees is 0.4537856 radians. A turn of 0.45 is about 25.8 degrees and passes
    /// unchanged; 0.5 is about 28.6 and is held.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0.45f, 0.45f, false)]
    [InlineData(0.5f, 0.4537856f, true)]
    [InlineData(-0.9f, -0.4537856f, true)]
    public void The_orbit_stops_at_52_degrees_either_side_read_as_26(float turn, float held, bool clamped)
    {
        var (angle, stopped) = MypageDisplay.OrbitAngle(MathF.PI / 2 + turn, -52, 52);
        Assert.Equal(MathF.PI / 2 + held, angle, 5);
        Assert.Equal(clamped, stopped);
    }

    /// <summary>
    /// Only a null wish falls back to the first character. A wished id that is not in the list,
    /// such as rin, leaves the list without a centre.
    /// </summary>
    [Theory]
    [InlineData(null, "miy")]
    [InlineData("sio", "sio")]
    [InlineData("rin", null)]
    public void The_centre_is_the_wanted_favourite_or_else_the_first(string? wanted, string? centre)
    {
        var list = MypageDisplay._CreateCharacterData(["miy", "sio", "sak"], wanted);
        Assert.Equal(["miy", "sio", "sak"], list.Select(entry => entry.characterId));
        // SingleOrDefault throws if two entries are marked, so this also checks that there is at
        // most one centre.
        Assert.Equal(centre, list.SingleOrDefault(entry => entry.isCenter)?.characterId);
    }
}

public sealed class MypageTouchTests
{
    static CharacterTouchData Hit(int model, CharacterModelDefine.BodyType part) => new() { modelIndex = model, detail = part };

    [Fact]
    public void A_tap_goes_to_the_head_before_the_chest_before_any_other_part_and_to_the_first_of_equals()
    {
        var hand = Hit(0, CharacterModelDefine.BodyType.HAND);
        var head = Hit(0, CharacterModelDefine.BodyType.HEAD);
        var chest = Hit(1, CharacterModelDefine.BodyType.CHEST);
        var leg = Hit(1, CharacterModelDefine.BodyType.LEG);
        // The head comes last in the list, so its rank must outweigh the order. Hand and leg rank
        // equally below, and there the earlier entry wins.
        Assert.Same(head, MypageDisplay.PickTouch([hand, chest, head]));
        Assert.Same(chest, MypageDisplay.PickTouch([hand, chest]));
        Assert.Same(hand, MypageDisplay.PickTouch([hand, leg]));
        // A collider of no known part is still a touch of the keeper, one that loses to any part.
        var unknown = Hit(0, CharacterModelDefine.BodyType.NONE);
        Assert.Same(unknown, MypageDisplay.PickTouch([unknown]));
        Assert.Same(leg, MypageDisplay.PickTouch([unknown, leg]));
        Assert.Null(MypageDisplay.PickTouch([]));
    }

    [Fact]
    public void A_new_reaction_is_never_the_last_one_while_another_remains()
    {
        static MypageReactionMotionInfo Row(string id, string voice) => new(new MypageReactionMotionMasterResponseData { mypage_reaction_motion_id = id, voice_id = voice });
        // Two rows share the motion id a and differ only in voice. The last reaction is excluded
        // by motion id, so both rows drop out and b is the only choice left.
        List<MypageReactionMotionInfo> two = [Row("a", "1"), Row("a", "2"), Row("b", "3")];
        // Repeated because a single pick of b could be luck.
        for (int i = 0; i < 20; i++)
            Assert.Equal("b", MypageModelManager.ChooseReaction(two, "a")!.mypageReactionMotionId);
        Assert.Equal("a", MypageModelManager.ChooseReaction([Row("a", "1")], "a")!.mypageReactionMotionId);
        Assert.Null(MypageModelManager.ChooseReaction([], null));
    }
}
