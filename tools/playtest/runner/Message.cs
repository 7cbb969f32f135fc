using System.Text.Json;

namespace Lumivane.Playtest;

/// <summary>What a life of the client tells the runner.</summary>
enum MessageKind
{
    /// <summary>A line for the run's output.</summary>
    Say,

    /// <summary>Something that fails the run but lets the script go on.</summary>
    Fault,

    /// <summary>A line of a world verb; the runner answers with an empty line, or with why it failed.</summary>
    World,

    /// <summary>The path of a picture that has been saved.</summary>
    Picture,

    /// <summary>A measured figure; the number is 1 if it is within its budget.</summary>
    Figure,

    /// <summary>A home display that the player has reached, by its state's name.</summary>
    Reached,

    /// <summary>The client has reached the marked write that it was to be ended at, by its name, and waits there to be ended.</summary>
    Killed,

    /// <summary>The line has been carried out; the number is the game seconds that it took.</summary>
    Done,

    /// <summary>The line has failed; the number is as for <see cref="Done"/>.</summary>
    Failed,

    /// <summary>The player has closed the game during the line, which ends this life; the number is as for <see cref="Done"/>.</summary>
    Quit,
}

/// <summary>One line of the child's output. The mark tells it from whatever else gets printed there.</summary>
sealed record Message(MessageKind Kind, string Text = "", double Number = 0)
{
    const char Mark = '\u001e';

    public static Message Read(string line) =>
        line.IndexOf(Mark) is >= 0 and var start ? JsonSerializer.Deserialize<Message>(line[(start + 1)..])! : new(MessageKind.Say, line);

    public void Send() => Console.Out.WriteLine(Mark + JsonSerializer.Serialize(this));
}

/// <summary>Everything that a life of the client is started with; it is the first line of its input.</summary>
sealed record LifeSetup(string DataFolder, string ConnectionFile, string ClockFile, string OutputFolder, int Seed)
{
    /// <summary>A scene to start in, in place of the game's first.</summary>
    public string? Scene { get; init; }

    public IReadOnlyList<AllowedText> Allowed { get; init; } = [];

    /// <summary>Whether the device's disk is full as the life starts.</summary>
    public bool DiskFull { get; init; }

    /// <summary>The marked write at which the life is ended, if any.</summary>
    public string? KillAt { get; init; }
}

/// <summary>
/// Errors and faults that no longer fail the run: those that contain the pattern, or with <paramref name="Whole"/> those whose own
/// text (a logged line without the words the robot puts before it) fits it whole.
/// </summary>
public sealed record AllowedText(string Pattern, bool Whole)
{
    public bool Lets(string fault, string own) => Whole ? Words.Fits(Pattern, own) : Words.Fits($"*{Pattern}*", fault);
}
