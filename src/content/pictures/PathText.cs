using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Lumivane.Content.Pictures;

/// <summary>A path written as SVG path data, step by step, then parsed once.</summary>
sealed class PathText
{
    readonly StringBuilder text = new();

    public PathText MoveTo(float x, float y) => Add('M', x, y);

    public PathText LineTo(float x, float y) => Add('L', x, y);

    public PathText QuadTo(float x1, float y1, float x, float y) => Add('Q', x1, y1, x, y);

    public PathText CubicTo(float x1, float y1, float x2, float y2, float x, float y) => Add('C', x1, y1, x2, y2, x, y);

    /// <summary>A circular arc of this radius to the point, the short way round and clockwise.</summary>
    public PathText ArcTo(float radius, float x, float y) => Add('A', radius, radius, 0, 0, 1, x, y);

    public PathText Close()
    {
        text.Append('Z');
        return this;
    }

    public SKPath ToPath() => SKPath.ParseSvgPathData(text.ToString()) ?? throw new FormatException("Bad path: " + text);

    PathText Add(char command, params float[] values)
    {
        text.Append(command);
        foreach (var value in values)
            text.Append(value.ToString("0.###", CultureInfo.InvariantCulture)).Append(' ');
        return this;
    }
}
