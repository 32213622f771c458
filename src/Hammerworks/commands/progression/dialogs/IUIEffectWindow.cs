using Hammerworks.Simulation.Gacha;

namespace Hammerworks.Commands.Progression.Dialogs;

/// <summary>The UI effect window: a full-screen effect by index, or the box opening of a gacha result.</summary>
public interface IUIEffectWindow
{
    void SetShowData(UIEffectIndex effectIndex);

    /// <summary>Plays the opening of the result's box; its end asks for the result window.</summary>
    void SetGachaShowData(GachaResult result);
}
