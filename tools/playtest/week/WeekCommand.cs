using System.CommandLine;
using System.Text;
using System.Text.Json;

namespace Lumivane.Playtest.Week;

/// <summary>
/// A new player's first days, played by the robot: each day it logs in (the login bonus by input), plays its day through the
/// client's own calls and battles, and closes the game; the clock then moves on a day, so that stamina, daily missions, the login
/// bonus and the terms of the tower, the arena and the colosseum follow. Its last lines are the table of the days.
/// </summary>
public static class WeekCommand
{
    [Subcommand]
    public static Command Week()
    {
        var days = new Option<int>("--days") { Description = "How many days are played.", DefaultValueFactory = _ => 7 };
        var seed = new Option<int>("--seed") { Description = "The seed of the client's and the services' chance.", DefaultValueFactory = _ => 1 };
        var output = new Option<string>("--out") { Description = "Where the log and the table go.", DefaultValueFactory = _ => Repository.Output };
        var command = new Command("week", "Plays a new player's first days and prints the table of its daily progress.") { days, seed, output };
        command.SetAction(given => Run(given.GetValue(days), given.GetValue(seed), given.GetRequiredValue(output)));
        return command;
    }

    /// <summary>The script of the days: the first login passes the opening story, each later one only the day's bonus.</summary>
    public static string Script(int days, string notes)
    {
        var script = new StringBuilder("include steps/chrome.play\n");
        for (int day = 1; day <= days; day++)
        {
            if (day > 1)
            {
                script.Append("restart\nclock +1d\ninclude steps/home.play\n")
                    .Append("wait-for key:loginbonus.skip within=30\ntap key:loginbonus.skip\n")
                    .Append("wait-for key:loginbonus.popup.bonus_get.title within=10\ntap key:ui.popup.close\n")
                    .Append("wait 3\nif-shown key:ui.popup.notice.title tap key:ui.popup.close\n");
            }
            script.Append($"week-day {day} {Words.Quote(notes)}\n");
        }
        return script.ToString();
    }

    static int Run(int days, int seed, string output)
    {
        string folder = Directory.CreateDirectory(Path.Combine(output, "week")).FullName;
        string notes = Path.Combine(folder, "notebook.json");
        File.Delete(notes);
        using var rows = new RowCollector(Console.Out);
        var runner = new ScriptRunner(rows) { OutputFolder = output, Seed = seed };
        var report = runner.Run(Lumivane.Playtest.Script.Of("week", Script(days, notes)));
        string table = Table(rows.Rows);
        File.WriteAllText(Path.Combine(folder, "table.md"), table + "\n");
        Console.WriteLine(table);
        Console.WriteLine($"week: {report}");
        return report.Passed ? 0 : 1;
    }

    internal static string Table(IEnumerable<DayRow> rows) =>
        string.Join('\n', [DayRow.Header, .. rows.Select(row => row.ToString())]);

    /// <summary>Passes the run's lines on and keeps the rows of the table that the days print.</summary>
    sealed class RowCollector(TextWriter inner) : TextWriter
    {
        public List<DayRow> Rows { get; } = [];

        public override Encoding Encoding => inner.Encoding;

        public override void Write(char value) => inner.Write(value);

        public override void WriteLine(string? value)
        {
            if (value?.StartsWith(DayRow.Marker, StringComparison.Ordinal) == true)
            {
                lock (Rows)
                    Rows.Add(JsonSerializer.Deserialize<DayRow>(value[DayRow.Marker.Length..], DayRow.Json)!);
            }
            inner.WriteLine(value);
        }
    }
}
