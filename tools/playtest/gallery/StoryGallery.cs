using Lumivane.Content.Packing;
using Lumivane.Engine.Canvas;
using ScriptEngine;
using ScriptEngine.Story;

namespace Lumivane.Playtest.Gallery;

/// <summary>
/// A story played on the story canvas with music and pictures of the pack: a title card, lines typed with the player's name, a shake,
/// a timeline, directions, fades along a rule image and the emotion signs over the keeper's head. A tap anywhere goes on, as in a story.
/// </summary>
sealed class StoryGallery : Component
{
    const string Script = """
        [bgmplay src=bgm_scn-calm-01 fadeTime=1]
        [bg src=img_bg_ui-story]
        [fadein rule=rule_sweep strength=0.3 time=1.2]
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
        [fadeout rule=rule_sweep strength=0.3 reverse=true time=1.2 color=#0A0E1C]
        [message name=Mira text=Then we go down.]
        [bgsetting blur=0]
        [actor id=keeper body={body} face={face} hair={hair}]
        [actormotion id=keeper motions={idle}]
        [camerasetting fov=30 x=0 y=0.95 z=4.4 rx=3 ry=180]
        [lightsetting ry=160 intensity=1.1]
        [fadein time=0.8]
        [message name=Mira actor=keeper text=The path down runs past the old mill. Stay close to the lantern.]
        [actortween id=keeper x=-0.3 ry=-25 duration=1 ease=QuadOut wait=true]
        [message name=Mira actor=keeper text=Something is watching us from the valley.]
        [actoremotion id=keeper emotion=ef_out_emotion_surprise]
        [message name=Mira actor=keeper text=There! Did you see it move?]
        [actoremotion id=keeper emotion=ef_out_emotion_question delay=0.2]
        [message name=Mira actor=keeper text=Or was it only the mill's shadow?]
        [actoremotion id=keeper emotion=ef_out_emotion_buzz]
        [message name=Mira actor=keeper text=Ugh, this fog gets into everything.]
        [actoremotion id=keeper emotion=ef_out_emotion_heart]
        [message name=Mira actor=keeper text=I'm glad you came with me, {user}.]
        [actoremotion id=keeper emotion=ef_out_emotion_flower tracking=false]
        [message name=Mira actor=keeper text=Look, the first blossoms by the path.]
        [actoremotion id=keeper emotion=ef_out_emotion_notes]
        [message name=Mira actor=keeper text=Let's hum something on the way down.]
        """;

    static readonly Color Ink = Color.FromHex(0xF4EEDC);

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
        story = Templates.Instantiate<StoryEngine>(StoryEngine.TemplatePath);
        story.OnScriptEnd.AddListener(() => status.Text = "The story has ended");
        var canvas = StoryInterface.CanvasOf(story)!;
        var caption = new SceneObject("Status", canvas.Placement) { Layer = root.Owner.Layer };
        var rect = caption.Add<CanvasRect>();
        (rect.Span, rect.ExtraSize, rect.Offset) = (new Rect(0.5f, 1, 0, 0), new Vector2(600, 34), new Vector2(0, -112));
        rect.TakesTouches = false;
        var label = caption.Add<CustomText>();
        (label.Font, label.FontSize, label.Color, label.Align, label.Level) = (Font.Regular, 22, Ink, TextAlign.Centre, TextLevel.Top);
        status = label;
        status.Text = "Tap to read on";
    }

    protected override void OnFirstFrame() => StartRoutine(Begin());

    /// <summary>As a story host does: the variables, the script, every asset it named, then play.</summary>
    IEnumerator Begin()
    {
        // The story places the camera itself; the rig only has to exist before the script loads, to be reset for it.
        _ = GameCameraController.Instance;
        foreach (var (name, value) in new[] { ("user", "Ren"), ("body", SampleKeeper.Body), ("face", SampleKeeper.Face), ("hair", SampleKeeper.Hair),
            ("idle", SampleKeeper.Idle) })
        {
            story.Expression.SetVariable(name, value);
        }
        story.LoadScript(Script);
        // The gallery has no delivery service: the pack's files and the sample keeper stand in for the downloads.
        var pack = AssetPack.Ensure(only: ["music", "home-backdrops", "sound-effects", "story-rules", "effects"]);
        foreach (var file in story.Resource.ResourceList.Where(file => !file.DownloadOnly).ToArray())
        {
            var asset = pack.Bundles.ContainsKey(file.AssetBundleName) ? pack.Open(file.AssetBundleName).Load<EngineObject>(file.Id) : BuiltIns.Load<EngineObject>(file.Id);
            if (asset != null)
                story.Resource.Provide(file.Id, asset);
        }
        yield return null;
        story.Play();
    }
}
