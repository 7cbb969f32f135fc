/*
 * Checks the height and content of the cell that describes a boss: a fixed header with optional
 * boxes for rewards, skills and a tip below it. Boss parses a small response, into which a test
 * adds the parts it needs, and Cell builds the real cell from it and a stage id. Boxes without
 * data are not made, so the height is the sum of the parts that are there. The last test updates
 * an existing cell to see what is kept from the boss before.
 */
using Home.Event;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

public sealed class EventBossInfoCellTests : IDisposable
{
    // "tip" has a tip for losing, "bare" none.
    readonly TestWorld world = new("""
        'stage':{'data':[
            {'stage_id':'tip','name':'Tip','area_id':'a','mode':{'type':'QUEST','lose_tip':'Bring a shield.'}},
            {'stage_id':'bare','name':'Bare','area_id':'a','mode':{'type':'QUEST'}}]}
        """);

    public EventBossInfoCellTests() => GameScreen.Resize(640, 1138);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The extra boss fields are put right after the name, so a non-empty boss argument has to
    /// begin with a comma. The skills and rewards fill whole arrays and need none.
    /// </summary>
    static EventScoreStageInfo Boss(string boss = "", string skills = "", string rewards = "") => new(Parse<StagerankingGetInfoStageInfoResponseData>(
        $"'stage_name':'Lair','boss':{{'name':'Shade'{boss}}},'boss_skill_list':[{skills}],'grade_reward_list':[{rewards}]"));

    static string Reward(int grade) => $"{{'grade':{grade},'rewards':{{'normal':{{'quartz':[{{'quantity':10}}]}}}}}}";

    /// <summary>
    /// The stage id decides about the tip: "tip" has a lose_tip in its mode and "bare" has not.
    /// </summary>
    static EventBossInfoRealCell Cell(EventScoreStageInfo boss, string stage) =>
        EventBossInfoRealCell.Create(Templates.Find(EventBossInfoRealCell.PREFAB_PATH), boss, stage);

    [Fact]
    public void Each_box_adds_its_rows_its_title_and_its_margins_below_the_header()
    {
        // With no rewards, skills or tip the cell is just its header, and the start position of
        // the first box is the whole height.
        Assert.Equal(EventBossInfoRealCell.INFOBOX_START_POS_Y, Cell(Boss(), "bare").Height);

        var rewards = Cell(Boss(rewards: string.Join(',', Reward(0), Reward(2), Reward(4))), "bare");
        // The header takes 246, the title 44, three rows 112 each and the margin 18, which makes
        // 644.
        Assert.Equal(246 + 44 + 3 * 112 + 18, rewards.Height);
        Assert.Null(rewards.skillBox);
        Assert.Null(rewards.tipsBox);

        var all = Cell(Boss(skills: "{'icon_resource_id':'s1','name':'Gloom','description':'Darkens the field.'}", rewards: Reward(0)), "tip");
        // The height of a skill row depends on its description, so it is measured from the built
        // box, less the part above its content, and only its minimum is fixed.
        int skillRow = all.skillBox!.ContentBottom - BossInfoBox.CONTENT_START_Y;
        Assert.True(skillRow >= BossSkillDetail.MIN_HEIGHT);
        // The boxes add up one below the other: rewards with one row, the skill with its measured
        // row, then the tip with its own height and a margin of 8.
        Assert.Equal(246 + (44 + 112 + 18) + (44 + skillRow + 18) + all.tipsBox!.BoxHight + 8, all.Height);
        // Offsets go down as negative numbers, hence the minus sign. The reward box comes first,
        // directly below the header.
        Assert.Equal(EventBossInfoRealCell.INFOBOX_START_POS_Y, -(int)all.rewardBox!.baseSprite.TopAnchor.Offset);
    }

    [Theory]
    [InlineData("", false, -130, -74)]
    [InlineData(",'weak_attributes':[2]", true, -74, -18)]
    public void The_weak_weapons_make_room_for_a_weak_attribute(string attribute, bool shown, float first, float second)
    {
        var cell = Cell(Boss($",'weak_weapon_types':[0,3]{attribute}"), "bare");
        Assert.Equal(shown, cell.weakAttr.Owner.Active);
        // The weapons stand 56 apart. A weak attribute takes one such place, so both move right by
        // 56: -130 becomes -74 and -74 becomes -18.
        Assert.Equal((first, second), (cell.weakWeapons[0].Placement.LocalPosition.X, cell.weakWeapons[1].Placement.LocalPosition.X));
        Assert.Equal([true, true], cell.weakWeapons.Select(sprite => sprite.Owner.Active));
        if (shown)
            Assert.Equal(GameEnum.Attribute.GREEN.GetSmallIconName(false), cell.weakAttr.SpriteName);
    }

    [Fact]
    public void Missing_gifts_and_ailments_read_none_and_fewer_art_icons_leave_the_rest_as_they_were()
    {
        var cell = Cell(Boss(",'valid_inherence_list':['Hardened'],'skill_icon_resource_id_list':['a','b']"), "bare");
        Assert.Equal(Texts.Of("tower.floor_info.boss_inherence.title") + " Hardened", cell.inherence.Text);
        // The boss names no ailments, so the title is followed by the text for none; the inherence
        // above is given and shown by name.
        Assert.Equal(Texts.Of("tower.floor_info.bossskill.resist") + " " + Texts.Of("tower.floor_info.no_text"), cell.resist.Text);

        // Gives the icon shown in a slot, or null for a slot that has never had a thumbnail put
        // into it.
        string? Shown(int i) => cell.effectiveSkillIcons[i].Owner.GetInChildren<SkillThumbController>()?.assetName;
        // One icon now comes for two filled slots: c replaces a, the second slot keeps b, and the
        // third stays without a thumbnail.
        cell.UpdateBossInfo(Boss(",'skill_icon_resource_id_list':['c']"));
        Assert.Equal([ZunaResourceDefine.Image.GetSkillIcon("c"), ZunaResourceDefine.Image.GetSkillIcon("b"), null],
            Enumerable.Range(0, 3).Select(Shown));
    }
}
