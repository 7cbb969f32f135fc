namespace Lumivane.Playtest;

public sealed partial class Player
{
    // Something that bobs for good is pressed all the same after this long.
    const double RestlessSeconds = 1.5;

    Vector2 pointer;

    /// <summary>Waits until a target is shown, is not covered and has come to rest, and answers where to press it.</summary>
    /// <param name="anyway">Takes the centre of the first shown object that fits, whatever lies over it.</param>
    public Vector2 Aim(Target target, double within = Patience, bool anyway = false)
    {
        if (target.Place is { } given)
            return given;

        Vector2? place = null;
        WaitUntil(() => TryAim(target, anyway, out place), within);
        for (double end = GameTime.PreciseUnscaledElapsed + RestlessSeconds; !anyway && GameTime.PreciseUnscaledElapsed < end;)
        {
            var before = place!.Value;
            Step();
            WaitUntil(() => TryAim(target, anyway, out place), within);
            if (Vector2.Distance(before, place.Value) < 0.5f)
                break;
        }
        return place!.Value;
    }

    /// <summary>Presses and releases at a place.</summary>
    public void Tap(Vector2 place, double seconds = 0)
    {
        Press(place);
        Wait(seconds);
        Release();
    }

    /// <summary>Puts the finger down at a place.</summary>
    public void Press(Vector2 place)
    {
        Point(place);
        InputFeed.PressMouse();
        Watchman.Pressed();
        Deliver();
    }

    /// <summary>Moves the pointer evenly to a place over a time.</summary>
    public void MoveTo(Vector2 place, double seconds)
    {
        var start = pointer;
        int frames = Math.Max(1, (int)Math.Round(seconds / FrameSeconds));
        for (int frame = 1; frame <= frames; frame++)
        {
            Point(Vector2.Lerp(start, place, (float)frame / frames));
            Deliver();
        }
    }

    /// <summary>Lifts the finger.</summary>
    public void Release()
    {
        InputFeed.ReleaseMouse();
        Deliver();
    }

    /// <summary>Drags from one place to another. The finger rests before it lifts, unless it flings.</summary>
    public void Drag(Vector2 from, Vector2 to, double seconds = 0.4, bool fling = false)
    {
        Press(from);
        MoveTo(to, seconds);
        if (!fling)
            Wait(0.35);
        Release();
    }

    /// <summary>Presses and releases a key.</summary>
    public void Strike(Key key)
    {
        InputFeed.PressKey(key);
        InputFeed.ReleaseKey(key);
        Watchman.Pressed();
        Deliver();
    }

    /// <summary>Moves the pointer to a place in the next frame.</summary>
    public void Point(Vector2 place) => InputFeed.MoveMouse(Sight.ToPixels(pointer = place));

    /// <summary>Runs frames until the game has seen all input that was fed.</summary>
    public void Deliver()
    {
        do
            Step();
        while (!InputFeed.IsDrained);
    }

    /// <summary>Finds where to press a target now, or answers why it cannot be pressed.</summary>
    internal static string? TryAim(Target target, bool anyway, out Vector2? place)
    {
        place = target.Place;
        if (place != null)
            return null;

        var sight = new Sight();
        var shown = target.FindIn(sight);
        if (shown.Count == 0)
            return AimAtStage(target, sight, out place);

        var choices = shown
            .Select(candidate => anyway ? sight.RectOf(candidate).Center : sight.PlaceToPress(candidate))
            .OfType<Vector2>()
            .DistinctBy(Sight.HitAt)
            .ToList();
        if (choices.Count == 0)
            return $"{target} is shown, but {sight.WhatIsInTheWay(shown[0])}";
        if (choices.Count > 1 && !anyway)
            return $"{target} fits {choices.Count} controls (choose one by #1, #2 ... or by a step before it)";
        place = choices[0];
        return null;
    }

    // A field that holds a 3D model, such as a keeper on a stage, is pressed where a press touches her.
    static string? AimAtStage(Target target, Sight sight, out Vector2? place)
    {
        var models = target.Held().Where(model => model.Get<CharacterModelController>() != null).ToList();
        place = models.Count == 1 ? StageAim.PlaceOn(models[0], sight) : null;
        return place != null ? null
            : models.Count == 0 ? $"{target} is not shown"
            : models.Count > 1 ? $"{target} fits {models.Count} models"
            : $"{target} stands where no press touches her";
    }
}
