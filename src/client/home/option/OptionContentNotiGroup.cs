/*
 * Lets the player switch notifications on and off, with two values held in the local settings and
 * one in the user's data. The rows get no action of their own, so a switch has no effect until
 * OnSave. OnSave writes the local values first and then waits for the request that carries the
 * third.
 */
using Network;
using Zuna.Api;

namespace Home.Option;

/// <summary>The notification switches; the last one is kept by the server.</summary>
public sealed class OptionContentNotiGroup : OptionContentGroup
{
    OptionContentToggle _fullStamina = null!, _fullBP = null!, _other = null!;

    public override string titleText => "option.noti_option.title";

    public override void OnCreate()
    {
        var data = ZunaDataManager.GetLocalSetting();
        _fullStamina = AddContentOnOffToggle("option.noti_option.full_stamina", data.enableFullStaminaNoti, null);
        _fullBP = AddContentOnOffToggle("option.noti_option.full_bp", data.enableFullBPNoti, null);
        _other = AddContentOnOffToggle("option.noti_option.other_noti", OtherOn(), null);
    }

    public override void OnInitialize()
    {
        var data = ZunaDataManager.GetLocalSetting();
        UpdateToggle(_fullStamina, data.enableFullStaminaNoti, true);
        UpdateToggle(_fullBP, data.enableFullBPNoti, true);
        UpdateToggle(_other, OtherOn(), true);
    }

    public override void OnInitializeSetting()
    {
        // Index 0 is on, so the defaults switch all three on.
        UpdateToggle(_fullStamina, 0, true);
        UpdateToggle(_fullBP, 0, true);
        UpdateToggle(_other, 0, true);
    }

    /// <summary>Stores the two device switches, and sends the server's switch on every save, changed or not.</summary>
    public override IEnumerator OnSave()
    {
        var data = ZunaDataManager.GetLocalSetting();
        // Writes into the setting object and leaves the rows' baselines alone; after a normal save
        // the page calls OnInitialize, which moves them.
        data.enableFullStaminaNoti = IsToggleOn(_fullStamina);
        data.enableFullBPNoti = IsToggleOn(_fullBP);
        yield return StartRoutine(_ChangeOtherOption(IsToggleOn(_other)));
    }

    IEnumerator _ChangeOtherOption(bool otherFlg)
    {
        var notice = new UserChangeOptionNoticeDto { other = otherFlg };
        // The check is false for a null answer as well as for one without success.
        yield return new UserChangeOptionConnection(notice, dto => dto is { success: true });
    }

    static bool OtherOn() => ZunaDataManager.GetUser().option.notice.other;
}
