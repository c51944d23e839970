namespace PlayHouse.Art;

/// <summary>
/// Places rectangles on a page of fixed width and bounded height, each as low as it fits
/// (skyline, bottom-left rule; "low" is towards row 0).
/// </summary>
public sealed class SkylinePacker
{
    private readonly List<(int x, int y, int width)> skyline = new();

    public int Width { get; }
    public int MaxHeight { get; }
    /// <summary>The highest row used so far.</summary>
    public int UsedHeight { get; private set; }

    public SkylinePacker(int width, int maxHeight)
    {
        Width = width;
        MaxHeight = maxHeight;
        skyline.Add((0, 0, width));
    }

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        int best = -1, bestY = int.MaxValue, bestWidth = int.MaxValue;
        for (int i = 0; i < skyline.Count; i++)
        {
            int top = RestingHeight(i, width);
            if (top < 0 || top + height > MaxHeight) continue;
            if (top < bestY || (top == bestY && skyline[i].width < bestWidth))
            {
                best = i;
                bestY = top;
                bestWidth = skyline[i].width;
            }
        }
        if (best < 0) return false;
        x = skyline[best].x;
        y = bestY;
        Insert(best, x, y + height, width);
        UsedHeight = Math.Max(UsedHeight, y + height);
        return true;
    }

    /// <summary>How high a rectangle starting at segment <paramref name="index"/> rests, or -1 when it sticks out.</summary>
    private int RestingHeight(int index, int width)
    {
        int x = skyline[index].x;
        if (x + width > Width) return -1;
        int top = 0, remaining = width;
        for (int i = index; remaining > 0; i++)
        {
            top = Math.Max(top, skyline[i].y);
            remaining -= skyline[i].width;
        }
        return top;
    }

    private void Insert(int index, int x, int y, int width)
    {
        skyline.Insert(index, (x, y, width));
        int end = x + width;
        // Cut back the segments now covered by the new one.
        while (index + 1 < skyline.Count)
        {
            var next = skyline[index + 1];
            if (next.x >= end) break;
            int overlap = end - next.x;
            if (overlap >= next.width) skyline.RemoveAt(index + 1);
            else
            {
                skyline[index + 1] = (end, next.y, next.width - overlap);
                break;
            }
        }
        // Merge neighbours of equal height.
        for (int i = 0; i + 1 < skyline.Count;)
        {
            if (skyline[i].y == skyline[i + 1].y)
            {
                skyline[i] = (skyline[i].x, skyline[i].y, skyline[i].width + skyline[i + 1].width);
                skyline.RemoveAt(i + 1);
            }
            else i++;
        }
    }
}
