using System.CommandLine;
using System.Text;
using Home;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Playtest.Tour;

/// <summary>
/// Visits every display that the home has, by input alone, and takes a picture of each: through its footer button, its menu entry,
/// or the route that its owner wrote in steps/tour/STATE.play. A display with no way to it fails the tour. After its picture, the cost
/// of its idle frames is printed against its budget; a display over it does not fail the tour, only the bench's figure of it.
/// </summary>
public static class TourCommand
{
    const string RouteFolder = "steps/tour";
    const string LeaveSuffix = ".leave";

    [Subcommand]
    public static Command Tour()
    {
        var output = new Option<string>("--out") { Description = "Where the pictures and the contact sheets go.", DefaultValueFactory = _ => Repository.Output };
        var command = new Command("tour", "Reaches every built display by input, with a picture of each and contact sheets.") { output };
        command.SetAction(given => Run(given.GetRequiredValue(output)));
        return command;
    }

    static int Run(string output)
    {
        var (text, stops, lost) = Write();
        var report = new ScriptRunner(Console.Out) { OutputFolder = output }.Run(Script.Of("tour", text));
        foreach (var state in lost)
            report.Faults.Add($"no way to the display {state}: give it a footer button, a menu entry or {RouteFolder}/{state}.play");
        Console.WriteLine($"tour: {stops} displays, {lost.Count} unreachable, {Over(report)} over their idle budget; {report}");
        return report.Passed ? 0 : 1;
    }

    /// <summary>How many idle figures were over their budgets: the tour measures nothing else.</summary>
    public static int Over(RunReport report) => report.Figures.Count(isWithin => !isWithin);

    /// <summary>The way to a display, what shows that it is there, and the way out of it that its owner wrote, if it holds the player.</summary>
    public sealed record Stop(State State, string Route, string Leave)
    {
        /// <summary>The route, and then the wait until the home shows the display.</summary>
        public string Arrive => Route + $"expect-value HomeSceneManager.currentState {State} within=60\n" + Settle(State);
    }

    /// <summary>Every display that the home declares, in the tour's order, each with its way there; and those without one.</summary>
    public static (List<Stop> Stops, List<State> Lost) Road()
    {
        // The displays are declared in the home's assembly, which nothing may have loaded yet.
        Declared.Include(typeof(HomeSceneManager).Assembly);
        List<Stop> stops = [];
        List<State> lost = [];
        // The displays that a login passes on its way to the room come first, in the order it passes them, while the home still shows them.
        foreach (var state in Enum.GetValues<State>().Where(HomeDisplayMap.IsOpen).OrderBy(WayIn))
        {
            if (Route(state) is { } route)
                stops.Add(new Stop(state, route, Leave(state)));
            else
                lost.Add(state);
        }
        return (stops, lost);
    }

    /// <summary>The tour's script: the home first, then each display in the order of its state.</summary>
    public static (string Text, int Stops, List<State> Lost) Write()
    {
        var script = new StringBuilder("include steps/home.play\nshot home\n");
        var (stops, lost) = Road();
        foreach (var stop in stops)
        {
            script.Append(stop.Arrive)
                .Append("wait 1\n")
                .Append($"shot {stop.State}\n")
                .Append($"idle-cost {stop.State}\n")
                .Append(stop.Leave);
        }
        return (script.ToString(), stops.Count, lost);
    }

    /// <summary>
    /// What to wait for before the picture. The choice-story host draws nothing of its own and hands its story to the story view at
    /// once, so its picture is of the story that it plays rather than of the black between the two. A forced story opens on black
    /// and fades its narration in over a few seconds: its picture waits for the narration's first line. The my page is idle once its
    /// keeper's entrance has played, which lets the player swipe to the next.
    /// </summary>
    static string Settle(State state) => state switch
    {
        State.CHOICE_STORY => "wait-for SkipButton within=60\n",
        State.FORCE_STORY => "wait-for DirectionLine within=60\n",
        State.MY_PAGE => "expect-value MypageDisplay._enableSwipe True within=30\n",
        _ => "",
    };

    static int WayIn(State state) => state switch
    {
        State.LOGINBONUS => 0,
        State.FORCE_STORY => 1,
        State.STORY_VIEW => 2,
        State.INFORMATION => 3,
        _ => 4,
    };

    static string? Route(State state)
    {
        // A route that the display's owner wrote comes first: the way there may have to pass what stands in front of it.
        string file = Path.Combine(Repository.Journeys, RouteFolder, state + Script.Extension);
        if (File.Exists(file))
            return $"include {RouteFolder}/{state}{Script.Extension}\n";
        if (FooterField(state) is { } field)
            return $"tap FooterController.{field}\n";
        if (HomeMenuWindow.SwitchTargets.FirstOrDefault(pair => pair.Value == state) is { Value: var target, Key: var entry } && target == state)
        {
            string key = "key:ui.menu." + entry.ToString().ToLowerInvariant();
            return $"tap HomeMenuController.menuButton\nwait-for key:ui.menu.title\nscroll-to {key} HomeMenuContent\ntap {key}\n";
        }
        return null;
    }

    // A display that holds the player, such as a battle result without footer, has its owner's way out beside its route.
    static string Leave(State state)
    {
        string file = Path.Combine(Repository.Journeys, RouteFolder, state + LeaveSuffix + Script.Extension);
        return File.Exists(file) ? $"include {RouteFolder}/{state}{LeaveSuffix}{Script.Extension}\n" : "";
    }

    static string? FooterField(State state) => state switch
    {
        State.MY_PAGE => "homeButton",
        State.QUEST_TOP => "questButton",
        State.CARD_TOP => "cardButton",
        State.ARENA => "arenaButton",
        State.CHARACTER_LIST => "characterButton",
        State.GACHA => "gachaButton",
        _ => null,
    };
}
