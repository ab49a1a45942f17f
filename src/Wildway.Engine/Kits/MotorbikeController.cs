using Wildway.Engine.Scenes;

namespace Wildway.Engine.Kits;

/// <summary>The four inputs of a two-wheeled vehicle that the pedal buttons write.</summary>
public sealed class MotorbikeController : Behaviour
{
    /// <summary>0 to 1.</summary>
    public float ForwardThrottle { get; set; }

    /// <summary>-1 to 0.</summary>
    public float ReverseThrottle { get; set; }

    /// <summary>-1 (left) to 1 (right).</summary>
    public float Steering { get; set; }

    public bool Shift { get; set; }
}
