namespace Hammerworks.Commands.Progression;

/// <summary>A line screen's product-change lock, redrawn when the factory's level gates change.</summary>
public interface IProductLockScreen
{
    void RefreshProductLock();
}
