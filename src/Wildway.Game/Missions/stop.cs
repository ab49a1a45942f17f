using System.Numerics;
using Wildway.Engine.Rendering;

namespace Wildway.Game.Missions;

/// <summary>Puts "Car_2" back at its start and re-arms the light trigger.</summary>
public sealed class stop : MissionScript
{
    public void stop2()
    {
        if (Find("pok")?.Get<Light>() is not { } lamp) return;
        lamp.Enabled = false;
        if (Find("Car_2") is not { } car) return;
        car.Transform.LocalPosition = new Vector3(-122.94f, -48.5f, 464.2f);
        light1.check = false;
    }

    /// <summary>Reached by name from the scene; the car is put back by <see cref="stop2"/>.</summary>
    public void stop1() { }
}
