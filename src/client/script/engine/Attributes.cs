namespace ScriptEngine;

/// <summary>Names a command class as scripts write it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CommandAttribute(string category, string name, string description = "") : Attribute
{
    public string Category { get; } = category;

    public string Name { get; } = name;

    public string Description { get; } = description;
}

/// <summary>Marks a public field or property of a parameter class as one of the command's parameters.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class ParameterAttribute(bool required, string description, string defaultValue) : Attribute
{
    public bool Required { get; } = required;

    /// <summary>The parameter's name in scripts; the member's own name when empty.</summary>
    public string Name { get; set; } = "";

    public string Description { get; } = description;

    /// <summary>For writers only: the value that the command passes when the parameter is missing.</summary>
    public string DefaultValue { get; } = defaultValue;
}

public sealed class RequiredParameterAttribute : ParameterAttribute
{
    public RequiredParameterAttribute(string description)
        : base(true, description, "")
    {
    }

    public RequiredParameterAttribute(string description, string defaultValue)
        : base(true, description, defaultValue)
    {
    }
}

public sealed class OptionalParameterAttribute : ParameterAttribute
{
    public OptionalParameterAttribute(string description)
        : base(false, description, "")
    {
    }

    public OptionalParameterAttribute(string description, string defaultValue)
        : base(false, description, defaultValue)
    {
    }
}
