using GameEnum;
using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>What the player has done in the end contents: which are unlocked, the missions received and the stages completed.</summary>
public sealed class EndContentState
{
    public HashSet<string> unlocked = [];

    /// <summary>Missions whose reward was received, the completion missions among them once performed.</summary>
    public HashSet<string> received = [];

    /// <summary>Arena wins counted for each open ARENA mission since its stage opened.</summary>
    public Dictionary<string, int> arena_wins = [];

    /// <summary>Stages won with a leader card, as "stage/card", for the missions that name the card that must lead.</summary>
    public HashSet<string> led_clears = [];

    /// <summary>Forced stories of the end content that have been played.</summary>
    public HashSet<string> forced_played = [];

    /// <summary>How far the host's end-content reaches have been taken in.</summary>
    public long reached_serial;
}

/// <summary>
/// The end contents on the server. An end content is unlocked for its cost and gives its card; its six stages open one after
/// another. A mission's progress is read from what the player holds and has done (stages cleared, intimacy, items held, stories
/// played, arena wins since its stage opened), capped at its value; its reward is received once, and an item mission hands its
/// items in. A stage with a completion mission is completed by limit-breaking or evolving the end content's card once enough of its
/// missions are received; a stage without one is completed when all of its missions are. A completed stage opens the next.
/// </summary>
sealed class EndContents
{
    const string Locked = "ec.locked";

    [ApiMethod]
    public EcTopResponseDto EcTop(Call call, EcTopRequest request)
    {
        Settle(call);
        var state = call.Player.Get<EndContentState>();
        var ecs = Ordered(call);
        return new()
        {
            // The door that the player is walking: the first open one with a sheet left, else the first of all.
            default_ec_id = ecs.FirstOrDefault(ec => state.unlocked.Contains(ec.ec_id) && Stages(call, ec.ec_id).Any(stage => !Completed(call, stage)))?.ec_id
                ?? ecs.FirstOrDefault()?.ec_id ?? "",
            details = [.. ecs.Select(ec => new EcTopDetailsResponseData
            {
                ec_id = ec.ec_id,
                unlock = state.unlocked.Contains(ec.ec_id),
                evolution = EvolvedCard(call, ec) is { } card ? new() { card_id = card } : null,
                stages = [.. Stages(call, ec.ec_id).Select(stage => new EcTopDetailsStagesResponseData { ec_stage_id = stage.ec_stage_id, cleared = Completed(call, stage) })],
            })],
        };
    }

    [ApiMethod]
    public EcProgressResponseDto EcProgress(Call call, EcProgressRequest request)
    {
        Settle(call);
        var state = call.Player.Get<EndContentState>();
        var wanted = request.ec_ids?.ToHashSet(StringComparer.Ordinal);
        return new()
        {
            ecs = [.. Ordered(call).Where(ec => wanted == null || wanted.Contains(ec.ec_id)).Select(ec => new EcProgressEcsResponseData
            {
                ec_id = ec.ec_id,
                unlock = state.unlocked.Contains(ec.ec_id),
                stages = [.. Stages(call, ec.ec_id).Select(stage =>
                {
                    var missions = MissionsOf(call, stage.ec_stage_id);
                    return new EcProgressEcsStagesResponseData
                    {
                        ec_stage_id = stage.ec_stage_id,
                        unlock = Open(call, stage),
                        cleared = Completed(call, stage),
                        progress = missions.Count(mission => state.received.Contains(mission.ec_mission_id)),
                        missions = [.. missions.Select(mission => new EcProgressEcsStagesMissionsResponseData
                        {
                            ec_mission_id = mission.ec_mission_id,
                            unlock = Open(call, stage),
                            cleared = state.received.Contains(mission.ec_mission_id),
                            progress = Progress(call, mission),
                        })],
                    };
                })],
            })],
        };
    }

