using System.Text.RegularExpressions;
using GameEnum;
using Lumivane.Protocol;
using Lumivane.Server.Host;
using Network;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>An asset that the first-run tutorial downloads before the favourite is chosen.</summary>
[ServerTable("tutorial_asset")]
public sealed class TutorialAssetRow
{
    public string name = "";
}

/// <summary>
/// The first-run tutorial: its story by the player's step, its steps one at a time (the favourite at step 2, the name and the
/// reward at step 8, the end at step 9), and the once-only records of the explanations that a player has seen.
/// </summary>
sealed partial class Tutorials
{
    public const string Main = "main";
    const string Illegal = "tutorial.illegal";
    const string CharacterInvalid = "tutorial.character.invalid";
    const string RewardQuartz = "tutorial.reward_quartz";
    public const string StoreReview = "store_review";

    [GeneratedRegex("^popup_[a-z_]+$")]
    private static partial Regex PopupId();

    /// <summary>The main tutorial record, made at step 0 when the player has none.</summary>
    public static UserBaseTutorialResponseData MainRecord(UserBaseResponseDto user)
    {
        if (user.tutorial?.FirstOrDefault(record => record.tutorial_id == Main) is { } found)
            return found;
        var record = new UserBaseTutorialResponseData { tutorial_id = Main };
        user.tutorial = [.. user.tutorial ?? [], record];
        return record;
    }

    /// <summary>
    /// The story of the step that the player stands at; the steps that a battle or a screen fills have none. The first step's is the
    /// prologue, the main story of the stage that the new account names, so that the archive replays the very story.
    /// </summary>
    [ApiMethod]
    public TutorialStoryStartResponseDto TutorialStoryStart(Call call, TutorialStoryStartRequest request)
    {
        var record = MainRecord(Base.Current(call));
        var (kind, id) = record.step == 0 && PrologueStage(call.Content) is { } prologue
            ? ("main", Events.StoryIdOf(prologue))
            : ("tutorial", $"step-{record.step}");
        if (record.is_cleared || !StoryScripts.Exists(call.Content, kind, id))
            throw new ApiRefusal(Illegal, $"The tutorial has no story at step {record.step}.");
        return new() { content = StoryScripts.Read(call.Content, kind, id) };
    }

    /// <summary>The story stage of the prologue, or null when the new account names none.</summary>
    public static StageMasterResponseData? PrologueStage(GameContent content) =>
        content.Server<NewAccountRow>().Single().prologue_stage is { Length: > 0 } id
            ? content.Rows<StageMasterResponseData>().FirstOrDefault(stage => stage.stage_id == id)
            : null;

    /// <summary>Whether the player's tutorial has told the prologue: it stands past its first step, or is cleared.</summary>
    public static bool PrologueTold(UserBaseResponseDto user) =>
        user.tutorial?.FirstOrDefault(record => record.tutorial_id == Main) is { } record && (record.is_cleared || record.step > 0);

    [ApiMethod]
    public TutorialAssetListResponseDto TutorialAssetList(Call call, TutorialAssetListRequest request) =>
        new() { list = [.. call.Content.Server<TutorialAssetRow>().Select(row => row.name)] };

    /// <summary>
    /// Moves the main tutorial on by exactly one step, or marks a once-only explanation as seen. Any other step of the main record is
    /// refused, so that a step's grant happens once.
    /// </summary>
    [ApiMethod]
    public TutorialProceedResponseDto TutorialProceed(Call call, TutorialProceedRequest request)
    {
        var user = Base.Current(call);
        if (request.tutorial_id != Main)
        {
            MarkSeen(user, request);
            return new() { success = true };
        }
        var record = MainRecord(user);
        if (record.is_cleared || request.step != record.step + 1)
            throw new ApiRefusal(Illegal, $"The tutorial stands at step {record.step}; step {request.step} cannot follow.");
        RewardDto? rewards = null;
        switch ((TutorialStep)request.step)
        {
            case TutorialStep.STEP_OP:
                MarkPrologueTold(call);
                break;
            case TutorialStep.STEP_FAVORITE:
                Favourite(call, request.character_id);
                break;
            case TutorialStep.STEP_NAME:
                user.name = Profiles.Judge(call, request.name ?? "", Profiles.NameLimit);
                // The present is booked as the room's lesson is entered, so that the purse already holds it when the lesson's window
                // names it; a Warden who quits during the lesson comes back to it, and is paid once.
                rewards = Reward(call);
                break;
            case TutorialStep.STEP_HOME:
                record.is_cleared = true;
                // A Warden whose record stood past the prologue before it was marked there; for the others it changes nothing.
                MarkPrologueTold(call);
                break;
        }
        record.step = request.step;
        return new() { success = true, rewards = rewards };
    }

