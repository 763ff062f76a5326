using System.Reflection;

namespace Brindlow.Dev;

/// <summary>
/// Every product that the game sells is in the product list, which gives its list price: an unlisted one is shown
/// as not for sale.
/// </summary>
public sealed class ProductCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Run(Content content)
    {
        var listed = ProductCatalogue.Load(content).Select(product => product.Id).ToHashSet();
        return from seller in Sellers
            from product in ProductsOf(seller)
            where !listed.Contains(product)
            select new ContentProblem(ProductCatalogue.File, product, $"{seller.Name} sells it, and it is not listed");
    }

    static IEnumerable<Type> Sellers =>
        typeof(ISellsProducts)
            .Assembly.GetTypes()
            .Where(type => !type.IsInterface && !type.IsAbstract && type.IsAssignableTo(typeof(ISellsProducts)))
            .OrderBy(type => type.Name, StringComparer.Ordinal);

    /// <summary>Through the interface, which also reaches the products of a seller of one.</summary>
    static IEnumerable<string> ProductsOf(Type seller) =>
        (IEnumerable<string>)
            typeof(ProductCheck)
                .GetMethod(nameof(ProductsSoldBy), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(seller)
                .Invoke(null, null)!;

    static IEnumerable<string> ProductsSoldBy<TSeller>()
        where TSeller : ISellsProducts => TSeller.Products;
}