    /// <exception cref="ApiRefusal">"not_found" for no such end content, "ec.already_unlocked" for one unlocked, "insufficient" for its cost.</exception>
    [ApiMethod]
    public EcUnlockResponseDto EcUnlock(Call call, EcUnlockRequest request)
    {
        var ec = call.Content.Rows<EcMasterResponseData>().FirstOrDefault(row => row.ec_id == request.ec_id)
            ?? throw new ApiRefusal(ApiRefusal.NotFound, $"There is no end content {request.ec_id}.");
        var state = call.Player.Get<EndContentState>();
        if (!state.unlocked.Add(ec.ec_id))
            throw new ApiRefusal("ec.already_unlocked", $"The end content {ec.ec_id} is unlocked already.");
        var (characters, dresses) = (PaidRewards.Characters(call), PaidRewards.Dresses(call));
        Charges.Charge(call, ec.consumptions);
        Grants.Grant(call, ec.rewards);
        return new()
        {
            success = true,
            new_characters = [.. PaidRewards.Characters(call).Except(characters).Select(id => new EcUnlockNewCharactersResponseData { character_id = id })],
            new_dresses = [.. PaidRewards.NewDresses(call, dresses, characters).Select(id => new EcUnlockNewDressesResponseData { dress_id = id })],
        };
    }

    /// <summary>Receives a mission whose target is reached; an item mission hands its items in.</summary>
    /// <exception cref="ApiRefusal">
    /// "not_found", "ec.locked" for a stage not open, "ec.mission.cleared" for one received, "ec.mission.complete" for a completion
    /// mission (performed by limit break or evolution), "ec.mission.not_reached" while its progress is short of its value.
    /// </exception>
    [ApiMethod]
    public EcMissionClearResponseDto EcMissionClear(Call call, EcMissionClearRequest request)
    {
        var (mission, stage) = MissionOf(call, request.ec_mission_id);
        if (mission.is_complete)
            throw new ApiRefusal("ec.mission.complete", $"The mission {mission.ec_mission_id} is performed by its card's growth.");
        var state = call.Player.Get<EndContentState>();
        if (state.received.Contains(mission.ec_mission_id))
            throw new ApiRefusal("ec.mission.cleared", $"The mission {mission.ec_mission_id} is received already.");
        if (Progress(call, mission) < Value(mission))
            throw new ApiRefusal("ec.mission.not_reached", $"The mission {mission.ec_mission_id} is not reached yet.");
        if (mission.detail.category == EcMissionCategory.COLLECT_ITEM)
            Charges.Charge(call, new ConsumptionDto { item = [new() { item_id = mission.detail.target_id, quantity = Value(mission) }] });
        state.received.Add(mission.ec_mission_id);
        Grants.Grant(call, mission.rewards);
        return new() { success = true };
    }

    /// <summary>Completes a stage by evolving the end content's card: the card changes under the same id and starts at the phase of its evolution.</summary>
    [ApiMethod]
    public EcEvolutionResponseDto EcEvolution(Call call, EcEvolutionRequest request)
    {
        var (mission, stage, card) = Completion(call, request.ec_mission_id, request.@base, EcMissionCategory.EVOLUTION);
        var evolution = call.Content.Rows<CardEvolutionMasterResponseData>().FirstOrDefault(row => row.card_evolution_id == mission.detail.target_id)
            ?? throw new ApiRefusal("master_invalid", $"There is no card evolution {mission.detail.target_id}.", 500);
        if (card.card_id != evolution.card_id || card.phase != evolution.need_phase)
            throw new ApiRefusal("ec.card.invalid", $"The card {card.user_card_id} cannot take the evolution {evolution.card_evolution_id}.");
        if (call.Content.Rows<CardMasterResponseData>().All(row => row.card_id != evolution.next_card_id))
            throw new ApiRefusal("master_invalid", $"There is no card {evolution.next_card_id}.", 500);
        var (characters, dresses) = (PaidRewards.Characters(call), PaidRewards.Dresses(call));
        Charges.Charge(call, evolution.consumptions);
        card.card_id = evolution.next_card_id;
        card.phase = evolution.next_phase;
        card.level = Math.Min(card.level, CardRules.MaxLevel(NextRarity(call, evolution), card.phase));
        card.time.update = call.Now;
        Perform(call, mission, stage);
        var answer = CardData.From<EcEvolutionResponseDto>(card);
        answer.consumptions = evolution.consumptions;
        answer.new_characters = [.. PaidRewards.Characters(call).Except(characters).Select(id => new EcEvolutionNewCharactersResponseData { character_id = id })];
        answer.new_dresses = [.. PaidRewards.NewDresses(call, dresses, characters).Select(id => new EcEvolutionNewDressesResponseData { dress_id = id })];
        return answer;
    }

