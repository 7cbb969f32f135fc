using Halden;
using Network;
using Zuna.Api;

namespace Home;

/// <summary>What the colosseum's last day paid: the stars of the day's best and each reward with its amount.</summary>
public sealed class ColosseumDailyGetRewardWindow
{
    public static ZunaCommonWindowBase Open(SceneObject parent, RewardDto rewards, int star)
    {
        var lines = RewardHelper.Divide(rewards.normal).Select(one =>
            $"{RewardHelper.FindRewardNameByFirst(one.normal)} x{RewardHelper.GetRewardInfoList(one).FirstOrDefault()?.quantity ?? 0}");
        var window = ZunaCommonWindowBase.CreateCommonWindow(parent);
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get("arena.colosseum.popup.daily_get_reward.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("arena.colosseum.popup.daily_get_reward.message", star) + "\n" + string.Join("\n", lines));
        window.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, window.Close);
        window.Open();
        return window;
    }
}
