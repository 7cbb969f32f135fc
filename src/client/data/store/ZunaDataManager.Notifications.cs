using Home.Training;
using PushNotification;

// The device's reminders follow the player state: full stamina, full battle points and each training that ends.
public sealed partial class ZunaDataManager
{
    const string PushStaminaKey = "push_stamina.";
    const string PushBattlePointKey = "push_bp.";
    const string PushTrainingKey = "push_training.";

    /// <summary>Drops every scheduled reminder and schedules those that the player state and the settings call for now.</summary>
    public void ResetLocalNotification()
    {
        if (_userInfo?.GetSystemVoiceCharacter() is not { Length: > 0 } characterId)
            return;
        var push = PushNotificationManager.Instance;
        push.CancelAllLocalNotification(true);

        var settings = GetLocalSetting();
        if (settings.enableFullStaminaNoti)
            Schedule(push, _userInfo.lifeRecoverRemainTime, PushStaminaKey + characterId);
        if (settings.enableFullBPNoti)
            Schedule(push, _userInfo.bpRecoverRemainTime, PushBattlePointKey + characterId);

        if (_trainigInfo is not { TrainingList: { Count: > 0 } trainings, MenuList: { Count: > 0 } menus } || !_userInfo.option.notice.other)
            return;
        foreach (var training in trainings)
            Schedule(push, TrainingHelper.GetRemaindTime(menus, training), PushTrainingKey + training.characterId);
    }

    /// <summary>Nothing for a time that has already run out; whole seconds, rounded down, for any other.</summary>
    static void Schedule(PushNotificationManager push, ulong remainMilliseconds, string bodyKey)
    {
        if (remainMilliseconds != 0)
            push.RegisterLocalNotification(remainMilliseconds / 1000, Localize.Get(bodyKey));
    }
}