    /// <summary>
    /// The prologue has told these forced stories: they are not played again, and they pay nothing, since the prologue ends in no
    /// window that could name a reward. Paid with the prologue's end or with the present, their quartz came unannounced, and the purse
    /// rose by more than any window said; what a new Warden is given is the present alone, which its window names.
    /// </summary>
    static void MarkPrologueTold(Call call)
    {
        foreach (var told in call.Content.Server<NewAccountRow>().Single().prologue_stories)
            Stories.MarkForcedTold(call, told);
    }

    static void MarkSeen(UserBaseResponseDto user, TutorialProceedRequest request)
    {
        if (!(PopupId().IsMatch(request.tutorial_id) || request.tutorial_id == StoreReview) || request.step < 1)
            throw ApiRefusal.Parameter($"\"{request.tutorial_id}\" names no explanation to mark.");
        MarkSeen(user, request.tutorial_id, request.step);
    }

    /// <summary>Records a once-only explanation, or the review request, as seen.</summary>
    public static void MarkSeen(UserBaseResponseDto user, string tutorialId, int step = 1)
    {
        var record = user.tutorial?.FirstOrDefault(held => held.tutorial_id == tutorialId);
        if (record == null)
            user.tutorial = [.. user.tutorial ?? [], record = new() { tutorial_id = tutorialId }];
        record.step = Math.Max(record.step, step);
        record.is_cleared = true;
    }

    /// <summary>The keeper chosen at step 2: her first card, a first team of it and the tutorial's companions, and the favourite.</summary>
    static void Favourite(Call call, string? characterId)
    {
        var content = call.Content;
        var offered = content.Rows<CharacterMasterResponseData>()
            .Any(row => row.character_id == characterId && row.team == Team.DOG);
        var card = content.Rows<CardMasterResponseData>().Where(row => row.character_id == characterId)
            .OrderBy(row => row.sequence).FirstOrDefault();
        if (!offered || card == null)
            throw new ApiRefusal(CharacterInvalid, $"\"{characterId}\" is not a keeper that the tutorial offers.");
        var player = call.Player;
        var chosen = Holdings.AddCard(player, content, card.card_id, call.Now);
        var held = player.Get<UserCardResponseDto>().cards ?? [];
        var start = content.Server<NewAccountRow>().Single();
        var companions = start.tutorial_companions
            .Select(id => held.FirstOrDefault(owned => owned.card_id == id))
            .OfType<UserCardCardsResponseData>();
        var deck = player.Get<UserDeckResponseDto>().deck ??= GameAccounts.EmptyDecks(call.Now);
        deck.current = "DECK1";
        deck.SetDeck(DeckType.DECK1, new[] { chosen }.Concat(companions).Select(GameAccounts.Member), call.Now);
        var favourites = player.Get<FavoriteListResponseDto>();
        favourites.list = [new() { character_id = characterId! }, .. favourites.list.Where(entry => entry.character_id != characterId)];
    }

    /// <summary>
    /// The tutorial battle's guide tells the keeper who acts first, the chosen one who leads the team, that the first creature is
    /// weak to her, and the hit shows it. So that creature takes the attribute that her card beats, whichever keeper was chosen, and
    /// the body that glows in its colour.
    /// </summary>
    public static void FitFirstLesson(Call call, QuestStartResponseDto answer)
    {
        if (answer.deck_cards is not [{ main: { } leader }, ..] || answer.waves is not [{ enemies: [var first, ..] }, ..]
            || call.Content.Rows<CardMasterResponseData>().FirstOrDefault(row => row.card_id == leader.card_id) is not { } card)
            return;
        var weak = Enum.GetValues<GameEnum.Attribute>().Where(attribute => Affinity.Of(card.attribute, attribute) == Compatibility.GOOD).ToList();
        if (weak is not [var attribute])
            return;
        first.attribute = attribute.ToString();
        if (first.model.resource_ids is { } bodies)
            first.model.resource_ids = [.. bodies.Select(body => BodyColour().Replace(body, "_body_" + attribute.ToString().ToLowerInvariant()))];
    }

    [GeneratedRegex("_body_(red|blue|green|black|white)$")]
    private static partial Regex BodyColour();

    static RewardDto Reward(Call call)
    {
        var settings = new SettingsMasterInfo(new SettingsMasterResponseDto { data = call.Content.Rows<SettingsMasterResponseData>() });
        int quartz = settings.GetInt(RewardQuartz, 0);
        return quartz > 0 ? Grants.Grant(call, new RewardDto { normal = new() { quartz = [new() { quantity = quartz, probability = 100 }] } }) : new();
    }
}
