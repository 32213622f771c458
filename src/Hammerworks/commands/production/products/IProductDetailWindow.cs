namespace Hammerworks.Commands.Production.Products;

/// <summary>The product detail popup: one step's picture (by sprite name), name, hit points and table price.</summary>
public interface IProductDetailWindow
{
    void SetData(string spriteName, string nameTextID, double hp, double price);
}
