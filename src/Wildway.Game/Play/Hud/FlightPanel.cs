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
    private static readonly string[] Numbers = Counted(1000);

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
        if (speed is not null) speed.Text = Number(_flight.Speed * 3.6f);
        if (height is not null) height.Text = Number(_flight.Transform.Position.Y - _flight.Floor);
        if (power is not null) power.Text = Number(_flight.Power * 100f);
        stall?.SetActive(_flight.IsStalling);
    }

    private void PackAway()
    {
        readout!.SetActive(false);
        foreach (var pad in pads)
            if (pad is not null) pad.Transform.LocalScale = System.Numerics.Vector3.Zero;
    }

    private static string Number(float value) => Numbers[Math.Clamp((int)MathF.Round(value), 0, Numbers.Length - 1)];

    private static string[] Counted(int count)
    {
        var numbers = new string[count];
        for (int index = 0; index < count; index++) numbers[index] = index.ToString(CultureInfo.InvariantCulture);
        return numbers;
    }
}
