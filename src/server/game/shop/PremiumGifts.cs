using GameEnum;
using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// The premium gift pass: one runs at a time, from the game day of its purchase for as many days as it has gifts. The check hands
/// out the day's gift into the gift box the first time it is asked on a day, and answers NOT_RECEIVED then and RECEIVED after.
/// </summary>
sealed class PremiumGifts
{
    [ApiMethod]
    public PremiumgiftStatusResponseDto PremiumgiftStatus(Call call, PremiumgiftStatusRequest request)
    {
        var (pass, day, status) = State(call);
        return new()
        {
            gift_status = status,
            day = pass == null ? 0 : day,
            is_hidden = !call.Content.Rows<PremiumGiftMasterResponseData>().Any(),
        };
    }

    [ApiMethod]
    public PremiumgiftCheckResponseDto PremiumgiftCheck(Call call, PremiumgiftCheckRequest request)
    {
        var (pass, day, status) = State(call);
        if (pass == null)
            return new() { gift_status = status };
        var held = call.Player.Get<PassHeld>();
        var gifts = pass.gifts ?? [];
        if (status == PremiumGiftStatus.NOT_RECEIVED)
        {
            if (gifts[day - 1].rewards is { } rewards)
                GiftBoxes.Send(call, rewards, pass.name, $"Day {day} of {pass.name}");
            held.last_received = GameDay.DateOf(call.Now).DayNumber;
        }
        ulong start = GameDay.FromClock(DateOnly.FromDayNumber(held.first_day).ToDateTime(new TimeOnly(GameDay.ChangeHour, 0)));
        return new()
        {
            premium_gift_id = pass.premium_gift_id,
            gift_status = status,
            day = day,
            next = Math.Min(day + 1, gifts.Length),
            last_reward_message = pass.last_reward_message,
            gifts = [.. gifts.Select((gift, i) => new PremiumgiftCheckGiftsResponseData
            {
                reward = gift.rewards,
                resource_id = gift.resource_id,
                received = i < day - 1 || (i == day - 1 && held.last_received == GameDay.DateOf(call.Now).DayNumber),
            })],
            term = new() { start = start, end = start + (ulong)gifts.Length * GameDay.Day },
        };
    }

    /// <summary>Whether the pass is in its sale term now; a zero start or end is open.</summary>
    public static bool OnSale(Call call, PremiumGiftMasterResponseData pass) =>
        (pass.gifts?.Length ?? 0) > 0 && GameDay.IsInside(call.Now, pass.term.start, pass.term.end);

    /// <summary>The pass that runs today, or none.</summary>
    public static PremiumGiftMasterResponseData? Running(Call call)
    {
        var (pass, _, status) = State(call);
        return status is PremiumGiftStatus.NOT_RECEIVED or PremiumGiftStatus.RECEIVED ? pass : null;
    }

    /// <summary>Starts a bought pass on today's game day.</summary>
    public static void Start(Call call, string premiumGiftId)
    {
        var held = call.Player.Get<PassHeld>();
        held.premium_gift_id = premiumGiftId;
        held.first_day = GameDay.DateOf(call.Now).DayNumber;
        held.last_received = 0;
    }

    // The player's pass, its day from 1, and its status today.
    static (PremiumGiftMasterResponseData? Pass, int Day, PremiumGiftStatus Status) State(Call call)
    {
        var held = call.Player.Get<PassHeld>();
        var pass = held.premium_gift_id.Length == 0 ? null
            : call.Content.Rows<PremiumGiftMasterResponseData>().FirstOrDefault(row => row.premium_gift_id == held.premium_gift_id);
        if (pass == null)
            return (null, 0, PremiumGiftStatus.NOT_BUY);
        int today = GameDay.DateOf(call.Now).DayNumber;
        int day = today - held.first_day + 1;
        if (day > (pass.gifts?.Length ?? 0))
            return (pass, day, PremiumGiftStatus.CLOSED);
        return (pass, day, held.last_received == today ? PremiumGiftStatus.RECEIVED : PremiumGiftStatus.NOT_RECEIVED);
    }
}

/// <summary>The pass the player bought last: its id, the game day it began and the game day whose gift was handed out last.</summary>
public sealed class PassHeld
{
    public string premium_gift_id = "";
    public int first_day;
    public int last_received;
}
