/*
 * Runs the same checks on two separately built party views, reaching both through one tuple of
 * slots, leader label and delegates. The constructor loads a user with a two-card deck before the
 * interface root is made; a test then builds a view, steps two frames, sets the party up and
 * starts the animation that turns the figures between totals and additions. Timings are checked by
 * advancing the engine, so they depend on the length of each hold and fade.
 */
using Home;
using Network;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

/// <summary>The party views of the battle settings and of the quest selection, which share their slots' workings.</summary>
public sealed class PartyModuleTests : IDisposable
{
    readonly TestWorld world = new();
    readonly InterfaceRoot root;

    public PartyModuleTests()
    {
        GameScreen.Resize(640, 1138);
        // The first deck member, a1, has a sub card, and the second, b1, has none. That difference
        // is what later separates a real addition from "+0".
        Read("""
            'userBase':{'rank':10,'tutorial':[{'tutorial_id':'main','is_cleared':true}],'options':{'notice':{}}},
            'userCharacter':{'characters':[
                {'character_id':'ann','feeling':'NONE','sub_card_count':2,'weapon_effect':{'value_type':'NONE'}},
                {'character_id':'bea','feeling':'NONE','sub_card_count':1,'weapon_effect':{'value_type':'NONE'}}]},
            'userCard':{'cards':[{'user_card_id':'a1','card_id':'ann1','level':1},{'user_card_id':'b1','card_id':'bea1','level':1},{'user_card_id':'a2','card_id':'bea1','level':1}]},
            'userDeck':{'deck':{'current':'DECK1','DECK1':{'cards':[{'main':{'user_card_id':'a1'},'sub':[{'user_card_id':'a2'}]},{'main':{'user_card_id':'b1'}}]}}}
            """);
        root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Feeds each theory once per view; any value other than "battle" builds the quest view in
    /// Party.
    /// </summary>
    public static TheoryData<string> Kinds => ["battle", "quest"];

    (IReadOnlyList<PartyMemberModuleBase> members, Label leaderName, Action<IReadOnlyList<(UserCardInfo?, ParameterInfo?, ParameterInfo?)>> setup,
        Action start, Action stop) Party(string kind)
    {
        // Both views offer members and methods of the same shape but are built by different
        // classes, so the methods are handed back as delegates and the tests need not know which
        // view they drive.
        if (kind == "battle")
        {
            var deck = global::Home.BattleSetting.DeckModule.Build(global::Home.BattleSetting.DeckModule.ContentType.DECK);
            deck.container.Placement.SetParent(root.Placement, keepWorld: false);
            return (deck.members, deck.leaderSkillName, deck.Setup, deck.StartParameterAnimation, deck.StopParameterAnimation);
        }
        var quest = global::Home.Quest.QuestDeckModule.Build(global::Home.Quest.QuestDeckModule.ContentType.DECK);
        quest.container.Placement.SetParent(root.Placement, keepWorld: false);
        return (quest.members, quest.leaderSkillName, quest.Setup, quest.StartParameterAnimation, quest.StopParameterAnimation);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_deck_of_two_fills_two_slots_and_only_they_turn_to_their_additions(string kind)
    {
        var (members, leaderName, setup, start, stop) = Party(kind);
        world.Engine.Step(2);

        setup(User.GetUserDecks()!.userDecks[GameEnum.DeckType.DECK1].GetCardParameters());
        // Four slots exist and the deck fills two; the rest have no main card and show the dash
        // text.
        Assert.Equal(["ann1", "bea1", null, null], members.Select(member => member.mainCard?.cardId));
        Assert.Equal(PartyMemberModuleBase.NON_TEXT, members[2].healthLabel.Text);
        Assert.Equal(Texts.Of("home.card_deck.leader_skill", Master.GetSkillInfo("lead")!.name), leaderName.Text);
        // Kept before the animation starts, to compare with the text after the next set-up.
        string total = members[0].healthLabel.Text;

        // Totals for 2 s, a half-second fade, then the additions with a plus, a member with no sub card's "+0" too; the empty slots
        // keep their dashes.
        start();
        // 2.6 s lies just past the 2 s hold and the 0.5 s fade, so the additions are on show.
        world.Engine.Advance(2.6);
        Assert.StartsWith("+", members[0].healthLabel.Text);
        Assert.Equal("+0", members[1].healthLabel.Text);
        Assert.Equal(PartyMemberModuleBase.NON_TEXT, members[2].healthLabel.Text);

        // Stopped, the texts stay as they stand but at full strength, until the next set-up shows the totals again.
        stop();
        // Stopping restores the alpha but not the text, which still begins with a plus.
        Assert.Equal((1f, true), (members[0].labelAlpha, members[0].healthLabel.Text.StartsWith('+')));
        setup(User.GetUserDecks()!.userDecks[GameEnum.DeckType.DECK1].GetCardParameters());
        Assert.Equal(total, members[0].healthLabel.Text);

        // An empty party has no leader: the headline says so.
        setup([]);
        Assert.Equal(Texts.Of("home.quest_deck.leader_skill_none"), leaderName.Text);
        Assert.All(members, member => Assert.Null(member.mainCard));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void After_a_turn_through_the_additions_the_totals_are_dark_on_their_paper_slot(string kind)
    {
        var (members, _, setup, start, _) = Party(kind);
        world.Engine.Step(2);
        setup(User.GetUserDecks()!.userDecks[GameEnum.DeckType.DECK1].GetCardParameters());
        string total = members[0].healthLabel.Text;

        // Totals, additions, and the totals again after five seconds, held for two more.
        start();
        // Two holds of 2 s and two fades of 0.5 s make 5 s, so 5.5 s falls within the second
        // showing of the totals.
        world.Engine.Advance(5.5);
        var label = members[0].healthLabel;
        Assert.Equal(total, label.Text);
        // The weights are those of relative luminance and add up to 1, so white would score 1.0
        // and fail; below 0.6 the text counts as dark enough for the pale slot.
        Assert.True(0.2126 * label.Color.R + 0.7152 * label.Color.G + 0.0722 * label.Color.B < 0.6, $"the totals are drawn in {label.Color}");
    }
}

