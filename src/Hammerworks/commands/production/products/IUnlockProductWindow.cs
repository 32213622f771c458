namespace Hammerworks.Commands.Production.Products;

/// <summary>The window that presents a newly opened product group with its six steps.</summary>
public interface IUnlockProductWindow
{
    void SetData(int productGroupID);
}
