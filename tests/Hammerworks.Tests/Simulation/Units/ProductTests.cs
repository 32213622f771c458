/*
 * Checks the products that travel the line: their hit points, their steps, and the visuals and
 * colliders that go with a step. Take fetches a product of the wanted type from the pool and turns
 * it on, and the tests then call SetStep and Damage and read the state back. Normal, challenge and
 * special products share a base type but have different rules for steps and damage, so each kind
 * has its own tests. Punches, tints and contacts develop over time and need the rig to advance
 * before they can be read.
 */
using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;
using Hammerworks.Screens.Factory.Art;
using Hammerworks.Simulation.Units;
using Hammerworks.Tests.Simulation.Line;

namespace Hammerworks.Tests.Simulation.Units;

public class ProductTests
{
    /// <summary>
    /// The cast to T fails at once if the template holds another kind of product, so a wrong
    /// template name cannot pass unnoticed.
    /// </summary>
    private static (FactoryLineRig Rig, T Product) Take<T>(string template)
        where T : ProductBase
    {
        var rig = LineFixture.Create();
        var product = (T)rig.Resources.Get(template)!;
        product.Node.SetParent(rig.Root, false);
        product.TurnOn();
        return (rig, product);
    }

    /// <summary>
    /// Damage beyond the remaining points stops at zero: 3 minus 5 gives 0, not -2. Fractions are
    /// kept, as 8 minus 5.5 gives 2.5, and zero damage changes nothing.
    /// </summary>
    [Theory]
    [InlineData(3d, 5d, 0d)]
    [InlineData(8d, 5.5d, 2.5d)]
    [InlineData(1d, 1d, 0d)]
    [InlineData(2d, 0d, 2d)]
    public void Damage_never_takes_hit_points_below_zero(double hp, double damage, double expected)
    {
        var (_, product) = Take<Product>("Product");
        product.SetStep(0, null, hp, 0);
        product.Damage(damage);
        Assert.Equal(expected, product.HP, 9);
    }

    [Fact]
    public void A_step_without_a_collider_cannot_be_reached()
    {
        var (_, product) = Take<Product>("Product");
        product.SetStep(0, null, 5d, 2);
        // Both forms of SetStep must refuse step 3 and leave the product on step 2. Step 4 still
        // has its collider, so the gap blocks only itself.
        product.myColliders[3] = null;
        Assert.False(product.SetStep(0, null, 5d, 3));
        Assert.False(product.SetStep(5d, 3));
        Assert.Equal(2, product.CurrentStep);
        Assert.True(product.SetStep(0, null, 5d, 4));
        Assert.Equal(4, product.CurrentStep);
    }

    [Fact]
    public void A_normal_product_has_six_steps_even_with_a_seventh_collider()
    {
        var (_, product) = Take<Product>("Product");
        // The steps are numbered 0 to 5. The extra collider gives index 6 something to use, so the
        // refusal must come from the step limit and not from a missing collider.
        product.myColliders.Add(product.myColliders[5]);
        Assert.False(product.SetStep(0, null, 1d, 6));
        Assert.True(product.SetStep(0, null, 1d, 5));
    }

    [Fact]
    public void Only_the_current_steps_visual_and_collider_are_live()
    {
        var (_, product) = Take<Product>("Product");
        product.SetStep(0, null, 1d, 3);
        for (int i = 0; i < product.stepNode.Count; i++)
        {
            Assert.Equal(i == 3, product.stepNode[i]!.ActiveSelf);
            Assert.Equal(i == 3, product.myColliders[i]!.IsCounted);
        }
    }

    [Fact]
    public void An_inactive_steps_larger_collider_touches_nothing()
    {
        var (rig, product) = Take<Product>("Product");
        product.myRigidbody!.GravityScale = 0f;
        product.Node.Position = new Vector3(0f, 1000f, 0f);
        var sensorNode = new Node("Sensor", rig.Engine);
        var sensor = sensorNode.AddComponent<BoxCollider2D>();
        sensor.IsTrigger = true;
        sensor.Size = new Vector2(4f, 4f);
        var heard = sensorNode.AddComponent<TriggerCount>();

        // Outside the step-0 radius, inside the step-5 one.
        float gap = ProductTemplate.BaseRadius + 2f + 2f;
        sensorNode.Position = new Vector3(gap, 1000f, 0f);
        rig.Frames(3);
        Assert.Equal(0, heard.Count);
        product.SetStep(0, null, 1d, 5);
        rig.Frames(3);
        // Exactly one contact: the change of step brings a single collider to life, and staying
        // inside the sensor does not count again.
        Assert.Equal(1, heard.Count);
    }

