/*
 * Builds a story engine with a small interface put together by hand, for tests that need only a
 * message window, a touch screen and covers. The constructor attaches the managers, fills the
 * fields of the UI manager and leaves the message window closed. A test then calls Play, sends
 * touches, and reads Shown, Window and Ends. The static helpers make silent clips and music
 * definitions and need no stage.
 */
using Lumivane.Engine.Canvas;
using ScriptEngine;
using ScriptEngine.Story;

namespace Lumivane.Client.Tests.Script;

/// <summary>A story engine with the story table and a small interface of its own: message window, touch screen, header and covers.</summary>
public sealed class StoryStage
{
    public StoryStage()
    {
        Story = new SceneObject("Story engine").Add<StoryEngine>();
        Story.Setting = StoryCommandTable.Create();
        // The managers must be attached before Story.UI is read, since the UI manager is one of
        // them.
        StoryEngine.AttachManagers(Story.Owner);
        var ui = Story.UI;
        var root = new SceneObject("Interface", Story.Placement);
        root.Add<CanvasRoot>();
        ui.root = root.Add<UIElement>();
        ui.header = Element<UIElement>("Header", root.Placement);
        ui.touchScreen = Element<UITouchButton>("TouchScreen", root.Placement);
        ui.backgroundLayer = Element<UIElement>("Background", root.Placement);
        ui.foregroundLayer = Element<UIElement>("Foreground", root.Placement);
        var container = ui.messageWindowContainer = Element<UIContainer>("MessageWindowContainer", root.Placement);
        // The delegate runs when the template is instanced, not here. The window is made without a
        // parent because placing it is left to the container.
        container.template = new Template("MessageWindow", () =>
        {
            var window = Element<UIMessageWindow>("MessageWindow", null);
            window._nameWindow = Element<UINameWindow>("Name", window.Placement);
            window._nameWindow._nameText = Element<UIText>("NameText", window._nameWindow.Placement, text: true);
            window._messageText = Element<UIText>("Text", window.Placement, text: true);
            window._breakIcon = Element<UIBreakIcon>("BreakIcon", window.Placement);
            return window.Owner;
        });
        // Read only once the container has its template, as the window is made from it.
        var window = ui.MessageWindow!;
        ui.backgroundCover = Cover("BackgroundCover", root.Placement);
        ui.mainCover = Cover("MainCover", root.Placement);
        ui.foregroundCover = Cover("ForegroundCover", root.Placement);
        ui.uiCover = Cover("UICover", root.Placement);
        window.Close();
        Story.OnScriptEnd.AddListener(() => Ends++);
    }

    public StoryEngine Story { get; }

    /// <summary>
    /// Counts ends over the stage's whole life; a second Play does not set it back to 0.
    /// </summary>
    public int Ends { get; private set; }

    public UIMessageWindow Window => Story.UI.MessageWindow!;

    public string Shown => Window._messageText!.GetText();

    public void Touch() => Story.UI.TouchScreen!.DispatchEvent(TouchButton.TouchEventType.Start);

    /// <summary>
    /// `prepare` runs between loading and playing, the moment to provide resources or set flags for
    /// the loaded script.
    /// </summary>
    public void Play(string script, Action<StoryEngine>? prepare = null)
    {
        Story.LoadScript(script);
        prepare?.Invoke(Story);
        Story.Play();
    }

    public static SoundClip Clip(string name, float seconds) => SoundClip.FromSamples(name, new float[(int)(22050 * seconds)], sampleRate: 22050);

    /// <summary>
    /// One name serves the group, its single audio and the clip, and the loop bounds are handed on
    /// unchanged.
    /// </summary>
    public static Halden.AudioGroupDefine Music(string name, float seconds, float loopStart, float loopEnd) =>
        new() { Name = name, _audio = [new Halden.AudioDefine(name, Clip(name, seconds), loopStart, loopEnd)] };

    static T Element<T>(string name, Placement? parent, bool text = false)
        where T : UIElement, new()
    {
        var owner = new SceneObject(name, parent);
        owner.Add<CanvasRect>();
        if (text)
            owner.Add<CustomText>();
        // The element is added last, so that its rect, and for a text the CustomText it works
        // with, are already on the object.
        return owner.Add<T>();
    }

    static UITransitionImage Cover(string name, Placement parent)
    {
        var cover = Element<UITransitionImage>(name, parent);
        // The picture goes on before the reset below, so the transition has its graphic by then.
        cover.Owner.Add<Picture>().Texture = Texture.White;
        cover.RectTransform.Stretch();
        cover.ResetTransition();
        return cover;
    }
}
