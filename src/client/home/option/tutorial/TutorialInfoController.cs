using Halden;

/// <summary>
/// The layer that a tutorial puts over a screen: the guide's balloon, a highlight with an arrow, a sliding finger, the attribute
/// chart and a background that takes the touches meant for the screen. The caller's routine drives it and waits on its actions.
/// </summary>
public sealed partial class TutorialInfoController : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Tutorial/TutorialInfoController";
    public const float FADE_TIME = 0.3f;
    const int BACK_KEY_DEPTH = 90;

    [Filled] public TutorialTextSpeak tutorialTextSpeak = null!;
    [Filled] public TutorialHighlight tutorialHighLight = null!;
    [Filled] public TutorialMotionAssist tutorialMotionAssist = null!;
    [Filled] public SceneObject compatibilityInfo = null!;
    [Filled] public Panel panel = null!;
    [Filled] public HitBox bgCollider = null!;
    [Filled] public Sprite bgSprite = null!;
    [Filled] public TutorialTextSpeakButton holeButton = null!;
    public Tween? openControllerTweener;
    bool _bgColliderOn;

    public TutorialHighlight Highlight => tutorialHighLight;

    public Sprite BGSprite => bgSprite;

    /// <summary>Whether the background takes the touches, as the callers set it.</summary>
    public bool isBGColliderActive => _bgColliderOn;

    public static TutorialInfoController Create(SceneObject parent)
    {
        var controller = Templates.Instantiate<TutorialInfoController>(PREFAB_PATH);
        controller.Owner.Placement.SetParent(parent.Placement, keepWorld: false);
        controller.Owner.SetLayerDeep(parent.Layer);
        controller.ViewInit();
        return controller;
    }

    protected override void OnCreated() => _bgColliderOn = bgCollider.IsEnabled;

    /// <summary>
    /// Nothing shows, and the back key is caught and does nothing for as long as the overlay lives, also over a screen that binds the
    /// key after the overlay was made.
    /// </summary>
    public void ViewInit()
    {
        tutorialTextSpeak.SetAlpha(0);
        tutorialHighLight.SetActive(false);
        tutorialMotionAssist.SetActive(false);
        compatibilityInfo.Active = false;
        panel.Alpha = 0;
        ZunaAndroidBackKey.CreateKeyGuard(Owner, BACK_KEY_DEPTH);
    }

    // While the highlight's own blockers are on, they stand in for the background around the rectangle, so that a touch inside it
    // reaches the control beneath. While they are off and the guide speaks, a press on the highlighted control, which the guide
    // points at, is taken as a tap on the balloon: it finishes the typing or goes on, as the balloon would.
    // The dark around the rectangle is the background's: a lesson that turns the background off, as the battle's does while the
    // player holds a skill to read its popup, leaves the whole screen lit, the rectangle still the only place that takes a touch.
    protected override void OnFrame()
    {
        bool blockersOn = tutorialHighLight.Owner.Active && tutorialHighLight.isOutsideColliderActive;
        bgCollider.IsEnabled = _bgColliderOn && !blockersOn;
        tutorialHighLight.maskCollider.IsEnabled = tutorialHighLight.Owner.Active && !blockersOn && tutorialTextSpeak.IsSpeaking;
        tutorialHighLight.SetShadeShown(bgSprite.Owner.Active);
    }

    public void OpenController(Action? onEnd)
    {
        SetActiveBGCollider(true);
        openControllerTweener = WindowAnimation(1, () =>
        {
            onEnd?.Invoke();
            openControllerTweener = null;
        });
    }

    /// <summary>Fades out, runs the action and destroys the overlay: a caller makes a new one for its next use.</summary>
    public void CloseController(Action? onEnd) => WindowAnimation(0, () =>
    {
        onEnd?.Invoke();
        Life.Destroy(Owner);
    });

    /// <summary>Puts every part away and fades out, but keeps the overlay and its background as they are.</summary>
    public void HideController()
    {
        tutorialTextSpeak.CloseSpeak(null);
        tutorialHighLight.SetActive(false);
        tutorialHighLight.SetActiveOutsideCollider(false);
        tutorialMotionAssist.EndMotionAssist();
        WindowAnimation(0, null);
    }

    public void SetActiveBGCollider(bool active) => bgCollider.IsEnabled = _bgColliderOn = active;

    /// <summary>
    /// Speeches asked for that wait for the opening fade. A tap on the dark while the overlay opens, or while a speech waits for it,
    /// has the first page come whole, as the player taps to hurry the guide that is about to speak.
    /// </summary>
    internal int speechesComing;

    public void OpenSpeak(string text, float posY, Action? onNext, Action? onEnd)
    {
        speechesComing++;
        AfterOpening(() =>
        {
            speechesComing--;
            Speak(text, posY, onNext, onEnd);
        });
    }

    void Speak(string text, float posY, Action? onNext, Action? onEnd)
    {
        tutorialTextSpeak.Init(text);
        tutorialTextSpeak.SetPosY(posY);
        tutorialTextSpeak.OnNext = onNext;
        tutorialTextSpeak.OnEnd = onEnd;
        tutorialTextSpeak.OpenSpeak();
    }

    public void CloseSpeak(Action? onClose) => tutorialTextSpeak.CloseSpeak(onClose);

    public void SetSpeakPos(float posY) => tutorialTextSpeak.SetPosY(posY);

    /// <summary>Opens the highlight over a rectangle, with an arrow unless either of its type and direction is NONE.</summary>
    public void OpenHighlight(float width, float height, Vector3 localPos, TutorialHighlight.ArrowType arrowType,
        TutorialHighlight.ArrowDirection arrowDirection) => AfterOpening(() =>
    {
        tutorialHighLight.SetHighlight(width, height, localPos, arrowType, arrowDirection);
        tutorialHighLight.SetActive(true);
    });

    public void CloseHighlight() => tutorialHighLight.SetActive(false);

    public void SetActiveHighlightOutsideCollider(bool active) => tutorialHighLight.SetActiveOutsideCollider(active);

    public void OpenCompatibilityInfo() => AfterOpening(() => compatibilityInfo.Active = true);

    public void CloseCompatibilityInfo() => compatibilityInfo.Active = false;

    public void StartMotionAssist(Placement startPoint, Vector2 endPoint, float infoPosY, bool showInfo)
    {
        tutorialMotionAssist.SetTextGroupActive(showInfo);
        tutorialMotionAssist.SetInfoPosY(infoPosY);
        tutorialMotionAssist.StartMotionAssist(startPoint, endPoint);
    }

    public void EndMotionAssist() => tutorialMotionAssist.EndMotionAssist();

    public Tween WindowAnimation(float alpha, Action? onEnd) =>
        Tween.To(() => panel.Alpha, a => panel.Alpha = a, alpha, FADE_TIME).Eased(Ease.InOutQuart).WhenCompleted(onEnd).For(this);

    /// <summary>Acts within the call when no opening fade runs, else as soon as it has ended, looking once a frame.</summary>
    void AfterOpening(Action action) => StartRoutine(WaitForOpening(action));

    IEnumerator WaitForOpening(Action action)
    {
        while (openControllerTweener != null)
            yield return null;
        action();
    }
}

