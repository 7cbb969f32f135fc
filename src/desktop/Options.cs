/*
 * Parses the arguments into play, the root command, or serve, and hands their values to Modes. A
 * mistake in the arguments is refused before either mode starts, while a StartupException or
 * NoGraphicsException thrown by the running mode is caught in Run. Both ways print one sentence to
 * standard error and give a non-zero exit code.
 */
using System.CommandLine;
using Lumivane.Engine.Rendering;
using Lumivane.Protocol;

namespace Lumivane.Desktop;

/// <summary>The command line. Whatever keeps the program from starting is told in one sentence.</summary>
static class Options
{
    const int CannotStart = 1;
    const int BadArguments = 2;

    public static int Run(string[] arguments)
    {
        var given = Describe().Parse(arguments);
        if (given.Errors is [var mistake, ..])
            return Refuse($"{mistake.Message.TrimEnd('.')} (lumivane --help lists the options).", BadArguments);
        try
        {
            // The library's own handler would swallow the exceptions caught below, and its
            // termination timeout would make it handle Ctrl+C, which EndSignal does.
            return given.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        }
        catch (Exception failure) when (failure is StartupException or NoGraphicsException)
        {
            return Refuse(failure.Message, CannotStart);
        }
    }

    static RootCommand Describe()
    {
        // Recursive lets serve take this option too, whereas --server belongs to the root command
        // alone.
        var data = new Option<string>("--data")
        {
            Description = "The folder for saves and settings.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.Default,
            Recursive = true,
        };
        var server = new Option<string>("--server")
        {
            Description = "Play against the services of this connection.json.",
            HelpName = "FILE",
        };
        var port = new Option<int>("--port") { Description = "The port on this machine; any free one by default.", HelpName = "N" };
        // 70000 does not fit a ushort, so it ends in exit code 2; with the option left out, Serve
        // gets 0.
        port.Validators.Add(result =>
        {
            if (!ushort.TryParse(result.Tokens[^1].Value, out _))
                result.AddError("The port must be a number from 0 to 65535");
        });

        var serve = new Command("serve", "Run the services alone.") { port };
        serve.SetAction(given => Modes.Serve(given.GetRequiredValue(data), given.GetValue(port)));
        var play = new RootCommand("Lumivane, a card-collecting role-playing game.") { data, server, serve };
        play.SetAction(given => Modes.Play(given.GetRequiredValue(data), given.GetValue(server)));
        return play;
    }

    static int Refuse(string sentence, int exitCode)
    {
        Console.Error.WriteLine(sentence);
        return exitCode;
    }
}
