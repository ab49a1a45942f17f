using System.Numerics;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Ui;

/// <summary>A slider whose value runs from 0 to 1.</summary>
public sealed class Scrollbar : Behaviour
{
    private float _value;

    public float Value { get => _value; set => _value = Math.Clamp(value, 0f, 1f); }

    public Vector2 Size { get; set; } = new(3, 0.4f);
}
