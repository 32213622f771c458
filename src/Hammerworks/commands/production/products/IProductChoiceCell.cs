using Hammerworks.Core.App;
using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Production.Products;

/// <summary>A cell of the product-choice list.</summary>
public interface IProductChoiceCell
{
    SelectProductComponentScrollItemData? Data { get; }

    /// <summary>An order of 0 or more shows the open cell, a lower one the locked cell.</summary>
    void SetData(ResourceAllocator resources, ProductTable products, float supplySeconds, int openingFactoryLevel, int order, bool selected);

    void MakeUnLock(int level);
}
