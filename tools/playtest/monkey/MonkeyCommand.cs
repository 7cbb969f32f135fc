using System.CommandLine;
using System.Text;
using Home;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Playtest.Monkey;

/// <summary>
/// Random input on the home from a seed. Each action looks at the screen and taps mostly what takes a tap, the least tried first,
/// drags lists, types into fields, keeps the back key for a while after a display has opened, and lets a battle play on auto to its
/// end; with faults it also loses replies and pauses the server with emergency maintenance now and then. It fails as any script
/// does: on an exception, an unexpected error, a missing asset or text, a screen that takes no input for a minute, or one that a
/// minute of presses and keys does not change. A tap that closes the game through its own quit window starts it again, as a player
/// would. Each seed prints the displays that it reached, and several seeds the displays that none of them reached.
/// </summary>
public static class MonkeyCommand
{
    /// <summary>Which runs of several lose replies and pause the server.</summary>
    public enum Faults
    {
        None,
        All,
        Odd,
    }

    // What a run with faults may log: the player is told and offered a retry or the title. An emergency maintenance answers
    // every call with its own status, which the transport logs as an unknown error before the maintenance window explains it;
    // a title whose first calls fail so logs that its start failed, and its error window starts the title again; a gift box whose
    // list failed logs it and shows an empty page.
    static readonly string[] FaultLogs =
        ["*NetworkManager connection error*", "*client.server.not_found*", "*maintenance*", "*Unknown error[599]*", "*title start failed*",
            "*_FetchGiftBoxList connection.IsSuccess == false*"];

    // What random input itself may log: a refusal that the game explains in a window of its own, such as a search for an id that no
    // Warden has, which the transport logs with the code of the refusal.
    static readonly string[] RefusalLogs =
        ["*NetworkManager connection error*", "*friend.not_found*", "*friend.invalid*", "*user.not_specified*", "*invitation.not_found*", "*invitation.self*", "*invitation.unavailable*"];

