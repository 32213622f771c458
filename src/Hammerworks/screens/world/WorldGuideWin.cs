using Hammerworks.Core.Ui;

namespace Hammerworks.Screens.World;

/// <summary>The world map's guide: what the sites are and how a factory is taken over and sold.</summary>
public sealed class WorldGuideWin : WindowBase
{
    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public void OnClickOK() => owner?.Execute(new CloseWindowMsg(id));
}
