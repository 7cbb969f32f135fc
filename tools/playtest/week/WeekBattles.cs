using GameEnum;
using Network;

namespace Lumivane.Playtest.Week;

/// <summary>
/// A battle as a new player fights it: begun with the first party as the screens before it begin it, fought by the battle scene on
/// auto, and, when lost, given up without buying a continue. Its outcome is what the services answered to the end.
/// </summary>
static class WeekBattles
{
    static readonly Target Auto = Target.Parse("BattleUIHeaderPanel._autoButton");
    static readonly Target ContinueOffer = Target.Parse("key:game.message_yes");
    static readonly Target No = Target.Parse("key:ui.popup.no");
    // The retreat's question, with or without the line of the stamina that comes back (a colosseum bout gives none back).
    static readonly Target Retreat = Target.Parse("key:game.dropout_message");
    static readonly Target Yes = Target.Parse("key:ui.popup.yes");

    /// <summary>Whether a battle of the main road, an event, the tower or a daily field was won; null when it did not start.</summary>
    public static bool? Quest(Player player, string stage) => QuestBout(player, stage)?.Won;

    /// <summary>How a battle of the main road, an event, the tower or a daily field ended, with its figures; null when it did not start.</summary>
    public static BoutEnd? QuestBout(Player player, string stage)
    {
        // A stage that takes no supporter, as the tower's floors, is begun without one.
        bool supported = ZunaDataManager.GetMaster().GetStageInfo(stage) is { mode.isNoSupport: false };
        string? supporter = supported ? FirstSupporter(player) : null;
        bool started = false;
        var connection = new QuestStartConnection(stage, DeckType.DECK1, supporter,
            dto => started = BattleStartHelper.StartResponseCallbacks.OnQuestStart(dto));
        Await(player, connection, $"the start of {stage}");
        if (!connection.IsSuccess || !started)
            return null;
        var last = default(BoutEnd);
        bool won = Fight(player, () => ZunaDataManager.GetQuestEndInfo(false)?.status, () => last = Figures() ?? last);
        return last with { Won = won };
    }

    /// <summary>Whether an arena bout against this rival was won; null when it did not start.</summary>
    public static bool? Arena(Player player, string rival)
    {
        bool started = false;
        var connection = new ArenaStartConnection(rival, nameof(DeckType.DECK1), dto => started = BattleStartHelper.StartResponseCallbacks.OnArenaStart(dto));
        Await(player, connection, "the arena's start");
        if (!connection.IsSuccess || !started)
            return null;
        return Fight(player, () => ZunaDataManager.GetArenaEndInfo(false)?.status);
    }

    /// <summary>How a colosseum bout on this floor ended, with its score and what the score is made of; null when it did not start.</summary>
    public static BoutEnd? Colosseum(Player player, string stage)
    {
        bool started = false;
        var connection = new ColosseumStartConnection(stage, nameof(DeckType.DECK1), dto => started = BattleStartHelper.StartResponseCallbacks.OnColosseumStart(dto));
        Await(player, connection, "the colosseum's start");
        if (!connection.IsSuccess || !started)
            return null;
        var last = default(BoutEnd);
        bool won = Fight(player, () => ZunaDataManager.GetColosseumEndInfo(false)?.status, () => last = Figures() ?? last);
        return last with { Won = won, Score = ZunaDataManager.GetColosseumEndInfo(false)?.response.score ?? 0 };
    }

    // The running battle's turns, the party's health kept and the damage dealt to bosses, which the end request carries.
    static BoutEnd? Figures()
    {
        if (!BattleManager.HasInstance || BattleManager.Instance.battleInfo?.executeInfo is not { } execute)
            return null;
        var party = execute.GetAllyCharacter(0);
        long health = party.Sum(member => (long)member.totalHealth);
        int kept = health == 0 ? 0 : (int)(party.Sum(member => (long)member.currentHp) * 100 / health);
        return new BoutEnd(false, 0, execute.turnCount, kept, execute.userPlayingInfo.bossDamageSum);
    }

    /// <summary>Waits for a call of the client's own to be answered.</summary>
    public static void Await(Player player, AbstractZunaNetworkConnectionBase connection, string what, double within = 60) =>
        player.WaitUntil(() => connection.keepWaiting ? $"{what} has not been answered" : null, within);

    // The first of the offered supporters, as a player who takes the list's top; none where the services offer none.
    static string? FirstSupporter(Player player)
    {
        string? first = null;
        var offer = new SupporterListConnection(dto =>
        {
            first = dto?.supporters?.FirstOrDefault()?.user_id;
            return true;
        });
        Await(player, offer, "the supporters' offer");
        return first;
    }

    static bool Fight(Player player, Func<BattleEndType?> answered, Action? watch = null)
    {
        Halden.SceneManager.RequestScene(ProjectScene.GameScene);
        player.WaitUntil(() => Scenes.Current == "GameScene" ? null : "the battle has not opened", 120);
        player.Aim(Auto, 120);
        // The auto switch is kept for each kind of battle, so it is looked at in each.
        if (Members.ValuesOf("BattleUIHeaderPanel._autoButton.IsOn") is not [true])
            player.Tap(player.Aim(Auto));
        BattleEndType? status = null;
        player.WaitUntil(() =>
        {
            status ??= answered();
            if (status != null && Scenes.Current == "HomeScene")
                return null;
            if (Scenes.Current == "GameScene")
            {
                watch?.Invoke();
                // A lost battle offers a continue for quartz; a new player gives up and takes back what it gives back.
                if (Shown(ContinueOffer))
                    TapIfShown(player, No);
                else if (Shown(Retreat))
                    TapIfShown(player, Yes);
            }
            return "the battle has not ended";
        }, 3600);
        return status == BattleEndType.WIN;
    }

    static bool Shown(Target target) => Player.TryAim(target, false, out _) == null;

    static void TapIfShown(Player player, Target target)
    {
        if (Player.TryAim(target, false, out var place) == null && place is { } shown)
            player.Tap(shown);
    }
}

/// <summary>
/// A colosseum bout's end: whether it was won, the score that the services gave it, and the figures that a score is made of (its
/// turns, the party's health kept in percent and the damage dealt to bosses) as the battle last showed them.
/// </summary>
readonly record struct BoutEnd(bool Won, int Score, int Turns, int HealthKept, int BossDamage);
