namespace Wildway.Game.Core.Advertising;

/// <summary>
/// A banner-like advert in the overlay. The last show or hide request holds: a banner that
/// finishes loading after a hide stays hidden, and one that loads after a show appears.
/// </summary>
public sealed class BannerPlacement(HouseAdNetwork network)
{
    private readonly AdSlot _slot = new(network, HouseAdNetwork.BannerLoadSeconds);

    public bool IsRequested { get; private set; }

    public bool IsVisible => IsRequested && _slot.IsReady;

    /// <summary>The advert on screen, or null while hidden or still loading.</summary>
    public HouseAdvert? Advert => IsVisible ? _slot.Advert : null;

    public void Show(bool canLoad)
    {
        IsRequested = true;
        if (canLoad) _slot.Load();
    }

    public void Hide() => IsRequested = false;

    /// <summary>The network has become usable: a banner asked for earlier starts loading now.</summary>
    public void OnInitialized()
    {
        if (IsRequested) _slot.Load();
    }

    public void Advance(float realSeconds) => _slot.Advance(realSeconds);
}
