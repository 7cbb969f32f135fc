using System.Security.Cryptography;
using System.Text.Json;
using Lumivane.Protocol;
using Lumivane.Server.Platform;
using Network;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// Purchases from the test store, which charges no money. A purchase is checked, tied to a charge bonus or a pass, given a
/// transaction id, bought in the store under that id and then handed back as a receipt, for which the product is credited. Each
/// transaction is credited once: a receipt that comes again, under a new cache key after a restart too, changes nothing.
/// </summary>
sealed class Purchases
{
    const string BlankReceipt = "wisp.blank_receipt";

    [ApiMethod]
    public ChargeCheckResponseDto ChargeCheck(Call call, ChargeCheckRequest request)
    {
        if (Price(call, request.product_id) is not { } price)
            throw ApiRefusal.Parameter($"The store does not sell {request.product_id}.");
        if (price != request.price_jpy)
            throw ApiRefusal.Parameter($"{request.product_id} costs {price}, not {request.price_jpy}.");
        return new() { success = true };
    }

    /// <summary>Ties the next purchase of a product to a bonus that is offered to the player now and adds to that product.</summary>
    [ApiMethod]
    public ChargeRegisterBonusResponseDto ChargeRegisterBonus(Call call, ChargeRegisterBonusRequest request)
    {
        if (OfferedBonus(call, request.charge_bonus_id, request.product_id) is null)
            throw new ApiRefusal(NetworkErrorDefine.CHARGE_UNAVAILABLE, $"The bonus {request.charge_bonus_id} is not offered for {request.product_id}.");
        call.Player.Get<ChargeLedger>().bonus[request.product_id] = request.charge_bonus_id;
        return new() { success = true };
    }

    /// <summary>Ties the next purchase of a product to its pass, which must be on sale to a player with a birthday and no pass running.</summary>
    [ApiMethod]
    public ChargeRegisterPremiumGiftResponseDto ChargeRegisterPremiumGift(Call call, ChargeRegisterPremiumGiftRequest request)
    {
        var pass = call.Content.Rows<PremiumGiftMasterResponseData>()
            .FirstOrDefault(row => row.premium_gift_id == request.premium_gift_id && row.product_id == request.product_id)
            ?? throw ApiRefusal.Parameter($"There is no pass {request.premium_gift_id} for {request.product_id}.");
        if (!PremiumGifts.OnSale(call, pass))
            throw new ApiRefusal(NetworkErrorDefine.CHARGE_UNAVAILABLE, $"The pass {pass.premium_gift_id} is not on sale.");
        if (string.IsNullOrEmpty(Base.Current(call).birthday))
            throw new ApiRefusal(Profiles.NotSpecified, "A pass is sold only to a player whose birthday is known.");
        if (PremiumGifts.Running(call) is not null)
            throw new ApiRefusal(NetworkErrorDefine.CHARGE_UNAVAILABLE, "A pass is running already.");
        call.Player.Get<ChargeLedger>().pass[request.product_id] = pass.premium_gift_id;
        return new() { success = true };
    }

    /// <summary>Opens a transaction for a product, with the bonus or pass registered for it, and names its id.</summary>
    [ApiMethod]
    public ChargeAndroidRegisterResponseDto ChargeAndroidRegister(Call call, ChargeAndroidRegisterRequest request)
    {
        if (Price(call, request.product_id) is null)
            throw ApiRefusal.Parameter($"The store does not sell {request.product_id}.");
        var ledger = call.Player.Get<ChargeLedger>();
        var tid = Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
        ledger.bonus.Remove(request.product_id, out var bonus);
        ledger.pass.Remove(request.product_id, out var pass);
        ledger.open[tid] = new() { product_id = request.product_id, charge_bonus_id = bonus ?? "", premium_gift_id = pass ?? "", opened = call.Now };
        ledger.Prune(call.Now);
        return new() { tid = tid };
    }

    /// <summary>
    /// Credits the product of a transaction that this server opened, once. The receipt must name the transaction and its product; a
    /// transaction already credited is answered as done, so the store may finish it.
    /// </summary>
    [ApiMethod]
    public ChargePurchaseResponseDto ChargePurchase(Call call, ChargePurchaseRequest request)
    {
        // The game hands a purchase that the store left unfinished over beside whatever call is under way.
        call.SentBesideOthers();
        var ledger = call.Player.Get<ChargeLedger>();
        if (ledger.credited.Contains(request.tid))
            return new() { success = true };
        if (!ledger.open.TryGetValue(request.tid, out var open) || open.product_id != request.product_id)
            throw new ApiRefusal(NetworkErrorDefine.WISP_FOUR_HUNDRED_SERIES, $"No purchase of {request.product_id} is open under {request.tid}.");
        if (!ReceiptNames(request.purchase_data, request.tid, request.product_id))
            throw new ApiRefusal(BlankReceipt, $"The receipt does not name the purchase {request.tid}.");
        Credit(call, open);
        ledger.open.Remove(request.tid);
        ledger.credited.Add(request.tid);
        return new() { success = true };
    }

