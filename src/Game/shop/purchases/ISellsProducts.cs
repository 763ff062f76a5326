namespace Brindlow.Game;

/// <summary>Something that sells for money: the check finds each of its products in the product list.</summary>
public interface ISellsProducts
{
    static abstract IEnumerable<string> Products { get; }
}
