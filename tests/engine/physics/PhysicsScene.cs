/*
 * Gives physics tests a running App whose layers, collision pairs and templates are YAML strings,
 * with helpers that place ground, carts and triggers in it. App is built along with the scene,
 * before a test body runs, and the static helpers depend on that, since Ground and Cart load their
 * templates through Resources. Dispose shuts the App down again.
 */
namespace Engine.Tests.Physics;

/// <summary>A host with a cart and ground to build physics scenarios from.</summary>
public abstract class PhysicsScene : IDisposable
{
    protected Driver App { get; } = new(
        ("Settings/Layers.yaml", "names: {Ground: 1, Cart: 2, Ghost: 3}"),
        ("Settings/Collisions.yaml", "meets: {Ground: Cart, Default: [Default, Cart]}"),
        ("Ground.yaml", "{layer: Ground, OutlineCollider: {topOnly: true, friction: 1.5}}"),
        ("Cart.yaml", """
            layer: Cart
            Body: {mass: 2, inertia: 0.6, centerOfMass: [0, 0.7]}
            WheelJoint: [{wheel: Front, anchor: [0.8, 0.5], frequency: 7}, {wheel: Back, anchor: [-0.8, 0.5], frequency: 7}]
            children:
              Front: {layer: Cart, position: [0.8, 0.5], Body: {mass: 0.5}, CircleCollider: {friction: 1.5}, ContactLog: {}}
              Back: {layer: Cart, position: [-0.8, 0.5], Body: {mass: 0.5}, CircleCollider: {friction: 1.5}, ContactLog: {}}
            """));

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The height function is given 0 to edges, counted from fromX, and not the world's x: for a
    /// road from 100 with 20 edges, the ground at x = 110 comes from height(10).
    /// </summary>
    protected static OutlineCollider Ground(string name, float fromX, int edges, Func<int, float>? height = null)
    {
        var ground = Resources.Load<Template>("Ground")!.Spawn(null);
        ground.Name = name;
        ground.Position = new Vector3(fromX, 0, 0);
        Shape(ground.Require<OutlineCollider>(), edges, height ?? (_ => 0));
        return ground.Require<OutlineCollider>();
    }

    /// <summary>
    /// Runs along the surface from left to right and closes the outline at y = -10, so 20 edges
    /// make 23 points, and heights have to stay above -10.
    /// </summary>
    protected static void Shape(OutlineCollider ground, int edges, Func<int, float> height) =>
        ground.SetPoints([.. Enumerable.Range(0, edges + 1).Select(x => new Vector2(x, height(x))), new(edges, -10), new(0, -10)]);

    protected static Body Cart(float x, float y)
    {
        var cart = Resources.Load<Template>("Cart")!.Spawn(null).Require<Body>();
        cart.Position = new Vector2(x, y);
        return cart;
    }

    protected static Body Wheel(Body cart, string name) => cart.Owner.Child(name)!.Require<Body>();

    protected static List<string> LogOf(Component part) => part.Require<ContactLog>().Entries;

    protected static void Roll(Body cart, float speed)
    {
        foreach (var body in cart.GetAllInChildren<Body>(false))
        {
            body.Velocity = new Vector2(speed, 0);
            // Wheels spin as a radius of 0.5 rolls without slipping: a speed of 30 gives -60
            // radians, about -3438 degrees, a second. The minus sign makes them roll towards
            // positive x.
            body.AngularVelocity = body == cart ? 0 : -speed / 0.5f * Scalar.RadToDeg;
        }
    }

    protected static T Trigger<T>(string name, float x, SceneObject? parent = null) where T : Collider, new()
    {
        var holder = new SceneObject(name, parent) { Position = new Vector3(x, 0, 0) };
        holder.Add<ContactLog>();
        var collider = holder.Add<T>();
        collider.IsTrigger = true;
        return collider;
    }
}
