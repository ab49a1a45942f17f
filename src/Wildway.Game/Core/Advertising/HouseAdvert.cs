using Wildway.Engine;

namespace Wildway.Game.Core.Advertising;

/// <summary>One of the game's own adverts: the line it shows and the colour of its panel.</summary>
public sealed record HouseAdvert(string Text, Color Panel);
