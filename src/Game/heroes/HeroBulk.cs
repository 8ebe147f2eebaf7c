using Engine.Input;

namespace Game;

/// <summary>
/// The amount the hero cards' buttons buy: the one chosen on the hero list's selector, or, while
/// a modifier is held as on desktop idle games, Shift ×10, Ctrl ×100 and both together Max.
/// A new game starts at ×1, the single level of the plain card.
/// </summary>
public static class HeroBulk
{
    public static readonly BulkAmount[] Choices = { BulkAmount.One, BulkAmount.Ten, BulkAmount.Hundred, BulkAmount.Max };

    /// <summary>The selector's choice.</summary>
    public static BulkAmount chosen
    {
        get => GameState.HeroBulkChosen.Value;
        set => GameState.HeroBulkChosen.Value = value;
    }

    /// <summary>What a press buys now, modifiers first.</summary>
    public static BulkAmount Effective
    {
        get
        {
            bool shift = Keyboard.ShiftHeld, control = Keyboard.ControlHeld;
            if (shift && control) return BulkAmount.Max;
            if (control) return BulkAmount.Hundred;
            if (shift) return BulkAmount.Ten;
            return chosen;
        }
    }

    /// <summary>The selector's caption of an amount.</summary>
    public static string Caption(BulkAmount amount) => amount switch
    {
        BulkAmount.Max => "Max",
        BulkAmount.Ten => "×10",
        BulkAmount.Hundred => "×100",
        _ => "×1",
    };
}
