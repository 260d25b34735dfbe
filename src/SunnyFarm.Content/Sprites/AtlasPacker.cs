namespace SunnyFarm.Content.Sprites;

/// <summary>
/// Shelf packing: boxes sorted by height (tallest first) are laid left to right in rows, rows top to bottom,
/// a new page when one is full. Every box keeps <c>padding</c> empty pixels on each side.
/// </summary>
internal static class AtlasPacker
{
    public readonly record struct Placement(int Page, int X, int Y);

    public sealed record Layout(IReadOnlyList<Placement> Placements, IReadOnlyList<(int Width, int Height)> PageSizes);

    /// <summary>Places boxes of the given sizes; each padded box must fit in a page.</summary>
    public static Layout Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize, int padding)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height)
            .ThenByDescending(i => sizes[i].Width)
            .ToList();

        var placements = new Placement[sizes.Count];
        var pages = new List<(int Width, int Height)>();
        int page = 0, x = 0, y = 0, rowHeight = 0, usedWidth = 0;
        var pageHasBoxes = false;

        foreach (var i in order)
        {
            var w = sizes[i].Width + (2 * padding);
            var h = sizes[i].Height + (2 * padding);
            if (w > pageSize || h > pageSize)
            {
                throw new ArgumentException($"A box of {sizes[i].Width}×{sizes[i].Height} does not fit in a page of {pageSize} with its padding.", nameof(sizes));
            }

            if (x + w > pageSize)
            {
                y += rowHeight;
                x = 0;
                rowHeight = 0;
            }

            if (y + h > pageSize)
            {
                pages.Add((usedWidth, y + rowHeight));
                page++;
                x = y = rowHeight = usedWidth = 0;
            }

            placements[i] = new Placement(page, x + padding, y + padding);
            pageHasBoxes = true;
            x += w;
            rowHeight = Math.Max(rowHeight, h);
            usedWidth = Math.Max(usedWidth, x);
        }

        if (pageHasBoxes)
        {
            pages.Add((usedWidth, y + rowHeight));
        }

        return new Layout(placements, pages);
    }
}
