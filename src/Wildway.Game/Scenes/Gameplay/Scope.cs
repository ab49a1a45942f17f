using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Scenes.Gameplay;

/// <summary>The rifle scope's overlay: a dark round surround, the crosshair with mil dots, a red centre dot.</summary>
internal static class Scope
{
    private const int Segments = 96;
    /// <summary>The lens's radius in overlay units: all of the world a raised scope lets through.</summary>
    internal const float InnerRadius = 4.1f;
    // The ring reaches the corners of the square around the lens; bands cover the rest of the view
    // and past it, so each pixel of the surround is drawn about once.
    private const float RingThickness = 1.8f;
    private const float Reach = 9.5f;

    private static readonly Color Surround = new(0.02f, 0.02f, 0.025f, 1f);
    private static readonly Color Reticle = new(0.04f, 0.04f, 0.04f, 0.95f);

    public static GameObject Build(Scene scene, GameObject overlayCamera)
    {
        var canvas = Overlay.CanvasRoot(scene, "ScopeCanvas", overlayCamera, 5);
        var scope = scene.Create("Scope", canvas);
        float middle = InnerRadius + RingThickness / 2f;
        float width = 2f * MathF.PI * (InnerRadius + RingThickness) / Segments + 0.1f;
        for (int index = 0; index < Segments; index++)
        {
            float angle = index * 360f / Segments;
            float radians = angle * MathF.PI / 180f;
            Overlay.Image(scene, "ScopeRing", scope, new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * middle, new Vector2(RingThickness, width), Surround,
                0f, angle);
        }
        float band = Reach + 4f - InnerRadius;
        Overlay.Image(scene, "ScopeLeft", scope, new Vector2(-InnerRadius - band / 2f, 0f), new Vector2(band, 2f * Reach), Surround, 0f);
        Overlay.Image(scene, "ScopeRight", scope, new Vector2(InnerRadius + band / 2f, 0f), new Vector2(band, 2f * Reach), Surround, 0f);
        float cap = Reach - InnerRadius;
        Overlay.Image(scene, "ScopeTop", scope, new Vector2(0f, InnerRadius + cap / 2f), new Vector2(2f * InnerRadius, cap), Surround, 0f);
        Overlay.Image(scene, "ScopeBottom", scope, new Vector2(0f, -InnerRadius - cap / 2f), new Vector2(2f * InnerRadius, cap), Surround, 0f);
        Overlay.Image(scene, "ReticleLeft", scope, new Vector2(-2.4f, 0f), new Vector2(3.4f, 0.05f), Reticle, 0f);
        Overlay.Image(scene, "ReticleRight", scope, new Vector2(2.4f, 0f), new Vector2(3.4f, 0.05f), Reticle, 0f);
        Overlay.Image(scene, "ReticleUp", scope, new Vector2(0f, 2.4f), new Vector2(0.05f, 3.4f), Reticle, 0f);
        Overlay.Image(scene, "ReticleDown", scope, new Vector2(0f, -2.4f), new Vector2(0.05f, 3.4f), Reticle, 0f);
        Overlay.Image(scene, "ReticleFineH", scope, Vector2.Zero, new Vector2(1.4f, 0.02f), Reticle, 0f);
        Overlay.Image(scene, "ReticleFineV", scope, Vector2.Zero, new Vector2(0.02f, 1.4f), Reticle, 0f);
        for (int dot = 1; dot <= 3; dot++)
        {
            Overlay.Image(scene, "MilDot", scope, new Vector2(0f, -0.3f * dot - 0.4f), new Vector2(0.07f, 0.07f), Reticle, 1f);
            Overlay.Image(scene, "MilDot", scope, new Vector2(0.3f * dot + 0.4f, 0f), new Vector2(0.07f, 0.07f), Reticle, 1f);
            Overlay.Image(scene, "MilDot", scope, new Vector2(-0.3f * dot - 0.4f, 0f), new Vector2(0.07f, 0.07f), Reticle, 1f);
        }
        Overlay.Image(scene, "ReticleCentre", scope, Vector2.Zero, new Vector2(0.09f, 0.09f), new Color(0.95f, 0.15f, 0.1f, 1f), 1f);
        scope.SetActive(false);
        return scope;
    }
}
