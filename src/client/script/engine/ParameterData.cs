namespace ScriptEngine;

/// <summary>One name=value element of a script as the parser found it.</summary>
public sealed class ParameterData
{
    /// <summary>The value embeds at least one expression.</summary>
    public bool IsExpression;

    /// <summary>A plain value with its escapes resolved, or the expression text built from the value.</summary>
    public string Value = "";

    /// <summary>The value exactly as written.</summary>
    public string RawValue = "";

    public ParameterData Clone() => new() { IsExpression = IsExpression, Value = Value, RawValue = RawValue };
}
