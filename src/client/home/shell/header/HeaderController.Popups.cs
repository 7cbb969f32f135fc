using System.Globalization;
using Halden;
using Theme;

namespace Home;

// The recovery count-down, the experience popup and the bonus balloon.
public sealed partial class HeaderController
{
    /// <summary>
    /// Pops the count-down bubble out and starts counting, unless it is out already or the stamina is full. A header hidden meanwhile
    /// (the room's look round hides it) pops it out when it shows again, where the bubble was lost until the next display.
    /// </summary>
    public void ShowStaminaRecovery()
    {
        if (staminaRecorveryContainer.IsEnabled || ZunaDataManager.GetUser() is not { } user || user.lifeCount >= user.maxLifeCount)
            return;
        if (!Owner.IsActiveInScene)
        {
            _recoveryWanted = true;
            return;
        }
        _showRoutine = StartRoutine(ShowRecovery());
    }

    /// <summary>Shrinks the bubble away and stops the count-down.</summary>
    public void HideStaminaRecovery()
    {
        _recoveryWanted = false;
        if (!staminaRecorveryContainer.IsEnabled)
            return;
        StopStaminaRecorvery();
        StopShowing();
        StartRoutine(HideRecovery());
    }

    // A bubble hidden while it still grows must not go on to show its count-down without it.
    void StopShowing()
    {
        StopRoutine(_showRoutine);
        _showRoutine = null;
        Tween.KillFor(staminaRecorveryContainer);
        Tween.KillFor(staminaRecorveryContainer.Placement);
    }

    public void StopStaminaRecorvery()
    {
        StopRoutine(_recoveryRoutine);
        _recoveryRoutine = null;
    }

    /// <summary>The count-down text of a remaining time: minutes and seconds under an hour, else hours too (days not counted).</summary>
    public static string RecoveryText(TimeSpan left) => left.Hours < 1
        ? string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", left.Minutes, left.Seconds)
        : string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", left.Hours, left.Minutes, left.Seconds);

    IEnumerator ShowRecovery()
    {
        staminaRecoveryTime.IsEnabled = false;
        var bubble = staminaRecorveryContainer;
        (bubble.Placement.LocalScale, bubble.Alpha, bubble.IsEnabled) = (Vector3.Zero, 0, true);
        bubble.TweenAlpha(1, SHOW_RECOVERY_DURATION).Eased(Ease.OutCubic);
        var grow = Tween.To(() => bubble.Placement.LocalScale, scale => bubble.Placement.LocalScale = scale, Vector3.One, SHOW_RECOVERY_DURATION)
            .For(bubble.Placement).Eased(Ease.OutCubic);
        grow.Play();
        yield return grow;
        _showRoutine = null;
        staminaRecoveryTime.IsEnabled = true;
        _recoveryRoutine = StartRoutine(CountDown());
    }

    IEnumerator CountDown()
    {
        while (true)
        {
            ulong remain = ZunaDataManager.GetUser()?.lifeRecoverRemainTime ?? 0;
            if (remain == 0)
                break;
            var left = TimeSpan.FromMilliseconds(remain);
            WriteRecoveryTime(left);
            if (left is { Hours: 0, Minutes: 0, Seconds: 0 })
                break;
            yield return Wait.Seconds(1);
        }
        _recoveryRoutine = null;
        HideStaminaRecovery();
    }

    // The text sized to itself and the bubble grown to the left round it; their right ends stay where they are.
    void WriteRecoveryTime(TimeSpan left)
    {
        staminaRecoveryTime.Text = RecoveryText(left);
        FitRecoveryTime(staminaRecoveryTime);
        staminaRecorveryContainer.UpdateAnchors();
    }

    static void FitRecoveryTime(Label time)
    {
        time.FitToContent();
        time.LeftAnchor.Offset = time.RightAnchor.Offset - (int)MathF.Ceiling(time.TextSize.X) - 5;
        time.UpdateAnchors();
    }

    IEnumerator HideRecovery()
    {
        staminaRecoveryTime.IsEnabled = false;
        var bubble = staminaRecorveryContainer;
        bubble.TweenAlpha(0, SHOW_RECOVERY_DURATION).Eased(Ease.OutCubic);
        var shrink = Tween.To(() => bubble.Placement.LocalScale, scale => bubble.Placement.LocalScale = scale, Vector3.Zero, SHOW_RECOVERY_DURATION)
            .For(bubble.Placement).Eased(Ease.OutCubic);
        shrink.Play();
        yield return shrink;
        bubble.IsEnabled = false;
    }