    [Subcommand]
    public static Command Monkey()
    {
        var seed = new Option<int>("--seed") { Description = "The seed of the input and of all chance; the first of several runs.", DefaultValueFactory = _ => 1 };
        var runs = new Option<int>("--runs") { Description = "How many runs, each with the next seed.", DefaultValueFactory = _ => 1 };
        var sideBySide = new Option<int>("--side-by-side") { Description = "How many runs go on at once.", DefaultValueFactory = _ => Math.Min(4, ScriptRunner.SideBySide) };
        var actions = new Option<int>("--actions") { Description = "How many random actions in each run.", DefaultValueFactory = _ => 200 };
        var faults = new Option<Faults>("--faults")
        {
            Description = "Lose replies and pause the server now and then: in all runs (the default of a bare --faults), or in those of odd seeds.",
            Arity = ArgumentArity.ZeroOrOne,
            DefaultValueFactory = _ => Faults.None,
            CustomParser = given => given.Tokens is [var word] ? Enum.Parse<Faults>(word.Value, ignoreCase: true) : Faults.All,
        };
        var output = new Option<string>("--out") { Description = "Where the pictures and the logs go.", DefaultValueFactory = _ => Repository.Output };
        var command = new Command("monkey", "Random input on the home, with lost replies and server pauses if asked.") { seed, runs, sideBySide, actions, faults, output };
        command.SetAction(given =>
        {
            int first = given.GetValue(seed);
            // A bare --faults is given with no word, and the parser then falls back on the default as if it were not given at all.
            var share = given.GetResult(faults) is { Implicit: false, Tokens.Count: 0 } ? Faults.All : given.GetValue(faults);
            var seeds = Enumerable.Range(first, Math.Max(1, given.GetValue(runs))).ToList();
            var reports = new RunReport?[seeds.Count];
            Parallel.For(0, seeds.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, given.GetValue(sideBySide)) }, index =>
            {
                int chosen = seeds[index];
                bool faulted = share == Faults.All || (share == Faults.Odd && chosen % 2 == 1);
                var text = new StringWriter();
                var script = Script.Of($"monkey-{chosen}", Write(chosen, given.GetValue(actions), faulted));
                var report = new ScriptRunner(text) { OutputFolder = given.GetRequiredValue(output), Seed = chosen, QuitStartsAgain = true }.Run(script);
                reports[index] = report;
                lock (reports)
                    Console.Write($"{text}monkey: seed {chosen}{(faulted ? " with faults" : "")}: {Reached(report.Reached)}; {report}\n");
            });
            Console.WriteLine(Union(reports.Select(report => report!.Reached)));
            return reports.All(report => report!.Passed) ? 0 : 1;
        });
        return command;
    }

    /// <summary>The script of a run: the login, then the actions, each chosen from the seed and from what the screen shows.</summary>
    public static string Write(int seed, int actions, bool faults)
    {
        var random = new Random(seed);
        var script = new StringBuilder();
        foreach (var log in (faults ? [.. RefusalLogs, .. FaultLogs] : RefusalLogs).Distinct())
            script.Append($"allow \"{log}\"\n");
        script.Append(Record(seed)).Append("include steps/home.play\n");
        // No screen shows another Warden's id: a player has it from her, out of the game. The monkey is given two of those that the
        // services' own Wardens hand out.
        var heard = OtherWardens();
        for (int i = 0; i < Math.Min(2, heard.Count); i++)
            script.Append($"monkey-hears {heard[(seed + i) % heard.Count]}\n");
        // A maintenance lasts a few dozen actions: one left on until chance ends it would hold the player at the title for half the run.
        int pausedUntil = -1;
        for (int i = 0; i < actions; i++)
        {
            int roll = random.Next(100);
            int hand = random.Next();
            if (i == pausedUntil)
                script.Append("maintenance off\n");
            script.Append(roll switch
            {
                _ when !faults || roll < 96 => $"monkey-act {hand}\n",
                < 99 => $"drop-reply {random.Next(1, 3)}\n",
                _ when pausedUntil > i => $"drop-reply {random.Next(1, 3)}\n",
                _ => "maintenance on\n",
            });
            if (faults && roll >= 99 && pausedUntil <= i)
                pausedUntil = i + random.Next(10, 40);
        }
        if (pausedUntil >= actions)
            script.Append("maintenance off\n");
        script.Append("wait 3\nshot last\n");
        return script.ToString();
    }

    /// <summary>The ids that the services' computer-made Wardens hand out, as their table lists them.</summary>
    static List<string> OtherWardens()
    {
        var table = Path.Combine(Repository.Root, "content", "server", "computer_player.json");
        return File.Exists(table)
            ? [.. System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(table), "\"invitation_id\":\\s*\"([A-Z0-9]+)\"").Select(match => match.Groups[1].Value)]
            : [];
    }

    /// <summary>
    /// Who plays a seed. Two seeds in five a Warden past the first-run tutorial, as the robot's player is; one in five a new Warden, who
    /// starts with the tutorial; and two in five a Warden further on, whose record the services prepare before the login: cleared the
    /// still lake, done the first five sheets of the first valley door and received the sixth's missions but its evolution, which
    /// is left to the monkey, past the valley's forced stories, and holding the shards, embers, luna and quartz that growing
    /// and drawing take. The monkey still reaches every display by its own input.
    /// </summary>
    static string Record(int seed) => (seed % 5) switch
    {
        0 => "new-player tutorial\n",
        3 or 4 => string.Concat(
            "give-items glow-shard-s 20\ngive-items wick-ember 20\ngive-items wick-thread 5\ngive-items luna 200000\ngive-items quartz 3000\n",
            "reach-end-content ec-yui 5 next\nclear-stages lake-open,lake-1,lake-2,lake-3,lake-4,lake-5,lake-close\ngive-items ember-dog 45\n"),
        _ => "",
    };

    /// <summary>The displays that one run reached, by their states' names.</summary>
    static string Reached(IReadOnlyCollection<string> states) => $"reached {states.Count} displays: {string.Join(' ', states)}";

    // In the home's map, but no control of the game leads to it (the menu lists no gift-code entry): its gallery verb walks it.
    static readonly State[] LedToByNothing = [State.SERIAL_CODE];

    /// <summary>The displays of the home that the runs reached between them, and those that none did.</summary>
    public static string Union(IEnumerable<IReadOnlyCollection<string>> reached)
    {
        Declared.Include(typeof(HomeSceneManager).Assembly);
        var outside = LedToByNothing.Where(HomeDisplayMap.IsOpen).Select(state => state.ToString()).ToList();
        var open = Enum.GetValues<State>().Where(HomeDisplayMap.IsOpen).Select(state => state.ToString()).Except(outside).ToList();
        var all = reached.SelectMany(states => states).ToHashSet();
        var missed = open.Where(state => !all.Contains(state)).ToList();
        return $"monkey: {open.Count - missed.Count} of the home's {open.Count + outside.Count} displays reached"
            + (missed.Count > 0 ? $"; not reached: {string.Join(' ', missed)}" : "")
            + (outside.Count > 0 ? $"; {string.Join(' ', outside)} is offered by no menu, so that only its gallery verb opens it" : "");
    }
}
