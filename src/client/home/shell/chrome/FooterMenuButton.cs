using State = Home.HomeSceneManager.DisplayState;

namespace Home;

/// <summary>
/// One category button of the footer. It switches to its own display when tapped, lights its pane and glows slowly while its
/// category is the one on show, and carries a badge when the footer says so.
/// </summary>
public sealed class FooterMenuButton : ZunaButtonBase
{
    public const float LABEL_EFFECT_INTERVAL = 0.4f;
    public const float LABEL_EFFECT_DURATION = 1.0f;

    static readonly Color GlowOff = Color.White with { A = 0 };

    /// <summary>The display the button switches to; set in the home scene.</summary>
    public State target;
    [Filled] public Label categoryLabel = null!;
    [Filled] public Sprite iconStrong = null!;
    [Filled] public Widget notiLabel = null!;
    [Filled] public Widget notiBase = null!;

    /// <summary>The arched pane, lit warm while its category is the one on show; none leaves the pane as it is.</summary>
    public Sprite? pane;

    /// <summary>Found among the ancestors when the button first starts, unless set in the scene.</summary>
    public HomeSceneManager? manager;

    bool _isActive;
    bool _started;
    TweenSequence? _glow;

    public bool isActive => _isActive;

    /// <summary>Whether the glow runs.</summary>
    public bool isGlowing => _glow is { IsActive: true };

    /// <summary>Starts the slow glow: the label's outline and the bright icon fade in, wait, fade out and wait, without end.</summary>
    public void OnActiveCategory()
    {
        _glow?.Kill();
        _isActive = true;
        DimGlow();
        LightPane(true);
        _glow = Tween.Sequence()
            .Then(Tween.To(() => categoryLabel.EffectColor, value => categoryLabel.EffectColor = value, Color.White, LABEL_EFFECT_DURATION)
                .For(categoryLabel).Eased(Ease.Linear))
            .With(iconStrong.TweenAlpha(1, LABEL_EFFECT_DURATION).Eased(Ease.Linear))
            .ThenWait(LABEL_EFFECT_INTERVAL)
            .Then(Tween.To(() => categoryLabel.EffectColor, value => categoryLabel.EffectColor = value, GlowOff, LABEL_EFFECT_DURATION)
                .For(categoryLabel).Eased(Ease.Linear))
            .With(iconStrong.TweenAlpha(0, LABEL_EFFECT_DURATION).Eased(Ease.Linear))
            .ThenWait(LABEL_EFFECT_INTERVAL)
            .Looped();
        _glow.Play();
    }

    /// <summary>Stops the glow and leaves the label's outline and the bright icon unlit.</summary>
    public void OnInactiveCategory()
    {
        _isActive = false;
        _glow?.Kill();
        _glow = null;
        DimGlow();
        LightPane(false);
    }

    public void EnableNoti(bool enable) => notiLabel.Owner.Active = notiBase.Owner.Active = enable;

    /// <summary>Whether the button may switch now: false, with the date-change window shown, when the game day has changed.</summary>
    public static bool EnableSwitchDisplay() => ZunaErrorUtility.TryCheckChangeDate();

    protected override void OnClickPreTask() => manager?.TryOpen(target);

    protected override void OnStart()
    {
        base.OnStart();
        manager ??= GetComponentInParentSafe<HomeSceneManager>();
        categoryLabel.Effect = TextEffect.Outline;
        categoryLabel.EffectColor = GlowOff;
        if (!_isActive)
            OnInactiveCategory();
        // Pressing tints the widgets, which stops the glow: a release lights it again from its start.
        onRelease = () =>
        {
            if (_isActive && _glow != null)
            {
                ResetColor();
                OnActiveCategory();
            }
        };
        _started = true;
    }

    protected override void OnEnabled()
    {
        if (_started && _isActive && _glow == null)
            OnActiveCategory();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (_glow != null)
        {
            _glow.Kill();
            _glow = null;
        }
    }

    void LightPane(bool lit)
    {
        if (pane != null)
            pane.SpriteName = lit ? Theme.SpriteNames.FooterPaneLit : Theme.SpriteNames.FooterPane;
    }

    void DimGlow()
    {
        categoryLabel.EffectColor = GlowOff;
        iconStrong.Alpha = 0;
        iconStrong.IsEnabled = true;
    }
}
