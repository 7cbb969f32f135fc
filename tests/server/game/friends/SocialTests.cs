/*
 * Checks through the API how stories open, pay once and are listed for replay, how follow
 * relations look from both sides, which cards may be read, and how invitations and songs are
 * accepted or refused. Each test starts its own host and players, so nothing carries over between
 * tests. Batch is used where a call should succeed and TryBatch where its refusal code is the
 * result. What a player would earn by playing is granted on the server through host.InCall, and
 * its effect is then read back with ordinary list calls.
 */
using System.Text.Json.Nodes;
using GameEnum;
using Lumivane.Server.Game;

namespace Lumivane.Server.Tests.Game;

/// <summary>The stories that the player may watch again, following other players, and invitations.</summary>
public sealed class SocialTests
{
    /// <summary>
    /// Looks only in the main list, and Single throws when the story is missing or listed twice.
    /// </summary>
    static JsonNode Story(JsonNode lists, string id) =>
        lists["main"]!.AsArray().Single(story => (string)story!["character_story_id"]! == id)!;

    /// <summary>
    /// Asks the server each time, so the mark is the one that stands after all earlier batches.
    /// </summary>
    static async Task<bool> MarkedNew(GameClient game, string characterId) =>
        (bool)(await game.Batch(("userCharacter", null, 0)))["userCharacter"]!["characters"]!.AsArray()
            .Single(character => (string)character!["character_id"]! == characterId)!["has_new_character_story"]!;

    [Fact]
    public async Task A_keepers_stories_open_with_intimacy_are_new_until_played_and_pay_their_reward_once()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var lists = (await game.Batch(("storyCharacterStories", """{"character_id":"miy"}""", 0)))["storyCharacterStories"]!;
        // Locked stories are listed too, and the comparison also fixes their order.
        Assert.Equal(["miy-1", "miy-2", "miy-3"], lists["main"]!.AsArray().Select(story => (string)story!["character_story_id"]!));
        // The pair is (locked, is_new_story): open and not yet played.
        Assert.Equal((false, true), ((bool)Story(lists, "miy-1")["locked"]!, (bool)Story(lists, "miy-1")["is_new_story"]!));
        Assert.True((bool)Story(lists, "miy-2")["locked"]!);
        Assert.Equal("story.locked", (await game.TryBatch(null, ("storyStartCharacter", """{"character_story_id":"miy-2"}""", 0))).Code);
        // She is met with her first story waiting, which marks her until it is played.
        Assert.True(await MarkedNew(game, "miy"));

        // The start comes first in the batch, so the story list after it already shows miy-1 as no
        // longer new.
        var first = await game.Batch(("storyStartCharacter", """{"character_story_id":"miy-1"}""", 0),
            ("storyCharacterStories", """{"character_id":"miy"}""", 1), ("userCharacter", null, 2));
        // Looks for a piece of script markup, which shows that the story's text came back without
        // tying the test to its wording.
        Assert.Contains("[message", (string)first["storyStartCharacter"]!["content"]!, StringComparison.Ordinal);
        Assert.Equal(5, first["storyStartCharacter"]!["first_time_rewards"]!["normal"]!["quartz"]![0]!["quantity"]!.GetValue<int>());
        Assert.False((bool)Story(first["storyCharacterStories"]!, "miy-1")["is_new_story"]!);
        var again = await game.Batch(("storyStartCharacter", """{"character_story_id":"miy-1"}""", 0));
        // A replay carries null here, not an empty reward.
        Assert.Null(again["storyStartCharacter"]!["first_time_rewards"]);
        // miy-2 and miy-3 are still unplayed, but a locked story must not mark her.
        Assert.False(await MarkedNew(game, "miy"));

