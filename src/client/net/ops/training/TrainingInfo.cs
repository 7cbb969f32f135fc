using Zuna.Api;

namespace Network;

/// <summary>Is told of each running training as it is taken in; the answer is not used.</summary>
public delegate bool UpdateTrainingInfoHandler(UserTrainingTrainingResponseData dto);

/// <summary>The training menus, cheers and frames, and who is training. An update that is refused leaves its part as it was.</summary>
/// <param name="onUpdate">Runs each time a new set of running trainings is in place.</param>
public sealed class TrainingInfo(Action? onUpdate)
{
    /// <summary>A model that tells no one when its running trainings change.</summary>
    public TrainingInfo() : this(null)
    {
    }

    List<TrainingMenuInfo> _menues = [];
    readonly List<TrainingCheerInfo> _cheers = [];
    List<TrainingSlotInfo> _slots = [];
    readonly TrainingUsersInfo _users = new();
    readonly Action? _onUpdate = onUpdate;
    bool _cheeredInTutorial;

    public event UpdateTrainingInfoHandler? UpdateUserHandler
    {
        add => _users.UpdateHandler += value;
        remove => _users.UpdateHandler -= value;
    }

    public List<TrainingMenuInfo> MenuList => _menues;
    public List<TrainingCheerInfo> CheerList => _cheers;
    public List<TrainingSlotInfo> SlotList => _slots;

    /// <summary>Null before the first update of the running trainings.</summary>
    public List<TrainingUserInfo>? TrainingList => _users.trainings;

    /// <summary>Updates all four parts, stopping at the first that is refused.</summary>
    public bool Update(TrainingListResponseDto? list, UserTrainingResponseDto? user) =>
        Update(list?.trainings) && Update(list?.cheers) && Update(list?.frames) && Update(user?.training);

    public bool Update(TrainingListTrainingsResponseData[]? menus)
    {
        if (menus is not { Length: > 0 })
            return false;
        _menues = TrainingMenuInfo.Create(menus)!;
        return true;
    }

    public bool Update(TrainingListCheersResponseData[]? cheers)
    {
        if (cheers is not { Length: > 0 })
            return false;
        _cheers.Clear();
        _cheers.AddRange(cheers.Select(cheer => new TrainingCheerInfo(cheer)));
        return true;
    }

    public bool Update(TrainingListFramesResponseData[]? frames)
    {
        if (frames == null)
            return false;
        _slots = TrainingSlotInfo.Create(frames)!;
        return true;
    }

    public bool Update(UserTrainingTrainingResponseData[]? trainings)
    {
        if (!_users.UpdateInfos(trainings))
            return false;
        _onUpdate?.Invoke();
        return true;
    }

    public void CheeredInTutorial(bool cheered) => _cheeredInTutorial = cheered;

    /// <summary>The tutorial's training does not count down until it has been cheered.</summary>
    public bool IsStopRemainingTime() => !ZunaDataManager.GetUser().IsClearTutorial() && !_cheeredInTutorial;
}

/// <summary>The running trainings.</summary>
public sealed class TrainingUsersInfo
{
    /// <summary>Raised for each record as soon as it is in the list, before the later ones are.</summary>
    public event UpdateTrainingInfoHandler? UpdateHandler;

    public TrainingUsersInfo()
    {
    }

    public TrainingUsersInfo(UserTrainingTrainingResponseData[]? list) => trainings = TrainingUserInfo.Create(list);

    public List<TrainingUserInfo>? trainings { get; private set; }

    public bool UpdateInfos(UserTrainingTrainingResponseData[]? list)
    {
        if (list == null)
            return false;
        trainings ??= [];
        trainings.Clear();
        foreach (var record in list)
        {
            trainings.Add(new TrainingUserInfo(record));
            UpdateHandler?.Invoke(record);
        }
        return true;
    }
}
