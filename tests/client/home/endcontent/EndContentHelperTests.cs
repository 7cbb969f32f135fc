/*
 * Covers the static rules that decide which end contents have a door, in what order, and which
 * owned card belongs to one. The tests that need data open their own TestWorld over the shared
 * Tables, then add the player's part: a top response for the doors or a card list for the cards.
 * The helper and the ring are asked only after that, because they answer from this stored state.
 * The wrapping, colour and road tests need no world, as they check plain values.
 */
using GameEnum;
using Home.EndContent;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests;

public sealed class EndContentHelperTests
{
    /// <summary>
    /// The rows are out of sequence on purpose of the order test: c, a, b are stored with sequences
    /// 3, 1, 2. Both a and b belong to miy, but b has no reward card. The mission lost names an
    /// evolution that is not in the table, and area names the card ma under a category that is
    /// neither 6 nor 7.
    /// </summary>
    const string Tables = """
        'ec':{'data':[{'ec_id':'c','character_id':'zed','sequence':3,'rewards':{'normal':{'card':[{'card_id':'zc'}]}}},
                      {'ec_id':'a','character_id':'miy','sequence':1,'rewards':{'normal':{'card':[{'card_id':'ma'}]}}},
                      {'ec_id':'b','character_id':'miy','sequence':2}]},
        'card_evolution':{'data':[{'card_evolution_id':'ev','card_id':'ma','next_card_id':'mb','need_phase':2}]},
        'ec_mission':{'data':[{'ec_mission_id':'lb','ec_stage_id':'s','detail':{'category':6,'target_id':'ma'}},
                              {'ec_mission_id':'evo','ec_stage_id':'s','detail':{'category':7,'target_id':'ev'}},
                              {'ec_mission_id':'lost','ec_stage_id':'s','detail':{'category':7,'target_id':'none'}},
                              {'ec_mission_id':'area','ec_stage_id':'s','detail':{'category':0,'target_id':'ma'}}]}
        """;

    [Fact]
    public void Without_a_top_nothing_is_listed_and_every_position_is_the_first()
    {
        using var world = new TestWorld(Tables);
        Assert.Empty(EndContentHelper.GetEnableChallengeEC());
        Assert.Equal(0, EndContentHelper.GetEnableChallengeECCount());
        Assert.Null(EndContentHelper.ResolveFirstTarget());
        // The cast picks the overload, since a bare null would fit more than one parameter type.
        Assert.Equal(0, EndContentHelper.GetDoorPosition((Network.EndContentTopDetailInfo?)null));
        // The master knows c, but with no top stored there is no list to find it in, so its
        // position falls back to 0.
        Assert.Equal(0, EndContentHelper.GetDoorPosition(Master.GetEndContentInfo("c")));
    }

    [Fact]
    public void The_doors_follow_the_order_of_the_master_and_the_default_is_the_tops()
    {
        using var world = new TestWorld(Tables);
        // The response lists c, a, b, which differs from the expected a, b, c, so a list that
        // merely kept the order of arrival would fail here.
        ZunaDataManager.Instance.UpdateEndContentTop(Parse<Zuna.Api.EcTopResponseDto>("'default_ec_id':'c','details':[{'ec_id':'c'},{'ec_id':'a','unlock':true},{'ec_id':'b'}]"));
        Assert.Equal(["a", "b", "c"], EndContentHelper.GetEnableChallengeEC().Select(detail => detail.id));
        Assert.Equal("c", EndContentHelper.ResolveFirstTarget()?.id);
        // A null door stands for the default one: c is third by sequence, so the position is 2 and
        // not 0 as in the test without a top.
        Assert.Equal(2, EndContentHelper.GetDoorPosition((Network.EndContentTopDetailInfo?)null));
        Assert.Equal(1, EndContentHelper.GetDoorPosition(Master.GetEndContentInfo("b")));
        // Two end contents share the keeper miy; the answer is a, which comes first by sequence
        // and is the unlocked one.
        Assert.Equal("a", EndContentHelper.GetEndContentByCharacterId("miy")?.id);
    }