    /// <summary>Completes a stage by breaking the limit of the end content's card once, for the cost of its present phase.</summary>
    [ApiMethod]
    public EcLimitbreakResponseDto EcLimitbreak(Call call, EcLimitbreakRequest request)
    {
        var (mission, stage, card) = Completion(call, request.ec_mission_id, request.@base, EcMissionCategory.LIMITBREAK);
        if (card.card_id != mission.detail.target_id)
            throw new ApiRefusal("ec.card.invalid", $"The card {card.user_card_id} is not the mission's card {mission.detail.target_id}.");
        if (card.phase >= CardRules.MaxPhase)
            throw new ApiRefusal("card.max_phase", $"The card {card.user_card_id} is broken as far as it goes.");
        var master = call.Content.Rows<CardMasterResponseData>().First(row => row.card_id == card.card_id);
        var cost = call.Content.Rows<CardMaterialMasterResponseData>().FirstOrDefault(row => row.card_material_id == master.material)?.phase
            is { } phases && card.phase < phases.Length ? phases[card.phase].consumptions : null;
        if (cost == null)
            throw new ApiRefusal("master_invalid", $"The card {master.card_id} has no limit-break cost for phase {card.phase}.", 500);
        Charges.Charge(call, cost);
        var before = CardData.From<EcLimitbreakBeforeResponseData>(card);
        card.phase++;
        card.time.update = call.Now;
        Perform(call, mission, stage);
        Lumivane.Server.Game.Missions.Progress(call, nameof(MissionType.card_limitbreak), 1);
        return new() { before = before, after = CardData.From<EcLimitbreakAfterResponseData>(card), consumptions = cost };
    }

    /// <summary>
    /// The end contents' forced story that is due: the common one before the first visit, then each end content's own once it is
    /// unlocked, each once. Its first-time reward comes with it.
    /// </summary>
    [ApiMethod]
    public StoryCheckEcForceStoryResponseDto StoryCheckEcForceStory(Call call, StoryCheckEcForceStoryRequest request)
    {
        Settle(call);
        var state = call.Player.Get<EndContentState>();
        var due = call.Content.Rows<EcStoryMasterResponseData>().Where(story => story.is_forced_story)
            .OrderBy(story => story.ec_id.Length == 0 ? 0 : 1).ThenBy(story => story.sequence)
            .FirstOrDefault(story => !state.forced_played.Contains(story.ec_story_id)
                && (story.ec_id.Length == 0 || state.unlocked.Contains(story.ec_id)));
        if (due == null)
            return new();
        state.forced_played.Add(due.ec_story_id);
        var answer = new StoryCheckEcForceStoryResponseDto { content = StoryScripts.Read(call.Content, "endcontent", due.story_data_id) };
        // A forced story is shown once, before its door's list offers it, and its reward comes with that showing; sheets that the host
        // counts as done may have had it read already.
        call.Player.Get<PlayedStories>().stories.Add(StoryLists.Played("ec", due.ec_story_id));
        if (due.first_time_reward != null)
            answer.first_time_rewards = Grants.Grant(call, due.first_time_reward);
        return answer;
    }

    /// <summary>Counts an arena win towards the open ARENA missions.</summary>
    internal static void ArenaWon(Call call)
    {
        var state = call.Player.Get<EndContentState>();
        foreach (var mission in OpenMissions(call, EcMissionCategory.ARENA))
            state.arena_wins[mission.ec_mission_id] = state.arena_wins.GetValueOrDefault(mission.ec_mission_id) + 1;
    }

