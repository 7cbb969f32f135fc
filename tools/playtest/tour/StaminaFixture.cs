using Network;

namespace Lumivane.Playtest.Tour;

/// <summary>Stamina spent without the quest screens that spend it, for the journeys of the home's header.</summary>
static class StaminaFixture
{
    [Verb("spend-stamina", "Starts a quest with the first deck, as the quest confirm screen does, and stays on the home. Log in first.")]
    public static void SpendStamina(Player player, string stage, double within = Player.Patience)
    {
        var connection = new QuestStartConnection(stage, GameEnum.DeckType.DECK1, null, _ => true);
        player.WaitUntil(() => connection.keepWaiting ? "the quest start has not been answered" : null, within);
        if (!connection.IsSuccess)
            throw new ScriptFailure($"the quest {stage} did not start");
    }
}
