using GameEnum;
using Home;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

public sealed class ArenaRewardListTests
{
    [Fact]
    public void A_grade_row_shows_points_abilities_cards_materials_items_and_quartz_in_that_order_and_nothing_else()
    {
        using var world = new TestWorld("""
            'grade':{'data':[{'grade_id':'top','name':'Top','sequence':2,'rewards':{'normal':{
                'quartz':[{'quantity':5}],'item':[{'item_id':'tea','quantity':2}],'dress':[{'dress_id':'bow'}],
                'exchange_material':[{'exchange_material_id':'medal','quantity':0,'min':5,'max':10}],
                'point':[{'type':4,'max':300}],'card':[{'card_id':'ann1','quantity':1}]}}}]}
            """);
        var grade = Master.GetGradeInfoList().Single();
        var row = new ArenaRewardListVirtualCell(0, grade, null);
        Assert.Equal([RewardType.POINT, RewardType.CARD, RewardType.EXCHANGE_MATERIAL, RewardType.ITEM, RewardType.QUARTZ],
            row.ShownRewards().Select(reward => reward.type));
        // Without the player's grade nothing is reached.
        Assert.False(row.IsClearedGrade);
    }
}
