namespace Home;

public sealed partial class HomeSceneManager
{
    const int NoticeDepth = 40;

    /// <summary>
    /// The home scene: the background at the back, the displays that sit in the scene, the mission notices, the story host, and the
    /// chrome over all, hidden by its disabled panel until the first display has opened.
    /// </summary>
    [Scene("HomeScene")]
    internal static void Build()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer };
        root.Add<InterfaceRoot>();
        _ = Game3DManager.Instance;
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = root.Layer }.Add<HomeSceneManager>();
        manager.runsStart = true;

        foreach (var (_, name) in HomeDisplayMap.InScene.OrderBy(pair => pair.Key))
            Templates.Find(DISPLAY_PREFAB_PATH + name).Instantiate(manager.Placement);

        var notices = MissionHelper.Layout(new MissionHelper { });
        var holder = new SceneObject("MissionHelper", manager.Placement) { Layer = root.Layer };
        holder.Add<Panel>().Depth = NoticeDepth;
        notices.Placement.SetParent(holder.Placement, keepWorld: false);
        manager._missionHelper = notices.Get<MissionHelper>();

        manager._popupTutorialController = HomePopupTutorial.Create(manager.Owner);
        Templates.Find(ZunaStoryManager.TemplatePath).Instantiate(root.Placement);

        HomeUIController.Build(manager);
    }
}
