using Home;

namespace Lumivane.Playtest.Monkey;

/// <summary>
/// The monkey's hand inside the client: each action looks at the screen first and, from a roll of the script, does what a curious
/// player might there. It taps what takes a tap far more often than bare places, the controls it has tried least the likeliest,
/// a display's own before the chrome until the display has held it long, what sparkles as often as a window's answer; carries what can be picked up onto other things; drags
/// lists; types into a field that has the keyboard, ids that it has read among its words; keeps the back key for a while after a
/// display has opened; and in a battle turns on auto and lets it play to its end. After each action it tells the runner which home
/// display is on show.
/// </summary>
static class MonkeyHand
{
    // A display that has just opened is looked at before the player thinks of leaving it; one that has held her for long, with its
    // windows and lists, she leaves with the back key far more often.
    const double FreshSeconds = 6, StaleSeconds = 120;

    // For so long after a display has opened, the player looks at what it offers before the chrome that leads away from it: she
    // has come for it, and a rival picked or a sheet opened is fought or read before she goes elsewhere.
    const double LookingSeconds = 20;

    // The title's tap to start, which covers the screen under its buttons.
    const string TitleStart = "BackHitArea";

    // The glint that the game sets on a control that is ready to be pressed.
    static readonly string Sparkle = Theme.SpriteNames.Icon("sparkle");

    static readonly Target AutoButton = Target.Parse("BattleUIHeaderPanel._autoButton");

    static readonly Dictionary<string, int> tried = [];
    static HomeSceneManager.DisplayState shown;
    static double arrived;
    static bool autoAsked;

    [Verb("monkey-hears", "An id that the player is given outside the game, as another Warden hands hers out; she may type it into a search.")]
    public static void Hears(Player player, string id)
    {
        if (!ids.Contains(id))
            ids.Add(id);
    }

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
        // A field is tapped to be typed into: with the keyboard up, typing is what she mostly does next.
        if (TextEntry.IsActive && choice < 75)
        {
            Type(player, random, controls);
            return;
        }
        var stay = stayed < LookingSeconds ? Stay.Looking : stayed > StaleSeconds ? Stay.Leaving : Stay.Trying;
        // Looking for the way out where none shows, as when a view hides its buttons until the screen is touched, she touches it.
        if (stay == Stay.Leaving && !controls.Any(found => IsWayOut(found.Control.Path)) && random.Next(100) < 30)
            choice = 80;
        switch (choice)
        {
            case < 70 when controls.Count > 0:
                var (control, place) = Pick(controls, random, stay);
                // What can be picked up is as often carried somewhere as tapped; a greyed one that cannot is only tapped.
                if (control.Get<DragItem>() is { Interactable: true } && random.Next(2) == 0)
                {
                    DragOnto(player, random, sight, control, place);
                    return;
                }
                // A surface that covers most of the screen, as the room's touch area, is touched anywhere on it, not always at its
                // middle, where a keeper may stand and take every touch for herself.
                if (sight.RectOf(control) is var area && area.Size.X * area.Size.Y > ScreenArea / 2 && sight.AnyPlaceOn(control, random) is { } anywhere)
                    place = anywhere;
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
            player.Tap(Pick(controls, random, Stay.Trying).Place);
        else
            player.Wait(1 + random.NextDouble() * 3);
    }

    // How long the player has been on a display: she has just come and looks at what it offers, she tries it, or it has held her
    // long enough that she looks for the way elsewhere.
    enum Stay
    {
        Looking,
        Trying,
        Leaving,
    }

    // The controls tried least are the likeliest, as a player looks at what is new on a screen before what is known. The header and
    // the ways out (the footer, the menu and the back button) stand on every display, so a display's own controls come first, until
    // the display has held her for long: then the ways out are what she looks for, however often she has used them. The menu's way
    // back to the title is the last thing a player who has come to play looks for.
    static (SceneObject Control, Vector2 Place) Pick(List<(SceneObject Control, Vector2 Place)> controls, Random random, Stay stay)
    {
        var weights = controls.Select(found => Weight(found.Control, stay)).ToList();
        double roll = random.NextDouble() * weights.Sum();
        int index = 0;
        while (index < controls.Count - 1 && (roll -= weights[index]) > 0)
            index++;
        var picked = controls[index];
        tried[Known(picked.Control)] = tried.GetValueOrDefault(Known(picked.Control)) + 1;
        return picked;
    }

