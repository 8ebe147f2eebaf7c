using System.Globalization;
using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>
/// On the main scene's root: shows the undo toast while the last sale can be taken back, counts
/// its seconds down, and takes the sale back when 撤销 is pressed. The toast is built on the
/// first sale and put above everything else each time it shows.
/// </summary>
public sealed class UndoToast : Component
{
    public const string SoldFormat = "已出售{0}件装备  {1}秒";

    private readonly Action _onChanged;
    private Node? _toast;
    private Label? _text;
    private int _shownSeconds = -1;

    public UndoToast() => _onChanged = Follow;

    /// <summary>The toast node once built.</summary>
    public Node? Toast => _toast;

    protected override void Awake() => SaleUndo.Changed += _onChanged;

    protected override void OnDestroy() => SaleUndo.Changed -= _onChanged;

    protected override void Update()
    {
        if (_toast is null || !_toast.ActiveSelf) return;
        var sale = SaleUndo.Last;
        if (sale is null || sale.SecondsLeft <= 0)
        {
            SaleUndo.Forget();
            _toast.SetActive(false);
            return;
        }
        ShowSeconds(sale);
    }

    private void Follow()
    {
        if (!IsLive) return;
        var sale = SaleUndo.Last;
        if (sale is null)
        {
            _toast?.SetActive(false);
            return;
        }
        if (_toast is null)
        {
            _toast = UndoToastLayout.Build(Node);
            _text = _toast.Get<Label>("Text");
            _toast.Get<Button>("Undo").AddClick(UndoNow);
        }
        _shownSeconds = -1;
        ShowSeconds(sale);
        _toast.SetAsLastSibling();
        _toast.SetActive(true);
    }

    private void ShowSeconds(SaleUndo sale)
    {
        int seconds = (int)Math.Ceiling(sale.SecondsLeft);
        if (seconds == _shownSeconds || _text is null) return;
        _shownSeconds = seconds;
        _text.Text = string.Format(CultureInfo.InvariantCulture, SoldFormat, sale.Count, seconds);
    }

    private static void UndoNow()
    {
        var sale = SaleUndo.Last;
        switch (SaleUndo.Undo())
        {
            case SaleUndoOutcome.Undone:
                Util.ShowFloatMsg(string.Format(CultureInfo.InvariantCulture, SaleUndo.UndoneMessage,
                    Util.ToChinaNumber(sale!.gold), Util.ToChinaNumber(sale.diamonds)));
                break;
            case SaleUndoOutcome.Expired:
                Util.ShowFloatMsg(SaleUndo.ExpiredMessage);
                break;
            case SaleUndoOutcome.NoRoom:
                Util.ShowFloatMsg(SaleUndo.NoRoomMessage);
                break;
            default:
                Util.ShowFloatMsg(SaleUndo.NothingMessage);
                break;
        }
    }
}
