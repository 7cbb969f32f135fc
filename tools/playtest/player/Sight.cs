namespace Lumivane.Playtest;

/// <summary>What is on the screen in this frame. Places are interface units from the centre, y up, as in scripts.</summary>
public sealed class Sight
{
    // Where in a rectangle a finger is tried: the centre first, then further and further out.
    static readonly Vector2[] Spots =
    [
        .. from x in new[] { 0.5f, 0.3f, 0.7f, 0.08f, 0.92f }
           from y in new[] { 0.5f, 0.3f, 0.7f, 0.08f, 0.92f }
           orderby Vector2.Distance(new(x, y), new(0.5f))
           select new Vector2(x, y),
    ];

    readonly Dictionary<SceneObject, Rect> areas = [];
    readonly Dictionary<SceneObject, Rect> covered = [];
    readonly Dictionary<SceneObject, Rect> own = [];
    readonly List<Label> labels = [];
    readonly InterfaceView view;

    public Sight()
    {
        view = InterfaceView.Take();
        foreach (var (widget, pixels) in view.Widgets)
        {
            Add(widget.Owner, ToUnits(pixels));
            if (widget is Label { PlainText.Length: > 0 } label)
                labels.Add(label);
        }
        foreach (var (owner, pixels) in view.Areas)
            Add(owner, areas[owner] = ToUnits(pixels));
    }

    /// <summary>Every object that shows something or takes the pointer, itself or through those below it.</summary>
    public IEnumerable<SceneObject> Objects => covered.Keys;

    /// <summary>The labels that show a text, also those that something lies over.</summary>
    public IReadOnlyList<Label> Labels => labels;

    /// <summary>The objects that would answer a press now, each with a place to press.</summary>
    public IEnumerable<(SceneObject Control, Vector2 Place)> Controls =>
        from owner in areas.Keys
        where IsControl(owner)
        let place = FindPlace(owner, hit => hit == owner)
        where place != null
        select (owner, place.Value);

    /// <summary>
    /// The objects that take the pointer where a press would reach them, controls or not, each with a place: where something dragged
    /// can be let go.
    /// </summary>
    public IEnumerable<(SceneObject Surface, Vector2 Place)> Surfaces =>
        from owner in areas.Keys
        let place = FindPlace(owner, hit => hit == owner)
        where place != null
        select (owner, place.Value);

    /// <summary>
    /// Controls that no press reaches although they are drawn over what takes the presses in their place: the player sees them on
    /// top and cannot use them.
    /// </summary>
    public IEnumerable<(SceneObject Control, SceneObject Taker)> Overdrawn =>
        from owner in areas.Keys
        where IsControl(owner) && FindPlace(owner, hit => hit == owner) == null
        let taker = HitAt(RectOf(owner).Center)
        where taker != null && !taker.Placement.IsWithin(owner.Placement) && !owner.Placement.IsWithin(taker.Placement)
            && view.DrawingOrder.TryGetValue(taker, out var below) && view.DrawingOrder[owner].CompareTo(below) > 0
        select (owner, taker);

    static float PixelsPerUnit => (float)GameScreen.Width / GameScreen.BaseWidth;

    public static Vector2 ToPixels(Vector2 units) => units * PixelsPerUnit + GameScreen.Size / 2;

    /// <summary>A label's text as a player reads it: no markup, and single spaces for all gaps and line breaks.</summary>
    public static string TextOf(Label label) => Tidy(label.PlainText);

    public static string Tidy(string text) => string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    /// <summary>The object that a press at a place would go to.</summary>
    public static SceneObject? HitAt(Vector2 place) => HitTest.At(ToPixels(place));

    /// <summary>The part of a shown object that is on the screen.</summary>
    public Rect RectOf(SceneObject shown) => own.TryGetValue(shown, out var rect) ? rect : covered[shown];

    /// <summary>The texts shown by an object and those below it, in reading order.</summary>
    public IEnumerable<string> TextsUnder(SceneObject top) =>
        InReadingOrder(labels.Where(label => label.Placement.IsWithin(top.Placement)), label => label.Owner).Select(TextOf);

