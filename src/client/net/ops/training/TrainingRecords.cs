using Zuna.Api;

namespace Network;

/// <summary>A kind of training.</summary>
public sealed class TrainingMenuInfo(TrainingListTrainingsResponseData? dto = null)
{
    readonly TrainingListTrainingsResponseData? _dto = dto;
    readonly ulong _needTime = (ulong)Math.Max(0, dto?.need_time ?? 0);

    /// <summary>One menu for each record, in order; null without an array.</summary>
    public static List<TrainingMenuInfo>? Create(TrainingListTrainingsResponseData[]? dtos) =>
        dtos?.Select(record => new TrainingMenuInfo(record)).ToList();

    public string trainingId => _dto?.training_id ?? "";
    public string name => _dto?.name ?? "";
    public int point => _dto?.point ?? 0;

    /// <summary>In milliseconds.</summary>
    public ulong needTime => _needTime;
}

/// <summary>A way of shortening a training for support points.</summary>
public sealed class TrainingCheerInfo
{
    public TrainingCheerInfo(TrainingListCheersResponseData? dto = null)
    {
        if (dto != null)
            Initialize(dto);
    }

    public string cheerId { get; private set; } = "";
    public string name { get; private set; } = "";
    public int shortcutTime { get; private set; }
    public int needPoint { get; private set; }

    /// <summary>Takes the cheer's values from its record.</summary>
    public void Initialize(TrainingListCheersResponseData dto)
    {
        cheerId = dto.cheer_id;
        name = dto.name;
        shortcutTime = dto.shortcut_time;
        needPoint = dto.need_point;
    }
}

/// <summary>A frame in which one character can train.</summary>
public sealed class TrainingSlotInfo(TrainingListFramesResponseData? dto = null)
{
    readonly TrainingListFramesResponseData? _dto = dto;

    /// <summary>One frame for each record, in order; null without an array.</summary>
    public static List<TrainingSlotInfo>? Create(TrainingListFramesResponseData[]? dtos) =>
        dtos?.Select(record => new TrainingSlotInfo(record)).ToList();

    public string frameId => _dto?.frame_id ?? "";

    /// <summary>The server lists only the frames that the player has.</summary>
    public int needRank => 0;

    public bool isRelease => ZunaDataManager.GetUser().level >= needRank;
}

/// <summary>One character's running training.</summary>
public sealed class TrainingUserInfo(UserTrainingTrainingResponseData? dto = null)
{
    readonly UserTrainingTrainingResponseData? _dto = dto;
    readonly ulong _shortCutTime = (ulong)Math.Max(0, dto?.time.shortcut ?? 0);

    /// <summary>One training for each record, in order; null without an array.</summary>
    public static List<TrainingUserInfo>? Create(UserTrainingTrainingResponseData[]? dtos) =>
        dtos?.Select(record => new TrainingUserInfo(record)).ToList();

    public string characterId => _dto?.character_id ?? "";
    public string trainingId => _dto?.training_id ?? "";
    public string framId => _dto?.frame_id ?? "";
    public ulong startTime => _dto?.time.start ?? 0;

    /// <summary>The milliseconds that cheers have taken off.</summary>
    public ulong shortCutTime => _shortCutTime;
}
