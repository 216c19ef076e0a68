/*
 * Tells whether a draw command carries shape and fill or characters.
 */
namespace Skyhook.Engine;

public enum UiDrawKind
{
    Image,
    Text,
}
