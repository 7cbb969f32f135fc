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

    /// <summary>The quartz that the product sells, all of it bought (paid) quartz: the client lists this amount, and it is credited as paid.</summary>
    public int paid_amount;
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
                // The client lists a product by its paid and additional amounts and names no earned amount, so a product sells
                // paid quartz alone: all that it lists is what the purchase credits as bought.
                paidAmount = row.paid_amount,
            };
        }
        return list;
    }
}
