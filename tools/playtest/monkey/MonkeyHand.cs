using Home;

namespace Lumivane.Playtest.Monkey;

/// <summary>
/// The monkey's hand inside the client: each action looks at the screen first and, from a roll of the script, does what a curious
/// player might there. It taps what takes a tap far more often than bare places, the controls it has tried least the likeliest;
/// drags lists; types into a field that has the keyboard; keeps the back key for a while after a display has opened; and in a
/// battle turns on auto and lets it play to its end. After each action it tells the runner which home display is on show.
/// </summary>
static class MonkeyHand
{
    // A display that has just opened is looked at before the player thinks of leaving it; one that has held her for long, with its
    // windows and lists, she leaves with the back key far more often.
    const double FreshSeconds = 6, StaleSeconds = 120;

    // The title's tap to start, which covers the screen under its buttons.
    const string TitleStart = "BackHitArea";

    static readonly Target AutoButton = Target.Parse("BattleUIHeaderPanel._autoButton");

    static readonly Dictionary<string, int> tried = [];
    static HomeSceneManager.DisplayState shown;
    static double arrived;
    static bool autoAsked;

    [Verb("monkey-act", "One random action chosen from a roll and what the screen shows; it reports the home display on show.")]
    public static void Act(Player player, int roll)
    {
        var random = new Random(roll);
        // A battle is left to auto while its header takes presses; its loading, its windows and panels and its end are screens like
        // any other.
        if (Scenes.Current == "GameScene" && new Sight() is var sight && AutoButton.FindIn(sight) is [var auto, ..] && sight.PlaceToPress(auto) != null)
            InBattle(player, random);
        else
            OnScreen(player, random);
        Report();
    }

    static void OnScreen(Player player, Random random)
    {
        if (Scenes.Current != "GameScene")
            autoAsked = false;
        var sight = new Sight();
        var controls = sight.InReadingOrder(sight.Controls.DistinctBy(found => found.Control), found => found.Control).ToList();
        // At the title a player has come to play: the start is what the eye goes to, the title's other buttons only now and then.
        if (Scenes.Current == "TitleScene" && controls.FindIndex(found => found.Control.Name == TitleStart) is >= 0 and var start
            && random.Next(100) < 80)
        {
            player.Tap(controls[start].Place);
            player.Wait(1);
            return;
        }
        Read(sight);
        double stayed = GameTime.PreciseUnscaledElapsed - arrived;
        bool fresh = stayed < FreshSeconds;
        int choice = random.Next(100);
        if (stayed > StaleSeconds && random.Next(100) < 15)
            choice = 85;
        if (TextEntry.IsActive && choice < 40)
        {
            Type(player, random);
            return;
        }
        switch (choice)
        {
            case < 70 when controls.Count > 0:
                var (control, place) = Pick(controls, random);
                player.Watchman.Note($"monkey on {shown} taps {control.Path}");
                player.Tap(place);
                player.Wait(0.2 + random.NextDouble() * 0.8);
                return;
            case < 80:
                Drag(player, random, controls);
                return;
            case < 84:
                player.Tap(RandomPlace(random));
                return;
            case < 88 when !fresh:
                player.Watchman.Note($"monkey on {shown} presses back");
                player.Strike(Key.Back);
                player.Wait(0.5);
                return;
            default:
                player.Wait(0.3 + random.NextDouble() * 1.5);
                return;
        }
    }

    // A battle plays on auto to its end; now and then the player taps something of its screen all the same.
    static void InBattle(Player player, Random random)
    {
        var sight = new Sight();
        // Auto is a setting that the game keeps: it is switched on once a battle if it is off, and never off again.
        if (!autoAsked && AutoButton.FindIn(sight) is [var auto, ..] && auto.Get<Game.BattleAutoButton>() is { IsOn: false }
            && sight.PlaceToPress(auto) is { } place)
        {
            player.Tap(place);
            autoAsked = true;
            return;
        }
        var controls = sight.Controls.DistinctBy(found => found.Control).Where(found => found.Control.Get<Game.BattleAutoButton>() == null).ToList();
        if (random.Next(100) < 8 && controls.Count > 0)
            player.Tap(Pick(controls, random).Place);
        else
            player.Wait(1 + random.NextDouble() * 3);
    }

    // The controls tried least are the likeliest, as a player looks at what is new on a screen before what is known. The header,
    // footer and menu button stand on every display and lead away from it, so a display's own controls come first; the menu's
    // way back to the title is the last thing a player who has come to play looks for.
    static (SceneObject Control, Vector2 Place) Pick(List<(SceneObject Control, Vector2 Place)> controls, Random random)
    {
        var weights = controls.Select(found => Weight(found.Control) / (1 + tried.GetValueOrDefault(found.Control.Path))).ToList();
        double roll = random.NextDouble() * weights.Sum();
        int index = 0;
        while (index < controls.Count - 1 && (roll -= weights[index]) > 0)
            index++;
        var picked = controls[index];
        tried[picked.Control.Path] = tried.GetValueOrDefault(picked.Control.Path) + 1;
        return picked;
    }

    static double Weight(SceneObject control)
    {
        string path = control.Path;
        return path.Contains("/TITLE_BACK", StringComparison.Ordinal) ? 0.05 : path.Contains("/HomeUI/", StringComparison.Ordinal) ? 0.3 : 1;
    }

    static void Drag(Player player, Random random, List<(SceneObject Control, Vector2 Place)> controls)
    {
        var lists = controls.Where(found => found.Control.Components.Any(part => part is ScrollView or IDraggable)).ToList();
        var from = lists.Count > 0 ? lists[random.Next(lists.Count)].Place : RandomPlace(random);
        var by = random.Next(2) == 0 ? new Vector2(random.Next(-300, 300), 0) : new Vector2(0, random.Next(-400, 400));
        player.Drag(from, from + by, 0.2 + random.NextDouble() * 0.3, fling: random.Next(3) == 0);
    }

    static readonly string[] Typed = ["1990", "5", "12", "Warden", "abc", "7"];

    // Words that the player has read on the screens of this life and might type again, such as another Warden's id: a label that
    // shows a single word of letters and digits, as an id stands alone, not a word of a sentence.
    static readonly List<string> read = [];

    static void Read(Sight sight)
    {
        foreach (var word in sight.Labels.Select(Sight.TextOf))
        {
            if (word.Length is >= 6 and <= 16 && word.All(char.IsAsciiLetterOrDigit) && word.Any(char.IsAsciiLetterLower) && !read.Contains(word))
                read.Add(word);
        }
    }

    static void Type(Player player, Random random)
    {
        string word = read.Count > 0 && random.Next(2) == 0 ? read[random.Next(read.Count)] : Typed[random.Next(Typed.Length)];
        foreach (var character in word.EnumerateRunes())
            InputFeed.Type(character.ToString());
        player.Deliver();
        if (random.Next(2) == 0)
            player.Strike(Key.Enter);
    }

    static Vector2 RandomPlace(Random random) => new(random.Next(-316, 316), random.Next(-565, 565));

    static void Report()
    {
        // Away from the home, at the title or in a battle, no display is on show; coming back to one is arriving at it.
        var now = Scenes.Current == "HomeScene" && Scenes.Find<HomeSceneManager>() is { isStarted: true } home ? home.currentState : HomeSceneManager.DisplayState.NONE;
        if (now == shown)
            return;
        shown = now;
        arrived = GameTime.PreciseUnscaledElapsed;
        if (shown != HomeSceneManager.DisplayState.NONE)
            new Message(MessageKind.Reached, shown.ToString()).Send();
    }
}
