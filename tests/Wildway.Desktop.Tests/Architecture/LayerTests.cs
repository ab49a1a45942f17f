/*
 * Reads the compiled types of the shipped assemblies and checks that each dependency between
 * layers points downward. Arrows pairs a type with every type TypeReferences.Of finds in it,
 * keeping pairs that cross from one layer to another, and Allowed compares their ranks in the
 * Layers table. One test demands that no wrong arrow exists; two others prove that the scan really
 * sees arrows, since a blind scan would also find nothing wrong. The remaining tests check
 * references between whole assemblies.
 */
using System.Reflection;
using Wildway.Engine;
using Wildway.Game;

namespace Wildway.Desktop.Tests.Architecture;

/// <summary>
/// Dependencies run one way: Engine, then the game (Core, Play, Ambient, then Hunting, Missions and
/// FrontEnd side by side, then Scenes and Autoplay, then the start-up), then the desktop. A layer uses
/// only the layers below it; layers side by side never use each other.
/// </summary>
public sealed class LayerTests
{
    /// <summary>
    /// Layer takes the first match, so "Wildway.Game" must stay below its longer namespaces; placed
    /// first, it would claim Wildway.Game.Core too and give it rank 6. Equal ranks mark layers side
    /// by side.
    /// </summary>
    private static readonly (string Namespace, int Rank)[] Layers =
    [
        ("Wildway.Engine", 0),
        ("Wildway.Game.Core", 1),
        ("Wildway.Game.Play", 2),
        ("Wildway.Game.Ambient", 3),
        ("Wildway.Game.Hunting", 4),
        ("Wildway.Game.Missions", 4),
        ("Wildway.Game.FrontEnd", 4),
        ("Wildway.Game.Scenes", 5),
        ("Wildway.Game.Autoplay", 5),
        ("Wildway.Game", 6),
        ("Wildway.Desktop", 7),
    ];

    private static readonly Assembly[] Shipped = [typeof(Runtime).Assembly, typeof(GameStart).Assembly, typeof(DesktopProgram).Assembly];

    [Fact]
    public void ShippedAssemblies_UseNoLayerAboveTheirOwn_NorOneBesideIt()
    {
        var wrong = Arrows(Shipped.SelectMany(assembly => assembly.GetTypes()))
            .Where(arrow => !Allowed(arrow.From, arrow.To))
            .Select(arrow => $"{arrow.From.FullName} -> {arrow.To.FullName}")
            .Order()
            .ToList();

        Assert.Empty(wrong);
    }

    [Fact]
    public void Scan_SeesTheArrowsTheLayersAreMadeOf()
    {
        var seen = Arrows(Shipped.SelectMany(assembly => assembly.GetTypes()))
            .Select(arrow => (LayerOf(arrow.From), LayerOf(arrow.To)))
            .ToHashSet();

        // Only these four arrows are required and more may be seen. Without this check, a scan
        // that returned nothing would let the test above pass.
        Assert.Superset(
            new HashSet<(string?, string?)>
            {
                ("Wildway.Game.Missions", "Wildway.Game.Play"),
                ("Wildway.Game.Play", "Wildway.Game.Core"),
                ("Wildway.Game.Scenes", "Wildway.Game.Hunting"),
                ("Wildway.Desktop", "Wildway.Engine"),
            },
            seen);
    }

    [Fact]
    public void Scan_CatchesAnArrowThatOnlyAMethodBodyOrALambdaDraws()
    {
        // The compiler puts the body of the lambda in a nested non-public class, so the nested
        // types are scanned too; the fixture alone would show the arrow to ring but not the one to
        // MainMenu.
        var fixture = typeof(Wildway.Game.Play.LayerFixture.ReachesUp);
        var drawn = Arrows([fixture, .. fixture.GetNestedTypes(BindingFlags.NonPublic)])
            .Where(arrow => !Allowed(arrow.From, arrow.To))
            .Select(arrow => arrow.To)
            .ToHashSet();

        Assert.Contains(typeof(Wildway.Game.Missions.ring), drawn);
        Assert.Contains(typeof(Wildway.Game.FrontEnd.MainMenu), drawn);
    }

    [Theory]
    [InlineData("Wildway.Engine")]
    [InlineData("Wildway.Game")]
    public void LowerAssemblies_ReferenceNeitherTheWindowNorTheTestHarness(string assemblyName)
    {
        var references = Shipped.Single(assembly => assembly.GetName().Name == assemblyName).GetReferencedAssemblies().Select(reference => reference.Name);

        Assert.DoesNotContain(references, name => name is "Raylib-cs" or "Wildway.Desktop" or "Wildway.Engine.Testing");
    }

    [Fact]
    public void Desktop_DoesNotReferenceTheTestHarness() =>
        Assert.DoesNotContain(typeof(DesktopProgram).Assembly.GetReferencedAssemblies(), reference => reference.Name == "Wildway.Engine.Testing");

    /// <summary>
    /// Both ends have a layer in each pair that comes out, which is what lets RankOf unwrap its
    /// result without a check.
    /// </summary>
    private static IEnumerable<(Type From, Type To)> Arrows(IEnumerable<Type> types) =>
        from type in types
        where LayerOf(type) is not null
        from used in TypeReferences.Of(type)
        where LayerOf(used) is not null && LayerOf(used) != LayerOf(type)
        select (type, used);

    /// <summary>
    /// The comparison is strict, so Missions to FrontEnd (4 &lt; 4) is refused just as Play to
    /// Missions (4 &lt; 2) is.
    /// </summary>
    private static bool Allowed(Type from, Type to) => RankOf(to) < RankOf(from);

    private static string? LayerOf(Type type) => Layer(type)?.Namespace;

    private static int RankOf(Type type) => Layer(type)!.Value.Rank;

    private static (string Namespace, int Rank)? Layer(Type type)
    {
        if (type.Namespace is not { } name) return null;
        // The added dot keeps the match to whole name parts: "Wildway.GameTools" would not count
        // as "Wildway.Game".
        foreach (var layer in Layers)
            if (name == layer.Namespace || name.StartsWith(layer.Namespace + ".", StringComparison.Ordinal)) return layer;
        return null;
    }
}
