using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Lumivane.Playtest;

/// <summary>One life of the client, in a child process that carries out the player's lines one at a time.</summary>
sealed class ClientProcess : IDisposable
{
    readonly Process process;
    readonly Task<string> lastWords;

    public ClientProcess(LifeSetup setup)
    {
        var encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        string program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "playtest.exe" : "playtest");
        process = Process.Start(new ProcessStartInfo(program, [LifeCommand.Name])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = encoding,
            StandardOutputEncoding = encoding,
        })!;
        lastWords = process.StandardError.ReadToEndAsync();
        Tell(JsonSerializer.Serialize(setup));
    }

    public void Tell(string line)
    {
        try
        {
            process.StandardInput.WriteLine(line);
        }
        catch (IOException)
        {
            // The child has ended; the next read says why.
        }
    }

    /// <summary>The next message; a child that has ended counts as a failure of its line.</summary>
    public Message Listen()
    {
        if (process.StandardOutput.ReadLine() is { } line)
            return Message.Read(line);
        process.WaitForExit();
        return new Message(MessageKind.Failed, $"the client has ended with exit code {process.ExitCode}\n{lastWords.Result}".TrimEnd());
    }

    /// <summary>Ends the child at once, as a crash or a flat battery would.</summary>
    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
