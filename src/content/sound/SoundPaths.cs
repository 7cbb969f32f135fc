namespace Lumivane.Content.Sound;

/// <summary>Where the sounds that the engine has from the start lie among its built-in assets.</summary>
static class SoundPaths
{
    /// <summary>The built-in bundle that holds the list of sounds that can be loaded by name, with the title's music.</summary>
    public const string MusicBundle = "Sound/Music";

    /// <summary>The built-in bundle of the common cues, which play before anything has been downloaded.</summary>
    public const string CueBundle = "Sound/Cues";

    public static string Music(string name) => $"Sound/{name}";

    public static string Cue(string group, string name) => $"Sound/{group}/{name}";
}
