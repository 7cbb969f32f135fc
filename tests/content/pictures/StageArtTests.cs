/*
 * Checks the shipped stage table's backgrounds against StageArt.Name, and which creature
 * StageArt.Keeper picks from a wave. For the latter, each case's short JSON brief is expanded by
 * Enemy into the nested form that Keeper takes, and the returned set id is compared.
 */
using System.Text.Json.Nodes;
using Lumivane.Content.Pictures;
using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Content.Tests.Pictures;

public sealed class StageArtTests
{
    /// <summary>A stage row's background is the picture of its row, which the stage-art family paints for every stage.</summary>
    [Fact]
    public void EveryShippedStageNamesItsOwnRowPicture()
    {
        var stages = new ContentFolder(ContentFolder.Shipped).Rows<StageMasterResponseData>("master/stage");
        // Assert.All passes on an empty list, so an empty table has to fail here.
        Assert.NotEmpty(stages);
        Assert.All(stages, stage => Assert.Equal(StageArt.Name(stage.stage_id), stage.background));
    }

    /// <summary>
    /// Neither health nor last place decides alone: stg01, marked as boss, wins with 400 against
    /// 900, and bel01 wins with 300 though wis01 has 900 and comes last.
    /// </summary>
    [Theory]
    [InlineData("""[{"set": "fox01", "health": 90}, {"set": "mth01", "health": 400}]""", "mth01")]
    [InlineData("""[{"set": "fox01", "health": 900}, {"set": "stg01", "health": 400, "is_boss": true}]""", "stg01")]
    // A big boss's first form stands between its mobs, one of which comes first.
    [InlineData("""[{"set": "bir01", "health": 500, "mob": 1}, {"set": "bel01", "health": 300, "phase": 1}, {"set": "wis01", "health": 900, "mob": 1}]""", "bel01")]
    public void AFightShowsTheCreatureThatItEndsOn(string enemies, string shown)
    {
        var wave = new JsonObject
        {
            ["enemies"] = new JsonArray([.. JsonNode.Parse(enemies)!.AsArray().Select(e => (JsonNode)Enemy(e!.AsObject()))]),
        };
        Assert.Equal(shown, StageArt.Keeper(wave));
    }

    /// <summary>
    /// A brief needs a health, since casting a missing one to int throws; a missing is_boss becomes
    /// false.
    /// </summary>
    static JsonObject Enemy(JsonObject brief)
    {
        var enemy = new JsonObject
        {
            ["parameter"] = new JsonObject { ["health"] = (int)brief["health"]! },
            ["model"] = new JsonObject { ["character_set_id"] = (string)brief["set"]! },
            ["is_boss"] = brief["is_boss"] is { } flag && (bool)flag,
        };
        if (brief["phase"] is { } phase)
            enemy["big_boss"] = new JsonObject { ["phase"] = (int)phase };
        // This replaces the whole big_boss object, so a brief with both keys keeps only mob_phase.
        if (brief["mob"] is { } mob)
            enemy["big_boss"] = new JsonObject { ["mob_phase"] = (int)mob };
        return enemy;
    }
}
