using Lumivane.Client.Tests.Render;
using Lumivane.Engine.Animation;
using Lumivane.Engine.Canvas;
using ScriptEngine;
using ScriptEngine.Story;

namespace Lumivane.Client.Tests.Script;

/// <summary>The story engine as the host instances it from its template, and what its managers instance from theirs.</summary>
public sealed class StoryTemplateTests : SmallScreen
{
    // The screen's interface, made once the base holds the engine: a field is made before the base's constructor, while no engine runs,
    // and the engine's start takes apart what was made then.
    public StoryTemplateTests() => new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();

    /// <summary>The engine at the top of the scene, where its host puts it.</summary>
    static StoryEngine Instance() => Templates.Instantiate<StoryEngine>(StoryEngine.TemplatePath);

    static readonly Type[] Managers =
    [
        typeof(UIManager), typeof(ResourceManager), typeof(MessageManager), typeof(LabelManager), typeof(ConditionManager),
        typeof(ImageManager), typeof(SoundManager), typeof(EffectManager), typeof(ActorManager), typeof(StageManager),
        typeof(CameraManager), typeof(LightManager), typeof(TimelineManager), typeof(SpineManager), typeof(SystemSEManager),
    ];

    [Fact]
    public void TheEngineComesWithItsManagersItsInterfaceAndItsStencilArea()
    {
        var story = Instance();
        var owner = story.Owner;
        Assert.All(Managers, kind => Assert.Single(owner.Components, component => kind.IsInstanceOfType(component)));
        Assert.Empty(FilledFields.Missing(owner));
        Assert.Contains(story.Setting.Commands, command => command.Name == "stageswitch");
        Assert.NotNull(story.UI.Header);
        Assert.NotNull(story.UI.UICover);
        Assert.NotNull(StoryInterface.CanvasOf(story));

        // Made with the manager under the stages' container, on its layer, folded to nothing and off until a switch; a mask disc.
        var area = story.Stage.GetStencilArea()!;
        Assert.Same(story.Stage.Container.Placement, area.Placement.Parent);
        Assert.Equal((LayerDefine.Main, Vector3.Zero, false), (area.Layer, area.Placement.LocalScale, area.Active));
        Assert.Equal(Game.StageSwicthLogic.MaskShader, area.Get<MeshRenderer>()!.Material!.Shader?.Name);

        // Under the engine's object: the stages' and the effects' containers in the world on the main layer, the story's canvas on
        // the screen, and the background's canvas, before the main camera with its scaler: as many pixels to a unit as the camera's
        // picture has across the reference width.
        Assert.All(
            new[] { (story.Stage.Container, "Stage"), (story.Effect.Container, "Effect") },
            container => Assert.Equal((owner.Placement, container.Item2, LayerDefine.Main), (container.Item1.Placement.Parent, container.Item1.Name, container.Item1.Layer)));
        Assert.Equal((owner.Placement, true), (StoryInterface.CanvasOf(story)!.Placement.Parent, StoryInterface.CanvasOf(story)!.IsOnScreen));
        var canvas = story.UI.BackgroundLayer!.Owner.GetInParents<UIBackgroundCanvas>()!;
        var backdrop = canvas.Owner;
        Assert.Same(owner.Placement, backdrop.Placement.Parent);
        Assert.Same(GameCameraController.Instance.GetMainCamera(), canvas.Target!.Camera);
        // A canvas of the world's, which the frame's end turns to the camera's screen and back, so that it stands before the camera.
        Assert.Equal(CanvasRenderMode.WorldSpace, canvas.Target.RenderMode);
        Assert.Equal(new Vector2(640, 1138), canvas.Scaler!.ReferenceResolution);
        Assert.Equal(GameCameraController.Instance.GetTargetTexture()!.Width / 640f, canvas.Scaler.DynamicPixelsPerUnit);
        Assert.Equal(1138, canvas.Target.Height);
    }

    [Fact]
    public void PicturesAndAnimationsAreInstancedFromTheirTemplatesOntoTheirLayers()
    {
        var story = Instance();
        story.LoadScript("[image src=lamp layer=Background]\n[bg src=hall]\n[image src=note id=letter]\n[spineplay src=glow loop=true]\n[wait time=5]");
        story.Resource.Provide("lamp", new Texture(20, 10));
        story.Resource.Provide("hall", new Texture(64, 32));
        story.Resource.Provide("note", new Texture(8, 6));
        story.Resource.Provide("glow", new PuppetRig
        {
            Bones = [new("root")],
            Slots = [new("glow", "root", new PuppetPicture { Texture = new Texture(40, 20) })],
            Animations = [new MotionClip("shine", [], 2)],
        });
        story.Play();
        engine.Step(2);
        var back = story.UI.BackgroundLayer!.Placement;
        var front = story.UI.ForegroundLayer!.Placement;

        // The background's holder goes first among the background layer's children, with the sharp picture and its blurred copy.
        var background = story.Image.BackgroundImageContainer!;
        Assert.Same(back, background.Placement.Parent);
        Assert.Equal(0, background.Placement.SiblingIndex);
        Assert.Equal(("Sharp", "Blurred"), (background.Image!.Owner.Name, background.Effect!.Owner.Name));
        Assert.Equal((64, false), (background.Image.GetTexture()!.Width, background.Effect.IsVisible));

        // An image's holder is named after its id and takes its layer's layer: the background's is the main camera's.
        var lamp = story.Image.GetImage("lamp")!;
        Assert.Same(back, lamp.Container.Placement.Parent);
        Assert.Equal(("lamp", "lamp", LayerDefine.Main, LayerDefine.Main), (lamp.Container.Owner.Name, lamp.Container.Id, lamp.Container.Owner.Layer, lamp.Image.Owner.Layer));
        Assert.Same(lamp.Image, lamp.Container.Image);
        Assert.Equal((new Vector2(20, 10), 20), (lamp.Container.GetSize(), lamp.Image.GetTexture()!.Width));
        var letter = story.Image.GetImage("letter")!;
        Assert.Same(front, letter.Container.Placement.Parent);
        Assert.Equal(("letter", InterfaceRoot.DefaultLayer), (letter.Container.Owner.Name, letter.Image.Owner.Layer));

        var glow = story.Spine.GetAnimation("glow")!.Graphic!;
        Assert.Same(front, glow.Placement.Parent);
        Assert.Equal(("glow", "glow", InterfaceRoot.DefaultLayer), (glow.Owner.Name, glow.Id, glow.Owner.Layer));
        Assert.Equal("shine", glow.Target!.Current()!.Animation.Name);
    }
}
