namespace Brindlow.Game;

/// <summary>Something that sells for money: the check finds each of its products in the product list.</summary>
public interface ISellsProducts
{
    static abstract IEnumerable<string> Products { get; }
}

/// <summary>Something that sells one product for money, as most packs do.</summary>
public interface ISellsProduct<TSelf> : ISellsProducts
    where TSelf : ISellsProduct<TSelf>
{
    static abstract string Product { get; }

    static IEnumerable<string> ISellsProducts.Products => [TSelf.Product];
}
