/*
 * Holds the script verbs that wait, check and record. Most checks hand Player.WaitUntil a function
 * that answers null once the condition holds, or else a text saying what is wrong, and within
 * limits how long it is asked. Those that look at the interface build a new Sight for each
 * question, because the screen changes between frames. ExpectColour and ExpectAlone draw and
 * compare pixels once instead, and throw ScriptFailure themselves. Checks on values read the
 * game's members by name through Members.
 */
using System.Globalization;

namespace Lumivane.Playtest;

/// <summary>What the player waits for, checks and writes down.</summary>
static class LookingVerbs
{
    const double Patience = Player.Patience;

    [Verb("wait", "Lets game seconds pass.")]
    public static void Wait(Player player, double seconds) => player.Wait(seconds);

    [Verb("wait-for", "Waits until the target is shown; with ready, until it could be tapped.")]
    public static void WaitFor(Player player, Target target, double within = Patience, bool ready = false)
    {
        // Aim is called for its waiting alone, and the place it answers is dropped. It goes on
        // until the target can be pressed as a single control and has come to rest, or has bobbed
        // for its allowed time.
        if (ready)
            player.Aim(target, within);
        else
            player.WaitUntil(() => IsShown(target) ? null : $"{target} is not shown", within);
    }

    [Verb("wait-gone", "Waits until the target is no longer shown.")]
    public static void WaitGone(Player player, Target target, double within = Patience) =>
        player.WaitUntil(() => IsShown(target) ? $"{target} is still shown" : null, within);

    [Verb("wait-scene", "Waits until a scene has been loaded.")]
    public static void WaitScene(Player player, string scene, double within = Patience) =>
        player.WaitUntil(() => Scenes.Current == scene ? null : $"the scene is still {Scenes.Current}", within);

    [Verb("expect", "The target is shown, now or within a moment; with a text, a label at or below it shows that.")]
    public static void Expect(Player player, Target target, string? text = null, double within = 1) => player.WaitUntil(() =>
    {
        // The texts under all fitting objects are pooled, so one match below any of them is
        // enough. Without a text, being shown is all that is asked.
        var sight = new Sight();
        var shown = target.FindIn(sight);
        string[] texts = [.. shown.SelectMany(sight.TextsUnder)];
        return shown.Count == 0 ? $"{target} is not shown"
            : text == null || texts.Any(found => Words.Fits(Sight.Tidy(text), found)) ? null
            : $"{target} shows {(texts.Length == 0 ? "no text" : string.Join(' ', texts.Select(Words.Quote)))}";
    }, within);

    [Verb("expect-no", "The target is not shown now.")]
    public static void ExpectNo(Player player, Target target) => WaitGone(player, target, within: 0);

    [Verb("expect-beyond", "The objects that a field names (a target of one field path), shown or not, lie with every widget of theirs wholly "
        + "beyond this edge of the screen (top, bottom, left or right), so that not a pixel of them is on it.")]
    public static void ExpectBeyond(Player player, Target target, string edge) => player.WaitUntil(() =>
    {
        // Held follows the field itself and does not search the shown objects, because a thing
        // beyond the edge may not count as shown. Inactive widgets are left out.
        var widgets = target.Held().SelectMany(held => held.GetAllInChildren<Widget>(includeInactive: false)).ToList();
        // This has to come before the union, since Aggregate throws on an empty list.
        if (widgets.Count == 0)
            return $"{target} names no widget";
        // One rectangle around all the widgets is enough: if any of them reaches back over the
        // edge, so does the union.
        var rect = widgets.Select(widget => widget.ScreenRect).Aggregate((all, one) => all.Union(one));
        // Places are measured from the centre with y up, so the edges lie at plus and minus half
        // the size. Touching the edge counts as beyond: with a height of 1000, a Min.Y of 500
        // passes for top and 499 does not.
        float halfWidth = GameScreen.BaseWidth / 2f, halfHeight = GameScreen.BaseHeight / 2f;
        bool beyond = edge switch
        {
            "top" => rect.Min.Y >= halfHeight,
            "bottom" => rect.Max.Y <= -halfHeight,
            "left" => rect.Max.X <= -halfWidth,
            "right" => rect.Min.X >= halfWidth,
            _ => throw new ScriptFailure($"{edge} is no edge of the screen"),
        };
        return beyond ? null : $"it spans {rect.Min.X:0.#},{rect.Min.Y:0.#} to {rect.Max.X:0.#},{rect.Max.Y:0.#}";
    }, within: 0);

