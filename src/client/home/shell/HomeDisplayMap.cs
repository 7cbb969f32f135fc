using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>
/// Which home displays the game has, gathered from the <see cref="HomeDisplayAttribute"/> of each display class: those built into the
/// home scene, and those made from a display template on first use. A display that is not built yet declares nothing, and every
/// control that leads to it asks <see cref="IsOpen"/> and shows locked.
/// </summary>
public static class HomeDisplayMap
{
    public const string DISPLAY_PREFAB_PATH = "Prefabs/Displays/";

    sealed record Entry(string Template, bool InScene);

    static readonly DeclaredIndex<Entry> index = new("home display", () =>
        from found in Declared.Types<HomeDisplayAttribute>()
        where found.Type.IsSubclassOf(typeof(HomeDisplayBase))
        select (found.Attribute.State.ToString(),
            new Entry(found.Attribute.Template is { Length: > 0 } name ? name : found.Type.Name, found.Attribute.InScene)));

    static IEnumerable<(State State, Entry Entry)> Entries =>
        index.ByName.Select(pair => (Enum.Parse<State>(pair.Key), pair.Value));

    /// <summary>The displays that sit in the home scene and register themselves when they first start, with their templates.</summary>
    public static IReadOnlyDictionary<State, string> InScene =>
        Entries.Where(found => found.Entry.InScene).ToDictionary(found => found.State, found => found.Entry.Template);

    /// <summary>The template name of each state that loads its display from a template on first use.</summary>
    public static IReadOnlyDictionary<State, string> Templates =>
        Entries.Where(found => !found.Entry.InScene).ToDictionary(found => found.State, found => found.Entry.Template);

    /// <summary>Whether the state has a display that a switch can reach. A control that leads elsewhere is shown locked.</summary>
    public static bool IsOpen(State state) => index.ByName.ContainsKey(state.ToString());
}
