using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Play.Hud;

namespace Wildway.Game.Scenes.Gameplay;

/// <summary>
/// What tells the hunter a shot went off and what it struck: the muzzle's glare in the scope's lens
/// (under the scope's dark surround), the hit marker round the crosshair (four white ticks for a
/// body, larger red ones for a head) and the HUD's shot count under the score.
/// </summary>
internal static class ShotFeedback
{
    private const float LensDiameter = 8.2f;
    private static readonly Color Glare = new(1f, 0.82f, 0.45f, 0.38f);
    private static readonly Color BodyTick = new(0.97f, 0.97f, 0.95f, 0.95f);
    private static readonly Color HeadTick = new(0.95f, 0.2f, 0.15f, 1f);

    public static void Build(Scene scene, GameplayScaffold scaffold, RifleFiring rifle, MuzzleFlash flash)
    {
        var glareCanvas = Overlay.CanvasRoot(scene, "ScopeGlareCanvas", scaffold.OverlayCamera, 4);
        flash.Glare = Overlay.Image(scene, "ScopeGlare", glareCanvas, Vector2.Zero, new Vector2(LensDiameter, LensDiameter), Glare, 1f);

        var markerCanvas = Overlay.CanvasRoot(scene, "HitMarkerCanvas", scaffold.OverlayCamera, 6);
        var marker = scene.Create("HitMarker", markerCanvas);
        marker.Add(new HitMarker
        {
            Body = Ticks(scene, marker, "HitMarkBody", 0.28f, new Vector2(0.3f, 0.05f), BodyTick),
            Head = Ticks(scene, marker, "HitMarkHead", 0.4f, new Vector2(0.46f, 0.09f), HeadTick),
        });

        var shots = Overlay.Text(scene, "ShotsText", scaffold.Stats, new Vector2(0f, -0.21f), "Shots 0", 0.3f, Overlay.Cream);
        shots.Add(new ShotCounter { label = shots.Get<UiText>(), rifle = rifle });
    }

    /// <summary>Four ticks on the diagonals round the centre, pointing at it.</summary>
    private static GameObject Ticks(Scene scene, GameObject parent, string name, float reach, Vector2 size, Color color)
    {
        var ticks = scene.Create(name, parent);
        for (int corner = 0; corner < 4; corner++)
        {
            float x = corner % 2 == 0 ? reach : -reach;
            float y = corner < 2 ? reach : -reach;
            Overlay.Image(scene, name + "Tick", ticks, new Vector2(x, y), size, color, 0.5f, x * y > 0f ? 45f : -45f);
        }
        ticks.SetActive(false);
        return ticks;
    }
}