    /// <summary>Keeps the stage won and its leader's card, for the missions that name a card to lead.</summary>
    internal static void QuestWon(Call call, string stageId, string? leaderCardId)
    {
        if (string.IsNullOrEmpty(leaderCardId))
            return;
        var named = OpenMissions(call, EcMissionCategory.STAGE_CLEAR).Concat(OpenMissions(call, EcMissionCategory.AREA_CLEAR))
            .Any(mission => mission.detail.sub_target_id == leaderCardId);
        if (named)
            call.Player.Get<EndContentState>().led_clears.Add(stageId + "/" + leaderCardId);
    }

    // Takes in the sheets that the host counts as done: the door opens with its card, each sheet's missions are received, and a
    // limit break that completes one raises the card's phase as if it had been performed. A reach that names the next sheet too has
    // its missions received but the one that completes it, which is left for the player to perform.
    internal static void Settle(Call call)
    {
        // Progress reads the stages and items, so the host's clearings and grants come in first.
        StageClearings.Settle(call);
        ItemGrants.Settle(call);
        var state = call.Player.Get<EndContentState>();
        foreach (var reach in call.Services.Controls.EndContentsReachedAfter(state.reached_serial))
        {
            state.reached_serial = reach.Serial;
            if (call.Content.Rows<EcMasterResponseData>().FirstOrDefault(row => row.ec_id == reach.EcId) is not { } ec)
                continue;
            if (state.unlocked.Add(ec.ec_id))
                Grants.Grant(call, ec.rewards);
            foreach (var stage in Stages(call, ec.ec_id).Take(reach.Sheets))
            {
                foreach (var mission in MissionsOf(call, stage.ec_stage_id).Where(mission => state.received.Add(mission.ec_mission_id)))
                {
                    if (mission.detail.category == EcMissionCategory.STORY)
                        ReadUpTo(call, ec.ec_id, mission.detail.target_id);
                    if (mission.is_complete && mission.detail.category == EcMissionCategory.LIMITBREAK
                        && (call.Player.Get<UserCardResponseDto>().cards ?? []).FirstOrDefault(card => card.card_id == mission.detail.target_id) is { } card)
                    {
                        card.phase = Math.Min(CardRules.MaxPhase, card.phase + 1);
                    }
                }
            }
            if (reach.Next && Stages(call, ec.ec_id).Skip(reach.Sheets).FirstOrDefault() is { } next)
            {
                foreach (var mission in MissionsOf(call, next.ec_stage_id).Where(mission => !mission.is_complete))
                {
                    if (state.received.Add(mission.ec_mission_id) && mission.detail.category == EcMissionCategory.STORY)
                        ReadUpTo(call, ec.ec_id, mission.detail.target_id);
                }
                // A player who stands one step before a sheet's completion has come in past the forced stories on her way, the
                // common one and her door's own, and was given their first rewards then.
                foreach (var story in call.Content.Rows<EcStoryMasterResponseData>()
                    .Where(story => story.is_forced_story && (story.ec_id.Length == 0 || story.ec_id == ec.ec_id) && state.forced_played.Add(story.ec_story_id)))
                {
                    call.Player.Get<PlayedStories>().stories.Add(StoryLists.Played("ec", story.ec_story_id));
                    if (story.first_time_reward != null)
                        Grants.Grant(call, story.first_time_reward);
                }
            }
        }
    }

    // A story mission done is its story read; the stories of a door open one after another, so those before it were read too.
    static void ReadUpTo(Call call, string ecId, string storyId)
    {
        var stories = call.Content.Rows<EcStoryMasterResponseData>().Where(row => row.ec_id == ecId).ToList();
        if (stories.FirstOrDefault(row => row.ec_story_id == storyId) is not { } last)
            return;
        var played = call.Player.Get<PlayedStories>().stories;
        foreach (var story in stories.Where(row => row.sequence <= last.sequence))
            played.Add(StoryLists.Played("ec", story.ec_story_id));
    }

