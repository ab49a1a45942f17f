namespace Wildway.Game.Missions;

/// <summary>Marks terrain that once ended a level on contact; it now lets every contact pass.</summary>
public sealed class terrainGameOver : MissionScript;
