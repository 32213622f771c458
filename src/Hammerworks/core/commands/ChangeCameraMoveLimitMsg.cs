using System.Numerics;
using Hammerworks.Core.Ui;

namespace Hammerworks.Core.Commands;

/// <summary>Carries new camera drag limits; it changes nothing, and answers whether the game mode, its root and the player state exist.</summary>
public readonly record struct ChangeCameraMoveLimitMsg<TMode>(Vector3 Min, Vector3 Max) : IMessageAction<TMode>
    where TMode : IWindowGameMode
{
    public bool Execute(IMessagePort<TMode>? sender, TMode controller) =>
        controller?.GetOwner()?.GetUserInfo() != null;
}
