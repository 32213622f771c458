/*
 * Pointer actions occupy ScriptPlayer across frames; the rest complete at once.
 */
namespace Hammerworks.Desktop;

public enum ScriptAction : short
{
    Tap = 0,
    Hold = 1,
    Drag = 2,
    Key = 3,
    Screenshot = 4,
    Preview = 5,
}
