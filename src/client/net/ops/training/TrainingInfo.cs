using Zuna.Api;

namespace Network;

/// <summary>Is told of each running training as it is taken in; the answer is not used.</summary>
public delegate bool UpdateTrainingInfoHandler(UserTrainingTrainingResponseData dto);

/// <summary>The training menus, cheers and frames, and who is training. An update that is refused leaves its part as it was.</summary>
/// <param name="onUpdate">Runs each time a new set of running trainings is in place.</param>
public sealed class TrainingInfo(Action? onUpdate = null)
{
    readonly TrainingUsersInfo _users = new();
    bool _cheeredInTutorial;

    public event UpdateTrainingInfoHandler? UpdateUserHandler
    {
        add => _users.UpdateHandler += value;
        remove => _users.UpdateHandler -= value;
    }

    public List<TrainingMenuInfo> MenuList { get; private set; } = [];
    public List<TrainingCheerInfo> CheerList { get; } = [];
    public List<TrainingSlotInfo> SlotList { get; private set; } = [];

    /// <summary>Null before the first update of the running trainings.</summary>
    public List<TrainingUserInfo>? TrainingList => _users.trainings;

    /// <summary>Updates all four parts, stopping at the first that is refused.</summary>
    public bool Update(TrainingListResponseDto? list, UserTrainingResponseDto? user) =>
        Update(list?.trainings) && Update(list?.cheers) && Update(list?.frames) && Update(user?.training);

    public bool Update(TrainingListTrainingsResponseData[]? menus)
    {
        if (menus is not { Length: > 0 })
            return false;
        MenuList = menus.Wrap(menu => new TrainingMenuInfo(menu));
        return true;
    }

    public bool Update(TrainingListCheersResponseData[]? cheers)
    {
        if (cheers is not { Length: > 0 })
            return false;
        CheerList.Clear();
        CheerList.AddRange(cheers.Select(cheer => new TrainingCheerInfo(cheer)));
        return true;
    }

    public bool Update(TrainingListFramesResponseData[]? frames)
    {
        if (frames == null)
            return false;
        SlotList = frames.Wrap(frame => new TrainingSlotInfo(frame));
        return true;
    }

    public bool Update(UserTrainingTrainingResponseData[]? trainings)
    {
        if (!_users.UpdateInfos(trainings))
            return false;
        onUpdate?.Invoke();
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
