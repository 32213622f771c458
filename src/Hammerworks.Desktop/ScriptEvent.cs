using System.Numerics;

namespace Hammerworks.Desktop;

/// <summary>One line of an input script: positions in design units, times in game seconds.</summary>
public readonly record struct ScriptEvent(float At, ScriptAction Action, Vector2 From, Vector2 To, float Duration, string Argument, int Line);
