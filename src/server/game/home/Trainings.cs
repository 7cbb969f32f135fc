using System.Globalization;
using GameEnum;
using Lumivane.Protocol;
using Network;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// The practice yard: a frame for each training slot that the player has, each holding one keeper at one training from its start.
/// A training is over once its start and need, less what cheers took off, lie behind the batch's instant; only then does its end
/// pay the training's bond and its luna. A cancel frees the frame and pays nothing. Every change happens in the batch's transaction,
/// so a call that is lost and sent again under its key changes nothing twice.
/// </summary>
sealed class Trainings
{
    /// <summary>Luna paid at a training's end for each point of bond that it gives.</summary>
    public const int LunaPerPoint = 10;

    const string FrameInUse = NetworkErrorDefine.TRAINING_NOW;
    const string NotDone = NetworkErrorDefine.TRAINING_NOT_NOW;

    [ApiMethod]
    public TrainingStartResponseDto TrainingStart(Call call, TrainingStartRequest request)
    {
        Start(call, request.training_id, request.character_id, request.frame_id);
        return new() { success = true };
    }

    [ApiMethod]
    public TrainingMultiStartResponseDto TrainingMultiStart(Call call, TrainingMultiStartRequest request)
    {
        if (request.trainings is not { Count: > 0 })
            throw ApiRefusal.Parameter("No training to start.");
        foreach (var one in request.trainings)
            Start(call, one.training_id, one.character_id, one.frame_id);
        return new() { success = true };
    }

    [ApiMethod]
    public TrainingEndResponseDto TrainingEnd(Call call, TrainingEndRequest request) =>
        new() { rewards = End(call, request.character_id) };

    [ApiMethod]
    public TrainingMultiEndResponseDto TrainingMultiEnd(Call call, TrainingMultiEndRequest request)
    {
        if (request.character_ids is not { Count: > 0 } || request.character_ids.Distinct().Count() != request.character_ids.Count)
            throw ApiRefusal.Parameter("The keepers to end are none, or one is named twice.");
        return new() { list = [.. request.character_ids.Select(id => new TrainingMultiEndListResponseData { character_id = id, rewards = End(call, id) })] };
    }

    [ApiMethod]
    public TrainingCancelResponseDto TrainingCancel(Call call, TrainingCancelRequest request)
    {
        var held = call.Player.Get<UserTrainingResponseDto>();
        var record = Running(held, request.character_id);
        held.training = [.. held.training!.Where(one => one != record)];
        return new() { success = true };
    }

    /// <summary>
    /// Takes a cheer's time off a running training for its support points. The record stays in the yard, finished or not, until its
    /// end is collected; the time taken off is a 32-bit total that stops at its largest value.
    /// </summary>
    [ApiMethod]
    public TrainingShortcutResponseDto TrainingShortcut(Call call, TrainingShortcutRequest request)
    {
        var record = Running(call.Player.Get<UserTrainingResponseDto>(), request.character_id);
        var cheer = call.Content.Server<TrainingListCheersResponseData>().FirstOrDefault(row => row.cheer_id == request.cheer_id)
            ?? throw new ApiRefusal(ApiRefusal.NotFound, $"There is no cheer {request.cheer_id}.");
        if (Left(call, record) == 0)
            throw new ApiRefusal(NotDone, $"The training of {request.character_id} is over already.");
        var cost = new ConsumptionDto { point = [new() { type = PointType.SUPPORT, quantity = cheer.need_point }] };
        Charges.Charge(call, cost);
        record.time.shortcut = (int)Math.Min((long)record.time.shortcut + Math.Max(cheer.shortcut_time, 0), int.MaxValue);
        Missions.Progress(call, nameof(MissionType.training_shortcut), 1);
        return new() { success = true, consumptions = cost };
    }

    /// <summary>The milliseconds that a training still needs at the batch's instant; 0 when it is over.</summary>
    public static ulong Left(Call call, UserTrainingTrainingResponseData record)
    {
        var menu = Menu(call, record.training_id);
        ulong end = record.time.start + (ulong)Math.Max(menu.need_time, 0);
        if (end <= call.Now)
            return 0;
        ulong left = end - call.Now, cut = (ulong)Math.Max(record.time.shortcut, 0);
        return cut >= left ? 0 : left - cut;
    }

