namespace Hammerworks.Commands.Production;

/// <summary>A scene manager as its data command sets it: how fast it repairs and walks.</summary>
public interface IManagerSpeeds
{
    void SetData(float fixSpeed, float moveSpeed);
}
