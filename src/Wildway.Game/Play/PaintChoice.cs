using Wildway.Engine.Scripting;
using Wildway.Game.Core;

namespace Wildway.Game.Play;

/// <summary>
/// The pause dialog's paint swatches: pressing one chooses its colour as the menu's pickups do, and
/// letting go over it has the level controller's <see cref="GameController.carControl"/> paint the
/// vehicle. The pause button's picture that operation hides is off anyway while play is paused, and
/// the resume button brings it back.
/// </summary>
public sealed class PaintChoice : Script
{
    public void choose(int colour) => GameManager.Instance.bus_Number = colour;
}
