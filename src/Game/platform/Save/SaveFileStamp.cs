using System.Security.Cryptography;

namespace Game;

/// <summary>
/// What a save file held when this process last read or wrote it: its size and time on disk, and
/// a digest of its bytes. Size and time alone tell "unchanged" without reading the file; a file
/// only touched (same bytes, new time) is told apart from one written over by its digest.
/// </summary>
public readonly struct SaveFileStamp
{
    private readonly long _length;
    private readonly DateTime _writtenUtc;
    private readonly byte[] _digest;

    private SaveFileStamp(long length, DateTime writtenUtc, byte[] digest)
    {
        _length = length;
        _writtenUtc = writtenUtc;
        _digest = digest;
    }

    public bool IsKnown => _digest is not null;

    /// <summary>The stamp of <paramref name="bytes"/>, which <paramref name="path"/> holds now.</summary>
    public static SaveFileStamp Of(string path, ReadOnlySpan<byte> bytes)
    {
        var info = new FileInfo(path);
        byte[] digest = new byte[SHA256.HashSizeInBytes];
        SHA256.HashData(bytes, digest);
        return new SaveFileStamp(info.Length, info.LastWriteTimeUtc, digest);
    }

    /// <summary>True when <paramref name="path"/> still holds what this stamp was taken of (false when it is gone).</summary>
    public bool StillHolds(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists) return false;
        if (info.Length == _length && info.LastWriteTimeUtc == _writtenUtc) return true;
        if (info.Length != _length) return false;
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(File.ReadAllBytes(path), digest);
        return digest.SequenceEqual(_digest);
    }
}
