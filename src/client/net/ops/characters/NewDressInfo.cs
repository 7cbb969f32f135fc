using Zuna.Api;

namespace Network;

/// <summary>A dress that the player has just obtained, with the card story that it unlocks.</summary>
public sealed record NewDressInfo(string dressId, string cardStoryId)
{
    public static List<NewDressInfo> From(IEnumerable<NewDressData>? dresses) =>
        dresses.Wrap(dress => new NewDressInfo(dress.dress_id, dress.card_story_id));
}
