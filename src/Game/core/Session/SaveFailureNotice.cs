namespace Game;

/// <summary>
/// Tells the player once that the save cannot be written (a full disk, a read-only folder), with
/// where it lives, and not again until a save has gone through and a later one fails anew. The
/// game keeps trying at every autosave meanwhile.
/// </summary>
public sealed class SaveFailureNotice
{
    private bool _told;

    /// <summary>The message to show after a write, or null (it went through, or the player already knows).</summary>
    public string? After(bool written, string path)
    {
        if (written)
        {
            _told = false;
            return null;
        }
        if (_told) return null;
        _told = true;
        return $"存档写入失败，最近的进度还没有保存。\n存档位置：{path}\n请检查磁盘空间和文件夹的写入权限，游戏每 10 秒会再试一次。";
    }
}
