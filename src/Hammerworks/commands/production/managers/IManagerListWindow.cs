namespace Hammerworks.Commands.Production.Managers;

/// <summary>The manager list: the line whose manager is being chosen.</summary>
public interface IManagerListWindow
{
    int FactoryIndex { get; set; }
}
