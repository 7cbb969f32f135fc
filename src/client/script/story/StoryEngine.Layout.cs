namespace ScriptEngine.Story;

public partial class StoryEngine
{
    public const string TemplatePath = "Prefabs/Story/StoryEngine";

    /// <summary>
    /// The engine that the story host instances for each story: the story's command table, its fifteen managers with the templates
    /// that they instance, and the story's interface on a screen canvas under the engine's object, which the host puts at the top of the
    /// scene.
    /// </summary>
    [Template(TemplatePath)]
    internal static SceneObject Layout(StoryEngine engine)
    {
        var root = new SceneObject("StoryEngine") { Layer = InterfaceRoot.DefaultLayer };
        root.Attach(engine);
        engine.Setting = StoryCommandTable.Create();
        AttachManagers(root);
        StoryInterface.Build(engine, root.Placement);
        return root;
    }

    /// <summary>
    /// Puts the story's managers on an engine's object, each kind once: one that is there already, or one of a kind derived from it,
    /// is kept. The stage, image and 2D animation managers are given the templates of the stencil area, the pictures' holders and
    /// the animations' elements.
    /// </summary>
    public static void AttachManagers(SceneObject owner)
    {
        Put(owner, () => new UIManager());
        Put(owner, () => new ResourceManager());
        Put(owner, () => new MessageManager());
        Put(owner, () => new LabelManager());
        Put(owner, () => new ConditionManager());
        Put(owner, () => new ImageManager
        {
            backgroundImageContainerPrefab = Templates.Find(ImageManager.BackgroundImageContainerPath),
            imageContainerPrefab = Templates.Find(ImageManager.ImageContainerPath),
        });
        Put(owner, () => new SoundManager());
        Put(owner, () => new EffectManager());
        Put(owner, () => new ActorManager());
        Put(owner, () => new StageManager { stencilAreaPrefab = Templates.Find(StageManager.StencilAreaPath) });
        Put(owner, () => new CameraManager());
        Put(owner, () => new LightManager());
        Put(owner, () => new TimelineManager());
        Put(owner, () => new SpineManager { skeletonGraphicPrefab = Templates.Find(SpineManager.SkeletonGraphicPath) });
        Put(owner, () => new SystemSEManager());
    }

    static void Put<T>(SceneObject owner, Func<T> make)
        where T : AbstractManager
    {
        if (owner.Get<T>() == null)
            owner.Attach(make());
    }
}
