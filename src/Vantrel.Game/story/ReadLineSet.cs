using System.Globalization;
using System.Text;

namespace Vantrel.Game.Story;

/// <summary>
/// A set of text indices kept as a short text of ascending ranges, "0-34,100-137,200", so that a whole
/// playthrough fits in one text value of the record. Pieces that do not read as a number or a range are
/// ignored: a damaged entry costs the player some "read" marks, never the save.
/// </summary>
public sealed class ReadLineSet
{
    // Sorted, non-overlapping, non-touching inclusive ranges.
    private readonly List<(int From, int To)> ranges = [];

    public static ReadLineSet Parse(string? text)
    {
        var set = new ReadLineSet();
        if (string.IsNullOrEmpty(text))
            return set;
        foreach (var piece in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var dash = piece.IndexOf('-', 1);
            if (dash < 0)
            {
                if (TryIndex(piece, out var one))
                    set.AddRange(one, one);
            }
            else if (TryIndex(piece[..dash], out var from) && TryIndex(piece[(dash + 1)..], out var to) && from <= to)
            {
                set.AddRange(from, to);
            }
        }
        return set;
    }

    private static bool TryIndex(string s, out int value) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    public int RangeCount => ranges.Count;

    public bool Contains(int index)
    {
        int lo = 0, hi = ranges.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var (from, to) = ranges[mid];
            if (index < from)
                hi = mid - 1;
            else if (index > to)
                lo = mid + 1;
            else
                return true;
        }
        return false;
    }

    /// <summary>Adds an index; true when it was not in the set before.</summary>
    public bool Add(int index)
    {
        if (index < 0 || Contains(index))
            return false;
        AddRange(index, index);
        return true;
    }

    private void AddRange(int from, int to)
    {
        // Find the first range that could touch [from, to] and merge everything it overlaps or touches.
        var i = 0;
        while (i < ranges.Count && ranges[i].To < from - 1)
            i++;
        var start = from;
        var end = to;
        while (i < ranges.Count && ranges[i].From <= end + 1)
        {
            start = Math.Min(start, ranges[i].From);
            end = Math.Max(end, ranges[i].To);
            ranges.RemoveAt(i);
        }
        ranges.Insert(i, (start, end));
    }

    public override string ToString()
    {
        var sb = new StringBuilder();
        foreach (var (from, to) in ranges)
        {
            if (sb.Length > 0)
                sb.Append(',');
            sb.Append(from.ToString(CultureInfo.InvariantCulture));
            if (to != from)
                sb.Append('-').Append(to.ToString(CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }
}
