/*
 * Uses up a player's battle points or colosseum bouts by sending the start requests directly,
 * without passing through the screens. Both verbs work in rounds: ask for something to fight, wait
 * for the answer, start, wait again. The time limit applies to each wait and not to the whole
 * verb, and any round that fails stops the script with a ScriptFailure.
 */
using Network;

namespace Lumivane.Playtest;

static class ArenaFixture
{
    [Verb("spend-bp", "Starts arena battles with the first deck against rivals of the list, as the confirmation does, until the player holds the given battle points, and stays on the home. Log in first.")]
    public static void SpendBattlePoints(Player player, int left = 0, double within = Player.Patience)
    {
        // Nothing is counted here: the loop ends when the user data shows few enough points, at
        // once if it already does.
        while (ZunaDataManager.GetUser().bpCount > left)
        {
            string? rival = null;
            // The callback stores the first rival's id and reports whether there was one; a
            // missing answer or an empty list leaves null.
            var rivals = new ArenaGetRivalsConnection(1, dto => (rival = dto?.rivals?.FirstOrDefault()?.user_id) != null);
            player.WaitUntil(() => rivals.keepWaiting ? "the rivals have not been answered" : null, within);
            if (rival == null)
                throw new ScriptFailure("no rival was offered");
            var start = new ArenaStartConnection(rival, nameof(GameEnum.DeckType.DECK1), _ => true);
            player.WaitUntil(() => start.keepWaiting ? "the arena start has not been answered" : null, within);
            if (!start.IsSuccess)
                throw new ScriptFailure("the arena battle did not start");
        }
    }

    [Verb("spend-bouts", "Starts colosseum bouts on the ring's first floor with the first deck, as its deck panel does, until the player has the given bouts left today, and stays on the home. Log in first.")]
    public static void SpendBouts(Player player, int left = 0, double within = Player.Patience)
    {
        while (true)
        {
            // Asked afresh in each round, so the count comes from the answer: max 5 and current 3
            // leave 2.
            int remain = -1;
            string? floor = null;
            var status = new ColosseumGetConnection(dto =>
            {
                if (dto == null)
                    return false;
                remain = dto.challenge_count.max - dto.challenge_count.current;
                floor = dto.stage_list?.FirstOrDefault();
                return true;
            });
            player.WaitUntil(() => status.keepWaiting ? "the colosseum has not been answered" : null, within);
            // Must come before the count is compared: without an answer remain is still -1, which
            // would pass for having finished.
            if (floor == null)
                throw new ScriptFailure("the colosseum lists no floor");
            if (remain <= left)
                return;
            var start = new ColosseumStartConnection(floor, nameof(GameEnum.DeckType.DECK1), _ => true);
            player.WaitUntil(() => start.keepWaiting ? "the colosseum start has not been answered" : null, within);
            if (!start.IsSuccess)
                throw new ScriptFailure("the colosseum bout did not start");
        }
    }
}
