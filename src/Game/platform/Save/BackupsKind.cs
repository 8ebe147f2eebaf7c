namespace Game;

/// <summary>Why a backup was made.</summary>
public enum BackupKind
{
    /// <summary>Every ten minutes of play.</summary>
    Auto,

    /// <summary>Just before another save replaced the current one.</summary>
    BeforeRestore,
}
