namespace Sources;

/// <summary>Where on the hero a look shows.</summary>
public enum LookSlot
{
    Jacket,
    Scarf,
    Gun,
}
