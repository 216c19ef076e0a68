/*
 * Sorts roofs by kind: any value but None makes SpawnEnemy use the boss template.
 */
namespace Sources;

public sealed partial class Building
{
    public enum Type
    {
        None = 0,
        Finish = 1,
        Boss = 2,
    }
}
