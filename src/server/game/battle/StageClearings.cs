namespace Lumivane.Server.Game;

/// <summary>Takes in the stages that the host counts as cleared: each is cleared now, with no score, unless it was cleared already.</summary>
static class StageClearings
{
    public static void Settle(Call call)
    {
        var taken = call.Player.Get<StageClearingsTaken>();
        foreach (var clearing in call.Services.Controls.StagesClearedAfter(taken.serial))
        {
            foreach (var stageId in clearing.StageIds)
            {
                var record = QuestBattles.StageRecord(call, stageId);
                if (record.time.complete == 0)
                    record.time.complete = call.Now;
            }
            taken.serial = clearing.Serial;
        }
    }
}

/// <summary>How far the host's stage clearings have been taken in by this player.</summary>
public sealed class StageClearingsTaken
{
    public long serial;
}
