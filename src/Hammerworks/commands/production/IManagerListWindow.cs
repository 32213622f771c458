namespace Hammerworks.Commands.Production;

/// <summary>The manager list: the line whose manager is being chosen.</summary>
public interface IManagerListWindow
{
    int FactoryIndex { get; set; }
}
