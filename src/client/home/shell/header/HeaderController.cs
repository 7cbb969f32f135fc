using System.Globalization;
using Halden;

namespace Home;

/// <summary>
/// The strip at the top of every home display: rank and experience, stamina with its recovery count-down, battle points, luna and
/// quartz, and the balloon of the purchase bonuses that run now. It redraws what changed since it last looked, on its own each frame.
/// </summary>
public sealed partial class HeaderController : ComponentExtend, IHomeCommonUIBase
{
    public const float SHOW_RECOVERY_DURATION = 0.5f;
    public const string ARENA_GENKI_ACTIVE = "ico_header_arena_genki_active";
    public const string ARENA_GENKI_INACTIVE = "ico_header_arena_genki_inactive";
    const float STAMINA_COUNT_DURATION = 1;
    const float BALLOON_STAY = 2;

    [Filled] public Widget headerBase = null!;
    [Filled] public Label lunaLable = null!;
    [Filled] public Label quartzLabel = null!;
    [Filled] public ZunaButtonBase quartzAddButton = null!;
    [Filled] public Widget quartzBonusBalloon = null!;
    [Filled] public Label quartzBonusBalloonText = null!;
    [Filled] public Label levelLabel = null!;
    [Filled] public Sprite expGauge = null!;
    [Filled] public ZunaButtonBase levelBaseButton = null!;
    [Filled] public Label expPopupLabel = null!;
    [Filled] public Sprite expPopupContainer = null!;
    [Filled] public PointerListener expEventListner = null!;
    [Filled] public Label staminaCurrent = null!;
    [Filled] public Label staminaMax = null!;
    [Filled] public Widget staminaGaugeContainer = null!;
    [Filled] public Widget staminaGauge = null!;
    [Filled] public Sprite staminaRecorveryContainer = null!;
    [Filled] public Label staminaRecoveryTime = null!;
    [Filled] public Widget rootWidget = null!;
    [Filled] public List<Sprite> arenas = [];

    public TweenSequence? staminaSequence;
    int currentStamina = -1, currentBp = -1, currentLuna = -1, currentQuartz = -1, currentExp = -1;
    Routine? _recoveryRoutine, _showRoutine;

    // The count-down was asked for, or was out, while the header was hidden.
    bool _recoveryWanted;
    int _staminaTextValue;

