/*
 * Checks the state behind quest selection without drawing a screen. PrepareData settles which area
 * and difficulty a selection opens with, QuestSelectParameter carries that selection together with
 * the list to open, and RateToShow turns an item's index into a scroll rate.
 */
using GameEnum;
using Halden;
using Home.Quest;
using Network;

namespace Lumivane.Client.Tests.Home;

public sealed class QuestSelectTests
{
    static TestWorld World() => new("""
        'area':{'data':[{'area_id':'a','stages':{'NORMAL':['s1']}},{'area_id':'b','stages':{'NORMAL':['s2']}}]},
        'stage':{'data':[{'stage_id':'s1','area_id':'a','mode':{'type':'QUEST'}},{'stage_id':'s2','area_id':'b','mode':{'type':'QUEST'}}]}
        """);

    [Theory]
    [InlineData("s2", "a", "b")]
    [InlineData("missing", "a", "a")]
    [InlineData(null, "a", "a")]
    public void PreparingASelectionTakesTheAreaOfAKnownStageAndResetsTheDifficulty(string? stage, string area, string expected)
    {
        // Stage s2 belongs to b, so it overrides the given area a. An unknown or null stage leaves
        // a in place, and PrepareData still returns true.
        using var world = World();
        var selection = new SelectQuestDto { areaId = area, stageId = stage, difficulty = Difficulty.HELL };

        Assert.True(selection.PrepareData());
        Assert.Equal(expected, selection.areaId);
        Assert.Equal(Difficulty.NORMAL, selection.difficulty);
    }

    [Fact]
    public void AParameterOpensTheNormalAreaListAndKeepsASupporterListOfItsOwn()
    {
        var selection = new SelectQuestDto();
        var parameter = new QuestSelectParameter(SelectState.STAGE, selection);
        Assert.Equal(
            (ReturnQuestType.NONE, AreaType.NORMAL, AreaEventDisplayType.EVENT),
            (parameter.returnType, parameter.targetAreaType, parameter.targetAreaEventType));
        Assert.Same(selection, parameter.selectData);

        Assert.Same(parameter, parameter.SetTargetAreaType(AreaType.EVENT, AreaEventDisplayType.KEY_DAILY));
        Assert.Equal((AreaType.EVENT, AreaEventDisplayType.KEY_DAILY), (parameter.targetAreaType, parameter.targetAreaEventType));

        // An empty list is enough, since identity is what counts: the parameter must hold another
        // list than the caller's, and a later null must leave that list as it was.
        List<SupporterInfo> given = [];
        parameter.SetReservedSupporters(given);
        var kept = parameter.reservedSupporters;
        Assert.NotNull(kept);
        Assert.NotSame(given, kept);
        parameter.SetReservedSupporters(null);
        Assert.Same(kept, parameter.reservedSupporters);
    }

    // Ten items 100 apart going down; the list scrolls from 0 to 600.
    [Theory]
    [InlineData(0, 0f, 600f, 0f)]
    [InlineData(10, 0f, 600f, 0f)]
    [InlineData(9, 0f, 600f, 1f)]
    [InlineData(6, 0f, 600f, 0.5f)]
    [InlineData(5, 300f, -200f, 0f)]
    public void TheScrollRateBringsAnItemIntoViewAndStaysStillForAListThatFits(int index, float start, float end, float rate)
    {
        using var world = World();
        var list = new SceneObject("List").Add<ListDragObject>();
        (list.edgeStart, list.edgeEnd) = (start, end);
        // Positions run from 0 to -900. The in-range rates fit (100 × index - 300) / 600, held at
        // 0 or above: index 9 gives 1, 6 gives 0.5 and 0 gives 0. An index past the end, or an end
        // edge below the start, gives 0.
        var cells = Enumerable.Range(0, 10).Select(i => new ListVirtualCellBase { Index = i, VirtualPosition = new(0, -100 * i) }).ToList();

        Assert.Equal(rate, QuestSelectContentBase.RateToShow(index, cells, list), 3);
        // The overload taking a count and a spacing must agree with the one that reads cell
        // positions, which holds here because the cells are evenly 100 apart.
        if (index < cells.Count)
            Assert.Equal(rate, QuestSelectContentBase.RateToShow(index, cells.Count, 100, list), 3);
    }
}