    [Fact]
    public void Off_line_a_product_is_static_with_no_live_collider()
    {
        var (_, product) = Take<Product>("Product");
        product.OnLineMode(false);
        Assert.Equal(BodyType2D.Static, product.myRigidbody!.BodyType);
        Assert.False(product.IsOnLine());
        product.OnLineMode(true);
        Assert.True(product.IsOnLine());
    }

    [Fact]
    public void A_challenge_product_stays_at_its_first_step()
    {
        var (_, product) = Take<ProductChallenge>("ChallengeProduct_0");
        // A refused step must leave nothing behind. The same hit points are then accepted for step
        // 0.
        Assert.False(product.SetStep(null, 5d, 1));
        Assert.True(product.SetStep(null, 5d, 0));
        Assert.Equal(0, product.CurrentStep);
        Assert.Equal(5d, product.HP);
    }

    /// <summary>
    /// The damage value is ignored and a hit takes one point, so 3 becomes 1 after two hits and 0
    /// after the third, whether the damage is 0.1 or 1000.
    /// </summary>
    [Theory]
    [InlineData(0.1d)]
    [InlineData(1000d)]
    public void A_special_product_counts_hits_not_power(double damage)
    {
        var (_, product) = Take<SpecialProduct>("Product_Special_0");
        product.SetStep(3d, 0);
        product.Damage(damage);
        product.Damage(damage);
        Assert.Equal(1d, product.HP);
        product.Damage(damage);
        Assert.Equal(0d, product.HP);
    }

    [Fact]
    public void A_second_punch_snaps_the_first_back_before_it_starts()
    {
        var (rig, product) = Take<Product>("Product");
        product.DoPunch(new Vector3(0.2f, 0.2f, 0f), 0.2f, Ease.Linear);
        // Long enough to bring the first punch to its peak, 1 + 0.2 = 1.2.
        rig.Frames(6);
        Assert.Equal(1.2f, product.Node.LocalScale.X, 2);
        product.DoPunch(new Vector3(0.2f, 0.2f, 0f), 0.2f, Ease.Linear);
        // The scale must be back at one before the second punch begins. Starting from 1.2 would
        // make that the new resting size, and repeated hits would leave the product enlarged.
        Assert.Equal(Vector3.One, product.Node.LocalScale);
        Assert.True(product.IsPunching);
        rig.Run(0.3f);
        Assert.False(product.IsPunching);
        Assert.Equal(Vector3.One, product.Node.LocalScale);
    }

    [Fact]
    public void A_hit_tints_the_product_and_the_tint_fades_back_to_white()
    {
        var (rig, product) = Take<Product>("Product");
        product.SetStep(0, null, 5d, 0);
        product.Damage(1d);
        // Looks while the tint is still visible. By 0.65 s in total it has to be exactly white
        // again.
        rig.Run(0.25f);
        Assert.NotEqual(Hammerworks.Engine.Rendering.Color.White, product.mySpriteRenderer!.Color);
        rig.Run(0.4f);
        Assert.Equal(Hammerworks.Engine.Rendering.Color.White, product.mySpriteRenderer!.Color);
    }

    [Fact]
    public void A_returned_product_starts_again_on_line_at_step_zero()
    {
        var (rig, product) = Take<Product>("Product");
        product.SetStep(0, null, 5d, 4);
        product.TurnOff(true);
        var again = (Product)rig.Resources.Get("Product")!;
        // The pool hands back the same object, so the checks below show that its old step and hit
        // points were cleared. A leftover step 4 would put a used product on the line as if it
        // were new.
        Assert.Same(product, again);
        again.TurnOn();
        Assert.Equal(0, again.CurrentStep);
        Assert.Equal(1d, again.HP);
        Assert.Equal(string.Empty, again.mySpriteRenderer!.SpriteName);
    }

    /// <summary>
    /// Counts entries only, so a collider that remains inside the sensor raises the count once.
    /// </summary>
    private sealed class TriggerCount : Behaviour, ITriggerEnterListener
    {
        public int Count { get; private set; }

        public void OnTriggerEnter2D(Collider2D other) => Count++;
    }
}
