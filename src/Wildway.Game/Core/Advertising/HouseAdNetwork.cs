using Wildway.Engine;

namespace Wildway.Game.Core.Advertising;

/// <summary>
/// The stand-in advertising network: it fills every request from the game's own adverts, in turn,
/// after a short simulated load. It runs on the player's machine and sends nothing anywhere.
/// </summary>
public sealed class HouseAdNetwork
{
    public const float BannerLoadSeconds = 1f;
    public const float FullScreenLoadSeconds = 2f;

    private static readonly HouseAdvert[] Adverts =
    [
        new("Try the drive missions!", Color.FromBytes(38, 104, 170)),
        new("Rate Wildway", Color.FromBytes(214, 150, 32)),
        new("Eight hunting rides await", Color.FromBytes(62, 130, 58)),
        new("Park, escort, ring run: can you do them all?", Color.FromBytes(150, 52, 48)),
    ];

    private int _next;

    public static IReadOnlyList<HouseAdvert> All => Adverts;

    /// <summary>The advert that fills the next request.</summary>
    public HouseAdvert Fill()
    {
        var advert = Adverts[_next];
        _next = (_next + 1) % Adverts.Length;
        return advert;
    }
}
