using Hammerworks.Commands.Production.World;
using Hammerworks.Core.Commands;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Factory.World;

/// <summary>
/// A site of the world map: an ordinary site stands for the world factory of its <see cref="ID"/>, a special site
/// (1000 and up) for the coin dungeon or a piggy bank. A tap sends the site to the game mode, which decides what opens.
/// </summary>
public sealed class WorldSlot : Behaviour, IWorldSite, IMessagePort<GameModeMain>
{
    private IMessageController<GameModeMain>? modeMsgController;

    /// <summary>Page x 12 + position for an ordinary site, 1000 + position for a special one; set by the world map.</summary>
    public int ID { get; set; } = -1;

    /// <summary>The site's look; null on a special site, whose look never changes.</summary>
    public WorldSlotDrawable? Art { get; set; }

    public bool IsOwned => Art?.Owned ?? false;

    public bool IsSelected => Art?.Selected ?? false;

    public void SetMessageController(IMessageController<GameModeMain> messageCenter) => modeMsgController = messageCenter;

    public void OnClick() => modeMsgController?.Execute(null, new OnOpenClickedWorldSlotMsg(this), null);

    public void SetFactorySprite(string spriteName)
    {
        if (Art != null)
        {
            Art.SpriteName = spriteName;
        }
    }

    /// <summary>Owned sites show their factory lit; the newest one carries the selection mark.</summary>
    public void SetStatus(bool owned, bool selected)
    {
        if (Art == null)
        {
            return;
        }

        Art.Owned = owned;
        Art.Selected = selected;
    }

    /// <summary>
    /// Pauses the player's (own) or the rival's character animation. Nothing starts a paused one again: the
    /// animations run from the building of the scene until a refresh pauses them, and stay still until it is built anew.
    /// </summary>
    public void CharAnimOff(bool own)
    {
        if (Art == null)
        {
            return;
        }

        if (own)
        {
            Art.OwnAnimation = false;
        }
        else
        {
            Art.RivalAnimation = false;
        }
    }
}
