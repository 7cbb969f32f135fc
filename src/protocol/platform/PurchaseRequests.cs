/*
 * Builds the requests that list the store's products and take a purchase through registering,
 * charging and looking up, with the records of two of the answers. Each constructor packs its
 * arguments into a data record and hands it to the base with a PlatformMethods name, the user
 * token wrapped as a user object. Registering names a product, whereas charging and looking up
 * name the purchase by its tid. The public fields are the JSON members, so renaming one changes
 * what is sent.
 */
using Lumivane.Protocol;

namespace Rook.DTO.PC;

/// <summary>Asks for the store's products.</summary>
public sealed class ProductList(string? userToken) : UserTokenBase(PlatformMethods.ProductList, userToken);

/// <summary>The store's products by id.</summary>
public sealed class ProductListResponse : Dictionary<string, Product>;

/// <summary>Registers a purchase with the platform.</summary>
public sealed class Purchase(string? userToken, string? productId, string? description)
    : ServiceRequest<Purchase.Data>(
        PlatformMethods.PurchaseRegister,
        new() { user = UserOf(userToken), purchase = new() { productId = productId, description = description } })
{
    public sealed class Data
    {
        public UserToken.User? user;
        public Purchase? purchase;

        /// <summary>
        /// Inside Data the name Purchase means this nested record, not the enclosing request or the
        /// store's purchase in Rook.DTO, so the purchase field above takes its type from here.
        /// </summary>
        public sealed class Purchase
        {
            public string? productId;
            public string? description;
        }
    }
}

/// <summary>Charges a purchase that was registered with the platform.</summary>
public sealed class PurchaseCharge(string? userToken, string? tid, Product? product)
    : ServiceRequest<PurchaseCharge.Data>(
        PlatformMethods.PurchaseCharge,
        new() { user = UserOf(userToken), purchase = new() { tid = tid }, log = PurchaseLog.Of(product) })
{
    public sealed class Data
    {
        public UserToken.User? user;
        public Purchase? purchase;
        public PurchaseLog? log;

        public sealed class Purchase
        {
            public string? tid;
            /// <summary>
            /// The constructor fills only tid; purchaseData and signature go out as empty texts
            /// unless the caller sets them on data before the request is serialized.
            /// </summary>
            public string purchaseData = "";
            public string signature = "";
        }
    }
}

/// <summary>What a charge tells the service's log.</summary>
public sealed class PurchaseLog
{
    public Common? common;

    /// <summary>
    /// A null product gives zero for the four amounts. In the total, + binds tighter than ??, so
    /// the sum is made first and falls back to 0 as a whole: 100 paid and 20 earned give 120. The
    /// product's additionalAmount is not counted.
    /// </summary>
    public static PurchaseLog Of(Product? product) => new()
    {
        common = new()
        {
            purchase_amt = product?.price ?? 0,
            buy_point_amt = product?.paidAmount ?? 0,
            bonus_point_amt = product?.earnedAmount ?? 0,
            total_point_amt = product?.paidAmount + product?.earnedAmount ?? 0,
        },
    };

    /// <summary>
    /// Inherits client_ip, which is read from DeviceReadings when this block is created, so the
    /// client must have handed over its readings by then.
    /// </summary>
    public sealed class Common : Log.Common
    {
        public int purchase_amt;
        public int buy_point_amt;
        public int bonus_point_amt;
        public int total_point_amt;
    }
}

/// <summary>Asks for the state of a purchase.</summary>
public sealed class PurchaseGet(string? userToken, string? tid)
    : ServiceRequest<PurchaseGet.Data>(PlatformMethods.PurchaseGet, new() { user = UserOf(userToken), purchase = new() { tid = tid } })
{
    public sealed class Data
    {
        public UserToken.User? user;
        public Purchase? purchase;

        public sealed class Purchase
        {
            public string? tid;
        }
    }
}

/// <summary>The state of a purchase.</summary>
public sealed class PurchaseGetResponse
{
    public string? productId;
    public string? description;
    public string? status;
    public long initiatedTime;
    /// <summary>
    /// Nullable, as is the refund time, so a missing time stays null and is distinct from 0;
    /// initiatedTime has no such state and reads 0 when absent.
    /// </summary>
    public long? chargedTime;
    public long? refundedTime;
}
