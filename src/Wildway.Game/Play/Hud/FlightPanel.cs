using System.Globalization;
using Wildway.Engine.Kits.Vehicles;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;
using Wildway.Game.Play.Controls;

namespace Wildway.Game.Play.Hud;

/// <summary>
/// The aircraft's panel on the HUD: speed, height and power while the aircraft is flown, and a stall
/// warning. Once the aircraft has been flown and the controls have gone to another vehicle, the
/// readout and the flight pads pack away; the cargo badge beside them stays.
/// </summary>
public sealed class FlightPanel : Script
{
    /// <summary>The largest figure the panel shows; it has room for three digits.</summary>
    private const int Largest = 999;

    private PlayerControl? _controls;
    private PlaneFlight? _flight;
    private bool _flown;

    public GameObject? aircraft;

    /// <summary>The readout that packs away: it holds the three figures and the warning.</summary>
    public GameObject? readout;

    public UiText? speed;
    public UiText? height;
    public UiText? power;
    public GameObject? stall;

    /// <summary>The flight pads, scaled away once the flight is over.</summary>
    public GameObject?[] pads = [];

    protected override void OnStart()
    {
        _controls = Find("GamePlay")?.Get<PlayerControl>();
        _flight = aircraft?.Get<PlaneFlight>();
    }

    protected override void OnFrame()
    {
        if (_controls is null || _flight is null || readout is null) return;
        if (_controls.Driven != aircraft)
        {
            if (_flown && readout.ActiveSelf) PackAway();
            return;
        }
        _flown = true;
        Show(speed, _flight.Speed * 3.6f);
        Show(height, _flight.Transform.Position.Y - _flight.Floor);
        Show(power, _flight.Power * 100f);
        stall?.SetActive(_flight.IsStalling);
    }

    private void PackAway()
    {
        readout!.SetActive(false);
        foreach (var pad in pads)
            if (pad is not null) pad.Transform.LocalScale = System.Numerics.Vector3.Zero;
    }

    /// <summary>Writes the figure into the text's own characters, making no string.</summary>
    private static void Show(UiText? text, float value)
    {
        if (text is null) return;
        Span<char> digits = stackalloc char[4];
        Math.Clamp((int)MathF.Round(value), 0, Largest).TryFormat(digits, out int written, provider: CultureInfo.InvariantCulture);
        text.SetCharacters(digits[..written]);
    }
}
