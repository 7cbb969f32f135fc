/*
 * Checks how a grade's rewards become a row of the reward list, first as the ordered data of the
 * virtual cell, then as the labels and frames of the real cell built from its template. Both tests
 * use the one grade in Grade, whose amounts are chosen so that a wrong field shows at once.
 */
using GameEnum;
using Home;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

public sealed class ArenaRewardListTests
{
    /// <summary>
    /// The point has a fixed 700 beside a top of 300, and the medal a quantity of 0 beside a range
    /// of 5 to 10, so the field read can be told from the number shown. The dress is there to be
    /// left out of the row.
    /// </summary>
    const string Grade = """
        'grade':{'data':[{'grade_id':'top','name':'Top','sequence':2,'rewards':{'normal':{
            'quartz':[{'quantity':5}],'item':[{'item_id':'tea','quantity':2}],'dress':[{'dress_id':'bow'}],
            'exchange_material':[{'exchange_material_id':'medal','quantity':0,'min':5,'max':10}],
            'point':[{'type':4,'quantity':700,'max':300}],'card':[{'card_id':'ann1','quantity':1}]}}}]},
        'item':{'data':[{'item_id':'tea','name':'Tea'}]},
        'exchange_material':{'data':[{'exchange_material_id':'medal','name':'Medal'}]}
        """;

    [Fact]
    public void A_grade_row_shows_points_abilities_cards_materials_items_and_quartz_in_that_order_and_nothing_else()
    {
        using var world = new TestWorld(Grade);
        var grade = Master.GetGradeInfoList().Single();
        var row = new ArenaRewardListVirtualCell(0, grade, null);
        Assert.Equal([RewardType.POINT, RewardType.CARD, RewardType.EXCHANGE_MATERIAL, RewardType.ITEM, RewardType.QUARTZ],
            row.ShownRewards().Select(reward => reward.Kind));
        // Without the player's grade nothing is reached.
        Assert.False(row.IsClearedGrade);
    }

    // A point shows its top amount, not its fixed one; a material, drawn as the material it is, and an item the largest of theirs.
    [Fact]
    public void A_grade_rows_slots_show_a_points_top_amount_and_the_largest_amount_of_a_material_or_an_item()
    {
        using var world = new TestWorld(Grade);
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        var cell = ArenaRewardListRealCell.Initialize(Templates.Find(ArenaRewardListRealCell.PREFAB_PATH));
        cell.Placement.SetParent(root.Placement);
        cell.UpdateCellView(new ArenaRewardListVirtualCell(0, Master.GetGradeInfoList().Single(), null));
        world.Engine.Advance(0.1);

        // Joins the visible, non-empty labels under a slot, so an empty string means that the slot
        // shows no words at all.
        string Shown(int slot) => string.Join(' ', cell._icon[slot].GetAllInChildren<Label>()
            .Where(label => label.Owner.IsActiveInScene && label.Text.Length > 0).Select(label => label.Text));
        // In the row's order these are the point's max, the single card without a number, the
        // medal's max and the tea's quantity; the quartz comes fifth and is not looked at.
        Assert.Equal(["x300", "", "x10", "x2"], Enumerable.Range(0, 4).Select(Shown));
        Assert.Equal([0f, 0, 0, 0], cell._baseSprite.Select(frame => frame.Alpha));
        Assert.Equal("EXCHANGE_MATERIAL", cell._icon[2].GetInChildren<ZunaThumbnailController>()!.thumbType.ToString());
    }
}
