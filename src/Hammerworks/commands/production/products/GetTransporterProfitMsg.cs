using System.Numerics;
using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Commands.Production.Products;

/// <summary>The notice that a full load is about to be paid; the line pays it itself.</summary>
public readonly record struct GetTransporterProfitMsg(IReadOnlyList<ProductBase>? Products, Vector3 ProfitTxtPosition, float TxtShowTime) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller) =>
        controller?.Calculator != null;
}
