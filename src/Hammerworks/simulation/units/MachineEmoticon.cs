/*
 * Restarts its child particle emitters each time it is turned on and remembers the machine it
 * hangs on. Machine.AddEmoticon attaches it and sets that link, TurnOff clears it, and OnClick
 * uses it to ask the game mode for a heal.
 */
using Hammerworks.Core.Pooling;
using Hammerworks.Engine.Particles;

namespace Hammerworks.Simulation.Units;

/// <summary>A pooled icon over a machine (tired, power boost); a tap on the tired icon heals the machine.</summary>
public class MachineEmoticon : PooledGameObject
{
    public enum EmoticonType
    {
        None = 0,
        Tired = 1,
        PowerBoost = 2,
    }

    public enum AttachEffectNode
    {
        Root = 0,
        HeadUp = 1,
    }

    protected ParticleEmitter[] restartParticles = Array.Empty<ParticleEmitter>();
    public EmoticonType emoticonType;
    public AttachEffectNode attachEffectNode = AttachEffectNode.HeadUp;
    protected bool initialized;
    protected Machine? myMachine;

    public Machine? Machine => myMachine;

    protected override void Awake() => GatherParticles();

    private void GatherParticles()
    {
        // Awake and TurnOn both call this and the first one does the work; emitters added as
        // children later are not picked up.
        if (initialized)
        {
            return;
        }

        restartParticles = Node.GetComponentsInChildren<ParticleEmitter>(true).ToArray();
        initialized = true;
    }

    public override void TurnOn()
    {
        base.TurnOn();
        GatherParticles();
        foreach (var particles in restartParticles)
        {
            if (particles.IsPlaying)
            {
                particles.Stop(true);
            }

            particles.Play();
        }
    }

    public override void TurnOff(bool returnToOwner)
    {
        base.TurnOff(returnToOwner);
        // Cleared so that a tap on a pooled icon cannot heal the machine it last served.
        myMachine = null;
    }

    public void SetParent(Machine? machine) => myMachine = machine;

    public EmoticonType GetEmoticonType() => emoticonType;

    public AttachEffectNode GetAttachNodeType() => attachEffectNode;

    public void OnClick()
    {
        if (myMachine != null && emoticonType == EmoticonType.Tired)
        {
            // The local keeps the machine for the command even if myMachine is cleared meanwhile,
            // as happens when leaving the tired state turns this icon off.
            var machine = myMachine;
            myMachine.SendMsgToGameMode(mode => mode.HealMachine(machine));
        }
    }
}
