using Lumivane.Server.Host;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>The one row of server/new_account: what a new player starts with.</summary>
[ServerTable("new_account")]
public sealed class NewAccountRow : ICheckedRow
{
    public string name = "";
    public int card_limit;
    public int training_limit;
    public int bp_max;
    public int luna;
    public int quartz;
    public int support_point;

    /// <summary>The cards owned from the start, by card id.</summary>
    public string[] cards = [];

    /// <summary>The main cards of the first deck, each one of <see cref="cards"/>.</summary>
    public string[] deck = [];

    /// <summary>The characters who appear in the player's room.</summary>
    public string[] favorites = [];

    /// <summary>
    /// The cards that a player who starts with the first-run tutorial holds instead of <see cref="cards"/>: the keepers who fight
    /// beside the chosen favourite in the tutorial's battle, and join her first team.
    /// </summary>
    public string[] tutorial_companions = [];

    /// <summary>The forced stories that the first-run tutorial's prologue tells, counted as played when the tutorial is cleared.</summary>
    public string[] prologue_stories = [];

    /// <summary>
    /// The story stage whose main story is the prologue: the first-run tutorial tells it as its first step, and the story archive
    /// lists it once the tutorial has gone past that step, since the prologue is the player's first story and a told story is read
    /// again there. Empty for none.
    /// </summary>
    public string prologue_stage = "";

    public string? FindFault(GameContent content)
    {
        var known = content.Rows<CardMasterResponseData>().Select(card => card.card_id).ToHashSet();
        if (cards.Length == 0)
            return "a new player needs at least one card";
        if (cards.FirstOrDefault(card => !known.Contains(card)) is { } unknown)
            return $"the card \"{unknown}\" is not in master/card";
        if (deck.Length == 0 || deck.Length > 5 || deck.Any(card => !cards.Contains(card)) || deck.Distinct().Count() != deck.Length)
            return "the deck must hold one to five different starting cards";
        var characters = content.Rows<CardMasterResponseData>().Where(card => cards.Contains(card.card_id))
            .Select(card => card.character_id).ToHashSet();
        if (favorites.FirstOrDefault(character => !characters.Contains(character)) is { } stranger)
            return $"the favourite \"{stranger}\" is not the character of a starting card";
        if (tutorial_companions.FirstOrDefault(card => !known.Contains(card)) is { } companion)
            return $"the tutorial's companion \"{companion}\" is not in master/card";
        var forced = content.Server<StoryForceStoriesListResponseData>().Select(story => story.force_story_id).ToHashSet();
        if (prologue_stories.FirstOrDefault(story => !forced.Contains(story)) is { } untold)
            return $"the prologue's story \"{untold}\" is not a forced story";
        if (prologue_stage.Length > 0 && !content.Rows<StageMasterResponseData>().Any(stage => stage.stage_id == prologue_stage && stage.mode.type == "STORY"))
            return $"the prologue's stage \"{prologue_stage}\" is not a story stage of master/stage";
        if (tutorial_companions.Length > 4)
            return "a first team holds the favourite and at most four companions";
        if (content.Rows<RankMasterResponseData>().Length == 0)
            return "master/rank has no rows, so a new player has no stamina";
        return card_limit < cards.Length ? "card_limit is below the number of starting cards" : null;
    }
}