    /// <summary>From the top down, and from the left within a line.</summary>
    public IEnumerable<T> InReadingOrder<T>(IEnumerable<T> things, Func<T, SceneObject> objectOf) => things
        .OrderByDescending(thing => MathF.Round(RectOf(objectOf(thing)).Center.Y / 12))
        .ThenBy(thing => RectOf(objectOf(thing)).Center.X);

    /// <summary>A place where a press on a shown object would do what a player means by it; null while something is in the way.</summary>
    public Vector2? PlaceToPress(SceneObject shown) =>
        (areas.ContainsKey(shown) ? FindPlace(shown, hit => hit == shown) : null) ?? FindPlace(shown, hit => Serves(hit, shown));

    /// <summary>
    /// A place picked by chance where a press reaches the object itself, as a player touches a surface that covers the screen
    /// anywhere on it; null when a few tries find none.
    /// </summary>
    public Vector2? AnyPlaceOn(SceneObject shown, Random random)
    {
        var rect = RectOf(shown);
        for (int attempt = 0; attempt < 12; attempt++)
        {
            var place = rect.Min + rect.Size * new Vector2((float)random.NextDouble(), (float)random.NextDouble());
            if (HitAt(place) == shown)
                return place;
        }
        return null;
    }

    /// <summary>Why <see cref="PlaceToPress"/> finds none.</summary>
    public string WhatIsInTheWay(SceneObject shown)
    {
        var hit = HitAt(RectOf(shown).Center);
        return SwitchedOffBox(shown, hit) is { } box ? $"the hit box of {box.Path} is switched off"
            : hit == null ? "nothing takes the pointer there"
            : $"a press there goes to {hit.Path}";
    }

    static Rect ToUnits(Rect pixels) =>
        Rect.FromCorners((pixels.Min - GameScreen.Size / 2) / PixelsPerUnit, (pixels.Max - GameScreen.Size / 2) / PixelsPerUnit);

    static bool IsControl(SceneObject owner) =>
        owner.Components.Any(component => component is IPressable or IClickable or IDraggable or ScrollView && component.IsEnabled);

    // The hit is a part of the object, a button around it, or a control that lies behind it in no higher panel.
    static bool Serves(SceneObject hit, SceneObject shown)
    {
        if (hit.Placement.IsWithin(shown.Placement))
            return hit.Get<HitBox>() is not { } box || (box.Guards == null && box.IsEnabled);
        if (SwitchedOffBox(shown, hit) != null || hit.Get<HitBox>()?.Guards != null || TakesNoPressOfItsOwn(shown))
            return false;
        return shown.Placement.IsWithin(hit.Placement) || (IsControl(hit) && PanelDepth(hit) <= PanelDepth(shown));
    }

    // A control whose own hit boxes are all switched off lets the press through to what lies behind it, which does not mean it.
    static bool TakesNoPressOfItsOwn(SceneObject shown)
    {
        var boxes = shown.GetAllInChildren<HitBox>(includeInactive: false);
        return boxes.Count > 0 && boxes.All(box => !box.IsEnabled);
    }

    static int PanelDepth(SceneObject shown) => shown.GetInParents<Panel>()?.Depth ?? 0;

    static SceneObject? SwitchedOffBox(SceneObject shown, SceneObject? hit)
    {
        for (var above = shown; above != null && above != hit; above = above.Placement.Parent?.Owner)
        {
            if (above.Get<HitBox>() is { } box)
                return box.IsEnabled ? null : above;
        }
        return null;
    }

    Vector2? FindPlace(SceneObject shown, Func<SceneObject, bool> isWanted)
    {
        var rect = RectOf(shown);
        foreach (var spot in Spots)
        {
            var place = rect.Min + rect.Size * spot;
            if (HitAt(place) is { } hit && isWanted(hit))
                return place;
        }
        return null;
    }

    void Add(SceneObject owner, Rect rect)
    {
        own[owner] = rect;
        for (var placement = owner.Placement; placement != null; placement = placement.Parent)
            covered[placement.Owner] = covered.TryGetValue(placement.Owner, out var sofar) ? sofar.Union(rect) : rect;
    }
}
