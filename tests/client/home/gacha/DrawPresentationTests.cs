/*
 * Checks how a gacha draw is staged: the order of its cards, the length of its opening, the rarity
 * type, the curtain colours and the entry of a character. Most tests call static functions with
 * fixed inputs. Where chance is involved, a seeded Rng makes the rolls repeatable, and shares are
 * measured over 20000 of them. The rarity type picked from the best card feeds the curtain choice,
 * which is why the curtain tests take a type as input. The last test runs the real routine in an
 * engine with a character that cannot be loaded.
 */
using Home.GachaAnimation;
using Network;
using static Lumivane.Client.Tests.TestWorld;
using Curtain = Home.CurtainChanger.CurtainType;
using Models = Home.GachaAnimation.GachaAnimaitonModelController;
using Motion = ZunaResourceDefine.Motion;

namespace Lumivane.Client.Tests.Home;

public sealed class DrawPresentationTests
{
    /// <summary>
    /// Makes a drawn card as the server would report it, with only the id and the bonus flag set.
    /// </summary>
    static UserGachaResultCardsInfo Drawn(string card, bool bonus = false) =>
        new(Parse<Zuna.Api.GachaDrawResultCardsResponseData>($"'card_id':'{card}','is_bonus':{(bonus ? "true" : "false")}"));

    [Fact]
    public void Cards_the_master_lacks_are_left_out_and_bonus_cards_come_last_in_the_servers_order_after_the_shuffle()
    {
        using var world = new TestWorld();
        var cards = new[] { Drawn("cid1", bonus: true), Drawn("ann1"), Drawn("gone"), Drawn("bea1"), Drawn("ann1", bonus: true) };
        // Reversing stands in for the shuffle and makes its effect visible. Without the unknown
        // card, ann1 and bea1 turn into bea1 and ann1, while the bonus cards cid1 and ann1 keep
        // the server's order behind them.
        var order = GachaAnimationDisplay.PresentationOrder(cards, Master.GetCardInfo, list => list.Reverse());
        Assert.Equal(["bea1", "ann1", "cid1", "ann1"], order.Select(card => card.cardId));

        var none = GachaAnimationDisplay.PresentationOrder([Drawn("gone")], Master.GetCardInfo, list => list.Reverse());
        Assert.Empty(none);
    }

    /// <summary>
    /// Counts of 11 and 0 fall outside the known draws and get the short time of one second.
    /// </summary>
    [Theory]
    [InlineData(2, 4.5f)]
    [InlineData(5, 6.075f)]
    [InlineData(10, 7.5f)]
    [InlineData(11, 1.0f)]
    [InlineData(0, 1.0f)]
    public void A_draw_of_many_opens_for_as_long_as_its_count_gives(int count, float seconds) =>
        Assert.Equal(seconds, GachaAnimationDisplay._GetMultipleAnimationTime(count));

    [Fact]
    public void The_rarity_type_follows_the_best_card_by_its_shares()
    {
        // All the shares below are drawn from this one generator, so adding or moving a roll
        // changes the sequence the later ones see.
        var rng = new Rng(7);
        const int Rolls = 20000;
        var fours = Enumerable.Range(0, Rolls).Select(_ => Models._PickRarityType(4, rng)).ToList();
        var threes = Enumerable.Range(0, Rolls).Select(_ => Models._PickRarityType(3, rng)).ToList();
        Assert.All(fours, type => Assert.Contains(type, new[] { 3, 4 }));
        // Over 20000 rolls a share of one half strays by about 0.0035, so a margin of 0.02 leaves
        // room for another seed and still catches a changed weight.
        Assert.InRange(fours.Count(type => type == 4) / (double)Rolls, 0.48, 0.52);
        Assert.InRange(threes.Count(type => type == 1) / (double)Rolls, 0.08, 0.12);
        Assert.InRange(threes.Count(type => type == 2) / (double)Rolls, 0.68, 0.72);
        Assert.InRange(threes.Count(type => type == 3) / (double)Rolls, 0.18, 0.22);
        // Below rarity three the type is 1, down to a rarity of 0.
        Assert.Equal(1, Models._PickRarityType(2, rng));
        Assert.Equal(1, Models._PickRarityType(0, rng));
    }

