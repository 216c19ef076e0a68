namespace Sources;

/// <summary>A value with a flag telling whether it was ever given one; a default-made value has none.</summary>
public readonly struct Optionals<T>
{
    private readonly bool _isInit;
    private readonly T _value;

    public Optionals(T value)
    {
        _isInit = true;
        _value = value;
    }

    public bool isInit => _isInit;

    public T Value => _value;
}
