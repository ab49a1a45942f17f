/*
 * Checks that an InputState restored from a capture matches the one captured, comparing its public
 * properties and the state of each key.
 */
using System.Numerics;
using System.Reflection;
using Wildway.Engine.Input;

namespace Wildway.Engine.Tests.Input;

public sealed class InputFrameTests
{
    [Fact]
    public void Restore_GivesBackEveryPartOfTheInput_AsCaptured()
    {
        var played = new InputState
        {
            ScreenSize = new(1600, 900),
            Stick = new(0.25f, -1f),
            Wheel = 2f,
            AimSensitivity = 1.5f,
            InvertAim = true,
            PointerCaptured = true
        };
        // The pointer is pressed, then moved and released, and F5 goes down and up, so the capture
        // holds changes as well as held states.
        played.SetPointer(new Vector2(10, 20), true);
        played.SetPointer(new Vector2(13.5f, 18), false);
        played.SetSecondary(true);
        played.SetKey(Key.Space, true);
        played.SetKey(Key.F5, true);
        played.SetKey(Key.F5, false);

        var replayed = new InputState();
        // A key held beforehand must be cleared by Restore; merely adding the captured keys would
        // leave Up held.
        replayed.SetKey(Key.Up, true);
        replayed.Restore(played.Capture());

        // Reflection brings a newly added public property into the comparison without a change
        // here.
        foreach (var property in typeof(InputState).GetProperties(BindingFlags.Public | BindingFlags.Instance))
            Assert.True(Equals(property.GetValue(played), property.GetValue(replayed)), $"{property.Name} was not given back");
        for (var key = (Key)0; key < Key.Count; key++)
            Assert.Equal((played.IsHeld(key), played.WasPressed(key), played.WasReleased(key)),
                (replayed.IsHeld(key), replayed.WasPressed(key), replayed.WasReleased(key)));
    }
}
