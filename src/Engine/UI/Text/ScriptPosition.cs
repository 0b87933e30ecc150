/*
 * Tells where a span sits; sub and sup tags choose the last two values.
 */
namespace Engine.UI;

public enum ScriptPosition
{
    Baseline,
    Subscript,
    Superscript,
}