    // How the player knows a control again: by its place and what it says, so that the "Receive" and the "Hand In" of two rows of one
    // list are two controls, and by what its window says. The common windows all stand at one place under the root and name their
    // buttons alike, so that every window's "OK" has one path: the answer of a window not read before is as new as the window,
    // however many others she has answered. Figures are left out, so that a count or a clock that runs does not make a control new.
    static string Known(SceneObject control)
    {
        static string Says(SceneObject owner) =>
            new([.. string.Join(' ', owner.GetAllInChildren<Label>().Select(Sight.TextOf)).Where(letter => !char.IsDigit(letter))]);
        string known = $"{control.Path} {Says(control)}";
        // A control that says nothing in one of several alike, as the picture of a place on the quest map under its name, is known by
        // what its item says: the places are told apart by their names, not taken for one picture tried over and over.
        if (Says(control).Length == 0 && control.Placement.Parent is { } holder && holder.Parent is { } row
            && row.Children.Count(other => other.Owner.Name == holder.Owner.Name) > 1)
        {
            string named = Says(holder.Owner);
            known += $" of {(named.Length > 200 ? named[..200] : named)}";
        }
        // The chrome's back button is one button on every display but steps back from each in its own way, out of a panel that the
        // display has opened or to where the display came from: the back of one display is not the back of another.
        if (control.Path.Contains("/HomeUI/Back/", StringComparison.Ordinal))
            known += $" on {shown}";
        if (control.GetInParents<ZunaCommonWindowBase>() is not { } window)
            return known;
        string said = Says(window.Owner);
        return $"{known} in {(said.Length > 200 ? said[..200] : said)}";
    }

    static double Weight(SceneObject control, Stay stay)
    {
        string path = control.Path;
        double tries = 1 + tried.GetValueOrDefault(Known(control));
        if (path.Contains("/TITLE_BACK", StringComparison.Ordinal))
            return 0.05 / tries;
        // A paged explanation is read through: its Next, which closes it from the last page on, is pressed far more often than a
        // page is turned back, as a reader who has opened it reads on, however often she has read another.
        if (control.GetInParents<HomePopupTutorial>() is { } explanation && explanation.closeButton.Owner == control)
            return 3;
        // A window that asks a question, with an answer and a way out of it, is answered: what it shows is looked at, but its
        // buttons are what she presses, as often as all of its pictures together.
        if (control.GetInParents<ZunaCommonWindowBase>() is { ButtonList.Count: >= 2 } question
            && question.ButtonList.Any(button => button.Owner == control))
            return 3 / tries;
        // An empty field is what its window or display asks of her before its answer: she fills it before she presses on, twice as
        // often as she would answer a question, whether it wants a number or an id that she was given.
        if (control.Get<TextField>() is { Value.Length: 0 })
            return 6 / tries;
        // A control that sparkles, as a sheet's completion once its missions are in, is the game calling her to it: it draws her
        // eye as much as a question's answer does.
        if (control.GetAllInChildren<Sprite>().Any(sprite => sprite.SpriteName == Sparkle))
            return 3 / tries;
        if (!path.Contains("/HomeUI/", StringComparison.Ordinal))
            return 1 / tries;
        return stay switch
        {
            Stay.Looking => 0.1 / tries,
            Stay.Leaving when IsWayOut(path) => 1,
            _ => 0.3 / tries,
        };
    }

    static bool IsWayOut(string path) =>
        path.Contains("/HomeUI/Footer/", StringComparison.Ordinal) || path.Contains("/HomeUI/Menu/", StringComparison.Ordinal)
        || path.Contains("/HomeUI/Back/", StringComparison.Ordinal);

    // Something that can be picked up is carried onto another thing that takes the pointer, as a keeper onto a training or a
    // gift onto her gauge; most of them do nothing with it, and it goes back.
    static void DragOnto(Player player, Random random, Sight sight, SceneObject item, Vector2 from)
    {
        var places = sight.Surfaces.Where(found => !found.Surface.Placement.IsWithin(item.Placement) && !item.Placement.IsWithin(found.Surface.Placement))
            .Select(found => found.Place).ToList();
        var to = places.Count > 0 ? places[random.Next(places.Count)] : RandomPlace(random);
        player.Watchman.Note($"monkey on {shown} drags {item.Path} to {to.X:0},{to.Y:0}");
        player.Drag(from, to, 0.4 + random.NextDouble() * 0.4);
        player.Wait(0.3 + random.NextDouble() * 0.7);
    }

