/*
 * Builds the product nodes for ordinary, challenge, dungeon and special products. BuildOf does the
 * shared assembly: body, sprite renderer, product component, step nodes and hit-point anchor. The
 * ordinary product gets six steps and no sprite name here; the other builders then lock the sprite
 * and name a fixed one. The product layer must be defined before any of them runs, since BuildOf
 * looks it up by name.
 */
using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>The product templates: a body, a sprite, and one collider and visual node per step.</summary>
public static class ProductTemplate
{
    public const float Mass = 1f;
    public const float BaseRadius = 16f;
    /// <summary>
    /// Each step's collider is this much wider than the last, so the six steps of an ordinary
    /// product run from radius 16 to 22.
    /// </summary>
    public const float RadiusPerStep = 1.2f;
    public const float Friction = 0.8f;
    public const float SpriteSize = 40f;
    public const float HPAnchorHeight = 32f;
    public const float ChallengeHP = 1f;

    public static Node Build(GameEngine engine) => BuildOf<Product>(engine, "Product", 6);

    public static Node BuildChallenge(GameEngine engine, int index)
    {
        var node = BuildOf<ProductChallenge>(engine, "ChallengeProduct_" + FactoryTemplates.I(index), 1);
        var product = node.GetComponent<ProductChallenge>()!;
        product.canChangeSprite = false;
        // The remainder wraps the index round the sprite groups, so challenge indexes past the
        // last group reuse pictures from the first, while the node name keeps the full index.
        product.mySpriteRenderer!.SpriteName = FactorySprites.ProductSpriteName(index % FactorySprites.ProductGroupCount, 5);
        return node;
    }

    public static Node BuildDungeon(GameEngine engine, bool special)
    {
        var node = BuildOf<ProductDungeon>(engine, special ? "DungeonProduct_Special" : "DungeonProduct", 1);
        var product = node.GetComponent<ProductDungeon>()!;
        // Turns sprite changes off for this product, whose picture is the fixed one named below.
        product.canChangeSprite = false;
        product.mySpriteRenderer!.SpriteName = FactorySprites.ProductSpriteName(special ? 3 : 8, 4);
        return node;
    }

    public static Node BuildSpecial(GameEngine engine)
    {
        var node = BuildOf<SpecialProduct>(engine, "Product_Special_0", 3);
        var product = node.GetComponent<SpecialProduct>()!;
        product.canChangeSprite = false;
        product.mySpriteRenderer!.SpriteName = FactorySprites.ProductSpriteName(3, 5);
        return node;
    }

    private static Node BuildOf<T>(GameEngine engine, string name, int steps)
        where T : ProductBase, new()
    {
        int layer = PhysicsLayers.NameToLayer(FactoryTemplates.ProductLayerName);
        var node = new Node(name, engine) { Layer = layer };
        var body = node.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Dynamic;
        body.Mass = Mass;
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Size = new Vector2(SpriteSize, SpriteSize);
        renderer.SortingOrder = FactoryTemplates.OrderProduct;
        // The component is added first and its renderer and body are assigned afterwards, so they
        // are not yet set while it is being added.
        var product = node.AddComponent<T>();
        product.mySpriteRenderer = renderer;
        product.myRigidbody = body;
        // Adds to both lists in the same pass, so index i in myColliders and in stepNode means the
        // same step; keep them in line when changing this. Just step 0 starts active, which leaves
        // a new product with its smallest collider alone.
        for (int step = 0; step < steps; step++)
        {
            var stepNode = FactoryTemplates.Child(node, "Step" + FactoryTemplates.I(step), Vector3.Zero, layer);
            var collider = stepNode.AddComponent<CircleCollider2D>();
            collider.Radius = BaseRadius + (RadiusPerStep * step);
            collider.Friction = Friction;
            product.myColliders.Add(collider);
            product.stepNode.Add(stepNode);
            stepNode.SetActive(step == 0);
        }

        // Hangs from the product's root and not from a step node, so it stays active whichever
        // step is on. At height 32 it clears the largest collider radius, 22.
        product.hpNode = FactoryTemplates.Child(node, "HP", new Vector3(0f, HPAnchorHeight, 0f), layer);
        return node;
    }
}
