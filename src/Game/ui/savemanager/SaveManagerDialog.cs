using System.Globalization;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// "存档管理": lists the rotating backups (time, gold, boss level) and restores one after a confirm;
/// exports the current save to a file the player names and imports one after a confirm. What comes
/// in is checked whole first; a refusal is shown in red on the dialog and nothing changes. A save that
/// another program changed meanwhile is shown beside the running game for the player to choose.
/// </summary>
public sealed class SaveManagerDialog : Component, IEscapeHandler
{
    private readonly List<BackupEntry> _shown = new();
    private Node _panel = null!;
    private Node _confirm = null!;
    private SaveConflictPanel _conflict = null!;
    private Label _confirmText = null!;
    private Label _status = null!;
    private InputField _exportPath = null!;
    private InputField _importPath = null!;
    private Action? _confirmed;
    private SaveImportJob _import = new();

    /// <summary>Reads import files with this reader from now on (a test's slow one).</summary>
    internal void ReadImportsWith(Func<string, Action<long>?, SaveFileRead> reader) => _import = new SaveImportJob(reader);

    /// <summary>True while an import file is being read.</summary>
    public bool Importing => _import.Running;

    /// <summary>Shows the save manager above every other dialog of the running main scene (built on first use).</summary>
    public static SaveManagerDialog? Open() => DialogPlacement.Open(SaveManagerLayout.NodeName, SaveManagerLayout.Build)?.GetComponent<SaveManagerDialog>();

    /// <summary>The backups in the list now, newest first.</summary>
    public IReadOnlyList<BackupEntry> Shown => _shown;

    /// <summary>The last result shown to the player.</summary>
    public string Status => _status.Text;

    protected override void Awake()
    {
        _panel = Node.Get("Panel");
        _confirm = Node.Get("Confirm");
        _conflict = Node.Get<SaveConflictPanel>(SaveConflictLayout.NodeName);
        _confirmText = _confirm.Get<Label>("Panel/Text");
        _status = _panel.Get<Label>("Status");
        _exportPath = _panel.Get<InputField>("Export/Path");
        _importPath = _panel.Get<InputField>("Import/Path");
        // The suggested path is selected when the field is pressed: a typed path replaces it.
        _exportPath.SelectAllOnFocus = true;
        _importPath.SelectAllOnFocus = true;
        _panel.Get<Button>("Top/Close").AddClick(Close);
        _confirm.Get<Button>("Panel/Ok").AddClick(Confirm);
        _confirm.Get<Button>("Panel/Cancel").AddClick(CancelConfirm);
        _panel.Get<Button>("Export/Button").AddClick(Export);
        _panel.Get<Button>("Import/Button").AddClick(AskImport);
        for (int i = 0; i < Backups.Keep; i++)
        {
            int index = i;
            _panel.Get<Button>($"List/Row{i}/Restore").AddClick(() => AskRestore(index));
        }
    }

    protected override void OnEnable()
    {
        _confirm.SetActive(false);
        _confirmed = null;
        if (_exportPath.Text.Length == 0) _exportPath.Text = SaveTransfer.SuggestedExportPath();
        ShowStatus("", ok: true);
        Refresh();
        // A save another program changed waits here for the player's choice.
        _conflict.ShowNewest();
    }

    /// <summary>The conflict copy shown beside the running game, or null.</summary>
    public string? ConflictShown => _conflict.Showing;

    public void Close() => Node.SetActive(false);

    // A file still being read when the dialog goes away is not put in place behind the player's back.
    protected override void OnDisable() => _import.Abandon();

    /// <summary>Escape closes the confirm first, then the dialog.</summary>
    public bool OnEscape()
    {
        if (_confirm.ActiveSelf) CancelConfirm();
        else if (_conflict.Node.ActiveSelf) _conflict.Hide();
        else Close();
        return true;
    }

    /// <summary>Reads the backups folder again and redraws the list.</summary>
    public void Refresh()
    {
        _shown.Clear();
        _shown.AddRange(Backups.List());
        for (int i = 0; i < Backups.Keep; i++)
        {
            var row = _panel.Get($"List/Row{i}");
            bool used = i < _shown.Count;
            row.SetActive(used);
            if (used) FillRow(row, _shown[i]);
        }
        _panel.Get("List/Empty").SetActive(_shown.Count == 0);
    }

    private static void FillRow(Node row, BackupEntry entry)
    {
        row.Get<Label>("Time").Text = entry.SavedAt.ToString("MM-dd HH:mm", CultureInfo.InvariantCulture);
        row.Get<Label>("Kind").Text = !entry.Readable ? "已损坏" : entry.Kind == BackupKind.BeforeRestore ? "恢复前备份" : "自动备份";
        row.Get<Label>("Kind").Color = entry.Readable ? UiTheme.TextDim : UiTheme.Red;
        row.Get<Label>("Gold/Text").Text = entry.Readable ? Util.ToChinaNumber(entry.Gold) : "-";
        row.Get<Label>("Boss").Text = entry.Readable ? "Lv." + entry.BossLevel.ToString(CultureInfo.InvariantCulture) : "";
        row.Get<Button>("Restore").Interactable = entry.Readable;
        row.Get<Label>("Restore/Text").Color = entry.Readable ? UiTheme.Text : UiTheme.TextDim;
    }

    private void AskRestore(int index)
    {
        if (index >= _shown.Count) return;
        var entry = _shown[index];
        string when = entry.SavedAt.ToString("MM-dd HH:mm", CultureInfo.InvariantCulture);
        Ask($"恢复 {when} 的备份吗？\n当前进度会先备份，游戏将重新载入。", () => Show(SaveTransfer.Restore(entry)));
    }

    private void AskImport()
    {
        if (_import.Running) return;
        string typed = _importPath.Text;
        // A file that is missing or no save of ours is said at once, not after asking to replace the save.
        if (SaveTransfer.CheckImport(typed) is { } problem)
        {
            Show(problem);
            return;
        }
        Ask("用这个文件替换当前存档吗？\n当前进度会先备份，游戏将重新载入。", () => _import.Start(typed));
    }

    // The file is read off the frame thread (a slow disk or a huge file must not freeze the window);
    // the check and the replacement run here, on the frame thread, once it is in.
    protected override void Update()
    {
        if (_import.Poll() is { } read) Show(SaveTransfer.FinishImport(read));
        else if (_import.Running) ShowStatus(_import.ProgressLine, ok: true);
    }

    private void Export() => Show(SaveTransfer.Export(_exportPath.Text));

    private void Ask(string question, Action onConfirm)
    {
        _confirmText.Text = question;
        _confirmed = onConfirm;
        _confirm.SetActive(true);
    }

    private void Confirm()
    {
        var action = _confirmed;
        _confirmed = null;
        _confirm.SetActive(false);
        action?.Invoke();
    }

    private void CancelConfirm()
    {
        _confirmed = null;
        _confirm.SetActive(false);
    }

    internal void Show(SaveTransferResult result)
    {
        ShowStatus(result.Message, result.Ok);
        if (result.Ok)
        {
            SaveSafety.AfterRestart(result.Message);
            Refresh();
        }
    }

    private void ShowStatus(string text, bool ok)
    {
        _status.Text = text;
        _status.Color = ok ? UiTheme.Green : UiTheme.Red;
    }
}
