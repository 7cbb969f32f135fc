using Halden;
using static CommonTextSpeak.TextSpeakData;

/// <summary>
/// The guide's speech balloon: it plays a speech page by page with a typewriter, the mascot's face and voice, and a bobbing arrow
/// while it waits for a tap. A tap finishes the typing at once, or ends the wait.
/// </summary>
public sealed partial class TutorialTextSpeak : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Tutorial/TutorialTextSpeak";
    public const float FADE_TIME = 0.3f;
    public const float CHARACTER_TIME = 0.06f;
    const float ARROW_BOB = 5;
    const string TEXT_COLOUR = "[6d858d]";

    [Filled] public Label textLabel = null!;
    [Filled] public SceneObject nextArrow = null!;
    [Filled] public Widget widget = null!;
    [Filled] public TutorialTextSpeakButton button = null!;
    [Filled] public Picture zunaTexture = null!;

    public bool isWait;
    public bool isSkip;
    public Vector3 arrowDefaultPos;
    Tween? _arrowAnim;
    Tween? _fade;
    Action? _fadeEnd;

    // The one speech that holds the balloon. Each speech keeps its own pages, actions and task; the balloon hands itself from one
    // to the next in Init, so that no task of an earlier speech takes a later one's pages, taps or actions.
    Speech _speech = new(new CommonTextSpeak(""));

    sealed class Speech(CommonTextSpeak text)
    {
        public readonly CommonTextSpeak text = text;
        public Action? onNext, onEnd;
        public Routine? task;
    }

    /// <summary>The parsed text of the speech that holds the balloon.</summary>
    public CommonTextSpeak commonTextSpeak => _speech.text;

    /// <summary>The next action of the speech that holds the balloon.</summary>
    public Action? OnNext { get => _speech.onNext; set => _speech.onNext = value; }

    /// <summary>The end action of the speech that holds the balloon.</summary>
    public Action? OnEnd { get => _speech.onEnd; set => _speech.onEnd = value; }

    /// <summary>A page fades in or is being typed: a tap now shows it whole.</summary>
    public bool IsWriting { get; private set; }

    /// <summary>A speech is typing or waits for its tap in the shown balloon.</summary>
    public bool IsSpeaking => _speech.task is { IsDone: false } && widget.Alpha > 0;

    protected override void OnCreated()
    {
        arrowDefaultPos = nextArrow.Placement.LocalPosition;
        nextArrow.Active = false;
    }

    public static TutorialTextSpeak Create(SceneObject parent)
    {
        var speak = Templates.Instantiate<TutorialTextSpeak>(PREFAB_PATH);
        speak.Owner.Placement.SetParent(parent.Placement, keepWorld: false);
        speak.Owner.SetLayerDeep(parent.Layer);
        return speak;
    }

    public static TutorialTextSpeak CreateAndOpenSpeak(SceneObject parent, string speakText, float posY, Action? onNext, Action? onEnd)
    {
        var speak = Create(parent);
        speak.SetPosY(posY);
        speak.Init(speakText);
        speak.OnEnd = onEnd;
        speak.OnNext = onNext;
        speak.OpenSpeak();
        return speak;
    }

    /// <summary>
    /// Hands the balloon to a new speech, whose actions are set next. The speech before it stops where it is: one still waiting for
    /// its tap (the player pressed the control under the guide's arrow instead) neither takes the new speech's pages or taps nor runs
    /// its actions later; one whose closing fade still runs has its end action run now, since its last tap was given. The balloon stays
    /// shown only when the speech before it had a next action, so that a speech opened from that action goes on in the same balloon;
    /// any other starts hidden and fades in.
    /// </summary>
    public void Init(string speakText)
    {
        var before = _speech;
        StopRoutine(before.task);
        before.task = null;
        EndFade();
        StopArrowAnimation();
        isWait = false;
        IsWriting = false;
        _speech = new Speech(new CommonTextSpeak(speakText));
        button.onClick = OnClick;
        textLabel.Text = "";
        SetAlpha(before.onNext != null ? 1 : 0);
    }

    public void OpenSpeak()
    {
        var speech = _speech;
        StopRoutine(speech.task);
        speech.task = StartRoutine(SpeakCroutine(speech));
    }

    public void CloseSpeak(Action? onClose) => WindowAnimation(0, () =>
    {
        onClose?.Invoke();
        zunaTexture.Owner.Active = false;
    });

    public void SetPosY(float posY) => SetLocalPositionY(posY);

    public void SetAlpha(float alpha) => widget.Alpha = alpha;

    /// <summary>
    /// Goes on from a page that waits, or shows the typing page whole. A tap while nothing types and nothing waits is kept until a page
    /// types: the next one, also of the next speech (which a standing page's lit control brings), then shows whole at once.
    /// </summary>
    public void OnClick()
    {
        if (isWait)
            isWait = false;
        else
            isSkip = true;
    }

    /// <summary>Has the page that types, or the next one to come, shown whole; a page that waits for its tap is left waiting.</summary>
    public void Hurry() => isSkip = true;

    /// <summary>Takes a tap given beside the balloon as its own while a shown page waits for it; at any other time does nothing.</summary>
    public void GoOn()
    {
        if (isWait && widget.Alpha > 0)
            isWait = false;
    }

    IEnumerator SpeakCroutine(Speech speech)
    {
        yield return null;
        // An action run at a page's end may hand the balloon to another speech; this one then stops at once.
        while (speech == _speech && speech.text.GetNextSpeakData() is { } data)
        {
            ShowFace(data.ZunaTag);
            if (!string.IsNullOrEmpty(data.VoiceId))
            {
                SoundManager.StopVoice();
                SoundManager.PlayAssetVoice(data.VoiceId);
            }
            IsWriting = true;
            if (widget.Alpha == 0)
            {
                bool shown = false;
                WindowAnimation(1, () => shown = true);
                while (!shown)
                    yield return null;
            }
            yield return Typewrite(data);
            IsWriting = false;
            switch (data.EndTag)
            {
                case EndTagType.END:
                    yield return WaitForTap();
                    CloseSpeak(speech.onEnd);
                    break;
                case EndTagType.NEXT:
                    yield return WaitForTap();
                    speech.onNext?.Invoke();
                    if (speech == _speech)
                        textLabel.Text = "";
                    break;
                case EndTagType.WAIT:
                    yield return WaitForTap();
                    textLabel.Text = "";
                    break;
                case EndTagType.STAY:
                    speech.onEnd?.Invoke();
                    break;
            }
            if (speech == _speech)
                isWait = false;
        }
    }

    void ShowFace(StartTagType face)
    {
        if (face == StartTagType.ZUNA_NONE)
        {
            zunaTexture.Owner.Active = false;
            return;
        }
        SetZunaTexture(ZunaResourceDefine.Image.GetZunaTexture(face switch
        {
            StartTagType.ZUNA_SMILE => "02",
            StartTagType.ZUNA_ANNOTATION => "03",
            _ => "01",
        }));
        zunaTexture.Owner.Active = true;
    }

    /// <summary>A picture that cannot be loaded leaves the one shown before, and is told as a miss.</summary>
    void SetZunaTexture(string path)
    {
        if (BuiltIns.Load<Texture>(path) is not { } texture)
        {
            EngineLog.Missing(MissingKind.Picture, path, $"There is no built-in picture \"{path}\" of the guide's face.");
            return;
        }
        zunaTexture.Texture = texture;
        zunaTexture.FitToContent();
    }

    IEnumerator Typewrite(CommonTextSpeak.TextSpeakData data)
    {
        var steps = data.GetTextList();
        if (steps.Count == 0)
            yield break;
        var typing = StartTextAnimation(steps);
        while (typing.keepWaiting)
        {
            if (isSkip)
            {
                typing.Kill();
                textLabel.Text = TEXT_COLOUR + data.SpeakText + "[-]";
                isSkip = false;
                yield break;
            }
            yield return null;
        }
    }

    Tween StartTextAnimation(List<string> steps)
    {
        textLabel.Text = steps[0];
        return Tween.Between(0, steps.Count - 1, steps.Count * CHARACTER_TIME, step => textLabel.Text = steps[(int)step])
            .Eased(Ease.Linear).For(this);
    }

    IEnumerator WaitForTap()
    {
        StartArrowAnimation();
        isWait = true;
        while (isWait)
            yield return null;
        StopArrowAnimation();
    }

    void StartArrowAnimation()
    {
        _arrowAnim?.Kill();
        nextArrow.Placement.LocalPosition = arrowDefaultPos;
        nextArrow.Active = true;
        _arrowAnim = nextArrow.Placement.TweenLocalY(arrowDefaultPos.Y - ARROW_BOB, 0.3f).Eased(Ease.InOutCubic)
            .Looped(Tween.Endless, LoopStyle.BackAndForth).For(this);
    }

    void StopArrowAnimation()
    {
        _arrowAnim?.Kill();
        _arrowAnim = null;
        nextArrow.Active = false;
        nextArrow.Placement.LocalPosition = arrowDefaultPos;
    }

    public Tween WindowAnimation(float alpha, Action? onEnd)
    {
        Tween? fade = null;
        fade = Tween.To(() => widget.Alpha, a => widget.Alpha = a, alpha, FADE_TIME).Eased(Ease.InOutQuart).WhenCompleted(() =>
        {
            if (_fade == fade)
                (_fade, _fadeEnd) = (null, null);
            onEnd?.Invoke();
        }).For(this);
        (_fade, _fadeEnd) = (fade, onEnd);
        return fade;
    }

    /// <summary>Cuts the running fade short, but still runs what was to follow it, such as the end action of a closed speech.</summary>
    void EndFade()
    {
        while (_fade is { } fade)
        {
            var end = _fadeEnd;
            (_fade, _fadeEnd) = (null, null);
            fade.Kill();
            end?.Invoke();
        }
    }
}

/// <summary>The balloon's tap area; it is not tinted while pressed.</summary>
public sealed class TutorialTextSpeakButton : ZunaButtonBase
{
    public override bool isPressChangeColor => false;

    /// <summary>
    /// A silent tap area over the overlay's dark, which the player taps to hurry the guide: while a page fades in or is typed, or a
    /// speech is still to come (<paramref name="coming"/>), it shows the page whole as a tap on the balloon would. Where the dark
    /// stands over what the guide only shows (<paramref name="goesOn"/>), a tap on a page that waits goes on as a tap on the balloon
    /// would; over a screen whose own control the guide asks for, the dark does nothing else.
    /// </summary>
    public static TutorialTextSpeakButton HurryOn(SceneObject catcher, TutorialTextSpeak speak, Func<bool>? coming = null, bool goesOn = false)
    {
        var button = catcher.Add<TutorialTextSpeakButton>();
        button.playSEType = ButtonSEType.NONE;
        button.onClick = () =>
        {
            if (speak.IsWriting || coming?.Invoke() == true)
                speak.Hurry();
            else if (goesOn)
                speak.GoOn();
        };
        return button;
    }
}
