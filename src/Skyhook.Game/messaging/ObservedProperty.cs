namespace Sources;

/// <summary>A value holder that raises <see cref="OnChangeValue"/> when its value changes.</summary>
public class ObservedProperty<T>
{
    private T _value = default!;

    public event Action<T> OnChangeValue = delegate { };

    /// <summary>Writing a value equal to the held one (by T's default equality) raises nothing.</summary>
    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
                return;

            _value = value;
            OnChangeValue(value);
        }
    }

    public static explicit operator T(ObservedProperty<T> property) => property._value;

    /// <summary>A fresh holder with the value and no subscribers of its own; nothing is raised.</summary>
    public static implicit operator ObservedProperty<T>(T value)
    {
        var property = new ObservedProperty<T>();
        property._value = value;
        return property;
    }

    public void SetValueWithNotification(T value)
    {
        _value = value;
        OnChangeValue(value);
    }

    public void SetValueWithoutNotification(T value) => _value = value;
}
