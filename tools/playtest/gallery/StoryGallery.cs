using Halden;
using Lumivane.Content.Packing;
using Lumivane.Engine.Canvas;
using ScriptEngine;
using ScriptEngine.Story;
using SkiaSharp;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// A story played on the story canvas with music and pictures of the pack: a title card, lines typed with the player's name, a shake,
/// a timeline, directions and fades along a rule image. A tap anywhere goes on, as in a story.
/// </summary>
sealed class StoryGallery : Component
{
    const string Script = """
        [bgmplay src=bgm_scn-calm-01 fadeTime=1]
        [bg src=img_bg_ui-story]
        [fadein rule=rule_diagonal strength=0.3 time=1.2]
        [title episode=Evening title=The first lantern]
        [message name=Mira text=Evening, {user}. The wind turns the vanes the wrong way tonight.]
        The square below falls quiet, one shutter after another.
        [shake strength=14 count=3]
        [message name=Mira color=#F0A040 text=Did you feel that? Hold on to the rail.]
        [fade timelineId=dim layer=background from=0 to=0.55 time=0.8 color=#101830]
        [message timelineId=aside name=Mira text=Look, the valley goes dark first.]
        [timeline keyframes=dim:0 keyframes=aside:0.3]
        [bgsetting blur=3]
        [direction text=The lanterns come on, one by one.\nFar off, something moves.]
        [fadeout rule=rule_diagonal strength=0.3 reverse=true time=1.2 color=#0A0E1C]
        [message name=Mira text=Then we go down.]
        [bgsetting blur=0]
        [actor id=keeper body={body} face={face} hair={hair}]
        [actormotion id=keeper motions={idle}]
        [camerasetting fov=30 y=-0.2 fakeDof=0.3]
        [lightsetting ry=160 intensity=1.1]
        [fadein time=0.8]
        [message name=Mira actor=keeper text=The path down runs past the old mill. Stay close to the lantern.]
        [actortween id=keeper x=-0.45 ry=-25 duration=1 ease=QuadOut wait=true]
        [message name=Mira actor=keeper text=Something is watching us from the valley.]
        """;

    static readonly Color Ink = Color.FromHex(0xF4EEDC);
    static readonly Color Night = Color.FromHex(0x141C34);

    StoryEngine story = null!;
    CustomText status = null!;

    [Scene("StoryGallery")]
    public static void Build()
    {
        SampleKeeper.Register(withDefine: false);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        root.Owner.Add<StoryGallery>().LayOut(root);
    }

    void LayOut(InterfaceRoot root)
    {
        var canvas = new SceneObject("Story", root.Placement) { Layer = root.Owner.Layer }.Add<CanvasRoot>();
        canvas.AnchorTo(root.Placement, 0, 0, 0, 0);
        story = new SceneObject("Story engine").Add<StoryEngine>();
        story.Setting = StoryCommandTable.Create();
        story.OnScriptEnd.AddListener(() => status.Text = "The story has ended");
        var ui = story.UI;
        ui.Root = Element<UIElement>("Root", canvas.Placement, stretch: true);
        var layers = ui.Root.Placement;
        ui.BackgroundLayer = Element<UIElement>("BackgroundLayer", layers, stretch: true).Placement;
        var scene3d = Element<UIRawImage>("Scene", layers, stretch: true);
        scene3d.Owner.Add<Picture>();
        scene3d.Owner.Add<UIGameCameraMainTexture>();
        scene3d.RectTransform.TakesTouches = false;
        ui.BackgroundCover = Cover("BackgroundCover", layers);
        ui.ForegroundLayer = Element<UIElement>("ForegroundLayer", layers, stretch: true).Placement;
        ui.MainCover = Cover("MainCover", layers);
        ui.ForegroundCover = Cover("ForegroundCover", layers);
        ui.MessageWindow = MessageWindow(layers);
        ui.DirectionWindow = DirectionWindow(layers);
        ui.TitleWindow = TitleWindow(layers);
        ui.UICover = Cover("UICover", layers);
        var touch = Element<UITouchButton>("TouchScreen", layers, stretch: true);
        touch.Owner.Add<TouchArea>();
        // Elements are scaled flat, with no depth; the touch screen is too, and still takes every tap.
        touch.SetScale(1, 1);
        ui.TouchScreen = touch;
        var caption = Text("Status", layers, Font.Regular, 22, TextAlign.Centre);
        (caption.RectTransform.Span, caption.RectTransform.ExtraSize, caption.RectTransform.Offset) = (new Rect(0.5f, 1, 0, 0), new Vector2(600, 34), new Vector2(0, -40));
        caption.RectTransform.TakesTouches = false;
        status = caption.Target!;
        status.Text = "Tap to read on";
    }

    protected override void OnFirstFrame() => StartRoutine(Begin());

    /// <summary>As a story host does: the variables, the script, every asset it named, then play.</summary>
    IEnumerator Begin()
    {
        var rig = GameCameraController.Instance;
        rig.basePosition = new Vector3(0, 1.25f, 6.5f);
        rig.baseRotationEulerAngles = new Vector3(4.5f, 180, 0);
        rig.GetMainCamera().Background = Color.Clear;
        foreach (var (name, value) in new[] { ("user", "Ren"), ("body", SampleKeeper.Body), ("face", SampleKeeper.Face), ("hair", SampleKeeper.Hair),
            ("idle", SampleKeeper.Idle) })
        {
            story.Expression.SetVariable(name, value);
        }
        story.Resource.Provide("rule_diagonal", RuleImage());
        story.LoadScript(Script);
        // The gallery has no delivery service: the pack's files and the sample keeper stand in for the downloads.
        var pack = AssetPack.Ensure(only: ["music", "home-backdrops", "sound-effects"]);
        foreach (var file in story.Resource.ResourceList.Where(file => !file.DownloadOnly).ToArray())
        {
            var asset = pack.Bundles.ContainsKey(file.AssetBundleName) ? pack.Open(file.AssetBundleName).Load<EngineObject>(file.Id) : BuiltIns.Load<EngineObject>(file.Id);
            if (asset != null)
                story.Resource.Provide(file.Id, asset);
        }
        yield return null;
        story.Play();
    }

