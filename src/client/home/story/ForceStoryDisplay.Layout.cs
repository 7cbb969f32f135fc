namespace Home;

public sealed partial class ForceStoryDisplay
{
    /// <summary>Nothing to see: the display passes the story on and comes back for its rewards.</summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + "ForceStoryDisplay")]
    internal static SceneObject Layout(ForceStoryDisplay c) => Blank(c, "ForceStoryDisplay");
}
