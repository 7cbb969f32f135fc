namespace Lumivane.Content.Sound.Music;

/// <summary>The rhythms that tunes are made in, two bars each: "x" starts a note, "-" holds it, "." rests.</summary>
static class Rhythms
{
    /// <summary>Long notes, for the calm pieces.</summary>
    public static readonly string[] Calm =
    [
        "x-----x-x---x---x-----------x---",
        "x---x---x-----x-x-----------....",
        "x-------x---x-x-x---x---x-------",
    ];

    /// <summary>Running eighths, for the lively ones.</summary>
    public static readonly string[] Lively =
    [
        "x-x-x---x-x-x---x-x-x-x-x-------",
        "x---x-x-x---x-x-x---x---x-x-x---",
        "x-x-x-x-x---x-x-x-x-x---x-------",
    ];

    /// <summary>Quick and pushed, for the battles.</summary>
    public static readonly string[] Driving =
    [
        "x--x--x-x-x-x---x--x--x-x-------",
        "x-x-x--xx---x-x-x---x-x-x--x----",
        "x---x-x-x---x---x-x-x-x-x-x-x---",
    ];

    /// <summary>Three beats to the bar.</summary>
    public static readonly string[] Waltz =
    [
        "x-----x---x-x-----------",
        "x---x---x---x-------x-x-",
        "x-------x-x-x-----x-----",
    ];
}