    static void Start(Call call, string trainingId, string characterId, string frameId)
    {
        var characters = call.Player.Get<UserCharacterResponseDto>().characters ?? [];
        if (!characters.Any(one => one.character_id == characterId))
            throw new ApiRefusal(ApiRefusal.NotFound, $"The player has no keeper {characterId}.");
        Menu(call, trainingId);
        int frames = Math.Max(Base.Current(call).training_limit, 0);
        if (!int.TryParse(frameId, NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1 || frame > frames
            || frame.ToString(CultureInfo.InvariantCulture) != frameId)
            throw new ApiRefusal(NetworkErrorDefine.TRAINING_LOCK, $"The player has no frame {frameId}.");
        var held = call.Player.Get<UserTrainingResponseDto>();
        var running = held.training ?? [];
        if (running.Any(one => one.character_id == characterId))
            throw new ApiRefusal(FrameInUse, $"{characterId} is training already.");
        if (running.Any(one => one.frame_id == frameId))
            throw new ApiRefusal(NetworkErrorDefine.TRAINING_FULL, $"Frame {frameId} is taken.");
        held.training = [.. running, new() { character_id = characterId, frame_id = frameId, training_id = trainingId, time = new() { start = call.Now } }];
    }

    /// <summary>
    /// Ends one finished training: its frame is freed, its keeper gains the training's bond (opening what the new levels open) and the
    /// player its luna. While the first-run tutorial runs, the guide promises that this first training brings the keeper a level closer,
    /// so the bond given is at least what she lacks of the next level.
    /// </summary>
    static RewardDto End(Call call, string characterId)
    {
        var held = call.Player.Get<UserTrainingResponseDto>();
        var record = Running(held, characterId);
        if (Left(call, record) != 0)
            throw new ApiRefusal(NotDone, $"The training of {characterId} is not over.");
        var menu = Menu(call, record.training_id);
        held.training = [.. held.training!.Where(one => one != record)];

        var character = call.Player.Get<UserCharacterResponseDto>().characters?.FirstOrDefault(one => one.character_id == characterId)
            ?? throw new ApiRefusal(ApiRefusal.NotFound, $"The player has no keeper {characterId}.");
        var table = ExpTable.Of(call.Content.Rows<IntimacyExpMasterResponseData>());
        int bond = Math.Max(menu.point, 0);
        var user = Base.Current(call);
        if (table.Count > 0 && user.tutorial?.FirstOrDefault(one => one.tutorial_id == Tutorials.Main) is { is_cleared: false })
        {
            var (_, max) = ExpTable.Bounds(table, character.intimacy.level);
            bond = Math.Max(bond, max - character.intimacy.exp);
        }
        int before = character.intimacy.level;
        character.intimacy.exp = Amounts.Add(character.intimacy.exp, bond);
        if (table.Count > 0)
        {
            character.intimacy.level = Math.Max(ExpTable.LevelAt(table, character.intimacy.exp), before);
            (character.intimacy.min, character.intimacy.max) = ExpTable.Bounds(table, character.intimacy.level);
            Holdings.RaiseBond(call, character, before);
        }
        long luna = (long)Math.Max(menu.point, 0) * LunaPerPoint;
        user.luna = Amounts.Add(user.luna, luna);
        Missions.Progress(call, nameof(MissionType.training_end), 1);
        return new() { training = new() { point = [new() { type = PointType.LUNA, quantity = luna }] } };
    }

    static UserTrainingTrainingResponseData Running(UserTrainingResponseDto held, string characterId) =>
        held.training?.FirstOrDefault(one => one.character_id == characterId)
            ?? throw new ApiRefusal(NotDone, $"{characterId} is not training.");

    static TrainingListTrainingsResponseData Menu(Call call, string trainingId) =>
        call.Content.Server<TrainingListTrainingsResponseData>().FirstOrDefault(row => row.training_id == trainingId)
            ?? throw new ApiRefusal(ApiRefusal.NotFound, $"There is no training {trainingId}.");
}
