namespace Hammerworks.Commands.Production.Products;

/// <summary>The product group a product-choice row shows and the line it is chosen for.</summary>
public sealed record SelectProductComponentScrollItemData(int ProductGroupID, int FactoryIndex);