    /// <summary>
    /// A draw of many has one curtain colour and NONE as its second, while a single draw has two.
    /// Rarity 7 is unknown and falls back to NORMAL. The two weighted choices, a single three of
    /// type 2 and a single four of type 3, are left to the test of shares below.
    /// </summary>
    [Theory]
    [InlineData(1, true, 1, Curtain.NORMAL, Curtain.NONE)]
    [InlineData(2, true, 1, Curtain.SILVER, Curtain.NONE)]
    [InlineData(3, true, 3, Curtain.GOLD, Curtain.NONE)]
    [InlineData(4, true, 4, Curtain.RAINBOW, Curtain.NONE)]
    [InlineData(7, true, 1, Curtain.NORMAL, Curtain.NORMAL)]
    [InlineData(1, false, 1, Curtain.NORMAL, Curtain.NORMAL)]
    [InlineData(2, false, 1, Curtain.SILVER, Curtain.SILVER)]
    [InlineData(3, false, 1, Curtain.SILVER, Curtain.GOLD)]
    [InlineData(3, false, 3, Curtain.GOLD, Curtain.GOLD)]
    [InlineData(4, false, 2, Curtain.GOLD, Curtain.RAINBOW)]
    [InlineData(4, false, 4, Curtain.RAINBOW, Curtain.RAINBOW)]
    public void A_curtain_runs_through_the_colours_of_its_card(int rarity, bool multiple, int type, Curtain first, Curtain second)
    {
        var set = Models._PickCurtainType(rarity, multiple, type, new Rng(1));
        Assert.Equal((first, second), (set.firstType, set.secondType));
    }

    [Fact]
    public void A_single_rarity_three_card_of_type_two_first_turns_silver_seven_times_in_ten()
    {
        var rng = new Rng(3);
        const int Rolls = 20000;
        int silver = Enumerable.Range(0, Rolls).Count(_ => Models._PickCurtainType(3, false, 2, rng).firstType == Curtain.SILVER);
        Assert.InRange(silver / (double)Rolls, 0.68, 0.72);
        // A rarity four card of type 3 is weighted in the same way, with gold first in eight of
        // ten.
        int gold = Enumerable.Range(0, Rolls).Count(_ => Models._PickCurtainType(4, false, 3, rng).firstType == Curtain.GOLD);
        Assert.InRange(gold / (double)Rolls, 0.78, 0.82);
    }

    [Fact]
    public void Curtains_of_many_change_in_turn_and_an_eleventh_before_them_all()
    {
        // The steps are uneven: 0.8 seconds lie between the first two curtains and 2.8 over the
        // eight that follow. Index 10 is beyond a draw of ten and falls back to 1.0.
        Assert.Equal([3.0f, 3.8f, 6.6f, 1.0f], new[] { 0, 1, 9, 10 }.Select(Models.MultipleCurtainStart));
    }

    [Fact]
    public void A_tap_on_a_rare_keeper_whose_introduction_never_came_still_brings_her_in()
    {
        using var world = new TestWorld();
        // The closing motions get a known length of one second, so the routine can time them
        // without the real files.
        foreach (var name in new[] { Motion.GAHCA_ANIME_ZUNA_END_IN, Motion.GAHCA_ANIME_ZUNA_END_LP })
            BuiltIns.Add(name, new MotionDefine { length = 1 });
        GachaAnimationDisplay display;
        // The display is added while dormancy holds, so that only its card list serves here and
        // its own start does not run the whole presentation.
        using (Dormancy.Begin())
            display = new SceneObject("GachaAnimationDisplay").Add<GachaAnimationDisplay>();
        display.cardInfos = [Master.GetCardInfo("ann1")!];
        var models = new SceneObject("Models").Add<Models>();
        models._display = display;
        int appeared = 0;
        // Her dresses are not in these tables, so her model is never built and no introduction waits, as when a rare keeper's
        // model or motions fail to load.
        var routine = models.StartRoutine(models.ChangeChracterModelView(0, () => appeared++));
        world.Engine.StepUntil(() => routine.IsDone);
        // The routine has ended without calling back, so the appearance is still owed when the tap
        // comes.
        Assert.Equal(0, appeared);
        Assert.Contains("dress info load faild.", world.Engine.TakeErrors());

        // The tap: her stars and light come although she has no motion to play, which the character pool reports.
        models.PlayAfterCharacterMotion();
        Assert.Equal(1, appeared);
        // The errors were emptied by the check above, so these come from the tap alone.
        Assert.All(world.Engine.TakeErrors(), error => Assert.StartsWith("Not Contains character map", error));
    }
}
