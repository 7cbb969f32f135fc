/// <summary>A grid that can reverse the order of its columns, its rows, or both.</summary>
public sealed class ZunaUIGrid : Grid
{
    const int _ThresholdRate = 10000;

    public bool swapX;
    public bool swapY;

    protected override void Place(List<Placement> cells)
    {
        base.Place(cells);
        if (swapX)
            Swap(cells, axis: 0);
        if (swapY)
            Swap(cells, axis: 1);
    }

    // Children are grouped into lines by their truncated coordinate; the lines then trade places, the middle one staying.
    void Swap(List<Placement> cells, int axis)
    {
        var lines = new Dictionary<int, List<Placement>>();
        foreach (var cell in cells)
        {
            int key = (int)Coordinate(cell, axis) * _ThresholdRate;
            if (!lines.TryGetValue(key, out var line))
                lines[key] = line = new List<Placement>(Math.Max(MaxPerLine, 0));
            line.Add(cell);
        }
        var keys = lines.Keys.Order().ToList();
        for (int i = 0; i < keys.Count / 2; i++)
        {
            int j = keys.Count - 1 - i;
            foreach (var cell in lines[keys[i]])
                SetCoordinate(cell, axis, keys[j] / _ThresholdRate);
            foreach (var cell in lines[keys[j]])
                SetCoordinate(cell, axis, keys[i] / _ThresholdRate);
        }
    }

    static float Coordinate(Placement cell, int axis) => axis == 0 ? cell.LocalPosition.X : cell.LocalPosition.Y;

    static void SetCoordinate(Placement cell, int axis, float value) =>
        cell.LocalPosition = axis == 0 ? cell.LocalPosition with { X = value } : cell.LocalPosition with { Y = value };
}
