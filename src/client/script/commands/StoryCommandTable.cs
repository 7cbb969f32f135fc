using System.Reflection;

namespace ScriptEngine.Story;

/// <summary>The story engine's command table: every command class under the name it declares, and the line aliases.</summary>
public static class StoryCommandTable
{
    public static CommandSetting Create()
    {
        var setting = new CommandSetting();
        var marked = typeof(StoryCommandTable).Assembly.GetTypes()
            .Where(type => typeof(AbstractCommand).IsAssignableFrom(type) && !type.IsAbstract)
            .Select(type => (Type: type, Mark: type.GetCustomAttribute<CommandAttribute>()))
            .Where(entry => entry.Mark is not null)
            .OrderBy(entry => entry.Mark!.Category, StringComparer.Ordinal)
            .ThenBy(entry => entry.Mark!.Name, StringComparer.Ordinal);
        foreach (var (type, mark) in marked)
        {
            setting.Commands.Add(new CommandInfo { Category = mark!.Category, Name = mark.Name, TypeString = type.FullName! });
            if (setting.Categories.All(category => category.Name != mark.Category))
                setting.Categories.Add(new CategoryInfo { Name = mark.Category });
        }
        // A plain line of text is a line of the story.
        setting.NothingAlias = new CommandAlias { Name = "", Command = "message", Parameter = "text" };
        return setting;
    }
}
