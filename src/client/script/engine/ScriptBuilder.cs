namespace ScriptEngine;

/// <summary>One command of a script being composed in code.</summary>
public sealed class CommandBuilder(string name)
{
    public string Name { get; } = name;

    public List<string> ParameterNames { get; } = [];

    public List<string> ParameterValues { get; } = [];

    /// <summary>Adds the pair unless either side is empty.</summary>
    public CommandBuilder AddParameter(string name, string value)
    {
        if (!string.IsNullOrEmpty(name) && !string.IsNullOrEmpty(value))
        {
            ParameterNames.Add(name);
            ParameterValues.Add(value);
        }
        return this;
    }
}

/// <summary>Composes a script in code, in the bracket form.</summary>
public sealed class ScriptBuilder(Engine engine)
{
    readonly List<CommandBuilder> commands = [];

    public CommandBuilder CreateCommand(string name) => new(name);

    /// <summary>A builder named as the command table names class T; null when the table has no entry for it.</summary>
    public CommandBuilder? CreateCommand<T>()
        where T : AbstractCommand =>
        engine.Setting.Commands.FirstOrDefault(info => info.Type == typeof(T)) is { } info ? new CommandBuilder(info.Name) : null;

    public CommandBuilder? AddCommand(CommandBuilder? command)
    {
        if (command is not null)
            commands.Add(command);
        return command;
    }

    public CommandBuilder AddCommand(string name) => AddCommand(CreateCommand(name))!;

    public CommandBuilder? AddCommand<T>()
        where T : AbstractCommand => AddCommand(CreateCommand<T>());

    public string ToScriptString() =>
        string.Join("\n", commands.Select(command => Parser.CreateCommandString(command.Name, command.ParameterNames, command.ParameterValues)));
}
