using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;

namespace Wildway.Game.Play.Hud;

/// <summary>A tap on the slider sends its handle to the other end, sliding there in a quarter of a second.</summary>
public sealed class SliderSwitch : Script
{
    private const float SlidePerSecond = 4f;

    private Scrollbar? _slider;
    private float _goal = 1f;

    protected override void OnStart()
    {
        _slider = GameObject.Get<Scrollbar>();
        if (_slider is not null) _goal = _slider.Value > 0.5f ? 1f : 0f;
    }

    public void flip() => _goal = _goal > 0.5f ? 0f : 1f;

    protected override void OnFrame()
    {
        if (_slider is null || _slider.Value == _goal) return;
        float step = SlidePerSecond * Time.DeltaTime;
        _slider.Value = MathF.Abs(_goal - _slider.Value) <= step ? _goal : _slider.Value + MathF.Sign(_goal - _slider.Value) * step;
    }
}
