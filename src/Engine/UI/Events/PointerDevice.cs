/*
 * Tags pointer samples by source; Mouse, being zero, is the default.
 */
namespace Engine.UI;

public enum PointerDevice
{
    Mouse,
    Touch,
}
