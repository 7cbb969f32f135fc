using Zuna.Api;

namespace Network;

/// <summary>A kind of training.</summary>
public sealed class TrainingMenuInfo(TrainingListTrainingsResponseData? dto = null)
{
    public string trainingId => dto?.training_id ?? "";
    public string name => dto?.name ?? "";
    public int point => dto?.point ?? 0;

    /// <summary>In milliseconds.</summary>
    public ulong needTime => (ulong)Math.Max(0, dto?.need_time ?? 0);
}

/// <summary>A way of shortening a training for support points.</summary>
public sealed class TrainingCheerInfo(TrainingListCheersResponseData? dto = null)
{
    public string cheerId => dto?.cheer_id ?? "";
    public string name => dto?.name ?? "";
    public int shortcutTime => dto?.shortcut_time ?? 0;
    public int needPoint => dto?.need_point ?? 0;
}

/// <summary>A frame in which one character can train.</summary>
public sealed class TrainingSlotInfo(TrainingListFramesResponseData? dto = null)
{
    public string frameId => dto?.frame_id ?? "";

    /// <summary>The server lists only the frames that the player has.</summary>
    public int needRank => 0;

    public bool isRelease => ZunaDataManager.GetUser().level >= needRank;
}

/// <summary>One character's running training.</summary>
public sealed class TrainingUserInfo(UserTrainingTrainingResponseData? dto = null)
{
    public string characterId => dto?.character_id ?? "";
    public string trainingId => dto?.training_id ?? "";
    public string framId => dto?.frame_id ?? "";
    public ulong startTime => dto?.time.start ?? 0;

    /// <summary>The milliseconds that cheers have taken off.</summary>
    public ulong shortCutTime => (ulong)Math.Max(0, dto?.time.shortcut ?? 0);
}
