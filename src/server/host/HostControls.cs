using System.Collections.Concurrent;

namespace Lumivane.Server.Host;

/// <summary>What tests and the robot set on a running host. Nothing here can be reached over the network.</summary>
public sealed class HostControls
{
    readonly ConcurrentDictionary<string, Ban> bans = [];
    volatile Maintenance? maintenance;
    int lostReplies;
    int refusedCalls;
    long foesWeakened;
    volatile bool noughtAi;
    volatile int leastRarityDrawn;
    volatile bool newPlayersPastTutorial;
    volatile bool unreachable;
    readonly List<GiftSending> sendings = [];
    readonly List<GiftSending> cardGrants = [];
    readonly List<GiftSending> abilityGrants = [];
    readonly List<StageClearing> stageClearings = [];
    readonly List<ItemGrant> itemGrants = [];
    long dressGrants;
    readonly List<EndContentReach> endContentReaches = [];

    /// <summary>The maintenance set, or null. While one is in force, the game server refuses its calls.</summary>
    public Maintenance? Maintenance
    {
        get => maintenance;
        set => maintenance = value;
    }

    /// <summary>
    /// Whether an account made from now on starts with the first-run tutorial cleared, as tests and the robot want their players; a
    /// real account starts at its first step.
    /// </summary>
    public bool NewPlayersPastTutorial
    {
        get => newPlayersPastTutorial;
        set => newPlayersPastTutorial = value;
    }

    /// <summary>While set, every request is cut off unanswered, as if the machine that runs the services had gone away.</summary>
    public bool Unreachable
    {
        get => unreachable;
        set => unreachable = value;
    }

    /// <summary>Bans or warns the player of a user id (the id that the game shows); null lifts it.</summary>
    public void SetBan(string uid, Ban? ban)
    {
        if (ban == null)
            bans.TryRemove(uid, out _);
        else
            bans[uid] = ban;
    }

    public Ban? BanOf(string uid) => bans.GetValueOrDefault(uid);

    /// <summary>The next calls of the game server are carried out and kept, but their replies never leave: the connection drops.</summary>
    public void LoseReplies(int count) => Interlocked.Exchange(ref lostReplies, count);

    /// <summary>The next calls of the game server are refused unheard, with an error that the client reports and then gives up.</summary>
    public void RefuseCalls(int count) => Interlocked.Exchange(ref refusedCalls, count);

    /// <summary>Sends this many gifts of the server's sending table to every player; each box takes them in at its next look.</summary>
    public void SendGifts(int count)
    {
        lock (sendings)
            sendings.Add(new GiftSending(sendings.Count + 1, count));
    }

    /// <summary>The sendings after the given serial, oldest first.</summary>
    public IReadOnlyList<GiftSending> GiftsSentAfter(long serial)
    {
        lock (sendings)
            return [.. sendings.Where(sending => sending.Serial > serial)];
    }

    /// <summary>Gives every player this many cards of the master table, taken in turn, at the next read of their cards.</summary>
    public void GiveCards(int count)
    {
        lock (cardGrants)
            cardGrants.Add(new GiftSending(cardGrants.Count + 1, count));
    }

    /// <summary>The card grants after the given serial, oldest first.</summary>
    public IReadOnlyList<GiftSending> CardsGivenAfter(long serial)
    {
        lock (cardGrants)
            return [.. cardGrants.Where(grant => grant.Serial > serial)];
    }

    /// <summary>Gives every player this many abilities of the ability tables, taken in turn, at the next read of their abilities.</summary>
    public void GiveAbilities(int count)
    {
        lock (abilityGrants)
            abilityGrants.Add(new GiftSending(abilityGrants.Count + 1, count));
    }

    /// <summary>The ability grants after the given serial, oldest first.</summary>
    public IReadOnlyList<GiftSending> AbilitiesGivenAfter(long serial)
    {
        lock (abilityGrants)
            return [.. abilityGrants.Where(grant => grant.Serial > serial)];
    }

    /// <summary>
    /// Gives every player this many of an item or an exchange material, or of luna for "luna", at the next read of their base record
    /// or items.
    /// </summary>
    public void GiveItems(string itemId, int count)
    {
        lock (itemGrants)
            itemGrants.Add(new ItemGrant(itemGrants.Count + 1, itemId, count));
    }

    /// <summary>The item grants after the given serial, oldest first.</summary>
    public IReadOnlyList<ItemGrant> ItemsGivenAfter(long serial)
    {
        lock (itemGrants)
            return [.. itemGrants.Where(grant => grant.Serial > serial)];
    }

    /// <summary>Gives every player every dress of the master table, at the next read of their dresses.</summary>
    public void GiveDresses() => Interlocked.Increment(ref dressGrants);