    static List<EcMasterResponseData> Ordered(Call call) => [.. call.Content.Rows<EcMasterResponseData>().OrderBy(ec => ec.sequence)];

    static List<EcStageMasterResponseData> Stages(Call call, string ecId) =>
        [.. call.Content.Rows<EcStageMasterResponseData>().Where(stage => stage.ec_id == ecId).OrderBy(stage => stage.sequence)];

    static List<EcMissionMasterResponseData> MissionsOf(Call call, string stageId) =>
        [.. call.Content.Rows<EcMissionMasterResponseData>().Where(mission => mission.ec_stage_id == stageId).OrderBy(mission => mission.sequence)];

    static int Value(EcMissionMasterResponseData mission) => Math.Max(1, mission.detail.value);

    // The first stage opens with its end content; each later one when the one before is completed.
    static bool Open(Call call, EcStageMasterResponseData stage)
    {
        if (!call.Player.Get<EndContentState>().unlocked.Contains(stage.ec_id))
            return false;
        var before = Stages(call, stage.ec_id).TakeWhile(one => one.ec_stage_id != stage.ec_stage_id).LastOrDefault();
        return before == null || Completed(call, before);
    }

    static bool Completed(Call call, EcStageMasterResponseData stage)
    {
        var received = call.Player.Get<EndContentState>().received;
        var missions = MissionsOf(call, stage.ec_stage_id);
        return missions.FirstOrDefault(mission => mission.is_complete) is { } complete
            ? received.Contains(complete.ec_mission_id)
            : missions.Count > 0 && missions.All(mission => received.Contains(mission.ec_mission_id));
    }

    static IEnumerable<EcMissionMasterResponseData> OpenMissions(Call call, EcMissionCategory category)
    {
        var received = call.Player.Get<EndContentState>().received;
        return call.Content.Rows<EcStageMasterResponseData>().Where(stage => Open(call, stage) && !Completed(call, stage))
            .SelectMany(stage => MissionsOf(call, stage.ec_stage_id))
            .Where(mission => mission.detail.category == category && !received.Contains(mission.ec_mission_id));
    }

    /// <summary>How far a mission has come, capped at its value; nothing while its stage is closed.</summary>
    static int Progress(Call call, EcMissionMasterResponseData mission)
    {
        var stage = call.Content.Rows<EcStageMasterResponseData>().First(row => row.ec_stage_id == mission.ec_stage_id);
        if (!Open(call, stage))
            return 0;
        var state = call.Player.Get<EndContentState>();
        if (state.received.Contains(mission.ec_mission_id))
            return Value(mission);
        var detail = mission.detail;
        int reached = detail.category switch
        {
            EcMissionCategory.STAGE_CLEAR => Cleared(call, [detail.target_id], detail.sub_target_id) ? 1 : 0,
            EcMissionCategory.AREA_CLEAR => Cleared(call, [.. call.Content.Rows<StageMasterResponseData>()
                .Where(row => row.area_id == detail.target_id).Select(row => row.stage_id)], detail.sub_target_id) ? 1 : 0,
            EcMissionCategory.ARENA => state.arena_wins.GetValueOrDefault(mission.ec_mission_id),
            EcMissionCategory.STORY => call.Player.Get<PlayedStories>().stories.Contains(StoryLists.Played("ec", detail.target_id)) ? 1 : 0,
            EcMissionCategory.INTIMACY => (call.Player.Get<UserCharacterResponseDto>().characters ?? [])
                .FirstOrDefault(one => one.character_id == (detail.target_id.Length > 0 ? detail.target_id : CharacterOf(call, stage)))?.intimacy.level ?? 0,
            EcMissionCategory.COLLECT_ITEM => call.Player.Get<ItemStock>().items.GetValueOrDefault(detail.target_id)?.quantity ?? 0,
            EcMissionCategory.LIMITBREAK or EcMissionCategory.EVOLUTION =>
                MissionsOf(call, stage.ec_stage_id).Count(one => !one.is_complete && state.received.Contains(one.ec_mission_id)),
            _ => 0,
        };
        return Math.Clamp(reached, 0, Value(mission));
    }

