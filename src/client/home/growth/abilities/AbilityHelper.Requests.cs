/*
 * Sends an ability's lock or enhancement request as a coroutine and reports the outcome through
 * callbacks. The enhancement shuts the popup's controls first, waits for the answer, then either
 * hands the controls back or runs a timed show of skeleton, sound, voice, gauge and sub abilities.
 * Two flags set by animation callbacks hold the coroutine until both animations are done, and only
 * then is the caller told of success. The result's kind is worked out once from the response and
 * picks the animation, the voice and the gauge's timing.
 */
using Home;
using Zuna.Api;
using Halden;
using Network;

/// <summary>The lock request that the ability popups share.</summary>
public static partial class AbilityHelper
{
    /// <summary>Asks for the ability's lock on <paramref name="executor"/>; nothing starts, and none returns, once the executor is gone.</summary>
    public static Routine? ChangeAbilityProtectedState(Component? executor, string abilityId, bool nextProtectState, Action<bool>? onChanged) =>
        executor is { IsAlive: true } ? Utility.StartCoroutineIfExist(executor, ChangeAbilityProtectedState(abilityId, nextProtectState, onChanged)) : null;

    /// <summary>The lock request: success only for an answer that says so.</summary>
    public static IEnumerator ChangeAbilityProtectedState(string abilityId, bool nextProtectState, Action<bool>? onChanged)
    {
        var connection = new AbilityChangeStatusConnection(abilityId, nextProtectState, dto => dto is { success: true });
        yield return connection;
        // Runs for a refusal too, with false, so a caller must test the value before showing the
        // new state.
        onChanged?.Invoke(connection.IsSuccess);
    }
}

/// <summary>The enhancement of one ability from its popup, with its result's skeletons, sound, voices and waits.</summary>
public static partial class AbilityHelper
{
    public enum EnhanceResultType { SUCCESS = 0, SUCCESS_LV_UP = 1, GREAT_SUCCESS = 2 }

    /// <summary>
    /// Sends the enhancement and plays its result. A refused one gives the popup back its options and buttons as the player state
    /// holds the ability, so that the player is never shut in it.
    /// </summary>
    public static IEnumerator EnhanceWindowCoroutine(AbilityEnhanceWindow window, HomeSceneManager manager, string abilityId,
        Action<bool>? onSuccess, Action? onConnectionEnd)
    {
        window.ButtonDisable();
        window.Content.DisableSelection();
        SoundManager.StopVoice();
        SoundManager.PlayAssetVoice(ZunaResourceDefine.Voice.ZUNA_ABILITY_START);
        AbilityEnhanceResponseDto? response = null;
        // Kept from before the request, so the later choice to open the result window goes by what
        // was sent.
        int limit = window.Content.Limit;
        var connection = new AbilityEnhanceConnection(abilityId, limit, (dto, missions) =>
        {
            if (dto == null)
                return false;
            manager.missionHelper?.UpdateCheckedMission(missions, true);
            response = dto;
            return true;
        });
        yield return connection;
        // Called ahead of the branch, so whatever the caller tied to the wait ends after a refusal
        // as well.
        onConnectionEnd?.Invoke();
        if (response == null)
        {
            if (window.IsAlive && ZunaDataManager.GetUser().GetUserAbility(abilityId) is { } held)
            {
                window.Content.EnableSelection();
                window.CheckAndButtonEnabled(held);
            }
            yield break;
        }
        // A great success wins over the level check: level 3 before and 4 after gives
        // SUCCESS_LV_UP without the flag, GREAT_SUCCESS with it.
        var type = response.great_success ? EnhanceResultType.GREAT_SUCCESS
            : response.after.level != response.before.level ? EnhanceResultType.SUCCESS_LV_UP : EnhanceResultType.SUCCESS;
        var newinfo = ZunaDataManager.GetUser().GetUserAbility(abilityId);
        bool isLevelMax = response.after.level == GameDefine.ABILITY_LV_MAX;
        bool enhanceAnimationEnd = false, subAbilityAnimationEnd = false;
        // Registered before the animation starts, so that its end is not missed.
        window.Content.OnAnimationCompleteOnce(() => enhanceAnimationEnd = true);
        PlayEnhanceResultAnim(type, window);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.SEAL_UP);
        yield return Wait.Seconds(1.6f);
        PlayEnhanceResultVoice(type);
        yield return Wait.Seconds(1.3f);
        window.PlayGaugeAnimation(type != EnhanceResultType.SUCCESS, () =>
        {
            if (newinfo == null)
                return;
            if (isLevelMax)
                window.SetLevelMax(newinfo);
            else
                window.SetAbility(newinfo);
        });
        // A level-up or great success gets one second more for the gauge: 4.7 seconds since the
        // animation's start, against 3.7.
        yield return Wait.Seconds(type != EnhanceResultType.SUCCESS ? 1.8f : 0.8f);
        window.PlaySubAbilityAnimation(() =>
        {
            // With a limit of 0, or no parent to open under, the result window is skipped, yet the
            // flag is still set so that the wait below can end.
            if (limit > 0 && window.Owner.Placement.Parent is { } parent)
                AbilityEnhanceResultWindow.Create(parent.Owner).Setup(response.cost, response.after.level).Open();
            subAbilityAnimationEnd = true;
        });
        while (!enhanceAnimationEnd || !subAbilityAnimationEnd)
            yield return null;
        onSuccess?.Invoke(isLevelMax);
        // Checked after onSuccess, since that callback may have closed the window.
        if (newinfo != null && window.IsAlive)
        {
            window.Content.EnableSelection();
            window.CheckAndButtonEnabled(newinfo);
        }
    }

    public static void PlayEnhanceResultAnim(EnhanceResultType type, AbilityEnhanceWindow window)
    {
        switch (type)
        {
            case EnhanceResultType.SUCCESS:
                window.PlaySuccessAnimation();
                break;
            case EnhanceResultType.SUCCESS_LV_UP:
                window.PlaySuccessLvUpAnimation();
                break;
            // GREAT_SUCCESS lands here, as would a value outside the enum.
            default:
                window.PlayGreatSuccessAnimation();
                break;
        }
    }

    public static void PlayEnhanceResultVoice(EnhanceResultType type) => SoundManager.PlayAssetVoice(type switch
    {
        EnhanceResultType.SUCCESS => ZunaResourceDefine.Voice.ZUNA_ABILITY_SUCCESS,
        EnhanceResultType.SUCCESS_LV_UP => ZunaResourceDefine.Voice.ZUNA_ABILITY_SUCCESS_LV_UP,
        _ => ZunaResourceDefine.Voice.ZUNA_ABILITY_GREAT_SUCCESS,
    });
}
