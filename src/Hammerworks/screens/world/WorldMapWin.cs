using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.World;

/// <summary>The world map as one picture over the map, and a close button.</summary>
public sealed class WorldMapWin : WindowBase
{
    public const string TitleTextID = "World_Map_Win_Title";

    public UiImage? mainImg;

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<WorldMapWin>(engine, info);
        var frame = WindowFrame.FullScreen(win, titleId: TitleTextID);
        frame.CloseButton!.Clicked += win.OnClickClose;
        // The square picture stands in the middle of the page's height.
        Kit.Flex(Kit.Box(frame.Body.Node, "Above"));
        win.mainImg = KitIconRow.Add(frame.Body.Node, "Map", WorldMapArt.MapSprite, WorldMapArt.Size);
        Kit.Flex(Kit.Box(frame.Body.Node, "Below"));
        return win.Node;
    }
}