        // The second episode comes with intimacy, as a reward of its level.
        await host.InCall(call => Lumivane.Server.Game.Grants.Grant(call, Lumivane.Protocol.Shorthand.Reward("character_story miy-2")));
        lists = (await game.Batch(("storyCharacterStories", """{"character_id":"miy"}""", 0)))["storyCharacterStories"]!;
        Assert.Equal((false, true), ((bool)Story(lists, "miy-2")["locked"]!, (bool)Story(lists, "miy-2")["is_new_story"]!));
        Assert.True(await MarkedNew(game, "miy"));
        // An id that names no story is answered as not found, also when it is shaped like a path;
        // story.locked is kept for stories that exist.
        Assert.Equal(ApiRefusal.NotFound, (await game.TryBatch(null, ("storyStartCharacter", """{"character_story_id":"../x"}""", 0))).Code);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task Card_stories_are_listed_and_played_only_for_cards_the_player_owns()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // A set of card ids, so several copies of one card count once.
        var owned = (await game.Batch(("userCard", null, 0)))["userCard"]!["cards"]!.AsArray().Select(card => (string)card!["card_id"]!).ToHashSet();
        var table = host.Host.Services.Content.Rows<Zuna.Api.CardStoryMasterResponseData>();
        // Both stories are picked from the content by ownership and not by fixed ids, so the test
        // follows changes to the starting cards. It needs at least one owned card with a story and
        // one story of a card not owned, or First throws.
        var mine = table.First(story => owned.Contains(story.card_id));
        var other = table.First(story => !owned.Contains(story.card_id));
        // Card stories are listed under the character, so the card's character has to be looked up
        // before the list can be asked for.
        var character = host.Host.Services.Content.Rows<Zuna.Api.CardMasterResponseData>().Single(card => card.card_id == mine.card_id).character_id;

        var lists = (await game.Batch(("storyCharacterStories", $$"""{"character_id":"{{character}}"}""", 0)))["storyCharacterStories"]!;
        var cards = lists["card"]!.AsArray().Select(story => (string)story!["card_story_id"]!).ToList();
        Assert.Contains(mine.card_story_id, cards);
        Assert.DoesNotContain(other.card_story_id, cards);
        var read = await game.Batch(("storyStartCard", $$"""{"card_story_id":"{{mine.card_story_id}}","browsing":false}""", 0));
        Assert.Contains("[message", (string)read["storyStartCard"]!["content"]!, StringComparison.Ordinal);
        // Playing a story of a card not owned gets the same code as an unknown id, not
        // story.locked.
        Assert.Equal(ApiRefusal.NotFound, (await game.TryBatch(null, ("storyStartCard", $$"""{"card_story_id":"{{other.card_story_id}}","browsing":false}""", 0))).Code);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task An_end_contents_stories_open_one_after_another_and_the_main_list_holds_what_was_cleared()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // Granted before the first list is asked for; Open takes ec-yui with Single and throws
        // when the list lacks it.
        await host.InCall(call => Lumivane.Server.Game.Grants.Grant(call, Lumivane.Protocol.Shorthand.Reward("card yui-1")));
        // Works on any reply that holds storyEcStories, so it also reads the batch in which a
        // story is started and listed together.
        static List<string> Open(JsonNode reply) => reply["storyEcStories"]!["ecs"]!.AsArray()
            .Single(ec => (string)ec!["ec_id"]! == "ec-yui")!["stories"]!.AsArray().Select(story => (string)story!["ec_story_id"]!).ToList();

        // This list leaves a closed story out altogether, where a character's list shows it with a
        // locked flag. Starting it by id is still refused as locked.
        Assert.Equal(["ec-yui-story-1"], Open(await game.Batch(("storyEcStories", null, 0))));
        Assert.Equal("story.locked", (await game.TryBatch(null, ("storyStartEcStory", """{"ec_story_id":"ec-yui-story-2"}""", 0))).Code);
        var first = await game.Batch(("storyStartEcStory", """{"ec_story_id":"ec-yui-story-1"}""", 0), ("storyEcStories", null, 1));
        Assert.NotNull(first["storyStartEcStory"]!["first_time_rewards"]);
        // The second story is open in the very batch that played the first.
        Assert.Equal(["ec-yui-story-1", "ec-yui-story-2"], Open(first));

        // Flattens the areas into one list of stage ids, so the order of stages is checked but not
        // the area they stand in.
        static List<string> Read(JsonNode reply) => [.. reply["storyMainStories"]!["normals"]!.AsArray()
            .SelectMany(area => area!["stages"]!.AsArray().Select(stage => (string)stage!["stage_id"]!))];
        // Past the tutorial, its prologue has been told; the road's first story is listed once read.
        Assert.Equal(["prologue"], Read(await game.Batch(("storyMainStories", null, 0))));
        await game.Batch(("questStory", """{"stage_id":"road-open"}""", 0));
        Assert.Equal(["prologue", "road-open"], Read(await game.Batch(("storyMainStories", null, 0))));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task An_events_story_stage_is_listed_by_the_script_that_it_names_once_read_and_plays_again()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // A new player has read no event story, so the one listed below can come only from the
        // stage played next.
        Assert.Empty((await game.Batch(("storyEventStories", null, 0)))["storyEventStories"]!["events"]!.AsArray());

