/*
 * Draws the view through a raised scope from flat overlay images: a surround with a round opening,
 * a crosshair in thick and fine strokes, dots along three arms and a red centre. Build puts them
 * under one object on a canvas below the overlay camera and returns that object switched off;
 * PlayerRig hands it to the weapon handling. The canvas's sort order of 5 lies between the muzzle
 * glare's 4 and the hit marker's 6 in ShotFeedback.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;

namespace Wildway.Game.Scenes.Gameplay;

/// <summary>The rifle scope's overlay: a dark round surround, the crosshair with mil dots, a red centre dot.</summary>
internal static class Scope
{
    /// <summary>The lens's radius in overlay units: all of the world a raised scope lets through.</summary>
    internal const float InnerRadius = 4.1f;

    private static readonly Color Surround = new(0.02f, 0.02f, 0.025f, 1f);
    private static readonly Color Reticle = new(0.04f, 0.04f, 0.04f, 0.95f);

    public static GameObject Build(Scene scene, GameObject overlayCamera)
    {
        var canvas = Overlay.CanvasRoot(scene, "ScopeCanvas", overlayCamera, 5);
        var scope = scene.Create("Scope", canvas);
        scene.Create("ScopeSurround", scope).Add(new UiSurround { Radius = InnerRadius, Color = Surround });
        // The four thick bars are 3.4 long and centred 2.4 out, so they run from 0.7 to 4.1, where
        // the lens ends. A change of InnerRadius needs new bar sizes here and a new LensDiameter
        // in ShotFeedback, which is twice the radius.
        Overlay.Image(scene, "ReticleLeft", scope, new Vector2(-2.4f, 0f), new Vector2(3.4f, 0.05f), Reticle, 0f);
        Overlay.Image(scene, "ReticleRight", scope, new Vector2(2.4f, 0f), new Vector2(3.4f, 0.05f), Reticle, 0f);
        Overlay.Image(scene, "ReticleUp", scope, new Vector2(0f, 2.4f), new Vector2(0.05f, 3.4f), Reticle, 0f);
        Overlay.Image(scene, "ReticleDown", scope, new Vector2(0f, -2.4f), new Vector2(0.05f, 3.4f), Reticle, 0f);
        // The fine lines reach 0.7 each way from the centre and so meet the inner ends of the
        // thick bars.
        Overlay.Image(scene, "ReticleFineH", scope, Vector2.Zero, new Vector2(1.4f, 0.02f), Reticle, 0f);
        Overlay.Image(scene, "ReticleFineV", scope, Vector2.Zero, new Vector2(0.02f, 1.4f), Reticle, 0f);
        for (int dot = 1; dot <= 3; dot++)
        {
            // Dots one to three sit 0.7, 1.0 and 1.3 from the centre, below, right and left; the
            // upper arm has none.
            Overlay.Image(scene, "MilDot", scope, new Vector2(0f, -0.3f * dot - 0.4f), new Vector2(0.07f, 0.07f), Reticle, 1f);
            Overlay.Image(scene, "MilDot", scope, new Vector2(0.3f * dot + 0.4f, 0f), new Vector2(0.07f, 0.07f), Reticle, 1f);
            Overlay.Image(scene, "MilDot", scope, new Vector2(-0.3f * dot - 0.4f, 0f), new Vector2(0.07f, 0.07f), Reticle, 1f);
        }
        Overlay.Image(scene, "ReticleCentre", scope, Vector2.Zero, new Vector2(0.09f, 0.09f), new Color(0.95f, 0.15f, 0.1f, 1f), 1f);
        scope.SetActive(false);
        return scope;
    }
}
