/*
 * A concrete player whose rewind only logs; Init sets the flag Update needs.
 */
using Hammerworks.Engine.Core;

namespace Hammerworks.Core.Effects;

public class EffectPlayer : EffectPlayerBase
{
    public override void Init()
    {
        Log.Info("EffectPlayer: Init");
        initialized = true;
    }

    protected override void rewind() => Log.Info("EffectPlayer: rewind");
}
