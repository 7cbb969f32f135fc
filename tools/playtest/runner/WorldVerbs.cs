/*
 * Verbs by which a script acts on the client and its surroundings from outside. World.Do runs a
 * world verb without starting a client, so these work between two lives as well as during one.
 * Some end the current life, some change world.Setup, and others set the Controls of the world's
 * own services or move its clock. A running client got its Setup when it started, so a change
 * there reaches only later lives unless the client is also told of it.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Lumivane.Content.Packing;
using Lumivane.Server.Delivery;

namespace Lumivane.Playtest;

/// <summary>What happens to the client from outside.</summary>
static partial class WorldVerbs
{
    [Verb("scene", "The client starts in this scene and not in the game's first. A running client is quit.")]
    public static void Scene(World world, string name)
    {
        // Quitting comes first: if a marked kill is still pending in the living client, QuitClient
        // throws and Setup stays as it was. The scene then holds for all later lives until another
        // scene line replaces it, unlike KillAt, which StartClient clears after one life.
        world.QuitClient();
        world.Setup = world.Setup with { Scene = name };
    }

    [Verb("kill", "Ends the client with no warning. The player's next line starts it again. With at=, it is ended as it reaches that "
        + "marked write, before the write, as a crash or a debugger stopped there and ended it: transfer-note (the note of a transfer "
        + "about to be sent), transfer-record (the record of an account that a transfer brought here), transfer-copy (its copy), "
        + "user-record (the record of a user made for this device), store-purchase (the test store keeping a purchase) or store-finish "
        + "(the test store noting a purchase finished). The line during which it does so ends there; a life that ends "
        + "otherwise first fails the run.")]
    public static void Kill(World world, string? at = null)
    {
        // A plain kill disposes of the client without the quit command, so what was pending is not
        // written on request; with no client it does nothing. With a mark, KillAt tells the living
        // client, or else leaves the mark in Setup for the next life, and does not start one.
        if (at == null)
            world.KillClient();
        else
            world.KillAt(at);
    }

    [Verb("restart", "Closes the client's window, so that it saves and ends. The player's next line starts it again.")]
    public static void Restart(World world) => world.QuitClient();

    /// <summary>
    /// World.Serve may run only once in a world and throws the second time. It points
    /// Setup.ConnectionFile into the served program's folder, and from then on StartClient no
    /// longer saves the connection of the world's own services.
    /// </summary>
    [Verb("serve", "Quits the client and starts the built program serving alone (lumivane serve); the lives that follow play against it, "
        + "on its own clock, and the verbs of the services no longer reach them.")]
    public static void Serve(World world) => world.Serve();

    [Verb("drop-reply", "The game server carries out its next calls but drops the connection before they are answered.")]
    public static void DropReply(World world, int count = 1) => world.Services.Controls.LoseReplies(count);

    [Verb("services-weaken-foes", "The services believe the ends of the battles under way as fought against foes of 1 health, as "
        + "battle-weaken-foes leaves them.")]
    public static void ServicesWeakenFoes(World world) => world.Services.Controls.WeakenFoes();

    /// <summary>
    /// The switch is worked out before the assignment, so an unknown state throws and leaves the
    /// setting as it was. The same holds for services and new-player below.
    /// </summary>
    [Verb("services-ai", "Every start of the services sends its auto battle's AI with every figure at 0 (nought), taking no skill and "
        + "striking the first foe that it may, or as its table has it (table).")]
    public static void ServicesAi(World world, string state) => world.Services.Controls.NoughtAi = state switch
    {
        "nought" => true,
        "table" => false,
        _ => throw new ScriptFailure($"\"{state}\" is neither nought nor table"),
    };

    [Verb("lottery-rarity", "Every card that a lottery series draws from now on is of at least this rarity (0: as its chances fall); a box lottery's prizes stay as they are.")]
    public static void LotteryRarity(World world, int rarity) => world.Services.Controls.LeastRarityDrawn = rarity;

    [Verb("refuse", "The game server refuses its next calls unheard, with an error that the client reports and then gives up.")]
    public static void Refuse(World world, int count = 1) => world.Services.Controls.RefuseCalls(count);

    /// <summary>
    /// This is a state and not a number of calls as in Refuse, so a script that says down has to
    /// say up before the client can be answered again.
    /// </summary>
    [Verb("services", "The services answer nothing, as if their machine had gone away (down), or answer again (up).")]
    public static void ServicesReach(World world, string state) => world.Services.Controls.Unreachable = state switch
    {
        "down" => true,
        "up" => false,
        _ => throw new ScriptFailure($"\"{state}\" is neither down nor up"),
    };

    [Verb("data", "Quits the client and goes on with the data folder of this name: another device. The first is \"device\".")]
    public static void Data(World world, string name)
    {
        world.QuitClient();
        // "device" is the folder that the world's first life gets. Other names get a prefix, so
        // that "clock" becomes device-clock and does not hit the world's own clock file in the
        // same scratch folder. GetFileName keeps only the last part of a path: "a/b" gives
        // device-b. Folders stay until the world is disposed of, so naming one again goes on with
        // its data.
        world.Setup = world.Setup with { DataFolder = world.InScratch(name == "device" ? name : $"device-{Path.GetFileName(name)}") };
    }

    /// <summary>
    /// The files are found by name: the MD5 hex of "s_" and the path constant, followed by
    /// anything, which takes in the copies too. The search goes through all subfolders of the
    /// current data folder, which must exist, since EnumerateFiles throws on a missing one.
    /// </summary>
    [Verb("forget-battle", "Ends the client with no warning and deletes the files that resume its battle, as a device that lost them.")]
    public static void ForgetBattle(World world)
    {
        // Killed and not quit, because a client that is quit writes what is pending and could
        // leave the battle's files there anew. It must also have ended before the files are
        // deleted.
        world.KillClient();
        // Each service that the folder has known keeps its own saves below it.
        foreach (var name in new[] { GameDefine.BATTLE_FIXED_PATH, GameDefine.BATTLE_EXECUTE_PATH })
        {
            // With the copy kept at its last save.
            foreach (var file in Directory.EnumerateFiles(world.Setup.DataFolder, MD5Crypt.MD5Hex("s_" + name) + "*", SearchOption.AllDirectories))
                File.Delete(file);
        }
    }

    [Verb("clock", "Moves the wall clock of client and services: +90s, +5m, +1d12h, -2h, or to 2030-07-01T04:00+07:00.")]
    public static void Clock(World world, string time)
    {
        // A shift needs its sign; whatever does not match is tried as a date. "90s" is neither and
        // fails the run.
        if (Shift().Match(time) is { Success: true } shift)
        {
            // Group 2 repeats, and its Value would hold only the last part, so the sum goes over
            // its Captures. For +1d12h these are "1d" and "12h": 1 × 86400 + 12 × 3600 = 129600
            // seconds. The one sign applies to the whole sum, so -1d12h goes back by as much.
            double seconds = shift.Groups[2].Captures.Sum(span => double.Parse(span.Value[..^1]) * SecondsIn(span.Value[^1]));
            world.Clock.Now += TimeSpan.FromSeconds(shift.Groups[1].Value == "-" ? -seconds : seconds);
        }
        else
        {
            // A date without an offset is read as UTC. 2030-07-01T04:00+07:00 sets the clock to
            // 21:00 UTC on 30 June. The time may lie before the current one, and text that cannot
            // be read throws before the clock is written.
            world.Clock.Now = DateTimeOffset.TryParse(time, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var instant)
                ? instant
                : throw new ScriptFailure($"\"{time}\" is neither a shift such as +1d12h nor a date and time");
        }
    }

    [Verb("send-gifts", "The services send this many gifts of their sending table to every player's gift box.")]
    public static void SendGifts(World world, int count) => world.Services.Controls.SendGifts(count);

    [Verb("give-cards", "The services give every player this many cards of the master table at the next read of their cards.")]
    public static void GiveCards(World world, int count) => world.Services.Controls.GiveCards(count);

    [Verb("give-abilities", "The services give every player this many abilities of the ability tables at the next read of their abilities.")]
    public static void GiveAbilities(World world, int count) => world.Services.Controls.GiveAbilities(count);

    [Verb("give-items", "The services give every player this many of an item or an exchange material, or of luna for \"luna\" and earned quartz for \"quartz\", at the next read of their base record, quartz or items.")]
    public static void GiveItems(World world, string item, int count) => world.Services.Controls.GiveItems(item, count);

    [Verb("give-dresses", "The services give every player every dress of the master table at the next read of their dresses.")]
    public static void GiveDresses(World world) => world.Services.Controls.GiveDresses();

    [Verb("new-player", "A player made from now on starts with the first-run tutorial (\"tutorial\") or past it (\"cleared\", as at first).")]
    public static void NewPlayer(World world, string tutorial) => world.Services.Controls.NewPlayersPastTutorial = tutorial switch
    {
        "tutorial" => false,
        "cleared" => true,
        _ => throw new ScriptFailure($"\"{tutorial}\" is neither tutorial nor cleared"),
    };

    /// <summary>
    /// Spaces around names and empty parts are dropped, so "road-1, road-2," gives just two names.
    /// </summary>
    [Verb("clear-stages", "The services count these stages, written road-1,road-2, as cleared by every player at the next look at their stages.")]
    public static void ClearStages(World world, string stages) => world.Services.Controls.ClearStages(stages.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    [Verb("reach-end-content", "The services count the first sheets of an end content, its door open, as done by every player at the next read of their end contents; a limit break that completes a sheet raises its card's phase. With next, the next sheet's missions are done and received too, but for the one that completes it, and the forced stories on the way in have been shown.")]
    public static void ReachEndContent(World world, string ecId, int sheets, bool next = false) => world.Services.Controls.ReachEndContent(ecId, sheets, next);

    [Verb("withdraw", "The delivery service withdraws the bundles whose names fit this (* stands for anything) from its catalogue, as "
        + "a pack that has lost them: a life of the client that starts after it finds none of them, delivered or built in. Say it "
        + "between two lives.")]
    public static void Withdraw(World world, string bundles)
    {
        if (world.HasClient)
            throw new ScriptFailure("withdraw is said between two lives of the client, which reads the catalogue as it starts");
        // The catalogue is replaced only once the services report that they are ready.
        world.Services.Ready.GetAwaiter().GetResult();
        // The list is read from the asset pack anew each time, so bundles withdrawn by an earlier
        // line are in it again. To withdraw several at once, use one pattern that fits them all.
        var files = new PackFiles(AssetPack.Ensure().Folders);
        // The names are gathered into a list before any is removed; a lazy query would still be
        // reading the keys while the loop below removes them.
        var withdrawn = files.Bundles.Keys.Where(name => Words.Fits(bundles, name)).ToList();
        // A pattern that fits nothing fails the run, so that a mistyped name does not let the
        // script go on with a full catalogue.
        if (withdrawn.Count == 0)
            throw new ScriptFailure($"the asset pack has no bundle that fits \"{bundles}\"");
        foreach (var name in withdrawn)
            files.Bundles.Remove(name);
        // Waits until the catalogue is published, so that a client started by the next line cannot
        // read the one before it.
        world.Services.Services.Area<Catalogue>().Publish(files).GetAwaiter().GetResult();
    }

    /// <summary>
    /// World.Do puts the text in before it reads the verb. After remember id 42, a line with {id}
    /// is read with 42 in its place. Case counts, an unknown name stays as written, and remembering
    /// a name again replaces its text.
    /// </summary>
    [Verb("remember", "Keeps a text under a name; {name} in a later line of any life stands for it.")]
    public static void Remember(World world, string name, string text) => world.Notes[name] = text;

    [Verb("allow", "Errors and faults that contain this no longer fail the run. With whole, only those whose own text is this, "
        + "whole: allow \"\" whole lets an empty error line pass and no other.")]
    public static void Allow(World world, string text, bool whole = false)
    {
        // Setup carries the text to later lives, in a new list, so the one given to a running
        // client is not changed. That client would not see it, so it is told as well, with the
        // command that matches whole.
        var allowed = new AllowedText(text, whole);
        world.Setup = world.Setup with { Allowed = [.. world.Setup.Allowed, allowed] };
        if (world.HasClient)
            world.TellClient($"{(whole ? LifeCommand.AllowWhole : LifeCommand.Allow)}{text}");
    }

    /// <summary>
    /// One sign, then one or more numbers, each with its unit: +1.5h and -1d12h fit, +5 does not.
    /// Clock relies on the numbering of the groups: 1 is the sign, 2 the repeated part.
    /// </summary>
    [GeneratedRegex(@"^([+-])(\d+(?:\.\d+)?[smhd])+$")]
    private static partial Regex Shift();

    /// <summary>
    /// The last arm stands for d, the only other unit that Shift lets through. A unit added to the
    /// pattern needs an arm here, or it counts as a day.
    /// </summary>
    static double SecondsIn(char unit) => unit switch { 's' => 1, 'm' => 60, 'h' => 3600, _ => 86400 };
}