    [Verb("expect-count", "Exactly so many shown objects fit the target.")]
    public static void ExpectCount(Player player, Target target, int count, double within = 1) =>
        player.WaitUntil(() => target.FindIn(new Sight()).Count is var found && found != count ? $"{found} are shown" : null, within);

    [Verb("expect-apart", "Now, no shown object that fits the first target lies over one that fits the second, nor over the keeper whose 3D "
        + "model the second names (a field, as for tap), or with body= over that region of her (HEAD, ARM, HAND, CHEST, BODY, LEG); "
        + "with gap=, they stand at least so many units apart.")]
    public static void ExpectApart(Player player, Target first, Target second, float gap = 0, string body = "", double within = 0) => player.WaitUntil(() =>
    {
        // NONE stands for no region given, so a script that spells it out is refused. A wrong name
        // is thrown and not returned as a reason, because waiting could not mend it.
        var region = body.Length == 0 ? CharacterModelDefine.BodyType.NONE
            : Enum.TryParse<CharacterModelDefine.BodyType>(body, ignoreCase: true, out var named) && named != CharacterModelDefine.BodyType.NONE ? named
            : throw new ScriptFailure($"no body region {body}");
        var sight = new Sight();
        var these = first.FindIn(sight);
        if (these.Count == 0)
            return $"{first} is not shown";
        var those = second.FindIn(sight);
        // The field is followed to a 3D model only when no shown object fits the second target, so
        // just one of the two inner loops below has anything to go through.
        var models = those.Count == 0 ? second.Held().Where(model => model.Get<CharacterModelController>() != null).ToList() : [];
        if (those.Count == 0 && models.Count == 0)
            return $"{second} is not shown";
        foreach (var one in these)
        {
            // Only the first rectangle is widened, which is enough to demand the gap. With gap 10,
            // a right edge at 100 moves to 110: a neighbour that starts at 105 shares 5 units and
            // fails, while one at 110 shares no width and passes.
            var rect = Widen(sight.RectOf(one), gap);
            // An object is not compared with itself, nor with one above or below it in the tree,
            // since a part naturally lies over its whole.
            foreach (var other in those.Where(other => other != one && !other.Placement.IsWithin(one.Placement) && !one.Placement.IsWithin(other.Placement)))
            {
                if (rect.Intersect(sight.RectOf(other)) is { Width: > 0, Height: > 0 } common)
                    return $"{one.Path} and {other.Path} share {common.Width:0} x {common.Height:0} units at {common.Center.X:0},{common.Center.Y:0}";
            }
            foreach (var model in models)
            {
                if (StageAim.Touches(model, rect, region) is { } place)
                    return $"{one.Path} lies over {(body.Length == 0 ? "" : body.ToUpperInvariant() + " of ")}{second} at {place.X:0},{place.Y:0}";
            }
        }
        return null;
    }, within);

    [Verb("expect-tint", "Every shown object that fits the target is tinted this colour (a name, or RRGGBB) at this alpha of its own, "
        + "now or within a moment, as a picture drawn as a shadow is.")]
    public static void ExpectTint(Player player, Target target, Color colour, float alpha, double within = 1) => player.WaitUntil(() =>
    {
        // Shown objects without a Widget of their own have no tint to compare and are left out,
        // but at least one widget must remain.
        var widgets = target.FindIn(new Sight()).Select(shown => shown.Get<Widget>()).OfType<Widget>().ToList();
        if (widgets.Count == 0)
            return $"{target} is not shown";
        // The alpha argument replaces whatever alpha the colour carries. The tolerance is about
        // 0.002 a channel, so for 0.5 an alpha of 0.501 passes and 0.503 fails.
        var other = widgets.Find(widget => !Tinted(widget.Color, colour with { A = alpha }));
        return other == null ? null : $"{other.Owner.Path} is {Words.OfColour(other.Color)} at {other.Alpha.ToString("0.###", CultureInfo.InvariantCulture)}";
    }, within);

    // Within half a step of eight bits, as the colour is drawn.
    static bool Tinted(Color color, Color expected) =>
        new[] { color.R - expected.R, color.G - expected.G, color.B - expected.B, color.A - expected.A }.All(d => MathF.Abs(d) <= .5f / 255);

    /// <summary>
    /// Every edge moves out by the amount, so a rectangle 40 wide widened by 5 becomes 50 wide.
    /// </summary>
    static Rect Widen(Rect rect, float by) => Rect.FromCorners(rect.Min - new Vector2(by), rect.Max + new Vector2(by));