    /// <summary>How many times the host has given every dress; a player who has taken in fewer takes them in again.</summary>
    public long DressGrants => Interlocked.Read(ref dressGrants);

    /// <summary>Counts these stages as cleared by every player, at the next look at their stages.</summary>
    public void ClearStages(IReadOnlyList<string> stageIds)
    {
        lock (stageClearings)
            stageClearings.Add(new StageClearing(stageClearings.Count + 1, [.. stageIds]));
    }

    /// <summary>
    /// Counts the first sheets of an end content as done by every player, its door open, at the next read of their end contents: a
    /// rehearsal's way past the sheets before the one that it plays. With next, the next sheet's missions are received but the one
    /// that completes it, and the valley's forced stories on the way to the door have been shown.
    /// </summary>
    public void ReachEndContent(string ecId, int sheets, bool next = false)
    {
        lock (endContentReaches)
            endContentReaches.Add(new EndContentReach(endContentReaches.Count + 1, ecId, sheets, next));
    }

    /// <summary>The end-content reaches after the given serial, oldest first.</summary>
    public IReadOnlyList<EndContentReach> EndContentsReachedAfter(long serial)
    {
        lock (endContentReaches)
            return [.. endContentReaches.Where(reach => reach.Serial > serial)];
    }

    /// <summary>The clearings after the given serial, oldest first.</summary>
    public IReadOnlyList<StageClearing> StagesClearedAfter(long serial)
    {
        lock (stageClearings)
            return [.. stageClearings.Where(clearing => clearing.Serial > serial)];
    }

    /// <summary>
    /// Tells the services that the robot left every foe of the battles under way at 1 health: an end of a battle that was under way
    /// then is believed to have fought foes of 1 health each.
    /// </summary>
    public void WeakenFoes() => Interlocked.Increment(ref foesWeakened);

    /// <summary>
    /// Whether every start sends its auto battle's AI with every figure at 0 from now on, in place of its table's: it then strikes the
    /// first foe that it may and takes no skill. A journey that tests a foe's turns holds it so, so that auto battle does not end the
    /// battle before them.
    /// </summary>
    public bool NoughtAi
    {
        get => noughtAi;
        set => noughtAi = value;
    }

    /// <summary>
    /// The least rarity of every card that a lottery series draws while it is set (0: as its chances fall), so that a journey can meet what
    /// the game does with a rare card without drawing until one comes.
    /// </summary>
    public int LeastRarityDrawn
    {
        get => leastRarityDrawn;
        set => leastRarityDrawn = value;
    }

    /// <summary>How often the foes were weakened so far; a battle keeps the count of its start to tell whether it was weakened since.</summary>
    public long FoesWeakened => Interlocked.Read(ref foesWeakened);

    /// <summary>Whether the reply at hand is to be lost; counts it.</summary>
    internal bool TakeLostReply() => Take(ref lostReplies);

    /// <summary>Whether the call at hand is to be refused; counts it.</summary>
    internal bool TakeRefusedCall() => Take(ref refusedCalls);

    static bool Take(ref int counter)
    {
        int left;
        do
        {
            left = Volatile.Read(ref counter);
            if (left <= 0)
                return false;
        }
        while (Interlocked.CompareExchange(ref counter, left - 1, left) != left);
        return true;
    }
}

/// <summary>A pause of the game server; without a term it is an emergency, whose end is not known.</summary>
public sealed record Maintenance(string Id, long Start = 0, long End = 0)
{
    public bool IsEmergency => Start == 0 && End == 0;

    public bool IsInForce(long now) => IsEmergency || (Start <= now && (End == 0 || now < End));
}

/// <summary>A ban or a warning, with its term in Unix milliseconds; an end of 0 never comes.</summary>
public sealed record Ban(GameEnum.BanType Type, string Message, long Start = 0, long End = 0)
{
    /// <summary>Whether the player's calls are refused now.</summary>
    public bool Refuses(long now) => Type == GameEnum.BanType.BAN && Start <= now && (End == 0 || now < End);
}

/// <summary>A number of gifts sent to every player at once.</summary>
public sealed record GiftSending(long Serial, int Count);

/// <summary>A grant of one item, or of luna, to every player.</summary>
public sealed record ItemGrant(long Serial, string ItemId, int Count);

/// <summary>Stages counted as cleared by every player at once.</summary>
public sealed record StageClearing(long Serial, string[] StageIds);

/// <summary>The first <paramref name="Sheets"/> sheets done; with <paramref name="Next"/> also the next sheet's missions but its completing one.</summary>
public sealed record EndContentReach(long Serial, string EcId, int Sheets, bool Next = false);
