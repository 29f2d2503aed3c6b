namespace Minagiri.Content.Town;

/// <summary>A content file that cannot be used, with the file and line to fix.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, int line, string message, Exception? inner = null)
        : base(line > 0 ? $"{file}:{line}: {message}" : $"{file}: {message}", inner)
    {
        File = file;
        LineNumber = line;
    }

    public string File { get; }
    public int LineNumber { get; }
}
