/*
 * Starts, shortens, cancels and ends trainings, and reads their state. Each connection also
 * requests the running trainings, so the caller gets the current list with the reply and need not
 * work out the change itself. Requests are queued first, then the data to be read back is named,
 * and Execute comes last. The replies are of the types that TrainingInfo.Update takes.
 */
using Zuna.Api;
using static Network.UpdateableApi;

namespace Network;

/// <summary>Reads the running trainings, then the menus, cheers and frames.</summary>
public sealed class TrainingTopConnection : AbstractZunaApiConnection<UserTrainingResponseDto, TrainingListResponseDto>
{
    public TrainingTopConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        // The running trainings are the first reply here and the menus the second;
        // TrainingExpandConnection has them the other way round, and so do the parameters of
        // TrainingInfo.Update.
        AddApiMethod(UserTrainingRequest.CreateAPI(dto => _ResponseDto = dto, 1));
        AddApiMethod(TrainingListRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        Execute(enableCache: false, interrupt: false);
    }
}

/// <summary>Sends a character to training.</summary>
public sealed class TrainingStartConnection : AbstractZunaApiConnection<TrainingStartResponseDto, UserTrainingResponseDto>
{
    public TrainingStartConnection(string trainingId, string characterId, string frameId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(TrainingStartRequest.CreateAPI(trainingId, characterId, frameId, dto => _ResponseDto = dto, 1));
        // TrainingInfo replaces its running trainings as a whole, so the full list is requested,
        // not just the training that was started.
        AddApiMethod(UserTrainingRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Sends several characters to training.</summary>
public sealed class TrainingMultiStartConnection : AbstractZunaApiConnection<TrainingMultiStartResponseDto, UserTrainingResponseDto>
{
    /// <summary>
    /// One request carries the whole batch, and the running trainings are read once for all of
    /// them.
    /// </summary>
    public TrainingMultiStartConnection(List<TrainingMultiStartTrainingsDto> trainings, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(TrainingMultiStartRequest.CreateAPI(trainings, dto => _ResponseDto = dto, 1));
        AddApiMethod(UserTrainingRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Shortens a training with a cheer, or only reads the trainings again.</summary>
public sealed class TrainingShortcutConnection
    : AbstractZunaApiConnection<TrainingShortcutResponseDto, UserTrainingResponseDto, MissionCheckResponseDto>
{
    /// <summary>
    /// With enableCallShortcut false, characterId and cheerId go unused and nothing is put into
    /// _ResponseDto; only the reads remain.
    /// </summary>
    public TrainingShortcutConnection(string characterId, string cheerId, ConnectionSuccess? onSuccess, bool enableCallShortcut)
        : base(onSuccess)
    {
        if (enableCallShortcut)
            AddApiMethod(TrainingShortcutRequest.CreateAPI(characterId, cheerId, dto => _ResponseDto = dto, 1));
        // Outside the condition, since reading the trainings is the part that both uses share.
        AddApiMethod(UserTrainingRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        if (IsClearTutorial)
            AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto3 = dto, 2));
        // Set in both uses, so the player's base data is read back even if no cheer was spent.
        SetUpdateableApi(UserBase);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Breaks off a training.</summary>
public sealed class TrainingCancelConnection : AbstractZunaApiConnection<TrainingCancelResponseDto, UserTrainingResponseDto>
{
    /// <summary>
    /// Needs no reward reads and no mission check, unlike ending a training.
    /// </summary>
    public TrainingCancelConnection(string characterId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(TrainingCancelRequest.CreateAPI(characterId, dto => _ResponseDto = dto, 1));
        AddApiMethod(UserTrainingRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Ends a finished training and takes its rewards.</summary>
public sealed class TraningEndConnection
    : AbstractZunaApiConnection<TrainingEndResponseDto, UserTrainingResponseDto, MissionCheckResponseDto>
{
    /// <summary>
    /// Everything that a training's rewards can touch on the client. Ending one training and ending
    /// several share it, so a new kind of reward needs its flag only here; without the flag the
    /// client would go on showing the old holdings.
    /// </summary>
    internal const UpdateableApi RewardReads = UserBase | UserQuartz | UserCharacters | UserDress | ItemList | UserKeyItem | UserVoice;

    public TraningEndConnection(string characterId, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(TrainingEndRequest.CreateAPI(characterId, dto => _ResponseDto = dto, 1));
        AddApiMethod(UserTrainingRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        // During the tutorial no mission check is sent, and _ResponseDto3 gets nothing from this
        // connection.
        if (IsClearTutorial)
            AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto3 = dto, 2));
        SetUpdateableApi(RewardReads);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Ends several finished trainings.</summary>
public sealed class TraningMultiEndConnection
    : AbstractZunaApiConnection<TrainingMultiEndResponseDto, UserTrainingResponseDto, MissionCheckResponseDto>
{
    /// <summary>
    /// Takes the characters' ids, not those of the trainings, just as the single end does.
    /// </summary>
    public TraningMultiEndConnection(List<string> character_ids, ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        AddApiMethod(TrainingMultiEndRequest.CreateAPI(character_ids, dto => _ResponseDto = dto, 1));
        AddApiMethod(UserTrainingRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        if (IsClearTutorial)
            AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto3 = dto, 2));
        // The same reads as for a single end, however many trainings are ended.
        SetUpdateableApi(TraningEndConnection.RewardReads);
        Execute(enableCache: true, interrupt: false);
    }
}

/// <summary>Reads the frames and trainings again.</summary>
public sealed class TrainingExpandConnection : AbstractZunaApiConnection<TrainingListResponseDto, UserTrainingResponseDto>
{
    public TrainingExpandConnection(ConnectionSuccess? onSuccess) : base(onSuccess)
    {
        // Both requests are reads, so this connection only shows frames that the server already
        // counts.
        AddApiMethod(TrainingListRequest.CreateAPI(dto => _ResponseDto = dto, 2));
        AddApiMethod(UserTrainingRequest.CreateAPI(dto => _ResponseDto2 = dto, 2));
        // Has the player's base data read back together with the frames, so that the two do not
        // drift apart on screen.
        SetUpdateableApi(UserBase);
        Execute(enableCache: true, interrupt: false);
    }
}
