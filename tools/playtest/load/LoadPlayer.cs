using System.Text.Json.Nodes;
using GameEnum;
using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Playtest.Load;

/// <summary>
/// A computer-driven player of a load: it plays rounds of what players send most, each write a keyed batch with the reads that the
/// client appends to it, and checks every answer against what it knew before: a draw takes its price and brings its cards, a quest's
/// start takes the stage's stamina, a lock locks, a gift opened leaves the box, a training starts and is called off. One write in
/// five is sent again under its key, as the connection queue's retry does, and its second answer must be the first and leave the
/// state as the first left it. Each round starts with a read of the whole state, which must be what the answers said it is.
/// </summary>
sealed class LoadPlayer(LoadWire wire, LoadFigures figures, int seed)
{
    const string Stage = "road-1";
    const string Series = "lantern";
    const string Gacha = "lantern-1";
    const int ResendOneIn = 5;
    const int GiftsOpened = 5;

    // Bounds the rounds of a player however fast the services answer.
    const int MostRounds = 100_000;

    static readonly (string, string?, int)[] State =
        [("userBase", null, 1), ("userQuartz", null, 1), ("userCard", null, 1), ("itemList", """{"category":null}""", 1), ("giftCount", null, 1)];

    readonly Random random = new(seed);
    readonly Ledger known = new();
    int staminaCost, drawPrice;

    /// <summary>Registers and logs in, reads the tables that its calls need and its state.</summary>
    public async Task Join()
    {
        await wire.Start();
        var masters = Json(await wire.Batch(null, (BatchEntry.MasterGet, """{"key":"stage","hash":""}""", 1),
            (BatchEntry.MasterGet, """{"key":"campaign","hash":""}""", 1), ("gachaList", null, 1)));
        var stage = WireJson.Read<StageMasterResponseDto>(masters["stage"]!.ToJsonString())!.data!.Single(row => row.stage_id == Stage);
        var campaigns = WireJson.Read<CampaignMasterResponseDto>(masters["campaign"]!.ToJsonString())!.data ?? [];
        staminaCost = StageRules.StaminaCost(stage.stamina > 0 ? stage.stamina : stage.mode.stamina,
            StageRules.HalvesStamina(campaigns, stage.area_id, (ulong)World.StartTime.ToUnixTimeMilliseconds()));
        drawPrice = Price(masters["gachaList"]!);
        known.Take(Json(await wire.Batch(null, State)));
    }

    /// <summary>Plays rounds until the timestamp given, of <see cref="System.Diagnostics.Stopwatch"/>, has passed.</summary>
    public async Task Play(long until)
    {
        for (int round = 0; round < MostRounds && System.Diagnostics.Stopwatch.GetTimestamp() < until; round++)
        {
            Expect("a round's read", Json(await wire.Batch(null, State)));
            await Lock();
            if (known.Stamina >= staminaCost)
                await Quest();
            if (known.Quartz >= drawPrice)
                await Draw();
            if (known.Gifts > 0)
                await OpenGifts();
            await Train();
        }
        Expect("the last read", Json(await wire.Batch(null, State)));
    }

    async Task Lock()
    {
        var (card, locked) = known.Locks.ElementAt(random.Next(known.Locks.Count));
        await Write(("cardChangeStatus", $$"""{"user_card_id":"{{card}}","lock":{{(!locked ? "true" : "false")}}}""", 1), ("userCard", null, 2));
        Check(known.Locks[card] == !locked, $"the card {card} is locked {known.Locks[card]} after a lock to {!locked}");
    }

    async Task Quest()
    {
        int stamina = known.Stamina;
        var start = await Write(("questStart", $$"""{"stage_id":"{{Stage}}","deck_name":"DECK1","supporter_id":null}""", 1), ("userBase", null, 2));
        Check(known.Stamina == stamina - staminaCost, $"a quest's start left {known.Stamina} stamina of {stamina}, not {stamina - staminaCost}");
        var token = start["questStart"]!["token"]!.GetValue<string>();
        var end = await Write(("questEnd", End(token), 1), ("userBase", null, 2), ("userQuartz", null, 2), ("userCard", null, 2),
            ("itemList", """{"category":null}""", 2), ("giftCount", null, 2));
        Check(end["questEnd"]?["status"]?.GetValue<string>() == "WIN", $"a won quest ended {end["questEnd"]?["status"]}");
    }

    async Task Draw()
    {
        var (quartz, cards, gifts) = (known.Quartz, known.Locks.Count, known.Gifts);
        await Write(("gachaDraw", $$"""{"gacha_series_id":"{{Series}}","gacha_id":"{{Gacha}}","draw_count":1}""", 1),
            ("userQuartz", null, 2), ("userCard", null, 2), ("giftCount", null, 2));
        Check(known.Quartz == quartz - drawPrice, $"a draw left {known.Quartz} quartz of {quartz}, not {quartz - drawPrice}");
        Check(known.Locks.Count - cards + known.Gifts - gifts == 1, $"a draw of one brought {known.Locks.Count - cards} cards and {known.Gifts - gifts} gifts");
    }

