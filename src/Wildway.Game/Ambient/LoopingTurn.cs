using System.Numerics;
using Wildway.Engine.Scripting;
using Wildway.Engine.Tweening;

namespace Wildway.Game.Ambient;

/// <summary>Asks the tween service once for an endless turn about one world axis; the service keeps it going.</summary>
public abstract class LoopingTurn(string axis, float degrees, float speed) : Script
{
    private readonly TweenArgs _turn = TweenArgs.Hash(axis, degrees, "speed", speed, "easeType", EaseType.Linear, "loopType", LoopType.Loop);

    protected override void OnStart() => Tweens.RotateTo(GameObject, _turn);
}

/// <summary>A wheel or rotor spinning about y.</summary>
public sealed class LoopRotate() : LoopingTurn("y", 1080f, 1000f);

/// <summary>A part spinning about x.</summary>
public sealed class xroation() : LoopingTurn("x", 1080f, 1000f);

/// <summary>The plane's propeller.</summary>
public sealed class planefly() : LoopingTurn("x", 1080f, 1000f);

/// <summary>The helicopter's rotor.</summary>
public sealed class heli() : LoopingTurn("y", 1080f, 200f);

/// <summary>A showroom turntable turning slowly the other way.</summary>
public sealed class carrotat() : LoopingTurn("y", -1080f, 25f);

/// <summary>A tyre rolling about x.</summary>
public sealed class movetry1() : LoopingTurn("x", 2880f, 275f);

/// <summary>The loading icon.</summary>
public sealed class loadingrota() : LoopingTurn("z", -1080f, 100f);

/// <summary>Turns its object about its own axes at a steady rate in degrees per second of game time.</summary>
public abstract class SteadySpin(Vector3 degreesPerSecond) : Script
{
    protected override void OnFrame() => Transform.Rotate(degreesPerSecond * Time.DeltaTime);
}

public sealed class tryerotate() : SteadySpin(new Vector3(-100f, 0, 0));

public sealed class RotateScript() : SteadySpin(new Vector3(0, 0, 180f));

public sealed class Rotation_TIRES() : SteadySpin(new Vector3(-500f, 0, 0));

public sealed class Rotation_forward() : SteadySpin(new Vector3(0, 30f, 0));

public sealed class TyreRotation() : SteadySpin(new Vector3(180f, 0, 0));

public sealed class StopRotation() : SteadySpin(new Vector3(0, 180f, 0));
