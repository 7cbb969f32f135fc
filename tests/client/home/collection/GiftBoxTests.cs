using GameEnum;
using Home.GiftBox;
using Network;

namespace Lumivane.Client.Tests.Home;

public sealed class GiftBoxTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(GiftSortOption.AllCards, new[] { 1, 2, 3, 4 })]
    [InlineData(GiftSortOption.CardRarity.RARE1 | GiftSortOption.CardRarity.RARE3, new[] { 1, 3 })]
    [InlineData((GiftSortOption.CardRarity)0, null)]
    public void Card_rarity_flags_become_the_rarity_numbers_of_the_request(GiftSortOption.CardRarity flags, int[]? expected) =>
        Assert.Equal(expected, new GiftSortOption { cardRarities = flags }.ConvertCardRaritiesToList()?.ToArray());

    [Theory]
    [InlineData(GiftSortOption.AbilityRarity.HN | GiftSortOption.AbilityRarity.SSR, new[] { "HN", "SSR" })]
    [InlineData((GiftSortOption.AbilityRarity)0, null)]
    public void Ability_rarity_flags_become_their_names_in_order(GiftSortOption.AbilityRarity flags, string[]? expected) =>
        Assert.Equal(expected, new GiftSortOption { abilityRarities = flags }.ConvertAbilityRaritiesToList());

    [Fact]
    public void The_report_sums_each_kind_in_the_order_of_its_first_entry()
    {
        var report = new SceneObject("Report").Add<GiftReceiveContents>();
        string text = report._ConvertGiftTypeCountFormat(
            [new(GiftOpenedType.LUNA, 500), new(GiftOpenedType.CARD, 3), new(GiftOpenedType.LUNA, 100), new(GiftOpenedType.CARD, 2)]);
        Assert.Equal(2, report.openedTextLineCount);
        string[] lines = text.Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.Equal(Localize.Get("giftbox.receive_result.message_format", Localize.Get("giftbox.receive_result.luna"), "600"), lines[0]);
        Assert.Equal(Localize.Get("giftbox.receive_result.message_format", Localize.Get("giftbox.receive_result.card"), "5"), lines[1]);
    }
}
