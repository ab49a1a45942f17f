using System.Numerics;
using Wildway.Engine.Scripting;
using Wildway.Game.Play.Controls;

namespace Wildway.Game.Ambient;

/// <summary>Keeps its object floating over whatever the player is driving (the 3D guidance arrow).</summary>
public sealed class HoverOver : Script
{
    private PlayerControl? _controls;

    public float height = 5.5f;

    protected override void OnStart() => _controls = Find("GamePlay")?.Get<PlayerControl>();

    protected override void OnLateFrame()
    {
        if (_controls?.Driven is not { IsDestroyed: false } driven) return;
        Transform.Position = driven.Transform.Position + Vector3.UnitY * height;
    }
}