/// <summary>A rectangle of the screen left clear in the dark, with an arrow bobbing at it; the dark around it can take the touches.</summary>
public sealed partial class TutorialHighlight : ComponentExtend
{
    public enum ArrowType { NONE = 0, LARGE = 1, SMALL = 2 }

    public enum ArrowDirection { NONE = 0, UP = 1, DOWN = 2 }

    // Enough for any rectangle on the screen to have the dark reach past every edge of it.
    const float ACROSS = 1284, OUTSIDE_X = 642, OUTSIDE_Y = 1140;

    [Filled] public Widget maskTexture = null!;
    [Filled] public Sprite arrowSprite = null!;
    [Filled] public HitBox[] outsideCollider = [];
    [Filled] public HitBox bgCollider = null!;
    [Filled] public HitBox maskCollider = null!;
    [Filled] public Widget[] outsideShade = [];
    public Tween? arrowAnim;
    Vector3 _arrowPos;

    public Placement MaskTransform => maskTexture.Placement;

    public bool isOutsideColliderActive => outsideCollider.Length > 0 && outsideCollider[0].IsEnabled;

    public void SetActive(bool active)
    {
        maskTexture.Owner.Active = active;
        Owner.Active = active;
        if (!active)
            StopArrowAnimation();
    }

    /// <summary>Shows or hides the dark around the rectangle; its blockers stay as they are.</summary>
    public void SetShadeShown(bool shown)
    {
        foreach (var shade in outsideShade)
            shade.Alpha = shown ? TutorialInfoController.Shade.A : 0;
    }

    public void SetActiveOutsideCollider(bool active)
    {
        foreach (var collider in outsideCollider)
            collider.IsEnabled = active;
        bgCollider.IsEnabled = !active;
    }

    public void SetHighlight(float width, float height, Vector3 localPos, ArrowType arrowType, ArrowDirection arrowDirection)
    {
        StopArrowAnimation();
        maskTexture.SetSize((int)width, (int)height);
        maskTexture.Placement.LocalPosition = new(localPos.X, localPos.Y, -1);
        FitShadeAround((int)width, (int)height);
        if (arrowType != ArrowType.NONE && arrowDirection != ArrowDirection.NONE)
            SetArrowSprite(arrowType, arrowDirection);
        else
            arrowSprite.Owner.Active = false;
    }

    // The dark and its blockers lie along the mask's edges: above, below, left and right of the rectangle. They follow the mask
    // wherever it is moved.
    protected override void OnFrame() => FitShadeAround((int)maskTexture.Width, (int)maskTexture.Height);

