namespace Hammerworks.Commands.Progression.Hud;

/// <summary>A line screen's product-change lock, redrawn when the factory's level gates change.</summary>
public interface IProductLockScreen
{
    void RefreshProductLock();
}
