using Lumivane.Protocol;
using Lumivane.Server.Host;
using Rook.DTO;
using Rook.DTO.PC;

namespace Lumivane.Server.Platform;

/// <summary>A product of the test store, which charges nothing: what it would cost and what it grants.</summary>
[ServerTable("product")]
public sealed class ProductRow
{
    public string product_id = "";
    public string title = "";
    public string description = "";
    public int price;
    public int paid_amount;
    public int earned_amount;
}

/// <summary>The store's product list, from server/product.</summary>
sealed class Products(Services services)
{
    [PlatformMethod(PlatformMethods.ProductList)]
    public ProductListResponse List(PlatformCall call, UserToken data)
    {
        Accounts.Holder(call, data.user?.token);
        var list = new ProductListResponse();
        foreach (var row in services.Content.Server<ProductRow>())
        {
            list[row.product_id] = new Product
            {
                productId = row.product_id,
                title = row.title,
                description = row.description,
                price = row.price,
                priceString = $"{row.price} (not charged)",
                paidAmount = row.paid_amount,
                earnedAmount = row.earned_amount,
                // The client lists a product by its paid and additional amounts, so the free quartz that a product comes with
                // is named as its additional amount too: a chest sold as 360 that credits 400 would have made 40 from nowhere.
                additionalAmount = row.earned_amount,
            };
        }
        return list;
    }
}
