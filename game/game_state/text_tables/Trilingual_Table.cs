namespace Brindlewick.Game;

/// <summary>
/// A read-only text table of rows by three languages: column 0 Japanese, 1 English, 2 traditional
/// Chinese. The text shown is <c>table[row, DateManager.Word]</c>; only the table's bounds guard the index.
/// </summary>
public sealed class Trilingual_Table
{
    public const int Languages = 3;

    private readonly string[,] _cells;

    public Trilingual_Table(string[,] cells)
    {
        if (cells.GetLength(1) != Languages)
            throw new ArgumentException($"A text table has {Languages} columns, not {cells.GetLength(1)}", nameof(cells));
        for (int r = 0; r < cells.GetLength(0); r++)
            for (int c = 0; c < Languages; c++)
                if (cells[r, c] is null)
                    throw new ArgumentException($"Cell [{r}, {c}] is null", nameof(cells));
        // Our own copy, so nothing outside can change a shown text.
        _cells = (string[,])cells.Clone();
    }

    /// <summary>The text of a row in a language (0 Japanese, 1 English, 2 traditional Chinese).</summary>
    public string this[int row, int language] => _cells[row, language];

    /// <summary>The text of a row in the current language.</summary>
    public string Text(int row) => _cells[row, DateManager.Word];

    /// <summary>The number of rows.</summary>
    public int Rows => _cells.GetLength(0);

    /// <summary>As for a two-dimensional array: 0 rows, 1 languages.</summary>
    public int GetLength(int dimension) => _cells.GetLength(dimension);
}
