namespace Lumivane.Engine;

/// <summary>A colour of four bytes, red, green, blue and alpha, each 0..255, as pictures and label tables give them.</summary>
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color(Color32 color) => Color.FromBytes(color.R, color.G, color.B, color.A);
}