    [Verb("expect-value", "A member of a live component or a static one, such as ZunaDataManager.GetUser().rank, reads as this text.")]
    public static void ExpectValue(Player player, string member, string value, double within = 1) => player.WaitUntil(() =>
    {
        // Several live components may each give a value, and one that fits is enough. An empty
        // list fails and is reported as "nowhere".
        var found = Spell(member);
        return found.Exists(text => Words.Fits(value, text)) ? null : $"{member} is {string.Join(", ", found.DefaultIfEmpty("nowhere"))}";
    }, within);

    [Verb("expect-none", "No live component of this class is there now: what a screen has not made yet, or has let go.")]
    public static void ExpectNone(Player player, string className) => player.WaitUntil(() =>
        Members.OfComponents(className).Any() ? $"a {className} is there" : null, within: 0);

    [Verb("expect-unheld", "No asset loader of the game holds an asset whose name fits this (* for anything), loaded or on its way: what "
        + "nothing has asked for yet, or what has been let go.")]
    public static void ExpectUnheld(Player player, string asset) => player.WaitUntil(() =>
        Scenes.FindAll<Halden.AssetLoader>().Find(loader => loader.IsAlive && Words.Fits(asset, loader.assetName)) is { } holder
            ? $"{holder.Owner.Path} holds {holder.assetName}" : null, within: 0);

    [Verb("expect-log", "The log, read on from the last such line, gets an entry that contains this.")]
    public static void ExpectLog(Player player, string text, double within = 5) =>
        player.WaitUntil(() => player.Watchman.ReadLogUpTo(text) ? null : "the log has no such entry", within);

    [Verb("expect-sound", "A clip of this name is playing.")]
    public static void ExpectSound(Player player, string clip, double within = 1) => player.WaitUntil(
        () => Mixer.PlayingNames.Any(name => Words.Fits(clip, name)) ? null : $"playing are only [{string.Join(", ", Mixer.PlayingNames)}]",
        within);

    [Verb("if-shown", "Carries out the rest of the line if the target is shown now.")]
    public static void IfShown(Player player, Target target, string[] line)
    {
        // A target that is not shown is no failure: the rest of the line is skipped and the script
        // goes on.
        if (IsShown(target))
            player.Do(string.Join(' ', line));
    }

    [Verb("expect-colour", "The next frame shows this colour (a name, or RRGGBB, since # starts a comment) at a place, in interface units "
        + "from the centre (y up), each channel within 2 of 255.")]
    public static void ExpectColour(Player player, float x, float y, string colour)
    {
        // The text is tried as it stands for a name, then with # in front for RRGGBB.
        if (!Color.TryParse(colour, out var wanted) && !Color.TryParse("#" + colour, out wanted))
            throw new ScriptFailure($"{colour} is no colour");
        player.Step(draw: true);
        var screen = Gpu.ReadScreen();
        // Pixels to one interface unit, taken from the height and used for both axes.
        float perUnit = GameScreen.Height / (float)InterfaceRoot.DefaultHeight;
        // On a screen of 1920 x 1080 with 2 pixels to a unit, the place 100,50 is column 960 + 200
        // = 1160 and row 540 - 100 = 440. y is subtracted because rows count downwards. A place
        // off the screen is clamped to the nearest edge pixel.
        int column = (int)Math.Clamp(screen.Width / 2f + x * perUnit, 0, screen.Width - 1);
        int row = (int)Math.Clamp(screen.Height / 2f - y * perUnit, 0, screen.Height - 1);
        var found = screen[column, row];
        var (r, g, b) = ((int)MathF.Round(found.R * 255), (int)MathF.Round(found.G * 255), (int)MathF.Round(found.B * 255));
        var (wr, wg, wb) = ((int)MathF.Round(wanted.R * 255), (int)MathF.Round(wanted.G * 255), (int)MathF.Round(wanted.B * 255));
        if (Math.Abs(r - wr) > 2 || Math.Abs(g - wg) > 2 || Math.Abs(b - wb) > 2)
            throw new ScriptFailure($"the screen shows ({r}, {g}, {b}) at {x:0},{y:0}, not {colour}");
    }

    [Verb("shot", "Saves a picture of the next frame.")]
    public static void Shot(Player player, string name) => player.Shoot(name);

