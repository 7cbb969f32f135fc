/*
 * Tests the training of keepers from start to end, cheer or cancel, through batch calls to a
 * started host. A start puts a keeper into a frame; the record then stays in userTraining until an
 * end collects its pay or a cancel drops it. Time passes only when a test advances the host's
 * clock or spends a cheer, so durations are checked to the minute. Running and Holdings read the
 * state back in separate batches, which shows what was really kept after a refusal, a replay or a
 * restart.
 */
using System.Text.Json.Nodes;
using Lumivane.Server.Game;

namespace Lumivane.Server.Tests.Game;

public sealed class TrainingTests
{
    /// <summary>
    /// Builds the body of trainingMultiStart, with one object for each tuple in the order given.
    /// The cast to JsonNode gives the array the element type it takes.
    /// </summary>
    static string Start(params (string Training, string Character, string Frame)[] trainings) => new JsonObject
    {
        ["trainings"] = new JsonArray([.. trainings.Select(one => (JsonNode)new JsonObject
        {
            ["training_id"] = one.Training, ["character_id"] = one.Character, ["frame_id"] = one.Frame,
        })]),
    }.ToJsonString();

    static string Ids(params string[] ids) => new JsonObject { ["character_ids"] = new JsonArray([.. ids.Select(id => (JsonNode)id)]) }.ToJsonString();

    static async Task<JsonArray> Running(GameClient game) => (await game.Batch(("userTraining", null, 0)))["userTraining"]!["training"]!.AsArray();

    /// <summary>
    /// Takes luna and support points from the player and the bond from one keeper. Single throws if
    /// the player does not have that keeper, so it can only be asked about one who is owned.
    /// </summary>
    static async Task<(int Luna, int Support, int Exp, int Level)> Holdings(GameClient game, string character)
    {
        var answer = await game.Batch(("userBase", null, 0), ("userCharacter", null, 0));
        var keeper = answer["userCharacter"]!["characters"]!.AsArray().Single(one => one!["character_id"]!.GetValue<string>() == character)!;
        return (answer["userBase"]!["luna"]!.GetValue<int>(), answer["userBase"]!["support_point"]!.GetValue<int>(),
            keeper["intimacy"]!["exp"]!.GetValue<int>(), keeper["intimacy"]!["level"]!.GetValue<int>());
    }

