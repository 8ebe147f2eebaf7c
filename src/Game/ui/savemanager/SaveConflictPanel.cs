using System.Globalization;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// Shows the newest conflict copy beside the running game, fact by fact, and puts the player's
/// choice into effect: keeping this game drops the other copy; using the other one restores it as
/// a backup would be (the running game is backed up first and the game reloads).
/// </summary>
public sealed class SaveConflictPanel : Component
{
    private string? _path;

    /// <summary>The conflict copy on show, or null.</summary>
    public string? Showing => _path;

    protected override void Awake()
    {
        Node.Get<Button>("Panel/Ours/Choose").AddClick(KeepOurs);
        Node.Get<Button>("Panel/Theirs/Choose").AddClick(UseTheirs);
        Node.Get<Button>("Panel/Later").AddClick(Hide);
    }

    /// <summary>Shows the newest conflict copy that still reads as a save; hides when there is none.</summary>
    public void ShowNewest()
    {
        foreach (var path in SaveConflicts.List())
        {
            if (SaveFacts.Read(Backups.ReadOrNull(path)) is not { } theirs) continue;
            _path = path;
            Fill(Node.Get("Panel/Ours"), SaveFacts.Running());
            Fill(Node.Get("Panel/Theirs"), theirs);
            Node.SetActive(true);
            return;
        }
        Hide();
    }

    public void Hide()
    {
        _path = null;
        Node.SetActive(false);
    }

    private void KeepOurs()
    {
        if (_path is null) return;
        SaveConflicts.Dismiss(_path);
        ShowNewest();
    }

    private void UseTheirs()
    {
        if (_path is not { } path) return;
        var facts = SaveFacts.Read(Backups.ReadOrNull(path));
        var entry = new BackupEntry(path, 0, BackupKind.Auto, facts?.SavedAt ?? DateTime.MinValue, facts?.Gold ?? 0, facts?.BossLevel ?? 0, facts is not null);
        var result = SaveTransfer.Restore(entry);
        if (result.Ok) SaveConflicts.Dismiss(path);
        Hide();
        Node.Parent?.GetComponent<SaveManagerDialog>()?.Show(result);
    }

    private static void Fill(Node column, SaveFacts facts)
    {
        column.Get<Label>("Gold").Text = "金币：" + Util.ToChinaNumber(facts.Gold);
        column.Get<Label>("Boss").Text = "魔王：Lv." + facts.BossLevel.ToString(CultureInfo.InvariantCulture);
        column.Get<Label>("Heroes").Text = "英雄：" + facts.Heroes.ToString(CultureInfo.InvariantCulture) + "名";
        column.Get<Label>("Time").Text = "时间：" + (facts.SavedAt == DateTime.MinValue ? "-" : facts.SavedAt.ToString("MM-dd HH:mm", CultureInfo.InvariantCulture));
    }
}
