using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Ambient;
using Wildway.Game.Missions.Driving;
using Wildway.Game.Play.Controls;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>The moving hint arrows over the place the first leg ends, each kind in the levels its script serves.</summary>
internal sealed partial class DriveLevel
{
    /// <summary>
    /// Over the first stop marker: the dropping arrow of levels 1 to 3 ("arrow1" to "arrow3", which
    /// <see cref="move"/> sends down every frame), the sliding arrow of levels 2, 3 and 5
    /// (<see cref="arrowmove"/>) and the bobbing arrow of level 4 (<see cref="arrowslook"/>). The
    /// scripts move their arrows by fixed amounts in their parents' units; each parent is scaled so
    /// that those amounts are a few metres.
    /// </summary>
    private void Hints()
    {
        var first = Array.Find(Stops.Entries, stop => stop is { ActiveSelf: true });
        if (first is null) return;
        // Under the marker, so that they go with it when the leg ends.
        var over = new Vector3(0f, 7f, 0f);
        if (Level is >= 1 and <= 3)
        {
            var (name, travel) = Level switch { 1 => ("arrow1", -180f), 2 => ("arrow2", 99f), _ => ("arrow3", -415f) };
            var rig = Scaled("DropArrowRig", over, 3f / MathF.Abs(travel), first);
            rig.Add<move>();
            Chevron(name, rig, 1f / rig.Transform.LocalScale.X);
        }
        if (Level is 2 or 3 or 5)
        {
            var slide = Shapes.Group(Scene, "SlideArrowRig", first, over + new Vector3(-3f, 1.5f, 0f));
            Chevron("SlideArrow", slide, 1f).Add<arrowmove>();
        }
        if (Level == 4)
        {
            var rig = Scaled("BobArrowRig", over, 2f / 1132.9f, first);
            Chevron("BobArrow", rig, 1f / rig.Transform.LocalScale.X);
            rig.Add(new arrowslook { name = "BobArrow" });
        }
    }

    /// <summary>
    /// The arrow over the driven vehicle that points the way the guidance goes on (<see cref="RouteArrow"/>), unless the
    /// level brings a 3D arrow of its own ("Arrow").
    /// </summary>
    public void RoutePointer(PlayerControl controls)
    {
        if (Scene.FindAny("Arrow") is not null) return;
        var pointer = Scene.Create("RouteArrow", Root);
        var look = Shapes.Group(Scene, "Look", pointer, Vector3.Zero);
        Shapes.Part(Scene, "Shaft", look, Shape.Box, new Vector3(0f, 0f, -0.35f), new Vector3(0.42f, 0.16f, 1.5f), GuideGreen, unlit: true);
        Shapes.Part(Scene, "Left", look, Shape.Box, new Vector3(-0.36f, 0f, 0.5f), new Vector3(0.3f, 0.16f, 1.25f), GuideGreen, new Vector3(0f, 40f, 0f),
            unlit: true);
        Shapes.Part(Scene, "Right", look, Shape.Box, new Vector3(0.36f, 0f, 0.5f), new Vector3(0.3f, 0.16f, 1.25f), GuideGreen, new Vector3(0f, -40f, 0f),
            unlit: true);
        pointer.Add(new RouteArrow { controls = controls, look = look });
    }

    private GameObject Scaled(string name, Vector3 at, float scale, GameObject parent)
    {
        var rig = Scene.Create(name, parent);
        rig.Transform.LocalPosition = at;
        rig.Transform.LocalScale = new Vector3(scale);
        return rig;
    }

    /// <summary>A chevron pointing down at the ground, drawn at its normal size under a parent of any scale.</summary>
    private GameObject Chevron(string name, GameObject parent, float unscale)
    {
        var arrow = Scene.Create(name, parent);
        var look = Shapes.Group(Scene, "Look", arrow, Vector3.Zero);
        look.Transform.LocalScale = new Vector3(unscale);
        Shapes.Part(Scene, "Left", look, Shape.Box, new Vector3(-0.45f, 0.45f, 0f), new Vector3(0.28f, 1.3f, 0.28f), StopGold, new Vector3(0f, 0f, 40f),
            unlit: true);
        Shapes.Part(Scene, "Right", look, Shape.Box, new Vector3(0.45f, 0.45f, 0f), new Vector3(0.28f, 1.3f, 0.28f), StopGold, new Vector3(0f, 0f, -40f),
            unlit: true);
        look.Add<StopRotation>();
        return arrow;
    }
}
