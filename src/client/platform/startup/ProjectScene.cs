/// <summary>The game's scenes, by the names under which the engine loads them.</summary>
public sealed class ProjectScene : PartialEnum<ProjectScene>
{
    /// <summary>The first scene, which holds what lasts for the whole run.</summary>
    public static ProjectScene CommonScene => GetValue(nameof(CommonScene));

    public static ProjectScene TitleScene => GetValue(nameof(TitleScene));

    public static ProjectScene HomeScene => GetValue(nameof(HomeScene));

    /// <summary>The battle.</summary>
    public static ProjectScene GameScene => GetValue(nameof(GameScene));
}
