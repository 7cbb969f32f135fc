/*
 * Polls the user's trainings once a second and writes their state to the icon. SetParameter must
 * come first: it takes the frame and menu lists from the data manager and blanks the labels.
 * SetAnimation then runs as a routine that announces a campaign, slides the time label in and
 * repeats Tick, which recounts the frames and rewrites badge, time and count. The routine ends
 * once Tick or the first count sets _allFinished, so after that the labels stand still until
 * SetAnimation is started again.
 */
using GameEnum;
using Home.Training;
using Lumivane.Protocol;
using Network;
using Transition = ZunaCommonAnimation.CommonTransition;

namespace Home.Mypage;

/// <summary>
/// The training icon at the foot of the my page: frames in use of the limit, the shortest time left counted down each second, and
/// once trainings have finished, their number on the badge.
/// </summary>
public sealed class MypageDisplayTraningIcon : MypageDisplayIcon
{
    const float CAMPAIGN_PAUSE = 2;

    [Filled] public Label _timeLabel = null!;
    [Filled] public Sprite _timeSprite = null!;
    [Filled] public Label _campaignLabel = null!;
    [Filled] public Label _countLabel = null!;
    Vector3 _campaignPos, _baloonStartPos;
    List<TrainingUserInfo>? _trainingUserlist;
    List<TrainingMenuInfo> _trainingMenuList = [];
    bool _allFinished;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The position set in the layout is where the label rests. The slide starts one label
        // height lower on y: a rest at y 40 with a height of 24 starts at 16.
        _campaignPos = _campaignLabel.Placement.LocalPosition;
        _baloonStartPos = _campaignPos - new Vector3(0, _campaignLabel.Height, 0);
    }

    public void SetParameter()
    {
        var info = ZunaDataManager.GetTrainingInfo();
        (_trainingUserlist, _trainingMenuList) = (info.TrainingList, info.MenuList);
        SetTimeVisible(false);
        // A count of 0 hides the badge. It also puts the finished text on the time label, which
        // SetAnimation relies on when a training is already done.
        _SetFinishedCount(0);
        _campaignLabel.Owner.Active = false;
    }

    void SetTimeVisible(bool visible)
    {
        _timeLabel.Owner.Active = visible;
        _timeSprite.Owner.Active = visible;
    }

    /// <summary>
    /// Writes the finished text whatever the count is, so a caller with nothing finished must call
    /// _SetTraningTime afterwards to put the countdown in its place.
    /// </summary>
    void _SetFinishedCount(int count)
    {
        SetBadgeNumber(count);
        _timeLabel.Text = Localize.Get("mypage.traning_icon.finished");
    }

    /// <summary>
    /// A frame with an empty characterId is free and is not counted; before SetParameter the list
    /// is null and the count is 0.
    /// </summary>
    int _GetTraningCount() => _trainingUserlist?.Count(frame => frame.characterId != "") ?? 0;

    static int _GetMaxTraningCount() => ZunaDataManager.GetUser().trainingLimit;

    void _SetTraningCount() => _countLabel.Text = $"{_GetTraningCount()}/{_GetMaxTraningCount()}";

    ulong _GetRemaindTime(TrainingUserInfo frame) => TrainingHelper.GetRemaindTime(_trainingMenuList, frame);

    int _GetFinishedCount() => _trainingUserlist?.Count(frame => frame.characterId != "" && _GetRemaindTime(frame) == 0) ?? 0;

    /// <summary>
    /// Free frames are left out, since they have no time to count down. No list and no frame in use
    /// both give ulong.MaxValue, which TimeText turns into no text.
    /// </summary>
    ulong _GetShortestTime() =>
        _trainingUserlist?.Where(frame => frame.characterId != "").Select(_GetRemaindTime).DefaultIfEmpty(ulong.MaxValue).Min() ?? ulong.MaxValue;

    /// <summary>
    /// The "remaining" text and the time as hours, minutes and seconds; the hours are the whole hours left, so a day and more reads
    /// "25:00:00". The largest value means that no frame is in use, and gives no text.
    /// </summary>
    public static string? TimeText(ulong milliseconds)
    {
        if (milliseconds == ulong.MaxValue)
            return null;
        var span = TimeSpan.FromMilliseconds(milliseconds);
        // Parts are cut off, not rounded, and leading zero units are dropped: 3,725,000 ms reads
        // "1:02:05", 65,000 ms reads "1:05" and 9,500 ms reads "9".
        long hours = (long)span.TotalHours;
        string time = hours >= 1 ? $"{hours}:{span.Minutes:D2}:{span.Seconds:D2}" : span.Minutes >= 1 ? $"{span.Minutes}:{span.Seconds:D2}" : $"{span.Seconds}";
        return Localize.Get("mypage.traning_icon.remainning") + time;
    }

    void _SetTraningTime(ulong milliseconds)
    {
        var text = TimeText(milliseconds);
        if (text == null)
        {
            SetTimeVisible(false);
            return;
        }
        _timeLabel.Text = text;
    }

    public IEnumerator SetAnimation()
    {
        _allFinished = false;
        yield return StartRoutine(ShowCampaign());
        if (_trainingUserlist is { Count: > 0 } frames)
        {
            int finished = _GetFinishedCount();
            SetTimeVisible(true);
            if (finished == 0)
                _SetTraningTime(_GetShortestTime());
            // Compared with the number of frames, free ones included: with three frames, two
            // finished and one free, the polling goes on.
            _allFinished = frames.Count == finished;
            // _SetTraningTime hides the label again when no frame is in use, and then there is
            // nothing to slide in.
            if (_timeLabel.Owner.Active)
                yield return Transition.SpecifiedFadeSlideIn(_timeLabel, _baloonStartPos).For(Owner);
        }
        while (true)
        {
            // Runs before the check, so the badge and the count are drawn once even when
            // everything had finished at the start.
            Tick();
            if (_allFinished)
                yield break;
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>A running training campaign is announced first: the label slides in, holds two seconds and slides out.</summary>
    IEnumerator ShowCampaign()
    {
        var campaign = ZunaDataManager.GetMaster().GetCampaignInfo(CampaignType.TRAINING_INTIMACY).FirstOrDefault();
        var now = GameDay.ToClock(ZunaDataManager.GetTimeInfo().Now);
        // Only the first campaign of the list is looked at; one that ends exactly now counts as
        // over.
        if (campaign == null || GameDay.ToClock(campaign.end) - now <= TimeSpan.Zero)
        {
            _campaignLabel.Owner.Active = false;
            yield break;
        }
        _campaignLabel.Text = CampaignHelper.GetTrainingCampaignText(now, GameDay.ToClock(campaign.end));
        _campaignLabel.Placement.LocalPosition = _campaignPos;
        _campaignLabel.Owner.Active = true;
        yield return Tween.Sequence().Then(Transition.SpecifiedFadeSlideIn(_campaignLabel, _baloonStartPos)).ThenWait(CAMPAIGN_PAUSE)
            .Then(Transition.SpecifiedFadeSlideOut(_campaignLabel, _baloonStartPos)).For(Owner);
    }

    void Tick()
    {
        if (_trainingUserlist is { Count: > 0 } frames)
        {
            int finished = _GetFinishedCount();
            _SetFinishedCount(finished);
            // Must stand before _SetTraningTime, which may hide the label again when no frame is
            // in use.
            SetTimeVisible(true);
            if (finished == 0)
                _SetTraningTime(_GetShortestTime());
            if (frames.Count == finished)
                _allFinished = true;
        }
        else
        {
            _SetFinishedCount(0);
            SetTimeVisible(false);
            // Without frames there is nothing to wait for, so the first Tick also ends the loop.
            _allFinished = true;
        }
        _SetTraningCount();
    }
}
