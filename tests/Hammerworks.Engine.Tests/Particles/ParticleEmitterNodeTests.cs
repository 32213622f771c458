/*
 * Checks the particle emitter as a component in a node tree: switching its node starts and clears
 * it, the node's world position decides where particles are born, and its draw space decides who
 * draws it. Sparks sets up an emitter with one burst of 6 and no steady rate, so after a step the
 * count is either 6 or 0.
 */
using System.Numerics;
using Hammerworks.Engine.Particles;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Tests.Particles;

public class ParticleEmitterNodeTests
{
    private static ParticleEmitter Sparks(Node node)
    {
        ParticleEmitter e = node.AddComponent<ParticleEmitter>();
        e.Rate = 0f;
        e.Duration = 0.5f;
        // Equal bounds take chance out of the lifetime, and 2 s outlasts the 0.1 s steps, so no
        // particle dies during a test.
        e.LifetimeMin = e.LifetimeMax = 2f;
        e.Bursts.Add(new ParticleBurst(0f, 6));
        return e;
    }

    [Fact]
    public void An_emitter_plays_when_its_node_is_switched_on_and_is_cleared_when_switched_off()
    {
        var engine = TestEngine.Create();
        var node = new Node("fx", engine);
        // Switched off before the emitter is added, so adding the component cannot start it.
        node.SetActive(false);
        ParticleEmitter e = Sparks(node);
        engine.Step(0.1f);
        Assert.False(e.IsPlaying);

        node.SetActive(true);
        engine.Step(0.1f);
        Assert.Equal(6, e.ParticleCount);

        node.SetActive(false);
        // Read without a step in between: switching the node off clears the particles at once.
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);

        node.SetActive(true);
        engine.Step(0.1f);
        Assert.Equal(6, e.ParticleCount); // a fresh cycle, the burst again
    }

    [Fact]
    public void World_particles_are_born_at_the_emitters_world_position_and_drawn_by_the_camera()
    {
        var engine = TestEngine.Create();
        var cameraNode = new Node("camera", engine) { Tag = Camera.MainCameraTag };
        cameraNode.AddComponent<Camera>();
        var parent = new Node("machine", engine);
        parent.Position = new Vector3(100f, 50f, 0f);
        var node = new Node("fx", engine);
        node.SetParent(parent);
        node.LocalPosition = new Vector3(10f, 0f, 0f);
        ParticleEmitter e = Sparks(node);
        // Without speed the particles stay at their birthplace, the parent's (100, 50) plus the
        // local (10, 0), which makes (110, 50).
        e.SpeedMin = e.SpeedMax = 0f;

        engine.Step(0.1f);
        Assert.All(e.Particles.ToArray(), p => Assert.Equal(new Vector2(110f, 50f), p.Position));

        engine.Rendering.BuildFrame();
        int circles = 0;
        foreach (DrawCommand c in engine.Rendering.List.Commands)
        {
            // Counts circles alone, so other commands in the frame's list would not disturb the
            // result.
            circles += c.Kind == DrawKind.Circle ? 1 : 0;
        }
        Assert.Equal(6, circles);
    }

    [Fact]
    public void A_user_interface_emitter_is_left_to_its_canvas_to_draw()
    {
        var engine = TestEngine.Create();
        new Node("camera", engine).AddComponent<Camera>();
        var node = new Node("fx", engine);
        // Keeps the emitter from starting until both of its spaces are set below.
        node.SetActive(false);
        ParticleEmitter e = Sparks(node);
        e.DrawSpace = ParticleDrawSpace.Ui;
        e.SimulationSpace = ParticleSimulationSpace.Local;
        node.SetActive(true);
        engine.Step(0.1f);

        engine.Rendering.BuildFrame();
        Assert.Equal(0, engine.Rendering.List.Count);

        var canvasList = new DrawList();
        // Takes the canvas's part by passing its own list. The 6 commands, one per particle, show
        // that the empty frame above was not for lack of particles.
        e.Draw(canvasList);
        Assert.Equal(6, canvasList.Count);
    }
}
