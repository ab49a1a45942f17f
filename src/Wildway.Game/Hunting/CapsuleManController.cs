using Wildway.Engine.Scripting;

namespace Wildway.Game.Hunting;

/// <summary>The cycle rider's placeholder component; the cycle's controls are <see cref="CapsuleManController1"/>.</summary>
public sealed class CapsuleManController : Script;
