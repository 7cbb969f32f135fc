/*
 * Builds a database by hand as it stood at version 1 of the game schema, then opens it with Store,
 * which brings it up to date, and reads the rows back. The rows cover cards with skill levels, a
 * card without them and a part that the change must leave alone.
 */
using System.Text.Json.Nodes;
using Lumivane.Server.Game;
using Lumivane.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Lumivane.Server.Tests.Game.Cards;

/// <summary>A store written before the special attacks moved to the third slot keeps the levels that its cards had of them.</summary>
public sealed class SkillSlotMoveTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("lumivane-slots-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task The_levels_of_the_second_and_third_slots_change_places_and_nothing_else_moves()
    {
        var game = SchemaAttribute.All(typeof(GameSchema).Assembly).Single(schema => schema.Area == "game");
        const string before = """
            {"cards":[
              {"user_card_id":"1","card_id":"miy-1","level":30,"skill_levels":{"skill1":4,"skill2":7,"skill3":1}},
              {"user_card_id":"2","card_id":"sio-1","level":2,"skill_levels":{"skill1":1,"skill2":3,"skill3":5}},
              {"user_card_id":"3","card_id":"nao-1","level":1}]}
            """;
        // Without pooling, closing the connection lets go of the file, so that Store opens it
        // alone and Dispose can delete the folder.
        using (var first = new SqliteConnection($"Data Source={Path.Combine(folder, Store.FileName)};Pooling=False"))
        {
            first.Open();
            using var command = first.CreateCommand();
            // Only the first step is run and version 1 is recorded, which leaves the later steps
            // for Store to apply.
            command.CommandText = "CREATE TABLE schema_version (area TEXT PRIMARY KEY, version INTEGER NOT NULL) STRICT;"
                + game.Steps[0] + "INSERT INTO schema_version VALUES ('game', 1);"
                + "INSERT INTO game_part VALUES (1, 'UserCardResponseDto', $cards), (1, 'UserDeckResponseDto', '{\"decks\":[]}');";
            command.Parameters.AddWithValue("$cards", before);
            command.ExecuteNonQuery();
        }

        using var store = new Store(folder, typeof(GameSchema).Assembly);
        // Sorted by name, the card part comes first and the deck part second, which the indexes
        // below rely on.
        var parts = await store.InTransaction(work => work.Rows("SELECT part, body FROM game_part ORDER BY part",
            row => (row.GetString(0), row.GetString(1))));
        var cards = JsonNode.Parse(parts[0].Item2)!["cards"]!.AsArray();
        Assert.Equal(["1", "2", "3"], cards.Select(card => card!["user_card_id"]!.GetValue<string>()));
        // The first card goes from (4, 7, 1) to (4, 1, 7) and the second from (1, 3, 5) to (1, 5,
        // 3). The third had no levels and must not gain any.
        Assert.Equal([(4, 1, 7), (1, 5, 3)], cards.Take(2).Select(card => card!["skill_levels"]!)
            .Select(levels => (levels["skill1"]!.GetValue<int>(), levels["skill2"]!.GetValue<int>(), levels["skill3"]!.GetValue<int>())));
        Assert.Null(cards[2]!["skill_levels"]);
        Assert.Equal(("UserDeckResponseDto", "{\"decks\":[]}"), parts[1]);
    }
}
