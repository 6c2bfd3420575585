using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>A pointer on the screen that pulses like the tutorial's arrow; it points at nothing and never moves.</summary>
public class TutorialUIPointerComponent : Component
{
    internal bool _move;
    internal float _speed;
    internal Vector2 _sizeRange = Vector2.One;

    private Vector3 _minSize;
    private Vector3 _maxSize;
    private float _time;

    protected override void Awake()
    {
        _minSize = new Vector3(_sizeRange.X);
        _maxSize = new Vector3(_sizeRange.Y);
    }

    protected override void Update()
    {
        if (!_move) return;
        _time += Scene.DeltaTime * _speed;
        Transform.LocalScale = PointerPulse.Size(_minSize, _maxSize, _time);
    }
}
