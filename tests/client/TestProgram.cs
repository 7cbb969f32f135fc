using Lumivane.Client.Tests.Saves;

/// <summary>The test assembly run as a program of its own: the child process of a test that must kill something in mid-work.</summary>
static class TestProgram
{
    static int Main(string[] args) => args switch
    {
        [SaveCrashTests.WriterCommand, var folder] => SaveCrashTests.WriteUntilKilled(folder),
        _ => 2,
    };
}
