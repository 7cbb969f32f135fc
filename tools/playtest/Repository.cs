namespace Lumivane.Playtest;

/// <summary>The checkout that this tool was built in.</summary>
public static class Repository
{
    /// <summary>Its top folder; the current folder when the tool has been moved elsewhere.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>Where the scripts that the tests run lie.</summary>
    public static string Journeys => Path.Combine(Root, "tests", "journeys");

    /// <summary>Where pictures and logs go unless another folder is asked for.</summary>
    public static string Output => Path.Combine(Root, "artifacts", "playtest");

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Lumivane.slnx")))
                return folder.FullName;
        }
        return Environment.CurrentDirectory;
    }
}