    static void Credit(Call call, ChargeLedger.Open open)
    {
        var quartz = call.Player.Get<UserQuartzResponseDto>();
        // What the store sold is bought quartz; the bonus on top of it is a gift, earned quartz, as its balloon calls it "more".
        if (call.Content.Server<ProductRow>().FirstOrDefault(row => row.product_id == open.product_id) is { } product)
            quartz.paid = Amounts.Add(quartz.paid, product.paid_amount);
        // A bonus that ran out between its registration and the receipt is still honoured: the player was shown it.
        if (open.charge_bonus_id.Length > 0 && Bonus(call, open.charge_bonus_id) is { } bonus)
        {
            quartz.earned = Amounts.Add(quartz.earned, bonus.values?.Where(value => value.product_id == open.product_id).Sum(value => (long)value.bonus) ?? 0);
            var counts = call.Player.Get<UserChargeBonusResponseDto>();
            var list = (counts.charge_bonuses ?? []).ToList();
            if (list.Find(entry => entry.charge_bonus_id == bonus.charge_bonus_id) is { } held)
                held.count++;
            else
                list.Add(new() { charge_bonus_id = bonus.charge_bonus_id, count = 1 });
            counts.charge_bonuses = [.. list];
        }
        if (open.premium_gift_id.Length > 0)
            PremiumGifts.Start(call, open.premium_gift_id);
    }

    // The store's price of a product: a quartz product of the store's table, or a pass of the master data.
    static int? Price(Call call, string productId)
    {
        if (call.Content.Server<ProductRow>().FirstOrDefault(row => row.product_id == productId) is { } product)
            return product.price;
        return call.Content.Rows<PremiumGiftMasterResponseData>().FirstOrDefault(row => row.product_id == productId)?.price;
    }

    static ChargeBonusMasterResponseData? Bonus(Call call, string id) =>
        call.Content.Rows<ChargeBonusMasterResponseData>().FirstOrDefault(row => row.charge_bonus_id == id);

    /// <summary>The bonus when it runs now, adds to the product and the player has not used it up.</summary>
    public static ChargeBonusMasterResponseData? OfferedBonus(Call call, string id, string productId)
    {
        if (Bonus(call, id) is not { } bonus || bonus.values?.Any(value => value.product_id == productId) != true)
            return null;
        if (bonus.condition is { } condition)
        {
            if (condition.term is { } term && !GameDay.IsInside(call.Now, term.start, term.end))
                return null;
            // The client is the one platform there is, and it says so in every request.
            if (condition.platform_list?.Contains((int)GameEnum.Platform.android) != true)
                return null;
            int used = call.Player.Get<UserChargeBonusResponseDto>().charge_bonuses?.FirstOrDefault(entry => entry.charge_bonus_id == id)?.count ?? 0;
            if (condition.limited_count > 0 && used >= condition.limited_count)
                return null;
        }
        return bonus;
    }

    static bool ReceiptNames(string purchaseData, string tid, string productId)
    {
        try
        {
            using var receipt = JsonDocument.Parse(purchaseData);
            var root = receipt.RootElement;
            return root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("TransactionId", out var transaction) && transaction.ValueKind == JsonValueKind.String && transaction.GetString() == tid
                && root.TryGetProperty("ProductId", out var product) && product.ValueKind == JsonValueKind.String && product.GetString() == productId;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}

/// <summary>A player's purchases under way: the bonus or pass registered for a product's next purchase, the open transactions and the credited ones.</summary>
public sealed class ChargeLedger
{
    /// <summary>
    /// The open transactions that a player keeps. The client finishes one purchase before it opens the next, and at its start finishes
    /// any that a crash left in the store; so only a few are ever open, and the ledger, written at every purchase, stays small.
    /// </summary>
    public const int OpenLimit = 20;

    /// <summary>How long a transaction stays open for a receipt to come.</summary>
    public const ulong OpenLife = 90UL * 24 * 60 * 60 * 1000;

    public Dictionary<string, string> bonus = [];
    public Dictionary<string, string> pass = [];
    public Dictionary<string, Open> open = [];
    public HashSet<string> credited = [];

    /// <summary>Forgets the transactions open longer than <see cref="OpenLife"/>, and the oldest past <see cref="OpenLimit"/>.</summary>
    public void Prune(ulong now)
    {
        foreach (var (tid, _) in open.Where(entry => entry.Value.opened + OpenLife < now).ToList())
            open.Remove(tid);
        foreach (var (tid, _) in open.OrderByDescending(entry => entry.Value.opened).Skip(OpenLimit).ToList())
            open.Remove(tid);
    }

    public sealed class Open
    {
        public string product_id = "";
        public string charge_bonus_id = "";
        public string premium_gift_id = "";
        public ulong opened;
    }
}