        await game.Batch(("questStory", """{"stage_id":"fair-0"}""", 0));
        var events = (await game.Batch(("storyEventStories", null, 0)))["storyEventStories"]!["events"]!.AsArray();
        // Single holds the list to one event: others that have not been read must not show up.
        var fair = events.Single()!;
        Assert.Equal("lantern-fair", (string)fair["event_id"]!);
        var stage = fair["stages"]!.AsArray().Single()!;
        // The stage and its script have different ids: fair-0 names fair-open. The replay below is
        // asked for by the stage's id, not the script's.
        Assert.Equal(("fair-0", "fair-open"), ((string)stage["stage_id"]!, (string)stage["story_data_id"]!));
        var replay = await game.Batch(("storyStartEvent", """{"stage_id":"fair-0"}""", 0));
        Assert.Contains("[message", (string)replay["storyStartEvent"]!["content"]!, StringComparison.Ordinal);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_returning_events_story_is_read_with_the_events_and_listed_under_it_after_the_events_on_now()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // Read before fair-0 on purpose: the list below must still put lantern-fair first, which
        // shows that the order does not follow the order of reading.
        var read = await game.Batch(("questStory", """{"stage_id":"kite-0"}""", 0));
        Assert.Contains("The Kites Come Back", (string)read["questStory"]!["content"]!, StringComparison.Ordinal);
        await game.Batch(("questStory", """{"stage_id":"fair-0"}""", 0));

        var events = (await game.Batch(("storyEventStories", null, 0)))["storyEventStories"]!["events"]!.AsArray();
        Assert.Equal(["lantern-fair", "kite-festival"], events.Select(one => (string)one!["event_id"]!));
        var kites = events[1]!;
        // Only the end of the address is compared, because its beginning is not what this test is
        // about.
        Assert.EndsWith("/stat/banner/event-story_kite-festival.png", (string)kites["image_path"]!, StringComparison.Ordinal);
        // A returning event needs a term as well, and one that ends after it starts.
        Assert.True(kites["term"]!["end"]!.GetValue<ulong>() > kites["term"]!["start"]!.GetValue<ulong>());
        Assert.Equal(("kite-0", "kite-open"), ((string)kites["stages"]![0]!["stage_id"]!, (string)kites["stages"]![0]!["story_data_id"]!));
        var replay = await game.Batch(("storyStartEvent", """{"stage_id":"kite-0"}""", 0));
        Assert.Contains("[message", (string)replay["storyStartEvent"]!["content"]!, StringComparison.Ordinal);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_towers_and_the_colosseums_stories_once_seen_stand_after_the_events_as_events_of_one_story()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // Gives the list one ordinary event, without which the place of the tower and the
        // colosseum after the events could not be seen.
        await game.Batch(("questStory", """{"stage_id":"fair-0"}""", 0));
        static List<string> Events(JsonNode reply) =>
            [.. reply["storyEventStories"]!["events"]!.AsArray().Select(one => (string)one!["event_id"]!)];
        // Neither the tower nor the colosseum is listed before its story has been seen.
        Assert.Equal(["lantern-fair"], Events(await game.Batch(("storyEventStories", null, 0))));

