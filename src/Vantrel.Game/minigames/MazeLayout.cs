using System.Numerics;

namespace Vantrel.Game.Minigames;

/// <summary>
/// A maze drawn as a text grid, one character a cell: '#' hedge, '.' path, and letters for what stands on a
/// path cell (S start, E exit, K key, W the wall the keys open, D Dazaza, P plush toy, B bursting balloon,
/// o still balloon, C cup spawn point, N ghost waypoint, A watched area, F thorns, H a hint sign, L a lantern). Row 0 is the far (north)
/// edge: cell (column c, row r) stands at x = c × size, z = (rows − 1 − r) × size, on the ground.
/// </summary>
public sealed class MazeLayout
{
    public const string Known = "#.SEKWDPBoCNAFHL";

    private readonly string[] rows;

    private MazeLayout(string[] rows, float cellSize)
    {
        this.rows = rows;
        CellSize = cellSize;
    }

    public int Columns => rows[0].Length;

    public int Rows => rows.Length;

    public float CellSize { get; }

    public char this[int column, int row] =>
        column < 0 || row < 0 || row >= Rows || column >= Columns ? '#' : rows[row][column];

    /// <summary>Reads a grid; blank lines and trailing spaces are dropped. Ragged rows, unknown marks or a
    /// grid without exactly one start fail with a message that names the row.</summary>
    public static MazeLayout Parse(string text, float cellSize = 2f)
    {
        var lines = text.Replace("\r", "", StringComparison.Ordinal).Split('\n')
            .Select(l => l.TrimEnd()).Where(l => l.Length > 0).ToArray();
        if (lines.Length == 0)
            throw new FormatException("the maze layout is empty");
        for (var r = 0; r < lines.Length; r++)
        {
            if (lines[r].Length != lines[0].Length)
                throw new FormatException($"maze row {r + 1} is {lines[r].Length} cells wide, the first is {lines[0].Length}");
            var bad = lines[r].FirstOrDefault(ch => !Known.Contains(ch));
            if (bad != default)
                throw new FormatException($"maze row {r + 1} has an unknown mark '{bad}'");
        }
        var starts = lines.Sum(l => l.Count(ch => ch == 'S'));
        if (starts != 1)
            throw new FormatException($"a maze needs one start 'S', this one has {starts}");
        return new MazeLayout(lines, cellSize);
    }

    public bool IsHedge(int column, int row) => this[column, row] == '#';

    /// <summary>Where the walker may go: anything but hedge (the keys' wall counts as open; it is a solid of its own).</summary>
    public bool IsOpen(int column, int row) => !IsHedge(column, row);

    /// <summary>The centre of a cell on the ground.</summary>
    public Vector3 Centre(int column, int row) => new(column * CellSize, 0f, (Rows - 1 - row) * CellSize);

    /// <summary>The cell under a world point.</summary>
    public (int Column, int Row) CellAt(Vector3 p) =>
        ((int)MathF.Round(p.X / CellSize), Rows - 1 - (int)MathF.Round(p.Z / CellSize));

    /// <summary>Every cell holding <paramref name="mark"/>, row by row.</summary>
    public IEnumerable<(int Column, int Row)> Find(char mark)
    {
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                if (rows[r][c] == mark)
                    yield return (c, r);
            }
        }
    }

    public (int Column, int Row) Start => Find('S').First();

    /// <summary>The shortest walk over open cells (four ways), both ends included; empty when there is none.</summary>
    public List<(int Column, int Row)> Path((int Column, int Row) from, (int Column, int Row) to)
    {
        var came = new Dictionary<(int, int), (int, int)>();
        var queue = new Queue<(int Column, int Row)>();
        queue.Enqueue(from);
        came[from] = from;
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            if (at == to)
                break;
            foreach (var (dc, dr) in Steps)
            {
                var next = (at.Column + dc, at.Row + dr);
                if (IsOpen(next.Item1, next.Item2) && came.TryAdd(next, at))
                    queue.Enqueue(next);
            }
        }
        if (!came.ContainsKey(to))
            return [];
        var path = new List<(int Column, int Row)> { to };
        while (path[^1] != from)
            path.Add(came[path[^1]]);
        path.Reverse();
        return path;
    }

    /// <summary>
    /// The nearest other waypoint in each direction along a straight open corridor, or none (a hedge first):
    /// up is north (row − 1), down south, right east, left west.
    /// </summary>
    public (int Column, int Row)? Neighbour((int Column, int Row) node, char waypoint, int dc, int dr)
    {
        var (c, r) = (node.Column + dc, node.Row + dr);
        while (IsOpen(c, r))
        {
            if (this[c, r] == waypoint)
                return (c, r);
            c += dc;
            r += dr;
        }
        return null;
    }

    private static readonly (int, int)[] Steps = [(0, -1), (0, 1), (1, 0), (-1, 0)];
}