    /// <summary>
    /// Each case runs beside sak, who already trains in frame 2. In order: a keeper the player
    /// lacks, an unknown training, a frame that is not open, a frame id that only matches as a
    /// number ("01"), a busy keeper, a taken frame, and a start that succeeds.
    /// </summary>
    [Theory]
    [InlineData("1", "rin", "1", "not_found")]
    [InlineData("9", "miy", "1", "not_found")]
    [InlineData("1", "miy", "4", "training.lock")]
    [InlineData("1", "miy", "01", "training.lock")]
    [InlineData("1", "sak", "1", "training.now")]
    [InlineData("1", "sio", "2", "training.full")]
    [InlineData("2", "sio", "3", null)]
    public async Task A_start_takes_an_owned_idle_keeper_into_a_free_frame_of_the_player_at_a_known_training(
        string training, string character, string frame, string? refusal)
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // Without this record the cases for a busy keeper and a taken frame would have nothing to
        // collide with.
        await game.Batch(("trainingMultiStart", Start(("1", "sak", "2")), 0));
        var reply = await game.TryBatch(null, ("trainingStart", $$"""{"training_id":"{{training}}","character_id":"{{character}}","frame_id":"{{frame}}"}""", 0));
        Assert.Equal(refusal, reply.Code);
        var running = await Running(game);
        // A refusal leaves only sak's record; a success adds a second.
        Assert.Equal(refusal == null ? 2 : 1, running.Count);
        if (refusal == null)
        {
            var record = running.Single(one => one!["character_id"]!.GetValue<string>() == character)!;
            Assert.Equal((frame, training), (record["frame_id"]!.GetValue<string>(), record["training_id"]!.GetValue<string>()));
            // Equality to the millisecond works because the test's clock does not move between the
            // start and this line.
            Assert.Equal((ulong)host.Clock.UnixMs, record["time"]!["start"]!.GetValue<ulong>());
        }
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_multi_start_that_names_a_frame_twice_starts_none()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // The frame is free when the request comes in, so the clash lies between the two entries
        // themselves. The refusal covers the whole request: the first entry is not kept, as the
        // next line shows.
        Assert.Equal("training.full", (await game.TryBatch(null, ("trainingMultiStart", Start(("1", "miy", "1"), ("2", "sio", "1")), 0))).Code);
        Assert.Empty(await Running(game));
    }

    [Fact]
    public async Task A_training_ends_by_the_clock_once_and_pays_its_bond_and_luna_and_a_cancel_pays_nothing()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var before = await Holdings(game, "miy");
        await game.Batch(("trainingMultiStart", Start(("2", "miy", "1"), ("3", "sio", "2")), 0));

        host.Clock.Advance(TimeSpan.FromMinutes(59));
        // At 59 minutes the end is refused, and one minute later it is accepted, so the training
        // takes an hour and may be collected in the very minute it is up.
        Assert.Equal("training.not_now", (await game.TryBatch(null, ("trainingMultiEnd", Ids("miy"), 0))).Code);
        host.Clock.Advance(TimeSpan.FromMinutes(1));
        var end = (await game.Batch(("trainingMultiEnd", Ids("miy"), 0)))["trainingMultiEnd"]!["list"]!.AsArray();
        var entry = Assert.Single(end)!;
        Assert.Equal("miy", entry["character_id"]!.GetValue<string>());
        Assert.Equal(200, entry["rewards"]!["training"]!["point"]![0]!["quantity"]!.GetValue<int>());
        var after = await Holdings(game, "miy");
        // Pay is 200 luna and 20 bond experience, measured against the holdings read before the
        // start.
        Assert.Equal((before.Luna + 200, before.Exp + 20), (after.Luna, after.Exp));
        // Ending miy leaves sio's training running, although it was started in the same request.
        Assert.Equal("sio", Assert.Single(await Running(game))!["character_id"]!.GetValue<string>());
        // The end removed the record, so a second end, here through the call for a single keeper,
        // finds nothing to collect.
        Assert.Equal("training.not_now", (await game.TryBatch(null, ("trainingEnd", """{"character_id":"miy"}""", 0))).Code);

        await game.Batch(("trainingCancel", """{"character_id":"sio"}""", 0));
        Assert.Empty(await Running(game));
        var sio = await Holdings(game, "sio");
        // Luna must stand where miy's end left it. The experience is compared with miy's own
        // starting value, which holds only as long as both keepers begin with the same bond
        // experience.
        Assert.Equal((after.Luna, before.Exp), (sio.Luna, sio.Exp));
        Assert.Equal("training.not_now", (await game.TryBatch(null, ("trainingCancel", """{"character_id":"sio"}""", 0))).Code);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_cheer_charges_its_points_and_takes_its_time_off_keeping_the_finished_record_until_its_end()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var support = (await Holdings(game, "miy")).Support;
        await game.Batch(("trainingStart", """{"training_id":"2","character_id":"miy","frame_id":"1"}""", 0));
        var cheer = (await game.Batch(("trainingShortcut", """{"character_id":"miy","cheer_id":"PLUM"}""", 0)))["trainingShortcut"]!;
        Assert.True(cheer["success"]!.GetValue<bool>());
        Assert.Equal(support - 10, (await Holdings(game, "miy")).Support);
        // The time taken off is kept in milliseconds: 600000 is ten minutes, for the ten support
        // points charged above.
        Assert.Equal(600000, (await Running(game))[0]!["time"]!["shortcut"]!.GetValue<int>());
        // Four more plums take the rest of the hour, and the keeper stays in the yard until her end is collected.
        for (int i = 0; i < 4; i++)
            await game.Batch(("trainingShortcut", """{"character_id":"miy","cheer_id":"PLUM"}""", 0));
        // Five plums have taken off 5 x 10 = 50 minutes, and the clock supplies the last ten of
        // the hour that training 2 lasts.
        host.Clock.Advance(TimeSpan.FromMinutes(10));
        Assert.Single(await Running(game));
        // A finished training takes no more cheers, so no points can be spent on it while it waits
        // to be collected.
        Assert.Equal("training.not_now", (await game.TryBatch(null, ("trainingShortcut", """{"character_id":"miy","cheer_id":"PLUM"}""", 0))).Code);
        // The start alone would be allowed, but the cheer after it costs more than is left, and
        // the refusal undoes the whole batch. The two checks that follow show it: only the 50
        // points for the plums are gone, and miy's is still the only record.
        Assert.Equal(ApiRefusal.Insufficient, (await game.TryBatch(null,
            ("trainingStart", """{"training_id":"5","character_id":"sio","frame_id":"2"}""", 0),
            ("trainingShortcut", """{"character_id":"sio","cheer_id":"BOWL"}""", 1))).Code);
        Assert.Equal(support - 50, (await Holdings(game, "miy")).Support);
        Assert.Single(await Running(game));
        await game.Batch(("trainingEnd", """{"character_id":"miy"}""", 0));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_lost_end_sent_again_under_its_key_pays_once_also_after_a_restart()
    {
        // Held in a plain variable and stopped in the finally block, because the test replaces the
        // host halfway through.
        var host = await TestHost.Start();
        try
        {
            var (_, game) = await host.NewPlayer();
            await game.Batch(("trainingStart", """{"training_id":"1","character_id":"miy","frame_id":"1"}""", 0));
            host.Clock.Advance(TimeSpan.FromHours(25));
            // The server carries out the next request but its reply does not arrive, so the client
            // sees a failure although the pay has been booked.
            host.Host.Controls.LoseReplies(1);
            await Assert.ThrowsAnyAsync<HttpRequestException>(() => game.TryBatch("end-1", ("trainingMultiEnd", Ids("miy"), 0), ("userTraining", null, 1)));
            var paid = await Holdings(game, "miy");
            // Stop hands back the data folder. The second host opens that folder with the same
            // clock, so the stored reply has to come from disk and not from memory.
            var folder = await host.Stop();
            host = await TestHost.Start(folder, host.Clock);
            // The new host has its own connection, so a new client is needed. The ticket from
            // before the restart is carried over and must still be accepted.
            game = new GameClient(host.Http, host.Host.Connection) { Ticket = game.Ticket };
            var again = await game.TryBatch("end-1", ("trainingMultiEnd", Ids("miy"), 0), ("userTraining", null, 1));
            Assert.Equal(System.Net.HttpStatusCode.OK, again.Status);
            // Worked out anew, this end would be refused because the record is gone. An answer
            // that still lists the one keeper is therefore the stored one.
            Assert.Single(again.Answer!["trainingMultiEnd"]!["list"]!.AsArray());
            Assert.Equal(paid, await Holdings(game, "miy"));
            Assert.Empty(host.Faults);
        }
        finally
        {
            // Stops whichever host is current, the first or the second, before deleting the folder
            // it used.
            Directory.Delete(await host.Stop(), recursive: true);
        }
    }

    [Fact]
    public async Task In_the_first_run_tutorial_the_starter_training_brings_its_keeper_to_the_next_bond_level()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // Reopens the tutorial by hand, since the rule tested here applies only while its main
        // record is not cleared.
        await host.InCall(call => Tutorials.MainRecord(Base.Current(call)).is_cleared = false);
        var before = await Holdings(game, "miy");
        await game.Batch(("trainingStart", """{"training_id":"1","character_id":"miy","frame_id":"1"}""", 0));
        // The single plum is enough to finish the starter training, so the clock is not advanced
        // here.
        await game.Batch(("trainingShortcut", """{"character_id":"miy","cheer_id":"PLUM"}""", 0));
        await game.Batch(("trainingMultiEnd", Ids("miy"), 0));
        Assert.Equal(before.Level + 1, (await Holdings(game, "miy")).Level);
        // The bond's second level gives her festival dress, once.
        static async Task<int> Festival(GameClient game) =>
            (await game.Batch(("userDress", null, 0)))["userDress"]!["dresses"]!.AsArray().Count(one => (string)one!["dress_id"]! == "miy-festival");
        Assert.Equal(1, await Festival(game));
        // The same training is run again to show that the dress is not given a second time.
        await game.Batch(("trainingStart", """{"training_id":"1","character_id":"miy","frame_id":"1"}""", 0));
        await game.Batch(("trainingShortcut", """{"character_id":"miy","cheer_id":"PLUM"}""", 0));
        await game.Batch(("trainingMultiEnd", Ids("miy"), 0));
        Assert.Equal(1, await Festival(game));
    }
}