    /// <summary>The stamina number on show; setting it writes the number.</summary>
    public int staminaTextValue
    {
        get => _staminaTextValue;
        set
        {
            _staminaTextValue = value;
            staminaCurrent.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public float alpha { get => rootWidget.Alpha; set => rootWidget.Alpha = value; }

    /// <summary>The base's transform, which displays align to.</summary>
    public Placement headerTarget => headerBase.Placement;

    /// <summary>Whether the recovery count-down bubble is out.</summary>
    public bool isRecoveryShown => staminaRecorveryContainer.IsEnabled;

    public int GetHeaderHeight() => headerBase.Height;

    public void ResetPosition() => rootWidget.Placement.LocalPosition = Vector3.Zero;

    public void MovePosition(float y)
    {
        var placement = rootWidget.Placement;
        placement.LocalPosition = placement.LocalPosition with { Y = placement.LocalPosition.Y + y };
    }

    public void SetEnableCollider(bool enable) => quartzAddButton.enabledCollider = levelBaseButton.enabledCollider = enable;

    /// <summary>What a display switch does at black: back in place, redrawn, fully shown.</summary>
    public void OnChangeDisplay()
    {
        ResetPosition();
        StatusSetUp();
        alpha = 1;
    }

    public Placement GetLunaLabelTransform() => lunaLable.Placement;

    public Placement GetQuartzLabelTransform() => quartzLabel.Placement;

    protected override void OnFirstFrame()
    {
        if (ZunaDataManager.GetUser() is { } user)
        {
            staminaTextValue = user.lifeCount;
            staminaMax.Text = user.maxLifeCount.ToString(CultureInfo.InvariantCulture);
            staminaGauge.RightAnchor.Offset = GaugeAmount(user.lifeCount, user.maxLifeCount, staminaGaugeContainer.Width);
            currentStamina = user.lifeCount;
        }
        StatusSetUp();
        quartzAddButton.onClick = CreateQurtzWindow;
        levelBaseButton.onPress = ShowExpPopup;
        levelBaseButton.onRelease = HideExpPopup;
        staminaRecorveryContainer.Alpha = 0;
        staminaRecoveryTime.IsEnabled = staminaRecorveryContainer.IsEnabled = false;
        expPopupContainer.Alpha = 0;
        expEventListner.Clicked += _ => ShowStaminaRecovery();
    }

    protected override void OnFrame()
    {
        if (IsChanged())
            StatusSetUp();
    }

    // Hidden with the bubble out, the header brings it out again when it shows: the display that asked for it is still on show.
    protected override void OnDisabled()
    {
        _recoveryWanted |= staminaRecorveryContainer.IsEnabled;
        HideStaminaRecoveryAtOnce();
    }

    protected override void OnEnabled()
    {
        if (!_recoveryWanted)
            return;
        _recoveryWanted = false;
        ShowStaminaRecovery();
    }

    /// <summary>
    /// The right anchor offset of the stamina bar: minus the empty part of the container, rounded half to even; a full stamina (or
    /// more) gives 0, none gives minus the width. A maximum of 0 or less counts as full.
    /// </summary>
    public static int GaugeAmount(int current, int max, int width)
    {
        if (max <= 0)
            return 0;
        float c = Math.Min(current, max);
        int empty = (int)MathF.Round(width * (1 - c / max), MidpointRounding.ToEven);
        return -Math.Clamp(empty, 0, width);
    }

    /// <summary>The share of the rank's experience; a rank whose start and end coincide shows a full gauge.</summary>
    public static float ExpFill(int current, int start, int end) =>
        end == start ? 1 : Math.Clamp((float)(current - start) / (end - start), 0, 1);

    /// <summary>Redraws each value that differs from the one last drawn; stamina counts to its new value over a second.</summary>
    public void StatusSetUp()
    {
        if (ZunaDataManager.GetUser() is not { } user)
            return;
        if (user.luna != currentLuna)
        {
            currentLuna = user.luna;
            lunaLable.Text = Utility.ConvertLunaText(user.luna);
        }
        if (user.quartzInfo.all != currentQuartz)
        {
            currentQuartz = user.quartzInfo.all;
            quartzLabel.Text = Math.Min(user.quartzInfo.all, 999999).ToString(CultureInfo.InvariantCulture);
        }
        if (user.expCurrent != currentExp)
        {
            currentExp = user.expCurrent;
            expGauge.FillAmount = ExpFill(user.expCurrent, user.expStart, user.expEnd);
            levelLabel.Text = user.level.ToString(CultureInfo.InvariantCulture);
        }
        if (user.lifeCount != currentStamina)
            CountStamina(user.lifeCount, user.maxLifeCount);
        if (user.bpCount != currentBp)
        {
            currentBp = user.bpCount;
            for (int i = 0; i < arenas.Count; i++)
                arenas[i].SpriteName = i < user.bpCount ? ARENA_GENKI_ACTIVE : ARENA_GENKI_INACTIVE;
        }
    }

    void CountStamina(int stamina, int max)
    {
        int amount = GaugeAmount(stamina, max, staminaGaugeContainer.Width);
        staminaTextValue = currentStamina;
        staminaSequence?.Kill();
        staminaSequence = Tween.Sequence()
            .Then(Tween.To(() => staminaGauge.RightAnchor.Offset, value => staminaGauge.RightAnchor.Offset = value, amount, STAMINA_COUNT_DURATION)
                .For(staminaGauge).Eased(Ease.OutQuad))
            .With(Tween.To(() => staminaTextValue, value => staminaTextValue = value, stamina, STAMINA_COUNT_DURATION)
                .For(staminaCurrent).Eased(Ease.OutQuad));
        staminaSequence.Play();
        staminaMax.Text = max.ToString(CultureInfo.InvariantCulture);
        currentStamina = stamina;
    }

    bool IsChanged()
    {
        if (staminaSequence is { IsPlaying: true } || ZunaDataManager.GetUser() is not { } user)
            return false;
        return user.lifeCount != currentStamina || user.bpCount != currentBp || user.expCurrent != currentExp
            || user.luna != currentLuna || user.quartzInfo.all != currentQuartz;
    }
}
