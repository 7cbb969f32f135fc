using Network;
using Zuna.Api;

namespace Home.Training;

/// <summary>
/// One training frame: the frame as the server lists it and, while a character trains in it, that character's record with the time
/// its training needs. Whether it still trains or has finished is read from the clock each time, never stored.
/// </summary>
public sealed class TrainingStatus(TrainingSlotInfo? slotInfo)
{
    /// <summary>The time the tutorial's training shows, frozen, until the tutorial's first cheer.</summary>
    public const ulong TUTORIAL_REMAINING_TIME = 600000;

    ulong _needTime;
    TrainingSlotInfo? _slotInfo = slotInfo;
    TrainingUserInfo? _userInfo;

    public string frameId => _slotInfo?.frameId ?? "";

    public string CharacterId => _userInfo?.characterId ?? "";

    public string TrainingId => _userInfo?.trainingId is { Length: > 0 } id ? id : "";

    public TrainingDefine.TrainingMenu TrainingMenu =>
        _userInfo?.trainingId is { Length: > 0 } id ? TrainingHelper.TrainindIDConvertType(id) : TrainingDefine.TrainingMenu.NONE;

    public bool isReleased => _slotInfo?.isRelease ?? false;

    public int ReleaseLevel => _slotInfo?.needRank ?? 0;

    public bool isRegistered => CharacterId.Length > 0;

    public bool isTraining => isRegistered && GetRemainingTime(false) != 0;

    public bool isComplete => isRegistered && GetRemainingTime(false) == 0;

    public TrainingDefine.TrainingStateType State =>
        isComplete ? TrainingDefine.TrainingStateType.COMPLETE
        : isTraining ? TrainingDefine.TrainingStateType.TRAINING
        : isReleased ? TrainingDefine.TrainingStateType.NONE
        : TrainingDefine.TrainingStateType.LOCK;

    /// <summary>
    /// Milliseconds left: none without a training; a frozen ten minutes while the tutorial stops the clock, unless
    /// <paramref name="force"/> asks for the real time; else start + need − now − the time cheers took off, at least 0.
    /// </summary>
    public ulong GetRemainingTime(bool force) => GetRemainingTime(force, ZunaDataManager.GetTimeInfo().Now);

    public ulong GetRemainingTime(bool force, ulong now)
    {
        if (_userInfo == null)
            return 0;
        if (!force && ZunaDataManager.GetTrainingInfo().IsStopRemainingTime())
            return TUTORIAL_REMAINING_TIME;
        return TrainingHelper.GetRemaindTime(_needTime, _userInfo, now);
    }

    public void SetUserInfo(TrainingUserInfo? info, ulong needTime) => (_userInfo, _needTime) = (info, needTime);

    public void SetUserInfo(TrainingUserInfo? info) => _userInfo = info;

    public void UpdateSlotInfo(TrainingSlotInfo? info) => _slotInfo = info;

    /// <summary>Empties a finished frame; a frame still training keeps its training.</summary>
    public void CompleteOK()
    {
        if (isComplete)
            Reset();
    }

    public void Cancel() => Reset();

    public void Reset() => (_userInfo, _needTime) = (null, 0);

    internal void Update(UserTrainingTrainingResponseData record, ulong? needTime)
    {
        _userInfo = new TrainingUserInfo(record);
        if (needTime is { } need)
            _needTime = need;
    }
}
