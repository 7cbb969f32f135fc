using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Lumivane.Playtest.Tour;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Playtest;

/// <summary>
/// The memory of a road through every display, by the tour's routes: the most that the client held, and whether a display that is
/// visited again leaves anything behind: the managed memory and the objects on the device after every display has been visited
/// five times, against after once. The rounds go on in one life of the client: a route that starts the game again for a fresh
/// login goes back to the title through the menu instead, what the game shows a few times only is visited as often as it can be, and a
/// display on another device (the first-run tutorial) comes last, once, in a life of its own.
/// </summary>
public static class DisplaysBench
{
    public const string Name = "displays";

    const int Rounds = 5;
    const double GrowthBudget = 5;
    const double PeakBudget = 700;

    // A fresh login in the same life, from wherever the home's header shows its menu, past a display's explanation left open.
    const string BackToTitle = "include steps/explained.play\ntap HomeMenuController.menuButton\nwait-for key:ui.menu.title\n"
        + "scroll-to key:ui.menu.title_back HomeMenuContent\ntap key:ui.menu.title_back\nwait-scene TitleScene within=30";

    // A new day may bring tables that count from it: the first login then tells of new game data and goes back to the title.
    const string NewDayLogin = "wait-for \"Click to Start\" within=60\ntap TitleManager._backHitArea\nwait 5\n"
        + "if-shown key:error_master_version.title tap \"To title\"\nwait 3\nif-shown \"Click to Start\" tap TitleManager._backHitArea\n"
        + "wait-scene HomeScene within=60\nexpect-value HomeSceneManager.isStarted True within=60\nwait 1";

    const string PastLoginBonus = "wait 2\nif-shown key:loginbonus.popup.bonus_get.title tap key:ui.popup.close\nwait 1\n"
        + "if-shown key:loginbonus.skip tap key:loginbonus.skip\nwait 1\nif-shown key:loginbonus.popup.bonus_get.title tap key:ui.popup.close\n";

    // Lines that end the client's life, which the rounds must keep.
    static readonly string[] LifeEnders = ["data", "scene", "kill", "forget-battle", "serve"];

    // What the game shows a player a few times only: the opening's story, forced on the first login, the evening's choice of story,
    // and the evolution of the card that closes the first door's last sheet, once; the limit break's result three times, until the
    // first card's breaks run out. On a later login the forced story's place only passes the day's login bonus, whose gift may
    // already stand over it.
    static readonly Dictionary<State, int> VisitsAtMost = new()
    {
        [State.FORCE_STORY] = 1,
        [State.STORY_VIEW] = 1,
        [State.CHOICE_STORY] = 1,
        [State.END_CONTENT_EVOLUTION] = 1,
        [State.CARD_LIMITBREAK_ANIMATION] = 3,
    };

    static readonly Dictionary<string, (long Managed, GpuObjects Objects, List<string> Textures)> marks = [];

    /// <summary>The road's script, and how many displays it passes.</summary>
    public static (Script Script, int Displays) Write()
    {
        var (stops, _) = TourCommand.Road();
        var apart = stops.Where(stop => Lines(stop).Any(line => LifeEnders.Contains(Words.OfLine(line.Text)[0]))).ToList();
        var rounds = stops.Except(apart).ToList();

        var text = new StringBuilder("draw-every 10\ninclude steps/home.play\n");
        for (int round = 1; round <= Rounds; round++)
        {
            // Each later round is a new game day's login, which the login's own displays come with again.
            if (round > 1)
                text.Append($"clock +1d\n{BackToTitle}\n{NewDayLogin}\n");
            foreach (var stop in rounds)
            {
                var visit = round == 1 ? stop : stop with { Route = Again(stop.State, "", stop.Route), Leave = Again(stop.State, ".leave", stop.Leave) };
                if (round <= VisitsAtMost.GetValueOrDefault(stop.State, Rounds))
                    text.Append(visit.Arrive).Append(visit.Leave);
                else if (stop.State == State.FORCE_STORY)
                    text.Append(PastLoginBonus);
            }
            if (round == 1)
                text.Append("remains once\n");
        }
        text.Append($"remains \"{Rounds} times\" against=once\n")
            .Append($"peak-memory \"{rounds.Count} displays in {Rounds} rounds\"\n");
        foreach (var stop in apart)
            text.Append(stop.Arrive).Append($"peak-memory \"the display {stop.State}, on a device of its own\"\n");

        var back = Script.Of(Name, BackToTitle).Lines;
        var road = Script.Of(Name, text.ToString());
        return (road with { Lines = [.. road.Lines.SelectMany(line => line.Text == "restart" ? back : [line])] }, rounds.Count + apart.Count);
    }

