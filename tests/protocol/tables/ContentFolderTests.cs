/*
 * Checks how ContentFolder turns hand-written JSON into master rows: file order, rolling times,
 * filled-in levels, short reward lines and fault messages. Each test writes its tables with Write
 * into a temporary folder of its own, reads them with Rows and compares the result; Dispose
 * deletes the folder.
 */
using GameEnum;
using Zuna.Api;

namespace Lumivane.Protocol.Tests;

public sealed class ContentFolderTests : IDisposable
{
    // A Wednesday, before the day change: the game day is still Tuesday the 10th.
    static readonly ulong Now = GameDay.FromClock(new DateTime(2026, 3, 11, 3, 0, 0));

    readonly string folder = Directory.CreateTempSubdirectory("lumivane-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ATableIsItsFileAndThenItsFolder()
    {
        // The files are written in reverse of the expected order, so the rows must be sorted by
        // source: dress.json first, then the folder's files by name. An enum may be given as a
        // name, a number or not at all, which gives BODY.
        Write("master/dress/b.json", """[{ "dress_id": "c" }]""");
        Write("master/dress/a.json", """[{ "dress_id": "b", "type": 2 }]""");
        Write("master/dress.json", """[/* a comment */ { "dress_id": "a", "type": "HAIR", },]""");

        var rows = new ContentFolder(folder).Rows<DressMasterResponseData>("master/dress");

        Assert.Equal([("a", DressType.HAIR), ("b", DressType.FACE), ("c", DressType.BODY)], rows.Select(row => (row.dress_id, row.type)));
    }

    /// <summary>
    /// A bare date means four o'clock, the day change. Rolling times count from Now's game day,
    /// Tuesday the 10th: the week began on Monday the 9th at 04:00, and 3d12h later is the 12th at
    /// 16:00. Rolls is true for these and false for fixed dates.
    /// </summary>
    [Theory]
    [InlineData("2026-01-31", "2026-01-31 04:00", false)]
    [InlineData("2026-01-31 12:30", "2026-01-31 12:30", false)]
    [InlineData("day", "2026-03-10 04:00", true)]
    [InlineData("week+3d12h", "2026-03-12 16:00", true)]
    [InlineData("week-1w", "2026-03-02 04:00", true)]
    [InlineData("month+1mo", "2026-04-01 04:00", true)]
    public void TimesAreOnTheGameClockAndMayRoll(string written, string clock, bool rolls)
    {
        Write("master/campaign.json", $$"""[{ "campaign_id": "a", "start": "{{written}}" }]""");
        var content = new ContentFolder(folder, Now);

        var start = content.Rows<CampaignMasterResponseData>("master/campaign")[0].start;

        Assert.Equal((clock, rolls), (GameDay.ToClock(start).ToString("yyyy-MM-dd HH:mm"), content.Rolls));
    }

    [Fact]
    public void LevelsBetweenTheWrittenOnesAreFilledIn()
    {
        Write("master/rank.json", """[{ "rank": 1, "exp": 0 }, { "rank": 4, "exp": 30 }, { "rank": 6, "exp": 130 }]""");

        var rows = new ContentFolder(folder).Rows<RankMasterResponseData>("master/rank");

        // The gaps are filled in a straight line: 0 to 30 over three ranks is 10 a rank, and 30 to
        // 130 over two is 50.
        Assert.Equal([(1, 0), (2, 10), (3, 20), (4, 30), (5, 80), (6, 130)], rows.Select(row => (row.rank, row.exp)));
    }

    [Fact]
    public void ALineMeansTheSameAsTheFullShapeOfAReward()
    {
        Write("master/mission.json", """
            [{ "mission_id": "a", "rewards": "luna 500, item tea 1-3 25%, card c, dress d" },
             { "mission_id": "b", "rewards": { "normal": {
                "point": [{ "type": "LUNA", "quantity": 500 }], "card": [{ "card_id": "c", "quantity": 1 }], "dress": [{ "dress_id": "d" }],
                "item": [{ "item_id": "tea", "min": 1, "max": 3, "probability": 25 }] } } }]
            """);

        var rows = new ContentFolder(folder).Rows<MissionMasterResponseData>("master/mission");

        // Comparing the written JSON covers the whole reward at once. It comes out in field order,
        // so the order of kinds in the line does not matter; a card without a number must equal a
        // quantity of 1.
        Assert.Equal(WireJson.Write(rows[1].rewards!), WireJson.Write(rows[0].rewards!));
    }

    /// <summary>
    /// A fault in a row is placed by the row's id, but text that is not valid JSON has no rows yet
    /// and is placed by its line. "quartz 1-5" fails on min because a quartz reward has no range,
    /// just a quantity.
    /// </summary>
    [Theory]
    [InlineData("""[{ "mission_id": "m1", "nmae": "" }]""", "row \"m1\"", "nmae")]
    [InlineData("""[{ "mission_id": "m1", "category": "WEEKLY" }]""", "row \"m1\"", "category")]
    [InlineData("""[{ "mission_id": "m1", "rewards": "gold 5" }]""", "row \"m1\"", "gold")]
    [InlineData("""[{ "mission_id": "m1", "rewards": "quartz 1-5" }]""", "row \"m1\"", "min")]
    [InlineData("""[{ "mission_id": "m1", "conditions": { "time": [{ "end": "soon" }] } }]""", "row \"m1\"", "soon")]
    [InlineData("[\n{ \"mission_id\" }]", "line 2", ":")]
    public void AFaultNamesItsFileAndRow(string table, string place, string detail)
    {
        Write("master/mission.json", table);

        var fault = Assert.Throws<StartupException>(() => new ContentFolder(folder).Rows<MissionMasterResponseData>("master/mission"));

        Assert.StartsWith($"content/master/mission.json, {place}:", fault.Message);
        Assert.Contains(detail, fault.Message);
    }

    void Write(string file, string text)
    {
        var path = Path.Combine(folder, file);
        // A table such as master/dress/a.json needs folders that do not exist yet; creating one
        // that does exist is harmless.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
