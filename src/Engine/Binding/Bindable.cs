namespace MoonlightLodge.Engine;

/// <summary>
/// A value a view follows: <see cref="Bind"/> shows it at once and again after every change. Only a
/// new value calls the views, and a change allocates nothing, so it may be set every frame.
/// </summary>
public sealed class Bindable<T>(T value) where T : IEquatable<T>
{
    private T value = value;
    private Action<T>? changed;

    public T Value
    {
        get => value;
        set
        {
            if (this.value.Equals(value)) return;
            this.value = value;
            changed?.Invoke(value);
        }
    }

    /// <summary>Calls <paramref name="show"/> with the value now and after each change.</summary>
    public void Bind(Action<T> show)
    {
        changed += show;
        show(value);
    }

    public void Unbind(Action<T> show) => changed -= show;
}
