using Halden;

/// <summary>The ways out of a screen that cannot go on.</summary>
public static partial class ZunaErrorUtility
{
    /// <param name="callback">Runs when the change of scene has completed.</param>
    public static void ReturnToTitleScene(Action? callback) =>
        SceneManager.RequestScene(ProjectScene.TitleScene, new SceneChangeParms().OnComplete(() => callback?.Invoke()));
}
