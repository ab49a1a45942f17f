using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Missions.Driving;

/// <summary>
/// When the officer steps out, the car being driven is switched off; this puts its parked
/// stand-ins (the car with its lights on, the boarding zone, the officer's starting spot) where it stood.
/// </summary>
public sealed class LeaveCarBehind : Script
{
    public GameObject?[] standIns = [];

    protected override void OnDisabled()
    {
        foreach (var standIn in standIns)
        {
            if (standIn is null || standIn.IsDestroyed) continue;
            standIn.Transform.Position = Transform.Position;
            standIn.Transform.Rotation = Transform.Rotation;
        }
    }
}
