namespace ScriptEngine.Story;

/// <summary>The engine of story scenes, with typed access to the managers that story commands drive.</summary>
public partial class StoryEngine : Engine
{
    /// <summary>How long the scene takes to go dark when the player skips it.</summary>
    const float SkipFadeTime = 0.3f;

    /// <summary>How long the controls take to fade out or in.</summary>
    const float ToggleUITime = 0.3f;

    /// <summary>The player pressed skip during this play; the host reads it when the story ends.</summary>
    public bool StorySkipped { get; set; }

    /// <summary>The story is a preview; the script's trial command ends it only then.</summary>
    public bool IsTrial { get; set; }

    public LabelManager Label => GetManager<LabelManager>();

    public ConditionManager Condition => GetManager<ConditionManager>();

    public TimelineManager Timeline => GetManager<TimelineManager>();

    public ResourceManager Resource => GetManager<ResourceManager>();

    public SoundManager Sound => GetManager<SoundManager>();

    public SystemSEManager SystemSE => GetManager<SystemSEManager>();

    public ActorManager Actor => GetManager<ActorManager>();

    public StageManager Stage => GetManager<StageManager>();

    public CameraManager Camera => GetManager<CameraManager>();

    public LightManager Light => GetManager<LightManager>();

    public EffectManager Effect => GetManager<EffectManager>();

    public ImageManager Image => GetManager<ImageManager>();

    public SpineManager Spine => GetManager<SpineManager>();

    public MessageManager Message => GetManager<MessageManager>();

    public UIManager UI => GetManager<UIManager>();

    /// <summary>The player's skip: marks the play as skipped and ends the story after a short fade.</summary>
    public void OnSkip()
    {
        SystemSE.Play(SystemSEManager.Ok);
        StorySkipped = true;
        StartRoutine(ForceSkipRoutine());
    }

    /// <summary>The auto button: lines go on by themselves after their wait, or wait for a tap again.</summary>
    public void OnToggleAuto(bool isAuto)
    {
        SystemSE.Play(SystemSEManager.Change);
        if (isAuto)
            Message.StartAutoMode();
        else
            Message.StopAutoMode();
    }

    /// <summary>
    /// Freezes the story under the log: sound effects but the interface's are held, and the story's sounds pause. A story that is
    /// being skipped opens no log: the frozen clock would hold the skip's fade, and the story would never end under the black.
    /// </summary>
    public void OpenLogWindow()
    {
        if (StorySkipped)
            return;
        SystemSE.Play(SystemSEManager.Popup);
        SystemSE.Pause();
        UI.LogWindow?.Open();
        UI.HideHeader();
        foreach (var id in Sound.GetCurrentSEList())
            Sound.PauseSE(id);
        foreach (var id in Sound.GetCurrentVoiceList())
            Sound.PauseVoice(id);
        GameTime.Scale = 0;
    }

    /// <summary>Goes back to the story where it stood.</summary>
    public void CloseLogWindow()
    {
        Message.StopLogVoice();
        SystemSE.Play(SystemSEManager.Back);
        SystemSE.Resume();
        UI.LogWindow?.Close();
        UI.ShowHeader();
        foreach (var id in Sound.GetCurrentSEList())
            Sound.ResumeSE(id);
        foreach (var id in Sound.GetCurrentVoiceList())
            Sound.ResumeVoice(id);
        GameTime.Scale = 1;
    }

    /// <summary>The hide button: the controls' layer fades out, so that the scene shows whole, or back in.</summary>
    public void OnToggleUI(bool isVisible)
    {
        if (UI.UILayer is { } layer)
            FadeUI(layer, isVisible);
    }

    /// <summary>Fades an element of the interface out or in as the controls' layer does when it is hidden or shown.</summary>
    public void FadeUI(UIElement element, bool isVisible)
    {
        float from = isVisible ? 0 : 1;
        Tween.To(from, 1 - from, ToggleUITime, alpha => element.Alpha = alpha).Ease(Easing.QuartOut).Play();
    }

    /// <summary>Ends the story after a short fade, without counting it as skipped by the player.</summary>
    public void ForceSkip() => StartRoutine(ForceSkipRoutine());

    /// <summary>Every story starts in still air, from the story camera and light, and loads the interface sounds after whatever its commands registered.</summary>
    protected override void OnLoad()
    {
        EffectManager.ResetWind();
        Camera.ResetCamera();
        Light.ResetLight();
        SystemSE.Register();
    }

    /// <summary>A story listens to one finger only.</summary>
    protected override void OnPlay()
    {
        Lumivane.Engine.Input.Touches.MultiTouch = false;
        CoverUntilItsOpening();
    }

    // A story whose first fade is a fade-in, before anything is said, stands covered in that fade's colour from its first frame: the
    // stage, actors and camera that it sets up before the fade take frames to come, and would be seen half made from the wrong camera.
    void CoverUntilItsOpening()
    {
        for (int i = 0; i < CommandCount; i++)
        {
            switch (GetCommand(i))
            {
                case FadeInCommand opening:
                    opening.CoverAsItBegins();
                    return;
                case AbstractFadeCommand or MessageCommand or DirectionCommand or TitleCommand:
                    return;
            }
        }
    }

    /// <summary>An engine that goes without a clear gives the screens their fingers back all the same.</summary>
    protected override void OnDestroyed()
    {
        Lumivane.Engine.Input.Touches.MultiTouch = true;
        base.OnDestroyed();
    }

    protected override void OnClear()
    {
        // A story that goes while its log is open must not leave the game standing still.
        if (UI.IsLogWindowOpen)
            GameTime.Scale = 1;
        base.OnClear();
        Lumivane.Engine.Input.Touches.MultiTouch = true;
        StorySkipped = false;
        IsTrial = false;
    }

    IEnumerator ForceSkipRoutine()
    {
        // The scene goes dark as it plays; only then is the running command cancelled and the rest of the script left unrun. The fade
        // runs on the engine's own tween clock, so a frozen scene holds it too.
        yield return Effect.FadeOut(EffectManager.FadeTarget.UI, Color.Black, SkipFadeTime);
        End();
    }
}
