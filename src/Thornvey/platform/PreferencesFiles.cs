namespace Thornvey.Platform;

/// <summary>The file operations of the preferences store (replaced in tests to fail as a locked-down disk does).</summary>
internal class PreferencesFiles
{
    public static readonly PreferencesFiles Disk = new();

    public virtual bool Exists(string path) => File.Exists(path);
    public virtual bool FileExists(string path) => File.Exists(path);
    public virtual bool DirectoryExists(string path) => Directory.Exists(path);
    /// <summary>Lists the folder; throws when it cannot be listed (a saved game in it would not be seen).</summary>
    public virtual void List(string folder)
    {
        using var e = Directory.EnumerateFileSystemEntries(folder).GetEnumerator();
        e.MoveNext();
    }

    /// <summary>Creates and removes a file of its own in the folder; throws when the folder takes no files.</summary>
    public virtual void ProbeWrite(string folder)
    {
        string probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
        using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
    }
    public virtual byte[] Read(string path) => File.ReadAllBytes(path);
    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: false);

    /// <summary>Temp file, flush, rename: a crash leaves the old file or the new one, never half of one.</summary>
    public virtual void WriteAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        string tmp = path + ".tmp";
        // Written in one call: the stream needs no buffer of its own.
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None, 1))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        File.Move(tmp, path, overwrite: true);
    }
}