    static string CharacterOf(Call call, EcStageMasterResponseData stage) =>
        call.Content.Rows<EcMasterResponseData>().FirstOrDefault(ec => ec.ec_id == stage.ec_id)?.character_id ?? "";

    // Every stage cleared; with a card to lead, each won with it in the lead since its mission opened.
    static bool Cleared(Call call, List<string> stageIds, string leaderCardId)
    {
        if (stageIds.Count == 0)
            return false;
        if (leaderCardId.Length > 0)
            return stageIds.All(id => call.Player.Get<EndContentState>().led_clears.Contains(id + "/" + leaderCardId));
        var cleared = (call.Player.Get<UserStageResponseDto>().stages ?? []).Where(stage => stage.time.complete > 0).Select(stage => stage.stage_id).ToHashSet();
        return stageIds.All(cleared.Contains);
    }

    static (EcMissionMasterResponseData Mission, EcStageMasterResponseData Stage) MissionOf(Call call, string missionId)
    {
        var mission = call.Content.Rows<EcMissionMasterResponseData>().FirstOrDefault(row => row.ec_mission_id == missionId)
            ?? throw new ApiRefusal(ApiRefusal.NotFound, $"There is no end-content mission {missionId}.");
        var stage = call.Content.Rows<EcStageMasterResponseData>().First(row => row.ec_stage_id == mission.ec_stage_id);
        if (!Open(call, stage))
            throw new ApiRefusal(Locked, $"The stage {stage.ec_stage_id} is not open.");
        return (mission, stage);
    }

    // A completion mission of its kind, on an open stage not completed yet, with enough of its missions received, and the owned card.
    static (EcMissionMasterResponseData Mission, EcStageMasterResponseData Stage, UserCardCardsResponseData Card) Completion(
        Call call, string missionId, string userCardId, EcMissionCategory category)
    {
        var (mission, stage) = MissionOf(call, missionId);
        if (!mission.is_complete || mission.detail.category != category)
            throw new ApiRefusal(ApiRefusal.Invalid, $"The mission {mission.ec_mission_id} is not completed by {category}.");
        if (Completed(call, stage))
            throw new ApiRefusal("ec.stage.completed", $"The stage {stage.ec_stage_id} is completed already.");
        if (Progress(call, mission) < Value(mission))
            throw new ApiRefusal("ec.mission.not_reached", $"The stage {stage.ec_stage_id} needs more missions received.");
        return (mission, stage, Cards.Owned(call, userCardId));
    }

    static void Perform(Call call, EcMissionMasterResponseData mission, EcStageMasterResponseData stage)
    {
        call.Player.Get<EndContentState>().received.Add(mission.ec_mission_id);
        Grants.Grant(call, mission.rewards);
    }

    static int NextRarity(Call call, CardEvolutionMasterResponseData evolution) =>
        call.Content.Rows<CardMasterResponseData>().First(row => row.card_id == evolution.next_card_id).rarity;

    // The card that the end content's card became, once evolved: an owned card that an evolution from it made.
    static string? EvolvedCard(Call call, EcMasterResponseData ec)
    {
        var ecCard = ec.rewards?.normal?.card?.FirstOrDefault()?.card_id;
        if (ecCard == null)
            return null;
        var owned = (call.Player.Get<UserCardResponseDto>().cards ?? []).Select(card => card.card_id).ToHashSet();
        var received = call.Player.Get<EndContentState>().received;
        var performed = call.Content.Rows<EcMissionMasterResponseData>()
            .Where(mission => mission.is_complete && mission.detail.category == EcMissionCategory.EVOLUTION && received.Contains(mission.ec_mission_id))
            .Select(mission => mission.detail.target_id).ToHashSet();
        return call.Content.Rows<CardEvolutionMasterResponseData>()
            .FirstOrDefault(row => row.card_id == ecCard && performed.Contains(row.card_evolution_id) && owned.Contains(row.next_card_id))?.next_card_id;
    }
}
