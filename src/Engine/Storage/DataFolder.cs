using System.Text;

namespace PellucorGames.Engine;

/// <summary>
/// The one folder that the application writes to. Paths are relative to it and cannot leave it. Every failure, a bad
/// path included, is an <see cref="IOException"/>.
/// </summary>
public static class DataFolder
{
    public static string Root => App.Host.DataFolder;

    /// <summary>Makes the folder this process's own until the result is disposed; null when another process has it.</summary>
    public static IDisposable? Claim(string folder)
    {
        string path = Path.Join(folder, "lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Nobody can write here, so there is nothing to fight over; saving will say what is wrong.
            return Stream.Null;
        }
    }

    public static string PathOf(string path) => PathOf(Root, path);

    public static bool Exists(string? path) => File.Exists(SafePath.Inside(Root, path));

    /// <summary>The file's content, or null when there is no such file.</summary>
    public static byte[]? Read(string path) => Read(Root, path);

    /// <inheritdoc cref="Read(string)"/>
    /// <remarks>Of a data folder that no host has opened yet, as the launch reads before its window.</remarks>
    public static byte[]? Read(string folder, string path) =>
        Access(folder, path, static full => Path.Exists(full) ? File.ReadAllBytes(full) : null);

    public static string? ReadText(string path) => Read(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces the file in one step, so that a crash leaves the old content or the new.</summary>
    public static void Write(string path, ReadOnlyMemory<byte> content, string? keepOldAs = null) => Change(path, full =>
    {
        // Renaming over a write-protected file would succeed on Unix.
        if (new FileInfo(full) is { Exists: true, IsReadOnly: true })
            throw new IOException($"\"{full}\" is read-only.");

        string temporary = full + ".tmp";
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                file.Write(content.Span);
                file.Flush(flushToDisk: true);
            }

            if (keepOldAs is not null && File.Exists(full))
                File.Replace(temporary, full, PathOf(keepOldAs));
            else
                File.Move(temporary, full, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    });

    public static void Move(string from, string to) => Change(to, full => File.Move(PathOf(from), full, overwrite: true));

    public static void Delete(string path) => Change(path, File.Delete);

    /// <summary>Deletes a file of a data folder that no host has opened yet, as the launch does before its window.</summary>
    public static void Delete(string folder, string path) => Access(folder, path, full =>
    {
        File.Delete(full);
        return true;
    });

    /// <summary>The file's length in bytes, and 0 when there is no such file.</summary>
    internal static long LengthOf(string path) => Access(path, static full => File.Exists(full) ? new FileInfo(full).Length : 0);

    /// <summary>Adds to the end of the file, and answers its new length.</summary>
    internal static long Append(string path, string text)
    {
        long length = 0;
        Change(path, full =>
        {
            using var file = new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            file.Write(Encoding.UTF8.GetBytes(text));
            length = file.Position;
        });
        return length;
    }

    private static void Change(string path, Action<string> change) => Access(path, full =>
    {
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        change(full);
        return true;
    });

    private static string PathOf(string folder, string path) =>
        SafePath.Inside(folder, path) ?? throw new IOException($"\"{path}\" is not a path inside the data folder.");

    private static T Access<T>(string path, Func<string, T> access) => Access(Root, path, access);

    private static T Access<T>(string folder, string path, Func<string, T> access)
    {
        try
        {
            return access(PathOf(folder, path));
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(exception.Message, exception);
        }
    }
}
