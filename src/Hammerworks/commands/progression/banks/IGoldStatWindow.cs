namespace Hammerworks.Commands.Progression.Banks;

/// <summary>A window that shows the gold owned and the bonus of the gold spent (the money box, the headquarters).</summary>
public interface IGoldStatWindow
{
    void RefreshStat();
}
