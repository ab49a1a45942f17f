namespace Wildway.Game.Play;

/// <summary>The guidance a vehicle carries that the level controller switches back on when level 8 hands over to its next stage.</summary>
public interface IStageGuidance;