    static void Drag(Player player, Random random, List<(SceneObject Control, Vector2 Place)> controls)
    {
        var lists = controls.Where(found => found.Control.Components.Any(part => part is ScrollView or IDraggable)).ToList();
        var from = lists.Count > 0 ? lists[random.Next(lists.Count)].Place : RandomPlace(random);
        var by = random.Next(2) == 0 ? new Vector2(random.Next(-300, 300), 0) : new Vector2(0, random.Next(-400, 400));
        player.Drag(from, from + by, 0.2 + random.NextDouble() * 0.3, fling: random.Next(3) == 0);
    }

    static readonly string[] Typed = ["1990", "5", "12", "Warden", "abc", "7"];

    // What goes into a field that takes only digits, as a year or a month of birth.
    static readonly string[] Numbers = ["1990", "5", "12", "7", "2001"];

    // Words that the player has read on the screens of this life and might type again: a label that shows a single word of letters
    // and digits, as an id or a name stands alone, not a word of a sentence.
    static readonly List<string> read = [];

    // The words written as the game writes a Warden's id, in capitals and digits, alone or after a caption ("ID: ..."), as on a
    // profile or a row of a ranking: what a player copies into a search. The player's own comes last in her mind.
    static readonly List<string> ids = [];

    static void Read(Sight sight)
    {
        foreach (var text in sight.Labels.Select(Sight.TextOf))
        {
            if (IsWord(text) && !read.Contains(text))
                read.Add(text);
            foreach (var word in text.Split([' ', ':', '\n'], StringSplitOptions.RemoveEmptyEntries))
                if (IsWord(word) && !word.Any(char.IsAsciiLetterLower) && !ids.Contains(word))
                    ids.Add(word);
        }
    }

    static bool IsWord(string text) => text.Length is >= 6 and <= 16 && text.All(char.IsAsciiLetterOrDigit) && text.Any(char.IsAsciiLetter);

    static string? OwnId => ZunaDataManager.GetUser()?.invitationId;

    // A word is mostly typed over what the field holds, as a player clears a field before she types an id or a number into it; and
    // a button that the text has woken, as a search that takes presses once its field holds an id, is what she presses next.
    static void Type(Player player, Random random, List<(SceneObject Control, Vector2 Place)> before)
    {
        int roll = random.Next(10);
        var others = ids.Where(id => id != OwnId).ToList();
        string word = TextField.Focused is { Filter: CharacterFilter.Digits } ? Numbers[random.Next(Numbers.Length)]
            : roll < 6 && others.Count > 0 ? others[random.Next(others.Count)]
            : roll < 7 && ids.Count > 0 ? ids[random.Next(ids.Count)]
            : roll < 8 && read.Count > 0 ? read[random.Next(read.Count)]
            : Typed[random.Next(Typed.Length)];
        if (random.Next(3) > 0)
        {
            InputFeed.Edit(new TextEdit(TextEditKind.SelectAll));
            InputFeed.PressKey(Key.Backspace);
        }
        player.Watchman.Note($"monkey on {shown} types {word}");
        foreach (var character in word.EnumerateRunes())
            InputFeed.Type(character.ToString());
        player.Deliver();
        if (random.Next(2) == 0)
            player.Strike(Key.Enter);
        var sight = new Sight();
        var woken = sight.Controls.DistinctBy(found => found.Control).Where(found => !before.Any(old => old.Control == found.Control)).ToList();
        if (woken.Count > 0 && random.Next(5) > 0)
        {
            var (control, place) = woken[random.Next(woken.Count)];
            player.Watchman.Note($"monkey on {shown} taps {control.Path}");
            player.Tap(place);
            player.Wait(0.5);
        }
    }

    static Vector2 RandomPlace(Random random) => new(random.Next(-316, 316), random.Next(-565, 565));

    const float ScreenArea = 632 * 1130;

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
