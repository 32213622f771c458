using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Simulation.Line;

/// <summary>
/// The game mode as a production line and its parts reach it: what the mode owns (tables, player state,
/// formulas, pooled objects) and the game-mode commands the parts send, one member per command.
/// The game mode answers each member by running that command on itself.
/// </summary>
public interface ILineGameMode
{
    ITableContainer? Tables { get; }

    UserInfo? Player { get; }

    GameStatCalculator? Calculator { get; }

    ResourceAllocator? Resources { get; }

    /// <summary>The order of the running first-run tutorial step; -1 when the first-run tutorial is not running.</summary>
    int FirstRunTutorialOrder { get; }

    /// <summary>A machine's blow (<c>SendDamageToProductMsg</c>); true when the mode took the command.</summary>
    bool SendDamageToProduct(ProductBase product, double damage);

    /// <summary>The line's tap area found a product near a tap (<c>SendAutoClickDamageToProductMsg</c>).</summary>
    bool SendAutoClickDamageToProduct(ProductBase product);

    /// <summary>A pooled effect at a world position (<c>ShowVFXMsg</c>).</summary>
    void ShowVFX(string name, Vector3 position);

    /// <summary>An icon over a machine (<c>AddEmoticonMsg</c>).</summary>
    void AddEmoticon(Machine machine, MachineEmoticon.EmoticonType type);

    /// <summary>A tap on a tired machine's icon (<c>HealMachineMsg</c>).</summary>
    void HealMachine(Machine machine);

    /// <summary>A ranged machine's hit window opened (<c>CreateMachineProjectileMsg</c>).</summary>
    void CreateMachineProjectile(MachineRange machine);

    /// <summary><c>AddAchievementCountMsg</c>.</summary>
    void AddAchievementCount(int achievementID, int count);

    /// <summary>The notice before a shipment is paid (<c>GetTransporterProfitMsg</c>); true when accepted.</summary>
    bool GetTransporterProfit(IReadOnlyList<ProductBase> products, Vector3 textPosition, float textShowTime);

    /// <summary><c>AddUserMoneyMsg</c>.</summary>
    void AddUserMoney(double amount);

    /// <summary><c>UpdateQuestProductCountMsg</c>.</summary>
    void UpdateQuestProductCount(int productID, int count);

    /// <summary><c>SendTutorialMissionNumMsg</c> for the first-run tutorial.</summary>
    void SendTutorialMissionNum(int tutorialID, int addNum);
}
