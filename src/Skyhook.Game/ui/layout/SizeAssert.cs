namespace Sources;

/// <summary>Remembers a width and height pair and tells whether another pair equals it.</summary>
public class SizeAssert<T>
{
    private T _width = default!;
    private T _height = default!;

    public void Set(T width, T height)
    {
        _width = width;
        _height = height;
    }

    public bool Is(T width, T height) =>
        EqualityComparer<T>.Default.Equals(_width, width) && EqualityComparer<T>.Default.Equals(_height, height);
}
