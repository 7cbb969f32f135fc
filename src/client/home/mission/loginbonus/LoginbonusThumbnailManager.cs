using Halden;
using Network;

namespace Home.Loginbonus;

/// <summary>The reward slots of a campaign calendar, one a day, with the stamps of the days already taken.</summary>
public sealed class LoginbonusThumbnailManager : ComponentExtend
{
    [Filled] public List<Widget> _rewardWigets = [];
    [Filled] public List<SceneObject> _receivedStamp = [];

    readonly List<ZunaThumbnailController?> _thumbs = [];

    public IReadOnlyList<ZunaThumbnailController?> thumbs => _thumbs;

    protected override void OnCreated()
    {
        foreach (var stamp in _receivedStamp)
            stamp.Active = false;
    }

    /// <summary>Fills each slot that has a reward, reusing its thumbnail, and stamps the days before today.</summary>
    public void CreateRewardThumbnail(IReadOnlyList<LoginbonusRewardInfo> rewards, int day, int size)
    {
        for (int i = 0; i < _rewardWigets.Count; i++)
        {
            while (_thumbs.Count <= i)
                _thumbs.Add(null);
            var slot = _rewardWigets[i];
            if (slot != null && i < rewards.Count && rewards[i] is { } reward)
            {
                var thumb = _thumbs[i] ??= ZunaThumbnailController.Create(slot.Owner, size);
                if (!string.IsNullOrEmpty(reward.resource_id))
                    thumb.UpdateReward(reward.resource_id);
                else
                {
                    thumb.UpdateReward(reward.reward);
                    thumb.UpdateRewardExpand(reward.reward);
                }
                thumb.ActiveBackground(true);
            }
            if (i < _receivedStamp.Count)
                _receivedStamp[i].Active = i < day - 1;
        }
    }

    /// <summary>The local position of today's slot; the origin for a day without one.</summary>
    public Vector3 GetDayPosition(int day) =>
        day - 1 >= 0 && day - 1 < _rewardWigets.Count ? _rewardWigets[day - 1].Placement.LocalPosition : Vector3.Zero;
}
