using Zuna.Api;

namespace Home.Training;

/// <summary>
/// The training frames in the order of the last frame list, frame "1" first, each with the training it holds. The training top owns
/// one and replaces it before every reload; every interface piece shares it through the state-change parameter.
/// </summary>
public sealed class TrainingStatusList
{
    List<TrainingStatus>? _list = [];

    public List<TrainingStatus> List => _list ??= [];

    /// <summary>The released frames, held or not.</summary>
    public int FullfilledFrameCount => List.Count(status => status.isReleased);

    /// <summary>The frames whose training still runs; finished ones are not counted.</summary>
    public int TrainingMemberCount => List.Count(status => status.isTraining);

    public List<TrainingStatus> Completes => List.Where(status => status.isComplete).ToList();

    public bool CharacterExist => List.Exists(status => status.isRegistered);

    /// <summary>
    /// Whether the selection takes a new training: a frame is free, and in the first run's lesson only while no keeper holds one. The
    /// lesson's selection is done once her training runs, also when the reply to its start was lost while the services started it,
    /// and asking for it again would ask to drag a favourite who is no longer in the row.
    /// </summary>
    public bool SelectionOpen(bool mainTutorial) => List.Exists(status => !status.isRegistered) && !(mainTutorial && CharacterExist);

    /// <summary>Adds the frame when it is new; either way its frame record is replaced, and a held frame keeps its training.</summary>
    public void Add(TrainingListFramesResponseData frame)
    {
        var status = Find(frame.frame_id);
        if (status == null)
        {
            status = new TrainingStatus(new Network.TrainingSlotInfo(frame));
            List.Add(status);
        }
        status.UpdateSlotInfo(new Network.TrainingSlotInfo(frame));
    }

    /// <summary>Gives the frame of the record a new training record with this need time; nothing when no frame has that id.</summary>
    public void Update(UserTrainingTrainingResponseData record, ulong needTime) => Find(record.frame_id)?.Update(record, needTime);

    /// <summary>The same, keeping the frame's need time.</summary>
    public void Update(UserTrainingTrainingResponseData record) => Find(record.frame_id)?.Update(record, null);

    public TrainingStatus? Find(string? frameId) => List.Find(status => string.Equals(status.frameId, frameId, StringComparison.Ordinal));

    public TrainingStatus? Get(string? characterId) =>
        List.Find(status => string.Equals(status.CharacterId, characterId, StringComparison.Ordinal));

    /// <summary>The frames held by characters the player owns, in order.</summary>
    public List<TrainingStatus> EnabledStatus()
    {
        var user = ZunaDataManager.GetUser();
        return List.Where(status => status.isRegistered && user.HasCharacter(status.CharacterId)).ToList();
    }

    /// <summary>Empties the character's frame if its training has finished.</summary>
    public void Complete(string? characterId) => Get(characterId)?.CompleteOK();

    public void Cancel(string? characterId) => Get(characterId)?.Cancel();

    public bool Completed(string? characterId) => Get(characterId)?.isComplete ?? false;
}
