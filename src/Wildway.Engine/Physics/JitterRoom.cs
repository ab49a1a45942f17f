using System.Reflection;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Wildway.Engine.Physics;

/// <summary>
/// Room in Jitter's own lists, sets and pools, given as a scene's bodies join the world. Jitter grows them the
/// first time a step needs more (a new high of contacts, of bodies falling asleep at once, of islands), so without
/// the room a step allocates whenever play reaches a new count. Jitter offers no way to ask for it: the room is
/// given through the fields of the version this build pins, looked up once; a field that is not found is a fault
/// that the physics tests report.
/// </summary>
internal static class JitterRoom
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    /// <summary>
    /// The world's collections sized by the contacts a step may hold at once, and those sized by its bodies: every body is
    /// awake in its first step, static ones too, and goes to sleep at once in a later one.
    /// </summary>
    private static readonly string[] ByContacts = ["sortedContacts", "dispatchArbiters", "retiredArbiters"];

    private static readonly string[] ByBodies = ["handleToIsland", "islandRanges", "inactivateIslands", "sortedSmallConstraints", "sortedConstraints"];

    private static readonly string[] BagsByContacts = ["deferredArbiters", "brokenArbiters"];

    private static readonly string[] BodySets = ["InternalContacts", "InternalConnections", "InternalConstraints"];

    /// <summary>Contacts made room for per moving body; a car's wheels and body on the ground and the kerb.</summary>
    public const int ContactsPerMover = 12;

    /// <summary>What any world is given beyond its count, for the bodies and contacts that come in play.</summary>
    private const int Spare = 64;

    /// <summary>
    /// Gives the world room for the bodies it holds now: <paramref name="movers"/> of them dynamic or kinematic, <paramref name="shapes"/> shapes.
    /// </summary>
    /// <returns>The pairs in touch made room for.</returns>
    public static int Make(World world, int bodies, int movers, int shapes)
    {
        int contacts = ContactsPerMover * movers + Spare;
        foreach (string name in ByContacts) Reserve(Field(world, name), contacts);
        foreach (string name in ByBodies) Reserve(Field(world, name), bodies + Spare);
        foreach (string name in BagsByContacts) Widen(Field(world, name), "array", contacts);
        foreach (var shard in (Array)Field(Field(world, "arbiters"), "dictionaries")) Reserve(shard, contacts);
        Widen(Field(world, "islands"), "elements", bodies + Spare);
        Widen(Field(world, "bodies"), "elements", bodies + Spare);
        Fill((Stack<Arbiter>)Field(world, "arbiterPool"), contacts, static () => new Arbiter());
        Fill((Stack<Island>)Field(world, "islandPool"), movers + Spare, () => Roomy(new Island(), movers + Spare));
        var tree = world.DynamicTree;
        Widen(Field(tree, "proxies"), "elements", shapes + Spare);
        Widen(Field(tree, "movedProxies"), "array", shapes + Spare);
        Reserve(Field(tree, "freeNodes"), 2 * shapes + Spare);
        Widen(tree, "nodes", 2 * shapes + Spare);
        foreach (var body in world.RigidBodies)
        {
            Roomy(body, body.MotionType == MotionType.Static ? movers + 4 : ContactsPerMover);
            Roomy(body.Island, movers + Spare);
        }
        return contacts;
    }

    /// <summary>Room in one body's own sets, for a body that joins in play.</summary>
    public static JBody Roomy(JBody body, int contacts)
    {
        foreach (string name in BodySets) Reserve(Field(body, name), contacts);
        return body;
    }

    /// <summary>Room on a body for this many shapes.</summary>
    public static void Shapes(JBody body, int shapes)
    {
        if (shapes > 1) Reserve(Field(body, "InternalShapes"), shapes);
    }

    private static Island Roomy(Island island, int bodies)
    {
        Reserve(Field(island, "InternalBodies"), bodies);
        return island;
    }

    private static void Fill<T>(Stack<T> pool, int count, Func<T> make)
    {
        while (pool.Count < count) pool.Push(make());
    }

    /// <summary>Calls the collection's own EnsureCapacity.</summary>
    private static void Reserve(object collection, int capacity) =>
        (collection.GetType().GetMethod("EnsureCapacity", [typeof(int)]) ?? throw Missing(collection.GetType(), "EnsureCapacity"))
            .Invoke(collection, [capacity]);

    /// <summary>Grows a backing array that Jitter resizes itself when full, keeping what it holds in place.</summary>
    private static void Widen(object owner, string name, int length)
    {
        var field = FieldInfo(owner.GetType(), name);
        var array = (Array)field.GetValue(owner)!;
        if (array.Length >= length) return;
        var wider = Array.CreateInstance(array.GetType().GetElementType()!, length);
        Array.Copy(array, wider, array.Length);
        field.SetValue(owner, wider);
    }

    private static object Field(object owner, string name) => FieldInfo(owner.GetType(), name).GetValue(owner) ?? throw Missing(owner.GetType(), name);

    private static FieldInfo FieldInfo(Type type, string name)
    {
        for (var current = type; current is not null; current = current.BaseType)
            if (current.GetField(name, Fields) is { } field) return field;
        throw Missing(type, name);
    }

    private static InvalidOperationException Missing(Type type, string name) =>
        new($"Jitter's {type.Name} has no \"{name}\": the physics version changed, and the room made for its pools needs looking at.");
}
