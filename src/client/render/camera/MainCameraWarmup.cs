/// <summary>
/// Draws everything in the scene that the main camera would show once where nobody sees it, characters also as they fade through the
/// dither, so that the frames that first show them do not wait for the driver to compile what they are drawn with. A screen calls it
/// while a cover or a black change is up, once what it shows first has been built.
/// </summary>
public static class MainCameraWarmup
{
    public static void Run()
    {
        if (!GameCameraController.HasInstance)
            return;
        var camera = GameCameraController.Instance.GetMainCamera();
        List<Renderer> renderers = [];
        List<CharacterMergedModel> characters = [];
        foreach (var root in Scenes.Roots)
        {
            root.CollectInChildren(renderers, includeInactive: true);
            root.CollectInChildren(characters, includeInactive: true);
        }
        Warmup.Draw(camera, renderers);
        foreach (var character in characters)
            character.WarmUpFading(camera);
    }
}
