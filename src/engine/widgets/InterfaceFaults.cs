namespace Lumivane.Engine.Widgets;

public enum InterfaceFaultKind { MissingSprite, MissingText, MissingGlyph, TextOverflow }

/// <summary>Something wrong with a widget that is on show: which object, and which sprite, key, character or text.</summary>
public sealed record InterfaceFault(InterfaceFaultKind Kind, string Path, string Subject)
{
    public override string ToString() => Kind switch
    {
        InterfaceFaultKind.MissingSprite => $"Unknown sprite \"{Subject}\" in {Path}",
        InterfaceFaultKind.MissingText => $"Unknown text key \"{Subject}\" shown in {Path}",
        InterfaceFaultKind.MissingGlyph => $"The font has no \"{Subject}\", shown in {Path}",
        _ => $"Text overflows its box in {Path}: \"{Subject}\"",
    };
}

/// <summary>Where widgets on show report their faults, each once. It does not depend on drawing.</summary>
public static class InterfaceFaults
{
    static readonly HashSet<InterfaceFault> Seen = [];

    /// <summary>Raised for each new fault. While nobody listens, faults are logged as warnings.</summary>
    public static event Action<InterfaceFault>? Found;

    internal static void Report(InterfaceFaultKind kind, Component source, string subject)
    {
        var fault = new InterfaceFault(kind, source.Owner.Path, subject);
        if (!Seen.Add(fault))
            return;
        if (Found != null)
            Found(fault);
        else
            EngineLog.Warning(fault.ToString());
    }

    internal static void Reset() => Seen.Clear();
}