    void FitShadeAround(int width, int height)
    {
        var at = maskTexture.Placement.LocalPosition;
        (float X, float Y, float W, float H)[] sides =
        [
            (0, (height + OUTSIDE_Y) / 2, ACROSS, OUTSIDE_Y), (0, -(height + OUTSIDE_Y) / 2, ACROSS, OUTSIDE_Y),
            (-(width + OUTSIDE_X) / 2, 0, OUTSIDE_X, height), ((width + OUTSIDE_X) / 2, 0, OUTSIDE_X, height),
        ];
        for (int i = 0; i < outsideShade.Length; i++)
        {
            var (x, y, w, h) = sides[i];
            outsideShade[i].Placement.LocalPosition = new(at.X + x, at.Y + y, 0);
            outsideShade[i].SetSize((int)w, (int)h);
        }
    }

    public void SetArrowSprite(ArrowType type, ArrowDirection direction)
    {
        int half = (int)maskTexture.Height / 2;
        var (name, offset) = type == ArrowType.SMALL ? ("arrow_gray", -(half + 5)) : ("arrow", -(half + 30));
        if (direction == ArrowDirection.DOWN)
            (name, offset) = (name + "_rvs", -offset);
        arrowSprite.SpriteName = name;
        arrowSprite.FitToContent();
        var mask = maskTexture.Placement.LocalPosition;
        // An arrow pointing down sits above the rectangle and one pointing up below it.
        arrowSprite.Placement.LocalPosition = new(mask.X, mask.Y + offset, -2);
        StartArrowAnimation(type, direction);
    }

    /// <summary>The arrow moves away from the rectangle and back without end; stopping hides it where it began.</summary>
    public void StartArrowAnimation(ArrowType type, ArrowDirection direction)
    {
        _arrowPos = arrowSprite.Placement.LocalPosition;
        arrowSprite.Owner.Active = true;
        float d = type == ArrowType.LARGE ? 8 : 5, s = direction == ArrowDirection.UP ? 1 : -1;
        arrowAnim = arrowSprite.Placement.TweenLocalY(_arrowPos.Y - d * s, 0.3f).Eased(Ease.InOutCubic)
            .Looped(Tween.Endless, LoopStyle.BackAndForth).For(this);
    }

    void StopArrowAnimation()
    {
        if (arrowAnim == null)
            return;
        arrowAnim.Kill();
        arrowAnim = null;
        arrowSprite.Owner.Active = false;
        arrowSprite.Placement.LocalPosition = _arrowPos;
    }
}

/// <summary>A finger that slides from one point to another again and again, to show a drag, with a line of explanation.</summary>
public sealed partial class TutorialMotionAssist : ComponentExtend
{
    [Filled] public Sprite fingerSprite = null!;
    [Filled] public Placement infoTransform = null!;
    [Filled] public SceneObject textGroup = null!;
    public TweenSequence? slideAnim;
    public Vector3 startPoint;
    public Vector3 endPoint;

    public void SetActive(bool active) => Owner.Active = active;

    public void SetTextGroupActive(bool active) => textGroup.Active = active;

    public void SetInfoPosY(float posY) => infoTransform.LocalPosition = infoTransform.LocalPosition with { Y = posY };

    public void StartMotionAssist(Placement startPoint, Vector2 endPoint)
    {
        fingerSprite.Placement.Position = startPoint.Position;
        var local = fingerSprite.Placement.LocalPosition;
        StartMotionAssist(new Vector2(local.X, local.Y), endPoint);
    }

    public void StartMotionAssist(Vector2 start, Vector2 end)
    {
        slideAnim?.Kill();
        fingerSprite.Alpha = 0;
        SetActive(true);
        startPoint = new(start, -1);
        endPoint = new(end, -1);
        slideAnim = PlayAnimation();
    }

    public void EndMotionAssist()
    {
        slideAnim?.Kill();
        slideAnim = null;
        SetActive(false);
    }

    TweenSequence PlayAnimation()
    {
        var finger = fingerSprite;
        return Tween.Sequence()
            .ThenCall(() => finger.Placement.LocalPosition = startPoint)
            .Then(Tween.Between(0, 1, 0.2f, a => finger.Alpha = a).Eased(Ease.OutQuad))
            .Then(Tween.To(() => finger.Placement.LocalPosition, p => finger.Placement.LocalPosition = p, endPoint, 1.2f).Eased(Ease.OutQuad))
            .Then(Tween.Between(1, 0, 0.2f, a => finger.Alpha = a).Eased(Ease.OutQuad))
            .Looped().For(this);
    }
}

/// <summary>The name line of the first-run name confirmation.</summary>
public sealed partial class TutorialNameChangeConfirmContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Tutorial/TutorialNameChangeConfirmContent";

    [Filled] public Label name = null!;

    public void SetName(string userName) => name.Text = userName;
}
