using Home;
using Home.Tower;
using Lumivane.Client.Tests.Ui;

namespace Lumivane.Client.Tests.Home;

/// <summary>A card's name in a row is set over a thin rule of its attribute, never on a block of that colour behind the words.</summary>
public sealed class CardNameRuleTests : UiStage
{
    public static TheoryData<string> Rows => ["exchange", "recommended"];

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_attribute_colour_lies_clear_of_the_card_name(string row)
    {
        var (name, tinted) = row == "exchange"
            ? Exchange()
            : Recommended();
        Engine.Step();

        Assert.All(tinted, widget => Assert.False(widget.WorldRect.Overlaps(name.WorldRect), $"{widget.Owner.Name} lies under the name"));
    }

    (Label, IReadOnlyList<Widget>) Exchange()
    {
        var cell = Templates.Instantiate<ExchangeItemListRealCell>(ExchangeItemListRealCell.PREFAB_PATH, Root.Placement);
        return (cell._itemNameLabel, cell.changeColorWidgets);
    }

    (Label, IReadOnlyList<Widget>) Recommended()
    {
        var card = Templates.Instantiate<TowerRecommendCard>(TowerRecommendCard.PREFAB_PATH, Root.Placement);
        return (card.cardName, [card.headlineBase]);
    }
}
