using Halden;
using Network;

namespace Home.Event;

/// <summary>The event's score, for an event whose score pays rewards.</summary>
public sealed class EventTotalScoreContainer : ComponentExtend
{
    [Filled] public Widget widget = null!;
    [Filled] public Label _scoreLabel = null!;

    public void SetData(EventDataInfo info)
    {
        _scoreLabel.Text = Halden.Utility.ConvertCommaNumberString(info.score) + "pt";
    }
}

/// <summary>The big boss's score: the damage the player's battles have dealt it, added up.</summary>
public sealed class EventBigBossContainer : ComponentExtend
{
    [Filled] public Widget widget = null!;
    [Filled] public Label _scoreLabel = null!;
    [Filled] public SceneObject _rankingObj = null!;

    public void SetData(EventDataInfo? info)
    {
        if (info == null)
            return;
        _scoreLabel.Text = Localize.Get("event.bigboss.score.point", Halden.Utility.ConvertCommaNumberString(info.score));
        _rankingObj.Active = false;
        widget.BottomAnchor.Set(0.5f, 0);
    }
}