        // The colosseum's story is started before the tower's, yet belfry is expected ahead of
        // ring, so the order goes by kind and not by when each was seen.
        await game.Batch(("storyStartColosseum", """{"colosseum_story_id":"ring-opening"}""", 0));
        await game.Batch(("storyStartTower", """{"tower_story_id":"belfry-opening"}""", 0));
        var reply = await game.Batch(("storyEventStories", null, 0));
        Assert.Equal(["lantern-fair", "belfry", "ring"], Events(reply));
        var events = reply["storyEventStories"]!["events"]!.AsArray();
        // The sequence runs on from 1 across all three kinds and does not start again for each.
        Assert.Equal([1, 2, 3], events.Select(one => one!["sequence"]!.GetValue<int>()));
        var tower = events[1]!["stages"]!.AsArray().Single()!;
        // The stage id holds the tower story's id, the one that storyStartTower takes, and exactly
        // one of the two flags is set to tell which start belongs to it.
        Assert.Equal(("belfry-opening", "Twenty Floors to the Bell", true, false),
            ((string)tower["stage_id"]!, (string)tower["name"]!, (bool)tower["is_tower"]!, (bool)tower["is_colosseum"]!));
        Assert.EndsWith("/stat/banner/event-story_belfry.png", (string)events[1]!["image_path"]!, StringComparison.Ordinal);
        var ring = events[2]!["stages"]!.AsArray().Single()!;
        Assert.Equal(("ring-opening", "Three Bouts a Day", false, true),
            ((string)ring["stage_id"]!, (string)ring["name"]!, (bool)ring["is_tower"]!, (bool)ring["is_colosseum"]!));
        // Their own starts take the stage as the story, to be seen again.
        Assert.Contains("[message", (string)(await game.Batch(("storyStartTower", """{"tower_story_id":"belfry-opening"}""", 0)))["storyStartTower"]!["content"]!, StringComparison.Ordinal);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task Two_players_follow_each_other_into_friends_and_a_computer_player_is_found_in_any_case()
    {
        await using var host = await TestHost.Start();
        var (_, first) = await host.NewPlayer();
        var (_, second) = await host.NewPlayer();
        // The invitation id is also what a search takes, and the search below returns it as the
        // user id that the follow calls use.
        var firstId = (string)(await first.Batch(("userBase", null, 0)))["userBase"]!["invitation_id"]!;
        var secondId = (string)(await second.Batch(("userBase", null, 0)))["userBase"]!["invitation_id"]!;

        // Searched in lower case but answered with the id as userBase gives it.
        var found = (await first.Batch(("friendSearch", $$"""{"search_id":"{{secondId.ToLowerInvariant()}}"}""", 0)))["friendSearch"]!;
        Assert.Equal((secondId, (int)FriendStatus.UNRELATED), ((string)found["user"]!["user_id"]!, found["user"]!["friend_status"]!.GetValue<int>()));
        var follow = (await first.Batch(("friendFollow", $$"""{"user_id":"{{secondId}}"}""", 0)))["friendFollow"]!;
        Assert.Equal((int)FriendStatus.FOLLOW, follow["friend_status"]!.GetValue<int>());
        // A repeated follow is refused, not silently accepted, and the code depends on the
        // relation: after the follow back below it becomes friend.already_friend.
        Assert.Equal("friend.already_follow", (await first.TryBatch(null, ("friendFollow", $$"""{"user_id":"{{secondId}}"}""", 0))).Code);

        // Each profile shows the relation as its own side sees it.
        static int Relation(JsonNode reply) => reply["profileGet"]!["friend_status"]!.GetValue<int>();
        Assert.Equal((int)FriendStatus.FOLLOW, Relation(await first.Batch(("profileGet", $$"""{"user_id":"{{secondId}}"}""", 0))));
        // One follow gives two views: FOLLOW for the one who made it and FOLLOWER for the other,
        // who has done nothing yet.
        Assert.Equal((int)FriendStatus.FOLLOWER, Relation(await second.Batch(("profileGet", $$"""{"user_id":"{{firstId}}"}""", 0))));

        var seen = await second.Batch(("friendList", null, 1), ("friendCount", null, 2));
        // The count of one includes a follower who has not been followed back.
        Assert.Equal(1, seen["friendCount"]!["count"]!.GetValue<int>());
        Assert.Equal((int)FriendStatus.FOLLOWER, seen["friendList"]!["followers"]![0]!["user"]!["friend_status"]!.GetValue<int>());
        // Following back turns the relation into FRIEND at once, with no step for accepting it.
        Assert.Equal((int)FriendStatus.FRIEND, (await second.Batch(("friendFollow", $$"""{"user_id":"{{firstId}}"}""", 0)))["friendFollow"]!["friend_status"]!.GetValue<int>());
        Assert.Equal("friend.already_friend", (await first.TryBatch(null, ("friendFollow", $$"""{"user_id":"{{secondId}}"}""", 0))).Code);

        // Unfollowing a friend leaves a follower; removing that follower ends the relation on both sides.
        Assert.Equal((int)FriendStatus.FOLLOWER, (await first.Batch(("friendRemove", $$"""{"user_id":"{{secondId}}"}""", 0)))["friendRemove"]!["friend_status"]!.GetValue<int>());
        Assert.Equal((int)FriendStatus.UNRELATED, (await first.Batch(("friendRemove", $$"""{"user_id":"{{secondId}}"}""", 0)))["friendRemove"]!["friend_status"]!.GetValue<int>());
        // Only the first player called friendRemove, yet the second player's own follow is gone
        // too.
        Assert.Empty((await second.Batch(("friendList", null, 0)))["friendList"]!["follows"]!.AsArray());
        // The same call thus gives three answers in turn: FOLLOWER, then UNRELATED, then a refusal
        // once there is nothing left to remove.
        Assert.Equal("friend.unrelated", (await first.TryBatch(null, ("friendRemove", $$"""{"user_id":"{{secondId}}"}""", 0))).Code);

        // A search takes the computer player's id without its hyphen and in any case, but answers
        // with bot-hollin, which the follow and profile calls need.
        var bot = (await first.Batch(("friendSearch", """{"search_id":"botHollin"}""", 0)))["friendSearch"]!;
        Assert.Equal(("bot-hollin", "sio-1"), ((string)bot["user"]!["user_id"]!, (string)bot["card"]!["card_id"]!));
        await first.Batch(("friendFollow", """{"user_id":"bot-hollin"}""", 0));
        // The computer player does not follow back, so the relation stays at FOLLOW.
        Assert.Equal((int)FriendStatus.FOLLOW, Relation(await first.Batch(("profileGet", """{"user_id":"bot-hollin"}""", 0))));
        // The limit is the rank's, as the rank-up window tells it: 20 at the first rank.
        var list = (await first.Batch(("friendList", null, 0)))["friendList"]!;
        Assert.Equal(((int)FriendStatus.FOLLOW, 20), (list["follows"]![0]!["user"]!["friend_status"]!.GetValue<int>(), list["follow_limit"]!.GetValue<int>()));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_card_is_read_from_the_players_own_box_or_from_what_another_shows_in_the_team()
    {
        await using var host = await TestHost.Start();
        // The order of creation matters: InCall names no player and acts on the first one made, so
        // the card granted below goes to this player and not to the one who asks.
        var (_, other) = await host.NewPlayer();
        var (_, game) = await host.NewPlayer();
        // The first player holds a card beyond the team.
        await host.InCall(call => Lumivane.Server.Game.Grants.Grant(call, Lumivane.Protocol.Shorthand.Reward("card yui-1")));
        var bot = (await game.Batch(("friendSearch", """{"search_id":"BOTHOLLIN"}""", 0)))["friendSearch"]!["card"]!;
        var leader = (string)bot["user_card_id"]!;
        // The computer player's shown card can be read by the id that the search returned, though
        // the two players have no relation.
        var read = (await game.Batch(("cardGet", $$"""{"user_id":"bot-hollin","user_card_id":"{{leader}}"}""", 0)))["cardGet"]!;
        Assert.Equal(((string)bot["card_id"]!, leader), ((string)read["card_id"]!, (string)read["user_card_id"]!));

        var me = (string)(await game.Batch(("userBase", null, 0)))["userBase"]!["user_id"]!;
        var mine = (await game.Batch(("userCard", null, 0)))["userCard"]!["cards"]!.AsArray()[0]!;
        var own = (await game.Batch(("cardGet", $$"""{"user_id":"{{me}}","user_card_id":"{{(string)mine["user_card_id"]!}}"}""", 0)))["cardGet"]!;
        // The player's own id opens the player's own box by the same call.
        Assert.Equal((string)mine["card_id"]!, (string)own["card_id"]!);

        // Another's card that the team does not show, a card of nobody and a player unknown are refused alike.
        var otherId = (string)(await other.Batch(("userBase", null, 0)))["userBase"]!["user_id"]!;
        // The whole profile is kept as text, so a card id is found wherever in the team it stands.
        var team = (await other.Batch(("profileGet", null, 0)))["profileGet"]!.ToJsonString();
        // Picks a card whose id appears nowhere in the profile. First would throw if the team
        // showed every card, which the extra card granted above prevents.
        var hidden = (await other.Batch(("userCard", null, 0)))["userCard"]!["cards"]!.AsArray()
            .Select(card => (string)card!["user_card_id"]!).First(id => !team.Contains(id, StringComparison.Ordinal));
        // All three get the same code, so the answer does not tell a hidden card from one that
        // does not exist.
        foreach (var (user, card) in new[] { (otherId, hidden), ("bot-hollin", "nothing"), ("nobody", leader) })
            Assert.Equal(ApiRefusal.NotFound, (await game.TryBatch(null, ("cardGet", $$"""{"user_id":"{{user}}","user_card_id":"{{card}}"}""", 0))).Code);
        Assert.Empty(host.Faults);
    }

    /// <summary>
    /// Each row holds an id, the code expected from the search and the code expected from the
    /// invitation. The first three are refused for their form: a hyphen, too many letters, nothing
    /// at all. NOBODY42 has an acceptable form but belongs to no player.
    /// </summary>
    [Theory]
    [InlineData("BOT-HOLLIN", "friend.invalid", "invitation.unavailable")]
    [InlineData("BOTHOLLINXYZ", "friend.invalid", "invitation.unavailable")]
    [InlineData("", "friend.invalid", "invitation.unavailable")]
    [InlineData("NOBODY42", "friend.not_found", "invitation.not_found")]
    [InlineData("SELF", "friend.not_found", "invitation.self")]
    public async Task Wrong_ids_are_refused_with_their_own_reason(string id, string search, string invitation)
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // The player's own id is known only once the player exists, so the row carries a word that
        // is exchanged for it here.
        if (id == "SELF")
            id = (string)(await game.Batch(("userBase", null, 0)))["userBase"]!["invitation_id"]!;
        // Searching for oneself is answered like an unknown id, while entering one's own
        // invitation has a code of its own. The search gets the id in lower case and the
        // invitation gets it as it stands.
        Assert.Equal(search, (await game.TryBatch(null, ("friendSearch", $$"""{"search_id":"{{id.ToLowerInvariant()}}"}""", 0))).Code);
        Assert.Equal(invitation, (await game.TryBatch(null, ("invitationRegister", $$"""{"invitation_id":"{{id}}"}""", 0))).Code);
        // A refused id must not use up the one invitation a player may enter.
        Assert.False((bool)(await game.Batch(("invitationGetRegistrationStatus", null, 0)))["invitationGetRegistrationStatus"]!["already_registered"]!);
    }