    [Verb("expect-alone", "Of the keepers' 3D models, the main camera draws none but those that the target names (a field, as for tap): "
        + "drawn without the others, its picture is the same, pixel by pixel.")]
    public static void ExpectAlone(Player player, Target target)
    {
        player.Step(draw: true);
        var named = target.Held().Select(model => model.Get<CharacterModelController>()).OfType<CharacterModelController>().ToList();
        if (named.Count == 0)
            throw new ScriptFailure($"{target} holds no keeper's model");
        var others = CharacterManager.Instance.GetCharacterModelList().Except(named).ToList();
        var camera = GameCameraController.Instance.GetMainCamera();
        if (camera.Target is not { } target3d)
            throw new ScriptFailure("the main camera draws into no picture of its own");
        // Both pictures are drawn within the same frame, with no Step between them. Otherwise the
        // models would move on, and pixels would differ for reasons other than the hidden
        // renderers.
        camera.Draw();
        var drawn = target3d.Read();
        // ToList fixes the set before anything is switched off. A lazy query would run again in
        // the finally block, find none of them enabled and restore nothing. Renderers that were
        // already off are not in it, so they stay off.
        var hidden = others.SelectMany(model => model.Owner.GetAllInChildren<Renderer>()).Where(renderer => renderer.IsEnabled).ToList();
        foreach (var renderer in hidden)
            renderer.IsEnabled = false;
        try
        {
            camera.Draw();
        }
        finally
        {
            // Runs even when the drawing throws, so the game never goes on with keepers left
            // invisible.
            foreach (var renderer in hidden)
                renderer.IsEnabled = true;
        }
        var alone = target3d.Read();
        // The bounds start inside out, so the first differing pixel sets both of them. They are
        // read only when count is above 0.
        var (min, max, count) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), 0);
        for (int y = 0; y < drawn.Height; y++)
        {
            for (int x = 0; x < drawn.Width; x++)
            {
                // Each pixel takes four bytes, row after row: in a picture 100 wide, x 3 and y 2
                // start at (200 + 3) * 4 = 812.
                int i = (y * drawn.Width + x) * 4;
                if (drawn.Bytes.AsSpan(i, 4).SequenceEqual(alone.Bytes.AsSpan(i, 4)))
                    continue;
                count++;
                (min, max) = (Vector2.Min(min, new Vector2(x, y)), Vector2.Max(max, new Vector2(x, y)));
            }
        }
        if (count > 0)
            throw new ScriptFailure($"{count} pixels of the picture show another keeper, within x {min.X}-{max.X}, y {min.Y}-{max.Y} of its {drawn.Width} x {drawn.Height}");
    }

    [Verb("film", "Saves pictures spread evenly over a time, to judge a motion on the run's contact sheet.")]
    public static void Film(Player player, string name, double seconds = 1, int pictures = 5)
    {
        for (int i = 1; i <= pictures; i++)
        {
            // A shot uses up a frame of its own, so the wait is shortened by one. Five pictures
            // over one second lie 0.25 seconds apart, from the start to the end. Nothing follows
            // the last picture, so a single one never reaches the division by zero.
            player.Shoot($"{name}-{i:00}");
            if (i < pictures)
                player.Wait(seconds / (pictures - 1) - player.FrameSeconds);
        }
    }

    [Verb("dump", "Lists what can be pressed, as targets, and every text.")]
    public static void Dump(Player player) => Player.Say(ScreenListing.Describe(new Sight()));

    [Verb("tree", "Lists the shown objects, all or those of a target, with components, places and sizes.")]
    public static void Tree(Player player, Target? target = null)
    {
        // Only a missing target falls back to the scene roots; one that fits nothing lists
        // nothing.
        var sight = new Sight();
        Player.Say(ScreenListing.DescribeTrees(sight, target?.FindIn(sight) ?? Scenes.Roots));
    }

    [Verb("print", "Prints a member, named as for expect-value.")]
    public static void Print(Player player, string member) => Player.Say($"{member} = {string.Join(", ", Spell(member))}");

    [Verb("note", "Keeps what a member reads, named as for expect-value, under a name; {name} in a later line of any life stands for it.")]
    public static void Note(Player player, string name, string member) => player.Do(Spell(member) is [var text]
        ? $"remember {name} {Words.Quote(text)}"
        : throw new ScriptFailure($"{member} is not one value"));

    [Verb("frame-rate", "Runs at this many frames a second from now on, whatever the game asks for.")]
    public static void FrameRate(Player player, int frames) => player.FrameRate = Math.Max(frames, 1);

    /// <summary>
    /// A target given as a place always counts as shown, so wait-for passes at once with it and
    /// wait-gone cannot succeed.
    /// </summary>
    internal static bool IsShown(Target target) => target.Place != null || target.FindIn(new Sight()).Count > 0;

    /// <summary>
    /// The invariant culture spells one half as 0.5 on every machine, so scripts can compare it. A
    /// null reads as the word null, which a script can therefore expect.
    /// </summary>
    static List<string> Spell(string member) =>
        Members.ValuesOf(member).ConvertAll(value => value == null ? "null" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
}