    void HideStaminaRecoveryAtOnce()
    {
        StopStaminaRecorvery();
        StopShowing();
        var bubble = staminaRecorveryContainer;
        (bubble.Alpha, bubble.Placement.LocalScale, bubble.IsEnabled) = (0, Vector3.Zero, false);
        staminaRecoveryTime.IsEnabled = false;
    }

    /// <summary>While the rank is held: the experience still needed for the next rank, or that the top rank is reached.</summary>
    public void ShowExpPopup()
    {
        if (ZunaDataManager.GetUser() is not { } user)
            return;
        expPopupLabel.Text = ZunaDataManager.GetMaster().GetMaxRank() == user.level
            ? Localize.Get("ui.header_popup.exp_max")
            : Localize.Get("ui.header_popup.exp", user.expEnd - user.expCurrent);
        ZunaCommonAnimation.CommonTransition.FadeIn(expPopupContainer).Play();
    }

    public void HideExpPopup() => ZunaCommonAnimation.CommonTransition.FadeOut(expPopupContainer).Play();

    /// <summary>
    /// Heard by a display that shows what quartz allows (the lottery top): quartz was bought through the header's plus, over it, so
    /// that it reads again what the player holds rather than call a draw short that the new quartz pays for.
    /// </summary>
    public static event Action? QuartzBought;

    /// <summary>The quartz purchase over the screen; the header's buttons are off until it closes.</summary>
    public void CreateQurtzWindow()
    {
        SetEnableCollider(false);
        ShopBuyQuartz.OpenOnce(Owner, Owner, state =>
        {
            SetEnableCollider(true);
            // Whatever the outcome, a bonus may have been spent or have ended meanwhile: the balloon reads them again.
            LoadChargeBonus();
            if (state == ShopBuyQuartz.ResultState.SUCCESS)
                QuartzBought?.Invoke();
        });
    }

    /// <summary>Cycles the balloon through the texts of the purchase bonuses that run now.</summary>
    public void LoadChargeBonus()
    {
        var texts = ZunaDataManager.GetMaster().GetCurrentChargeBonusesInfo()
            .Select(info => ChargeBonusUtility.GetChargeBonusText(info, info.balloonMessage))
            .Where(text => !string.IsNullOrEmpty(text))
            .ToList();
        SetupQuartzBonusBalloon(texts);
    }

    /// <summary>One text fades in and stays; several fade in, stay two seconds and fade out in turn, without end.</summary>
    public void SetupQuartzBonusBalloon(IReadOnlyList<string>? texts)
    {
        HideQuartzBonusBalloon();
        if (texts is not { Count: > 0 })
            return;
        quartzBonusBalloon.Owner.Active = true;
        ShowBonusText(texts[0]);
        var sequence = Tween.Sequence().For(quartzBonusBalloon.Placement).Then(ZunaCommonAnimation.CommonTransition.FadeIn(quartzBonusBalloon));
        if (texts.Count > 1)
        {
            int next = 1;
            sequence.ThenWait(BALLOON_STAY)
                .Then(ZunaCommonAnimation.CommonTransition.FadeOut(quartzBonusBalloon))
                .ThenCall(() =>
                {
                    ShowBonusText(texts[next]);
                    next = (next + 1) % texts.Count;
                })
                .Looped();
        }
        sequence.Play();
    }

    void ShowBonusText(string text)
    {
        quartzBonusBalloonText.Text = text;
        FitBonusBalloon();
    }

    public void HideQuartzBonusBalloon()
    {
        Tween.KillFor(quartzBonusBalloon.Placement);
        quartzBonusBalloon.Owner.Active = false;
    }

    /// <summary>The balloon's height follows its text's lines downwards, its top staying under the bar.</summary>
    void FitBonusBalloon()
    {
        int height = BonusBalloonHeight + (quartzBonusBalloonText.LineCount - 1) * BonusBalloonLineStep;
        var placement = quartzBonusBalloon.Placement;
        placement.LocalPosition = placement.LocalPosition with { Y = placement.LocalPosition.Y + (quartzBonusBalloon.Height - height) / 2f };
        quartzBonusBalloon.Height = height;
    }
}