    [Fact]
    public async Task An_invitation_is_entered_once_and_counts_for_the_player_who_handed_it_out()
    {
        await using var host = await TestHost.Start();
        var (_, first) = await host.NewPlayer();
        var (_, second) = await host.NewPlayer();
        var firstId = (string)(await first.Batch(("invitationGet", null, 0)))["invitationGet"]!["invitation_id"]!;
        var secondId = (string)(await second.Batch(("invitationGet", null, 0)))["invitationGet"]!["invitation_id"]!;

        // The id is entered in lower case and still finds the first player.
        Assert.True((bool)(await second.Batch(("invitationRegister", $$"""{"invitation_id":"{{firstId.ToLowerInvariant()}}"}""", 0)))["invitationRegister"]!["success"]!);
        Assert.True((bool)(await second.Batch(("invitationGetRegistrationStatus", null, 0)))["invitationGetRegistrationStatus"]!["already_registered"]!);
        // The computer player's id is a valid one, as the last step shows, so this refusal can
        // come only from the second player having entered an invitation already.
        Assert.Equal("invitation.already_registered", (await second.TryBatch(null, ("invitationRegister", """{"invitation_id":"BOTHOLLIN"}""", 0))).Code);
        // The count belongs to the player whose id was entered, and the refused second entry does
        // not touch it.
        Assert.Equal(1, (await first.Batch(("invitationGet", null, 0)))["invitationGet"]!["invitation_count"]!.GetValue<int>());
        // The second player has already entered the first one's id, so the first may not enter the
        // second's in return: two players cannot invite each other.
        Assert.Equal("invitation.duplicate_id", (await first.TryBatch(null, ("invitationRegister", $$"""{"invitation_id":"{{secondId}}"}""", 0))).Code);
        // The refusal above left the first player's one entry unused, so another id is still
        // accepted.
        Assert.True((bool)(await first.Batch(("invitationRegister", """{"invitation_id":"botHollin"}""", 0)))["invitationRegister"]!["success"]!);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_song_starts_while_its_conditions_hold_and_is_kept_as_started()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // The list comes after the start in the same batch and must already hold the song.
        var started = await game.Batch(("vrkaraokeStart", """{"vr_karaoke_id":"lantern-song"}""", 1), ("vrkaraokeGet", null, 2));
        Assert.Contains("[message", (string)started["vrkaraokeStart"]!["content"]!, StringComparison.Ordinal);
        Assert.Equal("lantern-song", (string)started["vrkaraokeGet"]!["vr_karaoke"]![0]!["vr_karaoke_id"]!);
        // The song exists but its conditions do not hold, so it answers as locked and not as
        // unknown.
        Assert.Equal("vrkaraoke.locked", (await game.TryBatch(null, ("vrkaraokeStart", """{"vr_karaoke_id":"vane-waltz"}""", 0))).Code);
    }
}