    async Task OpenGifts()
    {
        var page = Json(await wire.Batch(null,
            ("giftSortList", $$"""{"limit":{{GiftsOpened}},"offset":0,"gift_type":{{(int)GiftType.ALL}},"card_rarities":null,"ability_rarities":null,"sort_type":0,"order":1}""", 1)));
        var ids = page["giftSortList"]!["list"]!.AsArray().Select(gift => gift!["gift_id"]!.GetValue<string>()).ToList();
        Check(ids.Count > 0, $"the gift box lists nothing of its {known.Gifts} gifts");
        int gifts = known.Gifts;
        var answer = await Write(("giftOpen", new JsonObject { ["gift_ids"] = new JsonArray([.. ids.Select(id => (JsonNode)id)]) }.ToJsonString(), 1),
            ("giftCount", null, 2), ("userBase", null, 2), ("userQuartz", null, 2), ("userCard", null, 2), ("itemList", """{"category":null}""", 2));
        int opened = answer["giftOpen"]!["total"]!.GetValue<int>();
        Check(known.Gifts == gifts - opened, $"{opened} gifts opened of {gifts} left {known.Gifts}");
    }

    async Task Train()
    {
        var started = await Write(("trainingStart", """{"training_id":"1","character_id":"miy","frame_id":"1"}""", 1), ("userTraining", null, 2));
        Check(Training(started).Contains("miy"), "a keeper sent to training is not training");
        var cancelled = await Write(("trainingCancel", """{"character_id":"miy"}""", 1), ("userTraining", null, 2));
        Check(!Training(cancelled).Contains("miy"), "a keeper called back from training is still training");
    }

    static IEnumerable<string> Training(JsonObject answer) =>
        (answer["userTraining"]?["training"]?.AsArray() ?? []).Select(entry => entry!["character_id"]!.GetValue<string>());

    // A write under a key of its own, sent again now and then under the same key: the second answer must be the first, and the
    // state must be what the first left.
    async Task<JsonObject> Write(params (string, string?, int)[] methods)
    {
        var key = wire.NewKey();
        var text = await wire.Batch(key, methods);
        figures.Wrote();
        var answer = Json(text);
        known.Take(answer);
        if (random.Next(ResendOneIn) == 0)
        {
            var again = await wire.Batch(key, methods);
            figures.Resent();
            Check(again == text, $"{methods[0].Item1} sent again under its key was answered otherwise: {Shorten(again)} after {Shorten(text)}");
            Expect($"the state after {methods[0].Item1} sent again", Json(await wire.Batch(null, State)));
        }
        return answer;
    }

    // The state read against what the answers said: any difference is a call that took effect twice, or one that they did not tell.
    void Expect(string when, JsonObject read)
    {
        var was = known.ToString();
        known.Take(read);
        Check(known.ToString() == was, $"{when} holds {known} where the answers said {was}");
    }

    static void Check(bool holds, string what)
    {
        if (!holds)
            throw new LoadFault(what);
    }

    static int Price(JsonNode list)
    {
        var slot = list["normal"]!.AsArray().First(entry => entry!["gacha_series_id"]!.GetValue<string>() == Series)!["gachas"]!.AsArray()
            .First(entry => entry!["gacha_id"]!.GetValue<string>() == Gacha)!;
        return slot["consumptions"]!["quartz"]!.AsArray().Sum(part => part!["quantity"]!.GetValue<int>());
    }

    static JsonObject Json(string text) => JsonNode.Parse(text)!.AsObject();

    static string Shorten(string text) => text.Length <= 200 ? text : text[..200] + "...";

    // Every foe of the first stage fallen, by blows that its party can deal.
    static string End(string token) => new JsonObject
    {
        ["stage_id"] = Stage,
        ["token"] = token,
        ["waves"] = new JsonArray(new JsonObject { ["enemies"] = new JsonArray("1-1", "1-2") }, new JsonObject { ["enemies"] = new JsonArray("2-1") }),
        ["max_damage"] = 900,
        ["average_damage"] = 150,
        ["battle_turn"] = 6,
        ["max_boss_damage"] = 900,
        ["total_damage"] = 0,
        ["player_command_count"] = 12,
        ["player_remain_hp_list"] = new JsonArray(500, 400, 300),
        ["attack_score"] = 0,
    }.ToJsonString();

    /// <summary>What the player holds, as its last answers told it: each part as the last answer that held it said.</summary>
    sealed class Ledger
    {
        public int Stamina, Luna, Paid, Earned, Gifts;
        public Dictionary<string, bool> Locks = [];
        public SortedDictionary<string, int> Items = [];

        public int Quartz => Paid + Earned;

        public void Take(JsonObject answer)
        {
            if (answer["userBase"] is { } user)
                (Stamina, Luna) = (user["stamina"]!["current"]!.GetValue<int>(), user["luna"]!.GetValue<int>());
            if (answer["userQuartz"] is { } quartz)
                (Paid, Earned) = (quartz["paid"]!.GetValue<int>(), quartz["earned"]!.GetValue<int>());
            if (answer["userCard"] is { } cards)
                Locks = cards["cards"]!.AsArray().ToDictionary(card => card!["user_card_id"]!.GetValue<string>(), card => card!["locked"]?.GetValue<bool>() ?? false);
            if (answer["giftCount"] is { } gifts)
                Gifts = gifts["count"]!.GetValue<int>();
            if (answer["itemList"] is { } items)
                Items = new(items["list"]!.AsArray().ToDictionary(item => item!["item_id"]!.GetValue<string>(), item => item!["quantity"]!.GetValue<int>()));
        }

        public override string ToString() =>
            $"stamina {Stamina}, luna {Luna}, quartz {Paid}+{Earned}, {Locks.Count} cards ({Locks.Count(pair => pair.Value)} locked, {string.Join(',', Locks.Where(pair => pair.Value).Select(pair => pair.Key).Order()).GetHashCode():x8}), {Gifts} gifts, " +
            $"items {string.Join(' ', Items.Select(pair => $"{pair.Key}:{pair.Value}"))}";
    }
}
