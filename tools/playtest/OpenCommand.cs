/*
 * Plays one scene on a fresh temporary data folder and copies the engine's log to the console. A
 * startup or graphics failure becomes a message and exit code 1.
 */
using System.CommandLine;
using Lumivane.Desktop;
using Lumivane.Protocol;

namespace Lumivane.Playtest;

static class OpenCommand
{
    [Subcommand]
    public static Command Describe()
    {
        var scene = new Argument<string>("SCENE");
        var command = new Command("open", "Opens a scene in a real window, to be tried by hand, and prints its log.") { scene };
        command.SetAction(given => Open(given.GetRequiredValue(scene)));
        return command;
    }

    static int Open(string scene)
    {
        var data = Directory.CreateTempSubdirectory("playtest-");
        // Subscribed before play begins, so that messages from startup are printed too.
        EngineLog.Written += entry => Console.WriteLine(entry.Text);
        try
        {
            Modes.Play(data.FullName, connectionFile: null, scene);
            return 0;
        }
        catch (Exception failure) when (failure is StartupException or NoGraphicsException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
        finally
        {
            // Runs on failure as well, so nothing saved in one session reaches the next.
            data.Delete(recursive: true);
        }
    }
}
