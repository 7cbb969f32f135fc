namespace Home;

public sealed partial class ChoiceStoryDisplay
{
    /// <summary>Nothing to see: the display passes the story on and comes back for its rewards.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "ChoiceStoryDisplay")]
    internal static SceneObject Layout(ChoiceStoryDisplay c) => Blank(c, "ChoiceStoryDisplay");
}
