namespace Hammerworks.Commands.Production.Products;

/// <summary>The window that presents a product step reached for the first time in a world factory.</summary>
public interface IUnlockProductOrderWindow
{
    void SetData(int productGroupID, int groupOrder);
}
