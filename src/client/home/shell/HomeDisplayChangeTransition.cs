/*
 * Hides a change of home display behind black in two halves, each a coroutine that reports its end
 * through an optional callback. Create builds the overlay from its template, TransitionIn covers
 * the screen, TransitionOut uncovers it, and ChangeEnd destroys the overlay. Reveal destroys the
 * black target while the setup flag stays set, so a second wipe on the same overlay would get no
 * new target.
 */
using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// A full-screen overlay for the second way of changing home displays: the screen is wiped to black along the grey levels of a rule
/// texture, and revealed again by fading a black sheet out. One overlay serves one change.
/// </summary>
public sealed class HomeDisplayChangeTransition : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/DisplayChange/HomeDisplayChanger";
    public const string RULE_TEXTURE_PATH = "Textures/Loading/DisplayTransitionRule";
    public const float TRANSITION_DURATION = 0.3f;

    [Filled] public Panel panel = null!;
    [Filled] public TransitionEffect transition = null!;
    [Filled] public ColorBlock blackSprite = null!;
    bool _setup;
    AssetLoader? ruleLoader;
    Texture? target;

    /// <summary>
    /// True from the moment Setup starts, so it does not tell whether the rule texture has arrived.
    /// </summary>
    public bool isSetup => _setup;

    public static HomeDisplayChangeTransition Create(SceneObject parent)
    {
        var go = Templates.Find(PREFAB_PATH).BuildDormant();
        go.SetLayerDeep(parent.Layer);
        return go.Wake(parent.Placement).Get<HomeDisplayChangeTransition>()!;
    }

    /// <summary>Readies the wipe once: a square as high as the screen, a black target, and the rule texture on its way.</summary>
    public void Setup()
    {
        // WipeIn calls this too, so an earlier call only gives the texture load a head start.
        if (_setup)
            return;
        _setup = true;
        int side = (int)ScreenManager.ScreenSize.Y;
        if (transition.Owner.Get<Widget>() is { } square)
            (square.Width, square.Height) = (side, side);
        target = new Texture(2, 2);
        target.Write(0, 0, 2, 2, [0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255]);
        transition.targetTexture = target;
        ruleLoader = Owner.Add<AssetLoader>();
        ruleLoader.LoadMainAsset<Texture>(RULE_TEXTURE_PATH, (_, rule) => transition.ruleTexture = rule);
    }

    public void TransitionIn(Action? callback) => StartRoutine(WipeIn(callback));

    public void TransitionOut(Action? callback) => StartRoutine(Reveal(callback));

    public void ChangeEnd() => Life.Destroy(Owner);

    IEnumerator WipeIn(Action? callback)
    {
        Setup();
        // The wipe object is still inactive here, so the old display stays visible until loading
        // ends.
        while (ruleLoader!.IsLoading)
            yield return null;
        // Range goes back to 0 before the object is shown, so its first visible frame is the start
        // of the wipe.
        transition.range = 0;
        transition.Owner.Active = true;
        yield return Tween.To(() => transition.range, value => transition.range = value, 1, TRANSITION_DURATION).Eased(Ease.OutQuad).For(this).Play();
        callback?.Invoke();
    }

    IEnumerator Reveal(Action? callback)
    {
        // The opaque sheet goes up while the wipe still covers the screen, and the one-frame wait
        // lets it be drawn before the wipe goes off; otherwise the new display could flash
        // through.
        blackSprite.Alpha = 1;
        blackSprite.IsEnabled = true;
        yield return null;
        transition.Owner.Active = false;
        transition.range = 0;
        yield return blackSprite.TweenAlpha(0, TRANSITION_DURATION).Eased(Ease.OutQuad).For(this).Play();
        blackSprite.IsEnabled = false;
        // Null when nothing ran Setup before the reveal.
        if (target != null)
            Life.DestroyNow(target);
        target = null;
        callback?.Invoke();
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(HomeDisplayChangeTransition c)
    {
        var root = new SceneObject("HomeDisplayChanger");
        c.panel = root.Add<Panel>();
        c.panel.Depth = 99;
        var wipe = Make("Transition", new Picture { Width = Places.ScreenHeight, Height = Places.ScreenHeight });
        wipe.Placement.SetParent(root.Placement, keepWorld: false);
        c.transition = wipe.Owner.Add<TransitionEffect>();
        // Wipe and sheet both start hidden, so a new overlay covers nothing until a transition
        // runs.
        wipe.Owner.Active = false;
        c.blackSprite = Fill(Color.Black, Places.ScreenWidth, Places.ScreenHeight, "Black");
        c.blackSprite.IsEnabled = false;
        c.blackSprite.Placement.SetParent(root.Placement, keepWorld: false);
        return root;
    }
}