    /// <summary>A grey rule that sweeps from the lower left corner to the upper right, with a ragged edge of vanes.</summary>
    static Texture RuleImage()
    {
        const int Size = 128;
        using var bitmap = new SKBitmap(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var sweep = (x + (Size - 1 - y)) / (2f * (Size - 1));
                var ragged = 0.04f * MathF.Sin((x - y) * 0.25f);
                var grey = (byte)Math.Clamp((sweep + ragged) * 255, 0, 255);
                bitmap.SetPixel(x, y, new SKColor(grey, grey, grey));
            }
        }
        return new Texture(PixelMap.From(bitmap));
    }

    static T Element<T>(string name, Placement parent, bool stretch = false)
        where T : UIElement, new()
    {
        var owner = new SceneObject(name, parent) { Layer = parent.Owner.Layer };
        var rect = owner.Add<CanvasRect>();
        if (stretch)
            rect.Stretch();
        return owner.Add<T>();
    }

    static UITransitionImage Cover(string name, Placement parent)
    {
        var cover = Element<UITransitionImage>(name, parent, stretch: true);
        cover.Owner.Add<Picture>().Texture = Texture.White;
        cover.RectTransform.TakesTouches = false;
        cover.ResetTransition();
        return cover;
    }

    static UIText Text(string name, Placement parent, Font font, int size, TextAlign align)
    {
        var text = Element<UIText>(name, parent);
        var label = text.Owner.Add<CustomText>();
        (label.Font, label.FontSize, label.Color, label.Align, label.Level) = (font, size, Ink, align, TextLevel.Top);
        label._letterSpacing = 1;
        return text;
    }

    static UIMessageWindow MessageWindow(Placement parent)
    {
        var window = Element<UIMessageWindow>("MessageWindow", parent);
        (window.RectTransform.Span, window.RectTransform.ExtraSize, window.RectTransform.Pivot) = (new Rect(0, 0, 1, 0), new Vector2(-40, 230), Pivot.Bottom);
        window.RectTransform.Offset = new Vector2(0, 40);
        window.Owner.Add<ColorBlock>().Color = Night with { A = 0.86f };
        window._messageText = Text("Text", window.Placement, Font.Regular, 28, TextAlign.Left);
        window._messageText.RectTransform.Stretch(margin: 30);
        window._messageText.RectTransform.Offset = new Vector2(0, -14);
        var plate = window._nameWindow = Element<UIWindow>("NamePlate", window.Placement);
        (plate.RectTransform.Span, plate.RectTransform.ExtraSize, plate.RectTransform.Pivot) = (new Rect(0, 1, 0, 0), new Vector2(220, 52), Pivot.BottomLeft);
        plate.RectTransform.Offset = new Vector2(24, -10);
        plate.Owner.Add<ColorBlock>().Color = Color.FromHex(0x2A3A66);
        window._nameText = Text("Name", plate.Placement, Font.Bold, 26, TextAlign.Centre);
        window._nameText.RectTransform.Stretch(margin: 8);
        var icon = window._breakIcon = Element<UIElement>("BreakIcon", window.Placement);
        (icon.RectTransform.Span, icon.RectTransform.ExtraSize, icon.RectTransform.Offset) = (new Rect(1, 0, 0, 0), new Vector2(16, 16), new Vector2(-36, 30));
        icon.Owner.Add<ColorBlock>().Color = Color.FromHex(0xF0A040);
        icon.SetAngle(45);
        window.Close();
        return window;
    }

    static UIDirectionWindow DirectionWindow(Placement parent)
    {
        var window = Element<UIDirectionWindow>("DirectionWindow", parent, stretch: true);
        window.Owner.Add<CanvasStack>().Spacing = 18;
        window.Owner.Get<CanvasStack>()!.Padding = new Edges(60, 0, 60, 420);
        var prefab = Text("DirectionLine", window.Placement, Font.Regular, 30, TextAlign.Centre);
        prefab.Owner.Active = false;
        window._directionTextPrefab = prefab;
        window.Close();
        return window;
    }

    static UITitleWindow TitleWindow(Placement parent)
    {
        var window = Element<UITitleWindow>("TitleWindow", parent);
        window.RectTransform.ExtraSize = new Vector2(560, 200);
        window.Owner.Add<ColorBlock>().Color = Night with { A = 0.9f };
        window._episodeText = Text("Episode", window.Placement, Font.Regular, 24, TextAlign.Centre);
        (window._episodeText.RectTransform.ExtraSize, window._episodeText.RectTransform.Offset) = (new Vector2(520, 36), new Vector2(0, 50));
        window._titleText = Text("Title", window.Placement, Font.Bold, 40, TextAlign.Centre);
        (window._titleText.RectTransform.ExtraSize, window._titleText.RectTransform.Offset) = (new Vector2(520, 60), new Vector2(0, -20));
        window.Close();
        return window;
    }
}
