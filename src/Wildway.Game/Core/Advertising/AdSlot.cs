namespace Wildway.Game.Core.Advertising;

/// <summary>One advert being loaded or held ready for one placement; loads on real time.</summary>
public sealed class AdSlot(HouseAdNetwork network, float loadSeconds)
{
    private float _remaining = -1f;

    public HouseAdvert? Advert { get; private set; }

    public bool IsReady => Advert is not null;

    public bool IsLoading => _remaining >= 0f;

    /// <summary>Starts a load unless an advert is held or on its way.</summary>
    public void Load()
    {
        if (IsReady || IsLoading) return;
        _remaining = loadSeconds;
    }

    public void Advance(float realSeconds)
    {
        if (!IsLoading) return;
        _remaining -= realSeconds;
        if (_remaining > 0f) return;
        _remaining = -1f;
        Advert = network.Fill();
    }

    /// <summary>Hands over the held advert (null when none is ready) and empties the slot.</summary>
    public HouseAdvert? Take()
    {
        var advert = Advert;
        Advert = null;
        return advert;
    }
}
