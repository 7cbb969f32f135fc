namespace ScriptEngine;

/// <summary>A graphic that draws nothing and yet takes touches where its rectangle lies.</summary>
public sealed class TouchArea : Widget
{
}