    /// <summary>
    /// The way to a display or out of it on a later visit, where the first differs: steps/tour/STATE.again.play in place of the route,
    /// STATE.leave.again.play in place of the way out. What a first visit meets once, such as a first clear's reward, is not met again.
    /// </summary>
    static string Again(State state, string part, string first) =>
        File.Exists(Path.Combine(Repository.Journeys, "steps", "tour", $"{state}{part}.again{Script.Extension}"))
            ? $"include steps/tour/{state}{part}.again{Script.Extension}\n"
            : first;

    static IReadOnlyList<ScriptLine> Lines(TourCommand.Stop stop) => Script.Of(stop.State.ToString(), stop.Arrive + stop.Leave).Lines;

    [Verb("draw-every", "Draws one frame in so many from now on in this life, 0 for none but pictures, so that what the screens make on the device is made.")]
    public static void DrawEvery(Player player, int frames) => player.DrawsEvery = frames;

    /// <summary>
    /// Notes what the client still holds once everything let go of has been collected and its objects on the device released by
    /// drawn frames; against an earlier note, reports how much each has grown since.
    /// </summary>
    [Verb("remains", "Notes the managed memory and the objects on the device that are still held; against= an earlier note, reports their growth since, against 5 %.")]
    public static void Remains(Player player, string name, string against = "")
    {
        for (int round = 0; round < 2; round++)
        {
            player.Wait(1);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            player.Step(draw: true);
        }
        var now = (Managed: GC.GetTotalMemory(forceFullCollection: true), Objects: Gpu.Objects,
            Textures: Texture.OnDevice.Select(texture => $"{texture.Name} ({texture.GetType().Name} {texture.Width} x {texture.Height})").ToList());
        marks[name] = now;
        Player.Say($"  remains {name}: {now.Managed / 1e6:0.0} MB managed; {now.Objects}");
        if (against == "")
            return;
        if (!marks.TryGetValue(against, out var then))
            throw new ScriptFailure($"nothing was noted as \"{against}\" in this life");

        // By name, so that what a round left on the device can be found: names held more times now than then.
        var added = now.Textures.GroupBy(texture => texture).Select(held => (Name: held.Key, More: held.Count() - then.Textures.Count(texture => texture == held.Key)))
            .Where(held => held.More > 0).ToList();
        if (added.Count > 0)
            Player.Say($"  textures on the device since {against}: {string.Join(", ", added.Select(held => $"{held.Name} x{held.More}"))}");
        using var bench = new Bench(player);
        bench.Report($"managed memory after {name} against after {against}", Growth(then.Managed, now.Managed), "%", GrowthBudget,
            $"({then.Managed / 1e6:0.0} MB, then {now.Managed / 1e6:0.0} MB)");
        bench.Report($"GPU objects after {name} against after {against}", Growth(then.Objects.Total, now.Objects.Total), "%", GrowthBudget,
            $"({then.Objects.Total}, then {now.Objects.Total}: {now.Objects})");
    }

    /// <summary>The most memory that this life of the client has held, against the budget of the whole road.</summary>
    [Verb("peak-memory", "Reports the most memory that this life of the client has held, against 700 MB, and its working set now.")]
    public static void PeakMemory(Player player, string road)
    {
        using var self = Process.GetCurrentProcess();
        using var bench = new Bench(player);
        bench.Report($"peak memory over {road}", self.PeakWorkingSet64 / (1024.0 * 1024), "MB", PeakBudget);
        bench.Report("working set at its end", self.WorkingSet64 / (1024.0 * 1024), "MB");
        bench.Report("of that, committed by the managed heap", GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024), "MB");
        if (Resident("RssFile:") is { } mapped)
            bench.Report("of that, mapped from files (code, the asset pack)", mapped / 1024.0, "MB");
        if (CHeap.Kept() is { } kept)
            bench.Report("freed memory that the C heap keeps for reuse", kept / (1024.0 * 1024), "MB");
    }

    // A line of the system's account of this process, in kilobytes; none off Linux.
    static long? Resident(string field) =>
        OperatingSystem.IsLinux() && File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith(field, StringComparison.Ordinal)) is { } line
            ? long.Parse(line[field.Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)
            : null;

    /// <summary>What the C library's allocator holds on the GNU system, where the software driver and the native libraries allocate.</summary>
    static class CHeap
    {
        [StructLayout(LayoutKind.Sequential)]
        struct Info
        {
            public nuint Arena, OrdinaryBlocks, SmallBlocks, MappedBlocks, MappedBytes, MaxTotal, FreedSmall, InUse, Free, Releasable;
        }

        [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
        delegate Info Read();

        /// <summary>The bytes freed but kept in every arena; none off the GNU system.</summary>
        public static long? Kept() =>
            OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out nint library) && NativeLibrary.TryGetExport(library, "mallinfo2", out nint read)
                ? (long)Marshal.GetDelegateForFunctionPointer<Read>(read)().Free
                : null;
    }

    static double Growth(double early, double late) => early == 0 ? 0 : (late - early) / early * 100;
}
