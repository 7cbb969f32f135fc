/*
 * Runs as a chain of routines: OnFirstFrame starts Begin, which prepares the colour and waits on
 * waitStart, and Fade then covers, holds and uncovers, using FadeTo for each timed change.
 * Settings are fields read as the chain reaches them, so a caller can still change them after
 * Create returns. Pause, Play and ForceFadeWaitEnd steer a running fade through _tweener and
 * fadeWait.
 */
namespace Halden;

/// <summary>
/// A screen-covering colour that fades in, calls <see cref="divideAction"/> at the covered moment, may hold there, fades back out,
/// calls <see cref="endAction"/> and removes itself. It starts by itself in the frame after it is made.
/// </summary>
public sealed partial class CommonFadePanel : ComponentExtend
{
    const string TemplatePath = "Halden/CommonFadePanel";

    [Filled] Panel _panel = null!;
    [Filled] ColorBlock _whiteTexure = null!;

    /// <summary>
    /// Seconds the colour takes to rise to targetAlpha and cover the scene; fadeInTime is for
    /// clearing it again.
    /// </summary>
    public float fadeOutTime = 0.3f;
    public float fadeInTime = 0.3f;
    public float fadeWaitTime;
    public bool fadeWait;
    public bool dontDestroy;
    public Color panelColor = Color.White;
    public float targetAlpha = 1;
    public float waitAlpha;
    public Action? divideAction;
    public Action? endAction;
    public bool waitStart;

    Tween? _tweener;

    public int depth { get => _panel.Depth; set => _panel.Depth = value; }

    /// <summary>The panel's render queue; the queue's mode is left as the template has it.</summary>
    public int renderQueue { get => _panel.RenderQueue ?? Panel.DefaultRenderQueue; set => _panel.RenderQueue = value; }

    public Panel panel => _panel;

    public static CommonFadePanel Create(SceneObject parent, int renderQueue) => Create(parent, renderQueue, 0.3f, 0.3f, 0, null, null);

    public static CommonFadePanel Create(
        SceneObject parent, int renderQueue, float fadeOutTime, float fadeInTime, float fadeWaitTime, Action? divideAction, Action? endAction)
    {
        var fade = Templates.Instantiate<CommonFadePanel>(TemplatePath);
        fade.MoveParentWithLocalTransform(parent);
        fade.SetLayer(parent.Layer);
        fade.localPosition = Vector3.Zero;
        fade.depth = 1000;
        fade.renderQueue = renderQueue;
        (fade.fadeOutTime, fade.fadeInTime, fade.fadeWaitTime) = (fadeOutTime, fadeInTime, fadeWaitTime);
        (fade.divideAction, fade.endAction) = (divideAction, endAction);
        return fade;
    }

    /// <summary>
    /// Stops the tween in progress and also arms the hold at the covered moment, so a pause between
    /// the two fades works too. A running fadeWaitTime keeps counting.
    /// </summary>
    public void Pause()
    {
        _tweener?.Pause();
        fadeWait = true;
    }

    public void Play()
    {
        _tweener?.Play();
        fadeWait = false;
    }

    /// <summary>
    /// Ends only the hold; a tween stopped by Pause stays stopped until Play.
    /// </summary>
    public void ForceFadeWaitEnd() => fadeWait = false;

    protected override void OnFirstFrame() => StartRoutine(Begin());

    IEnumerator Begin()
    {
        _whiteTexure.Alpha = waitAlpha;
        _whiteTexure.Color = panelColor;
        var screen = ScreenManager.ScreenSize;
        // A fifth larger than the screen, so 1280 by 720 gives 1536 by 864.
        _whiteTexure.SetSize((int)(screen.X * 1.2f), (int)(screen.Y * 1.2f));
        while (waitStart)
            yield return null;
        StartRoutine(Fade());
    }

    IEnumerator Fade()
    {
        if (fadeOutTime > 0)
        {
            _whiteTexure.Alpha = 0;
            yield return FadeTo(targetAlpha, fadeOutTime);
        }
        else
        {
            _whiteTexure.Alpha = targetAlpha;
        }

        // Both times have to be above zero; otherwise divideAction and both waits are skipped.
        if (fadeInTime > 0 && fadeOutTime > 0)
        {
            _whiteTexure.Alpha = 1;
            divideAction?.Invoke();
            if (fadeWaitTime > 0)
                yield return Wait.Seconds(fadeWaitTime);
            // Checked once fadeWaitTime has run out, so the hold lasts as long as the longer of
            // the two.
            while (fadeWait)
                yield return null;
        }

        if (fadeInTime > 0)
            yield return FadeTo(0, fadeInTime);

        endAction?.Invoke();
        // With dontDestroy only this component goes, and the object stays with the colour at its
        // last alpha.
        if (dontDestroy)
            Life.Destroy(this);
        else
            Life.Destroy(Owner);
    }

    IEnumerator FadeTo(float alpha, float seconds)
    {
        _tweener = _whiteTexure.TweenAlpha(alpha, seconds);
        yield return _tweener;
        // Cleared so that Pause and Play between fades do not reach a finished tween.
        _tweener = null;
    }

    [Template(TemplatePath)]
    internal static SceneObject Layout(CommonFadePanel fade)
    {
        var root = new SceneObject();
        fade._panel = root.Add<Panel>();
        fade._whiteTexure = new SceneObject("WhiteTexture", root.Placement).Attach(new ColorBlock());
        return root;
    }
}
