using Wildway.Engine;
using Wildway.Engine.Input;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;

namespace Wildway.Game.FrontEnd;

/// <summary>
/// The main menu from keys and gamepad. Left and right (the stick, the pad) step the drive's colour
/// carousel and bring it into focus; up and down move the focus between the hunt's Play button and
/// the carousel; Enter (the gamepad's A) presses the one in focus, whose key cap shows it. The
/// carousel's arrows dim at its ends. While a panel covers the menu, or before the menu has slid in,
/// the keys are left to that panel.
/// </summary>
public sealed class MenuFocus : Script
{
    /// <summary>How much of its colour an arrow keeps at the end of the carousel.</summary>
    private const float DimmedAlpha = 0.3f;

    private const int FirstVehicle = 1;

    private Color _arrowColour;
    private bool _onCarousel;

    public MainMenu? menu;
    public Button? play;

    /// <summary>The carousel's vehicles, in order; the one in view is <see cref="MainMenu.truck_num"/>.</summary>
    public Button?[] vehicles = [];

    public Button? left;
    public Button? right;

    /// <summary>The highlight around the carousel while it has the focus.</summary>
    public GameObject? carouselFocus;

    /// <summary>Panels that take the keys while they are up.</summary>
    public GameObject?[] panels = [];

    public bool CarouselHasFocus => _onCarousel;

    protected override void OnStart() => _arrowColour = left?.GameObject.Get<UiImage>()?.Color ?? Color.White;

    protected override void OnFrame()
    {
        if (menu is null) return;
        bool idle = menu.check && !PanelUp();
        if (idle)
        {
            if (Input.WasPressed(Key.Left) || Input.WasPressed(Key.Right)) _onCarousel = true;
            if (Input.WasPressed(Key.Up) || Input.WasPressed(Key.Down)) _onCarousel = !_onCarousel;
        }
        int shown = menu.truck_num;
        if (play is not null) play.Shortcut = idle && !_onCarousel ? Key.Enter : null;
        for (int index = 0; index < vehicles.Length; index++)
            if (vehicles[index] is { } vehicle) vehicle.Shortcut = idle && _onCarousel && index == shown - FirstVehicle ? Key.Enter : null;
        Arrow(left, idle, shown > FirstVehicle, Key.Left);
        Arrow(right, idle, shown < vehicles.Length, Key.Right);
        if (carouselFocus is not null && carouselFocus.ActiveSelf != _onCarousel) carouselFocus.SetActive(_onCarousel);
    }

    private void Arrow(Button? arrow, bool idle, bool canStep, Key key)
    {
        if (arrow is null) return;
        arrow.Enabled = canStep;
        arrow.Shortcut = idle && canStep ? key : null;
        if (arrow.GameObject.Get<UiImage>() is { } image) image.Color = canStep ? _arrowColour : _arrowColour.WithAlpha(DimmedAlpha);
    }

    private bool PanelUp()
    {
        foreach (var panel in panels)
            if (panel is { IsDestroyed: false, ActiveInHierarchy: true }) return true;
        return false;
    }
}
