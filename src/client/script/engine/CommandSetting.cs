namespace ScriptEngine;

public sealed class CategoryInfo
{
    public string Name = "";
    public string Description = "";
}

public sealed class CommandInfo
{
    public string Category = "";

    /// <summary>The command's name in scripts.</summary>
    public string Name = "";

    /// <summary>The full name of the command class.</summary>
    public string TypeString = "";

    bool isResolved;
    Type? type;

    /// <summary>The class named by <see cref="TypeString"/>, resolved on first use; null when there is none.</summary>
    public Type? Type
    {
        get
        {
            if (!isResolved)
            {
                type = typeof(CommandInfo).Assembly.GetType(TypeString, throwOnError: false)
                    ?? AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetType(TypeString, throwOnError: false))
                        .FirstOrDefault(found => found is not null);
                isResolved = true;
            }
            return type;
        }
    }
}

/// <summary>A line beginning with <see cref="Name"/> becomes the command <see cref="Command"/>, its rest the value of <see cref="Parameter"/>.</summary>
public sealed class CommandAlias
{
    public string? Name;
    public string? Command;
    public string? Parameter;
}

/// <summary>The command table: what scripts may use, and how plain lines read.</summary>
public sealed class CommandSetting
{
    public List<CategoryInfo> Categories = [];
    public List<CommandInfo> Commands = [];
    public List<CommandAlias> AliasList = [];
    public CommandAlias NothingAlias = new();

    /// <summary>A new command of the first entry of that name, in any letter case; null when there is none or its class is no command.</summary>
    public AbstractCommand? CreateCommand(string name)
    {
        var info = Commands.FirstOrDefault(entry => string.Equals(entry.Name, name, StringComparison.OrdinalIgnoreCase));
        if (info?.Type is not { } type || !typeof(AbstractCommand).IsAssignableFrom(type) || type.IsAbstract
            || type.GetConstructor(Type.EmptyTypes) is null)
        {
            return null;
        }
        return (AbstractCommand)Activator.CreateInstance(type)!;
    }

    /// <summary>The first alias whose name the line begins with, else <see cref="NothingAlias"/>.</summary>
    public CommandAlias GetCommandAlias(string commandStr) =>
        AliasList.FirstOrDefault(alias => commandStr.StartsWith(alias.Name ?? "", StringComparison.Ordinal)) ?? NothingAlias;
}
