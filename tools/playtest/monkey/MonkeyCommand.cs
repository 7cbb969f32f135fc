using System.CommandLine;
using System.Globalization;
using System.Text;

namespace Lumivane.Playtest.Monkey;

/// <summary>
/// Random input on the home from a seed: taps anywhere, drags, the back key and pauses, and with faults lost replies and emergency
/// maintenance now and then. It fails as any script does: on an exception, an unexpected error, a missing asset or text, a screen
/// that takes no input for a minute, or one that a minute of presses and keys does not change. A tap that closes the game through its own quit window starts it again, as a player would.
/// </summary>
public static class MonkeyCommand
{
    const float HalfWidth = 320, HalfHeight = 569;

    // What a run with faults may log: the player is told and offered a retry or the title. An emergency maintenance answers
    // every call with its own status, which the transport logs as an unknown error before the maintenance window explains it.
    static readonly string[] FaultLogs = ["*NetworkManager connection error*", "*client.server.not_found*", "*maintenance*", "*Unknown error[599]*"];

    [Subcommand]
    public static Command Monkey()
    {
        var seed = new Option<int>("--seed") { Description = "The seed of the input and of all chance.", DefaultValueFactory = _ => 1 };
        var actions = new Option<int>("--actions") { Description = "How many random actions.", DefaultValueFactory = _ => 200 };
        var faults = new Option<bool>("--faults") { Description = "Lose replies and pause the server now and then." };
        var output = new Option<string>("--out") { Description = "Where the pictures and the log go.", DefaultValueFactory = _ => Repository.Output };
        var command = new Command("monkey", "Random input on the home, with lost replies and server pauses if asked.") { seed, actions, faults, output };
        command.SetAction(given =>
        {
            int chosen = given.GetValue(seed);
            var script = Script.Of($"monkey-{chosen}", Write(chosen, given.GetValue(actions), given.GetValue(faults)));
            var report = new ScriptRunner(Console.Out) { OutputFolder = given.GetRequiredValue(output), Seed = chosen, QuitStartsAgain = true }.Run(script);
            Console.WriteLine($"monkey: seed {chosen}; {report}");
            return report.Passed ? 0 : 1;
        });
        return command;
    }

    /// <summary>The script of a run: the login, then the actions, each chosen from the seed alone.</summary>
    public static string Write(int seed, int actions, bool faults)
    {
        var random = new Random(seed);
        var script = new StringBuilder();
        if (faults)
        {
            foreach (var log in FaultLogs)
                script.Append($"allow \"{log}\"\n");
        }
        script.Append("include steps/home.play\n");
        bool paused = false;
        for (int i = 0; i < actions; i++)
        {
            int roll = random.Next(100);
            script.Append(roll switch
            {
                < 55 => $"tap {Place(random)} anyway\n",
                < 70 => $"drag {Place(random)} {Number(random.Next(-300, 300))},{Number(random.Next(-400, 400))}\n",
                < 80 => "key back\n",
                < 92 => $"wait {Number(random.Next(1, 20) / 10f)}\n",
                _ when !faults => "wait 0.5\n",
                < 97 => $"drop-reply {random.Next(1, 3)}\n",
                _ => (paused = !paused) ? "maintenance on\n" : "maintenance off\n",
            });
        }
        if (paused)
            script.Append("maintenance off\n");
        script.Append("wait 3\nshot last\n");
        return script.ToString();
    }

    static string Place(Random random) => $"{Number(random.Next((int)-HalfWidth + 4, (int)HalfWidth - 4))},{Number(random.Next((int)-HalfHeight + 4, (int)HalfHeight - 4))}";

    static string Number(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
