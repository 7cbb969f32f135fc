namespace Lumivane.Content.Sound.Music;

/// <summary>Where the sounds that the engine has from the start lie among its built-in assets.</summary>
static class SoundPaths
{
    /// <summary>The built-in bundle that holds the list of music that can be loaded by name, with the title's music.</summary>
    public const string MusicBundle = "Sound/Music";

    public static string Music(string name) => $"Sound/{name}";
}
