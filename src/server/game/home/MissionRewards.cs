using GameEnum;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// Pays the rewards of cleared missions, each once, and advances the missions that a visit to a web page fulfils. A mission whose
/// cards the card box cannot take is received all the same: the rest of its reward is paid, its cards go to the gift box, and the
/// reply says that the upper limit was hit.
/// </summary>
sealed class MissionRewards
{
    const string CompleteType = nameof(MissionType.complete);

    /// <summary>
    /// Pays every listed mission that waits for its reward, or every waiting one when the list is empty; a mission that is not
    /// waiting is passed over, so a repeated request pays nothing twice. The summary sums what was paid by kind; the total counts
    /// every mission received, those whose rewards went to the gift box too.
    /// </summary>
    [ApiMethod]
    public MissionProvideRewardsResponseDto MissionProvideRewards(Call call, MissionProvideRewardsRequest request)
    {
        var progress = call.Player.Get<MissionProgress>();
        var wanted = request.mission_ids.ToHashSet(StringComparer.Ordinal);
        var charactersBefore = PaidRewards.Characters(call);
        var dressesBefore = PaidRewards.Dresses(call);
        var paid = new List<RewardDto>();
        var received = 0;
        var sentToBox = false;
        var open = OpenMissions(call);
        foreach (var mission in open)
        {
            if (wanted.Count > 0 && !wanted.Contains(mission.mission_id))
                continue;
            var entry = Missions.Current(call, progress, mission);
            if (entry.status != MissionStatus.cleared)
                continue;
            entry.status = MissionStatus.received;
            received++;
            var rewards = mission.rewards ?? new RewardDto();
            if (GiftBoxes.CardCount(rewards) > GiftBoxes.CardRoom(call))
            {
                // One gift of the cards alone, so that the box names and counts them as they are.
                var (cards, rest) = Grants.SplitCards(rewards);
                GiftBoxes.Send(call, cards, mission.name, "Earned on a mission while your card box was full.");
                rewards = rest;
                sentToBox = true;
            }
            paid.Add(Grants.Grant(call, rewards));
            SettleComplete(call, progress, open, mission);
        }
        return new()
        {
            total = received,
            opened = Summarise(call, paid),
            new_characters = [.. PaidRewards.Characters(call).Except(charactersBefore).Select(id => new MissionProvideRewardsNewCharactersResponseData { character_id = id })],
            new_dresses = [.. PaidRewards.NewDresses(call, dressesBefore, charactersBefore).Select(id => new MissionProvideRewardsNewDressesResponseData { dress_id = id })],
            is_upper_limit = sentToBox,
        };
    }

    /// <summary>Counts a visit to a mission's page; only a web mission, and only one that is open, moves on.</summary>
    [ApiMethod]
    public MissionProceedResponseDto MissionProceed(Call call, MissionProceedRequest request)
    {
        var mission = OpenMissions(call).FirstOrDefault(row => row.mission_id == request.mission_id);
        if (mission == null || mission.detail.mission_type != nameof(MissionType.web_transition) || request.mission_type != mission.detail.mission_type)
            return new() { success = false };
        Missions.Progress(call, mission.detail.mission_type, 1, mission.detail.target_id);
        return new() { success = true };
    }

    static List<MissionMasterResponseData> OpenMissions(Call call) =>
        [.. call.Content.Rows<MissionMasterResponseData>().Where(mission => Conditions.Hold(call, mission.conditions))];

    // A category's or group's complete mission is cleared once every other mission beside it has been received.
    static void SettleComplete(Call call, MissionProgress progress, List<MissionMasterResponseData> open, MissionMasterResponseData received)
    {
        var siblings = open.Where(mission => mission.category == received.category && mission.mission_event_id == received.mission_event_id).ToList();
        foreach (var complete in siblings.Where(mission => mission.detail.mission_type == CompleteType))
        {
            var entry = Missions.Current(call, progress, complete);
            if (entry.status != MissionStatus.current)
                continue;
            var rest = siblings.Where(mission => mission != complete).ToList();
            entry.progress = rest.Count(mission => Missions.Current(call, progress, mission).status == MissionStatus.received);
            if (rest.Count > 0 && entry.progress == rest.Count)
            {
                entry.progress = Math.Max(entry.progress, complete.detail.value);
                entry.status = MissionStatus.cleared;
            }
        }
    }

    static MissionProvideRewardsOpenedResponseData[] Summarise(Call call, List<RewardDto> paid) =>
        [.. PaidRewards.Summarise(call, paid).Select(pair => new MissionProvideRewardsOpenedResponseData { type = pair.Key, quantity = pair.Value })];
}
