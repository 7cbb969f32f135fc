/*
 * Carries the store's products from their data objects to the purchase windows. ShopProductsInfo
 * wraps each ShopProductDto in a ShopProductInfo once, at construction, and serves them through
 * the two read-only interfaces. A missing product list stays null throughout, so callers must
 * handle null as well as an empty list.
 */
using Lumivane.Protocol;

namespace Network;

/// <summary>One product of the store.</summary>
public sealed class ShopProductDto
{
    public string product_id { get; set; } = "";
    public int product_price { get; set; }
    public int paid_amount { get; set; }
    public int earned_amount { get; set; }
    public string title { get; set; } = "";
    /// <summary>
    /// Not part of IShopProductInfo; it is reached only through the dto property of
    /// ShopProductInfo.
    /// </summary>
    public string price_string { get; set; } = "";
    public string description { get; set; } = "";
}

public sealed class ShopProductsDto
{
    public List<ShopProductDto>? products { get; set; }

    /// <summary>The products of a developer's built-in list; null in a build that has none.</summary>
    public static ShopProductsDto? DebugDataLoad() =>
        BuiltIns.Load<FileAsset>("Debug/_DebugShopProduct") is { } file ? WireJson.Read<ShopProductsDto>(file.Text) : null;
}

/// <summary>A product as the purchase windows show it.</summary>
public interface IShopProductInfo
{
    string productId { get; }
    int productPrice { get; }
    int paidAmount { get; }
    int earnedAmount { get; }
    string title { get; }
    string description { get; }
}

/// <summary>The store's products, as the purchase windows get them.</summary>
public interface IShopProductsInfo
{
    IReadOnlyList<IShopProductInfo>? GetProductsList();
    IShopProductInfo? GetProduct(string? productId);
}

public sealed class ShopProductInfo(ShopProductDto dto) : IShopProductInfo
{
    /// <summary>
    /// The other properties read this.dto, the property, and not the constructor parameter of the
    /// same name. A later change to the product data therefore shows in them.
    /// </summary>
    public ShopProductDto dto { get; } = dto;
    public string productId => this.dto.product_id;
    public int productPrice => this.dto.product_price;
    public int paidAmount => this.dto.paid_amount;
    public int earnedAmount => this.dto.earned_amount;
    public string title => this.dto.title;
    public string description => this.dto.description;
}

public sealed class ShopProductsInfo(ShopProductsDto dto) : IShopProductsInfo
{
    /// <summary>
    /// Built once, so products added to the reply's list afterwards do not appear here.
    /// </summary>
    public List<ShopProductInfo>? products { get; } = dto.products?.Wrap(product => new ShopProductInfo(product));

    /// <summary>
    /// A read-only view of the live list, not a copy.
    /// </summary>
    public IReadOnlyList<IShopProductInfo>? GetProductsList() => products?.AsReadOnly();

    /// <summary>
    /// The first product with the id wins; null when none matches or there is no list.
    /// </summary>
    public IShopProductInfo? GetProduct(string? productId) => products?.Find(product => product.productId == productId);
}