    // Fewer doors than the ring shows still wrap into the list, however far a turn goes.
    [Theory]
    [InlineData(-1, 1, 0)]
    [InlineData(5, 2, 1)]
    [InlineData(-7, 3, 2)]
    [InlineData(3, 0, 0)]
    public void A_position_wraps_into_any_count_of_doors(int position, int count, int expected) =>
        Assert.Equal(expected, EndContentHelper.Wrap(position, count));

    // With fewer doors than the ring shows, each place around the centre still names a listed door; with none, no place does.
    [Fact]
    public void The_ring_names_a_listed_door_at_every_place_however_few_there_are()
    {
        using var world = new TestWorld(Tables);
        var ring = new SceneObject("Ring").Add<EndContentTopUI>();
        // No top has been stored yet, so there is no door to name, even at the centre.
        Assert.Null(ring.GetDoorCharacter(0));
        ZunaDataManager.Instance.UpdateEndContentTop(Parse<Zuna.Api.EcTopResponseDto>("'details':[{'ec_id':'c'},{'ec_id':'a'}]"));
        // Two doors sort to a at 0 and c at 1, and with no default the ring centres on a. Place -1
        // wraps to 1 and gives c, place -2 wraps to 0 and gives a, so the names alternate.
        Assert.Equal(["a", "c", "a", "c", "a"], new[] { -2, -1, 0, 1, 2 }.Select(pos => ring.GetDoorCharacter(pos)?.id));
    }

    [Fact]
    public void A_keeper_without_her_own_fires_gets_red_over_yellow()
    {
        // yui has a pair of colours of her own; zed has none and gets the fallback pair on the
        // next line.
        Assert.Equal((Color.FromBytes(0, 160, 255), Color.FromBytes(91, 255, 180)), EndContentHelper.GetCharacterColor("yui"));
        Assert.Equal((Color.FromBytes(255, 0, 0), Color.FromBytes(255, 235, 4)), EndContentHelper.GetCharacterColor("zed"));
    }

    [Fact]
    public void The_card_of_an_end_content_and_of_its_missions_is_the_owned_one_before_or_after_its_evolution()
    {
        using var world = new TestWorld(Tables);
        // Both forms are owned, the evolved mb as u1 and ma as u2, so the asserts can tell which
        // of the two was chosen.
        Read("'userCard':{'cards':[{'user_card_id':'u1','card_id':'mb'},{'user_card_id':'u2','card_id':'ma'}]}");
        // The reward card of a is ma, yet the evolved copy u1 is the answer. The end content b has
        // no reward card and so gives null.
        Assert.Equal("u1", EndContentHelper.GetEndContentCard(Master.GetEndContentInfo("a"))?.id);
        Assert.Null(EndContentHelper.GetEndContentCard(Master.GetEndContentInfo("b")));
        // Missions look for the card before its evolution: lb names ma directly, and evo reaches
        // it through the card_id of ev. Both give u2, although u1 stands first in the list.
        Assert.Equal("u2", EndContentHelper.GetEndContentCard(Master.GetEndContentMissionInfo("lb"))?.id);
        Assert.Equal("u2", EndContentHelper.GetEndContentCard(Master.GetEndContentMissionInfo("evo"))?.id);
        // An evolution that cannot be found gives null instead of failing.
        Assert.Null(EndContentHelper.GetEndContentCard(Master.GetEndContentMissionInfo("lost")));
        // The target of area is an owned card, but its category is 0, so the target is not taken
        // for a card.
        Assert.Null(EndContentHelper.GetEndContentCard(Master.GetEndContentMissionInfo("area")));
        Assert.Equal(EcMissionCategory.EVOLUTION, Master.GetEndContentMissionInfo("evo")?.category);
    }

    [Fact]
    public void Every_stage_has_its_road_and_the_first_none()
    {
        // The counts must agree, so a change of MAP_ICON_COUNT needs a matching entry in the list
        // of roads. Entry 0 stays empty, as no road leads to the first stage.
        Assert.Equal(EndContentDefine.MAP_ICON_COUNT, EndContentDefine.MAP_ICON_LOAD_POSITION.Count);
        Assert.Empty(EndContentDefine.MAP_ICON_LOAD_POSITION[0]);
        Assert.All(EndContentDefine.MAP_ICON_LOAD_POSITION.Skip(1), road => Assert.NotEmpty(road));
    }
}
